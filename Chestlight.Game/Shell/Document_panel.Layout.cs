using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Document_panel
{
    /// <summary>The card's height and the room its title and its close button take above and below the text.</summary>
    private const float CardHeight = 1440, TextTop = 160, TextBottom = 220;

    /// <summary>The page card: its title, the scrolling paragraphs and the close button, on a shade that takes every tap.</summary>
    public static Document_panel Create(GameObject modals)
    {
        var host = PanelFrame.Host(modals, "document_panel");
        var d = host.AddComponent<Document_panel>();
        d.panel = PanelFrame.Overlay(host, "document_panel");
        // opaque: the page is read over the consent or the menu, whose text must not show through
        var card = PanelFrame.PopIn(Ui.Card(d.panel, "Card", Theme.Card.WithAlpha(1)).GameObject);
        card.GetRequired<Image>().GradientBottom = Theme.TopBar.WithAlpha(1);
        card.Place(Ui.Center, Vector2.Zero, new Vector2(960, CardHeight));
        d.title_t = Ui.Label(card, "title_t", "", Theme.HeadingSize, color: Theme.Yellow);
        d.title_t.GameObject.Place(Ui.TopCenter, new Vector2(0, -40), new Vector2(860, 100));
        var area = Ui.Node(card, "text_area");
        area.Stretch(40, 40, TextTop, TextBottom);
        var (scroll, content, bar) = Ui.VerticalList(area, "text", spacing: Spacing);
        d.bar = bar.GameObject;
        content.GetRequired<VerticalLayoutGroup>().ChildControlWidth = false;
        d.scroll = scroll;
        d.paragraphs = content;
        var close = Ui.Button(card, "close", "Common.Close", d.Close, ButtonStyle.Secondary);
        close.GameObject.Place(Ui.BottomCenter, new Vector2(0, 60), New_Button.DefaultSize, new Vector2(0.5f, 0));
        return d;
    }
}
