using SkiaSharp;

namespace Chestlight.Desktop.Text;

/// <summary>
/// Draws a laid-out block into coverage masks with Skia (anti-aliased, sub-pixel positioned), from the glyphs'
/// outlines as the font files hold them (unhinted).
/// </summary>
public sealed class TextRasterizer(FontSet fonts)
{
    /// <summary>Largest texture side we make; bigger text is drawn smaller and stretched.</summary>
    public const int MaxSide = 4096;

    /// <summary>
    /// Coverage lifted by a display gamma of 2.2: an outline's exact coverage makes light text on the game's dark
    /// screens look thin and faint at small sizes, so edges are weighted as the eye blends them.
    /// </summary>
    private static readonly byte[] Weight = MakeWeight(2.2);

    private static byte[] MakeWeight(double gamma)
    {
        var t = new byte[256];
        for (var i = 0; i < 256; i++) t[i] = (byte)Math.Round(255 * Math.Pow(i / 255.0, 1 / gamma));
        return t;
    }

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

        using var glyphs = BuildPath(block, bold, alignX, scale, size, pad);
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
        if (glyphs == null) return result;

        // small text is drawn at several times its size and averaged down: the rasteriser's own edge coverage
        // has only 17 steps for paths this detailed, too coarse for letters a dozen pixels high
        var fine = size < 24 ? 4 : size < 64 ? 2 : 1;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        Cover(glyphs, paint, result, result.FillRegion, fine);
        if (result.HasOutline)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = 2 * outlinePx;
            paint.StrokeJoin = SKStrokeJoin.Round;
            Cover(glyphs, paint, result, result.OutlineRegion, fine);
        }
        if (shadow)
        {
            // a blur already: drawn once, at its size, with its plain coverage
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.6f, 0.05f * size));
            using var region = Region(width, regionH, 1);
            using (var canvas = new SKCanvas(region))
            {
                canvas.Translate(0.04f * size, 0.06f * size);
                canvas.DrawPath(glyphs, paint);
            }
            region.GetPixelSpan()[..(width * regionH)].CopyTo(result.Alpha.AsSpan(result.RegionTop(result.ShadowRegion) * width));
            paint.MaskFilter = null;
        }
        return result;
    }

    private static SKBitmap Region(int width, int height, int fine)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width * fine, height * fine, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Draws the glyphs into one region of the masks at <paramref name="fine"/> times the size, averaged down and weighted.</summary>
    private static void Cover(SKPath glyphs, SKPaint paint, TextBitmap into, int region, int fine)
    {
        var width = into.Width;
        var height = into.RegionHeight;
        using var bitmap = Region(width, height, fine);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(fine);
            canvas.DrawPath(glyphs, paint);
        }
        var src = bitmap.GetPixelSpan();
        var stride = bitmap.RowBytes;
        var dst = into.Alpha.AsSpan(into.RegionTop(region) * width, width * height);
        var cells = fine * fine;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = 0;
                for (var sy = 0; sy < fine; sy++)
                {
                    var row = (y * fine + sy) * stride + x * fine;
                    for (var sx = 0; sx < fine; sx++) sum += src[row + sx];
                }
                dst[y * width + x] = Weight[(sum + cells / 2) / cells];
            }
        }
    }

    /// <summary>Every glyph of the block as one path in pixels; null when the block draws nothing.</summary>
    private SKPath? BuildPath(TextBlock block, bool bold, float alignX, float scale, float size, int pad)
    {
        var shift = BaselineShiftEm(fonts);
        var path = new SKPath();
        var any = false;
        for (var li = 0; li < block.Lines.Length; li++)
        {
            var line = block.Lines[li];
            var x0 = pad + (block.Width - line.Width * block.Size) * alignX * scale;
            var baseline = pad + (li * block.LineHeight + block.LineHeight / 2) * scale + shift * size;
            foreach (var g in line.Glyphs)
            {
                var face = fonts.Face(g.Face, bold);
                var glyph = face.Glyph(g.Glyph);
                if (glyph.IsEmpty) continue;
                var em = size / face.UnitsPerEm;
                var m = SKMatrix.CreateScaleTranslation(em, em, x0 + g.X * size, baseline + g.Y * size);
                path.AddPath(glyph, in m);
                any = true;
            }
        }
        if (any) return path;
        path.Dispose();
        return null;
    }
}
