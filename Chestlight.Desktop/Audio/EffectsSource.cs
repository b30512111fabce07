using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop.Audio;

/// <summary>Effects: each clip becomes a Raylib sound with a few voices, so quick repeats overlap instead of cutting.</summary>
internal sealed unsafe class EffectsSource(ClipRegistry clips, ILogStream log) : IAudioSource, IDisposable
{
    private const int Voices = 4;

    private sealed class Voiced
    {
        public Raylib_cs.Sound Source;
        public readonly Raylib_cs.Sound[] Aliases = new Raylib_cs.Sound[Voices - 1];
        public int Next;
    }

    private readonly Dictionary<int, Voiced> sounds = [];
    private readonly HashSet<int> missingReported = [];
    // one-shots asked for during start-up, before their clips were made: they play as the clips arrive
    private readonly List<(int clip, double at)> held = [];

    /// <summary>Seconds a held one-shot may wait for its clip; later it would no longer belong to what asked for it.</summary>
    public const double HoldSeconds = 2;

    /// <summary>
    /// While true (start-up, before the sound bank runs), a one-shot whose clip is not made yet waits for it;
    /// afterwards such a one-shot is skipped.
    /// </summary>
    public bool Holding { get; set; } = true;
    private bool on = true;
    private int lastVoicedClip = -1;
    private Voiced? lastVoiced;

    public int Clip { get; set; } = -1;
    public bool Loop { get; set; }

    public bool Enabled
    {
        get => on;
        set
        {
            on = value;
            if (!value) Stop();
        }
    }

    /// <summary>Bytes of the device's copies of the effects played so far (in its own sample format).</summary>
    public long DeviceBytes
    {
        get
        {
            long n = 0;
            foreach (var v in sounds.Values) n += (long)v.Source.FrameCount * v.Source.Stream.Channels * v.Source.Stream.SampleSize / 8;
            return n;
        }
    }

    public bool IsPlaying => lastVoiced != null && AnyPlaying(lastVoiced);

    public void Play()
    {
        if (Clip >= 0) PlayOneShot(Clip);
    }

    public void Stop()
    {
        foreach (var v in sounds.Values)
        {
            Raylib.StopSound(v.Source);
            foreach (var a in v.Aliases) Raylib.StopSound(a);
        }
    }

    public void PlayOneShot(int c)
    {
        if (!on) return;
        var v = Get(c);
        if (v == null)
        {
            if (Holding) held.Add((c, Raylib.GetTime()));
            return;
        }
        var s = v.Next == 0 ? v.Source : v.Aliases[v.Next - 1];
        v.Next = (v.Next + 1) % Voices;
        Raylib.PlaySound(s);
        lastVoicedClip = c;
        lastVoiced = v;
    }

    private Voiced? Get(int c)
    {
        if (sounds.TryGetValue(c, out var v)) return v;
        if (!clips.TryGet(c, out var pcm))
        {
            if (!Holding && missingReported.Add(c)) log.Log("Audio: clip " + c + " is not made yet, skipped", "", LogType.Log);
            return null;
        }
        v = new Voiced();
        fixed (short* p = pcm.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.FrameCount, // frames, despite the name
                SampleRate = (uint)pcm.SampleRate,
                SampleSize = 16,
                Channels = (uint)pcm.Channels,
                Data = p,
            };
            v.Source = Raylib.LoadSoundFromWave(wave);
        }
        for (var i = 0; i < v.Aliases.Length; i++) v.Aliases[i] = Raylib.LoadSoundAlias(v.Source);
        sounds[c] = v;
        return v;
    }

    private static bool AnyPlaying(Voiced v)
    {
        if (Raylib.IsSoundPlaying(v.Source)) return true;
        foreach (var a in v.Aliases)
            if (Raylib.IsSoundPlaying(a)) return true;
        return false;
    }

    /// <summary>A clip arrived: play the one-shots that were held for it, if they have not waited too long.</summary>
    public void Arrived(int c)
    {
        if (held.Count == 0) return;
        var now = Raylib.GetTime();
        var play = false;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].clip != c) continue;
            play |= now - held[i].at <= HoldSeconds;
            held.RemoveAt(i);
        }
        if (play) PlayOneShot(c);
    }

    public void Forget(int c)
    {
        if (!sounds.Remove(c, out var v)) return;
        Unload(v);
        if (lastVoicedClip == c) lastVoiced = null;
    }

    private static void Unload(Voiced v)
    {
        foreach (var a in v.Aliases) Raylib.UnloadSoundAlias(a);
        Raylib.UnloadSound(v.Source);
    }

    public void Dispose()
    {
        foreach (var v in sounds.Values) Unload(v);
        sounds.Clear();
    }
}
