/*
 * Checks what rewards add to the record and how the reward panel presents it: heroes, skins,
 * statuettes, and the random drops with their exclusions. A test grants a reward through
 * RewardPlay, reads the record at once, then advances the clock and taps through the pages. The
 * record is complete from the grant on; the pages just show it. Random outcomes are fixed by
 * queuing draws in ScriptedRandom before the grant that uses them. Chest drops are tried by
 * calling AddHeroSkin directly, after Exhaust has used up whole rarities.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class HeroUnlockTests
{
    /// <summary>
    /// Gives null for a hero the player does not own, which the tests use to check that nothing was
    /// granted.
    /// </summary>
    private static Hero? Owned(int id) => RewardPlay.S.list_hero.Find(h => h.id == id);

    [Fact]
    public void A_skin_for_a_hero_not_owned_unlocks_both_shows_the_new_skin_and_keeps_skin_0_worn()
    {
        using var play = new RewardPlay();
        var newHeroes = 0;
        Event_manager.add_New_hero_event += () => newHeroes++;
        play.Grant(Type_Reward.skin, 5, 2);

        var h = Owned(5)!;
        // Skin 0 comes with the hero and skin 2 is the one granted, which also makes the count on
        // the card 2 of 5.
        Assert.Equal([0, 2], h.skin_open!);
        // the save at the start of the presentation stores the hero wearing the skin it wore
        Assert.Equal(0, h.skin_active);
        Assert.Equal(1, newHeroes);
        Assert.True(play.Shown(3));
        var card = play.Host.Get<Add_hero>("addreward_panel/hero");
        Assert.Equal(Pictures.HeroSkin(5, 2), card.heroSkin!.Sprite);
        Assert.Equal("New skin!", card.info_t.Value);
        Assert.Equal("Skins 2/5", card.rarity_t.Value);

        // Lets the presentation play out: the card goes on showing the new skin while the worn one
        // stays 0, and the next tap is accepted.
        play.Game.Advance(2.1);
        Assert.Equal(Pictures.HeroSkin(5, 2), card.heroSkin!.Sprite);
        Assert.Equal(0, h.skin_active);
        play.TapPanel();
        Assert.False(play.PanelOpen);
    }

    [Fact]
    public void A_skin_the_hero_already_has_changes_nothing_and_closes()
    {
        using var play = new RewardPlay();
        RewardPlay.Own(4).skin_open!.Add(1);
        play.Grant(Type_Reward.skin, 4, 1);
        // No tap is made: with nothing to show, the panel closes by itself within this time.
        play.Game.Advance(0.25);
        Assert.False(play.PanelOpen);
        Assert.Equal([0, 1], Owned(4)!.skin_open!);
    }

    [Fact]
    public void A_new_common_hero_counts_without_the_starter_on_both_sides()
    {
        using var play = new RewardPlay();
        play.Grant(Type_Reward.hero, 2);
        var card = play.Host.Get<Add_hero>("addreward_panel/hero");
        var commons = ResourcesLoad.instance.Count_Rarity_Hero(0);
        // The player owns heroes 0 and 2, both common, yet the card says 1: the starter is taken
        // off the owned count and off the total.
        Assert.Equal($"1/{commons - 1} Common", card.rarity_t.Value);
        Assert.Equal("New hero!", card.info_t.Value);
        Assert.False(card.chrome.ActiveSelf);
        Assert.Equal(card.rarityColor[0], card.rarity_i!.Color);
        Assert.NotNull(Owned(2));
    }

    [Fact]
    public void Hero_or_random_gives_the_named_hero_then_600_cristals_on_the_next_tap()
    {
        using var play = new RewardPlay();
        // Hero 7 is not owned, so it is given as named and the rarity in the last argument is not
        // needed.
        play.Grant(Type_Reward.heroOrRandom, 7, 3);
        Assert.NotNull(Owned(7));
        // in the record (and saved) from the start; the tap only shows them
        Assert.Equal(600, RewardPlay.S.cristals_count);
        play.TapAfter(2.1);
        Assert.True(play.Shown(5));
        // Still 600 after the page has appeared, so showing the crystals does not pay them a
        // second time.
        Assert.Equal((600, "+600"), (RewardPlay.S.cristals_count, play.Reward.count_cristal_t.Value));
        play.TapAfter(0.6);
        Assert.False(play.PanelOpen);
        Assert.Equal(600, RewardPlay.S.cristals_count);
    }

    [Fact]
    public void Hero_or_random_falls_back_to_a_random_hero_of_the_rarity_and_gives_nothing_when_none_is_left()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var rare = Enumerable.Range(0, 66).Where(i => ResourcesLoad.instance.ShowHeroInfo(i).rarity == 2).ToList();
        // Picks the second entry of the ascending list of rarity-2 heroes. It must be queued
        // before the grant, which draws at once.
        random.Queue(1);
        // Hero 0 is already owned, so the grant falls back to the rarity.
        play.Grant(Type_Reward.heroOrRandom, 0, 2);
        Assert.NotNull(Owned(rare[1]));
        play.TapAfter(2.1);
        play.TapAfter(0.6);
        Assert.Equal(600, RewardPlay.S.cristals_count);

        // Leaves no rarity-2 hero to give. The loop runs over the list of ids and not over the
        // owned heroes, so adding to the latter inside it is allowed.
        foreach (var id in rare.Where(i => Owned(i) == null)) RewardPlay.Own(id);
        play.Grant(Type_Reward.heroOrRandom, 0, 2);
        play.Game.Advance(0.25);
        Assert.False(play.PanelOpen);
        // With no hero left the crystals are withheld too, so the total stays where the first
        // grant put it.
        Assert.Equal(600, RewardPlay.S.cristals_count);
    }

    /// <summary>
    /// For hero 0, skin 4 may drop and skin 5 may not, as it is a statuette skin.
    /// </summary>
    [Theory]
    [InlineData(3, 11, false)]
    [InlineData(3, 10, false)]
    [InlineData(3, 9, true)]
    [InlineData(6, 9, false)]
    [InlineData(6, 10, false)]
    [InlineData(62, 4, false)]
    [InlineData(62, 5, false)]
    [InlineData(62, 1, true)]
    [InlineData(0, 5, false)]
    [InlineData(0, 4, true)]
    [InlineData(65, 3, false)]
    public void Random_drops_leave_out_the_statuette_skins_and_the_excluded_ones(int hero, int skin, bool allowed)
    {
        using var play = new RewardPlay();
        Assert.Equal(allowed, play.Reward.CheckSkin(hero, skin));
    }

    /// <summary>Owns every hero of a rarity with every skin a random drop could give.</summary>
    private static void Exhaust(int rarity)
    {
        var res = ResourcesLoad.instance;
        for (var id = 0; id < res.CountFullHero(); id++)
        {
            if (res.ShowHeroInfo(id).rarity != rarity) continue;
            // A hero already owned is kept and just has its skin list replaced, so no duplicate
            // enters the record.
            var h = Owned(id) ?? RewardPlay.Own(id);
            // Opens the numbers from 0 up to one below the hero's maximum.
            h.skin_open = Enumerable.Range(0, res.Check_Skin_max(id)).ToList();
        }
    }

    [Fact]
    public void A_hero_drop_of_an_exhausted_rarity_searches_on_and_wraps_from_6_to_0()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var add = play.Reward;
        // Leaves rarity 0 as the one place with something to give, so a search that starts at 6
        // has to wrap round to find it.
        for (var r = 1; r <= 6; r++) Exhaust(r);
        RewardPlay.S.openBox = 2;
        random.Queue(0);
        add.AddHeroSkin(6);
        // hero 0 is owned with spare skins, so it is the first rarity-0 candidate
        Assert.Equal(0, add.hero_id);
        Assert.True(add.skin_add);
        Assert.Equal([7], add.show_item);
        Assert.Equal(0, RewardPlay.S.openBox);

        // a second drop in the same chest gives nothing
        add.AddHeroSkin(0);
        // The list still holds its single entry, so the second call added nothing.
        Assert.Equal([7], add.show_item);
    }

    [Fact]
    public void Heroes_64_and_65_never_drop_until_owned_and_then_only_their_allowed_skins()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var add = play.Reward;
        Exhaust(5);
        Exhaust(6);
        // Must follow the calls for rarities 5 and 6, which give the player these heroes along
        // with the rest.
        RewardPlay.S.list_hero.RemoveAll(h => h.id is 64 or 65);
        Exhaust(0);
        for (var r = 1; r <= 4; r++) Exhaust(r);
        // Nothing but the two barred heroes is left, so the search ends empty and sets noHero.
        add.AddHeroSkin(5);
        Assert.True(add.noHero);
        Assert.Empty(add.show_item);

        // once owned, hero 64 can drop its skin 1 (2, 3, 5 are statuette skins and 4 is excluded)
        add.noHero = false;
        RewardPlay.Own(64);
        random.Queue(0, 0);
        add.AddHeroSkin(5);
        Assert.Equal((64, 1), (add.hero_id, add.skin_n));
        Assert.Equal([0, 1], Owned(64)!.skin_open!);
        // A chest drop puts the new skin on, unlike the granted skins in the other tests, which
        // leave skin 0 worn.
        Assert.Equal(1, Owned(64)!.skin_active);
    }

    [Fact]
    public void A_random_hero_is_never_64_or_65()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var prismatic = Enumerable.Range(0, 66).Where(i => ResourcesLoad.instance.ShowHeroInfo(i).rarity == 6).ToList();
        Assert.Contains(65, prismatic);
        // Owns the rarity's heroes except its first and 65, so 65 would be the only other
        // candidate if it were not barred.
        foreach (var id in prismatic.Where(i => i != 65).Skip(1)) RewardPlay.Own(id);
        play.Grant(Type_Reward.randomHero, 6);
        Assert.NotNull(Owned(prismatic[0]));
        Assert.Null(Owned(65));
        var card = play.Host.Get<Add_hero>("addreward_panel/hero");
        Assert.True(card.chrome.ActiveSelf);
    }

    [Fact]
    public void A_random_skin_picks_among_the_skins_a_drop_may_give()
    {
        var random = new ScriptedRandom();
        using var play = new RewardPlay(random);
        var h = RewardPlay.S.list_hero[0];
        h.skin_open!.Add(1);
        // The candidates are 2, 3 and 4, so index 1 means skin 3.
        random.Queue(1);
        play.Grant(Type_Reward.randomSkin, 0);
        // hero 0: skins 2, 3, 4 remain (5, 6, 7 are statuette skins)
        Assert.Equal((0, 3), (random.Log[^1].min, random.Log[^1].max));
        Assert.Equal([0, 1, 3], h.skin_open!);
        Assert.Equal(0, h.skin_active);
        Assert.Equal(Pictures.HeroSkin(0, 3), play.Host.Get<Add_hero>("addreward_panel/hero").heroSkin!.Sprite);
        play.Game.Advance(2.1);
        Assert.Equal(0, h.skin_active);
    }

    [Fact]
    public void A_gold_statuette_marks_the_hero_then_unlocks_its_skin_and_the_tap_after_closes()
    {
        using var play = new RewardPlay();
        var h = RewardPlay.S.list_hero[0];
        // The statuette of kind 1 is the gold one, and for hero 0 it brings skin 6.
        play.Grant(Type_Reward.statuette, 0, 1);
        Assert.True(h.gold_statuette);
        Assert.True(play.Shown(15));
        Assert.Equal("Gold statuette!", play.Reward.add_statuette_t.Value);
        // the skin still to be shown is in the record (and saved) already
        Assert.Equal([0, 6], h.skin_open!);

        play.TapAfter(0.6);
        // The tap moves from the statuette page to the skin page and must not add the skin again.
        Assert.Equal([0, 6], h.skin_open!);
        Assert.True(play.Shown(3));
        play.TapAfter(2.1);
        // The last tap starts the closing, which takes a moment: the panel is still open now and
        // gone a quarter of a second later.
        Assert.True(play.PanelOpen);
        play.Game.Advance(0.25);
        Assert.False(play.PanelOpen);
        Assert.Equal(0, h.skin_active);
    }
}
