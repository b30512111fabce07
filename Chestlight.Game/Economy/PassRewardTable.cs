namespace Chestlight.Game;

/// <summary>The shipped rewards of the pass track: one free and one gold reward for each level 0..70.</summary>
public sealed class PassRewardTable
{
    public const string AssetPath = "Data/PassRewards.json";

    public const int Levels = 71;

    public sealed class Row
    {
        /// <summary>Name of a <see cref="Type_Reward"/> member.</summary>
        public string type = "";
        /// <summary>The amount, the chest kind, or the hero id of a hero or skin.</summary>
        public int count;
        /// <summary>The skin number of a skin.</summary>
        public int skin;

        public Type_Reward Kind => Enum.TryParse<Type_Reward>(type, ignoreCase: false, out var k) && Enum.IsDefined(k)
            ? k
            : throw new InvalidDataException($"the pass track names no reward kind \"{type}\"");
    }

    public List<Row> free = [];
    public List<Row> gold = [];

    /// <summary>The row of a level on one track; a table short of rows is a broken build, not a player's problem.</summary>
    public Row Of(bool goldTrack, int level)
    {
        var track = goldTrack ? gold : free;
        if (track.Count != Levels) throw new InvalidDataException($"the pass track has {track.Count} {(goldTrack ? "gold" : "free")} rewards, not {Levels}");
        return track[level];
    }
}
