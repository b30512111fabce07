using System.Collections.Concurrent;
using Chestlight.Engine;

namespace Chestlight.Desktop.Audio;

/// <summary>
/// The window's sound from start to end: the device opens on another thread while the window opens (the game
/// plays into <see cref="DeferredAudio"/> meanwhile); the sound bank starts only once the first screen is
/// drawn, and never without a device; each frame the finished clips are registered and the music stream fed.
/// </summary>
public sealed class GameAudio : IDisposable
{
    private readonly ClipRegistry clips;
    private readonly ILogStream log;
    private readonly ConcurrentQueue<string> reports = new();
    private Task<IAudioService>? opening;
    private RaylibAudio? device;

    public GameAudio(ClipRegistry clips, ILogStream log)
    {
        this.clips = clips;
        this.log = log;
        Feed = new SoundFeed(clips);
        opening = Task.Run(() => RaylibAudio.TryCreate(clips, log, reports.Enqueue));
    }

    /// <summary>What the game plays into (set as the scene's audio service).</summary>
    public DeferredAudio Service { get; } = new();

    public SoundFeed Feed { get; }

    /// <summary>True once the sound bank runs (so never without a sound device).</summary>
    public bool BankStarted => Feed.Bank != null;

    /// <summary>True while the sound bank is making clips.</summary>
    public bool Busy => Feed.Bank is { Running: > 0 };

    private bool worked;

    /// <summary>True once each time the bank has finished a batch of clips (since the last time it said so).</summary>
    public bool TakeFinishedBatch()
    {
        if (Busy) worked = true;
        else if (worked)
        {
            worked = false;
            return true;
        }
        return false;
    }

    /// <summary>Bytes of sound held: the clips' 16-bit samples and the device's own copies of the effects played.</summary>
    public long HeldBytes => clips.Bytes + (device?.DeviceBytes ?? 0);

    /// <summary>Once a frame on the window's thread. <paramref name="firstScreenDrawn"/>: the first screen is fully on screen.</summary>
    public void Frame(bool firstScreenDrawn)
    {
        if (opening is { IsCompleted: true } done)
        {
            opening = null;
            Attach(done.IsCompletedSuccessfully ? done.Result : null, done.Exception?.GetBaseException().Message);
        }
        if (device != null && firstScreenDrawn && !BankStarted)
        {
            Feed.Start();
            device.HoldEarlyEffects = false;
        }
        Feed.Pump();
        RaylibAudio.Update(device);
    }

    private void Attach(IAudioService? opened, string? failure)
    {
        while (reports.TryDequeue(out var message)) log.Log(message, "", LogType.Log);
        if (opened == null) log.Log("Audio: the sound device could not be opened (" + failure + "), playing silently", "", LogType.Log);
        opened ??= new SilentAudio();
        device = opened as RaylibAudio;
        // music asked for before the device was there is wanted again as the real source takes it over
        if (device != null) device.MusicWanted += Feed.Want;
        Service.Attach(opened);
    }

    public void Dispose()
    {
        // a device still opening is closed once it is open, so nothing of it outlives the window
        if (opening != null)
        {
            opening.Wait();
            if (opening.IsCompletedSuccessfully) (opening.Result as IDisposable)?.Dispose();
            opening = null;
        }
        device?.Dispose();
        device = null;
    }
}
