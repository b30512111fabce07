using Chestlight.Desktop.Text;
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The game's title art ("Ui/Logo"): the word Chestlight in heavy gold letters set on a gentle arch, with a
/// deep extruded edge and a dark outline, over a fan of light rising as if from an open chest below, a small
/// chest at its foot and twinkles round it.
/// </summary>
public sealed class Logo : PictureFamily
{
    public const string Name = "Ui/Logo";
    private const int Width = 1024, Height = 512;
    private const string Word = "Chestlight";

    private readonly FontFace face;

    public Logo(FontFace face)
    {
        this.face = face;
        Add(Name, Width, Height, Draw);
    }

    private void Draw(SKCanvas c)
    {
        Rays(c);
        Glow(c, 512, 250, 420, new SKColor(255, 214, 120, 110), 0.1f);
        using var word = WordPath(168, 2200, 300);
        Lettering(c, word);
        ChestMark(c, 512, 470);
        foreach (var (x, y, r) in new[] { (96f, 118f, 30f), (930f, 104f, 36f), (868f, 400f, 22f), (150f, 392f, 20f), (600f, 60f, 18f) })
        {
            Glow(c, x, y, r * 1.8f, new SKColor(255, 244, 200, 150));
            Sparkle(c, x, y, r, SKColors.White);
        }
    }

    /// <summary>Beams fanning up from below the word's middle.</summary>
    private static void Rays(SKCanvas c)
    {
        var origin = new SKPoint(512, 470);
        using var beams = new SKPath();
        for (var i = 0; i < 9; i++)
        {
            var a = -MathF.PI / 2 + (i - 4) * 0.28f;
            const float w = 0.07f;
            beams.MoveTo(origin);
            beams.LineTo(origin.X + 700 * MathF.Cos(a - w), origin.Y + 700 * MathF.Sin(a - w));
            beams.LineTo(origin.X + 700 * MathF.Cos(a + w), origin.Y + 700 * MathF.Sin(a + w));
            beams.Close();
        }
        FillRadial(c, beams, origin, 440, new SKColor(255, 246, 200, 200), new SKColor(255, 200, 90, 0));
    }

    /// <summary>The word's glyphs set along an arch of the given radius, centred on x = 512 with the middle baseline at y.</summary>
    private SKPath WordPath(float size, float radius, float baseline)
    {
        // each letter on its own (no kerning), thickened as a heavy title
        var letters = Word.Select(ch => ch.ToString()).ToArray();
        var widths = letters.Select(l => face.MeasureText(l, size)).ToArray();
        const float tracking = -4;
        var total = widths.Sum() + tracking * (letters.Length - 1);
        var word = new SKPath();
        var x = -total / 2;
        for (var i = 0; i < letters.Length; i++)
        {
            var mid = x + widths[i] / 2;
            var angle = mid / radius;
            using var g = face.TextPath(letters[i], size, embolden: true);
            var m = SKMatrix.CreateTranslation(-widths[i] / 2, 0)
                .PostConcat(SKMatrix.CreateRotation(angle))
                .PostConcat(SKMatrix.CreateTranslation(512 + radius * MathF.Sin(angle), baseline + radius * (1 - MathF.Cos(angle))));
            g.Transform(m);
            word.AddPath(g);
            x += widths[i] + tracking;
        }
        return word;
    }

    private static void Lettering(SKCanvas c, SKPath word)
    {
        // the extruded edge: the word repeated downwards in a deep orange, outlined as one shape
        using var depth = new SKPath();
        for (var k = 1; k <= 14; k++)
        {
            using var step = new SKPath(word);
            step.Offset(0, k * 1.5f);
            depth.AddPath(step);
        }
        using var solid = ArtShapes.Union(depth, word);
        Silhouette(c, solid, 14, 1.4f);
        Solid(c, depth, Hex(0xB4460E));
        Fill(c, word, new SKPoint(0, word.Bounds.Top), new SKPoint(0, word.Bounds.Bottom),
            [Hex(0xFFFBD2), Hex(0xFFE066), Hex(0xFFB21E), Hex(0xF27A12)], [0, 0.35f, 0.7f, 1]);
        Sheen(c, word, 150, 0.42f);
        Line(c, word, 3);
    }

    /// <summary>A small open chest at the foot of the rays, light pouring from it.</summary>
    private static void ChestMark(SKCanvas c, float cx, float bottom)
    {
        const float w = 150, h = 62;
        Glow(c, cx, bottom - h - 6, 110, new SKColor(255, 236, 150, 220), 0.15f);
        using var lidR = ArtShapes.RoundedPolygon(8, new(cx - w / 2 + 6, bottom - h - 4), new(cx - w / 2 - 8, bottom - h - 52), new(cx + w / 2 + 8, bottom - h - 52), new(cx + w / 2 - 6, bottom - h - 4));
        using var body = ArtKit.RoundRect(cx - w / 2, bottom - h, cx + w / 2, bottom, 12);
        using var all = ArtShapes.Union(lidR, body);
        Silhouette(c, all, 8, 0.8f);
        Fill(c, lidR, Hex(0x6A3A1E), Hex(0x8E5228));
        Fill(c, body, Hex(0xD68E46), Hex(0x8A4E22));
        using var band = ArtKit.RoundRect(cx - w / 2, bottom - h, cx + w / 2, bottom - h + 16, 6);
        Fill(c, band, Hex(0xFFE08A), Hex(0xD59A2A));
        using var lockPlate = ArtKit.RoundRect(cx - 16, bottom - h + 8, cx + 16, bottom - h + 40, 8);
        Fill(c, lockPlate, Hex(0xFFE08A), Hex(0xD59A2A));
        Line(c, lockPlate, 3);
        Line(c, all, 3);
        Glow(c, cx, bottom - h - 2, 70, new SKColor(255, 255, 235, 230), 0.3f);
    }
}
