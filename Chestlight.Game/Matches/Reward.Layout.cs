using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Reward
{
    public static readonly Vector2 CardSize = new(230, 600);

    public static readonly Color ClaimableFace = Color.FromHex("#3A4FB8");
    public static readonly Color LockedFace = Color.FromHex("#3B3F57");
    public static readonly Color ClaimedFace = Color.FromHex("#222846");
    public static readonly Color LockedIcon = Color.FromHex("#8C90A8");

    /// <summary>
    /// Card k of a track: the face is its claim button; on it the reward's picture, its caption and a bar from the
    /// previous milestone; under it, on the road, the threshold. Hidden until the road shows it.
    /// </summary>
    public static Reward Create(GameObject track, int k, bool stage2, float x, float top)
    {
        var n = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var o = track.AddChild(stage2 ? "reward_2_" + n : "reward_" + n);
        o.SetActive(false);
        o.Place(Ui.TopLeft, new Vector2(x, -top), CardSize, new Vector2(0.5f, 1));
        var face = Ui.Face(o, ClaimableFace, 30, 5, Theme.CardBorder);
        var c = o.AddComponent<Reward>();
        c.stage_2 = stage2;
        c.face = face;
        New_Button.Attach(o, c.Add_reward);

        // the claimable look sits behind the picture: a glow that breathes
        c.reward_no_ok = Ui.Node(o, "reward_no_ok");
        var claim = Ui.Node(c.reward_no_ok, "claim");
        c.claim_look = claim;
        var glow = Ui.Plate(claim, "glow", Theme.Yellow.WithAlpha(0.18f), 34, 8, Theme.Yellow);
        glow.GameObject.Stretch(-10, -10, -10, -10);
        glow.GameObject.AddComponent<Animator>().With("Pulse", new AnimationClip(1.1f, loop: true)
            .At(0, scale: 1, alpha: 0.45f).At(0.55f, scale: 1.035f, alpha: 1).At(1.1f, scale: 1, alpha: 0.45f));
        glow.GameObject.AddComponent<PlayOnEnable>().state = "Pulse";

        c.icon = Ui.Picture(o, "icon", null);
        c.icon.GameObject.Place(Ui.TopCenter, new Vector2(0, -40), new Vector2(200, 200));
        c.reward_t = Ui.Label(o, "reward_t", "", 38);
        c.reward_t.Wrap = true;
        c.reward_t.GameObject.Place(Ui.TopCenter, new Vector2(0, -256), new Vector2(212, 140));

        c.slider = Ui.Bar(o, "slider", Theme.Orange);
        c.slider.GameObject.Place(Ui.BottomCenter, new Vector2(0, 128), new Vector2(190, 28));

        // what the claimable and the locked cards say at the bottom of the face
        var pill = Ui.Plate(claim, "claim_pill", Theme.Green, 30, 4, Theme.Outline);
        pill.GameObject.Place(Ui.BottomCenter, new Vector2(0, 24), new Vector2(196, 74));
        Ui.LocalizedLabel(pill.GameObject, "claim_t", "Road.Claim", 36).GameObject.Stretch(10, 10, 4, 4);
        pill.GameObject.AddComponent<Animator>().With("Pulse", new AnimationClip(1.1f, loop: true)
            .At(0, scale: 1).At(0.55f, scale: 1.08f).At(1.1f, scale: 1));
        pill.GameObject.AddComponent<PlayOnEnable>().state = "Pulse";
        var locked = Ui.Node(c.reward_no_ok, "locked");
        c.lock_look = locked;
        var shade = Ui.Card(locked, "shade", Theme.Ink.WithAlpha(0.35f), 30, blocksClicks: false);
        shade.GameObject.Stretch();
        var padlock = Ui.Picture(locked, "lock", "Ui/Lock");
        padlock.GameObject.Place(Ui.BottomCenter, new Vector2(0, 22), new Vector2(78, 78));

        // the claimed look: the whole face dimmed, a tick over it
        var dim = Ui.Card(o, "reward_ok_2", Theme.Ink.WithAlpha(0.5f), 30, blocksClicks: false);
        dim.GameObject.Stretch();
        c.reward_ok_2 = dim.GameObject;
        var tick = Ui.Picture(o, "reward_ok", "Ui/Check");
        tick.GameObject.Place(Ui.TopCenter, new Vector2(0, -80), new Vector2(128, 128));
        var done = Ui.LocalizedLabel(dim.GameObject, "claimed_t", "Road.Claimed", 34, color: Theme.TextDim);
        done.GameObject.Place(Ui.BottomCenter, new Vector2(0, 30), new Vector2(210, 64));
        c.reward_ok = tick.GameObject;

        // the threshold, on the road under the card
        var node = Ui.Plate(o, "booty", Theme.TopBar, 30, 4, Theme.CardBorder);
        node.GameObject.Place(Ui.BottomCenter, new Vector2(0, -Rewards_panel.RoadGap), new Vector2(180, 62), new Vector2(0.5f, 0.5f));
        var cup = Ui.Picture(node.GameObject, "cup", "Currency/Booty");
        cup.GameObject.Place(Ui.MiddleLeft, new Vector2(12, 0), new Vector2(42, 42), new Vector2(0, 0.5f));
        c.booty_t = Ui.Label(node.GameObject, "booty_t", "0", 34, color: Theme.Yellow);
        c.booty_t.GameObject.Stretch(56, 10, 2, 2);
        return c;
    }
}
