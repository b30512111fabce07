/*
 * Builds a pass reward cell and turns a reward's kind and count into the sprite path and amount
 * text it shows. Create makes the node and its overlays, stores references to them in a
 * Pass_reward, and attaches that component last. From then on Show toggles the overlays and swaps
 * the two looks from the save data, while taps go to Add_reward. Picture and Amount keep no state,
 * so they also work without a cell.
 */
using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Pass_reward
{
    /// <summary>
    /// The amount label takes its width from this (226 - 20 = 206), but the picture's 190 is fixed,
    /// so a much narrower cell needs both checked.
    /// </summary>
    public static readonly Vector2 CellSize = new(226, 380);

    /// <summary>The size group of the cells' amounts.</summary>
    public const string AmountGroup = "Pass.Amount";

    /// <summary>One cell, the next child of its track's container: its look, its reward's picture and amount, the lock, the tick and the ready frame.</summary>
    public static Pass_reward Create(GameObject track, bool gold, PassRewardTable.Row row)
    {
        // Read before the node is added, so the first cell gets 0 and the count equals the new
        // cell's sibling index. Awake sets id from that index again, so any other child in the
        // track would shift the levels.
        var level = track.ChildCount;
        var o = Ui.Node(track, "cell_" + level.ToString(CultureInfo.InvariantCulture));
        o.AnchorMin = o.AnchorMax = o.Pivot = new Vector2(0, 1);
        o.SizeDelta = CellSize;
        var face = o.AddComponent<Image>();
        face.Shape = ImageShape.Rounded;
        face.CornerRadius = Theme.Radius;
        face.BorderWidth = 5;
        face.BorderColor = gold ? Theme.Yellow.WithAlpha(0.8f) : Theme.CardBorder;
        var c = new Pass_reward
        {
            pass_active = gold,
            type_Reward = row.Kind,
            reward_count = row.count,
            skin_n = row.skin,
            panel = face,
            id = level,
            panel_1 = new Look(gold ? Color.FromHex("#7A4A12F0") : Theme.CardLight),
            panel_2 = new Look(gold ? Color.FromHex("#3F2A14E6") : Theme.Card),
        };
        c.panel_1.Apply(face);

        // The count's meaning depends on the kind: a chest with count 7 is clamped to Chest_3,
        // while a hero uses it as the hero id. Kinds without a picture pass null.
        var picture = Ui.Picture(o, "picture", Picture(c.type_Reward, c.reward_count, c.skin_n));
        picture.GameObject.Place(Ui.Center, new Vector2(0, 40), new Vector2(190, 190));
        // 50 coins read "+50", a multiplier of 2 reads "x2", and a chest gets an empty label.
        var amount = Ui.Label(o, "amount", Amount(c.type_Reward, c.reward_count), 44, color: Theme.Yellow, group: AmountGroup);
        amount.GameObject.Place(Ui.BottomCenter, new Vector2(0, 30), new Vector2(CellSize.X - 20, 70));

        var ready = Ui.Plate(o, "ready", Color.Clear, Theme.Radius + 4, 8, Theme.Green);
        ready.GameObject.Stretch(-6, -6, -6, -6);
        // The clip starts and ends at alpha 1, so the loop has no jump.
        ready.GameObject.AddComponent<Animator>().With("Pulse", new AnimationClip(1.2f, loop: true)
            .At(0, alpha: 1).At(0.6f, alpha: 0.4f).At(1.2f, alpha: 1));
        // Must match the clip name given to the Animator above.
        ready.GameObject.AddComponent<PlayOnEnable>().state = "Pulse";
        c.ready = ready.GameObject;

        c.add = Ui.Card(o, "add", Theme.Ink.WithAlpha(0.55f), Theme.Radius, blocksClicks: false).GameObject;
        Ui.Picture(c.add, "tick", "Ui/Check").GameObject.Place(Ui.Center, new Vector2(0, 20), new Vector2(120, 120));
        // Lets clicks through, so tapping a locked cell still reaches Add_reward, which shows the
        // Info.NoPass notice.
        c.block = Ui.Card(o, "block", Theme.Ink.WithAlpha(0.45f), Theme.Radius, blocksClicks: false).GameObject;
        Ui.Picture(c.block, "lock", "Ui/Lock").GameObject.Place(Ui.TopRight, new Vector2(-10, -10), new Vector2(80, 80));

        New_Button.Attach(o, c.Add_reward);
        // Attached only once panel, ready, add and block are set, because OnEnable calls Show,
        // which uses all four.
        return o.AddComponent(c);
    }

    /// <summary>The picture of a reward as the cells show it.</summary>
    public static string? Picture(Type_Reward kind, int count, int skin) => kind switch
    {
        Type_Reward.coins => "Currency/Coins",
        Type_Reward.cristal => "Currency/Cristal",
        Type_Reward.power => "Currency/Power",
        Type_Reward.token => "Currency/TokenX2",
        Type_Reward.tickets => "Currency/Ticket",
        Type_Reward.sun => "Currency/Sun",
        Type_Reward.details => "Currency/Details",
        Type_Reward.credit => "Currency/Credit",
        Type_Reward.chromoCredit => "Currency/ChromoCredit",
        Type_Reward.chest => "Chest/Chest_" + Math.Clamp(count, 0, 3).ToString(CultureInfo.InvariantCulture),
        Type_Reward.token_Equipment => Pictures.EquipmentToken(Math.Clamp(count, 0, 4)),
        Type_Reward.skin => Pictures.HeroSkin(count, skin),
        Type_Reward.hero => Pictures.HeroSkin(count, 0),
        Type_Reward.multiplier => "Reward/Multiplier",
        Type_Reward.gadget or Type_Reward.powerStar => "Reward/Gadget",
        _ => null,
    };

    /// <summary>The amount written under a reward's picture; kinds that are one thing (a chest, a skin) show none.</summary>
    public static string Amount(Type_Reward kind, int count) => kind switch
    {
        Type_Reward.chest or Type_Reward.skin or Type_Reward.hero or Type_Reward.token_Equipment or Type_Reward.pass
            or Type_Reward.randomSkin or Type_Reward.randomHero or Type_Reward.heroOrRandom or Type_Reward.icon or Type_Reward.title => "",
        Type_Reward.multiplier => "x" + count.ToString(CultureInfo.InvariantCulture),
        _ => "+" + count.ToString(CultureInfo.InvariantCulture),
    };
}
