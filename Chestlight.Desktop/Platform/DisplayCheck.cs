using System.Runtime.InteropServices;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// Asks the X server for a connection before the window library does: when it cannot open one (no DISPLAY, a
/// server that refuses this user) the library would crash the process instead of saying why.
/// </summary>
public static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>
    /// Why no window can be opened, or null when it can (or when this is not an X desktop, so the library decides).
    /// When it can, the connection made to find out comes back open in <paramref name="kept"/>, to be closed once the
    /// window is open: closed before, it could be the server's last client, and a server that starts over when its
    /// last client leaves (a bare Xvfb does) would make the window wait for that.
    /// </summary>
    public static string? Problem(Func<string, string?> env, out IDisposable? kept)
    {
        kept = null;
        if (!OperatingSystem.IsLinux() || env("WAYLAND_DISPLAY") is { Length: > 0 }) return null;
        var display = env("DISPLAY");
        if (display is not { Length: > 0 }) return "no graphical display to open the window on (DISPLAY is not set)";
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"the display '{display}' cannot be opened (no X server there, or it refuses this user)";
            kept = new Connection(connection);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            var d = Interlocked.Exchange(ref display, IntPtr.Zero);
            if (d != IntPtr.Zero) XCloseDisplay(d);
        }
    }
}
