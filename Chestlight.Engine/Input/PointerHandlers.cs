using System.Numerics;

namespace Chestlight.Engine;

/// <summary>Pointer event data given to handlers, in canvas units (y up).</summary>
public sealed class PointerEvent
{
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public float scrollDelta;
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>Receives text typed while its object has the keyboard focus.</summary>
public interface IFocusable
{
    void OnFocus(bool focused);
    void OnText(string text);
    void OnKey(Key key);
}

/// <summary>
/// A modal that may take the back key before the panels under it: the top-most active one
/// (latest in drawing order) is asked first.
/// </summary>
public interface IBackHandler
{
    /// <summary>Returns true when it handled the back key.</summary>
    bool OnBack();
}

/// <summary>Marks a graphic that takes pointer hits (and so blocks what lies under it).</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }
}
