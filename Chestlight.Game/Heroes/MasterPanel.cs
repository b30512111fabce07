using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The mastery screen of one hero: its picture, title, emblem and level, and the nine steps, each with its
/// price, its bar and its reward, claimed by hand once the step is reached. It follows the hero chosen on the
/// details panel while closed, and draws when the screen opens.
/// </summary>
public sealed partial class MasterPanel : Component
{
    public Image heroImage = null!, masterImage = null!, iconImage = null!;
    public Text nameHeroText = null!, titleText = null!, progressText = null!, lvText = null!;
    /// <summary>The label holder that sits on the knob of the bar under way.</summary>
    public GameObject progressTransform = null!;
    public GameObject chromoCredit = null!, credit = null!;
    public GameObject[] addReward = new GameObject[Master.Levels];
    public Button[] rewardButton = new Button[Master.Levels];
    public Image[] rewardPanel = new Image[Master.Levels];
    public Text[] priceText = new Text[Master.Levels];
    public Slider[] progressSlider = new Slider[Master.Levels];
    public RewardInfo?[] rewardInfo = new RewardInfo?[Master.Levels];
    /// <summary>Amounts of the rewards of the first steps (the last two grant the hero's icon and title).</summary>
    public Text[] rewardText = new Text[7];
    /// <summary>Pictures of the rewards of each step.</summary>
    public Image[] rewardIcon = new Image[Master.Levels];
    public Image[] heroMasterImage = new Image[11];
    public Look activeRewardSprite, noActiveRewardSprite;
    /// <summary>The look of a step still ahead, and its "claim" caption shown only while a reward waits.</summary>
    public Look aheadRewardSprite;
    public GameObject[] claimText = new GameObject[Master.Levels];
    /// <summary>The hero's mastery points, in the header.</summary>
    public Text points_t = null!;

    public int id, skill, lv, orden, progressValue;
    /// <summary>Rarity of the hero shown (0 for one not owned).</summary>
    private int rarity;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    protected override void Start()
    {
        for (var i = 0; i < priceText.Length; i++) priceText[i].Value = N(Master.instance.ShowPrice(i));
    }

    protected override void OnEnable()
    {
        Event_manager.chose_full_info_event += OpenHeroPanel;
        Event_manager.openMaster_event += Open;
    }

    protected override void OnDisable()
    {
        Event_manager.chose_full_info_event -= OpenHeroPanel;
        Event_manager.openMaster_event -= Open;
    }

    /// <summary>Follows hero id: its skin, level and points when owned, level 0 and no points when not.</summary>
    public void OpenHeroPanel(int new_id)
    {
        skill = lv = progressValue = rarity = 0;
        id = new_id;
        var list = Save.save.list_hero;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].id != new_id) continue;
            orden = i;
            skill = list[i].skin_active;
            lv = Math.Clamp(list[i].master, 0, Master.Levels);
            progressValue = list[i].tokenMaster;
            rarity = list[i].rarity;
            return;
        }
        orden = -1;
    }

    private Hero? Owned => orden >= 0 && orden < Save.save.list_hero.Count && Save.save.list_hero[orden].id == id ? Save.save.list_hero[orden] : null;

    /// <summary>Draws the screen for the hero followed.</summary>
    public void Open()
    {
        // the hero may have played or claimed since it was chosen
        OpenHeroPanel(id);
        var master = Master.instance;
        var res = ResourcesLoad.instance;
        heroImage.Sprite = res.Show_HeroSkin(id, skill);
        masterImage.Sprite = master.ShowMasterIcon(lv);
        nameHeroText.Value = L("Hero.Name_" + N(id));
        titleText.Value = L("Title.Name_" + N(id));
        lvText.Value = Master.ShowMasterLV(lv);
        lvText.Color = master.ShowMasterColor(lv);
        iconImage.Sprite = res.ShowHeroIconMaster(id);

        chromoCredit.SetActive(rarity == 6);
        credit.SetActive(rarity != 6);

        var current = Math.Min(lv, Master.Levels - 1);
        progressTransform.SetParent(progressSlider[current].HandleRect);
        progressTransform.AnchoredPosition = new System.Numerics.Vector2(0, progressTransform.AnchoredPosition.Y);
        progressText.Value = N(progressValue);
        points_t.Value = N(progressValue);

        var claimed = Owned?.addRewardMaster;
        for (var i = 0; i < Master.Levels; i++)
        {
            rewardInfo[i] = master.ShowReward(i, rarity);
            var bar = progressSlider[i];
            bar.MinValue = 0;
            if (lv < i)
            {
                bar.MaxValue = 1;
                bar.Value = 0;
            }
            else
            {
                bar.MaxValue = master.ShowProgressMax(i);
                bar.Value = master.ShowProgress(i, progressValue);
            }
            var taken = i < lv && claimed != null && i < claimed.Length && claimed[i];
            rewardButton[i].Interactable = !taken;
            addReward[i].SetActive(taken);
            (taken ? noActiveRewardSprite : i < lv ? activeRewardSprite : aheadRewardSprite).Apply(rewardPanel[i]);
            rewardPanel[i].BorderColor = !taken && i < lv ? Theme.Green : Theme.CardBorder;
            claimText[i].SetActive(!taken && i < lv);
            if (rewardInfo[i] is { } info && i != 6)
                rewardIcon[i].Sprite = (Type_Reward)info.type == Type_Reward.icon ? res.ShowHeroIconMaster(id) : info.iconSprite;
        }
        var mini = res.ShowMiniIconHeroMaster(id);
        foreach (var image in heroMasterImage) image.Sprite = mini;
        for (var i = 0; i < rewardText.Length; i++) rewardText[i].Value = rewardInfo[i] is { } r ? N(r.value) : "";
    }

    /// <summary>Claims the reward of step n once it is reached; a step still ahead shows a notice.</summary>
    public void AddReward(int n)
    {
        if (n < 0 || n >= Master.Levels) return;
        if (n >= lv)
        {
            Event_manager.info_event?.Invoke(L("Info.NoMaster"));
            return;
        }
        var hero = Owned;
        if (hero == null) return;
        if (hero.addRewardMaster is not { Length: >= Master.Levels }) Array.Resize(ref hero.addRewardMaster, Master.Levels);
        if (hero.addRewardMaster[n]) return;
        if (rewardInfo[n] is not { } info) return;
        hero.addRewardMaster[n] = true;
        var type = (Type_Reward)info.type;
        if (type is Type_Reward.icon or Type_Reward.title) Event_manager.addReward_event?.Invoke(type, id, 1);
        else Event_manager.addReward_event?.Invoke(type, info.value, 0);
    }
}
