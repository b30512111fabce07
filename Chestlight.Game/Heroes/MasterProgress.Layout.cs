using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class MasterProgress
{
    /// <summary>The strip's size on the match result.</summary>
    public static readonly Vector2 Size = new(900, 150);

    /// <summary>
    /// The strip "masterProgress", filling <paramref name="parent"/> (which the caller places and sizes, as tall
    /// as <paramref name="height"/>): the mastery portrait and the emblem with the level over it on the left, the
    /// next reward on the right, and between them the bar with its points.
    /// </summary>
    public static MasterProgress Create(GameObject parent, float height = 150)
    {
        var plate = Ui.Plate(parent, "masterProgress", Theme.TopBar, Math.Min(40, height * 0.3f), 4, Theme.CardBorder);
        var o = plate.GameObject;
        var m = o.AddComponent<MasterProgress>();
        var side = height - 26;
        const float edge = 14, gap = 8;

        m.heroImage = Ui.Picture(o, "heroImage", null);
        m.heroImage.GameObject.Place(Ui.MiddleLeft, new Vector2(edge, 0), new Vector2(side, side), new Vector2(0, 0.5f));
        m.masterImage = Ui.Picture(o, "masterImage", null);
        m.masterImage.GameObject.Place(Ui.MiddleLeft, new Vector2(edge + side + gap, 0), new Vector2(side, side), new Vector2(0, 0.5f));
        m.lvText = Ui.Label(m.masterImage.GameObject, "lvText", "", side * 0.36f);
        m.lvText.GameObject.Stretch(side * 0.14f, side * 0.14f, side * 0.22f, side * 0.26f);

        var slot = Ui.Card(o, "reward", Theme.CardLight, Math.Min(28, side * 0.22f), blocksClicks: false);
        slot.GameObject.Place(Ui.MiddleRight, new Vector2(-edge, 0), new Vector2(side, side), new Vector2(1, 0.5f));
        m.rewardImage = Ui.Picture(slot.GameObject, "rewardImage", null);
        m.rewardImage.GameObject.Stretch(side * 0.08f, side * 0.08f, side * 0.08f, side * 0.08f);

        m.progressSlider = Ui.Bar(o, "progressSlider", Theme.Purple);
        var bar = m.progressSlider.GameObject;
        bar.AnchorMin = new Vector2(0, 0.5f);
        bar.AnchorMax = new Vector2(1, 0.5f);
        var left = edge + 2 * side + gap + 20;
        var right = edge + side + 20;
        bar.SizeDelta = new Vector2(-(left + right), Math.Min(64, height * 0.44f));
        bar.AnchoredPosition = new Vector2((left - right) / 2, 0);
        m.progressText = Ui.Label(bar, "progressText", "0/0", Math.Min(38, height * 0.28f));
        m.progressText.GameObject.Stretch(12, 12, 2, 2);
        return m;
    }
}
