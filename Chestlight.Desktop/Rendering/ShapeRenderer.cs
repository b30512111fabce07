using Raylib_cs;

namespace Chestlight.Desktop.Rendering;

/// <summary>
/// Draws rectangles, rounded rectangles and ellipses, filled and with borders, from cached white masks tinted
/// at draw time. Rounded shapes are nine-sliced, so one mask per radius and border serves every size.
/// </summary>
internal sealed class ShapeRenderer : IDisposable
{
    private readonly TextureCache<(int radius, int border), int> rounded = new(24L << 20);
    private readonly TextureCache<(int w, int h, int border), int> ellipses = new(32L << 20);
    // Raylib's white texture exists once the window is open; the renderer may be made before that
    private uint white;

    public void Rect(float x0, float y0, float x1, float y1, Rgba top, Rgba bottom)
    {
        if (white == 0) white = Rlgl.GetTextureIdDefault();
        Quads.Draw(white, x0, y0, x1, y1, 0, 0, 1, 1, top, bottom);
    }

    /// <summary>A rounded rectangle (radius 0: square corners); border 0 fills it, above 0 draws only its ring.</summary>
    public void Rounded(float x0, float y0, float x1, float y1, float radiusPx, float borderPx, Rgba top, Rgba bottom)
    {
        var maxR = MathF.Min(x1 - x0, y1 - y0) / 2;
        var r = (int)MathF.Round(MathF.Min(radiusPx, maxR));
        var b = borderPx <= 0 ? 0 : Math.Max(1, (int)MathF.Round(borderPx));
        if (r <= 0 && b == 0)
        {
            Rect(x0, y0, x1, y1, top, bottom);
            return;
        }
        var key = (r, b);
        if (!rounded.TryGet(key, out var e))
        {
            var (alpha, side, edge) = ShapeMasks.Rounded(r, b);
            var t = Gpu.FromCoverage(alpha, side, side);
            e = rounded.Add(key, t, edge, (long)side * side * 2);
        }
        var side2 = e.Texture.Width;
        Quads.NineSlice(e.Texture.Id, x0, y0, x1, y1, e.Value, e.Value / (float)side2, top, bottom);
    }

    public void Ellipse(float x0, float y0, float x1, float y1, float borderPx, Rgba top, Rgba bottom)
    {
        var w = Math.Max(2, (int)MathF.Round(x1 - x0));
        var h = Math.Max(2, (int)MathF.Round(y1 - y0));
        var b = borderPx <= 0 ? 0 : Math.Max(1, (int)MathF.Round(borderPx));
        var key = (w, h, b);
        if (!ellipses.TryGet(key, out var e))
        {
            var t = Gpu.FromCoverage(ShapeMasks.Ellipse(w, h, b), w, h);
            e = ellipses.Add(key, t, 0, (long)w * h * 2);
        }
        var cx = (x0 + x1) / 2;
        var cy = (y0 + y1) / 2;
        Quads.Draw(e.Texture.Id, cx - w / 2f, cy - h / 2f, cx + w / 2f, cy + h / 2f, 0, 0, 1, 1, top, bottom);
    }

    /// <summary>Bytes of the shape masks held.</summary>
    public long TextureBytes => rounded.UsedBytes + ellipses.UsedBytes;

    public void EndFrame()
    {
        rounded.EndFrame();
        ellipses.EndFrame();
    }

    /// <summary>Compiles the mask caches' code off the window's thread (see <see cref="TextureCache{TKey,TValue}.WarmUp"/>).</summary>
    public void WarmUp()
    {
        rounded.WarmUp((0, 0), 0);
        ellipses.WarmUp((0, 0, 0), 0);
    }

    public void Dispose()
    {
        rounded.Dispose();
        ellipses.Dispose();
    }
}
