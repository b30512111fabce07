using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class MasterProgress
{
    public static readonly Vector2 Size = new(900, 150);

    /// <summary>
    /// The strip, <see cref="Size"/> big, under <paramref name="parent"/> (the caller places its object "masterProgress"):
    /// portrait, emblem with the level over it, the bar with its points, the next reward.
    /// </summary>
    public static MasterProgress Create(GameObject parent)
    {
        var plate = Ui.Plate(parent, "masterProgress", Theme.TopBar, 40, 4, Theme.CardBorder);
        plate.gameObject.Place(Ui.Center, Vector2.Zero, Size);
        var o = plate.gameObject;
        var m = o.AddComponent<MasterProgress>();

        m.heroImage = Ui.Picture(o, "heroImage", null);
        m.heroImage.gameObject.Place(Ui.MiddleLeft, new Vector2(14, 0), new Vector2(124, 124), new Vector2(0, 0.5f));
        m.masterImage = Ui.Picture(o, "masterImage", null);
        m.masterImage.gameObject.Place(Ui.MiddleLeft, new Vector2(146, 0), new Vector2(124, 124), new Vector2(0, 0.5f));
        m.lvText = Ui.Label(m.masterImage.gameObject, "lvText", "", 44);
        m.lvText.gameObject.Place(Ui.Center, new Vector2(0, -4), new Vector2(90, 60));

        m.progressSlider = Ui.Bar(o, "progressSlider", Theme.Purple);
        m.progressSlider.gameObject.Place(Ui.MiddleLeft, new Vector2(290, 0), new Vector2(450, 64), new Vector2(0, 0.5f));
        m.progressText = Ui.Label(m.progressSlider.gameObject, "progressText", "0/0", 38);
        m.progressText.gameObject.Stretch(12, 12, 2, 2);

        var slot = Ui.Card(o, "reward", Theme.CardLight, 28, blocksClicks: false);
        slot.gameObject.Place(Ui.MiddleRight, new Vector2(-16, 0), new Vector2(124, 124), new Vector2(1, 0.5f));
        m.rewardImage = Ui.Picture(slot.gameObject, "rewardImage", null);
        m.rewardImage.gameObject.Stretch(10, 10, 10, 10);
        return m;
    }
}
