/*
 * Builds the widgets of the equipment feature and stores them in the component's fields, which the
 * drawing methods later fill and switch on or off. Create is the entry: it sets the stock
 * pictures, builds the four slots, the main card with three sub-panels in one shared area and the
 * add-gadget screen, then attaches the components last. Ring, Socket and Lock are the common
 * building blocks, and ItemPanel serves gadgets and star powers through one flag. Item pictures
 * start empty and sub-panels start inactive, so a hero must be chosen and a slot opened before
 * they show anything. Taps return to the component through lambdas over the same instance.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Equipment_Panel
{
    /// <summary>
    /// MainSlots spaces its slots 250 apart, so this width leaves 20 between neighbours; a width
    /// above 250 would make them overlap.
    /// </summary>
    private static readonly Vector2 SlotSize = new(230, 230);

    /// <summary>
    /// The equipment screen <c>equipment_panel</c> (the hero, the details owned, three tabs and their sub-panels),
    /// the add-gadget screen, and the four slots on the details panel's <paramref name="slotsRow"/> that open it.
    /// The component lives on <paramref name="host"/>, always enabled, so it follows the hero chosen in the
    /// details while its screen is closed; so does the hero picture of the screen.
    /// </summary>
    public static (Equipment_Panel panel, Hero_Equipmet hero) Create(GameObject overlays, GameObject host, GameObject slotsRow)
    {
        // Stays detached while its fields are filled. The event subscriptions are made in
        // OnEnable, so no event reaches it while its widget references are still null.
        var p = new Equipment_Panel();
        var res = ResourcesLoad.instance;
        p.gadget_null_s = Pictures.EmptyGadget;
        p.powerStar_null_s = Pictures.EmptyPowerStar;
        p.null_equipment_icon = Pictures.EmptyGear;
        // The array holds references to the component's own four arrays, so writing through it
        // fills those fields. Kind 3 at level 2 lands in equipment_icon_lv_2[3], which is where
        // GearPicture looks it up.
        var rows = new[] { p.equipment_icon_lv_0, p.equipment_icon_lv_1, p.equipment_icon_lv_2, p.equipment_icon_lv_3 };
        for (var lv = 0; lv < rows.Length; lv++)
            for (var k = 0; k < GearKinds; k++) rows[lv][k] = Pictures.Gear(k, lv);

        MainSlots(p, slotsRow);

        var o = PanelFrame.Overlay(overlays, "equipment_panel");
        var card = Ui.Card(o, "card", Theme.Card.WithAlpha(1));
        card.BorderWidth = 5;
        card.BorderColor = Theme.CardBorder;
        PanelFrame.PopIn(card.GameObject).Place(Ui.Center, Vector2.Zero, new Vector2(1000, 1720));
        var c = card.GameObject;
        var title = Ui.LocalizedLabel(c, "Title", "Equipment.Title", Theme.HeadingSize);
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -24), new Vector2(760, 90));

        // the hero carrying it all, and the details the player owns
        var stage = Ui.Picture(c, "hero", Pictures.RarityFrame, preserveAspect: false);
        stage.GameObject.Place(Ui.TopLeft, new Vector2(40, -130), new Vector2(330, 340));
        // A second component draws the hero. It receives its frame here and its skin picture and
        // name label just below, and is attached at the end of the method once they are set.
        var hero = new Hero_Equipmet { rarity_i = stage };
        hero.heroSkin = Ui.Picture(stage.GameObject, "heroSkin", null);
        hero.heroSkin.GameObject.Stretch(24, 24, 22, 22);
        var namePlate = Ui.Plate(c, "name_plate", Theme.TopBar, 30, 4, Theme.CardBorder);
        namePlate.GameObject.Place(Ui.TopLeft, new Vector2(40, -440), new Vector2(330, 70));
        hero.name_t = Ui.Label(namePlate.GameObject, "name_t", "", 40);
        hero.name_t.GameObject.Stretch(12, 12, 4, 4);

        var partsCaption = Ui.LocalizedLabel(c, "parts_caption", "Equipment.Parts", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.TextDim);
        partsCaption.GameObject.Place(Ui.TopLeft, new Vector2(420, -170), new Vector2(520, 56));
        var parts = Ui.Plate(c, "details", Theme.TopBar, 40, 4, Theme.CardBorder);
        parts.GameObject.Place(Ui.TopLeft, new Vector2(420, -236), new Vector2(360, 96));
        var partsIcon = Ui.Picture(parts.GameObject, "icon", "Currency/Details");
        partsIcon.GameObject.Place(Ui.MiddleLeft, new Vector2(8, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        // The zero is only a starting text: Open writes the saved amount each time a slot is
        // tapped, and Upgrade writes it again after paying.
        p.details_count_t = Ui.Label(parts.GameObject, "details_count_t", "0", 48, TextAnchor.MiddleLeft, Theme.Yellow);
        p.details_count_t.GameObject.Stretch(104, 16, 4, 4);
        var hint = Ui.LocalizedLabel(c, "hint", "Equipment.Hint", Theme.SmallSize, TextAnchor.UpperLeft, Theme.TextDim);
        hint.Wrap = true;
        hint.GameObject.Place(Ui.TopLeft, new Vector2(420, -352), new Vector2(540, 160));

        // three tabs: gadgets, star powers, gears (the gear tab goes back to the slot last edited)
        var tabKeys = new[] { "Equipment.Gadgets", "Equipment.StarPowers", "Equipment.Gears" };
        // The gear action reads show_equipment_panel_n when the tab is tapped, not when this array
        // is built. Before any gear slot has been opened the field is 0, so the tab leads to the
        // first slot.
        var tabActions = new Action[] { () => p.Open_Gadget_panel(), () => p.Open_PowerStar_panel(), () => p.Open_Equipment_panel(p.show_equipment_panel_n) };
        // The order is a contract with SubPanel, which receives 0 for gadgets, 1 for star powers
        // and 2 for gears and uses the number as an index here.
        p.tabs = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var tab = Ui.Button(c, "tab_" + N(i), tabKeys[i], tabActions[i], ButtonStyle.Neutral, size: 40);
            var caption = tab.GameObject.Find("Label").GetRequired<Text>();
            caption.Wrap = true;
            caption.LineSpacing = 0.9f;
            caption.SizeGroup = "equipment_tabs";
            // Centres fall at -310, 0 and 310, and a width of 290 leaves 20 between tabs.
            tab.GameObject.Place(Ui.TopCenter, new Vector2((i - 1) * 310, -525), new Vector2(290, 120));
            p.tabs[i] = tab.GameObject;
        }
        // One ring serves the three tabs. SubPanel moves it by changing its parent, which works
        // because the ring is stretched relative to whatever it hangs on.
        p.chose_tab = Ring(p.tabs[0], "chose_tab", Theme.Yellow, 10);

        var area = Ui.Node(c, "area", Ui.TopCenter, new Vector2(0, -660), new Vector2(940, 860));
        // With the pivot at the top centre, the offset of -660 is the top edge of the area, and
        // the 860 of height runs downward from it.
        area.Pivot = new Vector2(0.5f, 1);
        ItemPanel(p, area, gadget: true);
        ItemPanel(p, area, gadget: false);
        GearPanel(p, area);

        var close = Ui.Button(c, "Close", "Common.Close", p.Close, ButtonStyle.Secondary);
        // The button covers 36 to 166 above the card's bottom edge. The area ends 660 + 860 = 1520
        // below the top of a 1720 card, so 34 remains between the two.
        close.GameObject.Place(Ui.BottomCenter, new Vector2(0, 36), new Vector2(420, 130), new Vector2(0.5f, 0));

        AddGadgetPanel(p, overlays);
        // The hero picture component gets its own child of the host rather than a place inside the
        // overlay, so closing the screen does not disable it.
        var heroHost = host.AddChild("Hero_Equipmet");
        heroHost.Stretch();
        heroHost.AddComponent(hero);
        // Attached after the widgets exist, because the handlers subscribed in OnEnable write
        // straight to these fields without null checks.
        host.AddComponent(p);
        return (p, hero);
    }

    /// <summary>A coloured ring around its parent that lets taps through: the mark of what is chosen.</summary>
    private static GameObject Ring(GameObject parent, string name, Color color, float width)
    {
        var ring = Ui.Plate(parent, name, Color.Clear, Theme.Radius + width, width, color);
        // Negative insets push the edges outside the parent: a width of 10 gives 14 on each side,
        // so the ring surrounds the target instead of covering its border.
        ring.GameObject.Stretch(-width - 4, -width - 4, -width - 4, -width - 4);
        return ring.GameObject;
    }

    /// <summary>A square button with a picture and a caption under it.</summary>
    private static (GameObject button, Image picture) Socket(GameObject parent, string name, string captionKey, Action onClick, Vector2 at, Vector2 size, string? group = null)
    {
        // The picture is made a direct child of the button, and callers depend on that: the
        // markers find the button to surround by taking the picture's parent. An extra node
        // between the two would put the ring in the wrong place.
        var o = parent.AddChild(name);
        o.Place(Ui.TopCenter, at, size);
        Ui.Face(o, Theme.CardLight, Theme.Radius, 5, Theme.CardBorder);
        New_Button.Attach(o, onClick);
        var picture = Ui.Picture(o, "picture", null);
        // The large last inset keeps the lower 30 percent free for the caption. At 230 by 230 the
        // insets are 36.8 at the sides, 13.8 above and 69 below.
        picture.GameObject.Stretch(size.X * 0.16f, size.X * 0.16f, size.Y * 0.06f, size.Y * 0.3f);
        // An empty key means no caption; the gear kinds use this and then stretch their picture
        // over the freed space.
        if (captionKey.Length > 0)
        {
            // two lines where a language needs them
            var caption = Ui.LocalizedLabel(o, "caption", captionKey, size.X > 300 ? 38 : 28, group: group);
            caption.Wrap = true;
            caption.LineSpacing = 0.9f;
            // The height is 27 percent of the button but at most 72: a 230 slot gets 62.1, while a
            // 400 tall item would get 108 and is held at 72. Both stay under the 30 percent left
            // by the picture.
            caption.GameObject.Place(Ui.BottomCenter, new Vector2(0, 6), new Vector2(size.X - 16, Math.Min(size.Y * 0.27f, 72)), new Vector2(0.5f, 0));
        }
        return (o, picture);
    }

    /// <summary>A dark veil with a padlock and the power level that opens the item; taps go through to the item.</summary>
    private static GameObject Lock(GameObject parent, string name, int level, float size)
    {
        // Clicks must pass through, since the button below is what reports the missing level or
        // opens the sub-panel.
        var veil = Ui.Card(parent, name, Theme.Ink.WithAlpha(0.62f), Theme.Radius, blocksClicks: false);
        var padlock = Ui.Picture(veil.GameObject, "lock", "Ui/Lock");
        // above the caption, which stays readable under the veil
        padlock.GameObject.Place(Ui.Center, new Vector2(0, size * 0.2f), new Vector2(size * 0.36f, size * 0.36f));
        var badge = Ui.Plate(veil.GameObject, "level", Theme.Purple, size * 0.12f, 4, Theme.Outline);
        // Measures scale with the size argument. For 230 the badge is 87.4 by 50.6 and sits 11.5
        // below the centre, with the padlock centred 46 above it.
        badge.GameObject.Place(Ui.Center, new Vector2(0, -size * 0.05f), new Vector2(size * 0.38f, size * 0.22f));
        var lv = Ui.Label(badge.GameObject, "level_t", N(level), size * 0.16f);
        lv.GameObject.Stretch(4, 4, 2, 2);
        return veil.GameObject;
    }

    /// <summary>
    /// Builds the four slots on the details panel, each with its own lock, and assigns pictures and
    /// locks to the fields containing "main". ShowItems and Show_Equipment update these together
    /// with their counterparts on the equipment screen.
    /// </summary>
    private static void MainSlots(Equipment_Panel p, GameObject row)
    {
        // The order of both arrays follows the cases of Open: 0 gadgets, 1 star powers, 2 first
        // gear slot, 3 second gear slot. Reordering one side alone would open the wrong sub-panel
        // or show the wrong level.
        var keys = new[] { "Equipment.Gadgets", "Equipment.StarPowers", "Equipment.Slot_0", "Equipment.Slot_1" };
        var levels = new[] { GadgetLevel, PowerStarLevel, FirstSlotLevel, SecondSlotLevel };
        var images = new Image[4];
        var locks = new GameObject[4];
        for (var n = 0; n < 4; n++)
        {
            // A for loop has a single variable shared by its lambdas. Without this copy every slot
            // would call Open(4) after the loop and land in the default case, the second gear
            // slot.
            var slot = n;
            // Subtracting 1.5 centres four slots around zero, at -375, -125, 125 and 375.
            var (button, picture) = Socket(row, "slot_" + N(n), keys[n], () => p.Open(slot), new Vector2((n - 1.5f) * 250, 0), SlotSize, "equipment_slots");
            images[n] = picture;
            locks[n] = Lock(button, "block_main", levels[n], SlotSize.X);
        }
        (p.gadget_main_i, p.powerStar_main_i, p.equipment_main_0_i, p.equipment_main_1_i) = (images[0], images[1], images[2], images[3]);
        (p.block_gadget_main, p.block_powerStar_main, p.block_equipment_main_0, p.block_equipment_main_1) = (locks[0], locks[1], locks[2], locks[3]);
    }

    /// <summary>The gadget or star-power sub-panel: the hero's item large, a note while the level is short, and the two items.</summary>
    private static void ItemPanel(Equipment_Panel p, GameObject area, bool gadget)
    {
        // The same constant is what ShowItems and Choose compare with, so the number printed on
        // the lock agrees with the rule applied.
        var level = gadget ? GadgetLevel : PowerStarLevel;
        var o = Ui.Node(area, gadget ? "gadget_panel" : "powerStar_panel");
        var glow = Ui.Card(o, "glow", Theme.Purple.WithAlpha(0.35f), 150, blocksClicks: false);
        glow.GameObject.Place(Ui.TopCenter, new Vector2(0, -6), new Vector2(300, 300));
        var shown = Ui.Picture(o, "shown", null);
        shown.GameObject.Place(Ui.TopCenter, new Vector2(0, -16), new Vector2(280, 280));
        var info = Ui.Plate(o, "block_info", Theme.Red.WithAlpha(0.85f), 30, 4, Theme.Outline);
        info.GameObject.Place(Ui.TopCenter, new Vector2(0, -320), new Vector2(880, 76));
        // These keys are repeated as the refusal texts in Gadgets and PowerStars, so the note and
        // the message after a tap say the same.
        var infoText = Ui.LocalizedLabel(info.GameObject, "text", gadget ? "Hero.NoLv7" : "Hero.NoLv9", 36);
        infoText.GameObject.Stretch(20, 20, 4, 4);

        var prefix = gadget ? "Equipment.Gadget_" : "Equipment.StarPower_";
        var items = new Image[2];
        var buttons = new GameObject[2];
        for (var n = 0; n < 2; n++)
        {
            // Copied for the lambdas below; the shared loop variable would be 2 by the time of a
            // tap, and Choose would turn that into the second item.
            var item = n;
            Action choose = gadget ? () => p.Chose_Gadget(item) : () => p.Chose_PowerStar(item);
            // The two items are centred at -210 and 210 and are 380 wide, leaving 40 between them.
            var (button, picture) = Socket(o, (gadget ? "gadget_" : "powerStar_") + N(n), prefix + N(n), choose, new Vector2((n - 0.5f) * 420, -440), new Vector2(380, 400), "equipment_items");
            items[n] = picture;
            buttons[n] = button;
        }
        // the lock over both items, drawn above them; taps go through and tell what is missing
        var block = Ui.Node(o, "block");
        for (var n = 0; n < 2; n++)
        {
            var veil = Lock(block, "lock_" + N(n), level, 380);
            // The veil needs the item's exact position and size because its parent is the shared
            // block node, not the item button as in the main slots.
            veil.Place(Ui.TopCenter, new Vector2((n - 0.5f) * 420, -440), new Vector2(380, 400));
        }
        // Starts on the first item and is moved by ShowItems; the tick is its child and travels
        // with it.
        var marker = Ring(buttons[0], gadget ? "chose_gadget" : "chose_powerStar", Theme.Green, 10);
        var tick = Ui.Picture(marker, "tick", "Ui/Check");
        tick.GameObject.Place(Ui.TopRight, new Vector2(14, 14), new Vector2(84, 84));
        if (gadget)
        {
            (p.gadget_panel, p.gadget_i, p.gadget_chose_0_i, p.gadget_chose_1_i) = (o, shown, items[0], items[1]);
            (p.block_gadget, p.block_info_gadget, p.chose_gadget) = (block, info.GameObject, marker);
        }
        else
        {
            (p.powerStar_panel, p.powerStar_i, p.powerStar_chose_0_i, p.powerStar_chose_1_i) = (o, shown, items[0], items[1]);
            (p.block_powerStar, p.block_info_powerStar, p.chose_powerStar) = (block, info.GameObject, marker);
        }
        // Left inactive until SubPanel turns it on, so the three sub-panels do not appear on top
        // of each other.
        o.SetActive(false);
    }

    /// <summary>The gear sub-panel: the two slots, the five gear kinds, the shown gear and its upgrade.</summary>
    private static void GearPanel(Equipment_Panel p, GameObject area)
    {
        var o = Ui.Node(area, "gear_panel");
        p.equipment_panel = o;
        var slots = new (GameObject button, Image picture)[2];
        var locks = new GameObject[2];
        var marks = new GameObject[2];
        for (var n = 0; n < 2; n++)
        {
            // Copied so that each tap opens its own slot; the shared variable would end at 2,
            // which Open_Equipment_panel treats as the second slot.
            var slot = n;
            slots[n] = Socket(o, "slot_" + N(n), "Equipment.Slot_" + N(n), () => p.Open_Equipment_panel(slot), new Vector2((n - 0.5f) * 270, 0), new Vector2(230, 230), "equipment_gear_slots");
            // Each slot has a fixed ring that is switched on or off, unlike the tabs and items,
            // where one marker moves.
            marks[n] = Ring(slots[n].button, "chose_equipment_panel_" + N(n), Theme.Yellow, 10);
            locks[n] = Lock(slots[n].button, "block", n == 0 ? FirstSlotLevel : SecondSlotLevel, 230);
        }
        (p.equipment_0_i, p.equipment_1_i) = (slots[0].picture, slots[1].picture);
        (p.chose_equipment_panel_0, p.chose_equipment_panel_1) = (marks[0], marks[1]);
        (p.block_equipment_0, p.block_equipment_1) = (locks[0], locks[1]);

        // Must hold GearKinds entries, since Show_Upgrade_Equipment indexes it with a kind clamped
        // to that range.
        p.equipment_i = new Image[GearKinds];
        for (var k = 0; k < GearKinds; k++)
        {
            var kind = k;
            // Five buttons of 170 at steps of 188 span 922, which fits the 940 wide area with 18
            // between them.
            var (_, picture) = Socket(o, "gear_" + N(k), "", () => p.Chose_Upgrade_Equipment(kind), new Vector2((k - 2) * 188, -256), new Vector2(170, 170));
            picture.GameObject.Stretch(14, 14, 14, 14);
            p.equipment_i[k] = picture;
        }
        // Looks the first gear button up by the name given in the loop above, so changing that
        // name means changing it here too.
        p.chose_equipment = Ring(o.Find("gear_0"), "chose_equipment", Theme.Green, 8);

        // the gear shown: its token, name, level and the tokens against the price
        var shown = Ui.Card(o, "shown", Theme.CardLight, Theme.Radius, blocksClicks: false);
        shown.GameObject.Place(Ui.TopCenter, new Vector2(0, -456), new Vector2(900, 240));
        p.equipment_toket_i = Ui.Picture(shown.GameObject, "equipment_toket_i", null);
        p.equipment_toket_i.GameObject.Place(Ui.MiddleLeft, new Vector2(20, 0), new Vector2(190, 190), new Vector2(0, 0.5f));
        p.equipment_name_t = Ui.Label(shown.GameObject, "equipment_name_t", "", 46, TextAnchor.MiddleLeft);
        p.equipment_name_t.GameObject.Place(Ui.TopLeft, new Vector2(230, -18), new Vector2(650, 64));
        p.lv_equipment_t = Ui.Label(shown.GameObject, "lv_equipment_t", "", 36, TextAnchor.MiddleLeft, Theme.Yellow);
        p.lv_equipment_t.GameObject.Place(Ui.TopLeft, new Vector2(230, -86), new Vector2(650, 52));
        p.toket_slider = Ui.Bar(shown.GameObject, "toket_slider", Theme.Purple);
        p.toket_slider.GameObject.Place(Ui.TopLeft, new Vector2(230, -156), new Vector2(640, 62));
        // The label is a child of the bar, so it lies over it; Show_Upgrade_Equipment rewrites it
        // as tokens held against tokens needed.
        p.price_token_t = Ui.Label(p.toket_slider.GameObject, "price_token_t", "0/1", 38);

        // The button has no caption of its own. Two child nodes supply it, one for obtaining a
        // gear for free and one for a paid upgrade, and Show_Upgrade_Equipment keeps exactly one
        // of them active.
        var upgrade = Ui.Button(o, "upgrade_b", "", () => p.Upgrade(), ButtonStyle.Go);
        upgrade.GameObject.Place(Ui.TopCenter, new Vector2(0, -714), new Vector2(560, 146));
        p.upgrade_b = upgrade.GameObject;
        var free = Ui.Node(upgrade.GameObject, "upgrade_free");
        var obtain = Ui.LocalizedLabel(free, "caption", "Equipment.Obtain", Theme.ButtonSize);
        obtain.GameObject.Stretch(20, 20, 10, 60);
        var freeNote = Ui.LocalizedLabel(free, "price", "Common.Free", Theme.SmallSize, color: Theme.Yellow);
        freeNote.GameObject.Stretch(20, 20, 84, 8);
        p.upgrade_free = free;
        var buy = Ui.Node(upgrade.GameObject, "upgrade_buy");
        var raise = Ui.LocalizedLabel(buy, "caption", "Equipment.Upgrade", Theme.ButtonSize);
        raise.GameObject.Stretch(20, 20, 10, 60);
        var detailsIcon = Ui.Picture(buy, "icon", "Currency/Details");
        detailsIcon.GameObject.Place(Ui.BottomCenter, new Vector2(-70, 8), new Vector2(56, 56), new Vector2(0.5f, 0));
        p.price_details_t = Ui.Label(buy, "price_details_t", "0", 40, TextAnchor.MiddleLeft, Theme.Yellow);
        p.price_details_t.GameObject.Place(Ui.BottomCenter, new Vector2(40, 8), new Vector2(160, 56), new Vector2(0.5f, 0));
        p.upgrade_buy = buy;

        var infos = new GameObject[2];
        for (var n = 0; n < 2; n++)
        {
            var info = Ui.Plate(o, "block_info_equipment_" + N(n), Theme.Red.WithAlpha(0.85f), 30, 4, Theme.Outline);
            // Takes the same place as the upgrade button. The two do not collide because the note
            // appears while the edited slot is locked and the button only once it is open.
            info.GameObject.Place(Ui.TopCenter, new Vector2(0, -730), new Vector2(880, 110));
            var text = Ui.LocalizedLabel(info.GameObject, "text", "Equipment.SlotLocked_" + N(n), 40);
            text.GameObject.Stretch(20, 20, 6, 6);
            infos[n] = info.GameObject;
        }
        (p.block_info_equipment_0, p.block_info_equipment_1) = (infos[0], infos[1]);
        o.SetActive(false);
    }

    /// <summary>The screen shown for an item not unlocked yet: what it is, that it is locked, and where to find it.</summary>
    private static void AddGadgetPanel(Equipment_Panel p, GameObject overlays)
    {
        // This overlay sits beside the equipment screen, not inside it. Choose sets its picture
        // and then raises the event that asks for it to open.
        var o = PanelFrame.Overlay(overlays, "addGadget_panel");
        var card = Ui.Card(o, "card", Theme.Card.WithAlpha(1));
        card.BorderWidth = 5;
        card.BorderColor = Theme.CardBorder;
        PanelFrame.PopIn(card.GameObject).Place(Ui.Center, Vector2.Zero, new Vector2(880, 1000));
        var title = Ui.LocalizedLabel(card.GameObject, "Title", "Equipment.AddGadgetTitle", Theme.HeadingSize);
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -40), new Vector2(780, 90));
        var item = Ui.Picture(card.GameObject, "item", null);
        // Drawn at 45 percent opacity, which sets a locked item apart from the full-strength
        // pictures elsewhere.
        item.Color = Color.White.WithAlpha(0.45f);
        item.GameObject.Place(Ui.TopCenter, new Vector2(0, -150), new Vector2(320, 320));
        p.addGadget_i = item;
        var padlock = Ui.Picture(card.GameObject, "lock", "Ui/Lock");
        padlock.GameObject.Place(Ui.TopCenter, new Vector2(110, -360), new Vector2(130, 130));
        var info = Ui.LocalizedLabel(card.GameObject, "info", "Equipment.AddGadgetInfo", Theme.BodySize, color: Theme.TextDim);
        info.Wrap = true;
        info.GameObject.Place(Ui.TopCenter, new Vector2(0, -510), new Vector2(780, 250));
        var close = Ui.Button(card.GameObject, "Close", "Common.Ok", () => p.CloseAddGadgetPanel(), ButtonStyle.Primary);
        close.GameObject.Place(Ui.BottomCenter, new Vector2(0, 50), new Vector2(400, 130), new Vector2(0.5f, 0));
    }
}
