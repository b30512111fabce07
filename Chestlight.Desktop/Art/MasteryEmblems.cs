/*
 * Registers one drawing routine for each row of the metal table, and the row index selects both
 * colours and shapes. Tier 0 takes an early exit with a simple ring. The other tiers share one
 * back-to-front sequence, with branches and crown added behind the badge for the higher ones.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The mastery emblems by tier ("Master/Emblem_{tier}"): none (a dim empty ring), bronze, silver and gold, each
/// grander than the last. The middle stays a dark disc, where the screen writes the level.
/// </summary>
public sealed class MasteryEmblems : PictureFamily
{
    private sealed record Metal(SKColor Light, SKColor Mid, SKColor Dark);

    /// <summary>
    /// A further row would be registered by itself, but Emblem tests for tiers 2 and 3 by number: a
    /// tier 4 would get branches, no crown and the eight-sided badge.
    /// </summary>
    private static readonly Metal[] Metals =
    [
        new(Hex(0x8A90A8), Hex(0x5A6078), Hex(0x3A3E50)),
        new(Hex(0xFFC08A), Hex(0xD07A3E), Hex(0x8A4418)),
        new(Hex(0xF4F8FF), Hex(0xA8B8D4), Hex(0x5E6C8A)),
        new(Hex(0xFFF0A0), Hex(0xFFC22E), Hex(0xB07A0E)),
    ];

    public MasteryEmblems()
    {
        for (var tier = 0; tier < Metals.Length; tier++)
        {
            // A copy for each lambda; the shared loop variable would be 4 by the time one runs.
            var t = tier;
            Add($"Master/Emblem_{tier}", 256, 256, c => Emblem(c, t));
        }
    }

    private static void Emblem(SKCanvas c, int tier)
    {
        var m = Metals[tier];
        // The centre sits 12 below the canvas middle, which leaves room above for the crown, and
        // is the same in each tier so the dark disc does not shift.
        const float cx = 128, cy = 140;
        if (tier == 0)
        {
            using var ring = ArtShapes.Polygon(cx, cy, 96, 6, 0, 18);
            Silhouette(c, ring, 7, 0.5f);
            Fill(c, ring, m.Mid, m.Dark);
            using var hollow = ArtShapes.Circle(cx, cy, 58);
            Solid(c, hollow, Hex(0x1E2242));
            Line(c, hollow, 4);
            return;
        }

        if (tier >= 2)
        {
            // laurel branches around the badge
            foreach (var side in new[] { -1f, 1f })
            {
                // The side factor mirrors the curve about cx: the stems start at x 108 and 148 and
                // end at 36 and 220.
                using var stem = new SKPath();
                stem.MoveTo(cx + side * 20, cy + 104);
                stem.CubicTo(cx + side * 122, cy + 92, cx + side * 128, cy - 20, cx + side * 92, cy - 90);
                Laurel(c, stem, tier == 3 ? 6 : 5, 22, 42, 8, Lighter(m.Mid, 0.2f), m.Dark);
            }
        }
        if (tier == 3)
        {
            using var crown = ArtShapes.Crown(cx, 46, 100);
            Silhouette(c, crown, 7);
            Fill(c, crown, m.Light, m.Mid);
            Sheen(c, crown, 90, 0.5f);
            foreach (var x in new[] { cx - 34f, cx, cx + 34f })
            {
                using var jewel = ArtShapes.Circle(x, 60, 7);
                Solid(c, jewel, Hex(0xFF4A6A));
            }
        }

        // Circle for tier 1, six sides for tier 2, eight for tier 3. The rim below repeats this
        // choice with a radius 14 smaller, so change both together to keep the border even.
        using var badge = tier == 1 ? ArtShapes.Circle(cx, cy, 88) : ArtShapes.Polygon(cx, cy, 94, tier == 2 ? 6 : 8, tier == 2 ? 0 : 22.5f, 14);
        Silhouette(c, badge, 9);
        Fill(c, badge, m.Light, m.Dark);
        using var rim = tier == 1 ? ArtShapes.Circle(cx, cy, 74) : ArtShapes.Polygon(cx, cy, 80, tier == 2 ? 6 : 8, tier == 2 ? 0 : 22.5f, 12);
        Fill(c, rim, m.Mid, Lighter(m.Mid, 0.25f));
        Line(c, rim, 4);
        using var star = ArtShapes.RoundStar(cx, cy, 70, 46, tier == 1 ? 5 : tier == 2 ? 6 : 8, 5);
        Fill(c, star, Lighter(m.Light, 0.4f), m.Mid);
        // The radius equals the star's inner radius of 46, so the disc hides the star's body and
        // leaves its points showing.
        using var disc = ArtShapes.Circle(cx, cy, 46);
        Solid(c, disc, Hex(0x1E2242));
        Line(c, disc, 4);
        Sheen(c, badge, 80, 0.45f);
        Sparkle(c, cx + 62, cy - 62, 14 + tier * 3, SKColors.White);
    }
}
