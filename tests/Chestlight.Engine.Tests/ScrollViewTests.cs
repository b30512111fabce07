using System.Numerics;

namespace Chestlight.Engine.Tests;

/// <summary>
/// A scroll view of 600 × 800 in the middle of the canvas, so its rect is (240, 560)–(840, 1360), with a list of
/// twenty 200-high rows (4000 in all, 3200 to scroll) and a vertical bar 40 wide beside it.
/// </summary>
public class ScrollViewTests
{
    private sealed record List(HeadlessHost Host, ScrollRect Scroll, GameObject Content, Scrollbar Bar, GameObject Handle, List<GameObject> Rows);

    private static List Vertical(int rows = 20)
    {
        var (host, root) = TestScene.Canvas();
        var (view, content, items) = TestScene.ListView(root, rows, "row");
        var track = root.AddChild("bar");
        track.Place(new Vector2(0.5f, 0.5f), new Vector2(340, 0), new Vector2(40, 800));
        track.AddComponent<Image>();
        var bar = track.AddComponent<Scrollbar>();
        var handle = track.AddChild("handle");
        bar.HandleRect = handle;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Inertia = false;
        scroll.VerticalScrollbar = bar;
        host.Step();
        return new List(host, scroll, content, bar, handle, items);
    }

    [Theory]
    // position (1 = top), the top of the first row on the canvas, the row at the top of the view and the handle's rect
    [InlineData(1f, 1360f, 0, 1360f - 160)]
    [InlineData(0.5f, 1360f + 1600, 8, 560f + 320)]
    [InlineData(0f, 1360f + 3200, 16, 560f)]
    public void The_position_places_the_content_and_the_bar_shows_where_the_view_is(float position, float firstTop, int topRow, float handleY)
    {
        var l = Vertical();
        l.Scroll.VerticalNormalizedPosition = position;
        l.Host.Scene.UpdateLayout();
        Assert.Equal(new Vector2(0, 3200), l.Scroll.ScrollRange);
        Assert.Equal(new Rect(240, firstTop - 200, 600, 200), l.Rows[0].WorldRect);
        Assert.Equal(1360, l.Rows[topRow].WorldRect.YMax);
        // the view shows 800 of 4000: the handle is a fifth of the track, at the position's place along it
        Assert.Equal(0.2f, l.Bar.Size, 5);
        Assert.Equal(position, l.Bar.Value);
        var h = l.Handle.WorldRect;
        Assert.Equal((860f, handleY, 40f, 160f), (h.X, h.Y, h.Width, h.Height));
    }

    [Fact]
    public void The_bar_and_the_view_keep_each_other_in_step_and_positions_stay_within_the_ends()
    {
        var l = Vertical();
        var seen = new List<Vector2>();
        l.Scroll.OnValueChanged += seen.Add;
        l.Bar.Value = 0.25f;
        Assert.Equal(0.25f, l.Scroll.VerticalNormalizedPosition);
        l.Scroll.VerticalNormalizedPosition = 0.75f;
        Assert.Equal(0.75f, l.Bar.Value);
        l.Scroll.VerticalNormalizedPosition = 7;
        Assert.Equal(1, l.Scroll.VerticalNormalizedPosition);
        l.Bar.Value = -3;
        Assert.Equal(0, l.Scroll.VerticalNormalizedPosition);
        Assert.Equal([new(0, 0.25f), new(0, 0.75f), new(0, 1), new(0, 0)], seen);
        // the same value again tells nobody
        l.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void The_wheel_moves_the_list_by_its_step_and_a_tap_on_the_bar_jumps_there()
    {
        var l = Vertical();
        l.Host.Wheel("view", -2);
        // two notches down: 320 of the 3200
        Assert.Equal(0.9f, l.Scroll.VerticalNormalizedPosition, 4);
        l.Host.Wheel("view", 5);
        Assert.Equal(1, l.Scroll.VerticalNormalizedPosition);

        // the handle's middle under the pointer: the bottom of the track is the end of the list, its top the start
        l.Host.Tap(new Vector2(880, 560 + 80));
        Assert.Equal(0, l.Scroll.VerticalNormalizedPosition, 4);
        l.Host.Tap(new Vector2(880, 960));
        Assert.Equal(0.5f, l.Scroll.VerticalNormalizedPosition, 4);
        l.Host.Tap(new Vector2(880, 1360 - 80));
        Assert.Equal(1, l.Scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_list_shorter_than_its_view_does_not_move_and_its_handle_fills_the_track()
    {
        var l = Vertical(rows: 3);
        l.Host.Wheel("view", -3);
        l.Host.Scene.UpdateLayout();
        Assert.Equal(Vector2.Zero, l.Scroll.ScrollRange);
        Assert.Equal(1, l.Scroll.VerticalNormalizedPosition);
        Assert.Equal(1360, l.Rows[0].WorldRect.YMax);
        Assert.Equal(1, l.Bar.Size);
        Assert.Equal(new Rect(860, 560, 40, 800), l.Handle.WorldRect);
    }

    [Theory]
    // position (0 = start), the left of the first card on the canvas
    [InlineData(0f, 240f)]
    [InlineData(0.5f, 240f - 700)]
    [InlineData(1f, 240f - 1400)]
    public void A_horizontal_list_starts_at_the_left_and_moves_left_as_it_scrolls(float position, float firstLeft)
    {
        var (host, root) = TestScene.Canvas();
        var view = root.AddChild("view");
        view.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 800));
        var content = view.AddChild("content");
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var row = content.AddComponent<HorizontalLayoutGroup>();
        row.FitToContent = true;
        row.Spacing = 100;
        // four cards of 300 and one of 400 with 100 between: 2000 wide, 1400 to scroll
        var cards = Enumerable.Range(0, 5).Select(i =>
        {
            var c = content.AddChild("card" + i);
            c.SizeDelta = new Vector2(i == 4 ? 400 : 300, 0);
            return c;
        }).ToList();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Horizontal = true;
        host.Step();
        Assert.Equal(0, scroll.HorizontalNormalizedPosition);
        scroll.HorizontalNormalizedPosition = position;
        host.Scene.UpdateLayout();
        Assert.Equal(new Vector2(1400, 0), scroll.ScrollRange);
        Assert.Equal(new Rect(firstLeft, 560, 300, 800), cards[0].WorldRect);
        Assert.Equal(firstLeft + 1600, cards[4].WorldRect.X);
    }
}
