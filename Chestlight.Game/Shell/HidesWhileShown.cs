using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Hides another object while its own object is shown (a screen laid over a hint that does not apply to it).</summary>
public sealed class HidesWhileShown : Component
{
    public GameObject target = null!;

    protected override void OnEnable() => target.SetActive(false);

    protected override void OnDisable() => target.SetActive(true);
}
