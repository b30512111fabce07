/*
 * Paints a repeating or scattered cloth pattern over one part of a hero's costume. PatternOverlay
 * settles colours and seed at once and returns a delegate; when that runs with a canvas,
 * DrawPattern looks the pattern up in a table, builds a Cloth for that single draw and calls one
 * of its pattern methods. Grid patterns step across the box by fixed distances, while scattered
 * ones take positions from seeded dice. Shapes can run past the box and no clip is set here, so a
 * caller that needs them kept inside the part must clip the canvas first.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    private SKColor PatternInk(SKColor under)
    {
        // Trim wins only if its brightness is more than 0.18 away from the cloth's; otherwise
        // accent is tried.
        var c = Math.Abs(ArtPaint.Luma(trim) - ArtPaint.Luma(under)) > 0.18f ? trim : accent;
        // Only accent can fail this second test, since a chosen trim already differs by more than
        // 0.18. With cloth at 0.50, trim at 0.60 and accent at 0.45, trim is 0.10 away and accent
        // 0.05, so the ink becomes a lighter version of the cloth itself; cloth above 0.5 gets a
        // darker one.
        if (Math.Abs(ArtPaint.Luma(c) - ArtPaint.Luma(under)) < 0.12f) c = ArtPaint.Luma(under) > 0.5f ? ArtPaint.Shadowed(under, 0.35f) : ArtPaint.Lighter(under, 0.5f);
        return c;
    }

    /// <summary>The costume's cloth pattern over a part, or none.</summary>
    private Action<SKCanvas>? PatternOverlay(SKRect b, SKColor under)
    {
        // Null tells the caller there is no overlay to run, so the result needs a check before it
        // is invoked.
        if (pattern == Pattern.None) return null;
        var ink = PatternInk(under);
        var kind = pattern;
        // Depends only on hero and skin, so a costume gets the same layout each time it is drawn.
        // Id 4 with skin 2 gives 126. Parts share the seed too: their dice start alike, and the
        // box spreads the results differently.
        var seed = row.Id * 31 + look.Skin;
        var second = accent;
        // The delegate captures these local values rather than the figure, so later changes to its
        // fields do not alter an overlay already made.
        return c => DrawPattern(c, kind, b, ink, second, seed);
    }

    private static void DrawPattern(SKCanvas c, Pattern kind, SKRect b, SKColor ink, SKColor second, int seed)
    {
        // A kind without a table entry draws nothing and raises no error, so a new Pattern value
        // also needs a line in Patterns.
        if (!Patterns.TryGetValue(kind, out var draw)) return;
        // A new Cloth per call restarts the dice from the seed and resets the pens, so repainting
        // starts from the same state.
        using var cloth = new Cloth(c, b, ink, second, seed);
        draw(cloth);
    }

    /// <summary>
    /// Shared by all figures. The entries take the Cloth as an argument and hold no canvas or
    /// colour of their own.
    /// </summary>
    private static readonly Dictionary<Pattern, Action<Cloth>> Patterns = new()
    {
        [Pattern.Stripes] = k => k.Stripes(),
        [Pattern.Bands] = k => k.Bands(),
        [Pattern.Dots] = k => k.Dots(),
        [Pattern.Stars] = k => k.Stars(),
        [Pattern.Snow] = k => k.Snow(),
        [Pattern.Plaid] = k => k.Plaid(),
        [Pattern.Zigzag] = k => k.Zigzag(),
        [Pattern.Leaves] = k => k.Leaves(),
        [Pattern.Waves] = k => k.Waves(),
        [Pattern.Gears] = k => k.Gears(),
        [Pattern.Flames] = k => k.Flames(),
        [Pattern.Swirl] = k => k.Swirl(),
        [Pattern.Speckle] = k => k.Speckle(),
        [Pattern.Diamonds] = k => k.Diamonds(),
        [Pattern.Scales] = k => k.Scales(),
        [Pattern.Hex] = k => k.Hex(),
        [Pattern.Confetti] = k => k.Confetti(),
        [Pattern.Cracks] = k => k.Cracks(),
        [Pattern.Facets] = k => k.Facets(),
        [Pattern.Hearts] = k => k.Hearts(),
        [Pattern.Checks] = k => k.Checks(),
        [Pattern.Splats] = k => k.Splats(),
    };

    /// <summary>One cloth pattern over a part's box: the canvas, the box, the two inks, the pattern's own dice and its two pens.</summary>
    private sealed class Cloth : IDisposable
    {
        private readonly SKCanvas c;
        private readonly SKRect b;
        private readonly SKColor ink, second;
        /// <summary>
        /// Pattern methods alter width and colour in place and leave them altered, so running a
        /// second pattern on the same Cloth would inherit the first one's settings.
        /// </summary>
        private readonly SKPaint paint, line;
        private Dice local;

        public Cloth(SKCanvas c, SKRect b, SKColor ink, SKColor second, int seed)
        {
            this.c = c;
            this.b = b;
            this.ink = ink;
            this.second = second;
            local = new Dice(seed, 17);
            // Alpha 190 of 255 lets the cloth show through. A method that sets another colour
            // replaces this alpha as well.
            paint = new SKPaint { IsAntialias = true, Color = ink.WithAlpha(190) };
            line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = ink.WithAlpha(190) };
        }

        public void Stripes()
        {
            line.StrokeWidth = 13;
            // Each line climbs as far right as the box is high, so starting one height left of the
            // box covers the top-left corner. For a box 100 by 60 the lines start at -60, -22, 16,
            // 54 and 92.
            for (var x = b.Left - b.Height; x < b.Right; x += 38) c.DrawLine(x, b.Bottom, x + b.Height, b.Top, line);
        }

        public void Bands()
        {
            paint.Color = ink.WithAlpha(210);
            for (var y = b.Top + 18; y < b.Bottom; y += 42) c.DrawRect(b.Left, y, b.Width, 16, paint);
        }

        public void Dots()
        {
            for (var y = b.Top + 12; y < b.Bottom; y += 32)
                for (var x = b.Left + ((int)((y - b.Top) / 32) % 2) * 16 + 8; x < b.Right; x += 32) c.DrawCircle(x, y, 6.5f, paint);
        }

        public void Stars()
        {
            // The count is fixed whatever the box size, so small parts look denser. Each argument
            // below uses up a dice roll, so reordering or adding rolls moves all later stars.
            for (var i = 0; i < 14; i++)
            {
                using var s = ArtShapes.Star(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height, local.Range(7, 12), local.Range(3, 5));
                c.DrawPath(s, paint);
            }
        }

        public void Snow()
        {
            line.StrokeWidth = 3.5f;
            for (var i = 0; i < 10; i++)
            {
                var x = b.Left + local.Float() * b.Width;
                var y = b.Top + local.Float() * b.Height;
                var r = local.Range(7, 12);
                // Three full diameters 60 degrees apart make the six arms.
                for (var k = 0; k < 3; k++)
                {
                    var a = k * MathF.PI / 3;
                    c.DrawLine(x - r * MathF.Cos(a), y - r * MathF.Sin(a), x + r * MathF.Cos(a), y + r * MathF.Sin(a), line);
                }
            }
        }

        public void Plaid()
        {
            paint.Color = ink.WithAlpha(110);
            // Bands are translucent, so the squares where they cross the vertical ones come out
            // stronger.
            for (var y = b.Top + 10; y < b.Bottom; y += 46) c.DrawRect(b.Left, y, b.Width, 20, paint);
            for (var x = b.Left + 10; x < b.Right; x += 46) c.DrawRect(x, b.Top, 20, b.Height, paint);
            line.StrokeWidth = 2.5f;
            line.Color = second.WithAlpha(170);
            // Bands cover 10 to 30 of each 46 step, so a line at 38 falls in the gap between them.
            for (var y = b.Top + 38; y < b.Bottom; y += 46) c.DrawLine(b.Left, y, b.Right, y, line);
            for (var x = b.Left + 38; x < b.Right; x += 46) c.DrawLine(x, b.Top, x, b.Bottom, line);
        }

        public void Zigzag()
        {
            line.StrokeWidth = 6;
            // Peaks rise 10 above y, so a row just below the box can still show inside it.
            for (var y = b.Top + 20; y < b.Bottom + 10; y += 38)
            {
                using var z = new SKPath();
                z.MoveTo(b.Left - 10, y);
                var up = true;
                for (var x = b.Left - 10; x < b.Right + 20; x += 16, up = !up) z.LineTo(x + 16, up ? y - 10 : y + 10);
                c.DrawPath(z, line);
            }
        }

        public void Leaves()
        {
            for (var i = 0; i < 10; i++)
            {
                var x = b.Left + local.Float() * b.Width;
                var y = b.Top + local.Float() * b.Height;
                using var leaf = Leaf(x, y, local.Range(12, 18), local.Range(0, 360));
                c.DrawPath(leaf, paint);
            }
        }

        public void Waves()
        {
            line.StrokeWidth = 6;
            for (var y = b.Top + 16; y < b.Bottom + 10; y += 30)
            {
                using var w = new SKPath();
                w.MoveTo(b.Left - 20, y);
                // The curve reaches only half way to its control point, so each arch rises 6, not
                // 12, and returns to y after 32.
                for (var x = b.Left - 20; x < b.Right + 20; x += 32) w.QuadTo(x + 16, y - 12, x + 32, y);
                c.DrawPath(w, line);
            }
        }

        public void Gears()
        {
            for (var i = 0; i < 5; i++)
            {
                using var g = ArtShapes.SharpGear(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height, local.Range(12, 20), 8);
                c.DrawPath(g, paint);
            }
        }

        public void Flames()
        {
            paint.Color = ink.WithAlpha(200);
            for (var x = b.Left - 10; x < b.Right + 10; x += 34)
            {
                // A box 100 high puts y between 35 and 60 above the bottom edge, rolled anew for
                // each flame so the row looks uneven.
                using var f = ArtShapes.TearDrop(x, b.Bottom - local.Range(b.Height * 0.35f, b.Height * 0.6f), 30, b.Height * 0.6f);
                c.DrawPath(f, paint);
            }
        }

        public void Swirl()
        {
            line.StrokeWidth = 10;
            for (var x = b.Left - b.Height; x < b.Right; x += 44)
            {
                using var s = new SKPath();
                s.MoveTo(x, b.Bottom);
                s.CubicTo(x + b.Height * 0.2f, b.Bottom - b.Height * 0.5f, x + b.Height * 0.7f, b.Top + b.Height * 0.3f, x + b.Height, b.Top);
                c.DrawPath(s, line);
            }
        }

        public void Speckle()
        {
            for (var i = 0; i < 40; i++) c.DrawCircle(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height, local.Range(2, 5), paint);
        }

        public void Diamonds()
        {
            paint.Color = ink.WithAlpha(150);
            // A diamond reaches 22 up and down, half the 44 row step, so the lower tips of one row
            // are level with the upper tips of the next.
            for (var y = b.Top; y < b.Bottom + 30; y += 44)
                for (var x = b.Left + ((int)((y - b.Top) / 44) % 2) * 22; x < b.Right + 22; x += 44)
                {
                    using var dm = ArtShapes.PolygonThrough(new(x, y - 22), new(x + 13, y), new(x, y + 22), new(x - 13, y));
                    c.DrawPath(dm, paint);
                }
        }

        public void Scales()
        {
            line.StrokeWidth = 4;
            for (var y = b.Top + 10; y < b.Bottom + 20; y += 18)
                for (var x = b.Left + ((int)((y - b.Top) / 18) % 2) * 14; x < b.Right + 20; x += 28)
                {
                    using var a = ArtShapes.Arc(x, y, 14, 14, 0, 180);
                    c.DrawPath(a, line);
                }
        }

        public void Hex()
        {
            line.StrokeWidth = 4.5f;
            // This row is a plain counter, unrelated to the figure's row field. Odd rows shift by
            // 22.5, half the 45 column step; hexagons are 30 wide, so neighbours in a row stand 15
            // apart.
            for (var row = 0; b.Top + row * 26 < b.Bottom + 26; row++)
                for (var x = b.Left + row % 2 * 22.5f; x < b.Right + 30; x += 45)
                {
                    using var hx = new SKPath();
                    for (var k = 0; k < 6; k++)
                    {
                        var a = k * MathF.PI / 3;
                        var pt = new SKPoint(x + 15 * MathF.Cos(a), b.Top + row * 26 + 15 * MathF.Sin(a));
                        if (k == 0) hx.MoveTo(pt);
                        else hx.LineTo(pt);
                    }
                    // Draws the sixth side, since the loop joins only five.
                    hx.Close();
                    c.DrawPath(hx, line);
                }
        }

        public void Confetti()
        {
            SKColor[] bits = [new(0xFF, 0x5A, 0x8A), new(0x3A, 0xB8, 0xF2), new(0xFF, 0xD2, 0x3A), new(0x5A, 0xD8, 0x6A), new(0xA8, 0x6A, 0xFF)];
            for (var i = 0; i < 26; i++)
            {
                // Uses these fixed, fully opaque colours in turn instead of the costume's ink.
                paint.Color = bits[i % bits.Length];
                // Without the save and restore, each piece's shift and turn would add to the last.
                // The rectangle is centred on the origin so that it turns about its middle.
                c.Save();
                c.Translate(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height);
                c.RotateDegrees(local.Range(0, 180));
                c.DrawRoundRect(-7, -3, 14, 6, 2, 2, paint);
                c.Restore();
            }
        }

        public void Cracks()
        {
            line.StrokeWidth = 4;
            line.Color = ink;
            for (var i = 0; i < 5; i++)
            {
                using var cr = new SKPath();
                var x = b.Left + local.Float() * b.Width;
                var y = b.Top + local.Float() * b.Height;
                cr.MoveTo(x, y);
                for (var k = 0; k < 4; k++)
                {
                    x += local.Range(-18, 18);
                    // Always moves downwards while x wanders either way, so four steps drop 32 to
                    // 80 in total and can leave the box.
                    y += local.Range(8, 20);
                    cr.LineTo(x, y);
                }
                c.DrawPath(cr, line);
            }
        }

        public void Facets()
        {
            for (var y = b.Top; y < b.Bottom; y += 40)
                for (var x = b.Left; x < b.Right; x += 40)
                {
                    // Column plus row picks the tint: even cells are white, odd ones ink. The
                    // triangle fills only the upper-left half of its cell, leaving the rest as
                    // bare cloth.
                    paint.Color = (((int)((x - b.Left) / 40) + (int)((y - b.Top) / 40)) % 2 == 0 ? SKColors.White : ink).WithAlpha(70);
                    using var tri = ArtShapes.PolygonThrough(new(x, y), new(x + 40, y), new(x, y + 40));
                    c.DrawPath(tri, paint);
                }
        }

        public void Hearts()
        {
            for (var i = 0; i < 8; i++)
            {
                using var h = ArtShapes.SoftHeart(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height, local.Range(14, 20));
                c.DrawPath(h, paint);
            }
        }

        public void Checks()
        {
            paint.Color = ink.WithAlpha(120);
            // Squares are 24 wide on a 48 step, and the shift of 24 puts a row's squares under the
            // gaps of the row above.
            for (var y = b.Top; y < b.Bottom; y += 24)
                for (var x = b.Left + ((int)((y - b.Top) / 24) % 2) * 24; x < b.Right; x += 48) c.DrawRect(x, y, 24, 24, paint);
        }

        public void Splats()
        {
            SKColor[] paints = [new(0xE8, 0x34, 0x4A), new(0x3A, 0x7A, 0xE8), new(0xFF, 0xC8, 0x2A), new(0x3A, 0xB8, 0x5A)];
            for (var i = 0; i < 7; i++)
            {
                paint.Color = paints[i % paints.Length];
                var x = b.Left + local.Float() * b.Width;
                var y = b.Top + local.Float() * b.Height;
                var r = local.Range(8, 14);
                c.DrawCircle(x, y, r, paint);
                for (var k = 0; k < 4; k++)
                {
                    var a = local.Range(0, MathF.Tau);
                    // Drops sit clear of the blob: with r at 10 they are 3 in radius and centred
                    // 15 out, leaving a gap of 2.
                    c.DrawCircle(x + MathF.Cos(a) * r * 1.5f, y + MathF.Sin(a) * r * 1.5f, r * 0.3f, paint);
                }
            }
        }

        /// <summary>
        /// Frees only the two pens created here; the canvas belongs to the caller, who may go on
        /// drawing on it.
        /// </summary>
        public void Dispose()
        {
            paint.Dispose();
            line.Dispose();
        }
    }
}
