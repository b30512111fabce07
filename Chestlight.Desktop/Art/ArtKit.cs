using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>The game's sticker look shared by the picture renderers: its outline colour and the one-call sticker (dark outline, soft shadow, a sheen).</summary>
public static class ArtKit
{
    public static readonly SKColor Outline = new(0x1A, 0x14, 0x33);

    /// <summary>Fills a path with a top-to-bottom gradient, a dark outline and a soft shadow below it.</summary>
    public static void Sticker(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float outline = 10)
    {
        var b = path.Bounds;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outline * 0.8f) })
        {
            canvas.Save();
            canvas.Translate(0, outline * 0.9f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round, Color = Outline })
            canvas.DrawPath(path, stroke);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), [top, bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, fill);
        // a light sheen over the upper part
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(path, antialias: true);
            using var sheen = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.MidY), [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.MidY), sheen);
        }
    }

    // The shapes live in ArtShapes; these two stay because a great many drawings call them by this name.
    public static SKPath RoundRect(float l, float t, float r, float b, float radius) => ArtShapes.RoundRect(l, t, r, b, radius);

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5) => ArtShapes.Star(cx, cy, outer, inner, points);
}
