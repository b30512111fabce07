/*
 * Pins the chest weight arithmetic: a table is normalised in place, turned into running bounds,
 * and then read as a slot or as odds. Draws run from 0 to 100000, which is 100001 values, so
 * whatever a table leaves uncovered falls to the last slot.
 */
namespace Chestlight.Game.Tests;

public class ChestWeightsTests
{
    [Fact]
    public void Normalising_the_initial_tables_truncates_in_single_precision()
    {
        // Normalize rewrites its argument, so a clone keeps the shared table intact for the other
        // tests.
        var big = (int[])NewGame.InitialChestChanceBig.Clone();
        ChestWeights.Normalize(big);
        Assert.Equal([54316, 5334, 2666, 1334, 666, 334, 233, 116, 20000, 2000, 7000, 6000], big);
        Assert.Equal(99999, big.Sum());
        var small = (int[])NewGame.InitialChestChance.Clone();
        ChestWeights.Normalize(small);
        Assert.Equal(NewGame.InitialChestChance, small);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(66986, 0)]
    [InlineData(66987, 1)]
    [InlineData(70986, 1)]
    [InlineData(70987, 2)]
    [InlineData(90999, 10)]
    [InlineData(91000, 11)]
    [InlineData(99999, 11)]
    [InlineData(100000, 11)]
    public void A_draw_selects_its_slot_by_the_cumulative_bounds(int draw, int slot)
    {
        // Draw 66986 still falls in slot 0, while 66987 opens slot 1, which is 4000 draws wide.
        var c = new int[12];
        ChestWeights.Cumulative(NewGame.InitialChestChance, c);
        Assert.Equal(slot, ChestWeights.Select(c, draw));
    }

    [Fact]
    public void Odds_are_the_slot_widths_over_the_draw_range_and_sum_to_one()
    {
        var odds = ChestWeights.Odds(NewGame.InitialChestChanceBig);
        Assert.Equal(1.0, odds.Sum(), 9);
        Assert.Equal(10683 / 100001.0, odds[1..8].Sum(), 9);
        Assert.Equal(54316 / 100001.0, odds[0], 9);
        // slot 11 takes the draws above the normalised table's sum (99999) as well
        Assert.Equal((6000 + 2) / 100001.0, odds[11], 9);
        Assert.Equal(8013 / 100001.0, ChestWeights.Odds(NewGame.InitialChestChance)[1..8].Sum(), 9);
    }
}
