using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// Chests rolled and walked through the real reward panel with scripted draws, queued in the order the roll
/// asks for them; the random source's log shows what was asked.
/// </summary>
public class ChestRollTests
{
    // bonus draws that select a slot of the initial small table (cumulative 66987, 70987, 72987, 73987,
    // 74487, 74737, 74913, 75000, 80000, 83000, 91000, 100000)
    private const int SmallNothing = 0, SmallHero0 = 66987, SmallHero3 = 73987, SmallTickets = 75000,
        SmallTokens = 80000, SmallCristals = 83000, SmallPower = 91000;

    // and of the normalised big table (54316, 59650, 62316, 63650, 64316, 64650, 64883, 64999, 84999, 86999, 93999, 99999)
    private const int BigHero0 = 54316, BigTickets = 64999, BigTokens = 84999, BigCristals = 86999, BigPower = 93999;

    private static readonly int[] BigNormalised = [54316, 5334, 2666, 1334, 666, 334, 233, 116, 20000, 2000, 7000, 6000];

    private const int Bonus = ChestWeights.DrawRange;

    /// <summary>
    /// The draws of a chest up to its bonus rolls, with no details, no equipment token in small chests, no
    /// main cristals and every main draw going to hero index 0.
    /// </summary>
    private static int[] Before_bonus(int kind) => kind switch
    {
        0 => [20, 0, 0, 100, 5, 0, 100, 6, 0],
        1 => [60, 0, 0, 100, 12, 0, 100, 13, 0, 100, 14, 0],
        // details 15, token kind 1, five power draws
        2 => [200, 15, 1, .. Enumerable.Repeat(new[] { 100, 20, 0 }, 5).SelectMany(d => d)],
        // 9 main draws, details 15, token kind 1, each main draw r = 0 (a cristal pile anywhere else);
        // then the gadget (gadget rather than star power, first gadget, hero 7), 21 cristals, no token doublers
        _ => [400, 9, 15, 1, .. Enumerable.Repeat(new[] { 0, 12, 0 }, 9).SelectMany(d => d), 50, 50, 7, 21, 1],
    };

    private static List<int> Bonus_draws(ScriptedRandom random, int from) =>
        random.Log.Skip(from).Where(d => d.max == Bonus).Select(d => d.result).ToList();

    private static void Assert_table(int[] expected, int[] actual) => Assert.Equal(expected, actual);

    [Fact]
    public void A_big_chest_normalises_the_initial_big_table_in_single_precision_before_its_first_roll()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        random.Queue(Before_bonus(2)).Queue(BigTickets, 6, BigTickets, BigTickets);
        play.Grant(Type_Reward.chest, 2);
        // 234 becomes 233; tickets leave the weights alone, and the small table is not touched
        Assert_table(BigNormalised, RewardPlay.S.chest_chanсe_big);
        Assert.Equal(99999, RewardPlay.S.chest_chanсe_big.Sum());
        Assert_table(NewGame.InitialChestChance, RewardPlay.S.chest_chanсe);
        Assert.Equal(0, random.Pending);
    }

    public static TheoryData<int, int, int[]> Drifts => new()
    {
        // from the initial small table: nothing raises the hero slots by 500 and cristals and power by 3000
        { 0, SmallNothing, [60999, 4094, 2274, 1366, 914, 687, 624, 544, 4549, 2728, 10110, 11105] },
        // a hero or skin puts the hero slots back to base and raises cristals and power
        { 0, SmallHero0, [63145, 3770, 1884, 941, 470, 234, 165, 81, 4712, 2827, 10368, 11396] },
        // cristals or bonus power raise the hero slots and put cristals and power back to base
        { 0, SmallCristals, [64320, 4317, 2399, 1441, 964, 725, 658, 574, 4798, 2877, 7951, 8970] },
        { 0, SmallPower, [64320, 4317, 2399, 1441, 964, 725, 658, 574, 4798, 2877, 7951, 8970] },
        // tickets and token doublers leave the table as it was
        { 0, SmallTickets, NewGame.InitialChestChance },
        { 0, SmallTokens, NewGame.InitialChestChance },
        { 2, 0, [49460, 5309, 2880, 1672, 1065, 764, 673, 570, 18209, 1818, 9200, 8373] },
        { 2, BigHero0, [51201, 5027, 2512, 1257, 627, 314, 219, 108, 18852, 1884, 9425, 8568] },
        { 2, BigCristals, [52233, 5607, 3041, 1766, 1124, 807, 711, 602, 19229, 1920, 6968, 5987] },
        { 2, BigPower, [52233, 5607, 3041, 1766, 1124, 807, 711, 602, 19229, 1920, 6968, 5987] },
        { 2, BigTokens, BigNormalised },
    };

    [Theory]
    [MemberData(nameof(Drifts))]
    public void Each_outcome_drifts_the_weights_of_its_own_table_by_its_rule(int kind, int draw, int[] expected)
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        RewardPlay.S.openBox = 2;
        var tickets = kind == 0 ? SmallTickets : BigTickets;
        // two ticket rolls (the second finds tickets taken) leave the table as the chest found it; the third is the one
        random.Queue(Before_bonus(kind)).Queue(tickets, 6, tickets, draw);
        play.Grant(Type_Reward.chest, kind);
        Assert.Equal(3, Bonus_draws(random, 0).Count);
        Assert_table(expected, kind == 0 ? RewardPlay.S.chest_chanсe : RewardPlay.S.chest_chanсe_big);
        Assert_table(kind == 0 ? NewGame.InitialChestChanceBig : NewGame.InitialChestChance,
            kind == 0 ? RewardPlay.S.chest_chanсe_big : RewardPlay.S.chest_chanсe);
    }

    [Fact]
    public void A_new_games_first_two_small_chests_have_no_bonus_rolls_and_the_third_has_up_to_three()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var s = RewardPlay.S;
        Assert.Equal(0, s.openBox);
        s.chest_1_count = 2;
        s.chest_2_count = 1;
        Event_manager.new_token_event!.Invoke();

        var rolls = new List<int>();
        var openBox = new List<int>();
        var opened = 0;
        Event_manager.open_chest_event += () => opened++;
        void Open(string button)
        {
            var from = random.Log.Count;
            play.Game.Click("main_panel/chests/" + button);
            Assert.True(play.PanelOpen);
            rolls.Add(Bonus_draws(random, from).Count);
            openBox.Add(s.openBox);
            for (var i = 0; i < 30 && play.PanelOpen; i++) play.TapAfter(2.1);
            Assert.False(play.PanelOpen);
            play.Game.Advance(0.3);
        }

        Open("chest_1");
        Open("chest_2");
        // the third: tickets, token doublers, cristals, and no fourth roll
        random.Queue(Before_bonus(0)).Queue(SmallTickets, 7, SmallTokens, SmallCristals, 4);
        Open("chest_1");
        Assert.Equal([0, 0, 3], rolls);
        Assert.Equal([1, 2, 2], openBox);
        Assert.Equal([5, 6, 4], play.Reward.show_item.TakeLast(3));
        Assert.Equal(0, random.Pending);
        Assert.Equal((7, 500, 4), (play.Reward.ticket_count, play.Reward.token_count, play.Reward.cristal_count));
        Assert.Equal(3, opened);

        // a big chest rolls whatever openBox says, and leaves it alone
        s.openBox = 0;
        var before = random.Log.Count;
        random.Queue(Before_bonus(2)).Queue(BigTickets, 5, SmallNothing);
        play.Grant(Type_Reward.chest, 2);
        Assert.Equal(2, Bonus_draws(random, before).Count);
        Assert.Equal(0, s.openBox);
    }

    [Fact]
    public void A_gadget_chest_never_holds_main_cristals_bonus_doublers_cristals_or_power_and_its_tickets_are_15()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var add = play.Reward;
        var s = RewardPlay.S;
        random.Queue(Before_bonus(3)).Queue(BigTokens, BigCristals, 100000);
        play.Grant(Type_Reward.chest, 3);
        Assert.Equal(0, random.Pending);
        // every main draw was r = 0 and went to power; the extras are the gadget and the 21 cristals
        Assert.Equal([0, 10, 11, 1, 1, 1, 1, 1, 1, 1, 1, 1, 9, 4], add.show_item);
        Assert.Equal((9, 21), (add.fullPowerCount.Count, add.cristal_count));
        Assert.True(s.add_hero_gadget[7]);
        Assert.Equal(3, Bonus_draws(random, 0).Count);
        // the skipped outcomes did not drift the table either
        Assert_table(BigNormalised, s.chest_chanсe_big);
        Assert.False(add.token_add);
        Assert.Empty(add.power_bonus_add_list);

        var before = random.Log.Count;
        random.Queue(Before_bonus(3)).Queue(BigTickets, SmallNothing);
        play.Grant(Type_Reward.chest, 3);
        Assert.Equal(0, random.Pending);
        Assert.Equal(15, add.ticket_count);
        Assert.DoesNotContain(random.Log.Skip(before), d => (d.min, d.max) == (5, 9));
        Assert.Equal([9, 4, 5], add.show_item.TakeLast(3));
    }

    [Fact]
    public void A_second_hero_roll_in_a_chest_gives_nothing_and_uses_up_its_roll()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var add = play.Reward;
        var s = RewardPlay.S;
        s.openBox = 2;
        // hero 0 (rarity 0, owned) is the first candidate: its first droppable skin, 1
        random.Queue(Before_bonus(0)).Queue(SmallHero0, 0, 0, 64000, 73000, 6);
        play.Grant(Type_Reward.chest, 0);
        Assert.Equal(0, random.Pending);
        Assert.Equal([0, 1, 1, 7, 5], add.show_item);
        Assert.Equal([0, 1], s.list_hero[0].skin_open!);
        // the second roll drew no candidate
        var afterSecond = random.Log.FindIndex(d => d is { max: Bonus, result: 64000 });
        Assert.Equal((Bonus, 73000), (random.Log[afterSecond + 1].max, random.Log[afterSecond + 1].result));
        Assert.Equal(0, s.openBox);
        Assert.Equal(2, add.count_bonus);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_draw_of_100000_always_selects_bonus_power(int kind)
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var add = play.Reward;
        RewardPlay.S.openBox = 2;
        // drift the table first so it is not the one the game starts with
        var table = kind < 2 ? RewardPlay.S.chest_chanсe : RewardPlay.S.chest_chanсe_big;
        table[3] += 20000;
        random.Queue(Before_bonus(kind)).Queue(100000);
        if (kind != 3) random.Queue(kind switch { 0 => 4, 1 => 11, _ => 16 }, 0);
        random.Queue(SmallNothing);
        play.Grant(Type_Reward.chest, kind);
        Assert.Equal(0, random.Pending);
        // the gadget chest skips bonus power
        Assert.Equal(kind == 3 ? 0 : 1, add.fullBonusPowerCount.Count);
        Assert.Equal(kind == 3 ? 0 : 1, add.show_item.Count(c => c == 3));
    }

    [Fact]
    public void Power_draws_with_no_hero_below_the_top_level_yield_nothing_and_the_chest_shows_fewer_items()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        RewardPlay.S.list_hero[0].power_lv = 11;
        var from = random.Log.Count;
        random.Queue(20, 0, 0, 100, 5, 100, 6);
        play.Grant(Type_Reward.chest, 0);
        Assert.Equal(0, random.Pending);
        Assert.Equal([(15, 51), (0, 101), (0, 101), (0, 101), (4, 10), (0, 101), (4, 10)],
            random.Log.Skip(from).Select(d => (d.min, d.max)));
        Assert.Equal([0], play.Reward.show_item);
        Assert.Equal("1", play.Reward.item_count_t.Value);
    }

    [Fact]
    public void A_kind_no_chest_has_grants_nothing_and_the_panel_closes()
    {
        using var play = new RewardPlay();
        var before = SaveDocument.ToBytes(RewardPlay.S);
        play.Grant(Type_Reward.chest, 4);
        play.Game.Advance(0.3);
        Assert.False(play.PanelOpen);
        Assert.Equal(1, play.Closes);
        Assert.Equal(before, SaveDocument.ToBytes(RewardPlay.S));
    }

    [Fact]
    public void A_chest_after_a_walk_cut_short_counts_its_own_bonus_items()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        RewardPlay.S.openBox = 2;
        random.Queue(Before_bonus(0)).Queue(SmallTickets, 5, SmallTokens, SmallCristals, 3);
        play.Grant(Type_Reward.chest, 0);
        play.TapAfter(0.6);
        play.Grant(Type_Reward.coins, 5);
        play.TapAfter(0.6);
        Assert.False(play.PanelOpen);

        // tickets after the first chest's cristals have drifted the table
        random.Queue(Before_bonus(0)).Queue(78000, 5, SmallNothing);
        play.Grant(Type_Reward.chest, 0);
        Assert.Equal([0, 1, 1, 5], play.Reward.show_item);
        for (var i = 0; i < 4; i++) play.TapAfter(2.1);
        Assert.True(play.Shown(6));
        Assert.Equal("0", play.Reward.item_count_t.Value);
        Assert.Equal(play.Game.Services.Localization!.Get("AddReward.Bonus_count"), play.Reward.count_t.Value);
    }

    // ---- a chest walked through, and quitting or pausing along the way ----

    private const int Rare = 20;

    /// <summary>
    /// A star chest (kind 1) with everything a small chest can hold: 100 coins, 7 details, equipment token 2,
    /// 8 cristals, 12 points for hero 0 and 13 for hero 3, then the bonus rolls: hero 20 (the first of
    /// rarity 3), 6 tickets, 1000 token doublers.
    /// </summary>
    private static (RewardPlay play, ScriptedRandom random) Rich_chest()
    {
        var random = new ScriptedRandom();
        var play = new RewardPlay(random);
        RewardPlay.Own(3);
        RewardPlay.S.openBox = 2;
        var rarity3 = Enumerable.Range(0, 66).Count(i => ResourcesLoad.instance.ShowHeroInfo(i).rarity == 3);
        Assert.Equal(Rare, Enumerable.Range(0, 66).First(i => ResourcesLoad.instance.ShowHeroInfo(i).rarity == 3));
        var from = random.Log.Count;
        random.Queue(100, 51, 7, 96, 2, 0, 8, 50, 12, 0, 50, 13, 1, SmallHero3, 0, 73000, 6, 77000);
        play.Grant(Type_Reward.chest, 1);
        Assert.Equal(0, random.Pending);
        Assert.Equal(
            [(45, 151), (0, 101), (3, 12), (0, 101), (0, 5), (0, 101), (3, 11), (0, 101), (11, 16), (0, 2),
             (0, 101), (11, 16), (0, 2), (0, Bonus), (0, rarity3), (0, Bonus), (5, 9), (0, Bonus)],
            random.Log.Skip(from).Select(d => (d.min, d.max)));
        Assert.Equal([0, 10, 11, 2, 1, 1, 8, 5, 6], play.Reward.show_item);
        // past the opening block
        play.Game.Advance(0.6);
        return (play, random);
    }

    /// <summary>The weights as the rich chest leaves them: the hero drop's drift, renormalised by the two rolls after it.</summary>
    private static readonly int[] RichTable = [63150, 3770, 1884, 941, 470, 234, 165, 81, 4712, 2827, 10368, 11396];

    private static (int coins, int details, int token, int cristals, int power0, int power3, bool rare, int tickets, int doublers) Record()
    {
        var s = RewardPlay.S;
        var heroes = s.list_hero;
        return (s.coint_count, s.details, s.token_equipment[2], s.cristals_count, heroes[0].power, heroes[1].power,
            heroes.Any(h => h.id == Rare), s.league_ticket_count, s.token_x2_count);
    }

    /// <summary>Everything the rich chest holds.</summary>
    private static readonly (int, int, int, int, int, int, bool, int, int) RichTotal = (100, 7, 1, 8, 12, 13, true, 6, 1000);

    [Fact]
    public void Opening_a_chest_saves_it_whole_and_walking_it_only_shows_each_item_then_the_summary()
    {
        var (play, _) = Rich_chest();
        using var _play = play;
        var add = play.Reward;
        var s = RewardPlay.S;
        var l = play.Game.Services.Localization!;

        // rolled, credited and saved at once: a crash now neither loses the chest's items nor gives the chest back
        Assert.True(play.Shown(1));
        Assert.False(add.count_item.ActiveSelf);
        Assert.Equal("6", add.item_count_t.Value);
        Assert.Equal(Theme.Red, add.item_coint_i.Color);
        Assert.Equal(0, s.openBox);
        Assert.Equal(RichTotal, Record());
        Assert.True(SaveDocument.TryRead(File.ReadAllBytes(play.Game.SaveFilePath), out var saved));
        var before = Save.save;
        Save.save = saved;
        Assert.Equal(RichTotal, Record());
        Save.save = before;

        var objects = new[] { 1, 16, 17, 5, 9, 9, 3, 6, 7 };
        var counters = new[] { "5", "4", "3", "2", "1", "0", "2", "1", "0" };
        for (var step = 1; step <= 9; step++)
        {
            play.TapPanel();
            play.Game.Advance(2.1);
            Assert.Equal(RichTotal, Record());
            Assert.True(play.Shown(step == 1 ? 4 : objects[step - 1]), $"step {step}");
            Assert.Equal(counters[step - 1], add.item_count_t.Value);
            Assert.Equal(step <= 6 ? l.Get("AddReward.Item_count") : l.Get("AddReward.Bonus_count"), add.count_t.Value);
            Assert_table(RichTable, s.chest_chanсe);
            Assert_table(NewGame.InitialChestChanceBig, s.chest_chanсe_big);
        }
        Assert.Equal("+13", add.count_power_t.Value);

        play.TapPanel();
        play.Game.Advance(1.05);
        Assert.True(play.Shown(11));
        var shown = Enumerable.Range(0, 25).Where(i => add.reward_add[i].ActiveSelf);
        // coins, cristals, details, token, two heroes' points, doublers, tickets, the new hero
        Assert.Equal([0, 1, 2, 3, 4, 5, 15, 16, 24], shown);
        Assert.Equal(["100", "8", "7", "12", "13"], new[] { 0, 1, 2, 3, 4 }.Select(i => add.reward_add_t[i].Value));
        Assert.Equal(("1000", "6"), (add.reward_add_t[14].Value, add.reward_add_t[15].Value));
        Assert.Equal(l.Get("AddHero.Unlock"), add.info_add_hero_t.Value);
        Assert.True(add.bonus_mass.ActiveSelf);
        Assert.Equal(Add_reward.MainWithBonusY, add.main_mass.AnchoredPosition.Y);

        play.TapPanel();
        Assert.False(play.PanelOpen);
        Assert.Equal(1, play.Closes);
        Assert.Equal(RichTotal, Record());
        Assert.Single(s.list_hero, h => h.id == Rare);
    }

    public static TheoryData<int, double> QuitPoints()
    {
        var data = new TheoryData<int, double>();
        for (var taps = 0; taps <= 11; taps++)
        {
            // right after the tap (the coins' delay, a count-up under way) and once the step has settled
            data.Add(taps, 0.15);
            data.Add(taps, 2.1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void Quitting_at_any_step_of_a_chest_leaves_every_item_in_the_record_once(int taps, double wait)
    {
        var (play, _) = Rich_chest();
        using var _play = play;
        for (var i = 0; i < taps; i++)
        {
            play.TapPanel();
            play.Game.Advance(i == taps - 1 ? wait : 2.1);
        }
        Assert.Equal(taps < 11, play.PanelOpen);
        play.Host.Quit();
        Assert.Equal(RichTotal, Record());
        Assert.Single(RewardPlay.S.list_hero, h => h.id == Rare);
        Assert_table(RichTable, RewardPlay.S.chest_chanсe);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    public void A_pause_mid_chest_writes_the_rest_and_the_walk_goes_on_without_writing_again(int taps)
    {
        var (play, _) = Rich_chest();
        using var _play = play;
        for (var i = 0; i < taps; i++)
        {
            play.TapPanel();
            play.Game.Advance(2.1);
        }
        play.Host.Pause();
        Assert.Equal(RichTotal, Record());
        play.Host.Resume();
        for (var i = taps; i < 11 && play.PanelOpen; i++)
        {
            play.TapPanel();
            play.Game.Advance(2.1);
        }
        Assert.False(play.PanelOpen);
        Assert.Equal(RichTotal, Record());
        Assert.Single(RewardPlay.S.list_hero, h => h.id == Rare);
    }

    [Fact]
    public void After_quitting_mid_chest_and_starting_again_the_saved_record_holds_every_item_once()
    {
        var (play, _) = Rich_chest();
        using var _play = play;
        Save.save.new_game = true;
        for (var i = 0; i < 5; i++)
        {
            play.TapPanel();
            play.Game.Advance(2.1);
        }
        play.Game.Restart();
        Assert.Equal(RichTotal, Record());
        Assert_table(RichTable, RewardPlay.S.chest_chanсe);
        Assert.Equal(0, RewardPlay.S.openBox);
    }

    [Fact]
    public void A_chest_on_a_full_purse_stops_every_amount_at_the_largest_value_and_saves_it_so()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var s = RewardPlay.S;
        s.coint_count = int.MaxValue - 10;
        s.list_hero[0].power = int.MaxValue - 3;
        s.chest_1_count = 1;
        random.Queue(Before_bonus(0));
        Event_manager.new_token_event!.Invoke();
        play.Game.Click("main_panel/chests/chest_1");
        for (var i = 0; i < 10 && play.PanelOpen; i++) play.TapAfter(2.1);

        Assert.False(play.PanelOpen);
        Assert.Equal((int.MaxValue, int.MaxValue, 0), (s.coint_count, s.list_hero[0].power, s.chest_1_count));
        var saved = File.ReadAllText(play.Game.SaveFilePath);
        Assert.Contains("\"coint_count\": 2147483647,", saved);
        Assert.Contains("\"power\": 2147483647,", saved);
        Assert.DoesNotContain("-21474", saved);
    }
}
