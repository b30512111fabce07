using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The knob of an on/off switch: it stands at the right end of the track while the track shows its "on" look
/// and at the left end otherwise, sliding across when the state changes.
/// </summary>
public sealed class SwitchKnob : Component
{
    public Image track = null!;
    public Look on;
    /// <summary>How far from the track's middle the knob stands at either end.</summary>
    public float travel = 34;

    public bool IsOn => on.IsOn(track);

    private float Target => IsOn ? travel : -travel;

    protected override void OnEnable() => GameObject.AnchoredPosition = new Vector2(Target, 0);

    protected override void Update()
    {
        var x = GameObject.AnchoredPosition.X;
        var target = Target;
        if (x == target) return;
        x += (target - x) * MathF.Min(1, Time.UnscaledDeltaTime * 16);
        if (MathF.Abs(target - x) < 0.5f) x = target;
        GameObject.AnchoredPosition = new Vector2(x, 0);
    }
}
