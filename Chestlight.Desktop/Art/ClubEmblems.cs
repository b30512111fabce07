/*
 * Registers a fixed set of badge drawings whose whole look follows from one number. The
 * constructor hands Add a name, a 256 by 256 size and a callback, and the callback runs Emblem
 * with its number. Emblem turns that number into a shape, symbol, palette and division by modular
 * arithmetic, then paints from back to front: trim, field, division, symbol, gloss. The path
 * helpers return new paths that Emblem disposes, and every coordinate assumes the 256 square.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The 30 club emblems ("Club/Emblem_{n}"): six badge shapes times fifteen symbols (every pairing differs),
/// in ten colourings with a field division each, so no two emblems look alike.
/// </summary>
public sealed class ClubEmblems : PictureFamily
{
    /// <summary>
    /// This is the least common multiple of 6 shapes and 15 symbols, so the pairs run out exactly
    /// here. Number 30 would repeat emblem 0 in full: shape 0, symbol 0, palette 210 % 10 = 0,
    /// division 35 % 5 = 0.
    /// </summary>
    public const int Count = 30;

    private sealed record Colours(SKColor Field, SKColor Trim, SKColor TrimLo);

    /// <summary>
    /// Must hold at least ten entries, because Emblem indexes it with a remainder of 10.
    /// </summary>
    private static readonly Colours[] Palettes =
    [
        new(Hex(0xE8384E), Hex(0xFFD95A), Hex(0xE09A16)),
        new(Hex(0x2F7BF0), Hex(0xF4F8FF), Hex(0xA8B6D8)),
        new(Hex(0x22B55A), Hex(0xFFD95A), Hex(0xE09A16)),
        new(Hex(0x8A44E0), Hex(0xE8EEFA), Hex(0x98A4C0)),
        new(Hex(0xFF8A1E), Hex(0x3A4A9A), Hex(0x1E2860)),
        new(Hex(0x17A8A0), Hex(0xF4F8FF), Hex(0xA8B6D8)),
        new(Hex(0xF25AA8), Hex(0x8A44E0), Hex(0x5A1EA8)),
        new(Hex(0x2A3A8A), Hex(0xFFD95A), Hex(0xE09A16)),
        new(Hex(0x3C4660), Hex(0xA8F04A), Hex(0x4AA82E)),
        new(Hex(0xFFC22E), Hex(0xE8384E), Hex(0xA81E36)),
    ];

    public ClubEmblems()
    {
        for (var n = 0; n < Count; n++)
        {
            // A for loop shares one n among its lambdas, so a callback run after the loop would
            // see 30. The copy gives each callback its own number.
            var index = n;
            Add($"Club/Emblem_{n}", 256, 256, c => Emblem(c, index));
        }
    }

    private static void Emblem(SKCanvas c, int n)
    {
        var shape = n % 6;
        var symbol = n % 15;
        // 7 shares no factor with 10, so any ten consecutive numbers use all ten palettes: 0, 7,
        // 4, 1 and so on.
        var colours = Palettes[n * 7 % 10];
        // Adding n / 6 stops the division from following the symbol. With n % 5 alone, emblems 2
        // and 17 (both symbol 2) would both get 2; here they get 2 and 19 % 5 = 4.
        var division = (n + n / 6) % 5;

        using var outer = Outer(shape);
        using var inner = Inner(shape);
        Silhouette(c, outer, 9);
        Fill(c, outer, Lighter(colours.Trim, 0.2f), colours.TrimLo);
        Line(c, outer, 4);
        Fill(c, inner, Lighter(colours.Field, 0.15f), ArtPaint.Darker(colours.Field, 0.78f));
        // Divide paints across the full square, so the clip keeps it inside the field. The line
        // that follows must come after it to cover the clipped edge.
        Clipped(c, inner, () => Divide(c, division, colours));
        Line(c, inner, 4);
        using var mark = Symbol(symbol, 128, Centre(shape));
        Silhouette(c, mark, 6, 0.6f);
        Fill(c, mark, SKColors.White, Hex(0xE4E8F4));
        Sheen(c, outer, 90, 0.45f);
        if (shape == 3) Studs(c, colours);
    }

    /// <summary>
    /// The pennant's notch takes room from below, so its symbol moves up: the inner field runs from
    /// 38 to about 179 on the centre line, with its middle near 109.
    /// </summary>
    private static float Centre(int shape) => shape switch { 0 => 118, 3 => 112, _ => 128 };

    private static SKPath Outer(int shape) => shape switch
    {
        0 => ArtShapes.Shield(new SKRect(30, 18, 226, 240), 10),
        1 => ArtShapes.Circle(128, 128, 112),
        2 => ArtShapes.Polygon(128, 128, 116, 6, 30, 18),
        3 => Pennant(24, 18, 232, 242),
        4 => ArtShapes.Polygon(128, 128, 120, 4, 0, 22),
        _ => ArtShapes.RoundStar(128, 128, 118, 100, 8, 10, 22.5f),
    };

    private static SKPath Inner(int shape) => shape switch
    {
        0 => ArtShapes.Shield(new SKRect(50, 38, 206, 214), 8),
        1 => ArtShapes.Circle(128, 128, 88),
        2 => ArtShapes.Polygon(128, 128, 92, 6, 30, 12),
        3 => Pennant(44, 38, 212, 210),
        4 => ArtShapes.Polygon(128, 128, 94, 4, 0, 16),
        _ => ArtShapes.Circle(128, 128, 82),
    };

    /// <summary>A hanging banner with a swallowtail.</summary>
    private static SKPath Pennant(float l, float t, float r, float b)
    {
        var p = new SKPath();
        var notch = (b - t) * 0.18f;
        p.MoveTo(l, t);
        p.LineTo(r, t);
        p.LineTo(r, b);
        p.LineTo((l + r) / 2, b - notch);
        p.LineTo(l, b);
        p.Close();
        return ArtShapes.Rounded(p, 14);
    }

    /// <summary>The field's division: plain, split down the middle, a chevron, a diagonal band, a horizontal band.</summary>
    private static void Divide(SKCanvas c, int division, Colours colours)
    {
        // Both tints are translucent, so the field's gradient still shows through. Division 0
        // matches no case and gets only the glow.
        var tone = ArtPaint.Darker(colours.Field, 0.8f).WithAlpha(200);
        var light = Lighter(colours.Field, 0.3f).WithAlpha(150);
        using var p = new SKPath();
        switch (division)
        {
            case 1:
                p.AddRect(new SKRect(128, 0, 256, 256));
                Solid(c, p, tone);
                break;
            case 2:
                p.MoveTo(0, 250);
                p.LineTo(128, 150);
                p.LineTo(256, 250);
                p.LineTo(256, 200);
                p.LineTo(128, 100);
                p.LineTo(0, 200);
                p.Close();
                Solid(c, p, light);
                break;
            case 3:
                p.MoveTo(0, 40);
                p.LineTo(40, 0);
                p.LineTo(256, 216);
                p.LineTo(216, 256);
                p.Close();
                Solid(c, p, light);
                break;
            case 4:
                p.AddRect(new SKRect(0, 0, 256, 80));
                Solid(c, p, tone);
                break;
        }
        // a soft light in the middle behind the symbol
        Glow(c, 128, 120, 90, SKColors.White.WithAlpha(50));
    }

    private static void Studs(SKCanvas c, Colours colours)
    {
        foreach (var x in new[] { 56f, 200f })
        {
            using var stud = ArtShapes.Circle(x, 46, 9);
            Fill(c, stud, Lighter(colours.Trim, 0.4f), colours.TrimLo);
            Line(c, stud, 2.5f);
        }
    }

    private static SKPath Symbol(int symbol, float cx, float cy) => symbol switch
    {
        0 => ArtShapes.RoundStar(cx, cy + 4, 62, 27, 5, 6),
        1 => ArtShapes.Crown(cx, cy + 6, 124),
        2 => ArtShapes.Bolt(cx, cy, 130),
        3 => ArtShapes.Flame(cx, cy - 2, 130),
        4 => ArtShapes.Heart(cx, cy + 2, 122),
        5 => ArtShapes.Anchor(cx, cy, 124),
        6 => ArtShapes.Tree(cx, cy - 4, 124),
        7 => Moon(cx, cy),
        8 => ArtShapes.SunMark(cx, cy, 66),
        9 => ArtShapes.Gem(cx, cy, 118, 104),
        10 => ArtShapes.Paw(cx, cy + 4, 124),
        11 => ArtShapes.Key(cx, cy, 124),
        12 => ArtShapes.Mountains(cx, cy + 8, 132, 92),
        13 => ArtShapes.Waves(cx, cy, 118, 16, 3, 30),
        _ => ArtShapes.Gear(cx, cy, 58, 8, 0.34f),
    };

    private static SKPath Moon(float cx, float cy)
    {
        var m = ArtShapes.Crescent(cx - 8, cy, 62, 0.58f);
        using var star = ArtShapes.RoundStar(cx + 34, cy - 26, 18, 8, 5, 2);
        // One merged path lets Emblem outline and fill moon and star as a single mark. The caller
        // owns the result.
        var both = ArtShapes.Union(m, star);
        m.Dispose();
        return both;
    }
}
