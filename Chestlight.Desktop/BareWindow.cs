using System.Diagnostics;
using System.Globalization;
using Chestlight.Desktop.Platform;
using Raylib_cs;

namespace Chestlight.Desktop;

/// <summary>
/// The yardstick for start-up: a plain Raylib window of the game's size in a process of its own (the same
/// program, so the runtime's start counts alike), with nothing of the game: it opens, shows a frame, idles a
/// second and a half and says when its first frame was on screen and how much memory it then holds.
/// </summary>
internal static class BareWindow
{
    public readonly record struct Startup(double FirstFrameMs, long ResidentBytes);

    private const string FirstFrameLine = "first frame ms: ";
    private const string ResidentLine = "resident bytes: ";

    /// <summary>The child process: a bare window's start, reported on standard output.</summary>
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(DesktopHost.WindowWidth, DesktopHost.WindowHeight, "Chestlight bare");
        Raylib.SetTargetFPS(60);
        var idle = Stopwatch.StartNew();
        for (var frame = 0; idle.Elapsed.TotalSeconds < 1.5 && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(7, 7, 15, 255));
            Raylib.DrawRectangle(40, 40, 200, 120, new Color(40, 60, 140, 255));
            Raylib.EndDrawing();
            if (frame == 0) Console.WriteLine(FirstFrameLine + ProcessFigures.SinceStart().TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture));
        }
        Console.WriteLine(ResidentLine + ProcessFigures.Resident().ToString(CultureInfo.InvariantCulture));
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Runs <see cref="Run"/> in a new process and reads its figures; -1 where it could not run.</summary>
    public static Startup InChild()
    {
        var exe = Environment.ProcessPath;
        if (exe == null) return new Startup(-1, -1);
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        if (!Path.GetFileNameWithoutExtension(exe).Equals("Chestlight", StringComparison.OrdinalIgnoreCase))
            psi.ArgumentList.Add(typeof(BareWindow).Assembly.Location);
        psi.ArgumentList.Add("--bare-window");
        psi.Environment[ProcessFigures.SpawnedAtVariable] = Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture);
        using var p = Process.Start(psi);
        if (p == null) return new Startup(-1, -1);
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(30000);
        return Parse(output);
    }

    public static Startup Parse(string output)
    {
        double first = -1;
        long resident = -1;
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith(FirstFrameLine, StringComparison.Ordinal)) double.TryParse(line[FirstFrameLine.Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out first);
            if (line.StartsWith(ResidentLine, StringComparison.Ordinal)) long.TryParse(line[ResidentLine.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out resident);
        }
        return new Startup(first, resident);
    }
}
