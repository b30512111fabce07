using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class SoundAndBackgroundTests
{
    private static Music_manager Music(GameHarness g) => g.Host.Get<Music_manager>("Services/Music_manager");

    private static Back_anima Background(GameHarness g) => g.Host.Get<Back_anima>("UI/Background");

    [Fact]
    public void Start_up_plays_clip_0_and_a_menu_track()
    {
        using var game = new GameHarness();
        Assert.Equal(("effects", 0), game.Audio.Played[0]);
        var track = game.Audio.Played.Single(p => p.source == "music").clip;
        Assert.InRange(track, Music_manager.MenuFirst, Music_manager.MenuLast);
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
        Event_manager.sound_event!.Invoke(2);
        Event_manager.open_chest_event!.Invoke();
        Assert.Empty(game.Audio.Played);
        Assert.True(game.Audio.Music.isPlaying);
    }

    [Fact]
    public void Music_switch_stops_at_once_and_restarts_a_new_menu_track_when_nothing_plays()
    {
        using var game = new GameHarness();
        var m = Music(game);
        Save.save.music = false;
        Event_manager.check_music_event!.Invoke();
        Assert.False(game.Audio.Music.isPlaying);
        game.Audio.Played.Clear();
        Save.save.music = true;
        Event_manager.check_music_event!.Invoke();
        var (source, clip) = Assert.Single(game.Audio.Played);
        Assert.Equal("music", source);
        Assert.InRange(clip, 18, 24);
        // already playing: nothing new starts
        Event_manager.check_music_event!.Invoke();
        Assert.Single(game.Audio.Played);
        _ = m;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void After_an_advert_the_music_resumes_only_when_it_is_on(bool musicOn, int plays)
    {
        using var game = new GameHarness();
        Event_manager.open_ads_event!.Invoke();
        Assert.False(game.Audio.Music.enabled);
        Event_manager.sound_event!.Invoke(2);
        Save.save.music = musicOn;
        game.Audio.Played.Clear();
        Event_manager.close_ads_event!.Invoke();
        Assert.True(game.Audio.Effects.enabled);
        Assert.Equal(plays, game.Audio.Played.Count(p => p.source == "music"));
    }

    [Fact]
    public void A_hero_without_a_win_cue_plays_nothing_when_its_details_open()
    {
        using var game = new GameHarness();
        var silent = Enumerable.Range(0, 66).First(i => ResourcesLoad.instance.Show_Hero_Music_Win(i) <= 0);
        var loud = Enumerable.Range(0, 66).First(i => ResourcesLoad.instance.Show_Hero_Music_Win(i) > 0);
        game.Audio.Played.Clear();
        Event_manager.chose_full_info_event!.Invoke(silent);
        Assert.Empty(game.Audio.Played);
        Event_manager.chose_full_info_event!.Invoke(loud);
        Assert.Equal([("effects", ResourcesLoad.instance.Show_Hero_Music_Win(loud))], game.Audio.Played);
    }

    [Fact]
    public void A_new_hero_tints_the_background_by_rarity_and_the_top_rarity_gets_chrome_and_rays()
    {
        using var game = new GameHarness();
        var b = Background(game);
        int Of(int rarity) => Enumerable.Range(0, 66).First(i => ResourcesLoad.instance.ShowHeroInfo(i).rarity == rarity);
        Event_manager.add_hero_event!.Invoke(Of(6));
        Assert.Equal(Color.White, b.back_i.color);
        Assert.Equal(b.chrome_s, b.back_i.sprite);
        Assert.True(b.sun.activeSelf);
        Assert.False(b.spot.activeSelf);
        Event_manager.add_hero_event!.Invoke(Of(2));
        Assert.Equal(Color.FromBytes(3, 134, 248), b.back_i.color);
        Assert.Null(b.back_i.sprite);
    }

    [Fact]
    public void A_screen_still_to_be_built_stands_on_the_main_panels_look_and_a_built_one_on_the_plain_look()
    {
        using var game = new GameHarness(new ScriptedRandom().Queue(0, 20));
        var b = Background(game);
        game.FirstStart();
        var main = (b.back_i.color, b.spot_i.color);
        // the profile is still a placeholder
        game.Click("main_panel/player");
        Assert.Equal(panel.statistics, game.Open());
        Assert.Equal(main, (b.back_i.color, b.spot_i.color));
        Assert.True(b.back_2.activeSelf);
        // the roster is built: it keeps the plain look of panels
        game.Click("Shell/back_b");
        game.Click("main_panel/heroes");
        Assert.Equal((b.color_back[1], b.color_spot[1]), (b.back_i.color, b.spot_i.color));
        Assert.False(b.back_2.activeSelf);
    }

    [Fact]
    public void A_multiplier_keeps_the_colours_and_hides_the_picture_layer_and_the_main_look_brings_it_back()
    {
        using var game = new GameHarness(new ScriptedRandom().Queue(0, 20));
        var b = Background(game);
        // the look chosen at start is already on the first main panel
        game.FirstStart();
        Assert.True(b.back_2.activeSelf);
        var before = (b.back_i.color, b.spot_i.color);
        Event_manager.add_multi_reward_event!.Invoke();
        Assert.Equal(before, (b.back_i.color, b.spot_i.color));
        Assert.False(b.back_2.activeSelf);
        Event_manager.open_chest_event!.Invoke();
        Event_manager.openMainPanel_event!.Invoke();
        Assert.Equal(before, (b.back_i.color, b.spot_i.color));
        Assert.True(b.back_2.activeSelf);
    }

    [Fact]
    public void The_texture_drifts_on_every_fixed_step()
    {
        using var game = new GameHarness();
        var b = Background(game);
        var y0 = b.anima_back.uvRect.y;
        game.Advance(1.0);
        Assert.Equal(y0 - 50 * 0.0003f, b.anima_back.uvRect.y, 3);
    }
}
