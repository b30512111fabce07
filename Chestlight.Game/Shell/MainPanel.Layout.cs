using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class MainPanel
{
    public static MainPanel Create(GameObject panels)
    {
        var o = PanelFrame.Full(panels, "main_panel", null);
        var m = o.AddComponent<MainPanel>();

        // the player's badge: avatar, name and trophies; a tap opens the profile
        var badge = Ui.Node(o, "player");
        badge.Place(Ui.TopLeft, new Vector2(30, -140), new Vector2(620, 150));
        Ui.Face(badge, Theme.TopBar, 40);
        New_Button.Attach(badge, () => Event_manager.open_statistics_panel_event?.Invoke());
        var frame = Ui.Card(badge, "avatar_frame", Theme.CardBorder, 30, blocksClicks: false);
        frame.GameObject.Place(Ui.MiddleLeft, new Vector2(12, 0), new Vector2(126, 126), new Vector2(0, 0.5f));
        m.avatar = Ui.Picture(frame.GameObject, "avatar", null);
        m.avatar.GameObject.Stretch(6, 6, 6, 6);
        m.playerName = Ui.Label(badge, "name", "", 46, TextAnchor.UpperLeft);
        m.playerName.GameObject.Stretch(160, 20, 20, 70);
        var cup = Ui.Picture(badge, "trophy_icon", "Currency/Booty");
        cup.GameObject.Place(Ui.BottomLeft, new Vector2(160, 14), new Vector2(56, 56));
        m.trophies = Ui.Label(badge, "trophies", "0", 42, TextAnchor.MiddleLeft, Theme.Yellow);
        m.trophies.GameObject.Place(Ui.BottomLeft, new Vector2(226, 10), new Vector2(360, 64));

        var menu = Ui.IconButton(o, "menu", "Ui/Menu", () => Event_manager.open_menu_panel_event?.Invoke(), 120);
        menu.GameObject.Place(Ui.TopRight, new Vector2(-36, -154), new Vector2(120, 120));

        // two columns of round buttons down the sides; a caption may be wider than its button but keeps clear of the screen's edge
        void Side(string name, string icon, string caption, Action onClick, bool left, int row)
        {
            var b = Ui.IconButton(o, name, icon, onClick, SideButton);
            b.GameObject.Place(left ? Ui.TopLeft : Ui.TopRight, new Vector2(left ? SideMargin : -SideMargin, -340 - row * 205), new Vector2(SideButton, SideButton));
            var c = Ui.LocalizedLabel(b.GameObject, "caption", caption, 32, group: SideCaptions);
            c.GameObject.Place(Ui.BottomCenter, new Vector2(0, -46), new Vector2(SideButton + 2 * (SideMargin - EdgeRoom), 50));
        }
        Side("shop", "Ui/Shop", "Main.Shop", () => Event_manager.open_shop_panel_event?.Invoke(), true, 0);
        Side("club", "Ui/Club", "Main.Club", OpenClub, true, 1);
        Side("daily", "Ui/Daily", "Main.Daily", () => Find(o)?.OpenDailyPanel(), true, 2);
        Side("credits", "Ui/Credits", "Main.Credits", () => Find(o)?.OpenHeroForCreditPanel(), true, 3);
        Side("road", "Ui/TrophyRoad", "Main.TrophyRoad", () => Event_manager.open_rewards_panel_event?.Invoke(), false, 0);
        Side("pass", "Ui/Pass", "Main.Pass", () => Event_manager.open_pass_panel_event?.Invoke(), false, 1);
        Side("statuettes", "Ui/Statuette", "Main.Statuettes", () => Event_manager.open_statuette_panel_event?.Invoke(), false, 2);
        Side("offers", "Ui/Offers", "Main.Offers", () => Event_manager.open_ads_panel_event?.Invoke(), false, 3);

        // the active hero's place in the middle; a tap opens the roster
        var stage = Ui.Node(o, "hero_stage");
        stage.Place(Ui.Center, new Vector2(0, 150), new Vector2(560, 700));
        m.heroStage = stage;

        m.chests = Chest_panel.Create(o);

        // the bottom row: heroes, the game event (filled by the event chooser), play (its batch size above it), with even gaps
        var heroes = Ui.Button(o, "heroes", "Main.Heroes", () => Event_manager.open_hero_panel_event?.Invoke(), ButtonStyle.Secondary, group: BottomRow);
        heroes.GameObject.Place(Ui.BottomLeft, new Vector2(40, 40), new Vector2(270, 170));
        var events = Ui.Button(o, "events", "", () => Event_manager.open_event_panel_event?.Invoke(), ButtonStyle.Neutral);
        events.GameObject.Place(Ui.BottomLeft, new Vector2(330, 40), new Vector2(360, 170));
        var play = Ui.Button(o, "play", "Main.Play", null, ButtonStyle.Primary, size: 76);
        play.GameObject.Place(Ui.BottomRight, new Vector2(-40, 40), new Vector2(330, 170));
        m.playButton = play.button;
        return m;
    }

    /// <summary>The size group of the side buttons' captions, and of the bottom row's two smaller buttons.</summary>
    public const string SideCaptions = "Main.Side", BottomRow = "Main.Bottom";

    /// <summary>Side of the round buttons down the sides, their distance from the screen's edge, and the room their captions keep from it.</summary>
    private const float SideButton = 150, SideMargin = 48, EdgeRoom = 14;

    public Chest_panel chests = null!;

    /// <summary>The Play button; the match batches wire it.</summary>
    public Button playButton = null!;

    /// <summary>The place of the active hero, filled by the hero view.</summary>
    public GameObject heroStage = null!;

    private static Panel_Manager? Find(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<Panel_Manager>() is { } m) return m;
        return null;
    }
}
