/*
 * Checks which sounds and which background look follow from the game's static events. Most tests
 * start a game, clear the audio log or disturb the background so that nothing left over can pass
 * for a result, raise an event, and then read the log or the layers. Two tables hold the expected
 * clips and looks, with events named by text and raised through HubJournal, so a new row needs no
 * new code. The sound and music settings are read from the static save record.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class SoundAndBackgroundTests
{
    private static Back_anima Background(GameHarness g) => g.Host.Get<Back_anima>("UI/Background");

    [Fact]
    public void Start_up_plays_clip_0_and_a_menu_track()
    {
        using var game = new GameHarness();
        // The log keeps playing order, so clip 0 must be the very first sound.
        Assert.Equal(("effects", 0), game.Audio.Played[0]);
        // Fails unless exactly one track was started; clips 18 to 24 are the menu tracks.
        var track = game.Audio.Played.Single(p => p.source == "music").clip;
        Assert.InRange(track, 18, 24);
    }

    /// <summary>
    /// Events may share a clip, as with 6, 7 and 11. Only two rows start music: the end of a full
    /// game puts on clip 3, and closing the game panel returns to a random menu track.
    /// </summary>
    [Theory]
    // event, the effect it plays, and the music it puts on (first..last clip; -1 for none)
    [InlineData("open_play_panel_event", 1, -1, -1)]
    [InlineData("end_full_game_event", 4, 3, 3)]
    [InlineData("open_chest_event", 5, -1, -1)]
    [InlineData("new_coint_event", 6, -1, -1)]
    [InlineData("buyCredit_event", 6, -1, -1)]
    [InlineData("end_Addreward_event", 6, -1, -1)]
    [InlineData("add_tokenX2_reward_event", 7, -1, -1)]
    [InlineData("addCredit_event", 7, -1, -1)]
    [InlineData("add_power_event", 7, -1, -1)]
    [InlineData("add_gadgetStarPower_event", 7, -1, -1)]
    [InlineData("equipment_lv_up_event", 7, -1, -1)]
    [InlineData("new_cristal_event", 8, -1, -1)]
    [InlineData("add_ticket_reward_event", 9, -1, -1)]
    [InlineData("add_hero_event", 10, -1, -1)]
    [InlineData("add_multi_reward_event", 11, -1, -1)]
    [InlineData("add_statuette_event", 11, -1, -1)]
    [InlineData("hero_lv_up_event", 12, -1, -1)]
    [InlineData("add_pass_event", 13, -1, -1)]
    [InlineData("buy_lv_pass_event", 15, -1, -1)]
    [InlineData("chose_hero_event", 16, -1, -1)]
    [InlineData("close_game_panel_event", 17, 18, 24)]
    [InlineData("addNewEvent_event", 28, -1, -1)]
    public void Every_event_plays_the_clip_of_its_row(string trigger, int effect, int musicFirst, int musicLast)
    {
        using var game = new GameHarness();
        game.FirstStart();
        // Drops the sounds of start-up and the first start, so that what remains comes from the
        // event alone.
        game.Audio.Played.Clear();
        HubJournal.Raise(trigger);
        Assert.Equal([effect], game.Audio.Effect);
        var music = game.Audio.Played.Where(p => p.source == "music").Select(p => p.clip).ToList();
        // A row without music must leave the current track alone; a row with music must start
        // exactly one, so a double start fails too.
        if (musicFirst < 0) Assert.Empty(music);
        else Assert.InRange(Assert.Single(music), musicFirst, musicLast);
    }

    [Fact]
    public void A_sound_asked_for_by_number_plays_that_clip()
    {
        using var game = new GameHarness();
        game.Audio.Played.Clear();
        // These numbers appear in no row of the table above, so this is where they are covered.
        foreach (var n in new[] { 25, 26, 27, 29, 30 }) Event_manager.sound_event!.Invoke(n);
        Assert.Equal([25, 26, 27, 29, 30], game.Audio.Effect);
    }

    [Fact]
    public void A_player_who_turned_sound_off_hears_no_start_up_clip_but_still_gets_music()
    {
        using var game = new GameHarness();
        Save.save.new_game = true;
        Save.save.sound = false;
        game.Restart();
        Assert.DoesNotContain(game.Audio.Played, p => p.source == "effects");
        Assert.Contains(game.Audio.Played, p => p.source == "music");
    }

    [Fact]
    public void With_sound_off_no_effect_plays_while_the_music_goes_on()
    {
        using var game = new GameHarness();
        Save.save.sound = false;
        game.Audio.Played.Clear();
        // Both ways to an effect are tried, by number and through an event with its own clip,
        // since the setting must silence each.
        Event_manager.sound_event!.Invoke(2);
        Event_manager.open_chest_event!.Invoke();
        Assert.Empty(game.Audio.Played);
        Assert.True(game.Audio.Music.IsPlaying);
    }

    [Fact]
    public void Music_switch_stops_at_once_and_restarts_a_new_menu_track_when_nothing_plays()
    {
        using var game = new GameHarness();
        Save.save.music = false;
        // Changing the setting does nothing by itself; this event makes the game look at it again,
        // both to stop and to restart.
        Event_manager.check_music_event!.Invoke();
        Assert.False(game.Audio.Music.IsPlaying);
        game.Audio.Played.Clear();
        Save.save.music = true;
        Event_manager.check_music_event!.Invoke();
        var (source, clip) = Assert.Single(game.Audio.Played);
        Assert.Equal("music", source);
        Assert.InRange(clip, 18, 24);
        // already playing: nothing new starts
        Event_manager.check_music_event!.Invoke();
        // Still the one entry from before: a check while music plays must not change the track.
        Assert.Single(game.Audio.Played);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void After_an_advert_the_music_resumes_only_when_it_is_on(bool musicOn, int plays)
    {
        using var game = new GameHarness();
        Event_manager.open_ads_event!.Invoke();
        Assert.False(game.Audio.Music.Enabled);
        Event_manager.sound_event!.Invoke(2);
        // The setting is changed while the advert is open, so the value at closing time must
        // decide.
        Save.save.music = musicOn;
        // Anything logged up to now is dropped, so only music started by the closing event is
        // counted.
        game.Audio.Played.Clear();
        Event_manager.close_ads_event!.Invoke();
        Assert.True(game.Audio.Effects.Enabled);
        Assert.Equal(plays, game.Audio.Played.Count(p => p.source == "music"));
    }

    [Fact]
    public void A_hero_without_a_win_cue_plays_nothing_when_its_details_open()
    {
        using var game = new GameHarness();
        // in the hero table hero 7 has no win cue and hero 8 has cue 37
        game.Audio.Played.Clear();
        Event_manager.chose_full_info_event!.Invoke(7);
        Assert.Empty(game.Audio.Played);
        Event_manager.chose_full_info_event!.Invoke(8);
        // The log is not cleared between the two heroes, so this single entry also confirms that
        // hero 7 added nothing.
        Assert.Equal([("effects", 37)], game.Audio.Played);
    }

    /// <summary>
    /// Rows may share a colour index and still differ: index 6 appears both plain and with chrome,
    /// where the background turns white and only the spot keeps the indexed colour.
    /// </summary>
    [Theory]
    // event, background and spot colour index (-1: left as it was), spot shown, rays shown, white with the chrome picture
    [InlineData("closeAllPanel_event", 1, true, false, false)]
    [InlineData("open_chest_event", 3, true, false, false)]
    [InlineData("new_coint_event", 4, true, false, false)]
    [InlineData("new_cristal_event", 5, true, false, false)]
    [InlineData("add_power_event", 6, true, true, false)]
    [InlineData("add_gadgetStarPower_event", 6, true, true, false)]
    [InlineData("end_Addreward_event", 2, true, true, false)]
    [InlineData("add_ticket_reward_event", 7, true, false, false)]
    [InlineData("add_tokenX2_reward_event", 8, true, false, false)]
    [InlineData("addCredit_event", 8, true, false, false)]
    [InlineData("add_pass_event", 6, true, true, true)]
    [InlineData("add_statuette_event", 6, true, true, true)]
    [InlineData("add_multi_reward_event", -1, false, true, false)]
    public void Every_event_gives_the_background_the_look_of_its_row(string trigger, int colour, bool spot, bool rays, bool chrome)
    {
        using var game = new GameHarness();
        var b = Background(game);
        // the looks are told apart by their colours
        Assert.Equal(16, b.color_back.Distinct().Count());
        Assert.Equal(16, b.color_spot.Distinct().Count());
        // a state no look leaves: odd colours, a picture, the picture layer shown, spot and rays the other way round
        var odd = (back: Color.FromBytes(1, 2, 3), spot: Color.FromBytes(4, 5, 6));
        b.back_i.Color = odd.back;
        b.spot_i.Color = odd.spot;
        b.back_i.Sprite = "Test/Left_over";
        b.back_2.SetActive(true);
        // For the -1 row the spot and rays begin as the row expects, so the check is that they end
        // that way. The other rows begin with both reversed, so the event has to set each of them.
        var keeps = colour < 0;
        b.spot.SetActive(keeps ? spot : !spot);
        b.sun.SetActive(keeps ? rays : !rays);

        HubJournal.Raise(trigger);

        // A -1 row must keep the odd colours and the left-over picture. The others must replace
        // all three, and without chrome the picture has to be cleared to null.
        var expected = keeps
            ? (odd.back, odd.spot, "Test/Left_over")
            : (chrome ? Color.White : b.color_back[colour], b.color_spot[colour], chrome ? b.chrome_s : null);
        Assert.Equal(expected, (b.back_i.Color, b.spot_i.Color, b.back_i.Sprite));
        Assert.Equal((spot, rays), (b.spot.ActiveSelf, b.sun.ActiveSelf));
        // Hidden for every row, even the one that leaves the colours alone.
        Assert.False(b.back_2.ActiveSelf);
    }

    /// <summary>
    /// The colour index is 11 plus the number drawn, so 0, 2 and 4 give 11, 13 and 15.
    /// </summary>
    [Theory]
    // the look drawn at start (0..4): colour index of the main panel, and the picture layer it shows (none for 4)
    [InlineData(0, 11, "Background/Back_0")]
    [InlineData(2, 13, "Background/Back_2")]
    [InlineData(4, 15, null)]
    public void The_main_panel_look_is_the_one_drawn_at_start(int drawn, int colour, string? picture)
    {
        using var game = new GameHarness(new ScriptedRandom().Queue(drawn));
        var b = Background(game);
        // Leaves the main look first, then disturbs spot, rays and picture, so that the main panel
        // event has to restore them all.
        Event_manager.open_chest_event!.Invoke();
        b.spot.SetActive(false);
        b.sun.SetActive(true);
        b.back_i.Sprite = "Test/Left_over";
        Event_manager.openMainPanel_event!.Invoke();
        // The picture belongs to the separate layer back_2, so back_i itself must have none.
        Assert.Equal((b.color_back[colour], b.color_spot[colour], (string?)null), (b.back_i.Color, b.spot_i.Color, b.back_i.Sprite));
        Assert.Equal((true, false), (b.spot.ActiveSelf, b.sun.ActiveSelf));
        Assert.Equal(picture != null, b.back_2.ActiveSelf);
        if (picture != null) Assert.Equal(picture, b.back_2.GetRequired<Image>().Sprite);
    }

    [Fact]
    public void A_new_hero_tints_the_background_by_rarity_and_the_top_rarity_gets_chrome_and_rays()
    {
        using var game = new GameHarness();
        var b = Background(game);
        // Finds the first of heroes 0 to 65 with the given rarity, so the test does not depend on
        // particular hero numbers; it throws if there is none.
        int Of(int rarity) => Enumerable.Range(0, 66).First(i => ResourcesLoad.instance.ShowHeroInfo(i).rarity == rarity);
        Event_manager.add_hero_event!.Invoke(Of(6));
        Assert.Equal(Color.White, b.back_i.Color);
        Assert.Equal(b.chrome_s, b.back_i.Sprite);
        Assert.True(b.sun.ActiveSelf);
        Assert.False(b.spot.ActiveSelf);
        // Raised after the top rarity on purpose: the chrome picture is still in place, and an
        // ordinary hero must clear it as well as set its own colour.
        Event_manager.add_hero_event!.Invoke(Of(2));
        Assert.Equal(Color.FromBytes(3, 134, 248), b.back_i.Color);
        Assert.Null(b.back_i.Sprite);
    }

    [Fact]
    public void A_screen_still_to_be_built_stands_on_the_main_panels_look_and_a_built_one_on_the_plain_look()
    {
        // The first queued draw, 0, chooses a main look with a picture layer. With look 4 there
        // would be none, and the back_2 check below could not hold.
        using var game = new GameHarness(new ScriptedRandom().Queue(0, 20));
        var b = Background(game);
        game.FirstStart();
        // Taken while the main panel is showing, as the look to compare the profile with.
        var main = (b.back_i.Color, b.spot_i.Color);
        // the profile is still a placeholder
        game.Click("main_panel/player");
        Assert.Equal(panel.statistics, game.Open());
        Assert.Equal(main, (b.back_i.Color, b.spot_i.Color));
        Assert.True(b.back_2.ActiveSelf);
        // the roster is built: it keeps the plain look of panels
        game.Click("Shell/back_b");
        game.Click("main_panel/heroes");
        // Index 1 is the look that closeAllPanel_event sets, and it hides the picture layer.
        Assert.Equal((b.color_back[1], b.color_spot[1]), (b.back_i.Color, b.spot_i.Color));
        Assert.False(b.back_2.ActiveSelf);
    }

    [Fact]
    public void A_multiplier_keeps_the_colours_and_hides_the_picture_layer_and_the_main_look_brings_it_back()
    {
        using var game = new GameHarness(new ScriptedRandom().Queue(0, 20));
        var b = Background(game);
        // the look chosen at start is already on the first main panel
        game.FirstStart();
        Assert.True(b.back_2.ActiveSelf);
        var before = (b.back_i.Color, b.spot_i.Color);
        Event_manager.add_multi_reward_event!.Invoke();
        // Only the picture layer goes; the colours are still those of the main panel.
        Assert.Equal(before, (b.back_i.Color, b.spot_i.Color));
        Assert.False(b.back_2.ActiveSelf);
        // Puts different colours on first, so the match below proves that the main panel event
        // restored them and that the look drawn at start is reused.
        Event_manager.open_chest_event!.Invoke();
        Event_manager.openMainPanel_event!.Invoke();
        Assert.Equal(before, (b.back_i.Color, b.spot_i.Color));
        Assert.True(b.back_2.ActiveSelf);
    }

    [Fact]
    public void The_texture_drifts_on_every_fixed_step()
    {
        using var game = new GameHarness();
        var b = Background(game);
        var y0 = b.anima_back.UvRect.Y;
        game.Advance(1.0);
        // One second holds 50 fixed steps of 0.0003, so Y falls by 0.015. Comparing to three
        // decimals allows for float error and still catches a texture that stands still.
        Assert.Equal(y0 - 50 * 0.0003f, b.anima_back.UvRect.Y, 3);
    }
}
