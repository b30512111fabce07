namespace Chestlight.Game;

/// <summary>
/// The arithmetic of the 12-slot drop tables, shared by the chest roll and the odds shown to the player so the
/// shown odds are the true ones: normalisation in single precision with truncation toward zero, cumulative
/// bounds, and the slot a draw in [0, 100001) selects.
/// </summary>
public static class ChestWeights
{
    public const int Slots = 12;
    public const int Total = 100000;
    /// <summary>Draws are uniform in [0, DrawRange).</summary>
    public const int DrawRange = 100001;

    /// <summary>Scales the table so it sums to 100000 or slightly less (the sum is taken once, before any value changes).</summary>
    public static void Normalize(int[] table)
    {
        var sum = 0;
        for (var i = 0; i < table.Length; i++) sum += table[i];
        var s = (float)sum;
        for (var i = 0; i < table.Length; i++) table[i] = (int)((float)table[i] / s * 100000f);
    }

    /// <summary>c[i] = the sum of slots 0..i.</summary>
    public static void Cumulative(int[] table, int[] bounds)
    {
        var acc = 0;
        for (var i = 0; i < Slots; i++)
        {
            acc += table[i];
            bounds[i] = acc;
        }
    }

    /// <summary>Slot 0 below c[0], slot k for c[k-1] ≤ b &lt; c[k], slot 11 for every b ≥ c[10].</summary>
    public static int Select(int[] bounds, int b)
    {
        if (b < bounds[0]) return 0;
        for (var k = 1; k <= 10; k++)
            if (b >= bounds[k - 1] && b < bounds[k]) return k;
        return 11;
    }

    /// <summary>
    /// The chance of each slot on the next roll from this table, after the roll's own normalisation:
    /// slot widths over the draw range, slot 11 also taking every draw above the table's sum.
    /// </summary>
    public static double[] Odds(int[] table)
    {
        var t = (int[])table.Clone();
        Normalize(t);
        var c = new int[Slots];
        Cumulative(t, c);
        var odds = new double[Slots];
        var lower = 0;
        for (var k = 0; k <= 10; k++)
        {
            odds[k] = Math.Max(0, c[k] - lower) / (double)DrawRange;
            lower = Math.Max(lower, c[k]);
        }
        odds[11] = (DrawRange - Math.Max(0, c[10])) / (double)DrawRange;
        return odds;
    }
}
