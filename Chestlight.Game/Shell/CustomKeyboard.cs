using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The game's own keyboard for its text inputs: one letter layout per language (lower case and capitals),
/// a symbols page, and a key that switches between English and the player's language. While it is open it
/// takes every tap and the back key, and the input it edits keeps the focus, so a physical keyboard types too.
/// </summary>
public sealed partial class CustomKeyboard : Component, IBackHandler
{
    public static CustomKeyboard? instance;

    /// <summary>Key click clip; -1 for none.</summary>
    public int audioClip = 2;
    public GameObject mainPanel = null!;
    public GameObject symbolPanel = null!;
    public Text languageName = null!;
    public Text languageNameCaps = null!;
    public readonly List<GameObject> keyboard = [];
    public readonly List<GameObject> keyboardCaps = [];
    public InputField? inputFild;
    public IAudioSource? audioSource;
    public int language;
    public bool caps;

    /// <summary>The caps, switch and symbols keys, which belong to the letter pages.</summary>
    public GameObject letterKeys = null!;
    public Text capsLabel = null!;
    public Text lettersLabel = null!;
    /// <summary>The text being edited, shown on the keyboard (the input itself lies under the shade).</summary>
    public Text preview = null!;

    /// <summary>Label of the switch key by layout: it names the layout the key leads back to.</summary>
    public static readonly string[] LayoutCodes =
        ["ENG", "SPA", "ITA", "FRE", "DEU", "RU", "POR", "CHI", "CHI", "KOR", "POL", "NLD", "TUR", "HEB"];

    protected override void Start()
    {
        instance = this;
        audioSource = Services.Audio.Effects;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (!mainPanel.activeSelf || inputFild == null) return;
        preview.text = inputFild.text;
        if (inputFild.gameObject.activeInHierarchy && Scene.Events.Focused != inputFild.gameObject)
            Scene.Events.SetFocus(inputFild.gameObject);
    }

    public void Open(InputField input)
    {
        if (inputFild != null) inputFild.onSubmit -= Submitted;
        inputFild = input;
        input.onSubmit += Submitted;
        var n = Save.save.language_n;
        // a stored index with no layout opens the English one
        language = n >= 0 && n < keyboard.Count ? n : 0;
        // the key leads from the player's layout to English
        languageName.text = languageNameCaps.text = LayoutCodes[0];
        preview.text = input.text;
        mainPanel.SetActive(true);
        OpenLanguage();
    }

    public void OpenLanguage()
    {
        caps = false;
        HideLayouts();
        keyboard[language].SetActive(true);
        ShowLetterKeys();
        Sound();
    }

    public void OpenLanguageCaps()
    {
        caps = true;
        HideLayouts();
        keyboardCaps[language].SetActive(true);
        ShowLetterKeys();
        Sound();
    }

    /// <summary>The caps key: to the capitals page and back.</summary>
    public void Caps()
    {
        if (caps) OpenLanguage();
        else OpenLanguageCaps();
    }

    public void Input(Text? key)
    {
        if (key != null) Append(caps ? key.text.ToUpperInvariant() : key.text);
        Sound();
    }

    public void Space()
    {
        Append(" ");
        Sound();
    }

    public void Delete()
    {
        if (inputFild != null && inputFild.text.Length > 0) inputFild.DeleteLast();
        Sound();
    }

    public void ChoseLanguage()
    {
        if (language == 0)
        {
            language = Save.save.language_n;
            languageName.text = languageNameCaps.text = LayoutCodes[0];
            // the player's own language may be one with no layout: stay on English then
            if (language < 0 || language >= keyboard.Count) language = 0;
        }
        else if (language > 0 && language < LayoutCodes.Length)
        {
            languageName.text = languageNameCaps.text = LayoutCodes[language];
            language = 0;
        }
        else
        {
            language = 0;
        }
        OpenLanguage();
    }

    public void OpenSymbol()
    {
        HideLayouts();
        letterKeys.SetActive(false);
        lettersLabel.text = KeyboardLayouts.LettersKey(language);
        symbolPanel.SetActive(true);
        Sound();
    }

    public void CloseSymbol()
    {
        symbolPanel.SetActive(false);
        OpenLanguage();
    }

    public void Close()
    {
        if (inputFild != null) inputFild.onSubmit -= Submitted;
        mainPanel.SetActive(false);
        Sound();
    }

    public void Sound()
    {
        // the effects switch of the menu silences the keys too
        if (audioClip >= 0 && Save.save.sound) audioSource?.PlayOneShot(audioClip);
    }

    public bool OnBack()
    {
        if (!mainPanel.activeSelf) return false;
        Close();
        return true;
    }

    private void Submitted(string _) => Close();

    private void Append(string s)
    {
        if (inputFild != null) inputFild.text += s;
    }

    private void HideLayouts()
    {
        foreach (var l in keyboard) l.SetActive(false);
        foreach (var l in keyboardCaps) l.SetActive(false);
    }

    private void ShowLetterKeys()
    {
        letterKeys.SetActive(true);
        var (lower, upper) = KeyboardLayouts.CapsKey(language);
        capsLabel.text = caps ? upper : lower;
        languageName.gameObject.SetActive(!caps);
        languageNameCaps.gameObject.SetActive(caps);
    }
}
