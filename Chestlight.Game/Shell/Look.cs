using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// One look of a picture that switches between states (on and off, chosen and normal): its tint and, when
/// set, its picture. Without a picture the host draws the image's shape in the tint.
/// </summary>
public readonly record struct Look(Color color, string? sprite = null)
{
    public void Apply(Image image)
    {
        image.Color = color;
        if (sprite != null) image.Sprite = sprite;
    }

    /// <summary>Whether the image shows this look now.</summary>
    public bool IsOn(Image image) => image.Color == color && (sprite == null || image.Sprite == sprite);
}
