using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The reward panel's tap area. A tap (the pointer's click, or Space) is one tap on the presentation. Holding
/// the pointer down on the area, or Space, taps again the moment each block ends (the presentation tells it),
/// so a long chest walks itself; the hold never ends the presentation (the summary waits for a tap of its
/// own), and a release after a walk is not a further tap. Taps inside a block are ignored as ever.
/// </summary>
public sealed class HoldToWalk : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    public Add_reward reward = null!;

    private bool pointerHeld;
    /// <summary>The current press has walked the presentation: its release is not a tap.</summary>
    private bool walked;

    /// <summary>The pointer is held on the area, or Space is (unless a field takes the keys).</summary>
    private bool Held => pointerHeld || Scene.Events.Focused == null && Scene.Input.KeyHeld(Key.Space);

    public void OnPointerDown(PointerEvent e)
    {
        pointerHeld = true;
        walked = false;
        Walk();
    }

    public void OnPointerUp(PointerEvent e) => pointerHeld = false;

    public void OnPointerExit(PointerEvent e) => pointerHeld = false;

    public void OnPointerClick(PointerEvent e)
    {
        pointerHeld = false;
        if (!walked) reward.Show_open_chest();
        walked = false;
    }

    protected override void OnDisable()
    {
        pointerHeld = false;
        walked = false;
    }

    protected override void Update()
    {
        if (Scene.Events.Focused == null && SpacePressed()) reward.Show_open_chest();
        Walk();
    }

    /// <summary>Space went down this frame (its repeats while held are the hold's, not taps).</summary>
    private bool SpacePressed()
    {
        foreach (var e in Scene.Input.Events)
            if (e is { Kind: InputEventKind.KeyDown, Key: Key.Space, Repeat: false }) return true;
        return false;
    }

    /// <summary>
    /// While held, the taps the presentation would take now: at most a skipped count-up and the step after it,
    /// for a skip blocks nothing.
    /// </summary>
    public void Walk()
    {
        if (!IsActiveAndEnabled || !Held) return;
        for (var i = 0; i < 3 && reward.Can_walk; i++)
        {
            reward.Show_open_chest();
            if (pointerHeld) walked = true;
        }
    }
}
