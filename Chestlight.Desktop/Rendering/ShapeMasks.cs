using SkiaSharp;

namespace Chestlight.Desktop.Rendering;

/// <summary>Coverage masks of the plain shapes, drawn anti-aliased by Skia at the exact pixel size they are shown at.</summary>
public static class ShapeMasks
{
    /// <summary>
    /// A rounded square of side 2k + 2 for nine-slicing, k = max(radius, border) + 1: the filled shape, or
    /// with <paramref name="border"/> above 0 only the ring of that width along its edge.
    /// </summary>
    public static (byte[] alpha, int side, int edge) Rounded(int radius, int border)
    {
        var edge = Math.Max(radius, border) + 1;
        var side = 2 * edge + 2;
        return (Draw(side, side, (canvas, paint) =>
        {
            var outer = new SKRect(0, 0, side, side);
            if (border <= 0)
            {
                canvas.DrawRoundRect(outer, radius, radius, paint);
                return;
            }
            using var path = new SKPath { FillType = SKPathFillType.EvenOdd };
            path.AddRoundRect(outer, radius, radius);
            var inner = outer;
            inner.Inflate(-border, -border);
            var ir = Math.Max(0, radius - border);
            path.AddRoundRect(inner, ir, ir);
            canvas.DrawPath(path, paint);
        }), side, edge);
    }

    /// <summary>An ellipse filling w × h, or its ring of the given width.</summary>
    public static byte[] Ellipse(int w, int h, float border) => Draw(w, h, (canvas, paint) =>
    {
        var outer = new SKRect(0, 0, w, h);
        if (border <= 0)
        {
            canvas.DrawOval(outer, paint);
            return;
        }
        using var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddOval(outer);
        var inner = outer;
        inner.Inflate(-border, -border);
        if (inner.Width > 0 && inner.Height > 0) path.AddOval(inner);
        canvas.DrawPath(path, paint);
    });

    private static byte[] Draw(int w, int h, Action<SKCanvas, SKPaint> draw)
    {
        var info = new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
            draw(canvas, paint);
        return bitmap.GetPixelSpan().ToArray();
    }
}
