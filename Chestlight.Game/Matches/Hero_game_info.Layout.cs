/*
 * Builds the hero's card on the match result and hands its parts to a Hero_game_info attached to a
 * separate host. Picture, name and rank icon start empty; Draw fills them when a batch ends and
 * again at each step of the trophy count.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Hero_game_info
{
    /// <summary>
    /// The hero's card on the match result: its picture, name, rank (with a flash for a new one), trophies and
    /// rank bar. The behaviour lives on <paramref name="host"/>, so it hears the batch's end whatever is on screen.
    /// </summary>
    public static Hero_game_info Create(GameObject resultHalf, GameObject host)
    {
        var h = new Hero_game_info();
        var card = Ui.Card(resultHalf, "hero_game_info", blocksClicks: false);
        card.GameObject.Place(Ui.TopLeft, new Vector2(50, -1040), new Vector2(780, 200));
        var o = card.GameObject;
        h.heroSkin = Ui.Picture(o, "heroSkin", null);
        h.heroSkin.GameObject.Place(Ui.MiddleLeft, new Vector2(6, 0), new Vector2(190, 196), new Vector2(0, 0.5f));
        h.name_t = Ui.Label(o, "name_t", "", 48, TextAnchor.MiddleLeft);
        h.name_t.GameObject.Place(Ui.TopLeft, new Vector2(210, -14), new Vector2(550, 66));

        // Made before the rank icon so that it glows behind it. Their centres nearly meet, at
        // (260, 70) and (265, 69), so the two should be moved together.
        var flash = Ui.Picture(o, "rank_flash", "Background/Spot");
        flash.GameObject.Place(Ui.BottomLeft, new Vector2(170, -20), new Vector2(180, 180));
        flash.Color = Theme.Yellow;
        // Ends at alpha 0, so the object can stay active after a flash; Step only activates it and
        // plays the clip again.
        flash.GameObject.AddComponent<Animator>().With("Flash", new AnimationClip(0.6f)
            .At(0, scale: 0.5f, alpha: 0).At(0.12f, scale: 1.2f, alpha: 1).At(0.6f, scale: 1.5f, alpha: 0));
        flash.GameObject.SetActive(false);
        h.rank_flash = flash.GameObject;
        h.rank_icon = Ui.Picture(o, "rank_icon", null);
        h.rank_icon.GameObject.Place(Ui.BottomLeft, new Vector2(210, 14), new Vector2(110, 110));

        var cup = Ui.Picture(o, "trophy_icon", "Currency/Booty");
        cup.GameObject.Place(Ui.BottomLeft, new Vector2(336, 70), new Vector2(50, 50));
        h.booty_t = Ui.Label(o, "booty_t", "0", 44, TextAnchor.MiddleLeft, Theme.Yellow);
        h.booty_t.GameObject.Place(Ui.BottomLeft, new Vector2(396, 66), new Vector2(360, 60));
        // Draw sets its range to the span of the current rank, not the whole trophy count, and
        // keeps it full at the top rank.
        h.slider_rank = Ui.Bar(o, "slider_rank", Theme.Yellow);
        h.slider_rank.GameObject.Place(Ui.BottomLeft, new Vector2(336, 26), new Vector2(420, 30));
        // Attached last, with the parts in place before Add_booty can be called. Draw skips null
        // parts, so a field left unset here gives a blank spot rather than an error.
        return host.AddComponent(h);
    }
}
