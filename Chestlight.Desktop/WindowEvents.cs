using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop;

/// <summary>One input event as the window system reported it, in window pixels.</summary>
internal readonly record struct WindowEvent(WindowEventKind Kind, double X = 0, double Y = 0, int Code = 0, int Action = 0, int Mods = 0);

internal enum WindowEventKind : byte
{
    Move,
    Button,
    Wheel,
    Key,
    Char,
}

/// <summary>
/// The window's input events as they happen, in order. Raylib only keeps the state of each button at the end of
/// its event poll, so a press and a release between two frames would cancel out; this puts our own handlers in
/// front of Raylib's on the window system's callbacks (mouse button, cursor, wheel, key, character) and calls
/// Raylib's after each, so Raylib's own state still works. The callbacks run inside Raylib's event poll, on
/// the main thread, between two of our frames.
/// </summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const string SetMouseButton = "glfwSetMouseButtonCallback";
    private const string SetCursorPos = "glfwSetCursorPosCallback";
    private const string SetScroll = "glfwSetScrollCallback";
    private const string SetKey = "glfwSetKeyCallback";
    private const string SetChar = "glfwSetCharCallback";
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string GetCursorPos = "glfwGetCursorPos";

    // the native callbacks are plain functions with no user data: they reach the window's queue through these
    private static WindowEvents? current;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> raylibCursor;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> raylibScroll;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;
    private static delegate* unmanaged[Cdecl]<nint, uint, void> raylibChar;

    private readonly List<WindowEvent> events = [];
    private readonly Dictionary<string, nint> symbols;
    private readonly nint window;

    private WindowEvents(Dictionary<string, nint> symbols, nint window)
    {
        this.symbols = symbols;
        this.window = window;
    }

    /// <summary>The window library's functions the hook needs, or why they cannot be had.</summary>
    internal sealed record Lookup(Dictionary<string, nint>? Symbols, string Why);

    /// <summary>
    /// Finds the window library's callback functions in its file. It needs no window, so the start does it on
    /// another thread while the window opens.
    /// </summary>
    public static Lookup FindSymbols()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib))
                return new Lookup(null, "the window library was not found");
            string[] wanted =
            [
                SetMouseButton, SetCursorPos, SetScroll, SetKey, SetChar, CurrentContext, GetCursorPos,
                "MouseButtonCallback", "MouseCursorPosCallback", "MouseScrollCallback", "KeyCallback", "CharCallback",
                "GetWindowHandle",
            ];
            var symbols = NativeSymbols.Find(lib, "InitWindow", wanted);
            if (symbols == null) return new Lookup(null, "its symbols were not found");
            // a second export found where the table puts it: the table is this library's
            if (!NativeLibrary.TryGetExport(lib, "GetWindowHandle", out var handle) || handle != symbols["GetWindowHandle"])
                return new Lookup(null, "its symbol table does not match the loaded library");
            return new Lookup(symbols, "");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or IOException)
        {
            return new Lookup(null, ex.Message);
        }
    }

    /// <summary>
    /// Hooks the open window's callbacks (with the functions found beforehand, or found now); null (and the
    /// reason in the log) when the window library's callbacks cannot be reached or are not Raylib's, so the
    /// caller polls instead.
    /// </summary>
    public static WindowEvents? TryInstall(ILogStream log, Lookup? found = null)
    {
        if (current != null) return current;
        found ??= FindSymbols();
        if (found.Symbols is not { } symbols) return Fail(log, found.Why);
        try
        {
            var window = ((delegate* unmanaged[Cdecl]<nint>)symbols[CurrentContext])();
            if (window == 0) return Fail(log, "there is no window");
            var hook = new WindowEvents(symbols, window);
            if (!hook.Hook(out var why))
            {
                hook.Unhook();
                return Fail(log, why);
            }
            hook.Seed();
            current = hook;
            return hook;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or IOException)
        {
            return Fail(log, ex.Message);
        }
    }

    private static WindowEvents? Fail(ILogStream log, string why)
    {
        log.Log("Input is read by polling (a tap within one frame may be missed): " + why, "", LogType.Warning);
        return null;
    }

    private bool Hook(out string why)
    {
        raylibButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)
            ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)symbols[SetMouseButton])(window, &OnButton);
        raylibCursor = (delegate* unmanaged[Cdecl]<nint, double, double, void>)
            ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, nint>)symbols[SetCursorPos])(window, &OnCursor);
        raylibScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)
            ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, nint>)symbols[SetScroll])(window, &OnScroll);
        raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)
            ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, nint>)symbols[SetKey])(window, &OnKey);
        raylibChar = (delegate* unmanaged[Cdecl]<nint, uint, void>)
            ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, uint, void>, nint>)symbols[SetChar])(window, &OnChar);
        // what we replaced must be Raylib's own handlers, which we call on
        var ours = (nint)raylibButton == symbols["MouseButtonCallback"] && (nint)raylibCursor == symbols["MouseCursorPosCallback"]
            && (nint)raylibScroll == symbols["MouseScrollCallback"] && (nint)raylibKey == symbols["KeyCallback"]
            && (nint)raylibChar == symbols["CharCallback"];
        why = ours ? "" : "the window's callbacks are not Raylib's";
        return ours;
    }

    /// <summary>Gives the callbacks back to whatever held them before (Raylib).</summary>
    private void Unhook()
    {
        ((delegate* unmanaged[Cdecl]<nint, nint, nint>)symbols[SetMouseButton])(window, (nint)raylibButton);
        ((delegate* unmanaged[Cdecl]<nint, nint, nint>)symbols[SetCursorPos])(window, (nint)raylibCursor);
        ((delegate* unmanaged[Cdecl]<nint, nint, nint>)symbols[SetScroll])(window, (nint)raylibScroll);
        ((delegate* unmanaged[Cdecl]<nint, nint, nint>)symbols[SetKey])(window, (nint)raylibKey);
        ((delegate* unmanaged[Cdecl]<nint, nint, nint>)symbols[SetChar])(window, (nint)raylibChar);
        raylibButton = null;
        raylibCursor = null;
        raylibScroll = null;
        raylibKey = null;
        raylibChar = null;
    }

    /// <summary>Where the pointer is before the first move is reported (it may already be over the window).</summary>
    private void Seed()
    {
        double x, y;
        ((delegate* unmanaged[Cdecl]<nint, double*, double*, void>)symbols[GetCursorPos])(window, &x, &y);
        events.Add(new WindowEvent(WindowEventKind.Move, x, y));
    }

    /// <summary>Hands over the events since the last call, in order, and forgets them.</summary>
    public void Take(List<WindowEvent> into)
    {
        into.AddRange(events);
        events.Clear();
    }

    public void Dispose()
    {
        if (current != this) return;
        Unhook();
        current = null;
    }

    // Each handler lets Raylib see the event first, then queues it. Nothing may be thrown back into native code.

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint w, int button, int action, int mods)
    {
        if (raylibButton != null) raylibButton(w, button, action, mods);
        Add(new WindowEvent(WindowEventKind.Button, Code: button, Action: action, Mods: mods));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint w, double x, double y)
    {
        if (raylibCursor != null) raylibCursor(w, x, y);
        Add(new WindowEvent(WindowEventKind.Move, x, y));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint w, double x, double y)
    {
        if (raylibScroll != null) raylibScroll(w, x, y);
        Add(new WindowEvent(WindowEventKind.Wheel, x, y));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint w, int key, int scancode, int action, int mods)
    {
        if (raylibKey != null) raylibKey(w, key, scancode, action, mods);
        Add(new WindowEvent(WindowEventKind.Key, Code: key, Action: action, Mods: mods));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint w, uint codepoint)
    {
        if (raylibChar != null) raylibChar(w, codepoint);
        Add(new WindowEvent(WindowEventKind.Char, Code: (int)codepoint));
    }

    private static void Add(WindowEvent e)
    {
        try
        {
            var q = current;
            if (q == null) return;
            // a window left unread (a long stall) keeps the latest events, not an unbounded list
            if (q.events.Count >= 4096) q.events.RemoveRange(0, 1024);
            q.events.Add(e);
        }
        catch (Exception)
        {
            // an event lost is better than a crash inside the window library
        }
    }
}
