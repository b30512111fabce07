using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// One trophy-road milestone card. Its row is fetched the first time it is shown; every time it is shown it
/// reads the record again, so a card that was hidden while trophies changed is right as soon as it appears.
/// Three looks: claimed (dimmed, a tick), claimable (bright, pulsing) and locked (grey, a lock).
/// </summary>
public sealed partial class Reward : Component
{
    public Reward_Excel? reward_Excel;
    public Type_Reward type_reward = (Type_Reward)(-1);
    public bool stage_2;
    public bool active;
    public Slider slider = null!;
    public Text booty_t = null!, reward_t = null!;
    public GameObject reward_ok = null!, reward_ok_2 = null!, reward_no_ok = null!;
    /// <summary>Inside <see cref="reward_no_ok"/>: the claimable look and the locked look.</summary>
    public GameObject claim_look = null!, lock_look = null!;
    public Image icon = null!, face = null!;

    /// <summary>The claim index of the milestone on its track (0..127); -1 when its row is missing or broken.</summary>
    public int id = -1;


    private static int Trophies => Math.Max(0, Save.save.booty_count);

    private bool[] Claims => stage_2 ? Save.save.reward_add_2 : Save.save.reward_add;

    /// <summary>Whether the milestone is marked claimed in the record.</summary>
    public bool Claimed => id >= 0 && id < Claims.Length && Claims[id];

    protected override void OnEnable()
    {
        if (reward_Excel == null) First_display();
        Check_Reward();
    }

    /// <summary>The row at the card's place on its track, its threshold, caption, picture and bar.</summary>
    private void First_display()
    {
        var table = ResourcesLoad.instance.reward_Excel_List.reward_list;
        var row = GameObject.GetSiblingIndex() + (stage_2 ? Rewards_panel.TrackLength : 0);
        if (row < 0 || row >= table.Count) return;
        reward_Excel = table[row];
        var rowId = reward_Excel.id >= Rewards_panel.TrackLength ? reward_Excel.id - Rewards_panel.TrackLength : reward_Excel.id;
        type_reward = reward_Excel.Kind;
        // a row whose kind does not parse, or whose id is off the track, shows nothing and can give nothing
        id = Enum.IsDefined(type_reward) && rowId >= 0 && rowId < Rewards_panel.TrackLength ? rowId : -1;
        booty_t.Value = reward_Excel.booty_count.ToString(CultureInfo.InvariantCulture);
        slider.MinValue = 0;
        slider.MaxValue = Math.Max(1, reward_Excel.booty_count - reward_Excel.booty_count_prev);
        if (id < 0)
        {
            reward_t.Value = "";
            icon.Sprite = null;
            return;
        }
        if (type_reward is Type_Reward.chest or Type_Reward.hero or Type_Reward.skin or Type_Reward.multiplier)
        {
            // a named reward follows the language, also while the road is open under the language panel
            var caption = reward_t.GameObject.GetComponent<LocalizedText>() ?? reward_t.GameObject.AddComponent<LocalizedText>();
            caption.key = reward_Excel.reward_name;
            caption.Refresh();
        }
        else
        {
            reward_t.Value = reward_Excel.reward_count.ToString(CultureInfo.InvariantCulture);
        }
        icon.Sprite = PictureOf(reward_Excel);
    }

    /// <summary>Bar, claim state and look from the record.</summary>
    public void Check_Reward()
    {
        if (reward_Excel == null) return;
        var trophies = Trophies;
        slider.Value = trophies - reward_Excel.booty_count_prev;
        // a claimed milestone keeps its claimed look even when trophies fall below it later
        if (Claimed)
        {
            active = false;
            reward_ok.SetActive(true);
            reward_ok_2.SetActive(true);
            reward_no_ok.SetActive(false);
        }
        else
        {
            active = id >= 0 && trophies >= reward_Excel.booty_count;
            reward_ok.SetActive(false);
            reward_ok_2.SetActive(false);
            reward_no_ok.SetActive(true);
            claim_look.SetActive(active);
            lock_look.SetActive(!active);
        }
        face.Color = Claimed ? ClaimedFace : active ? ClaimableFace : LockedFace;
        icon.Color = active || Claimed ? Color.White : LockedIcon;
    }

    /// <summary>The card's claim button.</summary>
    public void Add_reward()
    {
        if (reward_Excel == null || id < 0) return;
        if (Claimed) return;
        if (!active)
        {
            Event_manager.info_event?.Invoke(L("Info.NoBooty"));
            return;
        }
        var extra = 0;
        if (type_reward == Type_Reward.skin)
        {
            if (!Check_Add_Hero.Check_Hero(reward_Excel.reward_count, 0))
            {
                Event_manager.info_event?.Invoke(L("Info.NoHero"));
                return;
            }
            extra = SkinNumber;
        }
        Claims[id] = true;
        Check_Reward();
        Event_manager.addReward_event?.Invoke(type_reward, reward_Excel.reward_count, extra);
    }

    /// <summary>The skin a skin milestone always gives.</summary>
    public const int SkinNumber = 9;

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    /// <summary>The picture of a milestone's reward; null for a kind that does not parse.</summary>
    public static string? PictureOf(Reward_Excel row)
    {
        var res = ResourcesLoad.instance;
        var n = row.reward_count;
        var heroes = res.CountFullHero();
        return row.Kind switch
        {
            Type_Reward.chest => "Chest/Chest_" + Math.Clamp(n, 0, 3).ToString(CultureInfo.InvariantCulture),
            Type_Reward.hero => res.Check_Hero_Icon(Math.Clamp(n, 0, Math.Max(0, heroes - 1))),
            Type_Reward.skin => res.Show_HeroSkin(Math.Clamp(n, 0, Math.Max(0, heroes - 1)), SkinNumber),
            Type_Reward.cristal => "Currency/Cristal",
            Type_Reward.power => "Currency/Power",
            Type_Reward.coins => "Currency/Coins",
            Type_Reward.token => "Currency/TokenX2",
            Type_Reward.multiplier => "Reward/Multiplier",
            Type_Reward.tickets => "Currency/Ticket",
            Type_Reward.pass => "Reward/Pass",
            Type_Reward.statuette => "Reward/Statuette_Silver",
            Type_Reward.token_Equipment => res.Equipment_Token(Math.Clamp(n, 0, 4)),
            Type_Reward.details => "Currency/Details",
            Type_Reward.sun => "Currency/Sun",
            Type_Reward.credit => "Currency/Credit",
            Type_Reward.chromoCredit => "Currency/ChromoCredit",
            Type_Reward.gadget => "Reward/Gadget",
            Type_Reward.powerStar => "Reward/PowerStar",
            Type_Reward.icon => res.ShowIcon(Math.Clamp(n, 0, Pictures.PlayerIconCount - 1)),
            Type_Reward.title => "Icons/Title",
            Type_Reward.randomSkin or Type_Reward.randomHero or Type_Reward.heroOrRandom or Type_Reward.promocode => "Reward/Mystery",
            _ => null,
        };
    }
}
