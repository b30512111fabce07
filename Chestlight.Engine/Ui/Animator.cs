using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// Plays named states ("Open", "Close", "Pressed", "Normal", ...) at a speed. A state with a clip moves the
/// object; a state without one is still recorded, so the game can ask which state plays.
/// </summary>
public sealed class Animator : Component
{
    public readonly Dictionary<string, AnimationClip> Clips = [];
    public float Speed = 1;

    public string? CurrentState { get; private set; }
    /// <summary>Seconds into the current state (already multiplied by the speed).</summary>
    public float StateTime { get; private set; }
    /// <summary>How many times <see cref="Play"/> was called; tests read it to see a state restarted.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying(string state) => CurrentState == state && Clips.TryGetValue(state, out var c) && (c.Loop || StateTime < c.Duration);

    public Animator With(string state, AnimationClip clip)
    {
        Clips[state] = clip;
        return this;
    }

    public void Play(string state)
    {
        CurrentState = state;
        StateTime = 0;
        PlayCount++;
        var o = GameObject;
        start = Clips.TryGetValue(state, out var c) && c.StartsFromPose
            ? new AnimationClip.Key(0, o.AnimOffset, o.AnimScale, o.AnimAlpha, Ease.Linear)
            : null;
        Apply();
    }

    /// <summary>The pose the current state started from, for a clip that starts from the object's pose.</summary>
    private AnimationClip.Key? start;

    protected internal override void Update()
    {
        if (CurrentState == null) return;
        StateTime += Time.DeltaTime * Speed;
        Apply();
    }

    private void Apply()
    {
        if (CurrentState == null || !Clips.TryGetValue(CurrentState, out var clip)) return;
        var t = StateTime;
        if (clip.Loop && clip.Duration > 0) t %= clip.Duration;
        else t = Math.Min(t, clip.Duration);
        clip.Evaluate(t, GameObject, start);
    }

    /// <summary>Puts the object back to its own placement.</summary>
    public void ResetPose()
    {
        GameObject.AnimOffset = Vector2.Zero;
        GameObject.AnimScale = Vector2.One;
        GameObject.AnimAlpha = 1;
    }
}
