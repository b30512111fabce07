using System.Numerics;
using Chestlight.Desktop.Text;
using Chestlight.Engine;

namespace Chestlight.Desktop.Rendering;

/// <summary>A cached label: its layout and the masks' texture geometry.</summary>
internal sealed class TextEntry(TextBlock block, TextBitmap bitmap)
{
    public TextBlock Block { get; } = block;
    public int Width { get; } = bitmap.Width;
    public int RegionHeight { get; } = bitmap.RegionHeight;
    public int Height { get; } = bitmap.Height;
    public int FillTop { get; } = bitmap.RegionTop(bitmap.FillRegion);
    public int OutlineTop { get; } = bitmap.HasOutline ? bitmap.RegionTop(bitmap.OutlineRegion) : -1;
    public int ShadowTop { get; } = bitmap.HasShadow ? bitmap.RegionTop(bitmap.ShadowRegion) : -1;
    public float Scale { get; } = bitmap.Scale;
    public int Pad { get; } = bitmap.Pad;
}

/// <summary>
/// Draws labels: the text is laid out and rasterised once per distinct look and kept as a texture; a steady
/// frame only looks it up and draws up to three tinted quads (shadow, outline, glyphs).
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private readonly TextLayouter layouter;
    private readonly TextRasterizer rasterizer;
    private readonly TextureCache<TextKey, TextEntry> cache = new(48L << 20);

    public TextRenderer(FontSet fonts)
    {
        layouter = new TextLayouter(new TextShaper(fonts));
        rasterizer = new TextRasterizer(fonts);
    }

    public HanForms Han { get; set; }
    public int CachedCount => cache.Count;
    public long CachedBytes => cache.UsedBytes;
    /// <summary>Labels laid out and rasterised so far (a steady frame adds none).</summary>
    public int Misses { get; private set; }

    public static float AlignX(TextAnchor a) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    /// <summary>Share of the free height above the block: 0 top, 0.5 middle, 1 bottom.</summary>
    public static float AlignY(TextAnchor a) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    /// <summary>
    /// Where a laid-out block of <paramref name="blockW"/> × <paramref name="blockH"/> sits in a label's rect of
    /// <paramref name="rectSize"/>: its top-left corner from the rect's top-left, in the rect's units. The
    /// label's padding and alignment are read as drawn, so a mirrored label starts at its right.
    /// </summary>
    public static Vector2 BlockOffset(Engine.Text t, Vector2 rectSize, float blockW, float blockH)
    {
        var pad = t.EffectivePadding;
        var align = t.EffectiveAlignment;
        var boxW = rectSize.X - pad.Left - pad.Right;
        var boxH = rectSize.Y - pad.Top - pad.Bottom;
        return new Vector2(pad.Left + (boxW - blockW) * AlignX(align), pad.Top + (boxH - blockH) * AlignY(align));
    }

    /// <summary>The interface's direction (paragraphs in it follow <see cref="Bidi.ParagraphLevel"/>).</summary>
    public bool RightToLeft { get; set; }

    /// <summary>The layouter labels are measured with (the size groups measure with it too).</summary>
    public TextLayouter Layouter => layouter;

    /// <summary>
    /// The label's cached entry at this raster scale (pixels per unit of its box), made when missing.
    /// <paramref name="sizeScale"/> is the share of its size a size group leaves it (1: its own size).
    /// </summary>
    public TextureCache<TextKey, TextEntry>.Entry? Resolve(Engine.Text t, float boxW, float boxH, float scale, float sizeScale = 1)
    {
        if (string.IsNullOrEmpty(t.Value)) return null;
        var key = KeyOf(t, boxW, boxH, scale, sizeScale);
        if (cache.TryGet(key, out var e)) return e;
        if (ahead.Remove(key, out var made)) AheadUsed++;
        else
        {
            Misses++;
            made = Make(t, key, boxW, boxH);
        }
        var (block, bitmap) = made;
        var tex = Gpu.FromCoverage(bitmap.Alpha, bitmap.Width, bitmap.Height);
        return cache.Add(key, tex, new TextEntry(block, bitmap), (long)bitmap.Width * bitmap.Height * 2);
    }

    // labels laid out and rasterised before the window was open, waiting for their textures
    private readonly Dictionary<TextKey, (TextBlock, TextBitmap)> ahead = [];

    /// <summary>
    /// Lays out and rasterises a label as <see cref="Resolve"/> would, without its texture, which needs the window:
    /// the first <see cref="Resolve"/> of the same look only uploads it. For the thread that makes the renderer,
    /// before the window's thread draws with it.
    /// </summary>
    public void MakeAhead(Engine.Text t, float boxW, float boxH, float scale, float sizeScale = 1)
    {
        if (string.IsNullOrEmpty(t.Value)) return;
        var key = KeyOf(t, boxW, boxH, scale, sizeScale);
        if (ahead.ContainsKey(key) || cache.TryGet(key, out _)) return;
        Misses++;
        AheadMade++;
        ahead[key] = Make(t, key, boxW, boxH);
    }

    /// <summary>Compiles the label cache's code off the window's thread (see <see cref="TextureCache{TKey,TValue}.WarmUp"/>).</summary>
    public void WarmUp()
    {
        var key = new TextKey("", 0, false, false, false, 1, 0, 0, 0, 0, false, 1, Han);
        cache.WarmUp(key, null!);
        ahead.Remove(key, out _);
    }

    /// <summary>Labels made ahead, and those of them a frame then drew (the others' text or the window's size changed first).</summary>
    public int AheadMade { get; private set; }
    public int AheadUsed { get; private set; }

    private TextKey KeyOf(Engine.Text t, float boxW, float boxH, float scale, float sizeScale)
    {
        var q = MathF.Max(1f / 64, MathF.Round(scale * 64) / 64);
        var ax = (byte)(AlignX(t.EffectiveAlignment) * 2);
        return new TextKey(t.Value, t.FontSize * sizeScale, t.Bold, t.Wrap, t.AutoShrink, t.LineSpacing, ax,
            t.Wrap || t.AutoShrink ? boxW : 0, t.AutoShrink ? boxH : 0, MathF.Max(0, t.OutlineWidth), t.Shadow, q, Han, RightToLeft);
    }

    private (TextBlock, TextBitmap) Make(Engine.Text t, TextKey key, float boxW, float boxH)
    {
        var style = new TextStyle(key.Size, key.Bold, key.Wrap, key.Shrink, t.LineSpacing, Han, RightToLeft);
        var block = layouter.Layout(t.Value, style, boxW, boxH);
        var bitmap = rasterizer.Rasterize(block, key.Bold, key.AlignX, key.Scale, key.Outline * (block.Size / MathF.Max(0.01f, t.FontSize)), key.Shadow);
        return (block, bitmap);
    }

    public TextShaper Shaper => layouter.Shaper;

    /// <summary>The label's layout in its box, as drawn, without drawing it (for finding a point in it).</summary>
    public TextBlock? Layout(Engine.Text t, float boxW, float boxH, float sizeScale = 1)
    {
        if (string.IsNullOrEmpty(t.Value)) return null;
        var style = new TextStyle(t.FontSize * sizeScale, t.Bold, t.Wrap, t.AutoShrink, t.LineSpacing, Han, RightToLeft);
        return layouter.Layout(t.Value, style, boxW, boxH);
    }

    public void EndFrame()
    {
        // what the first frame did not ask for is not asked for later
        ahead.Clear();
        cache.EndFrame();
    }

    public void Dispose() => cache.Dispose();
}
