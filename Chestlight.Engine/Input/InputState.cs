using System.Numerics;
using System.Text;

namespace Chestlight.Engine;

/// <summary>Keys the game reacts to besides typed text.</summary>
public enum Key
{
    Backspace,
    Enter,
    Back,
    Tab,
    Left,
    Right,
    Space,
}

/// <summary>
/// What the player did this frame, in canvas units (y up). The host fills it before the frame;
/// the frame clears the one-frame parts at its end.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> held = [];
    private readonly StringBuilder typed = new();

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    /// <summary>Pointer was pressed and released within this frame (a quick tap).</summary>
    public bool PointerTappedThisFrame { get; private set; }
    public float WheelDelta { get; private set; }
    public string TypedText => typed.ToString();
    internal StringBuilder TypedBuffer => typed;
    /// <summary>A modal took the back key this frame; panels below must not act on it.</summary>
    public bool BackConsumed { get; internal set; }

    public bool KeyPressed(Key k) => down.Contains(k);

    /// <summary>The key is down now: pressed in this frame or an earlier one and not released since.</summary>
    public bool KeyHeld(Key k) => held.Contains(k);

    /// <summary>The back key went down this frame and no modal took it.</summary>
    public bool BackPressed => down.Contains(Key.Back) && !BackConsumed;

    public void MovePointer(Vector2 position)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    public void PressPointer(Vector2 position)
    {
        MovePointer(position);
        PointerHeld = true;
        PointerPressedThisFrame = true;
    }

    public void ReleasePointer(Vector2 position)
    {
        MovePointer(position);
        if (PointerPressedThisFrame) PointerTappedThisFrame = true;
        PointerHeld = false;
        PointerReleasedThisFrame = true;
    }

    public void Scroll(float delta) => WheelDelta += delta;

    public void Type(string text) => typed.Append(text);

    public void PressKey(Key k) => down.Add(k);

    /// <summary>A key goes down and stays down (a press this frame) until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key k)
    {
        down.Add(k);
        held.Add(k);
    }

    public void ReleaseKey(Key k) => held.Remove(k);

    internal void EndFrame()
    {
        PointerDelta = Vector2.Zero;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        PointerTappedThisFrame = false;
        WheelDelta = 0;
        typed.Clear();
        down.Clear();
        BackConsumed = false;
    }
}
