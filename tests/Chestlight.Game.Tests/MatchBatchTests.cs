/*
 * Plays whole batches of matches against scripted random draws and checks the totals on the result
 * screen, their count-ups and the values left in the save. Each test makes a MatchPlay, prepares
 * the static save through MatchPlay.S, starts a batch with its draws and lets ToExit run on until
 * the exit is there, then asserts. Draws are used up in order, so a script has to follow the rules
 * step by step: the draws of each game, then one for the verdict of the batch. Save values and
 * Event_manager handlers are set before the start, because the batch reads and raises them as it
 * runs.
 */
using System.Globalization;

namespace Chestlight.Game.Tests;

/// <summary>Whole batches through the Play button: the result, its count-ups and what it writes into the record.</summary>
public class MatchBatchTests
{
    /// <summary>
    /// One won game as range:value pairs in the order they are drawn: outcome r 10 out of 0 to 100,
    /// then 90 for the star points, which pays none, 6 tokens from the range 6-10, and 0 for no
    /// star token. The closing space lets scripts be joined with +.
    /// </summary>
    private const string Win = "101:10 101:90 6-10:6 2:0 ";
    /// <summary>
    /// A game lost this way draws less: r 100 for the outcome, then only the star token. A token
    /// draw too many here would shift the values of the games after it.
    /// </summary>
    private const string Loss = "101:100 2:0 ";

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Event 3 wins 8 and loses 4, so the script gives 3 x 8 - 2 x 4 = 16: the player goes from 100
    /// to 116 and the hero gets 16 / 2 = 8. Tokens are 3 x 6 = 18. The last pair, 19-26:20, is
    /// drawn once for the whole batch after a won verdict and ends up in sheet.
    /// </summary>
    [Fact]
    public void Three_wins_in_five_games_of_event_3_give_16_trophies_half_of_them_to_the_hero()
    {
        using var m = new MatchPlay();
        var s = MatchPlay.S;
        s.booty_count = 100;
        var played = new List<int>();
        var halves = new List<int>();
        // The two events carry different numbers, the games played (5) and the hero's half of the
        // trophies (8). Each list must end with a single entry, so raising either event once per
        // game would fail the test.
        Event_manager.play_game_event += played.Add;
        Event_manager.end_full_game_event += halves.Add;
        m.Start(3, 5, Win + Win + Loss + Win + Loss + "19-26:20");
        m.ToExit();

        Assert.Equal("+16", m.Text("play_panel/booty_t"));
        Assert.Equal(Play_panel.WinColor, m.Host.Get<Engine.Text>("play_panel/booty_t").Color);
        Assert.Equal(116, s.booty_count);
        Assert.Equal(8, MatchPlay.Hero.booty);
        // Both counters take the full 16, not the hero's half.
        Assert.Equal((16, 16), (MatchPlay.Hero.tokenMaster, MatchPlay.Hero.win_count));
        Assert.Equal("+16", m.Text("play_panel/addMasterTokenText"));
        Assert.Equal(5, s.quest_progress[14]);
        Assert.Equal([5], played);
        Assert.Equal([8], halves);
        Assert.Equal(20, s.sheet);
        Assert.Equal("8/10", m.Text("play_panel/hero_game_info/booty_t"));
        // tokens 18, shown when counted; the quest cards came in with the exit
        Assert.Equal("18", m.Text("play_panel/token_t"));
        Assert.True(m.Host.IsActive("play_panel/quest_0") && m.Host.IsActive("play_panel/quest_1"));
        Assert.Equal("5/25", m.Text("play_panel/quest_0/progress_t"));
    }

    /// <summary>
    /// Event 5 costs 5 trophies for a loss. The hero's half is cut to a whole number, 5 / 2 = 2, so
    /// 10 becomes 8. The player's 3 - 5 stops at 0, while the label still shows the full -5. A
    /// negative batch adds nothing to tokenMaster or win_count, and the display of the added
    /// mastery tokens stays hidden.
    /// </summary>
    [Fact]
    public void A_loss_of_5_takes_2_from_the_hero_and_leaves_a_player_at_3_with_none()
    {
        using var m = new MatchPlay();
        var s = MatchPlay.S;
        s.booty_count = 3;
        MatchPlay.Hero.booty = 10;
        m.Start(5, 1, Loss + "12-17:12");
        m.ToExit();
        Assert.Equal("-5", m.Text("play_panel/booty_t"));
        Assert.Equal(Play_panel.LossColor, m.Host.Get<Engine.Text>("play_panel/booty_t").Color);
        Assert.Equal(0, s.booty_count);
        Assert.Equal(8, MatchPlay.Hero.booty);
        Assert.Equal((0, 0), (MatchPlay.Hero.tokenMaster, MatchPlay.Hero.win_count));
        Assert.False(m.Host.IsActive("play_panel/addMasterToken"));
        Assert.Equal(m.L("Game.Los"), m.Text("play_panel/result_game_t"));
    }

    /// <summary>
    /// The game draws 8 tokens. With 3 doublers three of them count twice, 8 + 3 = 11, and no
    /// doubler is left; with 20 all 8 count twice, 8 + 8 = 16, and 12 remain. The doubler mark
    /// shows only when some are left.
    /// </summary>
    [Theory]
    [InlineData(3, 11, 0)]
    [InlineData(20, 16, 12)]
    public void Token_doublers_double_one_token_each(int doublers, int tokens, int left)
    {
        using var m = new MatchPlay();
        MatchPlay.S.token_x2_count = doublers;
        m.Start(0, 1, "101:10 101:90 6-10:8 2:0 19-26:19");
        m.ToExit();
        Assert.Equal((tokens, tokens, left), (MatchPlay.S.tokens_count, MatchPlay.S.pass_count, MatchPlay.S.token_x2_count));
        // The doubled total, not the 8 drawn, is what comes off game_count.
        Assert.Equal(1000000 - tokens, MatchPlay.S.game_count);
        Assert.Equal(left > 0, m.Host.IsActive("play_panel/earnings/token_x2"));
    }

    /// <summary>
    /// Star tokens: 9 + 1 = 10 turn into one big chest and leave 0. Plain tokens: 95 + 6 = 101 give
    /// one small chest for 100 and leave 1. Both are read as soon as the result appears, before its
    /// count-ups have run, since the record does not wait for the screen.
    /// </summary>
    [Fact]
    public void The_tenth_star_token_makes_a_big_chest_during_the_batch()
    {
        using var m = new MatchPlay();
        MatchPlay.S.tokens_star_count = 9;
        MatchPlay.S.tokens_count = 95;
        m.Start(0, 1, "101:10 101:90 6-10:6 2:1 19-26:19");
        m.Host.RunUntil(() => m.Host.IsActive(MatchPlay.Result));
        Assert.Equal((0, 1), (MatchPlay.S.tokens_star_count, MatchPlay.S.chest_2_count));
        // the chest panel, hidden under the match, already turned the tokens into a small chest
        Assert.Equal((1, 1), (MatchPlay.S.tokens_count, MatchPlay.S.chest_1_count));
        m.ToExit();
    }

    /// <summary>
    /// Five games are asked for, but the second win or the second loss ends the match. Two wins
    /// give 2 x 8 = 16 after 2 games. Loss, win, loss gives -1 + 8 - 1 = 6 after 3, and its verdict
    /// is drawn from the losing range 12-17 although the trophies are positive. The quest still
    /// moves by 5, the size asked for, not by n_game.
    /// </summary>
    [Theory]
    [InlineData(Win + Win + "19-26:19", 2, "+16")]
    [InlineData(Loss + Win + Loss + "12-17:12", 3, "+6")]
    public void A_league_match_ends_at_two_wins_or_two_losses_and_counts_the_whole_batch(string draws, int games, string trophies)
    {
        using var m = new MatchPlay();
        m.Start(15, 5, draws);
        m.ToExit();
        Assert.Equal(games, m.Play.n_game);
        Assert.Equal(trophies, m.Text("play_panel/booty_t"));
        Assert.Equal(5, MatchPlay.S.quest_progress[14]);
    }

    /// <summary>
    /// With 6 tokens the only step takes 2 / 0.6 = 3.33 s and, after the half second of waiting,
    /// ends at about 3.83 s. The label is therefore read at 3.7 s, still 0, and at 4.0 s, already
    /// 6.
    /// </summary>
    [Fact]
    public void Six_tokens_count_up_in_one_slow_step_and_the_exit_still_comes()
    {
        using var m = new MatchPlay();
        m.Start(0, 1, Win + "19-26:19");
        m.Host.RunUntil(() => m.Host.IsActive(MatchPlay.Result));
        // 2 / (6 / 10) s after the half second the count-up waits
        m.Game.Advance(0.5 + 3.2);
        Assert.Equal("0", m.Text("play_panel/token_t"));
        m.Game.Advance(0.3);
        Assert.Equal("6", m.Text("play_panel/token_t"));
        m.ToExit(5);
    }

    /// <summary>
    /// Each lost game draws 1 for its star token, so five losses bring 5 star tokens and no plain
    /// ones. Five is below the ten that turn into a big chest, so the label and the record show the
    /// same number.
    /// </summary>
    [Fact]
    public void After_five_losses_every_star_token_is_shown()
    {
        using var m = new MatchPlay();
        m.Start(0, 5, "101:100 2:1 101:100 2:1 101:100 2:1 101:100 2:1 101:100 2:1 12-17:12");
        m.ToExit();
        Assert.Equal(("0", "5"), (m.Text("play_panel/token_t"), m.Text("play_panel/token_star__t")));
        Assert.Equal(5, MatchPlay.S.tokens_star_count);
    }

    /// <summary>
    /// A won club game draws from 3-5 right after its outcome: 4 and then 3 add up to the 7 club
    /// tokens, paid in one event. Event 15 stops at the second win, so two games are scripted
    /// although the size is 3.
    /// </summary>
    [Fact]
    public void A_club_match_pays_club_tokens_and_plays_the_size_taken_at_its_start()
    {
        using var m = new MatchPlay();
        var s = MatchPlay.S;
        s.event_n = 15;
        s.game_play_count = 3;
        var paid = new List<int>();
        var played = new List<int>();
        Event_manager.add_token_club_event += paid.Add;
        Event_manager.play_game_event += played.Add;
        // the club puts the player's own size back as the batch ends, before the games are counted
        Event_manager.end_full_game_event += _ => s.game_play_count = 10;
        m.Draws.Queue("101:10 3-5:4 101:90 6-10:6 2:0 101:10 3-5:3 101:90 6-10:6 2:0 19-26:19");
        m.Draws.Strict = true;
        Event_manager.playClub_event!.Invoke();
        m.Game.Advance(0.2);
        // a second start while the batch runs is ignored
        Event_manager.playClub_event!.Invoke();
        m.ToExit();
        Assert.Equal([7], paid);
        Assert.Equal(7, s.token_club);
        Assert.Equal("+7", m.Text("play_panel/club_reward_t"));
        // 3 is the size at the start. Reading game_play_count only after end_full_game_event would
        // give 10 here.
        Assert.Equal([3], played);
        Assert.Equal(3, s.quest_progress[14]);
    }

    [Fact]
    public void A_batch_takes_about_a_second_and_its_count_ups_about_two_at_any_size()
    {
        using var m = new MatchPlay();
        MatchPlay.S.multiplier_max_count = 100;
        MatchPlay.S.event_n = 11;
        MatchPlay.S.game_play_count = 100;
        // the click's action runs 0.1 s after the tap, and the click itself lets 0.25 s pass
        m.Game.Click("main_panel/play");
        // The clock is now about 0.25 + 0.7 - 0.1 = 0.85 s into the batch. With 100 games in about
        // a second some 85 have been shown, hence the range from 80 to 90, and the result is not
        // up yet.
        m.Game.Advance(0.7);
        Assert.False(m.Host.IsActive(MatchPlay.Result));
        // the games on screen (a save in between has played and credited the whole batch)
        Assert.InRange(m.Play.n_shown, 80, 90);
        m.Game.Advance(0.3);
        Assert.True(m.Host.IsActive(MatchPlay.Result));
        Assert.Equal(100, m.Play.n_game);
        // No draws are scripted in this test, so the total cannot be known beforehand: it is read
        // from the screen and then serves as the expected end of the count-up.
        var earned = m.Text("play_panel/run_token_t");
        Assert.True(int.Parse(earned, CultureInfo.InvariantCulture) > 300, earned);
        // tokens: half a second, then about 2 s; the exit follows 1 s after both count-ups
        m.Game.Advance(2.4);
        Assert.Equal(earned, m.Text("play_panel/token_t"));
        m.ToExit(2);
    }

    [Fact]
    public void The_back_key_does_nothing_during_a_batch_and_the_exit_saves_and_returns()
    {
        using var m = new MatchPlay();
        m.Start(3, 5, Win + Win + Loss + Win + Loss + "19-26:20");
        m.Game.Advance(0.5);
        m.Host.PressBack();
        Assert.Equal(panel.play, m.Game.Open());
        m.ToExit();
        m.Host.PressBack();
        Assert.Equal(panel.play, m.Game.Open());
        m.Exit();
        Assert.Equal(panel.main, m.Game.Open());
        // The test never asks for a save after the result, so finding the 16 in the file ties the
        // write to the exit.
        Assert.Contains("\"booty_count\": 16", File.ReadAllText(m.Game.SaveFilePath));
        // the next batch starts clean
        m.Start(0, 1, Loss + "12-17:12");
        m.ToExit();
        // The label shows -1 and the record 16 - 1 = 15, so the sum of the batch before is not
        // carried into this one.
        Assert.Equal("-1", m.Text("play_panel/booty_t"));
        Assert.Equal(15, MatchPlay.S.booty_count);
    }

    /// <summary>
    /// The reward panel has to lead back to where it was opened. After the tap the finished result
    /// must stand there again, with its exit and its +8, and back must still be ignored there.
    /// </summary>
    [Fact]
    public void A_reward_opened_from_the_result_goes_back_to_it_as_it_was()
    {
        using var m = new MatchPlay();
        m.Start(0, 1, Win + "19-26:19");
        m.ToExit();
        Event_manager.addReward_event!.Invoke(Type_Reward.coins, 10, 0);
        m.Game.Advance(1.2);
        Assert.Equal(panel.addreward, m.Game.Open());
        m.Game.Click("addreward_panel/" + Add_reward.TapArea);
        m.Game.Advance(1.2);
        Assert.Equal(panel.play, m.Game.Open());
        Assert.True(m.Host.IsActive("play_panel/exit_b"));
        Assert.Equal("+8", m.Text("play_panel/booty_t"));
        m.Host.PressBack();
        Assert.Equal(panel.play, m.Game.Open());
        m.Exit();
        Assert.Equal(panel.main, m.Game.Open());
    }

    [Fact]
    public void The_batch_size_steps_1_to_5_then_by_5_up_to_the_earned_limit()
    {
        using var m = new MatchPlay();
        var s = MatchPlay.S;
        s.multiplier_max_count = 12;
        s.game_play_count = 1;
        var notices = new List<string>();
        Event_manager.info_event += notices.Add;
        var seen = new List<string>();
        // Six presses change the size; the seventh, at x15, is refused, which is why notices holds
        // one entry.
        for (var i = 0; i < 7; i++)
        {
            m.Game.Click("main_panel/batch/plus_b");
            m.Game.Advance(0.2);
            seen.Add(m.Text("main_panel/game_count_t"));
        }
        // 10 is below 12, so one more step passes the limit by 3; then the limit holds
        Assert.Equal(["x2", "x3", "x4", "x5", "x10", "x15", "x15"], seen);
        Assert.Equal([m.L("Play.MaxGames")], notices);
        seen.Clear();
        // Downwards the sizes follow the same ladder, from 15 to 10 to 5 and then by 1. The sixth
        // press reaches x1, where the minus button is switched off.
        for (var i = 0; i < 6; i++)
        {
            m.Game.Click("main_panel/batch/minus_b");
            m.Game.Advance(0.2);
            seen.Add(m.Text("main_panel/game_count_t"));
        }
        Assert.Equal(["x10", "x5", "x4", "x3", "x2", "x1"], seen);
        Assert.False(m.Play.minus_b.Interactable);
    }
}
