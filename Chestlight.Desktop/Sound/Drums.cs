/*
 * Builds each drum sound from one or more short synthesised tones and plays them into a mix. Hit
 * describes the layers as Tone values, and Play hands each one to Synth at the same starting
 * frame, with the same generator and pan. Velocity scales only the gain of the layers, so a soft
 * hit has the same pitch, filter and length as a hard one.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>Light percussion, all from sine sweeps and shaped noise.</summary>
internal static class Drums
{
    /// <summary>
    /// The tones are produced lazily, afresh for each enumeration, and a value without a case
    /// yields none.
    /// </summary>
    public static IEnumerable<Tone> Hit(Drum drum, double velocity)
    {
        var v = velocity;
        switch (drum)
        {
            case Drum.Kick:
                // The gate closes at 0.02 s, well before the decay is over, so the release starts
                // from about 0.88 rather than the sustain of 0.8. The body therefore lasts 0.02 +
                // 0.22 = 0.24 s, long enough for the whole 0.09 s pitch drop.
                yield return new Tone { Wave = Wave.Sine, Hz = 150, EndHz = 48, SweepSeconds = 0.09, Gate = 0.02, Gain = 1.0 * v, Env = new Adsr(0.0015, 0.05, 0.8, 0.22) };
                // The sustain is 0, but the gate shuts before the decay gets there, so a release
                // from about 0.14 remains; a gate past 0.0055 s would leave it nothing to fade.
                yield return new Tone
                {
                    Wave = Wave.Noise, Gate = 0.004, Gain = 0.15 * v, Env = new Adsr(0.0015, 0.004, 0, 0.01),
                    Filter = FilterMode.LowPass, Cutoff = 2500,
                };
                break;
            case Drum.Snare:
                yield return new Tone { Wave = Wave.Triangle, Hz = 210, EndHz = 170, SweepSeconds = 0.05, Gate = 0.01, Gain = 0.45 * v, Env = new Adsr(0.0015, 0.05, 0.3, 0.07) };
                yield return new Tone
                {
                    Wave = Wave.Noise, Gate = 0.01, Gain = 0.6 * v, Env = new Adsr(0.0015, 0.06, 0.25, 0.12),
                    Filter = FilterMode.BandPass, Cutoff = 2200, Q = 0.8, HighPassHz = 400,
                };
                break;
            case Drum.Clap:
                // A few hands a hair apart, then the room.
                for (var i = 0; i < 3; i++)
                {
                    // Bursts start at 0, 0.011 and 0.022 s and last 0.006 s each (gate plus
                    // release), so a short silence keeps them apart. A longer release would blur
                    // them into one.
                    yield return new Tone
                    {
                        Wave = Wave.Noise, Delay = i * 0.011, Gate = 0.002, Gain = 0.6 * v, Env = new Adsr(0.0015, 0.006, 0, 0.004),
                        Filter = FilterMode.BandPass, Cutoff = 1300, Q = 1.2,
                    };
                }
                // Starts at 0.03 s, just after the third burst has ended at 0.028 s.
                yield return new Tone
                {
                    Wave = Wave.Noise, Delay = 0.03, Gate = 0.01, Gain = 0.45 * v, Env = new Adsr(0.0015, 0.03, 0.3, 0.12),
                    Filter = FilterMode.BandPass, Cutoff = 1200, Q = 1.0,
                };
                break;
            case Drum.HatClosed:
                // Over after 0.035 s, against 0.2 s for the open hat. Nothing here makes a closed
                // hat cut off an open one that is still ringing.
                yield return new Tone
                {
                    Wave = Wave.Noise, Gate = 0.005, Gain = 0.75 * v, Env = new Adsr(0.0015, 0.02, 0.1, 0.03),
                    Filter = FilterMode.HighPass, Cutoff = 7500, Q = 0.8,
                };
                break;
            case Drum.HatOpen:
                yield return new Tone
                {
                    Wave = Wave.Noise, Gate = 0.05, Gain = 0.5 * v, Env = new Adsr(0.002, 0.08, 0.3, 0.15),
                    Filter = FilterMode.HighPass, Cutoff = 7000, Q = 0.8,
                };
                break;
            case Drum.Shaker:
                // The attack takes 0.012 s of the 0.02 s gate, so the sound swells in where the
                // other drums strike at once.
                yield return new Tone
                {
                    Wave = Wave.Noise, Gate = 0.02, Gain = 0.65 * v, Env = new Adsr(0.012, 0.02, 0.3, 0.04),
                    Filter = FilterMode.BandPass, Cutoff = 6000, Q = 1.2,
                };
                break;
            case Drum.Rim:
                // With a sustain of 1 the decay changes nothing: both layers hold full level until
                // the gate closes and then fade.
                yield return new Tone { Wave = Wave.Triangle, Hz = 1750, Gate = 0.002, Gain = 0.5 * v, Env = new Adsr(0.0015, 0.002, 1, 0.03) };
                yield return new Tone { Wave = Wave.Sine, Hz = 820, Gate = 0.002, Gain = 0.4 * v, Env = new Adsr(0.0015, 0.002, 1, 0.05) };
                break;
            case Drum.TomHigh:
            case Drum.TomMid:
            case Drum.TomLow:
                var hz = drum == Drum.TomHigh ? 260 : drum == Drum.TomMid ? 190 : 140;
                // Starts a fifth above the drum's pitch and falls to it, 390 to 260 Hz for the
                // high tom. The noise layer's cutoff follows the same pitch, so one number tunes
                // the whole drum.
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 1.5, EndHz = hz, SweepSeconds = 0.06, Gate = 0.02, Gain = 0.75 * v, Env = new Adsr(0.0015, 0.05, 0.6, 0.25) };
                yield return new Tone
                {
                    Wave = Wave.Noise, Gate = 0.005, Gain = 0.12 * v, Env = new Adsr(0.0015, 0.01, 0, 0.03),
                    Filter = FilterMode.BandPass, Cutoff = hz * 4, Q = 1,
                };
                break;
            case Drum.Crash:
                // Nearly all of the 1.25 s is release, which starts from about 0.81 because the
                // gate closes early in the long decay.
                yield return new Tone
                {
                    Wave = Wave.Noise, Gate = 0.05, Gain = 0.35 * v, Env = new Adsr(0.003, 0.3, 0.35, 1.2),
                    Filter = FilterMode.HighPass, Cutoff = 4500, Q = 0.7, CutoffEnd = 7000,
                };
                break;
            case Drum.Timpani:
                yield return new Tone { Wave = Wave.Sine, Hz = 110, EndHz = 98, SweepSeconds = 0.2, Gate = 0.05, Gain = 0.9 * v, Env = new Adsr(0.003, 0.2, 0.5, 0.6) };
                // A fifth above the 98 Hz the main tone settles on, and gone after 0.32 s while
                // that tone rings for 0.65 s.
                yield return new Tone { Wave = Wave.Sine, Hz = 98 * 1.5, Gate = 0.02, Gain = 0.25 * v, Env = new Adsr(0.003, 0.1, 0.3, 0.3) };
                yield return new Tone
                {
                    Wave = Wave.Noise, Gate = 0.01, Gain = 0.15 * v, Env = new Adsr(0.002, 0.02, 0, 0.05),
                    Filter = FilterMode.LowPass, Cutoff = 900,
                };
                break;
        }
    }

    /// <summary>
    /// Layers differ in timing only through their own Delay. They share one generator, so the order
    /// of the tones in Hit decides which random numbers each receives.
    /// </summary>
    public static void Play(Mix mix, int frame, Drum drum, double velocity, Rng rng, float pan = 0)
    {
        foreach (var tone in Hit(drum, velocity)) Synth.PlayAt(mix, frame, tone, rng, pan);
    }

    /// <summary>
    /// The type of the position picks the overload: 1.0 means one second, while a plain 1 means
    /// frame 1.
    /// </summary>
    public static void Play(Mix mix, double atSeconds, Drum drum, double velocity, Rng rng, float pan = 0) =>
        Play(mix, Mix.FramesOf(atSeconds), drum, velocity, rng, pan);
}
