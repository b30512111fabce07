/*
 * Paints backdrop pictures by name with SkiaSharp gradients and paths, keeping no state beyond a
 * fixed set of names. Knows, SizeOf and Draw work from the same names, and Draw expects a canvas
 * of the size SizeOf gives. Spot and rays are painted inside Draw, texture and chrome have methods
 * of their own, and the panel looks go through PanelLook, which paints one scene and then a shared
 * light and shade over it. Scenes paint from back to front in translucent colours, so the order of
 * calls is part of the picture. Hills and Cloud return paths that the caller must dispose.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The backdrop's layers ("Background/..."), drawn in white and greys so the game can tint them: a soft spot of
/// light, sun rays, a tiling texture, the five panel looks and a chrome sheen.
/// </summary>
public sealed class Backgrounds : IPictureRenderer
{
    /// <summary>
    /// Matching is exact and case-sensitive. A name added here also needs a branch in Draw, or it
    /// falls to the default there and is read as a panel look.
    /// </summary>
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal)
    {
        "Background/Spot", "Background/Rays", "Background/Texture", "Background/Chrome",
        "Background/Back_0", "Background/Back_1", "Background/Back_2", "Background/Back_3", "Background/Back_4",
    };

    public bool Knows(string name) => Names.Contains(name);

    /// <summary>
    /// The default covers the chrome and the panel looks, and an unknown name gets 540 by 960 too
    /// instead of an error.
    /// </summary>
    public SKSizeI SizeOf(string name) => name switch
    {
        "Background/Spot" => new(512, 512),
        "Background/Rays" => new(1024, 1024),
        "Background/Texture" => new(512, 512),
        _ => new(540, 960),
    };

    /// <summary>
    /// Most positions are fractions of the size, but blurs, hill heights and many radii are plain
    /// pixels, so another size than SizeOf's changes the proportions and not just the scale.
    /// </summary>
    public void Draw(string name, SKCanvas canvas, SKSizeI size)
    {
        // Taken as floats so that halves and fractions further down are not cut to whole pixels.
        float w = size.Width, h = size.Height;
        using var paint = new SKPaint { IsAntialias = true };
        switch (name)
        {
            case "Background/Spot":
                // The radius is half the width, so the light has faded out where it meets the
                // edges. At 512 wide, alpha falls to 90 at about 115 pixels from the centre and to
                // 0 at 256; clamping keeps the corners clear.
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
                        // Rays start 360/14, about 25.7 degrees, apart and are 0.8 of half that
                        // step wide, about 10.3 degrees, which leaves wider gaps than rays.
                        var a0 = i * 2 * MathF.PI / count;
                        var a1 = a0 + MathF.PI / count * 0.8f;
                        rays.MoveTo(w / 2, h / 2);
                        // A ray is a full width long, past the corner at about 0.71 of the width,
                        // so its straight outer end stays off the canvas.
                        rays.LineTo(w / 2 + w * MathF.Cos(a0), h / 2 + w * MathF.Sin(a0));
                        rays.LineTo(w / 2 + w * MathF.Cos(a1), h / 2 + w * MathF.Sin(a1));
                        rays.Close();
                    }
                    // The gradient ends at half the width, so the rays fade away before the
                    // picture's border instead of being cut by it.
                    paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w / 2,
                        [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 60), SKColors.Transparent], [0, 0.6f, 1], SKShaderTileMode.Clamp);
                    canvas.DrawPath(rays, paint);
                }
                break;
            case "Background/Texture":
                Texture(canvas, w, h);
                break;
            case "Background/Chrome":
                Chrome(canvas, w, h);
                break;
            default:
                // The look is the name's last character as a digit: "Background/Back_3" gives '3'
                // - '0' = 3.
                PanelLook(canvas, name[^1] - '0', w, h);
                break;
        }
    }

    /// <summary>
    /// A tiling lattice of small diamonds, dots and twinkles in white; it repeats seamlessly in both directions
    /// (every mark near an edge is drawn again across it).
    /// </summary>
    private static void Texture(SKCanvas canvas, float w, float h)
    {
        // Keep this even and a multiple of 3. The row stagger repeats after two rows and the
        // choice of mark after three cells, so with 6 both carry on unbroken from one tile to the
        // next.
        const int cells = 6;
        var step = w / cells;
        using var marks = new SKPath();
        for (var y = 0; y < cells; y++)
            for (var x = 0; x < cells; x++)
            {
                // Odd rows move right by half a step, about 42.7 pixels at 512 wide, which makes
                // the grid a lattice.
                var cx = x * step + (y % 2 == 1 ? step / 2 : 0);
                var cy = y * step;
                // The mark is added in place and in the eight neighbouring tiles, and the canvas
                // cuts off what lies outside. The mark at (0, 0) thus shows a quarter in each
                // corner, and the quarters meet when tiled.
                foreach (var (ox, oy) in new[] { (0f, 0f), (w, 0f), (-w, 0f), (0f, h), (0f, -h), (w, h), (-w, -h), (w, -h), (-w, h) })
                {
                    // Cycles through the three marks along a row and shifts by two per row: x = 1,
                    // y = 2 gives 5 % 3 = 2, a twinkle.
                    switch ((x + 2 * y) % 3)
                    {
                        case 0:
                            using (var d = ArtShapes.Polygon(cx + ox, cy + oy, 15, 4, 0, 4)) marks.AddPath(d);
                            break;
                        case 1:
                            marks.AddCircle(cx + ox, cy + oy, 6);
                            break;
                        default:
                            using (var s = ArtPaint.SparklePath(cx + ox, cy + oy, 13)) marks.AddPath(s);
                            break;
                    }
                }
            }
        using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(marks, p);
    }

    /// <summary>A pearly sheet: silver with slanting bands of sheen and a faint shimmer of colour.</summary>
    private static void Chrome(SKCanvas canvas, float w, float h)
    {
        // One paint serves three passes, with the shader replaced before each: the opaque silver
        // first, then the two translucent layers that need it beneath them.
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.4f, h),
            [new SKColor(0xF6, 0xF8, 0xFF), new SKColor(0xC4, 0xCA, 0xDC), new SKColor(0xEE, 0xF0, 0xF8), new SKColor(0xA8, 0xB0, 0xC6), new SKColor(0xE4, 0xE8, 0xF4)],
            [0, 0.3f, 0.5f, 0.75f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, paint);
        // a faint rainbow shimmer across the middle
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * 0.2f), new SKPoint(w, h * 0.8f),
            [new SKColor(0xFF, 0xB8, 0xD8, 0), new SKColor(0xFF, 0xB8, 0xD8, 60), new SKColor(0xB8, 0xE8, 0xFF, 60), new SKColor(0xD8, 0xC8, 0xFF, 60), new SKColor(0xD8, 0xC8, 0xFF, 0)],
            [0, 0.3f, 0.5f, 0.7f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, paint);
        // slanting bands of sheen: one gradient across the slant (perpendicular to it) with soft stripes of white
        var reach = (w + 0.45f * h) / (1 + 0.45f * 0.45f);
        // Stops and colours pair up by index, so both arrays must keep the same length. Four bands
        // peak at 0.08, 0.36, 0.66 and 0.91, each falling to alpha 0 on both sides.
        float[] stops = [0, 0.08f, 0.16f, 0.3f, 0.36f, 0.42f, 0.55f, 0.66f, 0.77f, 0.86f, 0.91f, 1];
        SKColor[] sheen = [White(0), White(70), White(0), White(0), White(60), White(0), White(0), White(80), White(0), White(0), White(50), White(0)];
        // The end point is where the far corner projects onto the direction (1, 0.45), so the last
        // stop falls exactly on that corner. At 540 by 960, reach is 972 / 1.2025, about 808, and
        // the gradient ends near (808, 364).
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(reach, 0.45f * reach), sheen, stops, SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>
    /// The five main-panel scenes, drawn in translucent whites (and a little shade) so the look's colour shows
    /// through: a sky of clouds, a moonlit night, a lagoon, a sunset over mesas, an aurora in space.
    /// </summary>
    private static void PanelLook(SKCanvas canvas, int look, float w, float h)
    {
        // Look 4 and any value outside 0 to 3 draw the aurora.
        switch (look)
        {
            case 0: Sky(canvas, w, h); break;
            case 1: Night(canvas, w, h); break;
            case 2: Lagoon(canvas, w, h); break;
            case 3: Sunset(canvas, w, h); break;
            default: Aurora(canvas, w, h); break;
        }
        // a soft light in the middle and darker corners, as behind every panel
        using var paint = new SKPaint { IsAntialias = true };
        // Laid over the finished scene. At 540 by 960 the centre is (270, 403) and the radius 672;
        // the white is gone at 403 pixels and black grows from there. The bottom corners, about
        // 619 pixels away, reach a black alpha near 56, the top ones only about 21.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.42f), h * 0.7f,
            [new SKColor(255, 255, 255, 50), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 70)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, paint);
    }

    private static SKColor White(byte alpha) => new(255, 255, 255, alpha);

    /// <summary>
    /// Fills the path in one colour and leaves disposing it to the caller. A blur of 0 sets no mask
    /// filter, so the edge stays sharp.
    /// </summary>
    private static void Blob(SKCanvas c, SKPath p, SKColor color, float blur = 0)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(p, paint);
    }

    /// <summary>A rolling ridge across the picture's width from a base line.</summary>
    private static SKPath Hills(float w, float h, float baseY, float amp, int humps, float phase)
    {
        // The outline runs along the picture's bottom edge, so the ridge is filled all the way
        // down. The caller owns the returned path.
        var p = new SKPath();
        p.MoveTo(0, h);
        p.LineTo(0, baseY);
        var seg = w / humps;
        for (var i = 0; i < humps; i++)
        {
            var x0 = i * seg;
            // Negative because y grows downwards. Tall humps alternate with ones at 45 percent:
            // phase 0 makes the first tall, while phase 1 gives (0 + 1) % 2 = 1 and starts with a
            // low one.
            var up = (i + phase) % 2 < 1 ? -amp : -amp * 0.45f;
            // Each hump starts and ends on the base line, so neighbours join. With both control
            // points at the same height the crest gets to three quarters of it: an amp of 70 rises
            // 52.5 pixels.
            p.CubicTo(x0 + seg * 0.3f, baseY + up, x0 + seg * 0.7f, baseY + up, x0 + seg, baseY);
        }
        p.LineTo(w, h);
        p.Close();
        return p;
    }

    /// <summary>
    /// The point (cx, cy) is the middle of the flat base's top edge, not the cloud's centre. The
    /// shape reaches 110 * s to either side, 74 * s above and 50 * s below. The caller disposes the
    /// result.
    /// </summary>
    private static SKPath Cloud(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(cx - 110 * s, cy, cx + 110 * s, cy + 50 * s), 25 * s, 25 * s);
        p.AddCircle(cx - 50 * s, cy + 6 * s, 44 * s);
        p.AddCircle(cx + 14 * s, cy - 14 * s, 60 * s);
        p.AddCircle(cx + 70 * s, cy + 10 * s, 38 * s);
        var simple = new SKPath();
        // Merges the base and the three puffs into one outline; the working path is then released
        // here.
        p.Simplify(simple);
        p.Dispose();
        return simple;
    }

    private static void Stars(SKCanvas c, float w, float h, int count, uint seed, float maxY, byte alpha)
    {
        // Each star takes x, y and size from the dice in that order, so an added or moved draw
        // shifts the stars after it.
        var dice = new ArtPaint.Dice(seed);
        for (var i = 0; i < count; i++)
        {
            var x = dice.Next() * w;
            var y = dice.Next() * maxY;
            var r = dice.Range(3, 12);
            // Sizes above 8 become sparkles, the rest dots at 80 percent of the alpha: a 10 is a
            // sparkle of size 16, a 6 a dot of radius 2.7.
            if (r > 8) ArtPaint.Sparkle(c, x, y, r * 1.6f, White(alpha));
            else
            {
                using var dot = ArtShapes.Circle(x, y, r * 0.45f);
                Blob(c, dot, White((byte)(alpha * 0.8f)));
            }
        }
    }

    private static void Sky(SKCanvas c, float w, float h)
    {
        // The centre lies above the top edge, so only the lower part of the glow shows, reaching
        // down to 0.55 of the height.
        using var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, -h * 0.05f), h * 0.6f, [White(90), White(0)], SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, w, h, glow);
        // Position as fractions of the picture, then scale and alpha. The second cloud, at x = 443
        // with scale 1, runs past the right edge of a 540 wide picture and is cut there.
        foreach (var (x, y, s, a) in new[] { (0.18f, 0.12f, 0.8f, 70), (0.82f, 0.2f, 1.0f, 80), (0.3f, 0.4f, 0.6f, 46), (0.9f, 0.52f, 0.7f, 50), (0.1f, 0.62f, 0.9f, 56) })
        {
            using var cloud = Cloud(x * w, y * h, s);
            Blob(c, cloud, White((byte)a), 2);
        }
        // The far ridge goes first and fainter, so the nearer one overlaps it and reads as closer.
        using var far = Hills(w, h, h * 0.8f, 70, 3, 0.5f);
        Blob(c, far, White(50));
        using var near = Hills(w, h, h * 0.88f, 60, 2, 0);
        Blob(c, near, White(80));
        Stars(c, w, h * 0.5f, 14, 11, h * 0.5f, 120);
    }

    private static void Night(SKCanvas c, float w, float h)
    {
        // Stars come first, so the moon and the dark ridges lie over them.
        Stars(c, w, h, 60, 23, h * 0.75f, 150);
        ArtPaint.Glow(c, w * 0.74f, h * 0.14f, 150, White(70));
        using var moon = ArtShapes.Crescent(w * 0.74f, h * 0.14f, 62, 0.6f);
        Blob(c, moon, White(150));
        using var far = Hills(w, h, h * 0.78f, 90, 2, 1);
        Blob(c, far, new SKColor(0, 0, 0, 50));
        using var near = Hills(w, h, h * 0.87f, 70, 3, 0);
        Blob(c, near, new SKColor(0, 0, 0, 80));
        // little lit windows on the near ridge
        foreach (var (x, y) in new[] { (0.2f, 0.9f), (0.24f, 0.9f), (0.7f, 0.92f) })
        {
            // Windows have a fixed size of 10 by 14 pixels and sit below the near ridge's base
            // line at 0.87 of the height, so they fall inside the hill.
            using var win = ArtKit.RoundRect(x * w, y * h, x * w + 10, y * h + 14, 3);
            Blob(c, win, new SKColor(255, 230, 150, 170));
        }
    }

    private static void Lagoon(SKCanvas c, float w, float h)
    {
        using var shafts = new SKPath();
        foreach (var (x, width) in new[] { (0.1f, 0.1f), (0.35f, 0.06f), (0.55f, 0.12f), (0.85f, 0.07f) })
        {
            shafts.MoveTo(x * w, 0);
            shafts.LineTo((x + width) * w, 0);
            // The right edge moves 120 pixels left and the left edge 160, so a shaft slants and
            // grows 40 pixels wider on its way down.
            shafts.LineTo((x + width) * w - 120, h * 0.8f);
            shafts.LineTo(x * w - 160, h * 0.8f);
            shafts.Close();
        }
        // Fades to nothing at 0.8 of the height, just where the shafts end, so their lower edges
        // do not show.
        using var sp = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.8f), [White(70), White(0)], SKShaderTileMode.Clamp) };
        c.DrawPath(shafts, sp);
        var dice = new ArtPaint.Dice(5);
        using var bubbles = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = White(110) };
        for (var i = 0; i < 36; i++)
        {
            // Deals the 36 bubbles into four columns of nine, a quarter of the width apart, each
            // pushed up to 30 pixels sideways.
            var col = i % 4;
            var x = (0.12f + col * 0.25f) * w + dice.Range(-30, 30);
            var y = dice.Range(0.1f, 0.85f) * h;
            c.DrawCircle(x, y, dice.Range(4, 14), bubbles);
        }
        foreach (var (x, height, lean) in new[] { (0.06f, 0.3f, 1f), (0.16f, 0.22f, -1f), (0.84f, 0.28f, -1f), (0.94f, 0.18f, 1f) })
        {
            using var weed = new SKPath();
            var x0 = x * w;
            weed.MoveTo(x0, h);
            // The control points pull to opposite sides, giving an S-bend, and a lean of -1
            // mirrors it. The tip stands at the given fraction of the height above the bottom.
            weed.CubicTo(x0 + lean * 40, h * (1 - height * 0.35f), x0 - lean * 40, h * (1 - height * 0.7f), x0 + lean * 10, h * (1 - height));
            // Blob fills paths, so the open curve is first turned into a shape 22 wide.
            using var stroke = ArtShapes.StrokeToFill(weed, 22);
            Blob(c, stroke, White(60));
        }
        using var sand = Hills(w, h, h * 0.92f, 26, 4, 0);
        Blob(c, sand, White(70));
    }

    private static void Sunset(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        var cy = h * 0.6f;
        ArtPaint.Glow(c, cx, cy, 300, new SKColor(255, 220, 160, 80));
        using (var sun = ArtShapes.Circle(cx, cy, 150))
        using (var cuts = new SKPath())
        {
            // Bars start 26 apart and grow from 8 to 16 pixels high; the last one ends at cy +
            // 150, the sun's lowest point. At 320 wide they cut right across the 300 wide disc.
            for (var i = 0; i < 5; i++) cuts.AddRect(new SKRect(cx - 160, cy + 30 + i * 26, cx + 160, cy + 38 + i * 26 + i * 2));
            using var striped = sun.Op(cuts, SKPathOp.Difference);
            Blob(c, striped, new SKColor(255, 236, 190, 120));
        }
        // Drawn after the sun as translucent black, so the flat tops stand in front of it.
        using var mesas = new SKPath();
        mesas.MoveTo(0, h);
        mesas.LineTo(0, h * 0.72f);
        mesas.LineTo(w * 0.12f, h * 0.72f);
        mesas.LineTo(w * 0.18f, h * 0.78f);
        mesas.LineTo(w * 0.34f, h * 0.78f);
        mesas.LineTo(w * 0.38f, h * 0.74f);
        mesas.LineTo(w * 0.46f, h * 0.74f);
        mesas.LineTo(w * 0.52f, h * 0.8f);
        mesas.LineTo(w * 0.7f, h * 0.8f);
        mesas.LineTo(w * 0.76f, h * 0.7f);
        mesas.LineTo(w, h * 0.7f);
        mesas.LineTo(w, h);
        mesas.Close();
        using var rm = ArtShapes.Rounded(mesas, 10);
        Blob(c, rm, new SKColor(0, 0, 0, 70));
        using var ground = Hills(w, h, h * 0.9f, 30, 3, 0);
        Blob(c, ground, new SKColor(0, 0, 0, 60));
        Stars(c, w, h * 0.4f, 10, 31, h * 0.4f, 110);
    }

    private static void Aurora(SKCanvas c, float w, float h)
    {
        Stars(c, w, h, 70, 47, h, 140);
        foreach (var (y, amp, width, alpha) in new[] { (0.22f, 60f, 90f, 60), (0.34f, 80f, 60f, 50), (0.46f, 50f, 40f, 40) })
        {
            using var band = new SKPath();
            // Both ends lie 20 pixels outside the picture, which keeps the rounded ends of the
            // stroke out of sight.
            band.MoveTo(-20, y * h);
            band.CubicTo(w * 0.3f, y * h - amp, w * 0.6f, y * h + amp, w + 20, y * h - amp * 0.4f);
            // The blur grows with the band: 27 for the 90 wide one, 12 for the 40 wide one.
            using var p = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = width,
                StrokeCap = SKStrokeCap.Round,
                Color = White((byte)alpha),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.3f),
            };
            c.DrawPath(band, p);
        }
        using var planet = ArtShapes.Circle(w * 0.22f, h * 0.78f, 70);
        Blob(c, planet, White(70));
        using var ring = new SKPath();
        // Shares the planet's centre and is drawn whole after it, so it crosses the planet's face.
        ring.AddOval(new SKRect(w * 0.22f - 120, h * 0.78f - 22, w * 0.22f + 120, h * 0.78f + 22));
        using var rp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = White(90) };
        c.DrawPath(ring, rp);
    }
}
