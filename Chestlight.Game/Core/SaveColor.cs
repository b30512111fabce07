using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>A colour as the saved document holds it: four floats r, g, b, a.</summary>
public sealed class SaveColor
{
    public float r, g, b, a;

    public SaveColor()
    {
    }

    public SaveColor(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static SaveColor White => new(1, 1, 1, 1);

    public bool Equals(Color c) => r == c.R && g == c.G && b == c.B && a == c.A;

    public bool IsZero => r == 0 && g == 0 && b == 0 && a == 0;

    public Color ToColor() => new(r, g, b, a);

    public static SaveColor From(Color c) => new(c.R, c.G, c.B, c.A);
}
