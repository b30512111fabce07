/*
 * Describes each instrument as a recipe of one to three Tone layers and plays it into a mix. Note
 * picks the recipe and works out pitch, loudness and filter settings; Play hands each resulting
 * tone to Synth at the same frame and pan. The Play overload in seconds only converts its start
 * time and calls the one in frames. Nothing is kept between notes, so a change to a recipe reaches
 * each cue that uses that instrument.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>The playable instruments: each turns a note, a held time and a loudness into layered tones.</summary>
internal static class Instruments
{
    /// <summary>
    /// An iterator: nothing runs until it is enumerated, and enumerating twice builds the tones
    /// twice. Pitch may be fractional, which the detuned layers rely on. An instrument without a
    /// case, None included, yields nothing and does not throw. Marimba, Glock, MusicBox and Pizz
    /// ignore gate, since a struck or plucked sound rings for its own time.
    /// </summary>
    public static IEnumerable<Tone> Note(Instrument instrument, double midi, double gate, double velocity)
    {
        var hz = Pitch.Hz(midi);
        // Scales only the gain of each layer, so a louder note is not a brighter one. It is not
        // clamped here.
        var v = velocity;
        switch (instrument)
        {
            case Instrument.Pluck:
                // The cutoff starts at eight times the pitch and closes to 1.6 times, giving a
                // bright attack and a dull tail: 440 Hz goes from 3520 to 704. The 7000 cap takes
                // hold above 875 Hz.
                yield return new Tone
                {
                    Wave = Wave.Pulse, Duty = 0.35, Hz = hz, Gate = gate, Gain = 0.8 * v,
                    Env = new Adsr(0.002, 0.35, 0.15, 0.08),
                    Filter = FilterMode.LowPass, Cutoff = Math.Min(hz * 8, 7000), CutoffEnd = hz * 1.6, FilterSeconds = 0.3, Q = 1.1,
                };
                // An unfiltered sine keeps the fundamental full while the layer above darkens.
                yield return new Tone { Wave = Wave.Sine, Hz = hz, Gate = gate, Gain = 0.35 * v, Env = new Adsr(0.002, 0.5, 0.2, 0.08) };
                break;
            case Instrument.ChipLead:
                yield return new Tone
                {
                    Wave = Wave.Pulse, Duty = 0.25, Hz = hz, Gate = gate, Gain = 0.55 * v,
                    Env = new Adsr(0.004, 0.12, 0.6, 0.05),
                    VibratoHz = 5.8, VibratoCents = 14, VibratoDelay = 0.18,
                    Filter = FilterMode.LowPass, Cutoff = 6500, Q = 0.7,
                };
                break;
            case Instrument.ChipArp:
                yield return new Tone
                {
                    Wave = Wave.Pulse, Duty = 0.125, Hz = hz, Gate = gate, Gain = 0.4 * v,
                    Env = new Adsr(0.002, 0.08, 0.3, 0.03),
                    Filter = FilterMode.LowPass, Cutoff = 5000, Q = 0.7,
                };
                break;
            case Instrument.SoftLead:
                // Two saws 0.07 semitone either side of the note drift against each other, which
                // thickens the sound without moving its centre. The cutoffs use the undetuned hz,
                // so both layers are filtered alike.
                foreach (var detune in new[] { -0.07, 0.07 })
                {
                    yield return new Tone
                    {
                        Wave = Wave.Saw, Hz = Pitch.Hz(midi + detune), Gate = gate, Gain = 0.4 * v,
                        Env = new Adsr(0.01, 0.2, 0.7, 0.12),
                        VibratoHz = 5.2, VibratoCents = 10, VibratoDelay = 0.2,
                        Filter = FilterMode.LowPass, Cutoff = Math.Min(hz * 6, 5000), CutoffEnd = Math.Min(hz * 3, 3000), FilterSeconds = 0.25, Q = 0.9,
                    };
                }
                break;
            case Instrument.Flute:
                yield return new Tone
                {
                    Wave = Wave.Sine, Hz = hz, Gate = gate, Gain = 0.8 * v, Env = new Adsr(0.035, 0.1, 0.85, 0.1),
                    VibratoHz = 5, VibratoCents = 12, VibratoDelay = 0.18,
                };
                // One octave up with the same vibrato settings as the fundamental, so the two
                // waver together and are heard as one note.
                yield return new Tone
                {
                    Wave = Wave.Triangle, Hz = hz * 2, Gate = gate, Gain = 0.12 * v, Env = new Adsr(0.03, 0.1, 0.7, 0.08),
                    VibratoHz = 5, VibratoCents = 12, VibratoDelay = 0.18,
                };
                // The breath at the start of the note. Its gate is capped at 0.08, so a note held
                // for 0.2 gets only a short puff, while a shorter note shortens it too.
                yield return new Tone
                {
                    Wave = Wave.Noise, Gate = Math.Min(gate, 0.08), Gain = 0.12 * v, Env = new Adsr(0.01, 0.06, 0.2, 0.05),
                    Filter = FilterMode.BandPass, Cutoff = hz * 2, Q = 4,
                };
                break;
            case Instrument.Reed:
                yield return new Tone
                {
                    Wave = Wave.Pulse, Duty = 0.5, Hz = hz, Gate = gate, Gain = 0.5 * v,
                    Env = new Adsr(0.02, 0.15, 0.75, 0.08),
                    VibratoHz = 5.5, VibratoCents = 9, VibratoDelay = 0.25,
                    Filter = FilterMode.LowPass, Cutoff = Math.Min(hz * 4, 4000), Q = 0.8,
                };
                break;
            case Instrument.Brass:
                // Unlike the plucked sounds, the filter opens: at 440 Hz the cutoff rises from 660
                // to 2640 in 0.07 seconds, which gives the brassy bite. The 6000 cap applies above
                // 1000 Hz.
                foreach (var detune in new[] { -0.05, 0.05 })
                {
                    yield return new Tone
                    {
                        Wave = Wave.Saw, Hz = Pitch.Hz(midi + detune), Gate = gate, Gain = 0.42 * v,
                        Env = new Adsr(0.025, 0.12, 0.75, 0.1),
                        VibratoHz = 5, VibratoCents = 6, VibratoDelay = 0.3,
                        Filter = FilterMode.LowPass, Cutoff = hz * 1.5, CutoffEnd = Math.Min(hz * 6, 6000), FilterSeconds = 0.07, Q = 1.0,
                    };
                }
                break;
            case Instrument.Marimba:
                // With a tiny gate and full sustain, the release is the real decay. Higher layers
                // release sooner (0.5, 0.07, 0.02), so the knock fades first and a pure tone is
                // left.
                yield return new Tone { Wave = Wave.Sine, Hz = hz, Gate = 0.01, Gain = 0.9 * v, Env = new Adsr(0.0015, 0.01, 1, 0.5) };
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 4, Gate = 0.005, Gain = 0.25 * v, Env = new Adsr(0.0015, 0.005, 1, 0.07) };
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 9.9, Gate = 0.002, Gain = 0.06 * v, Env = new Adsr(0.0015, 0.001, 1, 0.02) };
                break;
            case Instrument.Glock:
                yield return new Tone { Wave = Wave.Sine, Hz = hz, Gate = 0.01, Gain = 0.7 * v, Env = new Adsr(0.0015, 0.01, 1, 1.1) };
                // The ratios 2.76 and 5.4 are not whole numbers, which makes the sound ring like a
                // metal bar. Rounding them would turn it into an organ-like tone.
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 2.76, Gate = 0.005, Gain = 0.25 * v, Env = new Adsr(0.0015, 0.005, 1, 0.35) };
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 5.4, Gate = 0.003, Gain = 0.1 * v, Env = new Adsr(0.0015, 0.003, 1, 0.15) };
                break;
            case Instrument.MusicBox:
                yield return new Tone { Wave = Wave.Sine, Hz = hz, Gate = 0.01, Gain = 0.75 * v, Env = new Adsr(0.0015, 0.01, 1, 0.9) };
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 2, Gate = 0.005, Gain = 0.2 * v, Env = new Adsr(0.0015, 0.005, 1, 0.4) };
                // Slightly sharp of four times the pitch, so it beats faintly against the purer
                // layers.
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 4.02, Gate = 0.003, Gain = 0.08 * v, Env = new Adsr(0.0015, 0.003, 1, 0.12) };
                break;
            case Instrument.EPiano:
                yield return new Tone { Wave = Wave.Sine, Hz = hz, Gate = gate, Gain = 0.6 * v, Env = new Adsr(0.002, 0.9, 0.35, 0.15), TremoloHz = 4.5, TremoloDepth = 0.15 };
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 2, Gate = gate, Gain = 0.15 * v, Env = new Adsr(0.002, 0.3, 0.1, 0.1) };
                // The hammer's tick: its gate is fixed at 0.002, so it marks the attack whatever
                // the note's length.
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 7.0, Gate = 0.002, Gain = 0.06 * v, Env = new Adsr(0.0015, 0.002, 1, 0.06) };
                break;
            case Instrument.Pad:
                foreach (var detune in new[] { -0.1, 0.1 })
                {
                    // The quarter-second attack makes this suit long notes; a short gate leaves
                    // little time for it to swell.
                    yield return new Tone
                    {
                        Wave = Wave.Saw, Hz = Pitch.Hz(midi + detune), Gate = gate, Gain = 0.25 * v,
                        Env = new Adsr(0.25, 0.3, 0.8, 0.4), Filter = FilterMode.LowPass, Cutoff = 1400, Q = 0.7,
                    };
                }
                break;
            case Instrument.Organ:
                yield return new Tone { Wave = Wave.Sine, Hz = hz, Gate = gate, Gain = 0.5 * v, Env = new Adsr(0.02, 0.1, 0.9, 0.12) };
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 2, Gate = gate, Gain = 0.25 * v, Env = new Adsr(0.02, 0.1, 0.9, 0.12) };
                yield return new Tone { Wave = Wave.Sine, Hz = hz * 3, Gate = gate, Gain = 0.1 * v, Env = new Adsr(0.02, 0.1, 0.9, 0.12) };
                break;
            case Instrument.Pizz:
                // The filter closes to just above the pitch within 0.12 seconds, before the 0.2
                // release is over, so the tail is nearly a sine.
                yield return new Tone
                {
                    Wave = Wave.Saw, Hz = hz, Gate = 0.01, Gain = 0.6 * v, Env = new Adsr(0.0015, 0.01, 1, 0.2),
                    Filter = FilterMode.LowPass, Cutoff = Math.Min(hz * 6, 5000), CutoffEnd = hz * 1.2, FilterSeconds = 0.12, Q = 1.2,
                };
                break;
            case Instrument.BassPluck:
                // These cutoffs are fixed, not scaled by pitch, so higher notes lose more of this
                // layer. The sine below is unfiltered and carries the note.
                yield return new Tone
                {
                    Wave = Wave.Saw, Hz = hz, Gate = gate, Gain = 0.6 * v, Env = new Adsr(0.003, 0.25, 0.5, 0.06),
                    Filter = FilterMode.LowPass, Cutoff = 1000, CutoffEnd = 260, FilterSeconds = 0.2, Q = 1.3,
                };
                yield return new Tone { Wave = Wave.Sine, Hz = hz, Gate = gate, Gain = 0.5 * v, Env = new Adsr(0.003, 0.3, 0.7, 0.06) };
                break;
            case Instrument.BassTri:
                yield return new Tone { Wave = Wave.Triangle, Hz = hz, Gate = gate, Gain = 0.8 * v, Env = new Adsr(0.004, 0.1, 0.8, 0.05) };
                break;
            case Instrument.BassSquare:
                yield return new Tone
                {
                    Wave = Wave.Pulse, Duty = 0.5, Hz = hz, Gate = gate, Gain = 0.5 * v, Env = new Adsr(0.003, 0.18, 0.55, 0.05),
                    Filter = FilterMode.LowPass, Cutoff = 1400, CutoffEnd = 420, FilterSeconds = 0.15, Q = 2.2,
                };
                yield return new Tone { Wave = Wave.Sine, Hz = hz, Gate = gate, Gain = 0.4 * v, Env = new Adsr(0.003, 0.2, 0.7, 0.05) };
                break;
            case Instrument.BassRound:
                yield return new Tone { Wave = Wave.Sine, Hz = hz, Gate = gate, Gain = 0.85 * v, Env = new Adsr(0.004, 0.5, 0.45, 0.08) };
                yield return new Tone { Wave = Wave.Triangle, Hz = hz * 2, Gate = gate, Gain = 0.12 * v, Env = new Adsr(0.004, 0.15, 0.1, 0.05) };
                break;
        }
    }

    /// <summary>
    /// An int start is a frame and a double is seconds, and the compiler chooses by type: a literal
    /// 1 means frame 1, while 1.0 means one second. A literal 0 is the start either way.
    /// </summary>
    public static void Play(Mix mix, int frame, Instrument instrument, double midi, double gate, double velocity, Rng rng, float pan = 0)
    {
        foreach (var tone in Note(instrument, midi, gate, velocity)) Synth.PlayAt(mix, frame, tone, rng, pan);
    }

    public static void Play(Mix mix, double atSeconds, Instrument instrument, double midi, double gate, double velocity, Rng rng, float pan = 0) =>
        Play(mix, Mix.FramesOf(atSeconds), instrument, midi, gate, velocity, rng, pan);
}
