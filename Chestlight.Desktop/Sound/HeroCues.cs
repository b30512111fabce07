/*
 * Renders one cue by number into a fresh mono mix. Render is the way in: it maps 31 to 46 onto
 * sixteen private methods, wins first, and a lose cue sits Count above its win. Each method sizes
 * its own Mix, lays notes, voices and drums into it at start times in seconds, and returns it, so
 * no state is kept here between calls. Pitched notes go through Instruments, while glides and
 * beeps are built directly as Tone or Voice. Where an Echo is used it runs last, over the finished
 * mix.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>
/// A hero's win and lose cues, one pair per temperament; the lose cue answers the win cue of the same
/// temperament with the same instruments, falling instead of rising.
/// </summary>
internal static class HeroCues
{
    /// <summary>
    /// Wins take FirstWin to FirstWin + Count - 1, which is 31 to 38. Render spells the numbers
    /// out, so a change here needs the same change in its switch.
    /// </summary>
    public const int FirstWin = 31;
    /// <summary>
    /// Equals FirstWin + Count, so the two ranges meet without a gap: lose cues are 39 to 46.
    /// </summary>
    public const int FirstLose = 39;
    /// <summary>
    /// Temperaments, not cues. A win number plus this gives its answer, as in 34 + 8 = 42,
    /// SneakyWin to SneakyLose.
    /// </summary>
    public const int Count = 8;

    /// <summary>
    /// Builds the cue anew on each call, so a caller that needs it often pays for the synthesis
    /// every time. A number outside 31 to 46 throws before any mix is made.
    /// </summary>
    public static Mix Render(int number, Rng rng) => number switch
    {
        31 => CheerfulWin(rng),
        32 => GruffWin(rng),
        33 => CoolWin(rng),
        34 => SneakyWin(rng),
        35 => GentleWin(rng),
        36 => MechanicalWin(rng),
        37 => WildWin(rng),
        38 => RegalWin(rng),
        39 => CheerfulLose(rng),
        40 => GruffLose(rng),
        41 => CoolLose(rng),
        42 => SneakyLose(rng),
        43 => GentleLose(rng),
        44 => MechanicalLose(rng),
        45 => WildLose(rng),
        46 => RegalLose(rng),
        _ => throw new ArgumentOutOfRangeException(nameof(number)),
    };

    /// <summary>A bright "ya-yay!" over a bouncing marimba run.</summary>
    private static Mix CheerfulWin(Rng rng)
    {
        // The length has to cover the tails as well as the notes: the bell below starts at 0.36
        // and releases over 1.1 seconds, so it ends near 1.47.
        var m = Mix.Seconds(1.5);
        // The first syllable is gone by 0.12 + 0.04 = 0.16, just before the second starts at 0.18,
        // which keeps the two apart.
        new Voice { Hz = 440, EndHz = 470, From = Vowel.I, To = Vowel.A, Gate = 0.12, Size = 1.2, Env = new Adsr(0.01, 0.05, 0.8, 0.04) }.Play(m, 0, rng);
        new Voice { Hz = 520, EndHz = 640, From = Vowel.E, To = Vowel.I, Gate = 0.36, Size = 1.2, VibratoCents = 25, Env = new Adsr(0.015, 0.1, 0.8, 0.1) }.Play(m, 0.18, rng);
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++) Instruments.Play(m, i * 0.08, Instrument.Marimba, run[i], 0.1, 0.5, rng);
        // An octave above the last run note (84), and struck while the second syllable is still
        // held.
        Instruments.Play(m, 0.36, Instrument.Glock, 96, 0.1, 0.3, rng);
        return m;
    }

    /// <summary>A soft "aww" sinking over a falling marimba.</summary>
    private static Mix CheerfulLose(Rng rng)
    {
        var m = Mix.Seconds(1.4);
        new Voice { Hz = 500, EndHz = 340, From = Vowel.A, To = Vowel.O, Gate = 0.6, Size = 1.2, Breath = 0.2, Env = new Adsr(0.04, 0.2, 0.7, 0.15) }.Play(m, 0.05, rng);
        // The win run's lower three notes in reverse, spaced 0.14 apart instead of 0.08 and played
        // more quietly.
        int[] fall = [79, 76, 72];
        for (var i = 0; i < fall.Length; i++) Instruments.Play(m, i * 0.14, Instrument.Marimba, fall[i], 0.1, 0.35, rng);
        return m;
    }

    /// <summary>A short barked "hah!" with low brass stabs and drums.</summary>
    private static Mix GruffWin(Rng rng)
    {
        var m = Mix.Seconds(1.3);
        new Voice { Hz = 130, EndHz = 150, From = Vowel.A, To = Vowel.A, Gate = 0.16, Size = 0.8, Breath = 0.25, VibratoCents = 5, Env = new Adsr(0.008, 0.08, 0.7, 0.06) }.Play(m, 0, rng);
        // Root, fifth and octave with no third, so the stab is neither major nor minor. The next
        // one is the same shape two semitones higher, and each has a timpani hit at its own start
        // time.
        foreach (var n in new[] { 48, 55, 60 }) Instruments.Play(m, 0.05, Instrument.Brass, n, 0.1, 0.45, rng);
        foreach (var n in new[] { 50, 57, 62 }) Instruments.Play(m, 0.32, Instrument.Brass, n, 0.45, 0.45, rng);
        Drums.Play(m, 0.05, Drum.Timpani, 0.8, rng);
        Drums.Play(m, 0.32, Drum.Timpani, 0.9, rng);
        return m;
    }

    /// <summary>A grumbled "hmmph" with a low horn sagging down.</summary>
    private static Mix GruffLose(Rng rng)
    {
        var m = Mix.Seconds(1.3);
        new Voice { Hz = 120, EndHz = 92, From = Vowel.U, To = Vowel.O, Gate = 0.45, Size = 0.8, Breath = 0.3, VibratoCents = 8, Env = new Adsr(0.03, 0.1, 0.8, 0.12) }.Play(m, 0, rng);
        // A raw Tone rather than Instrument.Brass, because Instruments.Play holds one pitch and
        // has no way to ask for a glide. The cutoff falls with the pitch, so the note darkens as
        // it sags.
        Synth.Play(m, 0.3, new Tone { Wave = Wave.Saw, Hz = 98, EndHz = 82, Gate = 0.6, Gain = 0.45, Env = new Adsr(0.04, 0.2, 0.7, 0.2), Filter = FilterMode.LowPass, Cutoff = 600, CutoffEnd = 300, Q = 0.9 }, rng);
        Drums.Play(m, 0.3, Drum.Timpani, 0.4, rng);
        return m;
    }

    /// <summary>A rolled smooth seventh chord on electric piano and a laid-back "yeah", with echo.</summary>
    private static Mix CoolWin(Rng rng)
    {
        // The last chord note ends near 0.09 + 0.7 + 0.15 = 0.94, which leaves over half a second
        // for the echo to die away.
        var m = Mix.Seconds(1.6);
        int[] chord = [65, 69, 72, 76];
        // Starts 0, 0.03, 0.06 and 0.09: close enough to be heard as one rolled chord, not a tune.
        for (var i = 0; i < chord.Length; i++) Instruments.Play(m, i * 0.03, Instrument.EPiano, chord[i], 0.7, 0.4, rng);
        new Voice { Hz = 240, EndHz = 200, From = Vowel.E, To = Vowel.A, Gate = 0.4, Size = 0.95, Breath = 0.15, Env = new Adsr(0.03, 0.15, 0.7, 0.12) }.Play(m, 0.15, rng);
        Drums.Play(m, 0, Drum.Rim, 0.4, rng);
        Drums.Play(m, 0.3, Drum.HatClosed, 0.4, rng);
        // Source and target are the same mix, so this must follow every sound above; one added
        // after it would stay dry.
        new Echo(0.18, 0.3, 0.25).Render(m, m);
        return m;
    }

    /// <summary>A flat shrugged "meh" over a soft minor seventh chord that slips down.</summary>
    private static Mix CoolLose(Rng rng)
    {
        var m = Mix.Seconds(1.5);
        foreach (var n in new[] { 62, 65, 69, 72 }) Instruments.Play(m, 0, Instrument.EPiano, n, 0.6, 0.35, rng);
        new Voice { Hz = 210, EndHz = 190, From = Vowel.E, To = Vowel.E, Gate = 0.35, Size = 0.95, Breath = 0.2, VibratoCents = 4, Env = new Adsr(0.03, 0.1, 0.8, 0.12) }.Play(m, 0.12, rng);
        // Slides two semitones, from 60 to 58, and starts at 0.5 while the chord is still held to
        // 0.6, so it is heard as the chord's top slipping.
        Synth.Play(m, 0.5, new Tone { Wave = Wave.Sine, Hz = Pitch.Hz(60), EndHz = Pitch.Hz(58), Gate = 0.4, Gain = 0.2, Env = new Adsr(0.02, 0.2, 0.6, 0.2) }, rng);
        new Echo(0.18, 0.25, 0.2).Render(m, m);
        return m;
    }

    /// <summary>Tiptoeing pizzicato steps creeping upwards, then a whispered "hehe".</summary>
    private static Mix SneakyWin(Rng rng)
    {
        var m = Mix.Seconds(1.2);
        int[] steps = [57, 59, 60, 62, 64];
        for (var i = 0; i < steps.Length; i++) Instruments.Play(m, i * 0.1, Instrument.Pizz, steps[i], 0.1, 0.6, rng);
        // Each "he" lasts 0.06 + 0.04 = 0.1 seconds and they start 0.12 apart, so a short gap
        // separates them. The high Breath makes the whisper.
        foreach (var at in new[] { 0.58, 0.7 })
            new Voice { Hz = 330, EndHz = 350, From = Vowel.E, To = Vowel.I, Gate = 0.06, Size = 1.1, Breath = 0.5, Env = new Adsr(0.005, 0.03, 0.6, 0.04) }.Play(m, at, rng);
        return m;
    }

    /// <summary>Tiptoeing steps that stumble downwards, a little thump and an "oops".</summary>
    private static Mix SneakyLose(Rng rng)
    {
        var m = Mix.Seconds(1.3);
        int[] steps = [64, 62, 60, 59];
        for (var i = 0; i < steps.Length; i++) Instruments.Play(m, i * 0.12, Instrument.Pizz, steps[i], 0.1, 0.55, rng);
        // The steps fall every 0.12, so a fifth would come at 0.48; the thump lands just after
        // that, and the voice follows it.
        Instruments.Play(m, 0.5, Instrument.BassPluck, 40, 0.08, 0.5, rng);
        new Voice { Hz = 400, EndHz = 300, From = Vowel.U, To = Vowel.O, Gate = 0.25, Size = 1.1, Breath = 0.2, Env = new Adsr(0.015, 0.08, 0.7, 0.08) }.Play(m, 0.56, rng);
        return m;
    }

    /// <summary>A soft flute arpeggio with music-box shimmer and a breathy "ah".</summary>
    private static Mix GentleWin(Rng rng)
    {
        var m = Mix.Seconds(1.7);
        int[] up = [67, 71, 74, 79];
        // Each note is held for 0.2 but the next begins after 0.12, so neighbours overlap and the
        // line sounds joined.
        for (var i = 0; i < up.Length; i++) Instruments.Play(m, i * 0.12, Instrument.Flute, up[i], 0.2, 0.45, rng);
        // The arpeggio's first three notes two octaves up (67 + 24 = 91), entering at 0.48, the
        // slot a fifth flute note would have had.
        foreach (var n in new[] { 91, 95, 98 }) Instruments.Play(m, 0.48, Instrument.MusicBox, n, 0.1, 0.25, rng);
        new Voice { Hz = 440, From = Vowel.A, To = Vowel.A, Gate = 0.5, Size = 1.15, Breath = 0.35, VibratoCents = 12, Env = new Adsr(0.1, 0.2, 0.7, 0.2) }.Play(m, 0.3, rng);
        return m;
    }

    /// <summary>A slow music-box fall and a sigh.</summary>
    private static Mix GentleLose(Rng rng)
    {
        var m = Mix.Seconds(1.6);
        int[] fall = [86, 83, 79, 76];
        for (var i = 0; i < fall.Length; i++) Instruments.Play(m, i * 0.18, Instrument.MusicBox, fall[i], 0.1, 0.4, rng);
        // VibratoCents is set to 0 explicitly for a plain sigh; leaving it out would take whatever
        // default Voice has.
        new Voice { Hz = 330, EndHz = 260, From = Vowel.A, To = Vowel.O, Gate = 0.5, Size = 1.1, Breath = 0.6, VibratoCents = 0, Env = new Adsr(0.08, 0.2, 0.6, 0.2) }.Play(m, 0.4, rng);
        return m;
    }

    /// <summary>Robot beeps "bee-boo-beep", a servo whirr and a quick data chirp.</summary>
    private static Mix MechanicalWin(Rng rng)
    {
        var m = Mix.Seconds(1.3);
        (double At, double Hz, double Gate)[] beeps = [(0, 880, 0.07), (0.12, 660, 0.07), (0.24, 1320, 0.18)];
        // The first two beeps end by 0.07 + 0.02 = 0.09 after their start, inside the 0.12
        // spacing. The 60 Hz tremolo is too fast to hear as pulses and gives a buzz instead.
        foreach (var (at, hz, gate) in beeps)
            Synth.Play(m, at, new Tone { Wave = Wave.Pulse, Duty = 0.5, Hz = hz, Gate = gate, Gain = 0.35, Env = new Adsr(0.002, 0.02, 0.8, 0.02), Filter = FilterMode.LowPass, Cutoff = 5000, TremoloHz = 60, TremoloDepth = 0.5 }, rng);
        // Fits the silence between its neighbours: the last beep ends at 0.44, this runs from 0.48
        // to 0.78, and the chirp starts at 0.82.
        Synth.Play(m, 0.48, new Tone { Wave = Wave.Saw, Hz = 200, EndHz = 600, Gate = 0.25, Gain = 0.3, Env = new Adsr(0.02, 0.05, 0.8, 0.05), Filter = FilterMode.LowPass, Cutoff = 1800, Q = 2 }, rng);
        double[] chirp = [1760, 2093, 2637, 2093, 2637];
        // Gate plus release is 0.02 + 0.01 = 0.03, exactly the step, so the notes run on without
        // overlap. A longer gate would blur them.
        for (var i = 0; i < chirp.Length; i++)
            Synth.Play(m, 0.82 + i * 0.03, new Tone { Wave = Wave.Pulse, Duty = 0.25, Hz = chirp[i], Gate = 0.02, Gain = 0.2, Env = new Adsr(0.0015, 0.01, 0.7, 0.01), Filter = FilterMode.LowPass, Cutoff = 6000 }, rng);
        return m;
    }

    /// <summary>Falling beeps and a wobbling power-down.</summary>
    private static Mix MechanicalLose(Rng rng)
    {
        var m = Mix.Seconds(1.5);
        (double At, double Hz)[] beeps = [(0, 880), (0.12, 660), (0.24, 440)];
        foreach (var (at, hz) in beeps)
            Synth.Play(m, at, new Tone { Wave = Wave.Pulse, Duty = 0.5, Hz = hz, Gate = 0.07, Gain = 0.3, Env = new Adsr(0.002, 0.02, 0.8, 0.02), Filter = FilterMode.LowPass, Cutoff = 4000 }, rng);
        // Starts at 0.36, where a fourth beep would fall, and drops to a tenth of its pitch. At 12
        // Hz the tremolo is slow enough to be heard as a wobble.
        Synth.Play(m, 0.36, new Tone { Wave = Wave.Saw, Hz = 600, EndHz = 60, Gate = 0.9, Gain = 0.4, Env = new Adsr(0.01, 0.3, 0.7, 0.1), Filter = FilterMode.LowPass, Cutoff = 2000, CutoffEnd = 300, Q = 1.5, TremoloHz = 12, TremoloDepth = 0.5 }, rng);
        return m;
    }

    /// <summary>A quick run on the toms and a whooping call that leaps up.</summary>
    private static Mix WildWin(Rng rng)
    {
        var m = Mix.Seconds(1.3);
        (double At, Drum Drum)[] toms = [(0, Drum.TomHigh), (0.07, Drum.TomHigh), (0.14, Drum.TomMid), (0.21, Drum.TomLow)];
        foreach (var (at, drum) in toms) Drums.Play(m, at, drum, 0.7, rng);
        // Enters 0.04 after the last tom, on the first shaker hit, and climbs more than an octave.
        new Voice { Hz = 380, EndHz = 900, From = Vowel.U, To = Vowel.I, Gate = 0.35, Breath = 0.15, VibratoHz = 8, VibratoCents = 40, Env = new Adsr(0.02, 0.1, 0.8, 0.12) }.Play(m, 0.25, rng);
        foreach (var at in new[] { 0.25, 0.4, 0.55, 0.7 }) Drums.Play(m, at, Drum.Shaker, 0.5, rng);
        return m;
    }

    /// <summary>A wobbly falling howl and a low tom thud.</summary>
    private static Mix WildLose(Rng rng)
    {
        var m = Mix.Seconds(1.5);
        new Voice { Hz = 700, EndHz = 300, From = Vowel.O, To = Vowel.U, Gate = 0.7, Breath = 0.15, VibratoHz = 6, VibratoCents = 60, Env = new Adsr(0.04, 0.2, 0.8, 0.15) }.Play(m, 0, rng);
        // Lands at 0.75, after the howl's gate ends at 0.7 but within its 0.15 release, so no
        // silence comes between them.
        Drums.Play(m, 0.75, Drum.TomLow, 0.8, rng);
        Drums.Play(m, 0.75, Drum.Shaker, 0.4, rng);
        return m;
    }

    /// <summary>A stately brass cadence (home, four, five, home) over a timpani roll.</summary>
    private static Mix RegalWin(Rng rng)
    {
        var m = Mix.Seconds(1.9);
        (double At, double Gate, int[] Notes)[] chords =
        [
            (0.0, 0.2, [60, 64, 67, 72]),
            (0.25, 0.15, [65, 69, 72]),
            (0.45, 0.15, [67, 71, 74]),
            (0.65, 0.7, [60, 64, 67, 72, 76]),
        ];
        // Brass releases over 0.1 seconds, so each chord's tail covers the 0.05 gap before the
        // next. The last chord adds a high third and is held longest.
        foreach (var (at, gate, notes) in chords)
            foreach (var n in notes) Instruments.Play(m, at, Instrument.Brass, n, gate, 0.35, rng);
        // Four quiet hits 0.04 apart lead into the loud one at 0.65, which falls on the final
        // chord.
        foreach (var at in new[] { 0.5, 0.54, 0.58, 0.62 }) Drums.Play(m, at, Drum.Timpani, 0.4, rng);
        Drums.Play(m, 0.65, Drum.Timpani, 0.9, rng);
        Drums.Play(m, 0.65, Drum.Crash, 0.5, rng);
        return m;
    }

    /// <summary>A slow, dignified minor-four to home cadence on soft brass.</summary>
    private static Mix RegalLose(Rng rng)
    {
        var m = Mix.Seconds(1.7);
        // The 68 is what makes this chord minor; the win cue's matching chord has 69. Its gate and
        // release end at 0.55, just as the home chord starts.
        foreach (var n in new[] { 65, 68, 72 }) Instruments.Play(m, 0, Instrument.Brass, n, 0.45, 0.3, rng);
        foreach (var n in new[] { 60, 64, 67 }) Instruments.Play(m, 0.55, Instrument.Brass, n, 0.7, 0.3, rng);
        Drums.Play(m, 0, Drum.Timpani, 0.4, rng);
        Drums.Play(m, 0.55, Drum.Timpani, 0.5, rng);
        return m;
    }
}
