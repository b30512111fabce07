/*
 * Builds the club-naming panel and returns its component with the fields filled, taking the
 * measures, the name row and the selection frame from Name_panel so both naming screens line up.
 */
using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Name_Club_Panel
{
    /// <summary>The caption, the club-name input with its confirm button, and a grid of every emblem.</summary>
    public static Name_Club_Panel Create(GameObject panels)
    {
        var host = PanelFrame.Host(panels, "name_club_panel");
        var o = PanelFrame.Full(host, "name_club_panel", "Panel.name_club");
        var c = host.AddComponent<Name_Club_Panel>();

        // the caption's key is chosen each time the panel opens
        c.info_t = Ui.Label(o, "info_t", "", Name_panel.CaptionSize);
        c.info_t.GameObject.Place(Name_panel.CaptionAnchor, Name_panel.CaptionPosition, Name_panel.CaptionBox);
        (c.inputField, c.button_ok) = Name_panel.NameRow(o, "League.Name", c.Ok);
        c.ok_s = new Look(Theme.Green);
        c.no_ok_s = new Look(Theme.Grey);
        // The button starts in the grey look, which has to be assigned before it is applied.
        c.no_ok_s.Apply(c.button_ok);

        var hint = Ui.LocalizedLabel(o, "emblem_caption", "League.Emblem", Theme.BodySize, color: Theme.TextDim);
        hint.GameObject.Place(Ui.TopCenter, Name_panel.HintPosition, Name_panel.HintBox);
        c.icon_mass = Ui.Grid(o, "icon_mass", new Vector2(148, 148), new Vector2(18, 18), 6);
        // Six tiles of 148 with five gaps of 18 take 978 of the 1000 width; five rows take exactly
        // 812.
        c.icon_mass.Place(Ui.TopCenter, new Vector2(0, -650), new Vector2(1000, 812), new Vector2(0.5f, 1));
        for (var i = 0; i < Pictures.ClubEmblemCount; i++)
        {
            // A copy per turn, since the lambda would otherwise see the loop variable's final
            // value.
            var n = i;
            var tile = Ui.Card(c.icon_mass, "emblem_" + i.ToString(CultureInfo.InvariantCulture), Theme.CardLight, 26).GameObject;
            Ui.Picture(tile, "img", Pictures.ClubEmblem(i)).GameObject.Stretch(10, 10, 10, 10);
            New_Button.Attach(tile, () => c.Chose(n));
        }
        // Needs the tiles built first: the frame starts on emblem 0.
        c.chose = Name_panel.SelectionFrame(c.icon_mass.GetChild(0));
        return c;
    }
}
