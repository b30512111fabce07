/*
 * Drives the chest buttons of the main panel through a headless game and checks them against the
 * save record. Each test starts a new game, writes counts straight into the static Save.save, then
 * raises an event of the static hub so that the panel reads the record again. Taps follow the same
 * path from the other side: a button either raises addReward_event and takes its price from the
 * record, or raises info_event with a notice. Both statics are shared, so these tests depend on
 * not running in parallel.
 */
namespace Chestlight.Game.Tests;

public class ChestPanelTests
{
    /// <summary>
    /// The caller owns the harness and disposes it with using. Tests change Save.save only after
    /// this returns, when the first start is done.
    /// </summary>
    private static GameHarness Started()
    {
        var game = new GameHarness();
        game.FirstStart();
        return game;
    }

    private static Chest_panel Panel(GameHarness g) => g.Host.Get<Chest_panel>("main_panel/chests");

    /// <summary>
    /// A small chest costs 100 tokens, so 250 tokens give 2 chests and leave 50. The second chest's
    /// count is untouched, which is why its picture stays the not-ready one.
    /// </summary>
    [Fact]
    public void Tokens_turn_into_small_chests_at_the_next_refresh()
    {
        using var game = Started();
        Save.save.tokens_count = 250;
        Event_manager.new_token_event!.Invoke();
        Assert.Equal((2, 50), (Save.save.chest_1_count, Save.save.tokens_count));
        Assert.Equal("50/100", game.Host.TextOf("main_panel/chests/token_t"));
        Assert.Equal("2", game.Host.TextOf("main_panel/chests/chest_1/count_t"));
        Assert.Equal(Panel(game).chest_ok, Panel(game).chest_panel_1.Sprite);
        Assert.Equal(Panel(game).chest_no_ok, Panel(game).chest_panel_2.Sprite);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(1, true)]
    [InlineData(12, true)]
    public void A_chest_badge_shows_only_a_count_above_zero(int chests, bool shown)
    {
        using var game = Started();
        Save.save.chest_1_count = chests;
        Save.save.chest_2_count = chests;
        Event_manager.new_token_event!.Invoke();
        // The badge objects are checked one step after the event, whereas the texts in other tests
        // are read straight after it.
        game.Step();
        foreach (var slot in new[] { "chest_1", "chest_2" })
            Assert.Equal(shown, game.Host.IsActive($"main_panel/chests/{slot}/count"));
    }

    [Fact]
    public void Opening_the_last_chest_hides_its_badge_and_a_new_chest_brings_it_back()
    {
        using var game = Started();
        const string badge = "main_panel/chests/chest_1/count";
        Save.save.tokens_count = 100;
        Event_manager.new_token_event!.Invoke();
        game.Step();
        Assert.True(game.Host.IsActive(badge));
        game.Click("main_panel/chests/chest_1");
        var play = game.Host.Get<Add_reward>("UI/Logic");
        // The number of items in a chest depends on the rolls, so the loop taps until the panel
        // closes instead of counting taps. Each tap waits for no_click to clear, for at most 5
        // seconds.
        while (game.Host.IsActive("addreward_panel"))
        {
            game.Host.RunUntil(() => !play.no_click, 5);
            game.Host.Click("addreward_panel/" + Add_reward.TapArea);
        }
        game.Step();
        Assert.Equal(0, Save.save.chest_1_count);
        Assert.False(game.Host.IsActive(badge));
        Save.save.tokens_count = 100;
        Event_manager.new_token_event!.Invoke();
        game.Step();
        Assert.True(game.Host.IsActive(badge));
        Assert.Equal("1", game.Host.TextOf(badge + "/count_t"));
    }

    /// <summary>
    /// 150007 tokens would pay for 1500 chests. The first refresh stops at 1000, and the second
    /// turns the remaining 50007 tokens into 500 more and leaves 7.
    /// </summary>
    [Fact]
    public void At_most_a_thousand_chests_are_made_per_refresh()
    {
        using var game = Started();
        Save.save.tokens_count = 100 * 1500 + 7;
        Event_manager.new_token_event!.Invoke();
        Assert.Equal(1000, Save.save.chest_1_count);
        Event_manager.new_token_event!.Invoke();
        Assert.Equal((1500, 7), (Save.save.chest_1_count, Save.save.tokens_count));
    }

    [Fact]
    public void Exactly_210_gems_open_the_gadget_chest_and_leave_none()
    {
        using var game = Started();
        var rewards = new List<(Type_Reward, int, int)>();
        Event_manager.addReward_event += (k, c, e) => rewards.Add((k, c, e));
        Save.save.cristals_count = 210;
        // The gem count was written directly, so this event is raised to make the panel show
        // chest_3 as affordable.
        Event_manager.close_addReward_event!.Invoke();
        Assert.True(Panel(game).ok_chest_3.ActiveSelf);
        game.Click("main_panel/chests/chest_3");
        // The event carries the chest's kind, not the button's number: chest_3 sends 3, while
        // chest_2 sends 1.
        Assert.Equal([(Type_Reward.chest, 3, 0)], rewards);
        // what is left is the chest's own gems, in the record from the moment it opened
        Assert.Equal(game.Host.Get<Add_reward>("UI/Logic").cristal_count, Save.save.cristals_count);
        Assert.InRange(Save.save.cristals_count, 20, 23);
    }

    [Fact]
    public void A_second_tap_within_a_second_is_ignored_even_on_another_chest()
    {
        using var game = Started();
        var rewards = new List<int>();
        var notices = 0;
        Event_manager.addReward_event += (k, c, e) => rewards.Add(c);
        Event_manager.info_event += _ => notices++;
        Save.save.chest_2_count = 3;
        Event_manager.new_token_event!.Invoke();
        // chest_1 is empty, so this tap only brings a notice, yet it still starts the one-second
        // block that all chest buttons share.
        game.Click("main_panel/chests/chest_1");
        Assert.Equal(1, notices);
        game.Advance(0.3);
        game.Click("main_panel/chests/chest_2");
        Assert.Empty(rewards);
        Assert.Equal(3, Save.save.chest_2_count);
        // With the 0.3 before it, 1.3 seconds have now passed since the first tap.
        game.Advance(1.0);
        game.Click("main_panel/chests/chest_2");
        Assert.Equal([1], rewards);
        Assert.Equal(2, Save.save.chest_2_count);
    }

    [Fact]
    public void With_nothing_to_open_a_notice_says_why_and_nothing_changes()
    {
        using var game = Started();
        var notices = new List<string>();
        Event_manager.info_event += notices.Add;
        // One gem short of the price of 210.
        Save.save.cristals_count = 209;
        game.Click("main_panel/chests/chest_1");
        // Waits out the one-second block, otherwise the second tap would bring no notice.
        game.Advance(1.1);
        game.Click("main_panel/chests/chest_3");
        var l = game.Services.Localization!;
        Assert.Equal([l.Get("Info.NoToken"), l.Get("Info.NoCristal")], notices);
        Assert.Equal(209, Save.save.cristals_count);
    }

    [Fact]
    public void The_odds_panel_shows_the_live_tables_in_percentages_that_add_up()
    {
        using var game = Started();
        game.Click("main_panel/chests/odds");
        var rows = Enumerable.Range(0, 12).Select(i => game.Host.TextOf($"chestOdds_panel/row_{i}/small")).ToList();
        // The first slot of a new game's small table takes 66987 of the 100001 possible draws,
        // about 66.986%.
        Assert.Equal("66.99%", rows[0]);
        // The sum is exact decimal arithmetic on the shown texts, so twelve shares each rounded
        // alone could miss 100.00 by a hundredth and fail.
        Assert.Equal(100.00m, rows.Sum(r => decimal.Parse(r.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)));
        // The weight changes while the panel is open and no event is raised, so reopening alone
        // must pick up the new table.
        Save.save.chest_chanсe[1] += 50000;
        game.Click("chestOdds_panel/card/close");
        game.Click("main_panel/chests/odds");
        Assert.NotEqual(rows[1], game.Host.TextOf("chestOdds_panel/row_1/small"));
        game.Host.PressBack();
        Assert.False(game.Host.IsActive("chestOdds_panel"));
    }

    [Fact]
    public void Chest_counts_below_zero_show_and_work_as_none_and_stay_in_the_record_until_they_change()
    {
        using var game = Started();
        var opened = 0;
        Event_manager.addReward_event += (_, _, _) => opened++;
        Save.save.chest_1_count = -5;
        Save.save.chest_2_count = -1;
        Event_manager.new_token_event!.Invoke();

        Assert.Equal("0", game.Host.TextOf("main_panel/chests/chest_1/count_t"));
        Assert.Equal("0", game.Host.TextOf("main_panel/chests/chest_2/count_t"));
        Assert.Equal(Panel(game).chest_no_ok, Panel(game).chest_panel_1.Sprite);
        game.Click("main_panel/chests/chest_1");
        game.Advance(1.1);
        game.Click("main_panel/chests/chest_2");
        Assert.Equal(0, opened);
        // Zero is only what the player sees; neither the refresh nor the refused taps may write it
        // back to the record.
        Assert.Equal((-5, -1), (Save.save.chest_1_count, Save.save.chest_2_count));

        // a hundred tokens are a chest: the count moves on from where it was
        Save.save.tokens_count = 100;
        Event_manager.new_token_event!.Invoke();
        // One chest added to -5 gives -4, still shown as 0.
        Assert.Equal(-4, Save.save.chest_1_count);
        Assert.Equal("0", game.Host.TextOf("main_panel/chests/chest_1/count_t"));
    }
}
