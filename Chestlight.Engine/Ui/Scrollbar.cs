using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// A scroll bar. For a vertical list, value 1 is the top and 0 the bottom; for a horizontal one 0 is the start.
/// Setting the value to a different number notifies the listeners.
/// </summary>
public sealed class Scrollbar : Component, ILayoutController, IPointerDownHandler, IDragHandler
{
    private float current;

    public bool Vertical = true;
    /// <summary>Share of the track the handle covers.</summary>
    public float Size = 0.2f;
    public GameObject? HandleRect;
    public event Action<float>? OnValueChanged;

    public float Value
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
        if (notify) OnValueChanged?.Invoke(v);
    }

    public void OnLayout()
    {
        if (HandleRect == null) return;
        var s = Math.Clamp(Size, 0.05f, 1);
        var start = (1 - s) * current;
        if (Vertical)
        {
            HandleRect.AnchorMin = new Vector2(0, start);
            HandleRect.AnchorMax = new Vector2(1, start + s);
        }
        else
        {
            HandleRect.AnchorMin = new Vector2(start, 0);
            HandleRect.AnchorMax = new Vector2(start + s, 1);
        }
        HandleRect.SizeDelta = Vector2.Zero;
        HandleRect.AnchoredPosition = Vector2.Zero;
    }

    public void OnPointerDown(PointerEvent e) => FromPointer(e.Position);

    public void OnDrag(PointerEvent e) => FromPointer(e.Position);

    private void FromPointer(Vector2 p)
    {
        var r = GameObject.WorldRect;
        var s = Math.Clamp(Size, 0.05f, 1);
        var t = Vertical
            ? (p.Y - r.Y - r.Height * s / 2) / (r.Height * (1 - s))
            : ((GameObject.MirrorsChildren ? r.XMax - p.X : p.X - r.X) - r.Width * s / 2) / (r.Width * (1 - s));
        Value = float.IsFinite(t) ? t : 0;
    }
}
