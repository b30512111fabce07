using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// Turns the frame's input events, in the order they happened, into widget events: the back key to the
/// top-most modal, presses, clicks, drags and wheel turns to the top-most graphic under the pointer (and from
/// there to the nearest object that handles them), typed text and editing keys to the focused input.
/// </summary>
public sealed class EventSystem
{
    private readonly Scene scene;
    private readonly PointerEvent ev = new();
    private readonly List<IBackHandler> backHandlers = [];
    private readonly List<IPressObserver> observers = [];
    private GameObject? pressObject;
    private GameObject? dragObject;
    private bool dragging;
    private bool exited;
    private Vector2 pressPosition;

    internal EventSystem(Scene scene) => this.scene = scene;

    private double ignorePressesUntil = double.NegativeInfinity;

    /// <summary>
    /// Presses that begin within the next <paramref name="seconds"/> (unscaled) reach nothing, so a screen that
    /// has just come up under a run of quick taps is not tapped by the rest of the run.
    /// </summary>
    public void IgnorePressesFor(float seconds) =>
        ignorePressesUntil = Math.Max(ignorePressesUntil, scene.Time.UnscaledTime + seconds);

    /// <summary>Distance in canvas units the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 16;

    public GameObject? Focused { get; private set; }

    /// <summary>The object being pressed right now, if any (for pressed looks).</summary>
    public GameObject? Pressed => dragging || exited ? null : pressObject;

    public void SetFocus(GameObject? o)
    {
        if (Focused == o) return;
        var old = Focused;
        Focused = o;
        old?.GetComponent<IFocusable>()?.OnFocus(false);
        o?.GetComponent<IFocusable>()?.OnFocus(true);
    }

    internal void Process()
    {
        var input = scene.Input;
        if (Focused != null && (!Focused.ActiveInHierarchy || Focused.IsDestroyed)) SetFocus(null);
        var events = input.BeginFrame();
        var acted = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // an earlier event of this frame may have moved or hidden things: hit-test against the scene as it is now
            if (acted && e.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp or InputEventKind.Wheel) Layout.Run(scene);
            var from = input.PointerPosition;
            input.Apply(e);
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    Moved(e.Position, e.Position - from);
                    break;
                case InputEventKind.PointerDown:
                    Moved(e.Position, e.Position - from);
                    PointerDown(e.Position);
                    acted = true;
                    break;
                case InputEventKind.PointerUp:
                    Moved(e.Position, e.Position - from);
                    PointerUp(e.Position);
                    acted = true;
                    break;
                case InputEventKind.Wheel:
                    Wheel(input.PointerPosition, e.Wheel);
                    acted = true;
                    break;
                case InputEventKind.Text:
                    FocusedHandler()?.OnText(e.Text!);
                    acted = true;
                    break;
                case InputEventKind.KeyDown:
                    if (e.Key == Key.Back)
                    {
                        // holding Escape does not walk back through every screen
                        if (!e.Repeat) DispatchBack(input);
                    }
                    else
                    {
                        FocusedHandler()?.OnKey(e.Key, e.Modifiers);
                    }
                    acted = true;
                    break;
            }
        }
    }

    private IFocusable? FocusedHandler()
    {
        if (Focused != null && (!Focused.ActiveInHierarchy || Focused.IsDestroyed)) SetFocus(null);
        return Focused?.GetComponent<IFocusable>();
    }

    private void Moved(Vector2 pos, Vector2 delta)
    {
        if (pressObject != null || dragObject != null) PointerMove(pos, delta);
    }

    private void Wheel(Vector2 pos, float delta)
    {
        var target = HandlerFor<IScrollHandler>(Raycast(pos));
        if (target == null) return;
        Fill(pos, Vector2.Zero);
        ev.ScrollDelta = delta;
        Send<IScrollHandler>(target, h => h.OnScroll(ev));
    }

    private void DispatchBack(InputState input)
    {
        // the input being typed in hears it first (the key leaves it), then the top-most modal
        if (Focused?.GetComponent<IBackHandler>() is Component { IsEnabledNow: true } and IBackHandler focused && focused.OnBack()) return;
        backHandlers.Clear();
        foreach (var r in scene.Roots) CollectBack(r);
        for (var i = backHandlers.Count - 1; i >= 0; i--)
            if (backHandlers[i].OnBack()) return;
        input.BackPresses++;
    }

    private void CollectBack(GameObject o)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components)
            if (c is IBackHandler b && c.IsEnabledNow) backHandlers.Add(b);
        foreach (var ch in o.Children) CollectBack(ch);
    }

    private void CollectObservers(GameObject o)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components)
            if (c is IPressObserver b && c.IsEnabledNow) observers.Add(b);
        foreach (var ch in o.Children) CollectObservers(ch);
    }

    private void PointerDown(Vector2 pos)
    {
        if (scene.Time.UnscaledTime < ignorePressesUntil)
        {
            pressObject = dragObject = null;
            return;
        }
        var hit = Raycast(pos);
        observers.Clear();
        foreach (var r in scene.Roots) CollectObservers(r);
        foreach (var o in observers) o.OnPressAnywhere(hit);
        // an observer hid what was hit: the press goes to what is under the pointer now
        if (hit != null && !hit.ActiveInHierarchy) hit = Raycast(pos);
        pressObject = HandlerFor<IPointerClickHandler>(hit) ?? HandlerFor<IPointerDownHandler>(hit);
        dragObject = HandlerFor<IDragHandler>(hit);
        dragging = false;
        exited = false;
        pressPosition = pos;
        if (HandlerFor<KeepFocus>(hit) == null) SetFocus(HandlerFor<IFocusable>(hit));
        if (pressObject != null)
        {
            Fill(pos, Vector2.Zero);
            Send<IPointerDownHandler>(pressObject, h => h.OnPointerDown(ev));
        }
    }

    private void PointerMove(Vector2 pos, Vector2 delta)
    {
        if (!dragging && dragObject != null && Vector2.Distance(pos, pressPosition) > DragThreshold)
        {
            dragging = true;
            if (pressObject != null && !exited)
            {
                exited = true;
                Fill(pos, delta);
                Send<IPointerExitHandler>(pressObject, h => h.OnPointerExit(ev));
            }
            Fill(pos, Vector2.Zero);
            Send<IBeginDragHandler>(dragObject, h => h.OnBeginDrag(ev));
        }
        if (dragging && dragObject != null)
        {
            if (delta != Vector2.Zero)
            {
                Fill(pos, delta);
                Send<IDragHandler>(dragObject, h => h.OnDrag(ev));
            }
        }
        else if (pressObject != null && !exited && !VisibleRect(pressObject).Contains(pos))
        {
            exited = true;
            Fill(pos, delta);
            Send<IPointerExitHandler>(pressObject, h => h.OnPointerExit(ev));
        }
    }

    private void PointerUp(Vector2 pos)
    {
        Fill(pos, Vector2.Zero);
        if (dragging && dragObject != null)
        {
            Send<IEndDragHandler>(dragObject, h => h.OnEndDrag(ev));
        }
        else if (pressObject != null)
        {
            var target = pressObject;
            Send<IPointerUpHandler>(target, h => h.OnPointerUp(ev));
            var hit = Raycast(pos);
            var again = HandlerFor<IPointerClickHandler>(hit) ?? HandlerFor<IPointerDownHandler>(hit);
            if (again == target && !exited) Send<IPointerClickHandler>(target, h => h.OnPointerClick(ev));
        }
        pressObject = null;
        dragObject = null;
        dragging = false;
        exited = false;
    }

    private void Fill(Vector2 pos, Vector2 delta)
    {
        ev.Position = pos;
        ev.Delta = delta;
        ev.PressPosition = pressPosition;
        ev.ScrollDelta = 0;
    }

    private static void Send<T>(GameObject target, Action<T> call) where T : class
    {
        if (!target.ActiveInHierarchy) return;
        foreach (var c in target.Components.ToArray())
            if (c is T h && c.IsEnabledNow) call(h);
    }

    /// <summary>Nearest object, from the hit up through its parents, with an enabled component of type T.</summary>
    public static GameObject? HandlerFor<T>(GameObject? hit) where T : class
    {
        for (var o = hit; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T && c.IsEnabledNow) return o;
        return null;
    }

    /// <summary>The top-most active graphic that takes hits at this canvas point.</summary>
    public GameObject? Raycast(Vector2 p)
    {
        var roots = scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = RaycastIn(roots[i], p);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? RaycastIn(GameObject o, Vector2 p)
    {
        if (!o.ActiveSelf) return null;
        var clips = o.GetComponent<RectMask>() is { IsEnabledNow: true };
        if (clips && !o.WorldRect.Contains(p)) return null;
        var ch = o.Children;
        for (var i = ch.Count - 1; i >= 0; i--)
        {
            var hit = RaycastIn(ch[i], p);
            if (hit != null) return hit;
        }
        if (!o.WorldRect.Contains(p)) return null;
        foreach (var c in o.Components)
            if (c is IRaycastTarget { RaycastTarget: true } && c.IsEnabledNow) return o;
        return null;
    }

    /// <summary>The object's rect clipped by every masking ancestor.</summary>
    public static Rect VisibleRect(GameObject o)
    {
        var r = o.WorldRect;
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.GetComponent<RectMask>() is { IsEnabledNow: true }) r = r.Intersect(p.WorldRect);
        return r;
    }
}
