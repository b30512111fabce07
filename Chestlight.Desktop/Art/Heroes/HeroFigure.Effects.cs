/*
 * Paints the light and shadow around a hero and the extras of a metal statuette. GroundShadow,
 * Aura, Sparkles and Gleam draw straight onto the canvas they are given, while Plinth and SoftGlow
 * add parts to toon, which keep their place among the other layers of the figure. The methods
 * share the head, hip and body measurements and the hero's colours, so those must be set before a
 * call. Rarity decides the display: the aura begins at 3, rays and sparkles at 5, and rainbow
 * colours at 6.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    /// <summary>
    /// The last colour repeats the first so that the sweep gradient closes without a seam; Sparkles
    /// takes the index modulo 6 and so skips the repeat.
    /// </summary>
    private static readonly SKColor[] Rainbow =
    [
        new(0xFF, 0x5A, 0x7A), new(0xFF, 0xB8, 0x3A), new(0xF8, 0xF0, 0x5A), new(0x5A, 0xF0, 0x8A),
        new(0x4A, 0xC8, 0xFF), new(0xA8, 0x6A, 0xFF), new(0xFF, 0x5A, 0x7A),
    ];

    /// <summary>
    /// Draws a circle squashed to 16% of its height. With hipHalf 60 the radius is 60 * 1.45 + 20 =
    /// 107, about 17 after squashing; a Wisp gets 80 and a fainter centre.
    /// </summary>
    private void GroundShadow(SKCanvas canvas)
    {
        var hover = d.Build == Build.Wisp;
        var rx = (hover ? hipHalf * 1.0f : hipHalf * 1.45f) + 20;
        canvas.Save();
        // Move first, then scale: the other way round the ground height would be squashed too.
        canvas.Translate(Cx, Ground - 6);
        canvas.Scale(1, 0.16f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(SKPoint.Empty, rx, [new SKColor(0x10, 0x08, 0x20, hover ? (byte)60 : (byte)95), new SKColor(0x10, 0x08, 0x20, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(0, 0, rx, paint);
        canvas.Restore();
    }

    /// <summary>A glow behind heroes of the higher grades: stronger with rarity, rays from Radiant up, a spectrum at the top.</summary>
    private void Aura(SKCanvas canvas)
    {
        if (rarity < 3) return;
        var center = new SKPoint(Cx, (headCy + bodyTop) / 2 + 20);
        var radius = 250f;
        using var paint = new SKPaint { IsAntialias = true };
        if (rarity >= 5)
        {
            using var rays = new SKPath();
            const int count = 16;
            for (var i = 0; i < count; i++)
            {
                // Sixteen rays stand 22.5 degrees apart and each fills about 7.9 of them, so gaps
                // stay open between the wedges.
                var a0 = i * 2 * MathF.PI / count + 0.1f;
                var a1 = a0 + MathF.PI / count * 0.7f;
                rays.MoveTo(center);
                rays.LineTo(center.X + radius * 1.1f * MathF.Cos(a0), center.Y + radius * 1.1f * MathF.Sin(a0));
                rays.LineTo(center.X + radius * 1.1f * MathF.Cos(a1), center.Y + radius * 1.1f * MathF.Sin(a1));
                rays.Close();
            }
            paint.Shader = SKShader.CreateRadialGradient(center, radius * 1.1f, [ArtPaint.Lighter(gem, 0.5f).WithAlpha(110), gem.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawPath(rays, paint);
        }
        // Alpha at the centre of the glow. At rarity 4 it runs from 95 through 31 at 55% of the
        // radius to 0 at the rim.
        var strength = rarity switch { 3 => 70, 4 => 95, 5 => 120, _ => 130 };
        if (rarity >= 6)
        {
            // A sweep only varies by angle, so DstIn multiplies its alpha by that of the radial
            // fade: 150 at the centre, about 118 halfway, 0 at the rim.
            using var sweep = SKShader.CreateSweepGradient(center, Rainbow.Select(c => c.WithAlpha(150)).ToArray());
            using var fade = SKShader.CreateRadialGradient(center, radius, [new SKColor(0, 0, 0, 255), new SKColor(0, 0, 0, 200), new SKColor(0, 0, 0, 0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            paint.Shader = SKShader.CreateCompose(sweep, fade, SKBlendMode.DstIn);
        }
        else
            paint.Shader = SKShader.CreateRadialGradient(center, radius, [gem.WithAlpha((byte)strength), gem.WithAlpha((byte)(strength / 3)), gem.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>Sparkles around Radiant and Prismatic heroes, at places seeded by the hero.</summary>
    private void Sparkles(SKCanvas canvas)
    {
        if (rarity < 5) return;
        // The rolls follow a fixed order, x, y, then size for each star; adding or moving one
        // shifts the look of the stars after it.
        var local = new Dice(row.Id, 5);
        using var fill = new SKPaint { IsAntialias = true };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Toon.Ink.WithAlpha(170), StrokeJoin = SKStrokeJoin.Round };
        // Offsets in head units, negative y upwards. Rarity 5 uses the first four, beside the
        // head; the last two, above it, need rarity 6.
        var spots = new[] { (-1f, -0.15f), (1f, -0.3f), (-0.95f, 0.55f), (1.05f, 0.6f), (-0.6f, -0.85f), (0.7f, -0.95f) };
        var n = rarity >= 6 ? 6 : 4;
        for (var i = 0; i < n; i++)
        {
            var (sx, sy) = spots[i];
            var x = Cx + sx * (headW * 0.72f) + local.Range(-14, 14);
            var y = headCy + sy * headH * 0.75f + local.Range(-14, 14);
            var r = local.Range(11, 20);
            using var s = ArtShapes.Star(x, y, r, r * 0.28f, 4);
            fill.Color = rarity >= 6 ? Rainbow[i % 6] : ArtPaint.Lighter(gem, 0.45f);
            canvas.DrawPath(s, line);
            canvas.DrawPath(s, fill);
            fill.Color = SKColors.White;
            canvas.DrawCircle(x, y, r * 0.2f, fill);
        }
    }

    /// <summary>A plinth for statuettes, drawn inside the metal layer so it takes the metal too.</summary>
    private void Plinth()
    {
        // At least 130 to each side; the hips take over once hipHalf passes about 87.
        var half = Math.Max(hipHalf * 1.5f, 130);
        var top = Ground - 8;
        var slab = ArtShapes.RoundRect(Cx - half, top, Cx + half, top + 30, 10);
        toon.Add(slab, new SKColor(0x9A, 0x9A, 0xA4), Finish.Shaded, 4);
        var face = ArtShapes.Oval(Cx, top + 2, half - 4, 14);
        toon.Add(face, new SKColor(0xC8, 0xC8, 0xD0), Finish.Shaded, 4, outlined: false);
    }

    /// <summary>
    /// Turns brightness into a ramp between two metal tones, dropping the original hue. Each row
    /// weighs red, green and blue by 0.30, 0.59 and 0.11 and adds an offset. For gold's red channel
    /// (0.40 to 1.0), black gives 0.328 and white 1.108, which clamps to 1, so contrast is a little
    /// stronger than the two tones alone.
    /// </summary>
    private static SKColorFilter MetalFilter(Metal metal)
    {
        var (dark, light) = metal switch
        {
            Metal.Gold => (new[] { 0.40f, 0.20f, 0.02f }, new[] { 1.0f, 0.90f, 0.45f }),
            Metal.Jade => (new[] { 0.03f, 0.26f, 0.14f }, new[] { 0.60f, 0.96f, 0.70f }),
            _ => (new[] { 0.16f, 0.19f, 0.26f }, new[] { 0.9f, 0.93f, 0.98f }),
        };
        var m = new float[20];
        for (var i = 0; i < 3; i++)
        {
            var k = (light[i] - dark[i]) * 1.3f;
            m[i * 5 + 0] = k * 0.30f;
            m[i * 5 + 1] = k * 0.59f;
            m[i * 5 + 2] = k * 0.11f;
            m[i * 5 + 4] = dark[i] - (light[i] - dark[i]) * 0.12f;
        }
        // Passes alpha through; left at 0, the filter would make the whole figure transparent.
        m[18] = 1;
        return SKColorFilter.CreateColorMatrix(m);
    }

    /// <summary>Diagonal glints across a statuette, kept inside the figure.</summary>
    private void Gleam(SKCanvas canvas)
    {
        // SrcATop only colours pixels already covered, so the figure must be drawn first, on a
        // layer with no background of its own.
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.SrcATop };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(Cx - 200, headCy - 200), new SKPoint(Cx + 200, Ground),
            [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 80), new SKColor(255, 255, 255, 0)],
            [0.18f, 0.26f, 0.34f, 0.55f, 0.6f, 0.66f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>A soft glow at a layer of the figure (a transparent part whose overlay is the glow).</summary>
    private void SoftGlow(float x, float y, float r, SKColor color)
    {
        // light is not cast in metal
        if (look.Metal != Metal.None) return;
        var p = toon.Add(ArtShapes.Circle(x, y, r), SKColors.Transparent, Finish.Flat, 0, outlined: false);
        // The overlay runs later, when the part is drawn, so it makes its own paint instead of
        // sharing one that would be disposed by then.
        p.Overlay = c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp) };
            c.DrawCircle(x, y, r, paint);
        };
    }
}
