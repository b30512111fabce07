/*
 * Checks that pointer, key and text events queued between two frames are handled one by one when
 * the host steps. The tests call the scene's Input directly, put several events in before a single
 * Step, and then look at the clicks, text or back presses that came out. Effects of an earlier
 * event, such as a moved button or a closed modal, must already count for the next one in the same
 * frame.
 */
using System.Numerics;

namespace Chestlight.Engine.Tests;

/// <summary>Input that arrives faster than frames: every event counts, in the order it came.</summary>
public class InputQueueTests
{
    /// <summary>
    /// Updates the layout first, so that the rectangle belongs to the current positions.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, GameObject o)
    {
        host.Scene.UpdateLayout();
        return EventSystem.VisibleRect(o).Center;
    }

    [Fact]
    public void Taps_between_two_frames_are_clicks_in_their_order_and_a_press_held_over_frames_is_one()
    {
        var (host, root) = TestScene.Canvas();
        var clicks = new List<string>();
        var a = InputTests.Button(root, "a", new Vector2(-300, 0), () => clicks.Add("a"));
        var b = InputTests.Button(root, "b", new Vector2(300, 0), () => clicks.Add("b"));
        var (pa, pb) = (Centre(host, a), Centre(host, b));
        var input = host.Scene.Input;

        input.PressPointer(pa);
        input.ReleasePointer(pa);
        input.PressPointer(pb);
        input.ReleasePointer(pb);
        input.PressPointer(pa);
        input.ReleasePointer(pa);
        host.Step();
        Assert.Equal(["a", "b", "a"], clicks);
        Assert.False(input.PointerHeld);

        // A click is due on release, so three frames of holding add nothing to the three clicks so
        // far.
        input.PressPointer(pb);
        host.Step(3);
        Assert.True(input.PointerHeld);
        Assert.Equal(3, clicks.Count);
        input.ReleasePointer(pb);
        host.Step();
        Assert.Equal(["a", "b", "a", "b"], clicks);

        // pressed on one, released on the other within a frame: no click
        input.PressPointer(pa);
        input.MovePointer(pb);
        input.ReleasePointer(pb);
        host.Step();
        Assert.Equal(4, clicks.Count);
    }

    [Fact]
    public void A_second_tap_in_the_same_frame_hits_what_the_first_one_moved_there()
    {
        var (host, root) = TestScene.Canvas();
        var clicks = new List<string>();
        var b = InputTests.Button(root, "b", new Vector2(0, 600), () => clicks.Add("b"));
        // Declared before it is assigned because the click handler captures the variable; the
        // handler runs only after the assignment.
        GameObject a = null!;
        // the first click puts b where a was
        a = InputTests.Button(root, "a", Vector2.Zero, () =>
        {
            clicks.Add("a");
            a.SetActive(false);
            b.AnchoredPosition = Vector2.Zero;
        });
        var p = Centre(host, a);
        var input = host.Scene.Input;
        // Both taps use the same point, worked out before the frame. The second finds b there only
        // if hidden and moved widgets are taken into account between two events.
        input.PressPointer(p);
        input.ReleasePointer(p);
        input.PressPointer(p);
        input.ReleasePointer(p);
        host.Step();
        Assert.Equal(["a", "b"], clicks);
    }

    [Fact]
    public void Keys_and_text_between_two_frames_act_in_the_order_they_came()
    {
        var (host, root) = TestScene.Canvas();
        var field = TestScene.NameField(root);
        host.Click("name");
        var input = host.Scene.Input;

        // The text goes "ab", "a", "ac"; Left puts the caret before c, so X gives "aXc". KeyDown
        // for Space only marks the key as held and types no space.
        input.Type("ab");
        input.PressKey(Key.Backspace);
        input.Type("c");
        input.PressKey(Key.Left);
        input.Type("X");
        input.KeyDown(Key.Space);
        host.Step();
        Assert.Equal("aXc", field.Text);
        Assert.True(input.KeyHeld(Key.Space));
        input.KeyUp(Key.Space);
        host.Step();
        Assert.False(input.KeyHeld(Key.Space));
    }

    [Fact]
    public void Two_presses_of_the_back_key_in_one_frame_are_two()
    {
        var host = TestScene.Host();
        var root = host.Scene.CreateRoot("root");
        var log = new List<string>();
        var panel = root.AddChild("panel");
        panel.AddComponent(new InputTests.BackProbe { log = log, name = "panel", takes = false });
        var counter = panel.AddComponent<BackCounter>();
        var modal = root.AddChild("modal");
        modal.AddComponent(new ClosingModal { log = log });

        var input = host.Scene.Input;
        input.PressKey(Key.Back);
        input.PressKey(Key.Back);
        input.PressKey(Key.Back);
        // a held key's repeats are not presses
        input.KeyDown(Key.Back, repeat: true);
        host.Step();
        // the modal takes the first and closes; the rest go on down, and no one takes them
        Assert.Equal(["modal", "panel", "panel"], log);
        // Three presses less the one the modal took. The panel's probe hears the other two but
        // returns false, so they stay in BackPresses for Update to count.
        Assert.Equal(2, counter.seen);
    }

    private sealed class ClosingModal : Component, IBackHandler
    {
        public List<string> log = [];

        public bool OnBack()
        {
            log.Add("modal");
            // Once inactive, the modal is passed over by the next press, even within the same
            // frame.
            GameObject.SetActive(false);
            return true;
        }
    }

    /// <summary>Reads the back presses nothing took, as the panel rules do in their update.</summary>
    private sealed class BackCounter : Component
    {
        public int seen;

        /// <summary>
        /// Sums over frames, so a press reported in two frames would show up as a count too high.
        /// </summary>
        protected internal override void Update() => seen += Scene.Input.BackPresses;
    }
}
