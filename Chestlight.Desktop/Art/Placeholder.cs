using Chestlight.Desktop.Text;
using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// What a picture without art looks like: a hatched card in a colour of its own (from the name) with a
/// question mark and the last part of the name, plainly unfinished and never mistaken for real art.
/// </summary>
public sealed class Placeholder(FontFace font) : IPictureRenderer
{
    public bool Knows(string name) => true;

    public SKSizeI SizeOf(string name) => new(128, 128);

    public void Draw(string name, SKCanvas canvas, SKSizeI size)
    {
        var w = size.Width;
        var h = size.Height;
        var hue = Hash(name) % 360;
        var card = new SKRect(3, 3, w - 3, h - 3);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(hue, 45, 32, 230) };
        canvas.DrawRoundRect(card, 14, 14, fill);
        using (new SKAutoCanvasRestore(canvas))
        {
            using var clip = new SKPath();
            clip.AddRoundRect(card, 14, 14);
            canvas.ClipPath(clip, antialias: true);
            using var hatch = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(hue, 45, 42, 255), StrokeWidth = 6 };
            for (var x = -h; x < w; x += 18) canvas.DrawLine(x, h, x + h, 0, hatch);
        }
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = SKColor.FromHsl(hue, 70, 75), PathEffect = SKPathEffect.CreateDash([10, 6], 0) };
        canvas.DrawRoundRect(card, 14, 14, edge);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        Centred(canvas, font.TextPath("?", h * 0.42f, embolden: true), font.MeasureText("?", h * 0.42f), w / 2f, h * 0.55f, ink);
        var label = name[(name.LastIndexOf('/') + 1)..];
        while (label.Length > 3 && font.MeasureText(label, 15) > w - 14) label = label[..^1];
        Centred(canvas, font.TextPath(label, 15), font.MeasureText(label, 15), w / 2f, h - 16, ink);
    }

    /// <summary>Draws a label's path centred on x by its advance, its baseline at y.</summary>
    public static void Centred(SKCanvas canvas, SKPath path, float advance, float x, float y, SKPaint paint)
    {
        using (path)
        {
            path.Offset(x - advance / 2, y);
            canvas.DrawPath(path, paint);
        }
    }

    private static int Hash(string s)
    {
        unchecked
        {
            var h = 23;
            foreach (var c in s) h = h * 31 + c;
            return h & 0x7FFFFFFF;
        }
    }
}
