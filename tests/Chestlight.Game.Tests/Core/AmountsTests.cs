/*
 * Checks that Sum and the in-place Add agree and stop at the ends of the int range instead of
 * wrapping, so int.MaxValue plus 23 stays int.MaxValue.
 */
namespace Chestlight.Game.Tests.Core;

public class AmountsTests
{
    [Theory]
    [InlineData(5, 7, 12)]
    [InlineData(int.MaxValue, 23, int.MaxValue)]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(int.MaxValue, int.MinValue, -1)]
    [InlineData(10, -30, -20)]
    public void Sums_stop_at_the_ends_of_the_range(int a, int b, int expected)
    {
        Assert.Equal(expected, Amounts.Sum(a, b));
        var field = a;
        Amounts.Add(ref field, b);
        Assert.Equal(expected, field);
    }
}
