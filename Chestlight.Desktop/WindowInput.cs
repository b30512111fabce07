using System.Numerics;
using Chestlight.Desktop.Rendering;
using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop;

/// <summary>
/// Hands the window's input to the scene as events in the order they happened: one pointer (the left button)
/// in canvas units, the wheel, typed characters, and the keys the game knows with their modifiers (Escape is
/// the back key; the editing keys repeat when held). F11 is the host's own (full screen).
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private const int Press = 1, Repeat = 2;
    private readonly WindowEvents? events;
    private readonly List<WindowEvent> taken = [];
    private Vector2 pointer;

    /// <param name="found">The window library's functions, when looked up beforehand (see <see cref="WindowEvents.FindSymbols"/>).</param>
    public WindowInput(ILogStream log, WindowEvents.Lookup? found = null) => events = WindowEvents.TryInstall(log, found);

    /// <summary>Events come from the window's callbacks (false: read by polling once a frame).</summary>
    public bool Queued => events != null;

    /// <summary>Queues what happened since the last call; returns how many times F11 was pressed.</summary>
    public int Pump(InputState input, in Letterbox box)
    {
        if (events == null) return Poll(input, box);
        taken.Clear();
        events.Take(taken);
        var fullScreen = 0;
        foreach (var e in taken)
        {
            switch (e.Kind)
            {
                case WindowEventKind.Move:
                    pointer = box.ToCanvas(new Vector2((float)e.X, (float)e.Y));
                    input.MovePointer(pointer);
                    break;
                case WindowEventKind.Button when e.Code == 0:
                    // the position is the latest move's, which the window system reports before the button
                    if (e.Action == Press) input.PressPointer(pointer);
                    else input.ReleasePointer(pointer);
                    break;
                case WindowEventKind.Wheel:
                    if (e.Y != 0) input.Scroll((float)e.Y);
                    break;
                case WindowEventKind.Char:
                    Type(input, e.Code);
                    break;
                case WindowEventKind.Key:
                    if (e.Code == (int)KeyboardKey.F11)
                    {
                        if (e.Action == Press) fullScreen++;
                    }
                    else if (GameKey(e.Code) is { } k)
                    {
                        if (e.Action == Press || e.Action == Repeat && Repeats(k)) input.KeyDown(k, Modifiers(e.Mods), repeat: e.Action == Repeat);
                        else if (e.Action == 0) input.KeyUp(k);
                    }
                    break;
            }
        }
        return fullScreen;
    }

    /// <summary>A typed character, when the number is one (a lone surrogate half or a number past Unicode is dropped).</summary>
    private static void Type(InputState input, int code)
    {
        if (code is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) input.Type(char.ConvertFromUtf32(code));
    }

    /// <summary>Keys that act again while held.</summary>
    private static bool Repeats(Key k) => k is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;

    private static KeyModifiers Modifiers(int mods) => (KeyModifiers)(mods & 0xF);

    private static Key? GameKey(int code) => (KeyboardKey)code switch
    {
        KeyboardKey.Escape => Key.Back,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.A => Key.A,
        KeyboardKey.C => Key.C,
        KeyboardKey.V => Key.V,
        KeyboardKey.X => Key.X,
        _ => null,
    };

    /// <summary>
    /// Without the callbacks: the button's state once a frame (a tap within one frame is missed), keys from
    /// Raylib's queue of presses (a quick key tap is kept), typed characters from its character queue.
    /// </summary>
    private static int Poll(InputState input, in Letterbox box)
    {
        var p = box.ToCanvas(Raylib.GetMousePosition());
        input.MovePointer(p);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PressPointer(p);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.ReleasePointer(p);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            Type(input, ch);
        var mods = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) mods |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) mods |= KeyModifiers.Control;
        var fullScreen = 0;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (code == (int)KeyboardKey.F11) fullScreen++;
            else if (GameKey(code) is { } k) input.PressKey(k, mods);
        }
        foreach (var k in (ReadOnlySpan<KeyboardKey>)[KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right])
            if (Raylib.IsKeyPressedRepeat(k) && GameKey((int)k) is { } g) input.KeyDown(g, mods, repeat: true);
        return fullScreen;
    }

    public void Dispose() => events?.Dispose();
}
