namespace Chestlight.Engine;

/// <summary>
/// A picture asked for by name (null: a plain shape in the tint colour), tinted by <see cref="Graphic.Color"/>.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Picture name, such as "Hero_skin/Hero.SkinName_3_0"; null draws the shape only.</summary>
    public string? Sprite;
    public ImageShape Shape = ImageShape.Rectangle;
    public float CornerRadius;
    /// <summary>Keep the picture's proportions inside the rect.</summary>
    public bool PreserveAspect;
    /// <summary>Window into the picture in 0..1 units; values beyond 1 repeat it.</summary>
    public Rect UvRect = new(0, 0, 1, 1);
    public float BorderWidth;
    public Color BorderColor = Color.Clear;
    /// <summary>
    /// The picture points along the line (a back arrow): in a mirrored layout it turns round with the layout.
    /// Pictures of things (heroes, chests) leave it off and are never flipped.
    /// </summary>
    public bool MirrorWithLayout;
    /// <summary>When set, a vertical gradient from <see cref="Graphic.Color"/> (top) to this (bottom).</summary>
    public Color? GradientBottom;

    /// <summary>Whether the picture is drawn flipped left to right: by a negative scale, or turned round with a mirrored layout.</summary>
    public bool IsDrawnFlipped => GameObject != null && (GameObject.WorldScale.X < 0) != (MirrorWithLayout && GameObject.IsMirrored);
}
