namespace Chestlight.Engine;

/// <summary>
/// Builds the content of one named scene step by step.
/// Objects are made detached and handed over with <c>SceneContent.AddRoot</c>; each yield reports the share done (0..1).
/// </summary>
public delegate IEnumerator<float> SceneBuilder(SceneContent content);

/// <summary>What a scene builder produces: its root objects, in order, and the services it may use while building.</summary>
public sealed class SceneContent(Scene scene)
{
    public List<GameObject> Roots { get; } = [];
    public ServiceSet Services => scene.Services;

    public GameObject AddRoot(GameObject root)
    {
        Roots.Add(root);
        return root;
    }

    public GameObject AddRoot(string name) => AddRoot(new GameObject(name));
}

/// <summary>A scene load under way. Progress runs from 0 to 0.9 while building and is 1 once the scene is shown.</summary>
public sealed class SceneLoadOperation
{
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public string SceneName { get; internal init; } = "";
}

/// <summary>
/// Switches the scene's content: the objects of the old scene are destroyed (except those kept alive on load)
/// and the new scene's roots are added and woken in order.
/// </summary>
public sealed class SceneLoader
{
    private readonly Scene scene;
    private readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);
    private (SceneLoadOperation op, IEnumerator<float> steps, SceneContent content)? loading;

    internal SceneLoader(Scene scene) => this.scene = scene;

    public string? ActiveScene { get; private set; }

    /// <summary>Called after a scene has been shown, with its name.</summary>
    public event Action<string>? SceneShown;

    public void Register(string name, SceneBuilder builder) => builders[name] = builder;

    /// <summary>Starts building a scene; one step is built per frame and the scene is shown when the last step is done.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        if (!builders.TryGetValue(name, out var b)) throw new KeyNotFoundException($"no scene '{name}'");
        var op = new SceneLoadOperation { SceneName = name };
        var content = new SceneContent(scene);
        loading = (op, b(content), content);
        return op;
    }

    /// <summary>Builds and shows a scene at once.</summary>
    public void LoadNow(string name)
    {
        var op = LoadAsync(name);
        while (!op.IsDone) Step(unbounded: true);
    }

    public bool IsLoading => loading != null;

    /// <summary>
    /// Asked after each step: while it says yes, the next step is built in the same frame. A window host builds
    /// within a time budget this way, rather than holding the loading screen for a frame per step; unset (the
    /// default), one step is built a frame.
    /// </summary>
    public Func<bool>? KeepBuilding { get; set; }

    /// <summary>
    /// When true, a scene's components start in the frame it is shown, so its first panel can be drawn at
    /// once; otherwise (the default) they start at the beginning of the next frame. The order is the same.
    /// </summary>
    public bool StartWhenShown { get; set; }

    /// <summary>Advances the load under way by one step (the scene calls it once per frame); true when a scene was shown.</summary>
    internal bool Step(bool unbounded = false)
    {
        if (loading is not { } l) return false;
        do
        {
            bool more;
            try
            {
                more = l.steps.MoveNext();
            }
            catch (Exception ex)
            {
                loading = null;
                scene.ReportError(ex, null);
                return false;
            }
            if (more)
            {
                l.op.Progress = Math.Clamp(l.steps.Current, 0, 1) * 0.9f;
                if (!unbounded && KeepBuilding?.Invoke() != true) return false;
                continue;
            }
            l.op.Progress = 0.9f;
            loading = null;
            Show(l.op.SceneName, l.content);
            l.op.Progress = 1;
            l.op.IsDone = true;
            return true;
        }
        while (true);
    }

    private void Show(string name, SceneContent content)
    {
        foreach (var old in scene.Roots.ToArray())
            if (!old.DontDestroyOnLoad) old.Destroy();
        ActiveScene = name;
        foreach (var r in content.Roots) scene.AddRoot(r);
        SceneShown?.Invoke(name);
    }
}
