namespace Chestlight.Desktop.Sound;

/// <summary>
/// A float buffer that voices are added into, interleaved by channel. A circular mix is a loop: whatever
/// runs past its end continues at its start, so note tails and echoes cross the loop seam as they would
/// when the loop plays again. The samples live in pages of their own (<see cref="SamplePages"/>), handed
/// back to the system when the mix is disposed: a song's working mixes are tens of megabytes, and the
/// finished clip keeps only its 16-bit samples.
/// </summary>
internal sealed unsafe class Mix : IDisposable
{
    public const int Rate = 44100;

    private float* samples;
    private readonly int length;

    public Mix(int frames, int channels, bool circular)
    {
        Frames = Math.Max(1, frames);
        Channels = channels;
        Circular = circular;
        length = Frames * channels;
        samples = (float*)SamplePages.Take((nuint)length * sizeof(float));
    }

    public int Frames { get; }
    public int Channels { get; }
    public bool Circular { get; }

    public Span<float> Data
    {
        get
        {
            ObjectDisposedException.ThrowIf(samples == null, this);
            return new Span<float>(samples, length);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~Mix() => Free();

    private void Free()
    {
        if (samples == null) return;
        SamplePages.Give(samples, (nuint)length * sizeof(float));
        samples = null;
    }

    public static Mix Seconds(double seconds, int channels = 1) => new(FramesOf(seconds), channels, false);

    public static int FramesOf(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds a mono signal at a frame, placed between the channels by <paramref name="pan"/> (-1 left, +1 right).</summary>
    public void Add(int startFrame, ReadOnlySpan<float> signal, float gain = 1, float pan = 0)
    {
        if (Channels == 1)
        {
            Place(startFrame, signal, 0, gain);
            return;
        }
        var left = gain * Math.Min(1f, 1f - pan);
        var right = gain * Math.Min(1f, 1f + pan);
        Place(startFrame, signal, 0, left);
        Place(startFrame, signal, 1, right);
    }

    private void Place(int startFrame, ReadOnlySpan<float> signal, int channel, float gain)
    {
        if (gain == 0) return;
        var frame = startFrame;
        if (Circular)
        {
            frame %= Frames;
            if (frame < 0) frame += Frames;
        }
        for (var i = 0; i < signal.Length; i++, frame++)
        {
            if (frame >= Frames)
            {
                if (!Circular) return;
                frame -= Frames;
            }
            if (frame < 0) continue;
            Data[frame * Channels + channel] += signal[i] * gain;
        }
    }

    public void AddMix(Mix other, float gain = 1)
    {
        var frames = Math.Min(Frames, other.Frames);
        for (var f = 0; f < frames; f++)
        {
            for (var c = 0; c < Channels; c++)
            {
                var src = other.Channels == Channels ? other.Data[f * other.Channels + c] : other.Data[f * other.Channels];
                Data[f * Channels + c] += src * gain;
            }
        }
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Data.Length; i++) Data[i] *= gain;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var v in Data) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    public double Rms()
    {
        double sum = 0;
        foreach (var v in Data) sum += (double)v * v;
        return Math.Sqrt(sum / Data.Length);
    }
}
