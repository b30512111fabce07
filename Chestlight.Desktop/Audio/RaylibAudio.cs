using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio device: a streamed music source (seamless loops) and an effects source whose
/// one-shots overlap. <see cref="TryCreate"/> falls back to <see cref="SilentAudio"/> when there is no device.
/// </summary>
public sealed class RaylibAudio : IAudioService, IDisposable
{
    private readonly MusicSource music;
    private readonly EffectsSource effects;

    private RaylibAudio(ClipRegistry clips, ILogStream log)
    {
        music = new MusicSource(clips);
        effects = new EffectsSource(clips, log);
        clips.Replaced += id =>
        {
            effects.Forget(id);
            music.Forget(id);
        };
        clips.Registered += music.Arrived;
        clips.Registered += effects.Arrived;
    }

    /// <summary>See <see cref="EffectsSource.Holding"/>: true until the sound bank starts.</summary>
    public bool HoldEarlyEffects
    {
        get => effects.Holding;
        set => effects.Holding = value;
    }

    /// <summary>A music track was asked for before it was ready.</summary>
    public event Action<int>? MusicWanted
    {
        add => music.Wanted += value;
        remove => music.Wanted -= value;
    }

    public IAudioSource Music => music;
    public IAudioSource Effects => effects;
    public bool HasDevice => true;

    /// <summary>
    /// Opens the audio device; without one the game is silent and says so once. What the opening has to say
    /// goes to <paramref name="report"/> (the log when none is given): opened on another thread, the caller
    /// passes it on to the log from the window's thread.
    /// </summary>
    public static IAudioService TryCreate(ClipRegistry clips, ILogStream log, Action<string>? report = null)
    {
        report ??= message => log.Log(message, "", LogType.Log);
        try
        {
            bool ready;
            using (new Platform.QuietOutput())
            {
                Raylib.InitAudioDevice();
                ready = Raylib.IsAudioDeviceReady();
            }
            if (ready) return new RaylibAudio(clips, log);
            report("Audio: no sound device, playing silently");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            report("Audio: the sound device could not be opened (" + ex.Message + "), playing silently");
        }
        return new SilentAudio();
    }

    /// <summary>Feeds the music stream; call once a frame (and while minimised).</summary>
    public static void Update(IAudioService? audio)
    {
        if (audio is RaylibAudio a) a.music.Update();
    }

    /// <summary>Bytes of the device's copies of the effects played so far.</summary>
    public long DeviceBytes => effects.DeviceBytes;

    public void Dispose()
    {
        music.Dispose();
        effects.Dispose();
        Raylib.CloseAudioDevice();
    }
}
