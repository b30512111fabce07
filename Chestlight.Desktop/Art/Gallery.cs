/*
 * Draws named pictures into a grid of labelled cells and saves the grid as numbered PNG pages.
 * Write splits the names into runs of Columns × Rows, renders each through the registry, scales it
 * into its cell and encodes the page once its canvas is closed. A name that the registry doesn't
 * know, or that fails to render, still takes up a cell and is marked by a reddish label.
 */
using Chestlight.Desktop.Text;
using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>Contact sheets of pictures: each in a cell with its name under it, many cells to a PNG page.</summary>
public static class Gallery
{
    public const int Cell = 200;
    public const int Columns = 8;
    public const int Rows = 8;

    /// <summary>Writes the sheets into the folder; returns the files written.</summary>
    public static IReadOnlyList<string> Write(PictureRegistry registry, IReadOnlyList<string> names, string folder, FontFace labelFont)
    {
        Directory.CreateDirectory(folder);
        var files = new List<string>();
        var perSheet = Columns * Rows;
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0xEC, 0xFF) };
        using var dim = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x9A, 0x9A) };
        using var cellBack = new SKPaint { Color = new SKColor(0x2A, 0x2E, 0x52) };
        for (var sheet = 0; sheet * perSheet < names.Count; sheet++)
        {
            var count = Math.Min(perSheet, names.Count - sheet * perSheet);
            // Rounds up, so the last page is only as tall as it needs: 70 names leave 6 for the
            // second page, (6 + 7) / 8 = 1 row, 1600 × 200 pixels.
            var rows = (count + Columns - 1) / Columns;
            using var page = new SKBitmap(new SKImageInfo(Columns * Cell, rows * Cell, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(page))
            {
                canvas.Clear(new SKColor(0x16, 0x18, 0x30));
                for (var i = 0; i < count; i++)
                {
                    var name = names[sheet * perSheet + i];
                    var x = i % Columns * Cell;
                    var y = i / Columns * Cell;
                    canvas.DrawRect(new SKRect(x + 4, y + 4, x + Cell - 4, y + Cell - 4), cellBack);
                    var known = registry.Knows(name);
                    using var pic = registry.Render(name, out var failure);
                    var box = Cell - 44f;
                    // The smaller ratio fits both sides into the 156-pixel box: a 496 × 624
                    // picture gets min(0.31, 0.25) = 0.25 and lands as 124 × 156. Smaller pictures
                    // are enlarged.
                    var s = Math.Min(box / pic.Width, box / pic.Height);
                    var dst = SKRect.Create(x + (Cell - pic.Width * s) / 2, y + 10 + (box - pic.Height * s) / 2, pic.Width * s, pic.Height * s);
                    using (var img = SKImage.FromBitmap(pic))
                        canvas.DrawImage(img, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                    // Each pass drops two characters and puts back an ellipsis, so the label gets
                    // one shorter and keeps its end. It stops at four characters, even if that is
                    // still too wide.
                    var label = name;
                    while (label.Length > 4 && labelFont.MeasureText(label, 13) > Cell - 12) label = "…" + label[2..];
                    Placeholder.Centred(canvas, labelFont.TextPath(label, 13), labelFont.MeasureText(label, 13), x + Cell / 2f, y + Cell - 14, known && failure == null ? ink : dim);
                }
            }
            var file = Path.Combine(folder, $"gallery-{sheet + 1:000}.png");
            using (var data = page.Encode(SKEncodedImageFormat.Png, 100))
            using (var fs = File.Create(file))
                data.SaveTo(fs);
            files.Add(file);
        }
        return files;
    }
}
