using System.Runtime.CompilerServices;

namespace Chestlight.Desktop.Sound;

/// <summary>
/// Resonant two-pole filter (trapezoidal state-variable form): stays stable while its cutoff sweeps,
/// which the whooshes and vowel glides rely on. The band pass is scaled to unity gain at its centre.
/// </summary>
internal struct StateVariableFilter
{
    private double ic1, ic2;
    private double a1, a2, a3, k;

    public StateVariableFilter(double cutoffHz, double q, int sampleRate)
    {
        ic1 = ic2 = 0;
        a1 = a2 = a3 = k = 0;
        Tune(cutoffHz, q, sampleRate);
    }

    public void Tune(double cutoffHz, double q, int sampleRate)
    {
        var fc = Math.Clamp(cutoffHz, 10, sampleRate * 0.45);
        var g = Math.Tan(Math.PI * fc / sampleRate);
        k = 1 / Math.Max(q, 0.1);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters samples in place, retuning every 16 samples while the cutoff glides.</summary>
    public void Run(Span<float> samples, FilterMode mode, double cutoff, double cutoffStep, int glideFrames, double q, int sampleRate)
    {
        // State in locals so the recursion stays in registers.
        double s1 = ic1, s2 = ic2;
        double c1 = a1, c2 = a2, c3 = a3, damping = k;
        var low = mode == FilterMode.LowPass;
        var band = mode == FilterMode.BandPass;
        for (var start = 0; start < samples.Length; start += 16)
        {
            if (start < glideFrames)
            {
                Tune(cutoff * Math.Pow(cutoffStep, start), q, sampleRate);
                c1 = a1;
                c2 = a2;
                c3 = a3;
                damping = k;
            }
            var end = Math.Min(samples.Length, start + 16);
            for (var i = start; i < end; i++)
            {
                double x = samples[i];
                var v3 = x - s2;
                var v1 = c1 * s1 + c2 * v3;
                var v2 = s2 + c2 * s1 + c3 * v3;
                s1 = 2 * v1 - s1;
                s2 = 2 * v2 - s2;
                samples[i] = (float)(low ? v2 : band ? damping * v1 : x - damping * v1 - v2);
            }
        }
        ic1 = s1;
        ic2 = s2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Process(double x, FilterMode mode)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => k * v1,
            FilterMode.HighPass => x - k * v1 - v2,
            _ => x,
        };
    }
}
