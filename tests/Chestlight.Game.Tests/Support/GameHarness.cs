using Chestlight.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Chestlight.Game.Tests;

/// <summary>
/// The real game in a headless host: a temporary data folder, a fake UTC clock that moves with the frames,
/// a seeded or scripted random source. <see cref="Restart"/> starts a new process on the same folder.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);

    private readonly bool ownsFolder;

    public GameHarness(IRandomSource? random = null, DateTimeOffset? start = null, string? folder = null, bool boot = true)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "chestlight-test-" + Guid.NewGuid().ToString("N")[..10]);
        ownsFolder = folder == null;
        Clock = new FakeTimeProvider(start ?? DefaultStart);
        Random = random ?? new SeededRandom(12345);
        Host = CreateHost();
        if (boot) Boot();
    }

    public string Folder { get; }
    public FakeTimeProvider Clock { get; }
    public IRandomSource Random { get; }
    public HeadlessHost Host { get; private set; }
    public ServiceSet Services => Host.Services;
    public Scene Scene => Host.Scene;
    public RecordingAudio Audio => (RecordingAudio)Services.Audio;
    public LogStream Log => (LogStream)Services.Log;
    public Folders Folders => Folders.Under(Folder);

    private HeadlessHost CreateHost()
    {
        var services = Folders.Under(Folder).CreateServices(Clock, Random, DirectoryAssets.BesideProgram());
        var host = new HeadlessHost(services) { AdvanceClock = d => Clock.Advance(d) };
        return host;
    }

    /// <summary>Installs the game and runs frames until the main scene has started.</summary>
    public GameHarness Boot()
    {
        GameBoot.Install(Scene);
        Host.RunUntil(() => Save.start_game, 30);
        return this;
    }

    /// <summary>Quits (the game saves) and starts a fresh process on the same data folder.</summary>
    public GameHarness Restart(bool quitFirst = true)
    {
        if (quitFirst && !Scene.HasQuit) Host.Quit();
        Host = CreateHost();
        Boot();
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Advance(double seconds) => Host.Advance(seconds);

    /// <summary>Clicks like a player and lets the button's delayed action run.</summary>
    public void Click(string path)
    {
        Host.Click(path);
        Host.Advance(0.25);
    }

    public string SaveFilePath => Path.Combine(Folder, "Save.json");

    public void Dispose()
    {
        if (!ownsFolder) return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
