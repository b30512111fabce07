/*
 * Checks rate, channel count and whole frames once in the constructor, which FromFloats also goes
 * through, so frame count and duration never divide by zero.
 */
namespace Chestlight.Desktop.Audio;

/// <summary>A sound as 16-bit samples, interleaved when there is more than one channel.</summary>
public sealed class PcmClip
{
    public PcmClip(short[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (samples.Length % channels != 0) throw new ArgumentException("the samples do not fill whole frames", nameof(samples));
        // The array is kept, not copied, so later writes to it by the caller change the clip.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => Samples.Length / Channels;
    public double Seconds => (double)FrameCount / SampleRate;

    /// <summary>From samples in -1..1 (beyond that they are clipped).</summary>
    public static PcmClip FromFloats(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var s = new short[samples.Length];
        // Scaling by 32767 keeps the range symmetric: -1 gives -32767, never -32768, and 0.5 gives
        // 16383.5, rounded to the even 16384.
        for (var i = 0; i < s.Length; i++) s[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new PcmClip(s, sampleRate, channels);
    }
}
