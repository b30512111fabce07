using SkiaSharp;

namespace Chestlight.Desktop.Text;

/// <summary>Draws a laid-out block into coverage masks with Skia (anti-aliased, sub-pixel positioned).</summary>
public sealed class TextRasterizer(FontSet fonts)
{
    /// <summary>Largest texture side we make; bigger text is drawn smaller and stretched.</summary>
    public const int MaxSide = 4096;

    /// <summary>Where the baseline sits below the top of a line box, in ems past half the line height.</summary>
    public static float BaselineShiftEm(FontSet fonts)
    {
        var f = fonts.Face(FontSet.Latin, false);
        return (f.Ascent - f.Descent) / 2;
    }

    /// <param name="alignX">0 left, 0.5 centre, 1 right: where shorter lines sit in the block.</param>
    /// <param name="scale">Pixels per box unit.</param>
    /// <param name="outline">Outline width in box units (0: none).</param>
    public TextBitmap Rasterize(TextBlock block, bool bold, float alignX, float scale, float outline, bool shadow)
    {
        var pad0 = 0.35f * block.Size + outline + (shadow ? 0.3f * block.Size : 0) + 2 / MathF.Max(scale, 0.01f);
        // keep within the texture limit
        var wantW = (block.Width + 2 * pad0) * scale;
        var regions = 1 + (outline > 0 ? 1 : 0) + (shadow ? 1 : 0);
        var wantH = (block.Height + 2 * pad0) * scale * regions;
        var fit = MathF.Min(1, MathF.Min(MaxSide / MathF.Max(1, wantW), MaxSide / MathF.Max(1, wantH)));
        scale *= fit;

        var size = block.Size * scale;
        var pad = (int)MathF.Ceiling(pad0 * scale);
        var width = Math.Max(1, (int)MathF.Ceiling(block.Width * scale) + 2 * pad);
        var regionH = Math.Max(1, (int)MathF.Ceiling(block.Height * scale) + 2 * pad);
        var outlinePx = outline * scale;

        using var blob = BuildBlob(block, bold, alignX, scale, size, pad);
        var result = new TextBitmap
        {
            Width = width,
            RegionHeight = regionH,
            Alpha = new byte[width * (regions * regionH + (regions - 1) * TextBitmap.Gap)],
            HasOutline = outline > 0,
            HasShadow = shadow,
            Scale = scale,
            Pad = pad,
        };
        if (blob == null) return result;

        var info = new SKImageInfo(width, result.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.DrawText(blob, 0, 0, paint);
            if (result.HasOutline)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = 2 * outlinePx;
                paint.StrokeJoin = SKStrokeJoin.Round;
                canvas.DrawText(blob, 0, result.RegionTop(result.OutlineRegion), paint);
            }
            if (shadow)
            {
                var sigma = MathF.Max(0.6f, 0.05f * size);
                paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
                canvas.DrawText(blob, 0.04f * size, result.RegionTop(result.ShadowRegion) + 0.06f * size, paint);
                paint.MaskFilter = null;
            }
        }
        bitmap.GetPixelSpan().CopyTo(result.Alpha);
        return result;
    }

    private SKTextBlob? BuildBlob(TextBlock block, bool bold, float alignX, float scale, float size, int pad)
    {
        var shift = BaselineShiftEm(fonts);
        var fontCache = new SKFont?[FontSet.FaceCount];
        using var builder = new SKTextBlobBuilder();
        var any = false;
        var glyphs = new List<ushort>();
        var points = new List<SKPoint>();
        for (var li = 0; li < block.Lines.Length; li++)
        {
            var line = block.Lines[li];
            var x0 = pad + (block.Width - line.Width * block.Size) * alignX * scale;
            var baseline = pad + (li * block.LineHeight + block.LineHeight / 2) * scale + shift * size;
            var g = line.Glyphs;
            for (var i = 0; i < g.Length;)
            {
                var j = i;
                glyphs.Clear();
                points.Clear();
                while (j < g.Length && g[j].Face == g[i].Face)
                {
                    glyphs.Add(g[j].Glyph);
                    points.Add(new SKPoint(x0 + g[j].X * size, baseline + g[j].Y * size));
                    j++;
                }
                var font = fontCache[g[i].Face] ??= MakeFont(fonts.Face(g[i].Face, bold), size);
                builder.AddPositionedRun(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(glyphs), font,
                    System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points));
                any = true;
                i = j;
            }
        }
        var blob = any ? builder.Build() : null;
        foreach (var f in fontCache) f?.Dispose();
        return blob;
    }

    private static SKFont MakeFont(FontFace face, float size) => new(face.Typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.None,
        Embolden = face.FakeBold,
    };
}
