/*
 * Drives the club skin slot through the real shop panel: a test prepares the record, opens the
 * club section, clicks the card and then compares tokens, reward events and the rotation state.
 * The state in skin_club_n picks the offered skin (0 is hero 15, 1 is hero 6, 2 is hero 46) and
 * moves on after a purchase or when the stored week ends. Everything is read through Save.save, so
 * a harness must be running before the record is touched.
 */
namespace Chestlight.Game.Tests;

/// <summary>The club skin on the shop's strip: its rotation kept in the record, its price in club tokens, and what it refuses.</summary>
public class ClubSkinShopTests
{
    private static Save_json S => Save.save;

    private const string Card = "shop_panel/club_skin";

    /// <summary>
    /// Runs the preparation after the first start has set up the record and before the shop opens,
    /// so the section finds the prepared values in place. The caller disposes the harness.
    /// </summary>
    private static GameHarness InClubSection(Action? before = null)
    {
        var game = new GameHarness();
        game.FirstStart();
        before?.Invoke();
        game.Click("main_panel/shop");
        game.Click("shop_panel/tab_4");
        return game;
    }

    /// <summary>
    /// Adds the hero only if the record lacks it and the skin only if the hero lacks it, so
    /// repeated calls leave no duplicates.
    /// </summary>
    private static void Own(int hero, int skin = 0)
    {
        var h = S.list_hero.Find(x => x.id == hero);
        if (h == null) S.list_hero.Add(h = ResourcesLoad.instance.NewHero(hero));
        if (!h.skin_open!.Contains(skin)) h.skin_open.Add(skin);
    }

    private static string SkinName(GameHarness g, (int hero, int skin) s) => g.Services.Localization!.Get($"Hero.SkinName_{s.hero}_{s.skin}");

    [Fact]
    public void Short_of_club_tokens_the_club_overlay_opens_and_nothing_is_charged()
    {
        using var game = InClubSection(() =>
        {
            // One token short is the closest case that must still be refused.
            S.token_club = ClubSkinRotation.Price - 1;
            Own(6);
        });
        var rewards = 0;
        Event_manager.addReward_event += (_, _, _) => rewards++;
        game.Click(Card);
        Assert.True(game.Host.IsActive("openClub_panel"));
        Assert.Equal((ClubSkinRotation.Price - 1, 0), (S.token_club, rewards));
        game.Host.PressBack();
        Assert.False(game.Host.IsActive("openClub_panel"));
        Assert.Equal(panel.shop, game.Open());
    }

    [Fact]
    public void Three_purchases_buy_the_three_club_skins_in_turn_then_the_slot_says_all_are_collected()
    {
        using var game = InClubSection(() =>
        {
            S.token_club = 3 * ClubSkinRotation.Price + 100;
            Own(15);
            Own(6);
            Own(46);
        });
        var rewards = new List<(Type_Reward, int, int)>();
        Event_manager.addReward_event += (k, c, e) => rewards.Add((k, c, e));
        // the first start began the first week, which moved the rotation on once
        Assert.Equal(1, S.skin_club_n);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(SkinName(game, ClubSkinRotation.Of(S.skin_club_n)), game.Host.TextOf("shop_panel/nameClubSkin_t"));
            game.Click(Card);
            // Each purchase brings up the reward panel, which has to be tapped away and left to
            // settle before the next pass reads the shop again.
            game.Advance(2.1);
            game.Click("addreward_panel/" + Add_reward.TapArea);
            game.Advance(Add_reward.SettleSeconds);
        }
        // The rotation starts at 1, so the purchases run through states 1, 2 and 0.
        Assert.Equal([(Type_Reward.skin, 6, 9), (Type_Reward.skin, 46, 4), (Type_Reward.skin, 15, 7)], rewards);
        Assert.Equal((ClubSkinRotation.AllBought, 100), (S.skin_club_n, S.token_club));
        Assert.Equal(game.Services.Localization!.Get("League.Shop_NoSkin"), game.Host.TextOf("shop_panel/timer_club_t"));
        Assert.False(game.Host.IsActive("shop_panel/club_skin/priceClubSkin"));
        // Tokens are topped up so that the refusal comes from the slot being sold out, not from an
        // empty purse.
        S.token_club = 5000;
        game.Click(Card);
        Assert.Equal((3, 5000), (rewards.Count, S.token_club));
        Assert.False(game.Host.IsActive("openClub_panel"));
    }

    [Fact]
    public void A_week_ending_moves_the_offer_on_once_past_bought_skins_and_starts_the_next_week()
    {
        // With skin 2 already bought, the step from state 1 passes over it and wraps round to 0.
        using var game = InClubSection(() => S.buy_club_skin[2] = true);
        Assert.Equal(1, S.skin_club_n);
        var end = GlobalTime.ToDateTime(S.dateTime_club_skin);
        // Only the clock jumps past the stored end here; the frames run afterwards let the game
        // notice it.
        game.Clock.Advance(end - game.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
        game.Advance(3.2);
        Assert.Equal(0, S.skin_club_n);
        Assert.Equal(SkinName(game, (15, 7)), game.Host.TextOf("shop_panel/nameClubSkin_t"));
        var next = GlobalTime.ToDateTime(S.dateTime_club_skin) - game.Clock.GetUtcNow().UtcDateTime;
        // A little of the new week has gone by when it is measured, and 6.99 days allows about 14
        // minutes for that.
        Assert.InRange(next.TotalDays, 6.99, 7);
    }

    [Fact]
    public void A_club_skin_the_player_already_has_shows_as_owned_and_is_not_charged_for()
    {
        using var game = InClubSection(() =>
        {
            S.token_club = 4000;
            Own(6, 9);
        });
        Assert.True(game.Host.IsActive("shop_panel/club_skin/owned"));
        Assert.False(game.Host.IsActive("shop_panel/club_skin/priceClubSkin"));
        Assert.False(game.Host.IsActive("shop_panel/club_skin/buy_ok"));
        var rewards = 0;
        Event_manager.addReward_event += (_, _, _) => rewards++;
        game.Click(Card);
        // The state stays at 1: a skin owned already is shown as owned, not skipped.
        Assert.Equal((4000, 0, 1), (S.token_club, rewards, S.skin_club_n));
    }

    [Theory]
    [InlineData(-1, false, 0)]
    [InlineData(9, false, 0)]
    // from state 2 the next is 0, bought, so 1
    [InlineData(17, true, 1)]
    public void A_stored_rotation_state_the_shop_cannot_use_moves_on_once_as_from_the_last_skin(int stored, bool firstBought, int expected)
    {
        using var game = new GameHarness();
        game.FirstStart();
        S.skin_club_n = stored;
        S.buy_club_skin[0] = firstBought;
        // Remembered because replacing an unusable state must not begin a new week.
        var week = S.dateTime_club_skin;
        game.Restart();
        Assert.Equal(expected, S.skin_club_n);
        Assert.Equal(week, S.dateTime_club_skin);
    }
}
