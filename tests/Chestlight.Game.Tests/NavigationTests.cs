/*
 * Plays short navigation sequences as a player would, through static events, button clicks, the
 * back key and the passing of time, and checks where the manager ends up. Most tests start from
 * Named, which gives a booted game standing on the main panel, and read the result through Open.
 * The last test builds a bare UI by hand instead, so that it can watch panels being created on
 * demand. Origins are saved by really opening panels in order, so the order of the calls within a
 * test matters.
 */
namespace Chestlight.Game.Tests;

public class NavigationTests
{
    /// <summary>
    /// Returns the harness along with the manager, and the caller has to dispose it; the tests do
    /// so with a using declaration right after unpacking the pair.
    /// </summary>
    private static (GameHarness game, Panel_Manager nav) Named()
    {
        var game = new GameHarness();
        game.Click("gdrp_panel/accept");
        // Marks the first name as given before main opens. The back key depends on this flag, as
        // the test for that key shows by clearing it.
        Save.save.new_game = true;
        Event_manager.open_main_panel_event!.Invoke();
        return (game, game.Host.Get<Panel_Manager>("UI"));
    }

    private static panel Open(Panel_Manager nav) => (panel)nav.open_panel;

    [Fact]
    public void Back_on_the_main_panel_refreshes_it_and_plays_the_back_sound()
    {
        var (game, nav) = Named();
        using var _ = game;
        var mains = 0;
        var sounds = new List<int>();
        // Subscribed after Named has opened the main panel, so the count covers only what Back
        // raises.
        Event_manager.open_main_panel_event += () => mains++;
        Event_manager.sound_event += sounds.Add;
        nav.Back();
        Assert.Equal(1, mains);
        Assert.Equal(panel.main, Open(nav));
        Assert.Equal([27], sounds);
    }

    [Theory]
    [InlineData(panel.statistics, panel.statistics)]
    [InlineData(panel.hero_info, panel.hero_info)]
    public void Back_from_the_battle_card_returns_where_it_was_opened(panel from, panel expected)
    {
        var (game, nav) = Named();
        using var _ = game;
        // The starting panel is opened for real, so OpenBattleCardPanel itself must save the
        // origin that Back later reads.
        if (from == panel.statistics) Event_manager.open_statistics_panel_event!.Invoke();
        else Event_manager.open_hero_info_panel_event!.Invoke();
        nav.OpenBattleCardPanel();
        Assert.True(nav.battleCard_panel.ActiveSelf);
        nav.Back();
        Assert.Equal(expected, Open(nav));
        Assert.False(nav.battleCard_panel.ActiveSelf);
    }

    [Theory]
    [InlineData(false, panel.main)]
    [InlineData(true, panel.club)]
    public void Back_from_club_naming_depends_on_the_club_having_a_name(bool named, panel expected)
    {
        var (game, nav) = Named();
        using var _ = game;
        // Back reads this flag to choose between club and main, so it is set before the naming
        // panel is left.
        Save.save.new_club = named;
        Event_manager.open_name_club_panel_event!.Invoke();
        nav.Back();
        Assert.Equal(expected, Open(nav));
    }

    [Theory]
    [InlineData(panel.shop, panel.shop)]
    [InlineData(panel.events, panel.addreward)]
    [InlineData(panel.main, panel.main)]
    public void Closing_a_reward_returns_to_its_origin(panel origin, panel after)
    {
        var (game, nav) = Named();
        using var _ = game;
        // The main row needs no case, because Named already leaves the game there. The events row
        // has no way back from a reward, so the reward stays open.
        switch (origin)
        {
            case panel.shop: Event_manager.open_shop_panel_event!.Invoke(); break;
            case panel.events: Event_manager.open_event_panel_event!.Invoke(); break;
        }
        Event_manager.open_panel_addreward_event!.Invoke();
        Assert.Equal(panel.addreward, Open(nav));
        Event_manager.close_addReward_event!.Invoke();
        Assert.Equal(after, Open(nav));
    }

    [Fact]
    public void The_back_key_is_ignored_in_a_match_in_a_reward_and_before_the_first_name()
    {
        var (game, nav) = Named();
        using var _ = game;
        Event_manager.open_shop_panel_event!.Invoke();
        Event_manager.open_play_panel_event!.Invoke();
        game.Host.PressBack();
        Assert.Equal(panel.play, Open(nav));
        Event_manager.open_panel_addreward_event!.Invoke();
        game.Host.PressBack();
        Assert.Equal(panel.addreward, Open(nav));
        // This step is the control: the same key press does work from the shop, so the ignored
        // presses before it were not simply lost.
        Event_manager.open_shop_panel_event!.Invoke();
        game.Host.PressBack();
        Assert.Equal(panel.main, Open(nav));
        // Repeats the shop step with only this flag changed, so the missing name alone explains
        // why the key now does nothing.
        Save.save.new_game = false;
        Event_manager.open_shop_panel_event!.Invoke();
        game.Host.PressBack();
        Assert.Equal(panel.shop, Open(nav));
    }

    [Fact]
    public void The_shared_back_button_is_a_real_button_a_player_can_press()
    {
        var (game, nav) = Named();
        using var _ = game;
        Event_manager.open_hero_panel_event!.Invoke();
        game.Click("Shell/back_b");
        Assert.Equal(panel.main, Open(nav));
        // The main panel hides the shared back button, so it can no longer be pressed once the
        // click has led there.
        Assert.False(game.Host.CanClick("Shell/back_b"));
    }

    [Fact]
    public void The_menu_closed_by_its_own_button_stays_for_a_second_and_opening_a_panel_from_it_closes_it_at_once()
    {
        var (game, nav) = Named();
        using var _ = game;
        Event_manager.open_menu_panel_event!.Invoke();
        Assert.True(nav.menu_panel.ActiveSelf);
        Event_manager.close_menu_panel_event!.Invoke();
        // The state returns to main at once, while the menu object lingers: still active at 0.9
        // seconds, gone at 1.1.
        Assert.Equal(panel.main, Open(nav));
        game.Advance(0.9);
        Assert.True(nav.menu_panel.ActiveSelf);
        game.Advance(0.2);
        Assert.False(nav.menu_panel.ActiveSelf);

        Event_manager.open_menu_panel_event!.Invoke();
        // No time is advanced after this, so the menu must be hidden by the opening itself and not
        // by the delay.
        Event_manager.open_promocode_panel_event!.Invoke();
        Assert.Equal(panel.promocode, Open(nav));
        Assert.False(nav.menu_panel.ActiveSelf);
    }

    [Fact]
    public void Every_panel_object_exists_and_opening_a_full_panel_hides_the_others()
    {
        var (game, nav) = Named();
        using var _ = game;
        // Distinct makes a panel object that is wired to two names lower the count and fail.
        Assert.Equal(36, nav.AllPanels().Distinct().Count());
        nav.OpenMasterPanel();
        Assert.Equal([nav.master_panel], nav.AllPanels().Where(p => p.ActiveSelf));
    }

    [Fact]
    public void A_panel_not_made_yet_is_made_when_first_shown_and_hiding_every_panel_makes_none()
    {
        using var game = new GameHarness(boot: false);
        // The events are static and outlast a single game, so they are reset before Create builds
        // the manager that has to answer them.
        GameBoot.ResetStatics();
        var ui = game.Scene.CreateRoot("UI");
        var panels = ui.AddChild("Panels");
        var overlays = ui.AddChild("Overlays");
        var shell = ui.AddChild("Shell");
        var nav = Panel_Manager.Create(ui, panels, overlays, shell, shell.AddChild("score"));
        var made = new List<string>();
        // Looks only among the children that exist, so it finds nothing for a panel until
        // MakePanel has added it.
        nav.FindPanel = name => (Panel_Manager.OverlayNames.Contains(name) ? overlays : panels).FindDescendant(name);
        nav.MakePanel = name =>
        {
            made.Add(name);
            var o = (Panel_Manager.OverlayNames.Contains(name) ? overlays : panels).AddChild(name);
            // Made hidden, so a panel becomes visible only if the navigation shows it.
            o.SetActive(false);
            return o;
        };

        Event_manager.open_shop_panel_event!.Invoke();
        Assert.Equal(["shop_panel"], made);
        Event_manager.open_menu_panel_event!.Invoke();
        Event_manager.open_main_panel_event!.Invoke();
        nav.Close_all();
        // Three panels shown, three made, in that order. Opening main and calling Close_all both
        // hide panels, and neither may create a missing one just to hide it.
        Assert.Equal(["shop_panel", "menu_panel", "main_panel"], made);
        Assert.All(panels.Children.Concat(overlays.Children), p => Assert.False(p.ActiveSelf, p.Name));
    }
}
