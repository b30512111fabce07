using Microsoft.Extensions.Time.Testing;

namespace Chestlight.Engine.Tests;

/// <summary>A bare scene with in-memory services for engine tests.</summary>
internal static class TestScene
{
    public static HeadlessHost Host()
    {
        var services = new ServiceSet(new FakeTimeProvider(), new SeededRandom(1), new MemoryPreferenceStore(),
            new DiskFileStorage(Path.Combine(Path.GetTempPath(), "chestlight-engine-" + Guid.NewGuid().ToString("N")[..8])),
            new DirectoryAssets(AppContext.BaseDirectory));
        return new HeadlessHost(services);
    }
}

/// <summary>Writes every lifecycle call into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> journal = [];
    public string tag = "";

    protected internal override void Awake() => journal.Add(tag + ".awake");
    protected internal override void OnEnable() => journal.Add(tag + ".enable");
    protected internal override void OnDisable() => journal.Add(tag + ".disable");
    protected internal override void Start() => journal.Add(tag + ".start");
    protected internal override void OnApplicationPause(bool paused) => journal.Add(tag + (paused ? ".pause" : ".resume"));
    protected internal override void OnApplicationQuit() => journal.Add(tag + ".quit");
    protected internal override void OnDestroy() => journal.Add(tag + ".destroy");
}
