using System.Diagnostics;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests use: the session's own when DISPLAY is set, else a private Xvfb with an
/// openbox window manager (for the close request), started here and stopped at the end.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? server;
    private readonly Process? manager;

    public static string? Find(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = Path.Combine(dir, tool);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    public static bool XvfbInstalled => Find("Xvfb") != null;

    public XDisplay() : this(ownServer: false)
    {
    }

    /// <summary>A private Xvfb with no other client (no window manager), even where DISPLAY is set.</summary>
    public static XDisplay OwnServer() => new(ownServer: true);

    private XDisplay(bool ownServer)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (existing is { Length: > 0 } && !ownServer)
        {
            Display = existing;
            return;
        }
        if (Find("Xvfb") is not { } xvfb) return;
        for (var n = 140; n < 200; n++)
        {
            if (!Free(n)) continue;
            var p = Start(xvfb, null, $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp");
            var deadline = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{n}") && !p.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(50);
            if (p.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                Stop(p);
                continue;
            }
            server = p;
            Display = $":{n}";
            break;
        }
        if (server != null && !ownServer && Find("openbox") is { } openbox)
        {
            manager = Start(openbox, Display, "--sm-disable");
            // wait until it manages the screen, so the first window is decorated and can be asked to close
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(10) && Run("wmctrl", "-m").code != 0) Thread.Sleep(100);
        }
    }

    public string Display { get; } = "";

    /// <summary>
    /// Whether display n can be started: no lock and no socket, or only the leftovers of a server that was killed
    /// (its lock names a process that is gone), which are cleared so killed runs never use up the numbers.
    /// </summary>
    private static bool Free(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock", socket = $"/tmp/.X11-unix/X{n}";
        if (!File.Exists(lockFile)) return !File.Exists(socket);
        try
        {
            var pid = int.Parse(File.ReadAllText(lockFile).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            if (Directory.Exists($"/proc/{pid}")) return false;
            File.Delete(lockFile);
            File.Delete(socket);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static Process Start(string file, string? display, params string[] args)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display != null) info.Environment["DISPLAY"] = display;
        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Runs an X tool on this display and returns its exit code and output.</summary>
    public (int code, string output) Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(Find(tool) ?? throw new InvalidOperationException(tool + " is not installed"))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = Display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(10_000))
        {
            p.Kill();
            return (-1, "");
        }
        return (p.ExitCode, output.Result);
    }

    private static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited)
            {
                p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        p.Dispose();
    }

    public void Dispose()
    {
        if (manager != null) Stop(manager);
        if (server != null) Stop(server);
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XDisplay>
{
    public const string Name = "window";
}

/// <summary>A test of the real window; skipped (with the reason) on a machine without Xvfb.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!XDisplay.XvfbInstalled && Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            Skip = "Xvfb is not installed, so the window cannot be opened";
    }
}
