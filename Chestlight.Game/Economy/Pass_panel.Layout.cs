using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Pass_panel
{
    /// <summary>Width of a level's column on the track, and the width of the track in view (about four columns).</summary>
    public const float ColumnWidth = 250, TrackView = 1020;

    /// <summary>
    /// Room before level 0: the scroll value of level i (i × <see cref="LevelStep"/>) puts column i near the
    /// middle of the view, so the columns in view always lie within the five kept active on either side.
    /// </summary>
    public const float Lead = (TrackView - ColumnWidth) / 2 + LeadShift;

    /// <summary>How far right of the middle a level's column sits at its scroll value: the track's end then still shows level 70.</summary>
    private const float LeadShift = 150;

    private const float RowTop = 20, LevelRow = 120, CellGap = 10;
    private static float LevelRowY => RowTop + Pass_reward.CellSize.Y + CellGap + LevelRow / 2;
    private static float GoldRowTop => RowTop + Pass_reward.CellSize.Y + 2 * CellGap + LevelRow;

    /// <summary>Middle of column i along the track.</summary>
    public static float ColumnMiddle(int i) => Lead + (i + 0.5f) * ColumnWidth;

    /// <summary>
    /// The pass screen <c>pass_panel</c>: two tabs (rewards, quests); the rewards tab's level, tokens and gold-pass
    /// button over the sideways track of 71 free and 71 gold cells with the lines between levels and the buy-level
    /// button; the quests tab's scroll list of the sixteen cards; the token count-up banner; the level, tokens and
    /// badge on the main panel's pass button. The behaviour lives on <paramref name="host"/>, which stays enabled.
    /// The cells, the lines and the quest cards wait for the first opening (<see cref="Columns"/>).
    /// </summary>
    public static Pass_panel Create(GameObject panels, GameObject host, QuestTable table, GameObject mainPanel, PassRewardTable rewards)
    {
        var o = PanelFrame.Full(panels, "pass_panel", "Panel.pass");
        var p = new Pass_panel
        {
            active_s = new Look(Theme.Orange),
            noActive_s = new Look(Theme.Grey),
            line_1 = new Look(Color.FromHex("#4A5078")),
            n_line_1 = new Look(Color.FromHex("#323858")),
            line_2 = new Look(Theme.Yellow),
            n_line_2 = new Look(Theme.Orange),
        };

        New_Button Tab(string name, string key, float x, Action open)
        {
            var b = Ui.Button(o, name, key, open, ButtonStyle.Neutral, size: 46);
            b.GameObject.Place(Ui.TopCenter, new Vector2(x, -300), new Vector2(440, 130));
            return b;
        }
        p.reward_b = Tab("reward_b", "Pass.Rewards", -235, p.Open_Reward).GameObject.GetRequired<Image>();
        var questTab = Tab("quest_b", "Pass.Quests", 235, p.Open_Quest);
        p.quest_b = questTab.GameObject.GetRequired<Image>();
        (p.reward_quest_count, p.reward_quest_count_t) = Ui.CornerBadge(questTab.GameObject, "reward_quest_count", Theme.Red);
        (p.reward_pass_count, p.reward_pass_count_t) = Ui.CornerBadge(p.reward_b.GameObject, "reward_pass_count", Theme.Red);

        p.reward_panel = Ui.Node(o, "reward_panel");
        p.reward_panel.Stretch(30, 30, 460, 40);
        p.Header(p.reward_panel);
        p.Track(p.reward_panel);
        p.reward_panel.SetActive(false);

        p.quest_panel = Ui.Node(o, "quest_panel");
        p.quest_panel.Stretch(30, 30, 460, 40);
        var (scroll, content, _) = Ui.VerticalList(p.quest_panel, "quest_list", 20);
        p.questScroll = scroll;
        p.quest_mass = content;
        p.questTable = table;
        p.rewardTable = rewards;

        // the banner over the list while quest points move into the pass tokens
        var banner = Ui.Plate(o, "add_token_panel", Theme.TopBar, 40, 5, Theme.Yellow);
        banner.GameObject.Place(Ui.BottomCenter, new Vector2(0, 70), new Vector2(620, 150), new Vector2(0.5f, 0));
        PanelFrame.PopIn(banner.GameObject);
        var icon = Ui.Picture(banner.GameObject, "icon", "Currency/PassToken");
        icon.GameObject.Place(Ui.MiddleLeft, new Vector2(20, 0), new Vector2(120, 120), new Vector2(0, 0.5f));
        var caption = Ui.LocalizedLabel(banner.GameObject, "caption", "Pass.Tokens", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.TextDim);
        caption.GameObject.Place(Ui.TopLeft, new Vector2(160, -12), new Vector2(440, 50));
        p.add_token_t = Ui.Label(banner.GameObject, "add_token_t", "0", 60, TextAnchor.MiddleLeft, Theme.Yellow);
        p.add_token_t.GameObject.Place(Ui.BottomLeft, new Vector2(160, 12), new Vector2(440, 80));
        banner.GameObject.SetActive(false);
        p.add_token_panel = banner.GameObject;

        p.MainButton(mainPanel.Find("pass"));
        host.AddComponent(p);
        return p;
    }

    /// <summary>The main panel's pass button: its level at a corner, its tokens on a bar across its foot, its badge.</summary>
    private void MainButton(GameObject button)
    {
        // the level on a disc at the start of the token bar, clear of the badge at the top corner
        slider = Ui.Bar(button, "slider", Theme.Yellow);
        slider.GameObject.Place(Ui.BottomLeft, new Vector2(30, 6), new Vector2(112, 36));
        pass_t = Ui.Label(slider.GameObject, "pass_t", "", 24);
        pass_t.GameObject.Stretch(24, 4, 0, 0);
        var level = Ui.Plate(button, "lv_pass", Theme.Purple, 32, 5, Theme.Outline);
        level.GameObject.Place(Ui.BottomLeft, new Vector2(-16, -6), new Vector2(64, 64));
        lv_pass_t = Ui.Label(level.GameObject, "lv_pass_t", "0", 34);
        (reward_main_count, reward_main_count_t) = Ui.CornerBadge(button, "reward_main_count", Theme.Red);
    }

    /// <summary>The rewards tab's head: the level, the tokens toward the next one, and the gold-pass button.</summary>
    private void Header(GameObject tab)
    {
        var level = Ui.Plate(tab, "level", Theme.Purple, 80, 6, Theme.Outline);
        level.GameObject.Place(Ui.TopLeft, new Vector2(10, -20), new Vector2(170, 170));
        var caption = Ui.LocalizedLabel(level.GameObject, "caption", "Pass.Level", 30, color: Theme.TextDim);
        caption.GameObject.Place(Ui.TopCenter, new Vector2(0, -22), new Vector2(150, 40));
        lv_pass_t_2 = Ui.Label(level.GameObject, "lv_pass_t_2", "0", 72);
        lv_pass_t_2.GameObject.Place(Ui.BottomCenter, new Vector2(0, 22), new Vector2(150, 90));

        var tokens = Ui.LocalizedLabel(tab, "tokens_caption", "Pass.Tokens", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.TextDim);
        tokens.GameObject.Place(Ui.TopLeft, new Vector2(300, -36), new Vector2(380, 50));
        var token = Ui.Picture(tab, "token", "Currency/PassToken");
        token.GameObject.Place(Ui.TopLeft, new Vector2(190, -40), new Vector2(110, 110));
        slider_2 = Ui.Bar(tab, "slider_2", Theme.Yellow);
        slider_2.GameObject.Place(Ui.TopLeft, new Vector2(300, -92), new Vector2(380, 64));
        pass_t_2 = Ui.Label(slider_2.GameObject, "pass_t_2", "", 40);

        var pass = Ui.Button(tab, "pass_b", "Pass.BuyPass", OpenBuyPass, ButtonStyle.Primary, size: 40);
        pass.GameObject.Place(Ui.TopRight, new Vector2(-10, -30), new Vector2(300, 150));
        passButtonLabel = pass.GameObject.Find("Label").GetRequired<LocalizedText>();
        var label = passButtonLabel.GameObject.GetRequired<Text>();
        label.Wrap = true;
        label.GameObject.Stretch(16, 16, 10, 10);
    }

    private void OpenBuyPass()
    {
        for (var at = GameObject; at != null; at = at.Parent)
            if (at.GetComponent<Panel_Manager>() is { } nav)
            {
                nav.Open_BuyPass_panel();
                return;
            }
    }

    /// <summary>
    /// The sideways track's frame: the rows' names, the empty rows of cells and lines, the buy-level button, and
    /// what follows level 70. The columns themselves are made on the first opening (<see cref="Columns"/>).
    /// </summary>
    private void Track(GameObject tab)
    {
        var area = Ui.Node(tab, "track_area");
        area.Stretch(0, 0, 240, 150);
        var (scroll, content, bar) = Ui.HorizontalList(area, "track");
        scroll.ScrollSensitivity = ColumnWidth;
        var range = ColumnWidth / LevelStep;
        content.SizeDelta = new Vector2(range + TrackView, 0);
        scrollbar = bar;
        bar.GameObject.Place(Ui.BottomCenter, new Vector2(0, -40), new Vector2(700, 20), new Vector2(0.5f, 0.5f));
        scroll.OnValueChanged += _ => Scroll();

        // before level 0: what the two rows are
        var cellH = Pass_reward.CellSize.Y;
        RowName(content, "free_name", "Pass.Free", RowTop, Theme.CardLight);
        RowName(content, "gold_name", "Pass.Gold", GoldRowTop, Color.FromHex("#7A4A12F0"));

        line_active_mass = Ui.Node(content, "line_active_mass");
        n_line_active_mass = Ui.Node(content, "n_line_active_mass");
        free_reward = Ui.Node(content, "free_reward");
        pass_reward = Ui.Node(content, "pass_reward");
        for (var j = 0; j < Lines; j++) linePosition[j] = Lead + (j + 1) * ColumnWidth;

        var buy = Ui.Button(content, "buy_lv", "", Buy_lv, ButtonStyle.Go);
        buy.GameObject.Place(Ui.TopLeft, new Vector2(linePosition[0], -LevelRowY), new Vector2(150, LevelRow), new Vector2(0.5f, 0.5f));
        var up = Ui.Picture(buy.GameObject, "up", "Ui/LevelUp");
        up.GameObject.Place(Ui.TopCenter, new Vector2(0, -4), new Vector2(56, 56));
        var gem = Ui.Picture(buy.GameObject, "gem", "Currency/Cristal");
        gem.GameObject.Place(Ui.BottomLeft, new Vector2(10, 6), new Vector2(50, 50));
        priceLv_t = Ui.Label(buy.GameObject, "priceLv_t", "", 38, TextAnchor.MiddleCenter);
        priceLv_t.GameObject.Place(Ui.BottomRight, new Vector2(-8, 6), new Vector2(80, 50));
        buy_lv = buy.GameObject;

        // after level 70: where further levels go
        var endX = ColumnMiddle(PassRewardTable.Levels - 1) + ColumnWidth / 2 + CellGap;
        var end = Ui.Card(content, "after_max", Theme.Card, Theme.Radius, blocksClicks: false);
        end.BorderWidth = 5;
        end.BorderColor = Theme.CardBorder;
        end.GameObject.Place(Ui.TopLeft, new Vector2(endX, -RowTop), new Vector2(range + TrackView - endX - CellGap, GoldRowTop + cellH - RowTop));
        var chest = Ui.Picture(end.GameObject, "chest", "Chest/Chest_1");
        chest.GameObject.Place(Ui.TopCenter, new Vector2(0, -120), new Vector2(320, 320));
        var after = Ui.LocalizedLabel(end.GameObject, "info", "Pass.After70", Theme.BodySize);
        after.Wrap = true;
        after.GameObject.Place(Ui.TopCenter, new Vector2(0, -480), new Vector2(end.GameObject.SizeDelta.X - 60, 300));
    }

    /// <summary>
    /// The track's columns (each level's free cell with its level, its gold cell, the lines to the next level) and
    /// the sixteen quest cards, into the rows and the list the frame holds, all put away until shown.
    /// </summary>
    private void Columns()
    {
        for (var j = 0; j < Lines; j++)
        {
            line_mass.Add(Line(line_active_mass, j, -6));
            n_line_mass.Add(Line(n_line_active_mass, j, 6));
        }
        for (var i = 0; i < PassRewardTable.Levels; i++)
        {
            var x = ColumnMiddle(i) - Pass_reward.CellSize.X / 2;
            var free = Pass_reward.Create(free_reward, false, rewardTable.Of(false, i));
            free.GameObject.AnchoredPosition = new Vector2(x, -RowTop);
            free.levelBadge = LevelBadge(free.GameObject, i);
            var gold = Pass_reward.Create(pass_reward, true, rewardTable.Of(true, i));
            gold.GameObject.AnchoredPosition = new Vector2(x, -GoldRowTop);
            // put away until the track shows the columns near where it is scrolled
            free.GameObject.SetActive(false);
            gold.GameObject.SetActive(false);
            free_reward_mass.Add(free);
            pass_reward_mass.Add(gold);
        }
        for (var id = 0; id < QuestCount; id++)
        {
            var q = Quest.Create(quest_mass, "quest_" + id.ToString(CultureInfo.InvariantCulture), questTable.Of(id));
            q.GameObject.SizeDelta = Quest.CardSize;
            quests.Add(q);
        }
    }

    private static void RowName(GameObject content, string name, string key, float top, Color color)
    {
        var card = Ui.Card(content, name, color, Theme.Radius, blocksClicks: false);
        card.GameObject.Place(Ui.TopLeft, new Vector2(CellGap, -top), new Vector2(Lead - 2 * CellGap, Pass_reward.CellSize.Y));
        var t = Ui.LocalizedLabel(card.GameObject, "name", key, Theme.HeadingSize);
        t.Wrap = true;
        t.GameObject.Stretch(14, 14, 14, 14);
    }

    /// <summary>Half of the bar between level j and level j + 1; the two halves change look together.</summary>
    private static Image Line(GameObject row, int j, float dy)
    {
        var line = Ui.Node(row, "line_" + j.ToString(CultureInfo.InvariantCulture));
        line.Place(Ui.TopLeft, new Vector2(Lead + (j + 1) * ColumnWidth, -LevelRowY - dy), new Vector2(ColumnWidth - 70, 12), new Vector2(0.5f, 0.5f));
        var img = line.AddComponent<Image>();
        img.RaycastTarget = false;
        line.SetActive(false);
        return img;
    }

    /// <summary>The level's number on a disc under its free cell (it lets taps through to the track).</summary>
    private static Image LevelBadge(GameObject cell, int level)
    {
        var disc = Ui.Plate(cell, "level", Theme.Grey, 46, 5, Theme.Outline);
        disc.GameObject.Place(Ui.BottomCenter, new Vector2(0, -CellGap - LevelRow / 2), new Vector2(92, 92), new Vector2(0.5f, 0.5f));
        var t = Ui.Label(disc.GameObject, "level_t", level.ToString(CultureInfo.InvariantCulture), 40);
        t.OutlineWidth = 3;
        return disc;
    }

    /// <summary>
    /// The overlay over the pass screen that sells the gold pass: the pass alone, or with five levels. Its two
    /// offers sit under <see cref="no_buy_pass"/>; once the pass is owned <see cref="buy_pass"/> says so instead.
    /// </summary>
    public static GameObject CreateBuyPass(GameObject overlays, Pass_panel p)
    {
        var o = PanelFrame.Overlay(overlays, "buyPass_panel");
        var card = Ui.Card(o, "card");
        PanelFrame.PopIn(card.GameObject).Place(Ui.Center, Vector2.Zero, new Vector2(940, 1240));
        var title = Ui.LocalizedLabel(card.GameObject, "title", "Panel.buyPass", Theme.TitleSize, color: Theme.Yellow);
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -40), new Vector2(860, 110));
        var picture = Ui.Picture(card.GameObject, "picture", "Reward/Pass");
        picture.GameObject.Place(Ui.TopCenter, new Vector2(0, -160), new Vector2(300, 300));
        var info = Ui.LocalizedLabel(card.GameObject, "info", "Pass.GoldInfo", Theme.BodySize, color: Theme.TextDim);
        info.Wrap = true;
        info.GameObject.Place(Ui.TopCenter, new Vector2(0, -470), new Vector2(840, 170));

        p.no_buy_pass = Ui.Node(card.GameObject, "no_buy_pass");
        Offer(p.no_buy_pass, "pass", "Pass.BuyPass", PassPrice, -660, p.Buy_Pass);
        Offer(p.no_buy_pass, "pack", "Pass.BuyPack", PackPrice, -850, p.Buy_PackPass);
        p.buy_pass = Ui.Node(card.GameObject, "buy_pass");
        var tick = Ui.Picture(p.buy_pass, "tick", "Ui/Check");
        tick.GameObject.Place(Ui.TopCenter, new Vector2(0, -680), new Vector2(170, 170));
        var owned = Ui.LocalizedLabel(p.buy_pass, "owned", "Pass.Owned", Theme.HeadingSize, color: Theme.Green);
        owned.GameObject.Place(Ui.TopCenter, new Vector2(0, -870), new Vector2(840, 90));
        p.buy_pass.SetActive(false);

        var close = Ui.Button(card.GameObject, "close", "Common.Close", () => Event_manager.back_event?.Invoke(), ButtonStyle.Secondary);
        close.GameObject.Place(Ui.BottomCenter, new Vector2(0, 50), new Vector2(420, 130), new Vector2(0.5f, 0));
        return o;
    }

    /// <summary>One offer row of the overlay: what it gives, and a button with its price in gems.</summary>
    private static void Offer(GameObject under, string name, string key, int price, float top, Action buy)
    {
        var row = Ui.Plate(under, name + "_row", Theme.CardLight, 36, 5, Theme.CardBorder);
        row.GameObject.Place(Ui.TopCenter, new Vector2(0, top), new Vector2(860, 170));
        var caption = Ui.LocalizedLabel(row.GameObject, "caption", key, 44, TextAnchor.MiddleLeft, group: "Pass.Offer");
        caption.Wrap = true;
        caption.GameObject.Stretch(30, 330, 10, 10);
        var b = Ui.Button(row.GameObject, name, "", buy, ButtonStyle.Primary);
        b.GameObject.Place(Ui.MiddleRight, new Vector2(-20, 0), new Vector2(290, 130), new Vector2(1, 0.5f));
        var gem = Ui.Picture(b.GameObject, "gem", "Currency/Cristal");
        gem.GameObject.Place(Ui.MiddleLeft, new Vector2(20, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        var t = Ui.Label(b.GameObject, "price_t", price.ToString(CultureInfo.InvariantCulture), 54, color: Theme.Ink);
        t.OutlineWidth = 0;
        t.GameObject.Stretch(100, 16, 8, 8);
    }
}
