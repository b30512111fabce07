/*
 * Each test starts in Chooser, which sets a trophy count, collects the notices and opens the event
 * panel. The first tap on an open event pays 5 tokens and 5 pass points and clears its
 * newGameEvent flag; a later tap chooses the event and returns to the main panel. Cards further
 * down the grid have to be scrolled into view before they are clicked. The tests read the result
 * from both the static save and the scene, as the two can differ, for example in a lock that stays
 * open after trophies are lost.
 */
namespace Chestlight.Game.Tests;

/// <summary>The event chooser through its cards: locks by trophies, the paid first visit, the choice, the countdown.</summary>
public class GameEventTests
{
    private static (GameHarness game, List<string> notices) Chooser(int trophies)
    {
        var game = new GameHarness();
        game.FirstStart();
        // Set before the panel is opened, so that the locks shown are those for this count.
        Save.save.booty_count = trophies;
        var notices = new List<string>();
        // Subscribed before the first click, so no notice from the chooser is missed.
        Event_manager.info_event += notices.Add;
        game.Click("main_panel/events");
        return (game, notices);
    }

    /// <summary>Turns the wheel over the grid until its last row is in view.</summary>
    private static void ScrollDown(GameHarness g)
    {
        g.Host.Wheel("event_panel/events", -30);
        g.Advance(1);
    }

    private static string L(GameHarness g, string key) => g.Services.Localization!.Get(key);

    [Fact]
    public void At_600_trophies_events_3_and_12_open_and_event_4_refuses()
    {
        var (game, notices) = Chooser(600);
        using var _ = game;
        Assert.Equal(panel.events, game.Open());
        Assert.False(game.Host.IsActive("event_panel/event_3/block"));
        Assert.False(game.Host.IsActive("event_panel/event_12/block"));
        Assert.True(game.Host.IsActive("event_panel/event_4/block"));
        Assert.Equal(L(game, "Event.Block_0") + " 1000 " + L(game, "Event.Block_1"), game.Host.TextOf("event_panel/event_4/block_t"));
        game.Click("event_panel/event_4");
        Assert.Equal([L(game, "Info.NoBooty")], notices);
        // A refused tap is no visit: the event stays new and pays nothing, so its first visit can
        // still be paid later.
        Assert.True(Save.save.newGameEvent[4]);
        Assert.Equal(0, Save.save.tokens_count);
    }

    [Fact]
    public void A_first_tap_pays_its_visit_and_keeps_the_event_and_a_second_chooses_it_at_the_largest_batch()
    {
        var (game, _) = Chooser(700);
        using var _g = game;
        var s = Save.save;
        s.multiplier_max_count = 20;
        // Deliberately below the maximum of 20, so the jump to the largest batch can be seen when
        // the event is chosen.
        s.game_play_count = 3;
        var visits = 0;
        Event_manager.addNewEvent_event += () => visits++;
        Assert.True(game.Host.IsActive("event_panel/event_3/newGameEvent"));
        game.Click("event_panel/event_3");
        // The first tap pays and counts one visit, yet event_n is still 0: paying and choosing
        // take separate taps.
        Assert.Equal((5, 5, 0, 1), (s.tokens_count, s.pass_count, s.event_n, visits));
        Assert.False(s.newGameEvent[3]);
        Assert.False(game.Host.IsActive("event_panel/event_3/newGameEvent"));
        Assert.True(game.Host.IsActive("event_panel/add_token_0"));
        Assert.Equal(panel.events, game.Open());
        // a second new event shows the next popup while the first is still up; both go after 2 s
        ScrollDown(game);
        game.Click("event_panel/event_13");
        Assert.True(game.Host.IsActive("event_panel/add_token_1"));
        game.Advance(2);
        Assert.False(game.Host.IsActive("event_panel/add_token_0") || game.Host.IsActive("event_panel/add_token_1"));

        // Back to the top of the grid, because event 3's card was scrolled away to reach event 13.
        game.Host.Wheel("event_panel/events", 30);
        game.Advance(1);
        game.Click("event_panel/event_3");
        Assert.Equal((3, 20), (s.event_n, s.game_play_count));
        Assert.Equal(panel.main, game.Open());
        Assert.Equal("x20", game.Host.TextOf("main_panel/game_count_t"));
        Assert.Equal(L(game, "Event.Game_3"), game.Host.TextOf("main_panel/events/name_event_t"));
        Assert.True(game.Host.IsActive("main_panel/events/mass_icon/icon_3"));
        Assert.False(game.Host.IsActive("main_panel/events/mass_icon/icon_0"));
        // One payment each for the first visits to events 3 and 13; choosing event 3 adds nothing.
        Assert.Equal(5 + 5, s.tokens_count);
    }

    [Fact]
    public void Trophies_lost_after_a_lock_opened_keep_it_open_on_screen_but_the_event_refuses()
    {
        var (game, notices) = Chooser(600);
        using var _ = game;
        // This tap is the paid first visit, so event_n remains 0 and the refusal further down
        // cannot be mistaken for an earlier choice.
        game.Click("event_panel/event_3");
        Event_manager.open_main_panel_event!.Invoke();
        // Too few for event 3. The panel is opened again after the loss, and its card still shows
        // no lock, but the tap checks the present count and refuses.
        Save.save.booty_count = 500;
        game.Click("main_panel/events");
        Assert.False(game.Host.IsActive("event_panel/event_3/block"));
        game.Click("event_panel/event_3");
        Assert.Equal([L(game, "Info.NoBooty")], notices);
        Assert.Equal(0, Save.save.event_n);
    }

    [Fact]
    public void The_main_panels_badge_shows_while_an_open_event_is_unvisited()
    {
        var (game, _) = Chooser(0);
        using var _g = game;
        var badge = "main_panel/events/newEvent_main";
        // With 0 trophies events 0, 13 and 14 are open. The badge must survive the visits to 0 and
        // 13, as 14 is still new, and go only after the visit to 14.
        foreach (var n in new[] { 0, 13 })
        {
            if (n == 13) ScrollDown(game);
            game.Click($"event_panel/event_{n}");
            Event_manager.open_main_panel_event!.Invoke();
            game.Advance(0.2);
            Assert.True(game.Host.IsActive(badge));
            game.Click("main_panel/events");
        }
        ScrollDown(game);
        game.Click("event_panel/event_14");
        Event_manager.open_main_panel_event!.Invoke();
        game.Advance(0.2);
        Assert.False(game.Host.IsActive(badge));
    }

    [Fact]
    public void A_countdown_that_ran_out_while_the_game_was_closed_starts_again_at_three_hours()
    {
        var (game, _) = Chooser(0);
        using var _g = game;
        var label = "event_panel/timer/newGameEvent_t";
        game.Host.Quit();
        // Five hours outlast the three-hour countdown while no game is running. The game has
        // already quit, which is why the restart is told not to quit first.
        game.Clock.Advance(TimeSpan.FromHours(5));
        game.Restart(quitFirst: false);
        var left = GlobalTime.ToDateTime(Save.save.dateTime_event) - game.Clock.GetUtcNow().UtcDateTime;
        // The full three hours are 10800 seconds; up to 2 of them may have passed during the
        // restart.
        Assert.InRange(left.TotalSeconds, 3 * 3600 - 2, 3 * 3600);
        game.Click("main_panel/events");
        // The label shows whole seconds, so it may already have ticked once when it is read.
        Assert.Contains(game.Host.TextOf(label), new[] { " 03:00:00", " 02:59:59" }.Select(t => L(game, "Event.Timer") + t));
        // a visited event's card shows the same countdown; a new one shows its marker instead
        game.Click("event_panel/event_0");
        game.Advance(1);
        Assert.Equal(game.Host.TextOf(label), game.Host.TextOf("event_panel/event_0/newGameEvent_t"));
        Assert.Equal("", game.Host.TextOf("event_panel/event_13/newGameEvent_t"));
        Assert.True(game.Host.IsActive("event_panel/event_13/newGameEvent"));
    }
}
