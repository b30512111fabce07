using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// One hero's statuette card: the statuette reached so far on its base (a black silhouette before the first),
/// the trophies won towards the next, and the claim button. Claims go silver, gold, jade, one at a time.
/// </summary>
public sealed partial class Hero_Statuette : Hero_info_panel
{
    /// <summary>Trophies won with the hero that earn the silver, gold and jade statuettes.</summary>
    public static readonly int[] price = [14500, 47000, 110000];

    public Text count_t = null!, statuette_progress_t = null!;
    public GameObject add_reward = null!, add_rewardOk = null!;
    public Image icon_hero = null!, icon_down = null!;
    public string icon_down_silver = "Reward/Statuette_Silver", icon_down_gold = "Reward/Statuette_Gold", icon_down_jade = "Reward/Statuette_Jade";
    /// <summary>Which statuettes the card shows claimed, in order silver, gold, jade (the small marks under the name).</summary>
    public Image[] marks = [];

    /// <summary>The card follows the active hero and redraws each time it is shown (the match result's statuette).</summary>
    public bool activeHero;

    private bool add_silver, add_gold, add_jade;
    private bool reward_silver, reward_gold, reward_jade;
    private int orden;

    public bool Claimable => reward_silver || reward_gold || reward_jade;

    public bool AllClaimed => add_silver && add_gold && add_jade;

    protected override void OnEnable()
    {
        if (!activeHero) return;
        if (Save.save.list_hero.Count == 0)
        {
            // no hero to show (a record without any): an empty stand
            icon_hero.Sprite = null;
            icon_down.Color = Color.Black;
            count_t.Value = statuette_progress_t.Value = "";
            add_reward.SetActive(false);
            add_rewardOk.SetActive(false);
            return;
        }
        id = Check_id(true, id);
        Show();
    }

    /// <summary>Redraws the card; true when it has a statuette to claim.</summary>
    public bool Show()
    {
        var res = ResourcesLoad.instance;
        Show_name(false);
        Color_rarity();
        icon_hero.Sprite = res.Show_HeroSkin(id, res.Show_Silver_id(id));
        icon_down.Sprite = icon_down_silver;
        icon_hero.Color = icon_down.Color = Color.Black;
        add_silver = add_gold = add_jade = reward_silver = reward_gold = reward_jade = false;

        if (!Check_Add_Hero.Check_Hero(id, 0))
        {
            statuette_progress_t.Value = L("Statuette.Silver");
            count_t.Value = "0/" + N(price[0]);
            add_reward.SetActive(false);
            add_rewardOk.SetActive(false);
            Show_marks();
            return false;
        }

        orden = Check_order(false, id);
        var hero = Save.save.list_hero[orden];
        var won = Math.Max(0, hero.win_count);
        if (won < price[0])
        {
            Progress(won, price[0], "Statuette.Silver");
        }
        else if (won < price[1])
        {
            Progress(won, price[1], "Statuette.Gold");
            icon_hero.Color = icon_down.Color = Color.White;
        }
        else if (won < price[2])
        {
            Progress(won, price[2], null);
            statuette_progress_t.Value = L("Statuette.JadeName") + ":";
            icon_down.Sprite = icon_down_gold;
            icon_hero.Sprite = res.Show_HeroSkin(id, res.Show_Gold_id(id));
            icon_hero.Color = icon_down.Color = Color.White;
        }
        else
        {
            icon_down.Sprite = icon_down_jade;
            icon_hero.Sprite = res.Show_HeroSkin(id, res.Show_Jade_id(id));
            icon_hero.Color = icon_down.Color = Color.White;
            count_t.Value = "";
            statuette_progress_t.Value = "";
        }

        // a flag set below its threshold (an odd record) neither counts as claimed here nor blocks anything
        (add_silver, reward_silver) = State(won >= price[0], hero.silver_statuette);
        (add_gold, reward_gold) = State(won >= price[1], hero.gold_statuette);
        (add_jade, reward_jade) = State(won >= price[2], hero.jade_statuette);
        add_rewardOk.SetActive(AllClaimed);
        add_reward.SetActive(Claimable);
        Show_marks();
        return Claimable;
    }

    private static (bool claimed, bool claimable) State(bool reached, bool flag) => reached ? (flag, !flag) : (false, false);

    /// <summary>Whether hero <paramref name="heroId"/>'s card offers a claim, read from the record alone (no card is needed).</summary>
    public static bool HasClaim(int heroId)
    {
        if (!Check_Add_Hero.Check_Hero(heroId, 0)) return false;
        // the first record of the hero, as the card reads it
        var hero = Save.save.list_hero.Find(h => h.id == heroId)!;
        var won = Math.Max(0, hero.win_count);
        return State(won >= price[0], hero.silver_statuette).claimable || State(won >= price[1], hero.gold_statuette).claimable
            || State(won >= price[2], hero.jade_statuette).claimable;
    }

    private void Progress(int won, int goal, string? nextKey)
    {
        count_t.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", won, goal);
        if (nextKey != null) statuette_progress_t.Value = L(nextKey);
    }

    private void Show_marks()
    {
        var claimed = new[] { add_silver, add_gold, add_jade };
        for (var i = 0; i < marks.Length && i < claimed.Length; i++)
            marks[i].Color = claimed[i] ? Color.White : MarkOff;
    }

    /// <summary>The card's claim button: the first claimable statuette, silver before gold before jade.</summary>
    public void Add_reward_statuette()
    {
        // from the record as it is now, not as the card was last drawn
        Show();
        var kind = reward_silver ? 0 : reward_gold ? 1 : reward_jade ? 2 : -1;
        if (kind < 0) return;
        Event_manager.addReward_event?.Invoke(Type_Reward.statuette, id, kind);
    }
}
