namespace Chestlight.Engine;

/// <summary>The scene's clock. Only the host moves it; nothing reads the wall clock.</summary>
public sealed class GameTime
{
    private float scale = 1f;

    /// <summary>Scaled seconds since the scene started.</summary>
    public double Time { get; internal set; }
    /// <summary>Unscaled seconds since the scene started.</summary>
    public double UnscaledTime { get; internal set; }
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public long FrameCount { get; internal set; }
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Multiplies the passing of game time; 0 pauses delayed calls and scaled waits.</summary>
    public float TimeScale
    {
        get => scale;
        set => scale = value < 0 ? 0 : value;
    }
}
