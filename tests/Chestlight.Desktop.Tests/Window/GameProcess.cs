using System.Diagnostics;
using System.Text;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>The built program (Chestlight.dll beside the tests) started on a display with its own data folder.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    public GameProcess(XDisplay display, string dataDir, params string[] args)
        : this(display, dataDir, null, args)
    {
    }

    private GameProcess(XDisplay display, string dataDir, string? user, string[] args)
    {
        Display = display;
        var info = new ProcessStartInfo(user == null ? "dotnet" : "runuser") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (user != null)
        {
            info.ArgumentList.Add("-u");
            info.ArgumentList.Add(user);
            info.ArgumentList.Add("--");
            info.ArgumentList.Add(XDisplay.Find("dotnet") ?? "dotnet");
        }
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Chestlight.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Display;
        info.Environment.Remove("CHESTLIGHT_DATA_DIR");
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The program run as another user (root only): for files that user may not open.</summary>
    public static GameProcess As(string user, XDisplay display, string dataDir, params string[] args) => new(display, dataDir, user, args);

    public XDisplay Display { get; }
    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (output) output.AppendLine(line);
    }

    /// <summary>The id of the program's window once it is mapped.</summary>
    public string WaitForWindow(double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (process.HasExited) throw new InvalidOperationException("the program ended before its window showed:\n" + Output);
            var (code, ids) = Display.Run("xdotool", "search", "--onlyvisible", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Chestlight$");
            if (code == 0 && ids.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..]) return first.Trim();
            Thread.Sleep(100);
        }
        throw new TimeoutException("no window within " + seconds + " s:\n" + Output);
    }

    /// <summary>Waits until the log says the game has started (its first panel is open), plus a moment for it to settle.</summary>
    public void WaitForGameStart(string dataDir, double seconds = 30)
    {
        var log = Path.Combine(dataDir, "Player.log");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (process.HasExited) throw new InvalidOperationException("the program ended before the game started:\n" + Output);
            if (File.Exists(log) && ReadShared(log).Contains("Game started", StringComparison.Ordinal))
            {
                Thread.Sleep(700);
                return;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("the game did not start within " + seconds + " s:\n" + Output);
    }

    /// <summary>The text of a file the program may still be writing.</summary>
    public static string ReadShared(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(fs);
        return reader.ReadToEnd();
    }

    /// <summary>Size of the window's drawing area in pixels.</summary>
    public (int w, int h) WindowSize(string window)
    {
        var (_, text) = Display.Run("xdotool", "getwindowgeometry", "--shell", window);
        int Value(string key) => int.Parse(text.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>A left click held for a tenth of a second, like a finger, at a point of the window.</summary>
    public void Click(string window, int x, int y)
    {
        Display.Run("xdotool", "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        Display.Run("xdotool", "mousedown", "1");
        Thread.Sleep(120);
        Display.Run("xdotool", "mouseup", "1");
    }

    /// <summary>A left click with no hold at all, as a quick touchpad tap: press and release reach the window together.</summary>
    public void Tap(string window, int x, int y)
    {
        Display.Run("xdotool", "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        Display.Run("xdotool", "click", "1");
    }

    public int WaitForExit(double seconds = 30)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException("the program did not end within " + seconds + " s:\n" + Output);
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
    }
}
