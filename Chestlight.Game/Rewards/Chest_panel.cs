using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The chests on the main panel: token and star-token progress, and three open buttons — the small chest from
/// tokens, the kind-1 chest from star tokens, and the gadget chest for 210 crystals.
/// </summary>
public sealed partial class Chest_panel : Component
{
    public const int GadgetChestPrice = 210;

    public Text token_t = null!, star_token_t = null!, count_chest_1 = null!, count_chest_2 = null!;
    public Slider token_s = null!, star_token_s = null!;
    public Image chest_panel_1 = null!, chest_panel_2 = null!, chest_panel_3 = null!;
    public string chest_ok = "Ui/ChestSlot_Ok";
    public string chest_no_ok = "Ui/ChestSlot_No";
    public GameObject ok_chest_3 = null!;
    public bool no_click;

    // games of a batch turn tokens into chests while the match screen hides this panel
    protected override void Awake() => Event_manager.end_game_event += EndGame;

    protected override void OnDestroy() => Event_manager.end_game_event -= EndGame;

    protected override void OnEnable()
    {
        Event_manager.new_token_event += New_token;
        Event_manager.add_pas_lv_event += New_token;
        Event_manager.addNewEvent_event += New_token;
        Event_manager.close_addReward_event += New_token;
        Event_manager.new_hero_power_event += Check_chest_3;
        Event_manager.buy_lv_pass_event += Check_chest_3;
        Event_manager.hero_lv_up_event += Check_chest_3;
        Event_manager.close_addReward_event += Check_chest_3;
        // shown again after a screen that changed the balances while this panel was hidden
        New_token();
        Check_chest_3();
    }

    protected override void OnDisable()
    {
        Event_manager.new_token_event -= New_token;
        Event_manager.add_pas_lv_event -= New_token;
        Event_manager.addNewEvent_event -= New_token;
        Event_manager.close_addReward_event -= New_token;
        Event_manager.new_hero_power_event -= Check_chest_3;
        Event_manager.buy_lv_pass_event -= Check_chest_3;
        Event_manager.hero_lv_up_event -= Check_chest_3;
        Event_manager.close_addReward_event -= Check_chest_3;
    }

    public void EndGame(bool win)
    {
        New_token();
        Check_chest_3();
    }

    /// <summary>Every 100 tokens become a small chest, at most 1000 per call.</summary>
    private static void Check_chest()
    {
        var s = Save.save;
        for (var i = 0; i < 1000 && s.tokens_count >= 100; i++)
        {
            Amounts.Add(ref s.tokens_count, -100);
            Amounts.Add(ref s.chest_1_count, 1);
        }
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void New_token()
    {
        Check_chest();
        var s = Save.save;
        token_t.Value = N(s.tokens_count) + "/100";
        star_token_t.Value = N(s.tokens_star_count) + "/10";
        // a count below zero (a damaged record) shows and works as none; the record keeps it until it changes
        count_chest_1.Value = N(Math.Max(0, s.chest_1_count));
        count_chest_2.Value = N(Math.Max(0, s.chest_2_count));
        // a badge saying "0" tells the player nothing
        count_chest_1.GameObject.Parent!.SetActive(s.chest_1_count > 0);
        count_chest_2.GameObject.Parent!.SetActive(s.chest_2_count > 0);
        star_token_s.Value = s.tokens_star_count;
        token_s.Value = s.tokens_count;
        chest_panel_1.Sprite = s.chest_1_count > 0 ? chest_ok : chest_no_ok;
        chest_panel_2.Sprite = s.chest_2_count > 0 ? chest_ok : chest_no_ok;
    }

    public void Check_chest_3()
    {
        var ok = Save.save.cristals_count >= GadgetChestPrice;
        ok_chest_3.SetActive(ok);
        chest_panel_3.Sprite = ok ? chest_ok : chest_no_ok;
    }

    private bool PassGuard()
    {
        if (no_click) return false;
        no_click = true;
        Invoke(Normal_click, 1f);
        return true;
    }

    private void Normal_click() => no_click = false;

    public void Open_chest_1()
    {
        if (!PassGuard()) return;
        var s = Save.save;
        if (s.chest_1_count > 0)
        {
            Amounts.Add(ref s.chest_1_count, -1);
            Event_manager.addReward_event?.Invoke(Type_Reward.chest, 0, 0);
            New_token();
        }
        else
        {
            Notice("Info.NoToken");
        }
    }

    public void Open_chest_2()
    {
        if (!PassGuard()) return;
        var s = Save.save;
        if (s.chest_2_count > 0)
        {
            Amounts.Add(ref s.chest_2_count, -1);
            Event_manager.addReward_event?.Invoke(Type_Reward.chest, 1, 0);
            New_token();
        }
        else
        {
            Notice("Info.NoToken");
        }
    }

    public void Open_chest_3()
    {
        if (!PassGuard()) return;
        var s = Save.save;
        if (s.cristals_count >= GadgetChestPrice)
        {
            Amounts.Add(ref s.cristals_count, -GadgetChestPrice);
            Event_manager.addReward_event?.Invoke(Type_Reward.chest, 3, 0);
            New_token();
        }
        else
        {
            Notice("Info.NoCristal");
        }
    }

    private void Notice(string key) => Event_manager.info_event?.Invoke(Services.Localization?.Get(key) ?? key);
}
