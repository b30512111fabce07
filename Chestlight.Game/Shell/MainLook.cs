using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Gives the background the main panel's look while its panel is shown: the screens still to be built stand
/// on the same backdrop as the main panel rather than on the plain look of the other panels.
/// </summary>
public sealed class MainLook : Component
{
    public Back_anima back = null!;

    // navigation sets the panels' look before it shows the panel, so this comes after it
    protected override void OnEnable() => back.New_anima("main");
}
