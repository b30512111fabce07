using System.Globalization;
using Chestlight.Desktop.Rendering;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Label = Chestlight.Engine.Text;

namespace Chestlight.Desktop.Tests.Layout;

/// <summary>What the audit found wrong on a screen: the kind, the object, and what it says.</summary>
public sealed record LayoutFinding(string Kind, string Path, string Detail)
{
    public const string DoesNotFit = "does not fit";
    public const string WordBroken = "word broken";
    public const string OffCanvas = "off the canvas";
    public const string Overlap = "overlap";
    public const string TooSmall = "too small to tap";
    public const string UnevenGroup = "uneven size group";

    public override string ToString() => $"{Kind}: {Path}: {Detail}";
}

/// <summary>
/// Looks over what a screen shows, with the window's own text layout (the shipped fonts, the label's size,
/// its shrinking floor of half the size, its wrapping): labels whose text cannot fit their rect even at the
/// smallest size they may take, words broken in the middle by wrapping, text running off the canvas,
/// sibling widgets that take taps where they overlap, widgets smaller than a finger, and labels of one size
/// group drawn at different sizes. Text is placed as the window places it, mirrored layouts included.
/// </summary>
public sealed class LayoutAudit(TextLayouter layouter)
{
    private readonly SizeGroups groups = new(layouter);
    // per size group: each member shown and the share of its size it is drawn at
    private readonly Dictionary<string, List<(string path, float share)>> drawnShares = new(StringComparer.Ordinal);

    /// <summary>The smallest side a widget a player taps may have, in canvas units.</summary>
    public const float MinTapSide = 120;

    /// <summary>Slack for rounding in the layout (canvas units).</summary>
    private const float Slack = 0.5f;

    /// <summary>Room text keeps from the canvas's edges: a word touching the edge of the screen reads as cut.</summary>
    public const float EdgeMargin = 12;

    // the same label recurs on many screens: each text, look and box is laid out once
    private readonly Dictionary<(string, TextStyle, float, float), TextBlock> laidOut = [];

    private TextBlock Layout(string text, TextStyle style, float boxW, float boxH)
    {
        var key = (text, style, boxW, boxH);
        if (!laidOut.TryGetValue(key, out var block)) laidOut[key] = block = layouter.Layout(text, style, boxW, boxH);
        return block;
    }

    /// <summary>Labels drawn smaller than they were made, with the share of their size they keep (for review).</summary>
    public List<(string path, string text, float share)> Shrunk { get; } = [];

    public List<LayoutFinding> Audit(Scene scene, HanForms han)
    {
        scene.UpdateLayout();
        groups.Resolve(scene, han, scene.RightToLeft);
        drawnShares.Clear();
        var found = new List<LayoutFinding>();
        foreach (var root in scene.Roots) Walk(root, han, found, clipped: false);
        foreach (var (group, members) in drawnShares)
        {
            var least = members.MinBy(m => m.share);
            var most = members.MaxBy(m => m.share);
            if (most.share - least.share > 0.01f)
                found.Add(new LayoutFinding(LayoutFinding.UnevenGroup, least.path,
                    $"drawn at {least.share:P0} of its size in group \"{group}\" where {most.path} keeps {most.share:P0}"));
        }
        return found;
    }

    private void Walk(GameObject o, HanForms han, List<LayoutFinding> found, bool clipped)
    {
        if (!o.ActiveInHierarchy || o.WorldAlpha <= 0.01f) return;
        foreach (var c in o.Components)
            if (c is Label { IsActiveAndEnabled: true } t && t.Value.Length > 0 && t.Color.A > 0.01f) Label(o, t, han, found, clipped);
        var masked = o.GetComponent<RectMask>() is { IsActiveAndEnabled: true };
        Siblings(o, found);
        foreach (var ch in o.Children) Walk(ch, han, found, clipped || masked);
    }

    private void Label(GameObject o, Label t, HanForms han, List<LayoutFinding> found, bool clipped)
    {
        // scrolled out of its list or slid off the screen: not shown
        var visible = EventSystem.VisibleRect(o).Intersect(new Rect(0, 0, Scene.CanvasSize.X, Scene.CanvasSize.Y));
        if (visible.Width <= 0 || visible.Height <= 0) return;
        if (Fit(t, t.Value, han, found) is not { } drawn) return;
        if (t.SizeGroup is { } group)
        {
            if (!drawnShares.TryGetValue(group, out var members)) drawnShares[group] = members = [];
            members.Add((o.Path, drawn.Size / t.FontSize));
        }
        if (clipped) return;
        var quoted = Quote(t.Value);
        var (x0, x1, bottom, top) = Extent(t, drawn);
        var canvas = Scene.CanvasSize;
        if (x0 < EdgeMargin - Slack || x1 > canvas.X - EdgeMargin + Slack || bottom < EdgeMargin - Slack || top > canvas.Y - EdgeMargin + Slack)
            found.Add(new LayoutFinding(LayoutFinding.OffCanvas, o.Path,
                $"{quoted} spans x {F(x0)}..{F(x1)}, y {F(bottom)}..{F(top)} on a {F(canvas.X)} x {F(canvas.Y)} canvas"));
    }

    /// <summary>Where the window draws a label's laid-out text on the canvas: left, right, bottom and top.</summary>
    public static (float x0, float x1, float bottom, float top) Extent(Label t, TextBlock drawn)
    {
        var o = t.GameObject;
        var r = o.WorldRect;
        var s = o.WorldScale;
        var at = TextRenderer.BlockOffset(t, o.RectSize, drawn.Width, drawn.Height);
        var x0 = r.X + at.X * MathF.Abs(s.X);
        var top = r.YMax - at.Y * MathF.Abs(s.Y);
        return (x0, x0 + drawn.Width * MathF.Abs(s.X), top - drawn.Height * MathF.Abs(s.Y), top);
    }

    /// <summary>
    /// Whether a text fits the label's box at the smallest size the label may take, and whether wrapping it as
    /// drawn keeps its words whole; the layout as drawn when it fits, null when it does not. The label's own
    /// text is drawn at its size group's share; another text is tried at the label's full size.
    /// </summary>
    public TextBlock? Fit(Label t, string text, HanForms han, List<LayoutFinding> found)
    {
        var o = t.GameObject;
        var rtl = o.Scene?.RightToLeft ?? false;
        var share = ReferenceEquals(text, t.Value) ? groups.ShareOf(t) : 1;
        var size = o.RectSize;
        var boxW = size.X - t.Padding.Left - t.Padding.Right;
        var boxH = size.Y - t.Padding.Top - t.Padding.Bottom;
        var quoted = Quote(text);
        var floor = t.AutoShrink ? t.FontSize * 0.5f : t.FontSize;
        var smallest = Layout(text, new TextStyle(floor, t.Bold, t.Wrap, false, t.LineSpacing, han, rtl), boxW, boxH);
        if (smallest.Width > boxW + Slack || smallest.Height > boxH + Slack)
        {
            found.Add(new LayoutFinding(LayoutFinding.DoesNotFit, o.Path,
                $"{quoted} needs {F(smallest.Width)} x {F(smallest.Height)} at {F(floor)} but has {F(boxW)} x {F(boxH)}"));
            return null;
        }
        var drawn = Layout(text, new TextStyle(t.FontSize * share, t.Bold, t.Wrap, t.AutoShrink, t.LineSpacing, han, rtl), boxW, boxH);
        if (drawn.Size < t.FontSize - 0.01f) Shrunk.Add((o.Path, text, drawn.Size / t.FontSize));
        if (t.Wrap && BrokenWord(text, drawn) is { } broken)
            found.Add(new LayoutFinding(LayoutFinding.WordBroken, o.Path, $"{quoted} breaks \"{broken}\" inside the word"));
        return drawn;
    }

    /// <summary>The first word wrapping split between two lines (Chinese and Japanese may break anywhere; Korean words stay whole).</summary>
    private static string? BrokenWord(string text, TextBlock block)
    {
        for (var i = 0; i + 1 < block.Lines.Length; i++)
        {
            var at = block.Lines[i + 1].Start;
            if (at <= 0 || at >= text.Length || block.Lines[i].End != at) continue;
            char before = text[at - 1], after = text[at];
            if (char.IsWhiteSpace(before) || char.IsWhiteSpace(after) || before == '-' || before == '\n') continue;
            if (LineBreaks.IsIdeographic(before) || LineBreaks.IsIdeographic(after) || !char.IsLetterOrDigit(before) || !char.IsLetterOrDigit(after)) continue;
            var s = at;
            while (s > 0 && char.IsLetterOrDigit(text[s - 1])) s--;
            var e = at;
            while (e < text.Length && char.IsLetterOrDigit(text[e])) e++;
            return text[s..e];
        }
        return null;
    }

    /// <summary>The object's children that take taps, checked pairwise, and each for its size.</summary>
    private static void Siblings(GameObject parent, List<LayoutFinding> found)
    {
        var scene = parent.Scene!;
        List<(GameObject o, Rect r)>? taps = null;
        foreach (var ch in parent.Children)
        {
            if (!ch.ActiveInHierarchy || !TakesTaps(ch)) continue;
            var r = EventSystem.VisibleRect(ch).Intersect(new Rect(0, 0, Scene.CanvasSize.X, Scene.CanvasSize.Y));
            // a widget under an overlay is out of reach, and so out of the question
            if (r.IsEmpty || !Reachable(scene, ch, r)) continue;
            // a widget as wide or as tall as the screen is a catcher behind things, not a control beside them
            if (Math.Min(r.Width, r.Height) < MinTapSide - Slack && !CutByMask(ch))
                found.Add(new LayoutFinding(LayoutFinding.TooSmall, ch.Path, $"{F(r.Width)} x {F(r.Height)}"));
            (taps ??= []).Add((ch, r));
        }
        if (taps == null) return;
        for (var i = 0; i < taps.Count; i++)
            for (var j = i + 1; j < taps.Count; j++)
            {
                var both = taps[i].r.Intersect(taps[j].r);
                if (both.Width > Slack && both.Height > Slack)
                    found.Add(new LayoutFinding(LayoutFinding.Overlap, taps[i].o.Path,
                        $"overlaps {taps[j].o.Name} by {F(both.Width)} x {F(both.Height)}"));
            }
    }

    /// <summary>Whether a tap in the middle of the widget's visible part reaches it (nothing drawn over it takes it).</summary>
    private static bool Reachable(Scene scene, GameObject o, Rect visible)
    {
        var hit = scene.Events.Raycast(visible.Center);
        return hit != null && (EventSystem.HandlerFor<IPointerClickHandler>(hit) ?? EventSystem.HandlerFor<IPointerDownHandler>(hit)) == o;
    }

    private static bool TakesTaps(GameObject o) =>
        o.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } || o.GetComponent<InputField>() is { IsActiveAndEnabled: true };

    /// <summary>A widget partly scrolled out of its list is smaller on screen than it is.</summary>
    private static bool CutByMask(GameObject o)
    {
        var whole = o.WorldRect;
        var seen = EventSystem.VisibleRect(o);
        return seen.Width < whole.Width - Slack || seen.Height < whole.Height - Slack;
    }

    private static string Quote(string text) => "\"" + text.Replace("\n", "\\n", StringComparison.Ordinal) + "\"";

    private static string F(float v) => v.ToString("0", CultureInfo.InvariantCulture);
}
