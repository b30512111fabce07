/*
 * Builds the head itself together with the ears and hair that belong to it. HeadPath and Rim give
 * the outline and points on its edge, and almost every ear and hair shape is placed from them or
 * from the head's measures. EarsBehind, HairBehind and HairFront each look their kind up in a
 * table of routines, and a missing row draws nothing. Cap and Fringe cut hair from a grown head
 * outline so that it fits each head shape. The head's measures, the body's measures and the
 * colours must be set before the drawing steps run, and the parts are added to toon from back to
 * front.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    /// <summary>
    /// Returns a new path on each call, which the caller disposes or hands on. grow scales both
    /// half axes about the head's centre, and dy then moves the result, negative being up. Hats,
    /// hair and goggles use grown copies to fit closely around the head, so a new shape added here
    /// is followed by them as well.
    /// </summary>
    private SKPath HeadPath(float grow = 1, float dy = 0)
    {
        var a = headW * grow / 2;
        var b = headH * grow / 2;
        var cy = headCy + dy;
        return d.Head switch
        {
            HeadShape.Wide => ArtShapes.Blob(headCx, cy, a, b, 2.35f, 0.07f),
            HeadShape.Egg => ArtShapes.Blob(headCx, cy, a, b, 2.05f, 0.12f),
            HeadShape.Pear => ArtShapes.Blob(headCx, cy, a, b, 2.2f, 0.2f),
            HeadShape.Square => ArtShapes.Blob(headCx, cy, a, b, 3.4f, 0.06f),
            HeadShape.Drop => ArtShapes.TearDrop(headCx, cy - b * 1.25f, a * 2, b * 2.25f),
            HeadShape.Lantern => ArtShapes.RoundRect(headCx - a, cy - b * 0.8f, headCx + a, cy + b * 0.85f, a * 0.3f),
            _ => ArtShapes.Blob(headCx, cy, a, b, 2.1f),
        };
    }

    /// <summary>A point on the head's edge, degrees from the top (positive to the right), pushed out by grow.</summary>
    private SKPoint Rim(float degrees, float grow = 1)
    {
        // The point is taken on an ellipse of headW by headH whatever d.Head is, so on a square or
        // drop head it lies near the edge and not exactly on it. Zero degrees gives the top of the
        // ellipse and 90 its right end. Values of grow under 1 sink a root into the head, and
        // larger ones place a tip outside.
        var t = degrees * MathF.PI / 180;
        return new SKPoint(headCx + MathF.Sin(t) * headW / 2 * grow, headCy - MathF.Cos(t) * headH / 2 * grow);
    }

    private SKColor HeadFill => skin;

    /// <summary>
    /// A gel body is tested first, so a figure that is gel and also glows gets the jelly finish.
    /// Ears use the same finish as the head and so match it.
    /// </summary>
    private Finish SkinFinish => d.Build == Build.Gel ? Finish.Jelly : d.Glows ? Finish.Glow : Finish.Shaded;

    private void HeadShapePart()
    {
        // A lantern head consists of several parts with colours of their own, so it does not go
        // through the single outline. HeadPath still has a lantern case, because hats and hair ask
        // for its outline.
        if (d.Head == HeadShape.Lantern)
        {
            Lantern();
            return;
        }
        toon.Add(HeadPath(), HeadFill, SkinFinish);
    }

    /// <summary>
    /// Glass and flame come first, then the frame over them. The posts are centred on the glass's
    /// side edges at 0.82 a and are 14 wide, so they cover those edges; the bars cover its top and
    /// bottom in the same way.
    /// </summary>
    private void Lantern()
    {
        var a = headW / 2;
        var b = headH / 2;
        var glass = ArtShapes.RoundRect(headCx - a * 0.82f, headCy - b * 0.66f, headCx + a * 0.82f, headCy + b * 0.7f, a * 0.2f);
        toon.Add(glass, new SKColor(0xFF, 0xE0, 0x8A), Finish.Glow, 5);
        // the flame inside
        toon.Decal(ArtShapes.TearDrop(headCx, headCy - b * 0.45f, a * 0.5f, b * 0.7f), new SKColor(0xFF, 0xB0, 0x3A, 200));
        var frame = skin;
        toon.Add(ArtShapes.RoundRect(headCx - a, headCy - b * 0.86f, headCx + a, headCy - b * 0.6f, 10), frame, Finish.Shaded, 5);
        toon.Add(ArtShapes.RoundRect(headCx - a, headCy + b * 0.64f, headCx + a, headCy + b * 0.9f, 10), frame, Finish.Shaded, 5);
        foreach (var side in new[] { -1, 1 })
            toon.Add(ArtShapes.RoundRect(headCx + side * a * 0.82f - 7, headCy - b * 0.66f, headCx + side * a * 0.82f + 7, headCy + b * 0.66f, 4), frame, Finish.Shaded, 4);
        // The upper half of an ellipse forms the handle. It reaches 0.86 b + 0.32 b = 1.18 b above
        // the centre, and hatTop is set slightly higher for the thickness of the stroke.
        using var loop = ArtShapes.Arc(headCx, headCy - b * 0.86f, a * 0.35f, b * 0.32f, 180, 180);
        toon.Add(ArtShapes.StrokeOutline(loop, 12), frame, Finish.Shaded, 4);
        hatTop = headCy - b * 1.2f;
    }

    /// <summary>
    /// With a patch set, the inner ear takes the patch colour tinted with pink; otherwise it is
    /// plain pink.
    /// </summary>
    private SKColor InnerEar => d.Patch != 0 ? ArtPaint.Mix(patch, new SKColor(0xFF, 0x9A, 0xB0), 0.35f) : new SKColor(0xFF, 0xAE, 0xBE);

    private void EarsBehind()
    {
        if (EarDrawings.TryGetValue(d.Ears, out var draw)) draw(this);
    }

    /// <summary>The ears, horns and feelers behind the head, one routine per kind; heads without a row have none behind.</summary>
    private static readonly Dictionary<Ears, Action<HeroFigure>> EarDrawings = new()
    {
        [Ears.Pointy] = f => f.EarsPointy(),
        [Ears.Round] = f => f.EarsRound(big: false),
        [Ears.BigRound] = f => f.EarsRound(big: true),
        [Ears.Long] = f => f.EarsLong(),
        [Ears.Fins] = f => f.EarsFins(),
        [Ears.Antennae] = f => f.EarsAntennae(stalk: false),
        [Ears.Stalks] = f => f.EarsAntennae(stalk: true),
        [Ears.Feelers] = f => f.EarsFeelers(),
        [Ears.Horns] = f => f.EarsHorns(),
        [Ears.FrogEyes] = f => f.EarsFrogEyes(),
    };

    /// <summary>
    /// Each ear is a triangle with both feet inside the head's edge, at 0.9 and 0.96, so the head
    /// covers its base. Multiplying the angles by side mirrors it.
    /// </summary>
    private void EarsPointy()
    {
        foreach (var side in new[] { -1, 1 })
        {
            var a = Rim(side * 40, 0.9f);
            var b = Rim(side * 12, 0.96f);
            var tip = Rim(side * 30, 1.55f);
            toon.Add(ArtShapes.RoundedPolygon(10, a, tip, b), skin, SkinFinish);
            // The inner ear is the same triangle made smaller: its base moves a fifth of the way
            // to the tip, its corners close in by 15 percent, and the tip drops a fifth of the way
            // back to the base. This leaves a border of skin on all sides.
            var ia = Lerp(a, tip, 0.2f);
            var ib = Lerp(b, tip, 0.2f);
            toon.Decal(ArtShapes.RoundedPolygon(8, Lerp(ia, ib, 0.15f), Lerp(tip, Mid(ia, ib), 0.2f), Lerp(ib, ia, 0.15f)), InnerEar);
        }
    }

    private void EarsRound(bool big)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Big ears stand lower on the side of the head, at 52 degrees against 44, and slightly
            // outside the edge, so more of their larger circle shows.
            var c = Rim(side * (big ? 52 : 44), big ? 1.02f : 0.95f);
            var r = headW * (big ? 0.24f : 0.14f);
            toon.Add(ArtShapes.Circle(c.X, c.Y, r), skin, SkinFinish);
            toon.Decal(ArtShapes.Circle(c.X, c.Y + r * 0.08f, r * 0.6f), InnerEar);
        }
    }

    /// <summary>
    /// These ears point sideways and slightly up. Their base at 0.42 of headW lies within the head,
    /// which hides the open end; the inner shape repeats the curves with small fixed insets.
    /// </summary>
    private void EarsLong()
    {
        foreach (var side in new[] { -1, 1 })
        {
            var baseX = headCx + side * headW * 0.42f;
            var y = headCy + headH * 0.02f;
            var tip = new SKPoint(headCx + side * headW * 0.86f, headCy - headH * 0.2f);
            var ear = new SKPath();
            ear.MoveTo(baseX, y - headH * 0.13f);
            ear.QuadTo(tip.X - side * headW * 0.1f, tip.Y - headH * 0.02f, tip.X, tip.Y);
            ear.QuadTo(tip.X - side * headW * 0.12f, y + headH * 0.12f, baseX, y + headH * 0.12f);
            ear.Close();
            toon.Add(ear, skin, SkinFinish);
            var inner = new SKPath();
            inner.MoveTo(baseX + side * 8, y - headH * 0.06f);
            inner.QuadTo(tip.X - side * headW * 0.14f, tip.Y + headH * 0.03f, tip.X - side * 14, tip.Y + 8);
            inner.QuadTo(tip.X - side * headW * 0.16f, y + headH * 0.06f, baseX + side * 8, y + headH * 0.06f);
            inner.Close();
            toon.Decal(inner, ArtPaint.Mix(skin, InnerEar, 0.5f));
        }
    }

    /// <summary>
    /// The fins mix skin and hair colour. Their base is at 0.44 of headW, inside the head, so the
    /// join is hidden.
    /// </summary>
    private void EarsFins()
    {
        foreach (var side in new[] { -1, 1 })
        {
            var bx = headCx + side * headW * 0.44f;
            var y = headCy - headH * 0.02f;
            var fin = new SKPath();
            fin.MoveTo(bx, y - headH * 0.16f);
            fin.LineTo(bx + side * headW * 0.3f, y - headH * 0.26f);
            fin.QuadTo(bx + side * headW * 0.2f, y, bx + side * headW * 0.28f, y + headH * 0.16f);
            fin.LineTo(bx, y + headH * 0.12f);
            fin.Close();
            var part = toon.Add(fin, ArtPaint.Mix(skin, hair, 0.4f), SkinFinish);
            var ribs = ArtPaint.Shadowed(ArtPaint.Mix(skin, hair, 0.4f), 0.35f);
            // The callback runs later, when the fin is painted. side, bx and y belong to one pass
            // of the loop, so each fin keeps its own values. The three ribs start 0.09 h apart and
            // end 0.18 h apart, which makes them fan out.
            part.Overlay = c =>
            {
                using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = ribs, StrokeCap = SKStrokeCap.Round };
                for (var k = 0; k < 3; k++) c.DrawLine(bx, y + (k - 1) * headH * 0.09f, bx + side * headW * 0.27f, y - headH * 0.22f + k * headH * 0.18f, pen);
            };
        }
    }

    /// <summary>
    /// Makes thin feelers with a small accent-coloured ball, or, with stalk set, thick
    /// skin-coloured stalks with a larger ball and an ink pupil shifted 3 outward. Stalks end lower
    /// and closer together.
    /// </summary>
    private void EarsAntennae(bool stalk)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var b0 = Rim(side * 18, 0.85f);
            var tip = new SKPoint(headCx + side * headW * (stalk ? 0.3f : 0.42f), HeadTop - headH * (stalk ? 0.3f : 0.42f));
            var ctrl = new SKPoint(headCx + side * headW * 0.1f, HeadTop - headH * 0.35f);
            toon.Add(ArtShapes.StrokeAlong(stalk ? 16 : 8, b0, ctrl, tip), stalk ? skin : ArtPaint.Shadowed(skin, 0.2f), SkinFinish);
            toon.Add(ArtShapes.Circle(tip.X, tip.Y, stalk ? 17 : 12), stalk ? skin : accent, SkinFinish);
            if (stalk) toon.Decal(ArtShapes.Circle(tip.X + side * 3, tip.Y, 6), Toon.Ink);
        }
    }

    private void EarsFeelers()
    {
        foreach (var side in new[] { -1, 1 })
        {
            var b0 = Rim(side * 16, 0.85f);
            var tip = new SKPoint(headCx + side * headW * 0.46f, HeadTop - headH * 0.38f);
            var ctrl = new SKPoint(headCx + side * headW * 0.06f, HeadTop - headH * 0.42f);
            var plume = ArtPaint.Lighter(hair, 0.45f);
            // Six pairs of leaves are set along the quadratic curve through b0, ctrl and tip.
            // Dividing by 7 keeps t between 1/7 and 6/7, so none sits on either end. The length
            // swells in the middle: about 20 for k = 1 and about 29.5 for k = 3 and 4.
            for (var k = 1; k <= 6; k++)
            {
                var t = k / 7f;
                var u = 1 - t;
                var pt = new SKPoint(u * u * b0.X + 2 * u * t * ctrl.X + t * t * tip.X, u * u * b0.Y + 2 * u * t * ctrl.Y + t * t * tip.Y);
                var len = 12 + 18 * MathF.Sin(t * MathF.PI);
                toon.Add(Leaf(pt.X - side * len * 0.3f, pt.Y - len * 0.5f, len, -side * 35), plume, Finish.Shaded, 3.5f);
                toon.Add(Leaf(pt.X + side * len * 0.5f, pt.Y + len * 0.2f, len, side * 110), plume, Finish.Shaded, 3.5f);
            }
            // The stem uses the same three points as the leaves, so change them together. It is
            // added last to cover the leaf roots.
            toon.Add(ArtShapes.StrokeAlong(6, b0, ctrl, tip), ArtPaint.Shadowed(hair, 0.1f), Finish.Flat, 0);
        }
    }

    /// <summary>
    /// The horns keep a fixed ivory colour instead of the skin. Both roots lie inside the head's
    /// edge, and the curves' bends are fixed offsets that do not scale with the head.
    /// </summary>
    private void EarsHorns()
    {
        foreach (var side in new[] { -1, 1 })
        {
            var a = Rim(side * 40, 0.9f);
            var b = Rim(side * 22, 0.92f);
            var tip = Rim(side * 38, 1.42f);
            var horn = new SKPath();
            horn.MoveTo(a);
            horn.QuadTo(a.X + side * 16, a.Y - 34, tip.X, tip.Y);
            horn.QuadTo(b.X + side * 2, b.Y - 20, b.X, b.Y);
            horn.Close();
            toon.Add(horn, new SKColor(0xF6, 0xEA, 0xCC), Finish.Shaded, 4.5f);
        }
    }

    /// <summary>
    /// The bumps are centred just below HeadTop, so the head covers their lower part and about the
    /// upper half stands out.
    /// </summary>
    private void EarsFrogEyes()
    {
        foreach (var side in new[] { -1, 1 })
            toon.Add(ArtShapes.Circle(headCx + side * headW * 0.25f, HeadTop + headH * 0.06f, headW * 0.17f), skin, SkinFinish);
    }

    private void EarsFront()
    {
        // ears drawn behind the head need no front part; the frog's eye bumps carry the eyes (drawn in Face)
    }

    /// <summary>
    /// t is not limited: 0 gives a, 1 gives b, and values beyond that continue along the line.
    /// </summary>
    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    private static SKPoint Mid(SKPoint a, SKPoint b) => Lerp(a, b, 0.5f);

    /// <summary>The top of the head down to depth (fraction of its height), as a hair cap.</summary>
    private SKPath Cap(float depth, float grow = 1.05f)
    {
        // The grown outline is also raised, so the added size goes mainly to the top. With the
        // default 1.05 the top rises by 0.025 + 0.015 = 0.04 of headH, while the bottom moves down
        // by just 0.01.
        using var head = HeadPath(grow, -headH * (grow - 1) * 0.3f);
        // The box starts a full head height above HeadTop and is twice as wide as the head, so it
        // cuts the outline at its lower edge alone.
        using var box = ArtShapes.RoundRect(headCx - headW, HeadTop - headH, headCx + headW, HeadTop + depth * headH, 0);
        return ArtShapes.Intersect(head, box);
    }

    /// <summary>A cap with a soft, scalloped fringe.</summary>
    private SKPath Fringe(float depth, int bumps, float swoop = 0)
    {
        var pieces = new List<SKPath> { Cap(depth) };
        var y = HeadTop + depth * headH;
        for (var i = 0; i < bumps; i++)
        {
            // A single bump goes in the middle, which also avoids dividing by zero. With four
            // bumps t is 0, 1/3, 2/3 and 1, spreading them from -0.36 to 0.36 of headW; with none
            // the loop is skipped and the plain cap remains.
            var t = bumps == 1 ? 0.5f : i / (float)(bumps - 1);
            var x = headCx - headW * 0.36f + t * headW * 0.72f;
            // The circles sit on the cut edge, so their lower halves form the scallops. A swoop
            // other than 0 tilts the row: 1 lifts the left end and lowers the right end by 0.1 of
            // headH each.
            pieces.Add(ArtShapes.Circle(x, y - 2 + swoop * (t - 0.5f) * headH * 0.2f, headW * 0.1f));
        }
        using var union = ArtShapes.UnionAndDispose([.. pieces]);
        // This is the same outline that Cap uses by default. Clipping to it again removes what the
        // outer bumps push past the side of the head.
        using var head = HeadPath(1.05f, -headH * 0.015f);
        return ArtShapes.Intersect(union, head);
    }

    private void HairBehind()
    {
        if (HairBehindDrawings.TryGetValue(d.Hair, out var draw)) draw(this);
    }

    /// <summary>Hair that falls behind the head and body, one routine per style; styles without a row have none behind.</summary>
    private static readonly Dictionary<Hair, Action<HeroFigure>> HairBehindDrawings = new()
    {
        [Hair.Long] = f => f.HairBehindLong(),
        [Hair.Aurora] = f => f.HairBehindAurora(),
        [Hair.Bun] = f => f.HairBehindBun(),
        [Hair.Curly] = f => f.HairBehindCurly(),
        [Hair.Pigtails] = f => f.HairBehindPigtails(),
        [Hair.Windswept] = f => f.HairBehindWindswept(),
        [Hair.Strands] = f => f.HairBehindStrands(),
        [Hair.Leafy] = f => f.HairBehindLeafy(),
        [Hair.Quills] = f => f.HairBehindQuills(),
        [Hair.Cloud] = f => f.HairBehindCloud(),
    };

    /// <summary>
    /// The blob is centred 0.22 h below the head's centre and is much taller than the head, so it
    /// shows at the sides and falls below the chin. Curtains supplies the matching front.
    /// </summary>
    private void HairBehindLong()
    {
        var w = headW;
        var h = headH;
        toon.Add(ArtShapes.Blob(headCx, headCy + h * 0.22f, w * 0.58f, h * 0.8f, 2.6f, 0.12f), ArtPaint.Shadowed(hair, 0.1f));
    }

    /// <summary>
    /// The mass sweeps down on the left as far as bodyBottom and returns across the body to the
    /// right side of the head. It therefore needs the body's measures as well as the head's.
    /// </summary>
    private void HairBehindAurora()
    {
        var w = headW;
        var h = headH;
        var flow = new SKPath();
        flow.MoveTo(headCx - w * 0.5f, headCy - h * 0.3f);
        flow.CubicTo(headCx - w * 0.8f, headCy + h * 0.4f, headCx - w * 0.55f, bodyTop + bodyH * 0.6f, headCx - w * 0.75f, bodyBottom);
        flow.CubicTo(headCx - w * 0.3f, bodyTop + bodyH * 0.7f, headCx + w * 0.2f, bodyTop + bodyH * 0.5f, headCx + w * 0.62f, bodyTop + bodyH * 0.2f);
        flow.CubicTo(headCx + w * 0.66f, headCy + h * 0.1f, headCx + w * 0.6f, headCy - h * 0.5f, headCx, headCy - h * 0.56f);
        flow.CubicTo(headCx - w * 0.3f, headCy - h * 0.56f, headCx - w * 0.45f, headCy - h * 0.45f, headCx - w * 0.5f, headCy - h * 0.3f);
        flow.Close();
        var p = toon.Add(flow, hair, Finish.Shaded);
        // Bounds is a plain rectangle that also takes in the curves' control points, so the
        // gradient can be stretched over an area larger than the visible hair.
        p.Overlay = AuroraOverlay(flow.Bounds);
    }

    private void HairBehindBun()
    {
        var w = headW;
        var h = headH;
        toon.Add(ArtShapes.Circle(headCx + w * 0.04f, HeadTop - h * 0.02f, w * 0.2f), hair);
    }

    private void HairBehindCurly()
    {
        var w = headW;
        var puffs = new List<SKPath>();
        // Eleven puffs stand 23 degrees apart. Those beyond 90 degrees, at 92 and 115 on each
        // side, are smaller, so the hair thins out toward the jaw.
        for (var a = -115; a <= 115; a += 23)
        {
            var c = Rim(a, 1.0f);
            puffs.Add(ArtShapes.Circle(c.X, c.Y, w * (Math.Abs(a) > 90 ? 0.14f : 0.17f)));
        }
        toon.Add(ArtShapes.UnionAndDispose([.. puffs]), ArtPaint.Shadowed(hair, 0.08f));
    }

    private void HairBehindPigtails()
    {
        var w = headW;
        var h = headH;
        foreach (var side in new[] { -1, 1 })
        {
            // Each bunch is turned about its own centre, and side flips the angle so that the two
            // mirror each other. The tie is added afterwards and covers the upper end.
            var bunch = ArtShapes.Turn(ArtShapes.Oval(headCx + side * w * 0.6f, headCy + h * 0.05f, w * 0.16f, h * 0.3f), side * -24, headCx + side * w * 0.6f, headCy + h * 0.05f);
            toon.Add(bunch, hair);
            toon.Add(ArtShapes.Circle(headCx + side * w * 0.5f, headCy - h * 0.16f, 12), accent, Finish.Shaded, 4);
        }
    }

    private void HairBehindWindswept()
    {
        var w = headW;
        var h = headH;
        var locks = new List<SKPath>();
        // Each row holds the tip's offset from the head's centre, as fractions of width and
        // height, and a bend that shifts the curves up or down. All tips have negative x, so the
        // locks blow to the left, as the front swoop does.
        foreach (var (tx, ty, bend) in new[] { (-0.98f, -0.34f, -0.2f), (-1.02f, 0.02f, 0f), (-0.82f, 0.36f, 0.16f) })
        {
            var lk = new SKPath();
            var root = new SKPoint(headCx + w * 0.2f, HeadTop + h * 0.08f);
            var tip = new SKPoint(headCx + w * tx, headCy + h * ty);
            lk.MoveTo(root);
            lk.QuadTo(headCx - w * 0.3f, HeadTop - h * 0.1f + bend * h, tip.X, tip.Y);
            lk.QuadTo(headCx - w * 0.35f, headCy + bend * h * 0.5f, headCx - w * 0.1f, headCy + h * 0.1f);
            lk.Close();
            locks.Add(lk);
        }
        toon.Add(ArtShapes.UnionAndDispose([.. locks]), ArtPaint.Shadowed(hair, 0.08f));
    }

    private void HairBehindStrands()
    {
        var w = headW;
        var h = headH;
        foreach (var side in new[] { -1, 1 })
            for (var k = 0; k < 3; k++)
            {
                // Three strands per side start further out as k grows and also end lower, at 30,
                // 44 and 58 below bodyTop. The middle one is lighter, so the strands can be told
                // apart.
                var x0 = headCx + side * w * (0.3f + k * 0.09f);
                var y0 = headCy - h * 0.2f;
                var x1 = x0 + side * 16;
                toon.Add(ArtShapes.StrokeAlong(16, new SKPoint(x0, y0), new SKPoint(x0 + side * 30, headCy + h * 0.3f), new SKPoint(x1 - side * 24, headCy + h * 0.5f), new SKPoint(x1 + side * 6, bodyTop + 30 + k * 14)), k % 2 == 0 ? hair : ArtPaint.Lighter(hair, 0.15f));
            }
    }

    private void HairBehindLeafy()
    {
        var w = headW;
        // Thirteen leaves follow the edge, each turned by its own angle. a / 20 is even for every
        // second leaf, which gives the alternating shades.
        for (var a = -120; a <= 120; a += 20)
        {
            var c = Rim(a, 1.08f);
            toon.Add(Leaf(c.X, c.Y, w * 0.15f, a), a / 20 % 2 == 0 ? hair : ArtPaint.Shadowed(hair, 0.15f), Finish.Shaded, 4);
        }
    }

    private void HairBehindQuills()
    {
        var spikes = new List<SKPath>();
        // The spikes are 18 degrees apart but 24 wide at the foot, so neighbours overlap by 6.
        // Each also includes the head's centre, which makes the union one solid shape without
        // holes behind the head.
        for (var a = -125; a <= 125; a += 18)
        {
            var b0 = Rim(a - 12, 0.9f);
            var b1 = Rim(a + 12, 0.9f);
            var tip = Rim(a, 1.42f);
            spikes.Add(ArtShapes.PolygonThrough(b0, tip, b1, new SKPoint(headCx, headCy)));
        }
        toon.Add(ArtShapes.UnionAndDispose([.. spikes]), hair);
    }

    private void HairBehindCloud()
    {
        var w = headW;
        var puffs = new List<SKPath>();
        for (var a = -100; a <= 100; a += 25)
        {
            var c = Rim(a, 1.0f);
            puffs.Add(ArtShapes.Circle(c.X, c.Y, w * 0.16f));
        }
        toon.Add(ArtShapes.UnionAndDispose([.. puffs]), ArtPaint.Shadowed(hair, 0.06f));
    }

    /// <summary>
    /// The colour is copied into a local, so the returned callback keeps the rectangle and that
    /// colour and does not hold the figure. Four turned versions of the hair colour are spread
    /// evenly from corner to corner; the alpha of 160 lets the hair below show through.
    /// </summary>
    private Action<SKCanvas> AuroraOverlay(SKRect b)
    {
        var c0 = hair;
        return c =>
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                    [ArtPaint.Turn(c0, 0).WithAlpha(160), ArtPaint.Turn(c0, 60).WithAlpha(160), ArtPaint.Turn(c0, 130).WithAlpha(160), ArtPaint.Turn(c0, 200).WithAlpha(160)], SKShaderTileMode.Clamp),
            };
            // The whole rectangle is filled, so this counts on the overlay being confined to the
            // hair's own outline.
            c.DrawRect(b, paint);
        };
    }

    /// <summary>
    /// Lists the hats that close over the crown of the head. HairFrontTuft reads it to keep its
    /// tall wisps from sticking through. Open pieces such as the crown, tiara, halo or headband are
    /// left out, so the full tuft shows with them.
    /// </summary>
    private bool CoveringHat => d.Hat is Hat.FlatCap or Hat.HardHat or Hat.MinerLamp or Hat.Toque or Hat.Beret or Hat.SailorCap or Hat.Captain
        or Hat.Witch or Hat.Aviator or Hat.Hood or Hat.Gnome or Hat.Beanie or Hat.Ranger or Hat.TopHat or Hat.Shako or Hat.StrawHat or Hat.Mushroom or Hat.Cap;

    /// <summary>Long hair's front: a parting at the crown and two locks framing the face.</summary>
    private SKPath Curtains()
    {
        var w = headW;
        var h = headH;
        var parts = new List<SKPath> { Cap(0.12f) };
        // Each lock runs from the parting down the inner side to 0.42 h below the head's centre
        // and back up the outer side. The inner starts are 0.04 w apart at the top, and the
        // shallow cap fills the gap between them.
        foreach (var side in new[] { -1, 1 })
        {
            var p = new SKPath();
            p.MoveTo(headCx + side * w * 0.02f, HeadTop - h * 0.02f);
            p.CubicTo(headCx + side * w * 0.28f, HeadTop + h * 0.04f, headCx + side * w * 0.42f, HeadTop + h * 0.2f, headCx + side * w * 0.37f, headCy - h * 0.02f);
            p.CubicTo(headCx + side * w * 0.35f, headCy + h * 0.16f, headCx + side * w * 0.42f, headCy + h * 0.3f, headCx + side * w * 0.5f, headCy + h * 0.42f);
            p.CubicTo(headCx + side * w * 0.62f, headCy + h * 0.1f, headCx + side * w * 0.6f, HeadTop + h * 0.06f, headCx + side * w * 0.02f, HeadTop - h * 0.07f);
            p.Close();
            parts.Add(p);
        }
        return ArtShapes.UnionAndDispose([.. parts]);
    }

    private void HairFront()
    {
        if (HairFrontDrawings.TryGetValue(d.Hair, out var draw)) draw(this);
        // These styles stand above the head, so the stored top moves up by a quarter of the head's
        // height. Taking the smaller value leaves a hat or lantern handle that is already higher
        // untouched.
        if (d.Hair is Hair.Spiky or Hair.Mohawk or Hair.Crest or Hair.Flame or Hair.Seedling or Hair.Tuft or Hair.Cloud)
            hatTop = Math.Min(hatTop, HeadTop - headH * 0.25f);
    }

    /// <summary>Hair over the head, one routine per style; styles without a row have none in front.</summary>
    private static readonly Dictionary<Hair, Action<HeroFigure>> HairFrontDrawings = new()
    {
        [Hair.Tuft] = f => f.HairFrontTuft(),
        [Hair.Spiky] = f => f.HairFrontSpiky(),
        [Hair.Bob] = f => f.HairFrontBob(),
        [Hair.Long] = f => f.HairFrontLong(),
        [Hair.Aurora] = f => f.HairFrontLong(),
        [Hair.Bun] = f => f.HairFrontBun(),
        [Hair.Pigtails] = f => f.HairFrontBun(),
        [Hair.Curly] = f => f.HairFrontCurly(),
        [Hair.Mohawk] = f => f.HairFrontMohawk(),
        [Hair.Windswept] = f => f.HairFrontWindswept(),
        [Hair.Flame] = f => f.HairFrontFlame(),
        [Hair.Strands] = f => f.HairFrontStrands(),
        [Hair.Leafy] = f => f.HairFrontLeafy(),
        [Hair.Crest] = f => f.HairFrontCrest(),
        [Hair.Quills] = f => f.HairFrontQuills(),
        [Hair.Topknot] = f => f.HairFrontTopknot(),
        [Hair.Cloud] = f => f.HairFrontCloud(),
        [Hair.Seedling] = f => f.HairFrontSeedling(),
    };

    /// <summary>A tuft under a hat that covers the crown: short wisps at the sides only.</summary>
    private void HairFrontTuftUnderHat()
    {
        var w = headW;
        var h = headH;
        // Three wisps on the left and one on the right start between 66 and 86 degrees from the
        // top, below where a covering hat ends its crown. Each is turned about its root by 20
        // degrees more than its position.
        foreach (var (deg, len) in new[] { (-86f, 0.12f), (-76f, 0.16f), (-66f, 0.12f), (74f, 0.12f) })
        {
            var b0 = Rim(deg, 0.93f);
            toon.Add(ArtShapes.Turn(ArtShapes.TearDrop(b0.X, b0.Y - h * len, w * 0.1f, h * len + 8), deg + 20, b0.X, b0.Y), hair);
        }
    }

    private void HairFrontTuft()
    {
        if (CoveringHat)
        {
            HairFrontTuftUnderHat();
            return;
        }
        var w = headW;
        var h = headH;
        // The roots use half the angle while the drops lean by the whole one, so the three stand
        // close together and spread at the tips: the left one is rooted at -14 degrees and leans
        // -28. With ears the length shrinks to 0.7, for example from 0.38 to 0.266 of the head's
        // height.
        foreach (var (deg, full) in new[] { (-28f, 0.3f), (0f, 0.38f), (26f, 0.28f) })
        {
            var len = d.Ears == Ears.None ? full : full * 0.7f;
            var b0 = Rim(deg * 0.5f, 0.96f);
            toon.Add(ArtShapes.Turn(ArtShapes.TearDrop(b0.X, b0.Y - h * len, w * 0.13f, h * len + 10), deg, b0.X, b0.Y), hair);
        }
    }

    private void HairFrontSpiky()
    {
        var parts = new List<SKPath> { Cap(0.3f) };
        // Seven spikes stand 26 degrees apart, each 28 wide at the foot, so they overlap slightly.
        // The tips are 4 degrees off centre, which tilts them all one way. The cap joins them into
        // one shape.
        for (var a = -78; a <= 78; a += 26)
            parts.Add(ArtShapes.PolygonThrough(Rim(a - 14, 0.92f), Rim(a + 4, 1.36f), Rim(a + 14, 0.92f)));
        toon.Add(ArtShapes.UnionAndDispose([.. parts]), hair);
    }

    private void HairFrontBob()
    {
        var w = headW;
        var h = headH;
        var parts = new List<SKPath> { Fringe(0.36f, 4) };
        using var head = HeadPath(1.06f);
        foreach (var side in new[] { -1, 1 })
        {
            // The side locks are clipped to a grown head so that they follow its curve. The lock
            // is just a source for the intersection and is disposed on each pass; the result goes
            // into the union.
            using var hairLock = ArtShapes.RoundRect(headCx + side * w * 0.5f - w * 0.16f, HeadTop + h * 0.15f, headCx + side * w * 0.5f + w * 0.16f, headCy + h * 0.26f, 20);
            parts.Add(ArtShapes.Intersect(hairLock, head));
        }
        toon.Add(ArtShapes.UnionAndDispose([.. parts]), hair);
    }

    /// <summary>
    /// Serves both Long and Aurora. For Aurora the gradient is fitted to the fringe's own bounds,
    /// separately from the one on the hair behind.
    /// </summary>
    private void HairFrontLong()
    {
        var fringe = Curtains();
        var p = toon.Add(fringe, hair);
        if (d.Hair == Hair.Aurora) p.Overlay = AuroraOverlay(fringe.Bounds);
    }

    private void HairFrontBun()
    {
        var w = headW;
        var h = headH;
        toon.Add(Fringe(0.28f, 4), hair);
        // The band is for the bun alone, since pigtails share this routine. It runs from -0.12 w
        // to 0.2 w, centred on 0.04 w like the bun in HairBehindBun.
        if (d.Hair == Hair.Bun) toon.Add(ArtShapes.RoundRect(headCx - w * 0.12f, HeadTop + h * 0.02f - 8, headCx + w * 0.2f, HeadTop + h * 0.02f + 6, 6), accent, Finish.Shaded, 4, outlined: false);
    }

    private void HairFrontCurly()
    {
        var w = headW;
        var h = headH;
        var parts = new List<SKPath> { Cap(0.22f) };
        // Five curls are centred from -0.34 w to 0.34 w, just below the cap's edge. The clip that
        // follows trims the outer ones to the head.
        for (var i = 0; i < 5; i++) parts.Add(ArtShapes.Circle(headCx - w * 0.34f + i * w * 0.17f, HeadTop + h * 0.24f, w * 0.1f));
        using var all = ArtShapes.UnionAndDispose([.. parts]);
        using var head = HeadPath(1.08f);
        toon.Add(ArtShapes.Intersect(all, head), hair);
    }

    private void HairFrontMohawk()
    {
        var parts = new List<SKPath>();
        // Five blades stand 18 degrees apart and are 24 wide at the foot, so they merge into one
        // comb. Their tips lean 4 degrees to the left.
        for (var a = -36; a <= 36; a += 18)
            parts.Add(ArtShapes.PolygonThrough(Rim(a - 12, 0.88f), Rim(a - 4, 1.42f), Rim(a + 12, 0.88f)));
        toon.Add(ArtShapes.UnionAndDispose([.. parts]), hair);
    }

    private void HairFrontWindswept()
    {
        var w = headW;
        var h = headH;
        var parts = new List<SKPath> { Cap(0.22f) };
        var swoop = new SKPath();
        swoop.MoveTo(headCx + w * 0.42f, HeadTop + h * 0.2f);
        // The fringe starts at the right of the forehead and sweeps past the left edge to 0.62 w.
        // It is not clipped to the head, so the tip can stand free.
        swoop.CubicTo(headCx + w * 0.2f, HeadTop + h * 0.42f, headCx - w * 0.3f, HeadTop + h * 0.36f, headCx - w * 0.62f, HeadTop + h * 0.32f);
        swoop.CubicTo(headCx - w * 0.4f, HeadTop + h * 0.12f, headCx, HeadTop, headCx + w * 0.42f, HeadTop + h * 0.2f);
        swoop.Close();
        parts.Add(swoop);
        toon.Add(ArtShapes.UnionAndDispose([.. parts]), hair);
    }

    private void HairFrontFlame()
    {
        var w = headW;
        var h = headH;
        // The order matters: the last two tongues fill the gaps between the first three and lie
        // over them. They are added one by one, not merged, so each keeps its own outline and
        // glow. The extra 20 in length sinks each foot into the head.
        foreach (var (deg, len) in new[] { (-32f, 0.42f), (0f, 0.62f), (30f, 0.4f), (-14f, 0.5f), (16f, 0.52f) })
        {
            var b0 = Rim(deg, 0.9f);
            toon.Add(ArtShapes.Turn(ArtShapes.TearDrop(b0.X, b0.Y - h * len, w * 0.2f, h * len + 20), deg * 0.7f, b0.X, b0.Y), hair, Finish.Glow, 4);
        }
    }

    private void HairFrontStrands()
    {
        toon.Add(Fringe(0.22f, 5), hair);
    }

    private void HairFrontLeafy()
    {
        var w = headW;
        var h = headH;
        toon.Add(Fringe(0.26f, 4), hair);
        for (var i = 0; i < 3; i++)
        {
            // Three leaves hang over the fringe at -0.22 w, 0 and 0.22 w, turned by 155, 180 and
            // 205 degrees so that they spread.
            var x = headCx - w * 0.22f + i * w * 0.22f;
            toon.Add(Leaf(x, HeadTop + h * 0.3f, w * 0.09f, 180 + (i - 1) * 25), ArtPaint.Lighter(hair, 0.15f), Finish.Shaded, 3.5f, outlined: false);
        }
    }

    private void HairFrontCrest()
    {
        var w = headW;
        var h = headH;
        // The roots use 0.3 of the angle, so they lie between about -11 and 1 degrees, while the
        // feathers lean by the full angle and fan out mostly to the left.
        foreach (var (deg, len) in new[] { (-38f, 0.42f), (-18f, 0.55f), (4f, 0.44f) })
        {
            var b0 = Rim(deg * 0.3f, 0.94f);
            toon.Add(ArtShapes.Turn(ArtShapes.TearDrop(b0.X, b0.Y - h * len, w * 0.12f, h * len + 12), deg, b0.X, b0.Y), ArtPaint.Lighter(hair, 0.1f));
        }
    }

    private void HairFrontQuills()
    {
        var h = headH;
        // Each quill is rooted 14 degrees to either side of a and has its tip 8 degrees past it.
        // The fourth corner uses a a second time, as a horizontal offset in drawing units, to
        // place the lower point on the forehead.
        foreach (var a in new[] { -30, -8, 14 })
            toon.Add(ArtShapes.PolygonThrough(Rim(a - 14, 0.85f), Rim(a + 8, 1.12f), Rim(a + 14, 0.85f), new SKPoint(headCx + a, HeadTop + h * 0.25f)), ArtPaint.Lighter(hair, 0.1f));
    }

    private void HairFrontTopknot()
    {
        var w = headW;
        var h = headH;
        toon.Add(ArtShapes.Circle(headCx, HeadTop - h * 0.06f, w * 0.11f), hair);
        toon.Add(ArtShapes.RoundRect(headCx - w * 0.09f, HeadTop + h * 0.01f, headCx + w * 0.09f, HeadTop + h * 0.06f, 5), accent, Finish.Shaded, 4);
    }

    private void HairFrontCloud()
    {
        var w = headW;
        var h = headH;
        var parts = new List<SKPath> { Cap(0.26f) };
        // Four puffs along the forehead and a larger one on top join the cap in one union, so no
        // lines show where they cross.
        for (var i = 0; i < 4; i++) parts.Add(ArtShapes.Circle(headCx - w * 0.3f + i * w * 0.2f, HeadTop + h * 0.2f, w * 0.12f));
        parts.Add(ArtShapes.Circle(headCx, HeadTop - h * 0.04f, w * 0.2f));
        toon.Add(ArtShapes.UnionAndDispose([.. parts]), hair);
    }

    private void HairFrontSeedling()
    {
        var h = headH;
        // The stem starts 6 below HeadTop so that it is rooted in the head. The leaves are placed
        // from the stem's end by fixed offsets, one to each side, and so follow it if the stem's
        // height changes.
        var b0 = new SKPoint(headCx, HeadTop + 6);
        var top = new SKPoint(headCx + 8, HeadTop - h * 0.22f);
        toon.Add(ArtShapes.StrokeAlong(9, b0, new SKPoint(headCx - 10, HeadTop - h * 0.1f), top), ArtPaint.Shadowed(hair, 0.2f), Finish.Shaded, 4);
        toon.Add(Leaf(top.X - 24, top.Y - 6, 28, -60), hair, Finish.Shaded, 4.5f);
        toon.Add(Leaf(top.X + 24, top.Y - 2, 26, 65), ArtPaint.Lighter(hair, 0.1f), Finish.Shaded, 4.5f);
    }
}
