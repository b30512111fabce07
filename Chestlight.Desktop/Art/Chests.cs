using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The four chests ("Chest/Chest_{k}") shut and opening ("_Open": lid thrown back, light pouring out): a small
/// wooden one with brass, a bigger violet one with stars, a large ornate red-and-gold one and the gadget chest
/// in steel with glowing seams. The body stands in the same place in both pictures, so the swap reads as the lid
/// flying open.
/// </summary>
public sealed class Chests : PictureFamily
{
    private const int Width = 512, Height = 460;
    private const float Ground = 446;
    private const float Outline = 12;

    private sealed record Look(
        float scale, SKColor bodyTop, SKColor bodyBottom, SKColor lidTop, SKColor lidBottom,
        SKColor metalTop, SKColor metalBottom, SKColor inside, SKColor light, SKColor lightEdge, bool tech);

    private static readonly Look[] Looks =
    [
        new(0.86f, Hex(0xC9853F), Hex(0x8A4E22), Hex(0xDB9A52), Hex(0xA5642E), Hex(0xFFE08A), Hex(0xD59A2A), Hex(0x5A2E14), Hex(0xFFF4C2), Hex(0xFFB300), false),
        new(0.94f, Hex(0x8C5CF0), Hex(0x5130B8), Hex(0xA178FF), Hex(0x6C43D8), Hex(0xFFE17A), Hex(0xE0A020), Hex(0x2E1870), Hex(0xFFF0FF), Hex(0xE27CFF), false),
        new(1.0f, Hex(0xF0465A), Hex(0xA81E36), Hex(0xFF6274), Hex(0xC82A42), Hex(0xFFE89A), Hex(0xE5A623), Hex(0x5E0E1E), Hex(0xFFFBE6), Hex(0xFFC83C), false),
        new(0.96f, Hex(0x4D6A90), Hex(0x2B3D5E), Hex(0x5E80AA), Hex(0x3A5076), Hex(0xE4ECF6), Hex(0x93A3BC), Hex(0x101A2E), Hex(0xE6FFFF), Hex(0x27E0F0), true),
    ];

    public Chests()
    {
        for (var k = 0; k < Looks.Length; k++)
        {
            var look = Looks[k];
            var kind = k;
            Add($"Chest/Chest_{k}", Width, Height, c => Closed(c, kind, look));
            Add($"Chest/Chest_{k}_Open", Width, Height, c => Open(c, kind, look));
        }
    }

    /// <summary>The chest's frame: body from the seam down to the ground, the lid above the seam.</summary>
    private readonly record struct Frame(float left, float right, float seam, float bottom, float lidTop, float s)
    {
        public float Mid => (left + right) / 2;
        public float Width => right - left;
    }

    private static Frame FrameOf(Look look)
    {
        var s = look.scale;
        var w = 420 * s;
        var seam = Ground - 200 * s;
        return new Frame(256 - w / 2, 256 + w / 2, seam, Ground, seam - 150 * s, s);
    }

    private static SKPath Body(Frame f) => ArtKit.RoundRect(f.left, f.seam, f.right, f.bottom, 20 * f.s);

    private static SKPath ClosedLid(Frame f, bool tech)
    {
        var p = new SKPath();
        if (tech)
        {
            var ch = 46 * f.s;
            p.MoveTo(f.left, f.seam + 6);
            p.LineTo(f.left, f.lidTop + ch + 30 * f.s);
            p.LineTo(f.left + ch, f.lidTop + 30 * f.s);
            p.LineTo(f.right - ch, f.lidTop + 30 * f.s);
            p.LineTo(f.right, f.lidTop + ch + 30 * f.s);
            p.LineTo(f.right, f.seam + 6);
            p.Close();
            return ArtShapes.Rounded(p, 12 * f.s);
        }
        var rx = f.Width * 0.2f;
        var ry = (f.seam - f.lidTop) * 0.9f;
        p.MoveTo(f.left, f.seam + 6);
        p.LineTo(f.left, f.lidTop + ry);
        p.ArcTo(new SKRect(f.left, f.lidTop, f.left + 2 * rx, f.lidTop + 2 * ry), 180, 90, false);
        p.LineTo(f.right - rx, f.lidTop);
        p.ArcTo(new SKRect(f.right - 2 * rx, f.lidTop, f.right, f.lidTop + 2 * ry), 270, 90, false);
        p.LineTo(f.right, f.seam + 6);
        p.Close();
        return p;
    }

    /// <summary>The open lid seen from the front: its inside, tilted back, standing above the chest.</summary>
    private static SKPath OpenLid(Frame f)
    {
        var p = new SKPath();
        var bottom = f.seam - 34 * f.s;
        var top = bottom - 190 * f.s;
        var spread = 14 * f.s;
        p.MoveTo(f.left + 8 * f.s, bottom);
        p.LineTo(f.left - spread, top + 26 * f.s);
        p.QuadTo(f.left - spread, top, f.left - spread + 30 * f.s, top);
        p.LineTo(f.right + spread - 30 * f.s, top);
        p.QuadTo(f.right + spread, top, f.right + spread, top + 26 * f.s);
        p.LineTo(f.right - 8 * f.s, bottom);
        p.Close();
        return p;
    }

    private static SKPath Mouth(Frame f) => ArtKit.RoundRect(f.left + 10 * f.s, f.seam - 44 * f.s, f.right - 10 * f.s, f.seam + 10 * f.s, 22 * f.s);

    private static void GroundShadow(SKCanvas c, Frame f)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        c.DrawOval(new SKRect(f.left - 10, f.bottom - 14, f.right + 10, f.bottom + 22), p);
    }

    private static void Closed(SKCanvas c, int kind, Look look)
    {
        var f = FrameOf(look);
        GroundShadow(c, f);
        using var body = Body(f);
        using var lid = ClosedLid(f, look.tech);
        using var whole = ArtShapes.Union(body, lid);
        using var crest = Crest(f, kind);
        using var all = crest != null ? ArtShapes.Union(whole, crest) : new SKPath(whole);
        Silhouette(c, all, Outline);
        if (crest != null) CrestFill(c, crest, look);
        PaintBody(c, f, body, kind, look);
        Fill(c, lid, look.lidTop, look.lidBottom);
        Clipped(c, lid, () => LidDetail(c, f, kind, look, closed: true));
        Sheen(c, lid, 110, 0.55f);
        Straps(c, f, look, f.lidTop, closed: true, whole);
        Seam(c, f, look);
        Lock(c, f, kind, look);
        using (var inner = ArtShapes.Union(body, lid)) Line(c, inner, 5);
        Corners(c, f, look);
        if (kind == 2) Gems(c, f);
        if (look.tech) Glows(c, f, look);
    }

    private static void Open(SKCanvas c, int kind, Look look)
    {
        var f = FrameOf(look);
        var mouthY = f.seam - 18 * f.s;
        // light behind everything, so the lid stands in it
        Glow(c, 256, mouthY - 40 * f.s, 200 * f.s, look.lightEdge.WithAlpha(140), 0.1f);
        GroundShadow(c, f);
        using var lid = OpenLid(f);
        Silhouette(c, lid, Outline, 0.6f);
        Fill(c, lid, ArtPaint.Darker(look.lidBottom, 0.55f), ArtPaint.Darker(look.lidTop, 0.8f));
        Clipped(c, lid, () =>
        {
            // the lid's rim along its far edge and its straps, seen from inside
            var b = lid.Bounds;
            using var rim = ArtKit.RoundRect(b.Left - 4, b.Top - 4, b.Right + 4, b.Top + 34 * f.s, 10);
            Fill(c, rim, look.metalTop, look.metalBottom);
            if (!look.tech)
                foreach (var x in StrapXs(f))
                {
                    using var strap = ArtKit.RoundRect(x - 18 * f.s, b.Top, x + 18 * f.s, b.Bottom, 6);
                    Fill(c, strap, ArtPaint.Darker(look.metalTop, 0.8f), ArtPaint.Darker(look.metalBottom, 0.7f));
                }
            else
            {
                using var panel = ArtKit.RoundRect(b.Left + 40 * f.s, b.Top + 56 * f.s, b.Right - 40 * f.s, b.Bottom - 20 * f.s, 18 * f.s);
                Stroke(c, panel, 8 * f.s, look.lightEdge.WithAlpha(200));
            }
            Shade(c, lid, 90, 0.5f);
        });
        Line(c, lid, 5);

        // rays out of the mouth, and a bright haze just above it
        Rays(c, 256, mouthY, f, look);
        Glow(c, 256, mouthY, f.Width * 0.42f, look.light.WithAlpha(150), 0.25f);
        using var body = Body(f);
        using var mouth = Mouth(f);
        using var whole = ArtShapes.Union(body, mouth);
        Silhouette(c, whole, Outline);
        FillRadial(c, mouth, new SKPoint(256, mouthY), f.Width * 0.5f, look.light, look.lightEdge);
        PaintBody(c, f, body, kind, look);
        Straps(c, f, look, f.seam, closed: false, whole);
        Seam(c, f, look);
        Lock(c, f, kind, look);
        Line(c, whole, 5);
        Corners(c, f, look);
        if (kind == 2) Gems(c, f);
        if (look.tech) Glows(c, f, look);
        Treasure(c, f, kind, mouthY);
        var dice = new Dice((uint)(kind * 977 + 13));
        for (var i = 0; i < 7; i++)
        {
            var x = 256 + dice.Range(-1, 1) * f.Width * 0.55f;
            var y = mouthY - dice.Range(60, 210) * f.s;
            Sparkle(c, x, y, dice.Range(10, 24) * f.s, i % 2 == 0 ? SKColors.White : look.light);
        }
    }

    private static void Rays(SKCanvas c, float cx, float cy, Frame f, Look look)
    {
        using var rays = new SKPath();
        const int count = 9;
        for (var i = 0; i < count; i++)
        {
            var mid = -MathF.PI / 2 + (i - (count - 1) / 2f) * 0.19f;
            var half = i % 2 == 0 ? 0.07f : 0.045f;
            var len = (i % 2 == 0 ? 224 : 180) * f.s;
            rays.MoveTo(cx + MathF.Cos(mid - half) * 30, cy + MathF.Sin(mid - half) * 30);
            rays.LineTo(cx + MathF.Cos(mid - half) * len, cy + MathF.Sin(mid - half) * len);
            rays.LineTo(cx + MathF.Cos(mid + half) * len, cy + MathF.Sin(mid + half) * len);
            rays.LineTo(cx + MathF.Cos(mid + half) * 30, cy + MathF.Sin(mid + half) * 30);
            rays.Close();
        }
        using var p = new SKPaint
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.Screen,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 224 * f.s, [look.light.WithAlpha(255), look.lightEdge.WithAlpha(170), look.lightEdge.WithAlpha(0)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawPath(rays, p);
    }

    private static IEnumerable<float> StrapXs(Frame f)
    {
        yield return f.Mid - f.Width * 0.3f;
        yield return f.Mid + f.Width * 0.3f;
    }

    private static void PaintBody(SKCanvas c, Frame f, SKPath body, int kind, Look look)
    {
        Fill(c, body, look.bodyTop, look.bodyBottom);
        Clipped(c, body, () =>
        {
            if (look.tech)
            {
                // recessed panels with a glowing edge
                var inset = 30 * f.s;
                foreach (var (l, r) in new[] { (f.left + inset, f.Mid - 60 * f.s), (f.Mid + 60 * f.s, f.right - inset) })
                {
                    using var panel = ArtKit.RoundRect(l, f.seam + 44 * f.s, r, f.bottom - 30 * f.s, 14 * f.s);
                    Fill(c, panel, ArtPaint.Darker(look.bodyBottom, 0.8f), ArtPaint.Darker(look.bodyTop, 0.9f));
                    Stroke(c, panel, 5 * f.s, look.lightEdge.WithAlpha(180));
                }
                // a lime stripe along the foot
                using var foot = new SKPath();
                foot.AddRect(new SKRect(f.left, f.bottom - 18 * f.s, f.right, f.bottom));
                Solid(c, foot, Hex(0x9BE83A));
            }
            else
            {
                // planks
                using var grain = new SKPath();
                for (var i = 1; i < 3; i++)
                {
                    var y = f.seam + (f.bottom - f.seam) * i / 3f;
                    grain.MoveTo(f.left, y);
                    grain.LineTo(f.right, y);
                }
                Stroke(c, grain, 5 * f.s, ArtPaint.Darker(look.bodyBottom, 0.6f).WithAlpha(200));
                if (kind == 0)
                {
                    using var knots = new SKPath();
                    knots.AddOval(new SKRect(f.left + f.Width * 0.6f, f.seam + 150 * f.s, f.left + f.Width * 0.67f, f.seam + 160 * f.s));
                    knots.AddOval(new SKRect(f.left + f.Width * 0.1f, f.seam + 92 * f.s, f.left + f.Width * 0.16f, f.seam + 101 * f.s));
                    Solid(c, knots, ArtPaint.Darker(look.bodyBottom, 0.7f).WithAlpha(160));
                }
                if (kind == 1) SideStars(c, f, look);
                if (kind == 2) Filigree(c, f, look, f.seam + 70 * f.s, 1);
            }
            Shade(c, body, 80, 0.45f);
        });
    }

    private static void LidDetail(SKCanvas c, Frame f, int kind, Look look, bool closed)
    {
        if (look.tech)
        {
            using var vent = new SKPath();
            for (var i = 0; i < 4; i++)
            {
                var y = f.lidTop + (62 + i * 18) * f.s;
                vent.MoveTo(f.Mid - 70 * f.s, y);
                vent.LineTo(f.Mid + 70 * f.s, y);
            }
            Stroke(c, vent, 8 * f.s, ArtPaint.Darker(look.lidBottom, 0.6f));
            return;
        }
        using var grain = new SKPath();
        var y1 = f.lidTop + (f.seam - f.lidTop) * 0.45f;
        grain.MoveTo(f.left, y1);
        grain.LineTo(f.right, y1);
        Stroke(c, grain, 5 * f.s, ArtPaint.Darker(look.lidBottom, 0.6f).WithAlpha(200));
        if (kind == 1) SideStars(c, f, look, f.lidTop + 70 * f.s);
        if (kind == 2) Filigree(c, f, look, f.lidTop + 70 * f.s, -1);
    }

    /// <summary>Small gold stars between the straps and the sides.</summary>
    private static void SideStars(SKCanvas c, Frame f, Look look, float? at = null)
    {
        var y = at ?? f.seam + 110 * f.s;
        foreach (var x in new[] { f.left + f.Width * 0.1f, f.right - f.Width * 0.1f, f.Mid - f.Width * 0.17f, f.Mid + f.Width * 0.17f })
        {
            using var star = ArtShapes.RoundStar(x, y, 20 * f.s, 9 * f.s, 5, 3);
            Solid(c, star, look.metalTop.WithAlpha(230));
        }
    }

    /// <summary>Gold curls across a panel of the ornate chest.</summary>
    private static void Filigree(SKCanvas c, Frame f, Look look, float y, int flip)
    {
        using var curls = new SKPath();
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = f.Mid + side * f.Width * 0.12f;
            var x1 = f.Mid + side * f.Width * 0.46f;
            curls.MoveTo(x0, y);
            curls.CubicTo(x0 + side * 40 * f.s, y - flip * 34 * f.s, x1 - side * 40 * f.s, y + flip * 34 * f.s, x1, y);
            curls.AddCircle(x1 - side * 6 * f.s, y - flip * 14 * f.s, 9 * f.s);
        }
        Stroke(c, curls, 7 * f.s, look.metalBottom.WithAlpha(230));
    }

    private static void Straps(SKCanvas c, Frame f, Look look, float top, bool closed, SKPath clip)
    {
        if (look.tech)
        {
            // side rails with rivets instead of straps
            foreach (var x in new[] { f.left + 16 * f.s, f.right - 16 * f.s })
            {
                using var rail = ArtKit.RoundRect(x - 14 * f.s, f.seam + 20 * f.s, x + 14 * f.s, f.bottom - 24 * f.s, 8 * f.s);
                Fill(c, rail, look.metalTop, look.metalBottom);
                Line(c, rail, 4 * f.s);
            }
            return;
        }
        Clipped(c, clip, () =>
        {
            foreach (var x in StrapXs(f))
            {
                using var strap = ArtKit.RoundRect(x - 22 * f.s, top - 10, x + 22 * f.s, f.bottom + 10, 6 * f.s);
                Fill(c, strap, look.metalTop, look.metalBottom);
                Sheen(c, strap, 80, 0.3f);
                Line(c, strap, 4 * f.s);
                var ys = closed ? new[] { f.lidTop + 40 * f.s, f.seam + 50 * f.s, f.bottom - 40 * f.s } : [f.seam + 50 * f.s, f.bottom - 40 * f.s];
                foreach (var y in ys) Rivet(c, x, y, 8 * f.s, look);
            }
        });
    }

    private static void Rivet(SKCanvas c, float x, float y, float r, Look look)
    {
        using var dot = ArtShapes.Circle(x, y, r);
        FillRadial(c, dot, new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, SKColors.White, look.metalBottom);
        Line(c, dot, 2.5f);
    }

    /// <summary>The band round the chest where lid and body meet.</summary>
    private static void Seam(SKCanvas c, Frame f, Look look)
    {
        using var band = ArtKit.RoundRect(f.left - 4, f.seam - 10 * f.s, f.right + 4, f.seam + 20 * f.s, 10 * f.s);
        Fill(c, band, look.metalTop, look.metalBottom);
        Sheen(c, band, 110, 0.5f);
        Line(c, band, 5);
        if (look.tech)
        {
            using var strip = ArtKit.RoundRect(f.left + 30 * f.s, f.seam + 1, f.right - 30 * f.s, f.seam + 9 * f.s, 4);
            Solid(c, strip, look.lightEdge);
        }
    }

    private static void Corners(SKCanvas c, Frame f, Look look)
    {
        if (look.tech) return;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side < 0 ? f.left : f.right;
            using var p = new SKPath();
            p.MoveTo(x, f.bottom - 56 * f.s);
            p.LineTo(x, f.bottom - 8 * f.s);
            p.QuadTo(x, f.bottom, x - side * 8 * f.s, f.bottom);
            p.LineTo(x - side * 56 * f.s, f.bottom);
            p.Close();
            Fill(c, p, look.metalTop, look.metalBottom);
            Line(c, p, 4);
        }
    }

    /// <summary>The lock plate on the seam: a keyhole, a star, a gem or a gear screen.</summary>
    private static void Lock(SKCanvas c, Frame f, int kind, Look look)
    {
        var cx = f.Mid;
        var cy = f.seam + 18 * f.s;
        switch (kind)
        {
            case 1:
            {
                using var star = ArtShapes.RoundStar(cx, cy, 66 * f.s, 30 * f.s, 5, 8 * f.s);
                Silhouette(c, star, 6 * f.s, 0);
                Fill(c, star, look.metalTop, look.metalBottom);
                Sheen(c, star, 130, 0.5f);
                using var hole = ArtShapes.Keyhole(cx, cy - 3 * f.s, 9 * f.s);
                Solid(c, hole, ArtKit.Outline);
                break;
            }
            case 3:
            {
                using var disc = ArtShapes.Circle(cx, cy, 58 * f.s);
                Silhouette(c, disc, 6 * f.s, 0);
                Fill(c, disc, look.metalTop, look.metalBottom);
                using var screen = ArtShapes.Circle(cx, cy, 42 * f.s);
                FillRadial(c, screen, new SKPoint(cx, cy), 42 * f.s, Hex(0x2E4D6E), Hex(0x0E1A2C));
                Line(c, screen, 4);
                Glow(c, cx, cy, 40 * f.s, look.lightEdge.WithAlpha(120));
                using var gear = ArtShapes.Gear(cx, cy, 28 * f.s, 8, 0.38f);
                Solid(c, gear, Hex(0x9BE83A));
                Glint(c, new SKRect(cx - 36 * f.s, cy - 36 * f.s, cx + 36 * f.s, cy + 36 * f.s), 200, 60, 5 * f.s, 160);
                break;
            }
            default:
            {
                var w = (kind == 2 ? 54 : 44) * f.s;
                using var plate = new SKPath();
                plate.MoveTo(cx - w, cy - 50 * f.s);
                plate.LineTo(cx + w, cy - 50 * f.s);
                plate.LineTo(cx + w, cy + 26 * f.s);
                plate.QuadTo(cx + w, cy + 56 * f.s, cx, cy + 70 * f.s);
                plate.QuadTo(cx - w, cy + 56 * f.s, cx - w, cy + 26 * f.s);
                plate.Close();
                using var rounded = ArtShapes.Rounded(new SKPath(plate), 10 * f.s);
                Silhouette(c, rounded, 6 * f.s, 0);
                Fill(c, rounded, look.metalTop, look.metalBottom);
                Sheen(c, rounded, 120, 0.45f);
                if (kind == 2)
                {
                    using var gem = ArtShapes.Gem(cx, cy + 2 * f.s, 62 * f.s, 56 * f.s);
                    Silhouette(c, gem, 4 * f.s, 0);
                    FillRadial(c, gem, new SKPoint(cx - 8 * f.s, cy - 10 * f.s), 50 * f.s, Hex(0xB8FFF6), Hex(0x12B8C8));
                    Sheen(c, gem, 150, 0.4f);
                }
                else
                {
                    using var hole = ArtShapes.Keyhole(cx, cy - 4 * f.s, 13 * f.s);
                    Solid(c, hole, ArtKit.Outline);
                }
                break;
            }
        }
    }

    /// <summary>The ornate chest's crown ornament on top of the lid (null for the others).</summary>
    private static SKPath? Crest(Frame f, int kind)
    {
        if (kind != 2) return null;
        return ArtShapes.Crown(f.Mid, f.lidTop - 6, 110);
    }

    private static void CrestFill(SKCanvas c, SKPath crest, Look look)
    {
        Fill(c, crest, look.metalTop, look.metalBottom);
        Sheen(c, crest, 130, 0.5f);
        Line(c, crest, 5);
    }

    /// <summary>Small gems set into the ornate chest's straps.</summary>
    private static void Gems(SKCanvas c, Frame f)
    {
        var colors = new[] { (Hex(0xFFB3F0), Hex(0xD21C9A)), (Hex(0xB9FFB0), Hex(0x1FA83A)) };
        var i = 0;
        foreach (var x in StrapXs(f))
        {
            var (hi, lo) = colors[i++ % 2];
            using var gem = ArtShapes.Polygon(x, f.seam + 112 * f.s, 17 * f.s, 4, 0, 3);
            Silhouette(c, gem, 3 * f.s, 0);
            FillRadial(c, gem, new SKPoint(x - 4, f.seam + 106 * f.s), 20 * f.s, hi, lo);
        }
    }

    /// <summary>Status lights on the gadget chest.</summary>
    private static void Glows(SKCanvas c, Frame f, Look look)
    {
        foreach (var (dx, color) in new[] { (-0.36f, Hex(0x9BE83A)), (-0.3f, look.lightEdge), (0.3f, look.lightEdge), (0.36f, Hex(0xFFC93C)) })
        {
            var x = f.Mid + dx * f.Width;
            var y = f.bottom - 50 * f.s;
            Glow(c, x, y, 16 * f.s, color.WithAlpha(160));
            using var led = ArtShapes.Circle(x, y, 6 * f.s);
            Solid(c, led, ArtPaint.Lighter(color, 0.5f));
        }
    }

    /// <summary>What peeks over the rim of an open chest.</summary>
    private static void Treasure(SKCanvas c, Frame f, int kind, float mouthY)
    {
        if (kind == 3)
        {
            using var gear = ArtShapes.Gear(f.Mid - 90 * f.s, mouthY - 6 * f.s, 30 * f.s, 8, 0.35f);
            Silhouette(c, gear, 4 * f.s, 0);
            Fill(c, gear, Hex(0xC8FF7A), Hex(0x6CC21E));
            using var bolt = ArtShapes.Bolt(f.Mid + 96 * f.s, mouthY - 14 * f.s, 64 * f.s);
            Silhouette(c, bolt, 4 * f.s, 0);
            Fill(c, bolt, Hex(0xFFF3A0), Hex(0xFFB800));
            return;
        }
        foreach (var (dx, dy, r) in new[] { (-120f, 4f, 26f), (-70f, -8f, 30f), (84f, -2f, 28f), (132f, 8f, 22f) })
        {
            var x = f.Mid + dx * f.s;
            var y = mouthY + dy * f.s;
            using var coin = ArtShapes.Oval(new SKRect(x - r * f.s, y - r * 0.55f * f.s, x + r * f.s, y + r * 0.55f * f.s));
            Silhouette(c, coin, 3.5f * f.s, 0);
            Fill(c, coin, Hex(0xFFF0A0), Hex(0xF0A818));
        }
        using var gem = ArtShapes.Gem(f.Mid - 8 * f.s, mouthY - 44 * f.s, 58 * f.s, 54 * f.s);
        Silhouette(c, gem, 4 * f.s, 0);
        FillRadial(c, gem, new SKPoint(f.Mid - 18 * f.s, mouthY - 56 * f.s), 50 * f.s, Hex(0xFFD0F4), Hex(0xE0249E));
        Sheen(c, gem, 160, 0.4f);
    }
}
