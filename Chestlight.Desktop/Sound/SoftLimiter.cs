namespace Chestlight.Desktop.Sound;

/// <summary>
/// Keeps a mix under full scale: a gain rider that looks a couple of milliseconds ahead pulls loud passages
/// down to a threshold and lets go slowly, then a soft knee rounds off whatever still pokes above it, so no
/// sample ever reaches 1.
/// </summary>
internal static class SoftLimiter
{
    public const float Knee = 0.9f;

    public static void Apply(Mix mix, double threshold = 0.8, double attackSeconds = 0.0004, double releaseSeconds = 0.12)
    {
        // Far enough ahead for the gain to have settled by the time a peak arrives.
        var ahead = Mix.FramesOf(attackSeconds * 4);
        var attack = 1 - Math.Exp(-1 / (attackSeconds * Mix.Rate));
        var release = 1 - Math.Exp(-1 / (releaseSeconds * Mix.Rate));
        var hold = Math.Exp(-1 / (0.01 * Mix.Rate));
        var channels = mix.Channels;
        double gain = 1;
        double envelope = 0;
        var passes = mix.Circular ? 2 : 1;
        // Near the end the look-ahead of a loop wraps to its start, which the last pass has already
        // overwritten; it reads the untouched start from here instead.
        var head = mix.Data[..Math.Min(mix.Data.Length, ahead * channels)].ToArray();
        for (var pass = 0; pass < passes; pass++)
        {
            var last = pass == passes - 1;
            for (var f = 0; f < mix.Frames; f++)
            {
                var probe = f + ahead;
                var source = mix.Data;
                if (probe >= mix.Frames)
                {
                    if (mix.Circular)
                    {
                        probe -= mix.Frames;
                        source = head;
                    }
                    else
                    {
                        probe = mix.Frames - 1;
                    }
                }
                var level = 0f;
                for (var c = 0; c < channels; c++) level = Math.Max(level, Math.Abs(source[probe * channels + c]));
                // The envelope jumps to a peak at once and sinks slowly, so it bridges the zero crossings.
                envelope = Math.Max(level, envelope * hold);
                var wanted = envelope > threshold ? threshold / envelope : 1.0;
                gain += (wanted < gain ? attack : release) * (wanted - gain);
                if (!last) continue;
                for (var c = 0; c < channels; c++)
                    mix.Data[f * channels + c] = Clip((float)(mix.Data[f * channels + c] * gain));
            }
        }
    }

    /// <summary>Identity below the knee, then a tanh shoulder that approaches but never reaches 1.</summary>
    public static float Clip(float x)
    {
        var a = Math.Abs(x);
        if (a <= Knee) return x;
        var over = (a - Knee) / (1 - Knee);
        var y = Knee + (1 - Knee) * (float)Math.Tanh(over);
        y = Math.Min(y, 0.999f);
        return x < 0 ? -y : y;
    }

    public static void ClipAll(Mix mix)
    {
        for (var i = 0; i < mix.Data.Length; i++) mix.Data[i] = Clip(mix.Data[i]);
    }
}
