using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// A scroll view: its own object is the clipped viewport and <see cref="Content"/> a direct child anchored to
/// the top (vertical) or left (horizontal). The normalised position is the truth (1 = top for vertical
/// lists, 0 = the start for horizontal ones, which is the right in a mirrored layout); the content is placed
/// from it at every layout pass. Dragging, the wheel and the scroll bars move it.
/// </summary>
public sealed class ScrollRect : Component, ILayoutController, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private float vPos = 1;
    private float hPos;
    private Vector2 velocity;
    private bool dragging;
    private Scrollbar? vBar;
    private Scrollbar? hBar;

    public GameObject? Content;
    public bool Vertical = true;
    public bool Horizontal;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity = 160;
    public bool Inertia = true;
    public float DecelerationRate = 0.135f;
    public event Action<Vector2>? OnValueChanged;

    public Scrollbar? VerticalScrollbar
    {
        get => vBar;
        set
        {
            if (vBar != null) vBar.OnValueChanged -= OnVerticalBar;
            vBar = value;
            if (vBar != null)
            {
                vBar.SetValueWithoutNotify(vPos);
                vBar.OnValueChanged += OnVerticalBar;
            }
        }
    }

    public Scrollbar? HorizontalScrollbar
    {
        get => hBar;
        set
        {
            if (hBar != null) hBar.OnValueChanged -= OnHorizontalBar;
            hBar = value;
            if (hBar != null)
            {
                hBar.SetValueWithoutNotify(hPos);
                hBar.OnValueChanged += OnHorizontalBar;
            }
        }
    }

    public float VerticalNormalizedPosition
    {
        get => vPos;
        set => SetVertical(value, fromBar: false);
    }

    public float HorizontalNormalizedPosition
    {
        get => hPos;
        set => SetHorizontal(value, fromBar: false);
    }

    /// <summary>How far the content can move, in its own units.</summary>
    public Vector2 ScrollRange
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var view = GameObject.RectSize;
            var c = ContentSize();
            return new Vector2(MathF.Max(0, c.X - view.X), MathF.Max(0, c.Y - view.Y));
        }
    }

    private Vector2 ContentSize()
    {
        var c = Content!;
        var view = GameObject.RectSize;
        return new Vector2(
            view.X * (c.AnchorMax.X - c.AnchorMin.X) + c.SizeDelta.X,
            view.Y * (c.AnchorMax.Y - c.AnchorMin.Y) + c.SizeDelta.Y);
    }

    private void OnVerticalBar(float v) => SetVertical(v, fromBar: true);

    private void OnHorizontalBar(float v) => SetHorizontal(v, fromBar: true);

    private void SetVertical(float v, bool fromBar)
    {
        v = Math.Clamp(v, 0, 1);
        if (v == vPos) return;
        vPos = v;
        if (!fromBar && vBar != null) vBar.Value = v;
        OnValueChanged?.Invoke(new Vector2(hPos, vPos));
    }

    private void SetHorizontal(float v, bool fromBar)
    {
        v = Math.Clamp(v, 0, 1);
        if (v == hPos) return;
        hPos = v;
        if (!fromBar && hBar != null) hBar.Value = v;
        OnValueChanged?.Invoke(new Vector2(hPos, vPos));
    }

    public void OnLayout()
    {
        if (Content == null) return;
        var range = ScrollRange;
        var pos = Content.AnchoredPosition;
        if (Vertical) pos.Y = (1 - vPos) * range.Y;
        if (Horizontal) pos.X = -hPos * range.X;
        Content.AnchoredPosition = pos;
        var view = GameObject.RectSize;
        var size = ContentSize();
        if (vBar != null) vBar.Size = size.Y <= 0 ? 1 : Math.Clamp(view.Y / size.Y, 0, 1);
        if (hBar != null) hBar.Size = size.X <= 0 ? 1 : Math.Clamp(view.X / size.X, 0, 1);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        var scale = GameObject.WorldScale;
        var d = new Vector2(e.Delta.X / MathF.Max(0.0001f, scale.X), e.Delta.Y / MathF.Max(0.0001f, scale.Y));
        // the content is placed from the right in a mirrored layout: a drag to the right moves it back
        if (GameObject.MirrorsChildren) d.X = -d.X;
        MoveBy(d);
        var dt = MathF.Max(Time.UnscaledDeltaTime, 1f / 240);
        velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        velocity = Vector2.Zero;
        if (Vertical) MoveBy(new Vector2(0, -e.ScrollDelta * ScrollSensitivity));
        else if (Horizontal) MoveBy(new Vector2(e.ScrollDelta * ScrollSensitivity, 0));
    }

    /// <summary>Moves the content by a distance in its own units (positive y moves it up, showing what lies below).</summary>
    public void MoveBy(Vector2 d)
    {
        var range = ScrollRange;
        if (Vertical && range.Y > 0) SetVertical(vPos - d.Y / range.Y, fromBar: false);
        if (Horizontal && range.X > 0) SetHorizontal(hPos - d.X / range.X, fromBar: false);
    }

    protected internal override void Update()
    {
        if (dragging || !Inertia || velocity == Vector2.Zero) return;
        var dt = Time.UnscaledDeltaTime;
        MoveBy(velocity * dt);
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (velocity.Length() < 5) velocity = Vector2.Zero;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }
}
