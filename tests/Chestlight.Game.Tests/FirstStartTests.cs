/*
 * Follows a new player from the consent through the language and name panels to the main panel,
 * and checks what later starts show. A finished first start sets new_game, and from then on the
 * game opens on the main panel in the stored language; quitting earlier brings the consent and the
 * language panel back. Other tests cover the start-up driver, the back key, the way to quit and
 * the look of the panels on a first start. The harness does the clicking, while the host is used
 * to look at and type into the scene.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class FirstStartTests
{
    [Fact]
    public void First_start_leads_through_consent_language_and_both_keyboards_to_the_main_panel()
    {
        using var game = new GameHarness();
        var host = game.Host;
        Assert.True(host.IsActive("gdrp_panel"));
        Assert.Equal(panel.language, game.Open());
        Assert.False(host.CanClick("language_panel/language_5"), "the consent covers the language panel");
        Assert.False(host.IsActive("language_panel/close_b"));

        game.Click("gdrp_panel/accept");
        Assert.False(host.IsActive("gdrp_panel"));
        game.Click("language_panel/language_5");
        Assert.Equal("Russian", game.Services.Localization!.Language);
        Assert.Equal(5, Save.save.language_n);
        Assert.Equal(panel.name_hero, game.Open());
        Assert.True(host.IsActive("name_panel/text_new_game"));
        Assert.False(host.IsActive("name_panel/text_next_game"));
        Assert.False(host.IsActive("Shell/back_b"));
        var ok = host.Get<Image>("name_panel/ok");
        // Grey while the name is still empty; the same button is checked for green once "Li" has
        // been typed.
        Assert.Equal(Theme.Grey, ok.Color);

        // physical keyboard: a tap on the input and it types; the game's keyboard stays shut
        host.Type("name_panel/inputField", "Li");
        Assert.False(host.IsActive("CustomKeyboard/mainPanel"));
        Assert.Equal(Theme.Green, ok.Color);
        // the keyboard button opens the game's keyboard on the player's layout: to English, capitals, one
        // letter; the physical keyboard still types at the same caret
        game.Click("name_panel/keyboard");
        // The keyboard's number matches the language chosen above, index 5.
        Assert.True(host.IsActive("keyboard_5"));
        game.Click("CustomKeyboard/switch");
        game.Click("CustomKeyboard/caps");
        game.Click("keyboardCaps_0/key_X");
        host.TypeKeys("y");
        // "Li" came from the physical keyboard, "X" from the capitals layout on screen and "y"
        // from the physical keyboard again: both sources write to one text at one caret.
        Assert.Equal("LiXy", host.Get<InputField>("name_panel/inputField").Text);
        game.Click("CustomKeyboard/done");
        Assert.False(host.IsActive("CustomKeyboard/mainPanel"));
        Assert.Equal("LiXy", host.Get<InputField>("name_panel/inputField").Text);

        game.Click("name_panel/ok");
        Assert.Equal(panel.main, game.Open());
        // Set to true by finishing the first start; a player who quits before giving a name still
        // has false here.
        Assert.True(Save.save.new_game);
        Assert.Equal("LiXy", Save.save.name_hero);
        Assert.Equal("LiXy", host.TextOf("main_panel/player/name"));
        Assert.False(host.IsActive("name_panel"));
    }

    [Fact]
    public void After_the_first_start_the_game_opens_on_the_main_panel_in_the_chosen_language()
    {
        using var game = new GameHarness();
        game.FirstStart("Orla", language: 5);
        // The new run has to take the language and the name from the stored save, as nothing is
        // chosen again.
        game.Restart();
        Assert.Equal(panel.main, game.Open());
        Assert.False(game.Host.IsActive("gdrp_panel"));
        Assert.Equal("Russian", game.Services.Localization!.Language);
        Assert.Equal("Orla", game.Host.TextOf("main_panel/player/name"));
    }

    [Fact]
    public void The_start_up_driver_puts_the_stored_language_back_without_showing_the_language_panel()
    {
        using var game = new GameHarness();
        var list = game.Host.Get<StartScene>("Start/StartScene").list_init;
        var language = game.Host.Find("language_panel_host");
        // The language host must come directly after Other_Setting in the driver's list, so the
        // position is compared and not just the presence.
        Assert.Equal(list.IndexOf(game.Host.Find("Other_Setting")) + 1, list.IndexOf(language));

        // a later start, as the driver runs it: a named player whose stored language is Korean
        game.FirstStart();
        Save.save.language_n = 9;
        var names = 0;
        // Subscribed after FirstStart, so that only what Init raises is counted: putting a
        // language back must not lead on to the name panel.
        Event_manager.open_name_panel_event += () => names++;
        language.GetRequired<language_panel>().Init();
        Assert.Equal("Korea", game.Services.Localization!.Language);
        Assert.Equal(0, names);
        Assert.False(game.Host.IsActive("language_panel"));
    }

    [Fact]
    public void Quitting_before_naming_brings_the_consent_and_the_language_panel_back_on_the_next_start()
    {
        using var game = new GameHarness();
        // Stops with language 5 chosen but no name given. The choice alone does not count as a
        // finished first start, so the language is asked for again.
        game.ToNamePanel(language: 5);
        game.Restart();
        Assert.True(game.Host.IsActive("gdrp_panel"));
        Assert.Equal(panel.language, game.Open());
        Assert.False(Save.save.new_game);
    }

    [Fact]
    public void The_back_key_never_passes_the_consent_and_declining_asks_before_quitting()
    {
        using var game = new GameHarness();
        var host = game.Host;
        // With the consent on top the back key does nothing.
        host.PressBack();
        Assert.True(host.IsActive("gdrp_panel"));
        game.Click("gdrp_panel/decline");
        Assert.True(host.IsActive("close_game_panel"));
        // Here the key closes the question about quitting and uncovers the consent, which still
        // has to be answered.
        host.PressBack();
        Assert.False(host.IsActive("close_game_panel"));
        Assert.True(host.IsActive("gdrp_panel"));
        game.Click("gdrp_panel/decline");
        game.Click("close_game_panel/stay");
        Assert.False(host.IsActive("close_game_panel"));
        Assert.Equal(0, game.Services.App.QuitCalls);

        // Replaced while the game is running, and the click below must open this address, so the
        // setting is read at the click and not at start-up.
        game.Services.Settings = new Dictionary<string, string> { ["TermsUrl"] = "https://terms.test/chestlight" };
        game.Click("gdrp_panel/terms");
        Assert.Equal(["https://terms.test/chestlight"], ((RecordingWebPageOpener)game.Services.Web).Opened);

        game.Click("gdrp_panel/decline");
        host.Click("close_game_panel/quit");
        // The quit need not happen within the click itself, so the game runs on until the scene
        // reports it, within a limit of 1.
        host.RunUntil(() => game.Scene.HasQuit, 1);
        Assert.Equal(1, game.Services.App.QuitCalls);
    }

    [Fact]
    public void The_first_start_stands_on_the_main_backdrop_under_the_title_art_and_later_visits_do_not()
    {
        using var game = new GameHarness();
        var host = game.Host;
        var back = host.Get<Back_anima>("UI/Background");
        // Taken from the backdrop itself, so the test compares against its normal colours,
        // whatever they are, before and after the language choice.
        var main = (back.normal, back.normal_spot);
        Assert.Equal(main, (back.back_i.Color, back.spot_i.Color));
        // one card at a time: the language card waits behind the consent, the title art over both
        Assert.True(host.IsActive("gdrp_panel/logo"));
        Assert.False(host.IsActive("language_panel/Card"));
        Assert.Equal(FirstStartLook.Veil, PanelFrame.ShadeOf(host.Find("gdrp_panel")).Color);
        game.Click("gdrp_panel/accept");
        Assert.True(host.IsActive("language_panel/Card"));
        Assert.True(host.IsActive("language_panel/logo"));
        game.Click("language_panel/language_0");
        Assert.Equal(main, (back.back_i.Color, back.spot_i.Color));
        Assert.True(host.IsActive("name_panel/logo"));
        Assert.False(host.IsActive("name_panel/Title"));
        game.TypeName("name_panel/inputField", "Nova");
        game.Click("name_panel/ok");

        // from the menu the language panel is an ordinary overlay: no title art, the usual shade
        game.Click("main_panel/menu");
        game.Click("menu_panel/language");
        Assert.False(host.IsActive("language_panel/logo"));
        Assert.True(host.IsActive("language_panel/close_b"));
        Assert.Equal(Theme.Shade, PanelFrame.ShadeOf(host.Find("language_panel")).Color);
        game.Click("language_panel/close_b");
        // The player has a name by now, so opening the name panel again must show its ordinary
        // title in place of the title art.
        Event_manager.open_name_panel_event!.Invoke();
        Assert.False(host.IsActive("name_panel/logo"));
        Assert.True(host.IsActive("name_panel/Title"));
    }
}
