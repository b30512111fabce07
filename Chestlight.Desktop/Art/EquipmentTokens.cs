/*
 * Registers the gear pictures as painter callbacks and draws them on a 256 by 256 Skia canvas. The
 * constructor pairs each name with a lambda: a token goes straight to Draw, while a gear picture
 * goes to Gear, which paints a medal and then calls the same Draw, scaled down, inside it. Draw
 * takes colours, hanging point, body and gem position from Charms, Loops, Shape and GemAt, which
 * share one kind index and must stay in step. The tables are only read, so painters share no
 * changing state.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The five gear charms ("Equipment/Token_{k}"), each a pendant on a gold loop with a gem set in it: a heart,
/// a shield, a star, a clover and a crescent moon. A hero's gear of each kind at each level
/// ("Equipment/Gear_{k}_{level}") is the same charm set in a medal: grey and unset before it is obtained,
/// then bronze, silver and gold with one, two or three studs.
/// </summary>
public sealed class EquipmentTokens : PictureFamily
{
    private sealed record Charm(SKColor Hi, SKColor Lo, SKColor GemHi, SKColor GemLo);

    /// <summary>
    /// The position is the kind, used in the picture names and in Loops, Shape and GemAt. A sixth
    /// entry would be registered by the constructor but fail at Loops[5] when painted, until the
    /// other three are extended too.
    /// </summary>
    private static readonly Charm[] Charms =
    [
        new(Hex(0xFF8AA8), Hex(0xE0245A), Hex(0xFFFFFF), Hex(0x5CD8FF)),
        new(Hex(0x7CC4FF), Hex(0x1F5FD8), Hex(0xFFFFFF), Hex(0xFFC93C)),
        new(Hex(0xFFF08A), Hex(0xFF9E0E), Hex(0xFFFFFF), Hex(0xB45CFF)),
        new(Hex(0x8CF58A), Hex(0x1E9E3A), Hex(0xFFFFFF), Hex(0xFF6A8A)),
        new(Hex(0xD2A4FF), Hex(0x6A2ED8), Hex(0xFFFFFF), Hex(0xFFD24A)),
    ];

    public EquipmentTokens()
    {
        for (var k = 0; k < Charms.Length; k++)
        {
            // A for loop has one k for all its lambdas, so each painter needs a copy; run after
            // the loop, it would otherwise see k = 5 and index past Charms.
            var kind = k;
            Add($"Equipment/Token_{k}", 256, 256, c => Draw(c, kind));
            // The upper bound must match the last index of Medals, because Gear looks the level up
            // there unchecked.
            for (var lv = 0; lv <= 3; lv++)
            {
                var level = lv;
                Add($"Equipment/Gear_{k}_{lv}", 256, 256, c => Gear(c, kind, level));
            }
        }
    }

    /// <summary>Medal colours by gear level: not obtained, then bronze, silver and gold.</summary>
    private static readonly (SKColor hi, SKColor lo)[] Medals =
    [
        (Hex(0x6A7196), Hex(0x3A3F5E)), (Hex(0xF2B27A), Hex(0xA8602E)), (Hex(0xF4F7FF), Hex(0x98A4C4)), (Hex(0xFFF08A), Hex(0xE0950E)),
    ];

    private static void Gear(SKCanvas c, int kind, int level)
    {
        var (hi, lo) = Medals[level];
        using var medal = ArtShapes.Polygon(128, 128, 116, 10, 18, 12);
        Silhouette(c, medal, 8);
        Fill(c, medal, hi, lo);
        Sheen(c, medal, 90, 0.45f);
        using var well = ArtShapes.Circle(128, 124, 92);
        FillRadial(c, well, new SKPoint(128, 100), 110, new SKColor(0x3C, 0x46, 0x88), new SKColor(0x16, 0x1A, 0x3C));
        Line(c, well, 5);
        using (new SKAutoCanvasRestore(c))
        {
            if (level == 0)
            {
                // not obtained yet: the charm shows as a faded grey shape
                using var grey = new SKPaint
                {
                    ColorFilter = SKColorFilter.CreateColorMatrix(
                    [
                        0.25f, 0.5f, 0.1f, 0, 10,
                        0.25f, 0.5f, 0.1f, 0, 10,
                        0.25f, 0.5f, 0.1f, 0, 24,
                        0, 0, 0, 0.55f, 0,
                    ]),
                };
                // The layer collects the whole charm, so the filter works once on the finished
                // picture and overlapping parts don't show through each other at 55% alpha. Equal
                // weights in the three colour rows remove the hue.
                c.SaveLayer(grey);
            }
            // Maps the charm's point (128, 140) to the well's centre (128, 124): 124 - 140 * 0.62
            // + 140 * 0.62 = 124. Translate must come before Scale, or the offset would shrink as
            // well.
            c.Translate(128 - 128 * 0.62f, 124 - 140 * 0.62f);
            c.Scale(0.62f);
            Draw(c, kind);
            // Closes the layer, which is when the grey filter is applied; the outer restore then
            // undoes the transform for the other levels.
            if (level == 0) c.Restore();
        }
        for (var i = 0; i < level; i++)
        {
            // Centres the row on x = 128: one stud at 128, two at 106 and 150, three at 84, 128
            // and 172.
            var x = 128 + (i - (level - 1) / 2f) * 44;
            using var stud = ArtKit.Star(x, 222, 24, 11);
            Silhouette(c, stud, 5, 0);
            Fill(c, stud, Hex(0xFFF6B0), Hex(0xFFB020));
        }
    }

    private static void Draw(SKCanvas c, int kind)
    {
        var charm = Charms[kind];
        const float cx = 128, cy = 144;
        var (lx, ly, bail) = Loops[kind];
        using var loop = new SKPath();
        loop.AddCircle(lx, ly, 17);
        using var hoop = ArtShapes.StrokeToFill(loop, 10);
        // Starts 14 below the loop's centre, within the hoop's band (12 to 22 from the centre), so
        // hoop and link merge into one ring.
        using var link = ArtKit.RoundRect(lx - 8, ly + 14, lx + 8, bail, 6);
        using var ring = ArtShapes.Union(hoop, link);
        using var body = Shape(kind, cx, cy);
        using var whole = ArtShapes.Union(ring, body);
        // Outlining the union gives ring and body one common contour. The body is filled after the
        // ring and so covers the link's lower end.
        Silhouette(c, whole, 9);
        Fill(c, ring, Hex(0xFFF2A0), Hex(0xE0950E));
        Line(c, ring, 3);
        Fill(c, body, charm.Hi, charm.Lo);
        // an inset rim echoing the outline
        using var rim = new SKPath();
        using (var shrink = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 26, StrokeJoin = SKStrokeJoin.Round })
        {
            using var band = new SKPath();
            // Turns a 26-wide stroke along the edge into a path, 13 on either side. Subtracting it
            // from the body leaves the shape inset by 13; Op gives null when it fails, and the rim
            // is then left out.
            shrink.GetFillPath(body, band);
            using var inner = body.Op(band, SKPathOp.Difference);
            if (inner != null) Stroke(c, inner, 5, ArtPaint.Darker(charm.Lo, 0.7f).WithAlpha(200));
        }
        Sheen(c, body, 110, 0.45f);
        Line(c, body, 4);
        var (gx, gy) = GemAt(kind, cx, cy);
        using var gem = ArtShapes.Polygon(gx, gy, 24, 6, 0, 4);
        Silhouette(c, gem, 5, 0);
        FillRadial(c, gem, new SKPoint(gx - 8, gy - 8), 32, charm.GemHi, charm.GemLo);
        Sparkle(c, gx - 7, gy - 8, 7, SKColors.White);
    }

    /// <summary>Where each charm hangs from: the loop's centre and how far down its link reaches.</summary>
    private static readonly (float x, float y, float bail)[] Loops = [(128, 40, 106), (128, 34, 66), (128, 28, 60), (128, 32, 64), (94, 38, 68)];

    /// <summary>
    /// Returns a new path that the caller must dispose; Draw does so with using.
    /// </summary>
    private static SKPath Shape(int kind, float cx, float cy)
    {
        switch (kind)
        {
            case 0:
                return ArtShapes.Heart(cx, cy + 4, 196);
            case 1:
                return ArtShapes.Shield(new SKRect(cx - 86, cy - 88, cx + 86, cy + 100), 14);
            case 2:
                return ArtShapes.RoundStar(cx, cy + 8, 106, 52, 5, 14);
            case 3:
            {
                // Each circle's centre lies one radius from (cx, cy), so all four meet there and
                // neighbours overlap, leaving no hole in the middle.
                using var a = ArtShapes.Circle(cx, cy - 46, 46);
                using var b = ArtShapes.Circle(cx, cy + 46, 46);
                using var l = ArtShapes.Circle(cx - 46, cy, 46);
                using var r = ArtShapes.Circle(cx + 46, cy, 46);
                return ArtShapes.Union(a, b, l, r);
            }
            default:
            {
                var moon = ArtShapes.Crescent(cx - 6, cy, 96, 0.6f);
                // Changes the path in place; a negative angle turns it anticlockwise on a canvas
                // whose y axis points down.
                moon.Transform(SKMatrix.CreateRotationDegrees(-20, cx, cy));
                return moon;
            }
        }
    }

    private static (float, float) GemAt(int kind, float cx, float cy) => kind switch
    {
        0 => (cx, cy - 4),
        1 => (cx, cy - 2),
        2 => (cx, cy + 14),
        3 => (cx, cy),
        _ => (cx - 52, cy + 10),
    };
}
