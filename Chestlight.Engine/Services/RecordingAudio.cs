namespace Chestlight.Engine;

/// <summary>Audio that plays nothing and records what was asked, for tests and machines without a device.</summary>
public sealed class RecordingAudio : IAudioService
{
    public RecordingAudio()
    {
        Music = new Source("music", Played);
        Effects = new Source("effects", Played);
    }

    /// <summary>Every clip started, as (source, clip), in order.</summary>
    public List<(string source, int clip)> Played { get; } = [];

    public IAudioSource Music { get; }
    public IAudioSource Effects { get; }
    public bool HasDevice => false;

    /// <summary>Clips of the effects source started so far.</summary>
    public IEnumerable<int> Effect => Played.Where(p => p.source == "effects").Select(p => p.clip);

    public sealed class Source(string name, List<(string, int)> log) : IAudioSource
    {
        private bool on = true;
        private bool playing;

        public int Clip { get; set; } = -1;
        public bool Loop { get; set; }

        public bool Enabled
        {
            get => on;
            set
            {
                on = value;
                if (!value) playing = false;
            }
        }

        public bool IsPlaying => playing;

        public void Play()
        {
            if (!on || Clip < 0) return;
            playing = true;
            log.Add((name, Clip));
        }

        public void Stop() => playing = false;

        public void PlayOneShot(int c)
        {
            if (!on) return;
            log.Add((name, c));
        }

        /// <summary>For tests: the clip ran to its end.</summary>
        public void Finish() => playing = false;
    }
}
