/*
 * Drives screen navigation from the table in Rows: an event or a direct call reaches an open
 * method, Display applies that panel's row, and Dismiss takes an overlay away again. Two ints
 * carry the state: open_panel is the current screen, close_panel the origin that Back,
 * Close_reward and Close_Game consult later. Back chooses the way out by the current screen and
 * often raises an open event, which returns through the subscriptions made in OnEnable, so those
 * steps need the manager enabled. Panel objects are looked up on first use and cached by row
 * index.
 */
using System.Runtime.CompilerServices;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Shows one panel at a time on request: remembers where the player comes from, hides every panel, shows
/// the wanted one, sets the shared back and menu buttons and the currency bar, and announces the result.
/// Also the one Back rule for the back button, the back key and the end of a reward presentation.
/// </summary>
public sealed partial class Panel_Manager : Component
{
    // The panel objects, by the names of their rows; each is looked up when first needed.
    public GameObject name_panel => Object();
    public GameObject main_panel => Object();
    public GameObject statistics_panel => Object();
    public GameObject hero_panel => Object();
    public GameObject rewards_panel => Object();
    public GameObject event_panel => Object();
    public GameObject shop_panel => Object();
    public GameObject hero_info_panel => Object();
    public GameObject ads_panel => Object();
    public GameObject pass_panel => Object();
    public GameObject play_panel => Object();
    public GameObject addreward_panel => Object();
    public GameObject rules_panel => Object();
    public GameObject menu_panel => Object();
    public GameObject language_panel => Object();
    public GameObject rating_panel => Object();
    public GameObject send_panel => Object();
    /// <summary>
    /// The shared controls, assigned by Create. They have no row of their own, so Close_all does
    /// not touch them; the Back, Menu and Bar columns of the rows drive them through Apply and
    /// Restore.
    /// </summary>
    public GameObject back_b = null!, menu_b = null!, score = null!;
    public GameObject addGadget_panel => Object();
    public GameObject promocode_panel => Object();
    public GameObject statuette_panel => Object();
    public GameObject color_name_panel => Object();
    public GameObject equipment_panel => Object();
    public GameObject name_club_panel => Object();
    public GameObject club_panel => Object();
    public GameObject shop_club_panel => Object();
    public GameObject noTicket_panel => Object();
    public GameObject manual_panel => Object();
    public GameObject buyPass_panel => Object();
    public GameObject openClub_panel => Object();
    public GameObject choseSkin_panel => Object();
    /// <summary>
    /// The property name is the lookup key, so its spelling has to match the row's object name
    /// letter for letter. Changing it here alone would make the lookup throw.
    /// </summary>
    public GameObject dailyRewad_panel => Object();
    public GameObject heroForCredit_panel => Object();
    public GameObject fullCreditHero_panel => Object();
    public GameObject globalGlory_panel => Object();
    public GameObject battleCard_panel => Object();
    public GameObject master_panel => Object();
    /// <summary>
    /// The current screen as a panel value. It can differ from what is visible: Open_ads_load sets
    /// load_ads, which has no row or object, and Close_menu_panel sets main while the menu object
    /// stays active for another second.
    /// </summary>
    public int open_panel;
    /// <summary>
    /// The screen to go back to, written by rows marked Remembered and by Open_ads_load. Other rows
    /// leave the old value standing, so it says nothing about how the shop, for example, was
    /// reached.
    /// </summary>
    public int close_panel;

    /// <summary>Finds a panel object by name; null while it is not made. Hiding every panel asks only this.</summary>
    public Func<string, GameObject?> FindPanel { get; set; } = _ => null;

    /// <summary>Gives a panel object by name, making it first if needed (a builder of screens on first use plugs in here); unset, the one found.</summary>
    public Func<string, GameObject>? MakePanel { get; set; }

    /// <summary>
    /// Runs parallel to Rows: slot i holds the object of Rows[i]. A null slot means not found so
    /// far, and the next use asks again.
    /// </summary>
    private readonly GameObject?[] objects = new GameObject?[Rows.Length];

    private panel Current => (panel)open_panel;

    /// <summary>
    /// The compiler passes in the name of the calling property, so shop_panel asks for the row
    /// whose Object is "shop_panel". A name without a row throws KeyNotFoundException from the
    /// dictionary.
    /// </summary>
    private GameObject Object([CallerMemberName] string name = "") => Object(RowOfObject[name]);

    /// <summary>
    /// Tries the cache, then MakePanel if one is set, then FindPanel. A failed lookup throws before
    /// the assignment, so the slot stays null and a later call can still succeed.
    /// </summary>
    private GameObject Object(int row) =>
        objects[row] ??= MakePanel?.Invoke(Rows[row].Object) ?? FindPanel(Rows[row].Object)
            ?? throw new KeyNotFoundException($"no panel object '{Rows[row].Object}'");

    /// <summary>
    /// Unlike Object, this does not call MakePanel and may give null, so hiding or closing a panel
    /// does not build it first.
    /// </summary>
    private GameObject? Existing(int row) => objects[row] ??= FindPanel(Rows[row].Object);

    /// <summary>The 36 panel objects in field order (making any not made yet).</summary>
    public IEnumerable<GameObject> AllPanels()
    {
        // Runs lazily: a panel is made when the enumeration reaches it, and a caller that stops
        // early leaves the later ones unmade.
        for (var i = 0; i < Rows.Length; i++) yield return Object(i);
    }

    protected override void OnEnable()
    {
        // Each handler added here needs its twin in OnDisable. One left out there would stay on
        // the static event and, after the next enable, run twice for one request.
        Event_manager.open_main_panel_event += Open_main_panel;
        Event_manager.open_name_panel_event += Open_name_panel;
        Event_manager.open_statistics_panel_event += Open_statistics_panel;
        Event_manager.open_hero_panel_event += Open_hero_panel;
        Event_manager.open_rewards_panel_event += Open_rewards_panel;
        Event_manager.open_event_panel_event += Open_event_panel;
        Event_manager.open_shop_panel_event += Open_shop_panel;
        Event_manager.open_hero_info_panel_event += Open_hero_info_panel;
        Event_manager.open_pass_panel_event += Open_pass_panel;
        Event_manager.open_play_panel_event += Open_play_panel;
        Event_manager.open_panel_addreward_event += Open_Addreward_panel;
        Event_manager.open_rating_panel_event += Open_rating_panel;
        Event_manager.open_rules_panel_event += Open_rules_panel;
        Event_manager.open_send_panel_event += Open_Send_panel;
        Event_manager.open_promocode_panel_event += Open_promocode_panel;
        Event_manager.open_statuette_panel_event += Open_statuette_panel;
        Event_manager.open_color_name_panel_event += Open_color_name_panel;
        Event_manager.open_club_panel_event += Open_club_panel;
        Event_manager.open_name_club_panel_event += Open_name_club_panel;
        Event_manager.open_ads_panel_event += Open_ads_panel;
        Event_manager.open_menu_panel_event += Open_menu_panel;
        Event_manager.close_menu_panel_event += Close_menu_panel;
        Event_manager.open_language_panel_event += Open_language_panel;
        Event_manager.open_addGadgetPanel_event += Open_addGadget_panel;
        Event_manager.close_addGadgetPanel_event += Close_addGadget_panel;
        Event_manager.open_equipmet_panel_event += Open_equipment_panel;
        Event_manager.close_equipmet_panel_event += Close_equipment_panel;
        Event_manager.open_shop_club_panel_event += Open_shop_club_panel;
        Event_manager.close_shop_club_panel_event += Close_shop_club_panel;
        Event_manager.open_noTicket_panel_event += Open_noTicket_panel;
        Event_manager.close_noTicket_panel_event += Close_noTicket_panel;
        Event_manager.openOpenClub_panel_event += Open_OpenClub_panel;
        Event_manager.openChoseSkin_event += Open_ChoseSkin_panel;
        Event_manager.closeChoseSkin_event += Close_ChoseSkin_panel;
        Event_manager.showFullHeroCredit_event += OpenFullCreditHeroPanel;
        Event_manager.open_connect_ads_event += Open_ads_load;
        Event_manager.open_ads_event += Close_ads_load;
        Event_manager.stop_connect_ads += Close_ads_load;
        Event_manager.close_game_panel_event += Close_Game;
        Event_manager.back_event += Back;
        // The end of a reward goes through Back, which finds addreward as the current screen and
        // hands over to Close_reward.
        Event_manager.close_addReward_event += Back;
    }

    protected override void OnDisable()
    {
        // Delegates compare by target and method, so naming the same method again removes the
        // handler that OnEnable added.
        Event_manager.open_main_panel_event -= Open_main_panel;
        Event_manager.open_name_panel_event -= Open_name_panel;
        Event_manager.open_statistics_panel_event -= Open_statistics_panel;
        Event_manager.open_hero_panel_event -= Open_hero_panel;
        Event_manager.open_rewards_panel_event -= Open_rewards_panel;
        Event_manager.open_event_panel_event -= Open_event_panel;
        Event_manager.open_shop_panel_event -= Open_shop_panel;
        Event_manager.open_hero_info_panel_event -= Open_hero_info_panel;
        Event_manager.open_pass_panel_event -= Open_pass_panel;
        Event_manager.open_play_panel_event -= Open_play_panel;
        Event_manager.open_panel_addreward_event -= Open_Addreward_panel;
        Event_manager.open_rating_panel_event -= Open_rating_panel;
        Event_manager.open_rules_panel_event -= Open_rules_panel;
        Event_manager.open_send_panel_event -= Open_Send_panel;
        Event_manager.open_promocode_panel_event -= Open_promocode_panel;
        Event_manager.open_statuette_panel_event -= Open_statuette_panel;
        Event_manager.open_color_name_panel_event -= Open_color_name_panel;
        Event_manager.open_club_panel_event -= Open_club_panel;
        Event_manager.open_name_club_panel_event -= Open_name_club_panel;
        Event_manager.open_ads_panel_event -= Open_ads_panel;
        Event_manager.open_menu_panel_event -= Open_menu_panel;
        Event_manager.close_menu_panel_event -= Close_menu_panel;
        Event_manager.open_language_panel_event -= Open_language_panel;
        Event_manager.open_addGadgetPanel_event -= Open_addGadget_panel;
        Event_manager.close_addGadgetPanel_event -= Close_addGadget_panel;
        Event_manager.open_equipmet_panel_event -= Open_equipment_panel;
        Event_manager.close_equipmet_panel_event -= Close_equipment_panel;
        Event_manager.open_shop_club_panel_event -= Open_shop_club_panel;
        Event_manager.close_shop_club_panel_event -= Close_shop_club_panel;
        Event_manager.open_noTicket_panel_event -= Open_noTicket_panel;
        Event_manager.close_noTicket_panel_event -= Close_noTicket_panel;
        Event_manager.openOpenClub_panel_event -= Open_OpenClub_panel;
        Event_manager.openChoseSkin_event -= Open_ChoseSkin_panel;
        Event_manager.closeChoseSkin_event -= Close_ChoseSkin_panel;
        Event_manager.showFullHeroCredit_event -= OpenFullCreditHeroPanel;
        Event_manager.open_connect_ads_event -= Open_ads_load;
        Event_manager.open_ads_event -= Close_ads_load;
        Event_manager.stop_connect_ads -= Close_ads_load;
        Event_manager.close_game_panel_event -= Close_Game;
        Event_manager.back_event -= Back;
        Event_manager.close_addReward_event -= Back;
    }

    // ---- showing and closing by the rows ----

    /// <summary>
    /// Shows a panel by its row: remembers the origin if the row says so, sets <c>open_panel</c>, the shared
    /// buttons and the bar, hides every panel first for a full one, shows it, and announces it.
    /// </summary>
    private void Display(panel p)
    {
        // RowOfPanel holds -1 for a panel value without a row, such as load_ads, so passing one
        // here fails at the next array access.
        var i = RowOfPanel[(int)p];
        var row = Rows[i];
        // Has to come before open_panel is overwritten. Going from the shop to a reward,
        // close_panel becomes shop, then open_panel becomes addreward, and Close_reward later
        // finds the shop.
        if (row.Origin == Origin.Remembered) close_panel = open_panel;
        open_panel = (int)p;
        Apply(back_b, row.Back);
        Apply(menu_b, row.Menu);
        Apply(score, row.Bar);
        // This hides the wanted panel too, so showing a full panel that is already open switches
        // it off and on again. An overlay skips the step and leaves the panel beneath it visible.
        if (row.Layer == PanelLayer.Full) Close_all();
        Object(i).SetActive(true);
        // Comes last, when the state is set and the panel is active. The rows that announce
        // CloseMenu depend on this: Close_menu_panel must find open_panel already moved off the
        // menu, or it would set main as the current screen.
        row.Announce?.Invoke();
    }

    /// <summary>Closes an overlay: back to the panel beneath it, with the shared controls it hid shown again.</summary>
    private void Dismiss(panel p)
    {
        var i = RowOfPanel[(int)p];
        var row = Rows[i];
        // The return goes to the row's fixed Under, not to whatever was current before, so only
        // rows that name one may be dismissed. The default, panel.start, has no row.
        open_panel = (int)row.Under;
        // Equipment hides all three controls, so closing it shows back, menu and bar again, just
        // as the hero_info row has them. The shop_club row keeps the bar, so closing that one
        // leaves the bar as it was.
        Restore(back_b, row.Back);
        Restore(menu_b, row.Menu);
        Restore(score, row.Bar);
        Existing(i)?.SetActive(false);
    }

    /// <summary>
    /// Kept returns before touching the control, so an overlay inherits what the panel below had
    /// set. ShownOnceNamed follows new_game, which Name_panel.Ok sets with the first name: the name
    /// panel has no back or menu button on the first start and has both at a later renaming.
    /// </summary>
    private static void Apply(GameObject control, SharedControl c)
    {
        if (c == SharedControl.Kept) return;
        control.SetActive(c == SharedControl.Shown || (c == SharedControl.ShownOnceNamed && Save.save.new_game));
    }

    /// <summary>
    /// Shows the control without asking how it was before, so a row should hide a control only if
    /// the panel named in Under shows it.
    /// </summary>
    private static void Restore(GameObject control, SharedControl c)
    {
        if (c == SharedControl.Hidden) control.SetActive(true);
    }

    /// <summary>Shows or hides the shared back and menu buttons together.</summary>
    public void Button(bool active)
    {
        // Bypasses the rows, so the setting lasts only until a Display or Dismiss whose row
        // changes these buttons.
        back_b.SetActive(active);
        menu_b.SetActive(active);
    }

    // ---- full panels ----

    public void Open_main_panel() => Display(panel.main);

    public void Open_name_panel() => Display(panel.name_hero);

    public void Open_statistics_panel() => Display(panel.statistics);

    public void Open_hero_panel() => Display(panel.hero);

    public void Open_rewards_panel() => Display(panel.rewards);

    public void Open_event_panel() => Display(panel.events);

    public void Open_shop_panel() => Display(panel.shop);

    public void Open_hero_info_panel() => Display(panel.hero_info);

    public void Open_pass_panel() => Display(panel.pass);

    public void Open_play_panel()
    {
        Display(panel.play);
        // Display has just put the origin in close_panel. The copy is needed because a reward
        // opened from the match overwrites close_panel with play.
        play_origin = close_panel;
    }

    /// <summary>Where the match screen was opened from, kept while a reward opened from it is on show.</summary>
    private int play_origin;

    public void Open_Addreward_panel() => Display(panel.addreward);

    public void Open_rating_panel() => Display(panel.rating);

    public void Open_rules_panel() => Display(panel.rules);

    public void Open_Send_panel() => Display(panel.send);

    public void Open_promocode_panel() => Display(panel.promocode);

    public void Open_statuette_panel() => Display(panel.statuette);

    public void Open_color_name_panel() => Display(panel.color_name);

    public void Open_club_panel() => Display(panel.club);

    public void Open_name_club_panel() => Display(panel.name_club);

    /// <summary>
    /// This method and the four after it are not subscribed in OnEnable; callers use them directly.
    /// Their rows announce an event once the panel is shown, and subscribing the method to that
    /// same event would make Display call itself without end.
    /// </summary>
    public void OpenDailyPanel() => Display(panel.dailyReward);

    public void OpenHeroForCreditPanel() => Display(panel.heroForCredit);

    public void OpenGlobalGloryPanel() => Display(panel.globalGlory);

    public void OpenBattleCardPanel() => Display(panel.battleCard);

    public void OpenMasterPanel() => Display(panel.master);

    // ---- overlays ----

    public void Open_ads_panel() => Display(panel.ads);

    public void Open_menu_panel()
    {
        // Stops the delayed hide of an earlier close. Closed at 0 s, reopened at 0.5 s and closed
        // again at 0.8 s, the first timer could otherwise hide the menu at 1 s, only 0.2 s into
        // the second close.
        CancelInvoke(EndCloseMenu);
        Display(panel.menu);
    }

    public void Close_menu_panel()
    {
        if (Current == panel.menu)
        {
            // The state moves on at once, so Back and new requests act as if the menu were gone,
            // while its object stays active until EndCloseMenu runs.
            open_panel = (int)panel.main;
            Invoke(EndCloseMenu, 1f);
        }
        else
        {
            // Reached when another screen is already current, as when rules or language is opened
            // from the menu and its row announces CloseMenu. The menu then goes at once, and
            // open_panel keeps naming the new screen.
            menu_panel.SetActive(false);
        }
    }

    private void EndCloseMenu()
    {
        // the menu may have been opened again while it was sliding out
        if (Current != panel.menu) menu_panel.SetActive(false);
    }

    public void Open_language_panel() => Display(panel.language);

    public void Open_addGadget_panel() => Display(panel.addGadget);

    public void Close_addGadget_panel() => Dismiss(panel.addGadget);

    public void Open_equipment_panel() => Display(panel.equipment);

    public void Close_equipment_panel() => Dismiss(panel.equipment);

    public void Open_shop_club_panel() => Display(panel.shop_club);

    public void Close_shop_club_panel() => Dismiss(panel.shop_club);

    public void Open_noTicket_panel() => Display(panel.no_ticket);

    public void Close_noTicket_panel() => Dismiss(panel.no_ticket);

    public void Open_manual_panel() => Display(panel.manual);

    public void Close_manual_panel() => Dismiss(panel.manual);

    public void Open_BuyPass_panel() => Display(panel.buyPass);

    public void Close_BuyPass_panel() => Dismiss(panel.buyPass);

    public void Open_OpenClub_panel() => Display(panel.openClub);

    public void Close_OpenClub_panel() => Dismiss(panel.openClub);

    public void Open_ChoseSkin_panel() => Display(panel.choseSkin);

    public void Close_ChoseSkin_panel() => Dismiss(panel.choseSkin);

    /// <summary>
    /// The parameters are there to match showFullHeroCredit_event; showing the panel needs only its
    /// row.
    /// </summary>
    public void OpenFullCreditHeroPanel(HeroCreditInfo offer, bool first, int index, int saveId) => Display(panel.fullCreditHero);

    public void CloseFullCreditHeroPanel() => Dismiss(panel.fullCreditHero);

    public void Open_ads_load()
    {
        // Changes only the state and shows or hides nothing. The current screen is stored first so
        // that Close_ads_load can put it back.
        close_panel = open_panel;
        open_panel = (int)panel.load_ads;
    }

    public void Close_ads_load()
    {
        // Two events lead here, and the player may have moved on meanwhile. Once another screen is
        // current the call does nothing, so it cannot pull the state back to an old one.
        if (Current == panel.load_ads) open_panel = close_panel;
    }

    // ---- other operations ----

    public void Close_all()
    {
        // only the panels that exist: one not made yet is not shown
        for (var i = 0; i < Rows.Length; i++) Existing(i)?.SetActive(false);
        // Within Display this is raised while no panel is showing: the old ones are hidden, the
        // new one is not yet active, and open_panel already names it.
        Event_manager.closeAllPanel_event?.Invoke();
    }

    /// <summary>
    /// Raises the event instead of calling Display, so other listeners hear it as well; Name_panel,
    /// for one, stops taking icon taps on it. The panel itself changes through this manager's own
    /// subscription.
    /// </summary>
    public void Back_main() => Event_manager.open_main_panel_event?.Invoke();

    public void CloseDailyPanel()
    {
        // Main is requested first, so listeners of the closing event run after the switch to main.
        Back_main();
        Event_manager.closeDailyReward_event?.Invoke();
    }

    public void CloseHeroForCreditPanel()
    {
        Back_main();
        Event_manager.closeHeroForCredit_event?.Invoke();
    }

    public void Close_Game()
    {
        // Here close_panel is expected to hold the match's origin, as Open_play_panel and
        // Close_reward leave it. A match opened from the club returns there, any other to main.
        if ((panel)close_panel == panel.club) Event_manager.open_club_panel_event?.Invoke();
        else Back_main();
    }

    public void Back()
    {
        // Only the current screen decides the way out. One without a case of its own, such as
        // shop, language or ads, goes to main.
        switch (Current)
        {
            case panel.name_hero or panel.color_name or panel.globalGlory:
                Event_manager.open_statistics_panel_event?.Invoke();
                break;
            case panel.battleCard:
                // The battle card's row remembers its origin, so the way back depends on it:
                // statistics if it was opened there, otherwise hero_info.
                if ((panel)close_panel == panel.statistics) Event_manager.open_statistics_panel_event?.Invoke();
                else Open_hero_info_panel();
                break;
            case panel.hero_info:
                Event_manager.open_hero_panel_event?.Invoke();
                break;
            case panel.master:
                Event_manager.open_hero_info_panel_event?.Invoke();
                break;
            case panel.addreward:
                Close_reward();
                break;
            case panel.menu:
                Event_manager.close_menu_panel_event?.Invoke();
                Close_menu_panel();
                break;
            case panel.addGadget:
                Close_addGadget_panel();
                break;
            case panel.equipment:
                Close_equipment_panel();
                break;
            case panel.name_club:
                // Until Name_Club_Panel.Ok has set new_club there is no founded club to show, so
                // leaving the form early goes to main.
                if (Save.save.new_club) Event_manager.open_club_panel_event?.Invoke();
                else Back_main();
                break;
            case panel.shop_club:
                Close_shop_club_panel();
                break;
            case panel.no_ticket:
                Close_noTicket_panel();
                break;
            case panel.manual:
                Close_manual_panel();
                break;
            case panel.buyPass:
                Close_BuyPass_panel();
                break;
            case panel.openClub:
                Close_OpenClub_panel();
                break;
            case panel.choseSkin:
                Close_ChoseSkin_panel();
                break;
            case panel.dailyReward:
                CloseDailyPanel();
                break;
            case panel.heroForCredit:
                CloseHeroForCreditPanel();
                break;
            case panel.fullCreditHero:
                CloseFullCreditHeroPanel();
                break;
            default:
                Back_main();
                break;
        }
        // Every branch ends here, so a reward closed through close_addReward_event plays the sound
        // too.
        Event_manager.sound_event?.Invoke(27);
    }

    public void Close_reward()
    {
        // The reward is a full panel and has hidden everything else, so its origin has to be
        // opened anew, not merely uncovered.
        switch ((panel)close_panel)
        {
            case panel.main:
                Back_main();
                break;
            case panel.rewards:
                Event_manager.open_rewards_panel_event?.Invoke();
                break;
            case panel.shop:
                Event_manager.open_shop_panel_event?.Invoke();
                break;
            case panel.hero_info:
                Event_manager.open_hero_info_panel_event?.Invoke();
                break;
            case panel.ads:
                // An overlay needs a full panel beneath it, so main is opened first and the
                // overlay after it. In the other order, opening main would hide the overlay again.
                // The shop_club case follows the same rule with the club panel.
                Back_main();
                Event_manager.open_ads_panel_event?.Invoke();
                break;
            // buyPass lies over pass, and only the full panel is brought back, not the overlay.
            // fullCreditHero is treated the same way below.
            case panel.pass or panel.buyPass:
                Event_manager.open_pass_panel_event?.Invoke();
                break;
            case panel.promocode:
                Event_manager.open_promocode_panel_event?.Invoke();
                break;
            case panel.statuette:
                Event_manager.open_statuette_panel_event?.Invoke();
                break;
            case panel.shop_club:
                Event_manager.open_club_panel_event?.Invoke();
                Event_manager.open_shop_club_panel_event?.Invoke();
                break;
            case panel.dailyReward:
                OpenDailyPanel();
                break;
            case panel.heroForCredit or panel.fullCreditHero:
                OpenHeroForCreditPanel();
                break;
            case panel.master:
                OpenMasterPanel();
                break;
            case panel.play:
                // back to the match result as it was, with the way out it had
                Display(panel.play);
                // The play row remembers its origin, so Display has just stored addreward in
                // close_panel. Putting play_origin back keeps Close_Game right: after club, match,
                // reward and back, it still leads to the club, where addreward would have sent the
                // player to main.
                close_panel = play_origin;
                break;
        }
    }

    protected override void Update()
    {
        // every press no modal took counts, two quick ones within a frame included
        for (var i = 0; i < Scene.Input.BackPresses; i++)
        {
            // Tested again for each press, because Back changes the current screen: two presses on
            // equipment lead to hero_info and then to hero. In a match, on a reward or before the
            // first name is confirmed, the frame's remaining presses are dropped.
            if (Current is panel.play or panel.addreward || !Save.save.new_game) return;
            Back();
        }
    }
}
