using BenchmarkDotNet.Attributes;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Bench;

/// <summary>
/// Rolling chests headless: the real game booted without a window, each operation one whole chest roll
/// (coins, main draws, extras, bonus rolls and their weight drift) with nothing presented. Every invocation
/// starts from a new player's record, so the drops and the drift run as they do in a fresh game.
/// </summary>
[MemoryDiagnoser]
public class ChestRollBenchmarks
{
    public const int Chests = 100_000;

    private string folder = null!;
    private HeadlessHost host = null!;
    private Add_reward add = null!;
    private byte[] fresh = null!;

    [Params(0, 1, 2, 3)]
    public int Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "chestlight-bench-" + Guid.NewGuid().ToString("N")[..10]);
        var services = Folders.Under(folder).CreateServices(TimeProvider.System, new SeededRandom(20261223), DirectoryAssets.BesideProgram());
        services.Audio = new SilentAudio();
        host = new HeadlessHost(services);
        GameBoot.Install(host.Scene);
        host.RunUntil(() => Save.start_game, 30);
        add = host.Get<Add_reward>("UI/Logic");
        fresh = SaveDocument.ToBytes(Save.save);
    }

    [IterationSetup]
    public void FreshRecord()
    {
        SaveDocument.TryRead(fresh, out var record);
        Save.save = record!;
    }

    [Benchmark(OperationsPerInvoke = Chests)]
    public int Roll()
    {
        var steps = 0;
        for (var i = 0; i < Chests; i++)
        {
            add.Roll_chest(Kind);
            steps += add.show_item.Count;
        }
        return steps;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Quit();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>No device and no record of what played: the sound cues of a roll cost nothing here.</summary>
    private sealed class SilentAudio : IAudioService
    {
        public IAudioSource Music { get; } = new Source();
        public IAudioSource Effects { get; } = new Source();
        public bool HasDevice => false;

        private sealed class Source : IAudioSource
        {
            public int Clip { get; set; } = -1;
            public bool Loop { get; set; }
            public bool Enabled { get; set; } = true;
            public bool IsPlaying => false;
            public void Play() { }
            public void Stop() { }
            public void PlayOneShot(int clip) { }
        }
    }
}
