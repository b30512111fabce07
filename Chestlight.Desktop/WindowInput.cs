using Chestlight.Desktop.Rendering;
using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop;

/// <summary>
/// Hands the window's input to the scene: one pointer (the left button) in canvas units, the wheel, typed
/// characters, and the keys the game knows (Escape is the back key; Backspace and the arrows repeat when held).
/// </summary>
internal static class WindowInput
{
    public static void Pump(InputState input, in Letterbox box)
    {
        var p = box.ToCanvas(Raylib.GetMousePosition());
        input.MovePointer(p);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PressPointer(p);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.ReleasePointer(p);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);

        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            if (ch is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) input.Type(char.ConvertFromUtf32(ch));

        if (Pressed(KeyboardKey.Backspace, repeat: true)) input.PressKey(Key.Backspace);
        if (Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter)) input.PressKey(Key.Enter);
        if (Pressed(KeyboardKey.Escape)) input.PressKey(Key.Back);
        if (Pressed(KeyboardKey.Tab)) input.PressKey(Key.Tab);
        if (Pressed(KeyboardKey.Left, repeat: true)) input.PressKey(Key.Left);
        if (Pressed(KeyboardKey.Right, repeat: true)) input.PressKey(Key.Right);
        // Space is also held (a held Space walks a reward presentation); a press and release within one frame still count as a press
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) input.HoldKey(Key.Space);
        if (!Raylib.IsKeyDown(KeyboardKey.Space)) input.ReleaseKey(Key.Space);
    }

    private static bool Pressed(KeyboardKey k, bool repeat = false) => Raylib.IsKeyPressed(k) || repeat && Raylib.IsKeyPressedRepeat(k);
}
