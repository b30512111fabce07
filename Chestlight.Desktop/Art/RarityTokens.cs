/*
 * Draws a round twelve-sided gem for each of seven grades. The constructor registers a callback
 * per grade, and Token paints it in layers: glow, outline, bevel facets, flat table, the emblem
 * built by Emblem, then gloss and sparkle. Grades 0 to 5 take their colour from Colors, while
 * grade 6 has no entry there and uses Spectrum instead.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// One token per rarity grade ("RarityToken/Rarity_{r}"): a faceted round gem in the grade's colour with an
/// emblem that gains points as the grade climbs (dot, triangle, diamond, twinkle, star, crown); the last grade
/// is prismatic.
/// </summary>
public sealed class RarityTokens : PictureFamily
{
    /// <summary>The rarity colours, 0..5; grade 6 is prismatic.</summary>
    public static readonly SKColor[] Colors = [Hex(0x93D6F4), Hex(0x2EDD1C), Hex(0x0386F8), Hex(0xB116EE), Hex(0xEF4140), Hex(0xF8C820)];

    /// <summary>
    /// The first colour is repeated at the end so that a gradient returns to where it began. Code
    /// that picks single colours should use the first five.
    /// </summary>
    private static readonly SKColor[] Spectrum = [Hex(0xFF6E9C), Hex(0xFFD24A), Hex(0x6EEB8A), Hex(0x5CC8FF), Hex(0xB07CFF), Hex(0xFF6E9C)];

    public RarityTokens()
    {
        for (var r = 0; r <= 6; r++)
        {
            // Each callback needs its own copy, since the loop variable ends at 7.
            var rarity = r;
            Add($"RarityToken/Rarity_{r}", 256, 256, c => Token(c, rarity));
        }
    }

    private static void Token(SKCanvas c, int rarity)
    {
        const float cx = 128, cy = 128, r = 108;
        var prism = rarity == 6;
        // Grade 6 must be caught before the lookup, because Colors ends at index 5.
        var color = prism ? Hex(0xF4F6FF) : Colors[rarity];
        if (rarity >= 5) Glow(c, cx, cy, 128, (prism ? SKColors.White : color).WithAlpha(150), 0.75f);
        using var disc = ArtShapes.Polygon(cx, cy, r, 12, 15, 10);
        Silhouette(c, disc, 9);
        // the bevel: twelve facets, lit from the top left
        Clipped(c, disc, () =>
        {
            for (var i = 0; i < 12; i++)
            {
                var a0 = (i * 30 - 90) * MathF.PI / 180;
                var a1 = ((i + 1) * 30 - 90) * MathF.PI / 180;
                using var f = new SKPath();
                f.MoveTo(cx, cy);
                // The wedges reach 140 so that even the middle of their straight outer edge, about
                // 135 from the centre, lies outside the disc's radius of 108. The clip then gives
                // the true edge without gaps.
                f.LineTo(cx + 140 * MathF.Cos(a0), cy + 140 * MathF.Sin(a0));
                f.LineTo(cx + 140 * MathF.Cos(a1), cy + 140 * MathF.Sin(a1));
                f.Close();
                var mid = (a0 + a1) / 2;
                // Gives 1 for a facet facing the top left and 0 for the opposite one. With y
                // pointing down, that direction is -135 degrees: facet 10 has its middle at 225
                // degrees, the same direction, and gets 1, while facet 4, at 45, gets 0.
                var light = 0.5f + 0.5f * MathF.Cos(mid - (-MathF.PI * 0.75f));
                // Modulo 5 skips the repeated last colour; facets 10 and 11 reuse the first two.
                var baseColor = prism ? Spectrum[i % 5] : color;
                Solid(c, f, Mix(ArtPaint.Darker(baseColor, 0.62f), Lighter(baseColor, 0.55f), light));
            }
        });
        // Same side count and turn as the disc, so the table's edges run parallel to the rim.
        using var table = ArtShapes.Polygon(cx, cy, r * 0.7f, 12, 15, 8);
        if (prism) FillRadial(c, table, new SKPoint(cx - 20, cy - 24), 100, SKColors.White, Hex(0xD6DCF6));
        else FillRadial(c, table, new SKPoint(cx - 20, cy - 24), 100, Lighter(color, 0.25f), ArtPaint.Darker(color, 0.78f));
        Stroke(c, table, 4, ArtPaint.Darker(prism ? Hex(0x9AA4D8) : color, 0.5f));
        using var emblem = Emblem(rarity, cx, cy + 2);
        Silhouette(c, emblem, 6, 0);
        if (prism) Fill(c, emblem, new SKPoint(cx - 40, cy - 40), new SKPoint(cx + 40, cy + 40), Spectrum);
        else Fill(c, emblem, SKColors.White, Lighter(color, 0.6f));
        Sheen(c, disc, 100, 0.45f);
        Line(c, disc, 4);
        if (rarity >= 3) Sparkle(c, 210, 46, 12 + rarity * 1.5f, SKColors.White);
    }

    /// <summary>
    /// Returns a new path owned by the caller. The small y shifts move the triangle, star and crown
    /// down; grade 6 takes the last arm, an eight-pointed star.
    /// </summary>
    private static SKPath Emblem(int rarity, float cx, float cy) => rarity switch
    {
        0 => ArtShapes.Circle(cx, cy, 26),
        1 => ArtShapes.Polygon(cx, cy + 6, 40, 3, 0, 8),
        2 => ArtShapes.Polygon(cx, cy, 42, 4, 0, 7),
        3 => ArtPaint.SparklePath(cx, cy, 50),
        4 => ArtShapes.RoundStar(cx, cy + 4, 48, 21, 5, 5),
        5 => ArtShapes.Crown(cx, cy + 6, 96),
        _ => ArtShapes.RoundStar(cx, cy, 52, 20, 8, 4),
    };
}
