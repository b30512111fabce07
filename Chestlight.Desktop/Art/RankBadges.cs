/*
 * Draws numbered badges on a 256 by 256 canvas, one per rank. The constructor registers a name, a
 * size and a drawing callback for each rank, and each callback leads to Badge, which splits the
 * rank into tier and step and paints from back to front. Shape and Field supply matching outer and
 * inner outlines, while Halo, Wings, SideGems, Texture, Facets and Pips add what a given tier
 * needs. Nothing is kept between drawings except constant sizes and the colour table, so a badge
 * depends on its rank and the font alone.
 */
using System.Globalization;
using Chestlight.Desktop.Text;
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The 35 rank badges ("Rank/Rank_{r}"), seven tiers of five: wood, bronze, silver, gold, emerald, amethyst and
/// a glowing ruby crown whose last step is prismatic. The shape and material name the tier, the number names the
/// rank and the pips under it count the step within the tier.
/// </summary>
public sealed class RankBadges : PictureFamily
{
    /// <summary>
    /// Must stay five times the length of Tiers, because Badge indexes that table with rank / 5:
    /// the last rank, 34, gives tier 6, the last row.
    /// </summary>
    public const int Count = 35;
    private const float Outline = 9;
    /// <summary>
    /// The middle that shapes, number and pips are laid out around; it sits 2 units above the
    /// canvas middle of 128.
    /// </summary>
    private const float Cx = 128, Cy = 126;

    /// <summary>
    /// Hi and Lo are the two ends of the outer shape's gradient, Field and FieldLo those of the
    /// inner field, and Trim is the field's edge. The prismatic rank replaces these with its own
    /// colours.
    /// </summary>
    private sealed record Tier(SKColor Hi, SKColor Lo, SKColor Field, SKColor FieldLo, SKColor Trim);

    /// <summary>
    /// The row number is the tier, so the order here has to match the tier numbers in Shape, Field
    /// and the tests in Badge.
    /// </summary>
    private static readonly Tier[] Tiers =
    [
        new(Hex(0xE2A865), Hex(0x8E5528), Hex(0x9C6232), Hex(0x6E3E1A), Hex(0x5A3014)),
        new(Hex(0xFFB77A), Hex(0xB0602A), Hex(0xB8683A), Hex(0x7E3A18), Hex(0x6A2E10)),
        new(Hex(0xF6FAFF), Hex(0x8E9AB6), Hex(0x8A97B8), Hex(0x58647E), Hex(0x4A5570)),
        new(Hex(0xFFF09A), Hex(0xE08A10), Hex(0xE0961E), Hex(0xA85E08), Hex(0x8A4A04)),
        new(Hex(0x9AF7BE), Hex(0x10A058), Hex(0x1DB86A), Hex(0x0B7A44), Hex(0x075A32)),
        new(Hex(0xE2B0FF), Hex(0x7A2AD8), Hex(0x9A4AE8), Hex(0x5A1AA8), Hex(0x44108A)),
        new(Hex(0xFFB0A0), Hex(0xD81A44), Hex(0xF04060), Hex(0xA8102E), Hex(0x7E0A22)),
    ];

    public RankBadges(FontFace font)
    {
        for (var r = 0; r < Count; r++)
        {
            // A for loop has one variable shared by its passes, so a callback capturing r would
            // see its final value, 35, and index past Tiers. The copy gives each callback its own
            // rank.
            var rank = r;
            Add($"Rank/Rank_{r}", 256, 256, c => Badge(c, rank, font));
        }
    }

    private static void Badge(SKCanvas c, int rank, FontFace font)
    {
        // Rank 17, for example, gives tier 3 and step 2: a gold shield with wings, the number 18
        // and three pips.
        var tier = rank / 5;
        var step = rank % 5;
        var t = Tiers[tier];
        var prism = rank == Count - 1;

        // These go first so that the badge covers their inner ends.
        if (tier == 6) Halo(c, step, prism);
        if (tier == 3) Wings(c, t);
        if (tier == 5) SideGems(c, t);

        using var shape = Shape(tier);
        using var crown = tier >= 5 ? ArtShapes.Crown(Cx, 34, tier == 6 ? 104 : 88) : null;
        // The crown is joined to the shape before outlining, so one dark edge runs round both and
        // none cuts between them. Below tier 5 there is no crown and a copy is taken, so that
        // whole and shape can each be disposed.
        using var whole = crown != null ? ArtShapes.Union(shape, crown) : new SKPath(shape);
        Silhouette(c, whole, Outline);
        if (crown != null)
        {
            Fill(c, crown, Hex(0xFFF2A0), Hex(0xE8950E));
            Sheen(c, crown, 120, 0.5f);
            Line(c, crown, 4);
            foreach (var x in new[] { Cx - 40f, Cx, Cx + 40f })
            {
                // The exact float comparison holds because the middle x is Cx itself, not a
                // computed value. The middle dot sits 14 units higher than the side ones.
                using var dot = ArtShapes.Circle(x, x == Cx ? 12 : 26, 7);
                Solid(c, dot, SKColors.White);
            }
        }

        if (prism)
        {
            // The first and last colours are equal, so the sweep closes without a visible seam
            // where it returns to its starting angle.
            using var sweep = SKShader.CreateSweepGradient(new SKPoint(Cx, Cy),
                [Hex(0xFF7AA8), Hex(0xFFD65C), Hex(0x7CF0A0), Hex(0x6CD4FF), Hex(0xB68CFF), Hex(0xFF7AA8)], null);
            using var p = new SKPaint { IsAntialias = true, Shader = sweep };
            c.DrawPath(shape, p);
        }
        else Fill(c, shape, t.Hi, t.Lo);
        Texture(c, shape, tier);

        // the field the number sits on
        using var field = Field(tier);
        if (prism) FillRadial(c, field, new SKPoint(Cx, Cy - 20), 100, Hex(0x5A48C8), Hex(0x22185E));
        else Fill(c, field, t.Field, t.FieldLo);
        Stroke(c, field, 5, prism ? Hex(0x1A1040) : t.Trim);
        if (tier == 4) Facets(c, field);
        // Comes after the field so the gloss runs over both layers; the thin line then redraws the
        // shape's edge on top of the gloss.
        Sheen(c, shape, 110, 0.45f);
        Line(c, shape, 4);

        var text = (rank + 1).ToString(CultureInfo.InvariantCulture);
        // Two digits need a smaller size to fit the field. The switch comes at rank 9, which is
        // shown as 10.
        var size = text.Length == 1 ? 96f : 80f;
        // The baseline is lowered by half the capital height, so the digits are centred on y 116,
        // or on 124 from tier 5 up, where the field itself sits lower.
        var baseY = Cy - 10 + (tier >= 5 ? 8 : 0) + CapHeight(font, size) / 2;
        Label(c, font, text, Cx, baseY, size, SKColors.White, 7, prism ? Hex(0xE6E0FF) : Hex(0xE8ECF8));
        Pips(c, step, tier, prism);
        if (tier >= 4)
        {
            // The sparkle grows with the step, from 13 to 17, and the second one on the top tier
            // from 10 to 14.
            Sparkle(c, 214, 66, 13 + step, SKColors.White);
            if (tier == 6) Sparkle(c, 44, 196, 10 + step, SKColors.White);
        }
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. Tier 6 takes the last arm. A change of
    /// centre or rotation here has to be repeated in Field, or the rim becomes uneven.
    /// </summary>
    private static SKPath Shape(int tier) => tier switch
    {
        0 => ArtShapes.Circle(Cx, Cy, 104),
        1 => ArtShapes.Shield(new SKRect(30, 24, 226, 240), 12),
        2 => ArtShapes.Polygon(Cx, Cy + 4, 114, 6, 0, 16),
        3 => ArtShapes.Shield(new SKRect(42, 30, 214, 236), -10),
        4 => ArtShapes.Polygon(Cx, Cy + 4, 112, 8, 22.5f, 12),
        5 => ArtShapes.RoundStar(Cx, Cy + 10, 108, 90, 10, 8),
        _ => ArtShapes.RoundStar(Cx, Cy + 12, 104, 88, 12, 6),
    };

    private static SKPath Field(int tier) => tier switch
    {
        0 => ArtShapes.Circle(Cx, Cy, 76),
        1 => ArtShapes.Shield(new SKRect(56, 50, 200, 208), 8),
        2 => ArtShapes.Polygon(Cx, Cy + 4, 84, 6, 0, 12),
        3 => ArtShapes.Shield(new SKRect(66, 54, 190, 206), -6),
        4 => ArtShapes.Polygon(Cx, Cy + 4, 82, 8, 22.5f, 8),
        5 => ArtShapes.Circle(Cx, Cy + 10, 74),
        _ => ArtShapes.Circle(Cx, Cy + 12, 70),
    };

    /// <summary>Wood grain on the lowest tier, hammered dents on bronze.</summary>
    private static void Texture(SKCanvas c, SKPath shape, int tier)
    {
        // Tiers from silver up stay smooth.
        if (tier > 1) return;
        Clipped(c, shape, () =>
        {
            using var grain = new SKPath();
            if (tier == 0)
            {
                // Six lines, at y 40 to 210. They run from x 10 to 250, wider than the disc, and
                // the clip trims them to its edge.
                for (var y = 40f; y < 240; y += 34)
                {
                    grain.MoveTo(10, y);
                    grain.CubicTo(80, y - 8, 170, y + 10, 250, y - 4);
                }
                Stroke(c, grain, 4, Hex(0x6A3A18).WithAlpha(140));
            }
            else
            {
                foreach (var (x, y) in new[] { (62f, 70f), (196f, 84f), (74f, 176f), (184f, 190f), (128f, 222f) })
                    grain.AddCircle(x, y, 6);
                Solid(c, grain, Hex(0xFFFFFF).WithAlpha(60));
            }
        });
    }

    /// <summary>Cut lines from the emerald's table to its corners.</summary>
    private static void Facets(SKCanvas c, SKPath field)
    {
        Clipped(c, field, () =>
        {
            using var lines = new SKPath();
            for (var i = 0; i < 8; i++)
            {
                // Starts from the same 22.5 degree turn that Shape and Field give the octagon,
                // with -90 moving the zero angle to the top.
                var a = (22.5f - 90 + i * 45) * MathF.PI / 180;
                lines.MoveTo(Cx + 40 * MathF.Cos(a), Cy + 4 + 40 * MathF.Sin(a));
                // The outer end at 90 lies beyond the field's radius of 82, so the clip ends the
                // cuts at the field's edge.
                lines.LineTo(Cx + 90 * MathF.Cos(a), Cy + 4 + 90 * MathF.Sin(a));
            }
            Stroke(c, lines, 3, SKColors.White.WithAlpha(70));
        });
    }

    private static void Wings(SKCanvas c, Tier t)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
            {
                using var feather = ArtShapes.Leaf(0, 0, 30, 90 - i * 14);
                // The feather is built at the origin and turned before it is moved. In the other
                // order the rotation would swing it round the canvas corner. Multiplying by side
                // mirrors angle and offset for the left wing.
                feather.Transform(SKMatrix.CreateRotationDegrees(side * (58 + i * 22)));
                feather.Transform(SKMatrix.CreateTranslation(Cx + side * (86 + i * 8), Cy - 10 + i * 26));
                Silhouette(c, feather, 6, 0.5f);
                Fill(c, feather, SKColors.White, Hex(0xC8D4F0));
            }
        }
    }

    private static void SideGems(SKCanvas c, Tier t)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var gem = ArtShapes.Polygon(Cx + side * 112, Cy + 14, 22, 4, 0, 4);
            Silhouette(c, gem, 5, 0);
            // The bright spot is shifted left on both gems, not mirrored, so both appear lit from
            // the same side.
            FillRadial(c, gem, new SKPoint(Cx + side * 112 - 5, Cy + 8), 26, Hex(0xFFFFFF), t.Hi);
        }
    }

    /// <summary>Rays and glow behind the top tier, growing with the step.</summary>
    private static void Halo(SKCanvas c, int step, bool prism)
    {
        var glow = prism ? Hex(0xFFFFFF) : Hex(0xFF7A5C);
        // Alpha runs from 110 at step 0 to 206 at step 4, which stays inside a byte.
        Glow(c, Cx, Cy + 10, 128, glow.WithAlpha((byte)(110 + step * 24)), 0.5f);
        using var rays = new SKPath();
        var count = 8 + step * 2;
        for (var i = 0; i < count; i++)
        {
            var a = (i * 360f / count - 90) * MathF.PI / 180;
            // Half a ray's width in radians, so a ray spans about 10 degrees. The fullest halo has
            // 16 rays, 22.5 degrees apart, so they never overlap.
            var half = 0.09f;
            rays.MoveTo(Cx, Cy + 10);
            rays.LineTo(Cx + 128 * MathF.Cos(a - half), Cy + 10 + 128 * MathF.Sin(a - half));
            rays.LineTo(Cx + 128 * MathF.Cos(a + half), Cy + 10 + 128 * MathF.Sin(a + half));
            rays.Close();
        }
        // The colour holds to 80 percent of the radius and then fades to clear at 128, just where
        // the rays end, which hides their cut ends.
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(Cx, Cy + 10), 128,
                [SKColors.White, (prism ? Hex(0xE0D8FF) : Hex(0xFFD27A)).WithAlpha(230), (prism ? Hex(0xB8A8FF) : Hex(0xFFC06A)).WithAlpha(0)], [0, 0.8f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawPath(rays, p);
    }

    /// <summary>One to five pips under the number: dots, then stars, then gems.</summary>
    private static void Pips(SKCanvas c, int step, int tier, bool prism)
    {
        const float gap = 24;
        var n = step + 1;
        // Centres the row: five pips start at x 80 and end at 176, and a single pip sits on Cx.
        var x0 = Cx - (n - 1) * gap / 2;
        var y = tier >= 5 ? 200f : 194f;
        for (var i = 0; i < n; i++)
        {
            var x = x0 + i * gap;
            using SKPath pip = tier switch
            {
                < 2 => ArtShapes.Circle(x, y, 8),
                < 4 => ArtShapes.RoundStar(x, y, 12, 5.5f, 5, 1.5f),
                _ => ArtShapes.Polygon(x, y, 11, 4, 0, 2),
            };
            Silhouette(c, pip, 3.5f, 0);
            Fill(c, pip, SKColors.White, prism ? Hex(0xFFE0F4) : Hex(0xFFE38A));
        }
    }
}
