namespace Chestlight.Engine;

/// <summary>Lines up the active children from left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float spacing;
    /// <summary>Stretch every child to the inner height.</summary>
    public bool childControlHeight = true;

    public override void OnMeasure()
    {
        if (!fitToContent) return;
        CollectActive();
        var w = padding.left + padding.right;
        for (var i = 0; i < active.Count; i++) w += active[i].sizeDelta.X + (i > 0 ? spacing : 0);
        SetOwnLength(0, w);
    }

    public override void OnLayout()
    {
        CollectActive();
        var size = gameObject.RectSize;
        var innerH = size.Y - padding.top - padding.bottom;
        var total = 0f;
        for (var i = 0; i < active.Count; i++) total += active[i].sizeDelta.X + (i > 0 ? spacing : 0);
        var x = padding.left + MathF.Max(0, size.X - padding.left - padding.right - total) * AlignX(childAlignment);
        foreach (var c in active)
        {
            var h = childControlHeight ? innerH : c.sizeDelta.Y;
            var y = padding.top + (innerH - h) * AlignY(childAlignment);
            var w = c.sizeDelta.X;
            PlaceChild(c, x, y, w, h);
            x += w + spacing;
        }
    }
}
