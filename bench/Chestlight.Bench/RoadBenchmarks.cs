using BenchmarkDotNet.Attributes;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Bench;

/// <summary>
/// The trophy road swept from its start to its end in 2,000 steps, headless, on either track: each step moves
/// the scroll bar and lays the screen out; with frames, each step is a whole frame (input, updates, layout). The
/// cards near the position are shown and the others hidden as the road moves, so a step should cost a few
/// microseconds and a frame stay far under a frame's budget.
/// </summary>
[MemoryDiagnoser]
public class RoadBenchmarks
{
    private const int Steps = 2000;

    private string folder = null!;
    private HeadlessHost host = null!;
    private Rewards_panel road = null!;

    [Params(1, 2)]
    public int Track { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "chestlight-bench-" + Guid.NewGuid().ToString("N")[..10]);
        var services = Folders.Under(folder).CreateServices(TimeProvider.System, new SeededRandom(1), DirectoryAssets.BesideProgram());
        host = new HeadlessHost(services);
        GameBoot.Install(host.Scene);
        host.RunUntil(() => Save.start_game, 30);
        var runner = DevScenarios.Prepare(host.Scene, "road_sweep")!;
        host.RunUntil(() => runner.ready, 30);
        // the scenario's own sweep stops with its runner; the benchmark moves the road itself
        runner.StopAllCoroutines();
        road = host.Find("UI/Logic").GetRequired<Rewards_panel>();
        if (Track == 2) road.Open_Stage(true);
        host.Advance(0.5);
    }

    [Benchmark]
    public float Sweep()
    {
        for (var i = 0; i <= Steps; i++)
        {
            road.scrollbar.Value = i / (float)Steps;
            host.Scene.UpdateLayout();
        }
        return road.scrollRect.HorizontalNormalizedPosition;
    }

    [Benchmark]
    public float SweepWithFrames()
    {
        for (var i = 0; i <= Steps; i++)
        {
            road.scrollbar.Value = i / (float)Steps;
            host.Step();
        }
        return road.scrollRect.HorizontalNormalizedPosition;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Quit();
        Directory.Delete(folder, recursive: true);
    }
}
