using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>Screens that can wait are made when first opened, or in spare time after the first panel, in their own place.</summary>
public class LazyPanelTests
{
    private static LazyPanels Waiting(GameHarness game) => game.Host.Get<LazyPanels>("UI/Logic");

    // the add-gadget screen is drawn over the equipment screen it opens on, out of the navigation's order
    private static bool Ordered(string name) => name.EndsWith("_panel", StringComparison.Ordinal) && name != "addGadget_panel";

    private static List<string> Order(GameObject container) => container.Children.Select(c => c.Name).Where(Ordered).ToList();

    /// <summary>The panels a container holds so far, in the navigation's order.</summary>
    private static List<string> NavigationOrder(GameObject container) =>
        GameInterface.PanelNames.Select(p => p.name).Where(n => Ordered(n) && container.FindDescendant(n)?.Parent == container).ToList();

    [Fact]
    public void A_waiting_screen_is_made_in_its_place_when_first_opened_and_the_navigation_holds_it()
    {
        using var game = new GameHarness();
        var panels = game.Host.Find("UI/Panels");
        var overlays = game.Host.Find("UI/Overlays");
        Assert.Null(panels.FindDescendant("rules_panel"));
        Assert.Null(overlays.FindDescendant("manual_panel"));
        var before = Waiting(game).Count;

        var nav = game.Host.Get<Panel_Manager>("UI");
        nav.Open_rules_panel();
        game.Step();
        var rules = panels.FindDescendant("rules_panel");
        Assert.NotNull(rules);
        Assert.Same(rules, nav.rules_panel);
        Assert.True(rules.ActiveInHierarchy);
        Assert.Equal(before - 1, Waiting(game).Count);
        // drawn where the navigation's order puts it among the screens made at the start
        Assert.Equal(NavigationOrder(panels), Order(panels));

        // an overlay goes under its own container, over the screen it opens on
        nav.Open_Send_panel();
        nav.Open_manual_panel();
        game.Step();
        Assert.True(game.Host.IsActive("UI/Overlays/manual_panel"));
        Assert.Equal(NavigationOrder(overlays), Order(overlays));

        // closing hides it like any other; opening it again finds the same screen
        Event_manager.open_main_panel_event!.Invoke();
        game.Step();
        Assert.False(rules.ActiveSelf);
        Assert.True(game.Host.IsActive("UI/Panels/main_panel"));
        nav.Open_rules_panel();
        Assert.Same(rules, panels.FindDescendant("rules_panel"));
        Assert.Equal(before - 3, Waiting(game).Count);
    }

    [Fact]
    public void Spare_time_after_the_first_panel_builds_them_all_and_a_frame_without_it_builds_one()
    {
        using var game = new GameHarness();
        var before = Waiting(game).Count;
        Assert.True(before > 5, $"{before} screens wait");
        // no time to spare: one screen a frame, once the first panel has been up for a while
        game.Scene.SpareTime = () => false;
        game.Advance(LazyPanels.Delay - 0.1);
        Assert.Equal(before, Waiting(game).Count);
        game.Advance(0.1);
        game.Step();
        var left = Waiting(game).Count;
        Assert.InRange(left, before - 2, before - 1);
        game.Step();
        Assert.Equal(left - 1, Waiting(game).Count);
        game.Scene.SpareTime = null;
        game.Step();
        Assert.Equal(0, Waiting(game).Count);

        // every screen is there, hidden, in the navigation's order, and opens as before
        var panels = game.Host.Find("UI/Panels");
        var overlays = game.Host.Find("UI/Overlays");
        Assert.Equal(NavigationOrder(panels), Order(panels));
        Assert.Equal(NavigationOrder(overlays), Order(overlays));
        Assert.All(GameInterface.PanelNames, p => Assert.NotNull((Panel_Manager.OverlayNames.Contains(p.name) ? overlays : panels).FindDescendant(p.name)));
        Assert.False(game.Host.IsActive("UI/Panels/rating_panel"));
        game.Host.Get<Panel_Manager>("UI").Open_rating_panel();
        game.Step();
        Assert.True(game.Host.IsActive("UI/Panels/rating_panel"));
        Assert.Equal(game.Services.Localization!.Get("Panel.rating"), game.Host.TextOf("UI/Panels/rating_panel/Title"));
    }
}
