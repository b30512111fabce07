using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The five gear charms ("Equipment/Token_{k}"), each a pendant on a gold loop with a gem set in it: a heart,
/// a shield, a star, a clover and a crescent moon.
/// </summary>
public sealed class EquipmentTokens : PictureFamily
{
    private sealed record Charm(SKColor hi, SKColor lo, SKColor gemHi, SKColor gemLo);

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
            var kind = k;
            Add($"Equipment/Token_{k}", 256, 256, c => Draw(c, kind));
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
        using var link = ArtKit.RoundRect(lx - 8, ly + 14, lx + 8, bail, 6);
        using var ring = ArtShapes.Union(hoop, link);
        using var body = Shape(kind, cx, cy);
        using var whole = ArtShapes.Union(ring, body);
        Silhouette(c, whole, 9);
        Fill(c, ring, Hex(0xFFF2A0), Hex(0xE0950E));
        Line(c, ring, 3);
        Fill(c, body, charm.hi, charm.lo);
        // an inset rim echoing the outline
        using var rim = new SKPath();
        using (var shrink = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 26, StrokeJoin = SKStrokeJoin.Round })
        {
            using var band = new SKPath();
            shrink.GetFillPath(body, band);
            using var inner = body.Op(band, SKPathOp.Difference);
            if (inner != null) Stroke(c, inner, 5, ArtKit.Darker(charm.lo, 0.7f).WithAlpha(200));
        }
        Sheen(c, body, 110, 0.45f);
        Line(c, body, 4);
        var (gx, gy) = GemAt(kind, cx, cy);
        using var gem = ArtShapes.Polygon(gx, gy, 24, 6, 0, 4);
        Silhouette(c, gem, 5, 0);
        FillRadial(c, gem, new SKPoint(gx - 8, gy - 8), 32, charm.gemHi, charm.gemLo);
        Sparkle(c, gx - 7, gy - 8, 7, SKColors.White);
    }

    /// <summary>Where each charm hangs from: the loop's centre and how far down its link reaches.</summary>
    private static readonly (float x, float y, float bail)[] Loops = [(128, 40, 106), (128, 34, 66), (128, 28, 60), (128, 32, 64), (94, 38, 68)];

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
                using var a = ArtShapes.Circle(cx, cy - 46, 46);
                using var b = ArtShapes.Circle(cx, cy + 46, 46);
                using var l = ArtShapes.Circle(cx - 46, cy, 46);
                using var r = ArtShapes.Circle(cx + 46, cy, 46);
                return ArtShapes.Union(a, b, l, r);
            }
            default:
            {
                var moon = ArtShapes.Crescent(cx - 6, cy, 96, 0.6f);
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
