using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class EventHubTests
{
    /// <summary>A panel that listens to one event while shown, like every panel of the game.</summary>
    private sealed class Listener : Component
    {
        public int heard;
        public Action? onHeard;

        protected override void OnEnable() => Event_manager.open_shop_panel_event += Heard;

        protected override void OnDisable() => Event_manager.open_shop_panel_event -= Heard;

        private void Heard()
        {
            heard++;
            onHeard?.Invoke();
        }
    }

    [Fact]
    public void The_hub_has_every_event_and_raising_one_without_handlers_does_nothing()
    {
        Event_manager.Clear();
        Assert.Equal(116, Event_manager.Count);
        Event_manager.open_shop_panel_event?.Invoke();
        Event_manager.check_ads_game_event?.Invoke(true);
    }

    [Fact]
    public void A_panel_hidden_by_an_earlier_handler_still_hears_that_raise_but_not_the_next()
    {
        using var game = new GameHarness();
        var root = game.Scene.CreateRoot("hub-test");
        var first = root.AddChild("first").AddComponent<Listener>();
        var second = root.AddChild("second").AddComponent<Listener>();
        first.onHeard = () => second.gameObject.SetActive(false);

        Event_manager.open_shop_panel_event!.Invoke();
        Assert.Equal((1, 1), (first.heard, second.heard));
        Event_manager.open_shop_panel_event!.Invoke();
        Assert.Equal((2, 1), (first.heard, second.heard));
    }

    [Fact]
    public void Showing_and_hiding_three_times_leaves_no_handler_behind_and_double_subscription_runs_twice()
    {
        using var game = new GameHarness();
        var before = Event_manager.open_shop_panel_event?.GetInvocationList().Length ?? 0;
        var o = game.Scene.CreateRoot("hub-test");
        var l = o.AddComponent<Listener>();
        for (var i = 0; i < 3; i++)
        {
            o.SetActive(false);
            o.SetActive(true);
        }
        o.SetActive(false);
        Assert.Equal(before, Event_manager.open_shop_panel_event?.GetInvocationList().Length ?? 0);

        var count = 0;
        void H() => count++;
        Event_manager.rate_event += H;
        Event_manager.rate_event += H;
        Event_manager.rate_event!.Invoke();
        Event_manager.rate_event -= H;
        Event_manager.rate_event!.Invoke();
        Event_manager.rate_event -= H;
        Event_manager.rate_event -= H;
        Assert.Equal(3, count);
        Assert.Null(Event_manager.rate_event);
        Assert.Equal(0, l.heard);
    }
}
