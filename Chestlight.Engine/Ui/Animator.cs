using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// Plays named states ("Open", "Close", "Pressed", "Normal", ...) at a speed. A state with a clip moves the
/// object; a state without one is still recorded, so the game can ask which state plays.
/// </summary>
public sealed class Animator : Component
{
    public readonly Dictionary<string, AnimationClip> clips = [];
    public float speed = 1;

    public string? currentState { get; private set; }
    /// <summary>Seconds into the current state (already multiplied by the speed).</summary>
    public float stateTime { get; private set; }
    /// <summary>How many times <see cref="Play"/> was called; tests read it to see a state restarted.</summary>
    public int playCount { get; private set; }

    public bool IsPlaying(string state) => currentState == state && clips.TryGetValue(state, out var c) && (c.loop || stateTime < c.duration);

    public Animator With(string state, AnimationClip clip)
    {
        clips[state] = clip;
        return this;
    }

    public void Play(string state)
    {
        currentState = state;
        stateTime = 0;
        playCount++;
        var o = gameObject;
        start = clips.TryGetValue(state, out var c) && c.fromPose
            ? new AnimationClip.Key(0, o.animOffset, o.animScale, o.animAlpha, Ease.Linear)
            : null;
        Apply();
    }

    /// <summary>The pose the current state started from, for a clip that starts from the object's pose.</summary>
    private AnimationClip.Key? start;

    protected internal override void Update()
    {
        if (currentState == null) return;
        stateTime += Time.deltaTime * speed;
        Apply();
    }

    private void Apply()
    {
        if (currentState == null || !clips.TryGetValue(currentState, out var clip)) return;
        var t = stateTime;
        if (clip.loop && clip.duration > 0) t %= clip.duration;
        else t = Math.Min(t, clip.duration);
        clip.Evaluate(t, gameObject, start);
    }

    /// <summary>Puts the object back to its own placement.</summary>
    public void ResetPose()
    {
        gameObject.animOffset = Vector2.Zero;
        gameObject.animScale = Vector2.One;
        gameObject.animAlpha = 1;
    }
}
