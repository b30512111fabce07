using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>Screens that can wait are made when first opened, or in spare time after the first panel, in their own place.</summary>
public class LazyPanelTests
{
    private static List<string> Order(GameObject container) => container.Children.Select(c => c.name).ToList();

    private static int Waiting(GameHarness game)
    {
        var found = new List<LazyPanel>();
        foreach (var r in game.Scene.Roots) r.GetComponentsInChildren(found);
        return found.Count;
    }

    [Fact]
    public void A_waiting_screen_is_made_in_its_place_when_first_opened_and_the_navigation_holds_it()
    {
        using var game = new GameHarness();
        var panels = game.Host.Find("UI/Panels");
        var order = Order(panels);
        var standIn = game.Host.Find("UI/Panels/shop_panel");
        Assert.NotNull(standIn.GetComponent<LazyPanel>());
        Assert.Empty(standIn.Children);
        var nav = game.Host.Get<Panel_Manager>("UI");
        Assert.Same(standIn, nav.shop_panel);

        Event_manager.open_shop_panel_event!.Invoke();
        var shop = game.Host.Find("UI/Panels/shop_panel");
        Assert.NotSame(standIn, shop);
        Assert.True(standIn.IsDestroyed);
        Assert.Same(shop, nav.shop_panel);
        Assert.True(shop.activeInHierarchy);
        Assert.Equal(game.Services.Localization!.Get("Panel.Soon"), game.Host.TextOf("UI/Panels/shop_panel/Note"));
        // drawn where the stand-in was: the containers keep the navigation's order
        Assert.Equal(order, Order(panels));
        Event_manager.open_main_panel_event!.Invoke();
        Assert.False(shop.activeSelf);
        Assert.True(game.Host.IsActive("UI/Panels/main_panel"));
    }

    [Fact]
    public void Spare_time_after_the_first_panel_builds_them_all_and_a_frame_without_it_builds_one()
    {
        using var game = new GameHarness();
        var overlays = game.Host.Find("UI/Overlays");
        var order = Order(overlays);
        var before = Waiting(game);
        Assert.True(before > 20, $"{before} screens wait");
        // no time to spare: one screen a frame once the first panel has been up for a while
        game.Scene.SpareTime = () => false;
        game.Advance(LazyPanels.Delay - 0.1);
        Assert.Equal(before, Waiting(game));
        game.Advance(0.1);
        game.Step();
        var left = Waiting(game);
        Assert.InRange(left, before - 2, before - 1);
        game.Step();
        Assert.Equal(left - 1, Waiting(game));
        game.Scene.SpareTime = null;
        game.Step();
        Assert.Equal(0, Waiting(game));
        Assert.Equal(order, Order(overlays));
        // every screen is there, hidden, and opens as before
        Assert.False(game.Host.IsActive("UI/Overlays/buyPass_panel"));
        game.Host.Get<Panel_Manager>("UI").Open_BuyPass_panel();
        Assert.True(game.Host.IsActive("UI/Overlays/buyPass_panel"));
        Assert.Equal(game.Services.Localization!.Get("Panel.buyPass"), game.Host.TextOf("UI/Overlays/buyPass_panel/Card/Title"));
    }
}
