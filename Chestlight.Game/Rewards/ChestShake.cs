using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The tilt of a closed chest: still while it bobs, then a rattle that grows to a jolt near the end of each
/// idle cycle, and a hard growing wobble in the moment before its lid flies off. Its animator moves it; this
/// only turns it.
/// </summary>
public sealed class ChestShake : Component
{
    public Animator anima = null!;

    /// <summary>Seconds of one idle cycle: a bob, then the rattle.</summary>
    public const float IdleCycle = 2.4f;
    private const float RattleFrom = 1.4f;

    protected override void OnDisable() => GameObject.RotationZ = 0;

    protected override void Update()
    {
        var t = anima.StateTime;
        GameObject.RotationZ = anima.CurrentState switch
        {
            "Idle" => Rattle(t % IdleCycle),
            "Open" when t < RewardMotion.BurstAt => 4 + 14 * (t / RewardMotion.BurstAt) * MathF.Sin(t * 2 * MathF.PI * 22),
            _ => 0,
        };
    }

    private static float Rattle(float t)
    {
        if (t < RattleFrom) return 0;
        var k = (t - RattleFrom) / (IdleCycle - RattleFrom);
        // louder towards the end of the rattle, then it settles
        var amplitude = 54 * k * k * (1 - k);
        return amplitude * MathF.Sin(t * 2 * MathF.PI * 11);
    }
}
