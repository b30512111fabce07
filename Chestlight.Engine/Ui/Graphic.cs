namespace Chestlight.Engine;

/// <summary>Something drawn on its object's rect, with a tint, that may take pointer hits.</summary>
public abstract class Graphic : Component, IRaycastTarget
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    public bool RaycastTarget => raycastTarget;
}
