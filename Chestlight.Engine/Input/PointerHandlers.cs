using System.Numerics;

namespace Chestlight.Engine;

/// <summary>Pointer event data given to handlers, in canvas units (y up).</summary>
public sealed class PointerEvent
{
    public Vector2 Position;
    public Vector2 Delta;
    public Vector2 PressPosition;
    public float ScrollDelta;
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

/// <summary>Receives text typed and keys pressed while its object has the keyboard focus.</summary>
public interface IFocusable
{
    void OnFocus(bool focused);
    void OnText(string text);
    void OnKey(Key key, KeyModifiers modifiers);
}

/// <summary>
/// Told of every press anywhere, before the press reaches what it hit (a pop-up that closes when the player
/// presses outside it, while the press still does what it would have done).
/// </summary>
public interface IPressObserver
{
    /// <param name="hit">The top-most graphic under the pointer, or null.</param>
    void OnPressAnywhere(GameObject? hit);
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
