/*
 * Computes palette colours channel by channel; Light and Shade go through Mix with a target that
 * has the input's alpha, so they leave opacity alone.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>Colour arithmetic for the figures' palettes.</summary>
internal static class Hue
{
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Keep t within 0 to 1 so channels stay in byte range; casts drop fractions, so 0 to 255 at
    /// 0.5 gives 127.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Darker and a little cooler, the way shade reads in cartoons.</summary>
    public static SKColor Shade(SKColor c, float t) => Mix(c, new SKColor(0x2A, 0x1A, 0x4A, c.Alpha), t);

    public static SKColor Alpha(SKColor c, byte a) => c.WithAlpha(a);

    /// <summary>
    /// A literal 1 binds to the byte overload, almost transparent; 1f here is opaque.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255, 0, 255));

    public static float Distance(SKColor a, SKColor b)
    {
        float dr = a.Red - b.Red, dg = a.Green - b.Green, db = a.Blue - b.Blue;
        return MathF.Sqrt(dr * dr + dg * dg + db * db);
    }

    public static float Luma(SKColor c) => (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue) / 255f;

    /// <summary>The colour turned by some degrees of hue.</summary>
    public static SKColor Turn(SKColor c, float degrees)
    {
        c.ToHsl(out var h, out var s, out var l);
        // The remainder keeps its sign, hence the added 360: hue 10 turned by -30 gives -20, then
        // 340.
        return SKColor.FromHsl(((h + degrees) % 360 + 360) % 360, s, l, c.Alpha);
    }
}
