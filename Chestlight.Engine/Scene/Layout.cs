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
        scene.relayoutRequested = false;
        Pass(scene);
        if (!scene.relayoutRequested) return;
        scene.relayoutRequested = false;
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
        if (!o.activeSelf) return;
        var ch = o.Children;
        for (var i = 0; i < ch.Count; i++) Measure(ch[i]);
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is ILayoutSizer s && cs[i].isEnabledNow) s.OnMeasure();
    }

    /// <summary>Computes the rect of <paramref name="o"/> inside <paramref name="parentRect"/> (parent's own units).</summary>
    /// <param name="mirror">Place the object as the mirror image of its place in the parent, about the parent's middle.</param>
    public static void Place(GameObject o, Rect parentRect, Vector2 parentOrigin, Vector2 parentScale, float parentAlpha, bool mirror)
    {
        if (!o.activeSelf) return;
        var anchorMin = o.anchorMin;
        var anchorMax = o.anchorMax;
        var pivot = o.pivot;
        var shift = o.anchoredPosition + o.animOffset;
        if (mirror)
        {
            (anchorMin.X, anchorMax.X) = (1 - anchorMax.X, 1 - anchorMin.X);
            pivot.X = 1 - pivot.X;
            shift.X = -shift.X;
        }
        var aMin = new Vector2(parentRect.x + parentRect.width * anchorMin.X, parentRect.y + parentRect.height * anchorMin.Y);
        var aMax = new Vector2(parentRect.x + parentRect.width * anchorMax.X, parentRect.y + parentRect.height * anchorMax.Y);
        var size = aMax - aMin + o.sizeDelta;
        var pivotPos = aMin + (aMax - aMin) * pivot + shift;
        var local = new Rect(pivotPos.X - size.X * pivot.X, pivotPos.Y - size.Y * pivot.Y, size.X, size.Y);
        // the object's own scale (and turn) works about its pivot; an animation's scale about the middle of the
        // rect, so a press or a pop stays in place whatever corner the object is placed by
        var own = o.localScale;
        if (o.rotationY != 0) own.X *= MathF.Cos(o.rotationY * MathF.PI / 180f);
        var anim = o.animScale;
        var middle = pivotPos + (local.center - pivotPos) * own;
        var origin = parentOrigin + parentScale * (pivotPos * (Vector2.One - own) * anim + middle * (Vector2.One - anim));
        var scale = parentScale * own * anim;
        o.localRect = local;
        o.worldOrigin = origin;
        o.worldScale = scale;
        var p0 = origin + local.min * scale;
        var p1 = origin + local.max * scale;
        o.worldRect = new Rect(MathF.Min(p0.X, p1.X), MathF.Min(p0.Y, p1.Y), MathF.Abs(p1.X - p0.X), MathF.Abs(p1.Y - p0.Y));
        o.worldAlpha = parentAlpha * o.alpha * o.animAlpha;
        o.mirrored = mirror;
        o.mirrorsChildren = mirror && !o.keepLeftToRight;

        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is ILayoutController lc && cs[i].isEnabledNow) lc.OnLayout();

        var ch = o.Children;
        for (var i = 0; i < ch.Count; i++) Place(ch[i], local, origin, scale, o.worldAlpha, o.mirrorsChildren);
    }
}
