namespace Chestlight.Engine;

/// <summary>
/// A clickable widget. A click runs <see cref="OnClick"/>, unless a component took over the click
/// with <see cref="ClickOverride"/> (it then calls <see cref="InvokeClick"/> when it wants the actions run).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    public readonly List<Action> OnClick = [];
    public bool Interactable = true;
    public Action? ClickOverride;
    public event Action? PointerDown;
    public event Action? PointerExit;

    /// <summary>Held down under the pointer right now.</summary>
    public bool IsPressed { get; private set; }

    public void AddListener(Action a) => OnClick.Add(a);

    /// <summary>Runs the configured click actions in order.</summary>
    public void InvokeClick()
    {
        foreach (var a in OnClick.ToArray()) a();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        IsPressed = true;
        PointerDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent e) => IsPressed = false;

    public void OnPointerExit(PointerEvent e)
    {
        IsPressed = false;
        if (Interactable) PointerExit?.Invoke();
    }

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Acts as a click on it does (a key that stands for the button, such as Enter for a confirm button).</summary>
    public void Click()
    {
        IsPressed = false;
        if (!Interactable || !IsActiveAndEnabled) return;
        if (ClickOverride != null) ClickOverride();
        else InvokeClick();
    }

    protected internal override void OnDisable() => IsPressed = false;
}
