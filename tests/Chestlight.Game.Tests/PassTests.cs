/*
 * Plays the season pass through a GameHarness: tokens, gems or quest points go in, and the level,
 * price, claims, notices and shown texts are read back. A test usually sets the record first, then
 * raises an event or clicks. The level, the price of the next level and the tokens left over
 * belong together: setting a level by hand means setting price_pass from Pass_panel.PriceAt as
 * well, because a stored price of one or more is taken as it is. Rewards play a presentation that
 * must be waited for and tapped before the pass is shown again.
 */
namespace Chestlight.Game.Tests;

/// <summary>The season pass: levels from tokens, prices, bought levels and the gold pass, the track's claims and badges.</summary>
public class PassTests
{
    private static Save_json S => Save.save;

    private const string Tap = "addreward_panel/" + Add_reward.TapArea;

    /// <summary>
    /// The callback runs after the first start, so its changes to the record raise no event by
    /// themselves. They show once a screen is opened or an event such as new_token_event is raised.
    /// </summary>
    private static GameHarness Started(Action? before = null)
    {
        var game = new GameHarness();
        game.FirstStart();
        before?.Invoke();
        return game;
    }

    private static Pass_panel Pass(GameHarness g) => g.Host.Get<Pass_panel>("UI/Logic");

    /// <summary>
    /// Listens to the event itself, so it records texts even when the notice on screen is busy and
    /// would drop them.
    /// </summary>
    private static List<string> Notices()
    {
        var list = new List<string>();
        Event_manager.info_event += list.Add;
        return list;
    }

    private static string L(GameHarness g, string key) => g.Services.Localization!.Get(key);

    /// <summary>Tokens that take a fresh season exactly to level n.</summary>
    private static int TokensTo(int n) => Enumerable.Range(0, n).Sum(Pass_panel.PriceAt);

    [Fact]
    public void Match_tokens_level_the_pass_at_once_and_the_rest_wait_for_the_next_level()
    {
        using var game = Started();
        S.pass_count += 120;
        Event_manager.end_game_event!.Invoke(true);
        // 120 tokens pay 50 for level 1 and leave 70, which is less than the next price of 75.
        Assert.Equal((1, 75, 70), (S.lv_pass_count, S.price_pass, S.pass_count));
        Assert.Equal("70/75", game.Host.TextOf("main_panel/pass/pass_t"));
        Assert.Equal("1", game.Host.TextOf("main_panel/pass/lv_pass_t"));
        var bar = game.Host.Get<Engine.Slider>("main_panel/pass/slider");
        Assert.Equal((75f, 70f), (bar.MaxValue, bar.Value));
    }

    /// <summary>
    /// The price does not rise by one fixed step: it is 275 at level 9 but 1605 at both 28 and 29,
    /// and from 30 to 70 it goes from 1630 to 2630. The exact tokens are given, so the remainder
    /// must be zero.
    /// </summary>
    [Theory]
    [InlineData(9, 275)]
    [InlineData(28, 1605)]
    [InlineData(29, 1605)]
    [InlineData(30, 1630)]
    [InlineData(70, 2630)]
    public void The_token_price_grows_with_each_level_reached(int level, int price)
    {
        using var game = Started();
        S.pass_count = TokensTo(level);
        Event_manager.new_token_event!.Invoke();
        Assert.Equal((level, price, 0), (S.lv_pass_count, S.price_pass, S.pass_count));
    }

    [Fact]
    public void At_level_70_the_pass_reads_max_and_each_further_level_of_tokens_is_a_star_chest()
    {
        using var game = Started();
        S.pass_count = TokensTo(70);
        Event_manager.new_token_event!.Invoke();
        game.Click("main_panel/pass");
        Assert.Equal(("MAX", "70"), (game.Host.TextOf("main_panel/pass/pass_t"), game.Host.TextOf("main_panel/pass/lv_pass_t")));
        Assert.Equal(("MAX", "70"), (game.Host.TextOf("pass_panel/pass_t_2"), game.Host.TextOf("pass_panel/lv_pass_t_2")));
        Assert.False(game.Host.IsActive("pass_panel/buy_lv"));

        // Counting starts after level 70 is reached, so only the levels beyond it are seen.
        var beyond = 0;
        Event_manager.add_pas_lv_event += () => beyond++;
        var chests = S.chest_2_count;
        // Enough for two more levels at 2630 each, with 5 left over. Each level gives one star
        // chest, and the stored level goes on to 72 while the screens still read 70 and MAX.
        S.pass_count = 2 * 2630 + 5;
        Event_manager.new_token_event!.Invoke();
        Assert.Equal((2, chests + 2, 5, 72), (beyond, S.chest_2_count, S.pass_count, S.lv_pass_count));
        Assert.Equal(("MAX", "70"), (game.Host.TextOf("pass_panel/pass_t_2"), game.Host.TextOf("pass_panel/lv_pass_t_2")));
        // The chest count is shown on the main panel, so the pass is closed first.
        game.Host.PressBack();
        Assert.Equal((chests + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Host.TextOf("main_panel/chests/chest_2/count_t"));
    }

    [Fact]
    public void A_huge_pile_of_tokens_converts_at_most_a_thousand_levels_a_call()
    {
        using var game = Started();
        // Enough for level 70 and 1500 more, 1570 in all. The first call stops at 1000 and keeps
        // the remaining tokens, and the second converts the last 570.
        S.pass_count = TokensTo(70) + 2630 * 1500;
        Event_manager.new_token_event!.Invoke();
        Assert.Equal(1000, S.lv_pass_count);
        Event_manager.new_token_event!.Invoke();
        Assert.Equal((1570, 0), (S.lv_pass_count, S.pass_count));
    }

    /// <summary>
    /// A price of 0 or −40 at level 12 is replaced by that level's price, 485. A price of 900 is
    /// kept even when the level is raised from −3 to 0, since it is not below one.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 12, 485)]
    [InlineData(12, -40, 12, 485)]
    [InlineData(-3, 0, 0, 50)]
    [InlineData(-3, 900, 0, 900)]
    public void A_stored_price_below_one_becomes_the_price_of_the_level_and_a_level_below_zero_reads_as_zero(int lv, int price, int lvAfter, int priceAfter)
    {
        using var game = Started();
        (S.lv_pass_count, S.price_pass, S.pass_count) = (lv, price, 40);
        // The correction happens on start. The 40 tokens stay because they are below each
        // resulting price.
        game.Restart();
        Assert.Equal((lvAfter, priceAfter, 40), (S.lv_pass_count, S.price_pass, S.pass_count));
    }

    /// <summary>
    /// The gem price goes up in steps: still 50 at level 9, 75 at level 10, and 175 at both 50 and
    /// 69. Each row gives the player exactly that many gems, so the balance must end at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(9, 50)]
    [InlineData(10, 75)]
    [InlineData(29, 100)]
    [InlineData(49, 150)]
    [InlineData(50, 175)]
    [InlineData(69, 175)]
    public void A_bought_level_costs_gems_by_the_level_keeps_the_tokens_and_shows_on_the_main_panel_at_once(int level, int gems)
    {
        using var game = Started(() =>
        {
            (S.lv_pass_count, S.price_pass, S.pass_count, S.cristals_count) = (level, Pass_panel.PriceAt(level), 7, gems);
        });
        var bought = 0;
        Event_manager.buy_lv_pass_event += () => bought++;
        game.Click("main_panel/pass");
        Assert.Equal(gems.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Host.TextOf("pass_panel/priceLv_t"));
        game.Click("pass_panel/buy_lv");
        // Buying moves the level and the token price but leaves the 7 tokens alone.
        Assert.Equal((level + 1, Pass_panel.PriceAt(level + 1), 7, 0, 1), (S.lv_pass_count, S.price_pass, S.pass_count, S.cristals_count, bought));
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Host.TextOf("main_panel/pass/lv_pass_t"));
        // From 69 the bought level is the last, so the token text becomes MAX.
        Assert.Equal(level + 1 < 70 ? $"7/{Pass_panel.PriceAt(level + 1)}" : "MAX", game.Host.TextOf("main_panel/pass/pass_t"));
        Assert.Contains($"\"lv_pass_count\": {level + 1}", File.ReadAllText(game.SaveFilePath));
    }

    [Fact]
    public void A_level_short_of_gems_is_refused()
    {
        // One gem short of the 50 that the first level costs.
        using var game = Started(() => S.cristals_count = 49);
        var notices = Notices();
        game.Click("main_panel/pass");
        game.Click("pass_panel/buy_lv");
        Assert.Equal([L(game, "Info.NoCristal")], notices);
        Assert.Equal((0, 49), (S.lv_pass_count, S.cristals_count));
    }

    [Fact]
    public void Cells_are_claimed_once_each_when_reached_and_gold_ones_only_with_the_pass()
    {
        using var game = Started(() => (S.lv_pass_count, S.price_pass) = (3, Pass_panel.PriceAt(3)));
        var rewards = new List<(Type_Reward, int, int)>();
        Event_manager.addReward_event += (k, c, e) => rewards.Add((k, c, e));
        var notices = Notices();
        game.Click("main_panel/pass");
        var pass = Pass(game);

        // Level 2 is reached, but its gold cell is refused without the pass.
        game.Click("pass_panel/pass_reward/cell_2");
        Assert.Equal([L(game, "Info.NoPass")], notices);
        game.Advance(2.1);
        // Free cell 4 lies one level above the reached level 3.
        game.Click("pass_panel/free_reward/cell_4");
        Assert.Equal(L(game, "Info.NoToken"), notices[^1]);
        Assert.Empty(rewards);

        var cell = pass.free_reward_mass[3];
        game.Click("pass_panel/free_reward/cell_3");
        Assert.Equal([(cell.type_Reward, cell.reward_count, cell.skin_n)], rewards);
        Assert.True(S.pass_free_reward_add[3]);
        // Waits for the reward's presentation, dismisses it with a tap and lets the pass return.
        game.Advance(2.1);
        game.Click(Tap);
        game.Advance(0.5);
        Assert.Equal(panel.pass, game.Open());
        Assert.True(game.Host.IsActive("pass_panel/free_reward/cell_3/add"));
        // A second click on a claimed cell gives nothing and opens no presentation.
        game.Click("pass_panel/free_reward/cell_3");
        Assert.Single(rewards);
        Assert.Equal(panel.pass, game.Open());
    }

    [Fact]
    public void A_skin_reward_of_a_hero_the_player_lacks_waits_unclaimed()
    {
        using var game = Started(() =>
        {
            (S.lv_pass_count, S.price_pass, S.buy_pass) = (30, Pass_panel.PriceAt(30), true);
            // Leaves hero 5 as the only one owned, so the skin in gold cell 30 belongs to a hero
            // the player lacks.
            S.list_hero.Clear();
            S.list_hero.Add(ResourcesLoad.instance.NewHero(5));
        });
        var notices = Notices();
        game.Click("main_panel/pass");
        var cell = Pass(game).pass_reward_mass[30];
        Assert.Equal(Type_Reward.skin, cell.type_Reward);
        game.Click("pass_panel/pass_reward/cell_30");
        Assert.Equal([L(game, "Info.NoHero")], notices);
        // The claim flag stays false, so the reward is not lost and can be taken later.
        Assert.False(S.pass_gold_reward_add[30]);
    }

    [Fact]
    public void The_pack_gives_five_levels_with_five_price_steps_and_the_pass_which_is_then_never_sold_again()
    {
        using var game = Started(() => (S.lv_pass_count, S.price_pass, S.pass_count, S.cristals_count) = (8, Pass_panel.PriceAt(8), 30, 1500));
        var rewards = new List<Type_Reward>();
        Event_manager.addReward_event += (k, _, _) => rewards.Add(k);
        game.Click("main_panel/pass");
        game.Click("pass_panel/pass_b");
        Assert.Equal(panel.buyPass, game.Open());
        game.Click("buyPass_panel/pack");
        // The pack costs 700 gems, 1500 down to 800. It moves the level from 8 to 13, keeps the 30
        // tokens and gives a single reward, the pass.
        Assert.Equal((13, Pass_panel.PriceAt(13), 30, 800, true), (S.lv_pass_count, S.price_pass, S.pass_count, S.cristals_count, S.buy_pass));
        Assert.Equal([Type_Reward.pass], rewards);
        game.Advance(1.1);
        game.Click(Tap);
        game.Advance(0.5);
        Assert.Equal(panel.pass, game.Open());
        Assert.Equal("13", game.Host.TextOf("pass_panel/lv_pass_t_2"));
        Assert.False(game.Host.IsActive("pass_panel/pass_reward/cell_12/block"));

        game.Click("pass_panel/pass_b");
        Assert.False(game.Host.IsActive("buyPass_panel/no_buy_pass"));
        Assert.True(game.Host.IsActive("buyPass_panel/buy_pass"));
        var pass = Pass(game);
        // Calls the purchases directly because the panel no longer offers them; the methods
        // themselves must refuse a player who owns the pass.
        pass.Buy_Pass();
        pass.Buy_PackPass();
        Assert.Equal((800, 13), (S.cristals_count, S.lv_pass_count));
        Assert.Single(rewards);
    }

    [Fact]
    public void The_pass_alone_costs_400_gems()
    {
        // One gem short of the price.
        using var game = Started(() => S.cristals_count = 399);
        var notices = Notices();
        game.Click("main_panel/pass");
        game.Click("pass_panel/pass_b");
        game.Click("buyPass_panel/pass");
        Assert.Equal([L(game, "Info.NoCristal")], notices);
        Assert.False(S.buy_pass);
        S.cristals_count = 400;
        // short of gems the game offered the ad rewards over the main panel
        game.Host.PressBack();
        game.Click("main_panel/pass");
        game.Click("pass_panel/pass_b");
        game.Click("buyPass_panel/pass");
        // The pass alone adds no levels, unlike the pack.
        Assert.Equal((0, true, 0), (S.cristals_count, S.buy_pass, S.lv_pass_count));
    }

    [Fact]
    public void The_badges_count_reached_rewards_not_claimed_on_both_tracks_and_the_quests()
    {
        using var game = Started(() => (S.lv_pass_count, S.price_pass) = (4, Pass_panel.PriceAt(4)));
        S.pass_free_reward_add[0] = true;
        S.pass_gold_reward_add[1] = true;
        // Quest 9 is far past its target but still counts once.
        S.quest_progress[9] = 60;
        Event_manager.new_token_event!.Invoke();
        // levels 0..4 on two tracks, less the two claimed
        Assert.Equal("8", game.Host.TextOf("pass_panel/reward_pass_count_t"));
        Assert.Equal("1", game.Host.TextOf("pass_panel/reward_quest_count_t"));
        // The main badge is the sum of the other two, 8 + 1.
        Assert.Equal("9", game.Host.TextOf("main_panel/pass/reward_main_count_t"));
    }

    [Fact]
    public void Quest_points_level_the_pass_as_they_count_up()
    {
        using var game = Started();
        game.Click("main_panel/pass");
        Event_manager.add_quest_reward_event!.Invoke(100);
        // halfway the first 50 have paid for level 1
        game.Advance(1.05);
        Assert.Equal(1, S.lv_pass_count);
        Assert.Equal("1", game.Host.TextOf("pass_panel/lv_pass_t_2"));
        game.Advance(1.1);
        // 100 points less the 50 paid for level 1 leave 50 towards the next price of 75.
        Assert.Equal((1, 50), (S.lv_pass_count, S.pass_count));
        Assert.Equal("50/75", game.Host.TextOf("pass_panel/pass_t_2"));
    }
}
