/*
 * Checks that the developer reward panel is in the scene when the DevTools setting is "on" and
 * absent for another value such as "yes", and that its buttons grant a reward with the typed
 * number or with a default.
 */
namespace Chestlight.Game.Tests;

public class DevRewardPanelTests
{
    [Fact]
    public void Without_the_setting_the_game_has_no_developer_panel()
    {
        using var play = new RewardPlay(settings: new Dictionary<string, string> { ["DevTools"] = "yes" });
        Assert.Null(play.Game.Scene.TryFind("dev_b"));
        Assert.Null(play.Game.Scene.TryFind("dev_panel"));
    }

    [Fact]
    public void With_the_setting_a_developer_grants_any_kind_with_the_numbers_typed_or_its_defaults()
    {
        using var play = new RewardPlay(settings: new Dictionary<string, string> { ["DevTools"] = "on" });
        play.Game.Click("dev_b");
        Assert.True(play.Host.IsActive("dev_panel"));
        play.Host.Type("dev_panel/count", "750");
        play.Game.Click("dev_panel/coins");
        Assert.False(play.Host.IsActive("dev_panel"));
        Assert.Equal("+750", play.Reward.count_coint_t.Value);
        Assert.Equal(750, Save.save.coint_count);

        play.TapAfter(0.6);
        play.Game.Advance(0.3);
        play.Game.Click("dev_b");
        // Emptied so that no typed number is left: the skin grant must fall back to its default,
        // which adds skin 1 to the first hero's skin 0.
        play.Host.Get<Chestlight.Engine.InputField>("dev_panel/count").Text = "";
        play.Game.Click("dev_panel/skin");
        Assert.Equal([0, 1], Save.save.list_hero[0].skin_open!);
    }
}
