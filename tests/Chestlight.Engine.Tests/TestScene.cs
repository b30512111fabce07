using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Chestlight.Engine.Tests;

/// <summary>A bare scene with in-memory services for engine tests.</summary>
internal static class TestScene
{
    // every host's files go in a folder of its own under one folder for the whole run, removed when the run ends
    private static readonly Lazy<string> RunFolder = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("chestlight-engine-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // a folder left in the temporary space does no harm
            }
        };
        return folder;
    });

    public static HeadlessHost Host()
    {
        var services = new ServiceSet(new FakeTimeProvider(), new SeededRandom(1), new MemoryPreferenceStore(),
            new DiskFileStorage(Path.Combine(RunFolder.Value, Guid.NewGuid().ToString("N")[..8])),
            new DirectoryAssets(AppContext.BaseDirectory));
        return new HeadlessHost(services);
    }

    /// <summary>A host with one root stretched over the whole canvas.</summary>
    public static (HeadlessHost host, GameObject root) Canvas()
    {
        var host = Host();
        var root = host.Scene.CreateRoot("root");
        root.Stretch();
        return (host, root);
    }

    /// <summary>An input of 600 × 100 called "name" in the middle of the parent.</summary>
    public static InputField NameField(GameObject parent)
    {
        var o = parent.AddChild("name");
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 100));
        return o.AddComponent<InputField>();
    }

    /// <summary>
    /// A masked view of 600 × 800 called "view" in the middle of the parent, its content a column that fits its
    /// rows, each 200 high; the caller adds the scroll rect.
    /// </summary>
    public static (GameObject view, GameObject content, List<GameObject> rows) ListView(GameObject parent, int rows, string rowName, Action<GameObject>? eachRow = null)
    {
        var view = parent.AddChild("view");
        view.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 800));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = view.AddChild("content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.AddComponent<VerticalLayoutGroup>().FitToContent = true;
        var items = new List<GameObject>();
        for (var i = 0; i < rows; i++)
        {
            var row = content.AddChild(rowName + i);
            row.SizeDelta = new Vector2(0, 200);
            eachRow?.Invoke(row);
            items.Add(row);
        }
        return (view, content, items);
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
