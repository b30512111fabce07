/*
 * Lists the name colours on offer and builds the panel that shows them. Create puts the component
 * on the host and makes one button per entry of Offered, so the list alone decides how many there
 * are.
 */
using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Color_Name_Panel
{
    /// <summary>The offered colours: bright, and readable with the dark outline on both button colours.</summary>
    public static readonly Color[] Offered =
    [
        Color.White, Color.FromHex("#FFE14D"), Color.FromHex("#FFB020"), Color.FromHex("#FF6B5A"),
        Color.FromHex("#FF6FB5"), Color.FromHex("#B98CFF"), Color.FromHex("#5CC8FF"), Color.FromHex("#3FF0E0"),
        Color.FromHex("#5CFF9A"), Color.FromHex("#C8FF4D"), Color.FromHex("#FFB89A"), Color.FromHex("#C9D3EA"),
    ];

    /// <summary>Twelve buttons, two to a row, each showing the player's name in its colour.</summary>
    public static Color_Name_Panel Create(GameObject panels)
    {
        var host = PanelFrame.Host(panels, "color_name_panel");
        var o = PanelFrame.Full(host, "color_name_panel", "Panel.color_name");
        var c = host.AddComponent<Color_Name_Panel>();
        c.mass = Ui.Grid(o, "mass", new Vector2(460, 150), new Vector2(40, 30), 2);
        // The size fits twelve buttons exactly: 2 * 460 + 40 = 960 wide, and six rows give 6 * 150
        // + 5 * 30 = 1050 high.
        c.mass.Place(Ui.TopCenter, new Vector2(0, -340), new Vector2(960, 1050), new Vector2(0.5f, 1));
        for (var i = 0; i < Offered.Length; i++)
        {
            var b = Ui.Button(c.mass, "color_" + i.ToString(CultureInfo.InvariantCulture), "", null, ButtonStyle.Neutral);
            var label = Ui.Label(b.GameObject, "name", "", 52, color: Offered[i]);
            label.GameObject.Stretch(20, 20, 8, 8);
            // Added after the button is built because the callback needs the label, which is the
            // button's child. Each pass has its own label, so each button passes on its own.
            b.button.AddListener(() => c.New_Color(label));
        }
        return c;
    }
}
