using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Panel_Manager
{
    /// <summary>The panels that lie over the panel below instead of replacing it.</summary>
    public static readonly HashSet<string> OverlayNames =
    [
        "ads_panel", "menu_panel", "language_panel", "addGadget_panel", "equipment_panel", "shop_club_panel",
        "noTicket_panel", "manual_panel", "buyPass_panel", "openClub_panel", "choseSkin_panel", "fullCreditHero_panel",
    ];

    /// <summary>
    /// Wires the manager to the panel objects (found by their names under the two containers) and the shell:
    /// the shared back and menu buttons and the currency bar.
    /// </summary>
    public static Panel_Manager Create(GameObject host, GameObject panels, GameObject overlays, GameObject shell, GameObject score)
    {
        var m = host.AddComponent<Panel_Manager>();
        GameObject P(string name) => (OverlayNames.Contains(name) ? overlays : panels).Find(name);
        m.name_panel = P("name_panel");
        m.main_panel = P("main_panel");
        m.statistics_panel = P("statistics_panel");
        m.hero_panel = P("hero_panel");
        m.rewards_panel = P("rewards_panel");
        m.event_panel = P("event_panel");
        m.shop_panel = P("shop_panel");
        m.hero_info_panel = P("hero_info_panel");
        m.ads_panel = P("ads_panel");
        m.pass_panel = P("pass_panel");
        m.play_panel = P("play_panel");
        m.addreward_panel = P("addreward_panel");
        m.rules_panel = P("rules_panel");
        m.menu_panel = P("menu_panel");
        m.language_panel = P("language_panel");
        m.rating_panel = P("rating_panel");
        m.send_panel = P("send_panel");
        m.addGadget_panel = P("addGadget_panel");
        m.promocode_panel = P("promocode_panel");
        m.statuette_panel = P("statuette_panel");
        m.color_name_panel = P("color_name_panel");
        m.equipment_panel = P("equipment_panel");
        m.name_club_panel = P("name_club_panel");
        m.club_panel = P("club_panel");
        m.shop_club_panel = P("shop_club_panel");
        m.noTicket_panel = P("noTicket_panel");
        m.manual_panel = P("manual_panel");
        m.buyPass_panel = P("buyPass_panel");
        m.openClub_panel = P("openClub_panel");
        m.choseSkin_panel = P("choseSkin_panel");
        m.dailyRewad_panel = P("dailyRewad_panel");
        m.heroForCredit_panel = P("heroForCredit_panel");
        m.fullCreditHero_panel = P("fullCreditHero_panel");
        m.globalGlory_panel = P("globalGlory_panel");
        m.battleCard_panel = P("battleCard_panel");
        m.master_panel = P("master_panel");

        m.back_b = Ui.IconButton(shell, "back_b", "Ui/Back", m.Back, 120).gameObject;
        m.back_b.Place(Ui.TopLeft, new Vector2(36, -140), new Vector2(120, 120));
        m.menu_b = Ui.IconButton(shell, "menu_b", "Ui/Menu", () => Event_manager.open_menu_panel_event?.Invoke(), 120).gameObject;
        m.menu_b.Place(Ui.TopRight, new Vector2(-36, -140), new Vector2(120, 120));
        m.back_b.SetActive(false);
        m.menu_b.SetActive(false);
        m.score = score;
        score.SetActive(false);
        return m;
    }
}
