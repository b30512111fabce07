namespace Chestlight.Desktop.Text;

/// <summary>
/// Rasterised text as coverage masks stacked top to bottom in one buffer: the glyphs, then the outline (glyphs
/// widened by the outline) and the soft shadow when asked for. Each mask is tinted when drawn, so a colour
/// change or a fade costs nothing. Sizes are pixels; <see cref="Pad"/> is the empty margin around the block.
/// </summary>
public sealed class TextBitmap
{
    public required int Width { get; init; }
    public required int RegionHeight { get; init; }
    public required byte[] Alpha { get; init; }
    public required bool HasOutline { get; init; }
    public required bool HasShadow { get; init; }
    /// <summary>Pixels per box unit the block was drawn at.</summary>
    public required float Scale { get; init; }
    public required int Pad { get; init; }

    /// <summary>Blank rows between two masks, so filtering never bleeds one into the next.</summary>
    public const int Gap = 2;

    public int Regions => 1 + (HasOutline ? 1 : 0) + (HasShadow ? 1 : 0);
    public int Height => Regions * RegionHeight + (Regions - 1) * Gap;
    public int FillRegion => 0;
    public int OutlineRegion => HasOutline ? 1 : -1;
    public int ShadowRegion => HasShadow ? Regions - 1 : -1;
    public int RegionTop(int region) => region * (RegionHeight + Gap);
}
