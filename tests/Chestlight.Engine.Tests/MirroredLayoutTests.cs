/*
 * Compares where objects land on a canvas 1080 wide when the scene runs left to right and right to
 * left. Build makes the same screen for two hosts and Rects flattens each result by path, so the
 * two can be matched object by object; the other tests build smaller scenes with Box or List and
 * check worked positions. A direction is chosen by ForceRightToLeft or by the language, and it
 * reaches the rects only when a layout runs, so a Step or UpdateLayout has to come before they are
 * read.
 */
using System.Numerics;

namespace Chestlight.Engine.Tests;

/// <summary>
/// A right-to-left scene lays out as the mirror image of the same scene left to right: placed objects, layout
/// groups, scroll views and sliders, with the opt-out keeping its content as it is.
/// </summary>
public sealed class MirroredLayoutTests
{
    /// <summary>
    /// The canvas width, about which positions are reflected: a span from x to xMax becomes W -
    /// xMax to W - x. A box from 36 to 156 lands on 924 to 1044.
    /// </summary>
    private const float W = 1080;

    private static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var o = parent.AddChild(name);
        // Without a pivot the box hangs by the point its anchor names: anchor x 0 with position 36
        // puts the left edge at 36.
        o.Place(anchor, pos, size, pivot);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>A small screen: a corner button, a panel with a picture and a caption inside it, a row of three and a horizontal list.</summary>
    private static void Build(GameObject root)
    {
        Box(root, "back", new Vector2(0, 1), new Vector2(36, -140), new Vector2(120, 120));
        // The pivot off the centre, the sideways offset and the scale keep the panel from being
        // its own mirror image, so a layout that forgot to reflect one of them would show up in
        // the comparison.
        var panel = Box(root, "panel", new Vector2(0.5f, 0.5f), new Vector2(-150, 40), new Vector2(600, 400), new Vector2(0.2f, 0.5f));
        panel.LocalScale = new Vector2(0.8f, 0.8f);
        Box(panel, "icon", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(100, 100), new Vector2(0, 0.5f));
        var caption = panel.AddChild("caption");
        // Covers stretched anchors: the span is 0.7 of the panel's 600, and the size delta takes
        // 20 off, which leaves a width of 400 before scaling.
        caption.AnchorMin = new Vector2(0.3f, 0);
        caption.AnchorMax = new Vector2(1, 1);
        caption.SizeDelta = new Vector2(-20, 0);
        caption.AnchoredPosition = new Vector2(-10, 0);
        caption.AddComponent<Text>().Alignment = TextAnchor.MiddleLeft;
        var row = Box(root, "row", new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(900, 150));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20;
        group.Padding = new Padding(40, 0, 0, 0);
        // Widths of 200, 250 and 300 differ on purpose of the check: with equal cells, some wrong
        // orders would give the same set of edges.
        for (var i = 0; i < 3; i++) row.AddChild("cell" + i).SizeDelta = new Vector2(200 + 50 * i, 0);
    }

    private static Dictionary<string, Rect> Rects(GameObject o, Dictionary<string, Rect>? into = null)
    {
        // The outermost call creates the dictionary and the recursion fills that same one, parents
        // before children. Siblings need distinct names, because a repeated path would overwrite
        // the earlier rect.
        into ??= [];
        into[o.Path] = o.WorldRect;
        foreach (var c in o.Children) Rects(c, into);
        return into;
    }

    [Fact]
    public void Every_rect_is_the_mirror_image_of_its_left_to_right_place()
    {
        var (ltrHost, ltr) = TestScene.Canvas();
        Build(ltr);
        ltrHost.Step();
        var (rtlHost, rtl) = TestScene.Canvas();
        rtlHost.Scene.ForceRightToLeft = true;
        Build(rtl);
        rtlHost.Step();

        var left = Rects(ltr);
        var right = Rects(rtl);
        // Equal paths are checked first, so the lookup by path in the loop cannot miss.
        Assert.Equal(left.Keys, right.Keys);
        foreach (var (path, l) in left)
        {
            var r = right[path];
            // The left edge must equal W minus the old right edge, while width and Y stay as they
            // were; the margin absorbs float rounding.
            Assert.True(MathF.Abs(r.X - (W - l.XMax)) < 0.01f && MathF.Abs(r.Width - l.Width) < 0.01f && MathF.Abs(r.Y - l.Y) < 0.01f,
                $"{path}: {l} left to right, {r} right to left");
        }
        // the corner button went to the other corner, the row runs from the right, left-aligned text starts at the right
        Assert.True(rtl.Find("back").WorldRect.X > W / 2);
        Assert.True(rtl.Find("row/cell0").WorldRect.X > rtl.Find("row/cell2").WorldRect.X);
        Assert.Equal(TextAnchor.MiddleRight, rtl.Find("panel/caption").GetRequired<Text>().EffectiveAlignment);
        Assert.Equal(TextAnchor.MiddleLeft, ltr.Find("panel/caption").GetRequired<Text>().EffectiveAlignment);
        Assert.All(new[] { ltr, rtl }.Select(r => r.Find("panel").GetRequired<Image>()), i => Assert.False(i.IsDrawnFlipped));
    }

    [Fact]
    public void Only_pictures_that_point_along_the_line_turn_round()
    {
        var (host, root) = TestScene.Canvas();
        var arrow = Box(root, "arrow", new Vector2(0, 1), Vector2.Zero, new Vector2(100, 100)).GetRequired<Image>();
        // Only the arrow opts in, and the first check shows that opting in alone does not flip it
        // while the scene runs left to right.
        arrow.MirrorWithLayout = true;
        var hero = Box(root, "hero", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300)).GetRequired<Image>();
        var turned = Box(root, "turned", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        // A negative x scale is the object's own turn, independent of the scene's direction.
        turned.LocalScale = new Vector2(-1, 1);
        host.Step();
        Assert.False(arrow.IsDrawnFlipped);
        Assert.True(turned.GetRequired<Image>().IsDrawnFlipped);
        host.Scene.ForceRightToLeft = true;
        host.Step();
        Assert.True(arrow.IsDrawnFlipped);
        Assert.False(hero.IsDrawnFlipped);
        // a picture the game turned itself keeps its turn
        Assert.True(turned.GetRequired<Image>().IsDrawnFlipped);
    }

    [Fact]
    public void An_object_that_keeps_left_to_right_moves_with_its_parent_but_keeps_its_content()
    {
        var (host, root) = TestScene.Canvas();
        host.Scene.ForceRightToLeft = true;
        // Left to right this box would span 100 to 600, so its mirrored left edge is 1080 - 600 =
        // 480.
        var keys = Box(root, "keys", new Vector2(0, 0), new Vector2(100, 100), new Vector2(500, 200), Vector2.Zero);
        keys.KeepLeftToRight = true;
        // a sits at the left end and z at the right end; if the content were mirrored too, they
        // would change places.
        var a = Box(keys, "a", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(100, 100), new Vector2(0, 0.5f));
        var z = Box(keys, "z", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(100, 100), new Vector2(1, 0.5f));
        var label = a.AddChild("label").AddComponent<Text>();
        label.Alignment = TextAnchor.MiddleLeft;
        host.Step();
        Assert.Equal(W - 600, keys.WorldRect.X, 2);
        Assert.Equal(keys.WorldRect.X, a.WorldRect.X, 2);
        Assert.Equal(keys.WorldRect.XMax, z.WorldRect.XMax, 2);
        // The opt-out acts on what is inside: the object itself is still mirrored within its
        // parent, its child is not.
        Assert.True(keys.IsMirrored);
        Assert.False(a.IsMirrored);
        Assert.Equal(TextAnchor.MiddleLeft, label.EffectiveAlignment);
    }

    [Fact]
    public void The_direction_follows_the_language_and_a_change_mirrors_at_the_next_layout()
    {
        var (host, root) = TestScene.Canvas();
        // The loader returns nothing whatever it is asked for, so the direction rests on the
        // chosen language and not on any text.
        host.Services.Localization = new LocalizationTable(["English", "Hebrew"], _ => []);
        var back = Box(root, "back", new Vector2(0, 1), new Vector2(36, -140), new Vector2(120, 120));
        host.Step();
        Assert.False(host.Scene.RightToLeft);
        Assert.Equal(36, back.WorldRect.X, 2);
        host.Services.Localization.SetLanguage("Hebrew");
        Assert.True(host.Scene.RightToLeft);
        // The direction has changed at once, but the rect moves only with a layout; UpdateLayout
        // is enough, without a whole frame.
        host.Scene.UpdateLayout();
        Assert.Equal(W - 156, back.WorldRect.X, 2);
        host.Services.Localization.SetLanguage("English");
        host.Scene.UpdateLayout();
        Assert.Equal(36, back.WorldRect.X, 2);
    }

    /// <summary>A horizontal list of ten 300-wide cells in a 600-wide view, with a bar under it.</summary>
    private static (ScrollRect scroll, GameObject content, Scrollbar bar) List(GameObject root)
    {
        var view = Box(root, "view", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300));
        view.AddComponent<RectMask>();
        var content = view.AddChild("content");
        // Pins the content to the view's left edge over its full height. These are left-to-right
        // terms, which the layout reflects when the scene is mirrored.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        var row = content.AddComponent<HorizontalLayoutGroup>();
        // Gives the content its width from its cells: 10 × 300 = 3000, of which 2400 lie outside
        // the 600 view and can be scrolled.
        row.FitToContent = true;
        for (var i = 0; i < 10; i++) Box(content, "cell" + i, Vector2.Zero, Vector2.Zero, new Vector2(300, 0));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Horizontal = true;
        // Without inertia the list stops where the drag ends, so the position can be checked
        // exactly.
        scroll.Inertia = false;
        var barObj = Box(root, "bar", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(600, 30));
        // The handle needs no size of its own, as the scrollbar sets its rect along the track.
        Box(barObj, "handle", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var bar = barObj.AddComponent<Scrollbar>();
        bar.Vertical = false;
        bar.HandleRect = barObj.Find("handle");
        scroll.HorizontalScrollbar = bar;
        return (scroll, content, bar);
    }

    [Fact]
    public void A_horizontal_list_starts_at_the_right_and_follows_the_finger()
    {
        var (host, root) = TestScene.Canvas();
        host.Scene.ForceRightToLeft = true;
        var (scroll, content, bar) = List(root);
        host.Step();
        var view = root.Find("view").WorldRect;
        // the start of the list is at the view's right edge, the handle at the track's right end
        Assert.Equal(view.XMax, content.Find("cell0").WorldRect.XMax, 1);
        Assert.Equal(root.Find("bar").WorldRect.XMax, bar.HandleRect!.WorldRect.XMax, 1);

        // dragging to the right brings in what lies to the left, the next cells of the list
        host.Drag("view", new Vector2(600, 0), frames: 6);
        // 600 of the 2400 is a quarter, and it carries two 300-wide cells out past the right edge,
        // so cell2 is now the first in view.
        Assert.Equal(600f / 2400, scroll.HorizontalNormalizedPosition, 2);
        Assert.Equal(view.XMax, content.Find("cell2").WorldRect.XMax, 1);

        // a tap at the track's left end goes to the list's end
        host.Tap(new Vector2(root.Find("bar").WorldRect.X + 2, root.Find("bar").WorldRect.Center.Y));
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, 2);
        // The position is set by the tap, but the cells' rects are read only after another frame
        // has laid them out.
        host.Step();
        Assert.Equal(view.X, content.Find("cell9").WorldRect.X, 1);
    }

    [Fact]
    public void A_slider_fills_from_the_right_and_takes_the_pointer_from_there()
    {
        var (host, root) = TestScene.Canvas();
        host.Scene.ForceRightToLeft = true;
        var o = Box(root, "slider", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 60));
        var fill = Box(o, "fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var slider = o.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = true;
        slider.Value = 0.25f;
        host.Step();
        Assert.Equal(o.WorldRect.XMax, fill.WorldRect.XMax, 1);
        // A quarter of the 1000-wide track, measured from its right edge.
        Assert.Equal(250, fill.WorldRect.Width, 1);
        // 700 in from the right gives 0.7; measured from the left the same point would give 0.3.
        host.Tap(new Vector2(o.WorldRect.XMax - 700, o.WorldRect.Center.Y));
        Assert.Equal(0.7f, slider.Value, 2);
    }
}
