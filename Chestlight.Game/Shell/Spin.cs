using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Turns its object's picture slowly and for ever (background rays, shines behind rewards).</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 12;

    protected override void Update() => GameObject.RotationZ = (GameObject.RotationZ + degreesPerSecond * Time.DeltaTime) % 360;
}
