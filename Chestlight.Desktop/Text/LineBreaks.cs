using System.Globalization;

namespace Chestlight.Desktop.Text;

/// <summary>
/// Where wrapping may end a line. Most scripts, Korean included, break between words: after a run of spaces,
/// and after a hyphen inside a word. Chinese and Japanese break between any two characters, except before
/// closing punctuation (、。，！？：；and closing brackets and quotes stay on the line they end) and after
/// opening brackets and quotes (they stay with what they open). No-break spaces hold their neighbours together.
/// </summary>
public static class LineBreaks
{
    /// <summary>Whether a line may start at <paramref name="i"/> in the paragraph that starts at <paramref name="paragraphStart"/>.</summary>
    public static bool CanBreakBefore(string text, int i, int paragraphStart)
    {
        if (i <= paragraphStart || i >= text.Length || char.IsLowSurrogate(text[i])) return false;
        var cur = Bidi.CodepointAt(text, i);
        var prevAt = i - 1;
        if (char.IsLowSurrogate(text[prevAt]) && prevAt > paragraphStart && char.IsHighSurrogate(text[prevAt - 1])) prevAt--;
        var prev = Bidi.CodepointAt(text, prevAt);
        // a line breaks after its spaces, never in front of them
        if (IsBreakingSpace(cur)) return false;
        if (IsGlue(cur) || IsGlue(prev)) return false;
        if (NoBreakBefore(cur) || NoBreakAfter(prev)) return false;
        if (IsBreakingSpace(prev) || prev == '\u200B') return true;
        // "self-made", "jeu-concours": after a hyphen between letters
        if (prev is '-' or '\u2010' or '\u05BE' && prevAt > paragraphStart && char.IsLetterOrDigit(text[prevAt - 1]) && char.IsLetter(text[i])) return true;
        return IsIdeographic(prev) || IsIdeographic(cur);
    }

    /// <summary>A space a line may break after (not a no-break space).</summary>
    public static bool IsBreakingSpace(int cp) => cp <= 0xFFFF && char.IsWhiteSpace((char)cp) && !IsGlue(cp);

    /// <summary>No-break spaces and joiners: a line never breaks on either side of them.</summary>
    public static bool IsGlue(int cp) => cp is '\u00A0' or '\u202F' or '\u2007' or '\u2060' or '\uFEFF';

    /// <summary>
    /// Han, kana, bopomofo and the full-width forms and punctuation that go with them: text in these breaks
    /// between characters. Hangul is not among them: Korean breaks at its spaces, as words.
    /// </summary>
    public static bool IsIdeographic(int cp) =>
        cp is >= 0x2E80 and <= 0x312F or >= 0x3190 and <= 0x33FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF01 and <= 0xFF9F or >= 0xFFE0 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>Hangul syllables and letters.</summary>
    public static bool IsHangul(int cp) =>
        cp is >= 0xAC00 and <= 0xD7AF or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F or >= 0xD7B0 and <= 0xD7FF;

    /// <summary>Characters a line must not start with: closing punctuation and brackets, small kana, the iteration and length marks.</summary>
    public static bool NoBreakBefore(int cp)
    {
        if (cp is '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '…' or '‥' or '・' or 'ー' or '々' or '〻' or 'ゝ' or 'ゞ'
            or 'ヽ' or 'ヾ' or '％' or '‰' or '℃' or '°' or '%' or '!' or '?' or ',' or '.' or ':' or ';' or '｡' or '､')
            return true;
        if (cp is 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ'
            or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ')
            return true;
        return CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation;
    }

    /// <summary>Characters a line must not end with: opening brackets and quotes, and the money signs written before an amount.</summary>
    public static bool NoBreakAfter(int cp)
    {
        if (cp is '$' or '£' or '¥' or '￥' or '＄' or '￡') return true;
        return CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;
    }
}
