using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The mastery rules: the nine price steps and their rewards, the level labels, emblems and colours. Points
/// only grow, and <see cref="AddToken"/> is the one place that writes them.
/// </summary>
public sealed partial class Master : Singleton<Master>
{
    /// <summary>One mastery step: the points that reach it and its reward for ordinary, rare and prismatic heroes.</summary>
    public sealed class RewardMaster
    {
        public int price;
        public RewardInfo reward = new();
        public RewardInfo rewardRare = new();
        public RewardInfo rewardChromo = new();
    }

    /// <summary>The shipped list of the nine steps.</summary>
    public sealed class RewardList
    {
        public List<RewardMaster> rewardMaster = [];
    }

    public const int Levels = 9;

    /// <summary>Emblem by tier: none, tier 1, tier 2, tier 3.</summary>
    public string[] masterSprite = new string[4];
    public RewardMaster[] rewardMaster = new RewardMaster[Levels];
    /// <summary>Label colour of tiers 1, 2 and 3.</summary>
    public Color[] color = new Color[3];

    private static readonly string[] LevelLabels = ["I", "II", "III", "I", "II", "III", "I", "II", "III"];

    /// <summary>Adds mastery points to the hero at that place in the owned list and sets its level to the steps its points reach.</summary>
    public void AddToken(int index, int token)
    {
        var list = Save.save.list_hero;
        if (index < 0 || index >= list.Count || token <= 0) return;
        var hero = list[index];
        Amounts.Add(ref hero.tokenMaster, token);
        var lv = 0;
        foreach (var step in rewardMaster)
            if (step.price <= hero.tokenMaster) lv++;
        hero.master = lv;
    }

    public int ShowPrice(int lv) => rewardMaster[Math.Clamp(lv, 0, Levels - 1)].price;

    /// <summary>The reward in force for level index lv of a hero of that rarity; null above the last step.</summary>
    public RewardInfo? ShowReward(int lv, int rare)
    {
        if (lv < 0 || lv >= Levels) return null;
        if (lv == 6 && rare == 6) return rewardMaster[6].rewardChromo;
        if (lv <= 6 && rare >= 4) return rewardMaster[lv].rewardRare;
        return rewardMaster[lv].reward;
    }

    /// <summary>The width of the bar of level index lv (1 past the last step, so a full bar reads as done).</summary>
    public int ShowProgressMax(int lv)
    {
        if (lv <= 0) return rewardMaster[0].price;
        if (lv < Levels) return rewardMaster[lv].price - rewardMaster[lv - 1].price;
        return 1;
    }

    /// <summary>The points inside the bar of level index lv.</summary>
    public int ShowProgress(int lv, int value)
    {
        if (lv <= 0) return value;
        if (lv < Levels) return value - rewardMaster[lv - 1].price;
        return 1;
    }

    public static int Tier(int lv) => lv > 6 ? 3 : lv > 3 ? 2 : lv > 0 ? 1 : 0;

    public string ShowMasterIcon(int lv) => masterSprite[Tier(lv)];

    public static string ShowMasterLV(int lv) => lv >= 1 && lv <= Levels ? LevelLabels[lv - 1] : "";

    public Color ShowMasterColor(int lv) => lv >= 1 && lv <= Levels ? color[Tier(lv) - 1] : Color.White;
}
