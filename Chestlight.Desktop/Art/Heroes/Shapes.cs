using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>Path builders for figure parts: soft blobs, limbs, drops and small symbols.</summary>
internal static class Shapes
{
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

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath Box(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    /// <summary>A stroke of width w along the points (a rounded limb, strap or stick), as a filled outline.</summary>
    public static SKPath Stroke(float w, params SKPoint[] points)
    {
        using var line = new SKPath();
        line.MoveTo(points[0]);
        if (points.Length == 3) line.QuadTo(points[1], points[2]);
        else if (points.Length == 4) line.CubicTo(points[1], points[2], points[3]);
        else for (var i = 1; i < points.Length; i++) line.LineTo(points[i]);
        return Outline(line, w);
    }

    public static SKPath Outline(SKPath line, float w, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        // overlapping parts of the outline are fine: the non-zero fill rule and the clips treat them as one
        var result = new SKPath();
        paint.GetFillPath(line, result);
        return result;
    }

    /// <summary>A tear drop with its point at the top.</summary>
    public static SKPath Drop(float cx, float top, float w, float h)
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

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    /// <summary>A polygon with its corners rounded by r.</summary>
    public static SKPath Rounded(float r, params SKPoint[] pts)
    {
        using var poly = Polygon(pts);
        using var effect = SKPathEffect.CreateCorner(r);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(poly, result);
        return result;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5) => ArtKit.Star(cx, cy, outer, inner, points);

    /// <summary>A heart centred on (cx, cy), s wide.</summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        var h = s * 0.5f;
        p.MoveTo(cx, cy + h * 0.95f);
        p.CubicTo(cx - h * 1.5f, cy + h * 0.05f, cx - h * 0.95f, cy - h * 1.05f, cx, cy - h * 0.4f);
        p.CubicTo(cx + h * 0.95f, cy - h * 1.05f, cx + h * 1.5f, cy + h * 0.05f, cx, cy + h * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static SKPath Sparkle(float cx, float cy, float r) => Star(cx, cy, r, r * 0.28f, 4);

    /// <summary>A crescent moon opening to the right.</summary>
    public static SKPath Crescent(float cx, float cy, float r)
    {
        using var a = Circle(cx, cy, r);
        using var b = Circle(cx + r * 0.45f, cy - r * 0.2f, r * 0.85f);
        return a.Op(b, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>A gear of n teeth.</summary>
    public static SKPath Gear(float cx, float cy, float r, int teeth = 8)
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

    /// <summary>A lightning bolt from top to bottom of the box.</summary>
    public static SKPath Bolt(float cx, float cy, float h)
    {
        var w = h * 0.55f;
        return Polygon(
            new(cx + w * 0.15f, cy - h / 2), new(cx - w * 0.45f, cy + h * 0.08f), new(cx - w * 0.02f, cy + h * 0.08f),
            new(cx - w * 0.2f, cy + h / 2), new(cx + w * 0.45f, cy - h * 0.1f), new(cx + w * 0.02f, cy - h * 0.1f));
    }

    /// <summary>A path that is a circle arc used as a stroke (for smiles, brows and lids).</summary>
    public static SKPath Arc(float cx, float cy, float rx, float ry, float start, float sweep)
    {
        var p = new SKPath();
        p.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), start, sweep);
        return p;
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            var next = result.Op(paths[i], SKPathOp.Union);
            result.Dispose();
            result = next ?? new SKPath();
        }
        foreach (var p in paths) p.Dispose();
        return result;
    }

    public static SKPath Intersect(SKPath a, SKPath b)
    {
        var r = a.Op(b, SKPathOp.Intersect) ?? new SKPath();
        return r;
    }

    /// <summary>Moves the path itself and returns it.</summary>
    public static SKPath Move(SKPath p, float dx, float dy)
    {
        p.Offset(dx, dy);
        return p;
    }

    /// <summary>Turns the path itself about (px, py) and returns it.</summary>
    public static SKPath Turn(SKPath p, float degrees, float px, float py)
    {
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));
        return p;
    }

    /// <summary>Mirrors the path itself about the vertical line x = axisX and returns it.</summary>
    public static SKPath Mirror(SKPath p, float axisX)
    {
        p.Transform(new SKMatrix(-1, 0, 2 * axisX, 0, 1, 0, 0, 0, 1));
        return p;
    }
}
