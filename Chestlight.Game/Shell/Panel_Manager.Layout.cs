using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Panel_Manager
{
    private const PanelLayer Full = PanelLayer.Full, Over = PanelLayer.Overlay;
    private const SharedControl Kept = SharedControl.Kept, No = SharedControl.Hidden, Yes = SharedControl.Shown,
        Named = SharedControl.ShownOnceNamed;
    private const Origin Saved = Origin.Remembered;

    /// <summary>
    /// Every panel object, in the order of the manager's fields (the order they are hidden in and drawn in).
    /// Back, menu and bar say what showing the panel does to the shared controls; for an overlay, a control it
    /// hides comes back when it closes, and Under is the panel its close returns to.
    /// </summary>
    public static readonly PanelRow[] Rows =
    [
        //  panel                  object                  layer back   menu   bar
        new(panel.name_hero,       "name_panel",           Full, Named, Named, No),
        new(panel.main,            "main_panel",           Full, No,    No,    Yes, Announce: static () => Event_manager.openMainPanel_event?.Invoke()),
        new(panel.statistics,      "statistics_panel",     Full, Yes,   Yes,   No),
        new(panel.hero,            "hero_panel",           Full, Yes,   Yes,   No),
        new(panel.rewards,         "rewards_panel",        Full, Yes,   Yes,   No),
        new(panel.events,          "event_panel",          Full, Yes,   Yes,   Yes),
        new(panel.shop,            "shop_panel",           Full, Yes,   Yes,   Yes),
        new(panel.hero_info,       "hero_info_panel",      Full, Yes,   Yes,   Yes),
        new(panel.ads,             "ads_panel",            Over, Kept,  Kept,  Kept),
        new(panel.pass,            "pass_panel",           Full, Yes,   Yes,   No),
        new(panel.play,            "play_panel",           Full, No,    No,    No,  Saved),
        new(panel.addreward,       "addreward_panel",      Full, No,    No,    No,  Saved),
        new(panel.rules,           "rules_panel",          Full, Yes,   Yes,   No,  Announce: CloseMenu),
        new(panel.menu,            "menu_panel",           Over, Kept,  Kept,  Kept),
        new(panel.language,        "language_panel",       Over, Kept,  Kept,  Kept, Announce: CloseMenu),
        new(panel.rating,          "rating_panel",         Full, Yes,   Yes,   No,  Announce: CloseMenu),
        new(panel.send,            "send_panel",           Full, Yes,   Yes,   No,  Announce: CloseMenu),
        new(panel.addGadget,       "addGadget_panel",      Over, Kept,  Kept,  Kept, Under: panel.equipment),
        new(panel.promocode,       "promocode_panel",      Full, Yes,   Yes,   Yes, Saved, Announce: CloseMenu),
        new(panel.statuette,       "statuette_panel",      Full, Yes,   Yes,   No,  Saved),
        new(panel.color_name,      "color_name_panel",     Full, Yes,   Yes,   No),
        new(panel.equipment,       "equipment_panel",      Over, No,    No,    No,  Under: panel.hero_info),
        new(panel.name_club,       "name_club_panel",      Full, Yes,   Yes,   No),
        new(panel.club,            "club_panel",           Full, Yes,   Yes,   No),
        new(panel.shop_club,       "shop_club_panel",      Over, No,    No,    Kept, Under: panel.club),
        new(panel.no_ticket,       "noTicket_panel",       Over, No,    No,    Kept, Under: panel.club),
        new(panel.manual,          "manual_panel",         Over, Kept,  Kept,  Kept, Under: panel.send),
        new(panel.buyPass,         "buyPass_panel",        Over, Kept,  Kept,  Kept, Under: panel.pass),
        new(panel.openClub,        "openClub_panel",       Over, Kept,  Kept,  Kept, Under: panel.shop),
        new(panel.choseSkin,       "choseSkin_panel",      Over, Kept,  Kept,  Kept, Under: panel.hero_info),
        new(panel.dailyReward,     "dailyRewad_panel",     Full, Yes,   No,    No,  Announce: static () => Event_manager.openDailyReward_event?.Invoke()),
        new(panel.heroForCredit,   "heroForCredit_panel",  Full, Yes,   No,    Yes, Announce: static () => Event_manager.openHeroForCredit_event?.Invoke()),
        new(panel.fullCreditHero,  "fullCreditHero_panel", Over, Kept,  Kept,  Kept, Under: panel.heroForCredit),
        new(panel.globalGlory,     "globalGlory_panel",    Full, Yes,   Yes,   No,  Announce: static () => Event_manager.openGlobalGlory_event?.Invoke()),
        new(panel.battleCard,      "battleCard_panel",     Full, Yes,   Yes,   No,  Saved, Announce: static () => Event_manager.openBattleCard_event?.Invoke()),
        new(panel.master,          "master_panel",         Full, Yes,   Yes,   No,  Announce: static () => Event_manager.openMaster_event?.Invoke()),
    ];

    /// <summary>The panels that lie over the panel below instead of replacing it.</summary>
    public static readonly HashSet<string> OverlayNames = [.. Rows.Where(r => r.Layer == Over).Select(r => r.Object)];

    // declared after the rows, which they are read from
    private static readonly Dictionary<string, int> RowOfObject = Rows.Select((r, i) => (r.Object, i)).ToDictionary(StringComparer.Ordinal);
    private static readonly int[] RowOfPanel = RowsByPanel();

    private static int[] RowsByPanel()
    {
        var of = new int[Enum.GetValues<panel>().Length];
        Array.Fill(of, -1);
        for (var i = 0; i < Rows.Length; i++) of[(int)Rows[i].Panel] = i;
        return of;
    }

    private static void CloseMenu() => Event_manager.close_menu_panel_event?.Invoke();

    /// <summary>
    /// Wires the manager to the shell (the shared back and menu buttons and the currency bar) and to the panel
    /// objects, which it finds by name under the two containers when it first needs each.
    /// </summary>
    public static Panel_Manager Create(GameObject host, GameObject panels, GameObject overlays, GameObject shell, GameObject score)
    {
        var m = host.AddComponent<Panel_Manager>();
        m.FindPanel = name => (OverlayNames.Contains(name) ? overlays : panels).FindDescendant(name);

        m.back_b = Ui.IconButton(shell, "back_b", "Ui/Back", m.Back, 120).GameObject;
        m.back_b.Place(Ui.TopLeft, new Vector2(36, -140), new Vector2(120, 120));
        m.menu_b = Ui.IconButton(shell, "menu_b", "Ui/Menu", () => Event_manager.open_menu_panel_event?.Invoke(), 120).GameObject;
        m.menu_b.Place(Ui.TopRight, new Vector2(-36, -140), new Vector2(120, 120));
        m.back_b.SetActive(false);
        m.menu_b.SetActive(false);
        m.score = score;
        score.SetActive(false);
        return m;
    }
}
