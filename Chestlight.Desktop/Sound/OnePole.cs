using System.Runtime.CompilerServices;

namespace Chestlight.Desktop.Sound;

/// <summary>Gentle 6 dB/octave low pass; the high pass is what the low pass leaves out.</summary>
internal struct OnePole(double cutoffHz, int sampleRate)
{
    private readonly double a = 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoffHz, sampleRate * 0.45) / sampleRate);
    private double y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double LowPass(double x) => y += a * (x - y);

    public double HighPass(double x) => x - LowPass(x);
}
