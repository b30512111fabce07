/*
 * Draws what hangs behind or off the hero's back: tails, shells, wings, packs and capes.
 * BackPieces picks one routine by the design's Back value from a static table, then may add a cape
 * the costume asks for. The routines build paths from the body's measurements and add them to the
 * shared toon, with finer detail painted by overlay callbacks that run later. Tail and Cape are
 * the shared builders: the fox, wolf and five-tail pieces differ only in the arguments they pass
 * to Tail, and Cape serves both the design and the costume.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    /// <summary>
    /// These shapes belong behind the figure, so they need to enter toon before the body that
    /// should cover them.
    /// </summary>
    private void BackPieces()
    {
        if (BackDrawings.TryGetValue(d.Back, out var draw)) draw(this);
        // A hero whose own back piece is a cape keeps that one in backColor, so two capes never
        // stack. With another back piece the accent cape is added after it and lies over it.
        if (accessory == Accessory.Cape && d.Back != Back.Cape) Cape(accent);
    }

    /// <summary>Where a single tail leaves the body.</summary>
    private SKPoint TailRoot => new(Cx - hipHalf * 0.4f, hipY - 14);

    /// <summary>What each back piece adds behind the figure; pieces without a row add nothing.</summary>
    private static readonly Dictionary<Back, Action<HeroFigure>> BackDrawings = new()
    {
        [Back.FoxTail] = f => f.BackFoxTail(),
        [Back.WolfTail] = f => f.BackWolfTail(),
        [Back.FiveTails] = f => f.BackFiveTails(),
        [Back.ThinTail] = f => f.BackThinTail(),
        [Back.ImpTail] = f => f.BackImpTail(),
        [Back.LizardTail] = f => f.BackLizardTail(),
        [Back.Shell] = f => f.BackShell(),
        [Back.Castle] = f => f.BackCastle(),
        [Back.Snail] = f => f.BackSnail(),
        [Back.MothWings] = f => f.BackMothWings(),
        [Back.Cape] = f => f.Cape(f.backColor),
        [Back.WindKey] = f => f.BackWindKey(),
        [Back.Balloon] = f => f.BackBalloon(),
        [Back.Pack] = f => f.BackPack(),
        [Back.Quills] = f => f.BackQuills(),
    };

    private void BackFoxTail()
    {
        Tail(TailRoot, -1, 1f, 0);
    }

    private void BackWolfTail()
    {
        Tail(TailRoot, -1, 0.85f, 0, jagged: true);
    }

    private void BackFiveTails()
    {
        // An unturned tail leans about 47 degrees to its side and turn adds to that, so -62 swings
        // the leftmost to about 109 degrees from upright, just below level. A turn of 0 counts as
        // side 1, so the middle tail leans right.
        foreach (var turn in new[] { -62f, -30f, 0f, 30f, 62f })
            Tail(new SKPoint(Cx, hipY - 10), turn < 0 ? -1 : 1, 0.82f, turn);
    }

    private void BackThinTail()
    {
        var hip = TailRoot;
        var tip = new SKPoint(Cx - hipHalf - 110, hipY - 60);
        // The second point is at ground level, so the tail drops from the hip before it rises to
        // the tip.
        toon.Add(ArtShapes.StrokeAlong(11, hip, new SKPoint(Cx - hipHalf - 40, Ground), new SKPoint(Cx - hipHalf - 140, hipY + 20), tip), InnerEar);
    }

    private void BackImpTail()
    {
        var hip = TailRoot;
        var tip = new SKPoint(Cx - hipHalf - 96, hipY - 80);
        toon.Add(ArtShapes.StrokeAlong(12, hip, new SKPoint(Cx - hipHalf - 30, Ground - 10), new SKPoint(Cx - hipHalf - 110, hipY), tip), skin);
        // The heart is turned about the very point it is built at, so it spins in place at the
        // tail's end. Moving it means changing both coordinate pairs.
        toon.Add(ArtShapes.Turn(ArtShapes.SoftHeart(tip.X - 6, tip.Y - 14, 44), 200, tip.X - 6, tip.Y - 14), ArtPaint.Shadowed(skin, 0.1f));
    }

    private void BackLizardTail()
    {
        var tail = new SKPath();
        tail.MoveTo(Cx - hipHalf * 0.2f, hipY - 40);
        // The outline goes out along the upper edge, rounds the tip with one short curve and
        // returns along the lower edge to a point 60 below the start, which is the tail's
        // thickness at the body.
        tail.CubicTo(Cx - hipHalf - 20, hipY - 20, Cx - hipHalf - 40, Ground - 10, Cx - hipHalf - 130, Ground - 40);
        tail.QuadTo(Cx - hipHalf - 150, Ground - 54, Cx - hipHalf - 128, Ground - 58);
        tail.CubicTo(Cx - hipHalf - 60, Ground - 50, Cx - hipHalf * 0.6f, Ground - 30, Cx - hipHalf * 0.2f, hipY + 20);
        tail.Close();
        var p = toon.Add(tail, skin, SkinFinish);
        var stripe = hair;
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Color = stripe };
            // Four spots follow the tail outward, shrinking from radius 8 to 5 as it narrows.
            for (var k = 0; k < 4; k++) c.DrawCircle(Cx - hipHalf - 20 - k * 30, Ground - 44 - k * 4, 8 - k, pen);
        };
    }

    private void BackShell()
    {
        var shell = ArtShapes.Blob(Cx - 8, (bodyTop + hipY) / 2 - 4, hipHalf * 1.5f, bodyH * 0.82f, 2.3f);
        var p = toon.Add(shell, backColor);
        // The bounds are read when the overlay runs, so the path given to toon has to stay alive
        // and unchanged until then.
        p.Overlay = c => DrawPattern(c, Pattern.Hex, shell.Bounds, ArtPaint.Lighter(backColor, 0.4f), backColor, row.Id);
    }

    private void BackCastle()
    {
        var shell = ArtShapes.Blob(Cx - 6, (bodyTop + hipY) / 2 + 6, hipHalf * 1.2f, bodyH * 0.66f, 2.4f);
        toon.Add(shell, ArtPaint.Hex(0x6A8A3A));
        foreach (var side in new[] { -1, 1 })
        {
            var tx = Cx + side * (headW * 0.5f + 6);
            // The left tower rises to 0.62 of the head height above the head's centre and the
            // right one to 0.4, which makes the pair uneven on purpose of the side test alone.
            var ttop = headCy - headH * (side < 0 ? 0.62f : 0.4f);
            var tower = new SKPath();
            tower.MoveTo(tx - 34, bodyTop + 40);
            tower.LineTo(tx - 34, ttop);
            // Each pass draws a tooth 14 wide and 16 high, then a gap of 13. The teeth start at tx
            // - 34, tx - 7 and tx + 20, so the middle one is centred on the tower.
            for (var k = 0; k < 3; k++)
            {
                var x0 = tx - 34 + k * 27;
                tower.LineTo(x0, ttop - 16);
                tower.LineTo(x0 + 14, ttop - 16);
                tower.LineTo(x0 + 14, ttop);
                tower.LineTo(x0 + 27, ttop);
            }
            tower.LineTo(tx + 34, bodyTop + 40);
            tower.Close();
            var p = toon.Add(tower, backColor);
            var mortar = ArtPaint.Shadowed(backColor, 0.3f);
            // The tower's variables are declared inside the loop body, so each callback keeps its
            // own tower's position instead of sharing the last one.
            p.Overlay = c =>
            {
                using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = mortar };
                for (var y = ttop + 22; y < bodyTop + 40; y += 22) c.DrawLine(tx - 40, y, tx + 40, y, pen);
                using var win = new SKPaint { IsAntialias = true, Color = Toon.Ink };
                c.DrawRoundRect(tx - 8, ttop + 14, 16, 24, 8, 8, win);
            };
            if (side < 0)
            {
                // Only the left tower carries a flag. The pole starts at ttop - 16, the top of the
                // middle tooth.
                toon.Add(ArtShapes.StrokeAlong(5, new SKPoint(tx, ttop - 16), new SKPoint(tx, ttop - 70)), Toon.Ink, Finish.Flat, 0);
                toon.Add(ArtShapes.PolygonThrough(new(tx + 2, ttop - 70), new(tx + 46, ttop - 58), new(tx + 2, ttop - 44)), accent, Finish.Shaded, 4);
            }
        }
    }

    private void BackSnail()
    {
        var c0 = new SKPoint(Cx - hipHalf * 0.95f, bodyTop + bodyH * 0.3f);
        var r = hipHalf * 0.95f;
        var shell = ArtShapes.Circle(c0.X, c0.Y, r);
        var p = toon.Add(shell, backColor);
        var ink = ArtPaint.Shadowed(backColor, 0.45f);
        p.Overlay = c =>
        {
            using var spiral = new SKPath();
            for (var i = 0; i <= 80; i++)
            {
                var t = i / 80f * MathF.Tau * 2.2f;
                // Dividing by 92 while i stops at 80 ends the spiral short of the centre. With r =
                // 100 the radius falls from 90 to about 12, over 2.2 turns.
                var rr = r * 0.9f * (1 - i / 92f);
                var pt = new SKPoint(c0.X + MathF.Cos(t) * rr, c0.Y + MathF.Sin(t) * rr);
                if (i == 0) spiral.MoveTo(pt);
                else spiral.LineTo(pt);
            }
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = ink };
            c.DrawPath(spiral, pen);
        };
    }

    private void BackMothWings()
    {
        foreach (var side in new[] { -1, 1 })
        {
            var root = new SKPoint(Cx + side * 20, bodyTop + 30);
            var upper = ArtShapes.Turn(ArtShapes.Oval(root.X + side * 120, root.Y - 70, 110, 70), side * -30, root.X + side * 120, root.Y - 70);
            var lower = ArtShapes.Turn(ArtShapes.Oval(root.X + side * 90, root.Y + 60, 70, 50), side * 30, root.X + side * 90, root.Y + 60);
            // The lower wing goes in first so that the upper one overlaps it where they meet.
            toon.Add(lower, ArtPaint.Shadowed(backColor, 0.12f));
            var p = toon.Add(upper, backColor);
            var spot = accent;
            var ex = root.X + side * 140;
            var eyy = root.Y - 80;
            p.Overlay = c =>
            {
                using var paint = new SKPaint { IsAntialias = true, Color = ArtPaint.Shadowed(backColor, 0.35f) };
                // The eye is three discs painted from large to small with one reused brush, so
                // reversing the order would bury the inner ones.
                c.DrawCircle(ex, eyy, 30, paint);
                paint.Color = spot;
                c.DrawCircle(ex, eyy, 18, paint);
                paint.Color = Toon.Ink;
                c.DrawCircle(ex, eyy, 8, paint);
            };
        }
    }

    private void BackWindKey()
    {
        var from = new SKPoint(Cx - 10, bodyTop + 44);
        var end = new SKPoint(Cx - hipHalf - 46, bodyTop - 6);
        var brass = new SKColor(0xF2, 0xC2, 0x4A);
        toon.Add(ArtShapes.StrokeAlong(16, from, end), ArtPaint.Shadowed(brass, 0.1f));
        foreach (var turn in new[] { -40f, 50f })
        {
            // The lobe turns about the shaft's end rather than its own centre, so the two fan out
            // from there at right angles to each other.
            var lobe = ArtShapes.Turn(ArtShapes.Oval(end.X - 30, end.Y, 32, 18), turn, end.X, end.Y);
            toon.Add(lobe, brass);
            // The hole needs the same turn as its lobe. Starting 34 left of the shaft's end, a
            // turn of 50 puts it about 22 left and 26 up, and -40 about 26 left and 22 down.
            var hole = SKMatrix.CreateRotationDegrees(turn, end.X, end.Y).MapPoint(new SKPoint(end.X - 34, end.Y));
            toon.Decal(ArtShapes.Oval(hole.X, hole.Y, 9, 6), ArtPaint.Shadowed(brass, 0.5f));
        }
        // The hub comes last to hide where the shaft and both lobes meet.
        toon.Add(ArtShapes.Circle(end.X, end.Y, 12), ArtPaint.Lighter(brass, 0.2f));
    }

    private void BackBalloon()
    {
        var bc = new SKPoint(Cx - 190, headCy - headH * 0.55f);
        // The string bends at Cx - 190, the same offset that places the balloon, so the two
        // numbers must change together. It ends 4 inside the balloon's lower edge, which then
        // covers it.
        toon.Add(ArtShapes.StrokeAlong(4, new SKPoint(Cx - shoulderHalf, bodyTop + 20), new SKPoint(Cx - 190, bodyTop - 20), new SKPoint(bc.X + 4, bc.Y + 70)), Toon.Ink, Finish.Flat, 0);
        var balloon = ArtShapes.Blob(bc.X, bc.Y, 62, 74, 2.1f, -0.18f);
        var p = toon.Add(balloon, backColor);
        var band = ArtPaint.Lighter(backColor, 0.7f);
        p.Overlay = c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = band };
            c.DrawRect(bc.X - 14, bc.Y - 80, 28, 160, paint);
        };
        toon.Add(ArtShapes.RoundRect(bc.X - 18, bc.Y + 70, bc.X + 22, bc.Y + 96, 6), new SKColor(0xB8, 0x82, 0x4A), Finish.Shaded, 4);
    }

    private void BackPack()
    {
        // The pack sticks out on the left only. Its shoulder straps are added by Costume, which
        // tests for the same Back value, since they lie over the chest.
        toon.Add(ArtShapes.RoundRect(Cx - hipHalf - 30, bodyTop + 10, Cx - hipHalf + 60, bodyTop + bodyH * 0.85f, 26), backColor);
        toon.Add(ArtShapes.RoundRect(Cx - hipHalf - 36, bodyTop + bodyH * 0.45f, Cx - hipHalf + 10, bodyTop + bodyH * 0.78f, 14), ArtPaint.Shadowed(backColor, 0.12f), Finish.Shaded, 4);
    }

    private void BackQuills()
    {
        for (var k = 0; k < 4; k++)
            foreach (var side in new[] { -1, 1 })
            {
                var y = bodyTop + 20 + k * bodyH * 0.22f;
                var x = Cx + side * (hipHalf * 0.8f);
                // Multiplication and remainder bind equally from the left, so the shade is (k % 2)
                // * 0.12: rows alternate between plain and darkened. Lower rows are added later
                // and overlap the ones above.
                toon.Add(ArtShapes.PolygonThrough(new(x - side * 30, y - 18), new(x + side * 42, y + 4), new(x - side * 30, y + 26)), ArtPaint.Shadowed(backColor, k % 2 * 0.12f));
            }
    }

    private void Cape(SKColor color)
    {
        var cape = new SKPath();
        // The top edge is inset 6 from each shoulder. The sides flare to 1.5 times hipHalf, and
        // the hem is two curves meeting at the centre line.
        var top = bodyTop + 6;
        cape.MoveTo(Cx - shoulderHalf + 6, top);
        cape.LineTo(Cx + shoulderHalf - 6, top);
        cape.QuadTo(Cx + hipHalf * 1.35f, (top + Ground) / 2, Cx + hipHalf * 1.5f, Ground - 26);
        cape.QuadTo(Cx + hipHalf * 0.75f, Ground - 6, Cx, Ground - 18);
        cape.QuadTo(Cx - hipHalf * 0.75f, Ground - 6, Cx - hipHalf * 1.5f, Ground - 26);
        cape.QuadTo(Cx - hipHalf * 1.35f, (top + Ground) / 2, Cx - shoulderHalf + 6, top);
        cape.Close();
        var p = toon.Add(cape, color);
        // Here the bounds are taken at once, unlike in BackShell, so the overlay does not depend
        // on the path later.
        p.Overlay = PatternOverlay(cape.Bounds, color);
    }

    /// <summary>
    /// Builds a curved tail rising from root towards side, which is -1 or 1, with size scaling a
    /// base length of 150. The optional turn is in degrees about root, and everything derived from
    /// the tip has to follow it.
    /// </summary>
    private void Tail(SKPoint root, int side, float size, float turn, bool jagged = false)
    {
        var len = 150 * size;
        var tail = new SKPath();
        var tip = new SKPoint(root.X + side * len * 0.95f, root.Y - len * 0.9f);
        tail.MoveTo(root.X, root.Y + 16);
        tail.CubicTo(root.X + side * len * 0.7f, root.Y + 30, root.X + side * len * 1.25f, root.Y - len * 0.4f, tip.X, tip.Y);
        tail.CubicTo(root.X + side * len * 0.6f, root.Y - len * 0.75f, root.X + side * len * 0.3f, root.Y - len * 0.2f, root.X, root.Y - 20);
        tail.Close();
        // The result is dropped, so this relies on Turn changing the path it is given. The tip
        // variable stays in the unturned position.
        if (turn != 0) ArtShapes.Turn(tail, turn, root.X, root.Y);
        if (jagged)
        {
            // The tuft is built from the unturned tip and then given the tail's turn, which lines
            // it up with the tail already rotated above.
            using var tuft = ArtShapes.Turn(ArtShapes.PolygonThrough(new(tip.X - side * 30, tip.Y + 20), new(tip.X + side * 20, tip.Y - 16), new(tip.X - side * 6, tip.Y + 36)), turn, root.X, root.Y);
            // Op returns null when the union fails; the plain tail is then kept without its tuft.
            // It has to be a copy, because the original is disposed on the next line.
            var merged = tail.Op(tuft, SKPathOp.Union) ?? new SKPath(tail);
            tail.Dispose();
            tail = merged;
        }
        var p = toon.Add(tail, skin, SkinFinish);
        var tipColor = backColor;
        var t = tip;
        // The colour patch is placed at the turned tip, otherwise it would be painted where the
        // tip lay before rotation.
        if (turn != 0)
        {
            var m = SKMatrix.CreateRotationDegrees(turn, root.X, root.Y);
            t = m.MapPoint(tip);
        }
        p.Overlay = c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = tipColor };
            c.DrawCircle(t.X, t.Y + 8, len * 0.34f, paint);
        };
    }
}
