namespace Chestlight.Game;

/// <summary>One trophy-road milestone.</summary>
public sealed class Reward_Excel
{
    public int id;
    public int reward_count;
    public int booty_count;
    public int booty_count_prev;
    /// <summary>Name of a <see cref="Type_Reward"/> member, matched without regard to letter case.</summary>
    public string reward_type = "";
    public string reward_name = "";

    /// <summary>The reward kind named by <see cref="reward_type"/>; -1 (no kind) when the name is unknown.</summary>
    public Type_Reward Kind => Enum.TryParse<Type_Reward>(reward_type, ignoreCase: true, out var k) && Enum.IsDefined(k) ? k : (Type_Reward)(-1);
}
