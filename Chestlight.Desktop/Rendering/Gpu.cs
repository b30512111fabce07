using Raylib_cs;

namespace Chestlight.Desktop.Rendering;

/// <summary>Uploads pixels made on the CPU as Raylib textures.</summary>
internal static unsafe class Gpu
{
    private static byte[] scratch = new byte[4096];

    /// <summary>A coverage mask as a white texture whose alpha is the coverage (tinted when drawn).</summary>
    public static Texture2D FromCoverage(ReadOnlySpan<byte> alpha, int width, int height, bool smooth = true)
    {
        var need = width * height * 2;
        if (scratch.Length < need) scratch = new byte[need];
        for (var i = 0; i < width * height; i++)
        {
            scratch[2 * i] = 255;
            scratch[2 * i + 1] = alpha[i];
        }
        Texture2D t;
        fixed (byte* p = scratch)
        {
            var img = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            t = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(t, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        if (scratch.Length > 16 << 20) scratch = new byte[4096];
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
