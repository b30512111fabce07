using SkiaSharp;
using HbBlob = HarfBuzzSharp.Blob;
using HbFace = HarfBuzzSharp.Face;
using HbFont = HarfBuzzSharp.Font;

namespace Chestlight.Desktop.Text;

/// <summary>
/// One font file, read straight from its bytes by HarfBuzz: for shaping (in font units) and for the glyphs'
/// outlines, which text is drawn from. <see cref="FakeBold"/> marks a face that stands in for a bold it does not
/// have: it shares the regular face's file and thickens every outline by a 24th of an em.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>The share of an em by which a missing bold thickens the strokes (what the usual fake bold does).</summary>
    public const float EmboldenEm = 1f / 24;

    private const int MostCachedGlyphs = 4096;

    private readonly HbBlob? blob;
    private readonly HbFace? face;
    private readonly bool owner;
    private readonly Dictionary<ushort, SKPath> glyphs = [];

    public FontFace(string path, bool bold = false)
    {
        Path = path;
        IsBold = bold;
        blob = HbBlob.FromFile(path);
        if (blob.Length == 0) throw new InvalidDataException("not a font: " + path);
        face = new HbFace(blob, 0);
        UnitsPerEm = face.UnitsPerEm;
        if (face.GlyphCount == 0) throw new InvalidDataException("not a font: " + path);
        Shaper = new HbFont(face);
        Shaper.SetFunctionsOpenType();
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        if (Shaper.TryGetHorizontalFontExtents(out var ext))
        {
            Ascent = ext.Ascender / (float)UnitsPerEm;
            Descent = -ext.Descender / (float)UnitsPerEm;
        }
        owner = true;
    }

    private FontFace(FontFace regular)
    {
        Path = regular.Path;
        IsBold = true;
        FakeBold = true;
        Shaper = regular.Shaper;
        UnitsPerEm = regular.UnitsPerEm;
        Ascent = regular.Ascent;
        Descent = regular.Descent;
    }

    /// <summary>A bold made from a regular face (sharing its file; the regular one owns it).</summary>
    public static FontFace FakeBoldOf(FontFace regular) => new(regular);

    public string Path { get; }
    public HbFont Shaper { get; }
    public int UnitsPerEm { get; }
    public bool FakeBold { get; }
    /// <summary>A bold face, real or made.</summary>
    public bool IsBold { get; }
    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; } = 1;
    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; } = 0.25f;

    public bool Has(int codepoint) => Shaper.TryGetGlyph(codepoint, out _);

    /// <summary>
    /// A glyph's outline in font units, y down, thickened for a made bold. The path is the face's own (kept for
    /// the next time); draw or copy it, never change it. Safe from any thread.
    /// </summary>
    public SKPath Glyph(ushort glyph)
    {
        lock (glyphs)
        {
            if (glyphs.TryGetValue(glyph, out var path)) return path;
            if (glyphs.Count >= MostCachedGlyphs)
            {
                // a long session in several scripts: start the cache again; the paths dropped may still be drawn
                // on another thread, so they are left to the collector rather than disposed here
                glyphs.Clear();
            }
            path = GlyphOutlines.Read(Shaper, glyph);
            if (FakeBold) path = Thicken(path, EmboldenEm * UnitsPerEm);
            glyphs[glyph] = path;
            return path;
        }
    }

    private static SKPath Thicken(SKPath path, float width)
    {
        using (path)
        using (var paint = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round })
        {
            var thick = new SKPath();
            paint.GetFillPath(path, thick);
            return thick;
        }
    }

    /// <summary>
    /// A short label's outline at a size (pixels), its baseline at y 0 from x 0: each character's glyph at its
    /// advance, as picture labels are drawn (no shaping, no kerning). <paramref name="embolden"/> thickens it.
    /// </summary>
    public SKPath TextPath(string text, float size, bool embolden = false)
    {
        var path = new SKPath();
        var scale = size / UnitsPerEm;
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Shaper.TryGetGlyph(rune.Value, out var gid)) gid = 0;
            var m = SKMatrix.CreateScaleTranslation(scale, scale, x, 0);
            path.AddPath(Glyph((ushort)gid), in m);
            x += Shaper.GetHorizontalGlyphAdvance(gid) * scale;
        }
        return embolden ? Thicken(path, EmboldenEm * size) : path;
    }

    /// <summary>The advance of a short label at a size, as <see cref="TextPath"/> places it.</summary>
    public float MeasureText(string text, float size)
    {
        var x = 0;
        foreach (var rune in text.EnumerateRunes())
            x += Shaper.GetHorizontalGlyphAdvance(Shaper.TryGetGlyph(rune.Value, out var gid) ? gid : 0);
        return x * size / UnitsPerEm;
    }

    public void Dispose()
    {
        lock (glyphs)
        {
            foreach (var p in glyphs.Values) p.Dispose();
            glyphs.Clear();
        }
        if (!owner) return;
        Shaper.Dispose();
        face?.Dispose();
        blob?.Dispose();
    }
}
