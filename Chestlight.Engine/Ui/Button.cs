namespace Chestlight.Engine;

/// <summary>
/// A clickable widget. A click runs <see cref="onClick"/>, unless a component took over the click
/// with <see cref="clickOverride"/> (it then calls <see cref="InvokeClick"/> when it wants the actions run).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    public readonly List<Action> onClick = [];
    public bool interactable = true;
    public Action? clickOverride;
    public event Action? PointerDown;
    public event Action? PointerExit;

    /// <summary>Held down under the pointer right now.</summary>
    public bool isPressed { get; private set; }

    public void AddListener(Action a) => onClick.Add(a);

    /// <summary>Runs the configured click actions in order.</summary>
    public void InvokeClick()
    {
        foreach (var a in onClick.ToArray()) a();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!interactable) return;
        isPressed = true;
        PointerDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent e) => isPressed = false;

    public void OnPointerExit(PointerEvent e)
    {
        isPressed = false;
        if (interactable) PointerExit?.Invoke();
    }

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Acts as a click on it does (a key that stands for the button, such as Enter for a confirm button).</summary>
    public void Click()
    {
        isPressed = false;
        if (!interactable || !isActiveAndEnabled) return;
        if (clickOverride != null) clickOverride();
        else InvokeClick();
    }

    protected internal override void OnDisable() => isPressed = false;
}
