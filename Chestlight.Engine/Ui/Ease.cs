namespace Chestlight.Engine;

/// <summary>Curves for moving between two keys.</summary>
public enum Ease
{
    Linear,
    InOut,
    Out,
    In,
    /// <summary>Overshoots a little and settles: a bouncy pop.</summary>
    OutBack,
}

public static class Easing
{
    public static float Apply(Ease e, float t) => e switch
    {
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.Out => 1 - (1 - t) * (1 - t),
        Ease.In => t * t,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}
