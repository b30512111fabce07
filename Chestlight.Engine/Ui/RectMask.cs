namespace Chestlight.Engine;

/// <summary>Clips everything under its object to the object's rect, for drawing and for hits.</summary>
public sealed class RectMask : Component
{
}
