using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Hero_Statuette
{
    public const float CardHeight = 300;

    public static readonly Color MarkOff = Color.FromHex("#FFFFFF30");

    /// <summary>
    /// A statuette card: the statuette on its base at the left, the hero's name, marks of the three statuettes,
    /// the next statuette and the trophies won towards it, and the claim button or the all-collected mark at the right.
    /// Hidden until the list reveals it; the list places it.
    /// </summary>
    public static Hero_Statuette Create(GameObject list, int heroId)
    {
        var o = list.AddChild("statuette_" + heroId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        o.SetActive(false);
        Ui.Face(o, Theme.CardLight, 30, 5, Theme.CardBorder, blocksClicks: false);
        var c = o.AddComponent<Hero_Statuette>();
        c.id = heroId;

        var stripe = Ui.Card(o, "rarity", Color.White, 8, blocksClicks: false);
        stripe.GameObject.AnchorMin = new Vector2(0, 0);
        stripe.GameObject.AnchorMax = new Vector2(0, 1);
        stripe.GameObject.Pivot = new Vector2(0, 0.5f);
        stripe.GameObject.SizeDelta = new Vector2(14, -40);
        stripe.GameObject.AnchoredPosition = new Vector2(10, 0);
        c.rarity_i = stripe;

        var stand = Ui.Card(o, "stand", Theme.Ink.WithAlpha(0.5f), 26, blocksClicks: false);
        stand.GameObject.Place(Ui.MiddleLeft, new Vector2(34, 0), new Vector2(260, 270), new Vector2(0, 0.5f));
        c.icon_down = Ui.Picture(stand.GameObject, "icon_down", c.icon_down_silver);
        c.icon_down.GameObject.Place(Ui.BottomCenter, new Vector2(0, 8), new Vector2(236, 175), new Vector2(0.5f, 0));
        // the figure's feet on the top of the base, which sits at the base picture's mid-height
        c.icon_hero = Ui.Picture(stand.GameObject, "icon_hero", null);
        c.icon_hero.GameObject.Place(Ui.BottomCenter, new Vector2(0, 88), new Vector2(170, 176), new Vector2(0.5f, 0));

        c.name_t = Ui.Label(o, "name_t", "", 46, TextAnchor.MiddleLeft);
        c.name_t.GameObject.Place(Ui.TopLeft, new Vector2(320, -22), new Vector2(380, 64));

        c.marks = new Image[3];
        string[] bases = [c.icon_down_silver, c.icon_down_gold, c.icon_down_jade];
        for (var i = 0; i < 3; i++)
        {
            var mark = Ui.Picture(o, "mark_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), bases[i]);
            mark.GameObject.Place(Ui.TopLeft, new Vector2(320 + i * 84, -96), new Vector2(76, 56));
            c.marks[i] = mark;
        }

        c.statuette_progress_t = Ui.Label(o, "statuette_progress_t", "", 34, TextAnchor.MiddleLeft, Theme.TextDim);
        c.statuette_progress_t.GameObject.Place(Ui.TopLeft, new Vector2(320, -166), new Vector2(380, 50));
        c.count_t = Ui.Label(o, "count_t", "", 42, TextAnchor.MiddleLeft, Theme.Yellow);
        c.count_t.GameObject.Place(Ui.TopLeft, new Vector2(320, -220), new Vector2(380, 58));

        var claim = Ui.Button(o, "add_reward", "Statuette.Claim", c.Add_reward_statuette, ButtonStyle.Go, size: 46);
        claim.GameObject.Place(Ui.MiddleRight, new Vector2(-28, 0), new Vector2(250, 130), new Vector2(1, 0.5f));
        var pulse = Ui.Node(claim.GameObject, "pulse");
        pulse.AddComponent<Animator>().With("Pulse", new AnimationClip(1.1f, loop: true)
            .At(0, scale: 1, alpha: 0.3f).At(0.55f, scale: 1.06f, alpha: 1).At(1.1f, scale: 1, alpha: 0.3f));
        pulse.AddComponent<PlayOnEnable>().state = "Pulse";
        var ring = Ui.Plate(pulse, "ring", Color.Clear, Theme.ButtonRadius + 6, 6, Theme.Yellow);
        ring.GameObject.Stretch(-8, -8, -8, -8);
        c.add_reward = claim.GameObject;

        var ok = Ui.Plate(o, "add_rewardOk", Theme.Ink.WithAlpha(0.45f), 30, 4, Theme.Green);
        ok.GameObject.Place(Ui.MiddleRight, new Vector2(-28, 0), new Vector2(250, 150), new Vector2(1, 0.5f));
        var tick = Ui.Picture(ok.GameObject, "tick", "Ui/Check");
        tick.GameObject.Place(Ui.TopCenter, new Vector2(0, -10), new Vector2(70, 70));
        var done = Ui.LocalizedLabel(ok.GameObject, "done_t", "Statuette.AllDone", 32, color: Theme.Green);
        done.GameObject.Place(Ui.BottomCenter, new Vector2(0, 8), new Vector2(236, 60));
        c.add_rewardOk = ok.GameObject;
        c.add_rewardOk.SetActive(false);
        c.add_reward.SetActive(false);
        return c;
    }

    /// <summary>
    /// The active hero's statuette in a small square (the match result's): the statuette reached on its base and the
    /// trophies won towards the next; a pulsing mark when one waits to be claimed on the statuettes screen, a tick
    /// when all three are in. It redraws each time it is shown.
    /// </summary>
    public static Hero_Statuette CreateCompact(GameObject slot)
    {
        var o = Ui.Node(slot, "hero_statuette");
        Ui.Face(o, Theme.TopBar, 28, 4, Theme.CardBorder, blocksClicks: false);
        var c = o.AddComponent<Hero_Statuette>();
        c.activeHero = true;
        c.icon_down = Ui.Picture(o, "icon_down", c.icon_down_silver);
        c.icon_down.GameObject.Place(Ui.TopCenter, new Vector2(0, -46), new Vector2(136, 100));
        c.icon_hero = Ui.Picture(o, "icon_hero", null);
        c.icon_hero.GameObject.Place(Ui.TopCenter, new Vector2(0, -4), new Vector2(96, 96));
        c.count_t = Ui.Label(o, "count_t", "", 26, color: Theme.Yellow);
        c.count_t.GameObject.Place(Ui.BottomCenter, new Vector2(0, 6), new Vector2(150, 34), new Vector2(0.5f, 0));
        // the next statuette's name has no room here; the card keeps it for the statuettes screen
        c.statuette_progress_t = Ui.Label(o, "statuette_progress_t", "", 20);
        c.statuette_progress_t.GameObject.SetActive(false);
        var due = Ui.Plate(o, "add_reward", Theme.Red, 24, 4, Theme.Outline);
        due.Shape = ImageShape.Ellipse;
        due.GameObject.Place(Ui.TopRight, new Vector2(10, 10), new Vector2(48, 48));
        Ui.Label(due.GameObject, "mark", "!", 34);
        due.GameObject.AddComponent<Animator>().With("Pulse", new AnimationClip(1f, loop: true)
            .At(0, scale: 1).At(0.5f, scale: 1.18f).At(1, scale: 1));
        due.GameObject.AddComponent<PlayOnEnable>().state = "Pulse";
        c.add_reward = due.GameObject;
        var ok = Ui.Picture(o, "add_rewardOk", "Ui/Check");
        ok.GameObject.Place(Ui.TopRight, new Vector2(10, 10), new Vector2(52, 52));
        c.add_rewardOk = ok.GameObject;
        c.add_reward.SetActive(false);
        c.add_rewardOk.SetActive(false);
        return c;
    }
}
