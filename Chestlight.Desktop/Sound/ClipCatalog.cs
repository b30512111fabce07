namespace Chestlight.Desktop.Sound;

/// <summary>Which clip number is which sound, how loud it peaks, and how it is made.</summary>
internal static class ClipCatalog
{
    public const int ResultMusic = 3;
    public const int MenuFirst = 18;
    public const int MenuLast = 24;
    public const int Highest = 46;

    /// <summary>What the first screens play: the start-up cue, a button's click and back. They come before anything else.</summary>
    public static readonly int[] FirstScreens = [0, 2, 27];

    /// <summary>
    /// Effects and hero cues in the order they are rendered: the first screens', then what a first chest walks
    /// through, the roster and a hero's details (with the heroes' cues), then a batch of matches.
    /// </summary>
    public static readonly int[] OneShotOrder = [.. FirstScreens, 5, 7, 6, 8, 9, 10, 11, 13, 16, 12,
        31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 1, 28, 29, 25, 26, 4, 17, 30, 15];

    public static readonly int[] MenuNumbers = [18, 19, 20, 21, 22, 23, 24];

    /// <summary>Every clip, ascending; 14 is the one number the game never plays.</summary>
    public static readonly int[] All = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30,
        31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46];

    private static readonly string[] CueNames = ["cheerful", "gruff", "cool", "sneaky", "gentle", "mechanical", "wild", "regal"];

    public static bool Exists(int number) => Array.IndexOf(All, number) >= 0;

    public static bool IsMusic(int number) => number == ResultMusic || number is >= MenuFirst and <= MenuLast;

    public static SoundClip Render(int number)
    {
        // every working mix is given back as soon as its 16-bit clip exists
        if (IsMusic(number))
        {
            var song = Songs.All.First(s => s.Number == number);
            using var music = Composer.Render(song);
            return SoundClip.From(number, song.Title, music, loops: true);
        }
        if (number is >= HeroCues.FirstWin and < HeroCues.FirstWin + HeroCues.Count * 2)
        {
            var index = number - HeroCues.FirstWin;
            var name = CueNames[index % HeroCues.Count] + (index < HeroCues.Count ? "-win" : "-lose");
            using var cue = HeroCues.Render(number, Seeded(number));
            using var finishedCue = Finish(cue, 0.6f);
            return SoundClip.From(number, name, finishedCue, loops: false);
        }
        var (make, clipName, peak) = Effect(number);
        using var made = make(Seeded(number));
        using var finished = Finish(made, peak);
        return SoundClip.From(number, clipName, finished, loops: false);
    }

    // Music is levelled to an average of 0.11 and peaks near 0.6, effects peak at 0.6 at most: an effect over
    // the music stays clear of full scale in the player's mixer.
    private const double OneShotRms = 0.12;

    private static Rng Seeded(int number) => new(0xC1A5_0000UL + (ulong)number * 104729);

    private static (Func<Rng, Mix> Make, string Name, float Peak) Effect(int number) => number switch
    {
        0 => (Effects.StartUp, "start-up", 0.6f),
        1 => (Effects.MatchStart, "match-start", 0.6f),
        2 => (Effects.Click, "click", 0.3f),
        4 => (Effects.ResultSting, "result-sting", 0.6f),
        5 => (Effects.ChestOpen, "chest-open", 0.6f),
        6 => (Effects.Coins, "coins", 0.55f),
        7 => (Effects.Blip, "item-blip", 0.45f),
        8 => (Effects.Crystal, "crystals", 0.55f),
        9 => (Effects.Flutter, "tickets", 0.5f),
        10 => (Effects.HeroFanfare, "new-hero", 0.6f),
        11 => (Effects.Swell, "multiplier", 0.6f),
        12 => (Effects.LevelUp, "level-up", 0.58f),
        13 => (Effects.PassFanfare, "pass", 0.6f),
        15 => (Effects.PassLevel, "pass-level", 0.6f),
        16 => (Effects.HeroSelected, "hero-selected", 0.55f),
        17 => (Effects.PanelClosed, "panel-closed", 0.4f),
        25 => (Effects.BatchWon, "batch-won", 0.58f),
        26 => (Effects.BatchLost, "batch-lost", 0.55f),
        27 => (Effects.Back, "back", 0.3f),
        28 => (Effects.TokenTick, "token-tick", 0.28f),
        29 => (Effects.TrophyTick, "trophy-tick", 0.32f),
        30 => (Effects.PowerTick, "power-tick", 0.3f),
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "No such clip"),
    };

    /// <summary>
    /// Brings a one-shot to its peak level (or lower, if it would then be louder on average than the others),
    /// drops the silent tail and fades the last few milliseconds.
    /// </summary>
    private static Mix Finish(Mix mix, float peak)
    {
        var end = mix.Frames;
        var floor = mix.Peak() * 0.0003f;
        while (end > 1 && Math.Abs(mix.Data[end - 1]) <= floor) end--;
        end = Math.Min(mix.Frames, end + Mix.FramesOf(0.005));
        var trimmed = new Mix(end, 1, circular: false);
        mix.Data[..end].CopyTo(trimmed.Data);
        var current = trimmed.Peak();
        if (current > 0) trimmed.Scale((float)Math.Min(peak / current, OneShotRms / trimmed.Rms()));
        var fade = Math.Min(end, Mix.FramesOf(0.008));
        for (var i = 0; i < fade; i++) trimmed.Data[end - 1 - i] *= i / (float)fade;
        SoftLimiter.ClipAll(trimmed);
        return trimmed;
    }
}
