using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The interface under the "UI" root, in drawing order: the background, the full panels, the shell (currency
/// bar, back and menu buttons), the overlay panels, and the modals that sit above everything (the game's
/// keyboard, the notice, the consent and the developer log). A built panel whose behaviour must hear the
/// event that shows it sits in an always-shown "_host" object of the same name.
/// </summary>
public static class GameInterface
{
    /// <summary>Panels in the order of the navigation's fields, each with the title key its frame shows.</summary>
    public static readonly (string name, string title)[] PanelNames = [.. Panel_Manager.Rows.Select(r => (r.Object, r.Title))];

    /// <summary>Builds the interface in steps; each yields the share done (0..1).</summary>
    public static IEnumerable<float> Build(GameObject ui, ServiceSet services)
    {
        var background = Ui.Node(ui, "Background");
        var panels = Ui.Node(ui, "Panels");
        var shell = Ui.Node(ui, "Shell");
        var overlays = Ui.Node(ui, "Overlays");
        var modals = Ui.Node(ui, "Modals");
        var backdrop = Back_anima.Create(background);

        // components that must hear their events while their screens are hidden live here, always enabled
        var logic = Ui.Node(ui, "Logic");
        var main = MainPanel.Create(panels);
        Hero_main_panel_info.Create(main.heroStage);
        var promocodes = DataTable.Load<Promocode_Excel_List>(services.Assets, Promocode_Excel_List.AssetPath);
        var details = Hero_full_info.Create(panels, overlays, logic);
        (_, details.equipmet) = Equipment_Panel.Create(overlays, logic, details.equipmentSlots);
        Hero_check_index.Create(panels, logic, main.GameObject, Pictures.HeroCount, details.Open_panel);
        Add_reward.Create(panels, logic, promocodes, Pictures.HeroCount);
        Rewards_panel.Create(panels, logic, main.GameObject);
        Statuette_Panel.Create(panels, logic, main.GameObject, Pictures.HeroCount);
        var quests = DataTable.Load<QuestTable>(services.Assets, QuestTable.AssetPath);
        Master.Create(logic, services.Assets);
        logic.AddComponent<Quest_Listener>();
        Event_chose_panel.Create(panels, logic, main.GameObject);
        Play_panel.Create(panels, logic, main, quests);
        var pass = Pass_panel.Create(panels, logic, quests, main.GameObject, DataTable.Load<PassRewardTable>(services.Assets, PassRewardTable.AssetPath));
        MasterPanel.Create(panels, logic);
        var shop = Shop_panel.Create(panels, main.GameObject);
        // Built screens are listed by panel name with the object that sits directly under its container.
        var built = new Dictionary<string, GameObject>(StringComparer.Ordinal)
        {
            ["main_panel"] = main.GameObject,
            ["hero_panel"] = panels.Find("hero_panel"),
            ["hero_info_panel"] = panels.Find("hero_info_panel"),
            ["choseSkin_panel"] = overlays.Find("choseSkin_panel"),
            ["equipment_panel"] = overlays.Find("equipment_panel"),
            ["addGadget_panel"] = overlays.Find("addGadget_panel"),
            ["addreward_panel"] = panels.Find("addreward_panel"),
            ["rewards_panel"] = panels.Find("rewards_panel"),
            ["statuette_panel"] = panels.Find("statuette_panel"),
            ["event_panel"] = panels.Find("event_panel"),
            ["play_panel"] = panels.Find("play_panel"),
            ["pass_panel"] = panels.Find("pass_panel"),
            ["master_panel"] = panels.Find("master_panel"),
            ["name_panel"] = Name_panel.Create(panels, backdrop).GameObject,
            ["color_name_panel"] = Color_Name_Panel.Create(panels).GameObject,
            ["name_club_panel"] = Name_Club_Panel.Create(panels).GameObject,
            ["menu_panel"] = Menu_panel.Create(overlays).GameObject,
            ["language_panel"] = language_panel.Create(overlays, backdrop).GameObject,
            ["shop_panel"] = shop.GameObject,
            ["openClub_panel"] = Shop_panel.CreateOpenClub(overlays),
            ["buyPass_panel"] = Pass_panel.CreateBuyPass(overlays, pass),
        };
        yield return 0.3f;

        // Screens that can wait are listed here by panel name with a builder instead: it makes the screen under the
        // object it is given and returns the object that goes directly under its container. Such a screen is made
        // the first time the navigation opens it, or in spare frame time half a second after the first panel, so
        // the start makes only what the first panel needs. Only a screen with nothing that must hear events while
        // it is closed can wait: whatever listens while closed (a "_host" object, something under Logic) is made
        // at start-up, above, and so is a screen another part holds on to. An entry reads
        // ["shop_panel"] = parent => Shop_panel.Create(parent, main.gameObject).gameObject,
        var later = new Dictionary<string, Func<GameObject, GameObject>>(StringComparer.Ordinal)
        {
        };
        // Screens whose features are not built yet are plain panels: a title and a note, and the shared back button.
        foreach (var (name, title) in PanelNames)
        {
            if (built.ContainsKey(name) || later.ContainsKey(name)) continue;
            var screenName = name;
            later[name] = parent => Unbuilt(parent, screenName, title, backdrop);
        }
        var waiting = logic.AddComponent<LazyPanels>();
        waiting.Wait(later, built, panels, overlays);
        // Keep every panel in the navigation's field order under its container (drawing order); one made later
        // takes its place among them then.
        int full = 0, over = 0;
        foreach (var (name, _) in PanelNames)
            if (built.TryGetValue(name, out var o)) o.SetSiblingIndex(Panel_Manager.OverlayNames.Contains(name) ? over++ : full++);
        // the add-gadget screen opens over the equipment screen, so it is drawn above it
        built["addGadget_panel"].SetSiblingIndex(built["equipment_panel"].GetSiblingIndex());
        yield return 0.7f;

        var score = Score.Create(shell);
        var manager = Panel_Manager.Create(ui, panels, overlays, shell, score.bar);
        manager.MakePanel = name => waiting.Make(name) ?? manager.FindPanel(name) ?? throw new KeyNotFoundException($"no panel object '{name}'");
        // the panels and the shell keep clear of cut-outs at the sides of the screen
        foreach (var area in new[] { panels, shell }) area.AddComponent<SafeArea>().right = true;

        // modals, lowest first: the chest odds, the keyboard, the consent, the game's pages, the notice (which
        // must be seen over all of them), and the developer log over everything
        var odds = ChestOdds.Create(modals);
        main.chests.oddsButton.AddListener(odds.Open);
        CustomKeyboard.Create(modals);
        if (Dev_reward_panel.Enabled(services)) Dev_reward_panel.Create(modals);
        var consent = GDRP.Create(modals, backdrop, overlays.Find("language_panel/Card"));
        var pages = Document_panel.Create(modals);
        consent.pages = pages;
        built["menu_panel"].GetRequired<Menu_panel>().pages = pages;
        Info_text.Create(modals);
        UILog.Create(modals, UILog.Wanted(services));
        yield return 1f;
    }

    /// <summary>A screen whose feature is not built yet, under <paramref name="parent"/>.</summary>
    private static GameObject Unbuilt(GameObject parent, string name, string title, Back_anima backdrop)
    {
        var overlay = Panel_Manager.OverlayNames.Contains(name);
        var o = overlay ? PanelFrame.Overlay(parent, name) : PanelFrame.Full(parent, name, title.Length > 0 ? title : null);
        if (overlay && title.Length > 0) PlainOverlay(o, title);
        else if (overlay) PanelFrame.Note(o, "Panel.Soon");
        else SoonScreen(o, backdrop);
        // the match screen hides the shared buttons and ignores the back key, so it needs its own way out
        if (name == "play_panel") LeaveButton(o, () => Event_manager.close_game_panel_event?.Invoke());
        return o;
    }

    /// <summary>
    /// A full screen whose feature is not built yet: it stands on the main panel's backdrop, with its note on a
    /// card under the title art, so it reads as part of the game.
    /// </summary>
    private static void SoonScreen(GameObject o, Back_anima backdrop)
    {
        o.AddComponent<MainLook>().back = backdrop;
        var card = Ui.Card(o, "soon", Theme.Card, Theme.Radius, blocksClicks: false);
        card.GradientBottom = Theme.TopBar;
        card.BorderWidth = 5;
        card.BorderColor = Theme.CardBorder;
        card.GameObject.Place(Ui.Center, new System.Numerics.Vector2(0, -60), new System.Numerics.Vector2(900, 640));
        Ui.Picture(card.GameObject, "logo", "Ui/Logo").GameObject.Place(Ui.TopCenter, new System.Numerics.Vector2(0, -20), new System.Numerics.Vector2(560, 280));
        var note = PanelFrame.Note(card.GameObject, "Panel.Soon");
        note.Color = Theme.TextLight;
        note.GameObject.Place(Ui.BottomCenter, new System.Numerics.Vector2(0, 50), new System.Numerics.Vector2(800, 280), new System.Numerics.Vector2(0.5f, 0));
    }

    private static void LeaveButton(GameObject o, Action leave)
    {
        var b = Ui.Button(o, "Close", "Common.Close", leave, ButtonStyle.Secondary);
        b.GameObject.Place(Ui.BottomCenter, new System.Numerics.Vector2(0, 120), New_Button.DefaultSize, new System.Numerics.Vector2(0.5f, 0));
    }

    /// <summary>An overlay whose feature is not built yet: a card with its title and a close button.</summary>
    private static void PlainOverlay(GameObject o, string titleKey)
    {
        var card = Ui.Card(o, "Card");
        PanelFrame.PopIn(card.GameObject).Place(Ui.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(900, 700));
        var t = Ui.LocalizedLabel(card.GameObject, "Title", titleKey, Theme.HeadingSize);
        t.GameObject.Place(Ui.TopCenter, new System.Numerics.Vector2(0, -90), new System.Numerics.Vector2(800, 100));
        PanelFrame.Note(card.GameObject, "Panel.Soon");
        var close = Ui.Button(card.GameObject, "Close", "Common.Close", () => Event_manager.back_event?.Invoke(), ButtonStyle.Secondary);
        close.GameObject.Place(Ui.BottomCenter, new System.Numerics.Vector2(0, 70), New_Button.DefaultSize, new System.Numerics.Vector2(0.5f, 0));
    }
}
