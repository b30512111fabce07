using Chestlight.Engine;
using Label = Chestlight.Engine.Text;

namespace Chestlight.Desktop.Text;

/// <summary>
/// Gives the labels of a size group one size: of the labels shown with the same <see cref="Label.SizeGroup"/>,
/// each is measured as it would shrink alone, and every one takes the smallest share of its size that any of
/// them needs, so a long caption shrinks its neighbours with it instead of standing smaller than they do.
/// Measurements are kept, so a steady frame lays nothing out.
/// </summary>
public sealed class SizeGroups(TextLayouter layouter)
{
    private readonly record struct FitKey(string Text, float Size, bool Bold, bool Wrap, float LineSpacing, float BoxW, float BoxH, HanForms Han, bool Rtl);

    private const int MaxKept = 4096;

    private readonly Dictionary<FitKey, float> fits = [];
    private readonly Dictionary<string, float> groupShare = new(StringComparer.Ordinal);
    private readonly Dictionary<Label, float> shareOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Label label, string group)> members = [];
    private HanForms han;
    private bool rtl;

    /// <summary>Groups shown in the last <see cref="Resolve"/>.</summary>
    public int Groups => groupShare.Count;

    /// <summary>Measures every shown member of every group in the scene as it stands now.</summary>
    public void Resolve(Scene scene, HanForms hanForms, bool rightToLeft)
    {
        han = hanForms;
        rtl = rightToLeft;
        groupShare.Clear();
        shareOf.Clear();
        members.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i]);
        // the members met on the walk take their group's least share: one walk of the tree a frame, not two
        foreach (var (t, group) in members) shareOf[t] = groupShare[group];
    }

    /// <summary>The share of its own size the label takes (1 when it is in no group).</summary>
    public float ShareOf(Label t) => t.SizeGroup != null && shareOf.TryGetValue(t, out var s) ? s : 1;

    private void Walk(GameObject o)
    {
        if (!o.ActiveSelf || o.WorldAlpha <= 0.002f) return;
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not Label { SizeGroup: { } group } t || !t.IsActiveAndEnabled) continue;
            var share = Fit(t);
            groupShare[group] = groupShare.TryGetValue(group, out var least) ? MathF.Min(least, share) : share;
            members.Add((t, group));
        }
        var ch = o.Children;
        for (var i = 0; i < ch.Count; i++) Walk(ch[i]);
    }

    /// <summary>The share of its size the label shrinks to alone (1 when it fits or does not shrink).</summary>
    private float Fit(Label t)
    {
        if (!t.AutoShrink || string.IsNullOrEmpty(t.Value) || t.FontSize <= 0) return 1;
        var size = t.GameObject.RectSize;
        var p = t.Padding;
        var key = new FitKey(t.Value, t.FontSize, t.Bold, t.Wrap, t.LineSpacing, size.X - p.Left - p.Right, size.Y - p.Top - p.Bottom, han, rtl);
        if (fits.TryGetValue(key, out var share)) return share;
        if (fits.Count >= MaxKept) fits.Clear();
        var block = layouter.Layout(t.Value, new TextStyle(t.FontSize, t.Bold, t.Wrap, true, t.LineSpacing, han, rtl), key.BoxW, key.BoxH);
        return fits[key] = MathF.Min(1, block.Size / t.FontSize);
    }
}
