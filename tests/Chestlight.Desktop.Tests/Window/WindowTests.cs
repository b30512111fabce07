/*
 * Runs the program as a process of its own on an X display and judges it by what it leaves behind:
 * exit code, output, Player.log, Save.json, screenshot or frame log. The interactive tests share
 * one order: start the game on a data folder inside a temporary one, wait for the window, turn
 * layout rectangles into window pixels, wait for the game to start, act on it, end it, then read
 * the files. The display from the collection fixture is shared, while folder and process belong to
 * one test. The using declarations dispose in reverse, so the process goes before the folder it
 * writes to.
 */
using System.Reflection;
using System.Text.Json;
using Chestlight.Game;
using SkiaSharp;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>The real program in a real window: it draws, takes clicks, and saves on every way of closing.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(XDisplay display)
{
    private const string Accept = "gdrp_panel/Card/accept";
    /// <summary>
    /// The number at the end is what the save must hold as language_n once this button is clicked.
    /// </summary>
    private const string Russian = "language_panel/languages/language_5";
    private static readonly SKColor Green = new(0x36, 0xCF, 0x6B);

    /// <summary>
    /// Compares channel by channel and ignores alpha. With the default tolerance, Green (54, 207,
    /// 107) accepts red 30 to 78, green 183 to 231 and blue 83 to 131, both ends included.
    /// </summary>
    private static bool Near(SKColor a, SKColor b, int tolerance = 24) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    [WindowFact]
    public void It_boots_and_draws_the_first_screen()
    {
        using var dir = new TempFolder();
        var shot = dir.File("shot.png");
        // No input is sent, so the program has to end by itself after the frames asked for.
        // Waiting for that exit before decoding means the screenshot is no longer being written.
        using var game = new GameProcess(display, dir.File("data"), "--screenshot", shot, "--frames", "45");
        Assert.Equal(0, game.WaitForExit());
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<uint>();
        // Every second pixel each way is sampled: 270 x 480 = 129,600 reads for the 540 x 960
        // frame.
        for (var y = 0; y < bitmap.Height; y += 2)
            for (var x = 0; x < bitmap.Width; x += 2)
                colours.Add((uint)bitmap.GetPixel(x, y));
        // gradients, anti-aliased edges and text give hundreds of colours; a blank or failed frame gives a handful
        Assert.True(colours.Count > 300, $"only {colours.Count} colours in the frame");
        // the consent's accept button is drawn where the game places it, in its colour (left of its caption)
        var r = GameLayout.FirstStart(Accept);
        // Goes 6% of the width in from the left edge at mid-height, to hit the button's face and
        // not a letter; on a button 200 wide that is 12 in.
        var (ax, ay) = GameLayout.OnScreen(new System.Numerics.Vector2(r.X + r.Width * 0.06f, r.Center.Y), 540, 960);
        Assert.True(Near(bitmap.GetPixel(ax, ay), Green), $"the accept button's face is {bitmap.GetPixel(ax, ay)}");
        var log = File.ReadAllText(Path.Combine(dir.File("data"), "Player.log"));
        Assert.Contains("Screenshot written", log);
        Assert.True(File.Exists(Path.Combine(dir.File("data"), "config", "Settings.json")));
    }

    [WindowFact]
    public void Clicks_reach_the_game_and_closing_the_window_saves_what_they_did()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        using var game = new GameProcess(display, data);
        var window = game.WaitForWindow();
        var (w, h) = game.WindowSize(window);
        var accept = GameLayout.OnScreen(GameLayout.FirstStart(Accept).Center, w, h);
        // Accept is passed along because the language button is clicked only after it, the same
        // order as the clicks below.
        var russian = GameLayout.OnScreen(GameLayout.FirstStart(Russian, Accept).Center, w, h);
        // An open window is not enough: clicks are held back until the game itself has started.
        game.WaitForGameStart(data);
        game.Click(window, accept.x, accept.y);
        // Nothing reports that a click was handled, so a fixed pause lets the next panel appear
        // before it is clicked.
        Thread.Sleep(600);
        game.Click(window, russian.x, russian.y);
        Thread.Sleep(600);
        // Asks the window manager to close the window instead of killing the process. The tool's
        // exit code covers only the request; WaitForExit shows that the game obeyed it.
        var (code, _) = display.Run("wmctrl", "-i", "-c", window);
        Assert.Equal(0, code);
        Assert.Equal(0, game.WaitForExit(20));
        using var doc = AssertSaved(data);
        Assert.Equal(5, doc.RootElement.GetProperty("language_n").GetInt32());
        Assert.Contains("Quit: the window was closed", File.ReadAllText(Path.Combine(data, "Player.log")));
    }

    [WindowFact]
    public void Taps_and_key_taps_shorter_than_a_frame_all_reach_the_game()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        using var game = new GameProcess(display, data);
        var window = game.WaitForWindow();
        var (w, h) = game.WindowSize(window);
        const string english = "language_panel/languages/language_0";
        var accept = GameLayout.OnScreen(GameLayout.FirstStart(Accept).Center, w, h);
        var language = GameLayout.OnScreen(GameLayout.FirstStart(english, Accept).Center, w, h);
        var field = GameLayout.OnScreen(GameLayout.FirstStart("name_panel/inputField", Accept, english).Center, w, h);
        // The name panel is reached through two earlier taps, so both are passed, in the order
        // they are made.
        var ok = GameLayout.OnScreen(GameLayout.FirstStart("name_panel/ok", Accept, english).Center, w, h);
        game.WaitForGameStart(data);
        game.Tap(window, accept.x, accept.y);
        Thread.Sleep(600);
        game.Tap(window, language.x, language.y);
        Thread.Sleep(600);
        game.Tap(window, field.x, field.y);
        Thread.Sleep(300);
        // three letters and then two key taps, each sent at once; Escape leaves the input, so "cd" goes nowhere
        display.Run("xdotool", "type", "--delay", "0", "abx");
        display.Run("xdotool", "key", "--delay", "0", "BackSpace");
        display.Run("xdotool", "key", "--delay", "0", "Escape");
        display.Run("xdotool", "type", "--delay", "0", "cd");
        Thread.Sleep(300);
        game.Tap(window, ok.x, ok.y);
        Thread.Sleep(600);
        Assert.Equal(0, display.Run("wmctrl", "-i", "-c", window).code);
        Assert.Equal(0, game.WaitForExit(20));
        using var doc = AssertSaved(data);
        // A lost key would show in this name: without the BackSpace it would be "abx", and without
        // the Escape "abcd".
        Assert.Equal("ab", doc.RootElement.GetProperty("name_hero").GetString());
        Assert.True(doc.RootElement.GetProperty("new_game").GetBoolean());
        // The taps must have arrived without the polling fallback, so the log line announcing it
        // has to be absent.
        Assert.DoesNotContain("Input is read by polling", GameProcess.ReadShared(Path.Combine(data, "Player.log")));
    }

    [WindowFact]
    public void The_games_own_quit_button_closes_the_program_through_the_quit_path()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        using var game = new GameProcess(display, data);
        var window = game.WaitForWindow();
        var (w, h) = game.WindowSize(window);
        const string decline = "gdrp_panel/Card/decline";
        var declineAt = GameLayout.OnScreen(GameLayout.FirstStart(decline).Center, w, h);
        // The quit button belongs to the panel that declining opens, hence the decline step in its
        // lookup.
        var quitAt = GameLayout.OnScreen(GameLayout.FirstStart("close_game_panel/Card/quit", decline).Center, w, h);
        game.WaitForGameStart(data);
        game.Click(window, declineAt.x, declineAt.y);
        Thread.Sleep(600);
        game.Click(window, quitAt.x, quitAt.y);
        // No close request or signal is sent here, so only the click on quit can bring this exit
        // about.
        Assert.Equal(0, game.WaitForExit(20));
        // AssertSaved hands over a document the caller must dispose; only its checks matter here,
        // so that happens at once.
        AssertSaved(data).Dispose();
        var log = GameProcess.ReadShared(Path.Combine(data, "Player.log"));
        Assert.Contains("Quit: the game asked", log);
        Assert.Contains("Closed", log);
    }

    [WindowFact]
    public void A_termination_signal_saves_and_exits_cleanly()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        using var game = new GameProcess(display, data);
        // The window id is not needed, only the certainty that the window is up before the signal
        // goes out.
        game.WaitForWindow();
        game.WaitForGameStart(data);
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        // Waiting for kill only proved that the signal was sent. Exit code 0 shows the program
        // handled it, as a process ended by an unhandled SIGTERM does not report 0.
        Assert.Equal(0, game.WaitForExit(20));
        AssertSaved(data).Dispose();
        Assert.Contains("Quit on a signal", File.ReadAllText(Path.Combine(data, "Player.log")));
    }

    [WindowFact]
    public void Minimising_pauses_the_game_and_still_answers_a_signal()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        var log = Path.Combine(data, "Player.log");
        using var game = new GameProcess(display, data);
        var window = game.WaitForWindow();
        game.WaitForGameStart(data);
        display.Run("xdotool", "windowminimize", window);
        // Polls for up to 10 seconds. The loop also ends on a timeout without saying so, which is
        // why the same text is asserted right after it.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!GameProcess.ReadShared(log).Contains("Paused: the window was minimised") && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(100);
        Assert.Contains("Paused: the window was minimised", GameProcess.ReadShared(log));
        // a pause after start-up saves the game
        AssertSaved(data).Dispose();
        // The window is still minimised at this point, so the paused program has to notice the
        // signal without being restored first.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.Equal(0, game.WaitForExit(20));
        Assert.Contains("Quit on a signal", GameProcess.ReadShared(log));
    }

    [WindowFact]
    public void Measuring_gives_every_figure_next_to_a_bare_window_and_logs_each_frame()
    {
        using var dir = new TempFolder();
        var frames = dir.File("frames.tsv");
        var data = dir.File("data");
        using var game = new GameProcess(display, data, "--measure", "--frame-log", frames);
        Assert.Equal(0, game.WaitForExit(120));
        // Keeps only lines of exactly four parts split at single spaces: "FIGURE idle_work_ms 1.5
        // 0.2" becomes idle_work_ms with game 1.5 and bare 0.2. A name printed twice makes
        // ToDictionary throw, and so fails the test.
        var figures = game.Output.Split('\n').Select(l => l.Trim().Split(' ')).Where(p => p is ["FIGURE", _, _, _])
            .ToDictionary(p => p[1], p => (game: double.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture), bare: double.Parse(p[3], System.Globalization.CultureInfo.InvariantCulture)));
        string[] expected = ["first_frame_ms", "ready_ms", "ready_cpu_main_ms", "ready_cpu_process_ms", "ready_jit_main_ms", "idle_work_ms", "idle_cpu_main_pct",
            "idle_cpu_process_pct", "idle_alloc_main_b", "idle_alloc_all_b", "idle_resident_mib", "audio_held_mib", "slowest_frame_ms_screen"];
        // Extra figures are allowed; a missing one fails with the whole output in the message.
        Assert.All(expected, name => Assert.True(figures.ContainsKey(name), $"no {name} in:\n{game.Output}"));
        // the bare window started in a process of its own, and the bare loop replayed a captured frame
        Assert.InRange(figures["first_frame_ms"].bare, 1, 30000);
        Assert.InRange(figures["idle_resident_mib"].bare, 1, 10000);
        Assert.InRange(figures["idle_work_ms"].bare, 0.001, 1000);
        // The upper bound is another figure of the same run: the first frame cannot come later
        // than the ready point, nor the main thread use more processor time than the whole
        // process.
        Assert.InRange(figures["first_frame_ms"].game, 1, figures["ready_ms"].game);
        Assert.InRange(figures["ready_cpu_main_ms"].game, 1, figures["ready_cpu_process_ms"].game);
        // Both counts must start with a digit from 1 to 9, so a captured frame with nothing in it
        // fails.
        Assert.Matches(@"[1-9][0-9]* quads in [1-9][0-9]* groups", game.Output);
        // the loading screen's labels were made before the window was open, each just as the first frame drew it
        var ahead = System.Text.RegularExpressions.Regex.Match(game.Output, @"labels rasterised while the window opened: ([0-9]+), drawn by the first frame: ([0-9]+)");
        Assert.True(ahead.Success, game.Output);
        Assert.NotEqual("0", ahead.Groups[1].Value);
        // The counts are compared as text, and the check above rules out a match of 0 with 0.
        Assert.Equal(ahead.Groups[1].Value, ahead.Groups[2].Value);
        var lines = File.ReadAllLines(frames);
        Assert.Equal("frame\tat_ms\tduration_ms\twork_ms\tstage", lines[0]);
        // The stage is the last column, so the tab before "bare" makes the whole column match and
        // not just its ending.
        Assert.Contains(lines, l => l.EndsWith("\tbare", StringComparison.Ordinal));
        // The header counts as a line, so this asks for at least 200 frame rows.
        Assert.True(lines.Length > 200, $"{lines.Length} lines");

        // the first screen was drawn, so the next start gets its pictures' names and its start-up profile, each
        // written whole, and the profile's temporary folder is gone
        Assert.NotEmpty(Prelude.ReadHints(Path.Combine(data, Prelude.HintsFile)));
        Assert.True(new FileInfo(Path.Combine(data, Prelude.ProfileFile)).Length > 1000, "no start-up profile kept");
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        // The process id in the pattern limits the check to this run's folder, so one left by
        // another process does not fail it.
        Assert.Empty(Directory.GetDirectories(Path.GetTempPath(), $"chestlight-start-{game.Id}-*"));
    }

    /// <summary>Save.json holds every field of the record, in declaration order.</summary>
    private static JsonDocument AssertSaved(string data)
    {
        var path = Path.Combine(data, "Save.json");
        Assert.True(File.Exists(path), "no Save.json in the data folder");
        var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        // Names are taken from the record by reflection and compared in sequence, so a missing,
        // extra, renamed or moved key in the save fails.
        var fields = typeof(Save_json).GetFields(BindingFlags.Instance | BindingFlags.Public).Select(f => f.Name).ToList();
        // Adding or removing a field of the record means changing this count too; the comparison
        // below would not notice when record and save change together.
        Assert.Equal(95, fields.Count);
        Assert.Equal(fields, keys);
        return doc;
    }
}
