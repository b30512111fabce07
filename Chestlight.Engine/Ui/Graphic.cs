namespace Chestlight.Engine;

/// <summary>Something drawn on its object's rect, with a tint, that may take pointer hits.</summary>
public abstract class Graphic : Component, IRaycastTarget
{
    public Color Color = Color.White;

    public bool RaycastTarget { get; set; } = true;
}
