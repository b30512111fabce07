using System.Diagnostics;
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Bench;

/// <summary>
/// What saving soon after every change costs the window thread: the look at the record twice a second (serialise
/// and compare with what was last written), and the window's share of a save (the flush of what is given but not
/// shown, serialising, the snapshot handed to the writer), on a player with all 66 heroes.
/// </summary>
[MemoryDiagnoser]
public class SaveWalkBenchmarks
{
    private readonly SaveDocument document = new();
    private Save_json record = null!;
    private byte[] written = null!;

    [GlobalSetup]
    public void Setup()
    {
        var full = new SaveBenchmarks();
        full.Setup();
        record = full.Record;
        written = SaveDocument.ToBytes(record);
    }

    /// <summary>Every half second when nothing changed.</summary>
    [Benchmark]
    public bool LookAtAnUnchangedRecord() => document.Write(record).SequenceEqual(written);

    /// <summary>The window thread's part of one save; the disk is the writer's, on its own thread.</summary>
    [Benchmark]
    public int SnapshotForTheWriter()
    {
        var bytes = document.Write(record);
        var snapshot = bytes.ToArray();
        return Encoding.UTF8.GetString(snapshot).Length + snapshot.Length;
    }
}

/// <summary>
/// A measured run of the busiest moment for saving, a chest walk: the real game headless, with its saves written
/// in the background to a real folder, opening small chests and tapping through each as fast as a player can
/// (a tap every 0.2 s of game time). It reports the window thread's time for saving per second of play (the same
/// walk with the saving component switched off is the baseline), and the frame times of frames in which a save
/// started. Run: dotnet run -c Release --project bench/Chestlight.Bench -- save-walk [seconds]
/// </summary>
public static class SaveWalkRun
{
    private sealed class Walk : IDisposable
    {
        private readonly string folder = Path.Combine(Path.GetTempPath(), "chestlight-walk-" + Guid.NewGuid().ToString("N")[..10]);

        public Walk(bool saving)
        {
            var services = Folders.Under(folder).CreateServices(TimeProvider.System, new SeededRandom(20261224), DirectoryAssets.BesideProgram());
            services.Audio = new Chestlight.Desktop.Audio.SilentAudio();
            services.WriteInBackground = true;
            Host = new HeadlessHost(services);
            GameBoot.Install(Host.Scene);
            Host.RunUntil(() => Game.Save.start_game, 30);
            // the first start as a player makes it
            foreach (var step in (string[])["gdrp_panel/accept", "language_panel/language_0"])
            {
                Host.Click(step);
                Host.Advance(0.3);
            }
            Host.Type("name_panel/inputField", "Bench");
            Host.Advance(0.3);
            Host.Click("name_panel/ok");
            Host.Advance(0.5);
            Save = Host.Get<Save>("Services/Save");
            // a player with all 66 heroes: the largest record there is
            for (var id = 1; id < 66; id++) Game.Save.save.list_hero.Add(ResourcesLoad.instance.NewHero(id));
            Game.Save.save.openBox = 2;
            Host.Step(60);
            if (!saving) Save.GameObject.SetActive(false);
        }

        public HeadlessHost Host { get; }
        public Save Save { get; }

        public void Dispose()
        {
            if (!Host.Scene.HasQuit) Host.Quit();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Frame times (ms) over the walk, and whether a save started in each frame.</summary>
    private static (List<double> frames, List<bool> saved, int writes, int chests) Play(bool saving, double seconds)
    {
        using var walk = new Walk(saving);
        var host = walk.Host;
        var frames = new List<double>();
        var saved = new List<bool>();
        var writes0 = walk.Save.Writes;
        var total = (int)(seconds * 60);
        var tap = "addreward_panel/" + Add_reward.TapArea;
        var chests = 0;
        for (var f = 0; f < total; f++)
        {
            if (!host.IsActive("addreward_panel") && f % 70 == 0)
            {
                Game.Save.save.chest_1_count++;
                Event_manager.new_token_event?.Invoke();
                host.Click("main_panel/chests/chest_1");
                chests++;
            }
            else if (f % 12 == 0 && host.IsActive("addreward_panel") && host.CanClick(tap))
            {
                host.Click(tap);
            }
            var before = walk.Save.Writes;
            var t = Stopwatch.GetTimestamp();
            host.Step();
            frames.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            saved.Add(walk.Save.Writes != before);
        }
        return (frames, saved, walk.Save.Writes - writes0, chests);
    }

    public static void Run(string[] args)
    {
        var seconds = args.Length > 1 && double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 60;
        // warm both paths up, then measure each twice and keep the better run of each
        Play(true, 5);
        Play(false, 5);
        var on = Enumerable.Range(0, 2).Select(_ => Play(true, seconds)).MinBy(r => r.frames.Sum());
        var off = Enumerable.Range(0, 2).Select(_ => Play(false, seconds)).MinBy(r => r.frames.Sum());
        var perSecondOn = on.frames.Sum() / seconds;
        var perSecondOff = off.frames.Sum() / seconds;
        var savingFrames = on.frames.Where((_, i) => on.saved[i]).OrderBy(x => x).ToList();
        var otherFrames = on.frames.Where((_, i) => !on.saved[i]).OrderBy(x => x).ToList();
        static double P(List<double> xs, double q) => xs.Count == 0 ? 0 : xs[Math.Min(xs.Count - 1, (int)(q * xs.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            Chest walk, {seconds:F0} s of play at 60 frames a second, 66 heroes, saves written in the background:
              chests opened: {on.chests} with saving, {off.chests} without
              saves started: {on.writes} ({on.writes / seconds:F2} a second)
              window thread per second of play: {perSecondOn:F2} ms with saving, {perSecondOff:F2} ms without; saving costs {perSecondOn - perSecondOff:F2} ms a second ({(perSecondOn - perSecondOff) / 10:F3} % of the thread)
              frames in which a save started: {savingFrames.Count}, median {P(savingFrames, 0.5):F3} ms, 99th percentile {P(savingFrames, 0.99):F3} ms, longest {savingFrames.LastOrDefault():F3} ms
              other frames: median {P(otherFrames, 0.5):F3} ms, 99th percentile {P(otherFrames, 0.99):F3} ms, longest {otherFrames.LastOrDefault():F3} ms
              one frame at 60 fps: 16.667 ms
            """));
    }
}
