namespace Chestlight.Engine;

/// <summary>
/// A picture asked for by name (null: a plain shape in the tint colour), tinted by <see cref="Graphic.color"/>.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Picture name, such as "Hero_skin/Hero.SkinName_3_0"; null draws the shape only.</summary>
    public string? sprite;
    public ImageShape shape = ImageShape.Rectangle;
    public float cornerRadius;
    /// <summary>Keep the picture's proportions inside the rect.</summary>
    public bool preserveAspect;
    /// <summary>Window into the picture in 0..1 units; values beyond 1 repeat it.</summary>
    public Rect uvRect = new(0, 0, 1, 1);
    public float borderWidth;
    public Color borderColor = Color.Clear;
    /// <summary>
    /// The picture points along the line (a back arrow): in a mirrored layout it turns round with the layout.
    /// Pictures of things (heroes, chests) leave it off and are never flipped.
    /// </summary>
    public bool mirrorWithLayout;
    /// <summary>When set, a vertical gradient from <see cref="Graphic.color"/> (top) to this (bottom).</summary>
    public Color? gradientBottom;

    /// <summary>Whether the picture is drawn flipped left to right: by a negative scale, or turned round with a mirrored layout.</summary>
    public bool IsDrawnFlipped => gameObject != null && (gameObject.WorldScale.X < 0) != (mirrorWithLayout && gameObject.IsMirrored);
}
