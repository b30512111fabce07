using System.Numerics;

namespace Chestlight.Engine;

/// <summary>Keys the game reacts to besides typed text (letters only where a shortcut needs them).</summary>
public enum Key
{
    Backspace,
    Enter,
    Back,
    Tab,
    Left,
    Right,
    Delete,
    Home,
    End,
    Up,
    Down,
    Space,
    A,
    C,
    V,
    X,
}

/// <summary>Modifier keys held with a key.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Super = 8,
}

public enum InputEventKind : byte
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    Text,
    KeyDown,
    KeyUp,
}

/// <summary>One thing the player did, in canvas units (y up).</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    float Wheel = 0,
    string? Text = null,
    Key Key = default,
    KeyModifiers Modifiers = KeyModifiers.None,
    bool Repeat = false);

/// <summary>
/// What the player did, as a queue of events in the order they happened. The host adds events whenever it
/// learns of them; each frame takes everything queued since the last one, so a press and a release that both
/// fall between two frames are still a click, and two taps are two. During and after the frame's input pass
/// the state (pointer position, held button and keys) is the state after the events handled so far.
/// </summary>
public sealed class InputState
{
    private readonly List<InputEvent> queued = [];
    private readonly List<InputEvent> frame = [];
    private readonly HashSet<Key> held = [];

    /// <summary>The events the current frame handles, in order.</summary>
    public IReadOnlyList<InputEvent> Events => frame;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool KeyHeld(Key k) => held.Contains(k);

    public bool PointerPressedThisFrame => Any(InputEventKind.PointerDown);
    public bool PointerReleasedThisFrame => Any(InputEventKind.PointerUp);

    public float WheelDelta
    {
        get
        {
            var sum = 0f;
            foreach (var e in frame)
                if (e.Kind == InputEventKind.Wheel) sum += e.Wheel;
            return sum;
        }
    }

    /// <summary>The key went down (or repeated) this frame.</summary>
    public bool KeyPressed(Key k)
    {
        foreach (var e in frame)
            if (e.Kind == InputEventKind.KeyDown && e.Key == k) return true;
        return false;
    }

    /// <summary>Presses of the back key this frame that no modal took (the panel rules act on each).</summary>
    public int BackPresses { get; internal set; }

    /// <summary>The back key went down this frame and no modal took it.</summary>
    public bool BackPressed => BackPresses > 0;

    // ---- what hosts call ----

    public void MovePointer(Vector2 position)
    {
        // moves in a row are one move: a drag gets one step per frame or per press, not one per mouse report
        if (queued.Count > 0 && queued[^1].Kind == InputEventKind.PointerMove) queued[^1] = queued[^1] with { Position = position };
        else queued.Add(new InputEvent(InputEventKind.PointerMove, position));
    }

    public void PressPointer(Vector2 position) => queued.Add(new InputEvent(InputEventKind.PointerDown, position));

    public void ReleasePointer(Vector2 position) => queued.Add(new InputEvent(InputEventKind.PointerUp, position));

    public void Scroll(float delta) => queued.Add(new InputEvent(InputEventKind.Wheel, Wheel: delta));

    public void Type(string text)
    {
        if (!string.IsNullOrEmpty(text)) queued.Add(new InputEvent(InputEventKind.Text, Text: text));
    }

    public void KeyDown(Key k, KeyModifiers modifiers = KeyModifiers.None, bool repeat = false) =>
        queued.Add(new InputEvent(InputEventKind.KeyDown, Key: k, Modifiers: modifiers, Repeat: repeat));

    public void KeyUp(Key k) => queued.Add(new InputEvent(InputEventKind.KeyUp, Key: k));

    /// <summary>A quick tap of a key: down and up.</summary>
    public void PressKey(Key k, KeyModifiers modifiers = KeyModifiers.None)
    {
        KeyDown(k, modifiers);
        KeyUp(k);
    }

    // ---- the frame ----

    /// <summary>Takes every event queued so far as this frame's.</summary>
    internal IReadOnlyList<InputEvent> BeginFrame()
    {
        frame.Clear();
        frame.AddRange(queued);
        queued.Clear();
        BackPresses = 0;
        return frame;
    }

    /// <summary>The state after one event.</summary>
    internal void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerDown:
                PointerPosition = e.Position;
                PointerHeld = true;
                break;
            case InputEventKind.PointerUp:
                PointerPosition = e.Position;
                PointerHeld = false;
                break;
            case InputEventKind.KeyDown:
                held.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                held.Remove(e.Key);
                break;
        }
    }

    internal void EndFrame()
    {
        frame.Clear();
        BackPresses = 0;
    }

    private bool Any(InputEventKind kind)
    {
        foreach (var e in frame)
            if (e.Kind == kind) return true;
        return false;
    }
}
