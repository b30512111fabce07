using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class language_panel
{
    /// <summary>
    /// The language overlay: a card with one button per language, each named in its own language, two to a
    /// row, and the close button under them; the card is as tall as what it shows (the close button is hidden
    /// on a first start). On a first start it stands under the title art on the backdrop.
    /// </summary>
    public static language_panel Create(GameObject overlays, Back_anima? backdrop = null)
    {
        var host = PanelFrame.Host(overlays, "language_panel");
        var l = host.AddComponent<language_panel>();
        var o = PanelFrame.Overlay(host, "language_panel");
        var logo = FirstStartLook.Logo(o, new Vector2(0, -40), GDRP.LogoSize);

        var card = PanelFrame.PopIn(Ui.Card(o, "Card").GameObject);
        card.GetRequired<Image>().GradientBottom = Theme.TopBar;
        card.Place(Ui.Center, Vector2.Zero, new Vector2(960, 0));
        var stack = card.AddComponent<VerticalLayoutGroup>();
        stack.FitToContent = true;
        stack.ChildControlWidth = false;
        stack.ChildAlignment = TextAnchor.UpperCenter;
        stack.Spacing = 30;
        stack.Padding = new Padding(0, 0, 44, 56);
        var title = Ui.LocalizedLabel(card, "Title", "Language.Title", Theme.TitleSize);
        title.GameObject.Place(Ui.TopCenter, Vector2.Zero, new Vector2(800, 100));

        var grid = Ui.Grid(card, "languages", new Vector2(420, 120), new Vector2(36, 20), 2);
        grid.Place(Ui.TopCenter, Vector2.Zero, new Vector2(900, 7 * 120 + 6 * 20));
        l.normal_sprite = new Look(Theme.Blue);
        l.chose_sprite = new Look(Theme.Green);
        for (var i = 0; i < LanguageCount; i++)
        {
            var n = i;
            var key = "Language.Name_" + i.ToString(CultureInfo.InvariantCulture);
            var b = Ui.Button(grid, "language_" + i.ToString(CultureInfo.InvariantCulture), key, () => l.New_Language(n), ButtonStyle.Secondary, group: "Language.Row");
            l.button_i[i] = b.GameObject.GetRequired<Image>();
        }

        var close = Ui.Button(card, "close_b", "Common.Close", l.Close, ButtonStyle.Danger);
        close.GameObject.Place(Ui.TopCenter, Vector2.Zero, New_Button.DefaultSize);
        l.close_b = close.GameObject;

        var look = o.AddComponent<FirstStartLook>();
        look.first = [logo];
        look.shade = PanelFrame.ShadeOf(o);
        look.backdrop = backdrop;
        look.card = card;
        // below the title art on a first start (the card is then 1190 tall); in the middle later
        look.cardFirst = new Vector2(0, -250);
        look.cardLater = Vector2.Zero;
        return l;
    }
}
