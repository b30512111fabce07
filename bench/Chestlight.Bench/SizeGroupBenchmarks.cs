using BenchmarkDotNet.Attributes;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Bench;

/// <summary>
/// The window's per-frame pass over the size groups on a steady screen (every label measured before): the
/// whole interface walked, the main panel's groups shown. It runs every frame, so it should cost a few
/// microseconds and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SizeGroupBenchmarks
{
    private string folder = null!;
    private FontSet fonts = null!;
    private TextShaper shaper = null!;
    private SizeGroups groups = null!;
    private Scene scene = null!;

    [Params("English", "French", "Hebrew")]
    public string Language { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "chestlight-bench-" + Guid.NewGuid().ToString("N")[..10]);
        var services = Folders.Under(folder).CreateServices(TimeProvider.System, new SeededRandom(1), DirectoryAssets.BesideProgram());
        var host = new HeadlessHost(services);
        GameBoot.Install(host.Scene);
        host.RunUntil(() => Save.start_game, 30);
        var runner = DevScenarios.Prepare(host.Scene, "main", Array.IndexOf(Other_Setting.LanguageNames, Language))!;
        host.RunUntil(() => runner.ready, 30);
        host.Advance(1);
        scene = host.Scene;
        fonts = FontSet.LoadShipped();
        shaper = new TextShaper(fonts);
        groups = new SizeGroups(new TextLayouter(shaper));
        groups.Resolve(scene, HanForms.Simplified, scene.RightToLeft);
    }

    [Benchmark]
    public int Resolve()
    {
        groups.Resolve(scene, HanForms.Simplified, scene.RightToLeft);
        return groups.Groups;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        shaper.Dispose();
        fonts.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
