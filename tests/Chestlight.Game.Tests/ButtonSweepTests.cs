using System.Text;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// Every button a player can reach on the main panel, in the side menu and on the screens built behind them does something visible (the screen
/// changes) and nothing throws (the headless host fails the test on any exception a component throws).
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
        return buttons.Where(b => b.isActiveAndEnabled)
            .Select(b => b.gameObject.Path)
            .Where(p => game.Host.CanClick(p))
            .Distinct().ToList();
    }

    /// <summary>Screens reached from the main panel, each in a state where its buttons have something to do.</summary>
    private static readonly (string screen, string root, Action open)[] Screens =
    [
        ("road", "rewards_panel", () =>
        {
            // the first two milestones reached, the rest not
            Save.save.booty_count = 25;
            Event_manager.open_rewards_panel_event!.Invoke();
        }),
        ("statuettes", "statuette_panel", () =>
        {
            Save.save.list_hero[0].win_count = 15000;
            Event_manager.open_statuette_panel_event!.Invoke();
        }),
    ];

    public static TheoryData<string, string> Buttons()
    {
        var data = new TheoryData<string, string>();
        using (var game = new GameHarness())
        {
            game.FirstStart();
            foreach (var p in ClickableButtons(game, "main_panel")) data.Add("main", p);
            Event_manager.open_menu_panel_event!.Invoke();
            game.Advance(1);
            foreach (var p in ClickableButtons(game, "menu_panel")) data.Add("menu", p);
        }
        foreach (var (screen, root, open) in Screens)
        {
            using var game = new GameHarness();
            game.FirstStart();
            open();
            game.Advance(1);
            foreach (var p in ClickableButtons(game, root)) data.Add(screen, p);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_reachable_button_changes_what_the_player_sees(string screen, string path)
    {
        using var game = new GameHarness();
        game.FirstStart();
        if (screen == "menu")
        {
            Event_manager.open_menu_panel_event!.Invoke();
            game.Advance(1);
        }
        foreach (var (name, _, open) in Screens)
        {
            if (name != screen) continue;
            open();
            game.Advance(1);
        }
        game.Advance(0.5);
        var before = Fingerprint(game.Scene);
        var web = (RecordingWebPageOpener)game.Services.Web;
        game.Host.Click(path);
        game.Advance(1.2);
        // a page opened in the browser is something the player sees too
        Assert.True(before != Fingerprint(game.Scene) || web.Opened.Count > 0, $"'{path}' changed nothing");
    }
}
