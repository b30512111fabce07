using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The one-line mastery strip of a hero: its mastery portrait, the tier emblem with the level, the bar of the
/// step under way with its points, and the reward that step brings.
/// </summary>
public sealed partial class MasterProgress : Component
{
    public Image heroImage = null!, masterImage = null!, rewardImage = null!;
    public Slider progressSlider = null!;
    public Text progressText = null!, lvText = null!;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows hero id at mastery level lv (clamped to 0..9) with that rarity and those points; pass 0, 0 for a hero not owned.</summary>
    public void Show(int id, int lv, int rare, int progress)
    {
        var master = Master.instance;
        var res = ResourcesLoad.instance;
        lv = Math.Clamp(lv, 0, Master.Levels);
        heroImage.Sprite = res.ShowMiniIconHeroMaster(id);
        masterImage.Sprite = master.ShowMasterIcon(lv);
        lvText.Value = Master.ShowMasterLV(lv);
        lvText.Color = master.ShowMasterColor(lv);

        var next = master.ShowReward(lv, rare);
        rewardImage.GameObject.SetActive(next != null);
        if (next != null)
            rewardImage.Sprite = (Type_Reward)next.type == Type_Reward.icon ? res.ShowHeroIconMaster(id) : next.iconSprite;

        var width = master.ShowProgressMax(lv);
        var inside = master.ShowProgress(lv, progress);
        progressSlider.MinValue = 0;
        progressSlider.MaxValue = width;
        progressSlider.Value = inside;
        progressText.GameObject.SetActive(lv < Master.Levels);
        progressText.Value = N(inside) + "/" + N(width);
    }
}
