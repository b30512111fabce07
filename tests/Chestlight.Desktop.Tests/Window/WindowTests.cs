using System.Reflection;
using System.Text.Json;
using Chestlight.Game;
using SkiaSharp;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>The real program in a real window: it draws, takes clicks, and saves on every way of closing.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(XDisplay display)
{
    private static readonly SKColor PlayYellow = new(0xFF, 0xC9, 0x3C);

    private static SKColor Pixel(SKBitmap b, int x, int y) => b.GetPixel(x, y);

    private static bool Near(SKColor a, SKColor b, int tolerance = 24) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    private const string FirstPanelClose = "language_panel/Card/Close";

    /// <summary>A point on the Play button's face (shown once the first panel is closed), clear of its caption.</summary>
    private static System.Numerics.Vector2 PlayFace()
    {
        var r = GameLayout.FirstStart("main_panel/play", FirstPanelClose);
        return new System.Numerics.Vector2(r.x + r.width * 0.08f, r.center.Y);
    }

    [WindowFact]
    public void It_boots_and_draws_a_full_frame_under_the_first_panel()
    {
        using var dir = new TempFolder();
        var shot = dir.File("shot.png");
        using var game = new GameProcess(display, dir.File("data"), "--screenshot", shot, "--frames", "45");
        Assert.Equal(0, game.WaitForExit());
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 2)
            for (var x = 0; x < bitmap.Width; x += 2)
                colours.Add((uint)bitmap.GetPixel(x, y));
        // gradients, anti-aliased edges and text give hundreds of colours; a blank or failed frame gives a handful
        Assert.True(colours.Count > 300, $"only {colours.Count} colours in the frame");
        // the first start shows the language panel over a dimmed main panel: the Play button is not bright yet
        var (px, py) = GameLayout.OnScreen(PlayFace(), 540, 960);
        Assert.False(Near(Pixel(bitmap, px, py), PlayYellow), "the main panel is not dimmed by the first panel");
        var log = File.ReadAllText(Path.Combine(dir.File("data"), "Player.log"));
        Assert.Contains("Screenshot written", log);
        Assert.True(File.Exists(Path.Combine(dir.File("data"), "config", "Settings.json")));
    }

    [WindowFact]
    public void A_click_on_a_button_reaches_the_game()
    {
        using var dir = new TempFolder();
        var shot = dir.File("shot.png");
        // long enough for the click to land well before the picture is taken
        using var game = new GameProcess(display, dir.File("data"), "--screenshot", shot, "--frames", "240");
        var window = game.WaitForWindow();
        var (w, h) = game.WindowSize(window);
        Thread.Sleep(800);
        var (cx, cy) = GameLayout.OnScreen(GameLayout.FirstStart(FirstPanelClose).center, w, h);
        game.Click(window, cx, cy);
        Assert.Equal(0, game.WaitForExit());
        using var bitmap = SKBitmap.Decode(shot);
        var (px, py) = GameLayout.OnScreen(PlayFace(), bitmap.Width, bitmap.Height);
        var seen = Pixel(bitmap, px, py);
        Assert.True(Near(seen, PlayYellow), $"after closing the first panel the Play button should show; the pixel is {seen}");
    }

    [WindowFact]
    public void Closing_the_window_saves_the_whole_record()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        using var game = new GameProcess(display, data);
        var window = game.WaitForWindow();
        Thread.Sleep(2500);
        var (code, _) = display.Run("wmctrl", "-i", "-c", window);
        Assert.Equal(0, code);
        Assert.Equal(0, game.WaitForExit(20));
        AssertSaved(data);
        Assert.Contains("Quit: the window was closed", File.ReadAllText(Path.Combine(data, "Player.log")));
    }

    [WindowFact]
    public void A_termination_signal_saves_and_exits_cleanly()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        using var game = new GameProcess(display, data);
        game.WaitForWindow();
        Thread.Sleep(2500);
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.Equal(0, game.WaitForExit(20));
        AssertSaved(data);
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
        Thread.Sleep(2500);
        display.Run("xdotool", "windowminimize", window);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!File.ReadAllText(log).Contains("Paused: the window was minimised") && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(100);
        Assert.Contains("Paused: the window was minimised", File.ReadAllText(log));
        // a pause after start-up saves the game
        AssertSaved(data);
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.Equal(0, game.WaitForExit(20));
        Assert.Contains("Quit on a signal", File.ReadAllText(log));
    }

    /// <summary>Save.json holds every field of the record, in declaration order.</summary>
    private static void AssertSaved(string data)
    {
        var path = Path.Combine(data, "Save.json");
        Assert.True(File.Exists(path), "no Save.json in the data folder");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        var fields = typeof(Save_json).GetFields(BindingFlags.Instance | BindingFlags.Public).Select(f => f.Name).ToList();
        Assert.Equal(95, fields.Count);
        Assert.Equal(fields, keys);
    }
}
