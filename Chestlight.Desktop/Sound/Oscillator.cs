using System.Runtime.CompilerServices;

namespace Chestlight.Desktop.Sound;

/// <summary>
/// One sample of each waveform at a phase in [0, 1). Pulse and saw are band-limited with a polynomial
/// correction at their jumps, so high notes stay clean instead of buzzing with aliases.
/// </summary>
internal static class Oscillator
{
    private const int TableSize = 4096;

    // One cycle plus a guard point, read with linear interpolation: far cheaper than Math.Sin and well below
    // 16-bit resolution in error.
    private static readonly float[] SineTable = [.. Enumerable.Range(0, TableSize + 1).Select(i => (float)Math.Sin(2 * Math.PI * i / TableSize))];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var frac = (float)(x - i);
        i &= TableSize - 1;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * frac;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Wave wave, double phase, double step, double duty, Rng rng) => wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Triangle => (float)Triangle(phase),
        Wave.Pulse => (float)Pulse(phase, step, duty),
        Wave.Saw => (float)(2 * phase - 1 - Blep(phase, step)),
        Wave.Noise => rng.Bipolar(),
        _ => 0f,
    };

    // Starts at 0 and rises, like the sine, so a note never begins on a jump.
    private static double Triangle(double phase)
    {
        var p = phase + 0.25;
        if (p >= 1) p -= 1;
        return 1 - 4 * Math.Abs(p - 0.5);
    }

    private static double Pulse(double phase, double step, double duty)
    {
        var v = phase < duty ? 1.0 : -1.0;
        v += Blep(phase, step);
        var shifted = phase - duty;
        if (shifted < 0) shifted += 1;
        v -= Blep(shifted, step);
        // Remove the offset of an uneven duty, which would otherwise thump at note edges.
        return v - (2 * duty - 1);
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
