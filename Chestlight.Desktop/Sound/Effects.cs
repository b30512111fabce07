namespace Chestlight.Desktop.Sound;

/// <summary>The short effect clips, each a small score of tones, voices and hits in one mono mix.</summary>
internal static class Effects
{
    /// <summary>Start-up: a bright rising arpeggio that opens into a shimmering chord.</summary>
    public static Mix StartUp(Rng rng)
    {
        var m = Mix.Seconds(2.1);
        int[] up = [72, 76, 79, 84];
        for (var i = 0; i < up.Length; i++)
        {
            Instruments.Play(m, i * 0.09, Instrument.Glock, up[i], 0.1, 0.7, rng);
            Instruments.Play(m, i * 0.09, Instrument.Pluck, up[i] - 12, 0.12, 0.5, rng);
        }
        foreach (var n in new[] { 84, 88, 91 }) Instruments.Play(m, 0.4, Instrument.MusicBox, n, 0.1, 0.5, rng);
        foreach (var n in new[] { 60, 64, 67 }) Instruments.Play(m, 0.36, Instrument.Pad, n, 0.7, 0.5, rng);
        Sparkle(m, 0.5, 0.5, 8, 0.25, rng);
        new Echo(0.12, 0.35, 0.3).Render(m, m);
        return m;
    }

    /// <summary>Match start: two quick ready blips, then a punchy bright chord with a kick.</summary>
    public static Mix MatchStart(Rng rng)
    {
        var m = Mix.Seconds(1.2);
        foreach (var at in new[] { 0.0, 0.14 })
            Synth.Play(m, at, new Tone { Wave = Wave.Pulse, Duty = 0.5, Hz = Pitch.Hz(81), Gate = 0.05, Gain = 0.35, Env = new Adsr(0.002, 0.04, 0.5, 0.03), Filter = FilterMode.LowPass, Cutoff = 4000 }, rng);
        Synth.Play(m, 0.0, new Tone { Wave = Wave.Noise, Gate = 0.26, Gain = 0.4, Env = new Adsr(0.24, 0.01, 1, 0.04), Filter = FilterMode.BandPass, Cutoff = 500, CutoffEnd = 4000, FilterSeconds = 0.3, Q = 2 }, rng);
        foreach (var n in new[] { 74, 78, 81, 86 }) Instruments.Play(m, 0.3, Instrument.Brass, n, 0.28, 0.5, rng);
        Drums.Play(m, 0.3, Drum.Kick, 0.9, rng);
        Drums.Play(m, 0.3, Drum.Crash, 0.5, rng);
        return m;
    }

    /// <summary>Button: a tiny soft tick, rounder than the counters' ticks.</summary>
    public static Mix Click(Rng rng)
    {
        var m = Mix.Seconds(0.06);
        Synth.Play(m, 0, new Tone { Wave = Wave.Sine, Hz = 1500, EndHz = 1000, SweepSeconds = 0.02, Gate = 0.002, Gain = 0.8, Env = new Adsr(0.0015, 0.002, 1, 0.03) }, rng);
        Synth.Play(m, 0, new Tone { Wave = Wave.Noise, Gate = 0.001, Gain = 0.15, Env = new Adsr(0.0015, 0.001, 1, 0.006), Filter = FilterMode.LowPass, Cutoff = 3000 }, rng);
        return m;
    }

    /// <summary>Result sting: a short chord and a long bright one, with a drum and a cymbal.</summary>
    public static Mix ResultSting(Rng rng)
    {
        var m = Mix.Seconds(1.6);
        foreach (var n in new[] { 65, 69, 72 }) Instruments.Play(m, 0, Instrument.Brass, n, 0.1, 0.5, rng);
        foreach (var n in new[] { 67, 72, 76, 79 }) Instruments.Play(m, 0.16, Instrument.Brass, n, 0.55, 0.5, rng);
        Drums.Play(m, 0.0, Drum.Timpani, 0.5, rng);
        Drums.Play(m, 0.16, Drum.Timpani, 0.8, rng);
        Drums.Play(m, 0.16, Drum.Crash, 0.5, rng);
        Instruments.Play(m, 0.2, Instrument.Glock, 96, 0.1, 0.35, rng);
        return m;
    }

    /// <summary>Chest opening: a rising whoosh, the lid's soft thump, then a fall of sparkles.</summary>
    public static Mix ChestOpen(Rng rng)
    {
        var m = Mix.Seconds(2.0);
        Synth.Play(m, 0, new Tone { Wave = Wave.Noise, Gate = 0.62, Gain = 0.7, Env = new Adsr(0.55, 0.05, 0.8, 0.2), Filter = FilterMode.BandPass, Cutoff = 250, CutoffEnd = 3200, FilterSeconds = 0.7, Q = 2.2 }, rng);
        Synth.Play(m, 0.1, new Tone { Wave = Wave.Sine, Hz = 300, EndHz = 1200, Gate = 0.55, Gain = 0.18, Env = new Adsr(0.4, 0.1, 0.8, 0.1) }, rng);
        Synth.Play(m, 0.65, new Tone { Wave = Wave.Sine, Hz = 110, EndHz = 55, SweepSeconds = 0.1, Gate = 0.03, Gain = 0.8, Env = new Adsr(0.002, 0.05, 0.7, 0.2) }, rng);
        foreach (var n in new[] { 84, 88, 91, 96 }) Instruments.Play(m, 0.68, Instrument.Glock, n, 0.1, 0.35, rng);
        Sparkle(m, 0.72, 0.8, 12, 0.3, rng);
        new Echo(0.09, 0.3, 0.25).Render(m, m);
        return m;
    }

    /// <summary>Coins: two bright metallic clinks and a smaller third.</summary>
    public static Mix Coins(Rng rng)
    {
        var m = Mix.Seconds(0.55);
        Clink(m, 0, 2637, 1.0, rng);
        Clink(m, 0.07, 3136, 0.9, rng);
        Clink(m, 0.15, 2793, 0.45, rng);
        return m;
    }

    /// <summary>Small item: a two-note rising blip.</summary>
    public static Mix Blip(Rng rng)
    {
        var m = Mix.Seconds(0.22);
        Synth.Play(m, 0, new Tone { Wave = Wave.Pulse, Duty = 0.5, Hz = Pitch.Hz(88), Gate = 0.045, Gain = 0.5, Env = new Adsr(0.002, 0.03, 0.6, 0.02), Filter = FilterMode.LowPass, Cutoff = 4500 }, rng);
        Synth.Play(m, 0.055, new Tone { Wave = Wave.Pulse, Duty = 0.5, Hz = Pitch.Hz(95), Gate = 0.06, Gain = 0.5, Env = new Adsr(0.002, 0.05, 0.4, 0.05), Filter = FilterMode.LowPass, Cutoff = 4500 }, rng);
        return m;
    }

    /// <summary>Crystals: a glassy four-note chime with a shimmer of repeats.</summary>
    public static Mix Crystal(Rng rng)
    {
        var m = Mix.Seconds(1.4);
        int[] notes = [88, 92, 95, 100];
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Pitch.Hz(notes[i]);
            var at = i * 0.06;
            Synth.Play(m, at, new Tone { Wave = Wave.Sine, Hz = hz, Gate = 0.005, Gain = 0.6, Env = new Adsr(0.0015, 0.005, 1, 0.8) }, rng);
            Synth.Play(m, at, new Tone { Wave = Wave.Sine, Hz = hz * 2.01, Gate = 0.003, Gain = 0.2, Env = new Adsr(0.0015, 0.003, 1, 0.35) }, rng);
            Synth.Play(m, at, new Tone { Wave = Wave.Sine, Hz = hz * 3.03, Gate = 0.002, Gain = 0.08, Env = new Adsr(0.0015, 0.002, 1, 0.15) }, rng);
        }
        new Echo(0.11, 0.4, 0.35, 6000).Render(m, m);
        return m;
    }

    /// <summary>Tickets and sun: a paper flutter with a quick high trill that lifts at the end.</summary>
    public static Mix Flutter(Rng rng)
    {
        var m = Mix.Seconds(0.65);
        Synth.Play(m, 0, new Tone { Wave = Wave.Noise, Gate = 0.3, Gain = 0.5, Env = new Adsr(0.03, 0.3, 0.4, 0.15), Filter = FilterMode.BandPass, Cutoff = 2600, Q = 2, TremoloHz = 28, TremoloDepth = 0.9 }, rng);
        for (var i = 0; i < 8; i++)
        {
            var note = i == 7 ? 103 : i % 2 == 0 ? 96 : 98;
            Synth.Play(m, i * 0.04, new Tone { Wave = Wave.Triangle, Hz = Pitch.Hz(note), Gate = i == 7 ? 0.1 : 0.025, Gain = 0.25, Env = new Adsr(0.002, 0.02, 0.6, 0.04) }, rng);
        }
        return m;
    }

    /// <summary>New hero: a brass call (three pick-ups and a long chord), a drum, and a sparkling arpeggio on top.</summary>
    public static Mix HeroFanfare(Rng rng)
    {
        var m = Mix.Seconds(2.4);
        foreach (var at in new[] { 0.0, 0.12, 0.24 })
            foreach (var n in new[] { 67, 71 }) Instruments.Play(m, at, Instrument.Brass, n, 0.07, 0.45, rng);
        foreach (var n in new[] { 60, 72, 76, 79 }) Instruments.Play(m, 0.36, Instrument.Brass, n, 0.9, 0.45, rng);
        Drums.Play(m, 0.36, Drum.Timpani, 0.9, rng);
        Drums.Play(m, 0.36, Drum.Crash, 0.6, rng);
        int[] sparkle = [84, 88, 91, 96, 100];
        for (var i = 0; i < sparkle.Length; i++) Instruments.Play(m, 0.5 + i * 0.08, Instrument.Glock, sparkle[i], 0.1, 0.3, rng);
        new Echo(0.13, 0.25, 0.2).Render(m, m);
        return m;
    }

    /// <summary>Multiplier and statuettes: a chord that swells open, then a bright ping.</summary>
    public static Mix Swell(Rng rng)
    {
        var m = Mix.Seconds(1.5);
        foreach (var n in new[] { 62, 66, 69, 74 })
        {
            Synth.Play(m, 0, new Tone { Wave = Wave.Saw, Hz = Pitch.Hz(n), Gate = 0.85, Gain = 0.22, Env = new Adsr(0.8, 0.05, 1, 0.12), Filter = FilterMode.LowPass, Cutoff = 300, CutoffEnd = 5000, FilterSeconds = 0.9, Q = 1.5 }, rng);
        }
        Synth.Play(m, 0.1, new Tone { Wave = Wave.Sine, Hz = 600, EndHz = 1200, Gate = 0.75, Gain = 0.15, Env = new Adsr(0.6, 0.1, 1, 0.1) }, rng);
        Instruments.Play(m, 0.9, Instrument.Glock, 98, 0.1, 0.6, rng);
        Instruments.Play(m, 0.9, Instrument.Glock, 93, 0.1, 0.4, rng);
        return m;
    }

    /// <summary>Level-up: a fast chip arpeggio up two octaves that rings out on a bell.</summary>
    public static Mix LevelUp(Rng rng)
    {
        var m = Mix.Seconds(1.3);
        int[] notes = [72, 76, 79, 84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
            Instruments.Play(m, i * 0.055, Instrument.ChipLead, notes[i], 0.06, 0.5, rng);
        Instruments.Play(m, notes.Length * 0.055, Instrument.Glock, 96, 0.1, 0.6, rng);
        Sparkle(m, 0.42, 0.35, 5, 0.2, rng);
        new Echo(0.11, 0.3, 0.3).Render(m, m);
        return m;
    }

    /// <summary>Pass: a bright synth run, two stabs and a long chord under a little bell tune.</summary>
    public static Mix PassFanfare(Rng rng)
    {
        var m = Mix.Seconds(2.1);
        int[] run = [74, 78, 81];
        for (var i = 0; i < run.Length; i++) Instruments.Play(m, i * 0.08, Instrument.SoftLead, run[i], 0.07, 0.5, rng);
        foreach (var at in new[] { 0.3, 0.45 })
        {
            foreach (var n in new[] { 69, 74, 78 }) Instruments.Play(m, at, Instrument.SoftLead, n, 0.06, 0.4, rng);
            Drums.Play(m, at, Drum.Kick, 0.7, rng);
            Drums.Play(m, at, Drum.Clap, 0.5, rng);
        }
        foreach (var n in new[] { 74, 78, 81, 86 }) Instruments.Play(m, 0.6, Instrument.SoftLead, n, 0.75, 0.4, rng);
        Drums.Play(m, 0.6, Drum.Kick, 0.9, rng);
        Drums.Play(m, 0.6, Drum.Crash, 0.6, rng);
        int[] bells = [90, 93, 98];
        for (var i = 0; i < bells.Length; i++) Instruments.Play(m, 0.7 + i * 0.12, Instrument.Glock, bells[i], 0.1, 0.35, rng);
        return m;
    }

    /// <summary>Pass level bought: a coin clink and a two-note bell rising a fifth.</summary>
    public static Mix PassLevel(Rng rng)
    {
        var m = Mix.Seconds(0.9);
        Clink(m, 0, 2637, 0.6, rng);
        Instruments.Play(m, 0.02, Instrument.Glock, 81, 0.1, 0.6, rng);
        Instruments.Play(m, 0.12, Instrument.Glock, 88, 0.1, 0.7, rng);
        foreach (var n in new[] { 69, 73, 76 }) Instruments.Play(m, 0.1, Instrument.Organ, n, 0.3, 0.25, rng);
        return m;
    }

    /// <summary>Hero selected: a low pluck answered by two marimba notes, confident and short.</summary>
    public static Mix HeroSelected(Rng rng)
    {
        var m = Mix.Seconds(0.7);
        Instruments.Play(m, 0, Instrument.BassPluck, 43, 0.12, 0.7, rng);
        Instruments.Play(m, 0.0, Instrument.Marimba, 74, 0.1, 0.5, rng);
        Instruments.Play(m, 0.09, Instrument.Marimba, 79, 0.1, 0.6, rng);
        Instruments.Play(m, 0.09, Instrument.Glock, 91, 0.1, 0.2, rng);
        return m;
    }

    /// <summary>Match panel closed: a soft falling whoosh and glide.</summary>
    public static Mix PanelClosed(Rng rng)
    {
        var m = Mix.Seconds(0.5);
        Synth.Play(m, 0, new Tone { Wave = Wave.Noise, Gate = 0.25, Gain = 0.45, Env = new Adsr(0.05, 0.1, 0.6, 0.12), Filter = FilterMode.BandPass, Cutoff = 2500, CutoffEnd = 400, FilterSeconds = 0.35, Q = 1.8 }, rng);
        Synth.Play(m, 0, new Tone { Wave = Wave.Sine, Hz = 520, EndHz = 260, Gate = 0.2, Gain = 0.3, Env = new Adsr(0.01, 0.1, 0.5, 0.1) }, rng);
        return m;
    }

    /// <summary>Batch won: a marimba run up into a warm chord with a bell on top.</summary>
    public static Mix BatchWon(Rng rng)
    {
        var m = Mix.Seconds(1.5);
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++) Instruments.Play(m, i * 0.1, Instrument.Marimba, run[i], 0.1, 0.6, rng);
        Instruments.Play(m, 0.3, Instrument.Marimba, 84, 0.1, 0.7, rng);
        foreach (var n in new[] { 60, 64, 67, 72 }) Instruments.Play(m, 0.3, Instrument.EPiano, n, 0.7, 0.35, rng);
        Instruments.Play(m, 0.3, Instrument.Glock, 96, 0.1, 0.3, rng);
        new Echo(0.1, 0.25, 0.2).Render(m, m);
        return m;
    }

    /// <summary>Batch lost: a gentle falling line on a soft flute over a warm chord, no harshness.</summary>
    public static Mix BatchLost(Rng rng)
    {
        var m = Mix.Seconds(1.7);
        int[] fall = [76, 74, 72];
        for (var i = 0; i < fall.Length; i++) Instruments.Play(m, i * 0.22, Instrument.Flute, fall[i], 0.18, 0.5, rng);
        Instruments.Play(m, 0.66, Instrument.Flute, 69, 0.6, 0.5, rng);
        foreach (var n in new[] { 53, 57, 60 }) Instruments.Play(m, 0.6, Instrument.Organ, n, 0.7, 0.25, rng);
        return m;
    }

    /// <summary>Back: a short soft downward blip.</summary>
    public static Mix Back(Rng rng)
    {
        var m = Mix.Seconds(0.12);
        Synth.Play(m, 0, new Tone { Wave = Wave.Sine, Hz = 900, EndHz = 600, SweepSeconds = 0.05, Gate = 0.04, Gain = 0.8, Env = new Adsr(0.002, 0.03, 0.5, 0.04) }, rng);
        Synth.Play(m, 0, new Tone { Wave = Wave.Triangle, Hz = 1800, EndHz = 1200, SweepSeconds = 0.05, Gate = 0.02, Gain = 0.15, Env = new Adsr(0.002, 0.02, 0.3, 0.02) }, rng);
        return m;
    }

    /// <summary>Tokens counting: a tiny high tick, short enough to repeat many times a second.</summary>
    public static Mix TokenTick(Rng rng)
    {
        var m = Mix.Seconds(0.05);
        Synth.Play(m, 0, new Tone { Wave = Wave.Sine, Hz = 2400, Gate = 0.002, Gain = 0.8, Env = new Adsr(0.0015, 0.002, 1, 0.03) }, rng);
        Synth.Play(m, 0, new Tone { Wave = Wave.Sine, Hz = 4800, Gate = 0.001, Gain = 0.15, Env = new Adsr(0.0015, 0.001, 1, 0.012) }, rng);
        return m;
    }

    /// <summary>Trophies counting: a small metallic tick, lower and brighter-edged than the token tick.</summary>
    public static Mix TrophyTick(Rng rng)
    {
        var m = Mix.Seconds(0.08);
        Synth.Play(m, 0, new Tone { Wave = Wave.Sine, Hz = 1568, Gate = 0.002, Gain = 0.7, Env = new Adsr(0.0015, 0.002, 1, 0.055) }, rng);
        Synth.Play(m, 0, new Tone { Wave = Wave.Sine, Hz = 1568 * 2.76, Gate = 0.002, Gain = 0.25, Env = new Adsr(0.0015, 0.002, 1, 0.025) }, rng);
        Synth.Play(m, 0, new Tone { Wave = Wave.Noise, Gate = 0.001, Gain = 0.12, Env = new Adsr(0.0015, 0.001, 1, 0.004), Filter = FilterMode.HighPass, Cutoff = 5000 }, rng);
        return m;
    }

    /// <summary>Power points counting: a short electric upward chirp.</summary>
    public static Mix PowerTick(Rng rng)
    {
        var m = Mix.Seconds(0.08);
        Synth.Play(m, 0, new Tone { Wave = Wave.Pulse, Duty = 0.3, Hz = 880, EndHz = 1320, SweepSeconds = 0.04, Gate = 0.03, Gain = 0.6, Env = new Adsr(0.0015, 0.03, 0.3, 0.03), Filter = FilterMode.LowPass, Cutoff = 3500 }, rng);
        return m;
    }

    /// <summary>A metallic hit: a few inharmonic partials that die quickly, and a tick of noise.</summary>
    public static void Clink(Mix m, double at, double hz, double gain, Rng rng)
    {
        Synth.Play(m, at, new Tone { Wave = Wave.Sine, Hz = hz, Gate = 0.002, Gain = 0.6 * gain, Env = new Adsr(0.0015, 0.002, 1, 0.18) }, rng);
        Synth.Play(m, at, new Tone { Wave = Wave.Sine, Hz = hz * 1.47, Gate = 0.002, Gain = 0.3 * gain, Env = new Adsr(0.0015, 0.002, 1, 0.1) }, rng);
        Synth.Play(m, at, new Tone { Wave = Wave.Sine, Hz = hz * 2.09, Gate = 0.002, Gain = 0.2 * gain, Env = new Adsr(0.0015, 0.002, 1, 0.06) }, rng);
        Synth.Play(m, at, new Tone { Wave = Wave.Noise, Gate = 0.001, Gain = 0.2 * gain, Env = new Adsr(0.0015, 0.001, 1, 0.004), Filter = FilterMode.HighPass, Cutoff = 6000 }, rng);
    }

    /// <summary>Random high bell pings from a pentatonic set, scattered over a span of time.</summary>
    public static void Sparkle(Mix m, double from, double span, int count, double gain, Rng rng)
    {
        int[] notes = [91, 93, 96, 98, 100, 103];
        for (var i = 0; i < count; i++)
        {
            var at = from + span * i / count + rng.NextDouble() * span / count;
            var fade = 1 - 0.6 * i / count;
            Instruments.Play(m, at, Instrument.Glock, rng.Pick(notes), 0.05, gain * fade, rng);
        }
    }
}
