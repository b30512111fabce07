using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class StartupTests
{
    [Fact]
    public void First_start_opens_the_language_panel_without_naming_the_player()
    {
        var raised = new List<string>();
        using var game = new GameHarness(boot: false);
        GameBoot.Install(game.Scene);
        Event_manager.open_language_panel_event += () => raised.Add("language");
        Event_manager.new_name_event += () => raised.Add("name");
        Event_manager.open_main_panel_event += () => raised.Add("main");
        game.Host.RunUntil(() => Save.start_game, 30);
        Assert.Equal(["language"], raised);
    }

    [Fact]
    public void Loading_label_and_bar_follow_the_progress_formula()
    {
        using var game = new GameHarness(boot: false);
        GameBoot.Install(game.Scene);
        var label = game.Host.Get<Text>("LoadingScreen/load_t");
        var bar = game.Host.Get<Slider>("LoadingScreen/load_slider");
        Assert.Equal("10%", label.text);
        Assert.Equal(0.1f, bar.value, 3);
        var seen = new List<string>();
        game.Host.RunUntil(() =>
        {
            if (game.Scene.TryFind("LoadingScreen") is { } s && !s.IsDestroyed) seen.Add(label.text);
            return Save.start_game;
        }, 30);
        Assert.Contains("10%", seen);
        Assert.All(seen, s => Assert.Matches(@"^\d{2,3}%$", s));
    }

    [Fact]
    public void A_second_instance_object_destroys_itself_and_the_first_survives_the_scene_switch()
    {
        using var game = new GameHarness();
        var backdrops = game.Scene.Roots.Where(r => r.name == "Backdrop").ToList();
        Assert.Single(backdrops);
        Assert.Same(Instance.instance!.gameObject, backdrops[0]);
        Assert.True(backdrops[0].DontDestroyOnLoad);
    }

    [Fact]
    public void Quitting_before_the_record_is_read_leaves_the_stored_record_as_it_was()
    {
        using var first = new GameHarness();
        Save.save.booty_count = 321;
        first.Host.Quit();
        var stored = File.ReadAllBytes(first.SaveFilePath);

        using var second = new GameHarness(folder: first.Folder, boot: false);
        GameBoot.Install(second.Scene);
        second.Host.RunUntil(() => second.Scene.Loader.ActiveScene == "Main", 30);
        Assert.False(Save.start_game);
        second.Host.Quit();
        Assert.Equal(stored, File.ReadAllBytes(first.SaveFilePath));
    }

    [Fact]
    public void A_started_game_reads_back_what_it_wrote_byte_for_byte()
    {
        using var game = new GameHarness();
        Save.save.new_game = true;
        Save.save.name_hero = "Мила";
        game.Host.Quit();
        var written = File.ReadAllBytes(game.SaveFilePath);
        game.Restart(quitFirst: false);
        Assert.Equal("Мила", Save.save.name_hero);
        game.Host.Quit();
        Assert.Equal(written, File.ReadAllBytes(game.SaveFilePath));
    }
}
