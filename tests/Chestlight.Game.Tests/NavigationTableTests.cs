/*
 * Checks the panel navigation against tables of literal expectations, with a running game built by
 * GameHarness. Named boots the game to its main panel and wraps the harness and its Panel_Manager
 * in a Game record, which each test disposes. A test puts the manager in a known state, starts a
 * HubJournal, performs one operation through Run, Back or a static event, and then compares
 * open_panel, close_panel, the shared controls, the active panel objects and the order of raised
 * events. The journal has to start after the setup, because several checks go by position in its
 * list.
 */
using Chestlight.Engine;
using System.Reflection;

namespace Chestlight.Game.Tests;

/// <summary>
/// The navigation's tables, row by row, with every expected value written out: which panel each operation
/// shows and what it does to the shared controls, where every overlay closes to, what Back does on every
/// panel, and where a reward returns to from every origin.
/// </summary>
public class NavigationTableTests
{
    /// <summary>The 36 panel objects of the navigation, in its field order.</summary>
    private static readonly string[] Objects =
    [
        "name_panel", "main_panel", "statistics_panel", "hero_panel", "rewards_panel", "event_panel", "shop_panel",
        "hero_info_panel", "ads_panel", "pass_panel", "play_panel", "addreward_panel", "rules_panel", "menu_panel",
        "language_panel", "rating_panel", "send_panel", "addGadget_panel", "promocode_panel", "statuette_panel",
        "color_name_panel", "equipment_panel", "name_club_panel", "club_panel", "shop_club_panel", "noTicket_panel",
        "manual_panel", "buyPass_panel", "openClub_panel", "choseSkin_panel", "dailyRewad_panel", "heroForCredit_panel",
        "fullCreditHero_panel", "globalGlory_panel", "battleCard_panel", "master_panel",
    ];

    /// <summary>The events a full panel may announce once it is shown.</summary>
    private static readonly string[] Announcements =
    [
        "openMainPanel_event", "close_menu_panel_event", "openDailyReward_event", "openHeroForCredit_event",
        "openGlobalGlory_event", "openBattleCard_event", "openMaster_event",
    ];

    /// <summary>
    /// Pairs the harness with its manager so that a test can read and force navigation state in
    /// panel terms. The record owns the harness: disposing the record disposes the game.
    /// </summary>
    private sealed record Game(GameHarness Harness, Panel_Manager Nav) : IDisposable
    {
        /// <summary>
        /// The manager keeps its state as a plain int, so the cast is what lets assertions compare
        /// and print panel names.
        /// </summary>
        public panel Open => (panel)Nav.open_panel;
        /// <summary>
        /// close_panel is where the manager remembers the panel to go back to. It is meaningful
        /// only for operations that save it; others leave whatever value was there before.
        /// </summary>
        public panel Origin => (panel)Nav.close_panel;
        /// <summary>
        /// Reads each object's own active flag, in the order back, menu, bar, which is the order
        /// used by the table columns and by SetControls.
        /// </summary>
        public (bool back, bool menu, bool bar) Controls => (Nav.back_b.ActiveSelf, Nav.menu_b.ActiveSelf, Nav.score.ActiveSelf);

        /// <summary>
        /// Writes the flags directly, without going through the navigation, so a test can begin
        /// from a combination that no panel would produce. Opening a full panel overwrites them, so
        /// call this after any such setup step.
        /// </summary>
        public void SetControls(bool back, bool menu, bool bar)
        {
            Nav.back_b.SetActive(back);
            Nav.menu_b.SetActive(menu);
            Nav.score.SetActive(bar);
        }

        /// <summary>A panel object as the navigation holds it (so a screen that waits to be made is made).</summary>
        public GameObject Object(string name) =>
            (GameObject)(typeof(Panel_Manager).GetProperty(name)?.GetValue(Nav) ?? throw new MissingMemberException(nameof(Panel_Manager), name));

        /// <summary>The panel objects shown, in field order.</summary>
        public string Visible => string.Join(",", Objects.Where(n => Object(n).ActiveSelf));

        /// <summary>An operation by its trigger: the event when it has one, else the operation itself (a button).</summary>
        public void Run(string operation, string? trigger)
        {
            // Going through the event also tests that the manager is subscribed to it. A direct
            // call would pass even with the subscription missing.
            if (trigger != null) HubJournal.Raise(trigger);
            else
            {
                // The lookup is by string, so a renamed or non-public operation fails here with
                // its name in the message instead of passing unnoticed. The name must not be
                // overloaded, or GetMethod throws for ambiguity.
                var m = typeof(Panel_Manager).GetMethod(operation, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw new MissingMethodException(nameof(Panel_Manager), operation);
                // Builds one null per parameter, which reflection turns into the default value for
                // value types. An operation without parameters gets an empty array, so the same
                // call serves both kinds.
                m.Invoke(Nav, new object?[m.GetParameters().Length]);
            }
        }

        /// <summary>Puts the manager on a panel as its state says, with that panel's object shown over the main panel.</summary>
        public void StandOn(panel p, string? obj)
        {
            // Only the state number is written; no event is raised and nothing is hidden, so the
            // main panel stays active beneath. Pass null for states without an object of their
            // own, such as start and load_ads.
            Nav.open_panel = (int)p;
            if (obj != null) Object(obj).SetActive(true);
        }

        /// <summary>
        /// GameHarness is the only thing here that needs releasing; the manager belongs to the game
        /// it runs.
        /// </summary>
        public void Dispose() => Harness.Dispose();
    }

    /// <summary>
    /// Brings a fresh game to the main panel. Passing false leaves the player without a first name,
    /// which the name_panel rows need: back and menu are shown there when named is true and hidden
    /// when it is false.
    /// </summary>
    private static Game Named(bool named = true)
    {
        var game = new GameHarness();
        // The consent panel is accepted through its real button before anything else is opened.
        game.Click("gdrp_panel/accept");
        // The flag is set before the main panel opens, so everything that the opening reads
        // already sees the chosen naming state.
        Save.save.new_game = named;
        Event_manager.open_main_panel_event!.Invoke();
        return new Game(game, game.Nav());
    }

    /// <summary>
    /// In each row a null trigger means that the operation is called directly, as a button would,
    /// and a null last column means that none of the Announcements may be raised. For example, the
    /// Open_play_panel row starts from shop with origin rules and all three controls on; afterwards
    /// open_panel is play, close_panel is shop because the row saves its origin, and all three
    /// controls are off.
    /// </summary>
    [Theory]
    // named, operation,               trigger,                        open_panel,          object shown,          saves origin, back, menu, bar, raised after showing
    [InlineData(true, "Open_main_panel", "open_main_panel_event", panel.main, "main_panel", false, false, false, true, "openMainPanel_event")]
    [InlineData(true, "Open_name_panel", "open_name_panel_event", panel.name_hero, "name_panel", false, true, true, false, null)]
    [InlineData(false, "Open_name_panel", "open_name_panel_event", panel.name_hero, "name_panel", false, false, false, false, null)]
    [InlineData(true, "Open_statistics_panel", "open_statistics_panel_event", panel.statistics, "statistics_panel", false, true, true, false, null)]
    [InlineData(true, "Open_hero_panel", "open_hero_panel_event", panel.hero, "hero_panel", false, true, true, false, null)]
    [InlineData(true, "Open_rewards_panel", "open_rewards_panel_event", panel.rewards, "rewards_panel", false, true, true, false, null)]
    [InlineData(true, "Open_event_panel", "open_event_panel_event", panel.events, "event_panel", false, true, true, true, null)]
    [InlineData(true, "Open_shop_panel", "open_shop_panel_event", panel.shop, "shop_panel", false, true, true, true, null)]
    [InlineData(true, "Open_hero_info_panel", "open_hero_info_panel_event", panel.hero_info, "hero_info_panel", false, true, true, true, null)]
    [InlineData(true, "Open_pass_panel", "open_pass_panel_event", panel.pass, "pass_panel", false, true, true, false, null)]
    [InlineData(true, "Open_play_panel", "open_play_panel_event", panel.play, "play_panel", true, false, false, false, null)]
    [InlineData(true, "Open_Addreward_panel", "open_panel_addreward_event", panel.addreward, "addreward_panel", true, false, false, false, null)]
    [InlineData(true, "Open_rating_panel", "open_rating_panel_event", panel.rating, "rating_panel", false, true, true, false, "close_menu_panel_event")]
    [InlineData(true, "Open_rules_panel", "open_rules_panel_event", panel.rules, "rules_panel", false, true, true, false, "close_menu_panel_event")]
    [InlineData(true, "Open_Send_panel", "open_send_panel_event", panel.send, "send_panel", false, true, true, false, "close_menu_panel_event")]
    [InlineData(true, "Open_promocode_panel", "open_promocode_panel_event", panel.promocode, "promocode_panel", true, true, true, true, "close_menu_panel_event")]
    [InlineData(true, "Open_statuette_panel", "open_statuette_panel_event", panel.statuette, "statuette_panel", true, true, true, false, null)]
    [InlineData(true, "Open_color_name_panel", "open_color_name_panel_event", panel.color_name, "color_name_panel", false, true, true, false, null)]
    [InlineData(true, "Open_club_panel", "open_club_panel_event", panel.club, "club_panel", false, true, true, false, null)]
    [InlineData(true, "Open_name_club_panel", "open_name_club_panel_event", panel.name_club, "name_club_panel", false, true, true, false, null)]
    [InlineData(true, "OpenDailyPanel", null, panel.dailyReward, "dailyRewad_panel", false, true, false, false, "openDailyReward_event")]
    [InlineData(true, "OpenHeroForCreditPanel", null, panel.heroForCredit, "heroForCredit_panel", false, true, false, true, "openHeroForCredit_event")]
    [InlineData(true, "OpenGlobalGloryPanel", null, panel.globalGlory, "globalGlory_panel", false, true, true, false, "openGlobalGlory_event")]
    [InlineData(true, "OpenBattleCardPanel", null, panel.battleCard, "battleCard_panel", true, true, true, false, "openBattleCard_event")]
    [InlineData(true, "OpenMasterPanel", null, panel.master, "master_panel", false, true, true, false, "openMaster_event")]
    public void Every_full_panel_opens_as_its_row_says(bool named, string operation, string? trigger, panel expected, string shown,
        bool savesOrigin, bool back, bool menu, bool bar, string? announced)
    {
        // The using declaration disposes the game even when an assertion fails, so a failed row
        // does not leave its game running for the next one.
        using var game = Named(named);
        // from the shop, with an origin no row writes and every shared control the other way round from the row
        Event_manager.open_shop_panel_event!.Invoke();
        // Must differ from shop: a saved origin reads shop and an unsaved one still reads rules,
        // so the two outcomes cannot be confused.
        game.Nav.close_panel = (int)panel.rules;
        // Starting from the opposite values proves that the operation writes all three controls.
        // If it left one alone, that control would keep the inverted value and the row would fail.
        game.SetControls(!back, !menu, !bar);
        // Collects one entry per announcement, holding whether the panel was active at that
        // moment. Looking after the operation would not tell whether showing came before
        // announcing.
        var shownWhenAnnounced = new List<bool>();
        if (announced != null)
        {
            // The event is a static delegate field named by the row, so the handler is attached by
            // reflection. Delegate.Combine accepts a null first argument, which covers an event
            // with no subscribers yet, but it needs matching delegate types, so the field must be
            // an Action.
            var f = typeof(Event_manager).GetField(announced)!;
            f.SetValue(null, Delegate.Combine((Delegate?)f.GetValue(null), (Action)(() => shownWhenAnnounced.Add(game.Object(shown).ActiveSelf))));
        }
        // Starts after the shop was opened, so that opening is not recorded. The row's own trigger
        // is recorded, which is why the check for the first event below skips it.
        var journal = new HubJournal();

        game.Run(operation, trigger);

        Assert.Equal(expected, game.Open);
        // The test stood on shop, so that is what a saving operation stores. A non-saving one must
        // leave the planted rules value untouched.
        Assert.Equal(savesOrigin ? panel.shop : panel.rules, game.Origin);
        Assert.Equal((back, menu, bar), game.Controls);
        // Visible joins the active objects with commas, so equality with a single name also proves
        // that the other panels, including the shop, are hidden.
        Assert.Equal(shown, game.Visible);
        // Of narrows the journal to the Announcements, so the exact comparison fails both for a
        // second announcement and for one that belongs to another panel.
        Assert.Equal(announced == null ? [] : [announced], journal.Of(Announcements));
        // every panel is hidden first, and the panel is shown by the time it is announced
        Assert.Equal("closeAllPanel_event", journal.Raised.First(r => r != trigger));
        // A list with the single value true means one announcement, made when the panel was
        // already active. Raising it twice would give two entries and fail.
        if (announced != null) Assert.Equal([true], shownWhenAnnounced);
    }

    /// <summary>
    /// An overlay is shown on top and leaves both the panel beneath and close_panel alone. Its
    /// closing target is fixed by the overlay and not by where it was opened: the equipment row
    /// opens over shop, yet open_panel is hero_info after closing. Rows with a null close operation
    /// stop after the opening checks, so their panel.start is never compared.
    /// </summary>
    [Theory]
    // open operation,        open trigger,                 close operation,          close trigger,              open_panel,          closes to,           buttons,  bar,      object
    [InlineData("Open_ads_panel", "open_ads_panel_event", null, null, panel.ads, panel.start, "kept", "kept", "ads_panel")]
    [InlineData("Open_menu_panel", "open_menu_panel_event", null, null, panel.menu, panel.start, "kept", "kept", "menu_panel")]
    [InlineData("Open_language_panel", "open_language_panel_event", null, null, panel.language, panel.start, "kept", "kept", "language_panel")]
    [InlineData("Open_addGadget_panel", "open_addGadgetPanel_event", "Close_addGadget_panel", "close_addGadgetPanel_event", panel.addGadget, panel.equipment, "kept", "kept", "addGadget_panel")]
    [InlineData("Open_equipment_panel", "open_equipmet_panel_event", "Close_equipment_panel", "close_equipmet_panel_event", panel.equipment, panel.hero_info, "hidden", "hidden", "equipment_panel")]
    [InlineData("Open_shop_club_panel", "open_shop_club_panel_event", "Close_shop_club_panel", "close_shop_club_panel_event", panel.shop_club, panel.club, "hidden", "kept", "shop_club_panel")]
    [InlineData("Open_noTicket_panel", "open_noTicket_panel_event", "Close_noTicket_panel", "close_noTicket_panel_event", panel.no_ticket, panel.club, "hidden", "kept", "noTicket_panel")]
    [InlineData("Open_manual_panel", null, "Close_manual_panel", null, panel.manual, panel.send, "kept", "kept", "manual_panel")]
    [InlineData("Open_BuyPass_panel", null, "Close_BuyPass_panel", null, panel.buyPass, panel.pass, "kept", "kept", "buyPass_panel")]
    [InlineData("Open_OpenClub_panel", "openOpenClub_panel_event", "Close_OpenClub_panel", null, panel.openClub, panel.shop, "kept", "kept", "openClub_panel")]
    [InlineData("Open_ChoseSkin_panel", "openChoseSkin_event", "Close_ChoseSkin_panel", "closeChoseSkin_event", panel.choseSkin, panel.hero_info, "kept", "kept", "choseSkin_panel")]
    [InlineData("OpenFullCreditHeroPanel", "showFullHeroCredit_event", "CloseFullCreditHeroPanel", null, panel.fullCreditHero, panel.heroForCredit, "kept", "kept", "fullCreditHero_panel")]
    public void Every_overlay_opens_over_the_panel_and_closes_to_its_fixed_panel(string open, string? openTrigger, string? close,
        string? closeTrigger, panel expected, panel under, string buttons, string bar, string shown)
    {
        using var game = Named();
        // two patterns of the shared controls, so a control the row keeps is seen kept either way
        foreach (var (b, m, s) in new[] { (true, false, true), (false, true, false) })
        {
            // Reopening the shop gives the second pass a clean start, since opening a full panel
            // hides an overlay left open by a row without a close operation. It also writes the
            // shared controls, so SetControls has to follow it.
            Event_manager.open_shop_panel_event!.Invoke();
            // A planted origin that differs from shop, so an overlay that wrongly saved the panel
            // beneath it would be noticed.
            game.Nav.close_panel = (int)panel.rules;
            game.SetControls(b, m, s);

            game.Run(open, openTrigger);
            Assert.Equal(expected, game.Open);
            // The expected text relies on Objects order: shop_panel stands before each overlay
            // listed in these rows. A new overlay placed earlier in that array would need the
            // names the other way round.
            Assert.Equal("shop_panel," + shown, game.Visible);
            // Buttons and bar are decided separately. With the first pattern (true, false, true),
            // the shop_club row expects both buttons off but the bar still on, because its bar
            // column says kept.
            var whileOpen = (buttons == "hidden" ? (false, false) : (b, m), bar == "hidden" ? false : s);
            // The actual values are nested in the same shape as the expected tuple, buttons
            // together and bar apart, so that the two can be compared as one value.
            Assert.Equal(whileOpen, ((game.Nav.back_b.ActiveSelf, game.Nav.menu_b.ActiveSelf), game.Nav.score.ActiveSelf));
            Assert.Equal(panel.rules, game.Origin);
            // Moves on to the second control pattern; the next pass clears the overlay that is
            // still open.
            if (close == null) continue;

            game.Run(close, closeTrigger);
            // The state moves to the overlay's fixed panel while the object on screen is still the
            // shop. Closing an overlay only hides it and does not open the panel it names.
            Assert.Equal(under, game.Open);
            Assert.Equal("shop_panel", game.Visible);
            // A control that the overlay hid is turned on when it closes, not restored to its
            // earlier value. In the equipment row with the first pattern, menu starts false, stays
            // false while open, and ends true.
            var afterClose = (buttons == "hidden" ? (true, true) : (b, m), bar == "hidden" ? true : s);
            Assert.Equal(afterClose, ((game.Nav.back_b.ActiveSelf, game.Nav.menu_b.ActiveSelf), game.Nav.score.ActiveSelf));
            Assert.Equal(panel.rules, game.Origin);
        }
    }

    /// <summary>
    /// Waiting is a state without a panel object: load_ads replaces open_panel, and the panel left
    /// is kept in close_panel. Two events end the wait, and each is tried from its own fresh wait.
    /// </summary>
    [Fact]
    public void The_rewarded_ad_wait_remembers_the_panel_and_gives_it_back_only_while_waiting()
    {
        using var game = Named();
        HubJournal.Raise("open_ads_panel_event");
        // Taken before the wait begins, to show that entering it changes the state but not what is
        // on screen.
        var visible = game.Visible;
        HubJournal.Raise("open_connect_ads_event");
        Assert.Equal((panel.load_ads, panel.ads), (game.Open, game.Origin));
        Assert.Equal(visible, game.Visible);
        HubJournal.Raise("open_ads_event");
        // The panel comes back from close_panel, which keeps its value afterwards, so the origin
        // still reads ads once the wait is over.
        Assert.Equal((panel.ads, panel.ads), (game.Open, game.Origin));

        // Enters the wait again because the previous event ended it; stop_connect_ads has an
        // effect only while open_panel is load_ads.
        HubJournal.Raise("open_connect_ads_event");
        HubJournal.Raise("stop_connect_ads");
        Assert.Equal(panel.ads, game.Open);
        // not waiting: nothing changes
        Event_manager.open_shop_panel_event!.Invoke();
        // close_panel still holds ads here, because opening the shop does not write it. A handler
        // that skipped the waiting check would therefore jump from shop to ads.
        HubJournal.Raise("stop_connect_ads");
        Assert.Equal(panel.shop, game.Open);
    }

    /// <summary>
    /// A first event of sound_event means that Back closed an overlay without raising anything
    /// before the sound. Only some rows depend on more than the open panel: battleCard returns to
    /// statistics when that is its origin and to hero_info otherwise, even from main; addreward
    /// follows its origin; and name_club looks at new_club, going to club when it is true and to
    /// main when it is false.
    /// </summary>
    [Theory]
    // open_panel, its object, close_panel, new_club, open_panel after, the first thing Back raises, raised last before the sound
    [InlineData(panel.name_hero, "name_panel", panel.start, false, panel.statistics, "open_statistics_panel_event", null)]
    [InlineData(panel.color_name, "color_name_panel", panel.start, false, panel.statistics, "open_statistics_panel_event", null)]
    [InlineData(panel.globalGlory, "globalGlory_panel", panel.start, false, panel.statistics, "open_statistics_panel_event", null)]
    [InlineData(panel.battleCard, "battleCard_panel", panel.statistics, false, panel.statistics, "open_statistics_panel_event", null)]
    [InlineData(panel.battleCard, "battleCard_panel", panel.hero_info, false, panel.hero_info, "closeAllPanel_event", null)]
    [InlineData(panel.battleCard, "battleCard_panel", panel.main, false, panel.hero_info, "closeAllPanel_event", null)]
    [InlineData(panel.hero_info, "hero_info_panel", panel.start, false, panel.hero, "open_hero_panel_event", null)]
    [InlineData(panel.master, "master_panel", panel.start, false, panel.hero_info, "open_hero_info_panel_event", null)]
    [InlineData(panel.addreward, "addreward_panel", panel.shop, false, panel.shop, "open_shop_panel_event", null)]
    [InlineData(panel.menu, "menu_panel", panel.start, false, panel.main, "close_menu_panel_event", null)]
    [InlineData(panel.addGadget, "addGadget_panel", panel.start, false, panel.equipment, "sound_event", null)]
    [InlineData(panel.equipment, "equipment_panel", panel.start, false, panel.hero_info, "sound_event", null)]
    [InlineData(panel.name_club, "name_club_panel", panel.start, true, panel.club, "open_club_panel_event", null)]
    [InlineData(panel.name_club, "name_club_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.shop_club, "shop_club_panel", panel.start, false, panel.club, "sound_event", null)]
    [InlineData(panel.no_ticket, "noTicket_panel", panel.start, false, panel.club, "sound_event", null)]
    [InlineData(panel.manual, "manual_panel", panel.start, false, panel.send, "sound_event", null)]
    [InlineData(panel.buyPass, "buyPass_panel", panel.start, false, panel.pass, "sound_event", null)]
    [InlineData(panel.openClub, "openClub_panel", panel.start, false, panel.shop, "sound_event", null)]
    [InlineData(panel.choseSkin, "choseSkin_panel", panel.start, false, panel.hero_info, "sound_event", null)]
    [InlineData(panel.dailyReward, "dailyRewad_panel", panel.start, false, panel.main, "open_main_panel_event", "closeDailyReward_event")]
    [InlineData(panel.heroForCredit, "heroForCredit_panel", panel.start, false, panel.main, "open_main_panel_event", "closeHeroForCredit_event")]
    [InlineData(panel.fullCreditHero, "fullCreditHero_panel", panel.start, false, panel.heroForCredit, "sound_event", null)]
    // every other value goes to the main panel
    [InlineData(panel.start, null, panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.main, "main_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.statistics, "statistics_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.hero, "hero_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.rewards, "rewards_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.events, "event_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.shop, "shop_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.ads, "ads_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.pass, "pass_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.play, "play_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.language, "language_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.rating, "rating_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.rules, "rules_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.send, "send_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.load_ads, null, panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.promocode, "promocode_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.statuette, "statuette_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    [InlineData(panel.club, "club_panel", panel.start, false, panel.main, "open_main_panel_event", null)]
    public void Back_on_every_panel_does_what_its_row_says_and_then_plays_the_back_sound(panel on, string? obj, panel origin,
        bool clubNamed, panel after, string first, string? last)
    {
        using var game = Named();
        // Set for every row, though only the name_club rows give different results for the two
        // values.
        Save.save.new_club = clubNamed;
        // The panel is forced and not opened through its operation, so no opening logic can alter
        // the origin or raise events that belong to the setup.
        game.StandOn(on, obj);
        game.Nav.close_panel = (int)origin;
        var sounds = new List<int>();
        // Records the argument of each sound, which the journal's list of event names does not
        // show.
        Event_manager.sound_event += sounds.Add;
        // Has to be created right before Back, because the check below takes entry zero as the
        // first thing that Back raised.
        var journal = new HubJournal();

        game.Nav.Back();

        Assert.Equal(after, game.Open);
        // The first event shows which route was taken. Several rows end on the same panel, so
        // open_panel alone could not tell an opened panel from a closed overlay.
        Assert.Equal(first, journal.Raised[0]);
        // The sound closes the sequence, after the panel change and after any close event.
        Assert.Equal("sound_event", journal.Raised[^1]);
        // Counts from the end because the events in between vary with the panel opened. For
        // dailyReward the list ends with closeDailyReward_event and then sound_event.
        if (last != null) Assert.Equal(last, journal.Raised[^2]);
        // Exactly one sound with argument 27; a second sound from the panel being opened would
        // make the list longer and fail.
        Assert.Equal([27], sounds);
        // the panel left behind is no longer shown
        if (obj != null && after != on) Assert.False(game.Object(obj).ActiveSelf, obj + " is still shown");
    }

    /// <summary>
    /// Opening the reward saves the current panel in close_panel, and closing it chooses the way
    /// back from that value. Overlays need their base panel first: ads reopens main and then
    /// itself, giving main_panel,ads_panel, and shop_club does the same over club. Two origins
    /// return to the panel beneath instead, buyPass to pass and fullCreditHero to heroForCredit.
    /// </summary>
    [Theory]
    // the panel the reward was opened from, open_panel after closing it, the objects shown, the first thing raised on the way back
    [InlineData(panel.main, panel.main, "main_panel", "open_main_panel_event")]
    [InlineData(panel.rewards, panel.rewards, "rewards_panel", "open_rewards_panel_event")]
    [InlineData(panel.shop, panel.shop, "shop_panel", "open_shop_panel_event")]
    [InlineData(panel.hero_info, panel.hero_info, "hero_info_panel", "open_hero_info_panel_event")]
    [InlineData(panel.ads, panel.ads, "main_panel,ads_panel", "open_main_panel_event")]
    [InlineData(panel.pass, panel.pass, "pass_panel", "open_pass_panel_event")]
    [InlineData(panel.buyPass, panel.pass, "pass_panel", "open_pass_panel_event")]
    [InlineData(panel.promocode, panel.promocode, "promocode_panel", "open_promocode_panel_event")]
    [InlineData(panel.statuette, panel.statuette, "statuette_panel", "open_statuette_panel_event")]
    [InlineData(panel.shop_club, panel.shop_club, "club_panel,shop_club_panel", "open_club_panel_event")]
    [InlineData(panel.dailyReward, panel.dailyReward, "dailyRewad_panel", "closeAllPanel_event")]
    [InlineData(panel.heroForCredit, panel.heroForCredit, "heroForCredit_panel", "closeAllPanel_event")]
    [InlineData(panel.fullCreditHero, panel.heroForCredit, "heroForCredit_panel", "closeAllPanel_event")]
    [InlineData(panel.master, panel.master, "master_panel", "closeAllPanel_event")]
    // a reward claimed on the match result goes back to it as it was
    [InlineData(panel.play, panel.play, "play_panel", "closeAllPanel_event")]
    // from anywhere else nothing is opened: the presentation stays until something else moves on
    [InlineData(panel.start, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.name_hero, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.statistics, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.hero, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.events, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.addreward, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.menu, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.language, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.rating, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.rules, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.send, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.load_ads, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.addGadget, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.color_name, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.equipment, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.club, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.name_club, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.no_ticket, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.manual, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.openClub, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.choseSkin, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.globalGlory, panel.addreward, "addreward_panel", "sound_event")]
    [InlineData(panel.battleCard, panel.addreward, "addreward_panel", "sound_event")]
    public void Closing_a_reward_returns_to_where_its_row_says(panel origin, panel after, string shown, string first)
    {
        using var game = Named();
        // No object is needed, because opening the reward hides whatever is shown; only the state
        // number matters, as that is what gets saved.
        game.StandOn(origin, null);
        Event_manager.open_panel_addreward_event!.Invoke();
        // Confirms the precondition before closing. Without it, a wrong result could come from a
        // badly saved origin as well as from the way back.
        Assert.Equal(origin, game.Origin);
        var journal = new HubJournal();

        Event_manager.close_addReward_event!.Invoke();

        Assert.Equal(after, game.Open);
        Assert.Equal(shown, game.Visible);
        // The closing event is itself recorded, so the first step of the return is the second
        // entry. Where that is sound_event, no panel was opened or hidden before it.
        Assert.Equal(["close_addReward_event", first], journal.Raised.Take(2));
    }
}
