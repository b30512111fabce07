using System.Numerics;

namespace Chestlight.Engine;

/// <summary>A bar with a value between a minimum and a maximum; the fill object follows the value.</summary>
public sealed class Slider : Component, ILayoutController, IPointerDownHandler, IDragHandler
{
    private float min;
    private float max = 1;
    private float current;

    public GameObject? fillRect;
    public GameObject? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public bool wholeNumbers;
    /// <summary>Whether the player may drag it; bars that only show progress are not.</summary>
    public bool interactable;
    public event Action<float>? onValueChanged;

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            this.value = current;
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            this.value = current;
        }
    }

    public float value
    {
        get => current;
        set
        {
            var v = Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
            if (wholeNumbers) v = MathF.Round(v);
            if (v == current) return;
            current = v;
            onValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a share of the range; 0 when the range is empty.</summary>
    public float normalizedValue => max == min ? 0 : Math.Clamp((current - min) / (max - min), 0, 1);

    public void OnLayout()
    {
        var n = normalizedValue;
        if (fillRect != null)
        {
            (fillRect.anchorMin, fillRect.anchorMax) = direction switch
            {
                SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(n, 1)),
                SliderDirection.RightToLeft => (new Vector2(1 - n, 0), Vector2.One),
                SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1, n)),
                _ => (new Vector2(0, 1 - n), Vector2.One),
            };
            fillRect.sizeDelta = Vector2.Zero;
            fillRect.anchoredPosition = Vector2.Zero;
            fillRect.SetActive(n > 0);
        }
        if (handleRect != null)
        {
            var a = direction switch
            {
                SliderDirection.LeftToRight => new Vector2(n, 0.5f),
                SliderDirection.RightToLeft => new Vector2(1 - n, 0.5f),
                SliderDirection.BottomToTop => new Vector2(0.5f, n),
                _ => new Vector2(0.5f, 1 - n),
            };
            handleRect.anchorMin = handleRect.anchorMax = a;
            handleRect.anchoredPosition = Vector2.Zero;
        }
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e);

    public void OnDrag(PointerEvent e) => SetFromPointer(e);

    private void SetFromPointer(PointerEvent e)
    {
        if (!interactable) return;
        var r = gameObject.WorldRect;
        // the fill runs from the right in a mirrored layout
        var across = gameObject.MirrorsChildren ? (r.xMax - e.position.X) / r.width : (e.position.X - r.x) / r.width;
        var t = direction switch
        {
            SliderDirection.LeftToRight => across,
            SliderDirection.RightToLeft => 1 - across,
            SliderDirection.BottomToTop => (e.position.Y - r.y) / r.height,
            _ => 1 - (e.position.Y - r.y) / r.height,
        };
        value = min + Math.Clamp(t, 0, 1) * (max - min);
    }
}
