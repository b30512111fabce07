/*
 * Paints the pictures of the hero details panel from vector shapes. The constructor gives the base
 * class a name, a size and a drawing method for each picture. Frame serves both frames through its
 * prism flag and EmptySlot the sockets through a number, while the stat icons have a method
 * apiece. Shapes are laid out in the units of the registered size, and later layers cover earlier
 * ones, so the order of the calls is part of the picture.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The hero details' own pictures: the hero's frame drawn in greys so the rarity tint colours it
/// ("Frame/Rarity"), the prismatic frame of the top grade ("Frame/Chromo"), the four stat icons
/// ("Stat/Stat_{n}": health, damage, speed, range) and the empty equipment slots ("Slot/...").
/// </summary>
public sealed class HeroPanelArt : PictureFamily
{
    public const int FrameWidth = 496, FrameHeight = 624;

    /// <summary>
    /// The first colour is repeated at the end so that the sweep gradient meets itself without a
    /// seam. With null for the positions, the six colours stand evenly at 0, 0.2, 0.4 and so on
    /// round the turn.
    /// </summary>
    private static readonly SKColor[] Spectrum = [Hex(0xFF7EC8), Hex(0xFFD66E), Hex(0x7CF0A0), Hex(0x6ED8FF), Hex(0xB48CFF), Hex(0xFF7EC8)];

    public HeroPanelArt()
    {
        Add("Frame/Rarity", FrameWidth, FrameHeight, c => Frame(c, prism: false));
        Add("Frame/Chromo", FrameWidth, FrameHeight, c => Frame(c, prism: true));
        Add("Stat/Stat_0", 256, 256, Health);
        Add("Stat/Stat_1", 256, 256, Damage);
        Add("Stat/Stat_2", 256, 256, Speed);
        Add("Stat/Stat_3", 256, 256, Range);
        // The number only selects the mark in EmptySlot: 0 a gear wheel, 1 a star, anything else a
        // heart. So Slot/Gadget shows the wheel and Slot/Gear the heart.
        Add("Slot/Gadget", 256, 256, c => EmptySlot(c, 0));
        Add("Slot/PowerStar", 256, 256, c => EmptySlot(c, 1));
        Add("Slot/Gear", 256, 256, c => EmptySlot(c, 2));
    }

    /// <summary>
    /// A thick bevelled rim around a lit stage: a glow behind the hero, soft rays and a floor shadow. The plain
    /// frame is all greys (tinted by the rarity colour on screen); the prismatic one carries its own colours.
    /// </summary>
    private static void Frame(SKCanvas c, bool prism)
    {
        const float w = FrameWidth, h = FrameHeight, inset = 30;
        // The rim is the band between these two shapes, 20 units wide. Both bottom edges stand 4
        // units further from the canvas edge than the other sides, and the lower gems follow with
        // h - 38 against 34 at the top.
        using var outer = ArtKit.RoundRect(10, 10, w - 10, h - 14, 60);
        using var inner = ArtKit.RoundRect(inset, inset, w - inset, h - inset - 4, 42);
        Silhouette(c, outer, 8);
        if (prism)
        {
            using var sweep = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateSweepGradient(new SKPoint(w / 2, h / 2), Spectrum, null),
            };
            c.DrawPath(outer, sweep);
        }
        else
        {
            Fill(c, outer, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xA8, 0xA8, 0xA8));
        }
        Sheen(c, outer, 120, 0.3f);
        Shade(c, outer, 60, 0.25f);

        // the stage inside the rim
        Stroke(c, inner, 10, ArtKit.Outline.WithAlpha(150));
        Clipped(c, inner, () =>
        {
            if (prism)
                Fill(c, inner, new SKPoint(inset, inset), new SKPoint(w - inset, h - inset),
                    [Hex(0xFFB8EC), Hex(0xB8F4FF), Hex(0xFFF4B8), Hex(0xD8C4FF)], [0, 0.4f, 0.7f, 1]);
            else
                FillRadial(c, inner, new SKPoint(w / 2, h * 0.4f), h * 0.62f, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x6C, 0x6C, 0x6C));
            Rays(c, w / 2, h * 0.42f, h, prism ? (byte)70 : (byte)46);
            Glow(c, w / 2, h * 0.42f, w * 0.42f, SKColors.White.WithAlpha(prism ? (byte)150 : (byte)120), 0.2f);
            if (prism)
            {
                // diagonal glints across the foil
                for (var i = 0; i < 3; i++)
                {
                    using var band = new SKPath();
                    // The tops start at 40, 210 and 380, and each band slants 180 units to the
                    // left on its way down. The first ends at x = -140; the clip trims whatever
                    // leaves the stage.
                    var x = 40 + i * 170f;
                    band.MoveTo(x, inset);
                    band.LineTo(x + 60, inset);
                    band.LineTo(x - 120, h);
                    band.LineTo(x - 180, h);
                    band.Close();
                    Solid(c, band, SKColors.White.WithAlpha(40));
                }
            }
            // the floor the hero stands on
            using var floor = new SKPath();
            floor.AddOval(new SKRect(w * 0.14f, h * 0.8f, w * 0.86f, h * 0.94f));
            Solid(c, floor, new SKColor(0, 0, 0, 55));
            // The light oval shares its top edge with the dark one but is narrower and shallower,
            // so a crescent of shadow remains below it.
            using var floorLight = new SKPath();
            floorLight.AddOval(new SKRect(w * 0.2f, h * 0.8f, w * 0.8f, h * 0.88f));
            Solid(c, floorLight, SKColors.White.WithAlpha(50));
        });
        // Drawn once the clip has ended, so the full width of the line shows and covers the edge
        // of the stage.
        Line(c, inner, 4);

        // a gem at each corner of the rim
        foreach (var (x, y) in new[] { (34f, 34f), (w - 34, 34f), (34f, h - 38), (w - 34, h - 38) })
        {
            using var gem = ArtShapes.Polygon(x, y, 17, 4, 0, 3);
            Silhouette(c, gem, 4, 0);
            FillRadial(c, gem, new SKPoint(x - 5, y - 6), 24, SKColors.White, prism ? Hex(0xB48CFF) : new SKColor(0xB0, 0xB0, 0xB0));
        }
        if (prism)
            foreach (var (x, y, r) in new[] { (90f, 120f, 16f), (410f, 90f, 12f), (420f, 330f, 18f), (70f, 420f, 11f), (250f, 60f, 9f) })
                Sparkle(c, x, y, r, SKColors.White);
        else
            Sparkle(c, w - 86, 92, 14, SKColors.White.WithAlpha(200));
    }

    private static void Rays(SKCanvas c, float cx, float cy, float length, byte alpha)
    {
        const int count = 12;
        using var rays = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var a0 = i * MathF.Tau / count;
            // Rays start 30° apart and are 30 / 2.4 = 12.5° wide, which leaves gaps of 17.5°.
            var a1 = a0 + MathF.Tau / count / 2.4f;
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + length * MathF.Cos(a0), cy + length * MathF.Sin(a0));
            rays.LineTo(cx + length * MathF.Cos(a1), cy + length * MathF.Sin(a1));
            rays.Close();
        }
        // The light fades to nothing at 0.7 of the length, so the straight outer ends of the rays
        // are not seen. For the frame that is 437 of 624 units.
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), length * 0.7f, [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(rays, p);
    }

    private static void Health(SKCanvas c)
    {
        using var heart = ArtShapes.Heart(128, 134, 210);
        ArtKit.Sticker(c, heart, Hex(0xFF7A8E), Hex(0xD62848));
        using var cross = new SKPath();
        cross.AddRoundRect(new SKRect(114, 86, 142, 162), 8, 8);
        cross.AddRoundRect(new SKRect(90, 110, 166, 138), 8, 8);
        // Merges the two bars into one outline. Simplify returns null on failure; the fallback is
        // a copy because plus and cross are each disposed on their own.
        using var plus = cross.Simplify() ?? new SKPath(cross);
        Solid(c, plus, SKColors.White.WithAlpha(235));
    }

    private static void Damage(SKCanvas c)
    {
        using var burst = ArtShapes.Burst(128, 128, 112, 70, 9);
        ArtKit.Sticker(c, burst, Hex(0xFFB648), Hex(0xF0581E));
        using var bolt = ArtShapes.Bolt(128, 128, 150);
        ArtKit.Sticker(c, bolt, Hex(0xFFF6B0), Hex(0xFFC93C), 6);
    }

    private static void Speed(SKCanvas c)
    {
        for (var i = 0; i < 2; i++)
        {
            using var chevron = ArtShapes.Chevron(128, 128, 150, 86, 38);
            // Turned about the centre first and moved afterwards, so the shift stays horizontal.
            // The offsets are -36 and 28; the second chevron is drawn later and lies on top where
            // they overlap.
            chevron.Transform(SKMatrix.CreateRotationDegrees(90, 128, 128));
            chevron.Transform(SKMatrix.CreateTranslation(-36 + i * 64, 0));
            ArtKit.Sticker(c, chevron, i == 0 ? Hex(0x9CF5D8) : Hex(0x6CF09C), i == 0 ? Hex(0x2CB0A0) : Hex(0x1E9E4A), 8);
        }
    }

    private static void Range(SKCanvas c)
    {
        using var ring = ArtShapes.Circle(128, 128, 100);
        ArtKit.Sticker(c, ring, Hex(0x8CC8FF), Hex(0x2060D8));
        using var mid = ArtShapes.Circle(128, 128, 64);
        Solid(c, mid, SKColors.White.WithAlpha(235));
        using var core = ArtShapes.Circle(128, 128, 32);
        Fill(c, core, Hex(0xFF7A8E), Hex(0xD62848));
        Line(c, core, 4);
        // Four ticks reach from 114 to 58 units off the centre, so they cross the ring of radius
        // 100, enter the white disc of 64 by 6 units and leave the core of 32 free.
        using var cross = new SKPath();
        cross.AddRoundRect(new SKRect(122, 14, 134, 70), 6, 6);
        cross.AddRoundRect(new SKRect(122, 186, 134, 242), 6, 6);
        cross.AddRoundRect(new SKRect(14, 122, 70, 134), 6, 6);
        cross.AddRoundRect(new SKRect(186, 122, 242, 134), 6, 6);
        Solid(c, cross, ArtKit.Outline);
    }

    /// <summary>An empty socket: a dim sunken disc with a dashed rim and the faint mark of what belongs in it.</summary>
    private static void EmptySlot(SKCanvas c, int kind)
    {
        using var disc = ArtShapes.Circle(128, 128, 104);
        FillRadial(c, disc, new SKPoint(128, 150), 120, new SKColor(0x3A, 0x42, 0x7A), new SKColor(0x1C, 0x20, 0x44));
        Shade(c, disc, 70, 0.4f);
        // Round caps add half the stroke width at both ends of a dash, so 18 on and 16 off look
        // like 26 and 8. The circle of radius 100 with a width of 8 ends flush with the disc's
        // edge at 104.
        using var dash = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 8,
            StrokeCap = SKStrokeCap.Round,
            Color = new SKColor(0x9A, 0xA8, 0xE0, 200),
            PathEffect = SKPathEffect.CreateDash([18, 16], 0),
        };
        c.DrawCircle(128, 128, 100, dash);
        // The switch makes a fresh path in each case, which is disposed here after the fill.
        using var mark = kind switch
        {
            0 => ArtShapes.Gear(128, 128, 58, 8, 0.4f),
            1 => ArtKit.Star(128, 132, 64, 28),
            _ => ArtShapes.Heart(128, 132, 110),
        };
        Solid(c, mark, new SKColor(0x9A, 0xA8, 0xE0, 110));
    }
}
