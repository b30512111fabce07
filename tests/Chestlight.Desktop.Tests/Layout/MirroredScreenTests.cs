using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;
using Xunit.Abstractions;
using Label = Chestlight.Engine.Text;

namespace Chestlight.Desktop.Tests.Layout;

/// <summary>
/// Every situation in Hebrew against the same situation in English: the layout is its mirror image (what keeps
/// left to right keeps its inner order), every label starts at the right where it started at the left, only
/// pictures that point along the line turn round, and the landmarks a player looks for sit on the other side.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class MirroredScreenTests(ITestOutputHelper output) : IDisposable
{
    private const int English = 0, Hebrew = 13;
    private const float Tolerance = 0.1f;
    private static readonly float CanvasW = Scene.CanvasSize.X;

    /// <summary>The pictures that point along the line of reading; every other picture shows a thing and keeps its look.</summary>

    private readonly FontSet fonts = FontSet.LoadShipped();
    private TextLayouter? layouter;

    public void Dispose()
    {
        layouter?.Shaper.Dispose();
        fonts.Dispose();
    }

    private TextLayouter Layouter => layouter ??= new TextLayouter(new TextShaper(fonts));

    /// <summary>Every shown object by a path that tells same-named siblings apart.</summary>
    private static Dictionary<string, GameObject> Shown(Scene scene)
    {
        var into = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        void Walk(GameObject o, string path)
        {
            if (!o.ActiveSelf) return;
            into[path] = o;
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var c in o.Children)
            {
                seen[c.Name] = seen.TryGetValue(c.Name, out var n) ? n + 1 : 0;
                Walk(c, path + "/" + c.Name + (seen[c.Name] > 0 ? "#" + seen[c.Name] : ""));
            }
        }
        foreach (var r in scene.Roots) Walk(r, r.Name);
        return into;
    }

    /// <summary>The nearest ancestor that keeps its content left to right, if any.</summary>
    private static GameObject? KeptBy(GameObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.KeepLeftToRight) return p;
        return null;
    }

    [Fact]
    public void Every_situation_in_Hebrew_is_the_mirror_image_of_the_English_one()
    {
        var problems = new List<string>();
        int objects = 0, labels = 0, pictures = 0, turned = 0;
        foreach (var name in DevScenarios.Names)
        {
            var en = Shown(ScreenSweep.Play(name, English));
            var he = Shown(ScreenSweep.Play(name, Hebrew));
            var paths = he.ToDictionary(kv => kv.Value, kv => kv.Key);
            void Problem(string what) => problems.Add($"{name}: {what}");
            foreach (var (path, h) in he)
            {
                if (!en.TryGetValue(path, out var e)) continue;
                objects++;
                var er = e.WorldRect;
                var hr = h.WorldRect;
                var keeper = KeptBy(h);
                // content kept left to right moves with its keeper and keeps its place inside it
                var expectedX = keeper == null ? CanvasW - er.XMax : keeper.WorldRect.X + er.X - en[paths[keeper]].WorldRect.X;
                if (MathF.Abs(hr.X - expectedX) > Tolerance || MathF.Abs(hr.Width - er.Width) > Tolerance || MathF.Abs(hr.Y - er.Y) > Tolerance || MathF.Abs(hr.Height - er.Height) > Tolerance)
                    Problem($"{path} is at {hr} in Hebrew, {er} in English");

                if (h.GetComponent<Image>() is { Sprite: not null } hi && e.GetComponent<Image>() is { } ei)
                {
                    pictures++;
                    var turns = Ui.PointsAlongLine(hi.Sprite) && keeper == null;
                    if (turns) turned++;
                    if (hi.IsDrawnFlipped != (ei.IsDrawnFlipped != turns))
                        Problem($"{path} ({hi.Sprite}) is drawn {(hi.IsDrawnFlipped ? "flipped" : "unflipped")} in Hebrew");
                }

                if (h.GetComponent<Label>() is { IsActiveAndEnabled: true } ht && ht.Value.Length > 0 && e.GetComponent<Label>() is { } et && et.Value.Length > 0)
                {
                    labels++;
                    var (hx0, hx1) = Span(ht);
                    var (ex0, ex1) = Span(et);
                    // where the English line starts (its left, its middle or its right) the Hebrew one starts mirrored
                    var ax = Rendering.TextRenderer.AlignX(et.EffectiveAlignment);
                    var expected = keeper == null ? CanvasW - (ex0 + (ex1 - ex0) * ax) : double.NaN;
                    var start = hx0 + (hx1 - hx0) * (keeper == null ? 1 - ax : ax);
                    if (keeper == null && MathF.Abs(start - (float)expected) > 0.5f)
                        Problem($"{path}: \"{ht.Value}\" starts at x {start:0} in Hebrew, expected {expected:0} (English \"{et.Value}\" spans {ex0:0}..{ex1:0})");
                }
            }
        }
        output.WriteLine($"{objects} objects, {labels} labels and {pictures} pictures ({turned} turned round) on {DevScenarios.Names.Length} situations");
        Assert.True(problems.Count == 0, $"{problems.Count} differences:\n" + string.Join("\n", problems.Take(40)));
        Assert.True(turned > 0 && pictures > 500 && labels > 300);
    }

    /// <summary>The left and right of a label's text as the window draws it.</summary>
    private (float x0, float x1) Span(Label t)
    {
        var scene = t.GameObject.Scene!;
        var size = t.GameObject.RectSize;
        var pad = t.Padding;
        var han = scene.Services.Localization?.Language == "ChineseTr" ? HanForms.Traditional : HanForms.Simplified;
        var block = Layouter.Layout(t.Value, new TextStyle(t.FontSize, t.Bold, t.Wrap, t.AutoShrink, t.LineSpacing, han, scene.RightToLeft),
            size.X - pad.Left - pad.Right, size.Y - pad.Top - pad.Bottom);
        var (x0, x1, _, _) = LayoutAudit.Extent(t, block);
        return (x0, x1);
    }

    [Fact]
    public void In_Hebrew_the_landmarks_sit_on_the_other_side()
    {
        var roster = ScreenSweep.Play("roster", Hebrew);
        Assert.True(roster.RightToLeft);
        var back = roster.Find("Shell/back_b");
        Assert.True(back.WorldRect.X > CanvasW / 2, "the back button is at the right");
        Assert.True(back.Find("Icon").GetRequired<Image>().IsDrawnFlipped, "its arrow points right");
        Assert.True(roster.Find("Shell/menu_b").WorldRect.XMax < CanvasW / 2);
        // the roster's grid starts at the right, its pictures face as they always do
        var cards = roster.Find("hero_panel").GetComponentInChildren<GridLayoutGroup>()!.GameObject.Children.Where(c => c.ActiveSelf).ToList();
        Assert.True(cards[0].WorldRect.X > cards[1].WorldRect.X);
        var faces = new List<Image>();
        roster.Find("hero_panel").GetComponentsInChildren(faces);
        faces.RemoveAll(f => f.Sprite?.StartsWith("HeroIcon/", StringComparison.Ordinal) != true || !f.GameObject.ActiveInHierarchy);
        Assert.NotEmpty(faces);
        Assert.All(faces, f => Assert.False(f.IsDrawnFlipped));

        var main = ScreenSweep.Play("main", Hebrew);
        Assert.True(main.Find("main_panel/shop").WorldRect.X > CanvasW / 2, "the left column moved to the right");
        Assert.True(main.Find("main_panel/road").WorldRect.XMax < CanvasW / 2, "the right column moved to the left");
        var pills = main.Find("score").Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal("cristal", pills.MaxBy(p => p.WorldRect.X)!.Name);
        // the trophy count beside the player's name starts at the right of its place
        var trophies = main.Find("main_panel/player/trophies");
        var (x0, x1) = Span(trophies.GetRequired<Label>());
        Assert.Equal(trophies.WorldRect.XMax, x1, 1);
        Assert.True(x0 > trophies.WorldRect.X + trophies.WorldRect.Width / 2);
        Assert.True(trophies.WorldRect.XMax < main.Find("main_panel/player/trophy_icon").WorldRect.X);

        var odds = ScreenSweep.Play("odds", Hebrew);
        var row = odds.Find("chestOdds_panel/row_0");
        Assert.True(row.Find("outcome").WorldRect.X > row.Find("small").WorldRect.X);
        Assert.True(row.Find("small").WorldRect.X > row.Find("big").WorldRect.X);
    }
}
