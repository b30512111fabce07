/*
 * Starts a build of the game as a child process again and again, collects the figures it prints
 * and turns them into a Markdown table. Run reads the options, has Prepare make one save folder
 * per build, then goes through Start and Parse once per build in each round, keeping one
 * dictionary of figures per run. Report works only on those dictionaries, so the save folders are
 * already deleted when the tables are printed. Progress and failures go to standard error and the
 * tables to standard output, so the tables can be redirected alone.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Chestlight.Bench;

/// <summary>
/// The game's --measure run, several times over on the same named player's save, each run followed by its bare
/// window (the game starts that itself): the table of medians and ranges for the README. With a second build
/// given, the two builds take turns, for comparing a change.
/// </summary>
/// <remarks>
/// Run it by hand where a window can open, e.g.
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Chestlight.Bench -- measure --runs 7</c>
/// </remarks>
public static class MeasuredRuns
{
    /// <summary>
    /// Name is the key the game prints after FIGURE and must match it exactly. RatioOfBare governs
    /// both the bare window cell and the ratio cell; when false, both stay blank even if the game
    /// printed a bare value.
    /// </summary>
    private sealed record Figure(string Name, string Label, string Unit, bool RatioOfBare);

    /// <summary>
    /// The order here is the order of the rows. A printed figure that is not listed is left out of
    /// the table, except the slowest_frame_ms_ ones, which Report picks up by prefix.
    /// </summary>
    private static readonly Figure[] Table =
    [
        new("first_frame_ms", "process start to first frame (the loading screen)", "ms", true),
        new("ready_ms", "process start to main panel fully drawn, taking clicks", "ms", true),
        new("ready_cpu_main_ms", "  CPU until then, main thread", "ms", false),
        new("ready_cpu_process_ms", "  CPU until then, whole process", "ms", false),
        new("idle_cpu_process_pct", "idle main panel, CPU of the process", "%", true),
        new("idle_cpu_main_pct", "idle main panel, CPU of the main thread", "%", true),
        new("idle_work_ms", "idle main panel, work per frame", "ms", true),
        new("idle_alloc_all_b", "idle main panel, bytes allocated per frame", "B", false),
        new("idle_resident_mib", "idle resident memory", "MiB", true),
        new("audio_held_mib", "  of which sound held", "MiB", false),
    ];

    /// <summary>
    /// Returns 0 after printing the tables, 1 when a measured run fails and 2 on an unknown option.
    /// A missing build or a failed first start throws instead.
    /// </summary>
    public static int Run(string[] args)
    {
        var runs = 5;
        string? game = null, other = null, situation = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs": runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--game": game = args[++i]; break;
                case "--compare": other = args[++i]; break;
                case "--situation": situation = args[++i]; break;
                default:
                    Console.Error.WriteLine("usage: measure [--runs N] [--game PATH] [--compare PATH] [--situation NAME]");
                    return 2;
            }
        }
        game ??= FindGame();
        Console.Error.WriteLine("measuring " + game + (other != null ? " against " + other : ""));
        var builds = other == null ? new[] { game } : new[] { game, other };
        var data = Path.Combine(Path.GetTempPath(), "chestlight-measure-" + Environment.ProcessId);
        // Indexed like builds: results[b] gets one dictionary per finished run of builds[b].
        var results = builds.Select(_ => new List<Dictionary<string, (double game, double bare)>>()).ToArray();
        try
        {
            for (var b = 0; b < builds.Length; b++) Prepare(builds[b], Path.Combine(data, "build" + b));
            for (var r = 0; r < runs; r++)
            {
                // The builds alternate within a round (1, 2, 1, 2 and so on) rather than running
                // in two blocks, so a machine that slows down over time affects both alike.
                for (var b = 0; b < builds.Length; b++)
                {
                    var folder = Path.Combine(data, "build" + b);
                    var args2 = new List<string> { "--measure" };
                    if (situation != null) args2.Add(situation);
                    args2.AddRange(["--data-dir", folder]);
                    var (code, output) = Start(builds[b], args2);
                    var figures = Parse(output);
                    // An exit code of 0 is not enough: output without a single figure also counts
                    // as failure. One failed run ends everything without a table, though the
                    // finally block still removes the folders.
                    if (code != 0 || figures.Count == 0)
                    {
                        Console.Error.WriteLine($"run {r + 1} of {builds[b]} failed ({code}):\n{output}");
                        return 1;
                    }
                    results[b].Add(figures);
                    Console.Error.WriteLine($"run {r + 1}/{runs} {(builds.Length > 1 ? "build " + (b + 1) + " " : "")}done: first frame {figures["first_frame_ms"].game:F0} ms, ready {figures["ready_ms"].game:F0} ms");
                }
            }
        }
        finally
        {
            // A folder that can't be deleted because of an I/O error is left behind, so that
            // cleaning up doesn't cost the finished measurements.
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        for (var b = 0; b < builds.Length; b++)
        {
            if (builds.Length > 1) Console.WriteLine($"\nbuild {b + 1}: {builds[b]}");
            Console.WriteLine(Report(results[b], runs));
        }
        return 0;
    }

    private static string Report(List<Dictionary<string, (double game, double bare)>> runs, int count)
    {
        var sb = new StringBuilder();
        sb.AppendLine(CultureInfo.InvariantCulture, $"{count} runs; median [min-max]");
        sb.AppendLine("| Figure | Chestlight | Bare window | Ratio |");
        sb.AppendLine("|---|---|---|---|");
        // The indexer needs first_frame_ms in each run's figures, as does the progress line in
        // Run, which also needs ready_ms.
        var bareFirst = Median(runs.Select(r => r["first_frame_ms"].bare));
        foreach (var f in Table)
        {
            var g = runs.Where(r => r.ContainsKey(f.Name)).Select(r => r[f.Name].game).ToList();
            // An unreadable bare value was parsed as NaN and is dropped here, so the bare median
            // may rest on fewer runs than the game's.
            var b = runs.Where(r => r.ContainsKey(f.Name)).Select(r => r[f.Name].bare).Where(v => !double.IsNaN(v)).ToList();
            if (g.Count == 0) continue;
            var bare = f.Name == "ready_ms" ? "first frame " + Cell(runs.Select(r => r["first_frame_ms"].bare).ToList(), "ms") : f.RatioOfBare && b.Count > 0 ? Cell(b, f.Unit) : "";
            // Readiness is set against the bare window's first frame, not against a bare value of
            // its own. With a game median of 900 ms and a bare first frame of 300 ms the ratio is
            // 3.00×. A NaN or zero reference fails the test below and leaves the cell blank.
            var reference = f.Name == "ready_ms" ? bareFirst : b.Count > 0 ? Median(b) : double.NaN;
            var ratio = f.RatioOfBare && reference > 0 ? (Median(g) / reference).ToString("F2", CultureInfo.InvariantCulture) + "×" : "";
            sb.AppendLine(CultureInfo.InvariantCulture, $"| {f.Label} | {Cell(g, f.Unit)} | {bare} | {ratio} |");
        }
        var slow = runs.SelectMany(r => r.Where(kv => kv.Key.StartsWith("slowest_frame_ms_", StringComparison.Ordinal))).ToList();
        foreach (var stage in slow.Select(kv => kv.Key).Distinct())
        {
            var worst = slow.Where(kv => kv.Key == stage).Select(kv => kv.Value.game).ToList();
            // For these figures the second number is not a bare window value but a count of frames
            // over 33 ms, so it is summed: 0, 2 and 1 in three runs give 3.
            var over = slow.Where(kv => kv.Key == stage).Sum(kv => kv.Value.bare);
            sb.AppendLine(CultureInfo.InvariantCulture, $"| slowest frame, {stage["slowest_frame_ms_".Length..].Replace('_', ' ')} | {Cell(worst, "ms")} | {over:F0} frames over 33 ms in all runs | |");
        }
        return sb.ToString();
    }

    /// <summary>
    /// The list must not be empty, since Min and Max throw then; Report skips a figure without
    /// values first. For 10, 20 and 12 MiB the cell reads "12.0 MiB [10.0-20.0]".
    /// </summary>
    private static string Cell(List<double> v, string unit)
    {
        var format = unit is "ms" or "B" ? "F0" : "F1";
        string F(double x) => x.ToString(format, CultureInfo.InvariantCulture);
        return $"{F(Median(v))} {unit} [{F(v.Min())}-{F(v.Max())}]";
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        if (v.Length == 0) return double.NaN;
        // An even count takes the mean of the middle two: 10, 12, 20, 30 gives (12 + 20) / 2 = 16.
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    private static Dictionary<string, (double game, double bare)> Parse(string output)
    {
        var d = new Dictionary<string, (double game, double bare)>();
        foreach (var line in output.Split('\n'))
        {
            var p = line.Trim().Split(' ');
            // Only lines of exactly four words split by single spaces count, such as "FIGURE
            // ready_ms 900 300"; other output is ignored. A name printed twice keeps its last
            // values.
            if (p.Length != 4 || p[0] != "FIGURE") continue;
            d[p[1]] = (Number(p[2]), Number(p[3]));
        }
        return d;

        static double Number(string s) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN;
    }

    /// <summary>A first start that names the player and quits (saving), so the measured starts are a returning player's.</summary>
    private static void Prepare(string game, string folder)
    {
        Directory.CreateDirectory(folder);
        var (code, output) = Start(game, ["--scenario", "main", "--data-dir", folder, "--screenshot", Path.Combine(folder, "first.png"), "--frames", "2"]);
        // The save must exist as well, or the measured runs would be first starts.
        if (code != 0 || !File.Exists(Path.Combine(folder, "Save.json"))) throw new InvalidOperationException("the first start failed:\n" + output);
    }

    private static (int code, string output) Start(string game, IEnumerable<string> arguments)
    {
        var psi = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        // the monotonic clock is the same in every process: the game measures from this moment, its runtime's start included
        psi.Environment["CHESTLIGHT_SPAWNED_AT"] = Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("cannot start " + game);
        // Standard error is drained while standard output is read to its end; otherwise a child
        // that filled the error pipe would block and neither process would go on.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output + err.Result);
    }

    /// <summary>The game as ./run.sh starts it (published in .run/), else the plain Release build, in this repository.</summary>
    private static string FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // Both places are tried at one level before moving to the parent, so the published
            // build wins only within the same directory.
            foreach (var candidate in new[] { Path.Combine(dir.FullName, ".run", "Chestlight"), Path.Combine(dir.FullName, "Chestlight.Desktop", "bin", "Release", "net10.0", "Chestlight") })
                if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("no build of the game found; run ./run.sh --help once, or pass --game PATH");
    }
}
