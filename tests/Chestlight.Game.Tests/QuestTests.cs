/*
 * Checks quests from the event that counts them to the pass tokens they pay. Game events raise the
 * counters in quest_progress; a claim raises quest_lv and starts a count-up on the pass screen,
 * which ends in pass_count and the save file. Several tests write counters or prices straight into
 * the static save record, which has to happen after the game has started and before the step that
 * reads them. The count-up tests depend on exact game time, since the length of a step follows
 * from the number of points.
 */
namespace Chestlight.Game.Tests;

/// <summary>Quests: what counts for each, the cards on the pass screen, the claims and their points counted into the pass tokens.</summary>
public class QuestTests
{
    private static GameHarness Started()
    {
        var game = new GameHarness();
        game.FirstStart();
        return game;
    }

    /// <summary>
    /// Looks the array up through the save record at each use, so it follows the record the running
    /// game has loaded.
    /// </summary>
    private static int[] Progress => Save.save.quest_progress;

    /// <summary>
    /// Each row holds a label, the event to raise and the quests expected to count it. A quest id
    /// is repeated once per count, so [3, 3] means quest 3 goes up by 2. The events sit inside
    /// lambdas because their fields may only be read once a game has started and subscribed to
    /// them.
    /// </summary>
    public static TheoryData<string, Action, int[]> Counted => new()
    {
        { "a silver statuette", () => Event_manager.addReward_event!.Invoke(Type_Reward.statuette, 0, 0), [0, 2] },
        { "a jade statuette", () => Event_manager.addReward_event!.Invoke(Type_Reward.statuette, 0, 2), [1, 2] },
        { "two tickets spent", () => Event_manager.useTicket_event!.Invoke(2), [3, 3] },
        { "a level-up", () => Event_manager.hero_lv_up_event!.Invoke(), [4] },
        { "a gadget", () => Event_manager.addGadget_event!.Invoke(), [5] },
        { "a star power", () => Event_manager.addStarPower_event!.Invoke(), [6] },
        { "a hero", () => Event_manager.add_New_hero_event!.Invoke(), [7] },
        { "a skin", () => Event_manager.add_Skin_event!.Invoke(), [8] },
        { "each chest kind", () => { for (var k = 0; k < 4; k++) Event_manager.addReward_event!.Invoke(Type_Reward.chest, k, 0); }, [9, 10, 11, 12] },
        { "a rank after a match", () => Event_manager.add_rang_event!.Invoke(), [13] },
        { "a batch of 10", () => Event_manager.play_game_event!.Invoke(10), [14, 14, 14, 14, 14, 14, 14, 14, 14, 14] },
        { "a quest claimed", () => Event_manager.add_quest_reward_event!.Invoke(0), [15] },
    };

    [Theory]
    [MemberData(nameof(Counted))]
    public void Each_quest_counts_its_own_events_anywhere_in_the_game(string what, Action raise, int[] quests)
    {
        using var game = Started();
        raise();
        game.Advance(0.1);
        var expected = new int[16];
        foreach (var q in quests) expected[q]++;
        // a chest's own roll may bring more (a hero, a gadget), counted by their quests
        var compared = what == "each chest kind" ? quests.Distinct() : Enumerable.Range(0, 16);
        // Outside the chest row all 16 counters are compared, so an event that also moves a quest
        // it shouldn't is caught.
        Assert.True(compared.All(q => expected[q] == Progress[q]), what + ": " + string.Join(",", Progress));
    }

    [Fact]
    public void A_counter_past_two_targets_pays_one_level_per_claim_and_the_points_end_in_the_pass_tokens()
    {
        using var game = Started();
        // 60 is past the second target, 50, and short of the third, 150, so exactly two claims are
        // due.
        Progress[9] = 60;
        // The counter was written directly, without any event, so this one is raised to bring the
        // main panel's reward mark up to date.
        Event_manager.new_token_event!.Invoke();
        Assert.True(game.Host.IsActive("main_panel/pass/reward_main_count"));
        game.Click("main_panel/pass");
        Assert.Equal(panel.pass, game.Open());
        // Counts quests with something to claim, not claims: quest 9 has two levels waiting and
        // still adds 1.
        Assert.Equal("1", game.Host.TextOf("pass_panel/reward_quest_count_t"));
        // the pass opens on its rewards; the quests are the other tab
        game.Click("pass_panel/quest_b");
        // the claimable quest comes first
        Assert.Equal(0, game.Host.Find("pass_panel/quest_9").GetSiblingIndex());
        Assert.Equal("+10", game.Host.TextOf("pass_panel/quest_9/reward_t"));

        game.Click("pass_panel/quest_9/reward_panel");
        Assert.Equal(1, Save.save.quest_lv[9]);
        // The claim is itself an event that quest 15 counts.
        Assert.Equal(1, Progress[15]);
        // the next level's target (50) is passed too: its reward waits at once
        Assert.True(game.Host.IsActive("pass_panel/quest_9/reward_panel"));
        Assert.Equal("+20", game.Host.TextOf("pass_panel/quest_9/reward_t"));
        // Ten points are a single step of 20 / 10 = 2 seconds, so 2.1 is just enough for them to
        // arrive.
        game.Advance(2.1);
        Assert.Equal(10, Save.save.pass_count);

        game.Click("pass_panel/quest_9/reward_panel");
        Assert.Equal(2, Save.save.quest_lv[9]);
        Assert.False(game.Host.IsActive("pass_panel/quest_9/reward_panel"));
        // Claiming doesn't use up the counter: it stays at 60 and is now measured against the
        // third target.
        Assert.Equal("60/150", game.Host.TextOf("pass_panel/quest_9/progress_t"));
        Assert.Equal("Ui/QuestStar_Ok", game.Host.Get<Engine.Image>("pass_panel/quest_9/star_1").Sprite);
        Assert.Equal("Ui/QuestStar", game.Host.Get<Engine.Image>("pass_panel/quest_9/star_2").Sprite);
        game.Advance(2.1);
        Assert.Equal(30, Save.save.pass_count);
        Assert.False(game.Host.IsActive("pass_panel/reward_quest_count"));
    }

    [Theory]
    [InlineData(100, new[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100 })]
    [InlineData(25, new[] { 10, 20, 25 })]
    [InlineData(5, new[] { 5 })]
    public void Claimed_points_count_up_in_steps_of_10_over_about_two_seconds_then_the_game_saves(int points, int[] steps)
    {
        using var game = Started();
        // a level far off, so the tokens counted stay in the pass count
        Save.save.price_pass = 10000;
        var seen = new List<int>();
        // the count on screen: a save during it puts the whole claim into the record at once
        Event_manager.sound_event += cue =>
        {
            // Cue 29 sounds at each step, so reading the text at that moment records the whole
            // sequence of numbers shown.
            if (cue == 29) seen.Add(Shown(game));
        };
        var saves = 0;
        Event_manager.save_event += () => saves++;
        Event_manager.open_pass_panel_event!.Invoke();
        Event_manager.add_quest_reward_event!.Invoke(points);
        Assert.True(game.Host.IsActive("pass_panel/add_token_panel"));
        // Seconds per step. 100 points give ten steps of 0.2, 25 points three steps of 0.8, and 5
        // points one step of 4.
        var interval = 20.0 / points;
        // Stops 0.05 seconds short of the last step, so one number must still be missing; the next
        // 0.1 seconds carry the count over the edge.
        game.Advance(interval * steps.Length - 0.05);
        Assert.Equal(steps.Length - 1, seen.Count);
        game.Advance(0.1);
        Assert.Equal(steps, seen);
        // One save for the whole claim, not one per step.
        Assert.Equal(1, saves);
        Assert.Contains($"\"pass_count\": {points}", File.ReadAllText(game.SaveFilePath));
        Assert.False(game.Host.IsActive("pass_panel/add_token_panel"));
    }

    [Fact]
    public void Leaving_the_pass_halfway_through_a_count_up_credits_the_rest_at_once()
    {
        using var game = Started();
        Save.save.price_pass = 10000;
        game.Click("main_panel/pass");
        Event_manager.add_quest_reward_event!.Invoke(100);
        game.Advance(0.9);
        // 100 points move every 0.2 seconds, so 0.9 seconds make four steps of 10.
        Assert.Equal(40, Shown(game));
        game.Host.PressBack();
        Assert.Equal(panel.main, game.Open());
        Assert.Equal(100, Save.save.pass_count);
        // Runs well past the time the count would have needed, to show that no leftover step adds
        // points a second time.
        game.Advance(3);
        Assert.Equal(100, Save.save.pass_count);
        Assert.Contains("\"pass_count\": 100", File.ReadAllText(game.SaveFilePath));
    }

    [Fact]
    public void Closing_the_window_mid_count_up_keeps_every_point_once()
    {
        using var game = Started();
        Event_manager.open_pass_panel_event!.Invoke();
        Event_manager.add_quest_reward_event!.Invoke(40);
        game.Advance(0.6);
        // 40 points move every 0.5 seconds, so only the first step has been shown when the game is
        // restarted.
        Assert.Equal(10, Shown(game));
        game.Restart();
        Assert.Equal(40, Save.save.pass_count);
    }

    /// <summary>The pass tokens the count-up shows.</summary>
    private static int Shown(GameHarness game) => int.Parse(game.Host.TextOf("pass_panel/add_token_t"), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_claim_on_the_match_result_counts_up_too()
    {
        using var m = new MatchPlay();
        // Set before the match starts, so that the match counts on top of it and the result screen
        // has a claim to offer.
        MatchPlay.S.quest_progress[14] = 24;
        m.Start(0, 1, "101:100 2:0 12-17:12");
        m.ToExit();
        Assert.True(m.Host.IsActive("play_panel/quest_0/reward_panel"));
        m.Game.Click("play_panel/quest_0/reward_panel");
        Assert.Equal(1, MatchPlay.S.quest_lv[14]);
        m.Exit();
        // Read after leaving the result screen, by which time the claimed points must be in both
        // the record and the file.
        Assert.Equal(10, MatchPlay.S.pass_count);
        Assert.Contains("\"pass_count\": 10", File.ReadAllText(m.Game.SaveFilePath));
    }

    [Fact]
    public void Quest_targets_rise_and_rewards_are_tens()
    {
        var table = DataTable.Load<QuestTable>(Engine.DirectoryAssets.BesideProgram(), QuestTable.AssetPath);
        Assert.Equal(16, table.quests.Count);
        for (var id = 0; id < 16; id++)
        {
            var row = table.Of(id);
            Assert.True(row.progress_reward[0] > 0, $"quest {id}");
            // Targets must rise strictly over the four levels; a level with the same target as the
            // one before would be complete the moment that one was claimed.
            for (var lv = 1; lv < 4; lv++) Assert.True(row.progress_reward[lv] > row.progress_reward[lv - 1], $"quest {id} level {lv}");
            Assert.All(row.reward, r => Assert.True(r >= 10 && r % 10 == 0, $"quest {id}: {r}"));
        }
    }
}
