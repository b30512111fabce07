/*
 * Exercises Master's rules directly and then through the strip and screen that display them.
 * Points go in through AddToken, which updates the hero's total and level in the save; the screens
 * are then opened for a hero chosen by event. Claims are observed by listening to the reward and
 * notice events, and the game is advanced between clicks so panels can finish opening and closing.
 */
namespace Chestlight.Game.Tests;

/// <summary>Mastery: points to levels, the reward rule, the strip, and the mastery screen's claims.</summary>
public class MasteryTests
{
    private static GameHarness Started()
    {
        var game = new GameHarness();
        game.FirstStart();
        return game;
    }

    /// <summary>
    /// Looks the instance up on each use, so no test holds on to one from an earlier game.
    /// </summary>
    private static Master M => Master.instance;

    /// <summary>Owns hero id with these mastery points and opens its mastery screen as the details panel would.</summary>
    private static Hero OpenScreen(GameHarness game, int id, int points)
    {
        // A hero already in the list is reused; otherwise it is added, so that the index lookup
        // below finds it.
        var hero = Save.save.list_hero.Find(h => h.id == id) ?? RewardPlay.Own(id);
        // AddToken takes a position in list_hero, while the event below takes the hero's id.
        // Mixing them up would credit a different hero.
        M.AddToken(Save.save.list_hero.IndexOf(hero), points);
        // The hero has to be chosen before the panel opens, because the mastery screen shows the
        // chosen one.
        Event_manager.chose_full_info_event!.Invoke(id);
        game.Nav().OpenMasterPanel();
        game.Advance(0.3);
        return hero;
    }

    /// <summary>
    /// A price counts as reached when the points equal it: 299 gives level 0 and 300 gives level 1.
    /// Beyond the last price the level stays at 9.
    /// </summary>
    [Theory]
    [InlineData(299, 0)]
    [InlineData(300, 1)]
    [InlineData(899, 1)]
    [InlineData(900, 2)]
    [InlineData(4500, 5)]
    [InlineData(16000, 9)]
    [InlineData(1_000_000, 9)]
    public void The_level_is_the_number_of_prices_the_points_reach(int points, int level)
    {
        using var game = Started();
        M.AddToken(0, points);
        Assert.Equal((points, level), (Save.save.list_hero[0].tokenMaster, Save.save.list_hero[0].master));
    }

    [Fact]
    public void Points_add_up_and_never_go_down()
    {
        using var game = Started();
        M.AddToken(0, 200);
        M.AddToken(0, 100);
        // A negative amount is ignored: 200 + 100 leaves 300 points and level 1.
        M.AddToken(0, -500);
        Assert.Equal((300, 1), (Save.save.list_hero[0].tokenMaster, Save.save.list_hero[0].master));
    }

    /// <summary>
    /// Rarity 3 gets the plain reward. Rarity 4 gets the rare one at index 6, and rarity 6 gets
    /// chromo there but only rare at index 5. At index 7 the plain reward applies to each rarity
    /// tried.
    /// </summary>
    [Theory]
    [InlineData(3, 6, "reward")]
    [InlineData(3, 7, "reward")]
    [InlineData(4, 6, "rewardRare")]
    [InlineData(4, 7, "reward")]
    [InlineData(6, 6, "rewardChromo")]
    [InlineData(6, 5, "rewardRare")]
    [InlineData(6, 7, "reward")]
    public void The_reward_in_force_depends_on_rarity_up_to_level_index_6(int rarity, int lv, string which)
    {
        using var game = Started();
        var step = M.rewardMaster[lv];
        var expected = which switch { "rewardRare" => step.rewardRare, "rewardChromo" => step.rewardChromo, _ => step.reward };
        Assert.Same(expected, M.ShowReward(lv, rarity));
        // Indexes run from 0 to 8, so level 9 has no next reward and callers must expect null.
        Assert.Null(M.ShowReward(9, rarity));
    }

    [Fact]
    public void The_strip_shows_the_step_under_way_and_a_full_bar_with_no_next_reward_at_level_9()
    {
        using var m = new MatchPlay();
        var strip = m.Play.masterProgress;
        // At level 3 the step starts at 1800 points and ends at 3000, so 2000 points read as 200
        // of 1200.
        strip.Show(0, 3, 0, 2000);
        Assert.Equal("200/1200", strip.progressText.Value);
        Assert.Equal((1200f, 200f), (strip.progressSlider.MaxValue, strip.progressSlider.Value));
        Assert.Equal(M.rewardMaster[3].reward.iconSprite, strip.rewardImage.Sprite);
        Assert.Equal("III", strip.lvText.Value);
        Assert.Equal(M.color[0], strip.lvText.Color);
        // the step that grants the hero's own icon shows that icon
        strip.Show(5, 7, 0, 12000);
        Assert.Equal(ResourcesLoad.instance.ShowHeroIconMaster(5), strip.rewardImage.Sprite);

        // 15 stands for an out-of-range level and must look exactly like 9.
        foreach (var lv in new[] { 9, 15 })
        {
            strip.Show(0, lv, 0, 16000);
            Assert.Equal((1f, 1f), (strip.progressSlider.MaxValue, strip.progressSlider.Value));
            Assert.False(strip.progressText.GameObject.ActiveSelf);
            Assert.False(strip.rewardImage.GameObject.ActiveSelf);
            Assert.Equal(M.ShowMasterIcon(9), strip.masterImage.Sprite);
        }
    }

    [Fact]
    public void The_details_strip_shows_the_heros_mastery_and_a_tap_on_it_opens_that_heros_mastery_screen()
    {
        using var game = Started();
        var hero = RewardPlay.Own(3);
        M.AddToken(Save.save.list_hero.IndexOf(hero), 900);
        game.OpenDetails(3);
        Assert.Equal("II", game.Host.TextOf("hero_info_panel/masterProgress/masterImage/lvText"));
        // Opening from the details panel should carry hero 3 over, which the 900 points on the
        // next screen confirm.
        game.Click("hero_info_panel/master_b");
        game.Advance(0.3);
        Assert.Equal(panel.master, game.Open());
        Assert.Equal("900", game.Host.TextOf("master_panel/points_t"));
        game.Host.PressBack();
        Assert.Equal(panel.hero_info, game.Open());

        // a hero not owned shows level 0 on its strip
        game.OpenDetails(30);
        Assert.Equal(Master.ShowMasterLV(0), game.Host.TextOf("hero_info_panel/masterProgress/masterImage/lvText"));
    }

    [Fact]
    public void A_reached_reward_is_claimed_once_and_then_shows_claimed_and_a_step_ahead_refuses()
    {
        using var game = Started();
        // 900 points give level 2, so steps 0 and 1 can be claimed and step 2 is the first one
        // still ahead.
        var hero = OpenScreen(game, 0, 900);
        var rewards = new List<(Type_Reward, int, int)>();
        var notices = new List<string>();
        Event_manager.addReward_event += (k, c, e) => rewards.Add((k, c, e));
        Event_manager.info_event += notices.Add;
        Assert.Equal(panel.master, game.Open());
        Assert.Equal("II", game.Host.TextOf("master_panel/header/lvText"));
        Assert.Equal("900", game.Host.TextOf("master_panel/points_t"));

        // The button of an unreached step still takes the click: it answers with a notice and
        // raises no reward.
        game.Click("master_panel/step_2/rewardButton");
        Assert.Equal([game.Services.Localization!.Get("Info.NoMaster")], notices);
        Assert.Empty(rewards);

        game.Click("master_panel/step_0/rewardButton");
        var first = M.rewardMaster[0].reward;
        Assert.Equal([((Type_Reward)first.type, first.value, 0)], rewards);
        Assert.True(hero.addRewardMaster[0]);
        game.Advance(1.2);
        Assert.Equal(panel.addreward, game.Open());
        // The reward panel covers the mastery screen until it is tapped away.
        game.Click("addreward_panel/" + Add_reward.TapArea);
        game.Advance(1.2);
        Assert.Equal(panel.master, game.Open());
        Assert.True(game.Host.IsActive("master_panel/step_0/addReward"));
        Assert.False(game.Host.Get<Engine.Button>("master_panel/step_0/rewardButton").Interactable);
        // Step 1 is reached too, but claiming step 0 must not mark it.
        Assert.False(game.Host.IsActive("master_panel/step_1/addReward"));
        // The claimed button is no longer interactable, so the second click leaves the list at one
        // reward.
        game.Click("master_panel/step_0/rewardButton");
        Assert.Single(rewards);
        game.Host.PressBack();
        Assert.Equal(panel.hero_info, game.Open());
    }

    [Fact]
    public void The_icon_and_the_title_send_the_heros_id()
    {
        using var game = Started();
        // Opening hero 0 first makes sure the later claims come from the hero chosen last, not
        // from one the screen showed before.
        OpenScreen(game, 0, 16000);
        RewardPlay.Own(7);
        var hero = OpenScreen(game, 7, 16000);
        Assert.Equal(9, hero.master);
        var rewards = new List<(Type_Reward, int, int)>();
        Event_manager.addReward_event += (k, c, e) => rewards.Add((k, c, e));
        // Scrolls the list down so that the last steps can be clicked.
        game.Host.Wheel("master_panel/steps", -30);
        game.Advance(1);
        // Each reward panel is closed before the next claim, as it would otherwise lie over the
        // steps.
        foreach (var step in new[] { 7, 8 })
        {
            game.Click($"master_panel/step_{step}/rewardButton");
            game.Advance(1.2);
            game.Click("addreward_panel/" + Add_reward.TapArea);
            game.Advance(1.2);
        }
        // For icons and titles the second value carries the hero's id instead of an amount, and
        // the third is 1.
        Assert.Equal([(Type_Reward.icon, 7, 1), (Type_Reward.title, 7, 1)], rewards);
    }

    [Theory]
    [InlineData(26, "300", false)]
    [InlineData(47, "300", true)]
    [InlineData(20, "150", false)]
    public void The_screen_shows_the_rewards_in_force_for_the_heros_rarity(int id, string first, bool chromo)
    {
        using var game = Started();
        // 100 points lie below the first price, so the rewards are displayed without any being
        // reached.
        OpenScreen(game, id, 100);
        Assert.Equal(first, game.Host.TextOf("master_panel/step_0/rewardText"));
        // The chromo picture and the ordinary icon exclude each other on this step.
        Assert.Equal(chromo, game.Host.IsActive("master_panel/step_6/chromoCredit"));
        Assert.Equal(!chromo, game.Host.IsActive("master_panel/step_6/icon"));
        var info = M.ShowReward(6, ResourcesLoad.instance.ShowHeroInfo(id).rarity)!;
        Assert.Equal(info.value.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Host.TextOf("master_panel/step_6/rewardText"));
    }

    [Fact]
    public void A_hero_not_owned_shows_level_0_with_empty_bars_and_nothing_to_claim()
    {
        using var game = Started();
        var notices = new List<string>();
        Event_manager.info_event += notices.Add;
        // Hero 40 is chosen without being added to the record, so the screen has no mastery entry
        // to read.
        Event_manager.chose_full_info_event!.Invoke(40);
        game.Nav().OpenMasterPanel();
        game.Advance(0.3);
        Assert.Equal("", game.Host.TextOf("master_panel/header/lvText"));
        Assert.Equal(0f, game.Host.Get<Engine.Slider>("master_panel/step_0/progressSlider").Value);
        game.Click("master_panel/step_0/rewardButton");
        // The click ends in a single notice, the same refusal as for an unreached step.
        Assert.Single(notices);
    }

    [Fact]
    public void A_stored_level_beyond_9_is_read_as_9()
    {
        using var game = Started();
        // Set directly because AddToken would compute the level itself and could not produce 15.
        Save.save.list_hero[0].master = 15;
        Save.save.list_hero[0].tokenMaster = 16000;
        Event_manager.chose_full_info_event!.Invoke(0);
        game.Nav().OpenMasterPanel();
        game.Advance(0.3);
        // The numeral repeats within each group of three levels, so 9 reads "III" just as 3 does;
        // the sprite below tells them apart.
        Assert.Equal("III", game.Host.TextOf("master_panel/header/lvText"));
        Assert.Equal(M.masterSprite[3], game.Host.Get<Engine.Image>("master_panel/masterImage").Sprite);
    }
}
