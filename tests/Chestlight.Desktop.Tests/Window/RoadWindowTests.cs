using System.Globalization;
using System.Text.Json;
using Chestlight.Engine;
using Chestlight.Game;
using Microsoft.Extensions.Time.Testing;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>The trophy road in the real window: the wheel and a drag move it, a click claims, a drag never does.</summary>
[Collection(WindowCollection.Name)]
public sealed class RoadWindowTests(XDisplay display)
{
    private static string CardPath(int k) => $"rewards_panel/reward_mass/reward_{k}";

    /// <summary>A named player with every milestone reached and the first ones claimed, written as the game writes it.</summary>
    private static void Prepare(string data, int claimed)
    {
        var host = Headless(data);
        Save.save.new_game = true;
        Save.save.name_hero = "Ilka";
        Save.save.booty_count = 20650;
        for (var i = 0; i < 128; i++) Save.save.reward_add[i] = i < claimed;
        host.Quit();
    }

    private static HeadlessHost Headless(string data)
    {
        var services = Folders.Under(data).CreateServices(new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero)), new SeededRandom(1), DirectoryAssets.BesideProgram());
        var host = new HeadlessHost(services);
        GameBoot.Install(host.Scene);
        host.RunUntil(() => Save.start_game, 30);
        host.Step(5);
        return host;
    }

    /// <summary>Where the road's button and cards are for this save, found by playing a copy of it headless.</summary>
    private static (Rect road, Func<int, Rect> card, int firstCardAt) Layout(string data, TempFolder dir, float pointX)
    {
        var copy = dir.File("layout-" + Guid.NewGuid().ToString("N")[..6]);
        CopyFolder(data, copy);
        var host = Headless(copy);
        var road = EventSystem.VisibleRect(host.Find("main_panel/road"));
        host.Click("main_panel/road");
        host.Advance(0.5);
        var rects = Enumerable.Range(0, 128).Select(k => host.Find(CardPath(k)))
            .Select(o => o.ActiveInHierarchy ? EventSystem.VisibleRect(o) : default).ToArray();
        // the card shown whole nearest to the point
        var at = Enumerable.Range(0, 128).Where(k => rects[k].Width >= Rewards_panel.CardSpacing * 0.8f)
            .MinBy(k => MathF.Abs(rects[k].Center.X - pointX));
        host.Quit();
        return (road, k => rects[k], at);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from)) CopyFolder(d, Path.Combine(to, Path.GetFileName(d)));
    }

    private static bool[] Claims(string data)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "Save.json")));
        return doc.RootElement.GetProperty("reward_add").EnumerateArray().Select(e => e.GetBoolean()).ToArray();
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private void Close(GameProcess game, string window)
    {
        var (code, _) = display.Run("wmctrl", "-i", "-c", window);
        Assert.Equal(0, code);
        Assert.Equal(0, game.WaitForExit(20));
    }

    /// <summary>Waits for the game to start in its window and clicks the road button; gives the window and its size.</summary>
    private static (string window, int w, int h) OpenRoad(GameProcess game, string data, Rect roadAt)
    {
        var window = game.WaitForWindow();
        game.WaitForGameStart(data);
        var (w, h) = game.WindowSize(window);
        var road = GameLayout.OnScreen(roadAt.Center, w, h);
        game.Click(window, road.x, road.y);
        Thread.Sleep(900);
        return (window, w, h);
    }

    [WindowFact]
    public void The_wheel_and_a_drag_move_the_road_a_click_claims_and_a_drag_from_a_claimable_card_does_not()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        Prepare(data, claimed: 0);

        // the wheel turned down two notches moves the road on by two cards: a click then claims the card two further on
        var (roadAt, card, before) = Layout(data, dir, 435);
        var point = card(before).Center;
        using (var game = new GameProcess(display, data))
        {
            var (window, w, h) = OpenRoad(game, data, roadAt);
            var p = GameLayout.OnScreen(point, w, h);
            display.Run("xdotool", "mousemove", "--window", window, N(p.x), N(p.y));
            Thread.Sleep(150);
            for (var i = 0; i < 2; i++)
            {
                display.Run("xdotool", "click", "5");
                Thread.Sleep(150);
            }
            Thread.Sleep(400);
            game.Click(window, p.x, p.y);
            Thread.Sleep(900);
            Close(game, window);
        }
        var claims = Claims(data);
        Assert.Equal([before + 2], claims.Select((c, k) => (c, k)).Where(x => x.c).Select(x => x.k));

        // a drag that starts on a claimable card moves the road and claims nothing; a click after it claims the card now there
        var (roadAt2, card2, before2) = Layout(data, dir, 435);
        var from = card2(before2);
        Assert.False(claims[before2]);
        using (var game = new GameProcess(display, data))
        {
            var (window, w, h) = OpenRoad(game, data, roadAt2);
            var start = GameLayout.OnScreen(from.Center, w, h);
            var end = GameLayout.OnScreen(from.Center - new System.Numerics.Vector2(700, 0), w, h);
            display.Run("xdotool", "mousemove", "--window", window, N(start.x), N(start.y));
            Thread.Sleep(120);
            display.Run("xdotool", "mousedown", "1");
            for (var i = 1; i <= 12; i++)
            {
                Thread.Sleep(25);
                var x = start.x + (end.x - start.x) * i / 12;
                display.Run("xdotool", "mousemove", "--window", window, N(x), N(start.y));
            }
            display.Run("xdotool", "mouseup", "1");
            // let the road coast to a stop before the click
            Thread.Sleep(2500);
            // where the road stopped is not known: a second click a little aside hits a card if the first fell between two
            foreach (var dx in new[] { 0f, 45f })
            {
                var p = GameLayout.OnScreen(from.Center + new System.Numerics.Vector2(dx, 0), w, h);
                game.Click(window, p.x, p.y);
                Thread.Sleep(900);
            }
            Close(game, window);
        }
        var after = Claims(data);
        Assert.False(after[before2], $"the card the drag began on (milestone {before2}) was claimed");
        var claimed = after.Select((c, k) => (c, k)).Where(x => x.c && x.k != before + 2).Select(x => x.k).ToList();
        var next = Assert.Single(claimed);
        // 700 canvas units are more than two and a half cards
        Assert.True(next >= before2 + 2, $"the click after the drag claimed milestone {next}, the drag began on {before2}");
    }
}
