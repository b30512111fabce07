using System.Numerics;

namespace Chestlight.Engine;

/// <summary>Places the active children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;
    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns;

    private int ColumnsFor(float innerW)
    {
        if (Columns > 0) return Columns;
        return Math.Max(1, (int)((innerW + Spacing.X) / (CellSize.X + Spacing.X)));
    }

    /// <summary>The height the rows take at a width.</summary>
    private float Needed(float width)
    {
        var cols = ColumnsFor(width - Padding.Left - Padding.Right);
        var rows = (Active.Count + cols - 1) / cols;
        return Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    // measured with the width of the last pass: a grid shown for the first time or resized is measured again
    public override void OnMeasure()
    {
        if (!FitToContent) return;
        CollectActive();
        SetOwnLength(1, Needed(GameObject.RectSize.X));
    }

    public override void OnLayout()
    {
        CollectActive();
        var size = GameObject.RectSize;
        if (FitToContent && MathF.Abs(Needed(size.X) - size.Y) > 0.01f) Scene.RelayoutRequested = true;
        var innerW = size.X - Padding.Left - Padding.Right;
        var cols = ColumnsFor(innerW);
        var usedCols = Math.Min(cols, Math.Max(1, Active.Count));
        var blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        var x0 = Padding.Left + MathF.Max(0, innerW - blockW) * AlignX(ChildAlignment);
        for (var i = 0; i < Active.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            PlaceChild(Active[i], x0 + col * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
