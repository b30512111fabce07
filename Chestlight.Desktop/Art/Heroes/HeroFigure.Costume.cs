/*
 * Adds clothing and ornaments over the torso, and supplies the Leaf and BowTie shapes that head
 * accessories also use. Costume is the entry point: it tests the design's Extra flags, the back
 * piece, the worn accessory and the rarity one after another, calling a helper or adding shapes
 * directly. The order of those tests is the paint order, so an apron ends up under a sash and a
 * sash under a scarf. Many parts are added without an outline so that they read as printed on the
 * body, while neckwear and crystals leave that setting at its default or turn it on.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    /// <summary>
    /// Makes a pointed leaf centred on (x, y) and returns a new path for the caller to hand on. len
    /// is half the length: 26 gives a leaf 52 long and about 16 wide, since a curve reaches only
    /// half way to its control point.
    /// </summary>
    private static SKPath Leaf(float x, float y, float len, float degrees)
    {
        var p = new SKPath();
        p.MoveTo(x, y - len);
        p.QuadTo(x + len * 0.6f, y, x, y + len);
        p.QuadTo(x - len * 0.6f, y, x, y - len);
        p.Close();
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));
        return p;
    }

    /// <summary>Clothing details over the torso: aprons, bibs, armour, sashes, scarves, collars, pendants.</summary>
    private void Costume()
    {
        var x = d.Extra;
        var mid = (bodyTop + bodyBottom) / 2;
        // A wisp gets no chest shadow. Dresses and robes use a rounded blob as the clipping shape,
        // other builds the torso path.
        if (d.Build != Build.Wisp)
        {
            // the head's shadow on the chest
            using var torso = d.Build is Build.Dress or Build.Robe ? ArtShapes.Blob(Cx, bodyTop + bodyH * 0.3f, shoulderHalf, bodyH * 0.4f, 2.6f) : TorsoPath();
            using var shade = ArtShapes.Oval(headCx + 6, bodyTop + 10, headW * 0.34f, 22);
            var under = d.Extra.HasFlag(Extra.Bare) ? skin : outfit;
            // Intersecting keeps the shadow from spilling past the body. Its colour is darkened
            // from skin on a bare chest and from the outfit otherwise, so it suits what lies
            // beneath.
            toon.Decal(ArtShapes.Intersect(shade, torso), ArtPaint.Shadowed(under, 0.6f).WithAlpha(110));
        }
        if (x.HasFlag(Extra.Apron))
        {
            // Sized from the hips and centred 18 below the middle of the body, so the pocket in
            // the overlay, starting at mid + 26, falls on its lower half.
            var apronPath = ArtShapes.Blob(Cx + 2, mid + 18, hipHalf * 0.62f, bodyH * 0.44f, 3.2f, 0.1f);
            var p = toon.Add(apronPath, apron, Finish.Shaded, 4, outlined: false);
            var pocketInk = ArtPaint.Shadowed(apron, 0.3f);
            p.Overlay = c =>
            {
                using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = pocketInk };
                c.DrawRoundRect(Cx - 22, mid + 26, 48, 30, 6, 6, pen);
            };
        }
        if (x.HasFlag(Extra.Overalls))
        {
            var bib = ArtShapes.RoundRect(Cx - shoulderHalf * 0.55f, bodyTop + bodyH * 0.3f, Cx + shoulderHalf * 0.6f, hipY, 12);
            toon.Add(bib, ArtPaint.Shadowed(outfit, 0.25f), Finish.Shaded, 4, outlined: false);
            foreach (var side in new[] { -1, 1 })
            {
                var sx = Cx + side * shoulderHalf * 0.45f;
                // The strap begins at 0.32 of the body height, just under the bib's top edge at
                // 0.3, and leans 6 inward on its way up. The button added next covers its lower
                // end.
                toon.Add(ArtShapes.StrokeAlong(13, new SKPoint(sx, bodyTop + bodyH * 0.32f), new SKPoint(sx - side * 6, bodyTop + 6)), ArtPaint.Shadowed(outfit, 0.25f), Finish.Flat, 3.5f, outlined: false);
                toon.Add(ArtShapes.Circle(sx, bodyTop + bodyH * 0.34f, 7), ArtPaint.Lighter(trim, 0.3f), Finish.Shaded, 3, outlined: false);
            }
        }
        if (x.HasFlag(Extra.Armor))
        {
            var plate = ArtShapes.Blob(Cx + 2, bodyTop + bodyH * 0.38f, shoulderHalf * 0.78f, bodyH * 0.3f, 2.4f, -0.15f);
            var p = toon.Add(plate, ArtPaint.Lighter(outfit, 0.2f), Finish.Shaded, 4.5f, outlined: false);
            var star = trim;
            p.Overlay = c =>
            {
                using var s = ArtShapes.Star(Cx + 2, bodyTop + bodyH * 0.36f, 20, 9);
                using var paint = new SKPaint { IsAntialias = true, Color = star };
                c.DrawPath(s, paint);
            };
        }
        // These are the front straps of the pack that BackPack draws behind the body, in a darker
        // shade of the same backColor.
        if (d.Back == Back.Pack)
            foreach (var side in new[] { -1, 1 })
            {
                var sx = Cx + side * shoulderHalf * 0.55f;
                toon.Add(ArtShapes.StrokeAlong(12, new SKPoint(sx, bodyTop + 2), new SKPoint(sx - side * 4, bodyTop + bodyH * 0.5f)), ArtPaint.Shadowed(backColor, 0.25f), Finish.Flat, 3.5f, outlined: false);
            }
        // Design and costume can both ask for a sash, but only one is drawn, and the costume's
        // accent colour wins.
        if (x.HasFlag(Extra.Sash) || accessory == Accessory.Sash) Sash(accessory == Accessory.Sash ? accent : trim);
        if (x.HasFlag(Extra.BeltLantern)) BeltLantern();
        if (accessory == Accessory.Medal) Medal();
        if (accessory == Accessory.Gear) toon.Add(ArtShapes.SharpGear(Cx - shoulderHalf * 0.45f, bodyTop + bodyH * 0.35f, 20, 8), accent, Finish.Shaded, 4, outlined: false);
        if (accessory == Accessory.MoonPin) toon.Add(ArtShapes.SlimCrescent(Cx - shoulderHalf * 0.42f, bodyTop + bodyH * 0.34f, 17), accent, Finish.Glow, 4, outlined: false);
        // Armour already carries its own star, so the two are not combined. A rarity of 3 or less
        // gets none.
        if (rarity >= 4 && !x.HasFlag(Extra.Armor) && d.Build != Build.Wisp)
        {
            // an embroidered star on the chest
            toon.Add(ArtShapes.Star(Cx + shoulderHalf * 0.45f, bodyTop + bodyH * 0.33f, 15, 6.5f), new SKColor(0xFF, 0xD0, 0x4A), Finish.Shaded, 3.5f, outlined: false);
        }
        if (x.HasFlag(Extra.Necklace)) Necklace();
        if (x.HasFlag(Extra.Ruff)) Ruff();
        // A scarf from the costume uses accent. The design's own scarf uses accent too when the
        // look has a theme, and trim when it has none.
        if (x.HasFlag(Extra.Scarf) || accessory is Accessory.Scarf) Scarf(accessory is Accessory.Scarf ? accent : x.HasFlag(Extra.Scarf) && look.Theme != null ? accent : trim);
        if (accessory == Accessory.Bandana) Bandana();
        if (x.HasFlag(Extra.BowTie)) BowTie(Cx, bodyTop + 8, x.HasFlag(Extra.BowTie) && look.Theme != null ? accent : trim);
        if (accessory == Accessory.Crystals)
            foreach (var side in new[] { -1, 1 })
                Crystal(Cx + side * shoulderHalf * 0.95f, bodyTop + 10, side);
    }

    private void Sash(SKColor color)
    {
        using var band = new SKPath();
        band.MoveTo(Cx - shoulderHalf, bodyTop + 10);
        band.LineTo(Cx + hipHalf, hipY - 10);
        // The butt cap ends the band squarely at its end points, and the intersection below then
        // trims it to the torso, so the sash follows the body's edge.
        using var wide = ArtShapes.StrokeOutline(band, 26, SKStrokeCap.Butt);
        using var torso = TorsoPath();
        var sash = ArtShapes.Intersect(wide, torso);
        toon.Add(sash, color, Finish.Shaded, 4, outlined: false);
        // The band's middle is at half way between bodyTop and hipY, because the 10 added at one
        // end cancels the 10 taken at the other; the star sits 2 below that.
        toon.Add(ArtShapes.Star(Cx + 4, (bodyTop + hipY) / 2 + 2, 14, 6), ArtPaint.Lighter(color, 0.6f), Finish.Flat, 3, outlined: false);
    }

    private void BeltLantern()
    {
        var x = Cx - hipHalf * 0.55f;
        var y = hipY + 10;
        toon.Add(ArtShapes.StrokeAlong(4, new SKPoint(x, y - 26), new SKPoint(x, y - 12)), Toon.Ink, Finish.Flat, 0, outlined: false);
        toon.Add(ArtShapes.RoundRect(x - 13, y - 16, x + 13, y + 18, 6), new SKColor(0xFF, 0xD8, 0x6A), Finish.Glow, 4, outlined: false);
        // The glass spans y - 16 to y + 18, so this cap and the next overlap its ends and have to
        // follow it.
        toon.Add(ArtShapes.RoundRect(x - 15, y - 20, x + 15, y - 12, 3), ArtPaint.Shadowed(trim, 0.3f), Finish.Shaded, 3, outlined: false);
        toon.Add(ArtShapes.RoundRect(x - 15, y + 14, x + 15, y + 21, 3), ArtPaint.Shadowed(trim, 0.3f), Finish.Shaded, 3, outlined: false);
    }

    private void Medal()
    {
        var x = Cx - shoulderHalf * 0.4f;
        var y = bodyTop + bodyH * 0.42f;
        toon.Add(ArtShapes.PolygonThrough(new(x - 12, y - 40), new(x + 12, y - 40), new(x + 6, y - 8), new(x - 6, y - 8)), trim, Finish.Shaded, 3.5f, outlined: false);
        // The disc's top is at y - 17 and the ribbon ends at y - 8, so the disc hides the ribbon's
        // lower end.
        toon.Add(ArtShapes.Circle(x, y, 17), new SKColor(0xFF, 0xCC, 0x33), Finish.Shaded, 4, outlined: false);
        toon.Add(ArtShapes.Star(x, y, 10, 4.5f), new SKColor(0xFF, 0xF4, 0xC0), Finish.Flat, 0, outlined: false);
    }

    private void Necklace()
    {
        var y = bodyTop + 16;
        // Sweeping from 20 to 160 degrees takes the lower side of the oval, so the chain hangs.
        // Its lowest point is bodyTop + 30, within the gem, which spans bodyTop + 18 to bodyTop +
        // 44.
        using var arc = ArtShapes.Arc(Cx, y - 16, shoulderHalf * 0.55f, 30, 20, 140);
        toon.Add(ArtShapes.StrokeOutline(arc, 4), new SKColor(0xFF, 0xD0, 0x4A), Finish.Flat, 0, outlined: false);
        toon.Add(ArtShapes.PolygonThrough(new(Cx, y + 2), new(Cx + 11, y + 14), new(Cx, y + 28), new(Cx - 11, y + 14)), gem, Finish.Glow, 3.5f, outlined: false);
    }

    private void Ruff()
    {
        var y = bodyTop + 6;
        var blob = ArtShapes.Blob(Cx, y, shoulderHalf * 0.95f, 26, 2.2f);
        var bumps = new List<SKPath> { blob };
        for (var i = 0; i < 9; i++)
        {
            // Nine bumps spread from 9 to 171 degrees, left to right along the collar's lower
            // edge. The fifth, at 90 degrees, is on the centre line and hangs lowest, 20 below y.
            var a = MathF.PI * (0.05f + i * 0.9f / 8);
            bumps.Add(ArtShapes.Circle(Cx - MathF.Cos(a) * shoulderHalf * 0.92f, y + MathF.Sin(a) * 20, 15));
        }
        toon.Add(ArtShapes.UnionAndDispose([.. bumps]), trim, Finish.Shaded, 4.5f, outlined: true);
    }

    private void Scarf(SKColor color)
    {
        var y = bodyTop + 8;
        var wrap = ArtShapes.Blob(Cx, y, shoulderHalf * 0.86f, 20, 2.6f);
        toon.Add(wrap, color, Finish.Shaded, 4.5f);
        // The loose end is added after the wrap and starts 6 below its middle, so it appears to
        // come out over the front.
        var tail = new SKPath();
        var tx = Cx - shoulderHalf * 0.45f;
        tail.MoveTo(tx - 14, y + 6);
        tail.LineTo(tx + 14, y + 6);
        tail.QuadTo(tx + 4, y + 40, tx - 26, y + 72);
        tail.LineTo(tx - 46, y + 58);
        tail.QuadTo(tx - 20, y + 36, tx - 14, y + 6);
        tail.Close();
        var p = toon.Add(tail, ArtPaint.Shadowed(color, 0.08f), Finish.Shaded, 4.5f);
        var stripe = ArtPaint.Lighter(color, 0.55f);
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = stripe };
            c.DrawLine(tx - 46, y + 46, tx, y + 62, pen);
        };
    }

    private void Bandana()
    {
        var y = bodyTop + 4;
        var knot = ArtShapes.Blob(Cx, y, shoulderHalf * 0.8f, 16, 2.4f);
        toon.Add(knot, accent, Finish.Shaded, 4.5f);
        var tri = ArtShapes.RoundedPolygon(6, new(Cx - shoulderHalf * 0.6f, y + 4), new(Cx + shoulderHalf * 0.6f, y + 4), new(Cx + 6, y + 56));
        var p = toon.Add(tri, accent, Finish.Shaded, 4.5f);
        var dots = ArtPaint.Lighter(accent, 0.7f);
        p.Overlay = c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = dots };
            // The outer dots are raised by 3 a step, giving heights of y + 10, 13, 16, 13 and 10,
            // so the row sags in the middle like the cloth.
            for (var i = -2; i <= 2; i++) c.DrawCircle(Cx + i * 16, y + 16 + Math.Abs(i) * -3, 3.5f, paint);
            c.DrawCircle(Cx + 2, y + 34, 3.5f, paint);
        };
    }

    private void BowTie(float x, float y, SKColor color)
    {
        toon.Add(ArtShapes.RoundedPolygon(5, new(x, y), new(x - 26, y - 14), new(x - 26, y + 14)), color, Finish.Shaded, 4);
        toon.Add(ArtShapes.RoundedPolygon(5, new(x, y), new(x + 26, y - 14), new(x + 26, y + 14)), color, Finish.Shaded, 4);
        // Both wings taper to the same point, and the knot is added last to hide where they touch.
        toon.Add(ArtShapes.Circle(x, y, 8), ArtPaint.Shadowed(color, 0.2f), Finish.Shaded, 3.5f);
    }

    private void Crystal(float x, float y, int side)
    {
        var c = ArtPaint.Lighter(accent, 0.2f);
        // The offset of side * 6 shifts the tip rightward on the right shoulder, to x + 2, and
        // leftward on the left, to x - 10. The smaller shard stands on the outer side of this one.
        toon.Add(ArtShapes.PolygonThrough(new(x - 12, y + 14), new(x - 4 + side * 6, y - 34), new(x + 12, y + 14)), c, Finish.Glow, 4);
        toon.Add(ArtShapes.PolygonThrough(new(x + side * 10, y + 14), new(x + side * 22, y - 14), new(x + side * 26, y + 16)), ArtPaint.Shadowed(c, 0.15f), Finish.Glow, 3.5f);
    }
}
