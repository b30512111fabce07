using System.Text;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// Every button a player can reach on the main panel, in the side menu, on the hero screens, on the match,
/// event, pass and mastery screens, the trophy road and the statuettes does something visible (the screen
/// changes) and nothing throws (the headless host fails the test on any exception a component throws). A button
/// marked as the current choice (a tab, an item, a gear) may leave the screen as it is, and one shown as not
/// available (not interactable) is not offered.
/// </summary>
public class ButtonSweepTests
{
    /// <summary>What a player sees: which objects are shown, their texts and pictures.</summary>
    private static string Fingerprint(Scene scene)
    {
        var sb = new StringBuilder();
        void Walk(GameObject o)
        {
            if (!o.ActiveSelf) return;
            sb.Append(o.Name).Append('|');
            foreach (var c in o.Components)
            {
                if (c is Text t) sb.Append(t.Value).Append('|');
                if (c is Image i) sb.Append(i.Sprite).Append(i.Color).Append('|');
            }
            foreach (var ch in o.Children) Walk(ch);
        }
        foreach (var r in scene.Roots) Walk(r);
        return sb.ToString();
    }

    private static List<string> ClickableButtons(GameHarness game, string under)
    {
        var buttons = new List<Button>();
        game.Host.Find(under).GetComponentsInChildren(buttons);
        return buttons.Where(b => b.IsActiveAndEnabled && b.Interactable && !CurrentChoice(b.GameObject))
            .Select(b => b.GameObject.Path)
            .Where(p => game.Host.CanClick(p))
            .Distinct().ToList();
    }

    private static bool CurrentChoice(GameObject button) =>
        button.Children.Any(c => c.ActiveSelf && c.Name.StartsWith("chose_", StringComparison.Ordinal));

    /// <summary>The screens swept: the object whose buttons are tried, and how a player gets there after the first start.</summary>
    private static readonly Dictionary<string, (string under, Action<GameHarness> reach)> Screens = new()
    {
        ["main"] = ("main_panel", _ => { }),
        ["menu"] = ("menu_panel", g =>
        {
            Event_manager.open_menu_panel_event!.Invoke();
            g.Advance(1);
        }),
        ["details"] = ("hero_info_panel", g => Heroes(g).OpenDetails(3)),
        ["details_locked"] = ("hero_info_panel", g => Heroes(g).OpenDetails(5)),
        ["skins"] = ("choseSkin_panel", g =>
        {
            Heroes(g).OpenDetails(3);
            g.Click("hero_info_panel/choseSkin_b");
        }),
        ["gadgets"] = ("equipment_panel", g => Heroes(g).OpenEquipment(3, 0)),
        ["star_powers"] = ("equipment_panel", g => Heroes(g).OpenEquipment(3, 1)),
        ["gears"] = ("equipment_panel", g => Heroes(g).OpenEquipment(3, 2)),
        ["add_gadget"] = ("addGadget_panel", g =>
        {
            Heroes(g).OpenEquipment(3, 1);
            g.Click("equipment_panel/powerStar_1");
        }),
        // the first two milestones reached, the rest not
        ["road"] = ("rewards_panel", g =>
        {
            Save.save.booty_count = 25;
            g.Click("main_panel/road");
        }),
        ["statuettes"] = ("statuette_panel", g =>
        {
            Save.save.list_hero[0].win_count = 15000;
            g.Click("main_panel/statuettes");
        }),
        ["events"] = ("event_panel", _ => Event_manager.open_event_panel_event!.Invoke()),
        ["pass"] = ("pass_panel", _ => Event_manager.open_pass_panel_event!.Invoke()),
        ["pass_quests"] = ("pass_panel", g =>
        {
            Event_manager.open_pass_panel_event!.Invoke();
            g.Click("pass_panel/quest_b");
        }),
        ["buyPass"] = ("buyPass_panel", g =>
        {
            Save.save.cristals_count = 800;
            Event_manager.open_pass_panel_event!.Invoke();
            g.Click("pass_panel/pass_b");
        }),
        ["master"] = ("master_panel", g =>
        {
            Event_manager.chose_full_info_event!.Invoke(Save.save.list_hero[0].id);
            g.Nav().OpenMasterPanel();
        }),
        ["result"] = ("play_panel", g =>
        {
            g.Click("main_panel/play");
            g.Host.RunUntil(() => g.Host.IsActive("play_panel/exit_b"), 40);
            g.Advance(1);
        }),
        ["shop_0"] = ("shop_panel", g => Shop(g, 0)),
        ["shop_1"] = ("shop_panel", g => Shop(g, 1)),
        ["shop_2"] = ("shop_panel", g => Shop(g, 2)),
        ["shop_3"] = ("shop_panel", g => Shop(g, 3)),
        ["shop_4"] = ("shop_panel", g => Shop(g, 4)),
        ["shop_5"] = ("shop_panel", g => Shop(g, 5)),
        ["shop_end"] = ("shop_panel", g =>
        {
            Shop(g, 5);
            g.Click("shop_panel/right");
        }),
        ["openClub"] = ("openClub_panel", g =>
        {
            Shop(g, 4);
            g.Click("shop_panel/club_skin");
        }),
    };

    /// <summary>The shop on section k, with a purse that pays for some offers and not for others.</summary>
    private static void Shop(GameHarness game, int section)
    {
        var s = Save.save;
        (s.cristals_count, s.coint_count, s.star_count, s.sheet, s.token_club) = (120, 2000, 1000, 600, 300);
        game.Click("main_panel/shop");
        game.Click($"shop_panel/tab_{section}");
    }

    /// <summary>Hero 3 owned at the top level with two skins, one gadget and one star power of each pair, and a gear to raise.</summary>
    private static GameHarness Heroes(GameHarness game)
    {
        var s = Save.save;
        var h = ResourcesLoad.instance.NewHero(3);
        s.list_hero.Add(h);
        h.power_lv = 11;
        h.skin_open = [0, 4];
        h.equipment[1] = 1;
        (s.add_hero_gadget[3], s.add_hero_gadget_2[3], s.add_hero_starPower[3]) = (true, true, true);
        (s.details, s.token_equipment[0]) = (500, 3);
        return game;
    }

    public static TheoryData<string, string> Buttons()
    {
        var data = new TheoryData<string, string>();
        foreach (var (screen, (under, reach)) in Screens)
        {
            using var game = new GameHarness();
            game.FirstStart();
            reach(game);
            game.Advance(0.5);
            foreach (var p in ClickableButtons(game, under)) data.Add(screen, p);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_reachable_button_changes_what_the_player_sees(string screen, string path)
    {
        using var game = new GameHarness();
        game.FirstStart();
        Screens[screen].reach(game);
        game.Advance(0.5);
        var before = Fingerprint(game.Scene);
        var web = (RecordingWebPageOpener)game.Services.Web;
        game.Host.Click(path);
        game.Advance(1.2);
        // a page opened in the browser is something the player sees too
        Assert.True(before != Fingerprint(game.Scene) || web.Opened.Count > 0, $"'{path}' changed nothing");
    }

    [Fact]
    public void The_sweep_reaches_the_match_screens_buttons()
    {
        var swept = Buttons().Select(row => (string)row[1]).ToList();
        foreach (var end in new[] { "main_panel/batch/plus_b", "main_panel/batch/minus_b", "main_panel/events", "main_panel/play",
            "event_panel/list_area/events/Content/event_4", "pass_panel/reward_b", "master_panel/list_area/steps/Content/step_0/rewardButton",
            "play_panel/result_half/exit_b" })
            Assert.Contains(swept, p => p.EndsWith(end, StringComparison.Ordinal));
    }
}
