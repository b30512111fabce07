/*
 * Turns a Song's settings into a finished stereo mix in three stages: Write fills a Score, Mixdown
 * plays it into samples, and Master sets the level. Write lays down the lead first, then chords
 * and counter line, bass and drums, all placed through one Plan, which gives the bar count, step
 * length and chord of each bar. The parts are text patterns with one character per step, where a
 * '-' lengthens the note before it. Lead and drums share one random generator, so the order in
 * which they run is part of the result.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>
/// Writes and renders a song as a seamless loop. The loop is a whole number of bars of whole sixteenths
/// (in frames), and it is rendered circularly: notes, echoes and the limiter run on past the end into the
/// start, so the loop is exactly what the middle of the piece played over and over would be, and its last
/// sample leads into its first like any other two.
/// </summary>
internal static class Composer
{
    private const double MusicRms = 0.11;

    /// <summary>
    /// The mix that Mixdown creates is the one returned, altered in place by Master, so the caller
    /// owns it and has to dispose it.
    /// </summary>
    public static Mix Render(Song song) => Master(Mixdown(Write(song)));

    /// <summary>Every note and hit of one loop.</summary>
    public static Score Write(Song song)
    {
        var plan = new Plan(song);
        // Seeded from the song alone, so a song renders the same way each time. The melody gets a
        // generator of its own, so draws made inside it do not shift the variations taken from
        // this one.
        var rng = new Rng((ulong)song.Seed * 7919 + 17);
        var score = new Score(plan.Frames, plan.StepSeconds, song.LeadEcho, (ulong)song.Seed * 104729 + 3);
        foreach (var note in Melody.Write(song, plan, new Rng((ulong)song.Seed)))
        {
            // A note sounds for nine tenths of its steps, which leaves a gap before the next, but
            // for no less than 0.05 s: one step of 0.125 s gives 0.1125 s.
            var gate = Math.Max(0.05, note.Steps * plan.StepSeconds * 0.9);
            var velocity = song.LeadLevel * (note.Step % 4 == 0 ? 1.0 : 0.88) * (0.94 + 0.06 * rng.NextDouble());
            score.Note(plan.Onset(note.Bar, note.Step), song.Lead, note.Midi, gate, velocity, lead: true);
        }
        Harmony(song, plan, score);
        BassLine(song, plan, score);
        // Percussion goes on with the generator the lead has already drawn from once per note, so
        // a melody with one note more also changes the drum velocities.
        Percussion(song, plan, score, rng);
        return score;
    }

    /// <summary>
    /// The score played into stereo with the lead's echo, before levelling. One pass makes the loop itself
    /// (circular); more passes play the loop that many times in a row, as a plain recording would.
    /// </summary>
    public static Mix Mixdown(Score score, int passes = 1)
    {
        // Only a single pass may wrap round. With several passes the tail of each falls into the
        // next, and wrapping the last one would put an ending into the opening.
        var circular = passes == 1;
        var main = new Mix(score.Frames * passes, 2, circular);
        using var lead = new Mix(score.Frames * passes, 2, circular);
        for (var pass = 0; pass < passes; pass++) score.Perform(main, lead, pass * score.Frames);
        // Echo adds only the repeats to main, so the dry lead has to be added separately below.
        // The delay is three steps, 0.375 s when a step is 0.125 s, and the bouncing between sides
        // works because lead has two channels.
        new Echo(3 * score.StepSeconds, 0.33, score.LeadEcho, 3500, pingPong: true).Render(lead, main);
        main.AddMix(lead);
        return main;
    }

    private static Mix Master(Mix mix)
    {
        var rms = mix.Rms();
        // A silent mix has an average of 0 and is left alone, as the division would fail to give a
        // usable factor. An average of 0.22 is scaled by 0.5. This comes before the limiter, whose
        // threshold is a fixed level.
        if (rms > 0) mix.Scale((float)(MusicRms / rms));
        SoftLimiter.Apply(mix, threshold: 0.55);
        return mix;
    }

    private static void Harmony(Song song, Plan plan, Score score)
    {
        // The counter line plays only in bars whose section melody is listed here; an empty list
        // means no counter line at all.
        var counterSections = song.CounterIn.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var bar = 0; bar < plan.Bars; bar++)
        {
            var chord = plan.Chord(bar);
            // With a tonic of 60 and no shift the floor is 48, an octave under the tonic, while
            // the counter line's floor of 72 keeps it above the chords.
            PlayPattern(song.ChordPattern, song.Chords, Voicing(song, chord, song.Tonic - 12 + song.ChordShift), song.ChordLevel, bar, plan, score, -0.3f);
            if (song.Counter != Instrument.None && counterSections.Contains(plan.SectionMelody(bar)))
                PlayPattern(song.CounterPattern, song.Counter, Voicing(song, chord, song.Tonic + 12), song.CounterLevel, bar, plan, score, 0.35f);
        }
    }

    private static void PlayPattern(string pattern, Instrument instrument, int[] notes, double level, int bar, Plan plan, Score score, float pan)
    {
        // Starts again at 0 in each bar, so every bar's arpeggio begins on its lowest note.
        var arp = 0;
        for (var step = 0; step < pattern.Length && step < plan.StepsPerBar; step++)
        {
            var symbol = pattern[step];
            // Holds and rests strike nothing; Hold has already counted the '-' characters into the
            // note before them.
            if (symbol != 'c' && symbol != 'a') continue;
            var gate = Hold(pattern, step) * plan.StepSeconds * 0.9;
            var velocity = level * (step % 4 == 0 ? 1.0 : 0.85);
            var frame = plan.Onset(bar, step);
            if (symbol == 'c')
            {
                for (var i = 0; i < notes.Length; i++)
                    score.Note(frame, instrument, notes[i], gate, velocity, pan + 0.3f * i);
            }
            else
            {
                // The lowest note is repeated an octave up to close the figure: 48, 52, 55 becomes
                // 48, 52, 55, 60, and then it starts over.
                var up = notes.Concat([notes[0] + 12]).ToArray();
                score.Note(frame, instrument, up[arp % up.Length], gate, velocity * 1.2, pan + 0.15f * (arp % up.Length));
                arp++;
            }
        }
    }

    private static void BassLine(Song song, Plan plan, Score score)
    {
        for (var bar = 0; bar < plan.Bars; bar++)
        {
            var chord = plan.Chord(bar);
            // The last bar looks ahead to bar 0, so its approach note leads into the start of the
            // loop.
            var next = plan.Chord((bar + 1) % plan.Bars);
            // The root lands in 38 to 49. The third and fifth are then folded from the root
            // upwards, so they never sound below it.
            var root = Fold(Pitch.Degree(song.Tonic, song.Scale, chord), 38);
            for (var step = 0; step < song.BassPattern.Length && step < plan.StepsPerBar; step++)
            {
                int note;
                switch (song.BassPattern[step])
                {
                    case 'R': note = root; break;
                    case 'O': note = root + 12; break;
                    case '3': note = Fold(Pitch.Degree(song.Tonic, song.Scale, chord + 2), root); break;
                    case '5': note = Fold(Pitch.Degree(song.Tonic, song.Scale, chord + 4), root); break;
                    case 'A':
                        // The approach note is the scale degree below the next root, folded to
                        // within about half an octave of where that root will be played: for a
                        // target of 48 the window is 42 to 53, and a B becomes 47.
                        var target = Fold(Pitch.Degree(song.Tonic, song.Scale, next), 38);
                        note = Fold(Pitch.Degree(song.Tonic, song.Scale, next - 1), target - 6);
                        break;
                    // Continues the step loop, not just the switch, so a hold or rest never
                    // reaches the Note call with no pitch set.
                    default: continue;
                }
                var gate = Hold(song.BassPattern, step) * plan.StepSeconds * 0.85;
                var velocity = song.BassLevel * (step % 4 == 0 ? 1.0 : 0.85);
                score.Note(plan.Onset(bar, step), song.Bass, note, gate, velocity);
            }
        }
    }

    private static void Percussion(Song song, Plan plan, Score score, Rng rng)
    {
        var level = song.DrumLevel;
        for (var bar = 0; bar < plan.Bars; bar++)
        {
            // In the last bar a non-empty fill replaces kick, snare, clap and rim; hats and shaker
            // play on through it.
            var fill = bar == plan.Bars - 1 && song.Fill.Length > 0;
            if (fill)
            {
                for (var step = 0; step < song.Fill.Length && step < plan.StepsPerBar; step++)
                {
                    Drum? drum = song.Fill[step] switch
                    {
                        'k' => Drum.Kick,
                        's' => Drum.Snare,
                        'c' => Drum.Clap,
                        't' => Drum.TomHigh,
                        'm' => Drum.TomMid,
                        'f' => Drum.TomLow,
                        _ => null,
                    };
                    if (drum is { } d)
                        score.Drum(plan.Onset(bar, step), d, level * 0.8, d switch { Drum.TomHigh => 0.3f, Drum.TomLow => -0.3f, _ => 0f });
                }
            }
            else
            {
                Lane(song.Kick, Drum.Kick, 0.8, 0f);
                Lane(song.Snare, Drum.Snare, 0.55, 0.05f);
                Lane(song.Clap, Drum.Clap, 0.45, -0.1f);
                Lane(song.Rim, Drum.Rim, 0.45, -0.25f);
            }
            Lane(song.Hat, Drum.HatClosed, 0.5, 0.35f);
            Lane(song.OpenHat, Drum.HatOpen, 0.4, 0.35f);
            Lane(song.Shaker, Drum.Shaker, 0.55, -0.35f);
            if (bar == 0 && song.CrashOnTop) score.Drum(plan.Onset(0, 0), Drum.Crash, level * 0.45, 0.2f);

            // Reads the current bar from the enclosing loop. Each struck step draws one number
            // from the shared generator, so reordering the Lane calls or adding a hit changes the
            // velocities of later hits.
            void Lane(string pattern, Drum drum, double weight, float pan)
            {
                for (var step = 0; step < pattern.Length && step < plan.StepsPerBar; step++)
                {
                    var symbol = pattern[step];
                    if (symbol != 'x' && symbol != 'X') continue;
                    var accent = symbol == 'X' ? 1.0 : 0.7;
                    score.Drum(plan.Onset(bar, step), drum, level * weight * accent * (0.92 + 0.08 * rng.NextDouble()), pan);
                }
            }
        }
    }

    /// <summary>The chord's notes (three, or four with sevenths) folded into the octave above <paramref name="floor"/>.</summary>
    private static int[] Voicing(Song song, int chord, int floor)
    {
        var count = song.Sevenths ? 4 : 3;
        var notes = new int[count];
        // The window starts four semitones under the given floor: 48 gives 44 to 55. Folding each
        // note by itself yields inversions, so the sort is needed for arpeggios to climb and for
        // panning to spread from the lowest note.
        for (var i = 0; i < count; i++) notes[i] = Fold(Pitch.Degree(song.Tonic, song.Scale, chord + 2 * i), floor - 4);
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The same pitch class in [floor, floor + 12).</summary>
    private static int Fold(int midi, int floor)
    {
        while (midi < floor) midi += 12;
        while (midi >= floor + 12) midi -= 12;
        // At most one of the loops has run: with a floor of 38, 61 comes down to 49 and 50 to 38.
        return midi;
    }

    /// <summary>Sixteenths a struck note lasts: itself plus the holds after it.</summary>
    public static int Hold(string pattern, int step)
    {
        // Counting starts with the struck step, so "c--a" gives 3 at step 0. It stops at the
        // pattern's end, so no hold reaches into the next bar.
        var n = 1;
        while (step + n < pattern.Length && pattern[step + n] == '-') n++;
        return n;
    }
}
