namespace Chestlight.Desktop.Art.Heroes;

/// <summary>
/// A tiny seeded generator (splitmix64) for the art's small choices: the same seed gives the same picture
/// on every machine and every run, whatever else draws pictures meanwhile.
/// </summary>
internal struct Dice
{
    private ulong state;

    public Dice(int seed, int salt = 0) => state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)salt * 0xC2B2AE3D27D4EB4FUL ^ 0x632BE59BD9B4E019UL;

    public ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, n).</summary>
    public int Int(int n) => n <= 1 ? 0 : (int)(Next() % (ulong)n);

    /// <summary>Uniform in [0, 1).</summary>
    public float Float() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float a, float b) => a + (b - a) * Float();

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(items.Count)];
}
