using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The game's on-screen keyboard for its text inputs: one letter layout per language (lower case and capitals),
/// a symbols page, a key that switches between English and the player's language, and a Done key. It opens from
/// the keyboard button beside an input and types at that input's caret; the input keeps the focus, so the
/// physical keyboard types too. A press outside it closes it and still reaches what was pressed; the back key
/// closes it before anything else hears the key. Its pages of keys are made the first time it opens.
/// </summary>
public sealed partial class CustomKeyboard : Component, IBackHandler, IPressObserver
{
    public static CustomKeyboard? instance;

    /// <summary>Key click clip; -1 for none.</summary>
    public int audioClip = 2;
    public GameObject mainPanel = null!;
    /// <summary>Where the letter and symbol pages go; empty until the keyboard first opens.</summary>
    public GameObject letters = null!;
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
    /// <summary>The button that opened the keyboard (a press on it is not a press outside).</summary>
    public GameObject? opener;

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
        // the input went away under it (its panel was switched): nothing left to type into
        if (mainPanel.ActiveSelf && inputFild != null && !inputFild.GameObject.ActiveInHierarchy) Close();
    }

    public bool IsOpenFor(InputField input) => mainPanel.ActiveSelf && inputFild == input;

    /// <summary>The pages of keys are made.</summary>
    public bool Built { get; private set; }

    /// <summary>Makes the pages of keys once, hidden, before the board is first shown.</summary>
    public void EnsureBuilt()
    {
        if (Built) return;
        Built = true;
        Pages();
    }

    public void Open(InputField input) => Open(input, null);

    /// <param name="from">The button that opened it, which may close it again.</param>
    public void Open(InputField input, GameObject? from)
    {
        EnsureBuilt();
        Unsubscribe();
        inputFild = input;
        opener = from;
        input.OnSubmit += Submitted;
        input.OnEndEdit += Ended;
        var n = Save.save.language_n;
        // a stored index with no layout opens the English one
        language = n >= 0 && n < keyboard.Count ? n : 0;
        // the key leads from the player's layout to English
        languageName.Value = languageNameCaps.Value = LayoutCodes[0];
        mainPanel.SetActive(true);
        // typing goes on where the caret is, from either keyboard
        if (input.GameObject.ActiveInHierarchy) Scene.Events.SetFocus(input.GameObject);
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
        if (key != null) Append(caps ? key.Value.ToUpperInvariant() : key.Value);
        Sound();
    }

    public void Space()
    {
        Append(" ");
        Sound();
    }

    public void Delete()
    {
        inputFild?.DeleteLast();
        Sound();
    }

    public void ChoseLanguage()
    {
        if (language == 0)
        {
            language = Save.save.language_n;
            languageName.Value = languageNameCaps.Value = LayoutCodes[0];
            // the player's own language may be one with no layout: stay on English then
            if (language < 0 || language >= keyboard.Count) language = 0;
        }
        else if (language > 0 && language < LayoutCodes.Length)
        {
            languageName.Value = languageNameCaps.Value = LayoutCodes[language];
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
        lettersLabel.Value = KeyboardLayouts.LettersKey(language);
        symbolPanel.SetActive(true);
        Sound();
    }

    public void CloseSymbol()
    {
        symbolPanel.SetActive(false);
        OpenLanguage();
    }

    /// <summary>Hides the keyboard; the edit ends with it (the input lets the focus go).</summary>
    public void Close()
    {
        Unsubscribe();
        mainPanel.SetActive(false);
        if (inputFild != null && Scene.Events.Focused == inputFild.GameObject) Scene.Events.SetFocus(null);
        Sound();
    }

    private void Unsubscribe()
    {
        if (inputFild == null) return;
        inputFild.OnSubmit -= Submitted;
        inputFild.OnEndEdit -= Ended;
    }

    /// <summary>The Done key.</summary>
    public void Done() => Close();

    public void Sound()
    {
        // the effects switch of the menu silences the keys too
        if (audioClip >= 0 && Save.save.sound) audioSource?.PlayOneShot(audioClip);
    }

    public bool OnBack()
    {
        if (!mainPanel.ActiveSelf) return false;
        Close();
        return true;
    }

    /// <summary>A press anywhere but on the keyboard, its input or its button closes it; the press goes on to what it hit.</summary>
    public void OnPressAnywhere(GameObject? hit)
    {
        if (!mainPanel.ActiveSelf) return;
        for (var o = hit; o != null; o = o.Parent)
            if (o == mainPanel || o == inputFild?.GameObject || o == opener) return;
        Close();
    }

    private void Submitted(string _) => Close();

    /// <summary>The input let the focus go (Escape, or a press elsewhere): the keyboard goes with it.</summary>
    private void Ended(string _)
    {
        if (mainPanel.ActiveSelf) Close();
    }

    private void Append(string s) => inputFild?.Insert(s);

    private void HideLayouts()
    {
        foreach (var l in keyboard) l.SetActive(false);
        foreach (var l in keyboardCaps) l.SetActive(false);
    }

    private void ShowLetterKeys()
    {
        letterKeys.SetActive(true);
        var (lower, upper) = KeyboardLayouts.CapsKey(language);
        capsLabel.Value = caps ? upper : lower;
        languageName.GameObject.SetActive(!caps);
        languageNameCaps.GameObject.SetActive(caps);
    }
}
