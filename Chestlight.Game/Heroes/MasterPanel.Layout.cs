/*
 * Builds the mastery screen in three steps: the header, one row per mastery step, then the points
 * label that rides on a bar's knob. Row i fills slot i of the panel's per-step arrays, and Open
 * later walks those arrays by the same index to draw prices' bars, rewards and claim marks. Most
 * texts and pictures therefore start empty here and get their content from Open. The component
 * joins the host only after its fields are filled, since its Start and event handlers use them
 * without null checks.
 */
using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class MasterPanel
{
    public const float RowHeight = 190;

    /// <summary>
    /// The mastery screen <c>master_panel</c>: a header with the hero, its name, title, emblem and level, and a
    /// wheel-scrolled list of the nine steps. The behaviour lives on <paramref name="host"/>, which stays enabled,
    /// so it follows the hero chosen on the details panel while the screen is hidden.
    /// </summary>
    public static MasterPanel Create(GameObject panels, GameObject host)
    {
        var o = PanelFrame.Full(panels, "master_panel", "Panel.master");
        // Open picks one of these looks per step: noActiveRewardSprite for a reward already
        // claimed, activeRewardSprite for one reached and waiting, aheadRewardSprite for a step
        // not reached yet.
        var m = new MasterPanel
        {
            activeRewardSprite = new Look(Theme.CardLight),
            noActiveRewardSprite = new Look(Theme.Grey.WithAlpha(0.7f)),
            aheadRewardSprite = new Look(Theme.Ink.WithAlpha(0.75f)),
        };

        var header = Ui.Card(o, "header", blocksClicks: false);
        header.GameObject.Place(Ui.TopCenter, new Vector2(0, -300), new Vector2(1000, 420));
        var h = header.GameObject;
        m.heroImage = Ui.Picture(h, "heroImage", null);
        m.heroImage.GameObject.Place(Ui.MiddleLeft, new Vector2(10, 0), new Vector2(360, 400), new Vector2(0, 0.5f));
        m.nameHeroText = Ui.Label(h, "nameHeroText", "", 60, TextAnchor.MiddleLeft);
        m.nameHeroText.GameObject.Place(Ui.TopLeft, new Vector2(380, -24), new Vector2(590, 80));
        m.titleText = Ui.Label(h, "titleText", "", 42, TextAnchor.MiddleLeft, Theme.Yellow);
        m.titleText.GameObject.Place(Ui.TopLeft, new Vector2(380, -106), new Vector2(590, 64));
        m.masterImage = Ui.Picture(h, "masterImage", null);
        m.masterImage.GameObject.Place(Ui.TopLeft, new Vector2(380, -186), new Vector2(170, 170));
        m.lvText = Ui.Label(m.masterImage.GameObject, "lvText", "", 58);
        m.lvText.GameObject.Place(Ui.Center, new Vector2(0, -6), new Vector2(120, 80));
        m.iconImage = Ui.Picture(h, "iconImage", null);
        m.iconImage.GameObject.Place(Ui.TopLeft, new Vector2(570, -196), new Vector2(150, 150));
        // Replaces the field's default array of 11 empty slots with a single picture; Open sets
        // the sprite of each element, so a slot left null would throw.
        m.heroMasterImage = [Ui.Picture(h, "heroMasterImage", null)];
        m.heroMasterImage[0].GameObject.Place(Ui.TopLeft, new Vector2(740, -196), new Vector2(150, 150));
        var caption = Ui.LocalizedLabel(h, "points_caption", "Master.Points", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.TextDim);
        caption.GameObject.Place(Ui.BottomLeft, new Vector2(380, 14), new Vector2(400, 56));
        m.points_t = Ui.Label(h, "points_t", "0", 46, TextAnchor.MiddleRight, Theme.Yellow);
        m.points_t.GameObject.Place(Ui.BottomLeft, new Vector2(780, 10), new Vector2(200, 62));

        var area = Ui.Node(o, "list_area");
        // The header's offset of 300 and height of 420 add up to 720, so the top inset of 750
        // leaves a 30-unit gap; change them together.
        area.Stretch(30, 30, 750, 40);
        var (_, content, _) = Ui.VerticalList(area, "steps", 18);
        for (var i = 0; i < Levels; i++) Row(m, content, i);

        // Needs the rows built first, because Row creates the handle. The first bar is only a
        // starting place: Open moves the holder to the bar under way, resetting x to 0 but keeping
        // the y of -52 set here, which holds it below the bar.
        var holder = Ui.Plate(m.progressSlider[0].HandleRect!, "progressTransform", Theme.Yellow, 22, 4, Theme.Outline);
        holder.GameObject.Place(Ui.Center, new Vector2(0, -52), new Vector2(170, 50));
        m.progressTransform = holder.GameObject;
        // Open writes the hero's total points here, not the points inside the current bar.
        m.progressText = Ui.Label(m.progressTransform, "progressText", "0", 36, color: Theme.Ink);
        m.progressText.OutlineWidth = 0;

        return host.AddComponent(m);
    }

    private const int Levels = Master.Levels;

    /// <summary>
    /// Builds the row for zero-based step i, which belongs to level i + 1. For i = 3 the emblem is
    /// tier 2, the label is "I", and the reward can be claimed once the hero's level is at least 4.
    /// </summary>
    private static void Row(MasterPanel m, GameObject content, int i)
    {
        var row = Ui.Card(content, "step_" + i.ToString(CultureInfo.InvariantCulture), blocksClicks: false);
        row.GameObject.SizeDelta = new Vector2(980, RowHeight);
        var r = row.GameObject;

        // the step's own emblem and level, in its tier's look
        var emblem = Ui.Picture(r, "emblem", Pictures.MasteryEmblem(Master.Tier(i + 1)));
        emblem.GameObject.Place(Ui.MiddleLeft, new Vector2(16, 0), new Vector2(130, 130), new Vector2(0, 0.5f));
        var level = Ui.Label(emblem.GameObject, "level", Master.ShowMasterLV(i + 1), 44);
        level.GameObject.Place(Ui.Center, new Vector2(0, -4), new Vector2(100, 64));

        var bar = Ui.Bar(r, "progressSlider", Theme.Purple);
        bar.GameObject.Place(Ui.MiddleLeft, new Vector2(170, 4), new Vector2(470, 44), new Vector2(0, 0.5f));
        // A knob of zero size is just a point on the bar, so the points label centres on it; Open
        // relies on HandleRect being set for each bar.
        var knob = Ui.Node(bar.GameObject, "Handle");
        knob.SizeDelta = new Vector2(0, 0);
        bar.HandleRect = knob;
        m.progressSlider[i] = bar;
        // Start replaces this "0" with the step's price, once; Open does not touch it.
        var price = Ui.Label(r, "priceText", "0", 40, TextAnchor.MiddleLeft, Theme.Yellow);
        price.GameObject.Place(Ui.MiddleLeft, new Vector2(170, 56), new Vector2(300, 56), new Vector2(0, 0.5f));
        m.priceText[i] = price;

        var n = i;
        var face = Ui.Card(r, "rewardButton", Theme.CardLight, 28);
        face.GameObject.Place(Ui.MiddleRight, new Vector2(-16, 0), new Vector2(300, 160), new Vector2(1, 0.5f));
        face.BorderWidth = 5;
        face.BorderColor = Theme.CardBorder;
        m.rewardPanel[i] = face;
        // The button stays clickable for steps still ahead, where AddReward answers with a notice;
        // Open disables it only after the reward is taken.
        m.rewardButton[i] = New_Button.Attach(face.GameObject, () => m.AddReward(n)).button;
        var icon = Ui.Picture(face.GameObject, "icon", null);
        icon.GameObject.Place(Ui.MiddleLeft, new Vector2(12, 6), new Vector2(130, 130), new Vector2(0, 0.5f));
        m.rewardIcon[i] = icon;
        if (i == 6)
        {
            // Step index 6 has two pictures in the same place, and Open shows chromoCredit for
            // rarity 6 and credit otherwise. Open skips this index when it sets reward icons, so
            // both sprites are fixed here.
            m.credit = icon.GameObject;
            icon.Sprite = "Icons/Credit";
            var chromo = Ui.Picture(face.GameObject, "chromoCredit", "Icons/ChromoCredit");
            chromo.GameObject.Place(Ui.MiddleLeft, new Vector2(12, 6), new Vector2(130, 130), new Vector2(0, 0.5f));
            m.chromoCredit = chromo.GameObject;
        }
        // The array has 7 slots, so indexes 0 to 6 get an amount label and 7 and 8 get none; Open
        // writes to each slot, so none may stay null.
        if (i < m.rewardText.Length)
        {
            var amount = Ui.Label(face.GameObject, "rewardText", "", 44, TextAnchor.MiddleLeft);
            amount.GameObject.Place(Ui.MiddleLeft, new Vector2(150, 0), new Vector2(140, 70), new Vector2(0, 0.5f));
            m.rewardText[i] = amount;
        }
        var claim = Ui.LocalizedLabel(face.GameObject, "claim", "Master.Claim", 30, color: Theme.Green);
        claim.GameObject.Place(Ui.BottomCenter, new Vector2(0, 4), new Vector2(280, 40), new Vector2(0.5f, 0));
        m.claimText[i] = claim.GameObject;

        var mark = Ui.Plate(face.GameObject, "addReward", Theme.Green, 28, 5, Theme.Outline);
        mark.GameObject.Stretch();
        Ui.LocalizedLabel(mark.GameObject, "claimed", "Master.Claimed", 40).GameObject.Stretch(10, 10, 10, 10);
        // Hidden until Open finds the step both reached and marked as claimed in the hero's save.
        mark.GameObject.SetActive(false);
        m.addReward[i] = mark.GameObject;
    }
}
