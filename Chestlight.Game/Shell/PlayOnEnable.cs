using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Plays one animator state every time its object is shown (pop-ins of notices, cards and badges).</summary>
public sealed class PlayOnEnable : Component
{
    public string state = "Open";

    protected override void OnEnable() => GameObject.GetComponent<Animator>()?.Play(state);
}
