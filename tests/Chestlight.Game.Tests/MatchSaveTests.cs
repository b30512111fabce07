namespace Chestlight.Game.Tests;

/// <summary>A batch and its count-ups against saves at any moment, restarts, and stored values the rules cannot use.</summary>
public class MatchSaveTests
{
    private const string Win = "101:10 101:90 6-10:6 2:0 ";
    private const string Loss = "101:100 2:0 ";
    private const string FiveOfEvent3 = Win + Win + Loss + Win + Loss + "19-26:20";

    [Fact]
    public void Closing_the_window_mid_count_up_and_starting_again_leaves_the_whole_change_once()
    {
        using var m = new MatchPlay();
        MatchPlay.S.booty_count = 100;
        MatchPlay.Hero.booty = 5;
        var ranks = 0;
        Event_manager.add_rang_event += () => ranks++;
        m.Start(3, 5, FiveOfEvent3);
        m.Host.RunUntil(() => m.Host.IsActive(MatchPlay.Result));
        // the hero's count starts 1 s after the result and moves a trophy every 0.25 s
        m.Game.Advance(1.6);
        // the count on screen; a save during it already holds the whole change
        Assert.InRange(m.Play.hero_game_info.shown, 6, 9);
        // the rank the count has yet to reach on screen is counted once, whenever the save comes
        Assert.InRange(ranks, 0, 1);
        m.Draws.Strict = false;
        m.Game.Restart();

        var s = Save.save;
        Assert.Equal(116, s.booty_count);
        Assert.Equal(13, s.list_hero[0].booty);
        Assert.Equal(16, s.list_hero[0].tokenMaster);
        Assert.Equal(5, s.quest_progress[14]);
        Assert.Equal(1, s.quest_progress[13]);
        Assert.Equal(1, ranks);
        m.Game.Advance(5);
        Assert.Equal((116, 13, 5, 1), (s.booty_count, s.list_hero[0].booty, s.quest_progress[14], s.quest_progress[13]));
    }

    [Fact]
    public void A_save_mid_batch_holds_the_whole_batch_and_the_screen_goes_on_without_counting_twice()
    {
        using var m = new MatchPlay();
        MatchPlay.S.booty_count = 100;
        var ends = 0;
        Event_manager.end_game_event += _ => ends++;
        m.Start(3, 5, FiveOfEvent3);
        // two games in (one every 0.2 s, the click having let 0.15 s pass)
        m.Game.Advance(0.3);
        Assert.Equal(2, m.Play.n_shown);
        m.Host.Pause();
        var saved = File.ReadAllText(m.Game.SaveFilePath);
        Assert.Contains("\"booty_count\": 116", saved);
        Assert.Equal(8, MatchPlay.Hero.booty);
        Assert.Equal(5, ends);
        m.Host.Resume();

        // the screen still shows the games one by one, then the result and the hero's count
        Assert.True(m.Host.IsActive("play_panel/play_half"));
        m.Game.Advance(0.2);
        Assert.Equal(3, m.Play.n_shown);
        Assert.Equal("3/5", m.Text("play_panel/games_t"));
        m.ToExit();
        Assert.Equal("+16", m.Text("play_panel/booty_t"));
        Assert.Equal("8/10", m.Text("play_panel/hero_game_info/booty_t"));
        Assert.Equal((116, 8, 16, 5), (MatchPlay.S.booty_count, MatchPlay.Hero.booty, MatchPlay.Hero.tokenMaster, MatchPlay.S.quest_progress[14]));
        Assert.Equal(5, ends);
    }

    [Fact]
    public void A_save_during_the_heros_count_finishes_it_in_the_record_with_each_rank_it_passes()
    {
        using var m = new MatchPlay();
        MatchPlay.Hero.booty = 8;
        var ranks = 0;
        Event_manager.add_rang_event += () => ranks++;
        // +20 for the hero: from 8 to 28 passes the ranks at 10 and 20
        m.Start(3, 5, Win + Win + Win + Win + Win + "19-26:20");
        m.Host.RunUntil(() => m.Host.IsActive(MatchPlay.Result));
        m.Game.Advance(1.3);
        Event_manager.save_event!.Invoke();
        Assert.Equal(28, MatchPlay.Hero.booty);
        Assert.Equal(2, ranks);
        m.ToExit();
        Assert.Equal((28, 2), (MatchPlay.Hero.booty, ranks));
        Assert.Equal("28/30", m.Text("play_panel/hero_game_info/booty_t"));
    }

    [Fact]
    public void Stored_values_the_rules_cannot_use_still_play_a_sound_batch()
    {
        using var m = new MatchPlay();
        var s = MatchPlay.S;
        s.booty_count = 10;
        s.hero_active_n = 7;
        s.quest_lv[14] = 9;
        s.quest_lv[13] = -3;
        // an event outside the list plays as event 0, a size below 1 plays one game, a hero place outside the list plays the first hero
        m.Start(99, 0, Win + "19-26:19");
        m.ToExit();
        Assert.Equal(18, s.booty_count);
        Assert.Equal(1, m.Play.n_game);
        Assert.Equal((4, 8), (s.list_hero[0].booty, s.list_hero[0].tokenMaster));
        Assert.True(m.Host.IsActive("play_panel/quest_0/addReward_panel"));
        Assert.Equal("0/5", m.Text("play_panel/quest_1/progress_t"));
        // the main panel shows the first hero for a place outside the list, and the record keeps what it held
        m.Exit();
        Assert.Equal(7, s.hero_active_n);
        Assert.Equal(m.Game.Services.Localization!.Get("Hero.Name_" + s.list_hero[0].id), m.Text("main_panel/hero_stage/name_plate/name_t"));

        // a size beyond any the rewards give plays the largest batch
        s.multiplier_max_count = s.game_play_count = 5000;
        m.Game.Click("main_panel/play");
        m.ToExit(10);
        Assert.Equal(Play_panel.MaxGames, m.Play.n_game);
        Assert.Equal(Play_panel.MaxGames + 1, s.quest_progress[14]);
    }

    [Fact]
    public void Without_a_hero_a_batch_still_ends_with_the_exit()
    {
        using var m = new MatchPlay();
        MatchPlay.S.list_hero.Clear();
        m.Start(0, 1, Win + "19-26:19");
        m.ToExit(8);
        Assert.Equal(8, MatchPlay.S.booty_count);
    }
}
