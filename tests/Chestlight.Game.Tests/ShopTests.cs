/*
 * Plays through the shop's purchases and free gifts and checks what was granted, what was paid and
 * which notices appeared. A test starts a game, sets balances in the static save record, and
 * attaches the lists from Rewards and Notices to static events before it taps, since they hold
 * only what is raised after that. Tap and CloseReward move game time along with the clicks,
 * because card actions, the hold after a tap and the reward presentation all depend on it. Longer
 * waits, such as a restock, are made by moving the fake clock and then letting the game run.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>The shop as a player uses it: real clicks on its tabs and cards, a fake UTC clock, scripted draws.</summary>
public class ShopTests
{
    private static Save_json S => Save.save;

    private const string RewardTap = "addreward_panel/" + Add_reward.TapArea;

    /// <summary>A named player, the balances set, on the shop's given section.</summary>
    private static GameHarness InShop(int section = 0, Action? before = null, IRandomSource? random = null)
    {
        var game = new GameHarness(random);
        game.FirstStart();
        // Runs after the first start, so the record exists, and before the shop opens, so the shop
        // is first shown with these balances.
        before?.Invoke();
        game.Click("main_panel/shop");
        game.Click($"shop_panel/tab_{section}");
        return game;
    }

    private static Shop_panel Shop(GameHarness g) => g.Host.Get<Shop_panel>("shop_panel_host");

    /// <summary>
    /// The returned list keeps growing as grants are raised, so a test takes it once and compares
    /// it at later points.
    /// </summary>
    private static List<(Type_Reward kind, int count, int extra)> Rewards()
    {
        var list = new List<(Type_Reward, int, int)>();
        Event_manager.addReward_event += (k, c, e) => list.Add((k, c, e));
        return list;
    }

    private static List<string> Notices()
    {
        var list = new List<string>();
        Event_manager.info_event += list.Add;
        return list;
    }

    private static string L(GameHarness g, string key) => g.Services.Localization!.Get(key);

    /// <summary>Taps a card and lets its action run (0.1 s after the tap).</summary>
    private static void Tap(GameHarness g, string card)
    {
        g.Host.Click("shop_panel/" + card);
        g.Advance(0.1);
    }

    /// <summary>Taps through the reward presentation once it takes taps, back to where it was opened.</summary>
    private static void CloseReward(GameHarness g)
    {
        g.Advance(2.1);
        g.Click(RewardTap);
        g.Advance(0.3);
    }

    /// <summary>
    /// Returns a reference into the save record, so a test can assign through it: Balance("star") =
    /// 1800 sets S.star_count. Names other than "coins" and "star", such as "gems", fall through to
    /// cristals_count.
    /// </summary>
    private static ref int Balance(string currency)
    {
        switch (currency)
        {
            case "coins": return ref S.coint_count;
            case "star": return ref S.star_count;
            default: return ref S.cristals_count;
        }
    }

    /// <summary>
    /// Columns: section, card, currency, price, notice when short, then the kind and count the
    /// grant must carry. For chests the count tells the chest apart rather than giving an amount:
    /// both grand chests carry 2, whichever currency pays.
    /// </summary>
    public static TheoryData<int, string, string, int, string, Type_Reward, int> PaidOffers => new()
    {
        { 1, "power", "gems", 95, "Info.NoCristal", Type_Reward.power, 220 },
        { 1, "token", "gems", 50, "Info.NoCristal", Type_Reward.token, 1000 },
        { 1, "coint", "gems", 100, "Info.NoCristal", Type_Reward.coins, 1000 },
        { 1, "cristal", "coins", 1200, "Info.NoCoint", Type_Reward.cristal, 100 },
        { 2, "chest_grand_gems", "gems", 80, "Info.NoCristal", Type_Reward.chest, 2 },
        { 2, "chest_gizmo_star", "star", 3100, "Info.NoStar", Type_Reward.chest, 3 },
        { 2, "chest_grand_star", "star", 1800, "Info.NoStar", Type_Reward.chest, 2 },
    };

    [Theory]
    [MemberData(nameof(PaidOffers))]
    public void A_paid_offer_is_refused_one_short_then_held_for_a_second_then_bought_at_its_exact_price(
        int section, string card, string currency, int price, string notice, Type_Reward kind, int count)
    {
        // One below the price, for example 94 gems for power, so the first tap must be refused.
        using var game = InShop(section, () => Balance(currency) = price - 1);
        var rewards = Rewards();
        var notices = Notices();
        // what is left when the grant is raised, read ahead of every other handler (a chest's own gems reach the record as it is rolled)
        var left = -1;
        // Delegates run in the order they are combined, so placing this one in front makes it read
        // the balance before the other handlers can change it. The list handler from Rewards was
        // attached earlier and stays in the chain.
        Event_manager.addReward_event = (Action<Type_Reward, int, int>)((_, _, _) => left = Balance(currency)) + Event_manager.addReward_event;

        Tap(game, card);
        Assert.Equal([L(game, notice)], notices);
        Assert.Equal(price - 1, Balance(currency));
        Assert.Empty(rewards);

        // short of gems the game offers the ad rewards over the main panel; the player comes back to the shop
        var since = 0.0;
        if (!game.Host.IsActive("shop_panel"))
        {
            game.Host.PressBack();
            game.Click("main_panel/shop");
            game.Click($"shop_panel/tab_{section}");
            // The way back through the main panel counts as 0.55 s, which makes the wait below
            // zero; otherwise the full 0.4 s is waited.
            since = 0.55;
        }
        Balance(currency) = price;
        // Without the detour, the refused tap is at 0 s, its Tap ends at 0.1, and this wait puts
        // the second tap at 0.5 s, inside the one-second hold. The balance already equals the
        // price, so only the hold can stop the purchase.
        game.Advance(Math.Max(0, 0.4 - since));
        Tap(game, card);
        Assert.Empty(rewards);
        Assert.Equal(price, Balance(currency));

        // The second Tap ended at 0.6 s, so the third comes at 1.1 s, just past the hold.
        game.Advance(0.5);
        Tap(game, card);
        Assert.Equal([(kind, count, 0)], rewards);
        // The price had been taken in full before the grant was raised.
        Assert.Equal(0, left);
    }

    [Fact]
    public void Quick_taps_through_a_purchase_do_not_land_on_the_offer_below_and_buy_it_again()
    {
        // Enough for many tokens at 50 gems each, so a second purchase would not be stopped by
        // lack of gems.
        using var game = InShop(1, () => S.cristals_count = 1000);
        var rewards = Rewards();
        Tap(game, "token");
        Assert.Single(rewards);
        var closed = new List<string>();
        Event_manager.close_addReward_event += () => closed.Add("closed");
        game.Advance(2.1);
        // Waiting alone does not close the presentation; it takes the tap below.
        Assert.Empty(closed);
        // a run of taps 0.12 s apart: the one that closes the presentation, then one on the offer now under the pointer
        game.Host.Click(RewardTap);
        Assert.True(game.Host.IsActive("shop_panel"));
        Assert.Single(closed);
        game.Advance(0.12);
        Tap(game, "token");
        // Still one grant and 1000 - 50 = 950 gems: the tap 0.12 s after closing bought nothing.
        Assert.Single(rewards);
        Assert.Equal(950, S.cristals_count);
        // a deliberate tap a moment later buys as usual
        game.Advance(1.1);
        Tap(game, "token");
        Assert.Equal(2, rewards.Count);
    }

    [Fact]
    public void The_fifth_ticket_purchase_starts_the_restock_and_the_shop_shown_after_it_has_five_again()
    {
        // Exactly enough for five purchases, so a wrong price on any of them shows in the final
        // balance of 0.
        using var game = InShop(3, () => S.cristals_count = 5 * Shop_panel.TicketPrice);
        var rewards = Rewards();
        var bought = DateTime.MinValue;
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal($"{5 - i}/5", game.Host.TextOf("shop_panel/buy_ticket/tickets_left"));
            // Overwritten on each pass, so after the loop it holds the time just before the fifth
            // tap, from which the restock is measured.
            bought = game.Clock.GetUtcNow().UtcDateTime;
            Tap(game, "buy_ticket");
            CloseReward(game);
        }
        Assert.Equal(Enumerable.Repeat((Type_Reward.tickets, 20, 0), 5), rewards);
        Assert.Equal((0, 0), (S.buy_ticket_n, S.cristals_count));
        Assert.False(game.Host.IsActive("shop_panel/buy_ticket/buy_ok"));
        Assert.False(game.Host.IsActive("shop_panel/buy_ticket/price_ticket"));
        Assert.True(game.Host.IsActive("shop_panel/buy_ticket/block_buyTicket"));
        // The restock ends 19 h 55 min after the fifth purchase, with one second allowed either
        // way for the tap's own delay.
        Assert.InRange(GlobalTime.ToDateTime(S.dateTime_buyTicket) - bought, TimeSpan.FromMinutes(19 * 60 + 55) - TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(19 * 60 + 55) + TimeSpan.FromSeconds(1));
        game.Advance(1);
        Assert.StartsWith("19:5", game.Host.TextOf("shop_panel/timer_buyTicket_t"));

        // sold out, a tap does nothing
        S.cristals_count = 300;
        game.Advance(1);
        Tap(game, "buy_ticket");
        Assert.Equal(5, rewards.Count);

        // the restock is noticed when the shop is shown
        game.Host.PressBack();
        // Twenty hours is past the 19 h 55 min restock, yet the count stays 0 on the main panel
        // until the shop is opened.
        game.Clock.Advance(TimeSpan.FromHours(20));
        game.Advance(1.5);
        Assert.Equal(0, S.buy_ticket_n);
        game.Click("main_panel/shop");
        Assert.Equal(5, S.buy_ticket_n);
        Assert.True(game.Host.IsActive("shop_panel/buy_ticket/price_ticket"));
        Assert.False(game.Host.IsActive("shop_panel/buy_ticket/block_buyTicket"));
        Assert.True(game.Host.IsActive("shop_panel/buy_ticket/buy_ok"));
    }

    [Fact]
    public void A_taken_free_gift_comes_back_with_a_new_pick_while_the_game_was_closed()
    {
        var random = new ScriptedRandom(3);
        using var game = new GameHarness(random);
        game.FirstStart();
        // Two things wait at first: the free gift and the free tickets. Taking the gift brings the
        // badge down to 1.
        Assert.Equal("2", game.Host.TextOf("main_panel/shop/free/free_t"));
        var rewards = Rewards();
        // Read before the tap, as the pick is random: shop_free 1 stands for gems, otherwise
        // coins.
        var (kind, count) = (S.shop_free == 1 ? Type_Reward.cristal : Type_Reward.coins, S.shop_free_count);

        game.Click("main_panel/shop");
        Assert.Equal("+" + count, game.Host.TextOf("shop_panel/count_free_t"));
        Tap(game, "free_gift");
        Assert.Equal([(kind, count, 0)], rewards);
        CloseReward(game);
        Assert.True(S.shop_free_add);
        Assert.True(game.Host.IsActive("shop_panel/free_gift/block"));
        // Between 20 and 30 minutes remain, so the 31 minutes added below are enough to end the
        // wait.
        Assert.Matches(@"^00:2\d:\d\d$", game.Host.TextOf("shop_panel/free_gift/timer_t"));
        game.Host.PressBack();
        Assert.Equal("1", game.Host.TextOf("main_panel/shop/free/free_t"));

        // The game quits before the clock moves, so the wait runs out while it is closed; the
        // restart must therefore not quit a second time.
        game.Host.Quit();
        game.Clock.Advance(TimeSpan.FromMinutes(31));
        var drawsBefore = random.Log.Count;
        game.Restart(quitFirst: false);

        Assert.False(S.shop_free_add);
        Assert.Equal("2", game.Host.TextOf("main_panel/shop/free/free_t"));
        // exactly one new pick since the restart, and the gift on offer is it
        var picks = random.Log.Skip(drawsBefore).Select((d, i) => (d, i)).Where(x => x.d is (0, 2, _)).ToList();
        var pick = Assert.Single(picks);
        var amount = random.Log[drawsBefore + pick.i + 1];
        // The upper bounds are exclusive: gems run from 5 to 15 and coins from 15 to 55.
        Assert.Equal(pick.d.result == 1 ? (5, 16) : (15, 56), (amount.min, amount.max));
        Assert.Equal((pick.d.result, amount.result), (S.shop_free, S.shop_free_count));
    }

    /// <summary>
    /// Kind 1 can hold 5 to 15 and kind 0 can hold 15 to 55, so 12 and the top value 55 are kept.
    /// 40 is too many for kind 1, 3 too few for kind 0, and 2 is no kind at all.
    /// </summary>
    [Theory]
    [InlineData(1, 12, true)]
    [InlineData(0, 55, true)]
    [InlineData(1, 40, false)]
    [InlineData(0, 3, false)]
    [InlineData(2, 20, false)]
    public void A_waiting_free_gift_keeps_its_pick_across_a_restart_unless_no_draw_could_have_made_it(int kind, int count, bool kept)
    {
        using var game = new GameHarness();
        game.FirstStart();
        (S.shop_free, S.shop_free_count) = (kind, count);
        game.Restart();
        if (kept) Assert.Equal((kind, count), (S.shop_free, S.shop_free_count));
        else Assert.InRange(S.shop_free_count, S.shop_free == 1 ? 5 : 15, S.shop_free == 1 ? 15 : 55);
        Assert.InRange(S.shop_free, 0, 1);
    }

    [Fact]
    public void Free_tickets_are_given_once_per_eight_hours_and_the_badge_counts_what_waits()
    {
        using var game = InShop(3);
        var rewards = Rewards();
        Tap(game, "free_tickets");
        CloseReward(game);
        game.Advance(1);
        Tap(game, "free_tickets");
        // The second tap granted nothing. The badge shows 1 below because the free gift is still
        // waiting.
        Assert.Equal([(Type_Reward.tickets, 20, 0)], rewards);
        Assert.Equal("1", game.Host.TextOf("main_panel/shop/free/free_t"));

        game.Clock.Advance(TimeSpan.FromHours(8));
        // Lets the running game notice that the eight hours have passed; the shop stays open
        // throughout.
        game.Advance(1.1);
        Assert.False(S.shop_free_ticket_add);
        Assert.Equal(L(game, "Shop.Free"), game.Host.TextOf("shop_panel/free_tickets/timer_t"));
        Assert.Equal("2", game.Host.TextOf("main_panel/shop/free/free_t"));
        Tap(game, "free_tickets");
        Assert.Equal(2, rewards.Count);
    }

    [Fact]
    public void Hero_and_skin_offers_sell_what_the_player_can_use_and_leave_owned_ones_alone()
    {
        using var game = InShop(5, () => S.sheet = 5000);
        var rewards = Rewards();
        var notices = Notices();

        // a skin of a hero the player does not have
        Tap(game, "skin_2");
        Assert.Equal([L(game, "Info.NoHero")], notices);
        Assert.Equal(5000, S.sheet);

        // the hero itself, bought, then owned: its card is covered and a tap does nothing at all
        game.Advance(1);
        Tap(game, "skin_0");
        Assert.Equal([(Type_Reward.hero, 64, 0)], rewards);
        Assert.Equal(5000 - Shop_panel.SkinOffers[0].price, S.sheet);
        CloseReward(game);
        Assert.True(Check_Add_Hero.Check_Hero(64, 0));
        // The covered card also loses its price, so a bought hero can be told from one still on
        // sale.
        Assert.True(game.Host.IsActive("shop_panel/skin_0/blockObject"));
        Assert.False(game.Host.IsActive("shop_panel/skin_0/price"));
        var sheet = S.sheet;
        game.Advance(1);
        Tap(game, "skin_0");
        Assert.Single(rewards);
        // Still only the earlier missing-hero notice: tapping an owned card is silent, unlike a
        // refused purchase.
        Assert.Single(notices);
        Assert.Equal(sheet, S.sheet);

        // now the hero's skin sells
        game.Advance(1);
        Tap(game, "skin_2");
        // The same hero number, with the skin in the third value; this is the card refused at the
        // start of the test, when the hero was missing.
        Assert.Equal((Type_Reward.skin, 64, 4), rewards[^1]);
        Assert.Equal(sheet - 900, S.sheet);

        // short of sunflakes
        CloseReward(game);
        S.sheet = 10;
        Tap(game, "skin_4");
        Assert.Equal(L(game, "Info.NoSnowball"), notices[^1]);
        Assert.Equal(10, S.sheet);
    }
}
