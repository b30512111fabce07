using System.Collections;

namespace Chestlight.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The scene calls the lifecycle methods:
/// Awake when the object is first active, OnEnable/OnDisable as it is shown and hidden,
/// Start before its first frame, Update every frame, FixedUpdate every fixed step,
/// OnApplicationPause, OnApplicationQuit and OnDestroy.
/// </summary>
public abstract class Component
{
    private bool enabledSelf = true;

    public GameObject gameObject { get; internal set; } = null!;
    public Scene Scene => gameObject.Scene ?? throw new InvalidOperationException($"'{gameObject.Path}' is not in a scene");
    public ServiceSet Services => Scene.Services;
    public GameTime Time => Scene.Time;

    internal bool awoken;
    internal bool started;
    internal bool isEnabledNow;
    internal bool destroyed;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (gameObject?.Scene == null || !gameObject.activeInHierarchy) return;
            if (value) gameObject.Scene.EnableComponent(this);
            else gameObject.Scene.DisableComponent(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => isEnabledNow;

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
    public void CancelInvoke(Action action) => gameObject.Scene?.Scheduler.CancelInvoke(this, action);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => gameObject.Scene?.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(Action action) => gameObject.Scene?.Scheduler.IsInvoking(this, action) ?? false;

    /// <summary>
    /// Starts a routine. It may yield null (next frame), <see cref="WaitForSeconds"/>,
    /// <see cref="WaitForSecondsRealtime"/>, another routine or an IEnumerator to run nested.
    /// Routines stop when the object is hidden or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) gameObject.Scene?.Scheduler.Stop(routine);
    }

    public void StopAllCoroutines() => gameObject.Scene?.Scheduler.StopAll(this);

    internal void DestroyInternal()
    {
        if (destroyed) return;
        destroyed = true;
        gameObject.Scene?.Scheduler.CancelAll(this);
        if (awoken) OnDestroy();
    }

    public override string ToString() => $"{GetType().Name} on {gameObject?.Path}";
}
