using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// A scroll bar. For a vertical list, value 1 is the top and 0 the bottom; for a horizontal one 0 is the start.
/// Setting the value to a different number notifies the listeners.
/// </summary>
public sealed class Scrollbar : Component, ILayoutController, IPointerDownHandler, IDragHandler
{
    private float current;

    public bool vertical = true;
    /// <summary>Share of the track the handle covers.</summary>
    public float size = 0.2f;
    public GameObject? handleRect;
    public event Action<float>? onValueChanged;

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without telling the listeners (used by a scroll view keeping itself in step).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, 0, 1);
        if (v == current) return;
        current = v;
        if (notify) onValueChanged?.Invoke(v);
    }

    public void OnLayout()
    {
        if (handleRect == null) return;
        var s = Math.Clamp(size, 0.05f, 1);
        var start = (1 - s) * current;
        if (vertical)
        {
            handleRect.anchorMin = new Vector2(0, start);
            handleRect.anchorMax = new Vector2(1, start + s);
        }
        else
        {
            handleRect.anchorMin = new Vector2(start, 0);
            handleRect.anchorMax = new Vector2(start + s, 1);
        }
        handleRect.sizeDelta = Vector2.Zero;
        handleRect.anchoredPosition = Vector2.Zero;
    }

    public void OnPointerDown(PointerEvent e) => FromPointer(e.position);

    public void OnDrag(PointerEvent e) => FromPointer(e.position);

    private void FromPointer(Vector2 p)
    {
        var r = gameObject.WorldRect;
        var s = Math.Clamp(size, 0.05f, 1);
        var t = vertical
            ? (p.Y - r.y - r.height * s / 2) / (r.height * (1 - s))
            : ((gameObject.MirrorsChildren ? r.xMax - p.X : p.X - r.x) - r.width * s / 2) / (r.width * (1 - s));
        value = float.IsFinite(t) ? t : 0;
    }
}
