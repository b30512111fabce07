/*
 * Builds the object tree of the hero details screen and of the skin choice over it, and hands the
 * changeable parts to the component that fills them. Create makes the component first, lets each
 * builder add one block and store its objects in the component's fields, and attaches the
 * component to its host last. No hero is read here: texts and pictures that depend on one start
 * blank or with a placeholder. Blocks sit at fixed offsets from the panel's edges, so a change of
 * one height means moving what lies below it. Content for owned and for locked heroes hangs under
 * two nodes covering the same area, so only one of them should be active at a time.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Hero_full_info
{
    /// <summary>Pips in each stat row.</summary>
    public const int StatPips = 5;

    /// <summary>
    /// Four cells with their gaps take 4 * 220 + 3 * 16 = 928 units, which fits the 960 left inside
    /// the 1000-wide skin card after its side margins of 20.
    /// </summary>
    private static readonly Vector2 SkinCell = new(220, 280);
    /// <summary>
    /// The top margin holds the title, which ends at 30 + 90 = 120. The bottom margin holds the
    /// close button, which reaches up to 40 + 130 = 170. Enlarging either of them needs a larger
    /// margin here, or the grid runs into it.
    /// </summary>
    private const float SkinGap = 16, SkinCardTop = 140, SkinCardBottom = 200;

    /// <summary>Height of the skin card for a number of skins: the title, as many rows as they fill, the close button.</summary>
    public static float SkinCardHeight(int skins)
    {
        // Rounds up to whole rows of four, and never below one row, so a count of zero still gives
        // a usable card. The 4 must match the column count given to the grid in SkinChoice.
        var rows = Math.Max(1, (skins + 3) / 4);
        // A gap lies only between rows, hence rows - 1. Five skins take 2 rows: 140 + 560 + 16 +
        // 200 = 916. Twenty take 5 rows: 140 + 1400 + 64 + 200 = 1804.
        return SkinCardTop + rows * SkinCell.Y + (rows - 1) * SkinGap + SkinCardBottom;
    }

    /// <summary>
    /// The details screen <c>hero_info_panel</c> and the skin choice <c>choseSkin_panel</c>. The hero stands
    /// large in its rarity frame (the prismatic frame for the top grade), its name and grade above, the stats
    /// and trophies beside it; below come the description, the power bar, the four equipment slots (filled
    /// in by the equipment screen), the place of the mastery strip, and the select and level-up buttons. The
    /// component lives on <paramref name="host"/>, always enabled: other screens call it while it is hidden.
    /// </summary>
    public static Hero_full_info Create(GameObject panels, GameObject overlays, GameObject host)
    {
        // Made before any object so that the builders can store parts in it and the button
        // handlers can capture it.
        var c = new Hero_full_info();
        // No title key is passed, because the hero's name, added next, stands where a title would.
        var o = PanelFrame.Full(panels, "hero_info_panel", null);

        // name, grade and class between the shared back and menu buttons
        c.name_t = Ui.Label(o, "name_t", "", 66);
        c.name_t.GameObject.Place(Ui.TopCenter, new Vector2(0, -138), new Vector2(700, 84));
        var grade = Ui.Plate(o, "grade", Theme.TopBar, 26, 4, Theme.CardBorder);
        grade.GameObject.Place(Ui.TopCenter, new Vector2(0, -222), new Vector2(700, 56));
        c.rarity_t = Ui.Label(grade.GameObject, "rarity_t", "", 36);
        // The right inset of 356 leaves the grade the left 332 units of the 700-wide plate, and
        // the class mirrors it. The 12 units between them are exactly the width of the dot.
        c.rarity_t.GameObject.Stretch(12, 356, 2, 2);
        c.class_t = Ui.Label(grade.GameObject, "class_t", "", 36, color: Theme.TextDim);
        c.class_t.GameObject.Stretch(356, 12, 2, 2);
        var dot = Ui.Card(grade.GameObject, "dot", Theme.CardBorder, 6, blocksClicks: false);
        dot.GameObject.Place(Ui.Center, Vector2.Zero, new Vector2(12, 12));

        Stage(c, o);
        Stats(c, o);
        // what only an owned hero shows, and what a locked one shows instead
        c.no_block = Ui.Node(o, "no_block");
        // Both nodes are given no place of their own, and their children use the same coordinates
        // as the panel's. That lets a locked block stand exactly where an owned one does when the
        // two are switched.
        c.block = Ui.Node(o, "block");
        Trophies(c, c.no_block);
        PowerRow(c, c.no_block);
        Buttons(c, c.no_block);
        Unlock(c, c.block);

        c.description_t = Ui.Label(o, "description_t", "", 36, color: Theme.TextDim, bold: false);
        c.description_t.Wrap = true;
        c.description_t.GameObject.Place(Ui.TopCenter, new Vector2(0, -1076), new Vector2(1010, 112));

        // the four equipment slots; the equipment screen puts its pictures and locks in them
        var slots = Ui.Node(o, "equipment_slots", Ui.TopCenter, new Vector2(0, -1200), new Vector2(1020, 230));
        // With the pivot on the top edge, the offset is the row's top: it runs from -1200 to -1430
        // and stops 6 units above the mastery strip at -1436.
        slots.Pivot = new Vector2(0.5f, 1);
        c.equipmentSlots = slots;

        // the mastery strip; the whole strip is the button to the hero's mastery screen
        var mastery = Ui.Node(o, "mastery_place", Ui.TopCenter, new Vector2(0, -1436), new Vector2(1020, 120));
        mastery.Pivot = new Vector2(0.5f, 1);
        c.masterProgress = MasterProgress.Create(mastery, 120);
        var masterButton = Ui.Node(mastery, "master_b");
        // Fully transparent, so the strip stays visible under the node that takes the tap. It is
        // added after the strip's content in order to lie over it.
        masterButton.AddComponent<Image>().Color = Color.Clear;
        // The manager is looked up at each tap, not while building, so it may be added to a parent
        // after this screen is made. With no manager found, the tap does nothing.
        New_Button.Attach(masterButton, () => FindManager(o)?.OpenMasterPanel());

        SkinChoice(c, overlays);
        // Attached only now, so whatever runs on attaching finds the fields set above already
        // filled.
        host.AddComponent(c);
        return c;
    }

    /// <summary>
    /// Walks from the given object up through its parents and returns the nearest Panel_Manager,
    /// the object's own included, or null once the root is passed.
    /// </summary>
    private static Panel_Manager? FindManager(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<Panel_Manager>() is { } m) return m;
        return null;
    }

    /// <summary>The row of the details panel the equipment screen fills with its four slots.</summary>
    public GameObject equipmentSlots = null!;

    /// <summary>
    /// Fills the left side of the screen with the hero's picture and what surrounds it. Parts are
    /// added from back to front: frames, level-up flash, hero, then badge, skin button and name
    /// plate. Moving the flash after the hero would put it in front of the figure.
    /// </summary>
    private static void Stage(Hero_full_info c, GameObject o)
    {
        var stage = Ui.Node(o, "stage", Ui.TopLeft, new Vector2(30, -290), new Vector2(620, 780));
        var frame = Ui.Picture(stage, "rarity", Pictures.RarityFrame, preserveAspect: false);
        c.rarity_i = frame;
        // A second frame over the first, not a change of sprite, so that the shine animates this
        // object's alpha alone and the coloured frame keeps its own. The first and last keys are
        // equal, so the loop has no jump.
        var chromo = Ui.Picture(stage, "chromo", Pictures.ChromoFrame, preserveAspect: false);
        chromo.GameObject.AddComponent<Animator>().With("Shine", new AnimationClip(2.4f, loop: true)
            .At(0, alpha: 0.88f).At(1.2f, alpha: 1).At(2.4f, alpha: 0.88f));
        chromo.GameObject.AddComponent<PlayOnEnable>().state = "Shine";
        c.chromo = chromo.GameObject;

        // the level-up flash: a burst of light and turning rays behind the hero for a second
        var sun = Ui.Node(stage, "lv_up_sun", Ui.Center, new Vector2(0, 40), new Vector2(760, 760));
        // The keys must stay in time order, so LevelUpSeconds has to remain above 0.7. The last
        // key fades to alpha 0, which leaves nothing visible even before the object is switched
        // off.
        sun.AddComponent<Animator>().With("Open", new AnimationClip(LevelUpSeconds)
            .At(0, scale: 0.3f, alpha: 0).At(0.2f, scale: 1.05f, alpha: 1, ease: Ease.OutBack).At(0.7f, scale: 1.1f, alpha: 1).At(LevelUpSeconds, scale: 1.2f, alpha: 0));
        sun.AddComponent<PlayOnEnable>();
        var glow = Ui.Picture(sun, "glow", "Background/Spot", preserveAspect: false);
        glow.Color = Color.FromHex("#FFF3B0");
        var rays = Ui.Picture(sun, "rays", "Background/Rays");
        rays.Color = Theme.Yellow;
        rays.GameObject.AddComponent<Spin>().degreesPerSecond = 120;
        // Kept off until it is needed, since enabling the object is what plays the flash. To play
        // it again, the object has to be switched off and on.
        sun.SetActive(false);
        c.lv_up_sun = sun;

        // the hero itself: drag across it to turn it
        // in the pictures' own proportions, so a turn narrows it instead of shrinking it
        var picture = Ui.Picture(stage, "heroSkin", null, preserveAspect: false, blocksClicks: true);
        picture.GameObject.Place(Ui.Center, new Vector2(0, 36), new Vector2(480, 600));
        picture.GameObject.AddComponent<Hero_rotate>();
        c.heroSkin = picture;

        // A corner radius of 64 on a 128-unit square makes the badge a circle, so the two numbers
        // must change together.
        var badge = Ui.Plate(stage, "level", Theme.Purple, 64, 6, Theme.Outline);
        badge.GameObject.Place(Ui.TopLeft, new Vector2(-6, 10), new Vector2(128, 128));
        c.level_badge = badge;
        c.power_lv_t = Ui.Label(badge.GameObject, "power_lv_t", "1", 70);
        c.power_lv_t.GameObject.Stretch(8, 8, 8, 8);

        var skins = Ui.IconButton(stage, "choseSkin_b", "Ui/Skins", () => c.OpenChoseSkin(), 130);
        skins.GameObject.Place(Ui.TopRight, new Vector2(-18, -18), new Vector2(130, 130));
        c.choseSkin_b = skins.GameObject;

        var plate = Ui.Plate(stage, "skin_plate", Theme.TopBar, 30, 4, Theme.CardBorder);
        plate.GameObject.Place(Ui.BottomCenter, new Vector2(0, 34), new Vector2(520, 66), new Vector2(0.5f, 0));
        c.skin_t = Ui.Label(plate.GameObject, "skin_t", "", 38, color: Theme.Yellow);
        c.skin_t.GameObject.Stretch(16, 16, 2, 2);
        c.skin_plate = plate.GameObject;
    }

    /// <summary>The four stat rows: an icon, the stat's name and five pips.</summary>
    private static void Stats(Hero_full_info c, GameObject o)
    {
        var card = Ui.Card(o, "stats", Theme.Card, Theme.Radius, blocksClicks: false);
        card.BorderWidth = 4;
        card.BorderColor = Theme.CardBorder;
        // This card ends at -290 - 470 = -760, which leaves 20 units above the trophies card, or
        // the padlock card of a locked hero, at -780.
        card.GameObject.Place(Ui.TopLeft, new Vector2(670, -290), new Vector2(380, 470));
        var rows = new GameObject[4][];
        for (var r = 0; r < 4; r++)
        {
            // Rows are 106 high at a step of 112, so the fourth runs from 14 + 336 = 350 to 456
            // and stays inside the 470-high card. Object names count from 1, while the icon and
            // the text key count from 0.
            var row = Ui.Node(card.GameObject, "stat_" + N(r + 1), Ui.TopLeft, new Vector2(0, -14 - r * 112), new Vector2(380, 106));
            row.Pivot = new Vector2(0, 1);
            var icon = Ui.Picture(row, "icon", Pictures.StatIcon(r));
            icon.GameObject.Place(Ui.MiddleLeft, new Vector2(16, 0), new Vector2(78, 78), new Vector2(0, 0.5f));
            var name = Ui.LocalizedLabel(row, "name", "Hero.Stat_" + N(r), 30, TextAnchor.MiddleLeft, Theme.TextDim, group: "hero_stats");
            name.GameObject.Place(Ui.TopLeft, new Vector2(108, -6), new Vector2(260, 44));
            rows[r] = new GameObject[StatPips];
            for (var k = 0; k < StatPips; k++)
            {
                var socket = Ui.Card(row, "socket_" + N(k), Theme.Ink.WithAlpha(0.7f), 10, blocksClicks: false);
                socket.GameObject.Place(Ui.TopLeft, new Vector2(108 + k * 52, -56), new Vector2(44, 32));
                // The pip is a child of its dark socket, so switching the pip off leaves the empty
                // socket showing and the row keeps its five places.
                var pip = Ui.Plate(socket.GameObject, "pip", Theme.Yellow, 10, 3, Theme.Outline);
                pip.GradientBottom = Theme.Orange;
                rows[r][k] = pip.GameObject;
            }
        }
        (c.stat_1, c.stat_2, c.stat_3, c.stat_4) = (rows[0], rows[1], rows[2], rows[3]);
    }

    /// <summary>The owned hero's trophies: its rank, the trophies against the next rank, the rank bar.</summary>
    private static void Trophies(Hero_full_info c, GameObject owned)
    {
        var trophies = Ui.Card(owned, "trophies", Theme.Card, Theme.Radius, blocksClicks: false);
        trophies.BorderWidth = 4;
        trophies.BorderColor = Theme.CardBorder;
        trophies.GameObject.Place(Ui.TopLeft, new Vector2(670, -780), new Vector2(380, 290));
        var caption = Ui.LocalizedLabel(trophies.GameObject, "caption", "Hero.Trophies", 32, color: Theme.TextDim);
        caption.GameObject.Place(Ui.TopCenter, new Vector2(0, -12), new Vector2(350, 46));
        // No picture yet: the rank depends on the hero shown. The same goes for the trophy text
        // below.
        c.rank_icon = Ui.Picture(trophies.GameObject, "rank_icon", null);
        c.rank_icon.GameObject.Place(Ui.TopLeft, new Vector2(20, -66), new Vector2(130, 130));
        var cup = Ui.Picture(trophies.GameObject, "trophy_icon", "Currency/Booty");
        cup.GameObject.Place(Ui.TopLeft, new Vector2(164, -92), new Vector2(56, 56));
        c.booty_t = Ui.Label(trophies.GameObject, "booty_t", "", 42, TextAnchor.MiddleLeft, Theme.Yellow);
        c.booty_t.GameObject.Place(Ui.TopLeft, new Vector2(224, -86), new Vector2(146, 68));
        c.slider_rank = Ui.Bar(trophies.GameObject, "slider_rank", Theme.Yellow);
        c.slider_rank.GameObject.Place(Ui.TopLeft, new Vector2(164, -166), new Vector2(196, 26));
        var rank = Ui.LocalizedLabel(trophies.GameObject, "rank_caption", "Hero.Rank", 28, color: Theme.TextDim);
        rank.GameObject.Place(Ui.TopLeft, new Vector2(20, -210), new Vector2(130, 40));
    }

    /// <summary>A locked hero: a padlock where the trophies are, and how it is unlocked where the buttons are.</summary>
    private static void Unlock(Hero_full_info c, GameObject locked)
    {
        var shut = Ui.Card(locked, "locked", Theme.Card, Theme.Radius, blocksClicks: false);
        shut.BorderWidth = 4;
        shut.BorderColor = Theme.CardBorder;
        // The same place and size as the owned hero's trophies card, so the screen keeps its shape
        // when the two nodes are switched. Change both together.
        shut.GameObject.Place(Ui.TopLeft, new Vector2(670, -780), new Vector2(380, 290));
        var padlock = Ui.Picture(shut.GameObject, "lock", "Ui/Lock");
        padlock.GameObject.Place(Ui.TopCenter, new Vector2(0, -24), new Vector2(170, 170));
        var lockedTitle = Ui.LocalizedLabel(shut.GameObject, "locked_t", "Hero.Locked", 44, color: Theme.Yellow);
        lockedTitle.GameObject.Place(Ui.BottomCenter, new Vector2(0, 20), new Vector2(350, 64), new Vector2(0.5f, 0));

        var card = Ui.Card(locked, "unlock", Theme.Card, Theme.Radius, blocksClicks: false);
        card.BorderWidth = 5;
        card.BorderColor = Theme.Yellow.WithAlpha(0.7f);
        // Spans -1560 to -1860, the same band as the power row and the buttons of an owned hero,
        // from the row's top to the buttons' bottom at -1690 - 170.
        card.GameObject.Place(Ui.TopCenter, new Vector2(0, -1560), new Vector2(1020, 300));
        var how = Ui.LocalizedLabel(card.GameObject, "caption", "Hero.HowToUnlock", 40, color: Theme.Yellow);
        how.GameObject.Place(Ui.TopCenter, new Vector2(0, -18), new Vector2(960, 60));
        c.block_t = Ui.Label(card.GameObject, "block_t", "", Theme.BodySize);
        c.block_t.Wrap = true;
        c.block_t.GameObject.Stretch(30, 30, 90, 24);
    }

    /// <summary>
    /// Builds the strip with the power bar. The glow is added before the bar so that it lies behind
    /// it, and the arrow mark starts at 916, clear of the glow's end at 900.
    /// </summary>
    private static void PowerRow(Hero_full_info c, GameObject owned)
    {
        var row = Ui.Card(owned, "power", Theme.Card, Theme.Radius, blocksClicks: false);
        row.BorderWidth = 4;
        row.BorderColor = Theme.CardBorder;
        row.GameObject.Place(Ui.TopCenter, new Vector2(0, -1560), new Vector2(1020, 100));
        var icon = Ui.Picture(row.GameObject, "icon", "Currency/Power");
        icon.GameObject.Place(Ui.MiddleLeft, new Vector2(14, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        var glow = Ui.Plate(row.GameObject, "anima_power", Color.Clear, 30, 8, ReadyColor.WithAlpha(0.9f));
        // Larger than the bar by 8 units on each side (100 against 108, 800 against 784, 76
        // against 60), which is its border width, so the border closely surrounds the bar.
        glow.GameObject.Place(Ui.MiddleLeft, new Vector2(100, 0), new Vector2(800, 76), new Vector2(0, 0.5f));
        glow.GameObject.AddComponent<Animator>().With("Glow", new AnimationClip(1.2f, loop: true)
            .At(0, alpha: 0.3f).At(0.6f, alpha: 1).At(1.2f, alpha: 0.3f));
        glow.GameObject.AddComponent<PlayOnEnable>().state = "Glow";
        c.anima_power = glow.GameObject;
        c.slider_power = Ui.Bar(row.GameObject, "slider_power", NotReadyColor);
        c.slider_power.GameObject.Place(Ui.MiddleLeft, new Vector2(108, 0), new Vector2(784, 60), new Vector2(0, 0.5f));
        // Kept apart from the bar so that its fill can be recoloured; it starts in NotReadyColor.
        // The bar must have a fill with an Image, or building the screen fails here.
        c.slider_i = c.slider_power.FillRect!.GetRequired<Image>();
        c.power_t = Ui.Label(c.slider_power.GameObject, "power_t", "", 40);
        var up = Ui.Plate(row.GameObject, "icon_up_power_lv", Theme.Green, 36, 5, Theme.Outline);
        up.GameObject.Place(Ui.MiddleRight, new Vector2(-18, 0), new Vector2(86, 86), new Vector2(1, 0.5f));
        var arrow = Ui.Picture(up.GameObject, "arrow", "Ui/LevelUp");
        arrow.GameObject.Stretch(10, 10, 10, 10);
        c.icon_up_power_lv = up.GameObject;
    }

    /// <summary>
    /// Places the select button from 30 to 430 and the level-up button from 460 to 1050 on the
    /// 1080-wide screen, 30 units apart.
    /// </summary>
    private static void Buttons(Hero_full_info c, GameObject owned)
    {
        var chose = Ui.Button(owned, "chose_b", "", () => c.Chose(), ButtonStyle.Secondary);
        chose.GameObject.Place(Ui.TopLeft, new Vector2(30, -1690), new Vector2(400, 170));
        // The button's text is a plain label held in a field, because it is set from code and not
        // bound to one text key.
        c.chose_t = Ui.Label(chose.GameObject, "Label", "", Theme.ButtonSize);
        c.chose_t.GameObject.Stretch(16, 16, 8, 8);
        c.chose_b = chose.GameObject;

        var up = Ui.Button(owned, "up_b", "", () => c.Up_LV(), ButtonStyle.Primary);
        up.GameObject.Place(Ui.TopRight, new Vector2(-30, -1690), new Vector2(590, 170));
        var caption = Ui.LocalizedLabel(up.GameObject, "caption", "Hero.LevelUp", Theme.ButtonSize, color: Theme.Ink);
        caption.OutlineWidth = 0;
        // The bottom inset of 84 keeps the caption above the price row, which takes up the lowest
        // 12 + 70 = 82 units of the button.
        caption.GameObject.Stretch(20, 20, 10, 84);
        var priceRow = Ui.Node(up.GameObject, "price", Ui.BottomCenter, new Vector2(0, 12), new Vector2(400, 70));
        priceRow.Pivot = new Vector2(0.5f, 0);
        var coin = Ui.Picture(priceRow, "icon_price_coin", "Currency/Coins");
        coin.GameObject.Place(Ui.MiddleLeft, new Vector2(60, 0), new Vector2(66, 66), new Vector2(0, 0.5f));
        c.icon_price_coin = coin.GameObject;
        var crystal = Ui.Picture(priceRow, "icon_price_10lv", "Currency/Cristal");
        // Crystal and coin share one spot, so only one of them should be active at a time. Both
        // end at 60 + 66 = 126, and the price text starts at 140 for either.
        crystal.GameObject.Place(Ui.MiddleLeft, new Vector2(60, 0), new Vector2(66, 66), new Vector2(0, 0.5f));
        c.icon_price_10lv = crystal.GameObject;
        c.price_t = Ui.Label(priceRow, "price_t", "", 50, TextAnchor.MiddleLeft);
        c.price_t.GameObject.Place(Ui.MiddleLeft, new Vector2(140, 0), new Vector2(220, 70), new Vector2(0, 0.5f));
        c.up_b = up.GameObject;

        // at the top level the button's place says so
        var top = Ui.Plate(owned, "max_plate", Theme.TopBar, Theme.ButtonRadius, 5, Theme.Yellow.WithAlpha(0.8f));
        // The same rectangle as up_b and added after it, so it covers the button if both are
        // active.
        top.GameObject.Place(Ui.TopRight, new Vector2(-30, -1690), new Vector2(590, 170));
        var max = Ui.LocalizedLabel(top.GameObject, "max_t", "Hero.Max", 72, color: Theme.Yellow);
        max.GameObject.Stretch(20, 20, 10, 10);
        c.max_plate = top.GameObject;
    }

    /// <summary>The skin choice: a card with a grid of 20 buttons (picture, mark of the worn skin, name, highlight).</summary>
    private static void SkinChoice(Hero_full_info c, GameObject overlays)
    {
        var o = PanelFrame.Overlay(overlays, "choseSkin_panel");
        var card = Ui.Card(o, "card", Theme.Card.WithAlpha(1));
        card.BorderWidth = 5;
        card.BorderColor = Theme.CardBorder;
        // Sized for the full set of buttons. The grid below is stretched with fixed margins and
        // the close button hangs from the bottom edge, so both follow when the height of skinCard
        // is changed.
        PanelFrame.PopIn(card.GameObject).Place(Ui.Center, Vector2.Zero, new Vector2(1000, SkinCardHeight(Hero_full_info.SkinButtons)));
        c.skinCard = card.GameObject;
        var title = Ui.LocalizedLabel(card.GameObject, "Title", "Hero.ChooseSkin", Theme.HeadingSize);
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -30), new Vector2(800, 90));
        var grid = Ui.Grid(card.GameObject, "skinMass", SkinCell, new Vector2(SkinGap, SkinGap), 4);
        grid.Stretch(20, 20, SkinCardTop, SkinCardBottom);
        c.skinMass = grid;
        for (var i = 0; i < SkinButtons; i++)
        {
            // A copy for the handler: all passes of a for loop share one i, so without it every
            // button would report the value i has after the loop.
            var n = i;
            var b = grid.AddChild("skin_" + N(i));
            Ui.Face(b, Theme.CardLight, 26, 5, Theme.CardBorder);
            New_Button.Attach(b, () => c.ChoseSkin(n));
            // 0: the picture, 1: the mark of the worn skin, then the name and the highlight
            var picture = Ui.Picture(b, "iconSkin", null);
            // The bottom inset of 64 leaves room for the skin's name, which reaches up to 6 + 52 =
            // 58.
            picture.GameObject.Stretch(12, 12, 10, 64);
            var ok = Ui.Plate(b, "skinOk", Color.Clear, 34, 9, Theme.Green);
            ok.GameObject.Stretch(-6, -6, -6, -6);
            var tick = Ui.Picture(ok.GameObject, "tick", "Ui/Check");
            tick.GameObject.Place(Ui.TopRight, new Vector2(10, 10), new Vector2(70, 70));
            var name = Ui.Label(b, "name", "", 26, group: "skin_names");
            name.GameObject.Place(Ui.BottomCenter, new Vector2(0, 6), new Vector2(206, 52), new Vector2(0.5f, 0));
            // Stored under the button's own index, as is the highlight below, so both arrays need
            // at least SkinButtons places.
            c.skinName[i] = name;
            var hover = Ui.Plate(b, "hover", Color.White.WithAlpha(0.12f), 26, 6, Theme.Yellow);
            hover.GameObject.SetActive(false);
            c.skinHover[i] = hover.GameObject;
            // Every button starts hidden, so a cell without a skin stays out of sight until code
            // switches it on.
            b.SetActive(false);
        }
        var close = Ui.Button(card.GameObject, "Close", "Common.Close", () => c.CloseChoseSkin(), ButtonStyle.Secondary);
        close.GameObject.Place(Ui.BottomCenter, new Vector2(0, 40), new Vector2(420, 130), new Vector2(0.5f, 0));
    }
}
