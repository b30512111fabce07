using System.Collections;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Ready-made situations for measuring and reviewing screens: every screen built so far, each overlay and
/// each reward presentation. The host's measuring and review options play one on a throw-away data folder;
/// the layout check plays them all. A situation starts once the game has started and takes what a player
/// would do to get there (some need a few seconds of game time: the summary walks a whole chest).
/// </summary>
public static class DevScenarios
{
    /// <summary>The name a named situation gives the player: long and wide, so name plates show their worst case.</summary>
    public const string PlayerName = "Wolfgang Maxwell";

    private static readonly (string name, Func<DevScenario, IEnumerator> steps)[] All =
    [
        ("consent", s => s.FirstStart()),
        ("quit", s => s.FirstStart(quitQuestion: true)),
        ("language", s => s.AfterConsent()),
        ("terms", s => s.FirstStart(terms: true)),
        ("link_failed", s => s.LinkFailed()),
        ("privacy", s => s.Named(() => s.Get<Menu_panel>()?.Rules())),
        ("name", s => s.AfterConsent(() => Event_manager.open_name_panel_event?.Invoke())),
        ("keyboard", s => s.Keyboard()),
        ("main", s => s.Named()),
        ("menu", s => s.Named(() => Event_manager.open_menu_panel_event?.Invoke())),
        ("menu_close", s => s.MenuClosing()),
        ("menu_sound_off", s => s.Named(() =>
        {
            Event_manager.open_menu_panel_event?.Invoke();
            s.Get<Menu_panel>()?.Sound();
        })),
        ("odds", s => s.Named(() => s.Get<ChestOdds>()?.Open())),
        ("notice", s => s.Named(() => Event_manager.info_event?.Invoke(s.L("Info.NoTokenEqi")))),
        ("rename", s => s.Named(() => Event_manager.open_name_panel_event?.Invoke())),
        ("color_name", s => s.Named(() => Event_manager.open_color_name_panel_event?.Invoke())),
        ("club_name", s => s.Named(() => Event_manager.open_name_club_panel_event?.Invoke())),
        ("roster", s => s.Named(() => Event_manager.open_hero_panel_event?.Invoke(), everyHero: true)),
        ("roster_start", s => s.Named(() => Event_manager.open_hero_panel_event?.Invoke())),
        ("road", s => s.Road(1000, 46)),
        ("road_1200", s => s.Road(1200, 46, statuettesDue: true)),
        ("main_road", s => s.Road(1200, 46, statuettesDue: true, open: false)),
        ("road_stage_2", s => s.Road(5120, 128, secondClaims: 3)),
        ("road_sweep", s => s.RoadSweep()),
        ("statuettes", s => s.Statuettes()),
        ("hero_info", s => s.Details(0)),
        ("hero_info_chromo", s => s.Details(47)),
        ("hero_locked", s => s.Details(44)),
        ("hero_locked_chromo", s => s.Details(65)),
        ("hero_skins", s => s.Details(3, d => d.OpenChoseSkin())),
        ("equipment_gadget", s => s.Details(0, _ => s.Get<Equipment_Panel>()?.Open(0))),
        ("equipment_powerStar", s => s.Details(0, _ => s.Get<Equipment_Panel>()?.Open(1))),
        ("equipment_gear", s => s.Details(47, _ => s.Get<Equipment_Panel>()?.Open(2))),
        ("add_gadget", s => s.Details(0, _ =>
        {
            s.Get<Equipment_Panel>()?.Open(1);
            s.Get<Equipment_Panel>()?.Chose_PowerStar(1);
        })),
        ("roster_scrolled", s => s.RosterScrolled()),
        ("placeholder", s => s.Named(() => Event_manager.open_statistics_panel_event?.Invoke())),
        ("reward_chest_0", s => s.Reward(Type_Reward.chest, 0)),
        ("reward_chest_1", s => s.Reward(Type_Reward.chest, 1)),
        ("reward_chest_2", s => s.Reward(Type_Reward.chest, 2)),
        ("reward_chest_3", s => s.Reward(Type_Reward.chest, 3)),
        ("reward_chest_open", s => s.ChestOpening()),
        ("reward_hero", s => s.Reward(Type_Reward.hero, 7)),
        ("reward_skin", s => s.Reward(Type_Reward.skin, 0, 1)),
        ("reward_coins", s => s.Reward(Type_Reward.coins, 1500)),
        ("reward_cristal", s => s.Reward(Type_Reward.cristal, 250)),
        ("reward_tickets", s => s.Reward(Type_Reward.tickets, 5)),
        ("reward_tokenX2", s => s.Reward(Type_Reward.token, 200)),
        ("reward_multiplier", s => s.Reward(Type_Reward.multiplier, 100)),
        ("reward_hero_choice", s => s.Reward(Type_Reward.power, 25)),
        ("reward_power", s => s.PowerCountUp()),
        ("reward_summary", s => s.Summary()),
        ("reward_chest_walk", s => s.Summary(taps: 4)),
        ("reward_pass", s => s.Reward(Type_Reward.pass, 1)),
        ("reward_gadget", s => s.Reward(Type_Reward.gadget, 1)),
        ("reward_statuette", s => s.Reward(Type_Reward.statuette, 0, 1)),
        ("reward_details", s => s.Reward(Type_Reward.details, 30)),
        ("reward_token_equipment", s => s.Reward(Type_Reward.token_Equipment, 2)),
        ("reward_sun", s => s.Reward(Type_Reward.sun, 20)),
        ("reward_credit", s => s.Reward(Type_Reward.credit, 100)),
        ("reward_chromoCredit", s => s.Reward(Type_Reward.chromoCredit, 100)),
        ("reward_icon", s => s.Reward(Type_Reward.icon, 0)),
        ("reward_title", s => s.Reward(Type_Reward.title, 0)),
        ("events", s => s.Events()),
        ("play", s => s.Batch(0.45f)),
        ("result_count", s => s.Batch(2.4f)),
        ("result", s => s.Batch(-1)),
        ("master", s => s.Mastery()),
        ("pass_quests", s => s.PassQuests()),
        ("notice_save_failed", s => s.Named(() => Event_manager.info_event?.Invoke(s.L("Save.Failed").Replace("{0}", s.L("Save.Reason.Denied"), StringComparison.Ordinal)))),
        ("notice_save_kept", s => s.Named(() => Event_manager.info_event?.Invoke(s.L("Save.KeptAside").Replace("{0}", "Save.unreadable-2026-12-23T12-40-00Z.json", StringComparison.Ordinal)))),
        ("stop_running", s => s.Stop(StartProblem.Running("/home/player/.local/share/Chestlight"))),
        ("stop_denied", s => s.Stop(StartProblem.Denied("/home/player/.local/share/Chestlight/Save.json", "Access denied"))),
        ("stop_not_kept", s => s.Stop(StartProblem.NotKept("/home/player/.local/share/Chestlight/Save.json", "Read-only file system"))),
        ("shop", s => s.Shop(0)),
        ("shop_offers", s => s.Shop(1)),
        ("shop_chests", s => s.Shop(2)),
        ("shop_tickets", s => s.Shop(3)),
        ("shop_club", s => s.Shop(4)),
        ("shop_skins", s => s.Shop(5)),
        ("shop_skins_end", s => s.Shop(5, end: true)),
        ("openClub", s => s.Shop(4, () => s.Get<Shop_panel>()?.BuyClubSkin())),
        ("pass", s => s.PassTrack(12, false)),
        ("pass_start", s => s.PassTrack(0, false)),
        ("pass_end", s => s.PassTrack(70, true, 1)),
        ("buyPass", s => s.PassTrack(3, false, then: () => s.Get<Panel_Manager>()?.Open_BuyPass_panel())),
        ("tour", s => s.Tour()),
    ];

    public static readonly string[] Names = All.Select(a => a.name).ToArray();

    /// <summary>
    /// Starts the named situation once the game has started, in the given language (an index of
    /// <see cref="Other_Setting.LanguageNames"/>; -1 keeps the language). Null for an unknown name; otherwise
    /// the situation's runner, whose <see cref="DevScenario.ready"/> turns true when the screen is there.
    /// </summary>
    public static DevScenario? Prepare(Scene scene, string name, int language = -1)
    {
        var i = Array.IndexOf(Names, name);
        if (i < 0) return null;
        var runner = scene.Find("UI").AddComponent<DevScenario>();
        runner.scenario = name;
        runner.language = language;
        runner.StartCoroutine(runner.Run(All[i].steps(runner)));
        return runner;
    }
}

/// <summary>Plays one of <see cref="DevScenarios"/>: the language first, then the steps, then marks itself ready.</summary>
public sealed class DevScenario : Component
{
    public string scenario = "";
    public int language = -1;
    public bool ready;
    /// <summary>What the situation is doing now, for frame-time logs (empty for a single screen).</summary>
    public string stage = "";

    private static Save_json S => Save.save;

    internal string L(string key) => Services.Localization?.Get(key) ?? key;

    internal T? Get<T>() where T : class
    {
        var found = new List<T>();
        foreach (var r in Scene.Roots) r.GetComponentsInChildren(found);
        return found.Count > 0 ? found[0] : null;
    }

    private Add_reward Reward() => Get<Add_reward>()!;

    internal IEnumerator Run(IEnumerator steps)
    {
        if (language >= 0 && language < Other_Setting.LanguageNames.Length)
        {
            S.language_n = language;
            Services.Localization?.SetLanguage(Other_Setting.LanguageNames[language]);
            Get<language_panel>()?.Chose(language);
            Event_manager.newLocalization_event?.Invoke();
        }
        yield return null;
        while (steps.MoveNext()) yield return steps.Current;
        ready = true;
    }

    /// <summary>A first start as it opens: the language panel with the consent over it (and the terms or the quit question over that).</summary>
    internal IEnumerator FirstStart(bool quitQuestion = false, bool terms = false)
    {
        if (quitQuestion) Get<GDRP>()?.Close();
        if (terms) Get<GDRP>()?.Private();
        yield break;
    }

    /// <summary>The terms asked for with an address set and no browser to open it: the notice, then the game's own text.</summary>
    internal IEnumerator LinkFailed()
    {
        Services.Settings = new Dictionary<string, string> { ["TermsUrl"] = "https://terms.invalid/chestlight" };
        Services.Web = new NoBrowser();
        Get<GDRP>()?.Private();
        yield break;
    }

    private sealed class NoBrowser : IWebPageOpener
    {
        public bool Open(string url) => false;
    }

    /// <summary>A first start once the consent is accepted, then the given step.</summary>
    internal IEnumerator AfterConsent(Action? then = null)
    {
        Get<GDRP>()?.Close_GDRP();
        then?.Invoke();
        yield break;
    }

    internal IEnumerator Keyboard()
    {
        Get<GDRP>()?.Close_GDRP();
        Event_manager.open_name_panel_event?.Invoke();
        yield return null;
        var input = Get<Name_panel>()!.inputField;
        input.Text = DevScenarios.PlayerName;
        input.GameObject.GetRequired<InputFieldCustom>().ToggleKeyboard();
    }

    /// <summary>A named player on the main panel (every hero owned when asked), then the given step.</summary>
    internal IEnumerator Named(Action? then = null, bool everyHero = false)
    {
        if (!S.new_game)
        {
            S.new_game = true;
            S.name_hero = DevScenarios.PlayerName;
        }
        Get<GDRP>()?.Close_GDRP();
        if (everyHero)
        {
            var res = ResourcesLoad.instance;
            for (var id = 0; id < res.CountFullHero(); id++)
                if (!S.list_hero.Exists(h => h.id == id)) S.list_hero.Add(res.NewHero(id));
        }
        Event_manager.new_name_event?.Invoke();
        Event_manager.open_main_panel_event?.Invoke();
        yield return null;
        if (then == null) yield break;
        then();
        yield return null;
    }

    /// <summary>
    /// A player well into the game (several heroes along the way, coins, crystals, gear tokens and details),
    /// looking at one hero's details, then the given step on that panel.
    /// </summary>
    internal IEnumerator Details(int heroId, Action<Hero_full_info>? then = null)
    {
        var named = Named();
        while (named.MoveNext()) yield return named.Current;
        var res = ResourcesLoad.instance;
        Hero Own(int id)
        {
            var h = S.list_hero.Find(x => x.id == id);
            if (h == null) S.list_hero.Add(h = res.NewHero(id));
            return h;
        }
        var tovi = Own(0);
        (tovi.power_lv, tovi.power, tovi.booty, tovi.skin_active) = (9, 612, 615, 2);
        tovi.skin_open = [0, 1, 2, 4];
        (tovi.equipment[1], tovi.equipment[3]) = (1, 2);
        var pellin = Own(3);
        (pellin.power_lv, pellin.power, pellin.booty) = (6, 40, 212);
        pellin.skin_open = [0, 2, 3, 5, 7, 9, 11];
        var prism = Own(47);
        (prism.power_lv, prism.power, prism.booty, prism.gadget_active) = (11, 0, 1520, 1);
        (prism.equipment[0], prism.equipment[2], prism.equipment[4]) = (3, 1, 2);
        (prism.equipment_0_active, prism.equipment_1_active) = (1, 5);
        Own(12).power_lv = 4;
        foreach (var (id, first, second) in new[] { (0, true, true), (3, true, false), (47, true, true) })
        {
            if (id >= S.add_hero_gadget.Count) continue;
            S.add_hero_gadget[id] = first;
            S.add_hero_gadget_2[id] = second;
            S.add_hero_starPower[id] = first;
        }
        S.coint_count = 4820;
        S.cristals_count = 390;
        S.details = 760;
        S.token_equipment = [3, 1, 0, 5, 2];
        Event_manager.new_hero_power_event?.Invoke();
        var details = Get<Hero_full_info>()!;
        details.Open_panel(heroId);
        yield return null;
        if (then == null) yield break;
        then(details);
        yield return null;
    }

    /// <summary>The menu opened, then closed by its own button once it is in: the screenshot's frames catch it sliding out.</summary>
    internal IEnumerator MenuClosing()
    {
        var open = Named(() => Event_manager.open_menu_panel_event?.Invoke());
        while (open.MoveNext()) yield return open.Current;
        yield return new WaitForSeconds(0.6f);
        Get<Menu_panel>()?.Close();
    }

    /// <summary>The roster of every hero scrolled part of the way down: cards pass under the owned counter.</summary>
    internal IEnumerator RosterScrolled()
    {
        var open = Named(() => Event_manager.open_hero_panel_event?.Invoke(), everyHero: true);
        while (open.MoveNext()) yield return open.Current;
        yield return null;
        Get<Hero_check_index>()!.scrollbar.Value = 0.93f;
        yield return null;
    }

    /// <summary>A reward granted through the one reward event, as any source grants it.</summary>
    internal IEnumerator Reward(Type_Reward kind, int count, int extra = 0)
    {
        var named = Named();
        while (named.MoveNext()) yield return named.Current;
        Event_manager.addReward_event?.Invoke(kind, count, extra);
        yield return null;
    }

    /// <summary>The first tap on a grand chest: it plays "Open" (the screenshot's frames catch it mid-way).</summary>
    internal IEnumerator ChestOpening()
    {
        var grant = Reward(Type_Reward.chest, 2);
        while (grant.MoveNext()) yield return grant.Current;
        yield return new WaitForSeconds(0.6f);
        Reward().Show_open_chest();
    }

    /// <summary>Power points given to the first hero: the count-up runs.</summary>
    internal IEnumerator PowerCountUp()
    {
        var grant = Reward(Type_Reward.power, 25);
        while (grant.MoveNext()) yield return grant.Current;
        yield return new WaitForSeconds(0.3f);
        Reward().Chose_hero_add_power(S.list_hero[0].id);
    }

    /// <summary>
    /// A returning player's first minute, in named stages for a frame-time log: the main panel, a grand chest
    /// walked through and closed, the roster, a switch to Korean (its face is read then) and back.
    /// </summary>
    internal IEnumerator Tour()
    {
        var named = Named();
        while (named.MoveNext()) yield return named.Current;
        stage = "main";
        yield return new WaitForSecondsRealtime(1.5f);
        stage = "chest walk";
        Event_manager.addReward_event?.Invoke(Type_Reward.chest, 2, 0);
        yield return null;
        var r = Reward();
        for (var taps = 0; taps < 80 && Get<Panel_Manager>()?.open_panel == (int)panel.addreward; taps++)
        {
            do yield return new WaitForSeconds(0.1f);
            while (r.no_click);
            r.Show_open_chest();
        }
        yield return new WaitForSecondsRealtime(1f);
        stage = "roster";
        Event_manager.open_hero_panel_event?.Invoke();
        yield return new WaitForSecondsRealtime(1.5f);
        Event_manager.open_main_panel_event?.Invoke();
        yield return new WaitForSecondsRealtime(1f);
        stage = "language";
        Event_manager.open_language_panel_event?.Invoke();
        yield return new WaitForSecondsRealtime(0.6f);
        var languages = Get<language_panel>()!;
        var was = S.language_n;
        languages.New_Language(Array.IndexOf(Other_Setting.LanguageNames, "Korea"));
        yield return new WaitForSecondsRealtime(1.5f);
        languages.New_Language(was);
        yield return new WaitForSecondsRealtime(1f);
        languages.Close();
        yield return new WaitForSecondsRealtime(1f);
        stage = "";
    }

    /// <summary>
    /// The shop with a purse to spend (some offers affordable, some not, one free gift taken, one hero offer
    /// owned), scrolled to section k or to its end, then the given step.
    /// </summary>
    internal IEnumerator Shop(int section, Action? then = null, bool end = false)
    {
        var named = Named();
        while (named.MoveNext()) yield return named.Current;
        S.cristals_count = 320;
        S.coint_count = 900;
        S.star_count = 2000;
        S.sheet = 700;
        S.token_club = 1200;
        S.buy_ticket_n = 3;
        if (!S.list_hero.Exists(h => h.id == 64)) S.list_hero.Add(ResourcesLoad.instance.NewHero(64));
        var shop = Get<Shop_panel>()!;
        S.shop_free_ticket_add = true;
        shop.NewTimeTicket();
        shop.Check_free();
        Get<Score>()?.New_Score();
        Event_manager.open_shop_panel_event?.Invoke();
        yield return null;
        shop.Open_Panel(end ? 1 : shop.sectionScroll[section]);
        yield return null;
        if (then == null) yield break;
        then();
        yield return null;
    }

    /// <summary>The screen a game shows instead of itself when it will not run on its save, over everything else.</summary>
    internal IEnumerator Stop(StartProblem problem)
    {
        StopScreen.Create(Scene, problem);
        yield return null;
    }

    /// <summary>A grand chest walked through, tap by tap, to its summary (or as many taps as given).</summary>
    internal IEnumerator Summary(int taps = 80)
    {
        var grant = Reward(Type_Reward.chest, 2);
        while (grant.MoveNext()) yield return grant.Current;
        // each tap as soon as the panel takes one again, as an impatient player taps
        var r = Reward();
        for (var n = 0; n < taps && !r.reward[11].ActiveSelf; n++)
        {
            do yield return new WaitForSeconds(0.1f);
            while (r.no_click);
            r.Show_open_chest();
        }
    }

    /// <summary>
    /// A player with these trophies and the first milestones of the first track claimed (and of the second, when
    /// asked), with the road opened unless asked not to; statuettes due on three heroes when asked.
    /// </summary>
    internal IEnumerator Road(int trophies, int firstClaims, int secondClaims = 0, bool statuettesDue = false, bool open = true)
    {
        var named = Named();
        while (named.MoveNext()) yield return named.Current;
        S.booty_count = trophies;
        for (var i = 0; i < S.reward_add.Length; i++) S.reward_add[i] = i < firstClaims;
        for (var i = 0; i < S.reward_add_2.Length; i++) S.reward_add_2[i] = i < secondClaims;
        if (statuettesDue) Statuettes_due();
        Event_manager.close_addReward_event?.Invoke();
        Event_manager.end_full_game_event?.Invoke(0);
        if (open) Event_manager.open_rewards_panel_event?.Invoke();
        yield return null;
    }

    /// <summary>The road open at its start, then moved end to end and back again without pause, as a long drag moves it.</summary>
    internal IEnumerator RoadSweep()
    {
        var road = Road(20650, 0);
        while (road.MoveNext()) yield return road.Current;
        StartCoroutine(Sweep(Get<Rewards_panel>()!));
    }

    private IEnumerator Sweep(Rewards_panel road)
    {
        const float seconds = 4;
        var direction = -1f;
        while (true)
        {
            var width = road.scrollRect.ScrollRange.X;
            road.scrollRect.MoveBy(new System.Numerics.Vector2(direction * width / seconds * Math.Max(Time.UnscaledDeltaTime, 1f / 240), 0));
            var v = road.scrollRect.HorizontalNormalizedPosition;
            if ((direction < 0 && v >= 1) || (direction > 0 && v <= 0)) direction = -direction;
            yield return null;
        }
    }

    /// <summary>Every hero owned but the last few, with trophies won that bring each band of the statuette cards.</summary>
    internal IEnumerator Statuettes()
    {
        var named = Named();
        while (named.MoveNext()) yield return named.Current;
        var res = ResourcesLoad.instance;
        for (var id = 0; id < res.CountFullHero() - 6; id++)
            if (!S.list_hero.Exists(h => h.id == id)) S.list_hero.Add(res.NewHero(id));
        Statuettes_due();
        Event_manager.add_statuette_event?.Invoke();
        Event_manager.open_statuette_panel_event?.Invoke();
        yield return null;
    }

    /// <summary>Trophies won on the first heroes owned: one at each band, some statuettes already claimed.</summary>
    private static void Statuettes_due()
    {
        var res = ResourcesLoad.instance;
        for (var id = 0; id < 6; id++)
            if (!S.list_hero.Exists(h => h.id == id)) S.list_hero.Add(res.NewHero(id));
        (int won, bool silver, bool gold, bool jade)[] bands =
        [
            (14500, false, false, false), (52000, true, false, false), (121000, false, false, false),
            (110000, true, true, true), (9800, false, false, false), (31000, true, false, false),
        ];
        for (var i = 0; i < bands.Length; i++)
        {
            var h = S.list_hero.Find(x => x.id == i)!;
            (h.win_count, h.silver_statuette, h.gold_statuette, h.jade_statuette) = bands[i];
        }
    }

    /// <summary>The event chooser of a player with 700 trophies: a few events open, one visited, the rest locked.</summary>
    internal IEnumerator Events()
    {
        S.booty_count = 700;
        S.newGameEvent[0] = false;
        var named = Named(() => Event_manager.open_event_panel_event?.Invoke());
        while (named.MoveNext()) yield return named.Current;
    }

    /// <summary>
    /// A batch of ten games of event 3 started with Play: seen after the given seconds, or (below 0) once the
    /// exit shows at the end of the result.
    /// </summary>
    internal IEnumerator Batch(float seconds)
    {
        S.booty_count = 640;
        S.event_n = 3;
        S.multiplier_max_count = 10;
        S.game_play_count = 10;
        S.token_x2_count = 12;
        var named = Named();
        while (named.MoveNext()) yield return named.Current;
        var play = Get<Play_panel>()!;
        play.Show_game_play_count();
        play.Check_start_game();
        if (seconds >= 0)
        {
            yield return new WaitForSeconds(seconds);
            yield break;
        }
        for (var t = 0; t < 200 && !play.exit_b.ActiveSelf; t++) yield return new WaitForSeconds(0.1f);
        yield return new WaitForSeconds(0.4f);
    }

    /// <summary>The mastery screen of the first hero, at level 3 with one reward claimed.</summary>
    internal IEnumerator Mastery()
    {
        var named = Named();
        while (named.MoveNext()) yield return named.Current;
        var hero = S.list_hero[0];
        Get<Master>()!.AddToken(0, 2300);
        hero.addRewardMaster[0] = true;
        Event_manager.chose_full_info_event?.Invoke(hero.id);
        Get<Panel_Manager>()!.OpenMasterPanel();
        yield return null;
    }

    /// <summary>The pass screen's quests with two rewards waiting and one quest half done.</summary>
    internal IEnumerator PassQuests()
    {
        S.quest_progress[9] = 12;
        S.quest_progress[14] = 40;
        S.quest_progress[7] = 2;
        S.quest_lv[15] = 4;
        var named = Named(() =>
        {
            Event_manager.open_pass_panel_event?.Invoke();
            Get<Pass_panel>()?.Open_Quest();
        });
        while (named.MoveNext()) yield return named.Current;
    }

    /// <summary>
    /// The pass track at a level (the first levels' free rewards claimed, the gold pass owned or not), scrolled
    /// to the level or to the given value, then the given step.
    /// </summary>
    internal IEnumerator PassTrack(int level, bool gold, float scroll = -1, Action? then = null)
    {
        S.lv_pass_count = level;
        S.price_pass = Pass_panel.PriceAt(level);
        S.pass_count = S.price_pass * 2 / 5;
        S.buy_pass = gold;
        S.cristals_count = 520;
        for (var i = 0; i < Math.Min(level, 71) - 2; i++)
        {
            S.pass_free_reward_add[i] = true;
            S.pass_gold_reward_add[i] = gold;
        }
        var named = Named(() => Event_manager.open_pass_panel_event?.Invoke());
        while (named.MoveNext()) yield return named.Current;
        if (scroll >= 0) Get<Pass_panel>()!.scrollbar.Value = scroll;
        yield return null;
        if (then == null) yield break;
        then();
        yield return null;
    }
}
