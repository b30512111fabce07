/*
 * Plays rewards and panel events through RewardPlay and reads the currency bar's labels, which may
 * lag behind Save.save on purpose while a reward is on show.
 */
namespace Chestlight.Game.Tests;

public class CurrencyBarTests
{
    private const string Coins = "Shell/score_host/score/coint/coint_t";
    private const string Gems = "Shell/score_host/score/cristal/cristal_t";

    [Fact]
    public void The_bar_keeps_the_old_balance_during_a_reward_and_shows_the_new_one_when_it_closes()
    {
        using var play = new RewardPlay();
        Assert.Equal("0", play.Host.TextOf(Coins));
        play.Grant(Type_Reward.coins, 500);
        Assert.Equal(500, Save.save.coint_count);
        // The coins are in the record already, but the label waits until the tap closes the
        // reward.
        Assert.Equal("0", play.Host.TextOf(Coins));
        play.TapAfter(0.6);
        Assert.True(play.Host.IsActive(Coins));
        Assert.Equal("500", play.Host.TextOf(Coins));
    }

    [Fact]
    public void The_credit_track_swaps_the_groups_until_the_main_panel_opens_again()
    {
        using var play = new RewardPlay();
        var nav = play.Nav;
        Save.save.chromoCredit = 40;
        nav.OpenHeroForCreditPanel();
        Assert.False(play.Host.IsActive("Shell/score_host/score/coint"));
        Assert.Equal("40", play.Host.TextOf("Shell/score_host/score/chromoCredit/chromoCredit_t"));
        // Opening another panel must not bring the coins back; only the main panel's event does.
        Event_manager.open_shop_panel_event!.Invoke();
        Assert.False(play.Host.IsActive("Shell/score_host/score/coint"));
        Assert.True(play.Host.IsActive("Shell/score_host/score/star"));
        Event_manager.open_main_panel_event!.Invoke();
        Assert.True(play.Host.IsActive("Shell/score_host/score/coint"));
        Assert.False(play.Host.IsActive("Shell/score_host/score/star"));
        // The gems' text is looked up under its own path and still shows the untouched balance.
        Assert.Equal("0", play.Host.TextOf(Gems));
    }
}
