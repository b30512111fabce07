/*
 * Turns a song's chord plan into timed MIDI notes, working in scale degrees until the final
 * conversion. Write has Section compose a tune when a melody name first appears and reuses the
 * stored degrees afterwards; Section joins phrases from Phrase, which chooses degrees through
 * Leap, Nearest or a stepwise walk. The last degree passes from phrase to phrase and section to
 * section, so the line carries on. One Rng feeds all choices, so adding or reordering a draw
 * changes the notes after it.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>
/// Writes a song's tune: each section states a two-bar idea, repeats it fitted to the new chords, answers it
/// with a varied ending, and closes on a cadence. Notes on the beat are chord notes; notes between beats
/// move by step, so the line sings instead of jumping about.
/// </summary>
internal static class Melody
{
    public readonly record struct Note(int Bar, int Step, int Steps, int Midi);

    /// <summary>
    /// Limits of the tune in scale degrees, 0 being the tonic. They span twelve neighbouring
    /// degrees, more than a full cycle of seven, so a root can be found for any chord.
    /// </summary>
    private const int Low = -2;
    private const int High = 9;

    public static List<Note> Write(Song song, Plan plan, Rng rng)
    {
        var notes = new List<Note>();
        var written = new Dictionary<string, List<(int Bar, int Step, int Steps, int Degree)>>();
        var previous = 2;
        foreach (var (first, count, name) in plan.Sections())
        {
            if (!written.TryGetValue(name, out var section))
            {
                section = Section(song, plan, first, count, rng, ref previous);
                written[name] = section;
            }
            foreach (var n in section)
            {
                // Drops the overhang when a reused tune is longer than this section, or when an
                // odd bar count lets the last phrase run a bar over. A section longer than its
                // stored tune is silent after the tune ends.
                if (n.Bar >= count) continue;
                var bar = first + n.Bar;
                // The stored degrees fit the chords of the section they were written for, so beat
                // notes are fitted again to this bar's chord.
                var degree = n.Step % 4 == 0 ? Snap(song, n.Degree, plan.Chord(bar)) : n.Degree;
                notes.Add(new Note(bar, n.Step, n.Steps, Pitch.Degree(song.Tonic, song.Scale, degree)));
                previous = degree;
            }
        }
        return notes;
    }

    /// <summary>One section's notes in degrees, bars counted from the section's first bar.</summary>
    private static List<(int Bar, int Step, int Steps, int Degree)> Section(Song song, Plan plan, int first, int count, Rng rng, ref int previous)
    {
        var result = new List<(int, int, int, int)>();
        var phrases = (count + 1) / 2;
        var rhythm = rng.Pick(song.Rhythms);
        List<(int Step, int Steps, int Degree)>? idea = null;
        for (var p = 0; p < phrases; p++)
        {
            var bar = first + p * 2;
            List<(int Step, int Steps, int Degree)> phrase;
            // Eight bars give four phrases: idea, repeat with a new tail, plain repeat, cadence. A
            // section of one or two bars has only the idea.
            if (p == phrases - 1 && phrases > 1)
            {
                phrase = Phrase(song, plan, bar, rng.Pick(song.Cadences), rng, previous, cadence: true);
            }
            else if (idea == null)
            {
                phrase = idea = Phrase(song, plan, bar, rhythm, rng, previous, cadence: false);
            }
            else
            {
                // The idea again, fitted to these chords; every other time with a new ending.
                phrase = [.. idea.Select(n => (n.Step, n.Steps, n.Step % 4 == 0 ? Snap(song, n.Degree, plan.Chord(bar + n.Step / plan.StepsPerBar)) : n.Degree))];
                if (p % 2 == 1)
                {
                    // Of 7 notes, 4 stay and onsets 4 to 6 are written anew; sharing the idea's
                    // rhythm makes note count and onset index agree.
                    var keep = Math.Max(1, phrase.Count * 2 / 3);
                    var tail = Phrase(song, plan, bar, rhythm, rng, phrase[keep - 1].Item3, cadence: false, fromOnset: keep);
                    phrase = [.. phrase.Take(keep), .. tail];
                }
            }
            foreach (var n in phrase) result.Add((p * 2 + n.Step / plan.StepsPerBar, n.Step % plan.StepsPerBar, n.Steps, n.Degree));
            if (phrase.Count > 0) previous = phrase[^1].Degree;
        }
        return result;
    }

    /// <summary>A phrase on a rhythm, from its <paramref name="fromOnset"/>-th note on, continuing from <paramref name="previous"/>.</summary>
    private static List<(int Step, int Steps, int Degree)> Phrase(Song song, Plan plan, int bar, string rhythm, Rng rng, int previous, bool cadence, int fromOnset = 0)
    {
        var onsets = new List<(int Step, int Steps)>();
        var length = Math.Min(rhythm.Length, plan.StepsPerBar * 2);
        for (var s = 0; s < length; s++)
            if (rhythm[s] == 'x') onsets.Add((s, Composer.Hold(rhythm, s)));

        var phrase = new List<(int, int, int)>();
        var degree = previous;
        var direction = rng.Chance(0.5) ? 1 : -1;
        for (var i = fromOnset; i < onsets.Count; i++)
        {
            var (step, steps) = onsets[i];
            // An odd bar count lets a phrase reach past its section, and at the song's end past
            // the last bar, so the lookup is clamped.
            var chord = plan.Chord(Math.Min(bar + step / plan.StepsPerBar, plan.Bars - 1));
            var last = i == onsets.Count - 1;
            if (cadence && last)
                degree = Nearest(song, degree, chord, rootOnly: true);
            else if (step % 4 == 0 || i == 0)
                degree = Leap(song, degree, chord, rng);
            else
            {
                var move = rng.NextDouble() switch { < 0.7 => 1, < 0.88 => 2, _ => 0 };
                if (rng.Chance(0.25)) direction = -direction;
                degree += direction * move;
            }
            // The walk moves at most two degrees, so one correction is enough: 9 + 2 = 11 returns
            // to 9 and the line turns downward.
            if (degree > High) { degree -= 2; direction = -1; }
            if (degree < Low) { degree += 2; direction = 1; }
            phrase.Add((step, steps, degree));
        }
        return phrase;
    }

    private static bool IsChordTone(Song song, int degree, int chord)
    {
        // C#'s % keeps the sign, hence the added 7: degree -1 over chord 4 gives -5, then 2, which
        // is the third.
        var d = ((degree - chord) % 7 + 7) % 7;
        return d == 0 || d == 2 || d == 4 || (song.Sevenths && d == 6);
    }

    /// <summary>A chord note a small step or leap away, chosen by weight.</summary>
    private static int Leap(Song song, int from, int chord, Rng rng)
    {
        var candidates = new List<(int Degree, double Weight)>();
        for (var d = Low; d <= High; d++)
        {
            if (!IsChordTone(song, d, chord)) continue;
            var distance = Math.Abs(d - from);
            // Mostly small moves, now and then a leap, never more than an octave.
            var weight = distance switch { 0 => 0.8, <= 2 => 3.0, <= 4 => 1.2, <= 7 => 0.15, _ => 0 };
            if (weight > 0) candidates.Add((d, weight));
        }
        var total = candidates.Sum(c => c.Weight);
        // From degree 2 over chord 0 without sevenths, degrees 0, 2, 4, 7 and 9 weigh 3, 0.8, 3,
        // 0.15 and 0.15, so pick starts below 7.1.
        var pick = rng.NextDouble() * total;
        foreach (var (degree, weight) in candidates)
        {
            pick -= weight;
            if (pick <= 0) return degree;
        }
        // Catches a rounding remainder that keeps pick just above zero.
        return candidates[^1].Degree;
    }

    private static int Snap(Song song, int degree, int chord) => IsChordTone(song, degree, chord) ? degree : Nearest(song, degree, chord, rootOnly: false);

    private static int Nearest(Song song, int degree, int chord, bool rootOnly)
    {
        var best = degree;
        var bestDistance = int.MaxValue;
        for (var d = Low; d <= High; d++)
        {
            var ok = rootOnly ? ((d - chord) % 7 + 7) % 7 == 0 : IsChordTone(song, d, chord);
            if (!ok) continue;
            // Doubling makes room for a 1 that settles ties upward: from 3 over chord 0, degree 4
            // scores 2 and degree 2 scores 3.
            var distance = Math.Abs(d - degree) * 2 + (d > degree ? 0 : 1);
            if (distance < bestDistance)
            {
                best = d;
                bestDistance = distance;
            }
        }
        return best;
    }
}
