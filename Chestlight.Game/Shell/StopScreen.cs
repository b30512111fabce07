using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// What the player sees when the game will not run on its data folder (a save it may not open, another window
/// on the same save): what is wrong, which file, that nothing was changed, and a way out.
/// </summary>
public sealed partial class StopScreen : Component
{
    public Text title = null!, body = null!, path = null!;

    public void Quit() => Services.App.Quit();
}
