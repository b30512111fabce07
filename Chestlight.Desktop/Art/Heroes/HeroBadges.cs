/*
 * Draws the item badges of the heroes. TryItem turns a picture name into a hero, an id and first
 * or second item, and both Knows and Draw go through it, so they accept the same names. Draw then
 * takes the hero's signature colour, lets Pick choose the symbol and calls Gadget or Star, which
 * paint the body with Badge and the middle with Core. The star flag fixes at construction which of
 * the two families an instance serves. Coordinates assume a 256-unit square.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>
/// "Gadget/Gadget_{1|2}_{id}" and "PowerStar/PowerStar_{1|2}_{id}": a badge per item, 256 × 256. Gadgets are
/// round green (first) or teal (second) badges with a device symbol; star powers are gold five-pointed (first) or
/// amber eight-pointed (second) stars with a power symbol. The middle is the hero's own colour and the symbols
/// are picked per hero, the second always different from the first.
/// </summary>
internal sealed class HeroBadges(Func<HeroCatalog?> catalog, bool star) : IPictureRenderer
{
    private const int Size = 256;

    public string Prefix => star ? "PowerStar/PowerStar_" : "Gadget/Gadget_";

    public bool Knows(string name) => TryItem(name, out _, out _, out _);

    public SKSizeI SizeOf(string name) => new(Size, Size);

    public void Draw(string name, SKCanvas canvas, SKSizeI size)
    {
        if (!TryItem(name, out var heroes, out var id, out var second)) throw new ArgumentException($"not a badge: '{name}'");
        // Lets the methods below work in 256 units whatever size is asked for: a 128-pixel picture
        // gets a scale of 0.5.
        canvas.Scale(size.Width / (float)Size, size.Height / (float)Size);
        using var figure = new HeroFigure(heroes.Look(id, 0));
        var glyph = Pick(id, second, star);
        if (star) Star(canvas, figure.Signature, glyph, second);
        else Gadget(canvas, figure.Signature, glyph, second);
    }

    /// <summary>The hero's symbol for its first or second item; the two never match.</summary>
    public static Glyph Pick(int id, bool second, bool star)
    {
        var set = star ? Glyphs.Powers : Glyphs.Devices;
        // Seeded by the hero's id alone, so the same hero gets the same symbols on every run. The
        // salt differs so that gadgets and star powers draw from separate sequences.
        var dice = new Dice(id, star ? 61 : 67);
        // Drawn for the second item too, since that one is chosen relative to it. Changing the
        // order of the draws would change the symbols.
        var first = dice.Int(set.Length);
        if (!second) return set[first];
        // Steps on by 1 to Length - 1 places and wraps round, so it can't land on first again.
        // With 14 devices, first = 12 and a draw of 5, (12 + 1 + 5) % 14 = 4: Bolt is followed by
        // Bell.
        var other = (first + 1 + dice.Int(set.Length - 1)) % set.Length;
        return set[other];
    }

    /// <summary>
    /// The out values are only meaningful when the result is true; on false heroes may still be
    /// null.
    /// </summary>
    private bool TryItem(string name, out HeroCatalog heroes, out int id, out bool second)
    {
        heroes = null!;
        id = 0;
        second = false;
        // Two numbers must follow the prefix: the item, 1 or 2, and the hero's id.
        // "Gadget/Gadget_2_17" gives id 17 and second = true.
        if (!HeroNames.TryNumbers(name, Prefix, 2, out var n) || n[0] is not (1 or 2)) return false;
        // Asked only after the name has parsed, because the first call can load the hero table.
        // When that has failed, catalog returns null and the name counts as unknown.
        var c = catalog();
        if (c == null || !c.Has(n[1])) return false;
        (heroes, id, second) = (c, n[1], n[0] == 2);
        return true;
    }

    private static void Gadget(SKCanvas canvas, SKColor hero, Glyph glyph, bool second)
    {
        var top = second ? new SKColor(0x4A, 0xE8, 0xDC) : new SKColor(0x6A, 0xEA, 0x7A);
        var bottom = second ? new SKColor(0x10, 0x7A, 0x86) : new SKColor(0x1A, 0x96, 0x46);
        using var body = ArtShapes.Circle(128, 128, 112);
        Badge(canvas, body, top, bottom);
        using var dots = new SKPaint { IsAntialias = true, Color = ArtPaint.Lighter(top, 0.55f) };
        using var ink = new SKPaint { IsAntialias = true, Color = Toon.Ink };
        for (var k = 0; k < 8; k++)
        {
            // Studs stand 45° apart; on the second badge they are shifted by half a step, 22.5°,
            // and are square instead of round. At radius 96 they sit between the core's ink edge
            // at 78 and the body's edge at 112.
            var a = k * MathF.Tau / 8 + (second ? MathF.PI / 8 : 0);
            var x = 128 + MathF.Cos(a) * 96;
            var y = 128 + MathF.Sin(a) * 96;
            if (second)
            {
                canvas.DrawRoundRect(x - 7, y - 7, 14, 14, 3, 3, ink);
                canvas.DrawRoundRect(x - 4.5f, y - 4.5f, 9, 9, 2, 2, dots);
            }
            else
            {
                canvas.DrawCircle(x, y, 7.5f, ink);
                canvas.DrawCircle(x, y, 5, dots);
            }
        }
        Core(canvas, hero, 72, glyph, 46);
    }

    private static void Star(SKCanvas canvas, SKColor hero, Glyph glyph, bool second)
    {
        var top = second ? new SKColor(0xFF, 0xC8, 0x4A) : new SKColor(0xFF, 0xEE, 0x70);
        var bottom = second ? new SKColor(0xD8, 0x5A, 0x10) : new SKColor(0xE8, 0x9A, 0x10);
        // The eight-pointed star has shallower notches (84 against 62), which leaves room for the
        // larger core below.
        using var body = second ? ArtShapes.RoundedPolygon(12, StarPoints(8, 118, 84)) : ArtShapes.RoundedPolygon(16, StarPoints(5, 122, 62));
        Badge(canvas, body, top, bottom);
        Core(canvas, hero, second ? 64 : 54, glyph, second ? 40 : 34);
    }

    private static SKPoint[] StarPoints(int n, float outer, float inner)
    {
        var pts = new SKPoint[n * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Starts straight up and moves half a point's angle per step, with even indices on the
            // tips and odd ones in the notches. For n = 5 the steps are 36° and the first tip is
            // at about (128, 16.4).
            var a = -MathF.PI / 2 + i * MathF.PI / n;
            var r = i % 2 == 0 ? outer : inner;
            // The centre is at 136, below the canvas middle, since a five-pointed star reaches
            // less far down than up.
            pts[i] = new SKPoint(128 + r * MathF.Cos(a), 136 + r * MathF.Sin(a) * 0.98f);
        }
        return pts;
    }

    /// <summary>The badge body: a bold outline, a soft drop, a gradient, a lit rim and a sheen.</summary>
    private static void Badge(SKCanvas canvas, SKPath body, SKColor top, SKColor bottom)
    {
        var b = body.Bounds;
        using var drop = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) };
        canvas.Save();
        canvas.Translate(0, 9);
        canvas.DrawPath(body, drop);
        canvas.Restore();
        // Half of the 18 units falls outside the body and stays visible as a 9-unit outline; the
        // gradient drawn next covers the rest.
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 18, StrokeJoin = SKStrokeJoin.Round, Color = Toon.Ink };
        canvas.DrawPath(body, outline);
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), [top, bottom], SKShaderTileMode.Clamp) };
        canvas.DrawPath(body, fill);
        using (new SKAutoCanvasRestore(canvas))
        {
            // Inside the clip only the inner 5 units of the rim stroke show, and the sheen, whose
            // oval starts slightly above the body, can't spill onto the outline. The enclosing
            // restore removes the clip again.
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = ArtPaint.Lighter(top, 0.5f).WithAlpha(170), StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(body, rim);
            using var sheen = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.MidY), [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp) };
            canvas.DrawOval(b.MidX, b.Top + b.Height * 0.2f, b.Width * 0.42f, b.Height * 0.22f, sheen);
        }
    }

    /// <summary>The hero's colour in the middle and the item's symbol on it.</summary>
    private static void Core(SKCanvas canvas, SKColor hero, float radius, Glyph glyph, float glyphSize)
    {
        const float cx = 128, cy = 132;
        using var ink = new SKPaint { IsAntialias = true, Color = Toon.Ink };
        canvas.DrawCircle(cx, cy, radius + 6, ink);
        // A very light hero colour is darkened first, so that the white symbol still stands out
        // from the disc.
        var c = ArtPaint.Luma(hero) > 0.78f ? ArtPaint.Shadowed(hero, 0.45f) : hero;
        using var disc = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(cx - radius * 0.3f, cy - radius * 0.4f), radius * 1.5f, [ArtPaint.Lighter(c, 0.3f), ArtPaint.Shadowed(c, 0.25f)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(cx, cy, radius, disc);
        using var path = Glyphs.Path(glyph, cx, cy, glyphSize);
        // Stroked before the white fill, which then hides the inner half, so 4.5 units of ink
        // remain around the symbol and inside its holes.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeJoin = SKStrokeJoin.Round, Color = Toon.Ink };
        canvas.Save();
        canvas.Translate(0, 4);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80) };
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        canvas.DrawPath(path, line);
        // glyphSize is half the symbol's height, so the gradient runs from its top to its bottom.
        using var white = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - glyphSize), new SKPoint(cx, cy + glyphSize), [SKColors.White, new SKColor(0xDC, 0xE6, 0xF4)], SKShaderTileMode.Clamp) };
        canvas.DrawPath(path, white);
    }
}
