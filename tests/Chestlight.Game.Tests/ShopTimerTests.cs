/*
 * Checks the end times the shop stores in the save record: their first values, that a restart
 * leaves them alone, and what happens when they run out. Tests move the fake clock to or past an
 * end time, advance the game a little so it can react, and measure what remains with Left. Ranges
 * are used instead of exact times because starting and stepping the game takes some game time
 * itself.
 */
namespace Chestlight.Game.Tests;

/// <summary>The shop's countdowns: kept as end times in the record, started on the first start, renewed when they end.</summary>
public class ShopTimerTests
{
    private static Save_json S => Save.save;

    /// <summary>
    /// Time remaining, from a stored end time and the fake clock; negative once the end has passed.
    /// </summary>
    private static TimeSpan Left(GameHarness g, string timer) => GlobalTime.ToDateTime(timer) - g.Clock.GetUtcNow().UtcDateTime;

    [Fact]
    public void A_first_start_gives_offer_i_72_plus_2i_hours_and_each_free_icon_12_days_and_a_restart_keeps_them()
    {
        using var game = new GameHarness();
        var started = GameHarness.DefaultStart.UtcDateTime;
        for (var i = 0; i < 15; i++)
            Assert.InRange(GlobalTime.ToDateTime(S.dateTimeShopSkins[i]) - started, TimeSpan.FromHours(72 + 2 * i), TimeSpan.FromHours(72 + 2 * i) + TimeSpan.FromSeconds(30));
        for (var i = 0; i < 3; i++)
            Assert.InRange(GlobalTime.ToDateTime(S.dateTimeShopFreeIcon[i]) - started, TimeSpan.FromDays(12), TimeSpan.FromDays(12) + TimeSpan.FromSeconds(30));
        // nothing taken, nothing sold out: those countdowns are not running
        Assert.Equal(("", ""), (S.dateTime_shop_free_ticket, S.dateTime_buyTicket));

        game.FirstStart();
        var skins = S.dateTimeShopSkins.ToArray();
        var icons = S.dateTimeShopFreeIcon.ToArray();
        // Five hours pass so that end times recalculated at the restart would differ from the
        // stored ones.
        game.Clock.Advance(TimeSpan.FromHours(5));
        game.Restart();
        Assert.Equal(skins, S.dateTimeShopSkins);
        Assert.Equal(icons, S.dateTimeShopFreeIcon);
    }

    [Fact]
    public void An_offer_countdown_that_ends_while_the_shop_is_shown_starts_again_and_the_offer_stays()
    {
        using var game = new GameHarness();
        game.FirstStart();
        game.Click("main_panel/shop");
        game.Click("shop_panel/tab_5");
        var second = S.dateTimeShopSkins[1];
        // Passes the end of offer 0 only. Offer 1 ends two hours later, so after this second and
        // the 1.1 s below it has about 1:59:58 left, shown as 1 hour 59 minutes.
        game.Clock.Advance(Left(game, S.dateTimeShopSkins[0]) + TimeSpan.FromSeconds(1));
        game.Advance(1.1);
        Assert.InRange(Left(game, S.dateTimeShopSkins[0]), TimeSpan.FromHours(72) - TimeSpan.FromSeconds(3), TimeSpan.FromHours(72));
        Assert.Equal(second, S.dateTimeShopSkins[1]);
        Assert.Equal(game.Services.Localization!.Get("Hero.Name_64"), game.Host.TextOf("shop_panel/skin_0/nameText"));
        Assert.Equal($"1 {game.Services.Localization!.Get("Time.Hour")} 59 {game.Services.Localization!.Get("Time.Minutes")}",
            game.Host.TextOf("shop_panel/skin_1/timerText"));
    }

    [Fact]
    public void A_stored_negative_ticket_count_counts_as_sold_out_and_restocks_to_five()
    {
        using var game = new GameHarness();
        game.FirstStart();
        S.buy_ticket_n = -4;
        S.cristals_count = 1000;
        game.Restart();
        // The restart itself starts the restock countdown, although no purchase was made.
        Assert.InRange(Left(game, S.dateTime_buyTicket), TimeSpan.FromMinutes(19 * 60 + 55) - TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(19 * 60 + 55));
        game.Click("main_panel/shop");
        game.Click("shop_panel/tab_3");
        Assert.True(game.Host.IsActive("shop_panel/buy_ticket/block_buyTicket"));
        game.Click("shop_panel/buy_ticket");
        // With 1000 gems at hand, the tap is stopped by the stock alone and the count stays at -4.
        Assert.Equal((-4, 1000), (S.buy_ticket_n, S.cristals_count));

        game.Clock.Advance(TimeSpan.FromHours(20));
        game.Advance(1.1);
        // The count is set to five, not raised by five, which would give 1. It happens with the
        // shop open.
        Assert.Equal(5, S.buy_ticket_n);
        Assert.False(game.Host.IsActive("shop_panel/buy_ticket/block_buyTicket"));
    }
}
