using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Turns the hero picture about its upright axis while the player drags across it; shown again, it faces front.</summary>
public sealed class Hero_rotate : Component, IDragHandler
{
    /// <summary>Canvas units of pointer travel that make one unit of the horizontal pointer axis.</summary>
    public const float PointerAxisUnit = 20;

    public float rotationSpeed = 10;

    protected override void OnEnable() => GameObject.RotationY = 0;

    public void OnDrag(PointerEvent e)
    {
        var axis = e.Delta.X / PointerAxisUnit;
        GameObject.RotationY = (GameObject.RotationY - axis * rotationSpeed) % 360f;
    }
}
