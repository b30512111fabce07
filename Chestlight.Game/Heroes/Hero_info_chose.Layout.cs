/*
 * Builds the whole widget tree of one hero card in code and hands it back switched off. Create
 * stores the widgets that change later in the fields which Show_info and the inherited Show_
 * methods fill, so texts, sprites and colours given here are only starting values. The portrait
 * icon is the exception: Awake finds it by child index. The caller has to activate the card, and
 * its first refresh comes from OnEnable.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Hero_info_chose
{
    /// <summary>
    /// The offsets in Create are fixed numbers worked out for this size. The portrait back, for
    /// instance, ends at 80 + 236 = 316 of the 410 height, leaving 94 for the power bar and the
    /// trophy row, so a new size needs new offsets too.
    /// </summary>
    public static readonly Vector2 CardSize = new(320, 410);

    /// <summary>
    /// A hero card: the rarity band with the name, the portrait (the icon is child 3), the owned hero's level,
    /// power bar, trophies and rank, a shade for a locked hero and the marker of the active hero.
    /// </summary>
    public static Hero_info_chose Create(GameObject parent, int heroId, Action onClick)
    {
        var o = parent.AddChild("hero_" + heroId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Switched off before the component is added, because Awake and OnEnable read the id and
        // child 3, and neither is there yet. Activating earlier would look up the wrong hero's
        // icon or fail on the missing child.
        o.SetActive(false);
        o.Place(Ui.TopLeft, Vector2.Zero, CardSize);
        var face = Ui.Face(o, Color.FromHex("#3F4C9EF5"), 28, 5, Color.FromHex("#7D8CF0"));
        // lit from the top, so the cards stand out on any background
        face.GradientBottom = Color.FromHex("#232A66F5");
        New_Button.Attach(o, onClick);
        var c = o.AddComponent<Hero_info_chose>();
        c.id = heroId;

        // 0: the rarity band, 1: the name on it
        var band = Ui.Card(o, "rarity", Color.White, 24, blocksClicks: false);
        band.GameObject.AnchorMin = new Vector2(0, 1);
        band.GameObject.AnchorMax = new Vector2(1, 1);
        band.GameObject.Pivot = new Vector2(0.5f, 1);
        // With the anchors spanning the card's width, the X here is a difference: 320 - 16 = 304
        // wide, 8 free on either side. Y is a plain height, as both anchors sit at the top.
        band.GameObject.SizeDelta = new Vector2(-16, 64);
        band.GameObject.AnchoredPosition = new Vector2(0, -8);
        // White is only a start; Color_rarity replaces it with the colour of the hero's rarity.
        c.rarity_i = band;
        c.name_t = Ui.Label(o, "name", "", 34);
        c.name_t.GameObject.Place(Ui.TopCenter, new Vector2(0, -8), new Vector2(300, 64));

        // 2: the portrait's back, 3: the icon
        var back = Ui.Card(o, "portrait", Theme.Ink.WithAlpha(0.55f), 22, blocksClicks: false);
        back.GameObject.Place(Ui.TopCenter, new Vector2(0, -80), new Vector2(236, 236));
        var icon = Ui.Picture(o, "icon", null);
        // 220 inside the back's 236, set 8 lower, leaves an even 8 rim.
        icon.GameObject.Place(Ui.TopCenter, new Vector2(0, -88), new Vector2(220, 220));

        // 4: what an owned hero shows
        var owned = Ui.Node(o, "no_block");
        c.no_block = owned;
        var glow = Ui.Plate(owned, "anima_power", Color.Clear, 26, 8, ReadyColor.WithAlpha(0.85f));
        glow.GameObject.Place(Ui.TopCenter, new Vector2(0, -76), new Vector2(244, 244));
        // The last key repeats the first, so the loop has no jump. ShowPowerTrue and
        // ShowPowerFalse switch this object on and off, and PlayOnEnable starts the pulse whenever
        // it appears.
        glow.GameObject.AddComponent<Animator>().With("Glow", new AnimationClip(1.2f, loop: true)
            .At(0, scale: 1, alpha: 0.35f).At(0.6f, scale: 1.04f, alpha: 1).At(1.2f, scale: 1, alpha: 0.35f));
        glow.GameObject.AddComponent<PlayOnEnable>().state = "Glow";
        c.anima_power = glow.GameObject;

        var lv = Ui.Plate(owned, "lv", Theme.Purple, 36, 5, Theme.Outline);
        lv.GameObject.Place(Ui.TopLeft, new Vector2(14, -70), new Vector2(72, 72));
        c.power_lv_t = Ui.Label(lv.GameObject, "power_lv_t", "1", 38);

        var up = Ui.Plate(owned, "icon_up_power_lv", Theme.Green, 30, 5, Theme.Outline);
        up.GameObject.Place(Ui.TopRight, new Vector2(-14, -70), new Vector2(64, 64));
        var arrow = Ui.Picture(up.GameObject, "arrow", "Ui/LevelUp");
        arrow.GameObject.Stretch(8, 8, 8, 8);
        c.icon_up_power_lv = up.GameObject;

        c.slider_power = Ui.Bar(owned, "slider_power", NotReadyColor);
        c.slider_power.GameObject.Place(Ui.TopCenter, new Vector2(0, -324), new Vector2(290, 40));
        // The fill image is kept apart from the slider because ShowPowerTrue and ShowPowerFalse
        // recolour it, while Show_power sets the slider's range and value.
        c.slider_i = c.slider_power.FillRect!.GetRequired<Image>();
        c.power_t = Ui.Label(c.slider_power.GameObject, "power_t", "", 28);

        var cup = Ui.Picture(owned, "trophy_icon", "Currency/Booty");
        cup.GameObject.Place(Ui.BottomLeft, new Vector2(16, 14), new Vector2(36, 36));
        c.booty_t = Ui.Label(owned, "booty_t", "0", 30, TextAnchor.MiddleLeft, Theme.Yellow);
        c.booty_t.GameObject.Place(Ui.BottomLeft, new Vector2(58, 10), new Vector2(140, 44));
        c.rank_icon = Ui.Picture(owned, "rank_icon", null);
        c.rank_icon.GameObject.Place(Ui.BottomRight, new Vector2(-16, 8), new Vector2(48, 48));
        c.slider_rank = Ui.Bar(owned, "slider_rank", Theme.Yellow);
        c.slider_rank.GameObject.Place(Ui.BottomRight, new Vector2(-72, 22), new Vector2(96, 16));

        // 5: the locked look
        var locked = Ui.Node(o, "block");
        c.block = locked;
        var shade = Ui.Card(locked, "shade", Theme.Ink.WithAlpha(0.6f), 22, blocksClicks: false);
        // Same place and size as the portrait's back, so only the portrait is dimmed; move both
        // together.
        shade.GameObject.Place(Ui.TopCenter, new Vector2(0, -80), new Vector2(236, 236));
        var padlock = Ui.Picture(locked, "lock", "Ui/Lock");
        padlock.GameObject.Place(Ui.TopCenter, new Vector2(0, -150), new Vector2(96, 96));
        var lockText = Ui.LocalizedLabel(locked, "locked_t", "Hero.Locked", 32, color: Theme.TextDim);
        lockText.GameObject.Place(Ui.BottomCenter, new Vector2(0, 30), new Vector2(290, 60));

        // 6: the active hero's marker: a green frame round the card and a tag standing over its top edge,
        // clear of the portrait
        var marker = Ui.Node(o, "chose");
        var frame = Ui.Plate(marker, "frame", Color.Clear, 30, 7, Theme.Green);
        frame.GameObject.Stretch(-4, -4, -4, -4);
        var tag = Ui.Plate(marker, "tag", Theme.Green, 20, 4, Theme.Outline);
        tag.GameObject.Place(Ui.TopCenter, new Vector2(0, 18), new Vector2(190, 38));
        var selected = Ui.LocalizedLabel(tag.GameObject, "chose_t", "Hero.Selected", 26);
        selected.OutlineWidth = 3;
        selected.GameObject.Stretch(10, 10, 2, 2);
        c.chose = marker;

        return c;
    }
}
