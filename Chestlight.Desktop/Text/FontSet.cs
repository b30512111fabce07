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
/// does not switch fonts at every space. Only the Latin faces are read at once; the others (megabytes for the
/// Chinese and Korean ones) are read from their files the first time a text needs them, from any thread.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int Latin = 0;
    public const int Hebrew = 1;
    public const int Simplified = 2;
    public const int Traditional = 3;
    public const int Korean = 4;
    public const int FaceCount = 5;

    // regular and bold file of each face; no bold file: a made bold of the regular face
    private static readonly (string regular, string? bold)[] Files =
    [
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"), ("NotoSansHebrew-Regular.ttf", "NotoSansHebrew-Bold.ttf"),
        ("NotoSansCJKsc-Regular.otf", null), ("NotoSansCJKtc-Regular.otf", null), ("NotoSansCJKkr-Regular.otf", null),
    ];

    private readonly string folder;
    private readonly Lazy<FontFace>[] regular = new Lazy<FontFace>[FaceCount];
    private readonly Lazy<FontFace>[] bold = new Lazy<FontFace>[FaceCount];

    private FontSet(string folder)
    {
        this.folder = folder;
        for (var i = 0; i < FaceCount; i++)
        {
            var (r, b) = Files[i];
            var reg = regular[i] = new Lazy<FontFace>(() => new FontFace(Path.Combine(folder, r)), LazyThreadSafetyMode.ExecutionAndPublication);
            bold[i] = new Lazy<FontFace>(() => b != null ? new FontFace(Path.Combine(folder, b), bold: true) : FontFace.FakeBoldOf(reg.Value),
                LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    /// <summary>The fonts in the program's Fonts folder; the Latin faces are read now, the others when first needed.</summary>
    public static FontSet LoadShipped(string? folder = null)
    {
        var set = new FontSet(folder ?? Path.Combine(AppContext.BaseDirectory, "Fonts"));
        _ = set.regular[Latin].Value;
        _ = set.bold[Latin].Value;
        return set;
    }

    /// <summary>The folder the font files are read from.</summary>
    public string Folder => folder;

    public FontFace Face(int index, bool isBold) => (isBold ? bold[index] : regular[index]).Value;

    /// <summary>Whether a face has been read from its file yet.</summary>
    public bool IsLoaded(int index, bool isBold) => (isBold ? bold[index] : regular[index]).IsValueCreated;

    /// <summary>Reads the faces a language shows in (its script's, ahead of its first text), from the calling thread.</summary>
    public void Prepare(int index)
    {
        _ = Face(index, false);
        _ = Face(index, true);
    }

    /// <summary>The face for a character, given the face of the character before it (-1 at the start).</summary>
    public int FaceFor(int codepoint, int previous, HanForms han)
    {
        // a face is only read from its file when a character may need it: Latin text never reads the others
        FontFace R(int i) => regular[i].Value;
        if (previous >= 0 && IsNeutral(codepoint) && R(previous).Has(codepoint)) return previous;
        if (IsHebrewBlock(codepoint) && R(Hebrew).Has(codepoint)) return Hebrew;
        if (IsHangul(codepoint) && R(Korean).Has(codepoint)) return Korean;
        if (R(Latin).Has(codepoint)) return Latin;
        var first = han == HanForms.Traditional ? Traditional : Simplified;
        var second = han == HanForms.Traditional ? Simplified : Traditional;
        if (R(first).Has(codepoint)) return first;
        if (R(second).Has(codepoint)) return second;
        if (R(Korean).Has(codepoint)) return Korean;
        if (R(Hebrew).Has(codepoint)) return Hebrew;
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
        // the made bolds first: they share their regular face's file
        foreach (var f in bold)
            if (f.IsValueCreated) f.Value.Dispose();
        foreach (var f in regular)
            if (f.IsValueCreated) f.Value.Dispose();
    }
}
