/*
 * Identifies one rasterised look of a label by value, so TextRenderer can find its texture or a
 * bitmap made ahead. KeyOf fills it in, and Make reads size, scale and flags back out.
 */
using Chestlight.Desktop.Text;

namespace Chestlight.Desktop.Rendering;

/// <summary>
/// Everything that changes the pixels of a label's text, apart from colours (the masks are tinted when drawn).
/// The box enters only when the text depends on it (wrapping, shrinking).
/// </summary>
internal readonly struct TextKey(string text, float size, bool bold, bool wrap, bool shrink, float lineSpacing, byte alignX,
    float boxW, float boxH, float outline, bool shadow, float scale, HanForms han, bool rightToLeft = false) : IEquatable<TextKey>
{
    public readonly string Text = text;
    public readonly float Size = size;
    public readonly float LineSpacing = lineSpacing;
    public readonly float BoxW = boxW;
    public readonly float BoxH = boxH;
    public readonly float Outline = outline;
    public readonly float Scale = scale;
    /// <summary>
    /// Bits 4 and 5 hold alignX, 8 and 9 han; a han above 3 would spill into the direction bit.
    /// Bold, wrapped and centred (alignX 1), with the rest zero, gives 1 + 2 + 16 = 19.
    /// </summary>
    public readonly int Flags = (bold ? 1 : 0) | (wrap ? 2 : 0) | (shrink ? 4 : 0) | (shadow ? 8 : 0) | (alignX << 4) | ((int)han << 8) | (rightToLeft ? 1 << 10 : 0);

    public bool Bold => (Flags & 1) != 0;
    public bool Wrap => (Flags & 2) != 0;
    public bool Shrink => (Flags & 4) != 0;
    public bool Shadow => (Flags & 8) != 0;
    /// <summary>
    /// KeyOf stores twice the fraction, so 1 comes back as 0.5.
    /// </summary>
    public float AlignX => ((Flags >> 4) & 3) / 2f;
    public HanForms Han => (HanForms)((Flags >> 8) & 3);
    public bool RightToLeft => (Flags & (1 << 10)) != 0;

    /// <summary>
    /// Floats must match exactly; KeyOf rounds the scale to 1/64 steps, so nearby scales can share
    /// an entry.
    /// </summary>
    public bool Equals(TextKey o) =>
        Flags == o.Flags && Size == o.Size && Scale == o.Scale && BoxW == o.BoxW && BoxH == o.BoxH && Outline == o.Outline
        && LineSpacing == o.LineSpacing && string.Equals(Text, o.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is TextKey k && Equals(k);

    /// <summary>
    /// Keys differing only in Outline or LineSpacing share a hash, and Equals tells them apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(string.GetHashCode(Text, StringComparison.Ordinal), Size, Scale, BoxW, BoxH, Flags);
}
