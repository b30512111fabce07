using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Chestlight.Desktop.Audio;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Bench;

/// <summary>The game headless on a throw-away folder, for the match measurements.</summary>
internal sealed class HeadlessGame : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "chestlight-bench-" + Guid.NewGuid().ToString("N")[..10]);

    public HeadlessGame()
    {
        var services = Folders.Under(folder).CreateServices(TimeProvider.System, new SeededRandom(20261223), DirectoryAssets.BesideProgram());
        services.Audio = new SilentAudio();
        Host = new HeadlessHost(services);
        GameBoot.Install(Host.Scene);
        Host.RunUntil(() => Save.start_game, 30);
        Save.save.new_game = true;
        Event_manager.open_main_panel_event?.Invoke();
        Play = Host.Get<Play_panel>("UI/Logic");
    }

    public HeadlessHost Host { get; }
    public Play_panel Play { get; }

    public void Dispose()
    {
        Host.Quit();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>
/// The rules of one game, by event: a million games each, with nothing listening to the games' end, so only the
/// draws and the record's arithmetic are measured. They allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MatchRulesBenchmarks
{
    public const int Games = 1_000_000;

    private HeadlessGame game = null!;

    [Params(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15)]
    public int Event { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        Event_manager.end_game_event = null;
        game.Play.eventN = Event;
    }

    [Benchmark(OperationsPerInvoke = Games)]
    public int Play()
    {
        var p = game.Play;
        for (var i = 0; i < Games; i++) p.Game();
        return p.win_count_result;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}

/// <summary>
/// A measured run (no statistics engine): the rules by event, 10,000 batches of 10 played through the screen,
/// and one batch of 1000, with games per second, bytes allocated per game and the longest frame.
/// Run with <c>dotnet run -c Release --project bench/Chestlight.Bench -- matches</c>.
/// </summary>
public static class MatchMeasure
{
    private static string F(double v, string format = "0") => v.ToString(format, CultureInfo.InvariantCulture);

    public static void Run()
    {
        using var game = new HeadlessGame();
        Idle(game);
        Rules(game);
        Batches(game, batches: 10_000, size: 10);
        Batches(game, batches: 1, size: 1000);
    }

    /// <summary>What a frame of the main panel costs with nothing going on, to set the batches' figures against.</summary>
    private static void Idle(HeadlessGame game)
    {
        game.Host.Step(600);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        game.Host.Step(60_000);
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"idle main panel: {F(clock.Elapsed.TotalMilliseconds * 1000 / 60_000, "0.0")} µs and {F(bytes / 60_000.0)} bytes a frame");
    }

    private static void Rules(HeadlessGame game)
    {
        var listeners = Event_manager.end_game_event;
        Event_manager.end_game_event = null;
        Console.WriteLine("rules only, 1,000,000 games per event:");
        // long enough for the code to reach its final compiled form
        for (var e = 0; e < Pictures.GameEventCount; e++)
        {
            game.Play.eventN = e;
            for (var i = 0; i < 500_000; i++) game.Play.Game();
        }
        for (var e = 0; e < Pictures.GameEventCount; e++)
        {
            game.Play.eventN = e;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < MatchRulesBenchmarks.Games; i++) game.Play.Game();
            clock.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            Console.WriteLine($"  event {e,2}: {F(MatchRulesBenchmarks.Games / clock.Elapsed.TotalSeconds / 1e6, "0.0")} M games/s, {F(bytes / (double)MatchRulesBenchmarks.Games, "0.###")} bytes/game");
        }
        Event_manager.end_game_event = listeners;
    }

    /// <summary>Batches played as a player plays them: Play, the games and the result at 60 frames a second, the exit.</summary>
    private static void Batches(HeadlessGame game, int batches, int size)
    {
        var s = Save.save;
        s.event_n = 0;
        s.multiplier_max_count = Math.Max(s.multiplier_max_count, size);
        var host = game.Host;
        var play = game.Play;
        var frame = new Stopwatch();
        var longest = TimeSpan.Zero;
        long games = 0, frames = 0, frameBytes = 0, exitBytes = 0;
        var clock = Stopwatch.StartNew();
        for (var b = 0; b < batches; b++)
        {
            s.game_play_count = size;
            var before = GC.GetAllocatedBytesForCurrentThread();
            play.Check_start_game();
            while (!play.exit_b.ActiveSelf)
            {
                frame.Restart();
                host.Step();
                frame.Stop();
                frames++;
                if (frame.Elapsed > longest) longest = frame.Elapsed;
            }
            games += play.n_game;
            var atExit = GC.GetAllocatedBytesForCurrentThread();
            frameBytes += atExit - before;
            // the exit saves the record
            play.Close_panel();
            host.Step();
            exitBytes += GC.GetAllocatedBytesForCurrentThread() - atExit;
        }
        clock.Stop();
        Console.WriteLine($"{F(batches)} batch(es) of {F(size)}, headless at 60 frames a game second: {F(games / clock.Elapsed.TotalSeconds)} games/s of wall time; " +
            $"{F(frameBytes / (double)games)} bytes/game while it plays and counts up, {F(exitBytes / (double)batches)} bytes per exit (the save); " +
            $"{F(frames / (double)batches)} frames a batch, longest frame {F(longest.TotalMilliseconds, "0.00")} ms");
    }
}
