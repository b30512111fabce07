using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>Outlines the picture families share: badges, shields, symbols. All paths are new; the caller disposes them.</summary>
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

    /// <summary>A star with rounded tips.</summary>
    public static SKPath RoundStar(float cx, float cy, float outer, float inner, int points = 5, float corner = 0, float rotation = 0)
    {
        var raw = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var a = (rotation - 90) * MathF.PI / 180 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) raw.MoveTo(pt);
            else raw.LineTo(pt);
        }
        raw.Close();
        return corner > 0 ? Rounded(raw, corner) : raw;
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

    /// <summary>A crescent facing right (rotate the canvas for other ways).</summary>
    public static SKPath Crescent(float cx, float cy, float r, float bite = 0.62f)
    {
        using var a = Circle(cx, cy, r);
        using var b = Circle(cx + r * (1 - bite) + r * 0.35f, cy - r * 0.18f, r * 0.82f);
        return a.Op(b, SKPathOp.Difference);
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

    /// <summary>A strokes-only path made into a fill of the given width, with round ends.</summary>
    public static SKPath StrokeToFill(SKPath strokes, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var raw = new SKPath();
        paint.GetFillPath(strokes, raw);
        var simple = new SKPath();
        raw.Simplify(simple);
        raw.Dispose();
        return simple;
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
}
