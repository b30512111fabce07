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

        public int Clip { get; set; } = -1;
        public bool Loop { get; set; }

        public bool Enabled
        {
            get => on;
            set
            {
                on = value;
                if (!value) IsPlaying = false;
            }
        }

        public bool IsPlaying { get; private set; }

        public void Play() => IsPlaying = on && Clip >= 0 && Loop;

        public void Stop() => IsPlaying = false;

        public void PlayOneShot(int c)
        {
        }
    }
}
