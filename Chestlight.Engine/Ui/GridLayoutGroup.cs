using System.Numerics;

namespace Chestlight.Engine;

/// <summary>Places the active children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int columns;

    private int Columns(float innerW)
    {
        if (columns > 0) return columns;
        return Math.Max(1, (int)((innerW + spacing.X) / (cellSize.X + spacing.X)));
    }

    /// <summary>The height the rows take at a width.</summary>
    private float Needed(float width)
    {
        var cols = Columns(width - padding.left - padding.right);
        var rows = (active.Count + cols - 1) / cols;
        return padding.top + padding.bottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    // measured with the width of the last pass: a grid shown for the first time or resized is measured again
    public override void OnMeasure()
    {
        if (!fitToContent) return;
        CollectActive();
        SetOwnLength(1, Needed(gameObject.RectSize.X));
    }

    public override void OnLayout()
    {
        CollectActive();
        var size = gameObject.RectSize;
        if (fitToContent && MathF.Abs(Needed(size.X) - size.Y) > 0.01f) Scene.relayoutRequested = true;
        var innerW = size.X - padding.left - padding.right;
        var cols = Columns(innerW);
        var usedCols = Math.Min(cols, Math.Max(1, active.Count));
        var blockW = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        var x0 = padding.left + MathF.Max(0, innerW - blockW) * AlignX(childAlignment);
        for (var i = 0; i < active.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            PlaceChild(active[i], x0 + col * (cellSize.X + spacing.X), padding.top + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}
