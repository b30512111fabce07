using System.Runtime.InteropServices;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// Asks the X server for a connection before the window library does: when it cannot open one (no DISPLAY, a
/// server that refuses this user) the library would crash the process instead of saying why.
/// </summary>
public static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Why no window can be opened, or null when it can (or when this is not an X desktop, so the library decides).</summary>
    public static string? Problem(Func<string, string?> env)
    {
        if (!OperatingSystem.IsLinux() || env("WAYLAND_DISPLAY") is { Length: > 0 }) return null;
        var display = env("DISPLAY");
        if (display is not { Length: > 0 }) return "no graphical display to open the window on (DISPLAY is not set)";
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"the display '{display}' cannot be opened (no X server there, or it refuses this user)";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
