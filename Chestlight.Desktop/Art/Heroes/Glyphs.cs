/*
 * Builds the symbol outlines that the badges fill and stroke. Glyphs.Path looks the enum value up
 * in a table and calls the builder found there; the caller disposes of the path it gets. Builders
 * work in fractions of r around (cx, cy) with y pointing down, so r alone sets the scale. Symbols
 * made of open lines go through StrokeOutline, so they can be filled like the others. Several
 * rings and holes rely on the even-odd fill type, which fills a spot surrounded by an odd number
 * of contours.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>
/// Every value needs an entry in Glyphs.Builders: Path indexes that table directly, so a value
/// without one throws KeyNotFoundException when it is drawn.
/// </summary>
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

    /// <summary>
    /// HeroBadges.Pick turns a seeded number into an index here and in Devices. Adding, removing or
    /// reordering entries therefore changes the symbols that heroes already have. A symbol may
    /// stand in both lists, as Bolt does.
    /// </summary>
    public static readonly Glyph[] Powers = [Glyph.Flame, Glyph.Heart, Glyph.Bolt, Glyph.Snowflake, Glyph.Spiral, Glyph.Wing, Glyph.Eye, Glyph.Leaf, Glyph.Moon, Glyph.Sun, Glyph.Note, Glyph.Feather, Glyph.Arrows, Glyph.Star, Glyph.Crown];

    /// <summary>The glyph's outline, from its own builder in the table.</summary>
    public static SKPath Path(Glyph g, float cx, float cy, float r) => Builders[g](cx, cy, r);

    /// <summary>
    /// Method groups with one shared signature (cx, cy, r), so a new symbol needs an enum value, a
    /// builder and a line here, plus a place in Devices or Powers to be picked.
    /// </summary>
    private static readonly Dictionary<Glyph, Func<float, float, float, SKPath>> Builders = new()
    {
        [Glyph.Bolt] = Bolt,
        [Glyph.Heart] = Heart,
        [Glyph.Shield] = Shield,
        [Glyph.Drop] = Drop,
        [Glyph.Flame] = Flame,
        [Glyph.Snowflake] = Snowflake,
        [Glyph.Spiral] = Spiral,
        [Glyph.Wing] = Wing,
        [Glyph.Clock] = Clock,
        [Glyph.Arrows] = Arrows,
        [Glyph.Eye] = Eye,
        [Glyph.Leaf] = Leaf,
        [Glyph.Gear] = Gear,
        [Glyph.Spring] = Spring,
        [Glyph.Magnet] = Magnet,
        [Glyph.Crosshair] = Crosshair,
        [Glyph.Note] = Note,
        [Glyph.Moon] = Moon,
        [Glyph.Sun] = Sun,
        [Glyph.Bubbles] = Bubbles,
        [Glyph.Boot] = Boot,
        [Glyph.Potion] = Potion,
        [Glyph.Key] = Key,
        [Glyph.Bell] = Bell,
        [Glyph.Feather] = Feather,
        [Glyph.Hourglass] = Hourglass,
        [Glyph.Crown] = Crown,
        [Glyph.Star] = Star,
    };

    private static SKPath Bolt(float cx, float cy, float r) => ArtShapes.SharpBolt(cx, cy, r * 2);

    /// <summary>
    /// Set 0.05r lower and made slightly larger than the box of 2r.
    /// </summary>
    private static SKPath Heart(float cx, float cy, float r) => ArtShapes.SoftHeart(cx, cy + r * 0.05f, r * 2.1f);

    /// <summary>
    /// Flat top at -0.85r, straight sides down to 0.05r, then two slopes that meet in the tip at
    /// +r.
    /// </summary>
    private static SKPath Shield(float cx, float cy, float r) => ArtShapes.RoundedPolygon(r * 0.15f, new(cx - r * 0.8f, cy - r * 0.85f), new(cx + r * 0.8f, cy - r * 0.85f), new(cx + r * 0.8f, cy + r * 0.05f), new(cx, cy + r), new(cx - r * 0.8f, cy + r * 0.05f));

    private static SKPath Drop(float cx, float cy, float r) => ArtShapes.TearDrop(cx, cy - r, r * 1.3f, r * 2);

    private static SKPath Flame(float cx, float cy, float r)
    {
        using var outer = ArtShapes.TearDrop(cx, cy - r, r * 1.5f, r * 2);
        using var inner = ArtShapes.TearDrop(cx, cy - r * 0.1f, r * 0.7f, r * 1.05f);
        // Cuts the small drop out of the large one, so the flame has a hole in it. Op returns null
        // when the path operation fails; the result is then an empty path, which draws nothing.
        return outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
    }

    private static SKPath Snowflake(float cx, float cy, float r)
    {
        using var lines = new SKPath();
        for (var k = 0; k < 3; k++)
        {
            // Angles of 90°, 150° and 210°. Each line runs through the centre to both sides, so
            // three of them make six arms.
            var a = k * MathF.PI / 3 + MathF.PI / 2;
            lines.MoveTo(cx - MathF.Cos(a) * r, cy - MathF.Sin(a) * r);
            lines.LineTo(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            foreach (var end in new[] { -1, 1 })
            {
                // Twigs branch off at 0.6r on both ends of the line. The factor end mirrors them
                // so that they point outwards; they turn 0.8 radians (about 46°) to either side
                // and reach 0.84r, short of the arm's tip.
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

    private static SKPath Spiral(float cx, float cy, float r)
    {
        using var spiral = new SKPath();
        for (var i = 0; i <= 60; i++)
        {
            // Two full turns in 60 steps of 12° while the radius grows from 0.1r to 0.95r.
            // Neighbouring turns lie 0.425r apart, so the stroke of 0.24r leaves a gap of about
            // 0.185r; a much thicker one would close the spiral.
            var t = i / 60f * MathF.Tau * 2;
            var rr = r * (0.1f + 0.85f * i / 60f);
            var pt = new SKPoint(cx + MathF.Cos(t) * rr, cy + MathF.Sin(t) * rr);
            if (i == 0) spiral.MoveTo(pt);
            else spiral.LineTo(pt);
        }
        return ArtShapes.StrokeOutline(spiral, r * 0.24f);
    }

    private static SKPath Wing(float cx, float cy, float r)
    {
        // three feathers fanning from the shoulder at the lower left
        var parts = new List<SKPath>();
        var root = new SKPoint(cx - r * 0.75f, cy + r * 0.65f);
        // Length in units of r and turn in degrees. With the 50 added below, the feathers stand at
        // -8°, 22° and 52° from upright, clockwise, and the longest is nearly vertical.
        foreach (var (len, turn) in new[] { (2.0f, -58f), (1.65f, -28f), (1.25f, 2f) })
        {
            var f = new SKPath();
            f.MoveTo(root);
            // The control points lie 0.35r to the side, but a quadratic curve only goes half way
            // to them, so a feather is 0.35r wide at its middle.
            f.QuadTo(root.X + r * 0.35f, root.Y - r * len * 0.5f, root.X, root.Y - r * len);
            f.QuadTo(root.X - r * 0.35f, root.Y - r * len * 0.5f, root.X, root.Y);
            f.Close();
            f.Transform(SKMatrix.CreateRotationDegrees(turn + 50, root.X, root.Y));
            parts.Add(f);
        }
        // The feathers are created without using because they are handed over here to be merged
        // and disposed.
        return ArtShapes.UnionAndDispose([.. parts]);
    }

    private static SKPath Clock(float cx, float cy, float r)
    {
        // Under even-odd the two circles leave a ring. The hands lie inside both, so they count as
        // a third contour and are filled; if they reached the rim beyond 0.72r, they would cut
        // holes in it.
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

    private static SKPath Arrows(float cx, float cy, float r)
    {
        // Two upward chevrons in one path, the second 0.8r below the first.
        using var chev = new SKPath();
        chev.MoveTo(cx - r * 0.75f, cy - r * 0.05f);
        chev.LineTo(cx, cy - r * 0.8f);
        chev.LineTo(cx + r * 0.75f, cy - r * 0.05f);
        chev.MoveTo(cx - r * 0.75f, cy + r * 0.75f);
        chev.LineTo(cx, cy);
        chev.LineTo(cx + r * 0.75f, cy + r * 0.75f);
        return ArtShapes.StrokeOutline(chev, r * 0.32f);
    }

    private static SKPath Eye(float cx, float cy, float r)
    {
        // Three nested contours alternate under even-odd: filled almond, empty iris, filled pupil.
        // The lids peak at half their control height, 0.525r, so the iris of 0.42r just fits: 21
        // against 16.8 for r = 40.
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.MoveTo(cx - r, cy);
        p.QuadTo(cx, cy - r * 1.05f, cx + r, cy);
        p.QuadTo(cx, cy + r * 1.05f, cx - r, cy);
        p.Close();
        p.AddCircle(cx, cy, r * 0.42f);
        p.AddCircle(cx, cy, r * 0.2f);
        return p;
    }

    private static SKPath Leaf(float cx, float cy, float r)
    {
        var p = new SKPath();
        // The stem end is at the lower left and the tip at the upper right. The two sides use
        // different control points, so the leaf is not symmetrical.
        p.MoveTo(cx - r * 0.8f, cy + r * 0.8f);
        p.QuadTo(cx - r * 0.9f, cy - r * 0.6f, cx + r * 0.9f, cy - r * 0.9f);
        p.QuadTo(cx + r * 0.7f, cy + r * 0.7f, cx - r * 0.8f, cy + r * 0.8f);
        p.Close();
        return p;
    }

    private static SKPath Gear(float cx, float cy, float r) => ArtShapes.SharpGear(cx, cy, r, 8);

    private static SKPath Spring(float cx, float cy, float r)
    {
        using var coil = new SKPath();
        coil.MoveTo(cx - r * 0.6f, cy + r * 0.9f);
        for (var k = 0; k < 4; k++)
        {
            // The four bends are at 0.675r, 0.225r, -0.225r and -0.675r, right first and then
            // alternating, which puts them evenly between the two ends at 0.9r and -0.9r.
            var y = cy + r * 0.9f - (k + 0.5f) * r * 0.45f;
            coil.LineTo(k % 2 == 0 ? cx + r * 0.7f : cx - r * 0.7f, y);
        }
        coil.LineTo(cx + r * 0.6f, cy - r * 0.9f);
        return ArtShapes.StrokeOutline(coil, r * 0.24f);
    }

    private static SKPath Magnet(float cx, float cy, float r)
    {
        using var u = new SKPath();
        u.MoveTo(cx - r * 0.6f, cy - r * 0.8f);
        u.LineTo(cx - r * 0.6f, cy);
        // Starts at the left (180°) and sweeps backwards through the bottom to the right, giving a
        // U that opens upwards. The arc begins where the left leg ends, so no extra line appears.
        u.ArcTo(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f), 180, -180, false);
        u.LineTo(cx + r * 0.6f, cy - r * 0.8f);
        // Butt caps keep the two poles flat at -0.8r.
        return ArtShapes.StrokeOutline(u, r * 0.5f, SKStrokeCap.Butt);
    }

    private static SKPath Crosshair(float cx, float cy, float r)
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(cx, cy, r * 0.85f);
        p.AddCircle(cx, cy, r * 0.6f);
        p.AddCircle(cx, cy, r * 0.2f);
        // Bars from 0.55r to r in the four directions. Under even-odd they are filled outside the
        // ring and just inside it, but where they cross the ring, from 0.6r to 0.85r, they cut it
        // open. The conditional terms centre a bar across its axis and move the left and upper
        // ones out by their length.
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            p.AddRect(SKRect.Create(cx + dx * r * 0.55f - (dx == 0 ? r * 0.09f : 0) - (dx < 0 ? r * 0.45f : 0), cy + dy * r * 0.55f - (dy == 0 ? r * 0.09f : 0) - (dy < 0 ? r * 0.45f : 0), dx == 0 ? r * 0.18f : r * 0.45f, dy == 0 ? r * 0.18f : r * 0.45f));
        return p;
    }

    private static SKPath Note(float cx, float cy, float r)
    {
        var p = ArtShapes.Oval(cx - r * 0.35f, cy + r * 0.55f, r * 0.38f, r * 0.3f);
        p.AddRect(new SKRect(cx - r * 0.05f, cy - r * 0.9f, cx + r * 0.12f, cy + r * 0.55f));
        p.AddPoly([new(cx + r * 0.05f, cy - r * 0.9f), new(cx + r * 0.75f, cy - r * 0.5f), new(cx + r * 0.6f, cy - r * 0.25f), new(cx + r * 0.05f, cy - r * 0.55f)]);
        // Merges the overlapping head, stem and flag into one outline. The result is copied
        // because simple is disposed on return; if Simplify fails with null, the unmerged path is
        // used.
        using var simple = p.Simplify();
        return simple != null ? new SKPath(simple) : p;
    }

    private static SKPath Moon(float cx, float cy, float r) => ArtShapes.SlimCrescent(cx, cy, r);

    private static SKPath Sun(float cx, float cy, float r)
    {
        var p = ArtShapes.Star(cx, cy, r, r * 0.68f, 10);
        p.AddCircle(cx, cy, r * 0.4f, SKPathDirection.CounterClockwise);
        // Even-odd turns the circle into a hole, whichever way it was drawn.
        p.FillType = SKPathFillType.EvenOdd;
        return p;
    }

    private static SKPath Bubbles(float cx, float cy, float r)
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        // Centre and radius in units of r; the inner circle of 0.6 turns a bubble into a ring. The
        // rings must stay apart, as even-odd would cut holes where they overlap: the first two
        // clear each other by only 0.03r.
        foreach (var (x, y, rr) in new[] { (-0.3f, 0.25f, 0.55f), (0.45f, -0.35f, 0.38f), (0.5f, 0.55f, 0.22f) })
        {
            p.AddCircle(cx + x * r, cy + y * r, rr * r);
            p.AddCircle(cx + x * r, cy + y * r, rr * r * 0.6f);
        }
        return p;
    }

    private static SKPath Boot(float cx, float cy, float r) => ArtShapes.RoundedPolygon(r * 0.15f, new(cx - r * 0.5f, cy - r), new(cx + r * 0.15f, cy - r), new(cx + r * 0.15f, cy + r * 0.2f), new(cx + r, cy + r * 0.45f), new(cx + r, cy + r * 0.9f), new(cx - r * 0.6f, cy + r * 0.9f));

    private static SKPath Potion(float cx, float cy, float r)
    {
        var p = ArtShapes.Circle(cx, cy + r * 0.3f, r * 0.65f);
        // The neck runs down to -0.2r and the round body begins at -0.35r, so they overlap and
        // Simplify can join them.
        p.AddRect(new SKRect(cx - r * 0.22f, cy - r * 0.9f, cx + r * 0.22f, cy - r * 0.2f));
        using var simple = p.Simplify();
        return simple != null ? new SKPath(simple) : p;
    }

    private static SKPath Key(float cx, float cy, float r)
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
        // The shaft starts 0.42r from the bow's centre, on the rim between 0.2r and 0.45r. Simply
        // adding it to the even-odd path would punch a hole there, so it is joined by a union; on
        // null the key is returned without its shaft.
        using var all = p.Op(s, SKPathOp.Union);
        return all != null ? new SKPath(all) : p;
    }

    private static SKPath Bell(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx - r * 0.85f, cy + r * 0.55f);
        p.QuadTo(cx - r * 0.6f, cy + r * 0.4f, cx - r * 0.6f, cy - r * 0.1f);
        p.CubicTo(cx - r * 0.6f, cy - r * 0.95f, cx + r * 0.6f, cy - r * 0.95f, cx + r * 0.6f, cy - r * 0.1f);
        p.QuadTo(cx + r * 0.6f, cy + r * 0.4f, cx + r * 0.85f, cy + r * 0.55f);
        p.Close();
        // The clapper's top is at 0.55r, exactly on the lower edge of the bell.
        p.AddCircle(cx, cy + r * 0.75f, r * 0.2f);
        return p;
    }

    private static SKPath Feather(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx - r * 0.8f, cy + r * 0.9f);
        p.QuadTo(cx - r * 0.6f, cy - r * 0.2f, cx + r * 0.8f, cy - r * 0.9f);
        p.QuadTo(cx + r * 0.5f, cy + r * 0.4f, cx - r * 0.5f, cy + r * 0.5f);
        // The short straight edge from (-0.5r, 0.5r) back to the start forms the quill.
        p.LineTo(cx - r * 0.8f, cy + r * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>
    /// The waist is 0.2r wide, so the two halves stay connected.
    /// </summary>
    private static SKPath Hourglass(float cx, float cy, float r) => ArtShapes.RoundedPolygon(r * 0.1f, new(cx - r * 0.7f, cy - r * 0.9f), new(cx + r * 0.7f, cy - r * 0.9f), new(cx + r * 0.1f, cy), new(cx + r * 0.7f, cy + r * 0.9f), new(cx - r * 0.7f, cy + r * 0.9f), new(cx - r * 0.1f, cy));

    private static SKPath Crown(float cx, float cy, float r) =>
        ArtShapes.RoundedPolygon(r * 0.08f, new(cx - r * 0.9f, cy + r * 0.7f), new(cx - r * 0.95f, cy - r * 0.6f), new(cx - r * 0.45f, cy - r * 0.05f),
            new(cx, cy - r * 0.85f), new(cx + r * 0.45f, cy - r * 0.05f), new(cx + r * 0.95f, cy - r * 0.6f), new(cx + r * 0.9f, cy + r * 0.7f));

    private static SKPath Star(float cx, float cy, float r) => ArtShapes.Star(cx, cy, r, r * 0.45f);
}
