using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class GDRP
{
    /// <summary>
    /// The consent card under the game's title art, on the backdrop (the first start's screens share it), and
    /// over it the quit question; each on a shade that takes every tap. While the consent is up the card of the
    /// language panel below it steps aside (<paramref name="below"/>), so only one card stands on the screen.
    /// </summary>
    public static GDRP Create(GameObject modals, Back_anima? backdrop = null, GameObject? below = null)
    {
        var host = Ui.Node(modals, "GDRP");
        var g = host.AddComponent<GDRP>();

        g.gdrp_panel = PanelFrame.Overlay(host, "gdrp_panel");
        var logo = FirstStartLook.Logo(g.gdrp_panel, new Vector2(0, -40), LogoSize);
        var look = g.gdrp_panel.AddComponent<FirstStartLook>();
        look.first = [logo];
        look.shade = PanelFrame.ShadeOf(g.gdrp_panel);
        look.backdrop = backdrop;
        if (below != null) g.gdrp_panel.AddComponent<HidesWhileShown>().target = below;

        var card = PanelFrame.PopIn(Ui.Card(g.gdrp_panel, "Card").GameObject);
        card.GetRequired<Image>().GradientBottom = Theme.TopBar;
        card.Place(Ui.Center, new Vector2(0, -200), new Vector2(940, 1020));
        var title = Ui.LocalizedLabel(card, "Title", "Consent.Title", Theme.HeadingSize, color: Theme.Yellow);
        title.Wrap = true;
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -50), new Vector2(840, 140), new Vector2(0.5f, 1));
        var text = Ui.LocalizedLabel(card, "Text", "Consent.Text", Theme.BodySize, color: Theme.TextLight);
        text.Wrap = true;
        text.GameObject.Place(Ui.TopCenter, new Vector2(0, -200), new Vector2(840, 300), new Vector2(0.5f, 1));
        var accept = Ui.Button(card, "accept", "Consent.Accept", g.Close_GDRP, ButtonStyle.Go, size: 60);
        accept.GameObject.Place(Ui.BottomCenter, new Vector2(0, 350), new Vector2(700, 160), new Vector2(0.5f, 0));
        var terms = Ui.Button(card, "terms", "Consent.Terms", g.Private, ButtonStyle.Secondary);
        terms.GameObject.Place(Ui.BottomCenter, new Vector2(0, 200), new Vector2(700, 124), new Vector2(0.5f, 0));
        var decline = Ui.Button(card, "decline", "Consent.Decline", g.Close, ButtonStyle.Neutral);
        decline.GameObject.Place(Ui.BottomCenter, new Vector2(0, 56), new Vector2(700, 124), new Vector2(0.5f, 0));

        g.close_game_panel = PanelFrame.Overlay(host, "close_game_panel");
        var ask = PanelFrame.PopIn(Ui.Card(g.close_game_panel, "Card").GameObject);
        ask.Place(Ui.Center, Vector2.Zero, new Vector2(900, 640));
        var question = Ui.LocalizedLabel(ask, "Question", "Consent.QuitQuestion", Theme.BodySize);
        question.Wrap = true;
        question.GameObject.Place(Ui.TopCenter, new Vector2(0, -60), new Vector2(800, 300), new Vector2(0.5f, 1));
        var stay = Ui.Button(ask, "stay", "Consent.Stay", g.NoClose, ButtonStyle.Go);
        stay.GameObject.Place(Ui.BottomLeft, new Vector2(50, 60), new Vector2(380, 150));
        var quit = Ui.Button(ask, "quit", "Consent.Quit", g.Close_Game, ButtonStyle.Danger);
        quit.GameObject.Place(Ui.BottomRight, new Vector2(-50, 60), new Vector2(380, 150));
        return g;
    }

    /// <summary>The title art's place on every first-start screen: across the top, above the card.</summary>
    internal static readonly Vector2 LogoSize = new(900, 450);
}
