using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// A named state's motion: keys over time for an offset, a scale and an opacity applied on top of the
/// object's own placement, and optional picture changes of the object's image.
/// </summary>
public sealed class AnimationClip
{
    public readonly record struct Key(float Time, Vector2 Offset, Vector2 Scale, float Alpha, Ease Ease);

    private readonly List<Key> keys = [];
    private readonly List<(float time, string sprite)> sprites = [];

    public AnimationClip(float duration, bool loop = false)
    {
        Duration = duration;
        Loop = loop;
    }

    public float Duration { get; }
    public bool Loop { get; }
    public IReadOnlyList<Key> Keys => keys;

    /// <summary>The clip starts from wherever the object is when it starts playing (its keys then lead away from there).</summary>
    public bool StartsFromPose { get; private set; }

    /// <summary>Starts the clip from the pose the object has when it is played, so a state cut short mid-way does not jump.</summary>
    public AnimationClip FromPose()
    {
        StartsFromPose = true;
        return this;
    }

    /// <summary>Adds a key; keys must be added in time order.</summary>
    public AnimationClip At(float time, Vector2? offset = null, float scale = 1, float alpha = 1, Ease ease = Ease.InOut, Vector2? scaleXY = null)
    {
        keys.Add(new Key(time, offset ?? Vector2.Zero, scaleXY ?? new Vector2(scale, scale), alpha, ease));
        return this;
    }

    /// <summary>Switches the object's image to a picture at this time.</summary>
    public AnimationClip Sprite(float time, string sprite)
    {
        sprites.Add((time, sprite));
        return this;
    }

    /// <param name="start">The pose at time 0 for a clip that starts from the object's pose.</param>
    internal void Evaluate(float t, GameObject o, Key? start = null)
    {
        if (keys.Count > 0)
        {
            var first = start ?? keys[0];
            Key a = first, b = first;
            for (var i = start == null ? 0 : -1; i < keys.Count; i++)
            {
                var k = i < 0 ? first : keys[i];
                if (k.Time <= t) a = k;
                if (k.Time >= t)
                {
                    b = k;
                    break;
                }
                b = k;
            }
            var span = b.Time - a.Time;
            var f = span <= 0 ? 1 : Easing.Apply(b.Ease, Math.Clamp((t - a.Time) / span, 0, 1));
            o.AnimOffset = Vector2.Lerp(a.Offset, b.Offset, f);
            o.AnimScale = Vector2.Lerp(a.Scale, b.Scale, f);
            o.AnimAlpha = a.Alpha + (b.Alpha - a.Alpha) * f;
        }
        if (sprites.Count > 0 && o.GetComponent<Image>() is { } img)
        {
            string? s = null;
            foreach (var (time, sprite) in sprites)
                if (time <= t) s = sprite;
            if (s != null) img.Sprite = s;
        }
    }
}
