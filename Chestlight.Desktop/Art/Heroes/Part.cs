using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>One piece of a figure, painted in the order it was added.</summary>
internal sealed class Part(SKPath path, SKColor color)
{
    public SKPath Path { get; } = path;
    public SKColor Color { get; set; } = color;
    public Finish Finish { get; set; } = Finish.Shaded;
    /// <summary>Takes part in the thick outer outline of the whole figure.</summary>
    public bool Outlined { get; set; } = true;
    /// <summary>Width of its own line; 0 draws none.</summary>
    public float Line { get; set; } = 5;
    /// <summary>Drawn clipped inside the part after its fill (patterns, markings).</summary>
    public Action<SKCanvas>? Overlay { get; set; }
    /// <summary>Line colour other than the figure's ink.</summary>
    public SKColor? LineColor { get; set; }
}
