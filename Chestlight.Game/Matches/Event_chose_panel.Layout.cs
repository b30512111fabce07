/*
 * Builds the event chooser screen and the main panel's event button, and stores in a new
 * Event_chose_panel each object its behaviour changes later. Create makes the button, the
 * countdown, the cards (through Card) and the token popups, then attaches the component to the
 * host. Nothing here reads the record: badge, markers and popups start hidden and the locks start
 * in place, until Start, OpenEvent and Show bring them in line with it. The main panel must
 * already hold the "events" button.
 */
using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Event_chose_panel
{
    /// <summary>
    /// The offsets in Card are worked out for this height of 400: picture 14 to 210 from the top,
    /// name 214 to 310, countdown 314 to 390. A change here needs those changed too.
    /// </summary>
    public static readonly Vector2 CardSize = new(320, 400);

    /// <summary>
    /// The chooser screen <c>event_panel</c> (the countdown, a wheel-scrolled grid of the fifteen event cards,
    /// the token popups) and the main panel's event button (the event's picture and name, the "new" badge).
    /// The behaviour lives on <paramref name="host"/>, which stays enabled.
    /// </summary>
    public static Event_chose_panel Create(GameObject panels, GameObject host, GameObject mainPanel)
    {
        var e = new Event_chose_panel();
        var s = (int i) => i.ToString(CultureInfo.InvariantCulture);

        // the main panel's button: the chosen event's picture on the left, its name beside it
        var button = mainPanel.Find("events");
        var pictures = Ui.Node(button, "mass_icon");
        pictures.Place(Ui.MiddleLeft, new Vector2(14, 0), new Vector2(150, 130), new Vector2(0, 0.5f));
        e.mass_icon = pictures;
        for (var i = 0; i < Events; i++)
        {
            var pic = Ui.Picture(pictures, "icon_" + s(i), Pictures.GameEvent(i));
            e.icon[i] = pic.GameObject;
            // Event 0 shows first; New_event swaps the picture, except when the stored event is
            // 15, which leaves the current one up.
            pic.GameObject.SetActive(i == 0);
        }
        e.name_event_t = Ui.Label(button, "name_event_t", "", 36, TextAnchor.MiddleLeft);
        e.name_event_t.Wrap = true;
        e.name_event_t.GameObject.Stretch(176, 14, 10, 10);
        var badge = Ui.Plate(button, "newEvent_main", Theme.Red, 30, 5, Theme.Outline);
        badge.GameObject.Place(Ui.TopRight, new Vector2(16, 22), new Vector2(120, 56), new Vector2(1, 1));
        Ui.LocalizedLabel(badge.GameObject, "new_t", "Event.New", 32).GameObject.Stretch(6, 6, 2, 2);
        // The clip ends at the scale it starts with, so the loop has no jump.
        badge.GameObject.AddComponent<Animator>().With("Pulse", new AnimationClip(1.2f, loop: true)
            .At(0, scale: 1).At(0.6f, scale: 1.12f).At(1.2f, scale: 1));
        badge.GameObject.AddComponent<PlayOnEnable>().state = "Pulse";
        // ShowNewEvent turns this on only while some unlocked event still has its "new" flag.
        badge.GameObject.SetActive(false);
        e.newEvent_main = badge.GameObject;

        // the chooser
        var o = PanelFrame.Full(panels, "event_panel", "Panel.events");
        var timer = Ui.Plate(o, "timer", Theme.TopBar, 36, 4, Theme.CardBorder);
        timer.GameObject.Place(Ui.TopCenter, new Vector2(0, -310), new Vector2(760, 80));
        // The slot after the last event, index 15, is the shared countdown. Timer_main writes it,
        // and Show copies its text to the cards of unlocked events already visited.
        e.newGameEvent_t[Events] = Ui.Label(timer.GameObject, "newGameEvent_t", "", 40, color: Theme.Yellow);
        e.newGameEvent_t[Events].GameObject.Stretch(20, 20, 4, 4);

        var area = Ui.Node(o, "list_area");
        area.Stretch(24, 24, 420, 30);
        var (_, grid, _) = Ui.GridList(area, "events", CardSize, 20, 3);
        for (var i = 0; i < Events; i++) Card(e, grid, i);

        // popups telling that the first visit paid its tokens, stacked so that quick taps show apart
        for (var k = 0; k < e.add_token.Length; k++)
        {
            var popup = Ui.Plate(o, "add_token_" + s(k), Theme.Green, 36, 5, Theme.Outline);
            // Tops at -420, -550, -680 and -810: a step of 130 for a height of 110 leaves 20
            // between popups. Show_add_token takes the first hidden one, and shows none when all
            // are in use.
            popup.GameObject.Place(Ui.TopCenter, new Vector2(0, -420 - k * 130), new Vector2(520, 110));
            // Lasts the same 2 s after which Show_add_token hides the popup; a longer clip would
            // be cut off.
            popup.GameObject.AddComponent<Animator>().With("Open", new AnimationClip(2f)
                .At(0, new Vector2(0, -30), scale: 0.6f, alpha: 0).At(0.25f, Vector2.Zero, scale: 1, ease: Ease.OutBack)
                .At(1.6f, new Vector2(0, 20)).At(2f, new Vector2(0, 40), alpha: 0));
            popup.GameObject.AddComponent<PlayOnEnable>();
            var token = Ui.Picture(popup.GameObject, "icon", "Currency/Token");
            token.GameObject.Place(Ui.MiddleLeft, new Vector2(16, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
            Ui.LocalizedLabel(popup.GameObject, "text", "Event.Bonus", 44).GameObject.Stretch(110, 20, 6, 6);
            popup.GameObject.SetActive(false);
            e.add_token[k] = popup.GameObject;
        }

        // Attached once the fields are filled, because Start and the handlers subscribed in
        // OnEnable use them without null checks.
        host.AddComponent(e);
        return e;
    }

    /// <summary>Event n's card: its picture, name, countdown, "new" marker and (events 1..12) the lock with its threshold.</summary>
    private static void Card(Event_chose_panel e, GameObject grid, int n)
    {
        var c = Ui.Card(grid, "event_" + n.ToString(CultureInfo.InvariantCulture), Theme.CardLight);
        c.BorderWidth = 6;
        c.BorderColor = Theme.CardBorder;
        e.card[n] = c;
        var o = c.GameObject;
        // n is a parameter, so each card's click keeps its own number; a lambda over the caller's
        // loop variable would see its final value, 15.
        New_Button.Attach(o, () => e.Chose(n));
        var pic = Ui.Picture(o, "picture", Pictures.GameEvent(n));
        pic.GameObject.Place(Ui.TopCenter, new Vector2(0, -14), new Vector2(292, 196));
        var name = Ui.LocalizedLabel(o, "name", "Event.Game_" + n.ToString(CultureInfo.InvariantCulture), 36);
        name.Wrap = true;
        name.GameObject.Place(Ui.TopCenter, new Vector2(0, -214), new Vector2(296, 96));
        var countdown = Ui.Label(o, "newGameEvent_t", "", 26, color: Theme.TextDim);
        countdown.Wrap = true;
        countdown.GameObject.Place(Ui.BottomCenter, new Vector2(0, 10), new Vector2(296, 76), new Vector2(0.5f, 0));
        // Show blanks this text while the event is new or locked, since the marker and the lock's
        // band take the same strip at the card's bottom.
        e.newGameEvent_t[n] = countdown;

        var marker = Ui.Plate(o, "newGameEvent", Theme.Red, 28, 5, Theme.Outline);
        marker.GameObject.Place(Ui.BottomCenter, new Vector2(0, 16), new Vector2(200, 64), new Vector2(0.5f, 0));
        Ui.LocalizedLabel(marker.GameObject, "new_t", "Event.New", 36).GameObject.Stretch(8, 8, 2, 2);
        marker.GameObject.AddComponent<Animator>().With("Pulse", new AnimationClip(1.2f, loop: true)
            .At(0, scale: 1).At(0.6f, scale: 1.1f).At(1.2f, scale: 1));
        marker.GameObject.AddComponent<PlayOnEnable>().state = "Pulse";
        marker.GameObject.SetActive(false);
        e.newGameEvent[n] = marker.GameObject;

        // Events 0, 13 and 14 have no threshold and so get no lock. The rest are stored one place
        // down: event 1 in block[0], event 12 in block[11].
        if (n < 1 || n > event_booty.Length) return;
        // the lock dims the picture and covers the marker with its threshold; its label sits in its second child
        var lockCover = Ui.Node(o, "block");
        // Neither shade nor band blocks clicks, so a tap on a locked card still reaches Chose,
        // which answers with the "not enough trophies" message.
        var shade = Ui.Card(lockCover, "shade", Theme.Ink.WithAlpha(0.72f), 24, blocksClicks: false);
        shade.GameObject.Place(Ui.TopCenter, new Vector2(0, -14), new Vector2(292, 196));
        var lockIcon = Ui.Picture(shade.GameObject, "lock", "Ui/Lock");
        lockIcon.GameObject.Place(Ui.Center, Vector2.Zero, new Vector2(120, 120));
        var band = Ui.Card(lockCover, "band", Theme.Ink.WithAlpha(0.96f), 24, blocksClicks: false);
        band.GameObject.Place(Ui.BottomCenter, new Vector2(0, 4), new Vector2(304, 86), new Vector2(0.5f, 0));
        var label = Ui.Label(band.GameObject, "block_t", "", 30, color: Theme.Yellow);
        label.Wrap = true;
        label.GameObject.Stretch(10, 10, 2, 2);
        // More than decoration: Unlocked reads this object's active state, so hiding it makes the
        // event count as open for the countdown and the main panel's badge. Check_Open hides it
        // once the trophies suffice.
        e.block[n - 1] = lockCover;
        e.block_t[n - 1] = label;
    }
}
