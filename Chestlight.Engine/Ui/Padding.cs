namespace Chestlight.Engine;

/// <summary>Inner space of a layout group, in canvas units.</summary>
public record struct Padding(float left, float right, float top, float bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
}
