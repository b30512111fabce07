/*
 * Tests the statuettes screen by writing heroes straight into Save.save, raising events or
 * clicking, and then reading the cards, the totals and the badge. Player supplies a game past its
 * first start, Won sets one hero's trophies and claimed flags, Open goes to the screen and CardOf
 * finds a card by hero id. Won raises no event, so tests that check the badge raise one, play a
 * batch or restart first. List cards are made on the first opening, so CardOf has to come after
 * Open. The thresholds used throughout are 14500 for silver, 47000 for gold and 110000 for jade.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>The statuette cards, their claims through the reward engine, the list and the badge on the main panel.</summary>
public class StatuetteTests
{
    private const string List = "statuette_panel/statuette_list";

    /// <summary>
    /// Read from Save.save at each use, so it follows the record if a restart replaces it.
    /// </summary>
    private static Save_json S => Save.save;

    /// <summary>
    /// The component sits on UI/Logic and not under statuette_panel, and tests read it while the
    /// screen is closed.
    /// </summary>
    private static Statuette_Panel Panel(GameHarness game) => game.Host.Get<Statuette_Panel>("UI/Logic");

    /// <summary>
    /// The path carries the hero id, not the place in the list, so sorting the cards does not
    /// affect the lookup.
    /// </summary>
    private static Hero_Statuette CardOf(GameHarness game, int id) => game.Host.Get<Hero_Statuette>($"statuette_panel/statuette_{id}");

    private static string L(GameHarness game, string key) => game.Services.Localization!.Get(key);

    private static GameHarness Player()
    {
        var game = new GameHarness();
        game.FirstStart();
        return game;
    }

    /// <summary>Owns hero id (when not yet) with these trophies won and statuettes claimed.</summary>
    private static Hero Won(int id, int won, bool silver = false, bool gold = false, bool jade = false)
    {
        var h = S.list_hero.Find(x => x.id == id);
        if (h == null)
        {
            // Needs a running game, since the hero is made by ResourcesLoad.instance.
            h = ResourcesLoad.instance.NewHero(id);
            // Appended at the end, so a hero's index in list_hero need not equal its id.
            S.list_hero.Add(h);
        }
        (h.win_count, h.silver_statuette, h.gold_statuette, h.jade_statuette) = (won, silver, gold, jade);
        // This is the object held in the record: later changes to it reach the game, and flags set
        // by a claim show up on it. All four fields are overwritten, so a flag left out of the
        // call is cleared.
        return h;
    }

    private static void Open(GameHarness game) => game.Click("main_panel/statuettes");


    /// <summary>
    /// Rows sit on both sides of a threshold: 14499 is not enough, 14500 is. The base shows the
    /// band reached while the text names the next one, so 14500 pairs a silver base with the gold
    /// text. A next value ending in a colon is a key whose text is shown with a colon after it; an
    /// empty one means nothing is left to reach.
    /// </summary>
    public static TheoryData<bool, int, bool, bool, string, string, string, bool> Bands() => new()
    {
        // owned, trophies won, silver claimed; claimable, the progress, the next statuette's text, the base, the figure in colour
        { true, 0, false, false, "0/14500", "Statuette.Silver", "Reward/Statuette_Silver", false },
        { true, 14499, false, false, "14499/14500", "Statuette.Silver", "Reward/Statuette_Silver", false },
        { true, 14500, false, true, "14500/47000", "Statuette.Gold", "Reward/Statuette_Silver", true },
        { true, 47000, true, true, "47000/110000", "Statuette.JadeName:", "Reward/Statuette_Gold", true },
        { true, 110000, false, true, "", "", "Reward/Statuette_Jade", true },
        { false, 0, false, false, "0/14500", "Statuette.Silver", "Reward/Statuette_Silver", false },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_card_shows_the_band_its_trophies_won_reach(bool owned, int won, bool silverClaimed, bool claimable, string count, string next, string pedestal, bool coloured)
    {
        using var game = Player();
        const int id = 7;
        // The unowned row writes nothing, and the card must still show zero progress.
        if (owned) Won(id, won, silverClaimed);
        // the badge counts from the record what the card shows
        Event_manager.add_statuette_event!.Invoke();
        // Checked before the screen opens, so the count cannot come from a card. It is 1 even at
        // 110000 with three statuettes waiting.
        Assert.Equal(claimable ? 1 : 0, Panel(game).Reward_count);
        Open(game);
        var card = CardOf(game, id);
        Assert.Equal(claimable, card.Show());
        Assert.Equal(count, card.count_t.Value);
        // For "Statuette.JadeName:" the colon is cut off before the lookup and put back after the
        // text.
        var expected = next.Length == 0 ? "" : next.EndsWith(':') ? L(game, next[..^1]) + ":" : L(game, next);
        Assert.Equal(expected, card.statuette_progress_t.Value);
        Assert.Equal(pedestal, card.icon_down.Sprite);
        Assert.Equal(coloured ? Color.White : Color.Black, card.icon_hero.Color);
        Assert.Equal(claimable, card.add_reward.ActiveSelf);
        Assert.False(card.add_rewardOk.ActiveSelf);
        var res = ResourcesLoad.instance;
        // The skin follows the trophies won and not the claims: at 47000 it is gold though only
        // silver is claimed. Below 14500 it is the silver skin, drawn black.
        var skin = won >= 110000 ? res.Show_Jade_id(id) : won >= 47000 ? res.Show_Gold_id(id) : res.Show_Silver_id(id);
        Assert.Equal(res.Show_HeroSkin(id, skin), card.icon_hero.Sprite);
    }

    [Fact]
    public void At_110000_three_claims_go_silver_gold_jade_each_with_its_skin_then_the_collected_mark()
    {
        using var game = Player();
        var hero = Won(4, 110000);
        var res = ResourcesLoad.instance;
        Open(game);
        var card = $"statuette_panel/statuette_{hero.id}/add_reward";
        (Func<bool> flag, int skin)[] order =
        [
            (() => hero.silver_statuette, res.Show_Silver_id(4)),
            (() => hero.gold_statuette, res.Show_Gold_id(4)),
            (() => hero.jade_statuette, res.Show_Jade_id(4)),
        ];
        // The same button is clicked three times. Each flag is read through its lambda just before
        // and after the click, so a click that claimed two at once would fail at the next flag's
        // first check.
        foreach (var (flag, skin) in order)
        {
            Assert.False(flag());
            game.Click(card);
            Assert.Equal(panel.addreward, game.Open());
            // The flag is already set while the reward panel is still open; the skin is checked
            // only after tapping through it.
            Assert.True(flag());
            game.TapThrough();
            Assert.Contains(skin, hero.skin_open!);
            Assert.Equal(panel.statuette, game.Open());
        }
        Assert.True(game.Host.IsActive($"statuette_panel/statuette_{hero.id}/add_rewardOk"));
        Assert.False(game.Host.IsActive(card));
        Assert.Equal(("1", "1", "1"), (Panel(game).silver_t.Value, Panel(game).gold_t.Value, Panel(game).jade_t.Value));
        // 198 is 66 heroes times three statuettes.
        Assert.Equal(L(game, "Statuette.Open_0") + " 3 " + L(game, "Statuette.Open_1") + " 198", Panel(game).main_t.Value);
    }

    [Fact]
    public void The_badge_counts_cards_not_statuettes_hides_at_zero_and_follows_a_batch_while_the_screen_is_closed()
    {
        using var game = Player();
        var panel = Panel(game);
        const string badge = "main_panel/statuettes/addReward";
        Assert.False(game.Host.IsActive(badge));

        // 60000 passes both silver and gold, so this hero has two statuettes waiting. With hero
        // 3's silver that makes three statuettes on two cards, and the badge must say 2.
        var two = Won(2, 60000);
        var one = Won(3, 15000);
        Event_manager.end_full_game_event!.Invoke(0);
        Assert.True(game.Host.IsActive(badge));
        Assert.Equal("2", game.Host.TextOf(badge + "/addReward_count_t"));

        // a batch ends with the screen never opened: the badge follows
        one.win_count = 100;
        Event_manager.end_full_game_event!.Invoke(0);
        Assert.Equal("1", game.Host.TextOf(badge + "/addReward_count_t"));
        (two.silver_statuette, two.gold_statuette) = (true, true);
        // With silver and gold claimed and 60000 short of jade, hero 2 has nothing left. Hero 3
        // dropped out at 100 trophies, so the count reaches zero.
        Event_manager.add_statuette_event!.Invoke();
        Assert.False(game.Host.IsActive(badge));
        Assert.Equal(0, panel.Reward_count);
    }

    [Fact]
    public void The_badge_is_right_from_start_up()
    {
        using var game = Player();
        Won(5, 20000);
        // No event follows Won, so the badge can only be right if start-up counts it from the
        // record read back.
        game.Restart();
        Assert.True(game.Host.IsActive("main_panel/statuettes/addReward"));
        Assert.Equal("1", game.Host.TextOf("main_panel/statuettes/addReward/addReward_count_t"));
    }

    [Fact]
    public void The_cards_are_made_whole_on_the_first_opening_and_reopening_keeps_the_same_ones()
    {
        using var game = Player();
        Won(9, 20000);
        var panel = Panel(game);
        var mass = panel.hero_mass;
        // start-up makes the header and the badge, no card
        Assert.Equal(["header"], mass.Children.Select(c => c.Name));
        Assert.Empty(panel.hero_Statuettes);

        Open(game);
        // Child 0 is the header, so cards start at child 1 here and in the tests below.
        var cards = mass.Children.Skip(1).ToList();
        // Hero 9 has silver to claim and comes first; the other 65 follow by id.
        Assert.Equal([9, .. Enumerable.Range(0, 66).Where(id => id != 9)], cards.Select(c => c.GetRequired<Hero_Statuette>().id));
        // hero_Statuettes stays in id order even though the children of hero_mass are rearranged.
        Assert.Equal(cards.Select(c => c.GetRequired<Hero_Statuette>()).OrderBy(c => c.id), panel.hero_Statuettes);
        // the list is as long as every card placed in it; the top ones are shown, those far down are not
        Assert.Equal(2 * Statuette_Panel.ListPadding + Statuette_Panel.HeaderHeight + 66 * (Hero_Statuette.CardHeight + Statuette_Panel.CardGap), mass.SizeDelta.Y);
        Assert.True(cards.Take(5).All(c => c.ActiveSelf) && !cards[11].ActiveSelf);

        game.Click("Shell/back_b");
        Open(game);
        Assert.Equal(cards, mass.Children.Skip(1));
        var all = new List<Hero_Statuette>();
        game.Host.Find("statuette_panel").GetComponentsInChildren(all);
        // Hidden cards are counted too, so a second set made on reopening would show up here.
        Assert.Equal(66, all.Count);
    }

    [Fact]
    public void Statuettes_granted_before_the_screen_was_ever_opened_move_the_badge_and_show_on_the_first_opening()
    {
        using var game = Player();
        const string badge = "main_panel/statuettes/addReward";
        // 50000 makes both silver and gold due, yet the badge counts the hero once.
        var hero = Won(4, 50000);
        Event_manager.end_full_game_event!.Invoke(0);
        Assert.Equal("1", game.Host.TextOf(badge + "/addReward_count_t"));

        // silver leaves the gold one to claim; gold leaves nothing
        foreach (var (kind, due) in new[] { (0, true), (1, false) })
        {
            // The last argument picks the statuette: 0 sets the silver flag and 1 the gold one, as
            // the assertion after the loop shows.
            Event_manager.addReward_event!.Invoke(Type_Reward.statuette, hero.id, kind);
            game.TapThrough();
            Assert.Equal(due, game.Host.IsActive(badge));
        }
        Assert.True(hero.silver_statuette && hero.gold_statuette);
        // Only the header is there: granting statuettes made no cards.
        Assert.Equal(1, Panel(game).hero_mass.ChildCount);

        Open(game);
        var card = CardOf(game, 4);
        Assert.False(card.add_reward.ActiveSelf);
        // The marks run silver, gold, jade; white means claimed.
        Assert.Equal([Color.White, Color.White, Hero_Statuette.MarkOff], card.marks.Select(m => m.Color));
        Assert.Equal(("1", "1", "0"), (Panel(game).silver_t.Value, Panel(game).gold_t.Value, Panel(game).jade_t.Value));
    }

    [Fact]
    public void Cards_with_something_to_claim_come_first_and_the_rest_keep_their_order()
    {
        using var game = Player();
        Won(10, 20000);
        Won(30, 50000, silver: true);
        // 12000 is short of 14500, so this owned hero must stay in id order among the rest.
        Won(20, 12000);
        Open(game);
        var mass = Panel(game).hero_mass;
        var order = Enumerable.Range(1, mass.ChildCount - 1).Select(p => mass.GetChild(p).GetRequired<Hero_Statuette>().id).ToList();
        // claimable cards go to the top one by one, so the later ones end in front
        Assert.Equal([30, 10], order.Take(2));
        var rest = order.Skip(2).ToList();
        Assert.Equal(rest.OrderBy(id => id), rest);
        // Together with the order checks this shows that moving cards to the top neither lost nor
        // doubled one.
        Assert.Equal(66, order.Distinct().Count());
    }

    [Fact]
    public void Scrolling_reveals_the_cards_in_view_and_hidden_cards_keep_their_places()
    {
        using var game = Player();
        Won(40, 20000);
        Open(game);
        var panel = Panel(game);
        var mass = panel.hero_mass;
        Assert.True(Enumerable.Range(1, 5).All(p => mass.GetChild(p).ActiveSelf));
        Assert.False(mass.GetChild(12).ActiveSelf);
        var slots = Enumerable.Range(0, mass.ChildCount).Select(p => mass.GetChild(p).AnchoredPosition.Y).ToList();
        // Y falls towards the bottom of the list, so a descending order means the children are
        // placed in sequence, hidden ones included.
        Assert.Equal(slots.OrderByDescending(y => y), slots);

        // Takes 401 positions from 0 to 1, fine enough to catch a card that appears too late at
        // the edge of the view.
        for (var step = 0; step <= 400; step++)
        {
            panel.Scroll_position = step / 400f;
            // Layout has to be brought up to date after the bar moves, or the rectangles below
            // would belong to the previous position.
            game.Scene.UpdateLayout();
            var view = game.Host.Find(List).WorldRect;
            var top = mass.WorldRect.YMax;
            for (var p = 1; p < mass.ChildCount; p++)
            {
                var card = mass.GetChild(p);
                // A card's position is an offset from the top of the list, so it is scaled to
                // world units and added to that top edge to be comparable with the view.
                var upper = top + card.AnchoredPosition.Y * mass.WorldScale.Y;
                var lower = upper - card.SizeDelta.Y * mass.WorldScale.Y;
                // Any overlap with the view demands an active card. The reverse is not checked: a
                // card just outside may be active as well.
                if (lower < view.YMax && upper > view.Y)
                    Assert.True(card.ActiveSelf, $"card at position {p} is in view but hidden at {step / 400f}");
            }
        }

        // the wheel scrolls the list; leaving hides every card and parks the bar at the top
        panel.Scroll_position = 0;
        game.Host.Wheel(List, -2);
        Assert.True(panel.Scroll_position > 0);
        game.Click("Shell/back_b");
        Assert.False(panel.IsOpen);
        Assert.All(Enumerable.Range(1, mass.ChildCount - 1), p => Assert.False(mass.GetChild(p).ActiveSelf));
        // Four decimals are needed to tell the parked 0.0001 from a plain 0.
        Assert.Equal(0.0001f, panel.Scroll_position, 4);
    }

    [Fact]
    public void A_flag_set_below_its_threshold_counts_in_the_totals_and_breaks_no_card()
    {
        using var game = Player();
        // Gold is flagged at 20000, far below its 47000.
        Won(8, 20000, silver: true, gold: true);
        Event_manager.add_statuette_event!.Invoke();
        Open(game);
        var panel = Panel(game);
        // Totals count the flags, while the card below goes by trophies and still shows 47000 as
        // its next goal.
        Assert.Equal(("1", "1", "0"), (panel.silver_t.Value, panel.gold_t.Value, panel.jade_t.Value));
        var card = CardOf(game, 8);
        Assert.False(card.Show());
        Assert.Equal("20000/47000", card.count_t.Value);
        Assert.False(card.add_rewardOk.ActiveSelf);
        Assert.False(card.add_reward.ActiveSelf);
    }

    [Fact]
    public void The_summary_line_follows_a_change_of_language()
    {
        using var game = Player();
        var panel = Panel(game);
        var english = panel.main_t.Value;
        var loc = game.Services.Localization!;
        loc.SetLanguage("German");
        // The panel is neither opened nor sent an event here, so the language change alone must
        // rewrite the line. The expected text is looked up after the switch and is therefore
        // German.
        Assert.Equal(loc.Get("Statuette.Open_0") + " 0 " + loc.Get("Statuette.Open_1") + " 198", panel.main_t.Value);
        // Guards against a lookup that returns the same text in both languages, which would let
        // the check above pass without any change.
        Assert.NotEqual(english, panel.main_t.Value);
    }

    [Fact]
    public void The_match_result_shows_the_active_heros_statuette_after_the_batch()
    {
        using var game = Player();
        // Ten trophies short of gold, so one won batch crosses the threshold, and with silver
        // already claimed only gold can be waiting.
        var hero = Won(6, 46990, silver: true);
        // hero_active_n is an index into list_hero, not a hero id.
        S.hero_active_n = S.list_hero.IndexOf(hero);
        game.Click("main_panel/play");
        game.Host.RunUntil(() => game.Host.IsActive("play_panel/exit_b"), 40);
        var card = game.Host.Get<Hero_Statuette>("play_panel/statuette/hero_statuette");
        Assert.True(card.GameObject.ActiveInHierarchy);
        Assert.Equal(6, card.id);
        // the batch (a won one, with this seed) takes the hero past 47000: the count and the gold base show it, and the gold one waits
        var won = hero.win_count;
        // Fails clearly if the seeded batch stops being a win, before the checks that depend on
        // the gold band.
        Assert.InRange(won, 47000, 48000);
        Assert.Equal($"{won}/110000", card.count_t.Value);
        Assert.True(card.add_reward.ActiveSelf);
        Assert.Equal("Reward/Statuette_Gold", card.icon_down.Sprite);
        // the batch's end told the statuettes screen, closed all along: its badge counts the hero
        Assert.Equal(1, Panel(game).Reward_count);
        Assert.True(Panel(game).addReward.ActiveSelf);
    }
}
