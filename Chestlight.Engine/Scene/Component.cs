using System.Collections;

namespace Chestlight.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.GameObject"/>. The scene calls the lifecycle methods:
/// Awake when the object is first active, OnEnable/OnDisable as it is shown and hidden,
/// Start before its first frame, Update every frame, FixedUpdate every fixed step,
/// OnApplicationPause, OnApplicationQuit and OnDestroy.
/// </summary>
public abstract class Component
{
    private bool enabledSelf = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Scene Scene => GameObject.Scene ?? throw new InvalidOperationException($"'{GameObject.Path}' is not in a scene");
    public ServiceSet Services => Scene.Services;
    public GameTime Time => Scene.Time;

    internal bool Awoken;
    internal bool Started;
    internal bool IsEnabledNow;
    internal bool Destroyed;

    public bool IsEnabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (GameObject?.Scene == null || !GameObject.ActiveInHierarchy) return;
            if (value) GameObject.Scene.EnableComponent(this);
            else GameObject.Scene.DisableComponent(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => IsEnabledNow;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Calls the action after the given seconds of game time. Runs even while the object is hidden.</summary>
    public void Invoke(Action action, float seconds) => Scene.Scheduler.Invoke(this, action, seconds, scaled: true);

    /// <summary>Like <see cref="Invoke"/> but counted in unscaled seconds.</summary>
    public void InvokeRealtime(Action action, float seconds) => Scene.Scheduler.Invoke(this, action, seconds, scaled: false);

    /// <summary>Cancels every pending call of this action on this component.</summary>
    public void CancelInvoke(Action action) => GameObject.Scene?.Scheduler.CancelInvoke(this, action);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => GameObject.Scene?.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(Action action) => GameObject.Scene?.Scheduler.IsInvoking(this, action) ?? false;

    /// <summary>
    /// Starts a routine. It may yield null (next frame), <see cref="WaitForSeconds"/>,
    /// <see cref="WaitForSecondsRealtime"/>, another routine or an IEnumerator to run nested.
    /// Routines stop when the object is hidden or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) GameObject.Scene?.Scheduler.Stop(routine);
    }

    public void StopAllCoroutines() => GameObject.Scene?.Scheduler.StopAll(this);

    internal void DestroyInternal()
    {
        if (Destroyed) return;
        Destroyed = true;
        GameObject.Scene?.Scheduler.CancelAll(this);
        if (Awoken) OnDestroy();
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Path}";
}
