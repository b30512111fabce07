using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// Base of the layout groups: places the active children in its own rect. With <see cref="FitToContent"/>
/// it also sets its own length along the main axis to what the children need (for scroll-view contents).
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutSizer
{
    public Padding Padding;
    public TextAnchor ChildAlignment = TextAnchor.UpperLeft;
    public bool FitToContent;

    protected readonly List<GameObject> Active = [];

    protected void CollectActive()
    {
        Active.Clear();
        var ch = GameObject.Children;
        for (var i = 0; i < ch.Count; i++)
            if (ch[i].ActiveSelf) Active.Add(ch[i]);
    }

    public abstract void OnMeasure();

    public abstract void OnLayout();

    /// <summary>Puts a child with its top-left corner at (x, y) from the group's top-left, with the given size.</summary>
    protected void PlaceChild(GameObject c, float x, float y, float w, float h)
    {
        c.AnchorMin = c.AnchorMax = new Vector2(0, 1);
        c.SizeDelta = new Vector2(w, h);
        c.AnchoredPosition = new Vector2(x + w * c.Pivot.X, -(y + h * (1 - c.Pivot.Y)));
    }

    protected static float AlignX(TextAnchor a) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    protected static float AlignY(TextAnchor a) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    /// <summary>Sets the length of this object's rect along one axis (0 x, 1 y), whatever its anchors.</summary>
    protected void SetOwnLength(int axis, float length)
    {
        var o = GameObject;
        var p = o.Parent?.RectSize ?? Scene.CanvasSize;
        if (axis == 0) o.SizeDelta = o.SizeDelta with { X = length - p.X * (o.AnchorMax.X - o.AnchorMin.X) };
        else o.SizeDelta = o.SizeDelta with { Y = length - p.Y * (o.AnchorMax.Y - o.AnchorMin.Y) };
    }
}
