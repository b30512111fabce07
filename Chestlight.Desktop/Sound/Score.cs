namespace Chestlight.Desktop.Sound;

/// <summary>
/// A song written out as timed hits, before any sound is made. Each hit draws its noise from its own seed,
/// so a hit sounds the same wherever and in whatever order it is played.
/// </summary>
internal sealed class Score(int frames, double stepSeconds, double leadEcho, ulong seed)
{
    public readonly record struct Hit(int Frame, Instrument Instrument, Drum? Drum, double Midi, double Gate, double Velocity, float Pan, bool Lead);

    /// <summary>Length of one loop.</summary>
    public int Frames { get; } = frames;

    public double StepSeconds { get; } = stepSeconds;

    /// <summary>Share of the lead's echo in the mix.</summary>
    public double LeadEcho { get; } = leadEcho;
    public List<Hit> Hits { get; } = [];

    public void Note(int frame, Instrument instrument, double midi, double gate, double velocity, float pan = 0, bool lead = false) =>
        Hits.Add(new Hit(frame, instrument, null, midi, gate, velocity, pan, lead));

    public void Drum(int frame, Drum drum, double velocity, float pan = 0) =>
        Hits.Add(new Hit(frame, Instrument.None, drum, 0, 0, velocity, pan, false));

    /// <summary>Plays every hit, <paramref name="offset"/> frames later, into the lead or the main bus.</summary>
    public void Perform(Mix main, Mix lead, int offset)
    {
        for (var i = 0; i < Hits.Count; i++)
        {
            var hit = Hits[i];
            var rng = new Rng(seed + (ulong)i * 0x9E3779B97F4A7C15UL);
            var mix = hit.Lead ? lead : main;
            if (hit.Drum is { } drum) Drums.Play(mix, hit.Frame + offset, drum, hit.Velocity, rng, hit.Pan);
            else Instruments.Play(mix, hit.Frame + offset, hit.Instrument, hit.Midi, hit.Gate, hit.Velocity, rng, hit.Pan);
        }
    }
}
