namespace Chestlight.Engine;

/// <summary>
/// Returns queued draws in order, to force a given outcome in a test; each queued value must lie in the
/// asked range. When the queue is empty it falls back to a seeded generator (or fails, if strict).
/// </summary>
public sealed class ScriptedRandom(ulong fallbackSeed = 1, bool strict = false) : IRandomSource
{
    private readonly Queue<int> ints = new();
    private readonly Queue<float> floats = new();
    private readonly SeededRandom fallback = new(fallbackSeed);

    /// <summary>Every draw asked for, as (min, max, result), for tests that check what was drawn.</summary>
    public List<(int min, int max, int result)> Log { get; } = [];

    public ScriptedRandom Queue(params int[] draws)
    {
        foreach (var d in draws) ints.Enqueue(d);
        return this;
    }

    public ScriptedRandom QueueFloat(params float[] draws)
    {
        foreach (var d in draws) floats.Enqueue(d);
        return this;
    }

    public int Pending => ints.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        int r;
        if (ints.Count > 0)
        {
            r = ints.Dequeue();
            if (maxExclusive > minInclusive && (r < minInclusive || r >= maxExclusive))
                throw new InvalidOperationException($"scripted draw {r} is outside [{minInclusive}, {maxExclusive})");
        }
        else if (strict)
        {
            throw new InvalidOperationException($"no scripted draw left for [{minInclusive}, {maxExclusive})");
        }
        else
        {
            r = fallback.Range(minInclusive, maxExclusive);
        }
        Log.Add((minInclusive, maxExclusive, r));
        return r;
    }

    public float Range(float minInclusive, float maxExclusive) =>
        floats.Count > 0 ? floats.Dequeue() : fallback.Range(minInclusive, maxExclusive);
}
