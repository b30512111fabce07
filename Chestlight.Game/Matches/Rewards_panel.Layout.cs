using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Rewards_panel
{
    /// <summary>Distance between the cards' middles; the room before the first card and after the last.</summary>
    public const float CardSpacing = 260, TrackPadding = 40;
    /// <summary>Where the road begins in the content, the room above the cards, and the road's line under the cards.</summary>
    public const float RoadStart = 12, CardTop = 36, RoadGap = 88;
    /// <summary>Where a marker waits below its track's first threshold: far enough in that its plate shows whole.</summary>
    public const float MarkerStart = 108;
    /// <summary>The viewport's width: never more than five cards in view, so the ten shown always cover it.</summary>
    public const float ViewWidth = 1040;

    public static float ContentWidth => 2 * TrackPadding + (TrackLength - 1) * CardSpacing + Reward.CardSize.X;

    private static float RoadY => CardTop + Reward.CardSize.Y + RoadGap;

    /// <summary>
    /// The road screen <c>rewards_panel</c> (title, trophies and tier, the stage buttons, the two roads with their
    /// markers in one sideways scroll view, its bar) and the waiting and next rewards at the main panel's
    /// trophy-road button. The milestone cards are not made here but on the first opening (<see cref="EnsureBuilt"/>):
    /// they are most of the screen's objects, and nothing outside the open road looks at them.
    /// The component itself lives on <paramref name="host"/>, which stays enabled.
    /// </summary>
    public static Rewards_panel Create(GameObject panels, GameObject host, GameObject mainPanel)
    {
        var o = PanelFrame.Full(panels, "rewards_panel", "Panel.rewards");
        var c = new Rewards_panel();

        // trophies on the left, the tier on the right
        var trophies = Ui.Plate(o, "booty", Theme.TopBar, 40, 4, Theme.CardBorder);
        trophies.GameObject.Place(Ui.TopLeft, new Vector2(30, -320), new Vector2(400, 110));
        var cup = Ui.Picture(trophies.GameObject, "cup", "Currency/Booty");
        cup.GameObject.Place(Ui.MiddleLeft, new Vector2(20, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        c.booty_t = Ui.Label(trophies.GameObject, "booty_t", "0", 60, TextAnchor.MiddleLeft, Theme.Yellow);
        c.booty_t.GameObject.Stretch(116, 20, 6, 6);

        c.rand_mass = Ui.Node(o, "rand_mass", Ui.TopRight, new Vector2(-30, -320), new Vector2(590, 110));
        c.icon_rand = new GameObject[9];
        for (var i = 0; i < 9; i++)
        {
            var n = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var badge = Ui.Plate(c.rand_mass, "icon_rand_" + n, Theme.TopBar, 40, 4, Theme.CardBorder).GameObject;
            var pic = Ui.Picture(badge, "badge", Pictures.League(i));
            pic.GameObject.Place(Ui.MiddleLeft, new Vector2(10, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
            var name = Ui.LocalizedLabel(badge, "name", "Road.League_" + n, 40, TextAnchor.MiddleLeft);
            name.GameObject.Stretch(118, 18, 6, 6);
            badge.SetActive(false);
            c.icon_rand[i] = badge;
        }

        // the stage buttons
        Image Stage(string name, string key, float x, bool second)
        {
            var b = Ui.Button(o, name, key, () => c.Open_Stage(second), ButtonStyle.Neutral, group: StageTabs);
            b.GameObject.Place(Ui.TopCenter, new Vector2(x, -480), new Vector2(440, 120));
            return b.GameObject.GetRequired<Image>();
        }
        c.stage_1_b = Stage("stage_1_b", "Road.Stage_1", -240, false);
        c.stage_2_b = Stage("stage_2_b", "Road.Stage_2", 240, true);

        // the road: a clipped viewport of fixed width, one content per track, both of the same length
        var view = Ui.Node(o, "road_view", Ui.TopCenter, new Vector2(0, -640), new Vector2(ViewWidth, 930));
        Ui.Face(view, Theme.Card.WithAlpha(0.35f), Theme.Radius);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Horizontal = true;
        scroll.ScrollSensitivity = CardSpacing;
        c.scrollRect = scroll;

        (GameObject content, GameObject track, GameObject marker, Text label, GameObject fill) Track(string name, string trackName, bool second)
        {
            var content = view.AddChild(name);
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(ContentWidth, 0);
            var road = Ui.Card(content, "road", Theme.Ink.WithAlpha(0.75f), 20, blocksClicks: false);
            road.GameObject.Place(Ui.TopLeft, new Vector2(RoadStart, -RoadY), new Vector2(ContentWidth - 2 * RoadStart, 40), new Vector2(0, 0.5f));
            road.BorderWidth = 4;
            road.BorderColor = Theme.CardBorder;
            var fill = Ui.Card(content, "road_fill", Theme.Orange, 20, blocksClicks: false);
            fill.GameObject.Place(Ui.TopLeft, new Vector2(RoadStart, -RoadY), new Vector2(0, 40), new Vector2(0, 0.5f));
            fill.GradientBottom = Color.FromHex("#E05A00");

            // the cards come on the first opening (MakeCards), before the marker
            var track = Ui.Node(content, trackName);

            // the marker is the track's last child: a pin on the road and the trophies under it
            var marker = Ui.Node(track, second ? "booty_progress_2" : "booty_progress", Ui.TopLeft, new Vector2(0, -RoadY + 30), new Vector2(200, 200));
            marker.Pivot = new Vector2(0.5f, 1);
            var pin = Ui.Plate(marker, "pin", Theme.Orange, 30, 6, Theme.Outline);
            pin.Shape = ImageShape.Ellipse;
            pin.GameObject.Place(Ui.TopCenter, Vector2.Zero, new Vector2(60, 60));
            var stem = Ui.Plate(marker, "stem", Theme.Orange, 4, 3, Theme.Outline);
            stem.GameObject.Place(Ui.TopCenter, new Vector2(0, -56), new Vector2(14, 44));
            var plate = Ui.Plate(marker, "plate", Theme.Orange, 32, 5, Theme.Outline);
            plate.GameObject.Place(Ui.TopCenter, new Vector2(0, -96), new Vector2(200, 76));
            var icon = Ui.Picture(plate.GameObject, "cup", "Currency/Booty");
            icon.GameObject.Place(Ui.MiddleLeft, new Vector2(10, 0), new Vector2(50, 50), new Vector2(0, 0.5f));
            var label = Ui.Label(plate.GameObject, "t", "0", 40);
            label.GameObject.Stretch(62, 12, 4, 4);
            return (content, track, marker, label, fill.GameObject);
        }
        (c.content_1, c.reward_mass, c.booty_progress, c.booty_progress_t, c.road_fill) = Track("content_1", "reward_mass", false);
        (c.content_2, c.reward_mass_2, c.booty_progress_2, c.booty_progress_2_t, c.road_fill_2) = Track("content_2", "reward_mass_2", true);
        c.content_2.SetActive(false);
        scroll.Content = c.content_1;

        var barObj = o.AddChild("road_bar");
        barObj.Place(Ui.BottomCenter, new Vector2(0, 310), new Vector2(ViewWidth - 40, 24));
        Ui.Face(barObj, Theme.Ink.WithAlpha(0.45f), 11);
        var handle = Ui.Node(barObj, "Handle");
        Ui.Face(handle, Theme.TextDim.WithAlpha(0.85f), 11);
        var bar = barObj.AddComponent<Scrollbar>();
        bar.Vertical = false;
        bar.HandleRect = handle;
        scroll.HorizontalScrollbar = bar;
        c.scrollbar = bar;

        ButtonMarkers(c, mainPanel.Find("road"));
        host.AddComponent(c);
        return c;
    }

    /// <summary>Both tracks' cards, in milestone order, each card at its milestone's place among its track's children and the marker after them.</summary>
    private void MakeCards()
    {
        foreach (var (track, marker, cards, second) in new[] { (reward_mass, booty_progress, list_reward, false), (reward_mass_2, booty_progress_2, list_reward_2, true) })
        {
            for (var k = 0; k < TrackLength; k++) cards.Add(Reward.Create(track, k, second, CardCenter(k), CardTop));
            marker.SetAsLastSibling();
        }
    }

    /// <summary>The size group of the two stage buttons' captions.</summary>
    public const string StageTabs = "Road.Stages";

    /// <summary>
    /// On the main panel's trophy-road button: the reward waiting to be claimed (a pulsing badge at its corner) and the next one coming, its picture at the end of a bar of the way to it.
    /// Each holds one picture per milestone, stage 1's then stage 2's.
    /// </summary>
    private static void ButtonMarkers(Rewards_panel c, GameObject button)
    {
        var waiting = Ui.Plate(button, "reward_add", Theme.Yellow, 54, 6, Theme.Red);
        waiting.Shape = ImageShape.Ellipse;
        waiting.GameObject.Place(Ui.TopRight, new Vector2(34, 34), new Vector2(108, 108));
        waiting.GameObject.AddComponent<Animator>().With("Pulse", new AnimationClip(1f, loop: true)
            .At(0, scale: 1).At(0.5f, scale: 1.14f).At(1, scale: 1));
        waiting.GameObject.AddComponent<PlayOnEnable>().state = "Pulse";
        c.reward_add = waiting.GameObject;
        c.icon_reward_add_mass = Ui.Node(c.reward_add, "icon_reward_add_mass");
        c.icon_reward_add_mass.Stretch(14, 14, 14, 14);
        c.icon_reward_add = Icons(c.icon_reward_add_mass, "add_");
        c.reward_add.SetActive(false);

        // beside the button, toward the middle of the screen
        var next = Ui.Plate(button, "icon_reward_next_mass", Theme.TopBar, 30, 4, Theme.CardBorder).GameObject;
        next.Place(Ui.MiddleLeft, new Vector2(-14, 40), new Vector2(236, 92), new Vector2(1, 0.5f));
        c.icon_reward_next_mass = next;
        var icons = Ui.Node(next, "icon_reward_next", Ui.MiddleLeft, new Vector2(6, 0), new Vector2(76, 76));
        icons.Pivot = new Vector2(0, 0.5f);
        c.icon_reward_next = Icons(icons, "next_");
        var caption = Ui.LocalizedLabel(next, "next_t", "Road.Next", 28, TextAnchor.MiddleLeft, Theme.TextDim);
        caption.Wrap = true;
        caption.LineSpacing = 0.9f;
        caption.GameObject.Place(Ui.TopLeft, new Vector2(86, -4), new Vector2(142, 48));
        c.slider = Ui.Bar(next, "slider", Theme.Orange);
        c.slider.GameObject.Place(Ui.BottomLeft, new Vector2(86, 14), new Vector2(136, 26));
        next.SetActive(false);
    }

    private static GameObject[] Icons(GameObject parent, string prefix)
    {
        var list = new GameObject[2 * TrackLength];
        for (var i = 0; i < list.Length; i++)
        {
            var icon = Ui.Picture(parent, prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), null);
            icon.GameObject.SetActive(false);
            list[i] = icon.GameObject;
        }
        return list;
    }
}
