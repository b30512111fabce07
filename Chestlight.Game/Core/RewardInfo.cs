namespace Chestlight.Game;

/// <summary>One row of the mastery reward list.</summary>
public sealed class RewardInfo
{
    public const string AssetPath = "Data/MasteryRewards.json";

    /// <summary>A <see cref="Type_Reward"/> value.</summary>
    public int type;
    public int value;
    /// <summary>Picture shown for it.</summary>
    public string iconSprite = "";
}
