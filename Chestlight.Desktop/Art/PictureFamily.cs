using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// A family of pictures drawn at a design size of their own: each known name has a routine that draws it on a
/// canvas scaled to that size, so the routines use fixed coordinates.
/// </summary>
public abstract class PictureFamily : IPictureRenderer
{
    private readonly Dictionary<string, (SKSizeI size, Action<SKCanvas> draw)> pictures = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => pictures.Keys;

    protected void Add(string name, int width, int height, Action<SKCanvas> draw) => pictures.Add(name, (new SKSizeI(width, height), draw));

    public bool Knows(string name) => pictures.ContainsKey(name);

    public SKSizeI SizeOf(string name) => pictures[name].size;

    public void Draw(string name, SKCanvas canvas, SKSizeI size)
    {
        var (design, draw) = pictures[name];
        canvas.Scale(size.Width / (float)design.Width, size.Height / (float)design.Height);
        draw(canvas);
    }
}
