using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// Holding the pointer or Space on the reward panel walks a chest at the first frame each block allows, with
/// exactly what tapping at those moments writes, plays and raises; it stops at the summary.
/// </summary>
public class HoldToWalkTests
{
    /// <summary>What a walk left behind: the events in order, the sounds, and the record once the panel closed.</summary>
    private sealed record Walk(List<string> events, List<(string, int)> sounds, byte[] record, int steps, double seconds);

    private static RewardPlay Chest(out List<string> events)
    {
        var play = new RewardPlay(new SeededRandom(777));
        foreach (var id in new[] { 3, 8, 12, 20 }) RewardPlay.Own(id);
        var log = events = [];
        Event_manager.new_coint_event += n => log.Add("coins " + n);
        Event_manager.new_cristal_event += n => log.Add("cristal " + n);
        Event_manager.add_power_event += (id, n) => log.Add($"power {id} {n}");
        Event_manager.engAddPower_event += () => log.Add("skip");
        Event_manager.add_ticket_reward_event += () => log.Add("small");
        Event_manager.add_tokenX2_reward_event += () => log.Add("token");
        Event_manager.add_hero_event += id => log.Add("hero " + id);
        Event_manager.add_gadgetStarPower_event += () => log.Add("gadget");
        Event_manager.end_Addreward_event += () => log.Add("summary");
        Event_manager.close_addReward_event += () => log.Add("close");
        play.Game.Audio.Played.Clear();
        play.Grant(Type_Reward.chest, 2);
        return play;
    }

    private static Walk Tapped()
    {
        using var play = Chest(out var events);
        var r = play.Reward;
        var start = play.Game.Scene.Time.Time;
        while (!r.reward[11].ActiveSelf)
        {
            play.Host.RunUntil(() => r.Can_walk || r.reward[11].ActiveSelf && !r.no_click, 5);
            if (r.reward[11].ActiveSelf) break;
            play.TapPanel();
        }
        var seconds = play.Game.Scene.Time.Time - start;
        play.Host.RunUntil(() => !r.no_click, 5);
        play.TapPanel();
        Assert.False(play.PanelOpen);
        return new Walk(events, [.. play.Game.Audio.Played], SaveDocument.ToBytes(Save.save), r.show_item.Count, seconds);
    }

    private static Walk Held(bool space)
    {
        using var play = Chest(out var events);
        var r = play.Reward;
        var input = play.Game.Scene.Input;
        Assert.True(play.Host.CanClick(RewardPlay.Tap, out _, out var point));
        var start = play.Game.Scene.Time.Time;
        if (space) input.KeyDown(Key.Space);
        else input.PressPointer(point);
        while (!r.reward[11].ActiveSelf)
        {
            play.Host.Step();
            // whatever the frame, a tap the presentation would take has been taken
            Assert.False(r.Can_walk, $"step {r.item_n}: the hold left a tap untaken");
            Assert.True(play.Game.Scene.Time.Time - start < 30, "the walk did not reach the summary");
        }
        var seconds = play.Game.Scene.Time.Time - start;
        // the hold stops at the summary; letting go is not a tap either
        play.Game.Advance(3);
        if (space) input.KeyUp(Key.Space);
        else input.ReleasePointer(point);
        play.Host.Step();
        Assert.True(play.PanelOpen);
        Assert.True(r.reward[11].ActiveSelf);
        play.TapPanel();
        Assert.False(play.PanelOpen);
        return new Walk(events, [.. play.Game.Audio.Played], SaveDocument.ToBytes(Save.save), r.show_item.Count, seconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_pointer_or_space_walks_a_chest_to_its_summary_as_fast_taps_would(bool space)
    {
        var tapped = Tapped();
        var held = Held(space);
        Assert.True(held.steps >= 8, $"only {held.steps} steps: the fixture should make a long chest");
        Assert.Equal(tapped.events, held.events);
        Assert.Equal(tapped.sounds, held.sounds);
        Assert.Equal(tapped.record, held.record);
        // the moment each block ends, not at the next frame's input as a tap must wait for
        Assert.InRange(held.seconds, tapped.seconds - held.steps / 30.0, tapped.seconds);
        // every count-up is skipped the moment its block ends
        Assert.Equal(held.events.Count(e => e.StartsWith("power", StringComparison.Ordinal)), held.events.Count(e => e == "skip"));
    }

    [Fact]
    public void A_press_released_before_the_presentation_takes_a_tap_is_one_ordinary_tap()
    {
        using var play = new RewardPlay();
        var input = play.Game.Scene.Input;
        play.Grant(Type_Reward.coins, 100);
        Assert.True(play.Host.CanClick(RewardPlay.Tap, out _, out var point));
        // pressed inside the coins' block and held past it: a single reward is never closed by the hold...
        input.PressPointer(point);
        play.Game.Advance(1);
        Assert.True(play.PanelOpen);
        // ...but its release is the player's tap, as it always was
        input.ReleasePointer(point);
        play.Host.Step();
        Assert.False(play.PanelOpen);
        Assert.Equal(1, play.Closes);
    }
}
