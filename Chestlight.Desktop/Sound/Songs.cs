/*
 * Holds the tracks purely as data: no method runs here, and each field fills in one Song with
 * tempo, chord progressions, instruments and step patterns. The patterns are strings written at
 * four steps per beat, so a one-bar pattern has 16 characters, or 12 in the three-beat waltz, and
 * each lead rhythm or cadence spans two bars. Every section pairs a chord progression with a
 * letter, and CounterIn uses the same letters. The array at the end gathers the tracks and depends
 * on being declared after them.
 */
namespace Chestlight.Desktop.Sound;

/// <summary>The menu tracks (18 to 24) and the match-result loop (3): each its own key, tempo and band.</summary>
internal static class Songs
{
    /// <summary>
    /// At 116 beats a minute and four steps per beat, one step lasts 60 / 116 / 4, about 0.129
    /// seconds. The CounterIn value "b" matches the letter of the second section, so renaming that
    /// section means changing both. Keep one-bar patterns at 16 characters and Rhythms and Cadences
    /// at 32 when editing.
    /// </summary>
    public static readonly Song SunnySquare = new()
    {
        Number = 18, Title = "sunny-square", Seed = 1801, Tonic = 72, Bpm = 116,
        Sections = [("I V vi IV I V IV V", "a"), ("vi IV I V vi IV ii V", "b")],
        Lead = Instrument.Pluck, LeadLevel = 0.34,
        Rhythms = ["x-x-x.x-x---x.x.x-x-x.x-x-------", "x.x.x-x-x---..x.x-x-x.x.x---x---"],
        Cadences = ["x-x-x-x-x-------x---x-----------", "x.x.x---x---x---x---------------"],
        Chords = Instrument.EPiano, ChordPattern = "..c-..c-..c-..c-", ChordLevel = 0.13,
        Counter = Instrument.Glock, CounterPattern = "a...a...a...a.a.", CounterIn = "b", CounterLevel = 0.1,
        Bass = Instrument.BassPluck, BassPattern = "R-..R.5.R-..O.5.",
        Kick = "x.......x.x.....", Snare = "....x.......x...", Hat = "x.x.x.x.x.x.x.x.",
        Fill = "k...s...k.s.ssss",
    };

    /// <summary>
    /// The open hat stands on steps 3, 7, 11 and 15 and the kick on 1, 5, 9 and 13, so each hat
    /// falls midway between two kicks. No counter line is set, so neither section letter is
    /// referred to from elsewhere in this track.
    /// </summary>
    public static readonly Song Hopscotch = new()
    {
        Number = 19, Title = "hopscotch", Seed = 1907, Tonic = 65, Bpm = 132,
        Sections = [("I vi IV V I vi IV V", "a"), ("IV V iii vi ii V I V", "b")],
        Lead = Instrument.ChipLead, LeadLevel = 0.3, LeadEcho = 0.18,
        Rhythms = ["x.x.x.x-x-x.x---x.x.x.x-x---x---", "x-.xx-x-x-.xx---x-.xx-x-x-x-x---"],
        Cadences = ["x.x.x.x-x---x---x---------------", "x-x-x-x-x-x-x---x---------------"],
        Chords = Instrument.ChipArp, ChordPattern = "a.a.a.a.a.a.a.a.", ChordLevel = 0.1,
        Bass = Instrument.BassTri, BassPattern = "R.R.O.R.5.R.O.R.", BassLevel = 0.28,
        Kick = "x...x...x...x...", Snare = "....x.......x...", OpenHat = "..x...x...x...x.",
        Fill = "k.k.s.s.t.t.m.f.", DrumLevel = 0.42,
    };

    /// <summary>
    /// The slowest track, with a step of 60 / 96 / 4 = 0.156 seconds before swing. Its sections
    /// differ in length, eight chords and then four, so don't assume equal sections. It sets no
    /// Fill and turns CrashOnTop off.
    /// </summary>
    public static readonly Song PalmBreeze = new()
    {
        Number = 20, Title = "palm-breeze", Seed = 2003, Tonic = 67, Bpm = 96, Swing = 0.33, SwingEvery = 2,
        Sections = [("I vi ii V I vi IV V", "a"), ("IV V iii vi", "b")],
        Lead = Instrument.Marimba, LeadLevel = 0.38, LeadEcho = 0.2,
        Rhythms = ["x.x.x.x.x...x.x.x.x.x.x.x-------", "x...x.x.x.x.x...x.x.x...x.x.x..."],
        Cadences = ["x.x.x.x.x.......x.......x-------", "x.x.x...x...x...x---------------"],
        Chords = Instrument.Organ, ChordPattern = "c-------c-------", ChordLevel = 0.09,
        Bass = Instrument.BassRound, BassPattern = "R-----5-R---3-5-", BassLevel = 0.3,
        Kick = "x.........x.....", Rim = "....x.......x..x", Shaker = "x.xxx.xxx.xxx.xx",
        DrumLevel = 0.4, CrashOnTop = false,
    };

    /// <summary>
    /// Three sections with 8, 8 and 4 chords, but only two rhythms and two cadences: the lists need
    /// not match the number of sections. Snare and clap share one pattern, so an edit to the
    /// backbeat belongs in both strings.
    /// </summary>
    public static readonly Song QuickStep = new()
    {
        Number = 21, Title = "quick-step", Seed = 2111, Tonic = 74, Bpm = 150,
        Sections = [("I V vi IV I V IV V", "a"), ("ii V I vi ii V IV V", "b"), ("I IV V V", "c")],
        Lead = Instrument.SoftLead, LeadLevel = 0.26, LeadEcho = 0.2,
        Rhythms = ["x-x-x-x-x---x-x-x-x-x-x-x-------", "x--x--x-x-x-x---x--x--x-x-------"],
        Cadences = ["x-x-x-x-x-------x-------x-------", "x--x--x-x-------x---------------"],
        Chords = Instrument.Brass, ChordPattern = "c-.c-.c-...c-...", ChordLevel = 0.08,
        Counter = Instrument.Glock, CounterPattern = "a.a.a.a.........", CounterIn = "b", CounterLevel = 0.09,
        Bass = Instrument.BassPluck, BassPattern = "R.R.R.R.R.R.5.O.",
        Kick = "x.....x...x.....", Snare = "....x.......x...", Clap = "....x.......x...", Hat = "x.x.x.x.x.x.x.x.",
        Fill = "k.s.s.k.s.ssttmf",
    };

    /// <summary>
    /// BeatsPerBar = 3 makes a bar 12 steps, so the one-bar patterns have 12 characters and the
    /// two-bar ones 24. A bar lasts 3 * 60 / 156, about 1.15 seconds. Bass and kick take the first
    /// beat, chords and shaker the second and third. The last section repeats the first with the
    /// same letter, so a chord change in one is needed in the other to keep them alike.
    /// </summary>
    public static readonly Song LanternWaltz = new()
    {
        Number = 22, Title = "lantern-waltz", Seed = 2213, Tonic = 70, Bpm = 156, BeatsPerBar = 3,
        Sections = [("I vi IV V I vi ii V", "a"), ("IV V iii vi IV I ii V", "b"), ("I vi IV V I vi ii V", "a")],
        Lead = Instrument.MusicBox, LeadLevel = 0.4, LeadEcho = 0.25,
        Rhythms = ["x---x-x-x---x-------x-x-", "x-------x---x---x-x-x---"],
        Cadences = ["x---x---x---x-----------", "x-x-x-x-x---x-----------"],
        Chords = Instrument.Pizz, ChordPattern = "....c---c---", ChordLevel = 0.13,
        Counter = Instrument.Flute, CounterPattern = "a-----a-----", CounterIn = "b", CounterLevel = 0.08,
        Bass = Instrument.BassRound, BassPattern = "R-----------", BassLevel = 0.3,
        Kick = "x...........", Shaker = "....x...x...",
        DrumLevel = 0.35, CrashOnTop = false,
    };

    /// <summary>
    /// This has the lowest Tonic of the set and is the one track that sets ChordShift and Sevenths.
    /// The hat pattern mixes cases, with a capital X on the first of every four steps, so letter
    /// case must survive an edit.
    /// </summary>
    public static readonly Song BubbleFunk = new()
    {
        Number = 23, Title = "bubble-funk", Seed = 2309, Tonic = 63, ChordShift = 12, Bpm = 108, Swing = 0.14, Sevenths = true,
        Sections = [("I vi ii V I vi ii V", "a"), ("IV V iii vi", "b")],
        Lead = Instrument.Flute, LeadLevel = 0.3, LeadEcho = 0.16,
        Rhythms = ["x-.x..x-x-.x....x-.x..x-x-x-....", ".x-x.x-.x---..x.x-.x..x-x---...."],
        Cadences = ["x-.x..x-x-------x-------........", ".x-x.x-.x-------x---------------"],
        Chords = Instrument.EPiano, ChordPattern = ".c-..c-....c-.c.", ChordLevel = 0.11,
        Bass = Instrument.BassSquare, BassPattern = "R-.R..5.R.O..R5.", BassLevel = 0.28,
        Kick = "x..x......x..x..", Snare = "....x.......x...", Clap = "....x.......x...", Hat = "XxxxXxxxXxxxXxxx",
        Fill = "k..k..s.k.s.sscc", DrumLevel = 0.45,
    };

    /// <summary>
    /// The Mixolydian scale has a lowered seventh degree, which is the root of the bVII chord used
    /// in both sections; the scale and the progressions belong together. The bass moves once per
    /// beat, on steps 1, 5, 9 and 13.
    /// </summary>
    public static readonly Song SkyCaravan = new()
    {
        Number = 24, Title = "sky-caravan", Seed = 2417, Tonic = 69, Scale = Pitch.Mixolydian, Bpm = 126,
        Sections = [("I bVII IV I I bVII IV V", "a"), ("IV I bVII I IV I V V", "b")],
        Lead = Instrument.Reed, LeadLevel = 0.34, LeadEcho = 0.24,
        Rhythms = ["x---x-x-x-x-x---x---x-x-x-------", "x.x.x---x.x.x---x.x.x.x.x---x---"],
        Cadences = ["x---x---x---x---x---------------", "x.x.x.x.x---x---x---------------"],
        Chords = Instrument.Pad, ChordPattern = "c---------------", ChordLevel = 0.1,
        Counter = Instrument.Pizz, CounterPattern = "a.a.a.a.a.a.a.a.", CounterIn = "b", CounterLevel = 0.1,
        Bass = Instrument.BassRound, BassPattern = "R---3---5---A---", BassLevel = 0.26,
        Kick = "x.....x.x.......", Snare = "....x.......x...", Hat = "x.x.x.x.x.x.x.x.",
        Fill = "k...t.t.m.m.f.f.", DrumLevel = 0.45,
    };

    /// <summary>
    /// The only section is lettered "a", so CounterIn has to be "a" here; the "b" used by other
    /// tracks would match nothing. There is a single cadence beside two rhythms.
    /// </summary>
    public static readonly Song VictoryLap = new()
    {
        Number = 3, Title = "victory-lap", Seed = 307, Tonic = 76, Bpm = 140,
        Sections = [("I IV V I vi IV V V", "a")],
        Lead = Instrument.Brass, LeadLevel = 0.26, LeadEcho = 0.15,
        Rhythms = ["x-x-x---x-x-x---x-x-x-x-x-------", "x--x--x-x-------x--x--x-x-------"],
        Cadences = ["x-x-x-x-x-------x---x---x-------"],
        Chords = Instrument.Pluck, ChordPattern = "..c...c...c...c.", ChordLevel = 0.1,
        Counter = Instrument.Glock, CounterPattern = "a.a.a.a.a.a.a.a.", CounterIn = "a", CounterLevel = 0.07,
        Bass = Instrument.BassPluck, BassPattern = "R.R.O.R.R.R.5.O.",
        Kick = "x...x...x...x...", Snare = "....x.......x...", Clap = "....x.......x...", Hat = "..x...x...x...x.",
        Fill = "k.s.s.s.ssssttmf", DrumLevel = 0.5,
    };

    /// <summary>
    /// Static fields are initialised in textual order, so this array must stay below the tracks:
    /// placed above them it would capture nulls. A new track has to be added here by hand as well.
    /// </summary>
    public static readonly Song[] All = [VictoryLap, SunnySquare, Hopscotch, PalmBreeze, QuickStep, LanternWaltz, BubbleFunk, SkyCaravan];
}
