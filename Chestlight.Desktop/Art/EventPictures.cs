/*
 * Paints event banners on a 384 by 256 canvas, one painter callback per event number. Draw layers
 * each banner from back to front: gradient tile, clipped pattern, soft glow, symbol, sheen and
 * border. The event number picks the colours and pattern from Looks and the symbol method from
 * Symbols, so both tables must keep the same order and hold Count entries. Symbol methods place
 * their shapes around the centre (Cx, Cy) and mostly paint them through Sticker; where shapes
 * overlap, the later call lies on top. Nothing is kept between paintings.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The sixteen game-event banners ("Event/Event_{n}"): a rounded tile in the event's own colours with a
/// pattern of its own, and a bold sticker that names the mode at a glance.
/// </summary>
public sealed class EventPictures : PictureFamily
{
    /// <summary>
    /// Looks and Symbols are indexed up to Count - 1 without a check, so raising this needs a new
    /// entry in both.
    /// </summary>
    public const int Count = 16;
    private const int W = 384, H = 256;
    private const float Cx = W / 2f, Cy = H / 2f;

    /// <summary>
    /// Pattern is the case number read by the Pattern method: 0 stripes, 1 rings, 2 dots, anything
    /// else a checker.
    /// </summary>
    private sealed record Look(SKColor Top, SKColor Bottom, int Pattern);

    private static readonly Look[] Looks =
    [
        new(Hex(0x2B3FA8), Hex(0x131B5A), 0), // 0 lights pulled on a rope
        new(Hex(0x18A6A0), Hex(0x0B5A66), 1), // 1 a bell
        new(Hex(0x36B85A), Hex(0x196A38), 2), // 2 a flag
        new(Hex(0x8A4AD8), Hex(0x3E1E7A), 3), // 3 a pillar under siege
        new(Hex(0xFF9A2E), Hex(0xB2480E), 0), // 4 treasure
        new(Hex(0x58B8FF), Hex(0x2A62C8), 1), // 5 a duel in the sky
        new(Hex(0xE04AB8), Hex(0x7A1A6A), 2), // 6 an orb
        new(Hex(0xF0484E), Hex(0x8A1428), 3), // 7 five players
        new(Hex(0xB07A48), Hex(0x5A3418), 0), // 8 a tower
        new(Hex(0x6E9A3A), Hex(0x2E4A18), 1), // 9 a mire
        new(Hex(0x6A7C9E), Hex(0x2C344E), 2), // 10 gears in a storm
        new(Hex(0xC8402E), Hex(0x5A140E), 3), // 11 a colossus' tracks
        new(Hex(0x4A3AC8), Hex(0x1C145E), 0), // 12 ten players
        new(Hex(0xFF7AA8), Hex(0xB02E62), 1), // 13 twins
        new(Hex(0xA8D83A), Hex(0x4E7A14), 2), // 14 a pebble ball
        new(Hex(0x243A7A), Hex(0x0E1838), 3), // 15 the league
    ];

    private static readonly SKColor Ivory = Hex(0xFFF6E0);
    private static readonly SKColor Gold = Hex(0xFFC93C);

    public EventPictures()
    {
        for (var n = 0; n < Count; n++)
        {
            // Each lambda needs its own copy, since the loop's single n stands at 16 once the loop
            // ends.
            var index = n;
            Add($"Event/Event_{n}", W, H, c => Draw(c, index));
        }
    }

    private static void Draw(SKCanvas c, int n)
    {
        var look = Looks[n];
        // The 8-pixel inset leaves room for the border stroked along this same path at the end.
        using var tile = ArtKit.RoundRect(8, 8, W - 8, H - 8, 40);
        Fill(c, tile, look.Top, look.Bottom);
        // Only the pattern is clipped, as its lines and circles run past the tile; symbols are
        // drawn unclipped and must fit by their own coordinates.
        Clipped(c, tile, () => Pattern(c, look.Pattern, n));
        Glow(c, W / 2f, H / 2f, 150, new SKColor(255, 255, 255, 60));
        Symbols[n](c);
        Sheen(c, tile, 70, 0.4f);
        Stroke(c, tile, 8, ArtKit.Outline);
    }

    /// <summary>Faint stripes, rings, dots or a checker, in white over the tile.</summary>
    private static void Pattern(SKCanvas c, int kind, int n)
    {
        // An alpha of 26 out of 255 is about 10%, which keeps the pattern behind the symbol. The
        // cases below change width or style on this one paint before drawing.
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 26), Style = SKPaintStyle.Stroke, StrokeWidth = 16 };
        switch (kind)
        {
            case 0:
                // Each stripe climbs H to the right over the full height, so starting at -H is
                // what covers the upper left corner: the first line runs from (-256, 256) to (0,
                // 0).
                for (var x = -H; x < W + H; x += 56) c.DrawLine(x, H, x + H, 0, p);
                break;
            case 1:
                p.StrokeWidth = 10;
                // The centre lies 20 below the canvas, so only the upper arcs show; the radii run
                // from 40 to 304.
                for (var r = 40; r < 320; r += 44) c.DrawCircle(W / 2f, H + 20, r, p);
                break;
            case 2:
                p.Style = SKPaintStyle.Fill;
                // Integer division of y by 44 gives the row number (20 is row 0, 64 is row 1), and
                // odd rows move right by 22, half a step.
                for (var y = 20; y < H; y += 44)
                    for (var x = 20 + (y / 44 % 2) * 22; x < W; x += 44) c.DrawCircle(x, y, 7, p);
                break;
            default:
                p.Style = SKPaintStyle.Fill;
                // Row number plus n decides which column starts the row: for n = 3, row 0 starts
                // at x = 48 and row 1 at 0. The step of 96 skips every other square.
                for (var y = 0; y < H; y += 48)
                    for (var x = (y / 48 + n) % 2 * 48; x < W; x += 96) c.DrawRect(x, y, 48, 48, p);
                break;
        }
    }

    /// <summary>A sticker: outline and shadow, a gradient, a sheen.</summary>
    private static void Sticker(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float outline = 9)
    {
        // The silhouette goes first so that the fill covers its inner part; small shapes pass a
        // thinner outline to keep their form.
        Silhouette(c, path, outline);
        Fill(c, path, top, bottom);
        Sheen(c, path, 80, 0.45f);
    }

    /// <summary>The sticker of each event, by event number.</summary>
    private static readonly Action<SKCanvas>[] Symbols =
    [
        TugOfLights, Bell, Flag, BesiegedPillar, Treasure, SkyDuel, Orb, c => Places(c, 5, 78, 34),
        Tower, Mire, StormGears, Footprints, c => Places(c, 10, 86, 20), Twins, PebbleBall, League,
    ];

    /// <summary>Two lights pulling on a rope.</summary>
    private static void TugOfLights(SKCanvas c)
    {
        // The two control points pull 40 up and 40 down, which bends the rope into an S. Its ends
        // lie inside the orbs, which are drawn later and hide them.
        using var rope = new SKPath();
        rope.MoveTo(100, Cy);
        rope.CubicTo(150, Cy - 40, 234, Cy + 40, 284, Cy);
        using var ropeFill = ArtShapes.StrokeToFill(rope, 16);
        Sticker(c, ropeFill, Hex(0xE8C48A), Hex(0xA87A3A), 6);
        foreach (var (x, colour) in new[] { (96f, Gold), (288f, Hex(0x7AE8FF)) })
        {
            Glow(c, x, Cy, 80, colour.WithAlpha(140));
            using var orb = ArtShapes.Circle(x, Cy, 48);
            Sticker(c, orb, Lighter(colour, 0.5f), colour);
        }
    }

    private static void Bell(SKCanvas c)
    {
        using var bell = new SKPath();
        // The outline goes down the right side, across the rim and back up the left with the same
        // offsets mirrored about Cx; change both sides together to keep the bell symmetrical.
        bell.MoveTo(Cx, Cy - 92);
        bell.CubicTo(Cx + 52, Cy - 92, Cx + 58, Cy - 30, Cx + 62, Cy + 20);
        bell.CubicTo(Cx + 66, Cy + 52, Cx + 88, Cy + 60, Cx + 88, Cy + 72);
        bell.LineTo(Cx - 88, Cy + 72);
        bell.CubicTo(Cx - 88, Cy + 60, Cx - 66, Cy + 52, Cx - 62, Cy + 20);
        bell.CubicTo(Cx - 58, Cy - 30, Cx - 52, Cy - 92, Cx, Cy - 92);
        bell.Close();
        using var clapper = ArtShapes.Circle(Cx, Cy + 84, 20);
        // Painted before the bell so that the rim at Cy + 72 hides its upper part; only the piece
        // down to Cy + 104 hangs out.
        Sticker(c, clapper, Gold, ArtPaint.Darker(Gold, 0.7f), 7);
        Sticker(c, bell, Hex(0xFFE07A), Hex(0xE09A16));
        using var ring = new SKPath();
        // Starting at 180 degrees and sweeping 180 clockwise gives the upper half of the circle, a
        // handle standing on the bell's top.
        ring.AddArc(new SKRect(Cx - 18, Cy - 118, Cx + 18, Cy - 82), 180, 180);
        // A wide dark stroke under a narrow gold one makes an outlined line: (20 - 9) / 2 leaves
        // 5.5 of dark on each side.
        Stroke(c, ring, 20, ArtKit.Outline);
        Stroke(c, ring, 9, Gold);
    }

    private static void Flag(SKCanvas c)
    {
        using var pole = ArtKit.RoundRect(Cx - 74, Cy - 100, Cx - 56, Cy + 104, 8);
        Sticker(c, pole, Ivory, Hex(0xC8BCA0), 7);
        using var flag = new SKPath();
        // The cloth starts at Cx - 58, 2 inside the pole's right edge at Cx - 56, so no gap shows
        // between them.
        flag.MoveTo(Cx - 58, Cy - 96);
        flag.CubicTo(Cx - 10, Cy - 120, Cx + 30, Cy - 70, Cx + 96, Cy - 88);
        flag.LineTo(Cx + 84, Cy + 6);
        flag.CubicTo(Cx + 30, Cy + 22, Cx - 10, Cy - 28, Cx - 58, Cy - 6);
        flag.Close();
        Sticker(c, flag, Hex(0xFF6A6A), Hex(0xC81E36));
        using var star = ArtShapes.RoundStar(Cx + 14, Cy - 52, 26, 11, 5, 2);
        Sticker(c, star, Ivory, Gold, 4);
    }

    private static void BesiegedPillar(SKCanvas c)
    {
        // Cap, shaft and base overlap by 4 where they meet, so the union is one piece with no
        // outline between its parts.
        using var pillar = ArtShapes.Union(
            ArtKit.RoundRect(Cx - 60, Cy - 104, Cx + 60, Cy - 76, 8),
            ArtKit.RoundRect(Cx - 42, Cy - 80, Cx + 42, Cy + 80, 6),
            ArtKit.RoundRect(Cx - 66, Cy + 76, Cx + 66, Cy + 104, 8));
        Sticker(c, pillar, Ivory, Hex(0xB8AC98));
        using var lines = new SKPaint { IsAntialias = true, Color = new SKColor(0x1A, 0x14, 0x33, 70), StrokeWidth = 6 };
        for (var x = -24; x <= 24; x += 24) c.DrawLine(Cx + x, Cy - 70, Cx + x, Cy + 70, lines);
        using var bolt = ArtShapes.Bolt(Cx + 84, Cy - 30, 130);
        Sticker(c, bolt, Hex(0xFFF27A), Gold, 6);
    }

    private static void Treasure(SKCanvas c)
    {
        using var gem = ArtShapes.Gem(Cx, Cy + 4, 190, 170);
        Sticker(c, gem, Hex(0x8AF0FF), Hex(0x1E8AD8));
        using var facet = new SKPath();
        // An open V, left unclosed so that no line joins its two upper ends.
        facet.MoveTo(Cx - 52, Cy - 68);
        facet.LineTo(Cx, Cy + 102);
        facet.LineTo(Cx + 52, Cy - 68);
        Line(c, facet, 5);
        Sparkle(c, Cx + 106, Cy - 70, 26, Ivory);
        Sparkle(c, Cx - 110, Cy + 50, 18, Ivory);
    }

    private static void SkyDuel(SKCanvas c)
    {
        // The bar's underside at Cy + 54 matches the lowest points of the two outer circles,
        // giving the cloud a flat base.
        using var cloud = ArtShapes.Union(ArtShapes.Circle(Cx - 50, Cy + 10, 44), ArtShapes.Circle(Cx + 6, Cy - 20, 58),
            ArtShapes.Circle(Cx + 62, Cy + 14, 40), ArtKit.RoundRect(Cx - 94, Cy + 10, Cx + 102, Cy + 54, 22));
        Sticker(c, cloud, SKColors.White, Hex(0xC8DCF4));
        using var left = ArtShapes.Bolt(Cx - 40, Cy + 70, 110);
        using var right = ArtShapes.Bolt(Cx + 44, Cy + 76, 96);
        Sticker(c, left, Hex(0xFFF27A), Gold, 6);
        Sticker(c, right, Hex(0xFFF27A), Gold, 6);
    }

    private static void Orb(SKCanvas c)
    {
        using var ring = new SKPath();
        ring.AddOval(new SKRect(Cx - 120, Cy - 30, Cx + 120, Cy + 30));
        using var band = ArtShapes.StrokeToFill(ring, 16);
        using var orb = ArtShapes.Circle(Cx, Cy, 76);
        // The full ring is painted first and the orb then covers its middle; the front half is
        // drawn again at the end.
        Sticker(c, band, Gold, ArtPaint.Darker(Gold, 0.7f), 6);
        Glow(c, Cx, Cy, 110, Hex(0xFF9AF0).WithAlpha(120));
        Silhouette(c, orb, 9);
        FillRadial(c, orb, new SKPoint(Cx - 26, Cy - 30), 110, Hex(0xFFD0F8), Hex(0xA02090));
        Glint(c, new SKRect(Cx - 56, Cy - 56, Cx + 56, Cy + 56), 200, 60, 12);
        // the front of the ring passes over the orb
        using var front = new SKPath();
        // Angles run clockwise from the right, so 15 to 165 degrees is the lower, nearer half. The
        // ends fall about 116 from the centre, outside the orb's radius of 76, where they join the
        // ring already painted.
        front.AddArc(new SKRect(Cx - 120, Cy - 30, Cx + 120, Cy + 30), 15, 150);
        Stroke(c, front, 26, ArtKit.Outline);
        Stroke(c, front, 14, Gold);
    }

    private static void Tower(SKCanvas c)
    {
        // The three battlements are 30 wide with gaps of 29 and reach 10 down into the parapet,
        // which overlaps the body by 8, so everything merges into one outline.
        using var tower = ArtShapes.Union(
            ArtKit.RoundRect(Cx - 54, Cy - 52, Cx + 54, Cy + 100, 6),
            ArtKit.RoundRect(Cx - 74, Cy - 80, Cx + 74, Cy - 44, 6),
            ArtKit.RoundRect(Cx - 74, Cy - 108, Cx - 44, Cy - 70, 4),
            ArtKit.RoundRect(Cx - 15, Cy - 108, Cx + 15, Cy - 70, 4),
            ArtKit.RoundRect(Cx + 44, Cy - 108, Cx + 74, Cy - 70, 4));
        Sticker(c, tower, Hex(0xE8DCC8), Hex(0x9A8A74));
        using var door = ArtKit.RoundRect(Cx - 20, Cy + 40, Cx + 20, Cy + 100, 18);
        Solid(c, door, Hex(0x5A3418));
        using var ball = ArtShapes.Circle(Cx + 110, Cy - 80, 26);
        Sticker(c, ball, Hex(0xFF8A5A), Hex(0xC83A1E), 6);
    }

    private static void Mire(SKCanvas c)
    {
        using var waves = ArtShapes.Waves(Cx, Cy + 56, 260, 22, 2, 18);
        Sticker(c, waves, Hex(0x9AD45A), Hex(0x4A7A20), 7);
        foreach (var (x, y, r) in new[] { (Cx - 60f, Cy - 30f, 30f), (Cx + 34f, Cy - 60f, 22f), (Cx + 90f, Cy - 10f, 16f), (Cx - 10f, Cy + 4f, 12f) })
        {
            using var bubble = ArtShapes.Circle(x, y, r);
            Silhouette(c, bubble, 5, 0.5f);
            // Offset and gradient radius grow with r, so bubbles of any size are lit alike: for r
            // = 30 the highlight moves 12 left and up and the gradient reaches 48, just past the
            // far edge at about 47.
            FillRadial(c, bubble, new SKPoint(x - r * 0.4f, y - r * 0.4f), r * 1.6f, SKColors.White, Hex(0xA8E07A));
        }
    }

    private static void StormGears(SKCanvas c)
    {
        // The gear centres are about 120 apart, the sum of the two sizes 76 + 44; keep that
        // relation when resizing either. The big gear is painted second and lies on top.
        using var big = ArtShapes.Gear(Cx - 30, Cy + 10, 76, 9);
        using var small = ArtShapes.Gear(Cx + 74, Cy - 50, 44, 7);
        Sticker(c, small, Hex(0xE8EEFA), Hex(0x8A98B8), 7);
        Sticker(c, big, Hex(0xFFD95A), Hex(0xC8861A));
        using var bolt = ArtShapes.Bolt(Cx + 96, Cy + 56, 100);
        Sticker(c, bolt, Hex(0xA8F4FF), Hex(0x3AA8E8), 6);
    }

    /// <summary>The colossus' footprints coming closer.</summary>
    private static void Footprints(SKCanvas c)
    {
        // Size grows from 90 to 170 towards the right, and the largest is painted last, so it lies
        // over the others where they touch.
        foreach (var (x, y, size) in new[] { (Cx - 110f, Cy + 50f, 90f), (Cx - 10f, Cy - 10f, 130f), (Cx + 110f, Cy + 30f, 170f) })
        {
            using var paw = ArtShapes.Paw(x, y, size);
            Sticker(c, paw, Hex(0xFFE0C8), Hex(0xC89A78), 7);
        }
    }

    private static void Twins(SKCanvas c)
    {
        // Same star twice, 58 to either side of the centre and tilted by opposite angles; the eye
        // loop below repeats the 58, so move them together.
        using var a = ArtShapes.RoundStar(Cx - 58, Cy + 6, 76, 34, 5, 6, -12);
        using var b = ArtShapes.RoundStar(Cx + 58, Cy + 6, 76, 34, 5, 6, 12);
        Sticker(c, a, Hex(0xFFF27A), Gold);
        Sticker(c, b, Hex(0x9AF4FF), Hex(0x3AA8E8));
        foreach (var x in new[] { Cx - 58, Cx + 58 })
        {
            using var eye = new SKPaint { IsAntialias = true, Color = ArtKit.Outline };
            c.DrawCircle(x - 12, Cy, 6, eye);
            c.DrawCircle(x + 12, Cy, 6, eye);
        }
    }

    private static void PebbleBall(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each dash steps 18 right and 34 down. They are painted before the ball, which hides
            // the right ends of the lower two.
            using var dash = ArtKit.RoundRect(Cx - 160 + i * 18, Cy - 40 + i * 34, Cx - 70 + i * 18, Cy - 24 + i * 34, 8);
            Solid(c, dash, new SKColor(255, 255, 255, 150));
        }
        using var ball = ArtShapes.Circle(Cx + 20, Cy, 84);
        Silhouette(c, ball, 9);
        FillRadial(c, ball, new SKPoint(Cx - 10, Cy - 30), 130, Hex(0xF4F0E4), Hex(0xA89A80));
        using var seam = new SKPath();
        // Two circles of radius 70, centred 40 left and right of the ball's middle, each give only
        // the 120-degree arc facing the other. AddArc starts a new contour, so no line joins them.
        seam.AddArc(new SKRect(Cx - 90, Cy - 70, Cx + 50, Cy + 70), -60, 120);
        seam.AddArc(new SKRect(Cx - 10, Cy - 70, Cx + 130, Cy + 70), 120, 120);
        Line(c, seam, 7);
        Glint(c, new SKRect(Cx - 44, Cy - 64, Cx + 84, Cy + 64), 200, 50, 12);
    }

    private static void League(SKCanvas c)
    {
        using var shield = ArtShapes.Shield(new SKRect(Cx - 78, Cy - 80, Cx + 78, Cy + 106), 14);
        Sticker(c, shield, Hex(0x4A7AF0), Hex(0x1E3A9A));
        using var crown = ArtShapes.Crown(Cx, Cy - 4, 110);
        Sticker(c, crown, Hex(0xFFE07A), Hex(0xE09A16), 6);
        using var laurel = new SKPath();
        laurel.MoveTo(Cx - 50, Cy + 70);
        laurel.QuadTo(Cx, Cy + 96, Cx + 50, Cy + 70);
        Stroke(c, laurel, 12, ArtKit.Outline);
        Stroke(c, laurel, 5, Ivory);
    }

    /// <summary>A ring of players' tokens with the winner's crowned token on top.</summary>
    private static void Places(SKCanvas c, int count, float ring, float r)
    {
        const float cx = W / 2f, cy = H / 2f + 4;
        for (var i = 0; i < count; i++)
        {
            // Starting at -90 degrees puts token 0 at the top, and the rest follow clockwise. With
            // five tokens and a ring of 78, token 0 is at (192, 54) and token 1, at -18 degrees,
            // near (285, 108).
            var a = (-90 + i * 360f / count) * MathF.PI / 180;
            // The factor 1.25 widens the ring into an ellipse to suit the wide tile.
            var x = cx + ring * 1.25f * MathF.Cos(a);
            var y = cy + ring * MathF.Sin(a);
            using var token = ArtShapes.Circle(x, y, r);
            // Token 0 is gold and the rest blend from red towards light blue. The cast matters, as
            // integer division would give 0 for each; with five tokens the shares are 0.2 to 0.8.
            var colour = i == 0 ? Gold : Mix(Hex(0xFF6A6A), Hex(0x7AE8FF), i / (float)count);
            Sticker(c, token, Lighter(colour, 0.35f), colour, 6);
        }
        using var star = ArtShapes.RoundStar(cx, cy, 40, 18, 5, 3);
        Sticker(c, star, Ivory, Gold, 6);
    }
}
