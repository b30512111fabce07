using System.Globalization;

namespace Chestlight.Engine;

/// <summary>
/// A single-line text input. It takes typed text while focused (a tap focuses it), keeps at most
/// <see cref="characterLimit"/> text elements, and shows its text, or the placeholder when empty, in its labels.
/// </summary>
public sealed class InputField : Graphic, IFocusable, IPointerClickHandler
{
    private string value = "";

    public Text? textComponent;
    public Text? placeholder;
    /// <summary>Most text elements (user-perceived characters) it keeps; 0 means no limit.</summary>
    public int characterLimit;
    public bool readOnly;
    public event Action<string>? onValueChanged;
    public event Action<string>? onEndEdit;
    public event Action<string>? onSubmit;
    /// <summary>A tap on the input (it also takes the keyboard focus).</summary>
    public event Action? onClick;

    public bool isFocused { get; private set; }

    public string text
    {
        get => value;
        set => Set(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string v) => Set(v ?? "", notify: false);

    private void Set(string v, bool notify)
    {
        v = Limit(v);
        if (v == value)
        {
            Refresh();
            return;
        }
        value = v;
        Refresh();
        if (notify) onValueChanged?.Invoke(value);
    }

    private string Limit(string v)
    {
        v = v.Replace("\r", "").Replace("\n", "").Replace("\t", " ");
        if (characterLimit <= 0) return v;
        var info = new StringInfo(v);
        return info.LengthInTextElements <= characterLimit ? v : info.SubstringByTextElements(0, characterLimit);
    }

    /// <summary>Removes the last text element (a whole emoji or accented letter, not half of it).</summary>
    public void DeleteLast()
    {
        if (value.Length == 0) return;
        var info = new StringInfo(value);
        text = info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }

    private void Refresh()
    {
        if (textComponent != null) textComponent.text = value;
        if (placeholder != null) placeholder.gameObject.SetActive(value.Length == 0);
    }

    protected internal override void Awake() => Refresh();

    public void OnPointerClick(PointerEvent e) => onClick?.Invoke();

    public void OnFocus(bool focused)
    {
        isFocused = focused;
        if (!focused) onEndEdit?.Invoke(value);
    }

    public void OnText(string typed)
    {
        if (readOnly) return;
        var clean = new string(typed.Where(ch => !char.IsControl(ch)).ToArray());
        if (clean.Length > 0) text = value + clean;
    }

    public void OnKey(Key key)
    {
        if (readOnly) return;
        switch (key)
        {
            case Key.Backspace:
                DeleteLast();
                break;
            case Key.Enter:
                onSubmit?.Invoke(value);
                Scene.Events.SetFocus(null);
                break;
        }
    }

    protected internal override void OnDisable()
    {
        if (isFocused && gameObject.Scene != null) Scene.Events.SetFocus(null);
    }
}
