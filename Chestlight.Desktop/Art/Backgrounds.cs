using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The backdrop's layers ("Background/..."), drawn in white and greys so the game can tint them: a soft spot of
/// light, sun rays, a tiling texture, the five panel looks and a chrome sheen.
/// </summary>
public sealed class Backgrounds : IPictureRenderer
{
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal)
    {
        "Background/Spot", "Background/Rays", "Background/Texture", "Background/Chrome",
        "Background/Back_0", "Background/Back_1", "Background/Back_2", "Background/Back_3", "Background/Back_4",
    };

    public bool Knows(string name) => Names.Contains(name);

    public SKSizeI SizeOf(string name) => name switch
    {
        "Background/Spot" => new(512, 512),
        "Background/Rays" => new(1024, 1024),
        "Background/Texture" or "Background/Chrome" => new(256, 256),
        _ => new(540, 960),
    };

    public void Draw(string name, SKCanvas canvas, SKSizeI size)
    {
        float w = size.Width, h = size.Height;
        using var paint = new SKPaint { IsAntialias = true };
        switch (name)
        {
            case "Background/Spot":
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w / 2,
                    [SKColors.White, new SKColor(255, 255, 255, 90), SKColors.Transparent], [0, 0.45f, 1], SKShaderTileMode.Clamp);
                canvas.DrawRect(0, 0, w, h, paint);
                break;
            case "Background/Rays":
                using (var rays = new SKPath())
                {
                    const int count = 14;
                    for (var i = 0; i < count; i++)
                    {
                        var a0 = i * 2 * MathF.PI / count;
                        var a1 = a0 + MathF.PI / count * 0.8f;
                        rays.MoveTo(w / 2, h / 2);
                        rays.LineTo(w / 2 + w * MathF.Cos(a0), h / 2 + w * MathF.Sin(a0));
                        rays.LineTo(w / 2 + w * MathF.Cos(a1), h / 2 + w * MathF.Sin(a1));
                        rays.Close();
                    }
                    paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w / 2,
                        [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 60), SKColors.Transparent], [0, 0.6f, 1], SKShaderTileMode.Clamp);
                    canvas.DrawPath(rays, paint);
                }
                break;
            case "Background/Texture":
                // small rounded diamonds on a diagonal lattice; tiles seamlessly
                paint.Color = SKColors.White;
                for (var y = 0; y <= 4; y++)
                    for (var x = 0; x <= 4; x++)
                    {
                        var cx = x * w / 4 + (y % 2 == 1 ? w / 8 : 0);
                        var cy = y * h / 4;
                        using var d = new SKPath();
                        d.MoveTo(cx, cy - 14);
                        d.LineTo(cx + 14, cy);
                        d.LineTo(cx, cy + 14);
                        d.LineTo(cx - 14, cy);
                        d.Close();
                        paint.PathEffect = SKPathEffect.CreateCorner(4);
                        canvas.DrawPath(d, paint);
                    }
                break;
            case "Background/Chrome":
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                    [new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xB8, 0xC0, 0xD0), new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0x8A, 0x92, 0xA6)], [0, 0.45f, 0.55f, 1], SKShaderTileMode.Clamp);
                canvas.DrawRect(0, 0, w, h, paint);
                break;
            default:
                PanelLook(canvas, name[^1] - '0', w, h);
                break;
        }
    }

    /// <summary>Five soft overlays: a vignette with a different light pattern each.</summary>
    private static void PanelLook(SKCanvas canvas, int look, float w, float h)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.42f), h * 0.75f,
            [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 20)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, paint);
        paint.Shader = null;
        paint.Color = new SKColor(255, 255, 255, 34);
        switch (look)
        {
            case 0: // diagonal bands
                paint.StrokeWidth = 38;
                for (var x = -h; x < w; x += 110) canvas.DrawLine(x, h, x + h, 0, paint);
                break;
            case 1: // dots
                for (var y = 30f; y < h; y += 70)
                    for (var x = (y / 70 % 2) * 35 + 20; x < w; x += 70) canvas.DrawCircle(x, y, 9, paint);
                break;
            case 2: // waves
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 14;
                for (var y = 40f; y < h + 60; y += 90)
                {
                    using var wave = new SKPath();
                    wave.MoveTo(0, y);
                    for (var x = 0f; x < w; x += 90) wave.QuadTo(x + 45, y - 30, x + 90, y);
                    canvas.DrawPath(wave, paint);
                }
                break;
            case 3: // stars
                for (var i = 0; i < 40; i++)
                {
                    var x = (i * 137) % (int)w;
                    var y = (i * 263) % (int)h;
                    using var s = ArtKit.Star(x, y, 18 + i % 3 * 6, 8 + i % 3 * 3);
                    canvas.DrawPath(s, paint);
                }
                break;
            default: // rings
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 18;
                for (var r = 80f; r < h; r += 110) canvas.DrawCircle(w / 2, h * 0.42f, r, paint);
                break;
        }
    }
}
