namespace Chestlight.Engine;

/// <summary>Stacks the active children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    /// <summary>Stretch every child to the inner width.</summary>
    public bool childControlWidth = true;

    public override void OnMeasure()
    {
        if (!fitToContent) return;
        CollectActive();
        var h = padding.top + padding.bottom;
        for (var i = 0; i < active.Count; i++) h += active[i].sizeDelta.Y + (i > 0 ? spacing : 0);
        SetOwnLength(1, h);
    }

    public override void OnLayout()
    {
        CollectActive();
        var size = gameObject.RectSize;
        var innerW = size.X - padding.left - padding.right;
        var total = 0f;
        for (var i = 0; i < active.Count; i++) total += active[i].sizeDelta.Y + (i > 0 ? spacing : 0);
        var y = padding.top + MathF.Max(0, size.Y - padding.top - padding.bottom - total) * AlignY(childAlignment);
        foreach (var c in active)
        {
            var w = childControlWidth ? innerW : c.sizeDelta.X;
            var x = padding.left + (innerW - w) * AlignX(childAlignment);
            var h = c.sizeDelta.Y;
            PlaceChild(c, x, y, w, h);
            y += h + spacing;
        }
    }
}
