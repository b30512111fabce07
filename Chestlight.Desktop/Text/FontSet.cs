using System.Globalization;

namespace Chestlight.Desktop.Text;

/// <summary>Which Chinese glyph forms the Han characters take.</summary>
public enum HanForms
{
    Simplified,
    Traditional,
}

/// <summary>
/// The shipped fonts and the fallback chain: Noto Sans for Latin, Greek and Cyrillic, Noto Sans Hebrew, and the
/// Simplified Chinese, Traditional Chinese and Korean faces. A character takes the first face of the chain that
/// has it; spaces and punctuation stay in the face of the letters before them when it has them, so a line
/// does not switch fonts at every space.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int Latin = 0;
    public const int Hebrew = 1;
    public const int Simplified = 2;
    public const int Traditional = 3;
    public const int Korean = 4;
    public const int FaceCount = 5;

    private readonly FontFace[] regular;
    private readonly FontFace[] bold;

    private FontSet(FontFace[] regular, FontFace[] bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>The fonts in the program's Fonts folder.</summary>
    public static FontSet LoadShipped(string? folder = null)
    {
        var dir = folder ?? Path.Combine(AppContext.BaseDirectory, "Fonts");
        string P(string file) => Path.Combine(dir, file);
        var sc = new FontFace(P("NotoSansCJKsc-Regular.otf"));
        var tc = new FontFace(P("NotoSansCJKtc-Regular.otf"));
        var kr = new FontFace(P("NotoSansCJKkr-Regular.otf"));
        var regular = new[] { new FontFace(P("NotoSans-Regular.ttf")), new FontFace(P("NotoSansHebrew-Regular.ttf")), sc, tc, kr };
        var bold = new[]
        {
            new FontFace(P("NotoSans-Bold.ttf")), new FontFace(P("NotoSansHebrew-Bold.ttf")),
            new FontFace(sc.Path, fakeBold: true), new FontFace(tc.Path, fakeBold: true), new FontFace(kr.Path, fakeBold: true),
        };
        return new FontSet(regular, bold);
    }

    public FontFace Face(int index, bool isBold) => isBold ? bold[index] : regular[index];

    /// <summary>The face for a character, given the face of the character before it (-1 at the start).</summary>
    public int FaceFor(int codepoint, int previous, HanForms han)
    {
        if (previous >= 0 && IsNeutral(codepoint) && regular[previous].Has(codepoint)) return previous;
        if (IsHebrewBlock(codepoint) && regular[Hebrew].Has(codepoint)) return Hebrew;
        if (IsHangul(codepoint) && regular[Korean].Has(codepoint)) return Korean;
        if (regular[Latin].Has(codepoint)) return Latin;
        var first = han == HanForms.Traditional ? Traditional : Simplified;
        var second = han == HanForms.Traditional ? Simplified : Traditional;
        if (regular[first].Has(codepoint)) return first;
        if (regular[second].Has(codepoint)) return second;
        if (regular[Korean].Has(codepoint)) return Korean;
        if (regular[Hebrew].Has(codepoint)) return Hebrew;
        return previous >= 0 ? previous : Latin;
    }

    private static bool IsNeutral(int cp)
    {
        if (cp is ' ' or '\u00A0' or '\u3000') return true;
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.SpaceSeparator or UnicodeCategory.OtherPunctuation or UnicodeCategory.DashPunctuation
            or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation or UnicodeCategory.NonSpacingMark;
    }

    public static bool IsHebrewBlock(int cp) => cp is >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F;

    public static bool IsHangul(int cp) =>
        cp is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F or >= 0xD7B0 and <= 0xD7FF;

    public void Dispose()
    {
        foreach (var f in regular) f.Dispose();
        foreach (var f in bold) f.Dispose();
    }
}
