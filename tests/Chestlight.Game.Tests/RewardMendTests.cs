/*
 * Interrupts reward presentations at chosen steps and checks the record afterwards. GrantPromo and
 * GrantWalk start a presentation of several steps, taps bring it to the step under test, and then
 * a quit, a pause or another grant cuts in. Balances and AssertWalkGranted read the static
 * Save.save at the moment they are called, so they also work after a restart. The comparisons use
 * exact totals, which makes a lost item and an item written twice fail alike.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// A presentation never loses what it grants: quitting, pausing or another reward taking the panel writes
/// every item not yet shown, and items written early are not written again when they are shown.
/// </summary>
public class RewardMendTests
{
    /// <summary>
    /// The order coins, cristals, tickets, tokens, sun must match PromoTotal, because tuples are
    /// compared by position and not by name.
    /// </summary>
    private static (int coins, int cristals, int tickets, int tokens, int sun) Balances()
    {
        var s = Save.save;
        return (s.coint_count, s.cristals_count, s.league_ticket_count, s.token_x2_count, s.sheet);
    }

    /// <summary>
    /// Equals the row that GrantPromo adds. It can be compared directly with the balances because a
    /// new record holds zero in all five.
    /// </summary>
    private static readonly (int, int, int, int, int) PromoTotal = (300, 20, 4, 500, 12);

    /// <summary>A promo code with coins and all four bonus items: coins at once, then 4 steps, the summary, the close.</summary>
    private static void GrantPromo(RewardPlay play)
    {
        var table = play.Reward.promocode.promocode_List;
        table.Add(new Promocode_Excel { code = "MENDROW", coint = 300, cristal = 20, ticket = 4, token = 500, skinToken = 12 });
        play.Grant(Type_Reward.promocode, table.Count - 1);
    }

    /// <summary>Taps n times, each once the step before has released the taps.</summary>
    private static void Taps(RewardPlay play, int n)
    {
        // 1.05 s outlasts even the summary's block of about a second, so no tap in the loop is
        // dropped and n taps mean n steps.
        for (var i = 0; i < n; i++) play.TapAfter(1.05);
    }

    /// <summary>
    /// Zero taps quits on the coins, 1 to 4 on a bonus item, 5 on the summary and 6 after the panel
    /// has closed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Quitting_at_any_step_of_a_promo_code_leaves_every_item_in_the_record_once(int taps)
    {
        using var play = new RewardPlay();
        GrantPromo(play);
        Taps(play, taps);
        // Coins, four bonus items and the summary make six screens, so the sixth tap is the one
        // that closes the panel.
        Assert.Equal(taps < 6, play.PanelOpen);
        play.Host.Quit();
        Assert.Equal(PromoTotal, Balances());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_pause_writes_the_rest_and_the_walk_goes_on_showing_without_writing_again(int taps)
    {
        using var play = new RewardPlay();
        GrantPromo(play);
        Taps(play, taps);
        play.Host.Pause();
        // The pause itself writes the items not yet shown, so the totals are complete before the
        // walk goes on.
        Assert.Equal(PromoTotal, Balances());
        play.Host.Resume();

        var labels = new List<string>();
        // Starts at the number of steps already seen. After two taps only objects 7 and 18 remain,
        // giving "+500" and "+12"; after four the loop does not run and both lists are empty.
        for (var step = taps; step < 4; step++)
        {
            play.TapAfter(0.6);
            labels.Add(play.Reward.reward[new[] { 5, 6, 7, 18 }[step]].Find("amount").GetRequired<Text>().Value);
        }
        Assert.Equal(new[] { "+20", "+4", "+500", "+12" }.Skip(taps), labels);
        play.TapAfter(0.6);
        Assert.True(play.Shown(11));
        play.TapAfter(1.05);
        Assert.False(play.PanelOpen);
        // The same totals as at the pause: showing the remaining items must not add them again.
        Assert.Equal(PromoTotal, Balances());
    }

    /// <summary>
    /// A walk like a chest's: cristals, one main and one bonus power draw for hero 0 (8 points each), and a
    /// hero drop; booked the way the chest roll books them.
    /// </summary>
    private static int GrantWalk(RewardPlay play, ScriptedRandom random)
    {
        var table = play.Reward.promocode.promocode_List;
        table.Add(new Promocode_Excel { code = "WALK", coint = 10, cristal = 20 });
        play.Grant(Type_Reward.promocode, table.Count - 1);
        var add = play.Reward;
        // Sets the points for each draw and must come before the two calls below, which book 8
        // points apiece for hero 0.
        add.power_count = 8;
        add.Add_hero_power_save(0, bonus: false);
        add.Add_hero_power_save(0, bonus: true);
        var rare = Enumerable.Range(0, 66).First(i => ResourcesLoad.instance.ShowHeroInfo(i).rarity == 3);
        // Queued before AddHeroSkin draws, so that the draw takes the first hero of rarity 3, the
        // one found on the line above.
        random.Queue(0);
        add.AddHeroSkin(3);
        // Confirms the four booked steps before a test relies on them. With the coins before them
        // and the summary after, the walk takes six taps to close.
        Assert.Equal([4, 1, 3, 8], add.show_item);
        return rare;
    }

    private static void AssertWalkGranted(int hero)
    {
        var s = Save.save;
        Assert.Equal((10, 20), (s.coint_count, s.cristals_count));
        // 16 is the main draw of 8 plus the bonus draw of 8, both for the same hero.
        Assert.Equal(16, s.list_hero[0].power);
        // Single fails when the hero is missing and also when it was added twice.
        Assert.Single(s.list_hero, h => h.id == hero);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Quitting_at_any_step_of_a_walk_with_power_and_a_hero_grants_each_once_even_mid_count_up(int taps)
    {
        // The same object goes to RewardPlay and to GrantWalk, so the value queued there is the
        // one the game draws.
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var hero = GrantWalk(play, random);
        // each tap comes once the step before has finished; the quit comes right after the last tap
        for (var i = 0; i < taps; i++) play.TapAfter(2.1);
        // No time passes after the last tap, so on a power step the quit arrives when the count-up
        // has barely begun.
        play.Host.Quit();
        AssertWalkGranted(hero);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_pause_in_a_walk_with_power_and_a_hero_grants_each_once_after_the_walk_ends(int taps)
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var hero = GrantWalk(play, random);
        for (var i = 0; i < taps; i++) play.TapAfter(2.1);
        play.Host.Pause();
        AssertWalkGranted(hero);
        play.Host.Resume();
        // Continues from the step where the pause came, making six taps in all, which closes the
        // panel.
        for (var i = taps; i < 6; i++) play.TapAfter(2.1);
        Assert.False(play.PanelOpen);
        AssertWalkGranted(hero);
        // The label keeps the 8 points of one draw, although both draws were already written at
        // the pause.
        Assert.Equal("+8", play.Reward.count_power_t.Value);
    }

    [Fact]
    public void Quitting_during_a_count_up_credits_the_points_not_yet_counted()
    {
        using var play = new RewardPlay();
        play.Grant(Type_Reward.power, 20);
        // A power reward first asks which hero gets the points. The count-up starts only with this
        // pick.
        play.Game.Click("addreward_panel/hero_choice/hero_0");
        play.Game.Advance(1.1);
        // Proves that the quit comes in the middle of the count-up. At 0 or 20 the test would pass
        // without checking anything.
        Assert.InRange(Shown(play), 1, 19);
        play.Host.Quit();
        Assert.Equal(20, Save.save.list_hero[0].power);
        // Reads the file as well as memory: the remaining points must be added before the save is
        // written, or the file would hold only part of the 20.
        Assert.True(SaveDocument.TryRead(File.ReadAllBytes(play.Game.SaveFilePath), out var saved));
        Assert.Equal(20, saved.list_hero[0].power);
    }

    /// <summary>The points the count-up shows on the hero so far.</summary>
    private static int Shown(RewardPlay play) => int.Parse(play.Host.TextOf("addreward_panel/power/power_t").Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void At_the_hero_choice_a_pause_or_the_quit_leaves_the_points_with_the_active_hero_until_the_player_picks()
    {
        using var play = new RewardPlay();
        RewardPlay.Own(3);
        RewardPlay.Own(9);
        // This is a position in list_hero, not a hero id: position 1 is hero 3, and it is
        // heroes[1] that receives the points below.
        Save.save.hero_active_n = 1;
        var heroes = Save.save.list_hero;
        play.Grant(Type_Reward.power, 25);
        play.Host.Pause();
        Assert.Equal((0, 25, 0), (heroes[0].power, heroes[1].power, heroes[2].power));
        play.Host.Resume();
        // A second pause at the same choice must not book the 25 points again.
        play.Host.Pause();
        play.Host.Resume();
        Assert.Equal(25, heroes[1].power);

        // the pick moves them to the chosen hero
        play.Game.Click("addreward_panel/hero_choice/hero_9");
        Assert.Equal((0, 0), (heroes[0].power, heroes[1].power));
        // Lets the count-up finish, since the chosen hero's points are checked in full.
        play.Game.Advance(1.6);
        Assert.Equal(25, heroes[2].power);

        play.TapPanel();
        play.Grant(Type_Reward.power, 10);
        play.Host.Quit();
        // The 10 unassigned points go to the active hero at position 1, while the 25 picked
        // earlier stay with hero 9.
        Assert.Equal((0, 10, 25), (heroes[0].power, heroes[1].power, heroes[2].power));
    }

    [Fact]
    public void Quitting_before_the_follow_up_tap_still_gives_the_statuette_skin_and_the_600_cristals()
    {
        using (var play = new RewardPlay())
        {
            play.Grant(Type_Reward.statuette, 0, 0);
            play.Host.Quit();
            // The skin is added to those the hero owns, but the one worn stays 0.
            Assert.Equal([0, 5], Save.save.list_hero[0].skin_open!);
            Assert.Equal(0, Save.save.list_hero[0].skin_active);
        }
        using (var play = new RewardPlay())
        {
            play.Grant(Type_Reward.heroOrRandom, 8, 0);
            play.Host.Quit();
            // An exact 600 works because the second RewardPlay starts with a fresh record.
            Assert.Equal(600, Save.save.cristals_count);
            Assert.Single(Save.save.list_hero, h => h.id == 8);
        }
    }

    [Fact]
    public void A_skin_shown_less_than_two_seconds_before_quitting_still_gives_back_the_skin_worn_before()
    {
        using var play = new RewardPlay();
        play.Grant(Type_Reward.skin, 0, 3);
        // Stops one second in, before the presentation has put the earlier skin back by itself, so
        // the quit has to do it.
        play.Game.Advance(1);
        play.Host.Quit();
        Assert.Equal([0, 3], Save.save.list_hero[0].skin_open!);
        Assert.Equal(0, Save.save.list_hero[0].skin_active);
    }

    [Fact]
    public void The_rest_of_a_gadget_reward_is_drawn_on_a_pause_and_shown_after_it_without_drawing_again()
    {
        using var play = new RewardPlay();
        var s = Save.save;
        var gadgets = 0;
        Event_manager.addGadget_event += () => gadgets++;
        play.Grant(Type_Reward.gadget, 3);
        play.Host.Pause();
        // Owned gadgets are flags spread over two lists, so the true entries of both are added up.
        Assert.Equal(3, s.add_hero_gadget.Count(g => g) + s.add_hero_gadget_2.Count(g => g));
        Assert.Equal(3, gadgets);
        play.Host.Resume();
        // The first gadget is already on screen, so its picture is taken before any tap. A set of
        // three at the end proves that three different gadgets were shown.
        var pictures = new HashSet<string?> { play.Reward.gadgetPowerStar_1_i.Sprite };
        play.TapAfter(0.6);
        pictures.Add(play.Reward.gadgetPowerStar_1_i.Sprite);
        play.TapAfter(0.6);
        pictures.Add(play.Reward.gadgetPowerStar_1_i.Sprite);
        Assert.True(play.Shown(14));
        Assert.Equal(3, pictures.Count);
        play.TapAfter(0.6);
        Assert.False(play.PanelOpen);
        // Still three events, so showing the gadgets after the pause neither drew nor announced
        // them again.
        Assert.Equal(3, gadgets);
        Assert.Equal(3, s.add_hero_gadget.Count(g => g) + s.add_hero_gadget_2.Count(g => g));
    }

    [Fact]
    public void Quitting_after_the_first_gadget_of_three_still_grants_all_three()
    {
        using var play = new RewardPlay();
        play.Grant(Type_Reward.powerStar, 3);
        play.Host.Quit();
        Assert.Equal(3, Save.save.add_hero_starPower.Count(g => g) + Save.save.add_hero_starPower_2.Count(g => g));
    }

    [Fact]
    public void A_reward_arriving_during_a_walk_writes_what_the_walk_had_left_and_still_returns_to_its_screen()
    {
        using var play = new RewardPlay();
        // Opens the shop first, so that returning to the right screen can be told apart from
        // falling back to the main panel.
        Event_manager.open_shop_panel_event!.Invoke();
        GrantPromo(play);
        Taps(play, 1);
        play.Grant(Type_Reward.coins, 5);
        // The new reward adds its 5 coins to the 300, and the three bonus items not yet shown are
        // written too.
        Assert.Equal((305, 20, 4, 500, 12), Balances());
        // One tap is enough to close: the interrupted walk is not taken up again.
        play.TapAfter(0.6);
        Assert.False(play.PanelOpen);
        Assert.Equal(panel.shop, (panel)play.Nav.open_panel);
        Assert.Equal((305, 20, 4, 500, 12), Balances());
    }

    /// <summary>Reads the record when the save's own quit and pause notices run.</summary>
    private sealed class SaveProbe : Component
    {
        public readonly List<(int, int, int, int, int)> seen = [];

        protected override void OnApplicationPause(bool paused)
        {
            // The same notice comes on resume with paused false, which must not add an entry.
            if (paused) seen.Add(Balances());
        }

        protected override void OnApplicationQuit() => seen.Add(Balances());
    }

    [Fact]
    public void The_record_is_complete_by_the_time_the_save_hears_of_a_pause_or_the_quit()
    {
        using var play = new RewardPlay();
        // Placed on the save's own object, so the probe hears the notices where the save does.
        var probe = play.Host.Find("Services/Save").AddComponent<SaveProbe>();
        GrantPromo(play);
        play.Host.Pause();
        play.Host.Resume();
        Taps(play, 2);
        play.Host.Quit();
        // One entry from the pause and one from the quit. An entry below the total would mean the
        // items were written too late for the save.
        Assert.Equal([PromoTotal, PromoTotal], probe.seen);
    }

    [Fact]
    public void After_quitting_mid_walk_and_starting_again_the_record_holds_every_item_once()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        Save.save.new_game = true;
        var hero = GrantWalk(play, random);
        play.TapAfter(2.1);
        play.TapAfter(2.1);
        play.Game.Restart();
        // Reads Save.save as it stands after the restart, so the items must have survived in the
        // stored record.
        AssertWalkGranted(hero);
    }
}
