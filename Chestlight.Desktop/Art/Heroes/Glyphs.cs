using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal enum Glyph
{
    Bolt, Heart, Shield, Drop, Flame, Snowflake, Spiral, Wing, Clock, Arrows, Eye, Leaf, Gear, Spring, Magnet,
    Crosshair, Note, Moon, Sun, Bubbles, Boot, Potion, Key, Bell, Feather, Hourglass, Star, Crown,
}

/// <summary>Small bold symbols for equipment badges, drawn as one path in a box of half size r round (cx, cy).</summary>
internal static class Glyphs
{
    /// <summary>Symbols that read as devices (gadgets) and as powers (star powers).</summary>
    public static readonly Glyph[] Devices = [Glyph.Gear, Glyph.Spring, Glyph.Magnet, Glyph.Clock, Glyph.Bell, Glyph.Key, Glyph.Potion, Glyph.Boot, Glyph.Crosshair, Glyph.Bubbles, Glyph.Shield, Glyph.Hourglass, Glyph.Bolt, Glyph.Drop];

    public static readonly Glyph[] Powers = [Glyph.Flame, Glyph.Heart, Glyph.Bolt, Glyph.Snowflake, Glyph.Spiral, Glyph.Wing, Glyph.Eye, Glyph.Leaf, Glyph.Moon, Glyph.Sun, Glyph.Note, Glyph.Feather, Glyph.Arrows, Glyph.Star, Glyph.Crown];

    public static SKPath Path(Glyph g, float cx, float cy, float r)
    {
        switch (g)
        {
            case Glyph.Bolt: return ArtShapes.SharpBolt(cx, cy, r * 2);
            case Glyph.Heart: return ArtShapes.SoftHeart(cx, cy + r * 0.05f, r * 2.1f);
            case Glyph.Shield:
                return ArtShapes.RoundedPolygon(r * 0.15f, new(cx - r * 0.8f, cy - r * 0.85f), new(cx + r * 0.8f, cy - r * 0.85f), new(cx + r * 0.8f, cy + r * 0.05f), new(cx, cy + r), new(cx - r * 0.8f, cy + r * 0.05f));
            case Glyph.Drop: return ArtShapes.TearDrop(cx, cy - r, r * 1.3f, r * 2);
            case Glyph.Flame:
            {
                using var outer = ArtShapes.TearDrop(cx, cy - r, r * 1.5f, r * 2);
                using var inner = ArtShapes.TearDrop(cx, cy - r * 0.1f, r * 0.7f, r * 1.05f);
                return outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
            }
            case Glyph.Snowflake:
            {
                using var lines = new SKPath();
                for (var k = 0; k < 3; k++)
                {
                    var a = k * MathF.PI / 3 + MathF.PI / 2;
                    lines.MoveTo(cx - MathF.Cos(a) * r, cy - MathF.Sin(a) * r);
                    lines.LineTo(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
                    foreach (var end in new[] { -1, 1 })
                    {
                        var bx = cx + end * MathF.Cos(a) * r * 0.6f;
                        var by = cy + end * MathF.Sin(a) * r * 0.6f;
                        foreach (var w in new[] { -1, 1 })
                        {
                            lines.MoveTo(bx, by);
                            lines.LineTo(bx + end * MathF.Cos(a + w * 0.8f) * r * 0.35f, by + end * MathF.Sin(a + w * 0.8f) * r * 0.35f);
                        }
                    }
                }
                return ArtShapes.StrokeOutline(lines, r * 0.2f);
            }
            case Glyph.Spiral:
            {
                using var spiral = new SKPath();
                for (var i = 0; i <= 60; i++)
                {
                    var t = i / 60f * MathF.Tau * 2;
                    var rr = r * (0.1f + 0.85f * i / 60f);
                    var pt = new SKPoint(cx + MathF.Cos(t) * rr, cy + MathF.Sin(t) * rr);
                    if (i == 0) spiral.MoveTo(pt);
                    else spiral.LineTo(pt);
                }
                return ArtShapes.StrokeOutline(spiral, r * 0.24f);
            }
            case Glyph.Wing:
            {
                // three feathers fanning from the shoulder at the lower left
                var parts = new List<SKPath>();
                var root = new SKPoint(cx - r * 0.75f, cy + r * 0.65f);
                foreach (var (len, turn) in new[] { (2.0f, -58f), (1.65f, -28f), (1.25f, 2f) })
                {
                    var f = new SKPath();
                    f.MoveTo(root);
                    f.QuadTo(root.X + r * 0.35f, root.Y - r * len * 0.5f, root.X, root.Y - r * len);
                    f.QuadTo(root.X - r * 0.35f, root.Y - r * len * 0.5f, root.X, root.Y);
                    f.Close();
                    f.Transform(SKMatrix.CreateRotationDegrees(turn + 50, root.X, root.Y));
                    parts.Add(f);
                }
                return ArtShapes.UnionAndDispose([.. parts]);
            }
            case Glyph.Clock:
            {
                var p = new SKPath { FillType = SKPathFillType.EvenOdd };
                p.AddCircle(cx, cy, r);
                p.AddCircle(cx, cy, r * 0.72f);
                using var hands = new SKPath();
                hands.MoveTo(cx, cy - r * 0.5f);
                hands.LineTo(cx, cy);
                hands.LineTo(cx + r * 0.38f, cy + r * 0.2f);
                using var h = ArtShapes.StrokeOutline(hands, r * 0.18f);
                p.AddPath(h);
                return p;
            }
            case Glyph.Arrows:
            {
                using var chev = new SKPath();
                chev.MoveTo(cx - r * 0.75f, cy - r * 0.05f);
                chev.LineTo(cx, cy - r * 0.8f);
                chev.LineTo(cx + r * 0.75f, cy - r * 0.05f);
                chev.MoveTo(cx - r * 0.75f, cy + r * 0.75f);
                chev.LineTo(cx, cy);
                chev.LineTo(cx + r * 0.75f, cy + r * 0.75f);
                return ArtShapes.StrokeOutline(chev, r * 0.32f);
            }
            case Glyph.Eye:
            {
                var p = new SKPath { FillType = SKPathFillType.EvenOdd };
                p.MoveTo(cx - r, cy);
                p.QuadTo(cx, cy - r * 1.05f, cx + r, cy);
                p.QuadTo(cx, cy + r * 1.05f, cx - r, cy);
                p.Close();
                p.AddCircle(cx, cy, r * 0.42f);
                p.AddCircle(cx, cy, r * 0.2f);
                return p;
            }
            case Glyph.Leaf:
            {
                var p = new SKPath();
                p.MoveTo(cx - r * 0.8f, cy + r * 0.8f);
                p.QuadTo(cx - r * 0.9f, cy - r * 0.6f, cx + r * 0.9f, cy - r * 0.9f);
                p.QuadTo(cx + r * 0.7f, cy + r * 0.7f, cx - r * 0.8f, cy + r * 0.8f);
                p.Close();
                return p;
            }
            case Glyph.Gear: return ArtShapes.SharpGear(cx, cy, r, 8);
            case Glyph.Spring:
            {
                using var coil = new SKPath();
                coil.MoveTo(cx - r * 0.6f, cy + r * 0.9f);
                for (var k = 0; k < 4; k++)
                {
                    var y = cy + r * 0.9f - (k + 0.5f) * r * 0.45f;
                    coil.LineTo(k % 2 == 0 ? cx + r * 0.7f : cx - r * 0.7f, y);
                }
                coil.LineTo(cx + r * 0.6f, cy - r * 0.9f);
                return ArtShapes.StrokeOutline(coil, r * 0.24f);
            }
            case Glyph.Magnet:
            {
                using var u = new SKPath();
                u.MoveTo(cx - r * 0.6f, cy - r * 0.8f);
                u.LineTo(cx - r * 0.6f, cy);
                u.ArcTo(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f), 180, -180, false);
                u.LineTo(cx + r * 0.6f, cy - r * 0.8f);
                return ArtShapes.StrokeOutline(u, r * 0.5f, SKStrokeCap.Butt);
            }
            case Glyph.Crosshair:
            {
                var p = new SKPath { FillType = SKPathFillType.EvenOdd };
                p.AddCircle(cx, cy, r * 0.85f);
                p.AddCircle(cx, cy, r * 0.6f);
                p.AddCircle(cx, cy, r * 0.2f);
                foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                    p.AddRect(SKRect.Create(cx + dx * r * 0.55f - (dx == 0 ? r * 0.09f : 0) - (dx < 0 ? r * 0.45f : 0), cy + dy * r * 0.55f - (dy == 0 ? r * 0.09f : 0) - (dy < 0 ? r * 0.45f : 0), dx == 0 ? r * 0.18f : r * 0.45f, dy == 0 ? r * 0.18f : r * 0.45f));
                return p;
            }
            case Glyph.Note:
            {
                var p = ArtShapes.Oval(cx - r * 0.35f, cy + r * 0.55f, r * 0.38f, r * 0.3f);
                p.AddRect(new SKRect(cx - r * 0.05f, cy - r * 0.9f, cx + r * 0.12f, cy + r * 0.55f));
                p.AddPoly([new(cx + r * 0.05f, cy - r * 0.9f), new(cx + r * 0.75f, cy - r * 0.5f), new(cx + r * 0.6f, cy - r * 0.25f), new(cx + r * 0.05f, cy - r * 0.55f)]);
                using var simple = p.Simplify();
                return simple != null ? new SKPath(simple) : p;
            }
            case Glyph.Moon: return ArtShapes.SlimCrescent(cx, cy, r);
            case Glyph.Sun:
            {
                var p = ArtShapes.Star(cx, cy, r, r * 0.68f, 10);
                p.AddCircle(cx, cy, r * 0.4f, SKPathDirection.CounterClockwise);
                p.FillType = SKPathFillType.EvenOdd;
                return p;
            }
            case Glyph.Bubbles:
            {
                var p = new SKPath { FillType = SKPathFillType.EvenOdd };
                foreach (var (x, y, rr) in new[] { (-0.3f, 0.25f, 0.55f), (0.45f, -0.35f, 0.38f), (0.5f, 0.55f, 0.22f) })
                {
                    p.AddCircle(cx + x * r, cy + y * r, rr * r);
                    p.AddCircle(cx + x * r, cy + y * r, rr * r * 0.6f);
                }
                return p;
            }
            case Glyph.Boot:
                return ArtShapes.RoundedPolygon(r * 0.15f, new(cx - r * 0.5f, cy - r), new(cx + r * 0.15f, cy - r), new(cx + r * 0.15f, cy + r * 0.2f), new(cx + r, cy + r * 0.45f), new(cx + r, cy + r * 0.9f), new(cx - r * 0.6f, cy + r * 0.9f));
            case Glyph.Potion:
            {
                var p = ArtShapes.Circle(cx, cy + r * 0.3f, r * 0.65f);
                p.AddRect(new SKRect(cx - r * 0.22f, cy - r * 0.9f, cx + r * 0.22f, cy - r * 0.2f));
                using var simple = p.Simplify();
                return simple != null ? new SKPath(simple) : p;
            }
            case Glyph.Key:
            {
                var p = new SKPath { FillType = SKPathFillType.EvenOdd };
                p.AddCircle(cx - r * 0.45f, cy - r * 0.35f, r * 0.45f);
                p.AddCircle(cx - r * 0.45f, cy - r * 0.35f, r * 0.2f);
                using var shaft = new SKPath();
                shaft.MoveTo(cx - r * 0.15f, cy - r * 0.05f);
                shaft.LineTo(cx + r * 0.8f, cy + r * 0.85f);
                shaft.MoveTo(cx + r * 0.45f, cy + r * 0.5f);
                shaft.LineTo(cx + r * 0.7f, cy + r * 0.25f);
                using var s = ArtShapes.StrokeOutline(shaft, r * 0.24f);
                using var all = p.Op(s, SKPathOp.Union);
                return all != null ? new SKPath(all) : p;
            }
            case Glyph.Bell:
            {
                var p = new SKPath();
                p.MoveTo(cx - r * 0.85f, cy + r * 0.55f);
                p.QuadTo(cx - r * 0.6f, cy + r * 0.4f, cx - r * 0.6f, cy - r * 0.1f);
                p.CubicTo(cx - r * 0.6f, cy - r * 0.95f, cx + r * 0.6f, cy - r * 0.95f, cx + r * 0.6f, cy - r * 0.1f);
                p.QuadTo(cx + r * 0.6f, cy + r * 0.4f, cx + r * 0.85f, cy + r * 0.55f);
                p.Close();
                p.AddCircle(cx, cy + r * 0.75f, r * 0.2f);
                return p;
            }
            case Glyph.Feather:
            {
                var p = new SKPath();
                p.MoveTo(cx - r * 0.8f, cy + r * 0.9f);
                p.QuadTo(cx - r * 0.6f, cy - r * 0.2f, cx + r * 0.8f, cy - r * 0.9f);
                p.QuadTo(cx + r * 0.5f, cy + r * 0.4f, cx - r * 0.5f, cy + r * 0.5f);
                p.LineTo(cx - r * 0.8f, cy + r * 0.9f);
                p.Close();
                return p;
            }
            case Glyph.Hourglass:
                return ArtShapes.RoundedPolygon(r * 0.1f, new(cx - r * 0.7f, cy - r * 0.9f), new(cx + r * 0.7f, cy - r * 0.9f), new(cx + r * 0.1f, cy), new(cx + r * 0.7f, cy + r * 0.9f), new(cx - r * 0.7f, cy + r * 0.9f), new(cx - r * 0.1f, cy));
            case Glyph.Crown:
                return ArtShapes.RoundedPolygon(r * 0.08f, new(cx - r * 0.9f, cy + r * 0.7f), new(cx - r * 0.95f, cy - r * 0.6f), new(cx - r * 0.45f, cy - r * 0.05f),
                    new(cx, cy - r * 0.85f), new(cx + r * 0.45f, cy - r * 0.05f), new(cx + r * 0.95f, cy - r * 0.6f), new(cx + r * 0.9f, cy + r * 0.7f));
            default: return ArtShapes.Star(cx, cy, r, r * 0.45f);
        }
    }
}
