using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Opens the game's keyboard for its input when the input is tapped.</summary>
public sealed class InputFieldCustom : Component
{
    public InputField inputField = null!;

    protected override void OnEnable() => inputField.onClick += Open;

    protected override void OnDisable() => inputField.onClick -= Open;

    private void Open() => CustomKeyboard.instance?.Open(inputField);
}
