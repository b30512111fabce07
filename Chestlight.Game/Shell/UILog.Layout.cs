/*
 * Builds the log view's two text columns and sets its first visibility. Both labels are assigned
 * before SetActive, because Received writes to them once the component is listening.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class UILog
{
    /// <summary>Two translucent columns over the lower part of the screen that never take a tap.</summary>
    public static UILog Create(GameObject modals, bool shown)
    {
        var o = Ui.Node(modals, "UILog", Ui.BottomCenter, new Vector2(0, 20), new Vector2(1040, 700));
        // With the pivot on the bottom edge, the box rises from 20 to 720 above its parent's
        // bottom.
        o.Pivot = new Vector2(0.5f, 0);
        var log = o.AddComponent<UILog>();
        Text Column(string name, Vector2 anchor, Color color)
        {
            var back = Ui.Card(o, name + "_back", Theme.Ink.WithAlpha(0.7f), 16, blocksClicks: false).GameObject;
            // The anchor doubles as the pivot, so each column sits flush in its corner; 1040 less
            // two widths of 510 leaves a gap of 20.
            back.Place(anchor, Vector2.Zero, new Vector2(510, 700), anchor);
            var t = Ui.Label(back, name, "", 22, TextAnchor.LowerLeft, color, bold: false);
            t.Wrap = true;
            t.AutoShrink = false;
            t.GameObject.Stretch(12, 12, 12, 12);
            return t;
        }
        log.infoText = Column("infoText", Ui.BottomLeft, Theme.Yellow);
        log.infoErrorText = Column("infoErrorText", Ui.BottomRight, Theme.Red);
        o.SetActive(shown);
        return log;
    }
}
