using System.Globalization;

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
    /// <summary>The situation measured: "main" (the main panel) or "roster" (every hero owned).</summary>
    public string MeasureScreen { get; init; } = "main";
    /// <summary>For --bare-startup: the file listing what a bare window draws in its first frame.</summary>
    public string? BareStartup { get; init; }
    public bool Help { get; init; }
    /// <summary>Why the line could not be used; null when it could.</summary>
    public string? Error { get; init; }

    public const string Usage = """
        Usage: Chestlight [options]

          --data-dir DIR              keep the save, preferences, settings and log under DIR
                                      (also CHESTLIGHT_DATA_DIR=DIR)
          --gallery DIR               write contact sheets of every picture into DIR, then exit
          --screenshot PATH --frames N
                                      run N frames, write a PNG of the window to PATH, then quit
          --measure [main|roster]     print start-up, frame, CPU and allocation figures of a screen next to
                                      a bare window drawing as much, then quit (uses a throw-away data
                                      folder unless --data-dir is given)
          --help                      show this text

        In the window: Escape goes back, F11 toggles full screen.
        """;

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
                case "--measure":
                    o = o with { Measure = true };
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        var screen = args[++i];
                        if (screen is not ("main" or "roster")) return Fail("--measure takes main or roster");
                        o = o with { MeasureScreen = screen };
                    }
                    break;
                case "--bare-startup":
                    // the measuring comparison's child process
                    if (Value() is not { Length: > 0 } items) return Fail(a + " needs a file");
                    o = o with { BareStartup = items };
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
        if (o.ScreenshotPath != null && o.Frames == 0) o = o with { Frames = 60 };
        return o;

        static HostOptions Fail(string why) => new() { Error = why };
    }

    /// <summary>The data folder asked for: the option first, then the environment; null for the XDG folders.</summary>
    public string? DataDirFrom(Func<string, string?> env) =>
        DataDir ?? (env("CHESTLIGHT_DATA_DIR") is { Length: > 0 } e ? e : null);
}
