/*
 * Drives the real interface through RewardPlay and checks what the hero views draw from the saved
 * record. The tests edit the static save directly, then raise the open-panel event or click
 * through to a panel, because the views read the record at that point. Expected values are
 * compared with the components' own text, sliders, sprites and colours.
 */
namespace Chestlight.Game.Tests;

public class HeroViewTests
{
    private static Hero_main_panel_info View(RewardPlay play) => play.Host.Get<Hero_main_panel_info>("main_panel/hero_stage");

    /// <summary>
    /// Range is the width of the current rank's step and progress is the part already covered. For
    /// 615 booty the step runs from 600 to 650, so the bar holds 15 of 50. From 1500 the last rank
    /// is reached and both values are 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0)]
    [InlineData(9, 0, 10, 9)]
    [InlineData(10, 1, 10, 0)]
    [InlineData(615, 21, 50, 15)]
    [InlineData(649, 21, 50, 49)]
    [InlineData(1499, 33, 100, 99)]
    [InlineData(1500, 34, 0, 0)]
    [InlineData(4000, 34, 0, 0)]
    public void The_rank_and_its_bar_follow_the_34_thresholds(int booty, int rank, int range, int progress)
    {
        using var play = new RewardPlay();
        RewardPlay.S.list_hero[0].booty = booty;
        Event_manager.open_main_panel_event!.Invoke();
        var v = View(play);
        Assert.Equal(rank, v.rang);
        Assert.Equal((range, progress), ((int)v.slider_rank!.MaxValue, (int)v.slider_rank.Value));
        Assert.Equal(Pictures.Rank(rank), v.rank_icon!.Sprite);
        Assert.Equal(booty.ToString(System.Globalization.CultureInfo.InvariantCulture), v.booty_t!.Value);
        v.Show_booty_progress(true);
        // The denominator is the next threshold, not the step's width, so this text differs from
        // the slider's numbers.
        Assert.Equal(booty > 1499 ? "MAX" : $"{booty}/{v.max}", v.booty_t.Value);
    }

    /// <summary>
    /// The text keeps the surplus while the bar is capped: 600 power at level 9 reads "600/550"
    /// with the slider at 550. Level 11 has no next level, so the bar is a full 1 of 1 and is not
    /// shown as ready, whatever the power.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "5/20", false, 20)]
    [InlineData(1, 20, "20/20", true, 20)]
    [InlineData(9, 600, "600/550", true, 550)]
    [InlineData(10, 999, "999/1000", false, 1000)]
    [InlineData(11, 3000, "MAX", false, 1)]
    public void The_power_bar_shows_progress_to_the_next_level_in_the_colour_of_readiness(int level, int power, string text, bool ready, int maximum)
    {
        using var play = new RewardPlay();
        var h = RewardPlay.S.list_hero[0];
        (h.power_lv, h.power) = (level, power);
        play.Game.Click("main_panel/heroes");
        var card = play.Host.Get<Hero_check_index>("UI/Logic").hero[0];
        Assert.Equal(text, card.power_t!.Value);
        Assert.Equal(ready, card.new_lv);
        Assert.Equal(ready, card.icon_up_power_lv!.ActiveSelf);
        Assert.Equal(ready, card.anima_power!.ActiveSelf);
        Assert.Equal(ready ? Hero_info_panel.ReadyColor : Hero_info_panel.NotReadyColor, card.slider_i!.Color);
        Assert.Equal(maximum, (int)card.slider_power!.MaxValue);
        Assert.Equal(level > 10 ? 1 : Math.Min(power, maximum), (int)card.slider_power.Value);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), card.power_lv_t!.Value);
    }

    [Fact]
    public void The_main_panel_hero_redraws_only_what_changed_and_a_new_active_hero_redraws_its_skin()
    {
        using var play = new RewardPlay();
        var v = View(play);
        Assert.Equal(Pictures.HeroSkin(0, 0), v.heroSkin!.Sprite);
        Assert.Equal("1", v.power_lv_t!.Value);

        // Any redraw would overwrite these markers, so a marker that survives proves the view left
        // that part alone.
        v.heroSkin.Sprite = "marker";
        v.power_lv_t.Value = "marker";
        Event_manager.open_main_panel_event!.Invoke();
        Assert.Equal(("marker", "marker"), (v.heroSkin.Sprite, v.power_lv_t.Value));

        RewardPlay.Own(6);
        // This is a position in list_hero, not a hero id: index 1 holds the newly owned hero 6.
        RewardPlay.S.hero_active_n = 1;
        Event_manager.open_main_panel_event!.Invoke();
        Assert.Equal(Pictures.HeroSkin(6, 0), v.heroSkin.Sprite);
        // The level label keeps its marker through the change of hero; it is rewritten below once
        // the level differs.
        Assert.Equal("marker", v.power_lv_t.Value);
        Assert.Equal(v.rarityColor[0], v.rarity_i!.Color);

        RewardPlay.S.list_hero[1].power_lv = 4;
        Event_manager.open_main_panel_event!.Invoke();
        Assert.Equal("4", v.power_lv_t.Value);
    }

    [Fact]
    public void A_skin_beyond_the_heros_skins_shows_skin_0()
    {
        using var play = new RewardPlay();
        RewardPlay.S.list_hero[0].skin_active = 40;
        Event_manager.open_main_panel_event!.Invoke();
        Assert.Equal(Pictures.HeroSkin(0, 0), View(play).heroSkin!.Sprite);
    }

    [Fact]
    public void Dragging_across_the_hero_turns_it_and_it_faces_front_when_shown_again()
    {
        using var play = new RewardPlay();
        const string picture = "main_panel/hero_stage/hero_picture";
        play.Host.Drag(picture, new System.Numerics.Vector2(200, 0));
        var turned = play.Host.Find(picture).RotationY;
        Assert.NotEqual(0, turned);
        // The drag must not count as a click that leads to another panel.
        Assert.Equal(panel.main, (panel)play.Nav.open_panel);
        // Leaving for the shop and coming back makes the main panel show the hero afresh, which
        // resets the rotation to 0.
        Event_manager.open_shop_panel_event!.Invoke();
        Event_manager.open_main_panel_event!.Invoke();
        Assert.Equal(0, play.Host.Find(picture).RotationY);
    }
}
