using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// A small, fast generator (xoshiro128**). Seeded, it gives the same draws every run; the game
/// seeds it from the system's entropy.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private uint s0, s1, s2, s3;

    public SeededRandom(ulong seed)
    {
        // splitmix64 spreads any seed, even 0, over the four words
        ulong Next()
        {
            seed += 0x9E3779B97F4A7C15UL;
            var z = seed;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
        var a = Next();
        var b = Next();
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>A generator seeded from the operating system's entropy.</summary>
    public static SeededRandom FromEntropy()
    {
        // a new Guid takes its bits straight from the system's random source; the cryptography library (several
        // megabytes, loaded on first use) is not needed for a game's dice
        Span<byte> b = stackalloc byte[16];
        Guid.NewGuid().TryWriteBytes(b);
        return new SeededRandom(BitConverter.ToUInt64(b) ^ BitConverter.ToUInt64(b[8..]));
    }

    private uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (ulong)((long)maxExclusive - minInclusive);
        // unbiased: reject the short tail of the 32-bit range
        var limit = uint.MaxValue - (uint)((((ulong)uint.MaxValue) + 1) % span);
        uint v;
        do v = NextUInt(); while (v > limit);
        return (int)(minInclusive + (long)(v % span));
    }

    public float Range(float minInclusive, float maxExclusive)
    {
        var unit = (NextUInt() >> 8) * (1f / (1 << 24));
        return minInclusive + (maxExclusive - minInclusive) * unit;
    }
}
