using System.Collections.Concurrent;
using Chestlight.Desktop.Sound;

namespace Chestlight.Desktop.Audio;

/// <summary>
/// Hands the synthesised clips to the audio sources as the sound bank finishes them: the bank renders on worker
/// threads; registration happens on the main thread, once a frame.
/// </summary>
public sealed class SoundFeed
{
    private readonly SoundBank bank;
    private readonly ClipRegistry clips;
    private readonly ConcurrentQueue<SoundClip> ready = new();

    public SoundFeed(SoundBank bank, ClipRegistry clips)
    {
        this.bank = bank;
        this.clips = clips;
        bank.ClipReady += ready.Enqueue;
        // clips finished before we subscribed
        foreach (var n in SoundBank.Numbers)
            if (bank.TryGet(n, out var c)) ready.Enqueue(c);
    }

    /// <summary>Asks the bank to render this clip next (music wanted before it was ready).</summary>
    public void Want(int number)
    {
        if (SoundBank.Exists(number)) bank.Prefer(number);
    }

    /// <summary>Registers every clip that became ready since the last call.</summary>
    public void Pump()
    {
        while (ready.TryDequeue(out var c))
            if (!clips.TryGet(c.Number, out _)) clips.Register(c.Number, new PcmClip(c.Samples, c.SampleRate, c.Channels));
    }
}
