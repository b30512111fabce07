/*
 * Stacks children by their own SizeDelta heights, in two steps: OnMeasure sets the group's height
 * when FitToContent is on, and OnLayout then reads that height from RectSize to place them, so
 * measuring must come first.
 */
namespace Chestlight.Engine;

/// <summary>Stacks the active children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing;
    /// <summary>Stretch every child to the inner width.</summary>
    public bool ChildControlWidth = true;

    public override void OnMeasure()
    {
        if (!FitToContent) return;
        CollectActive();
        var h = Padding.Top + Padding.Bottom;
        // Spacing goes between children only: heights 10, 20 and 30 with spacing 5 add 70.
        for (var i = 0; i < Active.Count; i++) h += Active[i].SizeDelta.Y + (i > 0 ? Spacing : 0);
        SetOwnLength(1, h);
    }

    public override void OnLayout()
    {
        CollectActive();
        var size = GameObject.RectSize;
        var innerW = size.X - Padding.Left - Padding.Right;
        var total = 0f;
        for (var i = 0; i < Active.Count; i++) total += Active[i].SizeDelta.Y + (i > 0 ? Spacing : 0);
        // Spare height shifts the stack by the alignment; when children overflow, it starts at the
        // top padding.
        var y = Padding.Top + MathF.Max(0, size.Y - Padding.Top - Padding.Bottom - total) * AlignY(ChildAlignment);
        foreach (var c in Active)
        {
            var w = ChildControlWidth ? innerW : c.SizeDelta.X;
            var x = Padding.Left + (innerW - w) * AlignX(ChildAlignment);
            var h = c.SizeDelta.Y;
            PlaceChild(c, x, y, w, h);
            y += h + Spacing;
        }
    }
}
