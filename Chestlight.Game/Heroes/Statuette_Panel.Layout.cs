using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Statuette_Panel
{
    /// <summary>Height of the header (the totals), the gap between cards, and the room at both ends of the list.</summary>
    public const float HeaderHeight = 300, CardGap = 24, ListPadding = 20;

    /// <summary>
    /// The statuette screen <c>statuette_panel</c>: its title and a scroll list whose first child is the header
    /// with the totals and the summary line, then one card per hero; and the badge on the main panel's statuettes
    /// button. The component itself lives on <paramref name="host"/>, which stays enabled. The cards, most of the
    /// screen's objects, are made the first time the screen opens (<see cref="EnsureBuilt"/>).
    /// </summary>
    public static Statuette_Panel Create(GameObject panels, GameObject host, GameObject mainPanel, int heroCount)
    {
        var o = PanelFrame.Full(panels, "statuette_panel", "Panel.statuette");
        var c = new Statuette_Panel();

        var area = Ui.Node(o, "list_area");
        area.Stretch(20, 20, 290, 30);
        var (_, content, bar) = Ui.VerticalList(area, "statuette_list");
        // the cards keep their places while hidden, so the list places them itself
        content.GetRequired<VerticalLayoutGroup>().IsEnabled = false;
        c.hero_mass = content;
        c.scrollbar = bar;

        var header = Ui.Node(content, "header");
        var totals = Ui.Node(header, "totals", Ui.TopCenter, new Vector2(0, -10), new Vector2(960, 190));
        Text Total(string name, string picture, float x)
        {
            var plate = Ui.Plate(totals, name, Theme.TopBar, 36, 4, Theme.CardBorder);
            plate.GameObject.Place(Ui.TopCenter, new Vector2(x, 0), new Vector2(300, 180));
            var pic = Ui.Picture(plate.GameObject, "base", picture);
            pic.GameObject.Place(Ui.TopCenter, new Vector2(0, -12), new Vector2(170, 110));
            var t = Ui.Label(plate.GameObject, "count", "0", 52, color: Theme.Yellow);
            t.GameObject.Place(Ui.BottomCenter, new Vector2(0, 6), new Vector2(280, 64));
            return t;
        }
        c.silver_t = Total("silver_t", "Reward/Statuette_Silver", -320);
        c.gold_t = Total("gold_t", "Reward/Statuette_Gold", 0);
        c.jade_t = Total("jade_t", "Reward/Statuette_Jade", 320);
        c.main_t = Ui.Label(header, "main_t", "", Theme.BodySize, color: Theme.TextLight);
        c.main_t.GameObject.Place(Ui.TopCenter, new Vector2(0, -210), new Vector2(960, 70));

        c.heroCount = heroCount;

        // the badge over the main panel's statuettes button
        var button = mainPanel.Find("statuettes");
        (c.addReward, c.addReward_count_t) = Ui.CornerBadge(button, "addReward", Theme.Red, left: true, labelName: "addReward_count_t");

        host.AddComponent(c);
        return c;
    }

    /// <summary>One card per hero after the header, in hero order (hidden until the list reveals them).</summary>
    private void Create_cards()
    {
        for (var id = 0; id < heroCount; id++) Hero_Statuette.Create(hero_mass, id);
    }

    /// <summary>Every child at the place of its position in the list, shown or not, and the list as long as all of them.</summary>
    private void Place_cards()
    {
        var y = ListPadding;
        for (var p = 0; p < hero_mass.ChildCount; p++)
        {
            var child = hero_mass.GetChild(p);
            var h = p == 0 ? HeaderHeight : Hero_Statuette.CardHeight;
            child.AnchorMin = new Vector2(0, 1);
            child.AnchorMax = new Vector2(1, 1);
            child.Pivot = new Vector2(0.5f, 1);
            child.SizeDelta = new Vector2(-40, h);
            child.AnchoredPosition = new Vector2(0, -y);
            y += h + (p == 0 ? 0 : CardGap);
        }
        hero_mass.SizeDelta = hero_mass.SizeDelta with { Y = y + ListPadding };
    }
}
