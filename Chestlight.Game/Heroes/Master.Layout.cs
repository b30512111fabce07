using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Master
{
    /// <summary>The rule holder with the shipped steps, the four emblems and the three tier colours: bronze, silver and gold.</summary>
    public static Master Create(GameObject host, IAssetSource assets)
    {
        var steps = DataTable.Load<RewardList>(assets, RewardInfo.AssetPath).rewardMaster;
        if (steps.Count != Levels) throw new InvalidDataException($"the mastery list has {steps.Count} steps, not {Levels}");
        return host.AddComponent(new Master
        {
            rewardMaster = steps.ToArray(),
            masterSprite = Enumerable.Range(0, 4).Select(Pictures.MasteryEmblem).ToArray(),
            color = [Color.FromHex("#F0A467"), Color.FromHex("#BFE3FF"), Color.FromHex("#FFD84D")],
        });
    }
}
