namespace Chestlight.Game.Tests;

/// <summary>Taps through a reward presentation as a player does, for tests of the screens that grant rewards.</summary>
public static class RewardTaps
{
    /// <summary>Taps the reward panel, waiting between taps, until the presentation closes; fails when it never does.</summary>
    public static void TapThrough(this GameHarness game, int most = 40)
    {
        var closed = false;
        void OnClose() => closed = true;
        Event_manager.close_addReward_event += OnClose;
        for (var tap = 0; tap < most && !closed; tap++)
        {
            game.Advance(2.1);
            if (game.Host.CanClick(RewardPlay.Tap)) game.Host.Click(RewardPlay.Tap);
        }
        game.Advance(0.5);
        Event_manager.close_addReward_event -= OnClose;
        Assert.True(closed, "the presentation never closed");
    }
}
