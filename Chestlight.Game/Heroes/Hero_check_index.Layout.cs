using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Hero_check_index
{
    /// <summary>The size group of the list's section headings.</summary>
    public const string SectionTitles = "Roster.Section";

    /// <summary>
    /// The roster screen <c>hero_panel</c>: its title, the owned count, a scroll list with the owned and the
    /// locked containers, and the level-up badge on the main panel's heroes button. The cards, most of the
    /// screen's objects, are made the first time the roster opens (<see cref="EnsureBuilt"/>). The component
    /// itself lives on <paramref name="host"/>, which stays enabled, so it hears the roster being opened while
    /// the screen is still hidden. A card's tap opens that hero's details through <paramref name="openDetails"/>.
    /// </summary>
    public static Hero_check_index Create(GameObject panels, GameObject host, GameObject mainPanel, int heroCount, Action<int> openDetails)
    {
        var o = PanelFrame.Full(panels, "hero_panel", "Panel.hero");

        // the list starts below the owned counter, so cards scrolled up pass under the counter's edge, never over it
        var area = Ui.Node(o, "list_area");
        area.Stretch(20, 20, 404, 30);
        var (_, content, bar) = Ui.VerticalList(area, "hero_list");
        var pill = Ui.Plate(o, "count", Theme.TopBar, 36, 4, Theme.CardBorder);
        pill.GameObject.Place(Ui.TopCenter, new Vector2(0, -316), new Vector2(300, 76));
        var count = Ui.Label(pill.GameObject, "count_hero_t", "0/0", 46, color: Theme.Yellow);
        var layout = content.GetRequired<VerticalLayoutGroup>();

        GameObject Container(string name, string titleKey, float top)
        {
            var c = content.AddChild(name);
            c.SizeDelta = new Vector2(0, top);
            Ui.Face(c, Theme.Card.WithAlpha(0.45f), Theme.Radius);
            var header = c.AddComponent<Text>();
            header.FontSize = 46;
            header.Bold = true;
            header.Alignment = TextAnchor.UpperCenter;
            header.OutlineWidth = 4;
            header.OutlineColor = Theme.Outline;
            header.Padding = new Padding(0, 0, 12, 0);
            // the owned and the locked headings are titles of one kind
            header.SizeGroup = SectionTitles;
            c.AddComponent<LocalizedText>().key = titleKey;
            var grid = c.AddComponent<GridLayoutGroup>();
            grid.Columns = 3;
            grid.CellSize = Hero_info_chose.CardSize;
            grid.Spacing = new Vector2(20, RowHeight - Hero_info_chose.CardSize.Y);
            grid.ChildAlignment = TextAnchor.UpperCenter;
            grid.Padding = new Padding(0, 0, top - 24, 0);
            return c;
        }
        var openContent = Container("openContent", "Hero.Owned", OpenHeader);
        var closeContent = Container("closeContent", "Hero.Locked", CloseHeader);

        // the badge over the main panel's heroes button
        var heroes = mainPanel.Find("heroes");
        var (badge, badgeText) = Ui.CornerBadge(heroes, "count_hero_up_lv", Theme.Red);

        return host.AddComponent(new Hero_check_index
        {
            layoutGroup = layout,
            openContent = openContent,
            closeContent = closeContent,
            count_hero_t = count,
            count_hero_up_lv = badge,
            count_hero_up_lv_t = badgeText,
            scrollbar = bar,
            heroCount = heroCount,
            openDetails = openDetails,
        });
    }

    /// <summary>Every hero's card, all among the locked ones in display order (hidden until the list reveals them).</summary>
    private void Create_cards()
    {
        for (var id = 0; id < heroCount; id++)
        {
            var heroId = id;
            Hero_info_chose.Create(closeContent, heroId, () => openDetails(heroId));
        }
    }
}
