using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>The art's one shape kit: outlines for badges, shields, symbols and figure parts. All paths are new; the caller disposes them.</summary>
public static class ArtShapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(SKRect r)
    {
        var p = new SKPath();
        p.AddOval(r);
        return p;
    }

    /// <summary>An oval of half sizes rx, ry round (cx, cy).</summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry) => Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));

    public static SKPath RoundRect(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    /// <summary>
    /// A superellipse of half sizes (a, b), squareness n (2 = ellipse, 4+ = rounded box), widened towards the
    /// bottom by <paramref name="taper"/> (negative narrows it).
    /// </summary>
    public static SKPath Blob(float cx, float cy, float a, float b, float n = 2, float taper = 0, int steps = 96)
    {
        var p = new SKPath();
        var e = 2 / n;
        for (var i = 0; i < steps; i++)
        {
            var t = i * 2 * MathF.PI / steps;
            var c = MathF.Cos(t);
            var s = MathF.Sin(t);
            var y = b * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e);
            var x = a * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e) * (1 + taper * y / b);
            if (i == 0) p.MoveTo(cx + x, cy + y);
            else p.LineTo(cx + x, cy + y);
        }
        p.Close();
        return p;
    }

    /// <summary>An open circle arc (for strokes: smiles, brows, lids, scales).</summary>
    public static SKPath Arc(float cx, float cy, float rx, float ry, float start, float sweep)
    {
        var p = new SKPath();
        p.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), start, sweep);
        return p;
    }

    /// <summary>A closed polygon through the points, sharp cornered.</summary>
    public static SKPath PolygonThrough(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>A closed polygon through the points with its corners rounded.</summary>
    public static SKPath RoundedPolygon(float corner, params SKPoint[] points) => Rounded(PolygonThrough(points), corner);

    /// <summary>A regular polygon with rounded corners; rotation in degrees, 0 puts a corner at the top.</summary>
    public static SKPath Polygon(float cx, float cy, float r, int sides, float rotation = 0, float corner = 0)
    {
        var raw = new SKPath();
        for (var i = 0; i < sides; i++)
        {
            var a = (rotation - 90 + i * 360f / sides) * MathF.PI / 180;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) raw.MoveTo(pt);
            else raw.LineTo(pt);
        }
        raw.Close();
        return corner > 0 ? Rounded(raw, corner) : raw;
    }

    /// <summary>A sharp star with a point at the top.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5) => StarPoints(cx, cy, outer, inner, points, -MathF.PI / 2);

    /// <summary>A star with rounded tips; rotation in degrees, 0 puts a point at the top.</summary>
    public static SKPath RoundStar(float cx, float cy, float outer, float inner, int points = 5, float corner = 0, float rotation = 0)
    {
        var raw = StarPoints(cx, cy, outer, inner, points, (rotation - 90) * MathF.PI / 180);
        return corner > 0 ? Rounded(raw, corner) : raw;
    }

    private static SKPath StarPoints(float cx, float cy, float outer, float inner, int points, float start)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var a = start + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt);
            else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A copy of the path with its corners rounded.</summary>
    public static SKPath Rounded(SKPath raw, float corner)
    {
        using var effect = SKPathEffect.CreateCorner(corner);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(raw, result);
        raw.Dispose();
        return result;
    }

    /// <summary>A starburst: many short points, the seal of a special offer.</summary>
    public static SKPath Burst(float cx, float cy, float outer, float inner, int points) => RoundStar(cx, cy, outer, inner, points, 3);

    /// <summary>A heater shield: flat top, sides curving to a point.</summary>
    public static SKPath Shield(SKRect r, float topCurve = 0)
    {
        var p = new SKPath();
        var cx = r.MidX;
        p.MoveTo(r.Left, r.Top);
        p.QuadTo(cx, r.Top + topCurve, r.Right, r.Top);
        p.LineTo(r.Right, r.Top + r.Height * 0.38f);
        p.CubicTo(r.Right, r.Top + r.Height * 0.72f, cx + r.Width * 0.22f, r.Bottom - r.Height * 0.1f, cx, r.Bottom);
        p.CubicTo(cx - r.Width * 0.22f, r.Bottom - r.Height * 0.1f, r.Left, r.Top + r.Height * 0.72f, r.Left, r.Top + r.Height * 0.38f);
        p.Close();
        return Rounded(p, r.Width * 0.06f);
    }

    /// <summary>A classic faceted gem outline: a flat crown over a pointed pavilion.</summary>
    public static SKPath Gem(float cx, float cy, float w, float h)
    {
        var p = new SKPath();
        var top = cy - h * 0.42f;
        var girdle = cy - h * 0.08f;
        p.MoveTo(cx - w * 0.28f, top);
        p.LineTo(cx + w * 0.28f, top);
        p.LineTo(cx + w * 0.5f, girdle);
        p.LineTo(cx, cy + h * 0.58f);
        p.LineTo(cx - w * 0.5f, girdle);
        p.Close();
        return Rounded(p, w * 0.05f);
    }

    /// <summary>A lightning bolt.</summary>
    public static SKPath Bolt(float cx, float cy, float h)
    {
        var s = h / 200f;
        var p = new SKPath();
        p.MoveTo(cx + 22 * s, cy - 100 * s);
        p.LineTo(cx - 48 * s, cy + 12 * s);
        p.LineTo(cx - 2 * s, cy + 12 * s);
        p.LineTo(cx - 22 * s, cy + 100 * s);
        p.LineTo(cx + 50 * s, cy - 18 * s);
        p.LineTo(cx + 4 * s, cy - 18 * s);
        p.Close();
        return Rounded(p, 6 * s);
    }

    /// <summary>A lightning bolt of straight edges and sharp corners, h tall; Bolt is the rounded-corner one.</summary>
    public static SKPath SharpBolt(float cx, float cy, float h)
    {
        var w = h * 0.55f;
        return PolygonThrough(
            new(cx + w * 0.15f, cy - h / 2), new(cx - w * 0.45f, cy + h * 0.08f), new(cx - w * 0.02f, cy + h * 0.08f),
            new(cx - w * 0.2f, cy + h / 2), new(cx + w * 0.45f, cy - h * 0.1f), new(cx + w * 0.02f, cy - h * 0.1f));
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 200f;
        var p = new SKPath();
        p.MoveTo(cx, cy + 86 * s);
        p.CubicTo(cx - 40 * s, cy + 50 * s, cx - 100 * s, cy + 10 * s, cx - 100 * s, cy - 34 * s);
        p.CubicTo(cx - 100 * s, cy - 80 * s, cx - 40 * s, cy - 104 * s, cx, cy - 54 * s);
        p.CubicTo(cx + 40 * s, cy - 104 * s, cx + 100 * s, cy - 80 * s, cx + 100 * s, cy - 34 * s);
        p.CubicTo(cx + 100 * s, cy + 10 * s, cx + 40 * s, cy + 50 * s, cx, cy + 86 * s);
        p.Close();
        return p;
    }

    /// <summary>A softer heart of two curves, about s wide, centred on (cx, cy): a shallow cleft and a blunt point.</summary>
    public static SKPath SoftHeart(float cx, float cy, float s)
    {
        var p = new SKPath();
        var h = s * 0.5f;
        p.MoveTo(cx, cy + h * 0.95f);
        p.CubicTo(cx - h * 1.5f, cy + h * 0.05f, cx - h * 0.95f, cy - h * 1.05f, cx, cy - h * 0.4f);
        p.CubicTo(cx + h * 0.95f, cy - h * 1.05f, cx + h * 1.5f, cy + h * 0.05f, cx, cy + h * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A crescent facing right (rotate the canvas for other ways).</summary>
    public static SKPath Crescent(float cx, float cy, float r, float bite = 0.62f)
    {
        using var a = Circle(cx, cy, r);
        using var b = Circle(cx + r * (1 - bite) + r * 0.35f, cy - r * 0.18f, r * 0.82f);
        return a.Op(b, SKPathOp.Difference);
    }

    /// <summary>A thinner crescent opening to the right: a narrow sickle rather than a half-moon.</summary>
    public static SKPath SlimCrescent(float cx, float cy, float r)
    {
        using var a = Circle(cx, cy, r);
        using var b = Circle(cx + r * 0.45f, cy - r * 0.2f, r * 0.85f);
        return a.Op(b, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>A cog wheel with a hole.</summary>
    public static SKPath Gear(float cx, float cy, float r, int teeth = 8, float hole = 0.36f)
    {
        var raw = new SKPath();
        var inner = r * 0.74f;
        var steps = teeth * 4;
        for (var i = 0; i < steps; i++)
        {
            var a = -MathF.PI / 2 + (i + 0.5f) * 2 * MathF.PI / steps;
            var rr = i % 4 is 0 or 1 ? r : inner;
            var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) raw.MoveTo(pt);
            else raw.LineTo(pt);
        }
        raw.Close();
        var body = Rounded(raw, r * 0.045f);
        if (hole <= 0) return body;
        using var h = Circle(cx, cy, r * hole);
        var result = body.Op(h, SKPathOp.Difference);
        body.Dispose();
        return result;
    }

    /// <summary>A cog of square teeth with sharp corners and a small hole (filled even-odd).</summary>
    public static SKPath SharpGear(float cx, float cy, float r, int teeth = 8)
    {
        var p = new SKPath();
        var steps = teeth * 4;
        for (var i = 0; i < steps; i++)
        {
            var a = i * 2 * MathF.PI / steps;
            var rr = i % 4 < 2 ? r : r * 0.78f;
            var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt);
            else p.LineTo(pt);
        }
        p.Close();
        p.AddCircle(cx, cy, r * 0.32f, SKPathDirection.CounterClockwise);
        p.FillType = SKPathFillType.EvenOdd;
        return p;
    }

    /// <summary>A three-pointed crown on a band.</summary>
    public static SKPath Crown(float cx, float cy, float w)
    {
        var s = w / 200f;
        var p = new SKPath();
        p.MoveTo(cx - 90 * s, cy + 50 * s);
        p.LineTo(cx - 100 * s, cy - 50 * s);
        p.LineTo(cx - 48 * s, cy - 4 * s);
        p.LineTo(cx, cy - 76 * s);
        p.LineTo(cx + 48 * s, cy - 4 * s);
        p.LineTo(cx + 100 * s, cy - 50 * s);
        p.LineTo(cx + 90 * s, cy + 50 * s);
        p.Close();
        return Rounded(p, 10 * s);
    }

    /// <summary>A drop of water or flame, point up.</summary>
    public static SKPath Drop(float cx, float cy, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - h / 2);
        p.CubicTo(cx + w * 0.2f, cy - h * 0.2f, cx + w / 2, cy, cx + w / 2, cy + h * 0.18f);
        p.CubicTo(cx + w / 2, cy + h * 0.42f, cx + w * 0.27f, cy + h / 2, cx, cy + h / 2);
        p.CubicTo(cx - w * 0.27f, cy + h / 2, cx - w / 2, cy + h * 0.42f, cx - w / 2, cy + h * 0.18f);
        p.CubicTo(cx - w / 2, cy, cx - w * 0.2f, cy - h * 0.2f, cx, cy - h / 2);
        p.Close();
        return p;
    }

    /// <summary>A tear drop hanging from its point at (cx, top), h tall, with a round foot w wide.</summary>
    public static SKPath TearDrop(float cx, float top, float w, float h)
    {
        var p = new SKPath();
        var r = w / 2;
        var cy = top + h - r;
        p.MoveTo(cx, top);
        p.CubicTo(cx + r * 0.25f, top + h * 0.22f, cx + r, cy - r * 0.85f, cx + r, cy);
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        p.CubicTo(cx - r, cy - r * 0.85f, cx - r * 0.25f, top + h * 0.22f, cx, top);
        p.Close();
        return p;
    }

    /// <summary>A flame: a round foot and three tongues, the middle one tallest.</summary>
    public static SKPath Flame(float cx, float cy, float h)
    {
        var s = h / 200f;
        SKPoint P(float x, float y) => new(cx + x * s, cy + y * s);
        var p = new SKPath();
        p.MoveTo(P(0, 100));
        p.CubicTo(P(-40, 100), P(-70, 76), P(-70, 34));
        p.CubicTo(P(-72, -4), P(-62, -32), P(-48, -60));
        p.CubicTo(P(-40, -38), P(-30, -28), P(-18, -24));
        p.CubicTo(P(-24, -54), P(-12, -80), P(6, -100));
        p.CubicTo(P(22, -78), P(32, -56), P(28, -34));
        p.CubicTo(P(40, -40), P(50, -50), P(56, -66));
        p.CubicTo(P(72, -34), P(74, 0), P(70, 34));
        p.CubicTo(P(68, 78), P(38, 100), P(0, 100));
        p.Close();
        return p;
    }

    /// <summary>A fir tree: three tiers on a short trunk.</summary>
    public static SKPath Tree(float cx, float cy, float h)
    {
        var s = h / 200f;
        var p = new SKPath();
        p.AddRect(new SKRect(cx - 14 * s, cy + 50 * s, cx + 14 * s, cy + 98 * s));
        for (var i = 0; i < 3; i++)
        {
            var top = cy - 100 * s + i * 44 * s;
            var half = (44 + i * 18) * s;
            using var tier = new SKPath();
            tier.MoveTo(cx, top);
            tier.LineTo(cx + half, top + 78 * s);
            tier.LineTo(cx - half, top + 78 * s);
            tier.Close();
            p.AddPath(tier);
        }
        var simple = new SKPath();
        p.Simplify(simple);
        p.Dispose();
        return Rounded(simple, 8 * s);
    }

    /// <summary>A sun: a disc ringed by separate pointed rays.</summary>
    public static SKPath SunMark(float cx, float cy, float r, int rays = 8)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r * 0.52f);
        for (var i = 0; i < rays; i++)
        {
            var a = (i * 360f / rays - 90) * MathF.PI / 180;
            var side = MathF.PI / rays * 0.45f;
            p.MoveTo(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            p.LineTo(cx + r * 0.68f * MathF.Cos(a + side), cy + r * 0.68f * MathF.Sin(a + side));
            p.LineTo(cx + r * 0.68f * MathF.Cos(a - side), cy + r * 0.68f * MathF.Sin(a - side));
            p.Close();
        }
        var simple = new SKPath();
        p.Simplify(simple);
        p.Dispose();
        return Rounded(simple, r * 0.06f);
    }

    /// <summary>A leaf pointing up.</summary>
    public static SKPath Leaf(float cx, float cy, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - h / 2);
        p.CubicTo(cx + w * 0.62f, cy - h * 0.2f, cx + w * 0.5f, cy + h * 0.3f, cx, cy + h / 2);
        p.CubicTo(cx - w * 0.5f, cy + h * 0.3f, cx - w * 0.62f, cy - h * 0.2f, cx, cy - h / 2);
        p.Close();
        return p;
    }

    /// <summary>An arrow pointing up: a head and a shaft.</summary>
    public static SKPath ArrowUp(float cx, float cy, float w, float h)
    {
        var p = new SKPath();
        var head = h * 0.52f;
        p.MoveTo(cx, cy - h / 2);
        p.LineTo(cx + w / 2, cy - h / 2 + head);
        p.LineTo(cx + w * 0.2f, cy - h / 2 + head);
        p.LineTo(cx + w * 0.2f, cy + h / 2);
        p.LineTo(cx - w * 0.2f, cy + h / 2);
        p.LineTo(cx - w * 0.2f, cy - h / 2 + head);
        p.LineTo(cx - w / 2, cy - h / 2 + head);
        p.Close();
        return Rounded(p, w * 0.06f);
    }

    /// <summary>A chevron pointing up, as a closed band.</summary>
    public static SKPath Chevron(float cx, float cy, float w, float h, float thickness)
    {
        var p = new SKPath();
        p.MoveTo(cx - w / 2, cy + h / 2 - thickness);
        p.LineTo(cx, cy - h / 2);
        p.LineTo(cx + w / 2, cy + h / 2 - thickness);
        p.LineTo(cx + w / 2, cy + h / 2);
        p.LineTo(cx, cy - h / 2 + thickness);
        p.LineTo(cx - w / 2, cy + h / 2);
        p.Close();
        return Rounded(p, thickness * 0.25f);
    }

    /// <summary>An anchor, drawn as strokes turned into a fill.</summary>
    public static SKPath Anchor(float cx, float cy, float h)
    {
        var s = h / 200f;
        using var strokes = new SKPath();
        strokes.AddCircle(cx, cy - 78 * s, 16 * s);
        strokes.MoveTo(cx, cy - 62 * s);
        strokes.LineTo(cx, cy + 92 * s);
        strokes.MoveTo(cx - 42 * s, cy - 36 * s);
        strokes.LineTo(cx + 42 * s, cy - 36 * s);
        strokes.AddArc(new SKRect(cx - 74 * s, cy - 38 * s, cx + 74 * s, cy + 94 * s), 20, 140);
        return StrokeToFill(strokes, 18 * s);
    }

    /// <summary>A key lying up the way: a ring bow and a bit.</summary>
    public static SKPath Key(float cx, float cy, float h)
    {
        var s = h / 200f;
        using var strokes = new SKPath();
        strokes.AddCircle(cx, cy - 56 * s, 34 * s);
        strokes.MoveTo(cx, cy - 22 * s);
        strokes.LineTo(cx, cy + 92 * s);
        strokes.MoveTo(cx, cy + 50 * s);
        strokes.LineTo(cx + 32 * s, cy + 50 * s);
        strokes.MoveTo(cx, cy + 84 * s);
        strokes.LineTo(cx + 26 * s, cy + 84 * s);
        return StrokeToFill(strokes, 20 * s);
    }

    /// <summary>Mountain peaks with a snow cap.</summary>
    public static SKPath Mountains(float cx, float cy, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(cx - w / 2, cy + h / 2);
        p.LineTo(cx - w * 0.12f, cy - h / 2);
        p.LineTo(cx + w * 0.08f, cy - h * 0.1f);
        p.LineTo(cx + w * 0.24f, cy - h * 0.3f);
        p.LineTo(cx + w / 2, cy + h / 2);
        p.Close();
        return Rounded(p, w * 0.04f);
    }

    /// <summary>Three wave crests, as a band.</summary>
    public static SKPath Waves(float cx, float cy, float w, float thickness, int rows = 2, float gap = 0)
    {
        using var strokes = new SKPath();
        gap = gap > 0 ? gap : thickness * 2.2f;
        for (var r = 0; r < rows; r++)
        {
            var y = cy - (rows - 1) * gap / 2 + r * gap;
            strokes.MoveTo(cx - w / 2, y);
            var seg = w / 3;
            for (var i = 0; i < 3; i++)
                strokes.QuadTo(cx - w / 2 + seg * (i + 0.5f), y - thickness * 1.6f, cx - w / 2 + seg * (i + 1), y);
        }
        return StrokeToFill(strokes, thickness);
    }

    /// <summary>A paw print: a pad and four toes.</summary>
    public static SKPath Paw(float cx, float cy, float size)
    {
        var s = size / 200f;
        var p = new SKPath();
        p.AddOval(new SKRect(cx - 52 * s, cy - 6 * s, cx + 52 * s, cy + 82 * s));
        p.AddOval(new SKRect(cx - 96 * s, cy - 54 * s, cx - 52 * s, cy + 2 * s));
        p.AddOval(new SKRect(cx - 50 * s, cy - 96 * s, cx - 8 * s, cy - 30 * s));
        p.AddOval(new SKRect(cx + 8 * s, cy - 96 * s, cx + 50 * s, cy - 30 * s));
        p.AddOval(new SKRect(cx + 52 * s, cy - 54 * s, cx + 96 * s, cy + 2 * s));
        return p;
    }

    /// <summary>A keyhole: a round top (centre and radius given) over a slot that widens downwards.</summary>
    public static SKPath Keyhole(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        p.MoveTo(cx - r * 0.56f, cy + r * 0.3f);
        p.LineTo(cx + r * 0.56f, cy + r * 0.3f);
        p.LineTo(cx + r * 0.9f, cy + r * 2.4f);
        p.LineTo(cx - r * 0.9f, cy + r * 2.4f);
        p.Close();
        var simple = new SKPath();
        p.Simplify(simple);
        p.Dispose();
        return Rounded(simple, r * 0.2f);
    }

    /// <summary>A trophy cup without handles: a bowl from its rim down to a stem and a foot.</summary>
    public static SKPath TrophyCup(SKRect bowl, SKRect stem, SKRect foot, float footRadius)
    {
        var p = new SKPath();
        var depth = bowl.Height;
        var bend = bowl.Width * 0.3f;
        p.MoveTo(bowl.Left, bowl.Top);
        p.LineTo(bowl.Right, bowl.Top);
        p.CubicTo(bowl.Right, bowl.Top + depth * 0.7f, bowl.MidX + bend, bowl.Bottom - depth * 0.05f, bowl.MidX, bowl.Bottom);
        p.CubicTo(bowl.MidX - bend, bowl.Bottom - depth * 0.05f, bowl.Left, bowl.Top + depth * 0.7f, bowl.Left, bowl.Top);
        p.Close();
        p.AddRect(stem);
        p.AddRoundRect(foot, footRadius, footRadius);
        var simple = new SKPath();
        p.Simplify(simple);
        p.Dispose();
        return simple;
    }

    /// <summary>A strokes-only path made into a fill of the given width, with round ends, overlaps merged.</summary>
    public static SKPath StrokeToFill(SKPath strokes, float width)
    {
        using var raw = StrokeOutline(strokes, width);
        var simple = new SKPath();
        raw.Simplify(simple);
        return simple;
    }

    /// <summary>
    /// The outline of a stroke of width w along the line, as a fill. Overlaps are kept (cheaper than
    /// <see cref="StrokeToFill"/>): the non-zero fill rule and clips treat them as one.
    /// </summary>
    public static SKPath StrokeOutline(SKPath line, float w, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        paint.GetFillPath(line, result);
        return result;
    }

    /// <summary>A round-ended stroke of width w through the points (a limb, strap or stick) as a fill: three points make a curve, four a cubic, others straight runs.</summary>
    public static SKPath StrokeAlong(float w, params SKPoint[] points)
    {
        using var line = new SKPath();
        line.MoveTo(points[0]);
        if (points.Length == 3) line.QuadTo(points[1], points[2]);
        else if (points.Length == 4) line.CubicTo(points[1], points[2], points[3]);
        else for (var i = 1; i < points.Length; i++) line.LineTo(points[i]);
        return StrokeOutline(line, w);
    }

    /// <summary>The union of several paths (the arguments are left alone).</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (var i = 1; i < parts.Length; i++)
        {
            var next = result.Op(parts[i], SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = next;
        }
        return result;
    }

    /// <summary>The union of freshly built parts, which it disposes.</summary>
    public static SKPath UnionAndDispose(params SKPath[] parts)
    {
        var result = Union(parts);
        foreach (var p in parts) p.Dispose();
        return result;
    }

    /// <summary>The overlap of two paths (the arguments are left alone); empty when they do not meet.</summary>
    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>Turns the path itself about (px, py) and returns it.</summary>
    public static SKPath Turn(SKPath p, float degrees, float px, float py)
    {
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));
        return p;
    }
}
