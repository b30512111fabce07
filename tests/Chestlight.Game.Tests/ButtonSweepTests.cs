using System.Text;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// Every button a player can reach on the main panel, in the side menu and on the built screens behind them does
/// something visible (the screen changes) and nothing throws (the headless host fails the test on any exception a
/// component throws). A button shown as not available (not interactable) is not one a player is offered.
/// </summary>
public class ButtonSweepTests
{
    /// <summary>What a player sees: which objects are shown, their texts and pictures.</summary>
    private static string Fingerprint(Scene scene)
    {
        var sb = new StringBuilder();
        void Walk(GameObject o)
        {
            if (!o.activeSelf) return;
            sb.Append(o.name).Append('|');
            foreach (var c in o.Components)
            {
                if (c is Text t) sb.Append(t.text).Append('|');
                if (c is Image i) sb.Append(i.sprite).Append(i.color).Append('|');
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
        var root = game.Host.Find(under);
        return buttons.Where(b => b.isActiveAndEnabled && b.interactable)
            .Select(b => b.gameObject.Path)
            .Where(p => game.Host.CanClick(p))
            .Distinct().ToList();
    }

    /// <summary>Screens swept, each with the object its buttons are under.</summary>
    private static readonly (string screen, string under)[] Screens =
    [
        ("main", "main_panel"), ("menu", "menu_panel"), ("events", "event_panel"), ("pass", "pass_panel"),
        ("master", "master_panel"), ("result", "play_panel"),
    ];

    /// <summary>Brings a first-started game to the screen.</summary>
    private static void Prepare(GameHarness game, string screen)
    {
        switch (screen)
        {
            case "menu":
                Event_manager.open_menu_panel_event!.Invoke();
                break;
            case "events":
                Event_manager.open_event_panel_event!.Invoke();
                break;
            case "pass":
                Event_manager.open_pass_panel_event!.Invoke();
                break;
            case "master":
                Event_manager.chose_full_info_event!.Invoke(Save.save.list_hero[0].id);
                game.Nav().OpenMasterPanel();
                break;
            case "result":
                game.Click("main_panel/play");
                game.Host.RunUntil(() => game.Host.IsActive("play_panel/exit_b"), 40);
                break;
        }
        game.Advance(1);
    }

    public static TheoryData<string, string> Buttons()
    {
        var data = new TheoryData<string, string>();
        foreach (var (screen, under) in Screens)
        {
            using var game = new GameHarness();
            game.FirstStart();
            Prepare(game, screen);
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
        Prepare(game, screen);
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
