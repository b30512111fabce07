/*
 * Stores a corner and a size and derives the far edges from them, so the edges follow any change
 * made through with.
 */
using System.Numerics;

namespace Chestlight.Engine;

/// <summary>An axis-aligned rectangle in canvas units, y growing upwards (x, y is the lower-left corner).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// <summary>
    /// Rectangles that don't overlap give size 0, never a negative one: x 0..10 against 15..20
    /// gives x0 = 15, x1 = 10, width 0.
    /// </summary>
    public Rect Intersect(Rect o)
    {
        var x0 = MathF.Max(x, o.x);
        var y0 = MathF.Max(y, o.y);
        var x1 = MathF.Min(xMax, o.xMax);
        var y1 = MathF.Min(yMax, o.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public bool IsEmpty => width <= 0 || height <= 0;
}
