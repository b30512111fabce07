/*
 * Derives edges, centre and overlap from one stored corner and a size.
 */
using System.Numerics;

namespace Chestlight.Engine;

/// <summary>An axis-aligned rectangle in canvas units, y growing upwards (x, y is the lower-left corner).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);

    /// <summary>
    /// Edges are inclusive, so a point on a shared border is in both rects.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public Rect Intersect(Rect o)
    {
        var x0 = MathF.Max(X, o.X);
        var y0 = MathF.Max(Y, o.Y);
        var x1 = MathF.Min(XMax, o.XMax);
        var y1 = MathF.Min(YMax, o.YMax);
        // The clamp keeps a gap from giving a negative size: spans 0..10 and 20..30 yield X 20,
        // width 0.
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>
    /// Rects that merely touch intersect as empty.
    /// </summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
