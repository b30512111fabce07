/*
 * Grants power, gadget and star power rewards through RewardPlay and follows them from the draw to
 * the save record. Power takes the longest path: a hero is chosen, the points count up on the
 * screen, and a tap skips the count or closes the window. Gadgets and star powers are drawn by the
 * game, so those tests limit what is left to win or queue the numbers in a ScriptedRandom, whose
 * log also shows which draws were made. Events are subscribed to before the grant or click that
 * should raise them.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class PowerRewardTests
{
    private const string Choice = "addreward_panel/hero_choice";

    [Fact]
    public void The_hero_choice_shows_only_owned_heroes_and_taps_beside_the_cards_do_nothing()
    {
        using var play = new RewardPlay();
        // Hero 0 is owned from the start, so adding 9 should give exactly the cards 0 and 9.
        RewardPlay.Own(9);
        var started = 0;
        Event_manager.startChosePower_event += () => started++;
        play.Grant(Type_Reward.power, 20);
        Assert.True(play.Shown(10));
        Assert.Equal(1, started);
        Assert.Equal("20", play.Reward.count_power_add_panel_t.Value);
        Assert.Equal([0, 9], play.Reward.hero.Where(c => c.GameObject.ActiveSelf).Select(c => c.id));
        Assert.False(play.Host.CanClick(RewardPlay.Tap));
        play.Game.Advance(1);
        // Taps a bare screen point instead of a named object. The choice must still be up
        // afterwards, because closing here would leave the points without a hero.
        play.Host.Tap(new System.Numerics.Vector2(540, 20));
        Assert.True(play.Shown(10));
        Assert.Equal(0, play.Closes);
    }

    [Fact]
    public void The_chosen_hero_counts_the_points_up_one_by_one_and_a_tap_after_the_window_closes()
    {
        using var play = new RewardPlay();
        var h = RewardPlay.S.list_hero[0];
        var sounds = new List<int>();
        Event_manager.sound_event += sounds.Add;
        var ended = 0;
        Event_manager.endChosePower_event += () => ended++;
        play.Grant(Type_Reward.power, 20);
        play.Game.Click(Choice + "/hero_0");
        Assert.True(play.Shown(9));
        Assert.Equal(1, ended);
        Assert.Equal("+20", play.Reward.count_power_t.Value);
        Assert.Equal("0/20", play.Host.TextOf("addreward_panel/power/power_t"));

        // the count goes on on the screen; a save during it has put every point into the record
        play.Game.Advance(1.1);
        // The range leaves out 0 and 20, so the display must be partway through while the record,
        // checked next, already holds all 20 points. Code that needs the true total has to read
        // the record and not the text.
        Assert.InRange(int.Parse(play.Host.TextOf("addreward_panel/power/power_t").Split('/')[0], System.Globalization.CultureInfo.InvariantCulture), 1, 19);
        Assert.Equal(20, h.power);
        play.Game.Advance(0.5);
        Assert.Equal(20, h.power);
        // Sound 30 plays once per point, which shows that the count went up in ones and skipped
        // none.
        Assert.Equal(20, sounds.Count(s => s == 30));
        Assert.Equal("20/20", play.Host.TextOf("addreward_panel/power/power_t"));
        play.TapPanel();
        Assert.False(play.PanelOpen);
        // Closing must not credit the reward again, since the points were already in the record.
        Assert.Equal(20, h.power);
    }

    [Fact]
    public void Skipping_a_count_up_half_a_second_in_credits_every_point_at_once()
    {
        using var play = new RewardPlay();
        var h = RewardPlay.S.list_hero[0];
        play.Grant(Type_Reward.power, 20);
        play.Host.Click(Choice + "/hero_0");
        // By 0.6 seconds the count is still running: the test above finds it unfinished after 1.1.
        play.Game.Advance(0.1 + 0.5);
        play.TapPanel();
        Assert.Equal(20, h.power);
        Assert.True(play.PanelOpen);
        // The first tap only speeds the animation up and leaves the window open; it takes a second
        // tap, after the count has ended, to close it.
        Assert.Equal(100, play.Reward.addPowerAnima.Speed);
        play.Game.Advance(2);
        Assert.Equal(20, h.power);
        play.TapPanel();
        Assert.False(play.PanelOpen);
        Assert.Equal(20, h.power);
    }

    [Fact]
    public void A_gadget_reward_of_three_with_one_gadget_left_grants_it_and_closes_on_the_next_tap()
    {
        using var play = new RewardPlay();
        var s = RewardPlay.S;
        // Marks both gadgets of every hero as owned, then frees only the second one of hero 7, so
        // the draw has a single possible result.
        for (var i = 0; i < s.add_hero_gadget.Count; i++) s.add_hero_gadget[i] = s.add_hero_gadget_2[i] = true;
        s.add_hero_gadget_2[7] = false;
        var gadgets = 0;
        Event_manager.addGadget_event += () => gadgets++;
        play.Grant(Type_Reward.gadget, 3);
        Assert.True(s.add_hero_gadget_2[7]);
        // Three were asked for but one was left, so the event fires once and the other two add
        // nothing.
        Assert.Equal(1, gadgets);
        Assert.True(play.Shown(14));
        Assert.Equal(Pictures.Gadget(7, true), play.Reward.gadgetPowerStar_1_i.Sprite);
        Assert.Equal(("Gizmo", "Zelloo"), (play.Reward.gadgetOrPowerStar_t.Value, play.Reward.hero_name_gadget.Value));

        play.TapAfter(0.6);
        play.Game.Advance(0.15);
        // The window closes with a delay after the tap: still open at 0.15 seconds, gone by 0.25.
        Assert.True(play.PanelOpen);
        play.Game.Advance(0.1);
        Assert.False(play.PanelOpen);
        Assert.Equal(1, play.Closes);
    }

    [Fact]
    public void With_every_first_gadget_owned_a_gadget_is_always_a_second_one()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var s = RewardPlay.S;
        for (var i = 0; i < s.add_hero_gadget.Count; i++) s.add_hero_gadget[i] = true;
        // One number is enough, because only the hero is left to draw; the log check below
        // confirms that no draw with an upper limit of 101 was made to pick between first and
        // second gadget.
        random.Queue(4);
        play.Grant(Type_Reward.gadget, 1);
        Assert.True(s.add_hero_gadget_2[4]);
        Assert.Equal(1, s.add_hero_gadget_2.Count(g => g));
        Assert.DoesNotContain(random.Log, d => d.max == 101);
    }

    [Theory]
    [InlineData(50, 0)]
    [InlineData(49, 1)]
    public void A_star_power_draw_of_50_or_more_takes_the_first_one(int draw, int slot)
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        // The first number picks the star power and the second the hero: 50 gives hero 12 the
        // first one, 49 the second.
        random.Queue(draw, 12);
        play.Grant(Type_Reward.powerStar, 1);
        var s = RewardPlay.S;
        Assert.Equal((slot == 0, slot == 1), (s.add_hero_starPower[12], s.add_hero_starPower_2[12]));
        Assert.Equal("Star skill", play.Reward.gadgetOrPowerStar_t.Value);
    }

    [Fact]
    public void Power_draws_of_a_chest_show_one_step_each_and_the_summary_adds_them_per_hero()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var add = play.Reward;
        // Hero 3 is owned but at the top level, leaving hero 0 as the only candidate. That is why
        // the hero draws in the log have the range 0 to 1.
        RewardPlay.Own(3).power_lv = 11;
        add.power_min = 4;
        add.power_max = 10;
        // Queued in pairs of amount and hero: 5 points for hero 0, then 7 points for hero 0.
        random.Queue(5, 0, 7, 0);
        add.Add_power_chest(bonus: false);
        add.Add_power_chest(bonus: false);
        // the hero at the top level is never a candidate
        Assert.Equal([(4, 10, 5), (0, 1, 0), (4, 10, 7), (0, 1, 0)], random.Log.TakeLast(4).Select(d => (d.min, d.max, d.result)));
        Assert.Equal([1, 1], add.show_item);
        // The summary merges by hero, 5 + 7 = 12 for hero 0, while fullPowerCount keeps the two
        // draws apart for the steps shown one after the other.
        Assert.Equal([12], add.power_add_list);
        Assert.Equal([0], add.power_add_id);
        Assert.Equal([5, 7], add.fullPowerCount);
    }
}
