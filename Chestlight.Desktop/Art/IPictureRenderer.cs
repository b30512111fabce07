using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Draws one family of pictures (the names under one prefix, such as "Ui/" or "Hero_skin/") procedurally.
/// A renderer may know only some of the names under its prefix; the others get the placeholder.
/// </summary>
public interface IPictureRenderer
{
    bool Knows(string name);

    /// <summary>Size in pixels the picture is drawn at (it is shown smaller through mipmaps).</summary>
    SKSizeI SizeOf(string name);

    /// <summary>Draws the picture on a transparent canvas of <see cref="SizeOf"/>.</summary>
    void Draw(string name, SKCanvas canvas, SKSizeI size);
}
