using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Shows one panel at a time on request: remembers where the player comes from, hides every panel, shows
/// the wanted one, sets the shared back and menu buttons and the currency bar, and announces the result.
/// Also the one Back rule for the back button, the back key and the end of a reward presentation.
/// </summary>
public sealed partial class Panel_Manager : Component
{
    public GameObject name_panel = null!, main_panel = null!, statistics_panel = null!, hero_panel = null!,
        rewards_panel = null!, event_panel = null!, shop_panel = null!, hero_info_panel = null!, ads_panel = null!,
        pass_panel = null!, play_panel = null!, addreward_panel = null!, rules_panel = null!, menu_panel = null!,
        language_panel = null!, rating_panel = null!, send_panel = null!;
    public GameObject back_b = null!, menu_b = null!, score = null!;
    public GameObject addGadget_panel = null!, promocode_panel = null!, statuette_panel = null!, color_name_panel = null!,
        equipment_panel = null!, name_club_panel = null!, club_panel = null!, shop_club_panel = null!, noTicket_panel = null!,
        manual_panel = null!, buyPass_panel = null!, openClub_panel = null!, choseSkin_panel = null!, dailyRewad_panel = null!,
        heroForCredit_panel = null!, fullCreditHero_panel = null!, globalGlory_panel = null!, battleCard_panel = null!,
        master_panel = null!;
    public int open_panel;
    public int close_panel;

    private panel Open => (panel)open_panel;

    /// <summary>The 36 panel objects in field order.</summary>
    public IEnumerable<GameObject> AllPanels()
    {
        yield return name_panel; yield return main_panel; yield return statistics_panel; yield return hero_panel;
        yield return rewards_panel; yield return event_panel; yield return shop_panel; yield return hero_info_panel;
        yield return ads_panel; yield return pass_panel; yield return play_panel; yield return addreward_panel;
        yield return rules_panel; yield return menu_panel; yield return language_panel; yield return rating_panel;
        yield return send_panel; yield return addGadget_panel; yield return promocode_panel; yield return statuette_panel;
        yield return color_name_panel; yield return equipment_panel; yield return name_club_panel; yield return club_panel;
        yield return shop_club_panel; yield return noTicket_panel; yield return manual_panel; yield return buyPass_panel;
        yield return openClub_panel; yield return choseSkin_panel; yield return dailyRewad_panel; yield return heroForCredit_panel;
        yield return fullCreditHero_panel; yield return globalGlory_panel; yield return battleCard_panel; yield return master_panel;
    }

    protected override void OnEnable()
    {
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
        Event_manager.close_addReward_event += Back;
    }

    protected override void OnDisable()
    {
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

    // ---- full panels ----

    private void OpenFull(panel p, GameObject obj, bool saveOrigin, bool back, bool menu, bool bar, Action? raise = null)
    {
        if (saveOrigin) close_panel = open_panel;
        open_panel = (int)p;
        back_b.SetActive(back);
        menu_b.SetActive(menu);
        score.SetActive(bar);
        Close_all();
        obj.SetActive(true);
        raise?.Invoke();
    }

    /// <summary>Shows or hides the shared back and menu buttons together.</summary>
    public void Button(bool active)
    {
        back_b.SetActive(active);
        menu_b.SetActive(active);
    }

    public void Open_main_panel() => OpenFull(panel.main, main_panel, false, false, false, true, () => Event_manager.openMainPanel_event?.Invoke());

    public void Open_name_panel()
    {
        var b = Save.save.new_game;
        OpenFull(panel.name_hero, name_panel, false, b, b, false);
    }

    public void Open_statistics_panel() => OpenFull(panel.statistics, statistics_panel, false, true, true, false);

    public void Open_hero_panel() => OpenFull(panel.hero, hero_panel, false, true, true, false);

    public void Open_rewards_panel() => OpenFull(panel.rewards, rewards_panel, false, true, true, false);

    public void Open_event_panel() => OpenFull(panel.events, event_panel, false, true, true, true);

    public void Open_shop_panel() => OpenFull(panel.shop, shop_panel, false, true, true, true);

    public void Open_hero_info_panel() => OpenFull(panel.hero_info, hero_info_panel, false, true, true, true);

    public void Open_pass_panel() => OpenFull(panel.pass, pass_panel, false, true, true, false);

    public void Open_play_panel()
    {
        OpenFull(panel.play, play_panel, true, false, false, false);
        play_origin = close_panel;
    }

    /// <summary>Where the match screen was opened from, kept while a reward opened from it is on show.</summary>
    private int play_origin;

    public void Open_Addreward_panel() => OpenFull(panel.addreward, addreward_panel, true, false, false, false);

    public void Open_rating_panel() => OpenFull(panel.rating, rating_panel, false, true, true, false, RaiseCloseMenu);

    public void Open_rules_panel() => OpenFull(panel.rules, rules_panel, false, true, true, false, RaiseCloseMenu);

    public void Open_Send_panel() => OpenFull(panel.send, send_panel, false, true, true, false, RaiseCloseMenu);

    public void Open_promocode_panel() => OpenFull(panel.promocode, promocode_panel, true, true, true, true, RaiseCloseMenu);

    public void Open_statuette_panel() => OpenFull(panel.statuette, statuette_panel, true, true, true, false);

    public void Open_color_name_panel() => OpenFull(panel.color_name, color_name_panel, false, true, true, false);

    public void Open_club_panel() => OpenFull(panel.club, club_panel, false, true, true, false);

    public void Open_name_club_panel() => OpenFull(panel.name_club, name_club_panel, false, true, true, false);

    public void OpenDailyPanel() => OpenFull(panel.dailyReward, dailyRewad_panel, false, true, false, false, () => Event_manager.openDailyReward_event?.Invoke());

    public void OpenHeroForCreditPanel() => OpenFull(panel.heroForCredit, heroForCredit_panel, false, true, false, true, () => Event_manager.openHeroForCredit_event?.Invoke());

    public void OpenGlobalGloryPanel() => OpenFull(panel.globalGlory, globalGlory_panel, false, true, true, false, () => Event_manager.openGlobalGlory_event?.Invoke());

    public void OpenBattleCardPanel() => OpenFull(panel.battleCard, battleCard_panel, true, true, true, false, () => Event_manager.openBattleCard_event?.Invoke());

    public void OpenMasterPanel() => OpenFull(panel.master, master_panel, false, true, true, false, () => Event_manager.openMaster_event?.Invoke());

    private static void RaiseCloseMenu() => Event_manager.close_menu_panel_event?.Invoke();

    // ---- overlays ----

    public void Open_ads_panel()
    {
        open_panel = (int)panel.ads;
        ads_panel.SetActive(true);
    }

    public void Open_menu_panel()
    {
        open_panel = (int)panel.menu;
        CancelInvoke(EndCloseMenu);
        menu_panel.SetActive(true);
    }

    public void Close_menu_panel()
    {
        if (Open == panel.menu)
        {
            open_panel = (int)panel.main;
            Invoke(EndCloseMenu, 1f);
        }
        else
        {
            menu_panel.SetActive(false);
        }
    }

    private void EndCloseMenu()
    {
        // the menu may have been opened again while it was sliding out
        if (Open != panel.menu) menu_panel.SetActive(false);
    }

    public void Open_language_panel()
    {
        open_panel = (int)panel.language;
        language_panel.SetActive(true);
        Event_manager.close_menu_panel_event?.Invoke();
    }

    public void Open_addGadget_panel() => Overlay(panel.addGadget, addGadget_panel, true);

    public void Close_addGadget_panel() => Overlay(panel.equipment, addGadget_panel, false);

    public void Open_equipment_panel()
    {
        open_panel = (int)panel.equipment;
        Button(false);
        score.SetActive(false);
        equipment_panel.SetActive(true);
    }

    public void Close_equipment_panel()
    {
        open_panel = (int)panel.hero_info;
        Button(true);
        score.SetActive(true);
        equipment_panel.SetActive(false);
    }

    public void Open_shop_club_panel()
    {
        open_panel = (int)panel.shop_club;
        Button(false);
        shop_club_panel.SetActive(true);
    }

    public void Close_shop_club_panel()
    {
        open_panel = (int)panel.club;
        Button(true);
        shop_club_panel.SetActive(false);
    }

    public void Open_noTicket_panel()
    {
        open_panel = (int)panel.no_ticket;
        Button(false);
        noTicket_panel.SetActive(true);
    }

    public void Close_noTicket_panel()
    {
        open_panel = (int)panel.club;
        Button(true);
        noTicket_panel.SetActive(false);
    }

    public void Open_manual_panel() => Overlay(panel.manual, manual_panel, true);

    public void Close_manual_panel() => Overlay(panel.send, manual_panel, false);

    public void Open_BuyPass_panel() => Overlay(panel.buyPass, buyPass_panel, true);

    public void Close_BuyPass_panel() => Overlay(panel.pass, buyPass_panel, false);

    public void Open_OpenClub_panel() => Overlay(panel.openClub, openClub_panel, true);

    public void Close_OpenClub_panel() => Overlay(panel.shop, openClub_panel, false);

    public void Open_ChoseSkin_panel() => Overlay(panel.choseSkin, choseSkin_panel, true);

    public void Close_ChoseSkin_panel() => Overlay(panel.hero_info, choseSkin_panel, false);

    public void OpenFullCreditHeroPanel(HeroCreditInfo offer, bool first, int index, int saveId) => Overlay(panel.fullCreditHero, fullCreditHero_panel, true);

    public void CloseFullCreditHeroPanel() => Overlay(panel.heroForCredit, fullCreditHero_panel, false);

    private void Overlay(panel p, GameObject obj, bool show)
    {
        open_panel = (int)p;
        obj.SetActive(show);
    }

    public void Open_ads_load()
    {
        close_panel = open_panel;
        open_panel = (int)panel.load_ads;
    }

    public void Close_ads_load()
    {
        if (Open == panel.load_ads) open_panel = close_panel;
    }

    // ---- other operations ----

    public void Close_all()
    {
        foreach (var p in AllPanels()) p.SetActive(false);
        Event_manager.closeAllPanel_event?.Invoke();
    }

    public void Back_main() => Event_manager.open_main_panel_event?.Invoke();

    public void CloseDailyPanel()
    {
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
        if ((panel)close_panel == panel.club) Event_manager.open_club_panel_event?.Invoke();
        else Back_main();
    }

    public void Back()
    {
        switch (Open)
        {
            case panel.name_hero or panel.color_name or panel.globalGlory:
                Event_manager.open_statistics_panel_event?.Invoke();
                break;
            case panel.battleCard:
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
        Event_manager.sound_event?.Invoke(27);
    }

    public void Close_reward()
    {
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
                Back_main();
                Event_manager.open_ads_panel_event?.Invoke();
                break;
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
                OpenFull(panel.play, play_panel, false, false, false, false);
                close_panel = play_origin;
                break;
        }
    }

    protected override void Update()
    {
        if (!Scene.Input.BackPressed) return;
        if (Open is panel.play or panel.addreward || !Save.save.new_game) return;
        Back();
    }
}
