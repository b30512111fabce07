using System.Runtime.InteropServices;
using System.Text;
using Chestlight.Desktop.Platform;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>A test that needs an X server of its own; skipped (with the reason) on a machine without Xvfb.</summary>
public sealed class OwnXServerFactAttribute : FactAttribute
{
    public OwnXServerFactAttribute()
    {
        if (!XDisplay.XvfbInstalled) Skip = "Xvfb is not installed, so no X server can be started";
    }
}

public sealed partial class DisplayCheckTests
{
    [OwnXServerFact]
    public void The_check_keeps_its_connection_so_the_server_does_not_start_over_before_the_window_opens()
    {
        // a bare Xvfb, like one started for the game alone, starts over when its last client leaves: what clients
        // left on it (here a mark on the root window) is gone then, and the next client waits for the new start.
        // With the check's connection closed at once, the marking client would be the last to leave.
        using var server = XDisplay.OwnServer();
        Assert.NotEqual("", server.Display);
        string? Env(string name) => name == "DISPLAY" ? server.Display : null;
        Assert.Null(DisplayCheck.Problem(Env, out var kept));
        Assert.NotNull(kept);
        using (kept)
        {
            SetRootMark(server.Display, "kept");
            Assert.Equal("kept", RootMark(server.Display));
        }
    }

    [Fact]
    public void Without_a_display_it_says_why_and_keeps_nothing()
    {
        Assert.Equal("no graphical display to open the window on (DISPLAY is not set)", DisplayCheck.Problem(_ => null, out var kept));
        Assert.Null(kept);
    }

    private const string MarkName = "CHESTLIGHT_TEST_MARK";

    private static void SetRootMark(string display, string value)
    {
        var d = Open(display);
        try
        {
            var bytes = Encoding.ASCII.GetBytes(value);
            XChangeProperty(d, XDefaultRootWindow(d), XInternAtom(d, MarkName, false), XaString, 8, PropModeReplace, bytes, bytes.Length);
            XSync(d, false);
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    private static string? RootMark(string display)
    {
        var d = Open(display);
        try
        {
            var atom = XInternAtom(d, MarkName, true);
            if (atom == 0) return null;
            if (XGetWindowProperty(d, XDefaultRootWindow(d), atom, 0, 64, false, XaString, out _, out _, out var count, out _, out var data) != 0) return null;
            try
            {
                return data == 0 || count == 0 ? null : Marshal.PtrToStringAnsi(data, (int)count);
            }
            finally
            {
                if (data != 0) XFree(data);
            }
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    private static nint Open(string display)
    {
        // a server in the middle of starting over may turn a connection away: it takes them again once it has
        var d = XOpenDisplay(display);
        for (var tries = 0; d == 0 && tries < 50; tries++)
        {
            Thread.Sleep(100);
            d = XOpenDisplay(display);
        }
        Assert.NotEqual(0, d);
        return d;
    }

    private const nint XaString = 31;
    private const int PropModeReplace = 0;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte[] data, int elements);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nint type, out nint actualType, out int actualFormat, out nuint count, out nuint after, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
