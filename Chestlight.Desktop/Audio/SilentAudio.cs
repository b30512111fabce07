using Chestlight.Engine;

namespace Chestlight.Desktop.Audio;

/// <summary>Audio without a device: the sources keep their state so the game behaves the same, and nothing sounds.</summary>
public sealed class SilentAudio : IAudioService
{
    public IAudioSource Music { get; } = new Source();
    public IAudioSource Effects { get; } = new Source();
    public bool HasDevice => false;

    private sealed class Source : IAudioSource
    {
        private bool on = true;

        public int clip { get; set; } = -1;
        public bool loop { get; set; }

        public bool enabled
        {
            get => on;
            set
            {
                on = value;
                if (!value) isPlaying = false;
            }
        }

        public bool isPlaying { get; private set; }

        public void Play() => isPlaying = on && clip >= 0 && loop;

        public void Stop() => isPlaying = false;

        public void PlayOneShot(int c)
        {
        }
    }
}
