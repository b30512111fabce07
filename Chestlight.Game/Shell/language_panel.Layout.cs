using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class language_panel
{
    /// <summary>
    /// The language overlay: a card with one button per language, each named in its own language, two to a
    /// row, and the close button under them.
    /// </summary>
    public static language_panel Create(GameObject overlays)
    {
        var host = PanelFrame.Host(overlays, "language_panel");
        var l = host.AddComponent<language_panel>();
        var o = PanelFrame.Overlay(host, "language_panel");

        var card = PanelFrame.PopIn(Ui.Card(o, "Card").gameObject);
        card.Place(Ui.Center, Vector2.Zero, new Vector2(960, 1500));
        var title = Ui.LocalizedLabel(card, "Title", "Language.Title", Theme.TitleSize);
        title.gameObject.Place(Ui.TopCenter, new Vector2(0, -90), new Vector2(800, 110));

        var grid = Ui.Grid(card, "languages", new Vector2(420, 130), new Vector2(40, 24), 2);
        grid.Stretch(40, 40, 190, 260);
        l.normal_sprite = new Look(Theme.Blue);
        l.chose_sprite = new Look(Theme.Green);
        for (var i = 0; i < LanguageCount; i++)
        {
            var n = i;
            var key = "Language.Name_" + i.ToString(CultureInfo.InvariantCulture);
            var b = Ui.Button(grid, "language_" + i.ToString(CultureInfo.InvariantCulture), key, () => l.New_Language(n), ButtonStyle.Secondary, group: "Language.Row");
            l.button_i[i] = b.gameObject.GetRequired<Image>();
        }

        var close = Ui.Button(card, "close_b", "Common.Close", l.Close, ButtonStyle.Danger);
        close.gameObject.Place(Ui.BottomCenter, new Vector2(0, 70), New_Button.DefaultSize, new Vector2(0.5f, 0));
        l.close_b = close.gameObject;
        return l;
    }
}
