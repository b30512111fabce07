/*
 * Draws what a costume puts on the hero's head, in the free hand and in the air around the figure.
 * HeadAccessory and HeldItem look the single accessory value up in separate static tables with no
 * key in common, while FloatingAccessory switches on the same value, so a costume yields a piece
 * in one of these places at most. The routines add shapes to the shared toon in paint order, later
 * shapes lying over earlier ones, and place them from the figure's measurements. Bubble also moves
 * hatTop up to its dome, so code that reads hatTop gets a different answer before and after it.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    /// <summary>
    /// Written as an exclusion list, so a value newly added to Hat counts as brimmed until it is
    /// listed here. CostumeBow relies on this to decide whether the head has room for a bow.
    /// </summary>
    private bool HasBrimmedHat => d.Hat is not (Hat.None or Hat.Headband or Hat.Tiara or Hat.Halo or Hat.FlowerCrown or Hat.Bubble);

    /// <summary>Costume pieces worn on the head.</summary>
    private void HeadAccessory()
    {
        // The table's lambdas take the figure as an argument, which lets one static table serve
        // all instances. An accessory without a row, such as a held item, draws nothing here.
        if (HeadAccessories.TryGetValue(accessory, out var draw)) draw(this);
        // The bubble comes after the accessory so that the translucent dome lies over both head
        // and ornament. The order also matters for placement: pieces such as the party hat read
        // hatTop before Bubble replaces it.
        if (d.Hat == Hat.Bubble) Bubble();
    }

    /// <summary>One routine per piece worn on the head (the tiara piece has none: no costume wears it).</summary>
    private static readonly Dictionary<Accessory, Action<HeroFigure>> HeadAccessories = new()
    {
        [Accessory.Wreath] = f => f.Wreath(),
        [Accessory.FlowerCrown] = f => f.FlowerRing(f.accent),
        [Accessory.IceCrown] = f => f.IceCrown(),
        [Accessory.PartyHat] = f => f.CostumePartyHat(),
        [Accessory.Pumpkin] = f => f.CostumePumpkin(),
        [Accessory.FlameCrown] = f => f.CostumeFlameCrown(),
        [Accessory.StarClip] = f => f.CostumeStarClip(),
        [Accessory.Flower] = f => f.CostumeFlower(),
        [Accessory.Sprig] = f => f.CostumeSprig(),
        [Accessory.Mushroom] = f => f.CostumeMushroom(),
        [Accessory.Bow] = f => f.CostumeBow(),
        [Accessory.Halo] = f => f.Halo(f.accent),
        [Accessory.Earmuffs] = f => f.CostumeEarmuffs(),
        [Accessory.Goggles] = f => f.CostumeGoggles(),
        [Accessory.BeeAntennae] = f => f.CostumeBeeAntennae(),
    };

    private void CostumePartyHat()
    {
        // Y grows downward, so Min picks whichever is higher, the hat or the bare head. With
        // hatTop 100 and HeadTop 180 the cone is set on the hat, at 100.
        var top = Math.Min(hatTop, HeadTop);
        var x = headCx + headW * 0.16f;
        var y = top + 14;
        // The cone is built upright and then tilted 14 degrees about the middle of its base, so
        // the base centre stays put. Anything fixed to the cone has to go through the same turn.
        var cone = ArtShapes.Turn(ArtShapes.RoundedPolygon(6, new(x - 40, y), new(x, y - 120), new(x + 40, y)), 14, x, y);
        var p = toon.Add(cone, accent);
        // The overlay is a callback that gets its canvas later. Copying trim into a local fixes
        // the stripe colour now, whereas fields used inside a callback are read when it runs.
        var stripe = trim;
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = stripe };
            for (var k = 0; k < 4; k++) c.DrawLine(x - 60, y - 10 - k * 30, x + 60, y - 30 - k * 30, pen);
        };
        // Repeats the cone's tilt for its tip, so the ball sits on the point. The tip starts 120
        // above the base and ends about 29 to the right and 116 up; changing the angle in just one
        // of the two places would part them.
        var tipPt = SKMatrix.CreateRotationDegrees(14, x, y).MapPoint(new SKPoint(x, y - 120));
        toon.Add(ArtShapes.Circle(tipPt.X, tipPt.Y, 14), trim);
    }

    private void CostumePumpkin()
    {
        var top = Math.Min(hatTop, HeadTop);
        var y = top + 20;
        // The three ovals are merged before being added, so the pumpkin is one shape with one
        // outline and its ribs are drawn by the overlay instead.
        var pumpkin = ArtShapes.UnionAndDispose(ArtShapes.Oval(headCx - 34, y - 28, 42, 36), ArtShapes.Oval(headCx + 34, y - 28, 42, 36), ArtShapes.Oval(headCx, y - 30, 44, 40));
        var p = toon.Add(pumpkin, new SKColor(0xF0, 0x8A, 0x24));
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0xB8, 0x5A, 0x10) };
            c.DrawLine(headCx - 18, y - 64, headCx - 18, y + 2, pen);
            c.DrawLine(headCx + 18, y - 64, headCx + 18, y + 2, pen);
        };
        // The stalk starts at y - 64, the same height at which the rib lines start, and bends 10
        // to the right.
        toon.Add(ArtShapes.StrokeAlong(11, new SKPoint(headCx, y - 64), new SKPoint(headCx + 10, y - 88)), new SKColor(0x5A, 0x8A, 0x2E), Finish.Shaded, 4);
        toon.Add(Leaf(headCx + 28, y - 76, 18, 70), new SKColor(0x6A, 0xB8, 0x3A), Finish.Shaded, 4);
    }

    private void CostumeFlameCrown()
    {
        var top = Math.Min(hatTop, HeadTop);
        // Each pair holds a sideways offset as a fraction of head width and a length as a fraction
        // of head height. For a headH of 200 the outer flames are 60 long and the middle one 84.
        foreach (var (dx, len) in new[] { (-0.26f, 0.3f), (0f, 0.42f), (0.26f, 0.3f) })
        {
            var x = headCx + dx * headW;
            toon.Add(ArtShapes.TearDrop(x, top - headH * len + 20, 40, headH * len), accent, Finish.Glow, 4);
            toon.Decal(ArtShapes.TearDrop(x, top - headH * len * 0.6f + 20, 20, headH * len * 0.55f), new SKColor(0xFF, 0xF4, 0xB0));
        }
    }

    private void CostumeStarClip()
    {
        // Rim turns an angle and a distance factor into a point on the head. Negative angles fall
        // on the left and larger factors lie further out, as the antennae and the ice crown's tips
        // show.
        var p = Rim(-48, 0.9f);
        toon.Add(ArtShapes.Star(p.X, p.Y, 26, 12), accent, Finish.Shaded, 4.5f);
    }

    private void CostumeFlower()
    {
        var p = Rim(58, 0.92f);
        Flower(p.X, p.Y, 30, accent);
    }

    private void CostumeSprig()
    {
        var p = Rim(-50, 0.9f);
        toon.Add(Leaf(p.X - 10, p.Y - 18, 26, -40), trim, Finish.Shaded, 4);
        toon.Add(Leaf(p.X + 18, p.Y - 16, 24, 30), ArtPaint.Shadowed(trim, 0.1f), Finish.Shaded, 4);
        // The berries follow the leaves so that they cover the place where the two leaves meet.
        foreach (var (bx, by) in new[] { (0f, 0f), (16f, 8f), (-12f, 10f) })
            toon.Add(ArtShapes.Circle(p.X + bx, p.Y + by, 10), accent, Finish.Shaded, 3.5f);
    }

    private void CostumeMushroom()
    {
        var p = Rim(-40, 0.96f);
        toon.Add(ArtShapes.RoundRect(p.X - 8, p.Y - 24, p.X + 8, p.Y + 4, 6), new SKColor(0xF8, 0xF0, 0xE0), Finish.Shaded, 4);
        // The cap's base is at p.Y - 20 while the stalk reaches up to p.Y - 24, so adding the cap
        // second hides the stalk's top end.
        var cap = Dome(p.X, p.Y - 20, 32, 28, 4);
        var part = toon.Add(cap, accent);
        part.Overlay = c =>
        {
            using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFA, 0xF0) };
            c.DrawCircle(p.X - 12, p.Y - 34, 6, dot);
            c.DrawCircle(p.X + 10, p.Y - 40, 5, dot);
        };
    }

    private void CostumeBow()
    {
        // A brim would collide with a bow on the head, so under a brimmed hat the bow moves to the
        // neck, 6 below bodyTop. Otherwise it sits on the right of the head at 38 degrees.
        var p = HasBrimmedHat ? new SKPoint(headCx, bodyTop + 6) : Rim(38, 0.94f);
        BowTie(p.X, p.Y, accent);
    }

    private void CostumeEarmuffs()
    {
        // The band starts at 190 degrees and sweeps 160 to end at 350, which takes it over the top
        // of the head. The arc is just the centre line for StrokeOutline, so it is disposed here
        // and the widened path goes to toon.
        using var arc = ArtShapes.Arc(headCx, headCy, headW * 0.52f, headH * 0.58f, 190, 160);
        toon.Add(ArtShapes.StrokeOutline(arc, 12), trim, Finish.Shaded, 4);
        foreach (var side in new[] { -1, 1 })
            toon.Add(ArtShapes.Circle(headCx + side * headW * 0.5f, headCy - headH * 0.02f, headW * 0.14f), accent);
    }

    private void CostumeGoggles()
    {
        Goggles(HeadTop + headH * 0.24f, ArtPaint.Shadowed(trim, 0.3f), ArtPaint.Lighter(accent, 0.3f));
    }

    private void CostumeBeeAntennae()
    {
        var top = Math.Min(hatTop, HeadTop);
        foreach (var side in new[] { -1, 1 })
        {
            var b0 = Rim(side * 14, 0.95f);
            // The tip is measured from the higher of hat and head while the root stays on the
            // head's rim, so a tall hat lengthens the antennae instead of swallowing them. With
            // top at 100 the tips are at 50.
            var tip = new SKPoint(headCx + side * headW * 0.3f, top - 50);
            toon.Add(ArtShapes.StrokeAlong(7, b0, new SKPoint(headCx + side * headW * 0.08f, top - 30), tip), Toon.Ink, Finish.Flat, 0);
            toon.Add(ArtShapes.Circle(tip.X, tip.Y, 13), trim);
        }
    }

    /// <summary>A green laurel round the sides of the head, gold berries in it; it shows beside any hat.</summary>
    private void Wreath()
    {
        foreach (var side in new[] { -1, 1 })
        {
            var k = 0;
            // Angles run 118, 106 and so on down to 34, giving eight leaves a side. Stopping at 34
            // leaves a gap of 68 degrees at the top of the head, where a hat can sit.
            for (var a = 118; a >= 34; a -= 12, k++)
            {
                var p = Rim(side * a, k % 2 == 0 ? 1.02f : 0.94f);
                // Even leaves sit further out, lean outward by 50 degrees and are lighter; odd
                // ones are tucked in and darker. Multiplying the whole angle by side mirrors the
                // left half.
                toon.Add(Leaf(p.X, p.Y, 17, side * (a + (k % 2 == 0 ? 50 : -10))), k % 2 == 0 ? new SKColor(0x5A, 0xB0, 0x4A) : new SKColor(0x3E, 0x8E, 0x3A), Finish.Shaded, 3.5f);
                // True for k = 1, 4 and 7, so each side gets three berries.
                if (k % 3 == 1) toon.Add(ArtShapes.Circle(p.X + side * 8, p.Y + 6, 6), new SKColor(0xFF, 0xCC, 0x3A), Finish.Shaded, 2.5f);
            }
        }
    }

    private void IceCrown()
    {
        var shards = new List<SKPath>();
        // Six shards at -50, -30, -10, 10, 30 and 50 degrees. Each base spans 18 degrees, leaving
        // 2 between neighbours, and the two at plus and minus 10 pass the test below 15 and rise
        // to 1.45 instead of 1.3.
        for (var a = -50; a <= 50; a += 20)
        {
            var b0 = Rim(a - 9, 0.93f);
            var b1 = Rim(a + 9, 0.93f);
            var tip = Rim(a, Math.Abs(a) < 15 ? 1.45f : 1.3f);
            shards.Add(ArtShapes.PolygonThrough(b0, tip, b1));
        }
        toon.Add(ArtShapes.UnionAndDispose([.. shards]), ArtPaint.Lighter(accent, 0.55f), Finish.Glow, 4);
    }

    private void Bubble()
    {
        // Sized from the larger head dimension so that the dome encloses wide and tall heads
        // alike. For a head of 200 by 200 the radius is 128.
        var r = Math.Max(headW, headH) * 0.64f;
        var cy = headCy - headH * 0.04f;
        var dome = ArtShapes.Circle(headCx, cy, r);
        // An alpha of 50 lets the head show through, which is why the head must already be in toon
        // when this is added.
        var p = toon.Add(dome, new SKColor(0xCF, 0xEF, 0xFF, 50), Finish.Flat, 5, outlined: true);
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 255, 255, 170) };
            // Two glints lie on the same inner circle: a long one from 200 to 250 degrees, then a
            // short, thinner one from 262 to 274 made by narrowing the same pen.
            using var arc = ArtShapes.Arc(headCx, cy, r * 0.82f, r * 0.82f, 200, 50);
            c.DrawPath(arc, pen);
            pen.StrokeWidth = 6;
            using var arc2 = ArtShapes.Arc(headCx, cy, r * 0.82f, r * 0.82f, 262, 12);
            c.DrawPath(arc2, pen);
        };
        toon.Add(ArtShapes.RoundRect(headCx - r * 0.62f, cy + r * 0.72f, headCx + r * 0.62f, cy + r * 0.95f, 12), trim, Finish.Shaded, 4.5f);
        // Publishes the dome's top as the new hatTop, so the storm cloud floats above the glass.
        // FloatingAccessory has to run after this for that to work.
        hatTop = cy - r;
    }

    /// <summary>A costume treat or light held in the free hand.</summary>
    private void HeldItem()
    {
        if (HeldItems.TryGetValue(accessory, out var draw)) draw(this);
    }

    /// <summary>One routine per treat or light a costume puts in the free hand.</summary>
    private static readonly Dictionary<Accessory, Action<HeroFigure>> HeldItems = new()
    {
        [Accessory.Lollipop] = f => f.HoldLollipop(),
        [Accessory.CandyCane] = f => f.HoldCandyCane(),
        [Accessory.Lantern] = f => f.HoldLantern(),
        [Accessory.Globe] = f => f.HoldGlobe(),
        [Accessory.IceCream] = f => f.HoldIceCream(),
    };

    private void HoldLollipop()
    {
        var h = backHand;
        toon.Add(ArtShapes.StrokeAlong(8, new SKPoint(h.X, h.Y + 10), new SKPoint(h.X - 4, h.Y - 80)), new SKColor(0xF8, 0xF8, 0xF8), Finish.Shaded, 3.5f);
        // The candy's lower edge is at h.Y - 74 and the stick ends at h.Y - 80, so the candy,
        // added second, covers the joint.
        var candy = ArtShapes.Circle(h.X - 4, h.Y - 110, 36);
        var p = toon.Add(candy, accent);
        var swirl = trim;
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = swirl };
            using var spiral = new SKPath();
            for (var i = 0; i <= 40; i++)
            {
                // The angle makes 1.7 turns over 41 points while the radius grows by 0.8 a step to
                // 32. Half the 8-wide pen brings the swirl out to 36, exactly the candy's edge.
                var t = i / 40f * MathF.Tau * 1.7f;
                var pt = new SKPoint(h.X - 4 + MathF.Cos(t) * i * 0.8f, h.Y - 110 + MathF.Sin(t) * i * 0.8f);
                if (i == 0) spiral.MoveTo(pt);
                else spiral.LineTo(pt);
            }
            c.DrawPath(spiral, pen);
        };
    }

    private void HoldCandyCane()
    {
        var h = backHand;
        using var cane = new SKPath();
        cane.MoveTo(h.X, h.Y + 40);
        cane.LineTo(h.X, h.Y - 80);
        // The hook is the upper half of an oval, from its left side over the top to its right.
        // Passing false joins the arc to the shaft; true would start a separate contour and break
        // the cane.
        cane.ArcTo(new SKRect(h.X, h.Y - 110, h.X + 50, h.Y - 60), 180, 180, false);
        cane.LineTo(h.X + 50, h.Y - 64);
        var body = ArtShapes.StrokeOutline(cane, 18);
        var p = toon.Add(body, new SKColor(0xF8, 0xF8, 0xF8));
        var stripe = trim;
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = stripe };
            // Eight slanted stripes start at h.Y - 120 and step by 22, each falling 30 from right
            // to left. The range covers the hook above the hand and the 40 of shaft below it.
            for (var y = h.Y - 120; y < h.Y + 50; y += 22) c.DrawLine(h.X - 30, y + 16, h.X + 60, y - 14, pen);
        };
    }

    private void HoldLantern()
    {
        var h = backHand;
        toon.Add(ArtShapes.StrokeAlong(4, new SKPoint(h.X, h.Y - 10), new SKPoint(h.X, h.Y + 26)), Toon.Ink, Finish.Flat, 0);
        // A black accent selects a halo in the trim colour at alpha 90; other accents get a warm
        // yellow. It is added before the body so that the light lies behind the lantern.
        SoftGlow(h.X, h.Y + 66, 70, accent == SKColors.Black ? trim.WithAlpha(90) : new SKColor(0xFF, 0xC8, 0x5A, 110));
        var body = ArtShapes.Blob(h.X, h.Y + 66, 34, 40, 2.2f);
        // Only a strongly red trim colours the lantern itself. A trim of (230, 60, 60) passes,
        // while (255, 204, 51) fails on green and the outfit colour is used.
        var p = toon.Add(body, trim.Red > 200 && trim.Green < 120 ? trim : outfit, Finish.Glow);
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Toon.Ink.WithAlpha(120) };
            // Nested ovals of half-width 13.6, 23.8 and 34 share the full height, so they read as
            // the ribs of a round paper lantern.
            for (var k = -1; k <= 1; k++) c.DrawOval(h.X, h.Y + 66, 34 * (0.4f + 0.3f * (k + 1)), 40, pen);
        };
        // The body spans h.Y + 26 to h.Y + 106, so this cap and the one below overlap its ends and
        // must come after it.
        toon.Add(ArtShapes.RoundRect(h.X - 18, h.Y + 22, h.X + 18, h.Y + 32, 4), Toon.Ink.WithAlpha(255), Finish.Flat, 0);
        toon.Add(ArtShapes.RoundRect(h.X - 18, h.Y + 100, h.X + 18, h.Y + 110, 4), Toon.Ink.WithAlpha(255), Finish.Flat, 0);
    }

    private void HoldGlobe()
    {
        var h = backHand;
        var g = new SKPoint(h.X - 6, h.Y - 50);
        toon.Add(ArtShapes.RoundRect(g.X - 34, g.Y + 30, g.X + 34, g.Y + 56, 8), trim);
        var glass = ArtShapes.Circle(g.X, g.Y, 42);
        var p = toon.Add(glass, new SKColor(0xCF, 0xEF, 0xFF), Finish.Glow);
        p.Overlay = c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x8A, 0x4A) };
            using var tree = ArtShapes.PolygonThrough(new(g.X, g.Y - 24), new(g.X + 18, g.Y + 16), new(g.X - 18, g.Y + 16));
            c.DrawPath(tree, paint);
            paint.Color = SKColors.White;
            c.DrawOval(g.X, g.Y + 34, 40, 14, paint);
            // Creating the dice inside the overlay restarts the sequence whenever it runs, so the
            // flakes keep their places for a given row.
            var local = new Dice(row.Id, 41);
            for (var i = 0; i < 10; i++) c.DrawCircle(g.X + local.Range(-30, 30), g.Y + local.Range(-30, 20), 3, paint);
        };
    }

    private void HoldIceCream()
    {
        var h = backHand;
        var cone = ArtShapes.RoundedPolygon(5, new(h.X - 26, h.Y - 40), new(h.X + 26, h.Y - 40), new(h.X, h.Y + 20));
        var p = toon.Add(cone, new SKColor(0xE8, 0xB0, 0x6A));
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0xB8, 0x7A, 0x3A) };
            for (var k = -2; k <= 2; k++) c.DrawLine(h.X + k * 14 - 20, h.Y - 40, h.X + k * 14 + 20, h.Y + 10, pen);
        };
        // The scoops overlap what lies beneath: the lower one reaches 12 below the cone's rim, and
        // the upper one sinks 14 into the lower.
        toon.Add(ArtShapes.Circle(h.X, h.Y - 56, 28), trim);
        toon.Add(ArtShapes.Circle(h.X + 4, h.Y - 94, 24), accent);
    }

    /// <summary>Costume effects floating about the hero.</summary>
    private void FloatingAccessory()
    {
        // Seeded from the row and the skin, so one hero in one skin keeps its scatter. The values
        // are drawn in sequence, so adding or reordering a Range call moves everything after it.
        var local = new Dice(row.Id * 7 + look.Skin, 43);
        switch (accessory)
        {
            case Accessory.StormCloud:
            {
                var c0 = new SKPoint(headCx - headW * 0.55f, Math.Min(hatTop, HeadTop) - 26);
                var cloud = ArtShapes.UnionAndDispose(ArtShapes.Circle(c0.X - 34, c0.Y + 8, 30), ArtShapes.Circle(c0.X, c0.Y - 8, 38), ArtShapes.Circle(c0.X + 36, c0.Y + 8, 28), ArtShapes.RoundRect(c0.X - 60, c0.Y + 4, c0.X + 60, c0.Y + 36, 16));
                toon.Add(cloud, ArtPaint.Lighter(outfit, 0.35f));
                toon.Add(ArtShapes.SharpBolt(c0.X + 4, c0.Y + 66, 60), trim, Finish.Glow, 4);
                break;
            }
            case Accessory.Bubbles:
                for (var i = 0; i < 6; i++)
                {
                    // Even indexes go left and odd ones right, at least 0.45 of the head width
                    // from the centre line, which keeps the bubbles off the middle of the face.
                    var x = Cx + (i % 2 == 0 ? -1 : 1) * local.Range(headW * 0.45f, headW * 0.7f);
                    var y = headCy + local.Range(-headH * 0.6f, headH * 0.9f);
                    var r = local.Range(10, 22);
                    var b = toon.Add(ArtShapes.Circle(x, y, r), accent.WithAlpha(90), Finish.Flat, 3.5f, outlined: false);
                    b.LineColor = ArtPaint.Shadowed(trim, 0.3f);
                    toon.Decal(ArtShapes.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f), SKColors.White);
                }
                break;
            case Accessory.Sparks:
                for (var i = 0; i < 7; i++)
                {
                    var x = Cx + (i % 2 == 0 ? -1 : 1) * local.Range(headW * 0.4f, headW * 0.72f);
                    // Sparks reach down to 1.3 head heights below the head's centre, so they
                    // surround the body too, where bubbles stop at 0.9.
                    var y = headCy + local.Range(-headH * 0.5f, headH * 1.3f);
                    SoftGlow(x, y, 22, trim.WithAlpha(150));
                    toon.Add(ArtShapes.Circle(x, y, 7), ArtPaint.Lighter(trim, 0.4f), Finish.Glow, 0, outlined: false);
                }
                break;
            case Accessory.Orbit:
            {
                var y = headCy - headH * 0.28f;
                using var ring = ArtShapes.Oval(headCx, y, headW * 0.66f, headH * 0.14f);
                using var ringLine = ArtShapes.StrokeOutline(ring, 7);
                // A rectangle covering the canvas below the ring's centre line. Intersecting with
                // it leaves only the near half of the ring, so the far half seems to pass behind
                // the head.
                using var front = ArtShapes.RoundRect(0, y, Width, Height, 0);
                toon.Add(ArtShapes.Intersect(ringLine, front), trim, Finish.Glow, 3, outlined: false);
                toon.Add(ArtShapes.Star(headCx + headW * 0.6f, y + headH * 0.06f, 22, 9), accent, Finish.Glow, 4);
                toon.Add(ArtShapes.Circle(headCx - headW * 0.5f, y + headH * 0.1f, 11), ArtPaint.Lighter(trim, 0.3f), Finish.Glow, 3.5f);
                break;
            }
            case Accessory.Wind:
                // Each pair gives a height and a side. All sideways offsets are multiplied by
                // side, so one curl shape serves both directions.
                foreach (var (y, side) in new[] { (bodyTop + 10, -1), (hipY - 20, 1), (headCy, -1) })
                {
                    using var gust = new SKPath();
                    var x0 = Cx + side * (hipHalf + 40);
                    gust.MoveTo(x0, y);
                    gust.CubicTo(x0 + side * 60, y - 10, x0 + side * 90, y - 50, x0 + side * 50, y - 60);
                    gust.CubicTo(x0 + side * 20, y - 64, x0 + side * 20, y - 30, x0 + side * 44, y - 32);
                    toon.Add(ArtShapes.StrokeOutline(gust, 9), ArtPaint.Lighter(accent, 0.3f), Finish.Flat, 3.5f);
                }
                break;
        }
    }
}
