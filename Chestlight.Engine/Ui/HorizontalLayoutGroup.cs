/*
 * Places the active children in one row at their own SizeDelta widths; with FitToContent, the
 * measure pass first sets the group's width to padding, children and gaps.
 */
namespace Chestlight.Engine;

/// <summary>Lines up the active children from left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing;
    /// <summary>Stretch every child to the inner height.</summary>
    public bool ChildControlHeight = true;

    public override void OnMeasure()
    {
        if (!FitToContent) return;
        CollectActive();
        var w = Padding.Left + Padding.Right;
        for (var i = 0; i < Active.Count; i++) w += Active[i].SizeDelta.X + (i > 0 ? Spacing : 0);
        SetOwnLength(0, w);
    }

    public override void OnLayout()
    {
        CollectActive();
        var size = GameObject.RectSize;
        var innerH = size.Y - Padding.Top - Padding.Bottom;
        var total = 0f;
        for (var i = 0; i < Active.Count; i++) total += Active[i].SizeDelta.X + (i > 0 ? Spacing : 0);
        // Only leftover width shifts the row: 500 wide with padding 10 a side and a total of 220
        // leaves 260, so a factor of 0.5 starts at 140. A row too wide starts at the left padding
        // and overruns the right.
        var x = Padding.Left + MathF.Max(0, size.X - Padding.Left - Padding.Right - total) * AlignX(ChildAlignment);
        foreach (var c in Active)
        {
            var h = ChildControlHeight ? innerH : c.SizeDelta.Y;
            var y = Padding.Top + (innerH - h) * AlignY(ChildAlignment);
            var w = c.SizeDelta.X;
            PlaceChild(c, x, y, w, h);
            x += w + Spacing;
        }
    }
}
