using System.Globalization;
using Chestlight.Game;

namespace Chestlight.Desktop;

/// <summary>What the command line asked for. <see cref="Parse"/> never throws: a bad line gives <see cref="Error"/>.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }
    public string? GalleryDir { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames to run before the screenshot; 0 when none was asked.</summary>
    public int Frames { get; init; }
    public bool Measure { get; init; }
    /// <summary>The situation to set up (one of <see cref="DevScenarios.Names"/>); null for a plain start.</summary>
    public string? Scenario { get; init; }
    /// <summary>The language the situation is shown in (an index of the game's languages); -1 keeps the saved one.</summary>
    public int Language { get; init; } = -1;
    /// <summary>The situation measured: the one asked for, else the main panel.</summary>
    public string MeasureScreen => Scenario ?? "main";
    /// <summary>Measuring and situations change the record (they name a player, grant rewards): a real save is never used for them.</summary>
    public bool NeedsThrowAwayFolder => Measure || Scenario != null;
    /// <summary>--bare-window: the measuring comparison's child process (a plain window, nothing of the game).</summary>
    public bool BareWindow { get; init; }
    /// <summary>Where --measure writes every frame's time; null for nowhere.</summary>
    public string? FrameLog { get; init; }
    /// <summary>--draw-in-order: every quad sent in the order drawn, not gathered by texture (to compare pictures).</summary>
    public bool DrawInOrder { get; init; }
    public bool Help { get; init; }
    /// <summary>List the backups of the save and restore the one chosen, then exit.</summary>
    public bool RestoreBackup { get; init; }
    /// <summary>Why the line could not be used; null when it could.</summary>
    public string? Error { get; init; }

    public const string Usage = """
        Usage: Chestlight [options]

          --data-dir DIR              keep the save, preferences, settings and log under DIR
                                      (also CHESTLIGHT_DATA_DIR=DIR)
          --gallery DIR               write contact sheets of every picture into DIR, then exit
          --screenshot PATH --frames N
                                      run N frames, write a PNG of the window to PATH, then quit
                                      (frames while pictures are still being drawn do not count)
          --scenario NAME             set up a ready-made situation once the game has started (a screen,
                                      an overlay or a reward presentation; the list is below); with
                                      --screenshot the frames count from when it is there and the game
                                      moves 1/60 s a frame, so a count of frames is a moment of an
                                      animation (uses a throw-away data folder unless --data-dir is given)
          --language N|NAME           show the situation in a language: 0-13 or its name (English ... Hebrew)
          --measure [NAME]            print start-up, frame, CPU, memory and allocation figures of a situation
                                      (the main panel by default) next to a bare window and a bare loop
                                      replaying the game's frame, then quit (uses a throw-away data folder
                                      unless --data-dir is given; with a named player's save there, the main
                                      panel is measured as the game starts, with nothing set up)
          --frame-log FILE            with --measure: write every frame's time to FILE
          --draw-in-order             send every quad to the GPU in the order drawn instead of gathered by
                                      texture (the picture is the same; for comparing them)
          --restore-backup            list the backups of the save (newest first) and put the one you
                                      choose back as the save, after you confirm; the current save is
                                      kept aside first (the game must be closed)
          --help                      show this text

        Exit codes: 0 after a normal quit, 1 when the game could not run (another window has the save,
        a save it may not open), 2 for a command line or data folder it cannot use.

        In the window: Escape goes back, F11 toggles full screen; on a reward, holding the mouse button
        or Space walks through its items.
        """;

    /// <summary>The usage text with the situations and languages listed.</summary>
    public static string FullUsage =>
        Usage + "\nSituations: " + string.Join(", ", DevScenarios.Names) + "\nLanguages: "
        + string.Join(", ", Other_Setting.LanguageNames.Select((n, i) => i.ToString(CultureInfo.InvariantCulture) + " " + n)) + "\n";

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--restore-backup":
                    o = o with { RestoreBackup = true };
                    break;
                case "--measure":
                    o = o with { Measure = true };
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        var screen = args[++i];
                        if (Array.IndexOf(DevScenarios.Names, screen) < 0) return Fail("--measure takes a situation's name (see --help)");
                        o = o with { Scenario = screen };
                    }
                    break;
                case "--scenario":
                    if (Value() is not { Length: > 0 } sc) return Fail(a + " needs a situation's name (see --help)");
                    if (Array.IndexOf(DevScenarios.Names, sc) < 0) return Fail("unknown situation '" + sc + "' (see --help)");
                    o = o with { Scenario = sc };
                    break;
                case "--language":
                    if (LanguageIndex(Value()) is not { } lang) return Fail(a + " needs 0-13 or a language's name (see --help)");
                    o = o with { Language = lang };
                    break;
                case "--bare-window":
                    // the measuring comparison's child process
                    o = o with { BareWindow = true };
                    break;
                case "--draw-in-order":
                    o = o with { DrawInOrder = true };
                    break;
                case "--frame-log":
                    if (Value() is not { Length: > 0 } log) return Fail(a + " needs a file name");
                    o = o with { FrameLog = log };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } d) return Fail(a + " needs a folder");
                    o = o with { DataDir = d };
                    break;
                case "--gallery":
                    if (Value() is not { Length: > 0 } g) return Fail(a + " needs a folder");
                    o = o with { GalleryDir = g };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } s) return Fail(a + " needs a file name");
                    o = o with { ScreenshotPath = s };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        return Fail(a + " needs a whole number of frames, 1 or more");
                    o = o with { Frames = n };
                    break;
                default:
                    return Fail("unknown option '" + a + "'");
            }
        }
        if (o.Frames > 0 && o.ScreenshotPath == null) return Fail("--frames goes with --screenshot");
        if (o.FrameLog != null && !o.Measure) return Fail("--frame-log goes with --measure");
        if (o.Language >= 0 && o.Scenario == null) return Fail("--language goes with --scenario or --measure NAME");
        if (o.RestoreBackup && (o.NeedsThrowAwayFolder || o.ScreenshotPath != null || o.GalleryDir != null))
            return Fail("--restore-backup goes alone (or with --data-dir)");
        if (o.ScreenshotPath != null && o.Frames == 0) o = o with { Frames = 60 };
        return o;

        static HostOptions Fail(string why) => new() { Error = why };
    }

    private static int? LanguageIndex(string? value)
    {
        if (value == null) return null;
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            return n < Other_Setting.LanguageNames.Length ? n : null;
        var i = Array.FindIndex(Other_Setting.LanguageNames, l => string.Equals(l, value, StringComparison.OrdinalIgnoreCase));
        return i >= 0 ? i : null;
    }

    /// <summary>The data folder asked for: the option first, then the environment; null for the XDG folders.</summary>
    public string? DataDirFrom(Func<string, string?> env) =>
        DataDir ?? (env("CHESTLIGHT_DATA_DIR") is { Length: > 0 } e ? e : null);
}
