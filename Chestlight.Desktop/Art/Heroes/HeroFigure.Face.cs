/*
 * Builds the face out of shapes handed to toon, with sizes taken largely as fractions of the
 * head's width and height. DrawFace runs the whole sequence and calls the other drawing methods;
 * its order is the stacking order, from skin markings through mask, eyes, beard, nose and mouth to
 * glasses. EyeY, EyeDx, EyeSize and MouthY are the shared anchors, so changing one moves every
 * feature that hangs on it. Overlay callbacks add inner detail such as pupils, teeth and curls
 * when a part is drawn, after the method that set them has returned. The head measurements and
 * colours must therefore be ready before DrawFace is called.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    /// <summary>
    /// Height of the eye centres, with y growing downwards. FrogEyes overrides the head shape and
    /// lifts the eyes to just under the top of the head. Otherwise, with headCy 300 and headH 200,
    /// a Drop head gives 328, a Lantern 296 and the default 312.
    /// </summary>
    private float EyeY => d.Ears == Ears.FrogEyes ? HeadTop + headH * 0.06f
        : d.Head switch { HeadShape.Drop => headCy + headH * 0.14f, HeadShape.Lantern => headCy - headH * 0.02f, HeadShape.Pear => headCy + headH * 0.02f, _ => headCy + headH * 0.06f };

    /// <summary>
    /// Distance of each eye from the middle line, not between the eyes: headW 200 gives 38 by
    /// default, so the centres are 76 apart.
    /// </summary>
    private float EyeDx => d.Ears == Ears.FrogEyes ? headW * 0.25f : headW * (d.Head == HeadShape.Wide ? 0.21f : d.Head == HeadShape.Lantern ? 0.17f : 0.19f);

    /// <summary>
    /// A unit for eye parts rather than a radius. With headW 200 it is 23 by default, and a Big eye
    /// is then about 18 wide and 22 high from its centre.
    /// </summary>
    private float EyeSize => headW * (d.Ears == Ears.FrogEyes ? 0.13f : d.Head == HeadShape.Lantern ? 0.1f : 0.115f);

    /// <summary>
    /// Drop lowers the mouth by the same 8% of the head as the eyes, so the gap stays at the
    /// default 22%; Pear and Lantern widen it to 28% and 32%. FrogEyes lifts only the eyes, which
    /// leaves a much longer face.
    /// </summary>
    private float MouthY => d.Head switch { HeadShape.Drop => headCy + headH * 0.36f, HeadShape.Pear => headCy + headH * 0.3f, HeadShape.Lantern => headCy + headH * 0.3f, _ => headCy + headH * 0.28f };

    /// <summary>
    /// Partly transparent, so the skin colour shows through the cheeks.
    /// </summary>
    private static readonly SKColor Blush = new(0xFF, 0x7A, 0x9A, 120);
    private static readonly SKColor MouthDark = new(0x6A, 0x1E, 0x32);
    private static readonly SKColor Tongue = new(0xFF, 0x7A, 0x8A);

    /// <summary>
    /// The face flags combine, so each is tested by itself and several can apply to one hero, while
    /// eyes, nose and mouth are single choices made in their own methods.
    /// </summary>
    private void DrawFace()
    {
        var f = d.Face;
        var ey = EyeY;
        var dx = EyeDx;
        var es = EyeSize;
        // Goes in first, so that nose, mouth and whiskers lie on top of the patch.
        if (f.HasFlag(Face.Muzzle)) toon.Decal(ArtShapes.Oval(headCx, MouthY - headH * 0.04f, headW * 0.22f, headH * 0.15f), patch);
        // Reaches from one eye size above the eye line to 0.85 below it, so the eyes drawn later
        // sit inside the band.
        if (f.HasFlag(Face.MaskBand))
            toon.Decal(ArtShapes.RoundRect(headCx - headW * 0.42f, ey - es * 1.0f, headCx + headW * 0.42f, ey + es * 0.85f, es * 0.8f), new SKColor(0x2A, 0x22, 0x3A));
        if (f.HasFlag(Face.Stripes))
            foreach (var side in new[] { -1, 1 })
                for (var k = 0; k < 2; k++)
                    toon.Decal(ArtShapes.SharpBolt(headCx + side * headW * (0.34f + k * 0.06f), ey + es * 1.5f + k * 6, es * 1.1f), ArtPaint.Lighter(trim, 0.1f));
        if (f.HasFlag(Face.Spots))
        {
            var local = new Dice(row.Id, 23);
            for (var i = 0; i < 6; i++)
            {
                // The angle is measured from the crown: 0 puts a spot straight above the centre,
                // and 2.4 either way (about 137 degrees) puts it a quarter of the head height
                // below. Stopping there keeps the chin clear.
                var a = local.Range(-2.4f, 2.4f);
                toon.Decal(ArtShapes.Circle(headCx + MathF.Sin(a) * headW * 0.36f, headCy - MathF.Cos(a) * headH * 0.34f, local.Range(5, 10)), ArtPaint.Shadowed(skin, 0.22f).WithAlpha(170));
            }
        }
        if (f.HasFlag(Face.Cracks))
        {
            // A decal is a filled shape, so an open line is first turned into an outline of the
            // wanted thickness. The helper line is disposed here, but the outline given to toon is
            // not, because the part still needs it when it is drawn. The same split holds for the
            // other shapes below.
            using var cr = new SKPath();
            cr.MoveTo(headCx + headW * 0.28f, HeadTop + headH * 0.12f);
            cr.LineTo(headCx + headW * 0.22f, HeadTop + headH * 0.24f);
            cr.LineTo(headCx + headW * 0.3f, HeadTop + headH * 0.3f);
            // A second MoveTo starts a separate crack in the same path, so both become one decal.
            cr.MoveTo(headCx - headW * 0.36f, headCy + headH * 0.2f);
            cr.LineTo(headCx - headW * 0.28f, headCy + headH * 0.26f);
            toon.Decal(ArtShapes.StrokeOutline(cr, 4), ArtPaint.Shadowed(skin, 0.4f));
        }
        if (f.HasFlag(Face.Scales))
            foreach (var side in new[] { -1, 1 })
                for (var k = 0; k < 3; k++)
                {
                    // Each arc lies 11 lower and 4.5% of the head width further out than the one
                    // before, so the row follows the side of the head.
                    using var arc = ArtShapes.Arc(headCx + side * headW * (0.32f + k * 0.045f), ey - es * 1.4f + k * 11, 7, 7, 0, 180);
                    toon.Decal(ArtShapes.StrokeOutline(arc, 3), ArtPaint.Shadowed(skin, 0.25f));
                }
        if (f.HasFlag(Face.Paint))
        {
            SKColor[] dabs = [new(0xE8, 0x34, 0x4A), new(0x3A, 0x7A, 0xE8), new(0xFF, 0xC8, 0x2A)];
            toon.Decal(ArtShapes.Circle(headCx - headW * 0.3f, HeadTop + headH * 0.38f, 9), dabs[0]);
            toon.Decal(ArtShapes.Circle(headCx + headW * 0.33f, headCy + headH * 0.22f, 7), dabs[1]);
            toon.Decal(ArtShapes.Circle(headCx + headW * 0.26f, HeadTop + headH * 0.33f, 6), dabs[2]);
        }
        if (f.HasFlag(Face.StarMark)) toon.Add(ArtShapes.Star(headCx, HeadTop + headH * 0.33f, 15, 6.5f), new SKColor(0xFF, 0xE0, 0x6A), Finish.Glow, 3, outlined: false);
        if (f.HasFlag(Face.MoonMark)) toon.Add(ArtShapes.SlimCrescent(headCx, HeadTop + headH * 0.3f, 16), new SKColor(0xFF, 0xF0, 0xB0), Finish.Glow, 3, outlined: false);

        // The flag and the accessory share one mask, so having both draws it once, in the
        // accessory's accent colour. It must precede the eyes, since the mask has no eye holes.
        if (f.HasFlag(Face.Domino) || accessory == Accessory.Domino) Domino(ey, dx, es, accessory == Accessory.Domino ? accent : trim);
        // Placed from the eye's own offset and size, so the cheeks follow when the eyes move;
        // heroes that glow get none.
        if (f.HasFlag(Face.Blush) && !d.Glows)
            foreach (var side in new[] { -1, 1 })
                toon.Decal(ArtShapes.Oval(headCx + side * (dx + es * 0.6f), ey + es * 1.35f, es * 0.72f, es * 0.42f), Blush);
        if (f.HasFlag(Face.Freckles))
            foreach (var side in new[] { -1, 1 })
                for (var k = 0; k < 3; k++)
                    toon.Decal(ArtShapes.Circle(headCx + side * (dx + es * (0.1f + k * 0.45f)), ey + es * (1.45f + (k % 2) * 0.3f), 3.2f), ArtPaint.Shadowed(skin, 0.35f));

        // Eyes come after band, mask and cheeks, which would otherwise cover them.
        foreach (var side in new[] { -1, 1 }) Eye(headCx + side * dx, ey, es, side);
        if (f.HasFlag(Face.Brows) || f.HasFlag(Face.CrossBrows))
            foreach (var side in new[] { -1, 1 })
            {
                var bx = headCx + side * dx;
                var by = ey - es * 1.55f;
                // CrossBrows wins when both flags are set. At 9 the inner end drops 5.4 and the
                // outer rises 3.6, which gives a frown; at -3 the inner end rises 1.8 and the
                // outer drops 1.2, which gives a mild look.
                var tilt = f.HasFlag(Face.CrossBrows) ? 9 : -3;
                var inner = new SKPoint(bx - side * es * 0.7f, by + tilt * 0.6f);
                var outer = new SKPoint(bx + side * es * 0.7f, by - tilt * 0.4f);
                toon.Decal(ArtShapes.StrokeAlong(9, inner, new SKPoint(bx, by - 4), outer), ArtPaint.Shadowed(hair, 0.35f));
            }
        if (f.HasFlag(Face.Whiskers))
            foreach (var side in new[] { -1, 1 })
                for (var k = -1; k <= 1; k++)
                {
                    var x0 = headCx + side * headW * 0.16f;
                    // The three whiskers start 8 apart and end 15 apart, because the outer end
                    // adds another 7 per step, so they fan out.
                    var y0 = MouthY - headH * 0.05f + k * 8;
                    toon.Decal(ArtShapes.StrokeAlong(3.5f, new SKPoint(x0, y0), new SKPoint(x0 + side * headW * 0.2f, y0 + k * 7 - 2)), Toon.Ink.WithAlpha(170));
                }
        // Comes before nose and mouth, which would otherwise vanish under the hair.
        if (f.HasFlag(Face.Beard)) Beard();
        DrawNose();
        DrawMouth();
        if (f.HasFlag(Face.Moustache)) Moustache(false);
        if (f.HasFlag(Face.CurlyMoustache)) Moustache(true);
        if (f.HasFlag(Face.Stubble))
        {
            var local = new Dice(row.Id, 29);
            // Fourteen dots in a band from 2% to 14% of the head height below the mouth line, at
            // most 30% of the head width from the middle.
            for (var i = 0; i < 14; i++)
                toon.Decal(ArtShapes.Circle(headCx + local.Range(-0.3f, 0.3f) * headW, MouthY + local.Range(0.02f, 0.14f) * headH, 2.2f), ArtPaint.Shadowed(skin, 0.4f).WithAlpha(160));
        }
        if (f.HasFlag(Face.Tusks))
            foreach (var side in new[] { -1, 1 })
            {
                var bx = headCx + side * headW * 0.13f;
                var by = MouthY + 4;
                // The tip lies above the base, so these point up from the lower lip and lean out
                // by 4.
                toon.Add(ArtShapes.RoundedPolygon(4, new(bx - 8, by), new(bx + side * 4, by - headH * 0.12f), new(bx + 8, by)), new SKColor(0xFF, 0xF8, 0xE8), Finish.Shaded, 3.5f, outlined: false);
            }
        if (f.HasFlag(Face.WalrusTusks))
            foreach (var side in new[] { -1, 1 })
            {
                var bx = headCx + side * headW * 0.1f;
                var by = MouthY + headH * 0.04f;
                // The opposite of the tusks above: the tip hangs 32% of the head height below the
                // base, and the outline is kept because the shape runs well down the face.
                toon.Add(ArtShapes.RoundedPolygon(5, new(bx - 9, by), new(bx + side * 8, by + headH * 0.32f), new(bx + 9, by)), new SKColor(0xFF, 0xF8, 0xE8), Finish.Shaded, 4);
            }
        if (f.HasFlag(Face.Spectacles))
        {
            foreach (var side in new[] { -1, 1 })
            {
                // Only the rim is drawn, so the eye stays visible through it.
                using var ring = ArtShapes.Circle(headCx + side * dx, ey, es * 1.25f);
                toon.Decal(ArtShapes.StrokeOutline(ring, 5), new SKColor(0x5A, 0x4A, 0x3A));
            }
            // The bridge ends 1.2 eye sizes from each lens centre, just inside the rim's radius of
            // 1.25, so no gap shows where they meet.
            toon.Decal(ArtShapes.StrokeAlong(5, new SKPoint(headCx - dx + es * 1.2f, ey - 2), new SKPoint(headCx, ey - 8), new SKPoint(headCx + dx - es * 1.2f, ey - 2)), new SKColor(0x5A, 0x4A, 0x3A));
        }
        // Added last because the lenses are meant to hide the eyes; the mask above goes in before
        // them for the opposite reason.
        if (accessory == Accessory.Shades) Shades(ey, dx, es);
    }

    /// <summary>
    /// Draws one eye around x, y, with s as the unit of size. side is -1 on the left and 1 on the
    /// right and mirrors the iris shift, lid and lashes. The white highlights ignore it and sit on
    /// the same side in both eyes, as if lit by one light.
    /// </summary>
    private void Eye(float x, float y, float s, int side)
    {
        var ink = Toon.Ink;
        switch (d.Eyes)
        {
            case Eyes.Bean:
                toon.Decal(ArtShapes.Oval(x, y, s * 0.52f, s * 0.72f), ink);
                toon.Decal(ArtShapes.Circle(x - s * 0.16f, y - s * 0.28f, s * 0.2f), SKColors.White);
                toon.Decal(ArtShapes.Circle(x + s * 0.16f, y + s * 0.26f, s * 0.08f), SKColors.White);
                break;
            case Eyes.Big:
            case Eyes.Narrow:
            {
                var white = ArtShapes.Oval(x, y, s * 0.78f, s * 0.95f);
                toon.Decal(white, SKColors.White, 4);
                var irisPath = ArtShapes.Circle(x + side * s * 0.05f, y + s * 0.1f, s * 0.56f);
                // A second oval is made for clipping because the first already belongs to toon.
                // With these numbers the iris reaches 0.61 s sideways against 0.78 s for the
                // white, so the clip starts to matter only if either is resized.
                using (var clip = ArtShapes.Oval(x, y, s * 0.78f, s * 0.95f))
                {
                    var clipped = ArtShapes.Intersect(irisPath, clip);
                    // Intersect has produced its own path, so the source circle is no longer
                    // needed.
                    irisPath.Dispose();
                    // A local copy lets the overlay keep this colour rather than read the field
                    // when it is drawn.
                    var irisColor = iris;
                    var part = toon.Decal(clipped, irisColor);
                    part.Overlay = c =>
                    {
                        using var paint = new SKPaint { IsAntialias = true, Color = ArtPaint.Shadowed(irisColor, 0.6f) };
                        c.DrawCircle(x + side * s * 0.05f, y + s * 0.12f, s * 0.3f, paint);
                        paint.Color = ArtPaint.Lighter(irisColor, 0.45f).WithAlpha(200);
                        // The pale patch ends at 0.66 s below the centre, exactly where the iris
                        // ends (0.1 + 0.56), so it reads as light gathered at the bottom.
                        c.DrawOval(x + side * s * 0.05f, y + s * 0.5f, s * 0.36f, s * 0.16f, paint);
                    };
                }
                toon.Decal(ArtShapes.Circle(x - s * 0.2f, y - s * 0.22f, s * 0.22f), SKColors.White);
                toon.Decal(ArtShapes.Circle(x + s * 0.22f, y + s * 0.3f, s * 0.09f), SKColors.White);
                // Outlined after iris and highlights, so the dark rim lies over their edges.
                using (var outline = ArtShapes.Oval(x, y, s * 0.78f, s * 0.95f))
                    toon.Decal(ArtShapes.StrokeOutline(outline, 4.5f), ink);
                if (d.Eyes == Eyes.Narrow)
                {
                    // a heavy upper lid for a calm or sly look
                    using var lid = ArtShapes.RoundRect(x - s, y - s * 1.2f, x + s, y - s * 0.2f, 0);
                    // Slightly larger than the white, so that the lid also covers its upper edge.
                    // The rectangle stops 0.2 s above the centre and leaves the lower part of the
                    // eye open.
                    using var eye = ArtShapes.Oval(x, y, s * 0.86f, s * 1.02f);
                    toon.Decal(ArtShapes.Intersect(lid, eye), ArtPaint.Shadowed(skin, 0.12f));
                    // side tilts the line the opposite way in each eye: the inner end lies 6 lower
                    // than the outer one on both.
                    toon.Decal(ArtShapes.StrokeAlong(6, new SKPoint(x - s * 0.84f, y - s * 0.2f + side * 2), new SKPoint(x + s * 0.84f, y - s * 0.2f - side * 4)), ink);
                }
                if (d.Face.HasFlag(Face.Lashes))
                    for (var k = 0; k < 2; k++)
                    {
                        // The second lash sits further out and lower than the first, following the
                        // curve of the eye. Only Big and Narrow eyes reach this step.
                        var ax = x + side * s * (0.55f + k * 0.2f);
                        var ay = y - s * (0.7f - k * 0.25f);
                        toon.Decal(ArtShapes.StrokeAlong(4.5f, new SKPoint(ax, ay), new SKPoint(ax + side * s * 0.32f, ay - s * 0.2f)), ink);
                    }
                break;
            }
            case Eyes.Sleepy:
            {
                using var eye = ArtShapes.Oval(x, y + s * 0.2f, s * 0.58f, s * 0.5f);
                // The flat top of this rectangle cuts the oval at 0.12 s below the centre, leaving
                // a half-closed eye; the stroke added next covers the cut.
                using var lower = ArtShapes.RoundRect(x - s, y + s * 0.12f, x + s, y + s, 0);
                toon.Decal(ArtShapes.Intersect(eye, lower), ink);
                toon.Decal(ArtShapes.StrokeAlong(6, new SKPoint(x - s * 0.66f, y + s * 0.14f), new SKPoint(x, y - s * 0.02f), new SKPoint(x + s * 0.66f, y + s * 0.14f)), ink);
                toon.Decal(ArtShapes.Circle(x - s * 0.1f, y + s * 0.34f, s * 0.1f), SKColors.White);
                break;
            }
            case Eyes.Happy:
                // The middle point is higher than the ends, which makes an upward arch. The
                // thickness grows with the eye, about 7 for s = 23.
                toon.Decal(ArtShapes.StrokeAlong(s * 0.32f, new SKPoint(x - s * 0.55f, y + s * 0.2f), new SKPoint(x, y - s * 0.75f), new SKPoint(x + s * 0.55f, y + s * 0.2f)), ink);
                break;
            case Eyes.Glow:
            {
                var glow = d.Head == HeadShape.Lantern ? new SKColor(0x4A, 0x2A, 0x1A) : new SKColor(0xFF, 0xF8, 0xD0);
                // Added before the eye so that the halo lies behind it. SoftGlow does nothing for
                // a metal figure, which then keeps only the eye shape. A Lantern head skips the
                // halo and gets dark, flat eyes.
                if (d.Head != HeadShape.Lantern) SoftGlow(x, y, s * 1.4f, new SKColor(0xFF, 0xF0, 0xA0, 120));
                toon.Add(ArtShapes.Oval(x, y, s * 0.5f, s * 0.68f), glow, d.Head == HeadShape.Lantern ? Finish.Flat : Finish.Glow, 4, outlined: false);
                toon.Decal(ArtShapes.Circle(x - s * 0.14f, y - s * 0.26f, s * 0.16f), SKColors.White);
                break;
            }
        }
    }

    /// <summary>
    /// One closed path: along the top with a rise over each eye, round the right corner, then back
    /// along the bottom with a notch at the nose. With dx 38 and es 23 the corners lie about 79
    /// from the middle. The path is left undisposed because toon holds it.
    /// </summary>
    private void Domino(float ey, float dx, float es, SKColor color)
    {
        var mask = new SKPath();
        mask.MoveTo(headCx - dx - es * 1.8f, ey - es * 0.6f);
        mask.QuadTo(headCx - dx, ey - es * 1.9f, headCx, ey - es * 0.9f);
        mask.QuadTo(headCx + dx, ey - es * 1.9f, headCx + dx + es * 1.8f, ey - es * 0.6f);
        mask.QuadTo(headCx + dx + es * 1.4f, ey + es * 1.5f, headCx + dx * 0.5f, ey + es * 1.2f);
        mask.QuadTo(headCx, ey + es * 0.7f, headCx - dx * 0.5f, ey + es * 1.2f);
        mask.QuadTo(headCx - dx - es * 1.4f, ey + es * 1.5f, headCx - dx - es * 1.8f, ey - es * 0.6f);
        mask.Close();
        toon.Add(mask, color, Finish.Shaded, 4.5f, outlined: false);
    }

    private void Shades(float ey, float dx, float es)
    {
        var lens = ArtPaint.Mix(Toon.Ink, accent, 0.3f);
        foreach (var side in new[] { -1, 1 })
        {
            var p = toon.Add(ArtShapes.RoundRect(headCx + side * dx - es * 1.2f, ey - es * 0.8f, headCx + side * dx + es * 1.2f, ey + es * 0.9f, es * 0.7f), lens, Finish.Flat, 5, outlined: false);
            // The loop variable is new for each pass, so each overlay keeps its own side even
            // though it runs after the loop has ended.
            p.Overlay = c =>
            {
                using var glint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150), StrokeWidth = 5, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
                c.DrawLine(headCx + side * dx - es * 0.6f, ey + es * 0.2f, headCx + side * dx, ey - es * 0.5f, glint);
            };
        }
        // Ends one eye size from each lens centre, while a lens reaches 1.2, so the bar overlaps
        // both lenses.
        toon.Decal(ArtShapes.StrokeAlong(6, new SKPoint(headCx - dx + es, ey - es * 0.4f), new SKPoint(headCx + dx - es, ey - es * 0.4f)), Toon.Ink);
    }

    private void DrawNose()
    {
        // On a muzzle the nose is tied to the mouth, which keeps it within the patch, whose top is
        // 19% of the head height above the mouth. Without one it sits halfway between eyes and
        // mouth and so follows raised eyes. With eyes at 312 and mouth at 356 that gives 336.
        var y = d.Face.HasFlag(Face.Muzzle) ? MouthY - headH * 0.11f : (EyeY + MouthY) / 2 + 2;
        switch (d.Nose)
        {
            case Nose.Dot:
                toon.Decal(ArtShapes.Oval(headCx, y, headW * 0.05f, headW * 0.035f), Toon.Ink);
                toon.Decal(ArtShapes.Circle(headCx - headW * 0.015f, y - 3, 2.5f), SKColors.White);
                break;
            case Nose.Button:
                toon.Add(ArtShapes.Circle(headCx, y, headW * 0.04f), ArtPaint.Shadowed(skin, 0.15f), Finish.Shaded, 3.5f, outlined: false);
                break;
            case Nose.Big:
                toon.Add(ArtShapes.Oval(headCx + 2, y + 4, headW * 0.09f, headW * 0.075f), ArtPaint.Mix(skin, new SKColor(0xFF, 0x8A, 0x8A), 0.35f), Finish.Shaded, 4, outlined: false);
                break;
            case Nose.Snout:
                toon.Add(ArtShapes.Oval(headCx, y + 4, headW * 0.13f, headW * 0.085f), ArtPaint.Mix(skin, new SKColor(0xFF, 0x9A, 0xA8), 0.4f), Finish.Shaded, 4.5f, outlined: false);
                foreach (var side in new[] { -1, 1 }) toon.Decal(ArtShapes.Oval(headCx + side * headW * 0.045f, y + 4, 5, 8), ArtPaint.Shadowed(skin, 0.55f));
                break;
            case Nose.Beak:
            {
                // The beak hangs from its own midpoint and runs 24% of the head height below it.
                // On a default head that passes the mouth line, so the mouth, drawn later, lies
                // over the beak.
                var beak = new SKPath();
                var by = (EyeY + MouthY) / 2;
                beak.MoveTo(headCx - headW * 0.14f, by - 6);
                beak.QuadTo(headCx, by - 22, headCx + headW * 0.14f, by - 6);
                beak.QuadTo(headCx + headW * 0.06f, by + headH * 0.12f, headCx, by + headH * 0.24f);
                beak.QuadTo(headCx - headW * 0.06f, by + headH * 0.12f, headCx - headW * 0.14f, by - 6);
                beak.Close();
                toon.Add(beak, new SKColor(0xFF, 0xC0, 0x3A), Finish.Shaded, 5, outlined: false);
                break;
            }
        }
    }

    private void DrawMouth()
    {
        var y = MouthY;
        // Half the mouth's width: headW 200 gives 28, or 32 on a Wide head. The mouth shapes below
        // scale from it.
        var w = headW * (d.Head == HeadShape.Wide ? 0.16f : 0.14f);
        if (d.Face.HasFlag(Face.Beard)) y += headH * 0.02f;
        switch (d.Mouth)
        {
            case Mouth.Smile:
                toon.Decal(ArtShapes.StrokeAlong(6.5f, new SKPoint(headCx - w, y - 6), new SKPoint(headCx, y + w * 0.75f), new SKPoint(headCx + w, y - 6)), Toon.Ink);
                break;
            case Mouth.Open:
            case Mouth.Grin:
            case Mouth.Fangs:
            case Mouth.Wide:
            {
                // Four mouths share one outline and differ in half width and depth. With w = 28,
                // Wide is 58.8 by 19.6, Grin 33.6 by 26.6, and Open and Fangs 28 by 26.6.
                var ww = d.Mouth == Mouth.Wide ? w * 2.1f : d.Mouth == Mouth.Grin ? w * 1.2f : w;
                var hh = d.Mouth == Mouth.Wide ? w * 0.7f : w * 0.95f;
                var m = new SKPath();
                m.MoveTo(headCx - ww, y - 6);
                m.QuadTo(headCx, y + 2, headCx + ww, y - 6);
                m.QuadTo(headCx + ww * 0.8f, y + hh, headCx, y + hh);
                m.QuadTo(headCx - ww * 0.8f, y + hh, headCx - ww, y - 6);
                m.Close();
                var part = toon.Decal(m, MouthDark, 5);
                var grin = d.Mouth;
                var gap = d.Face.HasFlag(Face.Gap);
                // Painted from back to front: the tongue at the bottom, then teeth or fangs over
                // it.
                part.Overlay = c =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = Tongue };
                    c.DrawOval(headCx + 2, y + hh * 0.95f, ww * 0.55f, hh * 0.45f, paint);
                    paint.Color = SKColors.White;
                    if (grin is Mouth.Grin or Mouth.Wide)
                    {
                        // The teeth start 6 above the mouth corners, so no dark slit shows under
                        // the lip. With a depth of 26.6 they end about 2.5 below the mouth line.
                        c.DrawRect(headCx - ww, y - 12, ww * 2, hh * 0.32f + 6, paint);
                        if (gap)
                        {
                            paint.Color = MouthDark;
                            // One unit taller than the teeth, so that no white line is left at the
                            // foot of the gap.
                            c.DrawRect(headCx - 4, y - 12, 8, hh * 0.32f + 7, paint);
                        }
                    }
                    if (grin == Mouth.Fangs)
                        foreach (var side in new[] { -1, 1 })
                        {
                            // Each fang is 16 wide at the top and centred 45% of the way to the
                            // corner, with its tip at 45% of the mouth's depth.
                            using var fang = ArtShapes.PolygonThrough(new(headCx + side * ww * 0.45f - 8, y - 8), new(headCx + side * ww * 0.45f + 8, y - 8), new(headCx + side * ww * 0.45f, y + hh * 0.45f));
                            c.DrawPath(fang, paint);
                        }
                };
                break;
            }
            case Mouth.Cat:
            {
                // Two dips that meet at the middle point, which gives the small peak under the
                // nose.
                using var line = new SKPath();
                line.MoveTo(headCx - w * 0.9f, y - 2);
                line.QuadTo(headCx - w * 0.45f, y + w * 0.55f, headCx, y);
                line.QuadTo(headCx + w * 0.45f, y + w * 0.55f, headCx + w * 0.9f, y - 2);
                toon.Decal(ArtShapes.StrokeOutline(line, 6), Toon.Ink);
                break;
            }
            case Mouth.Smirk:
                // Lopsided on purpose of shape: the right corner ends 12 higher than the left, and
                // the lowest point lies just right of the middle.
                toon.Decal(ArtShapes.StrokeAlong(6.5f, new SKPoint(headCx - w * 0.8f, y + 2), new SKPoint(headCx + w * 0.2f, y + w * 0.5f), new SKPoint(headCx + w, y - 10)), Toon.Ink);
                break;
            case Mouth.Small:
                toon.Decal(ArtShapes.Oval(headCx, y + 2, w * 0.32f, w * 0.26f), MouthDark, 4);
                break;
            case Mouth.Grump:
                toon.Decal(ArtShapes.StrokeAlong(6.5f, new SKPoint(headCx - w, y + 6), new SKPoint(headCx - w * 0.3f, y - 2), new SKPoint(headCx + w * 0.3f, y + 4), new SKPoint(headCx + w, y - 2)), Toon.Ink);
                break;
        }
    }

    private void Moustache(bool curly)
    {
        // Sits 8% of the head height below the midpoint of eyes and mouth. For eyes at 312, mouth
        // at 356 and headH 200 that is 350, just over the lip.
        var y = (EyeY + MouthY) / 2 + headH * 0.08f;
        foreach (var side in new[] { -1, 1 })
        {
            // Each half is its own closed shape, and both share the edge from y - 6 to y + 4 on
            // the middle line, so they meet without a gap.
            var m = new SKPath();
            m.MoveTo(headCx, y - 6);
            if (curly)
            {
                m.QuadTo(headCx + side * headW * 0.14f, y - 18, headCx + side * headW * 0.22f, y - 4);
                // The curl: from the cheek the path climbs to a tip 24 above y, then swings back
                // outside itself to 8 below, leaving a thin upturned end.
                m.QuadTo(headCx + side * headW * 0.27f, y - 16, headCx + side * headW * 0.24f, y - 24);
                m.QuadTo(headCx + side * headW * 0.31f, y - 10, headCx + side * headW * 0.22f, y + 8);
                m.QuadTo(headCx + side * headW * 0.1f, y + 12, headCx, y + 4);
            }
            else
            {
                m.QuadTo(headCx + side * headW * 0.14f, y - 16, headCx + side * headW * 0.2f, y + 4);
                m.QuadTo(headCx + side * headW * 0.1f, y + 12, headCx, y + 4);
            }
            m.Close();
            toon.Add(m, ArtPaint.Shadowed(hair, 0.05f), Finish.Shaded, 4, outlined: false);
        }
    }

    /// <summary>
    /// The outline starts beside the head centre, dips round the cheeks to leave the middle of the
    /// face free, and closes in a rounded bottom. Its lowest point is 79% of the head height below
    /// the head centre, halfway between the ends at 74% and the control point at 84%.
    /// </summary>
    private void Beard()
    {
        var y = (EyeY + MouthY) / 2 + 4;
        var beard = new SKPath();
        var wide = headW * 0.48f;
        beard.MoveTo(headCx - wide, headCy - headH * 0.02f);
        beard.QuadTo(headCx - wide * 0.9f, y + headH * 0.1f, headCx - wide * 0.55f, y + 2);
        beard.QuadTo(headCx, y - 18, headCx + wide * 0.55f, y + 2);
        beard.QuadTo(headCx + wide * 0.9f, y + headH * 0.1f, headCx + wide, headCy - headH * 0.02f);
        beard.QuadTo(headCx + wide * 1.02f, headCy + headH * 0.55f, headCx + wide * 0.3f, headCy + headH * 0.74f);
        beard.QuadTo(headCx, headCy + headH * 0.84f, headCx - wide * 0.3f, headCy + headH * 0.74f);
        beard.QuadTo(headCx - wide * 1.02f, headCy + headH * 0.55f, headCx - wide, headCy - headH * 0.02f);
        beard.Close();
        var p = toon.Add(beard, hair, Finish.Shaded, 5);
        var curl = ArtPaint.Shadowed(hair, 0.2f);
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = curl };
            for (var i = -2; i <= 2; i++)
            {
                // The middle curl hangs lowest, at 53% of the head height, with its neighbours at
                // 49% and the outer two at 45%, so the row follows the rounded bottom.
                using var a = ArtShapes.Arc(headCx + i * wide * 0.32f, headCy + headH * (0.45f + 0.08f * (2 - Math.Abs(i)) / 2), 12, 10, 20, 140);
                c.DrawPath(a, pen);
            }
        };
        // DrawFace adds the separate moustache itself after the mouth, so stopping here avoids a
        // double one.
        if (d.Face.HasFlag(Face.Moustache) || d.Face.HasFlag(Face.CurlyMoustache)) return;
        // a moustache of the same hair over the mouth
        foreach (var side in new[] { -1, 1 })
            toon.Add(ArtShapes.Oval(headCx + side * headW * 0.1f, y + 6, headW * 0.12f, headH * 0.06f), ArtPaint.Lighter(hair, 0.08f), Finish.Shaded, 4, outlined: false);
    }
}
