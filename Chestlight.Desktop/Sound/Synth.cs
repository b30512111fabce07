/*
 * Turns a Tone into mono samples and adds them to a Mix at a given time or frame. Render fills a
 * buffer with the waveform, then applies filter, high pass, tremolo and envelope in that order.
 * The buffer is one reused scratch array per thread, which Voice borrows too, so a rendered span
 * must be mixed or copied before the next render on that thread.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>Renders tones and voices into a mix.</summary>
internal static class Synth
{
    /// <summary>
    /// One buffer per thread lets several workers render at once without locking. It starts as null
    /// on each thread, so Scratch creates it on first use.
    /// </summary>
    [ThreadStatic] private static float[]? scratch;

    public static void Play(Mix mix, double atSeconds, Tone tone, Rng rng, float pan = 0) =>
        mix.Add(Mix.FramesOf(atSeconds + tone.Delay), Render(tone, rng), 1, pan);

    public static void PlayAt(Mix mix, int frame, Tone tone, Rng rng, float pan = 0) =>
        mix.Add(frame + Mix.FramesOf(tone.Delay), Render(tone, rng), 1, pan);

    /// <summary>
    /// Grows to twice the request, at least 8192 samples: asking for 10000 allocates 20000. The
    /// cleared span may overlay the one handed out before.
    /// </summary>
    public static Span<float> Scratch(int length)
    {
        if (scratch == null || scratch.Length < length) scratch = new float[Math.Max(length, 4096) * 2];
        var span = scratch.AsSpan(0, length);
        span.Clear();
        return span;
    }

    public static ReadOnlySpan<float> Render(Tone t, Rng rng)
    {
        const int rate = Mix.Rate;
        // A partial above the audible band would only fold back as a stray whistle.
        if (t.Wave != Wave.Noise && Math.Max(t.Hz, t.EndHz) > 18000) return [];
        var n = Mix.FramesOf(t.Seconds) + 1;
        var output = Scratch(n);

        var hz = t.Hz;
        // An EndHz of 0 means no sweep; a sweep without its own length lasts for the gate.
        var sweepFrames = t.EndHz > 0 ? Mix.FramesOf(t.SweepSeconds > 0 ? t.SweepSeconds : t.Gate) : 0;
        // An equal ratio per frame gives a glide even in musical pitch: 440 to 880 Hz over 100
        // frames multiplies by 2^(1/100), about 1.007, each time.
        var hzStep = sweepFrames > 0 ? Math.Pow(t.EndHz / t.Hz, 1.0 / sweepFrames) : 1;

        var cutoff = t.Cutoff;
        var cutoffFrames = t.CutoffEnd > 0 ? Mix.FramesOf(t.FilterSeconds > 0 ? t.FilterSeconds : t.Seconds) : 0;
        var cutoffStep = cutoffFrames > 0 ? Math.Pow(t.CutoffEnd / t.Cutoff, 1.0 / cutoffFrames) : 1;
        var filter = new StateVariableFilter(cutoff, t.Q, rate);
        var highPass = new OnePole(t.HighPassHz, rate);

        // Cents to a frequency ratio: ln 2 / 1200 is about 0.000578, so 10 cents gives 0.00578.
        var vibrato = t.VibratoCents * 0.000578;
        var phase = 0.0;
        const double tick = 1.0 / rate;
        if (t.Wave == Wave.Sine && vibrato == 0 && sweepFrames == 0)
        {
            var step = hz / rate;
            for (var i = 0; i < n; i++)
            {
                output[i] = Oscillator.Sine(phase);
                phase += step;
                if (phase >= 1) phase -= 1;
            }
        }
        else if (t.Wave == Wave.Noise)
        {
            for (var i = 0; i < n; i++) output[i] = rng.Bipolar();
        }
        else
        {
            for (var i = 0; i < n; i++)
            {
                var f = hz;
                if (vibrato > 0)
                {
                    var time = i * tick;
                    if (time > t.VibratoDelay)
                    {
                        // Vibrato deepens over 0.15 seconds after its delay, reaching half depth
                        // at 0.075.
                        var fadeIn = Math.Min(1, (time - t.VibratoDelay) / 0.15);
                        f *= 1 + vibrato * fadeIn * Oscillator.Sine(t.VibratoHz * time);
                    }
                }
                var step = f / rate;
                output[i] = Oscillator.Sample(t.Wave, phase, step, t.Duty, rng);
                phase += step;
                if (phase >= 1) phase -= Math.Floor(phase);
                if (i < sweepFrames) hz *= hzStep;
            }
        }

        if (t.Filter != FilterMode.None) filter.Run(output, t.Filter, cutoff, cutoffStep, cutoffFrames, t.Q, rate);
        if (t.HighPassHz > 0)
        {
            for (var i = 0; i < n; i++) output[i] = (float)highPass.HighPass(output[i]);
        }
        if (t.TremoloDepth > 0)
        {
            for (var i = 0; i < n; i++)
                output[i] *= (float)(1 - t.TremoloDepth * 0.5 * (1 - Oscillator.Sine(t.TremoloHz * i * tick + 0.25)));
        }
        // Comes last so that the envelope also shapes whatever the filters leave ringing.
        t.Env.Apply(output, t.Gate, t.Gain);
        return output;
    }
}
