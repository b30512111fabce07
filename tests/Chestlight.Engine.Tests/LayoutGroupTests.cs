using System.Numerics;

namespace Chestlight.Engine.Tests;

/// <summary>
/// The layout groups place their active children inside their padding, in order, with spacing and alignment.
/// Every group here is 400 × 600 in the middle of the 1080 × 1920 canvas, so its rect is (340, 660)–(740, 1260)
/// (y grows upwards), and its padding is left 10, right 20, top 30, bottom 40: the inner area starts at x 350
/// and its top is at y 1230, 370 wide and 530 high.
/// </summary>
public class LayoutGroupTests
{
    private static readonly Padding Pad = new(10, 20, 30, 40);

    private static (HeadlessHost host, GameObject group) Group()
    {
        var (host, root) = TestScene.Canvas();
        var group = root.AddChild("group");
        group.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 600));
        return (host, group);
    }

    private static GameObject Child(GameObject parent, float w, float h, bool active = true, Vector2? pivot = null)
    {
        var c = parent.AddChild("c" + parent.ChildCount);
        c.SizeDelta = new Vector2(w, h);
        if (pivot is { } p) c.Pivot = p;
        c.SetActive(active);
        return c;
    }

    private static Rect R(float x, float y, float w, float h) => new(x, y, w, h);

    [Fact]
    public void A_vertical_group_stacks_from_the_top_skips_hidden_children_and_stretches_them_to_the_inner_width()
    {
        var (host, group) = Group();
        var v = group.AddComponent<VerticalLayoutGroup>();
        v.Padding = Pad;
        v.Spacing = 5;
        // pivots differ: a child's place does not depend on its pivot
        var a = Child(group, 50, 100, pivot: Vector2.Zero);
        Child(group, 50, 999, active: false);
        var b = Child(group, 50, 50);
        var c = Child(group, 50, 80, pivot: Vector2.One);
        host.Scene.UpdateLayout();
        Assert.Equal(R(350, 1130, 370, 100), a.WorldRect);
        Assert.Equal(R(350, 1075, 370, 50), b.WorldRect);
        Assert.Equal(R(350, 990, 370, 80), c.WorldRect);
    }

    [Theory]
    // alignment, x of a 200-wide child, top of the first child (the children take 240 of the 530 inner height)
    [InlineData(TextAnchor.UpperLeft, 350, 1230)]
    [InlineData(TextAnchor.UpperRight, 520, 1230)]
    [InlineData(TextAnchor.MiddleCenter, 435, 1085)]
    [InlineData(TextAnchor.LowerLeft, 350, 940)]
    public void A_vertical_group_keeps_the_childrens_widths_when_told_and_aligns_the_block(TextAnchor alignment, float x, float top)
    {
        var (host, group) = Group();
        var v = group.AddComponent<VerticalLayoutGroup>();
        v.Padding = Pad;
        v.Spacing = 5;
        v.ChildControlWidth = false;
        v.ChildAlignment = alignment;
        var kids = new[] { Child(group, 200, 100), Child(group, 200, 50), Child(group, 200, 80) };
        host.Scene.UpdateLayout();
        Assert.Equal(R(x, top - 100, 200, 100), kids[0].WorldRect);
        Assert.Equal(R(x, top - 155, 200, 50), kids[1].WorldRect);
        Assert.Equal(R(x, top - 240, 200, 80), kids[2].WorldRect);
    }

    [Fact]
    public void A_vertical_group_that_fits_its_content_takes_the_height_of_its_children_and_padding()
    {
        var (host, group) = Group();
        var v = group.AddComponent<VerticalLayoutGroup>();
        v.Padding = Pad;
        v.Spacing = 5;
        v.FitToContent = true;
        Child(group, 0, 100);
        var hidden = Child(group, 0, 70, active: false);
        Child(group, 0, 50);
        host.Scene.UpdateLayout();
        // 30 + 100 + 5 + 50 + 40, about the group's middle
        Assert.Equal(R(340, 960 - 112.5f, 400, 225), group.WorldRect);
        hidden.SetActive(true);
        host.Scene.UpdateLayout();
        Assert.Equal(300, group.WorldRect.Height);
    }

    [Theory]
    // alignment, x of the first child, and its y and height (heights are the inner 530 unless the group keeps them)
    [InlineData(TextAnchor.UpperLeft, true, 350, 700, 530)]
    [InlineData(TextAnchor.MiddleCenter, true, 435, 700, 530)]
    [InlineData(TextAnchor.LowerRight, true, 520, 700, 530)]
    [InlineData(TextAnchor.UpperLeft, false, 350, 1130, 100)]
    [InlineData(TextAnchor.MiddleLeft, false, 350, 915, 100)]
    [InlineData(TextAnchor.LowerLeft, false, 350, 700, 100)]
    public void A_horizontal_group_lines_up_from_the_left_with_spacing_and_alignment(TextAnchor alignment, bool stretch, float x, float y, float h)
    {
        var (host, group) = Group();
        var g = group.AddComponent<HorizontalLayoutGroup>();
        g.Padding = Pad;
        g.Spacing = 5;
        g.ChildControlHeight = stretch;
        g.ChildAlignment = alignment;
        // 120 + 5 + 75 = 200 of the 370 inner width
        var a = Child(group, 120, 100, pivot: Vector2.Zero);
        Child(group, 999, 100, active: false);
        var b = Child(group, 75, 100);
        host.Scene.UpdateLayout();
        Assert.Equal(R(x, y, 120, h), a.WorldRect);
        Assert.Equal(R(x + 125, y, 75, h), b.WorldRect);
    }

    [Fact]
    public void A_horizontal_group_that_fits_its_content_takes_the_width_of_its_children_and_padding()
    {
        var (host, group) = Group();
        var g = group.AddComponent<HorizontalLayoutGroup>();
        g.Padding = Pad;
        g.Spacing = 5;
        g.FitToContent = true;
        Child(group, 120, 0);
        Child(group, 75, 0);
        host.Scene.UpdateLayout();
        Assert.Equal(R(540 - 115, 660, 230, 600), group.WorldRect);
    }

    [Theory]
    // columns asked (0: as many as fit), alignment, children, x of the first cell, the cell of the fifth child (column, row)
    [InlineData(0, TextAnchor.UpperLeft, 7, 350, 1, 1)]
    [InlineData(2, TextAnchor.UpperLeft, 7, 350, 0, 2)]
    [InlineData(0, TextAnchor.UpperCenter, 7, 375, 1, 1)]
    [InlineData(0, TextAnchor.UpperRight, 7, 400, 1, 1)]
    // fewer children than columns: the block is only as wide as the children
    [InlineData(0, TextAnchor.UpperCenter, 2, 430, -1, -1)]
    public void A_grid_fills_rows_from_the_top_left_in_cells_of_one_size(int columns, TextAnchor alignment, int children, float x0, int col, int row)
    {
        var (host, group) = Group();
        var g = group.AddComponent<GridLayoutGroup>();
        g.Padding = Pad;
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 5);
        g.Columns = columns;
        g.ChildAlignment = alignment;
        // with 370 inner width three 100-wide cells with 10 between fit in a row
        var kids = Enumerable.Range(0, children).Select(_ => Child(group, 1, 1)).ToList();
        host.Scene.UpdateLayout();
        Assert.Equal(R(x0, 1180, 100, 50), kids[0].WorldRect);
        Assert.Equal(R(x0 + 110, 1180, 100, 50), kids[1].WorldRect);
        if (col >= 0) Assert.Equal(R(x0 + col * 110, 1180 - row * 55, 100, 50), kids[4].WorldRect);
    }

    [Theory]
    // inner width (the group's less 30 of padding): three cells need exactly 320
    [InlineData(320, 3)]
    [InlineData(319, 2)]
    [InlineData(50, 1)]
    public void A_grid_fits_as_many_cells_in_a_row_as_the_inner_width_holds_and_at_least_one(float inner, int perRow)
    {
        var (host, group) = Group();
        group.SizeDelta = new Vector2(inner + 30, 600);
        var g = group.AddComponent<GridLayoutGroup>();
        g.Padding = Pad;
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 5);
        var kids = Enumerable.Range(0, 4).Select(_ => Child(group, 1, 1)).ToList();
        host.Scene.UpdateLayout();
        var left = 540 - (inner + 30) / 2 + 10;
        // the first child of the second row
        Assert.Equal(R(left, 1180 - 55, 100, 50), kids[perRow].WorldRect);
        Assert.Equal(1180, kids[perRow - 1].WorldRect.Y);
    }

    [Fact]
    public void A_grid_that_fits_its_content_takes_the_height_of_its_rows()
    {
        var (host, group) = Group();
        var g = group.AddComponent<GridLayoutGroup>();
        g.Padding = Pad;
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 5);
        g.FitToContent = true;
        for (var i = 0; i < 7; i++) Child(group, 1, 1);
        var hidden = Child(group, 1, 1, active: false);
        host.Scene.UpdateLayout();
        // three rows: 30 + 3 × 50 + 2 × 5 + 40
        Assert.Equal(230, group.WorldRect.Height);
        for (var i = 0; i < 2; i++) Child(group, 1, 1);
        hidden.SetActive(true);
        host.Scene.UpdateLayout();
        // ten children: four rows
        Assert.Equal(285, group.WorldRect.Height);
    }
}
