/*
 * Checks the hero roster: which cards it makes, in which container and order, how many are
 * visible, and the level-up badge on the main panel. Cards are made on the first opening and kept
 * afterwards, while the badge works from the record before a card exists. Owned heroes go to
 * openContent and the others to closeContent, and scrolling switches further cards on. Tests
 * change the record through RewardPlay, then click or raise an Event_manager event and look at the
 * roster's fields.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class HeroRosterTests
{
    /// <summary>
    /// Looked up on each call, so it also finds the roster of a game that has been restarted.
    /// </summary>
    private static Hero_check_index Roster(RewardPlay play) => play.Host.Get<Hero_check_index>("UI/Logic");

    /// <summary>
    /// Judges a card by its own switch and not by its parents', so a closed panel alone does not
    /// empty this list.
    /// </summary>
    private static IEnumerable<Hero_info_chose> Visible(Hero_check_index r) =>
        r.hero.Where(c => c.GameObject.ActiveSelf);

    [Fact]
    public void A_player_with_one_hero_sees_one_of_66_with_that_card_first_and_nine_cards_at_the_top()
    {
        using var play = new RewardPlay();
        play.Game.Click("main_panel/heroes");
        var r = Roster(play);
        Assert.Equal(panel.hero, (panel)play.Nav.open_panel);
        Assert.Equal("1/66", r.count_hero_t.Value);
        Assert.Equal(1, r.openContent.ChildCount);
        Assert.Equal(0, r.openContent.GetChild(0).GetRequired<Hero_info_chose>().id);
        // The one owned card and the eight locked ones checked next.
        Assert.Equal(9, Visible(r).Count());
        Assert.Equal(Enumerable.Range(1, 8), r.closeContent.Children.Where(c => c.ActiveSelf).Select(c => c.GetRequired<Hero_info_chose>().id));
        // The 65 locked cards in rows of three need 22 rows, hence 22 * 430 + 100 = 9560; the
        // single owned card leaves its container at 650.
        Assert.Equal((650f, 22 * 430f + 100), (r.openContent.SizeDelta.Y, r.closeContent.SizeDelta.Y));

        var owned = r.openContent.GetChild(0).GetRequired<Hero_info_chose>();
        Assert.True(owned.no_block.ActiveSelf && owned.chose.ActiveSelf && !owned.block.ActiveSelf);
        var locked = r.closeContent.GetChild(0).GetRequired<Hero_info_chose>();
        Assert.True(locked.block.ActiveSelf && !locked.no_block.ActiveSelf && !locked.chose.ActiveSelf);
        Assert.Equal(Pictures.HeroIcon(locked.id), locked.icon.Sprite);
    }

    /// <summary>
    /// Reads the ids in child order, hidden cards included, so it checks both membership and order.
    /// </summary>
    private static List<int> Ids(GameObject container) => container.Children.Select(c => c.GetRequired<Hero_info_chose>().id).ToList();

    [Fact]
    public void The_cards_are_made_whole_on_the_first_opening_and_reopening_keeps_the_same_ones()
    {
        using var play = new RewardPlay();
        // Added as 40 before 7, so the ascending order expected below cannot come from the order
        // of the owned list.
        RewardPlay.Own(40);
        RewardPlay.Own(7);
        var r = Roster(play);
        // start-up makes the two containers and the badge, no card
        Assert.Equal((0, 0), (r.openContent.ChildCount, r.closeContent.ChildCount));
        Assert.Empty(r.hero);

        play.Game.Click("main_panel/heroes");
        Assert.Equal([0, 7, 40], Ids(r.openContent));
        Assert.Equal(Enumerable.Range(0, 66).Except([0, 7, 40]), Ids(r.closeContent));
        // The hero list is indexed by id whichever container a card is in, which is what lets
        // other tests write r.hero[5].
        Assert.Equal(Enumerable.Range(0, 66), r.hero.Select(c => c.id));
        Assert.Equal("3/66", r.count_hero_t.Value);
        // A copy of the references, so the comparison after reopening demands the same objects in
        // the same order, not equal new ones.
        var cards = r.openContent.Children.Concat(r.closeContent.Children).ToList();

        play.Game.Click("Shell/back_b");
        play.Game.Click("main_panel/heroes");
        Assert.Equal(cards, r.openContent.Children.Concat(r.closeContent.Children));
        var all = new List<Hero_info_chose>();
        play.Host.Find("hero_panel").GetComponentsInChildren(all);
        // Counts hidden cards as well; a second set made on reopening would give more than 66.
        Assert.Equal(66, all.Count);
        Assert.Equal(9, Visible(r).Count());
    }

    [Fact]
    public void Rewards_before_the_roster_was_ever_opened_show_on_the_badge_from_start_up_and_on_the_first_opening()
    {
        using var play = new RewardPlay();
        const string badge = "main_panel/heroes/count_hero_up_lv";
        play.Grant(Type_Reward.hero, 5);
        play.Game.TapThrough();
        // 20 points are exactly the price of level 1, enough to make one hero ready for the badge.
        play.Grant(Type_Reward.power, 20);
        play.Game.Click("addreward_panel/hero_choice/hero_0");
        play.Game.TapThrough();
        Assert.Equal(panel.main, (panel)play.Nav.open_panel);
        Assert.Empty(Roster(play).hero);
        // the badge hears the points once they are the hero's, not only at the next start
        Assert.True(play.Host.IsActive(badge));
        Assert.Equal("1", play.Host.TextOf(badge + "/count_hero_up_lv_t"));

        play.Game.Restart();
        // The restarted game has its own roster, so the earlier one must not be reused.
        var r = Roster(play);
        Assert.True(play.Host.IsActive(badge));
        Assert.Equal("1", play.Host.TextOf(badge + "/count_hero_up_lv_t"));
        Assert.Empty(r.hero);

        play.Game.Click("main_panel/heroes");
        Assert.Equal("2/66", r.count_hero_t.Value);
        Assert.Equal([0, 5], Ids(r.openContent));
        play.Host.Step();
        // Hero 0 was given the points and is marked; hero 5 received none.
        Assert.True(r.hero[0].icon_up_power_lv!.ActiveInHierarchy);
        Assert.False(r.hero[5].icon_up_power_lv!.ActiveInHierarchy);
    }

    [Fact]
    public void Back_from_details_opened_without_the_roster_finds_the_roster_whole()
    {
        using var play = new RewardPlay();
        // Goes straight to the details, so the roster has not been built when the player steps
        // back and must be made by that step.
        play.Host.Get<Hero_full_info>("UI/Logic").Open_panel(4);
        Assert.Equal(panel.hero_info, (panel)play.Nav.open_panel);
        Assert.Empty(Roster(play).hero);

        play.Game.Click("Shell/back_b");
        var r = Roster(play);
        Assert.Equal(panel.hero, (panel)play.Nav.open_panel);
        Assert.Equal("1/66", r.count_hero_t.Value);
        Assert.Equal(9, Visible(r).Count());
        var chosen = new List<int>();
        Event_manager.chose_full_info_event += chosen.Add;
        // A working click shows that cards made on the way back are wired like those of a normal
        // opening.
        play.Game.Click("hero_panel/hero_4");
        Assert.Equal([4], chosen);
    }

    [Fact]
    public void The_selected_tag_keeps_off_the_portrait_and_scrolled_cards_pass_under_the_owned_counter()
    {
        using var play = new RewardPlay();
        play.Game.Click("main_panel/heroes");
        var card = Roster(play).openContent.GetChild(0).GetRequired<Hero_info_chose>();
        play.Host.Step();
        Assert.True(card.chose.ActiveInHierarchy);
        // An empty intersection means that the tag and the portrait share no area.
        Assert.True(card.chose.Find("tag").WorldRect.Intersect(card.icon.GameObject.WorldRect).IsEmpty);
        // the list's visible window starts below the counter, so no card is ever drawn over it
        var counter = play.Host.Find("hero_panel/count").WorldRect;
        var window = play.Host.Find("hero_panel/list_area/hero_list").WorldRect;
        Assert.True(counter.Intersect(window).IsEmpty);
    }

    [Fact]
    public void Scrolling_down_reveals_the_cards_row_by_row_and_going_home_hides_them_again()
    {
        using var play = new RewardPlay();
        RewardPlay.Own(30);
        RewardPlay.Own(12);
        play.Game.Click("main_panel/heroes");
        var r = Roster(play);
        // owned cards keep the display order
        Assert.Equal([0, 12, 30], r.openContent.Children.Select(c => c.GetRequired<Hero_info_chose>().id));
        Assert.Equal(9, Visible(r).Count());

        // The bar runs from 1 at the top to 0 at the bottom. Three owned cards fill one row and 63
        // locked ones fill 21, 22 rows in all; k + 2 must be at least 17.6, so seven rows show.
        r.scrollbar.Value = 0.8f;
        // 0.8 is within (k + 2) / 22 for k = 22 down to 16: one row of owned cards, then six rows of locked ones
        Assert.Equal(3 + 18, Visible(r).Count());
        r.scrollbar.Value = 0;
        Assert.Equal(66, Visible(r).Count());

        // Raising the event stands for going home: the cards are switched off and the roster no
        // longer counts as open.
        Event_manager.open_main_panel_event!.Invoke();
        Assert.Empty(Visible(r));
        Assert.False(r.open);
        play.Game.Click("main_panel/heroes");
        // Reopening starts from the top again, although all 66 cards had been revealed before.
        Assert.Equal(9, Visible(r).Count());
    }

    [Fact]
    public void Turning_the_wheel_over_the_list_moves_the_scroll_bar_and_reveals_more()
    {
        using var play = new RewardPlay();
        play.Game.Click("main_panel/heroes");
        var r = Roster(play);
        // A negative turn scrolls down, away from the value 1 at the top.
        play.Host.Wheel("hero_panel/hero_list", -8);
        Assert.True(r.scrollbar.Value < 1);
        Assert.True(Visible(r).Count() > 9);
    }

    [Fact]
    public void Tapping_a_card_opens_the_details_of_that_hero()
    {
        using var play = new RewardPlay();
        var chosen = new List<int>();
        Event_manager.chose_full_info_event += chosen.Add;
        play.Game.Click("main_panel/heroes");
        play.Game.Click("hero_panel/hero_4");
        Assert.Equal([4], chosen);
        Assert.Equal(panel.hero_info, (panel)play.Nav.open_panel);
        // back from the details keeps the roster open as it was
        play.Game.Click("Shell/back_b");
        Assert.Equal(panel.hero, (panel)play.Nav.open_panel);
        Assert.Equal(9, Visible(Roster(play)).Count());
    }

    [Fact]
    public void The_badge_counts_heroes_ready_for_a_level_below_10_and_is_recounted_after_power_changes()
    {
        using var play = new RewardPlay();
        var r = Roster(play);
        Assert.False(r.count_hero_up_lv.ActiveSelf);
        var h = RewardPlay.S.list_hero[0];
        // Exactly the price of level 1, so this hero just counts as ready.
        h.power = 20;
        var ten = RewardPlay.Own(5);
        // Also ready with 1000 points, but the badge leaves out level 10, so the count stays at 1
        // and not 2.
        ten.power_lv = 10;
        ten.power = 1000;
        // Writing to the record does not notify anyone, so the event has to be raised by hand for
        // a recount.
        Event_manager.new_hero_power_event!.Invoke();
        Assert.True(r.count_hero_up_lv.ActiveSelf);
        Assert.Equal("1", r.count_hero_up_lv_t.Value);

        // the level-10 hero's card still shows its level-up marker
        play.Game.Click("main_panel/heroes");
        var card = r.hero[5];
        Assert.True(card.icon_up_power_lv!.ActiveSelf);
        Assert.True(card.new_lv);

        // One point short. The level-10 hero is still ready, which shows that it cannot keep the
        // badge on by itself.
        h.power = 19;
        Event_manager.new_hero_power_event!.Invoke();
        Assert.False(r.count_hero_up_lv.ActiveSelf);
    }
}
