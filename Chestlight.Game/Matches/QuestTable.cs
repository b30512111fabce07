namespace Chestlight.Game;

/// <summary>The shipped targets and pass-point rewards of the sixteen quests, in quest order.</summary>
public sealed class QuestTable
{
    public const string AssetPath = "Data/Quests.json";

    public sealed class Row
    {
        public int id;
        public int[] progress_reward = [];
        public int[] reward = [];
    }

    public List<Row> quests = [];

    /// <summary>The row of quest id; a table that lacks it or is malformed is a broken build, not a player's problem.</summary>
    public Row Of(int id)
    {
        var row = id >= 0 && id < quests.Count ? quests[id] : null;
        if (row == null || row.id != id || row.progress_reward.Length != Quest.LevelCount || row.reward.Length != Quest.LevelCount)
            throw new InvalidDataException($"the quest table has no proper row for quest {id}");
        return row;
    }
}
