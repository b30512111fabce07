using System.Runtime.InteropServices;
using Raylib_cs;

namespace Chestlight.Desktop.Rendering;

/// <summary>Uploads pixels made on the CPU as Raylib textures.</summary>
internal static unsafe class Gpu
{
    /// <summary>A coverage mask as a white texture whose alpha is the coverage (tinted when drawn).</summary>
    public static Texture2D FromCoverage(ReadOnlySpan<byte> alpha, int width, int height, bool smooth = true)
    {
        // the upload's pixels live only for the call: unmanaged, so a large label's copy goes straight back to
        // the system instead of staying on the managed heap for the rest of the run
        var count = width * height;
        var p = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, count * 2));
        Texture2D t;
        try
        {
            for (var i = 0; i < count; i++)
            {
                p[2 * i] = 255;
                p[2 * i + 1] = alpha[i];
            }
            var img = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            t = Raylib.LoadTextureFromImage(img);
        }
        finally
        {
            NativeMemory.Free(p);
        }
        Raylib.SetTextureFilter(t, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    /// <summary>
    /// A picture as a straight-alpha RGBA texture from one of its levels down (nothing is computed here: the
    /// levels come made).
    /// </summary>
    public static Texture2D FromPixels(Art.PicturePixels pixels, int level, bool repeat)
    {
        var (w, h) = Art.PicturePixels.LevelSize(pixels.Width, pixels.Height, level);
        var levels = pixels.Levels - level;
        var img = new Image { Data = (void*)pixels.LevelData(level), Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        var t = Raylib.LoadTextureFromImage(img);
        Raylib.SetTextureFilter(t, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return t;
    }

    public static long Bytes(Texture2D t, int bytesPerPixel) => (long)t.Width * t.Height * bytesPerPixel * (t.Mipmaps > 1 ? 4 : 3) / 3;
}
