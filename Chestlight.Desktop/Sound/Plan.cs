/*
 * Flattens a song's sections into one chord and one melody name per bar, and converts bar and step
 * positions into sample frames. The constructor does the parsing, so an unknown numeral throws
 * there; Sections splits the same text the same way, which keeps its bar runs aligned with Chord.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>A song's bars laid out in time: chords per bar and the frame of every sixteenth.</summary>
internal sealed class Plan
{
    private readonly int[] chords;
    private readonly string[] melodies;
    private readonly Song song;

    public Plan(Song song)
    {
        this.song = song;
        var chordList = new List<int>();
        var melodyList = new List<string>();
        foreach (var (chordText, melody) in song.Sections)
        {
            foreach (var numeral in chordText.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                chordList.Add(Numeral(numeral));
                melodyList.Add(melody);
            }
        }
        chords = [.. chordList];
        melodies = [.. melodyList];
        StepsPerBar = song.BeatsPerBar * 4;
        // Rounded once to whole frames, and the other timings derive from it, so steps and loop
        // length agree exactly. At 120 bpm, 5512.5 becomes 5512.
        StepFrames = (int)Math.Round(Mix.Rate * 60.0 / (song.Bpm * 4));
    }

    public int Bars => chords.Length;
    public int StepsPerBar { get; }
    public int StepFrames { get; }
    public int Frames => StepFrames * StepsPerBar * Bars;
    public double StepSeconds => StepFrames / (double)Mix.Rate;

    public int Chord(int bar) => chords[bar];

    public string SectionMelody(int bar) => melodies[bar];

    /// <summary>The sections as runs of bars: first bar, bar count, melody name.</summary>
    public IEnumerable<(int First, int Count, string Melody)> Sections()
    {
        var first = 0;
        foreach (var (chordText, melody) in song.Sections)
        {
            var count = chordText.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            yield return (first, count, melody);
            first += count;
        }
    }

    public int Onset(int bar, int step)
    {
        // Steps past the bar carry over: with 16 steps per bar, step 18 is step 2 of the next bar.
        // The frame is not wrapped at the loop's end.
        bar += step / StepsPerBar;
        step %= StepsPerBar;
        var frame = (bar * StepsPerBar + step) * StepFrames;
        var swung = song.SwingEvery == 2 ? step % 4 == 2 : step % 2 == 1;
        // With SwingEvery 2 the delay doubles: a swing of 0.25 at 5512 frames per step adds 2756.
        if (swung) frame += (int)Math.Round(song.Swing * StepFrames * song.SwingEvery);
        return frame;
    }

    /// <summary>Degree (0 = tonic) of a roman numeral; case and accidentals are ignored, the scale decides them.</summary>
    public static int Numeral(string text)
    {
        // "bVII" gives 6 and "vi" gives 5, but a suffix as in "V7" is rejected.
        var core = text.Trim('b', '#').ToUpperInvariant();
        return core switch
        {
            "I" => 0,
            "II" => 1,
            "III" => 2,
            "IV" => 3,
            "V" => 4,
            "VI" => 5,
            "VII" => 6,
            _ => throw new ArgumentException($"Unknown chord numeral '{text}'", nameof(text)),
        };
    }
}
