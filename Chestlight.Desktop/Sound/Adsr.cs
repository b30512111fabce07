namespace Chestlight.Desktop.Sound;

/// <summary>
/// Attack, decay, sustain, release. Every segment starts where the previous one ended, so the level never
/// jumps; the release runs from whatever level the note reached when it was let go.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Shortest attack that does not click.</summary>
    public const double MinAttack = 0.0015;

    /// <summary>Multiplies a note's samples (starting at its onset) by the envelope and a gain, segment by segment.</summary>
    public void Apply(Span<float> samples, double gate, double gain)
    {
        const double tick = 1.0 / Mix.Rate;
        var attack = Math.Max(Attack, MinAttack);
        var gateEnd = Math.Min(samples.Length, (int)Math.Ceiling(gate * Mix.Rate));
        var attackEnd = Math.Min(gateEnd, (int)Math.Ceiling(attack * Mix.Rate));
        var decayEnd = Math.Min(gateEnd, (int)Math.Ceiling((attack + Decay) * Mix.Rate));
        var i = 0;
        for (; i < attackEnd; i++) samples[i] *= (float)(gain * (i * tick / attack));
        for (; i < decayEnd; i++)
        {
            var x = 1 - (i * tick - attack) / Decay;
            samples[i] *= (float)(gain * (Sustain + (1 - Sustain) * x * x));
        }
        var sustain = (float)(gain * Sustain);
        for (; i < gateEnd; i++) samples[i] *= sustain;
        var held = gain * Held(gate);
        var release = Math.Max(Release, 0.002);
        for (; i < samples.Length; i++)
        {
            var x = 1 - (i * tick - gate) / release;
            samples[i] = x > 0 ? (float)(samples[i] * held * x * x) : 0f;
        }
    }

    /// <summary>Seconds until the note is silent when held for <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => gate + Math.Max(Release, 0.002);

    private double Held(double t)
    {
        var attack = Math.Max(Attack, MinAttack);
        if (t < attack) return t / attack;
        t -= attack;
        if (t < Decay)
        {
            var x = 1 - t / Decay;
            return Sustain + (1 - Sustain) * x * x;
        }
        return Sustain;
    }
}
