/*
 * Builds small screens by hand from labels and buttons, runs the layout audit over them and checks
 * which findings come back. Each test adds its widgets under the root of one screen through Text
 * and Button, then calls Audit, which steps the host and passes the scene to a new LayoutAudit.
 * xUnit creates the class anew for each test case, so no case sees the widgets of another.
 */
using System.Numerics;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Label = Chestlight.Engine.Text;

namespace Chestlight.Desktop.Tests.Layout;

/// <summary>The audit on a small hand-made screen with one fault of each kind beside widgets that are fine.</summary>
public sealed class LayoutAuditTests : IDisposable
{
    private readonly TextScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Returns the label so a caller can change what the parameters leave out, as the wrapped case
    /// does with AutoShrink.
    /// </summary>
    private static Label Text(GameObject parent, string name, string text, Vector2 at, Vector2 size, float fontSize = 40, bool wrap = false)
    {
        var o = parent.AddChild(name);
        o.Place(new Vector2(0, 0), at, size);
        var t = o.AddComponent<Label>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Bold = true;
        t.Wrap = wrap;
        return t;
    }

    private static GameObject Button(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.Place(new Vector2(0, 0), at, size);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        return o;
    }

    private List<LayoutFinding> Audit()
    {
        // Widgets added or switched off since the last call go through a frame before the audit
        // reads them.
        screen.Host.Step();
        return new LayoutAudit(new TextLayouter(screen.Shaper)).Audit(screen.Host.Scene, HanForms.Simplified);
    }

    [Fact]
    public void Widgets_that_fit_are_left_alone()
    {
        Text(screen.Root, "title", "Chest odds", new Vector2(100, 1500), new Vector2(600, 100), 56);
        Text(screen.Root, "note", "Every chest makes up to three bonus rolls.", new Vector2(100, 1200), new Vector2(500, 200), 40, wrap: true);
        // a long word shrinks to fit, which is what shrinking is for
        Text(screen.Root, "shrunk", "Bonuskraftpunkte", new Vector2(100, 1000), new Vector2(250, 60), 40);
        Button(screen.Root, "ok", new Vector2(100, 100), new Vector2(360, 130));
        // Starts at x 480 while ok ends at 100 + 360 = 460, so the two stay 20 apart.
        Button(screen.Root, "cancel", new Vector2(480, 100), new Vector2(360, 130));
        // Covers its parent button completely, which must not count as an overlap.
        Text(screen.Root.Find("ok"), "Label", "OK", Vector2.Zero, new Vector2(360, 130));
        Assert.Empty(Audit());
    }

    [Theory]
    // too long even at half its size
    [InlineData(LayoutFinding.DoesNotFit, "screen/caption")]
    // wrapping had to split a word that is wider than the whole box
    [InlineData(LayoutFinding.WordBroken, "screen/wrapped")]
    [InlineData(LayoutFinding.OffCanvas, "screen/edge")]
    [InlineData(LayoutFinding.Overlap, "screen/left")]
    [InlineData(LayoutFinding.TooSmall, "screen/tiny")]
    public void Each_fault_is_named_with_its_object(string kind, string path)
    {
        Text(screen.Root, "caption", "Prismatischer Held oder Skin", new Vector2(100, 1700), new Vector2(200, 60), 40);
        // Without shrinking the word stays at size 40, so wrapping has to split it.
        Text(screen.Root, "wrapped", "Unabhängigkeitserklärungen", new Vector2(100, 1400), new Vector2(300, 300), 40, wrap: true).AutoShrink = false;
        Text(screen.Root, "edge", "Trophy road", new Vector2(980, 1100), new Vector2(200, 60), 32);
        Button(screen.Root, "left", new Vector2(100, 600), new Vector2(300, 150));
        // Spans x 350 to 650 and left spans 100 to 400, so they share 50; the finding carries
        // left's path.
        Button(screen.Root, "right", new Vector2(350, 600), new Vector2(300, 150));
        Button(screen.Root, "tiny", new Vector2(100, 300), new Vector2(84, 84));
        var found = Audit();
        Assert.Contains(found, f => f.Kind == kind && f.Path == path);
        // Every case builds all five faults, so the exact count also catches a fault reported
        // twice or a stray finding.
        Assert.Equal(5, found.Count);
    }

    [Fact]
    public void A_widget_under_an_overlay_is_out_of_reach_and_out_of_the_question()
    {
        Button(screen.Root, "tiny", new Vector2(100, 300), new Vector2(84, 84));
        var overlay = screen.Root.AddChild("overlay");
        overlay.Stretch();
        // Fully transparent, yet it still has to count as covering the button.
        overlay.AddComponent<Image>().Color = Color.Clear;
        Assert.DoesNotContain(Audit(), f => f.Kind == LayoutFinding.TooSmall);
        // The same button is reported once the overlay is inactive, which shows that the overlay
        // alone kept it out before.
        overlay.SetActive(false);
        Assert.Contains(Audit(), f => f.Kind == LayoutFinding.TooSmall);
    }
}
