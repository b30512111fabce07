/*
 * Plays the trophy road in a headless game and checks both what is on screen and the record behind
 * it. Most tests start with Player, which walks the first start and then writes trophies and
 * claims straight into the static record; the road takes them up when it is opened or when a hub
 * event is raised. Table rows 0 to 127 belong to the first track and rows from 128 on to the
 * second, so card k of the second track is row 128 + k. Cards exist only after the first opening,
 * so a test must open the road before it reads one.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>The trophy road as a player uses it: the cards claimed by clicks, the scroll, the markers on the road and on the main panel.</summary>
public class TrophyRoadTests
{
    private const string Notice = "Modals/Info_text/info_t";
    private const string View = "rewards_panel/road_view";

    /// <summary>
    /// Looked up at each use, so after a restart it gives the record of the new process and not the
    /// old one.
    /// </summary>
    private static Save_json S => Save.save;

    private static Rewards_panel Road(GameHarness game) => game.Host.Get<Rewards_panel>("UI/Logic");

    /// <summary>
    /// k counts from 0 within its own track, so the second track's card 3 is reward_2_3 although
    /// its table row is 131.
    /// </summary>
    private static string Card(int k, bool second = false) =>
        second ? $"rewards_panel/reward_mass_2/reward_2_{k}" : $"rewards_panel/reward_mass/reward_{k}";

    private static Reward CardOf(GameHarness game, int k, bool second = false) => game.Host.Get<Reward>(Card(k, second));

    /// <summary>The shipped table, read apart from any game (a test's trophies are set before its game starts).</summary>
    private static readonly List<Reward_Excel> Table =
        DataTable.Load<Reward_Excel_List>(DirectoryAssets.BesideProgram(), Reward_Excel_List.AssetPath).reward_list;

    /// <summary>
    /// Takes a table row, not a card number: for the second track, pass 128 + k.
    /// </summary>
    private static int Threshold(int row) => Table[row].booty_count;

    /// <summary>
    /// Claims are given as a count from the start: firstClaims 12 marks milestones 0 to 11 and
    /// leaves 12 as the first open one. The record is changed only after the first start, and no
    /// event is raised, so a test that reads the main panel without opening the road raises one
    /// itself.
    /// </summary>
    private static GameHarness Player(int trophies, int firstClaims = 0, int secondClaims = 0)
    {
        var game = new GameHarness();
        game.FirstStart();
        S.booty_count = trophies;
        for (var i = 0; i < 128; i++)
        {
            S.reward_add[i] = i < firstClaims;
            S.reward_add_2[i] = i < secondClaims;
        }
        return game;
    }

    private static void OpenRoad(GameHarness game) => game.Click("main_panel/road");

    private static string L(GameHarness game, string key) => game.Services.Localization!.Get(key);


    /// <summary>
    /// Reads each card's own switch and not its parents', so the result does not depend on whether
    /// the track itself is visible.
    /// </summary>
    private static List<int> ShownCards(GameHarness game, bool second = false) =>
        (second ? Road(game).list_reward_2 : Road(game).list_reward)
        .Select((c, k) => (c, k)).Where(p => p.c.GameObject.ActiveSelf).Select(p => p.k).ToList();

    /// <summary>
    /// Trophies equal to the threshold are enough: with 0 to 11 claimed and exactly Threshold(12)
    /// trophies, card 12 is claimable. The bar is read before the claim so that it can be compared
    /// once the presentation has closed.
    /// </summary>
    [Fact]
    public void Trophies_at_a_threshold_claim_once_with_a_presentation_then_the_road_is_back_at_the_same_place_and_saved()
    {
        using var game = Player(Threshold(12), firstClaims: 12);
        OpenRoad(game);
        var bar = Road(game).scrollbar.Value;
        Assert.True(CardOf(game, 12).active);

        game.Click(Card(12));
        Assert.Equal(panel.addreward, game.Open());
        Assert.True(S.reward_add[12]);
        Assert.False(S.reward_add[13]);
        game.TapThrough();

        Assert.Equal(panel.rewards, game.Open());
        Assert.Equal(bar, Road(game).scrollbar.Value);
        Assert.True(game.Host.IsActive(Card(12)));
        Assert.True(game.Host.IsActive(Card(12) + "/reward_ok"));
        // Read from disk while the game still runs, so the claim must have been saved without
        // waiting for a quit.
        using (var saved = JsonDocument.Parse(File.ReadAllBytes(game.SaveFilePath)))
            Assert.True(saved.RootElement.GetProperty("reward_add")[12].GetBoolean());

        // a second tap on the claimed card does nothing: no presentation, no notice
        game.Advance(2.5);
        game.Click(Card(12));
        game.Advance(0.5);
        Assert.Equal(panel.rewards, game.Open());
        Assert.False(game.Host.IsActive(Notice));
    }

    /// <summary>
    /// With Threshold(3) trophies and two claims, cards 2 and 3 can be claimed and card 4 is
    /// locked. Only card 2 is claimed, so that after the drop to Threshold(1) one claimed and one
    /// unclaimed card both lie above the trophies.
    /// </summary>
    [Fact]
    public void Below_a_threshold_a_card_asks_for_more_trophies_and_after_losing_trophies_only_the_unclaimed_one_does()
    {
        using var game = Player(Threshold(3), firstClaims: 2);
        OpenRoad(game);
        game.Click(Card(4));
        Assert.Equal(L(game, "Info.NoBooty"), game.Host.TextOf(Notice));
        Assert.True(game.Host.IsActive(Card(4) + "/reward_no_ok/locked"));
        Assert.False(S.reward_add[4]);

        game.Advance(2.5);
        game.Click(Card(2));
        game.TapThrough();
        Assert.True(S.reward_add[2]);

        // the trophies fall below both milestones: the claimed one keeps its claimed look, the other is locked again
        S.booty_count = Threshold(1);
        // The road's button is on the main panel, so the test goes back there to open the road
        // again with the lower count.
        Event_manager.open_main_panel_event!.Invoke();
        OpenRoad(game);
        Assert.True(game.Host.IsActive(Card(2) + "/reward_ok"));
        Assert.False(game.Host.IsActive(Card(2) + "/reward_no_ok"));
        Assert.True(game.Host.IsActive(Card(3) + "/reward_no_ok/locked"));
        game.Advance(2.5);
        game.Click(Card(3));
        Assert.Equal(L(game, "Info.NoBooty"), game.Host.TextOf(Notice));
        Assert.False(S.reward_add[3]);
        Assert.Equal(panel.rewards, game.Open());
    }

    /// <summary>
    /// Uses the first skin row of the shipped table, whichever it is, and claims all before it so
    /// that its card is near the bar's opening place.
    /// </summary>
    [Fact]
    public void A_skin_milestone_for_a_hero_not_owned_says_so_and_gives_skin_9_once_the_hero_is_owned()
    {
        var skinRow = Table.FindIndex(r => r.Kind == Type_Reward.skin);
        // FindIndex gives -1 when there is no skin row. The upper limit keeps the row on the first
        // track, where row and card number are the same.
        Assert.InRange(skinRow, 0, 127);
        using var game = Player(Threshold(skinRow), firstClaims: skinRow);
        // In a skin row, reward_count holds the hero's id and not an amount.
        var hero = Table[skinRow].reward_count;
        Assert.False(Check_Add_Hero.Check_Hero(hero, 0));
        OpenRoad(game);
        game.Click(Card(skinRow));
        Assert.Equal(L(game, "Info.NoHero"), game.Host.TextOf(Notice));
        Assert.False(S.reward_add[skinRow]);
        Assert.Equal(panel.rewards, game.Open());

        // The hero joins the record while the road stays open, so the next click has to look at
        // ownership afresh.
        S.list_hero.Add(ResourcesLoad.instance.NewHero(hero));
        game.Advance(2.5);
        game.Click(Card(skinRow));
        Assert.True(S.reward_add[skinRow]);
        game.TapThrough();
        Assert.Contains(Reward.SkinNumber, S.list_hero.Single(h => h.id == hero).skin_open!);
    }

    /// <summary>
    /// The bar is expected at claims / 128 - 0.004, but not below 0: 10 claims give 0.078125 -
    /// 0.004 = 0.074125, and no claims give 0. In the last row the first track is fully claimed, so
    /// the second is shown and its own 3 claims place the bar.
    /// </summary>
    public static TheoryData<int, int, bool, float, int, int> Openings() => new()
    {
        // claimed on each track, the track shown, the bar, the cards shown
        { 10, 0, false, 0.074125f, 5, 14 },
        { 0, 0, false, 0f, 0, 5 },
        { 128, 3, true, 3f / 128 - 0.004f, 0, 7 },
    };

    /// <summary>
    /// The trophies are the same in each case, so only the claims decide the track and the place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openings))]
    public void Opening_puts_the_bar_at_the_claims_of_the_track_shown_and_shows_exactly_the_cards_near_it(int first, int second, bool stage2, float bar, int from, int to)
    {
        using var game = Player(30000, first, second);
        OpenRoad(game);
        var road = Road(game);
        Assert.Equal(stage2, road.reward_2);
        Assert.Equal(bar, road.scrollbar.Value, 5);
        Assert.Equal(Enumerable.Range(from, to - from + 1).ToList(), ShownCards(game, stage2));
        Assert.True(game.Host.IsActive(stage2 ? "rewards_panel/reward_mass_2" : "rewards_panel/reward_mass"));
        Assert.False(game.Host.IsActive(stage2 ? "rewards_panel/reward_mass" : "rewards_panel/reward_mass_2"));
        Assert.Equal(stage2 ? Rewards_panel.ChosenStage : Rewards_panel.OtherStage, road.stage_2_b.Color);
        Assert.Equal(stage2 ? Rewards_panel.OtherStage : Rewards_panel.ChosenStage, road.stage_1_b.Color);

        // leaving for the main panel hides all but the first cards and parks the bar at the start
        game.Click("Shell/back_b");
        Assert.Equal(panel.main, game.Open());
        // Checked on both tracks, whichever was shown. The first five cards of each are left out
        // because they may stay on.
        Assert.All(road.list_reward.Skip(5).Concat(road.list_reward_2.Skip(5)), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(0.0001f, road.scrollbar.Value);
    }

    /// <summary>
    /// Moves the bar in 2001 small steps per track and works out from the geometry which cards
    /// overlap the view. A card that switches on too late shows up as a failure with its number and
    /// the bar's value.
    /// </summary>
    [Fact]
    public void A_sweep_of_both_tracks_shows_every_card_in_view_at_every_step_and_never_more_than_ten()
    {
        using var game = Player(3000, 20);
        OpenRoad(game);
        var road = Road(game);
        foreach (var second in new[] { false, true })
        {
            if (second) game.Click("rewards_panel/stage_2_b");
            var track = second ? road.reward_mass_2 : road.reward_mass;
            var cards = second ? road.list_reward_2 : road.list_reward;
            for (var step = 0; step <= 2000; step++)
            {
                road.scrollbar.Value = step / 2000f;
                // No frame runs inside this loop, so the layout is brought up to date by hand
                // before any world position is read.
                game.Scene.UpdateLayout();
                var view = game.Host.Find(View).WorldRect;
                var origin = track.WorldRect.X;
                var scale = track.WorldScale.X;
                var shown = 0;
                for (var k = 0; k < cards.Count; k++)
                {
                    var card = cards[k].GameObject;
                    if (card.ActiveSelf) shown++;
                    // where the card is, shown or not: its place on the track
                    var left = origin + (card.AnchoredPosition.X - card.SizeDelta.X * card.Pivot.X) * scale;
                    // Left is the anchored position less width times pivot, scaled to world units:
                    // at 300, with width 200 and pivot 0.5, a card at scale 1 spans 200 to 400
                    // from the track's origin.
                    var right = left + card.SizeDelta.X * scale;
                    if (right > view.X && left < view.XMax)
                        Assert.True(card.ActiveSelf, $"card {k} of track {(second ? 2 : 1)} is in view but hidden at {step / 2000f}");
                }
                // The upper limit catches a road that would pass the check above by simply showing
                // all its cards.
                Assert.InRange(shown, 1, 10);
            }
        }
    }

    /// <summary>
    /// Claims 0 to 29 with Threshold(40) trophies leave the eleven cards 30 to 40 claimable, so a
    /// drag can start on one that a click would claim.
    /// </summary>
    [Fact]
    public void The_wheel_and_a_drag_move_the_road_and_a_drag_that_starts_on_a_claimable_card_claims_nothing()
    {
        using var game = Player(Threshold(40), firstClaims: 30);
        OpenRoad(game);
        var road = Road(game);
        var start = road.scrollbar.Value;
        game.Host.Wheel(View, -3);
        game.Step(2);
        Assert.True(road.scrollbar.Value > start, "the wheel turned down did not move the road on");
        var afterWheel = road.scrollbar.Value;
        game.Host.Wheel(View, 3);
        Assert.True(road.scrollbar.Value < afterWheel);

        // Picks the first claimable card that a click can reach at the present scroll; First
        // throws if none can be reached.
        var card = Enumerable.Range(30, 11).First(k => game.Host.CanClick(Card(k)));
        Assert.True(CardOf(game, card).active);
        var before = road.scrollbar.Value;
        // A pull to the left moves the road on, so the bar's value must rise.
        game.Host.Drag(Card(card), new Vector2(-500, 0));
        game.Advance(1);
        Assert.True(road.scrollbar.Value > before, "the drag did not move the road");
        Assert.False(S.reward_add[card]);
        Assert.Equal(panel.rewards, game.Open());

        // the road stops at its ends however far it is dragged
        game.Host.Drag(View, new Vector2(40000, 0));
        game.Advance(2);
        Assert.Equal(0, road.scrollbar.Value);
        // The same six cards as an opening with no claims, since the bar is at 0 in both.
        Assert.Equal(Enumerable.Range(0, 6).ToList(), ShownCards(game));
    }

    /// <summary>
    /// Counts on each side of a step, 999 and 1000, then 14999 and 15000, pin down where the badge
    /// changes. The negative count must give the lowest badge.
    /// </summary>
    public static TheoryData<int, int> Tiers() => new() { { 0, 1 }, { 999, 1 }, { 1000, 2 }, { 14999, 7 }, { 15000, 8 }, { -40, 1 } };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void The_trophy_tier_badge_follows_a_batch_of_matches_while_the_road_is_closed(int trophies, int badge)
    {
        using var game = Player(0);
        S.booty_count = trophies;
        // This event makes the road refresh its badge and count; the road itself is never opened
        // in this test.
        Event_manager.end_full_game_event!.Invoke(0);
        var road = Road(game);
        // Collects the indexes of all lit badges, so a second one left on fails as well as a wrong
        // one.
        Assert.Equal([badge], road.icon_rand.Select((b, i) => (b, i)).Where(p => p.b.ActiveSelf).Select(p => p.i));
        // a stored negative count reads as none
        Assert.Equal(Math.Max(0, trophies).ToString(CultureInfo.InvariantCulture), road.booty_t.Value);
    }

    /// <summary>
    /// The scan for a waiting reward goes by position i over both tracks at once, first track
    /// before second at each i. The steps below set the claims so that each part of that order
    /// decides the answer once.
    /// </summary>
    [Fact]
    public void The_main_panels_road_button_shows_the_waiting_reward_stage_1_before_stage_2_and_the_nearest_next_one()
    {
        using var game = Player(Threshold(128) + 1, firstClaims: 128);
        var road = Road(game);
        int Waiting()
        {
            // Raising the close event makes the road choose its waiting reward again. The result
            // is a table row, so 128 means the second track's first card, and -1 means the badge
            // is hidden.
            Event_manager.close_addReward_event!.Invoke();
            return road.reward_add.ActiveSelf ? Array.FindIndex(road.icon_reward_add, i => i.ActiveSelf) : -1;
        }
        // everything on stage 1 claimed but milestone 5; stage 2's first reached: i = 0 comes first, on stage 2
        S.reward_add[5] = false;
        Assert.Equal(128, Waiting());
        // with stage 2's first five claimed the scan reaches i = 5 and takes stage 1's before stage 2's
        for (var i = 0; i < 5; i++) S.reward_add_2[i] = true;
        // Now card 5 waits on both tracks, since row 133 is 128 + 5. Taking the second track first
        // would give 133 here.
        S.booty_count = Threshold(133);
        Assert.Equal(5, Waiting());
        Assert.True(game.Host.IsActive("main_panel/road/reward_add"));
        // nothing waiting: the badge goes
        S.reward_add[5] = true;
        for (var i = 0; i <= 5; i++) S.reward_add_2[i] = true;
        Assert.Equal(-1, Waiting());

        // the next reward is the nearest unreached one, with the way to it on the bar
        S.booty_count = Threshold(53) - 10;
        // Rows 50 to 52 are reached but unclaimed, which must not matter: the next reward is the
        // first one the trophies have not reached, row 53.
        for (var i = 50; i < 128; i++) S.reward_add[i] = false;
        Event_manager.end_full_game_event!.Invoke(0);
        Assert.True(road.icon_reward_next[53].ActiveSelf);
        Assert.Single(road.icon_reward_next, i => i.ActiveSelf);
        var row = Table[53];
        // The slider covers only the stretch from the previous threshold to this one. The trophies
        // are ten short, so its value is ten below its maximum.
        Assert.Equal(row.booty_count - row.booty_count_prev, road.slider.MaxValue);
        Assert.Equal(S.booty_count - row.booty_count_prev, road.slider.Value);
        Assert.True(game.Host.IsActive("main_panel/road/icon_reward_next_mass"));
        // beyond every threshold there is nothing next to show
        S.booty_count = Threshold(255);
        Event_manager.end_full_game_event!.Invoke(0);
        Assert.False(road.icon_reward_next_mass.ActiveSelf);
    }

    /// <summary>
    /// Row 200 is on the second track, where its card is 200 - 128 = 72.
    /// </summary>
    public static TheoryData<int, int, bool> MarkerCases() => new()
    {
        // trophies (by row), the card the marker stands just past, the track
        { 0, 0, false }, { 40, 40, false }, { 127, 127, false }, { 200, 72, true },
    };

    /// <summary>
    /// Checks that the marker's place, worked out before any card exists, agrees with the cards
    /// made later.
    /// </summary>
    [Theory]
    [MemberData(nameof(MarkerCases))]
    public void At_a_threshold_the_marker_stands_just_past_that_card(int row, int card, bool second)
    {
        using var game = Player(Threshold(row));
        Event_manager.end_full_game_event!.Invoke(0);
        var road = Road(game);
        var marker = second ? road.booty_progress_2 : road.booty_progress;
        var x = marker.AnchoredPosition.X;
        // the cards are made on the first opening; the marker stood in its place before them
        OpenRoad(game);
        Assert.Equal(x, marker.AnchoredPosition.X);
        var centre = CardOf(game, card, second).GameObject.AnchoredPosition.X;
        // Just past means right of the card's centre by at least 1 and by at most a tenth of the
        // spacing between cards.
        Assert.InRange(x - centre, 1, Rewards_panel.CardSpacing * 0.1f);
        Assert.Equal(Threshold(row).ToString(CultureInfo.InvariantCulture), (second ? road.booty_progress_2_t : road.booty_progress_t).Value);
    }

    [Fact]
    public void Between_thresholds_the_marker_moves_with_the_trophies_and_below_a_tracks_first_it_waits_at_the_start()
    {
        using var game = Player(0);
        var road = Road(game);
        // the cards it is measured against are made on the first opening
        OpenRoad(game);
        // Sets the trophies, has the road refresh, and reads the marker of the chosen track.
        float At(int trophies, bool second)
        {
            S.booty_count = trophies;
            Event_manager.end_full_game_event!.Invoke(0);
            return (second ? road.booty_progress_2 : road.booty_progress).AnchoredPosition.X;
        }
        var centre = CardOf(game, 40).GameObject.AnchoredPosition.X;
        var low = At(Threshold(40) + 1, false);
        // Halfway between two thresholds, so the strict order below fails if the marker jumps from
        // card to card instead of moving with the count.
        var mid = At((Threshold(40) + Threshold(41)) / 2, false);
        var high = At(Threshold(41), false);
        Assert.True(centre < low && low < mid && mid < high, $"{centre} {low} {mid} {high}");
        Assert.True(high > CardOf(game, 41).GameObject.AnchoredPosition.X);
        // far below the second track: at its start, not off to the left of it
        Assert.Equal(Rewards_panel.MarkerStart, At(1200, true));
        Assert.Equal(Rewards_panel.MarkerStart, At(0, false));
        // Before the first threshold the marker already moves: at half of it, it has left the
        // start but not passed the centre of card 0.
        var half = At(Threshold(0) / 2, false);
        Assert.InRange(half, Rewards_panel.MarkerStart + 1, CardOf(game, 0).GameObject.AnchoredPosition.X);
    }

    private static List<GameObject> TrackChildren(Rewards_panel road, bool second) => [.. (second ? road.reward_mass_2 : road.reward_mass).Children];

    /// <summary>
    /// A new list with the first track's cards before the second's, so one taken earlier is not
    /// changed by what the road does later.
    /// </summary>
    private static List<GameObject> AllCards(Rewards_panel road) => [.. road.list_reward.Concat(road.list_reward_2).Select(c => c.GameObject)];

    [Fact]
    public void The_cards_are_made_on_the_first_opening_in_milestone_order_and_kept_through_closing_claiming_and_switching()
    {
        using var game = Player(Threshold(12), firstClaims: 12);
        var road = Road(game);
        // neither start-up nor the idle frames after it make a card: each track holds only its marker
        game.Advance(LazyPanels.Delay + 1);
        Assert.False(road.Built);
        Assert.Equal([road.booty_progress], TrackChildren(road, false));
        Assert.Equal([road.booty_progress_2], TrackChildren(road, true));
        var none = new List<Reward>();
        game.Host.Find("UI").GetComponentsInChildren(none);
        Assert.Empty(none);

        OpenRoad(game);
        Assert.True(road.Built);
        foreach (var second in new[] { false, true })
        {
            var children = TrackChildren(road, second);
            var cards = second ? road.list_reward_2 : road.list_reward;
            // The extra child is the marker, which must remain last with all cards before it.
            Assert.Equal(Rewards_panel.TrackLength + 1, children.Count);
            Assert.Same(second ? road.booty_progress_2 : road.booty_progress, children[^1]);
            for (var k = 0; k < Rewards_panel.TrackLength; k++)
            {
                // The order in the tree and the order in the road's list must both be milestone
                // order, because other code finds card k by its index.
                Assert.Same(children[k], cards[k].GameObject);
                Assert.Equal(second ? $"reward_2_{k}" : $"reward_{k}", children[k].Name);
                Assert.Equal(second, cards[k].stage_2);
                Assert.Equal(Rewards_panel.CardCenter(k), children[k].AnchoredPosition.X);
            }
        }
        // the cards in view woke as they appeared: each shows its own milestone, the reached one is claimable and pulses
        var shown = ShownCards(game);
        // Card 11 is claimed and card 12 is waiting; both must be in view for the checks of their
        // looks below.
        Assert.Contains(11, shown);
        Assert.Contains(12, shown);
        foreach (var k in shown)
            Assert.Equal(Threshold(k).ToString(CultureInfo.InvariantCulture), CardOf(game, k).booty_t.Value);
        Assert.True(CardOf(game, 12).active);
        Assert.True(game.Host.Get<Animator>(Card(12) + "/reward_no_ok/claim/glow").IsPlaying("Pulse"));
        Assert.True(game.Host.IsActive(Card(11) + "/reward_ok"));

        // closing, opening again, a claim and its presentation, the other track and back: the same cards throughout
        var made = AllCards(road);
        game.Click("Shell/back_b");
        OpenRoad(game);
        game.Click(Card(12));
        game.TapThrough();
        Assert.Equal(panel.rewards, game.Open());
        game.Click("rewards_panel/stage_2_b");
        game.Click("rewards_panel/stage_1_b");
        // Equal lists mean that no card was made again or moved; the child counts below would show
        // extras left on a track.
        Assert.Equal(made, AllCards(road));
        Assert.Equal(Rewards_panel.TrackLength + 1, road.reward_mass.ChildCount);
        Assert.Equal(Rewards_panel.TrackLength + 1, road.reward_mass_2.ChildCount);
        Assert.True(game.Host.IsActive(Card(12) + "/reward_ok"));
    }

    /// <summary>
    /// Follows one record through a restart, a gain of trophies and the first opening. Milestones 0
    /// to 17 are claimed, so 18 waits throughout, while the next one moves from 21 to 23 as the
    /// trophies go from row 20 to row 22.
    /// </summary>
    [Fact]
    public void Before_the_first_opening_the_road_buttons_rewards_and_the_markers_come_from_the_record_and_agree_with_the_cards_made_later()
    {
        using var game = Player(Threshold(20), firstClaims: 18);
        // a new process on the saved record: the button is right from start-up, with no card made
        game.Restart();
        var road = Road(game);
        Assert.False(road.Built);
        int Shown(GameObject[] icons) => Array.FindIndex(icons, i => i.ActiveSelf);
        Assert.True(game.Host.IsActive("main_panel/road/reward_add"));
        Assert.Equal(18, Shown(road.icon_reward_add));
        Assert.Equal(21, Shown(road.icon_reward_next));

        // a batch of matches brings two more milestones, still with the road never opened
        S.booty_count = Threshold(22);
        Event_manager.end_full_game_event!.Invoke(0);
        Assert.False(road.Built);
        Assert.Equal(18, Shown(road.icon_reward_add));
        Assert.Equal(23, Shown(road.icon_reward_next));
        Assert.Equal(S.booty_count - Table[23].booty_count_prev, road.slider.Value);
        Assert.Equal(S.booty_count.ToString(CultureInfo.InvariantCulture), road.booty_progress_t.Value);
        var marker = road.booty_progress.AnchoredPosition.X;

        // the cards made on opening say the same: the waiting milestone and the ones after it up to the trophies are
        // claimable, the next one is locked, and the marker has not moved
        OpenRoad(game);
        // 18 claims put the bar at 18/128 - 0.004, which shows cards 13 to 22, the same reach
        // around the claims as 5 to 14 for 10 claims.
        Assert.Equal(Enumerable.Range(13, 10).ToList(), ShownCards(game));
        // Cards 17 to 22: the first is claimed and so not claimable, the other five are reached
        // and open.
        Assert.Equal([false, true, true, true, true, true], Enumerable.Range(17, 6).Select(k => CardOf(game, k).active));
        Assert.True(game.Host.IsActive(Card(17) + "/reward_ok"));
        // one notch of the wheel brings the next milestone into view, locked
        game.Host.Wheel(View, -1);
        game.Step(2);
        Assert.Contains(23, ShownCards(game));
        Assert.False(CardOf(game, 23).active);
        Assert.True(game.Host.IsActive(Card(23) + "/reward_no_ok/locked"));
        Assert.Equal(marker, road.booty_progress.AnchoredPosition.X);
        Assert.InRange(marker - CardOf(game, 22).GameObject.AnchoredPosition.X, 1, Rewards_panel.CardSpacing * 0.1f);
    }

    /// <summary>
    /// Both ways in must give the same road, so the checks after the branch are shared.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_road_button_and_the_ready_made_situation_each_open_the_road_with_its_cards_made_first(bool scenario)
    {
        // the situation's own record: all of stage 1 claimed and the first three of stage 2
        using var game = Player(5120, firstClaims: 128, secondClaims: 3);
        if (scenario)
        {
            var runner = DevScenarios.Prepare(game.Scene, "road_stage_2")!;
            game.Host.RunUntil(() => runner.ready, 30);
        }
        else
        {
            OpenRoad(game);
        }
        var road = Road(game);
        Assert.Equal(panel.rewards, game.Open());
        Assert.True(road.reward_2);
        // Three claims on the second track show cards 0 to 7, as in the last case of Openings.
        Assert.Equal(Enumerable.Range(0, 8).ToList(), ShownCards(game, second: true));
        foreach (var k in ShownCards(game, second: true))
        {
            Assert.True(game.Host.IsActive(Card(k, second: true)));
            Assert.Equal(Threshold(128 + k).ToString(CultureInfo.InvariantCulture), CardOf(game, k, second: true).booty_t.Value);
        }
        // Card 2 is the last of the three claimed and card 3 the first that is not.
        Assert.True(game.Host.IsActive(Card(2, second: true) + "/reward_ok"));
        Assert.False(game.Host.IsActive(Card(3, second: true) + "/reward_ok"));
    }

    /// <summary>
    /// Row 2 is reached and unclaimed, so only its unreadable kind can keep it from being granted.
    /// </summary>
    [Fact]
    public void A_row_whose_kind_does_not_parse_shows_and_grants_nothing()
    {
        using var game = Player(Threshold(3), firstClaims: 2);
        // This is the running game's table, not the static Table above. The row is changed before
        // the road is opened because the cards are made then.
        var table = ResourcesLoad.instance.reward_Excel_List.reward_list;
        var kept = table[2].reward_type;
        table[2].reward_type = "gold bars";
        try
        {
            OpenRoad(game);
            var card = CardOf(game, 2);
            Assert.Null(card.icon.Sprite);
            Assert.Equal("", card.reward_t.Value);
            var coins = S.coint_count;
            game.Click(Card(2));
            game.Advance(1);
            Assert.NotEqual(panel.addreward, game.Open());
            Assert.False(S.reward_add[2]);
            Assert.Equal(coins, S.coint_count);
            // Makes the main panel's button choose again; a reached row without a valid kind must
            // not light its icon.
            Event_manager.close_addReward_event!.Invoke();
            Assert.False(Road(game).icon_reward_add[2].ActiveSelf);
        }
        finally
        {
            // Put back even when a check fails, so the changed row does not stay in the loaded
            // table.
            table[2].reward_type = kept;
        }
    }

    [Fact]
    public void A_stored_negative_trophy_count_and_short_claim_lists_open_the_road_as_none_and_padded()
    {
        using var game = Player(0);
        S.booty_count = -500;
        S.reward_add = [true, true, true];
        S.reward_add_2 = [];
        // The odd values go through a save and a load, so what is tested is how a stored record is
        // read and not how the live one behaves.
        game.Restart();
        Assert.Equal(128, S.reward_add.Length);
        OpenRoad(game);
        var road = Road(game);
        Assert.False(road.reward_2);
        // The three stored claims survive the padding and place the bar, while the added entries
        // count as unclaimed.
        Assert.Equal(3f / 128 - 0.004f, road.scrollbar.Value, 5);
        Assert.True(game.Host.IsActive(Card(2) + "/reward_ok"));
        Assert.True(game.Host.IsActive(Card(3) + "/reward_no_ok/locked"));
        Assert.Equal("0", road.booty_t.Value);
        Assert.Equal(Rewards_panel.MarkerStart, road.booty_progress.AnchoredPosition.X);
        game.Click(Card(3));
        Assert.Equal(L(game, "Info.NoBooty"), game.Host.TextOf(Notice));
    }

    /// <summary>
    /// Needs no game: it goes through the shipped table and the language tables alone.
    /// </summary>
    [Fact]
    public void Every_caption_of_the_shipped_road_names_its_own_reward_in_all_fourteen_languages()
    {
        var texts = LocalizationTable.FromAssets(DirectoryAssets.BesideProgram(), Other_Setting.LanguageNames);
        Assert.Equal(14, Other_Setting.LanguageNames.Length);
        var named = 0;
        foreach (var row in Table)
        {
            var n = row.reward_count.ToString(CultureInfo.InvariantCulture);
            // Only these four kinds have a caption key that depends on the row's count or hero id;
            // rows of other kinds are passed over.
            var key = row.Kind switch
            {
                Type_Reward.chest => "Reward.Chest_" + n,
                Type_Reward.hero => "Hero.Name_" + n,
                Type_Reward.skin => $"Hero.SkinName_{n}_{Reward.SkinNumber}",
                Type_Reward.multiplier => "Reward.Multiplier_" + n,
                _ => null,
            };
            if (key == null) continue;
            named++;
            // The key built from kind and count must be the one written in the row, so a caption
            // copied from another row is caught.
            Assert.Equal(key, row.reward_name);
            // names are the same in every language and come from the English table; every other caption is translated
            var isName = key.StartsWith("Hero.", StringComparison.Ordinal);
            foreach (var language in Other_Setting.LanguageNames)
                Assert.True(isName ? texts.Table("English").ContainsKey(key) : texts.Table(language).ContainsKey(key), $"{language} lacks {key}");
        }
        // Without this, the test would pass with nothing checked if the kinds stopped matching.
        Assert.True(named > 50, $"only {named} captioned rows");
    }
}
