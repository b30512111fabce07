/*
 * Builds the row of three chest slots and hands its live parts to the Chest_panel component it
 * returns. Slot, Count and Progress are local helpers: the first makes a clickable slot, the other
 * two hang a badge or a bar on it. Everything starts in its "nothing to open" look; New_token and
 * Check_chest_3 later set the texts, bars, sprites and badges from the save.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Chest_panel
{
    /// <summary>The row of three chests on the main panel, with their counts, progress bars, price and the odds button.</summary>
    public static Chest_panel Create(GameObject mainPanel)
    {
        // the slots along the bottom of the row, the odds button above the first one
        var row = Ui.Node(mainPanel, "chests");
        row.Place(Ui.BottomCenter, new Vector2(0, 300), new Vector2(1000, 460), new Vector2(0.5f, 0));
        // Added before the slots because Slot reads chest_no_ok from it and the buttons call its
        // Open_chest methods.
        var c = row.AddComponent<Chest_panel>();

        Image Slot(string name, string chest, float x, Action open)
        {
            var b = Ui.Node(row, name);
            // Slots are 290 wide at -340, 0 and 340, so they sit 50 apart and span -485 to 485
            // inside the row's 1000.
            b.Place(Ui.BottomCenter, new Vector2(x, 60), new Vector2(290, 270), new Vector2(0.5f, 0));
            var face = b.AddComponent<Image>();
            face.Sprite = c.chest_no_ok;
            face.Shape = ImageShape.Rounded;
            face.CornerRadius = 36;
            New_Button.Attach(b, open);
            var pic = Ui.Picture(b, "chest", chest);
            pic.GameObject.Place(Ui.TopCenter, new Vector2(0, -8), new Vector2(230, 190));
            return face;
        }
        c.chest_panel_1 = Slot("chest_1", "Chest/Chest_0", -340, c.Open_chest_1);
        c.chest_panel_2 = Slot("chest_2", "Chest/Chest_1", 0, c.Open_chest_2);
        // The picture number matches the chest kind that the slot's open method raises: 0, 1 and
        // 3, with no 2.
        c.chest_panel_3 = Slot("chest_3", "Chest/Chest_3", 340, c.Open_chest_3);

        Text Count(Image slot)
        {
            var badge = Ui.Card(slot.GameObject, "count", Theme.Red, 30, blocksClicks: false);
            badge.GameObject.Place(Ui.TopRight, new Vector2(10, 14), new Vector2(96, 64), new Vector2(1, 1));
            // The label must remain a direct child of the badge, since New_token shows and hides
            // the badge through the label's Parent.
            var t = Ui.Label(badge.GameObject, "count_t", "0", 40);
            // hidden until there is a chest to count (New_token shows it)
            badge.GameObject.SetActive(false);
            return t;
        }
        c.count_chest_1 = Count(c.chest_panel_1);
        c.count_chest_2 = Count(c.chest_panel_2);

        (Slider bar, Text label) Progress(Image slot, string name, float max, Color fill)
        {
            var bar = Ui.Bar(slot.GameObject, name, fill);
            bar.GameObject.Place(Ui.BottomCenter, new Vector2(0, 16), new Vector2(250, 50), new Vector2(0.5f, 0));
            // The maximum has to agree with the "/100" and "/10" that New_token writes. For tokens
            // it is also the price of a small chest in Check_chest: 250 tokens become two chests
            // and the bar shows 50.
            bar.MaxValue = max;
            var t = Ui.Label(bar.GameObject, name + "_t", "0", 32);
            return (bar, t);
        }
        (c.token_s, c.token_t) = Progress(c.chest_panel_1, "token", 100, Theme.Yellow);
        (c.star_token_s, c.star_token_t) = Progress(c.chest_panel_2, "star_token", 10, Theme.Purple);

        var price = Ui.Node(c.chest_panel_3.GameObject, "price");
        price.Place(Ui.BottomCenter, new Vector2(0, 16), new Vector2(250, 50), new Vector2(0.5f, 0));
        var gem = Ui.Picture(price, "icon", "Currency/Cristal");
        gem.GameObject.Place(Ui.MiddleLeft, new Vector2(40, 0), new Vector2(52, 52), new Vector2(0, 0.5f));
        var pt = Ui.Label(price, "price_t", GadgetChestPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 38, TextAnchor.MiddleLeft);
        // The icon ends at 40 + 52 = 92, so the text starts at 100 to clear it.
        pt.GameObject.Stretch(100, 10, 0, 0);
        c.ok_chest_3 = Ui.Card(c.chest_panel_3.GameObject, "ok_chest_3", Theme.Green, 30, blocksClicks: false).GameObject;
        c.ok_chest_3.Place(Ui.TopRight, new Vector2(10, 14), new Vector2(64, 64), new Vector2(1, 1));
        Ui.Label(c.ok_chest_3, "mark", "!", 44);
        // The clip ends at the scale it starts from, so the loop has no jump. PlayOnEnable finds
        // it by the name "Pulse", which must match.
        c.ok_chest_3.AddComponent<Animator>().With("Pulse", new AnimationClip(1.2f, loop: true)
            .At(0, scale: 1).At(0.6f, scale: 1.15f).At(1.2f, scale: 1));
        c.ok_chest_3.AddComponent<PlayOnEnable>().state = "Pulse";
        // Hidden until Check_chest_3 finds at least GadgetChestPrice crystals.
        c.ok_chest_3.SetActive(false);

        // a round icon button like the main panel's others
        var info = Ui.IconButton(row, "odds", "Ui/Info", null, 120);
        // The left edge, -500 + 15 = -485, lines up with the first slot; the button's bottom at
        // 340 clears that slot's top at 330.
        info.GameObject.Place(Ui.TopLeft, new Vector2(15, 0), new Vector2(120, 120), new Vector2(0, 1));
        // No action is passed to the button above, so whoever wires the odds panel attaches it
        // through this field.
        c.oddsButton = info.button;
        return c;
    }

    /// <summary>The "i" button; it opens the odds panel wired by the interface.</summary>
    public Button oddsButton = null!;
}
