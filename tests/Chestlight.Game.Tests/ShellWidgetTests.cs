/*
 * Exercises the widgets around the game: menu, buttons, language panel, on-screen keyboard, safe
 * area and developer log. Most tests get a game past its first start from Started, act through
 * clicks on object paths, and check the save flags, the open panel and the look of the widgets.
 * game.Click lets the game run on until the button has acted, while game.Host.Click only delivers
 * the tap, which the timing tests need. Device, settings, audio and web services are test versions
 * that a test can set or read back.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class ShellWidgetTests
{
    /// <summary>
    /// Hands over a running game that the caller owns and must dispose.
    /// </summary>
    private static GameHarness Started()
    {
        var game = new GameHarness();
        game.FirstStart();
        return game;
    }

    [Fact]
    public void The_menu_slides_in_once_and_its_switches_flip_the_flags_and_their_looks()
    {
        using var game = Started();
        var host = game.Host;
        var musicEvents = 0;
        Event_manager.check_music_event += () => musicEvents++;
        game.Click("main_panel/menu");
        var menu = host.Get<Menu_panel>("menu_panel_host");
        Assert.Equal(("Open", 1), (menu.anima.CurrentState, menu.anima.PlayCount));
        // Asks for the menu again while it is open. The play count has to stay 1, or the menu
        // would slide in a second time.
        Event_manager.open_menu_panel_event!.Invoke();
        Assert.Equal(1, menu.anima.PlayCount);
        Assert.True(menu.on_s.IsOn(menu.music_i) && menu.on_s.IsOn(menu.sound_i));

        game.Click("menu_panel/music");
        Assert.False(Save.save.music);
        Assert.True(menu.off_s.IsOn(menu.music_i));
        game.Click("menu_panel/music");
        Assert.True(Save.save.music);
        Assert.True(menu.on_s.IsOn(menu.music_i));
        game.Click("menu_panel/sound");
        Assert.False(Save.save.sound);
        Assert.True(menu.off_s.IsOn(menu.sound_i));
        // Two taps on music raise two events; the sound tap must not raise this one.
        Assert.Equal(2, musicEvents);
        // each switch's knob has slid to its end: music on at the right, sound off at the left
        float Knob(Image track) => track.GameObject.Find("knob").WorldRect.Center.X - track.GameObject.WorldRect.Center.X;
        Assert.True(Knob(menu.music_i) > 20 && Knob(menu.sound_i) < -20, $"knobs at {Knob(menu.music_i)} and {Knob(menu.sound_i)}");

        // two taps within 0.2 s: only the first button acts
        host.Click("menu_panel/music");
        // Sent through the host with no time between the taps, so it falls within the block
        // started by the music button.
        host.Click("menu_panel/sound");
        game.Advance(0.3);
        Assert.False(Save.save.music);
        // Sound was already off, so had the second tap acted, it would be on again here.
        Assert.False(Save.save.sound);

        game.Click("menu_panel/close");
        Assert.Equal("Close", menu.anima.CurrentState);
        // The panel stays active while its closing animation plays, so it is checked only a second
        // later.
        game.Advance(1);
        Assert.False(host.IsActive("menu_panel"));
    }

    [Fact]
    public void A_button_acts_a_tenth_of_a_second_after_the_tap_and_blocks_every_button_for_a_fifth()
    {
        using var game = Started();
        var root = game.Scene.CreateRoot("buttons");
        root.Stretch();
        var acted = new List<string>();
        // The two buttons stand 600 units apart, so a tap on one cannot land on the other.
        Ui.Button(root, "a", "A", () => acted.Add("a"), key: false).GameObject.Place(Ui.Center, new System.Numerics.Vector2(-300, 0), New_Button.DefaultSize);
        Ui.Button(root, "b", "B", () => acted.Add("b"), key: false).GameObject.Place(Ui.Center, new System.Numerics.Vector2(300, 0), New_Button.DefaultSize);
        // One frame lays the new buttons out before they are tapped.
        game.Step();
        // Drops the sounds of the first start, so the effect list below holds only what these taps
        // cause.
        game.Audio.Played.Clear();

        // a tap is taken at the start of its frame (1/60 s), so the times below count from there
        game.Host.Click("buttons/a");
        // The click sound comes with the tap itself, ahead of the action.
        Assert.Equal([2], game.Audio.Effect);
        game.Advance(0.07);
        Assert.Empty(acted);
        game.Advance(0.05);
        Assert.Equal(["a"], acted);

        // at 0.15 s every button is still blocked: no sound, no action
        game.Advance(0.015);
        // The first tap's frame of 0.017 s plus 0.07, 0.05 and 0.015 gives about 0.15 s.
        game.Host.Click("buttons/b");
        Assert.Equal([2], game.Audio.Effect);
        // at 0.21 s the block is over
        game.Advance(0.045);
        // The blocked tap took another frame of 0.017 s, and with 0.045 s more the time is about
        // 0.21 s.
        game.Host.Click("buttons/b");
        Assert.Equal([2, 2], game.Audio.Effect);
        game.Advance(0.12);
        Assert.Equal(["a", "b"], acted);
    }

    /// <summary>
    /// The entry is the button's name under menu_panel. It need not match the panel: feedback opens
    /// panel.send.
    /// </summary>
    [Theory]
    [InlineData("language", panel.language)]
    [InlineData("rating", panel.rating)]
    [InlineData("rules", panel.rules)]
    [InlineData("promocode", panel.promocode)]
    [InlineData("feedback", panel.send)]
    public void Menu_entries_open_their_panels_and_put_the_menu_away(string entry, panel expected)
    {
        using var game = Started();
        game.Click("main_panel/menu");
        game.Click("menu_panel/" + entry);
        Assert.Equal(expected, game.Open());
        Assert.False(game.Host.Get<Menu_panel>("menu_panel_host").open);
        Assert.False(game.Host.IsActive("menu_panel"));
    }

    [Fact]
    public void Review_asks_for_a_rating_and_privacy_opens_the_configured_page()
    {
        using var game = Started();
        var rated = 0;
        Event_manager.rate_event += () => rated++;
        game.Click("main_panel/menu");
        // the row is hidden until a review prompt answers; its operation still raises the request
        Assert.False(game.Host.IsActive("menu_panel/review"));
        // Called directly, because a hidden row cannot be tapped.
        game.Host.Get<Menu_panel>("menu_panel_host").Review();
        // Set only after the game has started, so the address must be looked up when the button is
        // pressed.
        game.Services.Settings = new Dictionary<string, string> { ["PrivacyUrl"] = "https://privacy.test/" };
        game.Click("menu_panel/privacy");
        Assert.Equal(1, rated);
        Assert.Equal(["https://privacy.test/"], ((RecordingWebPageOpener)game.Services.Web).Opened);
        // With an address configured the page goes to the web opener, and the game's own document
        // panel stays shut.
        Assert.False(game.Host.IsActive("document_panel"));
    }

    [Fact]
    public void A_later_visit_to_the_language_panel_changes_the_language_without_renaming_and_closes_to_the_main_panel()
    {
        using var game = Started();
        var changes = 0;
        // Subscribed after the first start, so the language choice made there is not counted.
        Event_manager.newLocalization_event += () => changes++;
        game.Click("main_panel/menu");
        game.Click("menu_panel/language");
        var l = game.Host.Get<language_panel>("language_panel_host");
        Assert.True(l.chose_sprite.IsOn(l.button_i[0]));
        game.Click("language_panel/language_13");
        Assert.Equal("Hebrew", game.Services.Localization!.Language);
        Assert.Equal(panel.language, game.Open());
        // Checks all 14 buttons, so the mark must also have left the previous language.
        Assert.Equal([13], Enumerable.Range(0, 14).Where(i => l.chose_sprite.IsOn(l.button_i[i])));
        Assert.Equal(1, changes);
        game.Click("language_panel/close_b");
        Assert.Equal(panel.main, game.Open());
    }

    private static void OpenKeyboard(GameHarness game, int language)
    {
        // Set before the panel opens, because the keyboard takes its layout from this number.
        Save.save.language_n = language;
        Event_manager.open_name_panel_event!.Invoke();
        game.Click("name_panel/keyboard");
    }

    /// <summary>
    /// Returns the names of the visible layouts. Comparing the whole array also proves that no
    /// second layout is left showing.
    /// </summary>
    private static string[] Shown(GameHarness game) =>
        game.Host.Find("CustomKeyboard/letters").Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();

    /// <summary>
    /// The second value is what the key reads while English is shown. For language 0 both layouts
    /// are the same, so the key reads "ENG" throughout and keyboard_0 stays.
    /// </summary>
    [Theory]
    [InlineData(5, "RU")]
    [InlineData(0, "ENG")]
    public void The_switch_key_toggles_between_the_players_layout_and_english_and_names_the_way_back(int language, string back)
    {
        using var game = Started();
        OpenKeyboard(game, language);
        var key = game.Host.Get<Text>("CustomKeyboard/switch/languageName");
        Assert.Equal(["keyboard_" + language], Shown(game));
        // The key names the layout that a tap leads to, not the one on screen.
        Assert.Equal("ENG", key.Value);
        game.Click("CustomKeyboard/switch");
        Assert.Equal(["keyboard_0"], Shown(game));
        Assert.Equal(back, key.Value);
        game.Click("CustomKeyboard/switch");
        Assert.Equal(["keyboard_" + language], Shown(game));
        Assert.Equal("ENG", key.Value);
        // closed on English and opened again: the player's layout, and the key leads to English again
        game.Click("CustomKeyboard/switch");
        game.Click("CustomKeyboard/done");
        game.Click("name_panel/keyboard");
        Assert.Equal(["keyboard_" + language], Shown(game));
        Assert.Equal("ENG", key.Value);
    }

    [Fact]
    public void Keys_type_capitals_symbols_and_spaces_and_delete_removes_whole_characters()
    {
        using var game = Started();
        // Language 12 has both a dotless ı and a capital İ, so the test shows that the keys type
        // exactly these letters.
        OpenKeyboard(game, 12);
        var input = game.Host.Get<InputField>("name_panel/inputField");
        input.Text = "";
        // Opening the keyboard has already made sounds, so the checks compare with this count.
        var clicks = game.Audio.Effect.Count();

        game.Click("CustomKeyboard/delete");
        Assert.Equal("", input.Text);
        // Delete on an empty field changes nothing but still clicks.
        Assert.Equal(clicks + 1, game.Audio.Effect.Count());

        game.Click("keyboard_12/key_ı");
        game.Click("CustomKeyboard/caps");
        Assert.Equal(["keyboardCaps_12"], Shown(game));
        // The capitals are a layout of their own, and the switch key changes to its capitals label
        // with them.
        Assert.True(game.Host.IsActive("CustomKeyboard/switch/languageNameCaps"));
        game.Click("keyboardCaps_12/key_İ");
        game.Click("CustomKeyboard/caps");
        game.Click("CustomKeyboard/symbols");
        Assert.Equal(["symbolPanel"], Shown(game));
        Assert.False(game.Host.IsActive("CustomKeyboard/switch"));
        game.Click("symbolPanel/key_slash");
        game.Click("symbolPanel/letters_key");
        game.Click("CustomKeyboard/space");
        game.Host.TypeKeys("😀");
        Assert.Equal("ıİ/ 😀", input.Text);
        // The emoji takes two UTF-16 units. One press must remove both, since removing one would
        // leave half a character behind.
        game.Click("CustomKeyboard/delete");
        Assert.Equal("ıİ/ ", input.Text);
        Assert.Equal(Theme.Green, game.Host.Get<Image>("name_panel/ok").Color);

        // with sounds off the keys are silent
        Save.save.sound = false;
        var before = game.Audio.Effect.Count();
        game.Click("keyboard_12/key_a");
        Assert.Equal(before, game.Audio.Effect.Count());
    }

    [Fact]
    public void The_back_key_closes_the_keyboard_before_it_reaches_navigation()
    {
        using var game = Started();
        OpenKeyboard(game, 0);
        // The first press is used up by the keyboard and leaves the name panel open. Only the
        // second reaches navigation, which goes back to statistics.
        game.Host.PressBack();
        Assert.False(game.Host.IsActive("CustomKeyboard/mainPanel"));
        Assert.Equal(panel.name_hero, game.Open());
        game.Host.PressBack();
        Assert.Equal(panel.statistics, game.Open());
    }

    [Fact]
    public void Turning_the_device_refits_the_safe_area_on_the_next_frame()
    {
        using var game = Started();
        var device = (FixedDeviceInfo)game.Services.Device;
        var panels = game.Host.Find("UI/Panels");
        Assert.Equal((0f, 1f), (panels.AnchorMin.X, panels.AnchorMax.X));
        device.ScreenSize = new System.Numerics.Vector2(2000, 1000);
        // The safe area runs from 100 to 1900 on a screen 2000 wide, leaving 100 units free on
        // either side. The orientation decides which side is kept clear.
        device.SafeArea = new Rect(100, 0, 1800, 1000);
        device.Orientation = ScreenOrientation.LandscapeLeft;
        game.Step();
        // 100 / 2000 is 0.05, and nine tenths of that gives an anchor of 0.045. The right side
        // stays at 1 although the safe area ends at 1900.
        Assert.Equal(100f / 2000 * 0.9f, panels.AnchorMin.X, 5);
        Assert.Equal(1f, panels.AnchorMax.X);
        device.Orientation = ScreenOrientation.LandscapeRight;
        game.Step();
        Assert.Equal(0f, panels.AnchorMin.X);
        // Turned the other way, the left side goes back to 0 and the right becomes 1900 / 2000 =
        // 0.95, this time without the 0.9 factor.
        Assert.Equal(0.95f, panels.AnchorMax.X, 5);
        Assert.Equal((0f, 1f), (panels.AnchorMin.Y, panels.AnchorMax.Y));
    }

    [Fact]
    public void In_a_mirrored_layout_the_safe_area_keeps_clear_of_the_same_physical_side()
    {
        using var game = Started();
        var device = (FixedDeviceInfo)game.Services.Device;
        var panels = game.Host.Find("UI/Panels");
        device.ScreenSize = new System.Numerics.Vector2(2000, 1000);
        device.SafeArea = new Rect(100, 0, 1800, 1000);
        device.Orientation = ScreenOrientation.LandscapeLeft;
        game.Step();
        var room = panels.WorldRect.X;
        // Makes sure there is a margin at all. With none, the comparison after mirroring would
        // hold for a layout that ignores the safe area.
        Assert.True(room > 40);
        game.Services.Localization!.SetLanguage("Hebrew");
        game.Step(2);
        // Mirroring swaps the content, but the cut-out stays on the same side of the device, so
        // the left margin must not move.
        Assert.Equal(room, panels.WorldRect.X, 2);
        Assert.Equal(Scene.CanvasSize.X, panels.WorldRect.XMax, 2);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("on", true)]
    public void The_developer_log_is_shown_only_by_its_setting_and_lists_warnings_and_errors(string? setting, bool shown)
    {
        // Not booted yet, because the setting has to be in place when the game starts.
        using var game = new GameHarness(boot: false);
        if (setting != null) game.Services.Settings = new Dictionary<string, string> { ["DeveloperLog"] = setting };
        game.Boot();
        Assert.Equal(shown, game.Host.IsActive("UILog"));
        game.Log.Log("slow frame", "", LogType.Warning);
        game.Log.Log("Error Save File", "at Save", LogType.Error);
        // A plain message belongs in neither list. The exact texts below would differ if it
        // appeared.
        game.Log.Info("plain line");
        var log = game.Host.Get<UILog>("UILog");
        // Warnings and errors go to separate texts. Without the setting both stay empty, so the
        // log does not collect while hidden.
        Assert.Equal(shown ? "slow frame\n\n" : "", log.infoText.Value);
        Assert.Equal(shown ? "Error Save File \n\n at Save \n\n" : "", log.infoErrorText.Value);
    }
}
