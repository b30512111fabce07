/*
 * Keeps a number inside a range and shows it through the anchors of a fill and a handle object.
 * Code, a moved bound and the pointer all change it through the Value setter, which raises
 * OnValueChanged only when the number differs. The setter moves no object itself: OnLayout reads
 * NormalizedValue and places both objects from it.
 */
using System.Numerics;

namespace Chestlight.Engine;

/// <summary>A bar with a value between a minimum and a maximum; the fill object follows the value.</summary>
public sealed class Slider : Component, ILayoutController, IPointerDownHandler, IDragHandler
{
    private float min;
    private float max = 1;
    private float current;

    public GameObject? FillRect;
    public GameObject? HandleRect;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public bool WholeNumbers;
    /// <summary>Whether the player may drag it; bars that only show progress are not.</summary>
    public bool Interactable;
    public event Action<float>? OnValueChanged;

    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            // Reassigning the current value pulls it inside the new bound and notifies if it
            // moves: a current 0 becomes 0.5 when the minimum is set to 0.5 under a maximum of 1.
            Value = current;
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            Value = current;
        }
    }

    public float Value
    {
        get => current;
        set
        {
            // The bounds are put in order because Math.Clamp throws when its minimum exceeds its
            // maximum, which can happen between setting MinValue and MaxValue.
            var v = Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
            if (WholeNumbers) v = MathF.Round(v);
            if (v == current) return;
            current = v;
            OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a share of the range; 0 when the range is empty.</summary>
    public float NormalizedValue => max == min ? 0 : Math.Clamp((current - min) / (max - min), 0, 1);

    public void OnLayout()
    {
        var n = NormalizedValue;
        if (FillRect != null)
        {
            (FillRect.AnchorMin, FillRect.AnchorMax) = Direction switch
            {
                SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(n, 1)),
                SliderDirection.RightToLeft => (new Vector2(1 - n, 0), Vector2.One),
                SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1, n)),
                _ => (new Vector2(0, 1 - n), Vector2.One),
            };
            // With no extra size, the anchors alone set the fill's extent: at n = 0.25,
            // RightToLeft covers 0.75 to 1 of the width.
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
            FillRect.SetActive(n > 0);
        }
        if (HandleRect != null)
        {
            var a = Direction switch
            {
                SliderDirection.LeftToRight => new Vector2(n, 0.5f),
                SliderDirection.RightToLeft => new Vector2(1 - n, 0.5f),
                SliderDirection.BottomToTop => new Vector2(0.5f, n),
                _ => new Vector2(0.5f, 1 - n),
            };
            // Both anchors share one point, so the handle keeps its own SizeDelta.
            HandleRect.AnchorMin = HandleRect.AnchorMax = a;
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e);

    public void OnDrag(PointerEvent e) => SetFromPointer(e);

    private void SetFromPointer(PointerEvent e)
    {
        // Stops the pointer only; code can still set Value.
        if (!Interactable) return;
        var r = GameObject.WorldRect;
        // the fill runs from the right in a mirrored layout
        var across = GameObject.MirrorsChildren ? (r.XMax - e.Position.X) / r.Width : (e.Position.X - r.X) / r.Width;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => across,
            SliderDirection.RightToLeft => 1 - across,
            SliderDirection.BottomToTop => (e.Position.Y - r.Y) / r.Height,
            _ => 1 - (e.Position.Y - r.Y) / r.Height,
        };
        // With min 10, max 20 and t 0.25 this gives 12.5, which WholeNumbers turns into 12, as
        // MathF.Round takes halves to the even number.
        Value = min + Math.Clamp(t, 0, 1) * (max - min);
    }
}
