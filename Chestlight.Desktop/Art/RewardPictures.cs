/*
 * Draws reward pictures, most of them single 256 by 256 stickers, plus one pedestal design in
 * three materials. The constructor ties each name to its drawing method, and the three pedestals
 * share one method that takes a Stone palette. Each method builds its paths, then paints from back
 * to front: dark silhouette, gradient fill, details, gloss and a thin inner line. No state passes
 * between drawings, but the order of calls inside a method decides what covers what.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Rewards that are not currencies ("Reward/..."): the batch multiplier, the season pass, a gadget, a star skill, a
/// random draw, and the
/// three statuette pedestals a hero's skin stands on (silver, gold, jade), whose top sits at mid-height.
/// </summary>
public sealed class RewardPictures : PictureFamily
{
    private const float Outline = 9;

    /// <summary>
    /// Lo, Mid and Hi are the bands of the round stone surfaces, Trim colours the plaque and the
    /// grooves, and Leaf and LeafLo colour the laurels.
    /// </summary>
    private sealed record Stone(SKColor Hi, SKColor Mid, SKColor Lo, SKColor Trim, SKColor Leaf, SKColor LeafLo);

    public RewardPictures()
    {
        Add("Reward/Multiplier", 256, 256, Multiplier);
        Add("Reward/Pass", 256, 256, Pass);
        Add("Reward/Gadget", 256, 256, Gadget);
        Add("Reward/PowerStar", 256, 256, PowerStar);
        Add("Reward/Mystery", 256, 256, Mystery);
        // Pedestals use a wider canvas than the other rewards. Pedestal works in fixed coordinates
        // for 512 by 380, so a change of size here means changing them too.
        Add("Reward/Statuette_Silver", 512, 380, c => Pedestal(c, new Stone(Hex(0xFAFCFF), Hex(0xC8D2E6), Hex(0x7E8AA6), Hex(0x5D6884), Hex(0xE8EEF8), Hex(0x98A4C0))));
        Add("Reward/Statuette_Gold", 512, 380, c => Pedestal(c, new Stone(Hex(0xFFF2A8), Hex(0xFFC93C), Hex(0xD4860E), Hex(0x9A5A06), Hex(0xFFE27A), Hex(0xE09A1A))));
        Add("Reward/Statuette_Jade", 512, 380, c => Pedestal(c, new Stone(Hex(0xC4FFE2), Hex(0x4FD79A), Hex(0x17936A), Hex(0x0C6048), Hex(0xA8F5CC), Hex(0x2FAE78))));
    }

    private static void Multiplier(SKCanvas c)
    {
        using var burst = ArtShapes.Burst(128, 128, 120, 96, 14);
        Silhouette(c, burst, Outline);
        Fill(c, burst, Hex(0xFFB23C), Hex(0xF0482E));
        using var inner = ArtShapes.Circle(128, 128, 78);
        Fill(c, inner, Hex(0xFF8A3A), Hex(0xD83A24));
        Stroke(c, inner, 5, Hex(0xA82A18));
        using var cross = new SKPath();
        cross.MoveTo(92, 92);
        cross.LineTo(164, 164);
        cross.MoveTo(164, 92);
        cross.LineTo(92, 164);
        // The two crossing lines become one filled outline, which can then take a silhouette and a
        // gradient like any other shape.
        using var x = ArtShapes.StrokeToFill(cross, 34);
        Silhouette(c, x, 6, 0);
        Fill(c, x, SKColors.White, Hex(0xFFE6C8));
        Sheen(c, burst, 100, 0.45f);
        Line(c, burst, 4);
        foreach (var (px, py, r) in new[] { (206f, 44f, 14f), (48f, 206f, 12f) })
        {
            using var plus = new SKPath();
            plus.MoveTo(px - r, py);
            plus.LineTo(px + r, py);
            plus.MoveTo(px, py - r);
            plus.LineTo(px, py + r);
            // The arm's thickness follows its size: 8.4 for the larger plus and 7.2 for the
            // smaller.
            using var p = ArtShapes.StrokeToFill(plus, r * 0.6f);
            Silhouette(c, p, 4, 0);
            Solid(c, p, Hex(0xFFF3A0));
        }
    }

    private static void Pass(SKCanvas c)
    {
        using (new SKAutoCanvasRestore(c))
        {
            // Tilts the whole card about the canvas middle. The coordinates below are those of the
            // untilted card, and the restore at the end of the block removes the tilt, so the
            // sparkle after it is placed on the plain canvas.
            c.RotateDegrees(-10, 128, 128);
            using var card = ArtKit.RoundRect(22, 64, 234, 196, 22);
            Silhouette(c, card, Outline);
            Fill(c, card, Hex(0xFFE889), Hex(0xE79A16));
            Clipped(c, card, () =>
            {
                using var stripes = new SKPath();
                for (var i = 0; i < 6; i++)
                {
                    // The stripes run past the card at top, bottom and right, and the clip trims
                    // them to its rounded edge.
                    var x = 120 + i * 34;
                    stripes.MoveTo(x, 40);
                    stripes.LineTo(x - 60, 220);
                }
                Stroke(c, stripes, 12, SKColors.White.WithAlpha(50));
            });
            using var lines = new SKPath();
            lines.MoveTo(132, 108);
            lines.LineTo(206, 108);
            lines.MoveTo(132, 134);
            lines.LineTo(192, 134);
            lines.MoveTo(132, 160);
            lines.LineTo(200, 160);
            Stroke(c, lines, 11, Hex(0xB86A0A).WithAlpha(170));
            Sheen(c, card, 100, 0.45f);
            Line(c, card, 4);
            // Two tails that meet at (78, 222), below the card's lower edge at 196.
            using var ribbon = new SKPath();
            ribbon.MoveTo(54, 150);
            ribbon.LineTo(42, 214);
            ribbon.LineTo(64, 202);
            ribbon.LineTo(78, 222);
            ribbon.LineTo(88, 156);
            ribbon.Close();
            ribbon.MoveTo(102, 150);
            ribbon.LineTo(114, 214);
            ribbon.LineTo(92, 202);
            ribbon.LineTo(78, 222);
            ribbon.LineTo(68, 156);
            ribbon.Close();
            using var rr = ArtShapes.Rounded(new SKPath(ribbon), 3);
            Silhouette(c, rr, 5, 0);
            Fill(c, rr, Hex(0xFF6C7E), Hex(0xC8243C));
            // Drawn after the ribbon to hide the tops of its tails: they lie within about 33 units
            // of the medal's centre, and its radius is 44.
            using var medal = ArtShapes.Circle(78, 128, 44);
            Silhouette(c, medal, 6, 0.5f);
            Fill(c, medal, Hex(0x7DF29B), Hex(0x18A04A));
            using var star = ArtShapes.RoundStar(78, 130, 26, 11, 5, 3);
            Fill(c, star, SKColors.White, Hex(0xFFF1A8));
            Sheen(c, medal, 110, 0.5f);
        }
        Sparkle(c, 214, 40, 16, SKColors.White);
    }

    private static void Gadget(SKCanvas c)
    {
        using var hex = ArtShapes.Polygon(128, 128, 114, 6, 30, 20);
        Silhouette(c, hex, Outline);
        Fill(c, hex, Hex(0xB8F25A), Hex(0x3AA82A));
        using var inner = ArtShapes.Polygon(128, 128, 84, 6, 30, 14);
        Stroke(c, inner, 6, Hex(0x247A1C));
        using var gear = ArtShapes.Gear(128, 128, 62, 7, 0);
        using var bolt = ArtShapes.Bolt(128, 128, 76);
        // The bolt's shape is cut out of the gear, so the gear's outline follows it too; the
        // yellow bolt is then painted into that gap.
        using var cut = gear.Op(bolt, SKPathOp.Difference);
        Silhouette(c, cut, 5, 0);
        Fill(c, cut, SKColors.White, Hex(0xE4FFD0));
        Solid(c, bolt, Hex(0xFFE14A));
        Sheen(c, hex, 100, 0.45f);
        Line(c, hex, 4);
    }

    /// <summary>A star skill of some hero: a gold star in a violet ring.</summary>
    private static void PowerStar(SKCanvas c)
    {
        using var ring = ArtShapes.Circle(128, 128, 112);
        Silhouette(c, ring, Outline);
        Fill(c, ring, Hex(0xC58CFF), Hex(0x5A1AA8));
        // Covers the middle of the violet disc and leaves a band 26 wide, which is what makes it a
        // ring.
        using var inner = ArtShapes.Circle(128, 128, 86);
        Fill(c, inner, Hex(0x3C1680), Hex(0x24104E));
        Stroke(c, inner, 5, Hex(0x2A0E5E));
        using var star = ArtShapes.RoundStar(128, 132, 72, 32, 5, 6);
        Silhouette(c, star, 6, 0);
        Fill(c, star, Hex(0xFFF3A0), Hex(0xF0A010));
        Sheen(c, star, 120, 0.5f);
        Line(c, star, 4);
        // Applied after the star, so the gloss lies over ring and star alike.
        Sheen(c, ring, 90, 0.4f);
        Line(c, ring, 4);
        Sparkle(c, 204, 52, 15, SKColors.White);
    }

    /// <summary>Something drawn at random: a wrapped box with a question mark.</summary>
    private static void Mystery(SKCanvas c)
    {
        using var box = ArtKit.RoundRect(34, 70, 222, 230, 22);
        Silhouette(c, box, Outline);
        Fill(c, box, Hex(0x6CD4FF), Hex(0x2468D8));
        using var lid = ArtKit.RoundRect(24, 52, 232, 104, 18);
        Silhouette(c, lid, 6, 0.5f);
        Fill(c, lid, Hex(0x9AE4FF), Hex(0x3A86E8));
        using var ribbon = new SKPath();
        // Runs from the lid's top to the box's bottom in one piece, so it has to come after both.
        ribbon.AddRect(new SKRect(112, 52, 144, 230));
        Fill(c, ribbon, Hex(0xFF8AA8), Hex(0xD82A58));
        // Waits until the ribbon is painted so that the lid's edge stays visible across it.
        Line(c, lid, 4);
        using var mark = new SKPath();
        mark.MoveTo(100, 138);
        mark.CubicTo(100, 110, 156, 110, 156, 138);
        mark.CubicTo(156, 158, 128, 158, 128, 180);
        using var hook = ArtShapes.StrokeToFill(mark, 18);
        using var dot = ArtShapes.Circle(128, 206, 11);
        // Hook and dot do not touch, but joined in one path they share a single outline pass and a
        // single fill.
        using var q = ArtShapes.Union(hook, dot);
        Silhouette(c, q, 6, 0);
        Solid(c, q, SKColors.White);
        Sheen(c, box, 80, 0.4f);
        Line(c, box, 4);
        Sparkle(c, 214, 40, 14, SKColors.White);
    }

    /// <summary>A round plinth whose top face is at mid-height, laurels rising behind it.</summary>
    private static void Pedestal(SKCanvas c, Stone s)
    {
        // A blurred oval on the floor, painted first so that the base stands on it.
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) })
            c.DrawOval(new SKRect(50, 330, 462, 376), shadow);

        // laurels behind the stone
        foreach (var side in new[] { -1f, 1f })
        {
            using var stem = new SKPath();
            // The stems start at x 116 and 396, y 196, behind the cap painted later, so their feet
            // are hidden and the leaves seem to rise from behind the stone.
            stem.MoveTo(256 + side * 140, 196);
            stem.CubicTo(256 + side * 214, 166, 256 + side * 212, 84, 256 + side * 156, 40);
            Laurel(c, stem, 6, 28, 54, 12, s.Leaf, s.LeafLo);
        }

        using var baseFront = new SKPath();
        // A band with an oval at its lower edge gives the curved front of a round slab; the cap's
        // front is built the same way.
        baseFront.AddRect(new SKRect(64, 300, 448, 344));
        baseFront.AddOval(new SKRect(64, 320, 448, 364));
        using var column = new SKPath();
        column.MoveTo(108, 206);
        column.LineTo(404, 206);
        column.LineTo(388, 304);
        column.LineTo(124, 304);
        column.Close();
        using var capFront = new SKPath();
        capFront.AddRect(new SKRect(80, 190, 432, 222));
        capFront.AddOval(new SKRect(80, 200, 432, 244));
        // The oval's centre is y 190, half of the canvas height of 380. Whatever stands on the
        // pedestal relies on that, so moving the cap breaks the placement.
        using var capTop = ArtShapes.Oval(new SKRect(80, 160, 432, 220));
        using var baseTop = ArtShapes.Oval(new SKRect(64, 278, 448, 322));
        // All the stone parts are joined for one outer outline; outlining them one by one would
        // draw heavy edges where they overlap.
        using var whole = ArtShapes.Union(baseFront, baseTop, column, capFront, capTop);
        Silhouette(c, whole, 11);

        using var baseAll = ArtShapes.Union(baseFront, baseTop);
        // Both gradient points share the same y, so the bands stand upright. Dark ends and the
        // lightest band at 0.45, about x 237 and a little left of the middle, make the flat shape
        // look round.
        Fill(c, baseAll, new SKPoint(64, 0), new SKPoint(448, 0), [s.Lo, s.Mid, s.Hi, s.Mid, s.Lo], [0, 0.3f, 0.45f, 0.7f, 1]);
        Fill(c, baseTop, s.Hi, s.Mid);
        Line(c, baseTop, 4);
        Line(c, baseAll, 4);

        Fill(c, column, new SKPoint(108, 0), new SKPoint(404, 0), [s.Lo, s.Mid, s.Hi, s.Mid, s.Lo], [0, 0.28f, 0.42f, 0.72f, 1]);
        Clipped(c, column, () =>
        {
            // fluting
            using var flutes = new SKPath();
            for (var i = 1; i < 9; i++)
            {
                // Eight grooves divide the column's top width of 296 into nine equal parts, the
                // first at about x 141.
                var x = 108 + i * 296 / 9f;
                flutes.MoveTo(x, 206);
                // Each foot moves toward the middle by 5.5 percent of its distance from it, so the
                // grooves lean in with the tapering column: the first one shifts by about 6 units.
                flutes.LineTo(x + (256 - x) * 0.055f, 304);
            }
            Stroke(c, flutes, 5, s.Trim.WithAlpha(110));
            Shade(c, column, 60, 0.5f);
        });
        // a plaque with a star
        using var plaque = ArtKit.RoundRect(200, 232, 312, 290, 14);
        Fill(c, plaque, s.Trim, ArtPaint.Darker(s.Trim, 0.8f));
        Line(c, plaque, 4);
        using var star = ArtShapes.RoundStar(256, 262, 22, 10, 5, 3);
        Fill(c, star, s.Hi, s.Mid);
        Line(c, column, 4);

        // The cap is painted after column and plaque, because it must cover the column's head,
        // which starts at y 206 inside it.
        using var cap = ArtShapes.Union(capFront, capTop);
        Fill(c, cap, new SKPoint(80, 0), new SKPoint(432, 0), [s.Lo, s.Mid, s.Hi, s.Mid, s.Lo], [0, 0.3f, 0.45f, 0.7f, 1]);
        // The light is centred up and left of the oval's own middle, in keeping with the bright
        // bands on the sides.
        FillRadial(c, capTop, new SKPoint(220, 176), 230, s.Hi, s.Mid);
        using var rim = ArtShapes.Oval(new SKRect(112, 170, 400, 210));
        Stroke(c, rim, 5, s.Lo.WithAlpha(120));
        Line(c, capTop, 4);
        Line(c, cap, 4);
        Glint(c, new SKRect(90, 166, 420, 214), 160, 40, 7, 200);
        Sparkle(c, 440, 196, 16, SKColors.White);
        Sparkle(c, 78, 292, 12, SKColors.White);
    }
}
