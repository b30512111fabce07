using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal enum Finish
{
    /// <summary>Soft gradient, a shade band on the lower right, a light rim inside it and a sheen.</summary>
    Shaded,
    /// <summary>One colour, no shading (eyes, marks, small details).</summary>
    Flat,
    /// <summary>Lit from inside: bright middle, no shade band.</summary>
    Glow,
    /// <summary>Shaded and a little see-through.</summary>
    Jelly,
}

/// <summary>
/// Paints figure parts in the game's cartoon look: first every outlined part is stroked thick in the ink colour
/// (so the silhouette gets one bold outer line), then each part is filled, shaded and given its thin inner line.
/// </summary>
internal sealed class Toon : IDisposable
{
    private readonly List<Part> parts = [];

    public static readonly SKColor Ink = new(0x22, 0x17, 0x38);

    public float OuterLine { get; set; } = 9;

    public IReadOnlyList<Part> Parts => parts;

    public Part Add(SKPath path, SKColor color, Finish finish = Finish.Shaded, float line = 5, bool outlined = true)
    {
        var p = new Part(path, color) { Finish = finish, Line = line, Outlined = outlined };
        parts.Add(p);
        return p;
    }

    /// <summary>A flat detail without outer outline (eyes, marks, highlights).</summary>
    public Part Decal(SKPath path, SKColor color, float line = 0) => Add(path, color, Finish.Flat, line, outlined: false);

    public void Paint(SKCanvas canvas)
    {
        using var outer = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = OuterLine * 2, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = Ink };
        foreach (var p in parts)
            if (p.Outlined) canvas.DrawPath(p.Path, outer);
        using var fill = new SKPaint { IsAntialias = true };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        foreach (var p in parts)
        {
            PaintFill(canvas, p, fill);
            if (p.Line > 0)
            {
                line.StrokeWidth = p.Line;
                line.Color = p.LineColor ?? Ink;
                canvas.DrawPath(p.Path, line);
            }
        }
    }

    private static void PaintFill(SKCanvas canvas, Part p, SKPaint fill)
    {
        var b = p.Path.Bounds;
        var c = p.Color;
        fill.Shader = null;
        fill.Color = c;
        switch (p.Finish)
        {
            case Finish.Flat:
                canvas.DrawPath(p.Path, fill);
                if (p.Overlay != null) Clipped(canvas, p.Path, p.Overlay);
                return;
            case Finish.Glow:
                fill.Shader = SKShader.CreateRadialGradient(new SKPoint(b.MidX, b.MidY), Math.Max(1, Math.Max(b.Width, b.Height) * 0.6f),
                    [ArtPaint.Lighter(c, 0.75f), ArtPaint.Lighter(c, 0.25f), c], [0, 0.45f, 1], SKShaderTileMode.Clamp);
                canvas.DrawPath(p.Path, fill);
                fill.Shader = null;
                if (p.Overlay != null) Clipped(canvas, p.Path, p.Overlay);
                return;
        }
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [ArtPaint.Lighter(c, 0.16f), c, ArtPaint.Shadowed(c, 0.12f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        if (p.Finish == Finish.Jelly) fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [ArtPaint.Lighter(c, 0.3f).WithAlpha(235), c.WithAlpha(215), ArtPaint.Shadowed(c, 0.15f).WithAlpha(235)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        canvas.DrawPath(p.Path, fill);
        fill.Shader = null;
        canvas.Save();
        canvas.ClipPath(p.Path, SKClipOperation.Intersect, true);
        p.Overlay?.Invoke(canvas);
        var size = Math.Min(b.Width, b.Height);
        // small parts read well enough with the gradient alone
        if (size >= 18)
        {
            var d = Math.Clamp(size * 0.13f, 2.5f, 17f);
            // shade band: the part minus itself moved up-left
            Band(canvas, p.Path, -d, -d, ArtPaint.Shadowed(c, 0.45f).WithAlpha(120), fill);
            // a light rim along the shaded edge, as if lit from behind
            if (size >= 36) Band(canvas, p.Path, -Math.Clamp(size * 0.035f, 1.5f, 4.5f), -Math.Clamp(size * 0.035f, 1.5f, 4.5f), ArtPaint.Lighter(c, 0.55f).WithAlpha(150), fill);
            // sheen on the lit side
            Band(canvas, p.Path, d * 0.45f, d * 0.45f, new SKColor(255, 255, 255, 70), fill);
        }
        canvas.Restore();
    }

    private static void Band(SKCanvas canvas, SKPath path, float dx, float dy, SKColor color, SKPaint fill)
    {
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.ClipPath(path, SKClipOperation.Difference, true);
        canvas.Translate(-dx, -dy);
        fill.Color = color;
        canvas.DrawPath(path, fill);
        canvas.Restore();
    }

    private static void Clipped(SKCanvas canvas, SKPath path, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        draw(canvas);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var p in parts) p.Path.Dispose();
        parts.Clear();
    }
}
