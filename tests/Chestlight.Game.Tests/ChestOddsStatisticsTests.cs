using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// The odds the player is shown are the odds chests really roll. Many chests are rolled with a seeded source
/// through the real roll (nothing presented; the table drifts as in play); before each bonus roll the
/// shown odds of the table as it then stood give that roll's chance of every slot. Summed over all rolls they
/// give the expected count of each slot and its variance; every observed count must lie within 5 standard
/// deviations of it.
///
/// What this can and cannot catch: a slot's count moves by rolls × (width change) / 100001, against a standard
/// deviation of about √(rolls × p). With ~90 000 rolls a rule that moves a slot's width by a few hundred draws
/// fails: bounds shifted by a whole slot, the last slot losing its upper neighbour (slot 10 folded into 11),
/// the wrong table, bounds taken before normalising a drifted table. A bound off by a single draw (&lt; for ≤)
/// moves a count by about one and is out of reach of any sample; the boundary draws in the roll tests and
/// the weights tests pin those exactly.
/// </summary>
public class ChestOddsStatisticsTests
{
    // Left alone, a long run settles where some slots are never drawn (tickets and doublers fade to 0, and
    // gadget chests alone drive nothing to 0 too); many shorter runs from a new game's tables keep every slot in play.
    private const int Careers = 240, ChestsPerCareer = 250, Chests = Careers * ChestsPerCareer;
    private const double Tolerance = 5;

    [Theory]
    [InlineData(0, 101UL)]
    [InlineData(1, 202UL)]
    [InlineData(2, 303UL)]
    [InlineData(3, 404UL)]
    public void Bonus_rolls_land_on_each_slot_as_often_as_the_shown_odds_say(int kind, ulong seed)
    {
        using var play = new RewardPlay(new SeededRandom(seed));
        var add = play.Reward;
        var expected = new double[ChestWeights.Slots];
        var variance = new double[ChestWeights.Slots];
        var observed = new int[ChestWeights.Slots];
        var rolls = 0;
        var distinctTables = new HashSet<string>();
        add.bonus_rolled = (before, slot) =>
        {
            var odds = ChestWeights.Odds(before);
            for (var i = 0; i < odds.Length; i++)
            {
                expected[i] += odds[i];
                variance[i] += odds[i] * (1 - odds[i]);
            }
            observed[slot]++;
            rolls++;
            if (distinctTables.Count < 1000) distinctTables.Add(string.Join(",", before));
        };

        for (var career = 0; career < Careers; career++)
        {
            NewGame.InitialChestChance.CopyTo(RewardPlay.S.chest_chanсe);
            NewGame.InitialChestChanceBig.CopyTo(RewardPlay.S.chest_chanсe_big);
            for (var i = 0; i < ChestsPerCareer; i++) add.Roll_chest(kind);
        }

        // the table did drift, and every slot was expected often enough to be judged
        Assert.True(distinctTables.Count >= 1000, $"only {distinctTables.Count} tables seen");
        Assert.InRange(rolls, 50_000, 3 * Chests);
        Assert.All(expected, e => Assert.True(e > 100, $"a slot expected only {e:0} times"));

        var z = new double[ChestWeights.Slots];
        for (var i = 0; i < z.Length; i++) z[i] = (observed[i] - expected[i]) / Math.Sqrt(variance[i]);
        var report = string.Join("\n", Enumerable.Range(0, z.Length).Select(i => string.Create(CultureInfo.InvariantCulture,
            $"slot {i,2}: observed {observed[i],6}  expected {expected[i],9:0.0}  z {z[i],6:0.00}")));
        Assert.True(z.All(v => Math.Abs(v) <= Tolerance), $"{rolls} rolls\n{report}");
    }
}
