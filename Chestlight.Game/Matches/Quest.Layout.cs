/*
 * Builds the widget tree of one quest card and wires it to a Quest component, which then drives it
 * from the save record. Create copies the row's data into the component, lays out the parts and
 * keeps references to those that change later. The texts start as placeholders such as "0/0", so a
 * caller has to run Show to fill in the counter, points, stars and claim state.
 */
using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Quest
{
    public static readonly Vector2 CardSize = new(980, 230);

    /// <summary>
    /// A quest card named <paramref name="name"/> (sized <see cref="CardSize"/>; a list may stretch its width):
    /// the caption, four level stars, the bar with the counter, the pass points, and the claim or the done mark.
    /// </summary>
    public static Quest Create(GameObject parent, string name, QuestTable.Row row)
    {
        var card = Ui.Card(parent, name, blocksClicks: false);
        card.GameObject.Place(Ui.Center, Vector2.Zero, CardSize);
        var o = card.GameObject;
        var q = o.AddComponent<Quest>();
        q.id = row.id;
        // Cloned so that the card holds its own arrays and a change to them can't reach the shared
        // table row. Show and AddReward index these by level without a bounds check, so each needs
        // LevelCount entries, which QuestTable.Of checks.
        q.progress_reward = (int[])row.progress_reward.Clone();
        q.reward = (int[])row.reward.Clone();
        q.starOk = QuestStarOk;

        var caption = Ui.LocalizedLabel(o, "caption", "Quest.Name_" + row.id.ToString(CultureInfo.InvariantCulture), 42, TextAnchor.MiddleLeft);
        caption.GameObject.Stretch(30, 330, 16, 150);

        var stars = Ui.Node(o, "stars");
        stars.Place(Ui.TopLeft, new Vector2(30, -86), new Vector2(4 * 56, 50));
        for (var i = 0; i < LevelCount; i++)
        {
            var s = Ui.Picture(stars, "star_" + i.ToString(CultureInfo.InvariantCulture), QuestStar);
            s.GameObject.Place(Ui.MiddleLeft, new Vector2(i * 56, 0), new Vector2(50, 50), new Vector2(0, 0.5f));
            // Show swaps in starOk for the first Level stars and leaves the rest as they are, so
            // each star has to start with the plain sprite.
            q.star[i] = s;
        }

        q.progress_l = Ui.Bar(o, "progress_l", Theme.Green);
        // Anchored to both bottom corners, so the bar widens with a stretched card. At the default
        // width of 980 it is 980 - 360 = 620 wide and runs from 30 to 650, short of the points
        // plate that starts at 670.
        q.progress_l.GameObject.AnchorMin = new Vector2(0, 0);
        q.progress_l.GameObject.AnchorMax = new Vector2(1, 0);
        q.progress_l.GameObject.Pivot = new Vector2(0, 0);
        q.progress_l.GameObject.AnchoredPosition = new Vector2(30, 26);
        q.progress_l.GameObject.SizeDelta = new Vector2(-360, 54);
        q.progress_t = Ui.Label(q.progress_l.GameObject, "progress_t", "0/0", 36);
        q.progress_t.GameObject.Stretch(12, 12, 2, 2);

        // the pass points of the level under way, and under them the claim or the done mark
        var points = Ui.Plate(o, "points", Theme.TopBar, 30, 4, Theme.CardBorder);
        points.GameObject.Place(Ui.MiddleRight, new Vector2(-20, 0), new Vector2(290, 200), new Vector2(1, 0.5f));
        var token = Ui.Picture(points.GameObject, "icon", "Currency/PassToken");
        token.GameObject.Place(Ui.TopLeft, new Vector2(40, -6), new Vector2(62, 62));
        q.reward_t = Ui.Label(points.GameObject, "reward_t", "+0", 46, TextAnchor.MiddleLeft, Theme.Yellow);
        q.reward_t.GameObject.Place(Ui.TopLeft, new Vector2(112, -4), new Vector2(160, 66));

        // where the claim comes once the target is reached
        var waiting = Ui.Card(points.GameObject, "claim_wait", Theme.Ink.WithAlpha(0.6f), 28, blocksClicks: false);
        waiting.GameObject.Stretch(8, 8, 72, 6);
        var waitText = Ui.LocalizedLabel(waiting.GameObject, "text", "Quest.Claim", 42, color: Theme.Grey);
        waitText.GameObject.Stretch(10, 10, 10, 10);
        q.claim_wait = waiting.GameObject;

        // Fills the same rectangle as claim_wait and addReward_panel; Show turns on exactly one of
        // the three. A tap runs AddReward, which does nothing unless the last Show set
        // reward_active.
        var claim = Ui.Button(points.GameObject, "reward_panel", "Quest.Claim", q.AddReward, ButtonStyle.Go, size: 46);
        claim.GameObject.Stretch(8, 8, 72, 6);
        q.claim = claim.button;
        q.reward_panel = claim.GameObject;
        var pulse = claim.GameObject.GetRequired<Animator>();
        // The first and last scale are equal, so the loop restarts without a jump.
        pulse.With("Pulse", new AnimationClip(1.2f, loop: true).At(0, scale: 1).At(0.6f, scale: 1.06f).At(1.2f, scale: 1));
        claim.GameObject.AddComponent<PlayOnEnable>().state = "Pulse";
        claim.GameObject.SetActive(false);

        var done = Ui.Plate(points.GameObject, "addReward_panel", Theme.Purple, 30, 5, Theme.Outline);
        done.GameObject.Stretch(8, 8, 72, 6);
        var doneText = Ui.LocalizedLabel(done.GameObject, "done", "Quest.Done", 42);
        doneText.GameObject.Stretch(10, 10, 10, 10);
        done.GameObject.SetActive(false);
        q.addReward_panel = done.GameObject;
        return q;
    }

    public const string QuestStar = "Ui/QuestStar";
    public const string QuestStarOk = "Ui/QuestStar_Ok";
}
