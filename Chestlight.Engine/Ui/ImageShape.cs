namespace Chestlight.Engine;

/// <summary>How an image without a picture (or its backing) is shaped.</summary>
public enum ImageShape
{
    Rectangle,
    Rounded,
    Ellipse,
}
