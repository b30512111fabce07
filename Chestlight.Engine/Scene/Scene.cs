using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// The running world: root objects, services, the clock and scheduler, input and the frame.
/// Hosts call <see cref="Frame"/> once per frame: input, per-frame updates, due delayed calls
/// and routines, fixed steps, layout; then they draw.
/// </summary>
public sealed class Scene
{
    /// <summary>Reference canvas size: the portrait canvas every position is given in.</summary>
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    private readonly List<GameObject> roots = [];
    private readonly List<Component> updateList = [];
    private readonly List<Component> fixedList = [];
    private Component[] updateSnapshot = [];
    private Component[] fixedSnapshot = [];
    private bool updateDirty, fixedDirty;
    private readonly List<Component> pendingStart = [];
    private readonly List<Exception> errors = [];
    private double fixedAccumulator;

    public Scene(ServiceSet services)
    {
        Services = services;
        Scheduler = new Scheduler(Time, ReportError);
        Events = new EventSystem(this);
        Loader = new SceneLoader(this);
    }

    public ServiceSet Services { get; }
    public GameTime Time { get; } = new();
    public Scheduler Scheduler { get; }
    public InputState Input { get; } = new();
    public EventSystem Events { get; }
    public SceneLoader Loader { get; }
    public IReadOnlyList<GameObject> Roots => roots;
    public bool Paused { get; private set; }

    /// <summary>
    /// Whether the frame under way has time to spare for work that can wait (the window host: while the frame's
    /// work so far is well inside its budget). Unset, there is always time (the headless host).
    /// </summary>
    public Func<bool>? SpareTime { get; set; }

    public bool HasSpareTime() => SpareTime?.Invoke() ?? true;
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Exceptions thrown by components since the last call; the headless host fails tests on them.</summary>
    public List<Exception> TakeErrors()
    {
        var copy = errors.ToList();
        errors.Clear();
        return copy;
    }

    /// <summary>Forgets the exceptions collected so far (they were logged when they happened).</summary>
    public void ClearErrors() => errors.Clear();

    internal void ReportError(Exception ex, Component? where)
    {
        errors.Add(ex);
        Services.Log.Log($"{ex.GetType().Name}: {ex.Message}" + (where != null ? $" ({where})" : ""), ex.StackTrace ?? "", LogType.Exception);
    }

    /// <summary>Queues an action to run on the main thread at the start of the next frame (thread-safe).</summary>
    public void Post(Action action) => Services.MainThread.Post(action);

    public GameObject CreateRoot(string name)
    {
        var o = new GameObject(name);
        AddRoot(o);
        return o;
    }

    public void AddRoot(GameObject o)
    {
        if (o.Parent != null) o.SetParent(null);
        if (o.Scene == this && roots.Contains(o)) return;
        roots.Add(o);
        o.SetSceneRecursive(this);
        if (o.ActiveInHierarchy) Activate(o);
    }

    internal void AddRootAt(GameObject o, int index)
    {
        if (index < 0 || index > roots.Count) roots.Add(o);
        else roots.Insert(index, o);
    }

    internal void RemoveRoot(GameObject o) => roots.Remove(o);

    internal int RootIndex(GameObject o) => roots.IndexOf(o);

    internal void MoveRoot(GameObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    /// <summary>Finds an object by path from the roots; fails with the names it did find.</summary>
    public GameObject Find(string path)
    {
        var segs = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segs.Length == 0) throw new ArgumentException("empty path");
        GameObject? first = null;
        foreach (var r in roots)
        {
            first = r.Name == segs[0] ? r : r.FindDescendant(segs[0]);
            if (first != null) break;
        }
        if (first == null)
            throw new KeyNotFoundException($"'{path}': no '{segs[0]}' in the scene. Roots: {string.Join(", ", roots.Select(r => r.Name))}");
        return segs.Length == 1 ? first : first.Find(string.Join('/', segs.Skip(1)));
    }

    public GameObject? TryFind(string path)
    {
        try
        {
            return Find(path);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Set during a layout pass by a sizer that measured with a width it has only now learnt.</summary>
    internal bool RelayoutRequested;

    /// <summary>
    /// Whether the interface lays out right to left: the language in use is written that way, unless
    /// <see cref="ForceRightToLeft"/> says otherwise. Every layout pass mirrors the placement of every object
    /// when it is (see <see cref="GameObject.IsMirrored"/>), so a change of language re-mirrors at once.
    /// </summary>
    public bool RightToLeft => ForceRightToLeft ?? Services.Localization?.RightToLeft ?? false;

    /// <summary>A fixed direction whatever the language (null follows the language).</summary>
    public bool? ForceRightToLeft { get; set; }

    /// <summary>Places every object now (the frame does it twice; tests and hosts may need it in between).</summary>
    public void UpdateLayout() => Layout.Run(this);

    // ---- lifecycle ----

    internal void ComponentAdded(Component c)
    {
        if (c.GameObject.ActiveInHierarchy && !c.Destroyed) EnableComponent(c);
    }

    internal void Activate(GameObject o)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var c in o.Components.ToArray())
        {
            if (!o.ActiveInHierarchy) return;
            if (c.IsEnabled && !c.Destroyed) EnableComponent(c);
        }
        foreach (var ch in o.Children.ToArray())
            if (ch.ActiveSelf && o.ActiveInHierarchy && ch.Parent == o) Activate(ch);
    }

    internal void Deactivate(GameObject o)
    {
        foreach (var c in o.Components.ToArray())
            if (c.IsEnabledNow) DisableComponent(c);
        Scheduler.StopRoutinesOf(o);
        foreach (var ch in o.Children.ToArray())
            if (ch.ActiveSelf) Deactivate(ch);
    }

    internal void EnableComponent(Component c)
    {
        if (c.IsEnabledNow || c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, c.Awake);
            if (!c.GameObject.ActiveInHierarchy || !c.IsEnabled || c.Destroyed) return;
        }
        c.IsEnabledNow = true;
        var t = c.GetType();
        if (LifecycleInfo.HasUpdate(t))
        {
            updateList.Add(c);
            updateDirty = true;
        }
        if (LifecycleInfo.HasFixedUpdate(t))
        {
            fixedList.Add(c);
            fixedDirty = true;
        }
        if (!c.Started && !pendingStart.Contains(c)) pendingStart.Add(c);
        Guard(c, c.OnEnable);
    }

    internal void DisableComponent(Component c)
    {
        if (!c.IsEnabledNow) return;
        c.IsEnabledNow = false;
        if (updateList.Remove(c)) updateDirty = true;
        if (fixedList.Remove(c)) fixedDirty = true;
        Guard(c, c.OnDisable);
    }

    private void Guard(Component c, Action a)
    {
        try
        {
            a();
        }
        catch (Exception ex)
        {
            ReportError(ex, c);
        }
    }

    private void RunPendingStarts()
    {
        var i = 0;
        while (i < pendingStart.Count)
        {
            var c = pendingStart[i++];
            if (c.Started || c.Destroyed || !c.IsEnabledNow) continue;
            c.Started = true;
            Guard(c, c.Start);
        }
        pendingStart.RemoveAll(c => c.Started || c.Destroyed);
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="dt"/> unscaled seconds.</summary>
    public void Frame(float dt)
    {
        if (HasQuit) return;
        while (Services.MainThread.TryTake(out var a))
        {
            try
            {
                a();
            }
            catch (Exception ex)
            {
                ReportError(ex, null);
            }
        }
        Layout.Run(this);
        Events.Process();
        RunPendingStarts();

        var scaledStart = Time.Time;
        var unscaledStart = Time.UnscaledTime;
        Time.UnscaledDeltaTime = dt;
        Time.DeltaTime = dt * Time.TimeScale;
        Time.Time = scaledStart + Time.DeltaTime;
        Time.UnscaledTime = unscaledStart + dt;

        if (updateDirty)
        {
            updateSnapshot = updateList.ToArray();
            updateDirty = false;
        }
        foreach (var c in updateSnapshot)
        {
            if (!c.IsEnabledNow) continue;
            try
            {
                c.Update();
            }
            catch (Exception ex)
            {
                ReportError(ex, c);
            }
        }
        RunPendingStarts();
        if (Loader.Step() && Loader.StartWhenShown) RunPendingStarts();

        Scheduler.RunNextFrameRoutines();
        Scheduler.RunDue(scaledStart, unscaledStart);

        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime && steps < 10)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            if (fixedDirty)
            {
                fixedSnapshot = fixedList.ToArray();
                fixedDirty = false;
            }
            foreach (var c in fixedSnapshot)
            {
                if (!c.IsEnabledNow) continue;
                try
                {
                    c.FixedUpdate();
                }
                catch (Exception ex)
                {
                    ReportError(ex, c);
                }
            }
        }
        if (steps == 10) fixedAccumulator = 0;

        Input.EndFrame();
        Layout.Run(this);
        Time.FrameCount++;
        if (QuitRequested && !HasQuit) Quit();
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused || HasQuit) return;
        Paused = paused;
        Broadcast(c => c.OnApplicationPause(paused));
    }

    /// <summary>Asks for the quit path at the end of the current frame (safe to call from anywhere).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the quit notifications once; the host then closes.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        QuitRequested = true;
        Broadcast(c => c.OnApplicationQuit());
        HasQuit = true;
    }

    private void Broadcast(Action<Component> call)
    {
        var list = new List<Component>();
        foreach (var r in roots.ToArray()) Collect(r, list);
        foreach (var c in list)
            if (c.IsEnabledNow) Guard(c, () => call(c));
    }

    private static void Collect(GameObject o, List<Component> into)
    {
        if (!o.ActiveSelf) return;
        into.AddRange(o.Components);
        foreach (var ch in o.Children) Collect(ch, into);
    }
}
