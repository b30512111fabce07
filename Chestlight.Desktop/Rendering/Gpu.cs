using Raylib_cs;
using SkiaSharp;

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

    /// <summary>A Skia bitmap (any alpha type) as a straight-alpha RGBA texture, with mipmaps for drawing smaller.</summary>
    public static Texture2D FromBitmap(SKBitmap bitmap, bool repeat)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var straight = new SKBitmap(info);
        using (var pm = bitmap.PeekPixels())
            pm.ReadPixels(info, straight.GetPixels(), info.RowBytes);
        Texture2D t;
        var img = new Image { Data = (void*)straight.GetPixels(), Width = info.Width, Height = info.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        t = Raylib.LoadTextureFromImage(img);
        Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return t;
    }

    public static long Bytes(Texture2D t, int bytesPerPixel) => (long)t.Width * t.Height * bytesPerPixel * (t.Mipmaps > 1 ? 4 : 3) / 3;
}
