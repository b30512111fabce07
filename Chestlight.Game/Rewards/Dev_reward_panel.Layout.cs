/*
 * Builds the panel's whole object tree in code and returns the component that drives it. Create
 * makes a bare Dev_reward_panel first, because the button callbacks capture it, then fills its
 * fields and attaches it last. It attaches to the opening button, not to the overlay, so the
 * component stays outside the tree that Open and Close switch on and off.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Dev_reward_panel
{
    /// <summary>A small "DEV" button in the bottom-left corner and the panel it opens: two number fields and one button per reward kind.</summary>
    public static Dev_reward_panel Create(GameObject modals)
    {
        var c = new Dev_reward_panel();
        var open = Ui.Button(modals, "dev_b", "Dev.Open", c.Open, ButtonStyle.Danger, size: 34);
        open.GameObject.Place(Ui.BottomLeft, Vector2.Zero, new Vector2(120, 56));

        var panel = PanelFrame.Overlay(modals, "dev_panel");
        var card = Ui.Card(panel, "card");
        PanelFrame.PopIn(card.GameObject);
        card.GameObject.Place(Ui.Center, Vector2.Zero, new Vector2(1000, 1560));
        var title = Ui.LocalizedLabel(card.GameObject, "title", "Dev.Title", Theme.HeadingSize);
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -30), new Vector2(940, 90));

        // Both fields share one row: centres at -235 and 235 are 470 apart, and a width of 440
        // leaves a gap of 30.
        InputField Field(string name, string key, float x)
        {
            var f = Ui.Input(card.GameObject, name, key, 9);
            f.GameObject.Place(Ui.TopCenter, new Vector2(x, -140), new Vector2(440, 110));
            return f;
        }
        c.count_f = Field("count", "Dev.Count", -235);
        c.extra_f = Field("extra", "Dev.Extra", 235);

        var kinds = Ui.Node(card.GameObject, "kinds");
        kinds.Stretch(20, 20, 280, 180);
        var grid = kinds.AddComponent<GridLayoutGroup>();
        grid.Columns = 3;
        // Three cells and two gaps take 3 * 305 + 2 * 12 = 939, which fits the 960 left inside the
        // card's 1000.
        grid.CellSize = new Vector2(305, 110);
        grid.Spacing = new Vector2(12, 12);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        foreach (var kind in Enum.GetValues<Type_Reward>())
        {
            var k = kind;
            Ui.Button(kinds, kind.ToString(), kind.ToString(), () => c.Grant(k), ButtonStyle.Secondary, key: false, size: 34);
        }

        var close = Ui.Button(card.GameObject, "close", "Common.Close", c.Close, ButtonStyle.Neutral);
        close.GameObject.Place(Ui.BottomCenter, new Vector2(0, 40), New_Button.DefaultSize, new Vector2(0.5f, 0));
        c.panel = panel;
        return open.GameObject.AddComponent(c);
    }
}
