using System.Globalization;
using System.Text;

namespace Chestlight.Engine;

/// <summary>
/// A single-line text input. A press focuses it and places the caret; while focused it takes typed text and
/// the editing keys: Backspace and Delete, Left and Right, Home and End (Shift extends the selection, Ctrl moves
/// by words), Ctrl+A, Ctrl+C, Ctrl+X and Ctrl+V with the clipboard, Enter to submit and the back key to leave.
/// It keeps at most <see cref="characterLimit"/> text elements. Typed and pasted characters that cannot be
/// shown (control characters, characters the host's fonts lack) are refused and reported through
/// <see cref="onRefused"/>. Positions are UTF-16 indices that never split a text element.
/// </summary>
public sealed class InputField : Graphic, IFocusable, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IBackHandler
{
    private string value = "";
    private int caret;
    private int anchor;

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
    /// <summary>Characters typed or pasted that were refused (what was refused, once per entry).</summary>
    public event Action<string>? onRefused;
    /// <summary>An entry did not fit whole under the limit and was cut.</summary>
    public event Action? onLimitReached;

    public bool isFocused { get; private set; }

    public string text
    {
        get => value;
        set => Set(value ?? "", notify: true);
    }

    /// <summary>Where the caret stands (0 before the first character, text length after the last).</summary>
    public int caretPosition => caret;

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int selectionAnchor => anchor;

    public bool hasSelection => caret != anchor;
    public int selectionStart => Math.Min(caret, anchor);
    public int selectionEnd => Math.Max(caret, anchor);
    public string selectedText => value[selectionStart..selectionEnd];

    /// <summary>Text elements in the text now (what the limit counts).</summary>
    public int length => Elements(value);

    public void SetTextWithoutNotify(string v) => Set(v ?? "", notify: false);

    /// <summary>Replaces the whole text; the caret goes to its end.</summary>
    private void Set(string v, bool notify)
    {
        v = Limit(v);
        var changed = v != value;
        value = v;
        caret = anchor = v.Length;
        Refresh();
        if (changed && notify) onValueChanged?.Invoke(value);
    }

    private string Limit(string v)
    {
        v = v.Replace("\r", "").Replace("\n", "").Replace("\t", " ");
        if (characterLimit <= 0) return v;
        var info = new StringInfo(v);
        return info.LengthInTextElements <= characterLimit ? v : info.SubstringByTextElements(0, characterLimit);
    }

    private static int Elements(string s) => s.Length == 0 ? 0 : new StringInfo(s).LengthInTextElements;

    // ---- caret and selection ----

    /// <summary>Selects from <paramref name="from"/> to <paramref name="to"/>; the caret ends at <paramref name="to"/>.</summary>
    public void Select(int from, int to)
    {
        anchor = Boundary(from);
        caret = Boundary(to);
    }

    public void SelectAll() => Select(0, value.Length);

    /// <summary>Moves the caret; with <paramref name="extend"/> the selection grows or shrinks with it.</summary>
    public void MoveCaret(int to, bool extend = false)
    {
        caret = Boundary(to);
        if (!extend) anchor = caret;
    }

    /// <summary>The nearest text-element boundary at or before the index.</summary>
    private int Boundary(int i)
    {
        if (i <= 0) return 0;
        if (i >= value.Length) return value.Length;
        var best = 0;
        foreach (var s in StringInfo.ParseCombiningCharacters(value))
        {
            if (s > i) break;
            best = s;
        }
        return best;
    }

    private int Previous(int i)
    {
        if (i <= 0) return 0;
        var best = 0;
        foreach (var s in StringInfo.ParseCombiningCharacters(value))
        {
            if (s >= i) break;
            best = s;
        }
        return best;
    }

    private int Next(int i)
    {
        if (i >= value.Length) return value.Length;
        foreach (var s in StringInfo.ParseCombiningCharacters(value))
            if (s > i) return s;
        return value.Length;
    }

    /// <summary>Start of the word before the index (spaces before it skipped).</summary>
    private int WordBefore(int i)
    {
        while (i > 0 && char.IsWhiteSpace(value[Previous(i)])) i = Previous(i);
        while (i > 0 && !char.IsWhiteSpace(value[Previous(i)])) i = Previous(i);
        return i;
    }

    /// <summary>End of the word after the index (spaces after it skipped).</summary>
    private int WordAfter(int i)
    {
        while (i < value.Length && char.IsWhiteSpace(value[i])) i = Next(i);
        while (i < value.Length && !char.IsWhiteSpace(value[i])) i = Next(i);
        return i;
    }

    // ---- editing ----

    /// <summary>
    /// Types text at the caret in place of the selection, as a player does (typed keys, the on-screen keyboard,
    /// a paste): line breaks and tabs become spaces, characters that cannot be shown are refused, and what does
    /// not fit under the limit is cut at a whole character.
    /// </summary>
    public void Insert(string typed)
    {
        if (readOnly || string.IsNullOrEmpty(typed)) return;
        var clean = Clean(typed, out var refused);
        if (refused.Length > 0) onRefused?.Invoke(refused);
        if (clean.Length == 0) return;
        var before = value[..selectionStart];
        var after = value[selectionEnd..];
        var insert = clean;
        if (characterLimit > 0 && Elements(before + insert + after) > characterLimit)
        {
            var parts = new StringInfo(clean);
            var n = parts.LengthInTextElements;
            while (n > 0 && Elements(before + parts.SubstringByTextElements(0, n) + after) > characterLimit) n--;
            insert = n == 0 ? "" : parts.SubstringByTextElements(0, n);
            onLimitReached?.Invoke();
            if (insert.Length == 0 && before.Length + after.Length == value.Length) return;
        }
        Replace(before, insert, after);
    }

    /// <summary>Backspace: removes the selection, or the whole text element before the caret.</summary>
    public void DeleteLast()
    {
        if (readOnly) return;
        if (!hasSelection && caret > 0) Select(Previous(caret), caret);
        if (hasSelection) DeleteSelection();
    }

    /// <summary>Delete: removes the selection, or the whole text element after the caret.</summary>
    public void DeleteNext()
    {
        if (readOnly) return;
        if (!hasSelection && caret < value.Length) Select(caret, Next(caret));
        if (hasSelection) DeleteSelection();
    }

    public void Copy()
    {
        if (hasSelection) Services.Clipboard.SetText(selectedText);
    }

    public void Cut()
    {
        if (!hasSelection || readOnly) return;
        Copy();
        DeleteSelection();
    }

    public void Paste() => Insert(Services.Clipboard.GetText());

    private void DeleteSelection() => Replace(value[..selectionStart], "", value[selectionEnd..]);

    private void Replace(string before, string insert, string after)
    {
        var v = before + insert + after;
        caret = anchor = before.Length + insert.Length;
        if (v == value) return;
        value = v;
        Refresh();
        onValueChanged?.Invoke(value);
    }

    /// <summary>The text with line breaks and tabs as spaces and without what cannot be shown (collected in <paramref name="refused"/>).</summary>
    private string Clean(string s, out string refused)
    {
        s = s.Replace("\r\n", " ").Replace('\r', ' ').Replace('\n', ' ').Replace('\t', ' ');
        var kept = new StringBuilder(s.Length);
        var no = new StringBuilder();
        var metrics = gameObject.Scene?.Services.TextMetrics;
        for (var i = 0; i < s.Length; i++)
        {
            int cp = s[i];
            var units = 1;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                cp = char.ConvertToUtf32(s[i], s[i + 1]);
                units = 2;
            }
            var part = s.AsSpan(i, units);
            if (Refused(cp) || metrics != null && !metrics.CanDraw(cp)) no.Append(part);
            else kept.Append(part);
            i += units - 1;
        }
        refused = no.ToString();
        return kept.ToString();
    }

    /// <summary>
    /// Characters no name can hold whatever the fonts: control characters, lone surrogates, unassigned and
    /// private-use code points, line and paragraph separators, and the invisible direction overrides.
    /// </summary>
    public static bool Refused(int cp)
    {
        if (cp is >= 0xD800 and <= 0xDFFF) return true;
        if (cp is >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069) return true;
        return CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.Control or UnicodeCategory.Surrogate
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator;
    }

    private void Refresh()
    {
        if (textComponent != null) textComponent.text = value;
        if (placeholder != null) placeholder.gameObject.SetActive(value.Length == 0);
    }

    protected internal override void Awake() => Refresh();

    // ---- pointer ----

    public void OnPointerDown(PointerEvent e)
    {
        if (CaretAt(e) is { } at) MoveCaret(at);
    }

    public void OnPointerClick(PointerEvent e) => onClick?.Invoke();

    public void OnBeginDrag(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (CaretAt(e) is { } at) MoveCaret(at, extend: true);
    }

    public void OnEndDrag(PointerEvent e)
    {
    }

    /// <summary>The caret's neighbour on the screen (where the fonts are known), for text in either direction.</summary>
    private int? Beside(bool toRight)
    {
        var metrics = Services.TextMetrics;
        if (metrics == null || textComponent == null || textComponent.text != value) return null;
        return Boundary(metrics.CaretIndexBeside(textComponent, caret, toRight));
    }

    private int? CaretAt(PointerEvent e)
    {
        var metrics = Services.TextMetrics;
        if (metrics == null || textComponent == null || value.Length == 0) return null;
        return metrics.CaretIndexAt(textComponent, e.position);
    }

    // ---- focus and keys ----

    public void OnFocus(bool focused)
    {
        isFocused = focused;
        if (focused) return;
        anchor = caret;
        onEndEdit?.Invoke(value);
    }

    public void OnText(string typed) => Insert(typed);

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        var shift = (modifiers & KeyModifiers.Shift) != 0;
        var ctrl = (modifiers & (KeyModifiers.Control | KeyModifiers.Super)) != 0;
        // in right-to-left text the arrow that points to the text's start is the one pointing right
        var rtl = Services.TextMetrics?.RightToLeft(value) == true;
        switch (key)
        {
            case Key.Backspace:
                if (ctrl && !hasSelection) Select(WordBefore(caret), caret);
                DeleteLast();
                break;
            case Key.Delete:
                if (ctrl && !hasSelection) Select(caret, WordAfter(caret));
                DeleteNext();
                break;
            case Key.Left or Key.Right:
                var forward = key == Key.Right != rtl;
                if (hasSelection && !shift && !ctrl) MoveCaret(forward ? selectionEnd : selectionStart);
                else if (ctrl) MoveCaret(forward ? WordAfter(caret) : WordBefore(caret), shift);
                else MoveCaret(Beside(key == Key.Right) ?? (forward ? Next(caret) : Previous(caret)), shift);
                break;
            case Key.Home or Key.Up:
                MoveCaret(0, shift);
                break;
            case Key.End or Key.Down:
                MoveCaret(value.Length, shift);
                break;
            case Key.A when ctrl:
                SelectAll();
                break;
            case Key.C when ctrl:
                Copy();
                break;
            case Key.X when ctrl:
                Cut();
                break;
            case Key.V when ctrl:
                Paste();
                break;
            case Key.Enter:
                onSubmit?.Invoke(value);
                if (gameObject.Scene != null) Scene.Events.SetFocus(null);
                break;
        }
    }

    /// <summary>The back key leaves a focused input (the text stays) before it reaches anything else.</summary>
    public bool OnBack()
    {
        if (!isFocused) return false;
        Scene.Events.SetFocus(null);
        return true;
    }

    protected internal override void OnDisable()
    {
        if (isFocused && gameObject.Scene != null) Scene.Events.SetFocus(null);
    }
}
