/*
 * Checks how long a notice stays up, what happens to a second one raised meanwhile, and where a
 * notice can lead. Both tests raise info_event directly and move time by hand.
 */
namespace Chestlight.Game.Tests;

public class NoticeTests
{
    private const string Notice = "Modals/Info_text/info_t";

    [Fact]
    public void A_notice_shows_for_two_seconds_and_one_raised_meanwhile_is_dropped_not_queued()
    {
        using var game = new GameHarness();
        game.FirstStart();
        Event_manager.info_event!.Invoke("first");
        Event_manager.info_event!.Invoke("second");
        Assert.Equal("first", game.Host.TextOf(Notice));
        game.Advance(1.9);
        Assert.True(game.Host.IsActive(Notice));
        // 1.9 + 0.2 = 2.1 seconds, just past the limit.
        game.Advance(0.2);
        Assert.False(game.Host.IsActive(Notice));
        // A queued "second" would appear during this wait.
        game.Advance(3);
        Assert.False(game.Host.IsActive(Notice));
        Assert.Equal("first", game.Host.TextOf(Notice));
    }

    [Fact]
    public void Only_the_missing_gems_notice_leads_to_the_free_offers_over_the_main_panel()
    {
        using var game = new GameHarness();
        game.FirstStart();
        Event_manager.open_shop_panel_event!.Invoke();
        Event_manager.info_event!.Invoke(game.Services.Localization!.Get("Info.NoCoint"));
        Assert.Equal(panel.shop, game.Open());
        // The first notice must be gone before the next is raised, or that one would be dropped.
        game.Advance(2.1);
        Event_manager.info_event!.Invoke(game.Services.Localization!.Get("Info.NoCristal"));
        Assert.Equal(panel.ads, game.Open());
        Assert.True(game.Nav().main_panel.ActiveSelf);
        Assert.True(game.Nav().ads_panel.ActiveSelf);
    }
}
