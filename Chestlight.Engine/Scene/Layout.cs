using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// Resolves every active object's rect on the canvas: a bottom-up pass for self-sizing layout
/// groups, then a top-down pass that places children in their parent's rect. In a right-to-left scene each
/// object is placed as the mirror image of its left-to-right place in its parent (anchors, pivot and
/// positions read from the right), so rows, columns, layout groups and scrolling reverse with no work by the
/// screens, which keep describing themselves left to right.
/// </summary>
internal static class Layout
{
    public static void Run(Scene scene)
    {
        // a sizer whose length depends on a width it learns only while placing (a grid's rows) asks for a second pass
        scene.RelayoutRequested = false;
        Pass(scene);
        if (!scene.RelayoutRequested) return;
        scene.RelayoutRequested = false;
        Pass(scene);
    }

    private static void Pass(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Measure(roots[i]);
        var canvas = new Rect(0, 0, Scene.CanvasSize.X, Scene.CanvasSize.Y);
        var mirror = scene.RightToLeft;
        for (var i = 0; i < roots.Count; i++) Place(roots[i], canvas, Vector2.Zero, Vector2.One, 1f, mirror);
    }

    private static void Measure(GameObject o)
    {
        if (!o.ActiveSelf) return;
        var ch = o.Children;
        for (var i = 0; i < ch.Count; i++) Measure(ch[i]);
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is ILayoutSizer s && cs[i].IsEnabledNow) s.OnMeasure();
    }

    /// <summary>Computes the rect of <paramref name="o"/> inside <paramref name="parentRect"/> (parent's own units).</summary>
    /// <param name="mirror">Place the object as the mirror image of its place in the parent, about the parent's middle.</param>
    public static void Place(GameObject o, Rect parentRect, Vector2 parentOrigin, Vector2 parentScale, float parentAlpha, bool mirror)
    {
        if (!o.ActiveSelf) return;
        var anchorMin = o.AnchorMin;
        var anchorMax = o.AnchorMax;
        var pivot = o.Pivot;
        var shift = o.AnchoredPosition + o.AnimOffset;
        if (mirror)
        {
            (anchorMin.X, anchorMax.X) = (1 - anchorMax.X, 1 - anchorMin.X);
            pivot.X = 1 - pivot.X;
            shift.X = -shift.X;
        }
        var aMin = new Vector2(parentRect.X + parentRect.Width * anchorMin.X, parentRect.Y + parentRect.Height * anchorMin.Y);
        var aMax = new Vector2(parentRect.X + parentRect.Width * anchorMax.X, parentRect.Y + parentRect.Height * anchorMax.Y);
        var size = aMax - aMin + o.SizeDelta;
        var pivotPos = aMin + (aMax - aMin) * pivot + shift;
        var local = new Rect(pivotPos.X - size.X * pivot.X, pivotPos.Y - size.Y * pivot.Y, size.X, size.Y);
        // the object's own scale (and turn) works about its pivot; an animation's scale about the middle of the
        // rect, so a press or a pop stays in place whatever corner the object is placed by
        var own = o.LocalScale;
        if (o.RotationY != 0) own.X *= MathF.Cos(o.RotationY * MathF.PI / 180f);
        var anim = o.AnimScale;
        var middle = pivotPos + (local.Center - pivotPos) * own;
        var origin = parentOrigin + parentScale * (pivotPos * (Vector2.One - own) * anim + middle * (Vector2.One - anim));
        var scale = parentScale * own * anim;
        o.LocalRect = local;
        o.WorldOrigin = origin;
        o.WorldScale = scale;
        var p0 = origin + local.Min * scale;
        var p1 = origin + local.Max * scale;
        o.WorldRect = new Rect(MathF.Min(p0.X, p1.X), MathF.Min(p0.Y, p1.Y), MathF.Abs(p1.X - p0.X), MathF.Abs(p1.Y - p0.Y));
        o.WorldAlpha = parentAlpha * o.Alpha * o.AnimAlpha;
        o.IsMirrored = mirror;
        o.MirrorsChildren = mirror && !o.KeepLeftToRight;

        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is ILayoutController lc && cs[i].IsEnabledNow) lc.OnLayout();

        var ch = o.Children;
        for (var i = 0; i < ch.Count; i++) Place(ch[i], local, origin, scale, o.WorldAlpha, o.MirrorsChildren);
    }
}
