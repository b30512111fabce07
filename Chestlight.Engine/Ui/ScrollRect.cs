using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// A scroll view: its own object is the clipped viewport and <see cref="content"/> a direct child anchored to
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

    public GameObject? content;
    public bool vertical = true;
    public bool horizontal;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 160;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    public event Action<Vector2>? onValueChanged;

    public Scrollbar? verticalScrollbar
    {
        get => vBar;
        set
        {
            if (vBar != null) vBar.onValueChanged -= OnVerticalBar;
            vBar = value;
            if (vBar != null)
            {
                vBar.SetValueWithoutNotify(vPos);
                vBar.onValueChanged += OnVerticalBar;
            }
        }
    }

    public Scrollbar? horizontalScrollbar
    {
        get => hBar;
        set
        {
            if (hBar != null) hBar.onValueChanged -= OnHorizontalBar;
            hBar = value;
            if (hBar != null)
            {
                hBar.SetValueWithoutNotify(hPos);
                hBar.onValueChanged += OnHorizontalBar;
            }
        }
    }

    public float verticalNormalizedPosition
    {
        get => vPos;
        set => SetVertical(value, fromBar: false);
    }

    public float horizontalNormalizedPosition
    {
        get => hPos;
        set => SetHorizontal(value, fromBar: false);
    }

    /// <summary>How far the content can move, in its own units.</summary>
    public Vector2 ScrollRange
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var view = gameObject.RectSize;
            var c = ContentSize();
            return new Vector2(MathF.Max(0, c.X - view.X), MathF.Max(0, c.Y - view.Y));
        }
    }

    private Vector2 ContentSize()
    {
        var c = content!;
        var view = gameObject.RectSize;
        return new Vector2(
            view.X * (c.anchorMax.X - c.anchorMin.X) + c.sizeDelta.X,
            view.Y * (c.anchorMax.Y - c.anchorMin.Y) + c.sizeDelta.Y);
    }

    private void OnVerticalBar(float v) => SetVertical(v, fromBar: true);

    private void OnHorizontalBar(float v) => SetHorizontal(v, fromBar: true);

    private void SetVertical(float v, bool fromBar)
    {
        v = Math.Clamp(v, 0, 1);
        if (v == vPos) return;
        vPos = v;
        if (!fromBar && vBar != null) vBar.value = v;
        onValueChanged?.Invoke(new Vector2(hPos, vPos));
    }

    private void SetHorizontal(float v, bool fromBar)
    {
        v = Math.Clamp(v, 0, 1);
        if (v == hPos) return;
        hPos = v;
        if (!fromBar && hBar != null) hBar.value = v;
        onValueChanged?.Invoke(new Vector2(hPos, vPos));
    }

    public void OnLayout()
    {
        if (content == null) return;
        var range = ScrollRange;
        var pos = content.anchoredPosition;
        if (vertical) pos.Y = (1 - vPos) * range.Y;
        if (horizontal) pos.X = -hPos * range.X;
        content.anchoredPosition = pos;
        var view = gameObject.RectSize;
        var size = ContentSize();
        if (vBar != null) vBar.size = size.Y <= 0 ? 1 : Math.Clamp(view.Y / size.Y, 0, 1);
        if (hBar != null) hBar.size = size.X <= 0 ? 1 : Math.Clamp(view.X / size.X, 0, 1);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        var scale = gameObject.WorldScale;
        var d = new Vector2(e.delta.X / MathF.Max(0.0001f, scale.X), e.delta.Y / MathF.Max(0.0001f, scale.Y));
        // the content is placed from the right in a mirrored layout: a drag to the right moves it back
        if (gameObject.MirrorsChildren) d.X = -d.X;
        MoveBy(d);
        var dt = MathF.Max(Time.unscaledDeltaTime, 1f / 240);
        velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        velocity = Vector2.Zero;
        if (vertical) MoveBy(new Vector2(0, -e.scrollDelta * scrollSensitivity));
        else if (horizontal) MoveBy(new Vector2(e.scrollDelta * scrollSensitivity, 0));
    }

    /// <summary>Moves the content by a distance in its own units (positive y moves it up, showing what lies below).</summary>
    public void MoveBy(Vector2 d)
    {
        var range = ScrollRange;
        if (vertical && range.Y > 0) SetVertical(vPos - d.Y / range.Y, fromBar: false);
        if (horizontal && range.X > 0) SetHorizontal(hPos - d.X / range.X, fromBar: false);
    }

    protected internal override void Update()
    {
        if (dragging || !inertia || velocity == Vector2.Zero) return;
        var dt = Time.unscaledDeltaTime;
        MoveBy(velocity * dt);
        velocity *= MathF.Pow(decelerationRate, dt);
        if (velocity.Length() < 5) velocity = Vector2.Zero;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }
}
