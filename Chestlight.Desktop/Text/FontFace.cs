using SkiaSharp;
using HbBlob = HarfBuzzSharp.Blob;
using HbFace = HarfBuzzSharp.Face;
using HbFont = HarfBuzzSharp.Font;

namespace Chestlight.Desktop.Text;

/// <summary>
/// One font file, open twice over the same bytes: for shaping (HarfBuzz, in font units) and for drawing (Skia).
/// <see cref="FakeBold"/> marks a face that stands in for a bold it does not have (Skia thickens it).
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly HbBlob blob;
    private readonly HbFace face;

    public FontFace(string path, bool fakeBold = false)
    {
        Path = path;
        FakeBold = fakeBold;
        Typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException("not a font: " + path);
        blob = HbBlob.FromFile(path);
        face = new HbFace(blob, 0);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new HbFont(face);
        Shaper.SetFunctionsOpenType();
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        if (Shaper.TryGetHorizontalFontExtents(out var ext))
        {
            Ascent = ext.Ascender / (float)UnitsPerEm;
            Descent = -ext.Descender / (float)UnitsPerEm;
        }
    }

    public string Path { get; }
    public SKTypeface Typeface { get; }
    public HbFont Shaper { get; }
    public int UnitsPerEm { get; }
    public bool FakeBold { get; }
    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; } = 1;
    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; } = 0.25f;

    public bool Has(int codepoint) => Shaper.TryGetGlyph(codepoint, out _);

    public void Dispose()
    {
        Shaper.Dispose();
        face.Dispose();
        blob.Dispose();
        Typeface.Dispose();
    }
}
