using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Desktop.Rendering;

/// <summary>
/// The canvas fitted into the window: one scale for both axes, centred, bars on the long side. Canvas y grows
/// up, window y grows down.
/// </summary>
public struct Letterbox
{
    public float Scale;
    public float OffsetX;
    public float OffsetY;
    public int WindowWidth;
    public int WindowHeight;

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var s = MathF.Min(w / Scene.CanvasSize.X, h / Scene.CanvasSize.Y);
        return new Letterbox
        {
            Scale = s,
            OffsetX = (w - Scene.CanvasSize.X * s) / 2,
            OffsetY = (h - Scene.CanvasSize.Y * s) / 2,
            WindowWidth = w,
            WindowHeight = h,
        };
    }

    public readonly float ScreenX(float canvasX) => OffsetX + canvasX * Scale;

    public readonly float ScreenY(float canvasY) => OffsetY + (Scene.CanvasSize.Y - canvasY) * Scale;

    public readonly Vector2 ToCanvas(Vector2 screen) =>
        new((screen.X - OffsetX) / Scale, Scene.CanvasSize.Y - (screen.Y - OffsetY) / Scale);

    /// <summary>The canvas area in window pixels: x, y (top), width, height.</summary>
    public readonly (float x, float y, float w, float h) CanvasOnScreen =>
        (OffsetX, OffsetY, Scene.CanvasSize.X * Scale, Scene.CanvasSize.Y * Scale);
}
