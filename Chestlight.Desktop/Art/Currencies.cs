/*
 * Draws a set of small icons in code and registers each under one or more names. The constructor
 * maps names to drawing callbacks, adds them all under one prefix, then adds some again under a
 * second prefix along with two drawings found only there. Most drawings follow one order: build
 * the paths, paint a silhouette of the whole, fill the parts from back to front, then add gloss,
 * outline and sparkles. CoinFace, FlatCoin, Chip and TokenBase hold the parts that drawings share
 * or repeat. The drawings keep no state between calls; they share only constants and gold colours.
 */
using Chestlight.Desktop.Text;
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Currencies and counted items ("Currency/..."), and the same drawings under the mastery list's "Icons/..."
/// names: coins, gems, tickets, star points, sun-flakes, credits, tokens, charm parts, trophies, pass points,
/// power points. Each is one chunky sticker on a 256 square that still reads at the size of a text line.
/// </summary>
public sealed class Currencies : PictureFamily
{
    /// <summary>
    /// Only the registered size depends on this. The drawings use absolute coordinates on a 256
    /// square, so changing it would not rescale them.
    /// </summary>
    private const int Size = 256;
    /// <summary>
    /// Silhouette width for most main shapes; marks lying on top of them pass a smaller value,
    /// often 5.
    /// </summary>
    private const float Outline = 9;

    public Currencies(FontFace font)
    {
        // Most entries are plain method groups. Lambdas appear where a drawing needs more than the
        // canvas: the prism flag for the two credits, the font for the "x2" label.
        var drawings = new Dictionary<string, Action<SKCanvas>>
        {
            ["Coins"] = Coins, ["Cristal"] = Cristal, ["Ticket"] = Ticket, ["Star"] = Star, ["Sun"] = Sun,
            ["Credit"] = c => Credit(c, prism: false), ["ChromoCredit"] = c => Credit(c, prism: true),
            ["Token"] = Token, ["StarToken"] = StarToken, ["TokenX2"] = c => TokenX2(c, font), ["Details"] = Details,
            ["ClubToken"] = ClubToken, ["Booty"] = Booty, ["PassToken"] = PassToken, ["Power"] = Power,
        };
        foreach (var (name, draw) in drawings) Add("Currency/" + name, Size, Size, draw);
        // These names reuse the same delegates, so a change to one drawing shows under both
        // prefixes. A name missing from the dictionary would throw here.
        foreach (var name in new[] { "Coins", "Cristal", "Power", "Credit", "ChromoCredit" }) Add("Icons/" + name, Size, Size, drawings[name]);
        Add("Icons/MasteryIcon", Size, Size, MasteryIcon);
        Add("Icons/Title", Size, Size, Title);
    }

    private static readonly SKColor GoldHi = Hex(0xFFEE8A);
    private static readonly SKColor Gold = Hex(0xFFC52E);
    private static readonly SKColor GoldLo = Hex(0xE08A12);

    /// <summary>One gold coin face: rim, inner ring and a star.</summary>
    private static void CoinFace(SKCanvas c, float cx, float cy, float r)
    {
        // All measures are fractions of r, so the face keeps its proportions at any radius. For r
        // = 80 the inner disc has radius 59.2 and its stroke is 4.8 wide.
        using var face = ArtShapes.Circle(cx, cy, r);
        Fill(c, face, GoldHi, GoldLo);
        using var inner = ArtShapes.Circle(cx, cy, r * 0.74f);
        Fill(c, inner, Gold, Hex(0xF2A81E));
        Stroke(c, inner, r * 0.06f, Hex(0xC46F0A));
        using var star = ArtShapes.RoundStar(cx, cy + r * 0.03f, r * 0.46f, r * 0.2f, 5, r * 0.06f);
        Fill(c, star, Hex(0xFFF7C8), Hex(0xFFD54A));
        Stroke(c, star, r * 0.045f, Hex(0xC46F0A));
        Glint(c, new SKRect(cx - r * 0.86f, cy - r * 0.86f, cx + r * 0.86f, cy + r * 0.86f), 200, 55, r * 0.1f, 200);
    }

    /// <summary>A coin lying flat, seen from the front: an ellipse with its edge below.</summary>
    private static SKPath FlatCoin(float cx, float cy, float rx, float ry, float thick)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        p.AddRect(new SKRect(cx - rx, cy, cx + rx, cy + thick));
        p.AddOval(new SKRect(cx - rx, cy - ry + thick, cx + rx, cy + ry + thick));
        var s = new SKPath();
        // Simplify merges the two ovals and the rectangle between them into one outline. Without
        // it, a line drawn round the coin would also trace the overlapping inner edges. For a
        // centre of (92, 196) with ry 24 and thick 18, the result spans y 172 to 238.
        p.Simplify(s);
        p.Dispose();
        return s;
    }

    private static void Coins(SKCanvas c)
    {
        // Ordered from the bottom coin to the top one, 26 apart, so each later coin covers part of
        // the one below. The small x shifts make the pile uneven.
        var stack = new[] { (92f, 196f), (96f, 170f), (88f, 144f) };
        using var upright = ArtShapes.Circle(156, 116, 80);
        var parts = new List<SKPath> { upright };
        foreach (var (x, y) in stack) parts.Add(FlatCoin(x, y, 66, 24, 18));
        // The union gives the pile and the upright coin one common silhouette, painted first so
        // that no thick border falls between the coins.
        using var whole = ArtShapes.Union([.. parts]);
        Silhouette(c, whole, Outline);
        CoinFace(c, 156, 116, 80);
        Line(c, upright, 4);
        foreach (var (x, y) in stack)
        {
            // Must use the same measures as the path put into the union above, or the coin would
            // no longer fit the silhouette.
            using var coin = FlatCoin(x, y, 66, 24, 18);
            // The gradient ends at y + 42, which is ry 24 plus thickness 18, the lowest point of
            // the edge. The top face painted next hides the upper part, leaving only the rim dark.
            Fill(c, coin, new SKPoint(x, y), new SKPoint(x, y + 42), [Hex(0xE89A1A), Hex(0xB8650A)]);
            using var top = ArtShapes.Oval(new SKRect(x - 66, y - 24, x + 66, y + 24));
            Fill(c, top, GoldHi, Gold);
            using var ring = ArtShapes.Oval(new SKRect(x - 46, y - 15, x + 46, y + 15));
            Stroke(c, ring, 4, Hex(0xD88A14));
            Line(c, coin, 4);
        }
        Sparkle(c, 214, 52, 18, SKColors.White);
    }

    private static void Cristal(SKCanvas c)
    {
        const float cx = 128, top = 40, girdle = 104, bottom = 226, half = 104;
        // Maps -1 to 1 onto the gem's width: X(-1) is 24, X(0) is 128 and X(1) is 232. Outline and
        // facets both use it, so their corners meet exactly.
        float X(float f) => cx + f * half;
        using var outline = new SKPath();
        outline.MoveTo(X(-0.56f), top);
        outline.LineTo(X(0.56f), top);
        outline.LineTo(X(1), girdle);
        outline.LineTo(cx, bottom);
        outline.LineTo(X(-1), girdle);
        outline.Close();
        using var gem = ArtShapes.Rounded(new SKPath(outline), 8);
        Silhouette(c, gem, Outline);
        SKPoint P(float f, float y) => new(X(f), y);
        // Five facets fill the strip between top and girdle, and three more run from the girdle to
        // the bottom point. Neighbours share corner points, so moving one means changing every
        // facet that uses it, and the outline too if it lies there.
        var facets = new (SKPoint[] pts, SKColor color)[]
        {
            ([P(-0.56f, top), P(-1, girdle), P(-0.42f, girdle)], Hex(0xFF9EE0)),
            ([P(-0.56f, top), P(-0.18f, top), P(-0.42f, girdle)], Hex(0xFFC4EE)),
            ([P(-0.18f, top), P(0.18f, top), P(0.42f, girdle), P(-0.42f, girdle)], Hex(0xFFE2F6)),
            ([P(0.18f, top), P(0.56f, top), P(0.42f, girdle)], Hex(0xFF8ED8)),
            ([P(0.56f, top), P(1, girdle), P(0.42f, girdle)], Hex(0xF25ABF)),
            ([P(-1, girdle), P(-0.42f, girdle), new SKPoint(cx, bottom)], Hex(0xE23FAE)),
            ([P(-0.42f, girdle), P(0.42f, girdle), new SKPoint(cx, bottom)], Hex(0xF766C4)),
            ([P(0.42f, girdle), P(1, girdle), new SKPoint(cx, bottom)], Hex(0xB8168A)),
        };
        // The facets have sharp corners while the gem's are rounded, so the clip trims what would
        // stick out, including the outer half of the edge strokes.
        Clipped(c, gem, () =>
        {
            foreach (var (pts, color) in facets)
            {
                using var f = new SKPath();
                f.AddPoly(pts, true);
                Solid(c, f, color);
                Stroke(c, f, 3, Hex(0xFFFFFF).WithAlpha(90));
            }
        });
        Line(c, gem, 4);
        Sparkle(c, X(-0.36f), top + 26, 16, SKColors.White);
        Sparkle(c, 212, 196, 14, SKColors.White);
    }

    private static void Ticket(SKCanvas c)
    {
        using (new SKAutoCanvasRestore(c))
        {
            // Everything in this block is laid out as an upright ticket and tilted by the canvas;
            // a negative angle turns it anticlockwise. The restore at the end of the block undoes
            // the tilt.
            c.RotateDegrees(-14, 128, 128);
            using var body = new SKPath();
            body.AddRoundRect(new SKRect(20, 70, 236, 186), 18, 18);
            using var notches = new SKPath();
            notches.AddCircle(20, 128, 20);
            notches.AddCircle(236, 128, 20);
            // The circles are centred on the short edges, so subtracting them cuts a half-round
            // bite of radius 20 from each end.
            using var ticket = body.Op(notches, SKPathOp.Difference);
            Silhouette(c, ticket, Outline);
            Fill(c, ticket, Hex(0xFFB547), Hex(0xF2701C));
            Sheen(c, ticket, 90, 0.45f);
            using var holes = new SKPath();
            // Gives six holes, at y 84, 100, 116, 132, 148 and 164; the next, 180, is past the
            // limit. They mark off the stub, whose star sits to their right.
            for (var y = 84f; y <= 176; y += 16) holes.AddCircle(172, y, 4.5f);
            Solid(c, holes, Hex(0xA8400C));
            using var crown = ArtShapes.Crown(96, 132, 94);
            Silhouette(c, crown, 5, 0);
            Fill(c, crown, SKColors.White, Hex(0xFFE6B8));
            using var stub = ArtShapes.RoundStar(206, 128, 20, 9, 5, 2);
            Solid(c, stub, Hex(0xFFF3D6));
            Line(c, ticket, 4);
        }
    }

    private static void Star(SKCanvas c)
    {
        using var star = ArtShapes.RoundStar(128, 138, 116, 56, 5, 22);
        Silhouette(c, star, Outline);
        Fill(c, star, Hex(0xFFF07A), Hex(0xFFA21E));
        // Radii 70 and 34 keep nearly the same ratio as 116 and 56, so the paler star leaves a
        // border that follows the outer shape.
        using var inner = ArtShapes.RoundStar(128, 138, 70, 34, 5, 12);
        Fill(c, inner, Hex(0xFFFBD0), Hex(0xFFD340));
        Sheen(c, star, 100, 0.45f);
        Line(c, star, 4);
        Sparkle(c, 204, 40, 16, SKColors.White);
        Sparkle(c, 46, 62, 11, SKColors.White);
    }

    private static void Sun(SKCanvas c)
    {
        const float cx = 128, cy = 128;
        // twelve crystal points, long and short by turns, round a glowing sun
        using var rays = new SKPath();
        for (var i = 0; i < 12; i++)
        {
            // Even rays are long and wide, odd ones short and narrow. Each is built pointing
            // straight up, widest at 55% of its length, and then turned by i * 30 degrees.
            var len = i % 2 == 0 ? 120f : 86f;
            var half = i % 2 == 0 ? 17f : 13f;
            using var ray = new SKPath();
            ray.MoveTo(cx, cy - len);
            ray.LineTo(cx + half, cy - len * 0.55f);
            // The inner tip lies 30 from the centre, well inside the core's radius of 54, so the
            // core painted later hides where the rays begin.
            ray.LineTo(cx, cy - 30);
            ray.LineTo(cx - half, cy - len * 0.55f);
            ray.Close();
            ray.Transform(SKMatrix.CreateRotationDegrees(i * 30, cx, cy));
            rays.AddPath(ray);
        }
        using var simple = new SKPath();
        rays.Simplify(simple);
        using var arms = ArtShapes.Rounded(new SKPath(simple), 3);
        using var core = ArtShapes.Circle(cx, cy, 54);
        using var whole = ArtShapes.Union(arms, core);
        Silhouette(c, whole, 7);
        FillRadial(c, arms, new SKPoint(cx, cy), 124, Hex(0xFFFFFF), Hex(0xFFCF5A));
        using (var spines = new SKPath())
        {
            // Steps by two to reach only the six long rays. Subtracting 90 makes angle 0 point up:
            // for i = 0 the spine runs from (128, 68) to (128, 24), starting just outside the core
            // and stopping short of the tip at y 8.
            for (var i = 0; i < 12; i += 2)
            {
                var a = (i * 30 - 90) * MathF.PI / 180;
                spines.MoveTo(cx + 60 * MathF.Cos(a), cy + 60 * MathF.Sin(a));
                spines.LineTo(cx + 104 * MathF.Cos(a), cy + 104 * MathF.Sin(a));
            }
            Stroke(c, spines, 4, Hex(0xFFB52E).WithAlpha(190));
        }
        Line(c, arms, 3);
        // Painted after the rays and before the core, so the light spills onto the ray bases while
        // the core stays crisp.
        Glow(c, cx, cy, 80, Hex(0xFFE066).WithAlpha(170));
        FillRadial(c, core, new SKPoint(cx - 14, cy - 16), 66, Hex(0xFFF3A0), Hex(0xFF7A00));
        Stroke(c, core, 5, ArtKit.Outline);
        Glint(c, new SKRect(cx - 38, cy - 38, cx + 38, cy + 38), 200, 60, 7, 210);
        Sparkle(c, 214, 214, 13, SKColors.White);
    }

    /// <summary>
    /// Paints the disc behind both credit icons. A non-null ring shader replaces the rim's
    /// gradient, but hi and lo still colour the inner disc. The shader stays the caller's to
    /// dispose.
    /// </summary>
    private static void Chip(SKCanvas c, SKColor hi, SKColor lo, SKShader? ring)
    {
        using var disc = ArtShapes.Circle(128, 128, 108);
        Silhouette(c, disc, Outline);
        if (ring != null)
        {
            using var p = new SKPaint { IsAntialias = true, Shader = ring };
            c.DrawPath(disc, p);
        }
        else Fill(c, disc, hi, lo);
        // edge marks, like a gaming chip
        using var marks = new SKPath();
        for (var i = 0; i < 8; i++)
        {
            using var m = ArtKit.RoundRect(120, 22, 136, 48, 5);
            // The extra 22.5 degrees keeps marks off the top, bottom and sides. Each reaches from
            // 80 to 106 from the centre, between the inner disc's 72 and the rim's 108.
            m.Transform(SKMatrix.CreateRotationDegrees(i * 45 + 22.5f, 128, 128));
            marks.AddPath(m);
        }
        Solid(c, marks, SKColors.White.WithAlpha(200));
        using var inner = ArtShapes.Circle(128, 128, 72);
        Fill(c, inner, ArtPaint.Lighter(hi, 0.15f), lo);
        Stroke(c, inner, 5, ArtKit.Outline.WithAlpha(200));
        Sheen(c, disc, 90, 0.5f);
        Line(c, disc, 4);
    }

    private static void Credit(SKCanvas c, bool prism)
    {
        if (prism)
        {
            // The first and last colours are equal, so no seam shows where the sweep closes. Null
            // positions space the colours evenly.
            var ring = SKShader.CreateSweepGradient(new SKPoint(128, 128),
                [Hex(0xFF5C8A), Hex(0xFFC93C), Hex(0x5CE87A), Hex(0x3DC8FF), Hex(0xA45CFF), Hex(0xFF5C8A)], null);
            Chip(c, Hex(0x7A6CFF), Hex(0x3A2A9A), ring);
            ring.Dispose();
            // a prism splitting a beam
            using var beam = new SKPath();
            beam.MoveTo(128, 96);
            beam.LineTo(170, 150);
            beam.LineTo(86, 150);
            beam.Close();
            using var prismShape = ArtShapes.Rounded(new SKPath(beam), 8);
            Silhouette(c, prismShape, 5, 0);
            Fill(c, prismShape, SKColors.White, Hex(0xDDE6FF));
            using var spectrum = new SKPath();
            spectrum.MoveTo(152, 124);
            spectrum.LineTo(188, 112);
            spectrum.LineTo(190, 138);
            spectrum.Close();
            // Both gradient points share x 150, so the colours change only with height and lie as
            // bands across the wedge, which widens away from the prism's right edge.
            Fill(c, spectrum, new SKPoint(150, 112), new SKPoint(150, 140), [Hex(0xFF5C8A), Hex(0xFFC93C), Hex(0x5CE87A), Hex(0x3DC8FF)]);
            Sparkle(c, 204, 48, 16, SKColors.White);
        }
        else
        {
            Chip(c, Hex(0xB27CFF), Hex(0x6A2ED8), null);
            // a hero's head and shoulders
            using var bust = new SKPath();
            bust.AddCircle(128, 110, 24);
            bust.AddRoundRect(new SKRect(90, 138, 166, 172), 22, 22);
            using var merged = new SKPath();
            // Head and shoulders do not touch: the circle ends at y 134 and the rectangle starts
            // at 138. Keeping both in one path lets a single silhouette and fill treat them as one
            // mark.
            bust.Simplify(merged);
            Silhouette(c, merged, 5, 0);
            Fill(c, merged, SKColors.White, Hex(0xE6DCFF));
        }
    }

    private static SKPath Hexagon() => ArtShapes.Polygon(128, 130, 112, 6, 0, 20);

    /// <summary>A rounded six-sided token with an inner ring.</summary>
    private static void TokenBase(SKCanvas c, SKColor hi, SKColor lo, SKColor ring)
    {
        // The inner hexagon shares the outer one's centre, (128, 130), and orientation, so the rim
        // is even. Callers paint their symbol after this, which leaves it above the gloss.
        using var hex = Hexagon();
        Silhouette(c, hex, Outline);
        Fill(c, hex, hi, lo);
        using var inner = ArtShapes.Polygon(128, 130, 80, 6, 0, 14);
        Fill(c, inner, ArtPaint.Darker(hi, 0.92f), ArtPaint.Darker(lo, 0.95f));
        Stroke(c, inner, 6, ring);
        Sheen(c, hex, 100, 0.5f);
        Line(c, hex, 4);
    }

    private static void Token(SKCanvas c)
    {
        TokenBase(c, Hex(0xFFE45C), Hex(0xF59A0C), Hex(0xC86A06));
        using var rounded = ArtShapes.Keyhole(128, 112, 23);
        Silhouette(c, rounded, 5, 0);
        Fill(c, rounded, SKColors.White, Hex(0xFFF1C8));
    }

    private static void StarToken(SKCanvas c)
    {
        TokenBase(c, Hex(0xC594FF), Hex(0x7442E6), Hex(0x5024B0));
        using var star = ArtShapes.RoundStar(128, 134, 58, 26, 5, 8);
        Silhouette(c, star, 5, 0);
        Fill(c, star, SKColors.White, Hex(0xFFE98A));
    }

    private static void TokenX2(SKCanvas c, FontFace font)
    {
        using (new SKAutoCanvasRestore(c))
        {
            // Points are scaled about the centre first and shifted second, so the shift is a full
            // 14 and 10. The token's centre moves from (128, 130) to about (114, 120), making room
            // for the badge at lower right. The restore keeps the badge itself unscaled.
            c.Translate(-14, -10);
            c.Scale(0.9f, 0.9f, 128, 128);
            Token(c);
        }
        using var badge = ArtKit.RoundRect(120, 150, 246, 236, 30);
        Silhouette(c, badge, 7);
        Fill(c, badge, Hex(0x7CF08A), Hex(0x1FA84A));
        Sheen(c, badge, 110, 0.5f);
        // 183 and 193 are the badge's centre. Half the cap height is added to y so the text sits
        // in the middle for any font: a cap height of 44 would give 215.
        Label(c, font, "x2", 183, 193 + CapHeight(font, 62) / 2, 62, SKColors.White, 5);
    }

    private static void Details(SKCanvas c)
    {
        using var small = ArtShapes.Gear(182, 82, 56, 8, 0.34f);
        using var big = ArtShapes.Gear(104, 152, 86, 10, 0.3f);
        // The gears overlap, their centres being about 105 apart against radii of 56 and 86. The
        // union gives them one silhouette, and the large gear, painted later, covers the small one
        // where they meet.
        using var whole = ArtShapes.Union(small, big);
        Silhouette(c, whole, Outline);
        Fill(c, small, Hex(0xFFD460), Hex(0xE8870E));
        Line(c, small, 4);
        Fill(c, big, Hex(0xE9F1FF), Hex(0x8494B8));
        using var hub = ArtShapes.Circle(104, 152, 44);
        Stroke(c, hub, 6, Hex(0x6C7AA0));
        Sheen(c, big, 110, 0.5f);
        Line(c, big, 4);
        // the charm's bead set in the hub
        using var bead = ArtShapes.Circle(104, 152, 18);
        FillRadial(c, bead, new SKPoint(98, 146), 22, Hex(0xFFB8F0), Hex(0xE0249E));
        Line(c, bead, 3);
    }

    private static void ClubToken(SKCanvas c)
    {
        using var disc = ArtShapes.Circle(128, 128, 108);
        Silhouette(c, disc, Outline);
        Fill(c, disc, Hex(0x5FEAB8), Hex(0x12987A));
        using var ring = ArtShapes.Circle(128, 128, 86);
        Stroke(c, ring, 6, Hex(0x0C6E58));
        // The rectangle's corners lie about 78 from the disc's centre, so the shield stays inside
        // the ring of radius 86.
        using var shield = ArtShapes.Shield(new SKRect(80, 66, 176, 190), 10);
        Silhouette(c, shield, 5, 0);
        Fill(c, shield, SKColors.White, Hex(0xD8F6EC));
        using var star = ArtShapes.RoundStar(128, 120, 26, 12, 5, 3);
        // Uses the same green as the low end of the disc's gradient, so the star looks cut out of
        // the white shield.
        Solid(c, star, Hex(0x12987A));
        Sheen(c, disc, 90, 0.5f);
        Line(c, disc, 4);
    }

    private static void Booty(SKCanvas c)
    {
        using var handles = new SKPath();
        handles.AddOval(new SKRect(24, 50, 96, 132));
        handles.AddOval(new SKRect(160, 50, 232, 132));
        // Turns the stroked ovals into a closed area, so the handles can join the union and take a
        // gradient fill. Their inner sides run behind the cup, which is painted over them.
        using var ringShape = ArtShapes.StrokeToFill(handles, 20);
        using var body = ArtShapes.TrophyCup(new SKRect(60, 34, 196, 162), new SKRect(112, 150, 144, 192), new SKRect(68, 186, 188, 226), 12);
        using var whole = ArtShapes.Union(ringShape, body);
        Silhouette(c, whole, Outline);
        Fill(c, ringShape, Hex(0xFFE27A), Hex(0xE0900E));
        Fill(c, body, Hex(0xFFEA80), Hex(0xE58E10));
        using var star = ArtShapes.RoundStar(128, 92, 34, 15, 5, 4);
        Fill(c, star, Hex(0xFFFBE0), Hex(0xFFE080));
        Stroke(c, star, 3, Hex(0xC06A08));
        Sheen(c, body, 110, 0.4f);
        Line(c, body, 4);
        Glint(c, new SKRect(72, 10, 150, 150), 150, 60, 8, 170);
    }

    private static void PassToken(SKCanvas c)
    {
        using var diamond = ArtShapes.Polygon(128, 128, 118, 4, 0, 26);
        Silhouette(c, diamond, Outline);
        Fill(c, diamond, Hex(0x7DF29B), Hex(0x18A04A));
        using var inner = ArtShapes.Polygon(128, 128, 82, 4, 0, 16);
        Stroke(c, inner, 6, Hex(0x0F7A36));
        using var up1 = ArtShapes.Chevron(128, 112, 92, 50, 22);
        using var up2 = ArtShapes.Chevron(128, 156, 92, 50, 22);
        // Merging the two arrows lets one silhouette and one fill cover both.
        using var both = ArtShapes.Union(up1, up2);
        Silhouette(c, both, 5, 0);
        Fill(c, both, SKColors.White, Hex(0xE0FFE8));
        Sheen(c, diamond, 90, 0.45f);
        Line(c, diamond, 4);
    }

    private static void Power(SKCanvas c)
    {
        // Comes first and reaches 126 from the centre, so a faint halo shows beyond the orb's
        // radius of 100.
        Glow(c, 128, 128, 126, Hex(0xD45CFF).WithAlpha(120), 0.6f);
        using var orb = ArtShapes.Circle(128, 128, 100);
        Silhouette(c, orb, Outline);
        // The gradient starts up and to the left for a lit look. The orb's farthest point is about
        // 146 from there, so a radius of 150 spreads the colours over all of it.
        FillRadial(c, orb, new SKPoint(100, 92), 150, Hex(0xF5A8FF), Hex(0x6A18C8));
        using var swirl = new SKPath();
        // Angles start at the right and run clockwise, so this arc from 20 to 140 degrees follows
        // the lower side of the orb.
        swirl.AddArc(new SKRect(48, 48, 208, 208), 20, 120);
        Stroke(c, swirl, 8, Hex(0xFFFFFF).WithAlpha(60));
        using var bolt = ArtShapes.Bolt(130, 130, 156);
        Silhouette(c, bolt, 6, 0);
        Fill(c, bolt, Hex(0xFFFBC0), Hex(0xFFC21E));
        Glint(c, new SKRect(44, 44, 212, 212), 200, 50, 10, 190);
        Line(c, orb, 4);
    }

    private static void MasteryIcon(SKCanvas c)
    {
        // The sign mirrors the stem about x 128: the branches start at 98 and 158 and end at 48
        // and 208. They are painted before the frame, which covers whatever runs behind it.
        foreach (var side in new[] { -1f, 1f })
        {
            using var stem = new SKPath();
            stem.MoveTo(128 + side * 30, 226);
            stem.CubicTo(128 + side * 98, 214, 128 + side * 104, 116, 128 + side * 80, 40);
            Laurel(c, stem, 5, 20, 38, 9, Hex(0x8BEA6A), Hex(0x2F9E3C));
        }
        using var frame = ArtKit.RoundRect(60, 40, 196, 176, 30);
        Silhouette(c, frame, Outline);
        Fill(c, frame, GoldHi, GoldLo);
        using var tile = ArtKit.RoundRect(74, 54, 182, 162, 20);
        Fill(c, tile, Hex(0x63A4FF), Hex(0x2B56D8));
        // The shoulders reach down to y 190 but the tile ends at 162, so the clip cuts them off
        // flat like a portrait. The tile's line comes afterwards to cover that edge.
        Clipped(c, tile, () =>
        {
            using var bust = new SKPath();
            bust.AddCircle(128, 96, 26);
            bust.AddRoundRect(new SKRect(82, 128, 174, 190), 36, 36);
            Solid(c, bust, SKColors.White.WithAlpha(235));
        });
        Line(c, tile, 4);
        Sheen(c, frame, 90, 0.4f);
        // Centred below the frame's bottom edge at y 176, so the star overlaps it. Its own
        // silhouette keeps gold from blending into gold.
        using var star = ArtShapes.RoundStar(128, 196, 34, 15, 5, 4);
        Silhouette(c, star, 6);
        Fill(c, star, Hex(0xFFF4A0), Hex(0xFFB020));
    }

    private static void Title(SKCanvas c)
    {
        using var tails = new SKPath();
        foreach (var side in new[] { -1f, 1f })
        {
            // The tails' inner edges are at x 48 and 208, which is 8 inside the band's ends, so
            // the band painted later hides the joins. The point at 32, between two at 48, cuts the
            // swallowtail.
            var x = 128 + side * 80;
            tails.MoveTo(x, 108);
            tails.LineTo(x + side * 48, 108);
            tails.LineTo(x + side * 32, 140);
            tails.LineTo(x + side * 48, 172);
            tails.LineTo(x, 172);
            tails.Close();
        }
        using var tailsR = ArtShapes.Rounded(new SKPath(tails), 6);
        using var band = new SKPath();
        band.MoveTo(40, 92);
        // Both curves rise by 11 at the middle, to y 81 and 145, so the bent band stays 64 high at
        // its ends and centre. Changing one control point alone would make it swell or thin.
        band.QuadTo(128, 70, 216, 92);
        band.LineTo(216, 156);
        band.QuadTo(128, 134, 40, 156);
        band.Close();
        using var bandR = ArtShapes.Rounded(new SKPath(band), 8);
        using var whole = ArtShapes.Union(tailsR, bandR);
        Silhouette(c, whole, Outline);
        Fill(c, tailsR, Hex(0x9C4BEA), Hex(0x5A1EA8));
        Line(c, tailsR, 4);
        Fill(c, bandR, Hex(0xC98BFF), Hex(0x7B34D8));
        Sheen(c, bandR, 100, 0.5f);
        using var lines = new SKPath();
        lines.MoveTo(78, 116);
        lines.QuadTo(128, 102, 178, 116);
        lines.MoveTo(92, 132);
        lines.QuadTo(128, 122, 164, 132);
        Stroke(c, lines, 9, SKColors.White.WithAlpha(230));
        Line(c, bandR, 4);
        using var star = ArtShapes.RoundStar(128, 62, 30, 13, 5, 4);
        Silhouette(c, star, 6);
        Fill(c, star, Hex(0xFFF4A0), Hex(0xFFB020));
        Sparkle(c, 52, 58, 13, SKColors.White);
        Sparkle(c, 206, 190, 12, SKColors.White);
    }
}
