namespace Chestlight.Desktop.Sound;

/// <summary>
/// One looping piece: key, tempo, form (sections of chords, one chord per bar) and the one-bar patterns its
/// parts repeat. Pattern letters, one per sixteenth:
/// chords 'c' strike, 'a' next arpeggio note, '-' hold, '.' rest;
/// bass 'R' root, '3' third, '5' fifth, 'O' root an octave up, 'A' a step leading into the next bar's root;
/// drums 'X' accent, 'x' hit, '.' rest; fill 'k' kick, 's' snare, 'c' clap, 't' 'm' 'f' high, mid and low toms.
/// </summary>
internal sealed record Song
{
    public required int Number { get; init; }
    public required string Title { get; init; }
    public required int Seed { get; init; }

    /// <summary>The tonic in the melody's octave (MIDI note).</summary>
    public required int Tonic { get; init; }

    public int[] Scale { get; init; } = Pitch.Major;
    public required double Bpm { get; init; }
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>Lateness of the swung sixteenths, as a share of a sixteenth.</summary>
    public double Swing { get; init; }

    /// <summary>1 swings every other sixteenth; 2 swings the off-beat eighths.</summary>
    public int SwingEvery { get; init; } = 1;

    /// <summary>Sections in order: chord degrees in roman numerals (one per bar) and a melody name; sections with the same melody name share their tune.</summary>
    public required (string Chords, string Melody)[] Sections { get; init; }

    public bool Sevenths { get; init; }

    public required Instrument Lead { get; init; }
    public double LeadLevel { get; init; } = 0.3;
    public double LeadEcho { get; init; } = 0.22;

    /// <summary>Two-bar rhythms the tune is made of: 'x' a note, '-' held, '.' rest.</summary>
    public required string[] Rhythms { get; init; }

    /// <summary>Two-bar rhythms that close a section; they end on a long note.</summary>
    public required string[] Cadences { get; init; }

    public required Instrument Chords { get; init; }
    public required string ChordPattern { get; init; }
    public double ChordLevel { get; init; } = 0.12;

    /// <summary>Semitones the chords sit above their usual place an octave under the tonic.</summary>
    public int ChordShift { get; init; }

    /// <summary>Bars with a second part answering the tune (sections named here), or none.</summary>
    public Instrument Counter { get; init; }
    public string CounterPattern { get; init; } = "";
    public string CounterIn { get; init; } = "";
    public double CounterLevel { get; init; } = 0.12;

    public required Instrument Bass { get; init; }
    public required string BassPattern { get; init; }
    public double BassLevel { get; init; } = 0.28;

    public string Kick { get; init; } = "";
    public string Snare { get; init; } = "";
    public string Clap { get; init; } = "";
    public string Hat { get; init; } = "";
    public string OpenHat { get; init; } = "";
    public string Shaker { get; init; } = "";
    public string Rim { get; init; } = "";

    /// <summary>Replaces the snare, clap and rim in the last bar of the loop.</summary>
    public string Fill { get; init; } = "";

    public double DrumLevel { get; init; } = 0.5;
    public bool CrashOnTop { get; init; } = true;
}
