using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>The summary's look: a bonus heading only over a bonus, each block right under the one before, every item seen.</summary>
public class RewardSummaryTests
{
    private static Promocode_Excel Row(int coins, int cristal = 0, int skinToken = 0) =>
        new() { code = "TESTROW", coint = coins, cristal = cristal, skinToken = skinToken };

    /// <summary>A promo code of this row walked to its summary.</summary>
    private static RewardPlay Summary(Promocode_Excel row)
    {
        var play = new RewardPlay();
        play.Reward.promocode.promocode_List.Add(row);
        play.Grant(Type_Reward.promocode, play.Reward.promocode.promocode_List.Count - 1);
        while (!play.Shown(11))
        {
            play.Host.RunUntil(() => !play.Reward.no_click, 5);
            play.TapPanel();
        }
        play.Game.Advance(0.5);
        return play;
    }

    /// <summary>The gap between a block's lower edge and the next one's top, in canvas units.</summary>
    private static float Gap(Rect above, Rect below) => above.Y - below.YMax;

    [Fact]
    public void Without_a_bonus_there_is_no_bonus_heading_and_the_tiles_stand_under_the_main_heading()
    {
        using var play = Summary(Row(750));
        var add = play.Reward;
        Assert.False(add.bonus_mass.ActiveInHierarchy);
        Assert.False(play.Host.IsActive("addreward_panel/items/summary/main_mass/bonus_mass/title"));
        var heading = add.main_mass.Find("title").WorldRect;
        var coins = add.reward_add[0].WorldRect;
        Assert.InRange(Gap(heading, coins), 0, 40);
        // the block is as tall as what it shows: nothing reserved below the one row of tiles
        Assert.InRange(add.main_mass.WorldRect.Y, coins.Y - 1, coins.Y + 1);
    }

    [Fact]
    public void A_bonus_block_follows_the_main_tiles_with_no_gap_between()
    {
        using var play = Summary(Row(500, cristal: 30));
        var add = play.Reward;
        Assert.True(add.bonus_mass.ActiveInHierarchy);
        var coins = add.reward_add[0].WorldRect;
        var heading = add.bonus_mass.Find("title").WorldRect;
        var cristals = add.reward_add[14].WorldRect;
        Assert.InRange(Gap(coins, heading), 0, 40);
        Assert.InRange(Gap(heading, cristals), 0, 40);
        Assert.Equal("30", add.reward_add_t[13].Value);
    }

    [Fact]
    public void Skin_tokens_without_another_bonus_are_still_seen_in_the_summary()
    {
        // the bonus block is shown only for the other bonus kinds; the skin tokens' tile must not hide with it
        using var play = Summary(Row(200, skinToken: 30));
        var add = play.Reward;
        Assert.False(add.bonus_mass.ActiveSelf);
        Assert.True(add.reward_add[17].ActiveInHierarchy);
        Assert.Equal("30", add.skinToketEnd_t.Value);
        Assert.True(add.reward_add[0].ActiveInHierarchy);
    }
}
