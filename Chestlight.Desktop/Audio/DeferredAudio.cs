using Chestlight.Engine;

namespace Chestlight.Desktop.Audio;

/// <summary>
/// The game's audio while the sound device is still being opened on another thread: each source keeps what
/// the game sets (clip, loop, on or off, music asked to play, effects asked for); <see cref="Attach"/> hands it
/// all to the real sources, and from then on every call goes straight through.
/// </summary>
public sealed class DeferredAudio : IAudioService
{
    private readonly Source music = new(music: true);
    private readonly Source effects = new(music: false);
    private IAudioService? device;

    public IAudioSource Music => music;
    public IAudioSource Effects => effects;
    public bool HasDevice => device?.HasDevice ?? false;

    /// <summary>The audio the game now plays through; null until attached.</summary>
    public IAudioService? Device => device;

    public void Attach(IAudioService real)
    {
        if (device != null) throw new InvalidOperationException("already attached");
        device = real;
        // in the order the start asked: the start-up cue, then the menu track
        effects.Attach(real.Effects);
        music.Attach(real.Music);
    }

    private sealed class Source(bool music) : IAudioSource
    {
        private IAudioSource? real;
        private int clipNumber = -1;
        private bool looping;
        private bool on = true;
        private bool playing;
        private readonly List<int> shots = [];

        public int Clip
        {
            get => real?.Clip ?? clipNumber;
            set
            {
                if (real != null) real.Clip = value;
                else clipNumber = value;
            }
        }

        public bool Loop
        {
            get => real?.Loop ?? looping;
            set
            {
                if (real != null) real.Loop = value;
                else looping = value;
            }
        }

        public bool Enabled
        {
            get => real?.Enabled ?? on;
            set
            {
                if (real != null)
                {
                    real.Enabled = value;
                    return;
                }
                on = value;
                if (!value)
                {
                    playing = false;
                    shots.Clear();
                }
            }
        }

        // a looping track asked for counts as playing, as it will be once the device is there
        public bool IsPlaying => real?.IsPlaying ?? playing;

        public void Play()
        {
            if (real != null) real.Play();
            else playing = on && clipNumber >= 0 && (looping || !music);
        }

        public void Stop()
        {
            if (real != null) real.Stop();
            else playing = false;
        }

        public void PlayOneShot(int c)
        {
            if (real != null) real.PlayOneShot(c);
            else if (on) shots.Add(c);
        }

        public void Attach(IAudioSource to)
        {
            to.Enabled = on;
            to.Loop = looping;
            to.Clip = clipNumber;
            if (playing) to.Play();
            foreach (var c in shots) to.PlayOneShot(c);
            shots.Clear();
            real = to;
        }
    }
}
