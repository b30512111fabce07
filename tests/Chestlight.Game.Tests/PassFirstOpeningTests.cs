/*
 * Drives the pass through a GameHarness and checks the record, the texts on the main panel and the
 * objects under pass_panel against each other. Most tests write straight into Save.save, raise an
 * event or click, and then look at Pass_panel.Built to see whether the screen has been made. The
 * order matters: what is claimed about the closed screen has to be asserted before the first click
 * on main_panel/pass, since that click builds the columns and cards for good.
 */
using System.Globalization;

namespace Chestlight.Game.Tests;

/// <summary>
/// The pass screen's track columns and quest cards are made the first time it opens; until then the main panel's
/// pass button and the badges read the record, and whatever listens while the screen is closed still works.
/// </summary>
public class PassFirstOpeningTests
{
    private static Save_json S => Save.save;

    private static Pass_panel Pass(GameHarness g) => g.Host.Get<Pass_panel>("UI/Logic");

    private const string Tap = "addreward_panel/" + Add_reward.TapArea;

    /// <summary>
    /// The containers that stay empty until the first opening; the tests count their children and
    /// later compare them for identity.
    /// </summary>
    private static readonly string[] Rows = ["free_reward", "pass_reward", "line_active_mass", "n_line_active_mass", "quest_list/Content"];

    /// <summary>
    /// The caller owns the harness and must dispose it.
    /// </summary>
    private static GameHarness Started()
    {
        var game = new GameHarness();
        game.FirstStart();
        return game;
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void Start_up_makes_the_frame_and_the_pass_button_but_no_column_and_no_quest_card()
    {
        using var game = Started();
        var pass = Pass(game);
        Assert.False(pass.Built);
        Assert.All(Rows, row => Assert.Equal(0, game.Host.Find("pass_panel/" + row).ChildCount));
        Assert.Empty(pass.quests);
        Assert.Empty(pass.free_reward_mass);
        // the frame is whole: both tabs with their badges, the head, the buy-level button, the end of the track
        foreach (var part in new[] { "reward_b/reward_pass_count", "quest_b/reward_quest_count", "lv_pass_t_2", "pass_b", "buy_lv", "after_max", "add_token_panel" })
            Assert.NotNull(game.Host.Scene.TryFind("pass_panel/" + part));
        // A fresh record is at level 0 with no tokens, and the first level costs 50.
        Assert.Equal(("0/50", "0"), (game.Host.TextOf("main_panel/pass/pass_t"), game.Host.TextOf("main_panel/pass/lv_pass_t")));
    }

    /// <summary>
    /// Each row gives the level, the free and gold levels already claimed, the quests as id, level
    /// and progress, then the expected quest and pass badges. The pass badge is two tracks times
    /// the levels reached, counting level 0, less the claims: level 4 with two claims gives 2 × 5 −
    /// 2 = 8. Levels stop at 71, so level 300 gives 142 − 70 − 71 = 1. A quest adds one at most,
    /// however far its counter has run past the target.
    /// </summary>
    public static TheoryData<string, int, int[], int[], (int id, int lv, int progress)[], int, int> Records => new()
    {
        { "a fresh season", 0, [], [], [], 0, 2 },
        { "a counter at its target", 4, [0], [1], [(9, 0, 10)], 1, 8 },
        { "a counter one short", 4, [0], [1], [(9, 0, 9)], 0, 8 },
        { "a counter past two targets waits once", 0, [0], [0], [(9, 0, 60)], 1, 0 },
        { "a quest done with a huge counter", 0, [], [], [(0, 4, 1000)], 0, 2 },
        { "a stored quest level past the last", 0, [], [], [(0, 9, 1000)], 0, 2 },
        { "a stored quest level below zero", 0, [], [], [(1, -3, 1)], 1, 2 },
        { "quests at different levels, two at their targets and two one short", 2, [0, 1, 2], [0, 1], [(0, 1, 3), (1, 3, 8), (15, 2, 29), (14, 0, 24)], 2, 1 },
        { "a level far past the last counts the 71 levels only", 300, [.. Enumerable.Range(0, 70)], [.. Enumerable.Range(0, 71)], [], 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_badges_read_the_record_while_the_screen_was_never_opened_and_the_cards_agree_once_it_is(
        string what, int level, int[] freeClaimed, int[] goldClaimed, (int id, int lv, int progress)[] quests, int questBadge, int passBadge)
    {
        using var game = Started();
        (S.lv_pass_count, S.price_pass, S.pass_count) = (level, Pass_panel.PriceAt(level), 0);
        // Claims and quest counters are cleared first so that a row's own entries are the only
        // ones counted.
        Array.Fill(S.pass_free_reward_add, false);
        Array.Fill(S.pass_gold_reward_add, false);
        foreach (var i in freeClaimed) S.pass_free_reward_add[i] = true;
        foreach (var i in goldClaimed) S.pass_gold_reward_add[i] = true;
        Array.Fill(S.quest_lv, 0);
        Array.Fill(S.quest_progress, 0);
        foreach (var (id, lv, progress) in quests) (S.quest_lv[id], S.quest_progress[id]) = (lv, progress);
        // what follows a reward's presentation
        Event_manager.new_token_event!.Invoke();

        // Runs once before the screen is built and once after, so both ways of counting must give
        // the same numbers.
        void Badges()
        {
            var main = questBadge + passBadge;
            Assert.Equal((N(questBadge), N(passBadge), N(main)), (game.Host.TextOf("pass_panel/reward_quest_count_t"),
                game.Host.TextOf("pass_panel/reward_pass_count_t"), game.Host.TextOf("main_panel/pass/reward_main_count_t")));
            // the main panel is hidden while the pass is shown: the badge itself is on or off
            Assert.Equal(main > 0, game.Host.Find("main_panel/pass/reward_main_count").ActiveSelf);
        }
        Badges();
        Assert.False(Pass(game).Built, what);

        game.Click("main_panel/pass");
        game.Click("pass_panel/quest_b");
        // Opening the screen must not change the counts.
        Badges();
        // the cards made now offer exactly the claims the badge counted
        Assert.Equal(questBadge, Pass(game).quests.Count(q => game.Host.IsActive($"pass_panel/{q.GameObject.Name}/reward_panel")));
    }

    [Fact]
    public void The_first_opening_makes_every_column_and_quest_card_in_order_and_later_openings_keep_the_same_ones()
    {
        // Level 5 lets one opening show a reached column, the next one not reached, and a far one.
        using var game = Started();
        (S.lv_pass_count, S.price_pass) = (5, Pass_panel.PriceAt(5));
        game.Click("main_panel/pass");
        var pass = Pass(game);
        Assert.True(pass.Built);
        var table = DataTable.Load<PassRewardTable>(game.Services.Assets, PassRewardTable.AssetPath);
        foreach (var (gold, cells) in new[] { (false, pass.free_reward_mass), (true, pass.pass_reward_mass) })
        {
            // Both tracks have a cell for each level, and the loop checks that list index, id,
            // object name and sibling position agree. Other tests address cells by name, as in
            // cell_3, and rely on this.
            Assert.Equal(PassRewardTable.Levels, cells.Count);
            for (var i = 0; i < cells.Count; i++)
            {
                var c = cells[i];
                // The table is loaded separately from the screen, so a cell filled from the wrong
                // row or track shows up here.
                var row = table.Of(gold, i);
                Assert.Equal(("cell_" + N(i), i, gold), (c.GameObject.Name, c.id, c.pass_active));
                Assert.Equal((row.Kind, row.count, row.skin), (c.type_Reward, c.reward_count, c.skin_n));
                Assert.Same(c.GameObject, c.GameObject.Parent!.GetChild(i));
                // one column after another along the track, the gold cell under the free one
                Assert.Equal(Pass_panel.ColumnMiddle(i) - Pass_reward.CellSize.X / 2, c.GameObject.AnchoredPosition.X);
                if (gold) Assert.True(c.GameObject.AnchoredPosition.Y < pass.free_reward_mass[i].GameObject.AnchoredPosition.Y);
            }
        }
        Assert.All(pass.free_reward_mass, c => Assert.NotNull(c.levelBadge));
        Assert.Equal((Pass_panel.Lines, Pass_panel.Lines), (pass.line_mass.Count, pass.n_line_mass.Count));
        Assert.Equal(Enumerable.Range(0, Pass_panel.Lines).Select(j => "line_" + N(j)), pass.line_mass.Select(l => l.GameObject.Name));
        // Quest ids match their place in the list, which is also their index in quest_lv and
        // quest_progress.
        Assert.Equal(Enumerable.Range(0, Pass_panel.QuestCount), pass.quests.Select(q => q.id));
        // it opens at the level as ever: the column of level 5 is out, far ones are put away
        Assert.True(pass.free_reward_mass[5].GameObject.ActiveInHierarchy && pass.pass_reward_mass[5].GameObject.ActiveInHierarchy);
        Assert.False(pass.free_reward_mass[40].GameObject.ActiveSelf);
        // The badge of the level just reached is orange, and the next one is still grey.
        Assert.Equal(Theme.Orange, pass.free_reward_mass[5].levelBadge!.Color);
        Assert.Equal(Theme.Grey, pass.free_reward_mass[6].levelBadge!.Color);

        // Snapshots of the objects themselves, taken before closing and reopening. A rebuild would
        // give equal counts and names but different objects, and the comparison below would fail.
        var made = Rows.Select(r => game.Host.Find("pass_panel/" + r).Children.ToArray()).ToArray();
        var cellsBefore = pass.free_reward_mass.Concat(pass.pass_reward_mass).ToArray();
        game.Click("pass_panel/quest_b");
        game.Host.PressBack();
        Assert.Equal(panel.main, game.Open());
        game.Click("main_panel/pass");
        // Switching tabs both ways must not rebuild anything either.
        game.Click("pass_panel/quest_b");
        game.Click("pass_panel/reward_b");
        for (var r = 0; r < Rows.Length; r++)
            Assert.Equal(made[r], game.Host.Find("pass_panel/" + Rows[r]).Children.ToArray());
        Assert.Equal(cellsBefore, pass.free_reward_mass.Concat(pass.pass_reward_mass));
        Assert.Equal(PassRewardTable.Levels, pass.free_reward_mass.Count);
        Assert.True(pass.free_reward_mass[5].GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Quest_points_claimed_elsewhere_count_into_the_tokens_without_making_the_screen()
    {
        using var game = Started();
        // a claim on the match screen's quest card is heard by the pass while it is closed
        Event_manager.add_quest_reward_event!.Invoke(100);
        // The points are counted in over about two seconds, so the result is read only after that.
        game.Advance(2.2);
        // Of the 100 points, 50 pay for level 1; the other 50 are short of the 75 that level 2
        // costs.
        Assert.Equal((1, 50), (S.lv_pass_count, S.pass_count));
        Assert.Equal(("50/75", "1"), (game.Host.TextOf("main_panel/pass/pass_t"), game.Host.TextOf("main_panel/pass/lv_pass_t")));
        // The new count must reach the save file as well, even with the screen closed.
        Assert.Contains("\"pass_count\": 50", File.ReadAllText(game.SaveFilePath));
        Assert.False(Pass(game).Built);
        Assert.Empty(Pass(game).quests);
    }

    [Fact]
    public void The_gold_pass_bought_before_the_screen_was_ever_opened_shows_unlocked_when_its_reward_returns_to_the_pass()
    {
        // Level 2 puts gold cell 2 within reach, and 450 gems less the price of 400 leave 50.
        using var game = Started();
        (S.lv_pass_count, S.price_pass, S.cristals_count) = (2, Pass_panel.PriceAt(2), 450);
        // Goes to the purchase panel through the navigation, because the usual way through the
        // pass screen would build it.
        game.Nav().Open_BuyPass_panel();
        game.Click("buyPass_panel/pass");
        Assert.Equal((true, 50), (S.buy_pass, S.cristals_count));
        Assert.False(Pass(game).Built);

        // the reward's presentation goes back to the pass, which is made then, with the gold track open
        game.Advance(1.1);
        game.Click(Tap);
        game.Advance(0.5);
        Assert.Equal(panel.pass, game.Open());
        var pass = Pass(game);
        Assert.True(pass.Built);
        // The cell is made after the purchase, so it has to take its unlocked look from the record
        // and not from a purchase event it could not have heard.
        Assert.False(game.Host.IsActive("pass_panel/pass_reward/cell_2/block"));
        Assert.True(game.Host.IsActive("pass_panel/pass_reward/cell_2/ready"));
        Assert.Equal("Pass.Owned", pass.passButtonLabel.key);
        // Looking unlocked is not enough: the claim must go through too.
        game.Click("pass_panel/pass_reward/cell_2");
        Assert.True(S.pass_gold_reward_add[2]);
    }
}
