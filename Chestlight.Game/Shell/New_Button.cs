using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The game's button behaviour: a pressed look, the click sound, a 0.2 s block of every button after any
/// click, and the configured actions 0.1 s after the tap.
/// </summary>
public sealed partial class New_Button : Component
{
    public Button button = null!;
    public Animator anima = null!;
    public bool block;

    protected override void Awake()
    {
        button ??= GameObject.GetRequired<Button>();
        anima ??= GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        button.ClickOverride = Click;
        button.PointerDown += PressDown;
        button.PointerExit += PointerLeaves;
    }

    protected override void OnEnable() => Event_manager.clickButton_event += BlockClick;

    protected override void OnDisable() => Event_manager.clickButton_event -= BlockClick;

    private void PressDown()
    {
        if (!block) anima.Play("Pressed");
    }

    private void PointerLeaves()
    {
        if (!block) anima.Play("Normal");
    }

    private void Click()
    {
        if (block) return;
        Event_manager.clickButton_event?.Invoke();
        Event_manager.sound_event?.Invoke(2);
        anima.Play("Normal");
        Invoke(InvokeClick, 0.1f);
    }

    private void InvokeClick() => button.InvokeClick();

    public void BlockClick()
    {
        block = true;
        Invoke(NoBlockClick, 0.2f);
    }

    private void NoBlockClick() => block = false;
}
