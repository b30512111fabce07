/*
 * Checks how Animator clips move and scale an object over time, on a headless host whose clock
 * moves only when a test advances it. Each test gets a fresh scene from Setup, plays a state by
 * name, advances the host and compares the animated values or the resulting world rectangles.
 */
using System.Numerics;

namespace Chestlight.Engine.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Only "Normal" starts from the current pose; the other two clips set their own first key at
    /// time 0.
    /// </summary>
    private static (HeadlessHost host, GameObject o, Animator a) Setup()
    {
        var host = TestScene.Host();
        var o = host.Scene.CreateRoot("o");
        var a = o.AddComponent<Animator>()
            .With("Pressed", new AnimationClip(0.1f).At(0, scale: 1).At(0.1f, scale: 0.9f, ease: Ease.Linear))
            .With("Normal", new AnimationClip(0.2f).FromPose().At(0.2f, scale: 1, ease: Ease.Linear))
            .With("Slide", new AnimationClip(0.2f).At(0, new Vector2(100, 0)).At(0.2f, Vector2.Zero, ease: Ease.Linear));
        host.FrameSeconds = 0.01f;
        host.Step();
        return (host, o, a);
    }

    [Fact]
    public void A_clip_keys_the_pose_over_time_and_holds_its_last_key()
    {
        var (host, o, a) = Setup();
        a.Play("Slide");
        // Play applies the first key at once, before any time has passed.
        Assert.Equal(100, o.AnimOffset.X, 3);
        host.Advance(0.1);
        // Halfway through 0.2 seconds, the linear way from 100 to 0 is at 50.
        Assert.Equal(50, o.AnimOffset.X, 1);
        host.Advance(0.5);
        Assert.Equal(0, o.AnimOffset.X, 3);
        Assert.False(a.IsPlaying("Slide"));
    }

    [Fact]
    public void A_clip_from_the_pose_starts_where_a_cut_short_state_left_the_object()
    {
        var (host, o, a) = Setup();
        a.Play("Pressed");
        host.Advance(0.05);
        var mid = o.AnimScale.X;
        // Half of the 0.1 second press gives about 0.95; the range leaves room for a frame step
        // either way.
        Assert.InRange(mid, 0.93f, 0.97f);
        // released half-way down: no jump to the fully pressed scale, a smooth way back up from here
        a.Play("Normal");
        Assert.Equal(mid, o.AnimScale.X, 3);
        host.Advance(0.1);
        // Halfway through "Normal" the scale is midway between its start and 1, so 0.95 gives
        // 0.975.
        Assert.Equal((mid + 1) / 2, o.AnimScale.X, 2);
        host.Advance(0.2);
        Assert.Equal(1, o.AnimScale.X, 3);
        // played again at rest it stays at rest
        a.Play("Normal");
        Assert.Equal(1, o.AnimScale.X, 3);
    }

    [Fact]
    public void An_animated_scale_keeps_the_middle_in_place_whatever_the_pivot_and_the_own_scale_keep_theirs()
    {
        var (host, o, a) = Setup();
        o.Place(new Vector2(0, 0), new Vector2(40, 60), new Vector2(300, 170));
        var child = o.AddChild("label");
        child.Stretch(10, 10, 10, 10);
        host.Step();
        var middle = o.WorldRect.Center;
        a.Play("Pressed");
        host.Advance(0.2);
        // The pressed scale of 0.9 makes 300 wide into 270.
        Assert.Equal(270, o.WorldRect.Width, 2);
        Assert.Equal(middle.X, o.WorldRect.Center.X, 2);
        Assert.Equal(middle.Y, o.WorldRect.Center.Y, 2);
        // the children shrink with it about the same middle
        Assert.Equal(middle.X, child.WorldRect.Center.X, 2);
        // Insets of 10 leave the child 300 - 20 = 280 wide, and 280 x 0.9 = 252.
        Assert.Equal(252, child.WorldRect.Width, 2);
        // the object's own scale still works about its pivot (the bottom-left corner stays)
        var plain = host.Scene.CreateRoot("plain");
        plain.Place(new Vector2(0, 0), new Vector2(40, 60), new Vector2(300, 170));
        plain.LocalScale = new Vector2(0.5f, 0.5f);
        host.Step();
        // Half of 300 is 150, while X and Y stay at 40 and 60. An animated scale would have moved
        // that corner towards the middle.
        Assert.Equal((40f, 60f, 150f), (plain.WorldRect.X, plain.WorldRect.Y, plain.WorldRect.Width));
    }
}
