namespace Chestlight.Game;

/// <summary>The trophy-road table: rows 0..127 the first road, 128..255 the second.</summary>
public sealed class Reward_Excel_List
{
    public const string AssetPath = "Data/TrophyRoad.json";

    public List<Reward_Excel> reward_list = [];
}
