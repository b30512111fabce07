using System.Runtime.InteropServices;
using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// A drawn picture ready for the GPU: straight-alpha RGBA with its whole chain of smaller levels (each half the
/// one before, averaged with the alpha applied so edges do not darken), in one block of native memory that is
/// given back once uploaded. Made on the worker that drew the picture: the window's thread only copies it up,
/// where making the levels there took the software renderer tens of milliseconds a picture.
/// </summary>
public sealed unsafe class PicturePixels : IDisposable
{
    private byte* data;

    private PicturePixels(int width, int height, int levels, long bytes)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Bytes = bytes;
        data = (byte*)NativeMemory.Alloc((nuint)bytes);
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Levels in the chain, the full-size one included.</summary>
    public int Levels { get; }
    public long Bytes { get; }

    /// <summary>The chain, level after level, as Raylib takes an image with mipmaps.</summary>
    public IntPtr Data => data != null ? (IntPtr)data : throw new ObjectDisposedException(nameof(PicturePixels));

    /// <summary>Size of a level: halved (rounded down) from the one before, never below 1.</summary>
    public static (int w, int h) LevelSize(int width, int height, int level) => (Math.Max(1, width >> level), Math.Max(1, height >> level));

    public static int LevelCount(int width, int height)
    {
        var n = 1;
        while ((width >> n) > 0 || (height >> n) > 0) n++;
        return n;
    }

    /// <summary>One level's pixels.</summary>
    public ReadOnlySpan<byte> Level(int level)
    {
        var (lw, lh) = LevelSize(Width, Height, level);
        return new ReadOnlySpan<byte>((byte*)LevelData(level), lw * lh * 4);
    }

    /// <summary>Where a level starts (the smaller levels follow it).</summary>
    public IntPtr LevelData(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, Levels);
        long offset = 0;
        for (var i = 0; i < level; i++)
        {
            var (w, h) = LevelSize(Width, Height, i);
            offset += (long)w * h * 4;
        }
        return Data + (nint)offset;
    }

    /// <summary>The chain of a premultiplied picture.</summary>
    public static PicturePixels From(SKBitmap picture)
    {
        var w = Math.Max(1, picture.Width);
        var h = Math.Max(1, picture.Height);
        var levels = LevelCount(w, h);
        long bytes = 0;
        for (var i = 0; i < levels; i++)
        {
            var (lw, lh) = LevelSize(w, h, i);
            bytes += (long)lw * lh * 4;
        }
        var result = new PicturePixels(w, h, levels, bytes);
        var at = result.data;
        var level = picture;
        try
        {
            for (var i = 0; i < levels; i++)
            {
                if (i > 0)
                {
                    // halving with linear filtering averages each 2 x 2 block, in premultiplied colour
                    var (lw, lh) = LevelSize(w, h, i);
                    var smaller = new SKBitmap(new SKImageInfo(lw, lh, SKColorType.Rgba8888, SKAlphaType.Premul));
                    level.ScalePixels(smaller, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                    if (!ReferenceEquals(level, picture)) level.Dispose();
                    level = smaller;
                }
                var info = new SKImageInfo(level.Width, level.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using (var pm = level.PeekPixels())
                    pm.ReadPixels(info, (IntPtr)at, info.RowBytes);
                at += info.BytesSize64;
            }
        }
        catch
        {
            result.Dispose();
            throw;
        }
        finally
        {
            if (!ReferenceEquals(level, picture)) level.Dispose();
        }
        return result;
    }

    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
        GC.SuppressFinalize(this);
    }

    ~PicturePixels()
    {
        if (data != null) NativeMemory.Free(data);
    }
}
