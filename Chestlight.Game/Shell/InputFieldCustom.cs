using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// A name input's own behaviour. The input takes the physical keyboard as soon as it is tapped; the keyboard
/// button beside it opens (and closes) the game's keyboard for it. Enter presses the confirm button. A refused
/// character shows the notice the naming rules use, and the counter under the text shows how much of the
/// limit is used, lit at the limit and flashing when an entry was cut.
/// </summary>
public sealed partial class InputFieldCustom : Component
{
    public InputField inputField = null!;
    /// <summary>The keyboard button beside the input.</summary>
    public GameObject? keyboardButton;
    /// <summary>What Enter presses (the panel's confirm button).</summary>
    public Button? submit;
    /// <summary>"4/16": text elements used of the limit.</summary>
    public Text? counter;

    /// <summary>Seconds the counter flashes after an entry was cut.</summary>
    public const float FlashSeconds = 0.6f;
    private bool flashing;

    protected override void OnEnable()
    {
        inputField.OnValueChanged += Changed;
        inputField.OnRefused += Refused;
        inputField.OnLimitReached += LimitReached;
        inputField.OnSubmit += Submitted;
        Count();
    }

    protected override void OnDisable()
    {
        inputField.OnValueChanged -= Changed;
        inputField.OnRefused -= Refused;
        inputField.OnLimitReached -= LimitReached;
        inputField.OnSubmit -= Submitted;
        CancelInvoke(StopFlash);
        flashing = false;
    }

    /// <summary>The keyboard button: opens the game's keyboard for this input, or closes it when it is open for it.</summary>
    public void ToggleKeyboard()
    {
        var k = CustomKeyboard.instance;
        if (k == null) return;
        if (k.IsOpenFor(inputField)) k.Close();
        else k.Open(inputField, keyboardButton);
    }

    private void Changed(string _) => Count();

    private void Refused(string _)
    {
        var text = Services.Localization?.Get(RefusedKey) ?? RefusedKey;
        Event_manager.info_event?.Invoke(text);
    }

    /// <summary>The notice for a character a name cannot hold.</summary>
    public const string RefusedKey = "Info.NameSymbol";

    private void LimitReached()
    {
        flashing = true;
        CancelInvoke(StopFlash);
        Invoke(StopFlash, FlashSeconds);
        Count();
    }

    private void StopFlash()
    {
        flashing = false;
        Count();
    }

    private void Submitted(string _) => submit?.Click();

    private void Count()
    {
        if (counter == null || inputField.CharacterLimit <= 0) return;
        var used = inputField.Length;
        counter.Value = used.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" +
            inputField.CharacterLimit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        counter.Color = flashing ? CutColor : used >= inputField.CharacterLimit ? FullColor : CountColor;
    }
}
