namespace Chestlight.Desktop.Sound;

/// <summary>
/// One rendered clip: signed 16-bit PCM at 44100 Hz, interleaved by channel (effects and hero cues mono,
/// music stereo). A looping clip is a seamless loop: play it from its first frame again after its last.
/// </summary>
public sealed class SoundClip
{
    public const int Rate = Mix.Rate;

    internal SoundClip(int number, string name, short[] samples, int channels, bool loops)
    {
        Number = number;
        Name = name;
        Samples = samples;
        Channels = channels;
        Loops = loops;
    }

    public int Number { get; }

    /// <summary>Short descriptive name, used for exported files.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples (left, right, left, ... in stereo).</summary>
    public short[] Samples { get; }

    public int SampleRate => Rate;
    public int Channels { get; }
    public bool Loops { get; }
    public int Frames => Samples.Length / Channels;
    public double Seconds => Frames / (double)Rate;

    /// <summary>The clip as a complete WAV file in memory (for loaders that take encoded audio).</summary>
    public byte[] ToWav() => WavFile.Encode(this);

    internal static SoundClip From(int number, string name, Mix mix, bool loops)
    {
        var samples = new short[mix.Data.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Round(Math.Clamp(mix.Data[i], -1f, 1f) * short.MaxValue);
        return new SoundClip(number, name, samples, mix.Channels, loops);
    }
}
