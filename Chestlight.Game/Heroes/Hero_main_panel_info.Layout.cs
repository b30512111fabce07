/*
 * Builds the hero stage once and stores the widgets that change in the view's fields, leaving the
 * fixed ones, such as the trophy picture, as locals. The component is attached last because its
 * OnEnable calls Show_main_panel straight away, and the drawing needs those fields filled.
 * Show_main_panel then redraws only values that differ from the last drawn ones.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Hero_main_panel_info
{
    /// <summary>
    /// Fills the main panel's hero stage: a pedestal in the rarity colour, the hero picture (drag to turn it,
    /// tap to open the roster), the name with the power level, and the trophies with the rank.
    /// </summary>
    public static Hero_main_panel_info Create(GameObject stage)
    {
        var c = new Hero_main_panel_info();

        var pedestal = Ui.Card(stage, "rarity", Color.White, 80, blocksClicks: false);
        // The pivot at the bottom edge makes y the height of that edge: the pedestal starts at
        // 120, clear of the trophies plate, which spans 10 to 106.
        pedestal.GameObject.Place(Ui.BottomCenter, new Vector2(0, 120), new Vector2(420, 110), new Vector2(0.5f, 0));
        pedestal.GameObject.Alpha = 0.6f;
        c.rarity_i = pedestal;

        var picture = Ui.Picture(stage, "hero_picture", null, blocksClicks: true);
        picture.GameObject.Place(Ui.Center, new Vector2(0, 10), new Vector2(520, 560));
        // Hero_rotate turns the object it sits on, so it must be on the picture itself; a 20-unit
        // drag to the right turns it by -10 degrees.
        picture.GameObject.AddComponent<Hero_rotate>();
        New_Button.Attach(picture.GameObject, () => Event_manager.open_hero_panel_event?.Invoke());
        c.heroSkin = picture;

        var plate = Ui.Plate(stage, "name_plate", Theme.TopBar, 40, 4, Theme.CardBorder);
        plate.GameObject.Place(Ui.TopCenter, new Vector2(0, 0), new Vector2(480, 90));
        c.name_t = Ui.Label(plate.GameObject, "name_t", "", 50);
        // The level badge reaches from -6 to 86 on the plate, so the 96 inset keeps a long name
        // off it.
        c.name_t.GameObject.Stretch(96, 20, 0, 0);
        var lv = Ui.Plate(plate.GameObject, "lv", Theme.Purple, 40, 5, Theme.Outline);
        lv.GameObject.Place(Ui.MiddleLeft, new Vector2(-6, 0), new Vector2(92, 92), new Vector2(0, 0.5f));
        c.power_lv_t = Ui.Label(lv.GameObject, "power_lv_t", "1", 46);

        var trophies = Ui.Plate(stage, "trophies", Theme.TopBar, 36, 4, Theme.CardBorder);
        trophies.GameObject.Place(Ui.BottomCenter, new Vector2(0, 10), new Vector2(420, 96), new Vector2(0.5f, 0));
        c.rank_icon = Ui.Picture(trophies.GameObject, "rank_icon", null);
        c.rank_icon.GameObject.Place(Ui.MiddleLeft, new Vector2(8, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        var cup = Ui.Picture(trophies.GameObject, "trophy_icon", "Currency/Booty");
        cup.GameObject.Place(Ui.MiddleLeft, new Vector2(100, 10), new Vector2(48, 48), new Vector2(0, 0.5f));
        c.booty_t = Ui.Label(trophies.GameObject, "booty_t", "0", 42, TextAnchor.MiddleLeft, Theme.Yellow);
        c.booty_t.GameObject.Place(Ui.MiddleLeft, new Vector2(156, 10), new Vector2(240, 56), new Vector2(0, 0.5f));
        c.slider_rank = Ui.Bar(trophies.GameObject, "slider_rank", Theme.Yellow);
        c.slider_rank.GameObject.Place(Ui.BottomLeft, new Vector2(100, 10), new Vector2(300, 16));

        return stage.AddComponent(c);
    }
}
