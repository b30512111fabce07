using System.Globalization;
using System.Text;

namespace Chestlight.Engine;

/// <summary>
/// A single-line text input. A press focuses it and places the caret; while focused it takes typed text and
/// the editing keys: Backspace and Delete, Left and Right, Home and End (Shift extends the selection, Ctrl moves
/// by words), Ctrl+A, Ctrl+C, Ctrl+X and Ctrl+V with the clipboard, Enter to submit and the back key to leave.
/// It keeps at most <see cref="CharacterLimit"/> text elements. Typed and pasted characters that cannot be
/// shown (control characters, characters the host's fonts lack) are refused and reported through
/// <see cref="OnRefused"/>. Positions are UTF-16 indices that never split a text element.
/// </summary>
public sealed class InputField : Graphic, IFocusable, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IBackHandler
{
    private string value = "";
    private int caret;
    private int anchor;

    public Text? TextComponent;
    public Text? Placeholder;
    /// <summary>Most text elements (user-perceived characters) it keeps; 0 means no limit.</summary>
    public int CharacterLimit;
    public bool ReadOnly;
    public event Action<string>? OnValueChanged;
    public event Action<string>? OnEndEdit;
    public event Action<string>? OnSubmit;
    /// <summary>A tap on the input (it also takes the keyboard focus).</summary>
    public event Action? OnClick;
    /// <summary>Characters typed or pasted that were refused (what was refused, once per entry).</summary>
    public event Action<string>? OnRefused;
    /// <summary>An entry did not fit whole under the limit and was cut.</summary>
    public event Action? OnLimitReached;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => value;
        set => Set(value ?? "", notify: true);
    }

    /// <summary>Where the caret stands (0 before the first character, text length after the last).</summary>
    public int CaretPosition => caret;

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor => anchor;

    public bool HasSelection => caret != anchor;
    public int SelectionStart => Math.Min(caret, anchor);
    public int SelectionEnd => Math.Max(caret, anchor);
    public string SelectedText => value[SelectionStart..SelectionEnd];

    /// <summary>Text elements in the text now (what the limit counts).</summary>
    public int Length => Elements(value);

    public void SetTextWithoutNotify(string v) => Set(v ?? "", notify: false);

    /// <summary>Replaces the whole text; the caret goes to its end.</summary>
    private void Set(string v, bool notify)
    {
        v = Limit(v);
        var changed = v != value;
        value = v;
        caret = anchor = v.Length;
        Refresh();
        if (changed && notify) OnValueChanged?.Invoke(value);
    }

    private string Limit(string v)
    {
        v = v.Replace("\r", "").Replace("\n", "").Replace("\t", " ");
        if (CharacterLimit <= 0) return v;
        var info = new StringInfo(v);
        return info.LengthInTextElements <= CharacterLimit ? v : info.SubstringByTextElements(0, CharacterLimit);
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
        if (ReadOnly || string.IsNullOrEmpty(typed)) return;
        var clean = Clean(typed, out var refused);
        if (refused.Length > 0) OnRefused?.Invoke(refused);
        if (clean.Length == 0) return;
        var before = value[..SelectionStart];
        var after = value[SelectionEnd..];
        var insert = clean;
        if (CharacterLimit > 0 && Elements(before + insert + after) > CharacterLimit)
        {
            var parts = new StringInfo(clean);
            var n = parts.LengthInTextElements;
            while (n > 0 && Elements(before + parts.SubstringByTextElements(0, n) + after) > CharacterLimit) n--;
            insert = n == 0 ? "" : parts.SubstringByTextElements(0, n);
            OnLimitReached?.Invoke();
            if (insert.Length == 0 && before.Length + after.Length == value.Length) return;
        }
        Replace(before, insert, after);
    }

    /// <summary>Backspace: removes the selection, or the whole text element before the caret.</summary>
    public void DeleteLast()
    {
        if (ReadOnly) return;
        if (!HasSelection && caret > 0) Select(Previous(caret), caret);
        if (HasSelection) DeleteSelection();
    }

    /// <summary>Delete: removes the selection, or the whole text element after the caret.</summary>
    public void DeleteNext()
    {
        if (ReadOnly) return;
        if (!HasSelection && caret < value.Length) Select(caret, Next(caret));
        if (HasSelection) DeleteSelection();
    }

    public void Copy()
    {
        if (HasSelection) Services.Clipboard.SetText(SelectedText);
    }

    public void Cut()
    {
        if (!HasSelection || ReadOnly) return;
        Copy();
        DeleteSelection();
    }

    public void Paste() => Insert(Services.Clipboard.GetText());

    private void DeleteSelection() => Replace(value[..SelectionStart], "", value[SelectionEnd..]);

    private void Replace(string before, string insert, string after)
    {
        var v = before + insert + after;
        caret = anchor = before.Length + insert.Length;
        if (v == value) return;
        value = v;
        Refresh();
        OnValueChanged?.Invoke(value);
    }

    /// <summary>The text with line breaks and tabs as spaces and without what cannot be shown (collected in <paramref name="refused"/>).</summary>
    private string Clean(string s, out string refused)
    {
        s = s.Replace("\r\n", " ").Replace('\r', ' ').Replace('\n', ' ').Replace('\t', ' ');
        var kept = new StringBuilder(s.Length);
        var no = new StringBuilder();
        var metrics = GameObject.Scene?.Services.TextMetrics;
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
        if (TextComponent != null) TextComponent.Value = value;
        if (Placeholder != null) Placeholder.GameObject.SetActive(value.Length == 0);
    }

    protected internal override void Awake() => Refresh();

    // ---- pointer ----

    public void OnPointerDown(PointerEvent e)
    {
        if (CaretAt(e) is { } at) MoveCaret(at);
    }

    public void OnPointerClick(PointerEvent e) => OnClick?.Invoke();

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
        if (metrics == null || TextComponent == null || TextComponent.Value != value) return null;
        return Boundary(metrics.CaretIndexBeside(TextComponent, caret, toRight));
    }

    private int? CaretAt(PointerEvent e)
    {
        var metrics = Services.TextMetrics;
        if (metrics == null || TextComponent == null || value.Length == 0) return null;
        return metrics.CaretIndexAt(TextComponent, e.Position);
    }

    // ---- focus and keys ----

    public void OnFocus(bool focused)
    {
        IsFocused = focused;
        if (focused) return;
        anchor = caret;
        OnEndEdit?.Invoke(value);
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
                if (ctrl && !HasSelection) Select(WordBefore(caret), caret);
                DeleteLast();
                break;
            case Key.Delete:
                if (ctrl && !HasSelection) Select(caret, WordAfter(caret));
                DeleteNext();
                break;
            case Key.Left or Key.Right:
                var forward = key == Key.Right != rtl;
                if (HasSelection && !shift && !ctrl) MoveCaret(forward ? SelectionEnd : SelectionStart);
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
                OnSubmit?.Invoke(value);
                if (GameObject.Scene != null) Scene.Events.SetFocus(null);
                break;
        }
    }

    /// <summary>The back key leaves a focused input (the text stays) before it reaches anything else.</summary>
    public bool OnBack()
    {
        if (!IsFocused) return false;
        Scene.Events.SetFocus(null);
        return true;
    }

    protected internal override void OnDisable()
    {
        if (IsFocused && GameObject.Scene != null) Scene.Events.SetFocus(null);
    }
}
