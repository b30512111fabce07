/*
 * Drives start-up through GameHarness and checks which events it raises, what the loading screen
 * shows and what stays in the save file. Tests that watch the boot itself pass boot: false,
 * install GameBoot by hand and attach their handlers or scene builder before they run the host.
 * Save, Event_manager and Instance are static, so the tests read the running game's state there
 * and not through the harness. A second run over the same data comes from a new harness given the
 * first one's folder, or from Restart.
 */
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
        // Handlers go on before the host runs; an event raised earlier than its handler would be
        // missing from the list.
        Event_manager.open_language_panel_event += () => raised.Add("language");
        Event_manager.new_name_event += () => raised.Add("name");
        Event_manager.open_main_panel_event += () => raised.Add("main");
        game.Host.RunUntil(() => Save.start_game, 30);
        // Comparing the whole list also proves that neither the name nor the main panel event came
        // before start_game.
        Assert.Equal(["language"], raised);
    }

    [Fact]
    public void A_named_player_is_named_before_the_main_panel_opens()
    {
        using var first = new GameHarness();
        first.FirstStart();
        // Quitting writes the record, which the next harness then finds in the same folder.
        first.Host.Quit();

        var raised = new List<string>();
        using var game = new GameHarness(folder: first.Folder, boot: false);
        GameBoot.Install(game.Scene);
        Event_manager.open_language_panel_event += () => raised.Add("language");
        Event_manager.new_name_event += () => raised.Add("name");
        Event_manager.open_main_panel_event += () => raised.Add("main");
        game.Host.RunUntil(() => Save.start_game, 30);
        Assert.Equal(["name", "main"], raised);
    }

    /// <summary>A main scene whose building stands at the share the test sets, and never ends.</summary>
    private sealed class HeldScene
    {
        public float share;

        /// <summary>
        /// The loop never ends, so the load stays unfinished, and it reads share anew at each step,
        /// so a test can move the progress while it runs.
        /// </summary>
        public IEnumerator<float> Build(SceneContent content)
        {
            while (true) yield return share;
        }
    }

    /// <summary>
    /// A share of 0.8 gives progress 0.72, so the label reads 72 + 10 = 82% and the bar 0.82. A
    /// full share gives only 0.9, which the added tenth brings to exactly 100%.
    /// </summary>
    [Theory]
    // share of the main scene built, load progress (0.9 of the share), the label and the bar
    [InlineData(0f, "10%", 0.1f)]
    [InlineData(0.5f, "55%", 0.55f)]
    [InlineData(0.8f, "82%", 0.82f)]
    [InlineData(1f, "100%", 1.0f)]
    public void The_loading_label_shows_progress_times_100_plus_10_and_the_bar_progress_plus_a_tenth(float built, string label, float bar)
    {
        using var game = new GameHarness(boot: false);
        GameBoot.Install(game.Scene);
        var held = new HeldScene();
        game.Scene.Loader.Register("Main", held.Build);
        var text = game.Host.Get<Text>("LoadingScreen/load_t");
        var slider = game.Host.Get<Slider>("LoadingScreen/load_slider");
        Assert.Equal(("10%", 0.1f), (text.Value, slider.Value));

        held.share = built;
        // the screen shows the progress every 0.1 s
        game.Advance(0.25);
        Assert.Equal(label, text.Value);
        Assert.Equal(bar, slider.Value, 4);
    }

    [Fact]
    public void A_second_instance_object_destroys_itself_and_the_first_survives_the_scene_switch()
    {
        using var game = new GameHarness();
        var backdrops = game.Scene.Roots.Where(r => r.Name == "Backdrop").ToList();
        Assert.Single(backdrops);
        Assert.Same(Instance.instance!.GameObject, backdrops[0]);
        Assert.True(backdrops[0].DontDestroyOnLoad);

        var later = game.Scene.CreateRoot("Backdrop");
        later.AddComponent<Instance>();
        // The step gives the new component its turn to find Instance.instance already taken.
        game.Step();
        Assert.True(later.IsDestroyed);
        Assert.Same(backdrops[0], Instance.instance.GameObject);
        Assert.False(backdrops[0].IsDestroyed);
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
        // Stops in the gap where the main scene is active but start_game is still false, which the
        // next assertion confirms.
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
        // Letters outside ASCII make the round trip cover text encoding too.
        Save.save.name_hero = "Мила";
        game.Host.Quit();
        var written = File.ReadAllBytes(game.SaveFilePath);
        // The game has already quit above, so the restart must not quit it again.
        game.Restart(quitFirst: false);
        Assert.Equal("Мила", Save.save.name_hero);
        game.Host.Quit();
        Assert.Equal(written, File.ReadAllBytes(game.SaveFilePath));
    }
}
