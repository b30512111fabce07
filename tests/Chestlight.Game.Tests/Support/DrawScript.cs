using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// A random source that plays back draws given with their range: each draw asked for must ask for exactly the
/// next queued range, so a wrong bound fails instead of passing with a value that happens to fit. While
/// <see cref="Strict"/> is off and nothing is queued it falls back to a seeded generator (start-up, menus).
/// </summary>
public sealed class DrawScript(ulong seed = 7) : IRandomSource
{
    private readonly Queue<(int min, int max, int value)> queue = new();
    private readonly SeededRandom fallback = new(seed);

    /// <summary>Every draw made while it was on: an unscripted draw fails.</summary>
    public bool Strict { get; set; }

    public int Pending => queue.Count;

    /// <summary>The ranges and values drawn from the script, in order.</summary>
    public List<(int min, int max, int value)> Drawn { get; } = [];

    /// <summary>Queues draws written as "max:value" for [0, max) or "min-max:value" for [min, max), separated by spaces.</summary>
    public DrawScript Queue(string draws)
    {
        foreach (var token in draws.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (range, value) = (token[..token.IndexOf(':')], int.Parse(token[(token.IndexOf(':') + 1)..], CultureInfo.InvariantCulture));
            var dash = range.IndexOf('-');
            var min = dash < 0 ? 0 : int.Parse(range[..dash], CultureInfo.InvariantCulture);
            var max = int.Parse(dash < 0 ? range : range[(dash + 1)..], CultureInfo.InvariantCulture);
            if (value < min || value >= max) throw new ArgumentException($"{token}: the value is outside its range");
            queue.Enqueue((min, max, value));
        }
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (queue.Count == 0)
        {
            if (Strict) throw new InvalidOperationException($"an unscripted draw from [{minInclusive}, {maxExclusive})");
            return fallback.Range(minInclusive, maxExclusive);
        }
        var (min, max, value) = queue.Dequeue();
        if (min != minInclusive || max != maxExclusive)
            throw new InvalidOperationException($"a draw from [{minInclusive}, {maxExclusive}) where the script has [{min}, {max}):{value}");
        Drawn.Add((min, max, value));
        return value;
    }

    public float Range(float minInclusive, float maxExclusive) => fallback.Range(minInclusive, maxExclusive);
}
