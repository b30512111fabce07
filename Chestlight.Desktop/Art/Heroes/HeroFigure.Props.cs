/*
 * Draws the item a hero holds, with the class choosing a family of props and PropKind choosing one
 * variant in it. Prop dispatches to a drawing method per class for whatever lies behind the hand,
 * and PropFront adds the shield or claws that cover it. Those methods build shapes around
 * frontHand, scale them by PropSize and in places Reach, and append them to the shared toon, so
 * the hand position, palette, rarity and body measures must be set first. Fine detail goes into
 * Overlay callbacks, which capture the local values they need.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    /// <summary>
    /// Number of variants per class, indexed by the clamped class. Each entry must equal the number
    /// of cases, default included, in that class's switch: class 3 has 4 because Trick handles 1,
    /// 2, 3 and default. Adding a variant without raising its count leaves it unreachable.
    /// </summary>
    private static readonly int[] PropCounts = [5, 7, 5, 4, 5, 6, 7];

    private static readonly SKColor Steel = new(0xD4, 0xDE, 0xEE);
    private static readonly SKColor Wood = new(0xA8, 0x70, 0x3E);
    private static readonly SKColor Gold = new(0xFF, 0xCC, 0x3A);

    /// <summary>
    /// A d.Prop of zero or more picks the variant directly and wraps at the class's count: for
    /// class 3, a value of 6 gives 6 % 4 = 2, the dice. A negative value asks for a roll seeded by
    /// the row's id instead. The property is evaluated again on every read, so Prop and PropFront
    /// agree on the variant only as long as equal seeds give equal rolls.
    /// </summary>
    private int PropKind => d.Prop >= 0 ? d.Prop % PropCounts[Math.Clamp(row.Class, 0, 6)] : new Dice(row.Id, 3).Int(PropCounts[Math.Clamp(row.Class, 0, 6)]);

    /// <summary>Damage makes the prop bigger, range makes it reach further.</summary>
    private float PropSize => 0.82f + Math.Clamp(row.Damage, 1, 5) * 0.06f;

    /// <summary>
    /// Runs from 0.90 at range 1 to 1.14 at range 5, as values outside 1 to 5 are clamped. PropSize
    /// works the same way from damage, giving 0.88 to 1.12, so a mid-range row with both at 3 gets
    /// 1.00 and 1.02.
    /// </summary>
    private float Reach => 0.84f + Math.Clamp(row.Range, 1, 5) * 0.06f;

    /// <summary>A lively colour of the palette for painted props (never a washed-out white or near-black).</summary>
    private SKColor PropPaint
    {
        get
        {
            // The order is the preference: trim wins if it qualifies, then accent, then outfit,
            // then gem.
            foreach (var c in new[] { trim, accent, outfit, gem })
            {
                c.ToHsl(out _, out var sat, out var light);
                // ToHsl reports saturation and lightness on a 0 to 100 scale, so a colour must be
                // more than 30 saturated and strictly between 28 and 72 in lightness. A pure white
                // at lightness 100 is passed over.
                if (sat > 30 && light > 28 && light < 72) return c;
            }
            // Reached when all four fail the test, so gem is returned here even though it is too
            // dull, dark or pale itself.
            return gem;
        }
    }

    /// <summary>
    /// Metal trim shared by guards, rims, caps and collars, so raising rarity to 4 turns all of
    /// them gold at once. Below that they follow the palette through a slightly lightened trim.
    /// </summary>
    private SKColor Fitting => rarity >= 4 ? Gold : ArtPaint.Lighter(trim, 0.1f);

    /// <summary>
    /// Gives the hand position that suits the class's prop, measured from the body's centre line
    /// and top. Y grows downwards, so a smaller share of bodyH means a higher hand: class 6 lifts
    /// its bomb to 0.3 and holds it farthest out, while class 0 keeps the shield hand at 0.7 of the
    /// hip width, in front of the body.
    /// </summary>
    private SKPoint PropHand() => Math.Clamp(row.Class, 0, 6) switch
    {
        0 => new SKPoint(Cx + hipHalf * 0.7f, bodyTop + bodyH * 0.6f),
        2 or 3 => new SKPoint(Cx + hipHalf + 22, bodyTop + bodyH * 0.42f),
        6 => new SKPoint(Cx + hipHalf + 30, bodyTop + bodyH * 0.3f),
        _ => new SKPoint(Cx + hipHalf + 24, bodyTop + bodyH * 0.58f),
    };

    /// <summary>The part of the prop behind the hand holding it.</summary>
    private void Prop()
    {
        var h = frontHand;
        var s = PropSize;
        var r = Reach;
        // The glow is requested before the prop's shapes so that it lies behind them. Class 0 is
        // left out because Shield places its own glow, centred on the shield instead of above the
        // hand.
        if (rarity >= 4 && row.Class != 0) SoftGlow(h.X + 30, h.Y - 70 * r, 110 * s, gem.WithAlpha(110));
        // There is no case 0 because the shield belongs wholly in front of the hand and comes from
        // PropFront. Out-of-range classes are clamped to the nearest end before the choice.
        switch (Math.Clamp(row.Class, 0, 6))
        {
            case 1: Blade(h, s, r); break;
            case 2: Shooter(h, s, r); break;
            case 3: Trick(h, s); break;
            case 4: Mend(h, s, r); break;
            case 5: Tinker(h, s); break;
            case 6: Bomb(h, s); break;
        }
    }

    /// <summary>Props in front of the hand: the shield and the claw gauntlet.</summary>
    private void PropFront()
    {
        if (row.Class == 0) Shield(frontHand, PropSize);
        if (row.Class == 1 && PropKind == 5) Claws(frontHand, PropSize);
    }

    /// <summary>
    /// Builds the outline for the variant, then gives it a rim, an emblem and four rivets. The
    /// wooden and ring variants carry their own decoration and return early, so they never reach
    /// the shared finish at the end.
    /// </summary>
    private void Shield(SKPoint h, float s)
    {
        // Health sets the base radius and damage scales it: health 3 and damage 3 give (64 + 21) *
        // 1.00 = 85. The other outlines are fractions of this radius, so they all grow together.
        var rr = (64 + Math.Clamp(row.Health, 1, 5) * 7) * s;
        var c = new SKPoint(h.X + 8, h.Y - 6);
        // A nearly white outfit would leave the shield looking blank, so trim takes its place
        // above a luma of 0.85.
        var face = ArtPaint.Luma(outfit) > 0.85f ? trim : outfit;
        if (rarity >= 4) SoftGlow(c.X, c.Y, rr * 1.5f, gem.WithAlpha(110));
        SKPath body;
        switch (PropKind)
        {
            case 1:
                body = ArtShapes.RoundedPolygon(18, new(c.X - rr * 0.85f, c.Y - rr * 0.9f), new(c.X + rr * 0.85f, c.Y - rr * 0.9f), new(c.X + rr * 0.85f, c.Y + rr * 0.1f), new(c.X, c.Y + rr * 1.05f), new(c.X - rr * 0.85f, c.Y + rr * 0.1f));
                break;
            case 2:
                body = ArtShapes.RoundRect(c.X - rr * 0.7f, c.Y - rr * 1.05f, c.X + rr * 0.7f, c.Y + rr * 1.0f, 26);
                break;
            case 3:
            {
                body = ArtShapes.Oval(c.X, c.Y, rr * 0.9f, rr);
                var p = toon.Add(body, new SKColor(0xE8, 0xC0, 0x80));
                p.Overlay = cv =>
                {
                    using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(0xA8, 0x70, 0x3A) };
                    // Four growth rings, each a step larger and shifted 2 right and 1 down from
                    // the last, so they look slightly off-centre like real wood grain.
                    for (var k = 1; k <= 4; k++) cv.DrawOval(c.X + k * 2, c.Y + k, rr * 0.2f * k, rr * 0.22f * k, pen);
                    pen.StrokeWidth = 14;
                    pen.Color = new SKColor(0x7A, 0x4A, 0x2A);
                    cv.DrawOval(c.X, c.Y, rr * 0.9f, rr, pen);
                };
                return;
            }
            case 4:
            {
                using var outer = ArtShapes.Circle(c.X, c.Y, rr);
                using var hole = ArtShapes.Circle(c.X, c.Y, rr * 0.5f);
                // Op returns null when the path operation fails, and the empty path keeps toon.Add
                // from receiving null. The two circles are only inputs and are disposed here,
                // while the resulting ring is handed to toon and must not be.
                var ring = outer.Op(hole, SKPathOp.Difference) ?? new SKPath();
                var p = toon.Add(ring, new SKColor(0xF8, 0xF8, 0xF8));
                var band = face;
                p.Overlay = cv =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = band };
                    // Four coloured sectors of 50 degrees start at 20, 110, 200 and 290, which
                    // leaves 40 degrees of the white ring between neighbours. They are pie slices
                    // reaching the centre, so the open hole depends on the overlay being confined
                    // to the ring's shape.
                    for (var k = 0; k < 4; k++) cv.DrawArc(new SKRect(c.X - rr, c.Y - rr, c.X + rr, c.Y + rr), k * 90 + 20, 50, true, paint);
                };
                return;
            }
            default:
                body = ArtShapes.Circle(c.X, c.Y, rr);
                break;
        }
        var part = toon.Add(body, face);
        var rim = Fitting;
        // Uses a different second seed from the one in PropKind, so the emblem is rolled
        // separately from the shield's outline.
        var emblemKind = new Dice(row.Id, 9).Int(5);
        var emblemColor = ArtPaint.Luma(trim) > 0.85f ? accent : trim;
        // Keeps the emblem readable against the face. With an outfit luma of 0.9 and a trim luma
        // of 0.5, both face and emblem become trim, their difference is 0, and the emblem switches
        // to a much lighter version of the face.
        if (Math.Abs(ArtPaint.Luma(emblemColor) - ArtPaint.Luma(face)) < 0.15f) emblemColor = ArtPaint.Lighter(face, 0.7f);
        var bounds = body.Bounds;
        // The overlay strokes this same path as the rim, so the path has to stay alive for as long
        // as the overlay can be called.
        var path = body;
        part.Overlay = cv =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = rim, StrokeJoin = SKStrokeJoin.Round };
            cv.DrawPath(path, pen);
            using var paint = new SKPaint { IsAntialias = true, Color = emblemColor };
            var ec = new SKPoint(bounds.MidX, bounds.MidY - bounds.Height * 0.04f);
            // Sizing by the shorter side keeps the emblem inside narrow shields too: bounds 170
            // wide and 170 high give 40.8.
            var es = Math.Min(bounds.Width, bounds.Height) * 0.24f;
            using var e = emblemKind switch
            {
                0 => ArtShapes.Star(ec.X, ec.Y, es, es * 0.45f),
                1 => ArtShapes.SoftHeart(ec.X, ec.Y, es * 1.8f),
                2 => ArtShapes.PolygonThrough(new(ec.X - es, ec.Y - es * 0.3f), new(ec.X, ec.Y - es), new(ec.X + es, ec.Y - es * 0.3f), new(ec.X + es, ec.Y + es * 0.3f), new(ec.X, ec.Y - es * 0.4f), new(ec.X - es, ec.Y + es * 0.3f)),
                3 => ArtShapes.SlimCrescent(ec.X, ec.Y, es),
                _ => ArtShapes.SharpGear(ec.X, ec.Y, es, 8),
            };
            cv.DrawPath(e, paint);
            paint.Color = rim;
            // Rivet positions are fractions of the bounds measured from the middle, so they follow
            // whichever outline was chosen. They reuse the emblem's paint, which is why its colour
            // is switched to the rim first.
            foreach (var (fx, fy) in new[] { (-0.32f, -0.34f), (0.32f, -0.34f), (-0.32f, 0.3f), (0.32f, 0.3f) })
                cv.DrawCircle(bounds.MidX + fx * bounds.Width, bounds.MidY + fy * bounds.Height, 6, paint);
        };
    }

    /// <summary>
    /// Most blades are laid out in a tilted frame with its origin at the hand, so one set of
    /// numbers gives a weapon that leans with the grip. Spear, trident and boomerang use plain
    /// offsets from the hand instead.
    /// </summary>
    private void Blade(SKPoint h, float s, float r)
    {
        var kind = PropKind;
        // Damage and range both lengthen the weapon: 190 * 0.88 * 0.90 is about 150 at the lowest
        // values and 190 * 1.12 * 1.14 about 243 at the highest.
        var len = 190 * s * r;
        var up = Normal(h, new SKPoint(h.X + 50, h.Y - 150));
        var side = new SKPoint(-up.Y, up.X);
        // Converts frame coordinates to canvas ones: along runs from the hand towards the tip, and
        // across runs along side, which is up turned by a quarter. Negative along values lie below
        // the hand, where the grips and the pommel go.
        SKPoint At(float along, float across) => new(h.X + up.X * along + side.X * across, h.Y + up.Y * along + side.Y * across);
        var metal = rarity >= 5 ? ArtPaint.Lighter(gem, 0.6f) : Steel;
        switch (kind)
        {
            case 1: // sabre
            {
                var blade = new SKPath();
                blade.MoveTo(At(20, -13));
                // One curve runs out along the back to the tip, and the next returns along the
                // cutting edge. The tip sits at across 24 while both curves bend through lower
                // values, which gives the blade its sweep.
                blade.QuadTo(At(len * 0.6f, -30), At(len, 24));
                blade.QuadTo(At(len * 0.55f, 4), At(20, 13));
                blade.Close();
                toon.Add(blade, metal);
                toon.Add(ArtShapes.StrokeAlong(16, At(14, -30), At(22, 30)), Fitting, Finish.Shaded, 4);
                toon.Add(ArtShapes.StrokeAlong(14, At(-34, 0), At(10, 0)), ArtPaint.Shadowed(trim, 0.4f));
                break;
            }
            case 2: // axe
            {
                toon.Add(ArtShapes.StrokeAlong(16, At(-40, 0), At(len * 0.95f, 0)), Wood);
                var head = new SKPath();
                head.MoveTo(At(len * 0.6f, 6));
                // The head lies entirely on the positive across side of the handle. Only its width
                // is scaled by s directly, since len already contains s.
                head.QuadTo(At(len * 0.75f, 70 * s), At(len * 0.98f, 58 * s));
                head.QuadTo(At(len * 0.8f, 50 * s), At(len * 0.92f, 6));
                head.Close();
                toon.Add(head, metal);
                break;
            }
            case 3: // spear
            case 6: // trident
            {
                var shaft = new SKPoint(h.X + 2, h.Y);
                var top = new SKPoint(h.X + 14, h.Y - len * 1.35f);
                // The foot is held at least 30 above Ground, because a low hand plus 100 could
                // otherwise push the shaft through the floor. Y grows downwards, so Min picks the
                // higher of the two points.
                toon.Add(ArtShapes.StrokeAlong(13, new SKPoint(shaft.X - 6, Math.Min(Ground - 30, h.Y + 100)), top), kind == 6 ? Fitting : Wood);
                if (kind == 3)
                    toon.Add(ArtShapes.Turn(ArtShapes.TearDrop(top.X, top.Y - 56 * s, 36 * s, 70 * s), 4, top.X, top.Y), metal);
                else
                {
                    var prongs = new List<SKPath>();
                    foreach (var dx in new[] { -30f, 0f, 30f })
                    {
                        // The middle prong is longer: at s = 1 it rises 64 above the shaft's top
                        // and the outer two rise 48.
                        var t = new SKPoint(top.X + dx * s, top.Y - (dx == 0 ? 64 : 48) * s);
                        prongs.Add(ArtShapes.PolygonThrough(new(t.X - 8, top.Y - 6), new(t.X, t.Y), new(t.X + 8, top.Y - 6)));
                    }
                    prongs.Add(ArtShapes.RoundRect(top.X - 36 * s, top.Y - 14, top.X + 36 * s, top.Y + 6, 8));
                    // Prongs and crossbar are merged into one path so that the outline runs around
                    // the whole fork and not across each joint. The pieces are given up to the
                    // union and must not be used afterwards.
                    toon.Add(ArtShapes.UnionAndDispose([.. prongs]), metal);
                }
                break;
            }
            case 4: // boomerang
            {
                var c = new SKPoint(h.X + 18, h.Y - 56 * s);
                var boom = new SKPath();
                boom.MoveTo(c.X - 70 * s, c.Y + 20 * s);
                boom.QuadTo(c.X - 10 * s, c.Y - 60 * s, c.X + 70 * s, c.Y - 30 * s);
                boom.QuadTo(c.X + 60 * s, c.Y - 6 * s, c.X + 10 * s, c.Y - 18 * s);
                boom.QuadTo(c.X - 30 * s, c.Y - 6 * s, c.X - 50 * s, c.Y + 36 * s);
                boom.Close();
                var p = toon.Add(boom, new SKColor(0xE8, 0xB0, 0x5A));
                p.Overlay = cv =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x9A, 0x5A, 0x2A) };
                    // The dots use the same centre and scale as the outline, so they stay on the
                    // wood at any size.
                    foreach (var (dx, dy) in new[] { (-40f, 6f), (-10f, -22f), (25f, -28f), (52f, -26f) }) cv.DrawCircle(c.X + dx * s, c.Y + dy * s, 5, paint);
                };
                break;
            }
            case 5: // claws: drawn in front of the hand
                // Nothing is added here on purpose; PropFront checks for this same variant number,
                // so the two must change together.
                break;
            default: // sword
            {
                // The point lies 12 beyond len and the shoulders 20 before it, so the last 32
                // units taper.
                var blade = ArtShapes.PolygonThrough(At(22, -14), At(len - 20, -14), At(len + 12, 0), At(len - 20, 14), At(22, 14));
                var p = toon.Add(blade, metal);
                var fuller = ArtPaint.Shadowed(metal, 0.2f);
                p.Overlay = cv =>
                {
                    using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = fuller, StrokeCap = SKStrokeCap.Round };
                    // The groove stops at len - 30, short of the shoulders at len - 20, so it
                    // never runs into the tapering point.
                    cv.DrawLine(At(34, 0), At(len - 30, 0), pen);
                };
                toon.Add(ArtShapes.StrokeAlong(18, At(18, -40), At(18, 40)), Fitting, Finish.Shaded, 4.5f);
                toon.Add(ArtShapes.StrokeAlong(14, At(-32, 0), At(12, 0)), ArtPaint.Shadowed(trim, 0.4f));
                toon.Add(ArtShapes.Circle(At(-38, 0).X, At(-38, 0).Y, 12), Fitting);
                break;
            }
        }
    }

    private void Claws(SKPoint h, float s)
    {
        for (var k = -1; k <= 1; k++)
        {
            // Roots are 12 apart and the tips spread wider: measured from the hand, roots sit at
            // -2, 10 and 22 and tips at 0, 28 and 56, which fans the claws forward.
            var b = new SKPoint(h.X + 10 + k * 12, h.Y - 14);
            toon.Add(ArtShapes.PolygonThrough(new(b.X - 7, b.Y + 6), new(b.X + 18 + k * 16, b.Y - 70 * s), new(b.X + 7, b.Y + 6)), ArtPaint.Lighter(accent, 0.4f), Finish.Glow, 4);
        }
        // The cuff is added after the claws so that it overlaps their roots and they seem to grow
        // out of it.
        toon.Add(ArtShapes.RoundRect(h.X - armW * 0.7f, h.Y - armW * 0.5f, h.X + armW * 0.7f, h.Y + armW * 0.6f, 12), ArtPaint.Shadowed(trim, 0.2f));
    }

    private void Shooter(SKPoint h, float s, float r)
    {
        switch (PropKind)
        {
            case 1: // bow
            {
                var top = new SKPoint(h.X + 6, h.Y - 120 * s * r);
                var bottom = new SKPoint(h.X + 6, h.Y + 120 * s * r);
                // The string goes in first so that the limbs and the arrow lie over it. String and
                // limbs share the points top and bottom, so moving one without the other would
                // detach the string.
                toon.Add(ArtShapes.StrokeAlong(3.5f, top, bottom), new SKColor(0xF8, 0xF0, 0xE0), Finish.Flat, 0);
                toon.Add(ArtShapes.StrokeAlong(15, top, new SKPoint(h.X + 90 * s, h.Y), bottom), rarity >= 4 ? Gold : Wood);
                toon.Add(ArtShapes.StrokeAlong(6, new SKPoint(h.X - 40, h.Y + 2), new SKPoint(h.X + 70 * s, h.Y - 2)), new SKColor(0xE8, 0xD0, 0xA0), Finish.Flat, 3);
                toon.Add(ArtShapes.PolygonThrough(new(h.X + 64 * s, h.Y - 14), new(h.X + 96 * s, h.Y - 2), new(h.X + 64 * s, h.Y + 10)), Steel, Finish.Shaded, 4);
                break;
            }
            case 2: // launcher tube
            {
                var a = new SKPoint(h.X - 50, h.Y + 30);
                var b = new SKPoint(h.X + 90 * r, h.Y - 70 * r);
                toon.Add(ArtShapes.StrokeAlong(44 * s, a, b), PropPaint);
                var dir = Normal(a, b);
                // The muzzle ring is a short, wider stroke along the tube's own direction, from 8
                // behind its end to 4 beyond it. It therefore stays square to the tube when range
                // moves the end point.
                toon.Add(ArtShapes.StrokeAlong(54 * s, new SKPoint(b.X - dir.X * 8, b.Y - dir.Y * 8), b, new SKPoint(b.X + dir.X * 4, b.Y + dir.Y * 4)), Fitting, Finish.Shaded, 4.5f);
                toon.Add(ArtShapes.StrokeAlong(18, new SKPoint(h.X + 10, h.Y), new SKPoint(h.X + 8, h.Y + 30)), ArtPaint.Shadowed(trim, 0.4f));
                break;
            }
            case 3: // crossbow
            {
                var stock = ArtShapes.Turn(ArtShapes.RoundRect(h.X - 50, h.Y - 12, h.X + 90 * r, h.Y + 12, 8), -20, h.X, h.Y);
                toon.Add(stock, Wood);
                // The front of the stock is found by applying the same turn of -20 degrees about
                // the hand that tilted the stock. With r = 1 the point 80 ahead of the hand lands
                // about 75 ahead and 27 up. Both angles must change together, or the bow comes off
                // the stock.
                var tip = SKMatrix.CreateRotationDegrees(-20, h.X, h.Y).MapPoint(new SKPoint(h.X + 80 * r, h.Y));
                toon.Add(ArtShapes.StrokeAlong(12, new SKPoint(tip.X - 40, tip.Y - 60 * s), new SKPoint(tip.X + 10, tip.Y), new SKPoint(tip.X + 30, tip.Y + 66 * s)), Fitting);
                // The string starts and ends at the limb tips used just above and is pulled back
                // to the hand in the middle.
                toon.Add(ArtShapes.StrokeAlong(3.5f, new SKPoint(tip.X - 40, tip.Y - 60 * s), new SKPoint(h.X + 6, h.Y - 4), new SKPoint(tip.X + 30, tip.Y + 66 * s)), new SKColor(0xF8, 0xF0, 0xE0), Finish.Flat, 0);
                break;
            }
            case 4: // blaster
            {
                var body = ArtShapes.RoundRect(h.X - 20, h.Y - 36 * s, h.X + 80 * s * r, h.Y + 4, 18);
                toon.Add(body, PropPaint);
                // The muzzle starts at 70 and the body ends at 80, both times s * r, so the two
                // always overlap and no gap opens at any damage or range.
                toon.Add(ArtShapes.RoundRect(h.X + 70 * s * r, h.Y - 28 * s, h.X + 104 * s * r, h.Y - 4, 8), Fitting, Finish.Shaded, 4.5f);
                toon.Add(ArtShapes.Circle(h.X + 18, h.Y - 44 * s, 18 * s), ArtPaint.Lighter(accent, 0.4f), Finish.Glow, 4);
                toon.Add(ArtShapes.RoundRect(h.X - 12, h.Y - 6, h.X + 14, h.Y + 34, 8), ArtPaint.Shadowed(trim, 0.4f));
                break;
            }
            default: // slingshot
            {
                var fork = new SKPoint(h.X + 6, h.Y - 30);
                toon.Add(ArtShapes.StrokeAlong(15, new SKPoint(h.X + 4, h.Y + 30), fork), Wood);
                var l = new SKPoint(fork.X - 34 * s, fork.Y - 60 * s);
                var rt = new SKPoint(fork.X + 34 * s, fork.Y - 60 * s);
                toon.Add(ArtShapes.StrokeAlong(13, l, fork, rt), Wood);
                // The band passes through the same pulled-back point where the stone is centred,
                // so the stone looks held in it.
                toon.Add(ArtShapes.StrokeAlong(5, l, new SKPoint(fork.X - 20, fork.Y - 20 * s), rt), accent, Finish.Flat, 0);
                toon.Add(ArtShapes.Circle(fork.X - 20, fork.Y - 20 * s, 12), new SKColor(0xA8, 0xA8, 0xB8));
                break;
            }
        }
    }

    private void Trick(SKPoint h, float s)
    {
        switch (PropKind)
        {
            case 1: // a mask on a stick
            {
                var top = new SKPoint(h.X + 20, h.Y - 100 * s);
                toon.Add(ArtShapes.StrokeAlong(9, new SKPoint(h.X - 2, h.Y + 30), top), Fitting);
                var mask = ArtShapes.Blob(top.X + 6, top.Y - 26, 54 * s, 40 * s, 2.3f, -0.25f);
                // Only a bright accent is used for the mask, since the dark eyes and smile need a
                // light ground; otherwise a pale fixed colour steps in.
                var p = toon.Add(mask, ArtPaint.Luma(accent) > 0.7f ? accent : new SKColor(0xF8, 0xF4, 0xFF));
                var ink = Toon.Ink;
                var cheek = gem;
                var mx = top.X + 6;
                var my = top.Y - 26;
                p.Overlay = cv =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = ink };
                    using var l = ArtShapes.Turn(ArtShapes.Oval(mx - 20 * s, my - 6 * s, 13 * s, 7 * s), 15, mx - 20 * s, my);
                    using var rr = ArtShapes.Turn(ArtShapes.Oval(mx + 20 * s, my - 6 * s, 13 * s, 7 * s), -15, mx + 20 * s, my);
                    cv.DrawPath(l, paint);
                    cv.DrawPath(rr, paint);
                    // Angles run clockwise from the right, so the sweep from 20 to 160 degrees
                    // passes through the lowest point of the oval and forms a smile.
                    using var smile = ArtShapes.Arc(mx, my + 6 * s, 18 * s, 14 * s, 20, 140);
                    using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = ink, StrokeCap = SKStrokeCap.Round };
                    cv.DrawPath(smile, pen);
                    paint.Color = cheek.WithAlpha(150);
                    cv.DrawCircle(mx - 32 * s, my + 12 * s, 7 * s, paint);
                    cv.DrawCircle(mx + 32 * s, my + 12 * s, 7 * s, paint);
                };
                break;
            }
            case 2: // dice
            {
                // The third argument is half the side, so this die is 80 * s wide.
                Die(new SKPoint(h.X + 10, h.Y - 60 * s), 40 * s, -12, 5);
                Die(new SKPoint(h.X + 66 * s, h.Y - 104 * s), 34 * s, 20, 3);
                break;
            }
            case 3: // star wand
            {
                var top = new SKPoint(h.X + 40 * s, h.Y - 110 * s);
                toon.Add(ArtShapes.StrokeAlong(10, new SKPoint(h.X - 6, h.Y + 24), top), ArtPaint.Shadowed(trim, 0.3f));
                toon.Add(ArtShapes.Star(top.X, top.Y - 8, 40 * s, 18 * s), ArtPaint.Lighter(accent, 0.3f), Finish.Glow, 5);
                break;
            }
            default: // a fan of cards
            {
                var pivot = new SKPoint(h.X + 4, h.Y - 10);
                SKColor[] backs = [ArtPaint.Lighter(trim, 0.2f), new(0xFF, 0xFF, 0xFF), ArtPaint.Lighter(accent, 0.2f), new(0xFF, 0xFF, 0xFF)];
                var k = 0;
                // Every card has the same rectangle above the pivot, and turning it by a different
                // angle makes the fan. The list of backs must hold at least as many colours as
                // there are angles here, because k indexes it.
                foreach (var turn in new[] { -34f, -12f, 10f, 32f })
                {
                    var card = ArtShapes.Turn(ArtShapes.RoundRect(pivot.X - 26 * s, pivot.Y - 112 * s, pivot.X + 26 * s, pivot.Y - 30 * s, 8), turn, pivot.X, pivot.Y);
                    var p = toon.Add(card, backs[k], Finish.Shaded, 4.5f);
                    // Copies the counter for the callback. Capturing k itself would share one
                    // variable among all the cards, and any overlay run after the loop would see 4
                    // and draw the diamond.
                    var suit = k;
                    var mark = suit % 2 == 0 ? ArtPaint.Shadowed(trim, 0.3f) : gem;
                    // Applies the card's own turn to the symbol's position, which is 80 * s above
                    // the pivot and so a little outside the card's middle at 71 * s. Only the
                    // position is turned; the symbol itself stays upright.
                    var center = SKMatrix.CreateRotationDegrees(turn, pivot.X, pivot.Y).MapPoint(new SKPoint(pivot.X, pivot.Y - 80 * s));
                    p.Overlay = cv =>
                    {
                        using var paint = new SKPaint { IsAntialias = true, Color = mark };
                        using var sym = suit switch
                        {
                            0 => ArtShapes.Star(center.X, center.Y, 15 * s, 7 * s),
                            1 => ArtShapes.SoftHeart(center.X, center.Y, 28 * s),
                            2 => ArtShapes.SlimCrescent(center.X, center.Y, 13 * s),
                            _ => ArtShapes.PolygonThrough(new(center.X, center.Y - 15 * s), new(center.X + 11 * s, center.Y), new(center.X, center.Y + 15 * s), new(center.X - 11 * s, center.Y)),
                        };
                        cv.DrawPath(sym, paint);
                    };
                    k++;
                }
                break;
            }
        }
    }

    private void Die(SKPoint c, float size, float turn, int pips)
    {
        var die = ArtShapes.Turn(ArtShapes.RoundRect(c.X - size, c.Y - size, c.X + size, c.Y + size, size * 0.3f), turn, c.X, c.Y);
        var p = toon.Add(die, new SKColor(0xFF, 0xFF, 0xFF));
        var ink = gem;
        p.Overlay = cv =>
        {
            cv.Save();
            // Turns the canvas exactly as the die's outline was turned, so the pips can be placed
            // as on a level die. Save and Restore keep the turn from leaking into later drawing.
            cv.RotateDegrees(turn, c.X, c.Y);
            using var paint = new SKPaint { IsAntialias = true, Color = ArtPaint.Shadowed(ink, 0.2f) };
            var q = size * 0.5f;
            // Only two layouts exist: 5 gives centre and corners, and any other number gives three
            // pips on a diagonal.
            var spots = pips == 5
                ? new[] { (0f, 0f), (-q, -q), (q, -q), (-q, q), (q, q) }
                : [(0f, 0f), (-q, -q), (q, q)];
            foreach (var (x, y) in spots) cv.DrawCircle(c.X + x, c.Y + y, size * 0.16f, paint);
            cv.Restore();
        };
    }

    /// <summary>
    /// Variants 3 and 4 are small things held in the hand and return before the shaft is built. The
    /// other three share one shaft, scaled by range, and differ only in what sits on its top.
    /// </summary>
    private void Mend(SKPoint h, float s, float r)
    {
        var kind = PropKind;
        if (kind is 3 or 4)
        {
            if (kind == 3)
            {
                var c = new SKPoint(h.X + 10, h.Y - 50 * s);
                toon.Add(ArtShapes.RoundRect(c.X - 12, c.Y - 62 * s, c.X + 12, c.Y - 30 * s, 6), ArtPaint.Lighter(trim, 0.6f));
                var flask = ArtShapes.Circle(c.X, c.Y, 44 * s);
                var p = toon.Add(flask, ArtPaint.Lighter(gem, 0.2f), Finish.Glow);
                p.Overlay = cv =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x5A, 0x7A) };
                    using var heart = ArtShapes.SoftHeart(c.X, c.Y + 4, 38 * s);
                    cv.DrawPath(heart, paint);
                };
                // The cork goes on after the neck and the flask, covering the neck's upper end.
                toon.Add(ArtShapes.RoundRect(c.X - 10, c.Y - 74 * s, c.X + 10, c.Y - 56 * s, 5), Wood, Finish.Shaded, 4);
            }
            else
            {
                var c = new SKPoint(h.X + 40 * s, h.Y - 20);
                toon.Add(ArtShapes.StrokeAlong(12, new SKPoint(c.X + 30 * s, c.Y - 10), new SKPoint(c.X + 90 * s, c.Y - 50 * s)), trim);
                toon.Add(ArtShapes.Oval(c.X + 96 * s, c.Y - 54 * s, 14, 10), ArtPaint.Shadowed(trim, 0.2f), Finish.Shaded, 4);
                toon.Add(ArtShapes.RoundRect(c.X - 40 * s, c.Y - 40 * s, c.X + 40 * s, c.Y + 30 * s, 18), trim);
                // StrokeOutline makes a new path for toon, so the thin source arc can be disposed
                // here. The same pattern recurs for the other arcs and rings.
                using (var handle = ArtShapes.Arc(c.X, c.Y - 40 * s, 30 * s, 30 * s, 180, 180)) toon.Add(ArtShapes.StrokeOutline(handle, 10), ArtPaint.Shadowed(trim, 0.2f));
                for (var k = 0; k < 3; k++) toon.Add(ArtShapes.TearDrop(c.X + 110 * s + k * 10, c.Y - 40 * s + k * 24, 12, 18), new SKColor(0x7A, 0xC8, 0xFF), Finish.Glow, 3, outlined: false);
            }
            return;
        }
        // As with the spear, the foot is kept above Ground, here by at least 24, however low the
        // hand is.
        var bottom = new SKPoint(h.X - 4, Math.Min(Ground - 24, h.Y + 130));
        var top = new SKPoint(h.X + 8, h.Y - 150 * r);
        // The crook has a fixed brown at every rarity because its curl is added separately in that
        // same colour, and the two must match to look like one piece of wood.
        toon.Add(ArtShapes.StrokeAlong(14, bottom, top), kind == 2 ? new SKColor(0x8A, 0x5A, 0x30) : rarity >= 4 ? Gold : Wood);
        switch (kind)
        {
            case 1: // lantern on a hook
            {
                // The hook point sits just under the right end of the arch, which spans from top.X
                // to top.X + 40 * s, so the lantern hangs from the arch's tip.
                var hook = new SKPoint(top.X + 40 * s, top.Y + 6);
                using (var arc = ArtShapes.Arc(top.X + 20 * s, top.Y, 20 * s, 16 * s, 180, 180)) toon.Add(ArtShapes.StrokeOutline(arc, 9), ArtPaint.Shadowed(trim, 0.3f), Finish.Flat, 3);
                toon.Add(ArtShapes.StrokeAlong(4, hook, new SKPoint(hook.X, hook.Y + 20)), Toon.Ink, Finish.Flat, 0);
                SoftGlow(hook.X, hook.Y + 58 * s, 80 * s, new SKColor(0xFF, 0xC8, 0x6A, 130));
                var lamp = ArtShapes.Blob(hook.X, hook.Y + 58 * s, 30 * s, 36 * s, 2.6f);
                var p = toon.Add(lamp, new SKColor(0xFF, 0xE4, 0x8A), Finish.Glow);
                var heart = new SKColor(0xFF, 0x5A, 0x7A);
                p.Overlay = cv =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = heart };
                    using var hp = ArtShapes.SoftHeart(hook.X, hook.Y + 60 * s, 30 * s);
                    cv.DrawPath(hp, paint);
                };
                toon.Add(ArtShapes.RoundRect(hook.X - 22 * s, hook.Y + 16, hook.X + 22 * s, hook.Y + 26, 4), Fitting, Finish.Shaded, 3.5f);
                // The two caps close the lamp's ends: at s = 1 the lamp spans 22 to 94 below the
                // hook, and the caps cover 16 to 26 and 90 to 100.
                toon.Add(ArtShapes.RoundRect(hook.X - 22 * s, hook.Y + 90 * s, hook.X + 22 * s, hook.Y + 100 * s, 4), Fitting, Finish.Shaded, 3.5f);
                break;
            }
            case 2: // crook
            {
                using var curl = new SKPath();
                curl.MoveTo(top);
                curl.CubicTo(top.X, top.Y - 60 * s, top.X + 70 * s, top.Y - 60 * s, top.X + 60 * s, top.Y - 10 * s);
                toon.Add(ArtShapes.StrokeOutline(curl, 14), new SKColor(0x8A, 0x5A, 0x30));
                toon.Add(Leaf(top.X - 16, top.Y - 30 * s, 20, -50), new SKColor(0x6A, 0xC0, 0x4A), Finish.Shaded, 4);
                toon.Add(ArtShapes.SoftHeart(top.X + 58 * s, top.Y + 12 * s, 34 * s), new SKColor(0xFF, 0x6A, 0x8A), Finish.Glow, 4);
                break;
            }
            default: // heart staff
            {
                // The ring's centre is 40 * s above the shaft and its radius is 44 * s, so its
                // lower edge dips just past the shaft's top and the two join.
                var ring = new SKPoint(top.X, top.Y - 40 * s);
                using (var o = ArtShapes.Circle(ring.X, ring.Y, 44 * s)) toon.Add(ArtShapes.StrokeOutline(o, 12), Fitting);
                SoftGlow(ring.X, ring.Y, 70 * s, new SKColor(0xFF, 0x8A, 0xA8, 120));
                toon.Add(ArtShapes.SoftHeart(ring.X, ring.Y + 2, 56 * s), new SKColor(0xFF, 0x5A, 0x7A), Finish.Glow, 4.5f);
                break;
            }
        }
    }

    private void Tinker(SKPoint h, float s)
    {
        switch (PropKind)
        {
            case 1: // remote with an antenna
            {
                var box = ArtShapes.RoundRect(h.X - 22, h.Y - 70 * s, h.X + 34, h.Y + 8, 12);
                var p = toon.Add(box, PropPaint);
                var light = gem;
                // The lamps and the slot are offset from the hand like the box, with heights
                // scaled by s, so they keep their places as the box grows taller.
                p.Overlay = cv =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x5A, 0x5A) };
                    cv.DrawCircle(h.X - 4, h.Y - 48 * s, 8, paint);
                    paint.Color = light;
                    cv.DrawCircle(h.X + 16, h.Y - 48 * s, 8, paint);
                    paint.Color = Toon.Ink;
                    cv.DrawRoundRect(h.X - 12, h.Y - 30 * s, 36, 10, 4, 4, paint);
                };
                toon.Add(ArtShapes.StrokeAlong(6, new SKPoint(h.X + 24, h.Y - 70 * s), new SKPoint(h.X + 44, h.Y - 130 * s)), new SKColor(0x8A, 0x8A, 0x9A), Finish.Flat, 0);
                toon.Add(ArtShapes.Circle(h.X + 44, h.Y - 134 * s, 11), ArtPaint.Lighter(gem, 0.3f), Finish.Glow, 4);
                break;
            }
            case 2: // mallet
            {
                toon.Add(ArtShapes.StrokeAlong(13, new SKPoint(h.X - 4, h.Y + 30), new SKPoint(h.X + 20, h.Y - 110 * s)), Wood);
                toon.Add(ArtShapes.Turn(ArtShapes.RoundRect(h.X - 30 * s, h.Y - 150 * s, h.X + 70 * s, h.Y - 100 * s, 14), 8, h.X + 20, h.Y - 125 * s), PropPaint);
                break;
            }
            case 3: // magnet
            {
                var c = new SKPoint(h.X + 14, h.Y - 66 * s);
                using var u = ArtShapes.Arc(c.X, c.Y, 40 * s, 40 * s, 180, 180);
                using var arms = new SKPath();
                arms.MoveTo(c.X - 40 * s, c.Y + 40 * s);
                arms.LineTo(c.X - 40 * s, c.Y);
                // Starting at 180 degrees puts the arc's first point exactly where the left leg
                // ends, so the outline carries on without a break over the top and down the right
                // leg.
                arms.ArcTo(new SKRect(c.X - 40 * s, c.Y - 40 * s, c.X + 40 * s, c.Y + 40 * s), 180, 180, false);
                arms.LineTo(c.X + 40 * s, c.Y + 40 * s);
                // Butt caps end the legs flat at 40 * s, and the steel tips, as wide as this
                // stroke, cover those ends from 30 * s to 52 * s.
                toon.Add(ArtShapes.StrokeOutline(arms, 26 * s, SKStrokeCap.Butt), new SKColor(0xE8, 0x3A, 0x4A));
                foreach (var side in new[] { -1, 1 })
                    toon.Add(ArtShapes.RoundRect(c.X + side * 40 * s - 13 * s, c.Y + 30 * s, c.X + side * 40 * s + 13 * s, c.Y + 52 * s, 3), Steel, Finish.Shaded, 4);
                foreach (var k in new[] { -1, 1 })
                    toon.Add(ArtShapes.StrokeAlong(5, new SKPoint(c.X + k * 60 * s, c.Y - 40 * s), new SKPoint(c.X + k * 74 * s, c.Y - 54 * s)), ArtPaint.Lighter(gem, 0.3f), Finish.Glow, 0, outlined: false);
                break;
            }
            case 4: // a box with a spring toy
            {
                var c = new SKPoint(h.X + 10, h.Y - 40 * s);
                using var coil = new SKPath();
                for (var i = 0; i < 5; i++)
                {
                    // Five separate slanted strokes suggest the spring. Their spacing of 12 is not
                    // scaled: at s = 1 the highest ends 84 above the centre, just where the head's
                    // lower edge lies (110 - 26).
                    coil.MoveTo(c.X - 16, c.Y - 30 * s - i * 12);
                    coil.LineTo(c.X + 16, c.Y - 36 * s - i * 12);
                }
                toon.Add(ArtShapes.StrokeOutline(coil, 6), Steel, Finish.Flat, 0);
                toon.Add(ArtShapes.Circle(c.X + 2, c.Y - 110 * s, 26 * s), new SKColor(0xFF, 0xE4, 0xD0));
                toon.Add(ArtShapes.PolygonThrough(new(c.X - 22 * s, c.Y - 124 * s), new(c.X + 2, c.Y - 168 * s), new(c.X + 26 * s, c.Y - 124 * s)), accent, Finish.Shaded, 4);
                toon.Decal(ArtShapes.Circle(c.X - 8, c.Y - 112 * s, 4), Toon.Ink);
                toon.Decal(ArtShapes.Circle(c.X + 12, c.Y - 112 * s, 4), Toon.Ink);
                var box = ArtShapes.RoundRect(c.X - 40 * s, c.Y - 30 * s, c.X + 40 * s, c.Y + 40 * s, 8);
                // The box is added last so that it stands in front of the foot of the spring.
                var p = toon.Add(box, PropPaint);
                var dots = ArtPaint.Lighter(gem, 0.3f);
                p.Overlay = cv =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = dots };
                    using var star = ArtShapes.Star(c.X, c.Y + 6, 20 * s, 9 * s);
                    cv.DrawPath(star, paint);
                };
                break;
            }
            case 5: // marionette cross
            {
                var c = new SKPoint(h.X + 20, h.Y - 50 * s);
                // The strings go in before the bars, which then hide their upper ends. The factor
                // 0.4 draws them together, from 40 * s apart at the cross to 16 * s apart at the
                // puppet.
                foreach (var dx in new[] { -40f, 0f, 40f })
                    toon.Add(ArtShapes.StrokeAlong(2.5f, new SKPoint(c.X + dx * s, c.Y), new SKPoint(c.X + dx * 0.4f * s, c.Y + 90 * s)), Toon.Ink.WithAlpha(200), Finish.Flat, 0, outlined: false);
                toon.Add(ArtShapes.StrokeAlong(12, new SKPoint(c.X - 50 * s, c.Y), new SKPoint(c.X + 50 * s, c.Y)), Wood);
                toon.Add(ArtShapes.StrokeAlong(12, new SKPoint(c.X, c.Y - 40 * s), new SKPoint(c.X, c.Y + 20 * s)), Wood);
                var puppet = new SKPoint(c.X, c.Y + 110 * s);
                toon.Add(ArtShapes.RoundRect(puppet.X - 16 * s, puppet.Y - 6, puppet.X + 16 * s, puppet.Y + 34 * s, 8), accent);
                toon.Add(ArtShapes.Circle(puppet.X, puppet.Y - 18 * s, 16 * s), new SKColor(0xFF, 0xE4, 0xD0));
                toon.Decal(ArtShapes.Circle(puppet.X - 5, puppet.Y - 20 * s, 2.5f), Toon.Ink);
                toon.Decal(ArtShapes.Circle(puppet.X + 5, puppet.Y - 20 * s, 2.5f), Toon.Ink);
                break;
            }
            default: // wrench
            {
                var a = new SKPoint(h.X - 6, h.Y + 34);
                var b = new SKPoint(h.X + 30 * s, h.Y - 110 * s);
                toon.Add(ArtShapes.StrokeAlong(18, a, b), Steel);
                using var jaw = ArtShapes.Circle(b.X, b.Y - 10, 32 * s);
                using var mouth = ArtShapes.RoundRect(b.X - 13 * s, b.Y - 50 * s, b.X + 13 * s, b.Y - 8, 4);
                // Cuts the wrench's opening out of the round head. The cutting rectangle reaches
                // above the circle, 50 against 42 over b.Y at s = 1, so the notch is open at the
                // top. An empty path stands in if the operation fails.
                toon.Add(jaw.Op(mouth, SKPathOp.Difference) ?? new SKPath(), Steel);
                toon.Add(ArtShapes.StrokeAlong(20, new SKPoint(h.X - 2, h.Y + 24), new SKPoint(h.X + 6, h.Y - 4)), trim, Finish.Shaded, 4.5f);
                break;
            }
        }
    }

    private void Bomb(SKPoint h, float s)
    {
        var c = new SKPoint(h.X + 8, h.Y - 52 * s);
        var r = 48 * s;
        // Each variant that breaks out of the switch must set this point, since the shared fuse
        // below starts from it. The compiler rejects a new case that neither sets it nor returns.
        SKPoint fuseBase;
        switch (PropKind)
        {
            case 1: // cream puff
            {
                // The four circles are merged so that only the outer edge of the puff is outlined.
                var puff = ArtShapes.UnionAndDispose(ArtShapes.Circle(c.X, c.Y + 6, r), ArtShapes.Circle(c.X - r * 0.6f, c.Y - r * 0.2f, r * 0.55f), ArtShapes.Circle(c.X + r * 0.6f, c.Y - r * 0.25f, r * 0.55f), ArtShapes.Circle(c.X, c.Y - r * 0.55f, r * 0.6f));
                toon.Add(puff, new SKColor(0xF8, 0xE8, 0xC8));
                var icing = ArtShapes.Blob(c.X, c.Y - r * 0.45f, r * 0.9f, r * 0.35f, 2.2f);
                toon.Add(icing, ArtPaint.Lighter(trim, 0.3f), Finish.Shaded, 4, outlined: false);
                fuseBase = new SKPoint(c.X + 6, c.Y - r * 1.1f);
                break;
            }
            case 2: // dynamite bundle
            {
                for (var k = -1; k <= 1; k++)
                    toon.Add(ArtShapes.RoundRect(c.X + k * 24 * s - 12 * s, c.Y - r, c.X + k * 24 * s + 12 * s, c.Y + r * 0.9f, 10), new SKColor(0xE8, 0x3A, 0x3A));
                toon.Add(ArtShapes.RoundRect(c.X - 42 * s, c.Y - 8, c.X + 42 * s, c.Y + 8, 3), accent, Finish.Shaded, 4);
                fuseBase = new SKPoint(c.X, c.Y - r);
                break;
            }
            case 3: // barrel
            {
                var barrel = ArtShapes.Blob(c.X, c.Y, r * 0.85f, r * 1.05f, 3f);
                var p = toon.Add(barrel, Wood);
                p.Overlay = cv =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x5A, 0x6A) };
                    // The hoops are 2 * r wide while the barrel is only 1.7 * r, so they count on
                    // the overlay being confined to the barrel's shape.
                    cv.DrawRect(c.X - r, c.Y - r * 0.65f, r * 2, 10, paint);
                    cv.DrawRect(c.X - r, c.Y + r * 0.55f, r * 2, 10, paint);
                    using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0x7A, 0x4A, 0x2A) };
                    for (var k = -1; k <= 1; k++) cv.DrawLine(c.X + k * r * 0.4f, c.Y - r, c.X + k * r * 0.45f, c.Y + r, pen);
                };
                fuseBase = new SKPoint(c.X, c.Y - r);
                break;
            }
            case 4: // paint bucket
            {
                var bucket = ArtShapes.RoundedPolygon(8, new(c.X - r * 0.8f, c.Y - r * 0.7f), new(c.X + r * 0.8f, c.Y - r * 0.7f), new(c.X + r * 0.62f, c.Y + r * 0.9f), new(c.X - r * 0.62f, c.Y + r * 0.9f));
                toon.Add(bucket, Steel);
                var splash = ArtShapes.UnionAndDispose(ArtShapes.Oval(c.X, c.Y - r * 0.7f, r * 0.8f, r * 0.2f), ArtShapes.Circle(c.X - r * 0.3f, c.Y - r * 0.95f, r * 0.22f), ArtShapes.Circle(c.X + r * 0.35f, c.Y - r * 1.05f, r * 0.18f), ArtShapes.TearDrop(c.X + r * 0.5f, c.Y - r * 0.8f, r * 0.3f, r * 0.9f));
                // Falls back to gem when accent and trim are the same colour, so the paint still
                // differs from the trim.
                toon.Add(splash, accent == trim ? gem : accent, Finish.Shaded, 4);
                fuseBase = new SKPoint(c.X - r * 0.6f, c.Y - r * 0.8f);
                break;
            }
            case 5: // boulder
            {
                var rock = ArtShapes.RoundedPolygon(16, new(c.X - r, c.Y + r * 0.2f), new(c.X - r * 0.7f, c.Y - r * 0.8f), new(c.X + r * 0.3f, c.Y - r), new(c.X + r, c.Y - r * 0.2f), new(c.X + r * 0.8f, c.Y + r * 0.8f), new(c.X - r * 0.5f, c.Y + r * 0.95f));
                // Blends the hero's own skin colour with a stone grey, so the boulder varies from
                // hero to hero.
                var p = toon.Add(rock, ArtPaint.Mix(skin, new SKColor(0x8A, 0x82, 0x7A), 0.6f));
                p.Overlay = cv =>
                {
                    using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Toon.Ink.WithAlpha(120) };
                    cv.DrawLine(c.X - r * 0.2f, c.Y - r * 0.5f, c.X + r * 0.1f, c.Y, pen);
                    cv.DrawLine(c.X + r * 0.1f, c.Y, c.X - r * 0.1f, c.Y + r * 0.4f, pen);
                };
                fuseBase = new SKPoint(c.X + r * 0.1f, c.Y - r * 0.95f);
                break;
            }
            case 6: // potion bomb
            {
                toon.Add(ArtShapes.RoundRect(c.X - 14 * s, c.Y - r * 1.4f, c.X + 14 * s, c.Y - r * 0.7f, 6), ArtPaint.Lighter(trim, 0.5f));
                var flask = ArtShapes.Circle(c.X, c.Y, r);
                var p = toon.Add(flask, ArtPaint.Lighter(accent, 0.3f), Finish.Glow);
                p.Overlay = cv =>
                {
                    using var paint = new SKPaint { IsAntialias = true };
                    // The rainbow is wound around the flask's centre, and the rectangle starts
                    // just above that centre, so the liquid fills a little more than the lower
                    // half.
                    paint.Shader = SKShader.CreateSweepGradient(c, Rainbow.Select(x => x.WithAlpha(190)).ToArray());
                    cv.DrawRect(c.X - r, c.Y - r * 0.1f, r * 2, r * 1.2f, paint);
                    // A shader takes the place of the paint's colour, so it has to be cleared
                    // before the white bubbles can be drawn with the same paint.
                    paint.Shader = null;
                    paint.Color = SKColors.White.WithAlpha(200);
                    cv.DrawCircle(c.X - r * 0.3f, c.Y + r * 0.2f, r * 0.12f, paint);
                    cv.DrawCircle(c.X + r * 0.2f, c.Y + r * 0.45f, r * 0.08f, paint);
                };
                toon.Add(ArtShapes.RoundRect(c.X - 12 * s, c.Y - r * 1.6f, c.X + 12 * s, c.Y - r * 1.3f, 5), Wood, Finish.Shaded, 4);
                // Leaves before the fuse is added, as this bomb is closed by a cork instead.
                return;
            }
            default:
            {
                toon.Add(ArtShapes.Circle(c.X, c.Y, r), new SKColor(0x3A, 0x36, 0x52));
                toon.Add(ArtShapes.RoundRect(c.X - 16 * s, c.Y - r - 12, c.X + 16 * s, c.Y - r + 10, 5), Fitting, Finish.Shaded, 4);
                toon.Decal(ArtShapes.Circle(c.X - r * 0.4f, c.Y - r * 0.35f, r * 0.16f), new SKColor(255, 255, 255, 170));
                fuseBase = new SKPoint(c.X, c.Y - r - 10);
                break;
            }
        }
        // The fuse bends left first and then right to this end, where glow, star and bright core
        // are stacked on the same point. Its length scales with s, while the spark keeps a fixed
        // size.
        var end = new SKPoint(fuseBase.X + 26 * s, fuseBase.Y - 34 * s);
        toon.Add(ArtShapes.StrokeAlong(7, fuseBase, new SKPoint(fuseBase.X - 6, fuseBase.Y - 22 * s), end), new SKColor(0xE8, 0xD8, 0xB0), Finish.Flat, 3);
        SoftGlow(end.X, end.Y, 34, new SKColor(0xFF, 0xD0, 0x4A, 170));
        toon.Add(ArtShapes.Star(end.X, end.Y, 22, 9, 8), new SKColor(0xFF, 0xC8, 0x3A), Finish.Glow, 3.5f);
        toon.Decal(ArtShapes.Circle(end.X, end.Y, 6), new SKColor(0xFF, 0xFA, 0xE0));
    }
}
