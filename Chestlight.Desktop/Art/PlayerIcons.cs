/*
 * Draws 25 icons on a 256 by 256 canvas, each a patterned tile with one subject on top. The
 * constructor registers a name and a draw callback per icon; the callback runs TileBack first,
 * then the Subjects entry with the same index, so a subject can rely on the tile lying beneath it.
 * Subjects paint from back to front in fixed canvas coordinates, mostly through Part for solid
 * shapes and Eye, DotEye, Smile and Cheeks for faces. The two static tables are the only shared
 * data and are just read, so one drawing leaves nothing behind for the next.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The 25 plain player icons ("Icon/Icon_0".."Icon/Icon_24"): friendly creatures and symbols, each on a tile of
/// its own colour with a soft pattern. The icons of heroes (25 and up) are drawn with the heroes.
/// </summary>
public sealed class PlayerIcons : PictureFamily
{
    /// <summary>
    /// Must equal the length of both Tiles and Subjects. The tables are indexed only inside the
    /// draw callback, so a table that is too short lets the constructor finish and throws when the
    /// missing icon is drawn.
    /// </summary>
    public const int Count = 25;
    /// <summary>
    /// Default silhouette width that Part and the hand-built subjects pass on. It is a width, not
    /// to be confused with ArtKit.Outline, which is used below as a colour.
    /// </summary>
    private const float Outline = 8;

    /// <summary>
    /// Tile colours by icon number, parallel to Subjects: entry 4 (0x4A5AC8 to 0x262E84) is the
    /// tile behind HeartGem. The bottom colour is also darkened to give the tile its border.
    /// </summary>
    private static readonly (uint top, uint bottom)[] Tiles =
    [
        (0x6CCBFF, 0x2B86E8), (0x4FD8C4, 0x159C8E), (0xB784FF, 0x6A3AD8), (0xFF9EC4, 0xE2508A), (0x4A5AC8, 0x262E84),
        (0x8EE07A, 0x36A846), (0x3A4AA8, 0x18205E), (0xFFB45C, 0xE8701E), (0x7EDB8C, 0x2E9E58), (0xC8B0FF, 0x8466E0),
        (0x5A52C8, 0x2A2270), (0x6EE6F0, 0x1AA0C0), (0xFFE27A, 0xF0A81E), (0x9ED8FF, 0x4A9AE8), (0xFF7A7A, 0xC8283C),
        (0x7AA8FF, 0x3A5CE0), (0xFFC8A0, 0xF08A5A), (0x9A6AE8, 0x52289E), (0x2E8A8A, 0x144C5A), (0x6FD6B0, 0x22987A),
        (0x8A5AE0, 0x4A1EA0), (0x56D0D8, 0x1E8EA8), (0xFFA84A, 0xE0601A), (0xA8E86A, 0x4AA82E), (0x3048A8, 0x141C58),
    ];

    /// <summary>
    /// The position here is the icon number, so SunFace is Icon_0 and Comet is Icon_24. Inserting
    /// or reordering entries changes which picture an existing name shows; a new subject belongs at
    /// the end, with a new Tiles entry and a higher Count.
    /// </summary>
    private static readonly Action<SKCanvas>[] Subjects =
    [
        SunFace, Cat, StarFace, Frog, HeartGem, Owl, Rocket, Bear, Mushroom, Bunny,
        SleepyMoon, Fish, Flower, Penguin, CrownIcon, Chick, Cactus, Ghost, Planet, Fox,
        BoltIcon, PawIcon, Robot, Hatchling, Comet,
    ];

    public PlayerIcons()
    {
        for (var i = 0; i < Count; i++)
        {
            // A for loop has one variable for all its rounds, so a callback that captured i and
            // ran after the loop would see 25 and index past both tables. The copy gives each
            // callback its own number.
            var index = i;
            Add($"Icon/Icon_{i}", 256, 256, c =>
            {
                TileBack(c, index);
                Subjects[index](c);
            });
        }
    }

    /// <summary>
    /// Paints the tile's gradient, a faint white pattern, a glow and the border, in that order. The
    /// pattern depends on the index modulo 3, so neighbouring icon numbers differ: 3 gets stripes,
    /// 4 gets dots, 5 gets rings.
    /// </summary>
    private static void TileBack(SKCanvas c, int index)
    {
        var (top, bottom) = Tiles[index];
        using var tile = ArtKit.RoundRect(6, 6, 250, 250, 44);
        Fill(c, tile, Hex(top), Hex(bottom));
        // The patterns and the glow run past the tile on purpose, and the clip cuts them to its
        // rounded corners.
        Clipped(c, tile, () =>
        {
            using var pattern = new SKPath();
            switch (index % 3)
            {
                case 0:
                    // Each stripe climbs 256 to the right as it rises 256, so the starts must
                    // begin at -256 for the stripes to cover the upper left half as well.
                    for (var x = -256; x < 256; x += 48)
                    {
                        pattern.MoveTo(x, 256);
                        pattern.LineTo(x + 256, 0);
                    }
                    Stroke(c, pattern, 16, SKColors.White.WithAlpha(26));
                    break;
                case 1:
                    // Every second row is shifted by half the 44 step. Integer division gives the
                    // row number: y 24 is row 0 and starts at x 20, y 68 is row 1 and starts at x
                    // 42, y 112 is row 2 and starts at 20 again.
                    for (var y = 24; y < 256; y += 44)
                        for (var x = y / 44 % 2 * 22 + 20; x < 256; x += 44) pattern.AddCircle(x, y, 6);
                    Solid(c, pattern, SKColors.White.WithAlpha(34));
                    break;
                default:
                    // The circles share one centre and are stroked rather than filled, so they
                    // show as separate rings 44 apart.
                    for (var r = 40; r < 380; r += 44) pattern.AddCircle(128, 140, r);
                    Stroke(c, pattern, 10, SKColors.White.WithAlpha(22));
                    break;
            }
            Glow(c, 128, 120, 130, SKColors.White.WithAlpha(60));
        });
        // Drawn outside the clip, which would otherwise cut off the outer half of the stroke. With
        // the tile inset by 6 and a stroke of 6, the border ends 3 short of the canvas edge.
        Stroke(c, tile, 6, ArtPaint.Darker(Hex(bottom), 0.65f));
    }

    // ---- shared features ----

    private static void Eye(SKCanvas c, float x, float y, float r, float look = 0)
    {
        // The white is taller than it is wide, and r is half its width. A negative look turns the
        // pupil left, a positive one right, and 0 looks straight ahead.
        using var white = ArtShapes.Oval(new SKRect(x - r, y - r * 1.15f, x + r, y + r * 1.15f));
        Solid(c, white, SKColors.White);
        Line(c, white, 3.5f);
        // The pupil moves by 0.3r at full look and has a radius of 0.6r, so it reaches 0.9r and
        // stays inside the white as long as look is between -1 and 1. The glint below uses the
        // same shift so that it travels with the pupil.
        using var pupil = ArtShapes.Circle(x + look * r * 0.3f, y + r * 0.15f, r * 0.6f);
        Solid(c, pupil, ArtKit.Outline);
        using var glint = ArtShapes.Circle(x + look * r * 0.3f - r * 0.22f, y - r * 0.12f, r * 0.22f);
        Solid(c, glint, SKColors.White);
    }

    /// <summary>A simple dark dot eye with a glint, for small faces.</summary>
    private static void DotEye(SKCanvas c, float x, float y, float r)
    {
        using var e = ArtShapes.Oval(new SKRect(x - r, y - r * 1.2f, x + r, y + r * 1.2f));
        Solid(c, e, ArtKit.Outline);
        using var g = ArtShapes.Circle(x - r * 0.3f, y - r * 0.4f, r * 0.35f);
        Solid(c, g, SKColors.White);
    }

    /// <summary>
    /// The point x, y is the centre of the circle the mouth is cut from, not the mouth itself,
    /// which hangs w / 2 lower: SunFace passes y 138 and w 42, so its smile bottoms out at 159.
    /// </summary>
    private static void Smile(SKCanvas c, float x, float y, float w, float width = 6)
    {
        using var p = new SKPath();
        // Skia measures angles clockwise from the right, with y pointing down, so 20 to 160
        // degrees is the lower part of the circle, even about the middle.
        p.AddArc(new SKRect(x - w / 2, y - w / 2, x + w / 2, y + w / 2), 20, 140);
        Stroke(c, p, width, ArtKit.Outline);
    }

    /// <summary>
    /// Both cheeks go into one path and are filled once with a see-through pink. Ovals that overlap
    /// or coincide therefore do not turn darker where they meet.
    /// </summary>
    private static void Cheeks(SKCanvas c, float x0, float x1, float y, float r)
    {
        using var p = new SKPath();
        p.AddOval(new SKRect(x0 - r, y - r * 0.6f, x0 + r, y + r * 0.6f));
        p.AddOval(new SKRect(x1 - r, y - r * 0.6f, x1 + r, y + r * 0.6f));
        Solid(c, p, Hex(0xFF6A8A).WithAlpha(120));
    }

    /// <summary>A pair of ears: the left one as given, the right one mirrored about the middle.</summary>
    private static SKPath Ears(SKPoint a, SKPoint b, SKPoint tip)
    {
        // The points describe the left ear; the right one is reflected by 256 - x, which holds
        // only for a head centred on x 128. The caller owns the returned path and must dispose it.
        using var left = new SKPath();
        left.AddPoly([a, b, tip], true);
        using var right = new SKPath();
        right.AddPoly([new SKPoint(256 - a.X, a.Y), new SKPoint(256 - b.X, b.Y), new SKPoint(256 - tip.X, tip.Y)], true);
        return ArtShapes.Union(left, right);
    }

    /// <summary>An oval head with pointed ears, rounded off.</summary>
    private static SKPath EaredHead(SKRect face, SKPoint a, SKPoint b, SKPoint tip, float corner)
    {
        // Ears and oval are merged before rounding, so the corners where an ear meets the head are
        // softened too and no line crosses the face at the ear's base. The caller disposes the
        // result.
        using var oval = ArtShapes.Oval(face);
        using var ears = Ears(a, b, tip);
        return ArtShapes.Rounded(ArtShapes.Union(oval, ears), corner);
    }

    /// <summary>
    /// The usual way to draw a solid shape: silhouette first, then the fill from hi to lo over it,
    /// then a thin line over the fill's edge. Overlapping pieces must be merged into one outline
    /// beforehand, or the line would show their inner edges. Small details laid on or beside a main
    /// shape pass a thinner outline and a shadow of 0.
    /// </summary>
    private static void Part(SKCanvas c, SKPath p, uint hi, uint lo, float outline = Outline, float shadow = 1)
    {
        Silhouette(c, p, outline, shadow);
        Fill(c, p, Hex(hi), Hex(lo));
        Line(c, p, 3);
    }

    // ---- subjects ----

    private static void SunFace(SKCanvas c)
    {
        using var rays = ArtShapes.RoundStar(128, 132, 104, 74, 12, 10);
        Part(c, rays, 0xFFD84A, 0xFF9A1E);
        // The disc is filled and lined without a silhouette, since it lies wholly on the rays
        // already drawn.
        using var face = ArtShapes.Circle(128, 132, 66);
        Fill(c, face, Hex(0xFFF48A), Hex(0xFFC83A));
        Line(c, face, 4);
        DotEye(c, 104, 122, 9);
        DotEye(c, 152, 122, 9);
        Cheeks(c, 90, 166, 146, 11);
        Smile(c, 128, 138, 42);
    }

    private static void Cat(SKCanvas c)
    {
        using var hr = EaredHead(new SKRect(46, 70, 210, 216), new SKPoint(52, 116), new SKPoint(62, 36), new SKPoint(112, 80), 10);
        Part(c, hr, 0xFFB05A, 0xE8741E);
        // These points lie inside the outer ear triangle, leaving a rim of fur around the pink.
        using var inner = Ears(new SKPoint(70, 96), new SKPoint(74, 56), new SKPoint(100, 82));
        Solid(c, inner, Hex(0xFFC8D8));
        using var stripes = new SKPath();
        stripes.MoveTo(116, 78);
        stripes.LineTo(118, 100);
        stripes.MoveTo(140, 78);
        stripes.LineTo(138, 100);
        Stroke(c, stripes, 7, Hex(0xC8561A));
        using var muzzle = ArtShapes.Oval(new SKRect(92, 146, 164, 196));
        Solid(c, muzzle, Hex(0xFFF1E0));
        Eye(c, 96, 132, 17, 0.3f);
        Eye(c, 160, 132, 17, 0.3f);
        using var nose = ArtShapes.Polygon(128, 160, 9, 3, 180, 3);
        Solid(c, nose, Hex(0xFF6A8A));
        // Two small smiles side by side make the cat's mouth: with radius 9 around x 120 and 136,
        // their inner ends meet at about 128, right under the nose.
        Smile(c, 120, 166, 18, 4);
        Smile(c, 136, 166, 18, 4);
        using var whiskers = new SKPath();
        // The sign mirrors the whiskers about x 128: for -1 the upper one runs from 84 to 48, for
        // 1 from 172 to 208.
        foreach (var side in new[] { -1f, 1f })
        {
            whiskers.MoveTo(128 + side * 44, 166);
            whiskers.LineTo(128 + side * 80, 160);
            whiskers.MoveTo(128 + side * 44, 176);
            whiskers.LineTo(128 + side * 80, 180);
        }
        Stroke(c, whiskers, 3.5f, ArtKit.Outline);
    }

    private static void StarFace(SKCanvas c)
    {
        using var star = ArtShapes.RoundStar(128, 138, 108, 54, 5, 18);
        Part(c, star, 0xFFF07A, 0xFFA21E);
        Sheen(c, star, 90, 0.4f);
        DotEye(c, 108, 134, 10);
        DotEye(c, 148, 134, 10);
        Cheeks(c, 94, 162, 156, 10);
        Smile(c, 128, 148, 30);
    }

    private static void Frog(SKCanvas c)
    {
        using var head = new SKPath();
        head.AddOval(new SKRect(36, 96, 220, 220));
        head.AddCircle(84, 92, 36);
        head.AddCircle(172, 92, 36);
        using var h = new SKPath();
        // Merges the head oval and the two eye bumps into one contour. Without this, Part's line
        // would trace the full circles across the face.
        head.Simplify(h);
        Part(c, h, 0x9CF06A, 0x3AAE3A);
        Sheen(c, h, 70, 0.4f);
        Eye(c, 84, 90, 22);
        Eye(c, 172, 90, 22);
        using var mouth = new SKPath();
        mouth.AddArc(new SKRect(70, 120, 186, 196), 25, 130);
        Stroke(c, mouth, 7, ArtKit.Outline);
        Cheeks(c, 66, 190, 164, 14);
        using var nostrils = new SKPath();
        nostrils.AddCircle(118, 140, 4);
        nostrils.AddCircle(138, 140, 4);
        Solid(c, nostrils, ArtKit.Outline);
    }

    private static void HeartGem(SKCanvas c)
    {
        using var heart = ArtShapes.Heart(128, 134, 200);
        Part(c, heart, 0xFF7A9A, 0xE0244E);
        using var inner = ArtShapes.Heart(128, 132, 120);
        Fill(c, inner, Hex(0xFFA8BE), Hex(0xFF5A7E));
        Sheen(c, heart, 110, 0.4f);
        Glint(c, new SKRect(50, 56, 130, 136), 190, 60, 9, 220);
        Sparkle(c, 200, 56, 16, SKColors.White);
        Sparkle(c, 56, 200, 11, SKColors.White);
    }

    private static void Owl(SKCanvas c)
    {
        using var br = EaredHead(new SKRect(50, 54, 206, 226), new SKPoint(58, 96), new SKPoint(64, 38), new SKPoint(104, 66), 8);
        Part(c, br, 0xC89060, 0x8A5630);
        using var belly = ArtShapes.Oval(new SKRect(86, 140, 170, 216));
        Solid(c, belly, Hex(0xF4DCB8));
        using var marks = new SKPath();
        // Three feather marks in the upper row and two in the lower, which starts 10 further
        // right, half the step of 20, so they sit in the gaps.
        for (var i = 0; i < 3; i++) marks.AddArc(new SKRect(100 + i * 20, 160, 116 + i * 20, 176), 20, 140);
        for (var i = 0; i < 2; i++) marks.AddArc(new SKRect(110 + i * 20, 184, 126 + i * 20, 200), 20, 140);
        Stroke(c, marks, 4, Hex(0xB88A5A));
        using var disc = new SKPath();
        // The centres are 64 apart and the radii are 32, so the discs just touch at x 128. That is
        // why they can be lined without being merged; a larger radius would show crossing lines.
        disc.AddCircle(96, 110, 32);
        disc.AddCircle(160, 110, 32);
        Solid(c, disc, Hex(0xFFF1DC));
        Line(c, disc, 3);
        Eye(c, 96, 110, 20);
        Eye(c, 160, 110, 20);
        using var beak = ArtShapes.Polygon(128, 142, 14, 3, 180, 4);
        Part(c, beak, 0xFFD04A, 0xF0901E, 4, 0);
    }

    private static void Rocket(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (50f, 60f, 9f), (206f, 90f, 7f), (60f, 180f, 6f), (196f, 196f, 10f) })
            Sparkle(c, x, y, r, SKColors.White);
        using (new SKAutoCanvasRestore(c))
        {
            // Everything up to the end of this block is laid out for an upright rocket and turned
            // 35 degrees clockwise about the canvas centre. The sparkles above are drawn before
            // the turn, so their positions are plain canvas coordinates.
            c.RotateDegrees(35, 128, 128);
            using var flame = ArtShapes.Drop(128, 206, 44, 70);
            // Scaling y by -1 about y 206 turns the drop upside down in place, without moving its
            // centre.
            flame.Transform(SKMatrix.CreateScale(1, -1, 128, 206));
            Part(c, flame, 0xFFF08A, 0xFF6A1E, 6, 0);
            using var fins = new SKPath();
            fins.MoveTo(96, 140);
            fins.LineTo(70, 196);
            fins.LineTo(104, 184);
            fins.Close();
            fins.MoveTo(160, 140);
            fins.LineTo(186, 196);
            fins.LineTo(152, 184);
            fins.Close();
            using var fr = ArtShapes.Rounded(new SKPath(fins), 6);
            // The fins go down before the body, which then hides their inner edges.
            Part(c, fr, 0xFF7A8A, 0xD8284A);
            using var body = new SKPath();
            body.MoveTo(128, 28);
            body.CubicTo(172, 60, 170, 140, 158, 190);
            body.LineTo(98, 190);
            body.CubicTo(86, 140, 84, 60, 128, 28);
            body.Close();
            Part(c, body, 0xFFFFFF, 0xC8D0E6);
            using var window = ArtShapes.Circle(128, 104, 22);
            FillRadial(c, window, new SKPoint(120, 96), 30, Hex(0xA8F0FF), Hex(0x2A8AD8));
            Stroke(c, window, 6, Hex(0x8A96B8));
            Line(c, window, 3);
            using var tip = new SKPath();
            // The nose cone starts from the same apex as the body, (128, 28), so a change to one
            // has to be made to the other.
            tip.MoveTo(128, 28);
            tip.CubicTo(144, 40, 152, 52, 156, 62);
            tip.LineTo(100, 62);
            tip.CubicTo(104, 52, 112, 40, 128, 28);
            tip.Close();
            Solid(c, tip, Hex(0xFF5A74));
            Line(c, tip, 3);
        }
    }

    private static void Bear(SKCanvas c)
    {
        using var head = new SKPath();
        head.AddOval(new SKRect(40, 62, 216, 222));
        head.AddCircle(64, 72, 30);
        head.AddCircle(192, 72, 30);
        using var h = new SKPath();
        // As with the frog, the ears and head become one contour, so no ear circle is lined across
        // the head.
        head.Simplify(h);
        Part(c, h, 0xB27A4E, 0x7A4A28);
        using var ears = new SKPath();
        ears.AddCircle(64, 72, 15);
        ears.AddCircle(192, 72, 15);
        Solid(c, ears, Hex(0xE8B48A));
        using var muzzle = ArtShapes.Oval(new SKRect(86, 140, 170, 204));
        Solid(c, muzzle, Hex(0xF2D2B0));
        Line(c, muzzle, 3);
        DotEye(c, 96, 126, 11);
        DotEye(c, 160, 126, 11);
        using var nose = ArtShapes.Oval(new SKRect(114, 148, 142, 168));
        Solid(c, nose, ArtKit.Outline);
        Smile(c, 128, 170, 28, 5);
        Cheeks(c, 76, 180, 156, 12);
    }

    private static void Mushroom(SKCanvas c)
    {
        using var stem = new SKPath();
        stem.MoveTo(96, 130);
        stem.LineTo(160, 130);
        stem.QuadTo(170, 200, 156, 222);
        stem.LineTo(100, 222);
        stem.QuadTo(86, 200, 96, 130);
        stem.Close();
        Part(c, stem, 0xFFF6E6, 0xE8D2B0);
        DotEye(c, 112, 170, 8);
        DotEye(c, 144, 170, 8);
        Smile(c, 128, 180, 22, 4);
        // Drawn after the stem to hide its flat top. The cap's lower edge arches from y 140 at the
        // sides to 130 in the middle, which is the height where the stem begins.
        using var cap = new SKPath();
        cap.MoveTo(26, 140);
        cap.CubicTo(26, 40, 230, 40, 230, 140);
        cap.QuadTo(128, 120, 26, 140);
        cap.Close();
        Part(c, cap, 0xFF6A6A, 0xD8243C);
        using var dots = new SKPath();
        dots.AddCircle(84, 96, 14);
        dots.AddCircle(136, 72, 16);
        dots.AddCircle(184, 104, 12);
        dots.AddCircle(130, 114, 9);
        Solid(c, dots, SKColors.White);
        Sheen(c, cap, 80, 0.4f);
    }

    private static void Bunny(SKCanvas c)
    {
        using var ears = new SKPath();
        ears.AddRoundRect(new SKRect(78, 18, 118, 130), 20, 20);
        ears.AddRoundRect(new SKRect(138, 18, 178, 130), 20, 20);
        using var head = ArtShapes.Oval(new SKRect(50, 92, 206, 226));
        using var all = ArtShapes.Union(ears, head);
        // The same three steps as Part, written out so that the pink of the inner ears can go
        // between the fill and the line.
        Silhouette(c, all, Outline);
        Fill(c, all, Hex(0xFFFFFF), Hex(0xDCD6F0));
        using var inner = new SKPath();
        inner.AddRoundRect(new SKRect(90, 34, 106, 110), 8, 8);
        inner.AddRoundRect(new SKRect(150, 34, 166, 110), 8, 8);
        Solid(c, inner, Hex(0xFFB8CC));
        Line(c, all, 3);
        DotEye(c, 100, 150, 10);
        DotEye(c, 156, 150, 10);
        Cheeks(c, 84, 172, 176, 12);
        using var nose = ArtShapes.Polygon(128, 170, 8, 3, 180, 3);
        Solid(c, nose, Hex(0xFF6A8A));
        // Two arcs of radius 7 around 121 and 135 meet at x 128, below the nose.
        Smile(c, 121, 176, 14, 4);
        Smile(c, 135, 176, 14, 4);
    }

    private static void SleepyMoon(SKCanvas c)
    {
        using var moon = ArtShapes.Crescent(120, 130, 96, 0.56f);
        Part(c, moon, 0xFFF3A8, 0xFFC83A);
        Sheen(c, moon, 90, 0.4f);
        using var lid = new SKPath();
        lid.AddArc(new SKRect(58, 110, 88, 134), 20, 140);
        Stroke(c, lid, 6, ArtKit.Outline);
        // Both x values are the same, so the two ovals coincide and a single cheek shows, as fits
        // a face in profile.
        Cheeks(c, 80, 80, 150, 10);
        Smile(c, 84, 160, 22, 5);
        foreach (var (x, y, r) in new[] { (198f, 58f, 16f), (222f, 118f, 10f) })
        {
            using var s = ArtShapes.RoundStar(x, y, r, r * 0.45f, 5, 2);
            Part(c, s, 0xFFFFFF, 0xFFE88A, 4, 0);
        }
    }

    private static void Fish(SKCanvas c)
    {
        using var tail = new SKPath();
        tail.MoveTo(180, 128);
        tail.LineTo(234, 84);
        tail.QuadTo(220, 128, 234, 172);
        tail.Close();
        using var tr = ArtShapes.Rounded(new SKPath(tail), 8);
        using var body = ArtShapes.Oval(new SKRect(26, 70, 200, 186));
        using var fin = new SKPath();
        fin.MoveTo(90, 78);
        fin.QuadTo(120, 30, 160, 80);
        fin.Close();
        // The tail's point at x 180 lies inside the body, which reaches to 200, and the fin's base
        // is sunk into the back. The overlap lets the union form one shape with no seams.
        using var all = ArtShapes.Union(tr, body, fin);
        Silhouette(c, all, Outline);
        Fill(c, all, Hex(0xFFB84A), Hex(0xF0641E));
        using var stripes = new SKPath();
        stripes.AddArc(new SKRect(96, 70, 150, 186), -60, 120);
        stripes.AddArc(new SKRect(126, 78, 170, 178), -60, 120);
        // The clip keeps the stripes on the body, off the fin, the tail and the tile. The line
        // comes afterwards so the stripes do not paint over it.
        Clipped(c, body, () => Stroke(c, stripes, 10, SKColors.White.WithAlpha(200)));
        Line(c, all, 3);
        Sheen(c, body, 80, 0.4f);
        // The fish faces left, hence the negative look.
        Eye(c, 70, 118, 16, -0.4f);
        using var mouth = new SKPath();
        mouth.AddArc(new SKRect(34, 128, 60, 150), 30, 110);
        Stroke(c, mouth, 5, ArtKit.Outline);
        foreach (var (x, y, r) in new[] { (40f, 50f, 9f), (60f, 28f, 6f) })
        {
            using var bub = ArtShapes.Circle(x, y, r);
            Stroke(c, bub, 4, SKColors.White.WithAlpha(200));
        }
    }

    private static void Flower(SKCanvas c)
    {
        using var petals = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            // Steps of 60 degrees, beginning at -90 so that the first petal points straight up, at
            // (128, 66).
            var a = i * MathF.PI / 3 - MathF.PI / 2;
            petals.AddCircle(128 + 58 * MathF.Cos(a), 124 + 58 * MathF.Sin(a), 42);
        }
        using var p = new SKPath();
        // Neighbouring petals have centres 58 apart and radii of 42, so they overlap and need
        // merging before they are lined. None of them reaches the middle, and the small hole left
        // there is covered by the centre disc below.
        petals.Simplify(p);
        Part(c, p, 0xFFA8D4, 0xF05AA0);
        using var centre = ArtShapes.Circle(128, 124, 42);
        Fill(c, centre, Hex(0xFFF08A), Hex(0xFFB83A));
        Line(c, centre, 4);
        DotEye(c, 114, 118, 7);
        DotEye(c, 142, 118, 7);
        Smile(c, 128, 126, 22, 4);
        using var leafL = ArtShapes.Leaf(64, 210, 40, 60);
        // Each leaf is turned about the point it was built at, so it tilts without moving. The
        // opposite angles and the x values 64 and 192 make the pair mirror images about 128.
        leafL.Transform(SKMatrix.CreateRotationDegrees(-50, 64, 210));
        using var leafR = ArtShapes.Leaf(192, 210, 40, 60);
        leafR.Transform(SKMatrix.CreateRotationDegrees(50, 192, 210));
        Part(c, leafL, 0x9CF06A, 0x3AAE3A, 6, 0);
        Part(c, leafR, 0x9CF06A, 0x3AAE3A, 6, 0);
    }

    private static void Penguin(SKCanvas c)
    {
        using var head = ArtShapes.Oval(new SKRect(40, 40, 216, 226));
        Part(c, head, 0x3A4A6A, 0x1A2238);
        using var face = new SKPath();
        // The two upper ovals overlap only between x 124 and 132, so a notch of the dark head
        // shows between the brows; the third oval fills out the lower face.
        face.AddOval(new SKRect(58, 84, 132, 196));
        face.AddOval(new SKRect(124, 84, 198, 196));
        face.AddOval(new SKRect(70, 130, 186, 222));
        using var f = new SKPath();
        face.Simplify(f);
        Solid(c, f, Hex(0xFFFFFF));
        Eye(c, 100, 130, 14);
        Eye(c, 156, 130, 14);
        using var beak = ArtShapes.Polygon(128, 164, 18, 3, 180, 5);
        Part(c, beak, 0xFFD04A, 0xF08A1E, 4, 0);
        Cheeks(c, 80, 176, 168, 11);
        Sheen(c, head, 70, 0.3f);
    }

    private static void CrownIcon(SKCanvas c)
    {
        using var crown = ArtShapes.Crown(128, 136, 200);
        Part(c, crown, 0xFFF08A, 0xE8901E);
        using var band = ArtKit.RoundRect(44, 158, 212, 186, 10);
        Fill(c, band, Hex(0xFFD04A), Hex(0xD8801A));
        Line(c, band, 3);
        // The u suffix matters: without it color would be an int variable, which C# does not
        // convert to uint implicitly as it does a constant.
        foreach (var (x, color) in new[] { (86f, 0x5CD8FFu), (128f, 0xFF5A8Au), (170f, 0x7CF08Au) })
        {
            using var gem = ArtShapes.Polygon(x, 172, 11, 4, 0, 2);
            Solid(c, gem, Hex(color));
            Line(c, gem, 2.5f);
        }
        // The outer balls sit at 128 plus and minus 100, matching the 200 passed to Crown. If the
        // crown changes size, these points have to move with it.
        foreach (var (x, y) in new[] { (28f, 82f), (128f, 58f), (228f, 82f) })
        {
            using var ball = ArtShapes.Circle(x, y, 12);
            Part(c, ball, 0xFFFFFF, 0xFFE08A, 4, 0);
        }
        Sheen(c, crown, 90, 0.4f);
    }

    private static void Chick(SKCanvas c)
    {
        using var body = ArtShapes.Circle(128, 140, 90);
        using var tuft = new SKPath();
        tuft.AddOval(new SKRect(112, 30, 136, 70));
        tuft.AddOval(new SKRect(126, 36, 150, 70));
        using var all = ArtShapes.Union(body, tuft);
        Part(c, all, 0xFFF07A, 0xFFBE2E);
        Sheen(c, body, 90, 0.4f);
        Eye(c, 102, 128, 15);
        Eye(c, 154, 128, 15);
        using var beak = new SKPath();
        beak.MoveTo(110, 156);
        beak.LineTo(146, 156);
        beak.LineTo(128, 180);
        beak.Close();
        using var br = ArtShapes.Rounded(new SKPath(beak), 5);
        Part(c, br, 0xFFA84A, 0xF0641E, 4, 0);
        Cheeks(c, 78, 178, 164, 13);
        using var wing = new SKPath();
        // The wings mirror each other: 60 to 180 degrees on the left becomes 0 to 120 on the
        // right, each angle being 180 minus its partner.
        wing.AddArc(new SKRect(58, 170, 98, 210), 60, 120);
        wing.AddArc(new SKRect(158, 170, 198, 210), 0, 120);
        Stroke(c, wing, 6, Hex(0xE0901E));
    }

    private static void Cactus(SKCanvas c)
    {
        using var pot = new SKPath();
        pot.MoveTo(72, 170);
        pot.LineTo(184, 170);
        pot.LineTo(170, 230);
        pot.LineTo(86, 230);
        pot.Close();
        using var potR = ArtShapes.Rounded(new SKPath(pot), 8);
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(96, 40, 160, 180), 32, 32);
        body.AddRoundRect(new SKRect(44, 84, 80, 140), 18, 18);
        body.AddRoundRect(new SKRect(176, 70, 212, 126), 18, 18);
        body.AddRect(new SKRect(60, 118, 100, 140));
        body.AddRect(new SKRect(156, 104, 196, 126));
        using var b = new SKPath();
        // The two rectangles bridge the gap between the arms and the trunk; merging all five
        // pieces removes the lines where they overlap.
        body.Simplify(b);
        using var all = ArtShapes.Union(potR, b);
        // Pot and plant share one silhouette, so no heavy outline separates them, and are then
        // filled one at a time.
        Silhouette(c, all, Outline);
        Fill(c, b, Hex(0x8CEB6A), Hex(0x2E9E4A));
        using var ribs = new SKPath();
        ribs.MoveTo(128, 56);
        ribs.LineTo(128, 166);
        Stroke(c, ribs, 4, Hex(0x2E8A3E).WithAlpha(160));
        Line(c, b, 3);
        // The pot is painted over the plant, whose trunk ends at y 180, 10 below the top of the
        // pot, so it seems to grow out of it. The rim then covers the join.
        Fill(c, potR, Hex(0xFF9A6A), Hex(0xD8542E));
        using var rim = ArtKit.RoundRect(66, 164, 190, 186, 8);
        Fill(c, rim, Hex(0xFFB48A), Hex(0xE8703E));
        Line(c, rim, 3);
        Line(c, potR, 3);
        DotEye(c, 114, 104, 7);
        DotEye(c, 142, 104, 7);
        Smile(c, 128, 114, 20, 4);
        using var bloom = ArtShapes.RoundStar(128, 40, 20, 12, 5, 4);
        Part(c, bloom, 0xFFB8D8, 0xFF5A9A, 4, 0);
    }

    private static void Ghost(SKCanvas c)
    {
        using var g = new SKPath();
        g.MoveTo(52, 220);
        g.LineTo(52, 116);
        g.CubicTo(52, 20, 204, 20, 204, 116);
        g.LineTo(204, 220);
        // The hem is four scallops of 38 each, running from x 204 back to 52. The control points
        // at y 200 lift each curve to 210 at its middle.
        g.QuadTo(185, 200, 166, 220);
        g.QuadTo(147, 200, 128, 220);
        g.QuadTo(109, 200, 90, 220);
        g.QuadTo(71, 200, 52, 220);
        g.Close();
        Part(c, g, 0xFFFFFF, 0xD6D0F4);
        Eye(c, 102, 112, 15, 0.2f);
        Eye(c, 154, 112, 15, 0.2f);
        using var mouth = ArtShapes.Oval(new SKRect(114, 142, 142, 170));
        Solid(c, mouth, ArtKit.Outline);
        Cheeks(c, 80, 176, 144, 12);
    }

    private static void Planet(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (44f, 50f, 9f), (210f, 60f, 7f), (40f, 200f, 7f), (214f, 206f, 10f) })
            Sparkle(c, x, y, r, SKColors.White);
        using var ringBack = new SKPath();
        // The ring is split so it can pass around the planet: this upper half is drawn before the
        // planet and hidden by it, and the lower half is drawn after it and crosses in front.
        ringBack.AddArc(new SKRect(20, 100, 236, 170), 180, 180);
        using var planet = ArtShapes.Circle(128, 132, 70);
        // Turns the bare arc into a closed band 16 wide, since Part needs an area to fill and an
        // edge to line.
        using var rb = ArtShapes.StrokeToFill(ringBack, 16);
        Part(c, rb, 0xFFE08A, 0xF0A83A, 6, 0);
        Part(c, planet, 0xFF9AD0, 0xC8409A);
        Clipped(c, planet, () =>
        {
            using var bands = new SKPath();
            // The bands run from x 40 to 220 while the planet spans only 58 to 198, so the clip
            // gives them their curved ends.
            bands.AddRect(new SKRect(40, 104, 220, 116));
            bands.AddRect(new SKRect(40, 150, 220, 160));
            Solid(c, bands, SKColors.White.WithAlpha(70));
        });
        Sheen(c, planet, 90, 0.4f);
        using var ringFront = new SKPath();
        ringFront.AddArc(new SKRect(20, 100, 236, 170), 0, 180);
        using var rf = ArtShapes.StrokeToFill(ringFront, 16);
        Part(c, rf, 0xFFF0A8, 0xF0A83A, 6, 0);
    }

    private static void Fox(SKCanvas c)
    {
        using var h = ArtShapes.RoundedPolygon(22, new(40, 44), new(100, 84), new(156, 84), new(216, 44), new(214, 130), new(128, 218), new(42, 130));
        Part(c, h, 0xFFA04A, 0xE8601A);
        using var cr = ArtShapes.RoundedPolygon(16, new(42, 132), new(128, 150), new(214, 132), new(128, 218));
        // The pale muzzle shares the chin point (128, 218) with the head but is rounded less, 16
        // against 22, so without the clip it would stick out there.
        Clipped(c, h, () => Solid(c, cr, Hex(0xFFF4E6)));
        using var ears = new SKPath();
        ears.MoveTo(56, 62);
        ears.LineTo(88, 86);
        ears.LineTo(62, 104);
        ears.Close();
        ears.MoveTo(200, 62);
        ears.LineTo(168, 86);
        ears.LineTo(194, 104);
        ears.Close();
        Solid(c, ears, Hex(0x7A3A1A));
        Eye(c, 96, 128, 14, 0.2f);
        Eye(c, 160, 128, 14, 0.2f);
        using var nose = ArtShapes.Oval(new SKRect(116, 186, 140, 204));
        Solid(c, nose, ArtKit.Outline);
    }

    private static void BoltIcon(SKCanvas c)
    {
        // Painted first, so it shines from behind the bolt.
        Glow(c, 128, 128, 110, Hex(0xFFF08A).WithAlpha(120));
        using var bolt = ArtShapes.Bolt(128, 128, 210);
        Part(c, bolt, 0xFFF48A, 0xFFB01E);
        Sheen(c, bolt, 110, 0.45f);
        Sparkle(c, 60, 64, 14, SKColors.White);
        Sparkle(c, 200, 190, 12, SKColors.White);
    }

    private static void PawIcon(SKCanvas c)
    {
        using var paw = ArtShapes.Paw(128, 134, 190);
        Part(c, paw, 0xFFFFFF, 0xE0DAF4);
        using var pads = new SKPath();
        pads.AddOval(new SKRect(100, 150, 156, 190));
        Solid(c, pads, Hex(0xFFB8CC));
    }

    private static void Robot(SKCanvas c)
    {
        using var antenna = new SKPath();
        antenna.MoveTo(128, 60);
        antenna.LineTo(128, 30);
        using var stem = ArtShapes.StrokeToFill(antenna, 10);
        using var ball = ArtShapes.Circle(128, 28, 14);
        using var head = ArtKit.RoundRect(44, 58, 212, 210, 36);
        using var ears = new SKPath();
        ears.AddRoundRect(new SKRect(24, 104, 52, 164), 10, 10);
        ears.AddRoundRect(new SKRect(204, 104, 232, 164), 10, 10);
        // All the pieces are merged only for the silhouette; each is then painted in its own
        // colours, back to front. The ears and the stem reach under the head, which is filled
        // after them and hides their inner ends.
        using var all = ArtShapes.Union(stem, ball, head, ears);
        Silhouette(c, all, Outline);
        Fill(c, ears, Hex(0xFF8A5A), Hex(0xD8502E));
        Line(c, ears, 3);
        Solid(c, stem, Hex(0x8A96B8));
        FillRadial(c, ball, new SKPoint(122, 22), 18, Hex(0xFFF3A0), Hex(0xFF9A1E));
        Line(c, ball, 3);
        Fill(c, head, Hex(0xE8F0FF), Hex(0x9AA8C8));
        Line(c, head, 3);
        using var visor = ArtKit.RoundRect(66, 86, 190, 156, 28);
        Fill(c, visor, Hex(0x2A3A6A), Hex(0x141C3A));
        Line(c, visor, 3);
        foreach (var x in new[] { 100f, 156f })
        {
            // The glow has to come before the lens so that it surrounds it instead of washing over
            // it.
            Glow(c, x, 120, 26, Hex(0x5CF0FF).WithAlpha(180));
            using var e = ArtShapes.Circle(x, 120, 12);
            Solid(c, e, Hex(0xC8FCFF));
        }
        using var grille = new SKPath();
        // Four slots at x 100, 119, 138 and 157, as near as whole steps of 19 come to being
        // centred on 128.
        for (var i = 0; i < 4; i++)
        {
            grille.MoveTo(100 + i * 19, 176);
            grille.LineTo(100 + i * 19, 192);
        }
        Stroke(c, grille, 6, Hex(0x6A7698));
        Sheen(c, head, 90, 0.35f);
    }

    private static void Hatchling(SKCanvas c)
    {
        // a little green hatchling peeking out of its egg, wearing the top of the shell
        using var head = ArtShapes.Circle(128, 98, 60);
        using var horns = new SKPath();
        horns.AddOval(new SKRect(62, 80, 86, 108));
        horns.AddOval(new SKRect(170, 80, 194, 108));
        using var creature = ArtShapes.Union(head, horns);
        Part(c, creature, 0x9CF06A, 0x3AAE3A);
        // The face has to stay above the shell's highest teeth at y 132, because the egg is
        // painted over it: the cheeks end at 130 and the smile at about 125.
        Eye(c, 106, 100, 15, 0.2f);
        Eye(c, 150, 100, 15, 0.2f);
        Cheeks(c, 88, 168, 124, 10);
        Smile(c, 128, 114, 22, 4);
        using var egg = new SKPath();
        egg.MoveTo(50, 150);
        egg.LineTo(76, 132);
        egg.LineTo(100, 154);
        egg.LineTo(128, 132);
        egg.LineTo(156, 154);
        egg.LineTo(180, 132);
        egg.LineTo(206, 150);
        egg.CubicTo(212, 200, 180, 232, 128, 232);
        egg.CubicTo(76, 232, 44, 200, 50, 150);
        egg.Close();
        using var er = ArtShapes.Rounded(egg, 4);
        // Drawn after the creature, so the zigzag edge hides its lower part and it seems to sit
        // inside.
        Part(c, er, 0xFFFBF0, 0xE8DCC0);
        using var spots = new SKPath();
        spots.AddCircle(90, 196, 12);
        spots.AddCircle(166, 186, 9);
        spots.AddCircle(146, 214, 7);
        Clipped(c, er, () => Solid(c, spots, Hex(0xFFB8D0)));
        using var cap = new SKPath();
        cap.MoveTo(92, 52);
        cap.CubicTo(98, 14, 158, 14, 164, 52);
        cap.LineTo(150, 44);
        cap.LineTo(138, 56);
        cap.LineTo(126, 42);
        cap.LineTo(114, 56);
        cap.LineTo(102, 44);
        cap.Close();
        using var capR = ArtShapes.Rounded(cap, 3);
        // A negative angle turns anticlockwise, so the piece of shell sits tilted to the left on
        // the head. It is turned after rounding and drawn last, on top of the creature.
        capR.Transform(SKMatrix.CreateRotationDegrees(-14, 128, 40));
        Part(c, capR, 0xFFFBF0, 0xE8DCC0, 6, 0);
    }

    private static void Comet(SKCanvas c)
    {
        using var tail = new SKPath();
        tail.MoveTo(136, 62);
        tail.QuadTo(80, 150, 26, 226);
        tail.QuadTo(110, 180, 200, 126);
        tail.Close();
        // The tail needs its own paint for a gradient of three colours that runs from the star
        // down to the lower left and ends at alpha 0, so it melts into the tile instead of
        // stopping at an edge. For the same reason it gets no silhouette or line.
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(164, 104), new SKPoint(40, 220), [Hex(0xFFF0A0), Hex(0xFF7AC8).WithAlpha(200), Hex(0x8A6AFF).WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(tail, p);
        using var streak = new SKPath();
        streak.MoveTo(150, 96);
        streak.QuadTo(110, 150, 64, 196);
        Stroke(c, streak, 8, SKColors.White.WithAlpha(150));
        // Drawn over the wide end of the tail and the start of the streak, so both seem to come
        // from behind the star.
        using var head = ArtShapes.RoundStar(172, 92, 62, 32, 5, 10);
        Part(c, head, 0xFFF8C0, 0xFFB83A);
        Sheen(c, head, 100, 0.45f);
        DotEye(c, 160, 92, 7);
        DotEye(c, 186, 92, 7);
        Smile(c, 173, 100, 18, 4);
        foreach (var (x, y, r) in new[] { (50f, 50f, 10f), (100f, 36f, 6f), (220f, 196f, 8f) })
            Sparkle(c, x, y, r, SKColors.White);
    }
}
