using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// Runs a scene with no window. Tests step frames, advance game time and the UTC clock, click widgets by
/// path through the real hit-testing, type, press the back key, pause, resume and quit.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(ServiceSet services)
    {
        Scene = new Scene(services);
        services.App.OnQuit = Scene.RequestQuit;
    }

    public Scene Scene { get; }
    public ServiceSet Services => Scene.Services;
    /// <summary>Seconds of one frame; 60 frames a second by default.</summary>
    public float FrameSeconds { get; set; } = 1f / 60;
    /// <summary>Moves the UTC clock along with the frames (a test sets it to advance its fake clock).</summary>
    public Action<TimeSpan>? AdvanceClock { get; set; }
    /// <summary>Fail the step when a component threw (on by default: a test must not hide an exception).</summary>
    public bool ThrowOnErrors { get; set; } = true;
    public bool Paused => Scene.Paused;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame(FrameSeconds);
    }

    /// <summary>Runs frames until the given game seconds have passed (the last frame may be shorter).</summary>
    public void Advance(double seconds)
    {
        if (Scene.Paused)
        {
            AdvanceClock?.Invoke(TimeSpan.FromSeconds(seconds));
            return;
        }
        var left = seconds;
        while (left > 1e-9)
        {
            var dt = (float)Math.Min(FrameSeconds, left);
            Frame(dt);
            left -= dt;
        }
    }

    /// <summary>Runs frames until the condition holds; fails after the given game seconds.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var t = 0.0;
        while (!condition())
        {
            if (t > maxSeconds) throw new TimeoutException($"condition not met within {maxSeconds} s");
            Frame(FrameSeconds);
            t += FrameSeconds;
        }
    }

    private void Frame(float dt)
    {
        if (Scene.HasQuit) throw new InvalidOperationException("the application has quit");
        if (Scene.Paused) throw new InvalidOperationException("the application is paused; resume it first");
        AdvanceClock?.Invoke(TimeSpan.FromSeconds(dt));
        Scene.Frame(dt);
        if (!ThrowOnErrors) return;
        var errors = Scene.TakeErrors();
        if (errors.Count == 1) throw new InvalidOperationException("a component threw: " + errors[0].Message, errors[0]);
        if (errors.Count > 1) throw new AggregateException("components threw", errors);
    }

    public GameObject Find(string path) => Scene.Find(path);

    public T Get<T>(string path) where T : class => Find(path).GetRequired<T>();

    public string TextOf(string path) => Get<Text>(path).Value;

    public bool IsActive(string path) => Find(path).ActiveInHierarchy;

    /// <summary>Whether a player could click the widget now; the reason when not.</summary>
    public bool CanClick(string path, out string reason, out Vector2 point)
    {
        Scene.UpdateLayout();
        point = default;
        var target = Find(path);
        if (!target.ActiveInHierarchy)
        {
            reason = $"'{path}' is not shown";
            return false;
        }
        var handler = EventSystem.HandlerFor<IPointerClickHandler>(target) ?? EventSystem.HandlerFor<IPointerDownHandler>(target);
        if (handler == null)
        {
            reason = $"'{path}' does not react to clicks";
            return false;
        }
        var visible = EventSystem.VisibleRect(target).Intersect(new Rect(0, 0, Scene.CanvasSize.X, Scene.CanvasSize.Y));
        if (visible.IsEmpty)
        {
            reason = $"'{path}' is outside the visible area";
            return false;
        }
        point = visible.Center;
        var hit = Scene.Events.Raycast(point);
        var reached = EventSystem.HandlerFor<IPointerClickHandler>(hit) ?? EventSystem.HandlerFor<IPointerDownHandler>(hit);
        if (reached != handler)
        {
            reason = hit == null ? $"nothing takes a hit at '{path}'" : $"'{path}' is covered by '{hit.Path}'";
            return false;
        }
        reason = "";
        return true;
    }

    public bool CanClick(string path) => CanClick(path, out _, out _);

    /// <summary>Taps the middle of the widget's visible part, as a player would; fails when a player could not.</summary>
    public void Click(string path)
    {
        if (!CanClick(path, out var reason, out var p)) throw new InvalidOperationException("cannot click: " + reason);
        Tap(p);
    }

    /// <summary>Presses and releases the pointer at a canvas point within one frame.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Scene.Input.PressPointer(canvasPoint);
        Scene.Input.ReleasePointer(canvasPoint);
        Step();
    }

    /// <summary>Presses on the widget, moves the pointer by a distance over some frames, and releases.</summary>
    public void Drag(string path, Vector2 delta, int frames = 10)
    {
        Scene.UpdateLayout();
        var start = EventSystem.VisibleRect(Find(path)).Center;
        Scene.Input.PressPointer(start);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Scene.Input.MovePointer(start + delta * i / frames);
            Step();
        }
        Scene.Input.ReleasePointer(start + delta);
        Step();
    }

    /// <summary>Turns the wheel over the widget (positive: up).</summary>
    public void Wheel(string path, float notches)
    {
        Scene.UpdateLayout();
        Scene.Input.MovePointer(EventSystem.VisibleRect(Find(path)).Center);
        Scene.Input.Scroll(notches);
        Step();
    }

    /// <summary>Clicks an input to focus it and types text into it with the physical keyboard.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        TypeKeys(text);
    }

    /// <summary>Types text into whatever has the focus.</summary>
    public void TypeKeys(string text)
    {
        Scene.Input.Type(text);
        Step();
    }

    /// <summary>Taps a key (down and up within the frame), with any modifiers held.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Scene.Input.PressKey(key, modifiers);
        Step();
    }

    public void PressBack() => PressKey(Key.Back);

    /// <summary>The application goes to the background: the pause notification, then no frames until resumed.</summary>
    public void Pause() => Scene.SetPaused(true);

    public void Resume()
    {
        Scene.SetPaused(false);
        Step();
    }

    /// <summary>Closes the application: the quit notifications run once.</summary>
    public void Quit() => Scene.Quit();
}
