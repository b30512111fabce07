using System.Globalization;

namespace Chestlight.Desktop.Text;

/// <summary>
/// Embedding levels for one paragraph, by a compact form of the bidirectional rules that covers what the game
/// shows: left-to-right letters, right-to-left letters (Hebrew), European digits with their separators, signs
/// and terminators (1,500 · 12:30 · +5 · 66.99% · 3°), and neutrals between them. The paragraph direction
/// comes from its first strong letter; in a right-to-left interface, from whether it holds any right-to-left
/// letter, so a Hebrew sentence that opens with a Latin name still reads from the right.
/// </summary>
public static class Bidi
{
    private enum T : byte
    {
        L,
        R,
        EN,
        /// <summary>A sign between digits: plus, minus.</summary>
        ES,
        /// <summary>A terminator beside digits: percent, degree, currency signs, number sign.</summary>
        ET,
        CS,
        N,
        NSM,
    }

    public static bool IsRtlLetter(int cp) =>
        cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;

    private static T TypeOf(int cp)
    {
        if (IsRtlLetter(cp))
        {
            var c = CharUnicodeInfo.GetUnicodeCategory(cp);
            return c is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark ? T.NSM : T.R;
        }
        if (cp is >= '0' and <= '9') return T.EN;
        if (cp is ',' or '.' or ':' or '/' or '\u00A0') return T.CS;
        if (cp is '+' or '-' or '\u2212') return T.ES;
        if (cp is '%' or '#' or '°' or '\u2030' or '\u2031' or '\u00B1') return T.ET;
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (cat == UnicodeCategory.CurrencySymbol) return T.ET;
        return cat switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber => T.L,
            UnicodeCategory.DecimalDigitNumber => T.EN,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => T.NSM,
            _ => T.N,
        };
    }

    /// <summary>
    /// 0 for a left-to-right paragraph, 1 for right-to-left: the direction of its first strong letter; in a
    /// right-to-left interface, 1 when it holds any right-to-left letter (text with none, such as a Latin name
    /// or a number, keeps left to right).
    /// </summary>
    public static int ParagraphLevel(ReadOnlySpan<char> text, bool rightToLeftInterface = false)
    {
        if (rightToLeftInterface)
        {
            for (var i = 0; i < text.Length; i++)
                if (TypeOf(CodepointAt(text, i)) == T.R) return 1;
            return 0;
        }
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodepointAt(text, i);
            var t = TypeOf(cp);
            if (t == T.R) return 1;
            if (t == T.L) return 0;
            if (cp > 0xFFFF) i++;
        }
        return 0;
    }

    /// <summary>Fills the embedding level of every UTF-16 unit of the paragraph.</summary>
    public static void Levels(ReadOnlySpan<char> text, int paragraphLevel, Span<byte> levels)
    {
        var n = text.Length;
        var types = n <= 512 ? stackalloc T[n] : new T[n];
        for (var i = 0; i < n; i++)
        {
            var cp = CodepointAt(text, i);
            types[i] = TypeOf(cp);
            if (cp > 0xFFFF && i + 1 < n)
            {
                types[i + 1] = types[i];
                i++;
            }
        }
        var sos = paragraphLevel == 1 ? T.R : T.L;
        // marks take the type of what they sit on
        for (var i = 0; i < n; i++)
            if (types[i] == T.NSM) types[i] = i == 0 ? sos : types[i - 1];
        // a single separator or sign between two digits joins them, and so does a sign that opens a number
        // ("+25" reads so from either side, where the strict rules would show "25+" in a right-to-left line)
        for (var i = 0; i + 1 < n; i++)
        {
            if (types[i + 1] != T.EN) continue;
            var after = i > 0 && types[i - 1] == T.EN;
            var opens = types[i] == T.ES && (i == 0 || types[i - 1] is T.N or T.CS or T.ES or T.ET);
            if (types[i] is T.CS or T.ES && after || opens) types[i] = T.EN;
        }
        // terminators next to digits belong to the number
        for (var i = 0; i < n;)
        {
            if (types[i] != T.ET)
            {
                i++;
                continue;
            }
            var j = i;
            while (j < n && types[j] == T.ET) j++;
            if (i > 0 && types[i - 1] == T.EN || j < n && types[j] == T.EN)
                for (var k = i; k < j; k++) types[k] = T.EN;
            i = j;
        }
        for (var i = 0; i < n; i++)
            if (types[i] is T.CS or T.ES or T.ET) types[i] = T.N;
        // digits after a left-to-right letter read as left-to-right letters
        var lastStrong = sos;
        for (var i = 0; i < n; i++)
        {
            if (types[i] is T.L or T.R) lastStrong = types[i];
            else if (types[i] == T.EN && lastStrong == T.L) types[i] = T.L;
        }
        // neutrals take the direction around them when both sides agree (digits count as right-to-left), else the paragraph's
        for (var i = 0; i < n;)
        {
            if (types[i] != T.N)
            {
                i++;
                continue;
            }
            var j = i;
            while (j < n && types[j] == T.N) j++;
            var before = i == 0 ? sos : Strong(types[i - 1]);
            var after = j == n ? sos : Strong(types[j]);
            var resolved = before == after ? before : sos;
            for (var k = i; k < j; k++) types[k] = resolved;
            i = j;
        }
        for (var i = 0; i < n; i++)
        {
            levels[i] = (byte)(paragraphLevel == 0
                ? types[i] switch { T.R => 1, T.EN => 2, _ => 0 }
                : types[i] switch { T.R => 1, _ => 2 });
        }
    }

    private static T Strong(T t) => t == T.EN ? T.R : t;

    /// <summary>
    /// The visual order of runs with the given levels: from the highest level down to the lowest odd one, every
    /// stretch at that level or above is reversed. Returns the run indices left to right.
    /// </summary>
    public static void VisualOrder(ReadOnlySpan<byte> runLevels, Span<int> order)
    {
        var n = runLevels.Length;
        byte max = 0, minOdd = byte.MaxValue;
        for (var i = 0; i < n; i++)
        {
            order[i] = i;
            max = Math.Max(max, runLevels[i]);
            if ((runLevels[i] & 1) == 1) minOdd = Math.Min(minOdd, runLevels[i]);
        }
        if (minOdd == byte.MaxValue) return;
        for (int level = max; level >= minOdd; level--)
        {
            for (var i = 0; i < n;)
            {
                if (runLevels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                var j = i;
                while (j < n && runLevels[order[j]] >= level) j++;
                order[i..j].Reverse();
                i = j;
            }
        }
    }

    public static int CodepointAt(ReadOnlySpan<char> s, int i)
    {
        var c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) return char.ConvertToUtf32(c, s[i + 1]);
        return c;
    }
}
