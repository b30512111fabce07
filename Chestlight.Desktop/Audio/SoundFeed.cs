using System.Collections.Concurrent;
using Chestlight.Desktop.Sound;

namespace Chestlight.Desktop.Audio;

/// <summary>
/// Hands the synthesised clips to the audio sources as the sound bank finishes them: the bank renders on a
/// worker thread; registration happens on the main thread, once a frame. The bank starts only when asked
/// (once the first screen is drawn, and only with a sound device); tracks wanted before that come first.
/// </summary>
public sealed class SoundFeed(ClipRegistry clips)
{
    private readonly ConcurrentQueue<SoundClip> ready = new();
    private readonly List<int> wanted = [];
    private SoundBank? bank;

    public SoundBank? Bank => bank;

    /// <summary>
    /// Starts the bank (once): one worker of the lowest priority, the first screens' cues first, music made
    /// only when asked for, the tracks asked for so far right after those cues.
    /// </summary>
    public void Start() => Start(SoundBank.Create(musicOnDemand: true), workers: 1);

    internal void Start(SoundBank given, int workers)
    {
        if (bank != null) return;
        bank = given;
        bank.ClipReady += ready.Enqueue;
        foreach (var n in wanted) bank.Prefer(n);
        wanted.Clear();
        // clips finished before we subscribed (a bank handed over already running)
        foreach (var n in SoundBank.Numbers)
            if (bank.TryGet(n, out var c)) ready.Enqueue(c);
        bank.Run(workers);
    }

    /// <summary>Asks for a clip next (music wanted before it was ready).</summary>
    public void Want(int number)
    {
        if (!SoundBank.Exists(number)) return;
        if (bank != null) bank.Prefer(number);
        else if (!wanted.Contains(number)) wanted.Add(number);
    }

    /// <summary>Registers every clip that became ready since the last call.</summary>
    public void Pump()
    {
        while (ready.TryDequeue(out var c))
            if (!clips.TryGet(c.Number, out _)) clips.Register(c.Number, new PcmClip(c.Samples, c.SampleRate, c.Channels));
    }
}
