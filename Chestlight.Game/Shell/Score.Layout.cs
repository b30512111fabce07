using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Score
{
    /// <summary>
    /// The bar across the top of the screen: one pill per balance, centred, hidden groups taking no room.
    /// The component sits on a host that is never hidden, so it hears every refresh while navigation hides the bar.
    /// </summary>
    public static Score Create(GameObject parent)
    {
        var host = Ui.Node(parent, "score_host");
        var bar = host.AddChild("score");
        bar.Place(Ui.TopCenter, new Vector2(0, -16), new Vector2(1060, 104));
        var row = bar.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlHeight = true;
        var s = host.AddComponent<Score>();
        s.bar = bar;
        (GameObject group, Text label) Group(string name, string icon, float width)
        {
            var g = bar.AddChild(name);
            g.SizeDelta = new Vector2(width, 88);
            Ui.Face(g, Theme.TopBar, 40, 4, Theme.CardBorder.WithAlpha(0.7f), blocksClicks: false);
            var i = Ui.Picture(g, "Icon", icon);
            i.GameObject.Place(Ui.MiddleLeft, new Vector2(-6, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
            var t = Ui.Label(g, name + "_t", "0", 40, TextAnchor.MiddleCenter);
            t.GameObject.Stretch(76, 12, 4, 4);
            return (g, t);
        }
        (_, s.cristal_t) = Group("cristal", "Currency/Cristal", 196);
        (s.coint, s.coint_t) = Group("coint", "Currency/Coins", 210);
        (s.snowball, s.snowball_t) = Group("snowball", "Currency/Sun", 180);
        (s.ticket, s.ticket_t) = Group("ticket", "Currency/Ticket", 170);
        (s.star, s.star_t) = Group("star", "Currency/Star", 196);
        (s.chromoCredit, s.chromoCredit_t) = Group("chromoCredit", "Currency/ChromoCredit", 196);
        s.star.SetActive(false);
        s.chromoCredit.SetActive(false);
        return s;
    }
}
