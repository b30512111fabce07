/*
 * Synthesises a syllable sample by sample: a saw mixed with noise feeds three band-pass filters in
 * parallel, whose weighted sum is softened by a low pass and shaped by the envelope. Pitch and
 * vowel both glide over the gate and then hold. Play renders and mixes at once, because Render
 * returns the thread's scratch buffer shared with Synth.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>
/// A sung or spoken syllable: a buzzing source (saw plus breath) shaped by three vowel resonances that glide
/// from one vowel to another while the pitch glides too.
/// </summary>
internal sealed record Voice
{
    public double Hz { get; init; } = 220;
    /// <summary>
    /// Pitch reached at the end of the gate; 0 keeps Hz throughout.
    /// </summary>
    public double EndHz { get; init; }
    public Vowel From { get; init; } = Vowel.A;
    public Vowel To { get; init; } = Vowel.A;
    public double Gate { get; init; } = 0.3;
    public Adsr Env { get; init; } = new(0.02, 0.1, 0.8, 0.1);
    public double Gain { get; init; } = 1;

    /// <summary>Share of breath noise in the source (0 clear, 1 whispered).</summary>
    public double Breath { get; init; } = 0.1;

    /// <summary>Scales the resonances: above 1 a smaller, brighter speaker; below 1 a bigger one.</summary>
    public double Size { get; init; } = 1;

    public double VibratoHz { get; init; } = 5.5;
    public double VibratoCents { get; init; } = 15;

    public double Seconds => Env.Length(Gate);

    public void Play(Mix mix, double atSeconds, Rng rng, float pan = 0) => mix.Add(Mix.FramesOf(atSeconds), Render(rng), 1, pan);

    public ReadOnlySpan<float> Render(Rng rng)
    {
        const int rate = Mix.Rate;
        var n = Mix.FramesOf(Seconds) + 1;
        var output = Synth.Scratch(n);
        // At least one frame, since both glides divide by this and a gate of 0 would otherwise
        // break them.
        var glideFrames = Math.Max(1, Mix.FramesOf(Gate));
        var hzStep = EndHz > 0 ? Math.Pow(EndHz / Hz, 1.0 / glideFrames) : 1;
        var hz = Hz;
        var f1 = new StateVariableFilter(From.F1 * Size, 8, rate);
        var f2 = new StateVariableFilter(From.F2 * Size, 12, rate);
        var f3 = new StateVariableFilter(From.F3 * Size, 16, rate);
        var tilt = new OnePole(3500, rate);
        var vowel = From;
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var time = i / (double)rate;
            // Retunes every 32 frames, about 0.7 ms, to avoid computing a tangent per filter on
            // each sample. Tune leaves the filter memory alone, so the sound carries on through
            // the change.
            if ((i & 31) == 0)
            {
                vowel = Vowel.Lerp(From, To, Math.Min(1, i / (double)glideFrames));
                f1.Tune(vowel.F1 * Size, 8, rate);
                f2.Tune(vowel.F2 * Size, 12, rate);
                f3.Tune(vowel.F3 * Size, 16, rate);
            }
            var f = hz * (1 + VibratoCents * 0.000578 * Oscillator.Sine(VibratoHz * time));
            var step = f / rate;
            var buzz = Oscillator.Sample(Wave.Saw, phase, step, 0.5, rng);
            var source = (1 - Breath) * buzz + Breath * 1.5 * rng.Bipolar();
            phase += step;
            if (phase >= 1) phase -= 1;
            if (i < glideFrames) hz *= hzStep;
            // The first resonance has weight 1; G2 and G3 set the others relative to it.
            var s = f1.Process(source, FilterMode.BandPass)
                + vowel.G2 * f2.Process(source, FilterMode.BandPass)
                + vowel.G3 * f3.Process(source, FilterMode.BandPass);
            s = tilt.LowPass(s);
            output[i] = (float)s;
        }
        Env.Apply(output, Gate, 2.5 * Gain);
        return output;
    }
}
