/*
 * Checks how SizeGroups gives the labels of one group a common font scale. Caption puts labels on
 * a test screen, Step runs a frame, Resolve works out the shares from the scene, and ShareOf gives
 * the factor for one label. Drawn lays the label out with that factor to get its final size. The
 * tests call Resolve again after a label is shown or its text changes, and expect the shares to
 * follow.
 */
using System.Numerics;
using Chestlight.Desktop.Text;
using Label = Chestlight.Engine.Text;

namespace Chestlight.Desktop.Tests;

/// <summary>Labels of one size group shrink together to what their longest member needs; the rest size alone.</summary>
public sealed class SizeGroupsTests : IDisposable
{
    /// <summary>
    /// xunit builds the class anew for each test, so labels of one test are not in the scene of
    /// another.
    /// </summary>
    private readonly TextScreen screen = new();
    private readonly TextLayouter layouter;

    public SizeGroupsTests() => layouter = new TextLayouter(screen.Shaper);

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The box is 220 by 50 for each label, so text and font size alone decide what fits.
    /// </summary>
    private Label Caption(string name, string text, string? group, int row, float size = 32)
    {
        var o = screen.Root.AddChild(name);
        o.Place(Vector2.Zero, new Vector2(40, 100 + row * 80), new Vector2(220, 50));
        var t = o.AddComponent<Label>();
        t.Value = text;
        t.FontSize = size;
        t.Bold = true;
        t.SizeGroup = group;
        return t;
    }

    /// <summary>The size the label is drawn at, as the renderer lays it out with its group's share.</summary>
    private float Drawn(SizeGroups groups, Label t)
    {
        var box = t.GameObject.RectSize;
        return layouter.Layout(t.Value, new TextStyle(t.FontSize * groups.ShareOf(t), t.Bold, t.Wrap, t.AutoShrink), box.X, box.Y).Size;
    }

    [Fact]
    public void A_group_takes_the_size_its_longest_member_fits_and_other_labels_keep_theirs()
    {
        var shop = Caption("shop", "Loja", "side", 0);
        var road = Caption("road", "Trilha de troféus", "side", 1);
        var pass = Caption("pass", "Passe", "side", 2, size: 40);
        var alone = Caption("alone", "Trilha de troféus", null, 3);
        var other = Caption("other", "Clube", "bottom", 4);
        screen.Host.Step();
        var groups = new SizeGroups(layouter);
        // If the long text needs 24 instead of 32, the group's share is 0.75, and the member set
        // at 40 is drawn at 30.
        groups.Resolve(screen.Host.Scene, HanForms.Simplified, rightToLeft: false);

        var roadAlone = Drawn(groups, alone);
        Assert.InRange(roadAlone, 16, 31.9f);
        Assert.Equal(roadAlone, Drawn(groups, road), 1);
        Assert.Equal(roadAlone, Drawn(groups, shop), 1);
        // a member made larger keeps its proportion to the others
        Assert.Equal(roadAlone * 40 / 32, Drawn(groups, pass), 1);
        Assert.Equal(32, Drawn(groups, other));
        // The ungrouped label was still drawn below 32: Layout shrinks it to its own box, without
        // any share.
        Assert.Equal(1, groups.ShareOf(alone));
    }

    [Fact]
    public void Only_members_shown_count_and_a_new_text_is_measured_again()
    {
        var shop = Caption("shop", "Loja", "side", 0);
        var road = Caption("road", "Trilha de troféus", "side", 1);
        road.GameObject.SetActive(false);
        screen.Host.Step();
        var groups = new SizeGroups(layouter);
        groups.Resolve(screen.Host.Scene, HanForms.Simplified, rightToLeft: false);
        Assert.Equal(1, groups.ShareOf(shop));

        road.GameObject.SetActive(true);
        screen.Host.Step();
        groups.Resolve(screen.Host.Scene, HanForms.Simplified, rightToLeft: false);
        Assert.True(groups.ShareOf(shop) < 1);

        // No Step comes between: Resolve on the same SizeGroups has to notice the new text itself,
        // or the share found for the old text would remain.
        road.Value = "Loja";
        groups.Resolve(screen.Host.Scene, HanForms.Simplified, rightToLeft: false);
        Assert.Equal(1, groups.ShareOf(shop));
    }
}
