/*
 * Registers nine badge routines by name and runs one only when its picture is drawn, on a canvas
 * that the base class has scaled to the 256 by 256 design size. Badge picks the tier's colours by
 * index, asks Shape, Field and Emblem for outlines, and paints them from back to front. Those
 * three return new paths, which Badge disposes. The colour table is only read, which matters
 * because PictureJobs can draw on several threads at once.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The nine trophy-tier badges ("League/League_{n}"): a plain grey disc for no tier, then eight tiers that grow
/// from two green budding leaves through stone, copper, a lantern flame, a comet, an aurora and a zenith sun to a
/// star crown. Each tier has its own colour, emblem and outline shape; the higher ones gain rays and sparkles.
/// </summary>
public sealed class LeagueBadges : PictureFamily
{
    /// <summary>
    /// Must equal the number of rows in Tiers. A larger value makes Badge index past the table at
    /// draw time, which PictureRegistry.Render turns into a placeholder; a smaller one leaves the
    /// last tiers unregistered.
    /// </summary>
    public const int Count = 9;
    private const float Outline = 9;
    private const float Cx = 128, Cy = 132;

    /// <summary>
    /// Three top and bottom colour pairs: outline shape, inner field, emblem. FieldLo, darkened,
    /// also edges the field, and EmblemLo also tints the rays.
    /// </summary>
    private sealed record Tier(SKColor Hi, SKColor Lo, SKColor Field, SKColor FieldLo, SKColor Emblem, SKColor EmblemLo);

    /// <summary>
    /// The row position is the tier number, so reordering rows recolours badges without moving
    /// their shapes.
    /// </summary>
    private static readonly Tier[] Tiers =
    [
        new(Hex(0xB8BED0), Hex(0x6A7088), Hex(0x5A6078), Hex(0x3A3F52), Hex(0xD8DCE8), Hex(0x9AA0B4)),
        new(Hex(0xA8F08A), Hex(0x3A9A3A), Hex(0x2E7A34), Hex(0x1C5222), Hex(0xD8FFB0), Hex(0x7ED05A)),
        new(Hex(0xD6D2C8), Hex(0x8A8478), Hex(0x6E6A62), Hex(0x4A4640), Hex(0xF2EEE4), Hex(0xB0AA9C)),
        new(Hex(0xFFC08A), Hex(0xB45A22), Hex(0x9A4A1C), Hex(0x6A3010), Hex(0xFFE0B8), Hex(0xE08A48)),
        new(Hex(0xFFD27A), Hex(0xE07A10), Hex(0x7A3A10), Hex(0x4E2208), Hex(0xFFF3A0), Hex(0xFF9A1C)),
        new(Hex(0x9AD8FF), Hex(0x2A6AE0), Hex(0x1A3E9A), Hex(0x0E2462), Hex(0xFFFFFF), Hex(0x9AE0FF)),
        new(Hex(0x9AF7D8), Hex(0x18A88A), Hex(0x2A2A8A), Hex(0x16164E), Hex(0xB8FFE8), Hex(0xC89AFF)),
        new(Hex(0xE2B0FF), Hex(0x7A2AD8), Hex(0x4A168E), Hex(0x2C0A5A), Hex(0xFFF09A), Hex(0xFFB23C)),
        new(Hex(0xFFF09A), Hex(0xE08A10), Hex(0xB8360E), Hex(0x7A1E06), Hex(0xFFFFFF), Hex(0xFFE27A)),
    ];

    public LeagueBadges()
    {
        for (var n = 0; n < Count; n++)
        {
            // The loop variable is shared by the lambdas, which run after the loop has ended.
            // Without this copy they would all see 9 and index past the table.
            var tier = n;
            Add($"League/League_{n}", 256, 256, c => Badge(c, tier));
        }
    }

    private static void Badge(SKCanvas c, int tier)
    {
        var t = Tiers[tier];
        // Rays go first so that the badge covers their middle.
        if (tier >= 6) Rays(c, tier, t);
        using var shape = Shape(tier);
        Silhouette(c, shape, Outline);
        Fill(c, shape, t.Hi, t.Lo);
        using var field = Field(tier);
        Fill(c, field, t.Field, t.FieldLo);
        Stroke(c, field, 5, Darker(t.FieldLo, 0.7f));
        using var emblem = Emblem(tier);
        Silhouette(c, emblem, 6, 0);
        Fill(c, emblem, t.Emblem, t.EmblemLo);
        Sheen(c, emblem, 110, 0.5f);
        Line(c, emblem, 4);
        // The outer shape's sheen and line wait until the field and emblem are painted, so they
        // lie on top of both.
        Sheen(c, shape, 100, 0.45f);
        Line(c, shape, 4);
        // The size grows with the tier, from 14 at tier 4 to 18 at tier 8.
        if (tier >= 4) Sparkle(c, 212, 58, 10 + tier, SKColors.White);
        if (tier >= 7) Sparkle(c, 46, 204, 8 + tier, SKColors.White);
    }

    /// <summary>
    /// Tiers 7 and 8 share the last arm, so only colours, emblem, rays and sparkles tell them
    /// apart.
    /// </summary>
    private static SKPath Shape(int tier) => tier switch
    {
        0 => ArtShapes.Circle(Cx, Cy, 100),
        1 => ArtShapes.Circle(Cx, Cy, 106),
        2 => ArtShapes.Polygon(Cx, Cy, 112, 6, 0, 18),
        3 => ArtShapes.Shield(new SKRect(30, 26, 226, 240), 12),
        4 => ArtShapes.Polygon(Cx, Cy, 112, 8, 22.5f, 14),
        5 => ArtShapes.RoundStar(Cx, Cy, 112, 94, 8, 10),
        6 => ArtShapes.RoundStar(Cx, Cy, 110, 92, 10, 8),
        _ => ArtShapes.RoundStar(Cx, Cy, 112, 92, 12, 6),
    };

    /// <summary>
    /// Tiers 2 to 4 repeat their outer outline at a smaller size, so side count and turn must match
    /// Shape (6 and 0, 8 and 22.5). The rest use a circle of 76, inside the stars' inner radius of
    /// 92 or 94.
    /// </summary>
    private static SKPath Field(int tier) => tier switch
    {
        2 => ArtShapes.Polygon(Cx, Cy, 84, 6, 0, 12),
        3 => ArtShapes.Shield(new SKRect(56, 52, 200, 210), 8),
        4 => ArtShapes.Polygon(Cx, Cy, 82, 8, 22.5f, 10),
        _ => ArtShapes.Circle(Cx, Cy, 76),
    };

    private static SKPath Emblem(int tier) => tier switch
    {
        0 => ArtShapes.Circle(Cx, Cy, 30),
        1 => BuddingLeaves(),
        2 => ArtShapes.Polygon(Cx, Cy + 6, 44, 7, 10, 16),
        3 => ArtShapes.Gear(Cx, Cy, 48, 8, 0.36f),
        4 => ArtShapes.Flame(Cx, Cy + 4, 104),
        5 => Comet(),
        6 => ArtShapes.Waves(Cx, Cy, 110, 16, 3, 12),
        7 => ArtShapes.SunMark(Cx, Cy, 50, 10),
        _ => ArtShapes.Crown(Cx, Cy + 4, 118),
    };

    private static SKPath BuddingLeaves()
    {
        using var left = ArtShapes.Leaf(Cx - 26, Cy - 14, 44, 70);
        using var right = ArtShapes.Leaf(Cx + 26, Cy - 22, 44, 76);
        using var stem = new SKPath();
        stem.MoveTo(Cx, Cy + 52);
        stem.LineTo(Cx, Cy - 6);
        // A bare line encloses no area, so it is widened to a filled outline before it can join
        // the union.
        using var stalk = ArtShapes.StrokeToFill(stem, 14);
        return ArtShapes.Union(left, right, stalk);
    }

    private static SKPath Comet()
    {
        using var star = ArtShapes.RoundStar(Cx + 18, Cy - 16, 40, 18, 5, 4);
        using var tail = new SKPath();
        // Both strokes run down and left at 45 degrees, the first 54 units each way and the second
        // 46, and start within the star's outer radius of 40.
        tail.MoveTo(Cx + 4, Cy - 4);
        tail.LineTo(Cx - 50, Cy + 50);
        tail.MoveTo(Cx + 20, Cy + 10);
        tail.LineTo(Cx - 26, Cy + 56);
        using var trail = ArtShapes.StrokeToFill(tail, 14);
        return ArtShapes.Union(star, trail);
    }

    /// <summary>Rays behind the highest tiers.</summary>
    private static void Rays(SKCanvas c, int tier, Tier t)
    {
        using var burst = ArtShapes.Burst(Cx, Cy, 126, 100, 8 + tier);
        using var p = new SKPaint { IsAntialias = true, Color = t.EmblemLo.WithAlpha(150) };
        c.DrawPath(burst, p);
    }
}
