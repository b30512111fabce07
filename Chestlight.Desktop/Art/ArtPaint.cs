using Chestlight.Desktop.Text;
using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Painting steps for pictures built from several parts: one dark outline and shadow around the whole
/// silhouette, then the parts filled without outlines, then thin inner lines, sheens, glows and sparkles.
/// Also the art's one set of colour arithmetic (mixing, lighter, darker, shadowed, hue turns).
/// </summary>
public static class ArtPaint
{
    /// <summary>The soft drop shadow and the thick dark outline of a silhouette (the parts are filled over it).</summary>
    public static void Silhouette(SKCanvas c, SKPath path, float outline, float shadow = 1)
    {
        if (shadow > 0)
        {
            using var sp = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, (byte)(90 * Math.Min(1, shadow))), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outline * 0.8f) };
            c.Save();
            c.Translate(0, outline * 0.9f * shadow);
            c.DrawPath(path, sp);
            c.Restore();
        }
        Stroke(c, path, outline * 2, ArtKit.Outline);
    }

    /// <summary>A vertical gradient over the path's own bounds.</summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), [top, bottom], SKShaderTileMode.Clamp) };
        c.DrawPath(path, p);
    }

    /// <summary>A gradient along any direction, with stops.</summary>
    public static void Fill(SKCanvas c, SKPath path, SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null)
    {
        using var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp) };
        c.DrawPath(path, p);
    }

    public static void Solid(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, p);
    }

    /// <summary>A radial gradient from a light point, for round and gem-like parts.</summary>
    public static void FillRadial(SKCanvas c, SKPath path, SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        using var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp) };
        c.DrawPath(path, p);
    }

    public static void Stroke(SKCanvas c, SKPath path, float width, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = color };
        c.DrawPath(path, p);
    }

    /// <summary>A dark inner line, thinner than the outline.</summary>
    public static void Line(SKCanvas c, SKPath path, float width) => Stroke(c, path, width, ArtKit.Outline);

    /// <summary>A white gloss over the upper part of a path (portion of its height from the top).</summary>
    public static void Sheen(SKCanvas c, SKPath path, byte alpha = 90, float portion = 0.5f)
    {
        var b = path.Bounds;
        using var _ = new SKAutoCanvasRestore(c);
        c.ClipPath(path, antialias: true);
        var bottom = b.Top + b.Height * portion;
        using var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, bottom), [new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp) };
        c.DrawRect(new SKRect(b.Left, b.Top, b.Right, bottom), p);
    }

    /// <summary>A darker band along the bottom of a path, for roundness.</summary>
    public static void Shade(SKCanvas c, SKPath path, byte alpha = 70, float portion = 0.35f)
    {
        var b = path.Bounds;
        using var _ = new SKAutoCanvasRestore(c);
        c.ClipPath(path, antialias: true);
        var top = b.Bottom - b.Height * portion;
        using var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, top), new SKPoint(b.MidX, b.Bottom), [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, alpha)], SKShaderTileMode.Clamp) };
        c.DrawRect(new SKRect(b.Left, top, b.Right, b.Bottom), p);
    }

    /// <summary>A curved glint: a short white stroke, the classic highlight of a glossy sticker.</summary>
    public static void Glint(SKCanvas c, SKRect oval, float startAngle, float sweep, float width, byte alpha = 200)
    {
        using var path = new SKPath();
        path.AddArc(oval, startAngle, sweep);
        Stroke(c, path, width, new SKColor(255, 255, 255, alpha));
    }

    /// <summary>A soft round glow that fades to nothing.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float radius, SKColor color, float core = 0)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color, color.WithAlpha(0)], [0, core, 1], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, radius, p);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = SparklePath(x, y, r);
        Solid(c, path, color);
    }

    public static SKPath SparklePath(float x, float y, float r)
    {
        var p = new SKPath();
        var t = r * 0.22f;
        p.MoveTo(x, y - r);
        p.QuadTo(x + t, y - t, x + r, y);
        p.QuadTo(x + t, y + t, x, y + r);
        p.QuadTo(x - t, y + t, x - r, y);
        p.QuadTo(x - t, y - t, x, y - r);
        p.Close();
        return p;
    }

    /// <summary>A laurel branch: a stem along the path with pairs of leaves spread along it.</summary>
    public static void Laurel(SKCanvas c, SKPath stem, int pairs, float leafWidth, float leafLength, float stemWidth, SKColor leaf, SKColor leafLo)
    {
        using var stemFill = ArtShapes.StrokeToFill(stem, stemWidth);
        Silhouette(c, stemFill, 5, 0);
        Solid(c, stemFill, leafLo);
        using var measure = new SKPathMeasure(stem, false);
        var length = measure.Length;
        for (var i = 0; i < pairs; i++)
        {
            measure.GetPositionAndTangent(length * (0.12f + i * 0.96f / pairs), out var pos, out var tan);
            var angle = MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI;
            foreach (var side in new[] { -1f, 1f })
            {
                using var l = ArtShapes.Leaf(0, -leafLength / 2, leafWidth, leafLength);
                l.Transform(SKMatrix.CreateRotationDegrees(angle + 90 + side * 50));
                l.Transform(SKMatrix.CreateTranslation(pos.X, pos.Y));
                Silhouette(c, l, 5, 0);
                Fill(c, l, leaf, leafLo);
            }
        }
    }

    /// <summary>Bold text with a dark outline, centred on x, with its baseline at y.</summary>
    public static void Label(SKCanvas c, FontFace face, string text, float x, float y, float size, SKColor fill, float outline, SKColor? bottom = null)
    {
        using var path = face.TextPath(text, size, embolden: !face.IsBold);
        var b = path.Bounds;
        // centre on the ink, not the advance, so digits sit in the middle of a badge
        path.Offset(x - b.MidX, y);
        if (outline > 0) Stroke(c, path, outline * 2, ArtKit.Outline);
        if (bottom is { } bc) Fill(c, path, fill, bc);
        else Solid(c, path, fill);
    }

    /// <summary>The height of capital digits at a text size, for placing labels by their middle.</summary>
    public static float CapHeight(FontFace face, float size)
    {
        using var path = face.TextPath("0", size, embolden: !face.IsBold);
        return path.Bounds.Height;
    }

    /// <summary>Runs the drawing clipped to a path.</summary>
    public static void Clipped(SKCanvas c, SKPath clip, Action draw)
    {
        using var _ = new SKAutoCanvasRestore(c);
        c.ClipPath(clip, antialias: true);
        draw();
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighter(SKColor c, float t = 0.35f) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>Each channel scaled by f: plain darkening that keeps the hue.</summary>
    public static SKColor Darker(SKColor c, float f = 0.7f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    /// <summary>The colour as it reads in shadow: darker and a little cooler, the cartoon way.</summary>
    public static SKColor Shadowed(SKColor c, float t) => Mix(c, new SKColor(0x2A, 0x1A, 0x4A, c.Alpha), t);

    /// <summary>The colour turned by some degrees of hue.</summary>
    public static SKColor Turn(SKColor c, float degrees)
    {
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(((h + degrees) % 360 + 360) % 360, s, l, c.Alpha);
    }

    /// <summary>Perceived brightness, 0 (black) to 1 (white).</summary>
    public static float Luma(SKColor c) => (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue) / 255f;

    /// <summary>How far apart two colours are (straight distance in RGB, alpha ignored).</summary>
    public static float Distance(SKColor a, SKColor b)
    {
        float dr = a.Red - b.Red, dg = a.Green - b.Green, db = a.Blue - b.Blue;
        return MathF.Sqrt(dr * dr + dg * dg + db * db);
    }

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A stable number from a name, for variation that never changes between runs.</summary>
    public static uint Hash(string s)
    {
        unchecked
        {
            var h = 2166136261u;
            foreach (var ch in s) h = (h ^ ch) * 16777619u;
            return h;
        }
    }

    /// <summary>A small deterministic sequence of numbers in [0, 1), seeded from a number.</summary>
    public sealed class Dice(uint seed)
    {
        private uint state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state >> 8) / 16777216f;
        }

        public float Range(float a, float b) => a + (b - a) * Next();
    }
}
