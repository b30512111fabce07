namespace Chestlight.Game;

/// <summary>
/// Arithmetic for amounts kept in the record: a sum stops at the largest (or smallest) value an int holds
/// instead of wrapping round, so a full purse never turns negative.
/// </summary>
public static class Amounts
{
    public static int Sum(int a, int b)
    {
        var s = (long)a + b;
        return s > int.MaxValue ? int.MaxValue : s < int.MinValue ? int.MinValue : (int)s;
    }

    /// <summary>Adds <paramref name="amount"/> (which may be negative) to a field of the record, saturating.</summary>
    public static void Add(ref int field, int amount) => field = Sum(field, amount);
}
