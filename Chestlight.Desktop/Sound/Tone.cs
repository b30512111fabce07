namespace Chestlight.Desktop.Sound;

/// <summary>
/// One synthesised note: a waveform with an envelope, an optional pitch sweep and vibrato, and an optional
/// filter whose cutoff may sweep too. Everything the bank plays is built from these and from voices.
/// </summary>
internal sealed record Tone
{
    public Wave Wave { get; init; } = Wave.Sine;

    /// <summary>Seconds after the given start at which the tone begins.</summary>
    public double Delay { get; init; }

    public double Duty { get; init; } = 0.5;
    public double Hz { get; init; } = 440;

    /// <summary>Frequency the pitch glides to (exponentially); 0 keeps the pitch.</summary>
    public double EndHz { get; init; }

    /// <summary>Length of the glide; 0 glides over the whole held part.</summary>
    public double SweepSeconds { get; init; }

    /// <summary>Seconds the note is held before its release.</summary>
    public double Gate { get; init; } = 0.2;

    public Adsr Env { get; init; } = new(0.005, 0.1, 0.7, 0.1);
    public double Gain { get; init; } = 1;
    public double VibratoHz { get; init; }
    public double VibratoCents { get; init; }
    public double VibratoDelay { get; init; }
    public double TremoloHz { get; init; }
    public double TremoloDepth { get; init; }
    public FilterMode Filter { get; init; }
    public double Cutoff { get; init; } = 2000;

    /// <summary>Cutoff the filter glides to; 0 keeps it.</summary>
    public double CutoffEnd { get; init; }

    /// <summary>Length of the cutoff glide; 0 glides over the whole note.</summary>
    public double FilterSeconds { get; init; }

    public double Q { get; init; } = 0.707;

    /// <summary>Gentle high pass that takes the rumble out of noise; 0 is off.</summary>
    public double HighPassHz { get; init; }

    public double Seconds => Env.Length(Gate);
}
