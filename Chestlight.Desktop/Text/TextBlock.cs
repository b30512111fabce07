namespace Chestlight.Desktop.Text;

/// <summary>Laid-out text: its lines in order, the size it ended up with, and its extent, in the box's units.</summary>
public sealed class TextBlock
{
    public TextBlock(ShapedLine[] lines, float size, float lineHeight)
    {
        Lines = lines;
        Size = size;
        LineHeight = lineHeight;
        var w = 0f;
        foreach (var l in lines) w = MathF.Max(w, l.Width * size);
        Width = w;
        Height = lines.Length * lineHeight;
    }

    public ShapedLine[] Lines { get; }
    /// <summary>Font size after any shrinking.</summary>
    public float Size { get; }
    public float LineHeight { get; }
    /// <summary>Width of the longest line.</summary>
    public float Width { get; }
    public float Height { get; }
}
