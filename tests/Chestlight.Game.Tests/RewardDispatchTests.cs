/*
 * Checks what a reward grant does to the saved balances and to the reward panel. A test builds its
 * own RewardPlay, calls Grant with a kind and a value, and then reads the record through
 * RewardPlay.S, the visible object through Shown(index) and the labels through play.Reward. The
 * amounts reach the record during the grant, so later taps only move the presentation on and must
 * leave the balances alone. TapAfter lets time pass before tapping, which is how the tests find
 * the moment a screen starts to accept taps. A promo code is the long case: its coins, its bonus
 * items one by one, then a summary.
 */
using System.Numerics;

namespace Chestlight.Game.Tests;

public class RewardDispatchTests
{
    [Fact]
    public void Coins_are_added_when_the_panel_opens_and_the_first_tap_after_the_block_closes_it()
    {
        using var play = new RewardPlay();
        // Read first because the check is on the difference, so the test does not depend on the
        // balance a new record starts with.
        var before = RewardPlay.S.coint_count;
        var coins = new List<int>();
        // Subscribed before the grant, since the event is raised while Grant runs. The list
        // catches a second raise as well as a wrong amount.
        Event_manager.new_coint_event += coins.Add;
        play.Grant(Type_Reward.coins, 500);

        // The coins are already in the balance while the panel is still open, so nothing depends
        // on the player's tap.
        Assert.Equal(before + 500, RewardPlay.S.coint_count);
        Assert.Equal([500], coins);
        Assert.True(play.PanelOpen);
        Assert.Equal(panel.addreward, (panel)play.Nav.open_panel);
        Assert.True(play.Shown(4));
        Assert.Equal("+500", play.Reward.count_coint_t.Value);

        // This tap comes 0.3 s after the grant and is dropped. The next comes at 0.55 s and closes
        // the panel, so the block must end between those two times.
        play.TapAfter(0.3);
        Assert.True(play.PanelOpen);
        play.TapAfter(0.25);
        Assert.False(play.PanelOpen);
        Assert.Equal(1, play.Closes);
        Assert.Equal(panel.main, (panel)play.Nav.open_panel);
        // Read again after the close to prove that closing does not add the 500 a second time.
        Assert.Equal(before + 500, RewardPlay.S.coint_count);
    }

    [Fact]
    public void A_tap_inside_a_block_is_ignored_not_kept_for_later()
    {
        using var play = new RewardPlay();
        play.Grant(Type_Reward.cristal, 40);
        play.TapAfter(0.2);
        // A full second passes with no new tap. Had the early tap been stored, the panel would
        // close here and Closes would be 1.
        play.Game.Advance(1);
        Assert.True(play.PanelOpen);
        Assert.Equal(0, play.Closes);
        play.TapPanel();
        Assert.False(play.PanelOpen);
    }

    [Fact]
    public void A_reward_that_asks_for_no_advert_clears_the_flag_and_the_next_one_is_gated_again()
    {
        using var play = new RewardPlay();
        // The flag must be set before the grant, which uses it up: it is false again as soon as
        // Grant returns.
        Save.rewardNoAds = true;
        play.Grant(Type_Reward.sun, 7);
        Assert.False(Save.rewardNoAds);
        Assert.Equal(7, RewardPlay.S.sheet);
        // Closes the first reward, so that the second starts from a closed panel with the flag
        // already cleared.
        play.TapAfter(0.6);
        play.Grant(Type_Reward.sun, 3);
        Assert.Equal(10, RewardPlay.S.sheet);
        Assert.False(Save.rewardNoAds);
    }

    /// <summary>
    /// Columns are the kind, the amount, the index of the object in play.Reward.reward, the label
    /// expected on it and the balance to read. The sun row, for example, grants 15, expects object
    /// 18 to show "+15" and looks for the change in sheet.
    /// </summary>
    public static TheoryData<Type_Reward, int, int, string, Func<Save_json, int>> SingleGrants => new()
    {
        { Type_Reward.cristal, 35, 5, "+35", s => s.cristals_count },
        { Type_Reward.tickets, 6, 6, "+6", s => s.league_ticket_count },
        { Type_Reward.token, 1000, 7, "+1000", s => s.token_x2_count },
        { Type_Reward.details, 200, 16, "+200", s => s.details },
        { Type_Reward.sun, 15, 18, "+15", s => s.sheet },
        { Type_Reward.credit, 250, 19, "+250", s => s.credit },
        { Type_Reward.chromoCredit, 120, 20, "+120", s => s.chromoCredit },
    };

    [Theory]
    [MemberData(nameof(SingleGrants))]
    public void Each_single_amount_goes_to_its_balance_and_shows_on_its_object(Type_Reward kind, int count, int presentation, string label, Func<Save_json, int> balance)
    {
        using var play = new RewardPlay();
        var before = balance(RewardPlay.S);
        play.Grant(kind, count);
        Assert.Equal(before + count, balance(RewardPlay.S));
        Assert.True(play.Shown(presentation));
        // Scans indexes 0 to 22 and expects exactly one hit, so an object left visible beside the
        // right one fails the test.
        Assert.Equal([presentation], Enumerable.Range(0, 23).Where(play.Shown));
        Assert.Equal(label, play.Reward.reward[presentation].Find("amount").GetRequired<Chestlight.Engine.Text>().Value);
    }

    /// <summary>
    /// For this kind the second argument of Grant selects a slot and is not an amount: 2 adds one
    /// token to slot 2, giving [0, 0, 1, 0, 0], and also selects the name and the picture.
    /// </summary>
    [Fact]
    public void An_equipment_token_adds_one_of_its_kind_with_its_name_and_picture()
    {
        using var play = new RewardPlay();
        play.Grant(Type_Reward.token_Equipment, 2);
        Assert.Equal([0, 0, 1, 0, 0], RewardPlay.S.token_equipment);
        Assert.Equal("Spark Charm", play.Reward.name_token_Equipment_1_t.Value);
        Assert.Equal(Pictures.EquipmentToken(2), play.Reward.equipment_toket_0_i.Sprite);
    }

    /// <summary>
    /// With a limit of 3, a multiplier of 2 changes nothing and the play count stays 5. With a
    /// limit of 5, a multiplier of 10 lifts the limit to 10 and the play count from 5 to 10.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 5)]
    [InlineData(5, 10, 10, 10)]
    public void A_multiplier_only_raises_the_batch_limit_when_it_is_larger(int max, int value, int maxAfter, int gamesAfter)
    {
        using var play = new RewardPlay();
        RewardPlay.S.multiplier_max_count = max;
        RewardPlay.S.game_play_count = 5;
        play.Grant(Type_Reward.multiplier, value);
        Assert.Equal((maxAfter, gamesAfter), (RewardPlay.S.multiplier_max_count, RewardPlay.S.game_play_count));
        // The label shows the granted value even when the limit did not move, so the first case
        // still reads "X2".
        Assert.Equal("X" + value, play.Reward.count_multi_t.Value);
    }

    [Fact]
    public void Presentation_only_kinds_show_their_object_for_a_second()
    {
        using var play = new RewardPlay();
        play.Grant(Type_Reward.title, 4);
        Assert.True(play.Shown(22));
        Assert.Equal("Chalk Phantom", play.Reward.titleText.Value);
        // Ignored at 0.9 s, while the next tap at 1.1 s closes the panel. A title therefore holds
        // the taps about twice as long as coins do.
        play.TapAfter(0.9);
        Assert.True(play.PanelOpen);
        play.TapAfter(0.2);
        Assert.False(play.PanelOpen);

        // The third argument changes which picture a number selects: 7 with 1 gives picture 98,
        // while the later grant of 1 without it gives picture 23.
        play.Grant(Type_Reward.icon, 7, 1);
        Assert.Equal(Pictures.PlayerIcon(91 + 7), play.Reward.iconPlayerImage.Sprite);
        play.TapAfter(1.1);
        play.Grant(Type_Reward.icon, 1);
        Assert.Equal(Pictures.PlayerIcon(23), play.Reward.iconPlayerImage.Sprite);
    }

    [Fact]
    public void A_value_outside_the_kinds_grants_and_shows_nothing()
    {
        using var play = new RewardPlay();
        var coins = RewardPlay.S.coint_count;
        // C# lets any integer be cast to an enum, so Grant can receive a value with no matching
        // kind. It must then leave both the panel and the coins untouched.
        play.Grant((Type_Reward)99, 500);
        Assert.False(play.PanelOpen);
        Assert.Equal(coins, RewardPlay.S.coint_count);
    }

    /// <summary>
    /// Builds a promo table row in which an amount left out is zero, and a zero amount adds no step
    /// to the walk and no tile to the summary.
    /// </summary>
    private static Promocode_Excel Row(int coins, int cristal = 0, int ticket = 0, int token = 0, int skinToken = 0) =>
        new() { code = "TESTROW", coint = coins, cristal = cristal, ticket = ticket, token = token, skinToken = skinToken };

    [Fact]
    public void A_promo_code_of_coins_only_shows_the_summary_with_the_coins_alone_in_the_lower_place()
    {
        using var play = new RewardPlay();
        var before = RewardPlay.S.coint_count;
        // Grant takes the row's index in the table, not its code, so the row is appended and
        // addressed as Count - 1.
        play.Reward.promocode.promocode_List.Add(Row(750));
        play.Grant(Type_Reward.promocode, play.Reward.promocode.promocode_List.Count - 1);
        Assert.Equal(before + 750, RewardPlay.S.coint_count);
        Assert.True(play.Shown(4));

        play.TapAfter(0.6);
        Assert.True(play.Shown(11));
        // Only tile 0, the coins, may be active among the 25 summary tiles.
        Assert.Equal([0], Enumerable.Range(0, 25).Where(i => play.Reward.reward_add[i].ActiveSelf));
        Assert.Equal("750", play.Reward.reward_add_t[0].Value);
        // Without a bonus block the main block stands at -600. When both blocks are shown it moves
        // up to -358, as the next test checks.
        Assert.Equal(new Vector2(0, -600), play.Reward.main_mass.AnchoredPosition);
        Assert.False(play.Reward.bonus_mass.ActiveSelf);

        // The summary blocks taps for longer than an item does: this one at 0.5 s is dropped, the
        // next at 1.1 s closes the panel.
        play.TapAfter(0.5);
        Assert.True(play.PanelOpen);
        play.TapAfter(0.6);
        Assert.False(play.PanelOpen);
        Assert.Equal(1, play.Closes);
    }

    [Fact]
    public void A_promo_code_walks_its_bonus_items_with_the_yellow_counter_then_the_summary_with_both_blocks()
    {
        using var play = new RewardPlay();
        var s = RewardPlay.S;
        play.Reward.promocode.promocode_List.Add(Row(300, cristal: 20, ticket: 4, token: 500, skinToken: 12));
        play.Grant(Type_Reward.promocode, play.Reward.promocode.promocode_List.Count - 1);
        // the whole code is in the record (and saved) at once; the walk only shows it
        var all = (300, 20, 4, 500, 12);
        Assert.Equal(all, (s.coint_count, s.cristals_count, s.league_ticket_count, s.token_x2_count, s.sheet));
        // The counter belongs to the bonus items, so it stays hidden while the coins are on
        // screen.
        Assert.False(play.Reward.count_item.ActiveSelf);

        play.TapAfter(0.6);
        Assert.True(play.Shown(5));
        Assert.Equal(all, (s.coint_count, s.cristals_count, s.league_ticket_count, s.token_x2_count, s.sheet));
        Assert.True(play.Reward.count_item.ActiveSelf);
        // The counter gives the items still to come after the one shown: four bonus items with the
        // cristals on screen leave 3.
        Assert.Equal(("Bonus items", "3"), (play.Reward.count_t.Value, play.Reward.item_count_t.Value));
        Assert.Equal(Theme.Yellow, play.Reward.item_coint_i.Color);

        // Three taps pass the tickets and the tokens and stop at the skin tokens, the last item,
        // where the counter reaches 0.
        play.TapAfter(0.6);
        play.TapAfter(0.6);
        play.TapAfter(0.6);
        Assert.True(play.Shown(18));
        Assert.Equal("0", play.Reward.item_count_t.Value);
        Assert.Equal(all, (s.coint_count, s.cristals_count, s.league_ticket_count, s.token_x2_count, s.sheet));

        play.TapAfter(0.6);
        Assert.True(play.Shown(11));
        Assert.False(play.Reward.count_item.ActiveSelf);
        Assert.Equal([0, 14, 15, 16, 17], Enumerable.Range(0, 25).Where(i => play.Reward.reward_add[i].ActiveSelf));
        // Text indexes run one behind tile indexes here: the cristals are tile 14 but text 13. The
        // skin tokens on tile 17 have a text field of their own.
        Assert.Equal(("20", "500", "4", "12"), (play.Reward.reward_add_t[13].Value, play.Reward.reward_add_t[14].Value, play.Reward.reward_add_t[15].Value, play.Reward.skinToketEnd_t.Value));
        Assert.Equal(new Vector2(0, -358), play.Reward.main_mass.AnchoredPosition);
        Assert.True(play.Reward.bonus_mass.ActiveSelf);
        play.TapAfter(1.1);
        Assert.False(play.PanelOpen);
        Assert.Equal(all, (s.coint_count, s.cristals_count, s.league_ticket_count, s.token_x2_count, s.sheet));
    }

    [Fact]
    public void A_reward_that_finds_nothing_closes_the_panel_once_a_fifth_of_a_second_later()
    {
        using var play = new RewardPlay();
        var heroes = RewardPlay.S.list_hero.Count;
        // This grant adds no hero, so there is nothing to present. The panel still opens, then
        // closes by itself between 0.15 s and 0.25 s with no tap.
        play.Grant(Type_Reward.hero, 0);
        Assert.True(play.PanelOpen);
        play.Game.Advance(0.15);
        Assert.True(play.PanelOpen);
        play.Game.Advance(0.1);
        Assert.False(play.PanelOpen);
        Assert.Equal(1, play.Closes);
        Assert.Equal(heroes, RewardPlay.S.list_hero.Count);
    }
}
