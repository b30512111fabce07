/*
 * Drives the hero details screen in a running game and compares the save record, the notices and
 * the displayed texts with what a player should get. Tests usually start from a first start with
 * hero 3 added, write levels and currencies straight into the record, open the screen and click.
 * They cover paying for levels, the advert gate in front of a level-up, skins, selection, dragging
 * and heroes that are not owned. The record is the static Save.save, so the harness has to make
 * its first start before a test touches it. Timed steps go through the harness clock, which is why
 * waits are Advance calls.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class HeroDetailsTests
{
    /// <summary>
    /// A property rather than a field, so each use reads whatever record Save.save holds at that
    /// moment.
    /// </summary>
    private static Save_json S => Save.save;

    /// <summary>A named player owning hero 0 (the first of the list) and hero 3, on the main panel.</summary>
    private static GameHarness Player()
    {
        var game = new GameHarness();
        game.FirstStart();
        RewardPlay.Own(3);
        return game;
    }

    /// <summary>
    /// Searches by id because the list position is something else: hero 3 sits at index 1 here. A
    /// hero that is not owned gives null, and the test then fails at its first use.
    /// </summary>
    private static Hero Hero(int id) => S.list_hero.Find(h => h.id == id)!;

    /// <summary>A gate that keeps the level-up until the test lets the advert end.</summary>
    private sealed class HoldingGate : ADS_Interstitial_LvUp
    {
        /// <summary>
        /// One entry per level-up that has reached the gate, in order of arrival. Invoking an entry
        /// plays the end of its advert.
        /// </summary>
        public readonly List<Action> held = [];

        /// <summary>
        /// Stores the continuation without calling it, so the payment and the level change wait
        /// until a test invokes it.
        /// </summary>
        public override void ShowAds(Action continuation) => held.Add(continuation);
    }

    /// <summary>
    /// A row fails or pays at one level. From level 1, 25 points and 20 coins become 5 and 0, since
    /// the price is 20 of each. The row with 549 points and no crystals reports missing points, so
    /// points are checked before currency. At level 9 the 400 crystals suffice with no coins, while
    /// 10000 coins do not make up for 399 crystals.
    /// </summary>
    public static TheoryData<int, int, int, int, string?, int, int, int, int> LevelUps() => new()
    {
        // level, points, coins, crystals; the notice, or none; then level, points, coins, crystals after
        { 8, 340, 1249, 0, "Info.NoCoint", 8, 340, 1249, 0 },
        { 9, 550, 0, 400, null, 10, 0, 0, 0 },
        { 9, 550, 10000, 399, "Info.NoCristal", 9, 550, 10000, 399 },
        { 3, 39, 100000, 100000, "Info.NoPower", 3, 39, 100000, 100000 },
        { 9, 549, 0, 0, "Info.NoPower", 9, 549, 0, 0 },
        { 1, 25, 20, 0, null, 2, 5, 0, 0 },
        { 5, 95, 300, 7, null, 6, 15, 10, 7 },
        { 10, 1000, 0, 1000, null, 11, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(LevelUps))]
    public void The_level_up_button_pays_points_and_coins_or_crystals_or_says_what_is_missing(
        int level, int points, int coins, int crystals, string? notice, int levelAfter, int pointsAfter, int coinsAfter, int crystalsAfter)
    {
        using var game = Player();
        var h = Hero(3);
        (h.power_lv, h.power, S.coint_count, S.cristals_count) = (level, points, coins, crystals);
        // Taken before the click, so that a notice raised by the click ends up in it.
        var notices = game.Notices();
        game.OpenDetails(3);
        game.Click("hero_info_panel/up_b");

        // No gate holds the level-up here, so the record is final as soon as the click returns. In
        // the refused rows the four values equal the starting ones.
        Assert.Equal((levelAfter, pointsAfter, coinsAfter, crystalsAfter), (h.power_lv, h.power, S.coint_count, S.cristals_count));
        Assert.Equal(notice == null ? [] : [game.L(notice)], notices);
        var d = game.Details();
        if (notice == "Info.NoCristal")
        {
            // short of crystals the player is taken to the offers over the main panel
            Assert.Equal(panel.ads, game.Open());
            Assert.True(game.Host.IsActive("main_panel"));
            // The checks below read the details screen, which has been left in this case.
            return;
        }
        Assert.Equal(levelAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), d.power_lv_t!.Value);
        if (levelAfter == 11)
        {
            // Level 11 is the top: the button goes, and the points text gives way to the maximum
            // notice.
            Assert.False(d.up_b.ActiveSelf);
            Assert.Equal(game.L("Hero.Max"), d.power_t!.Value);
            Assert.True(d.max_plate.ActiveSelf);
        }
        else
        {
            // The price of leaving level n is at index n - 1: after going from 1 to 2, the label
            // shows price[1].
            Assert.Equal(d.price[levelAfter - 1].ToString(System.Globalization.CultureInfo.InvariantCulture), d.price_t.Value);
            // the crystal on the price from level 9, the coin below
            Assert.Equal(levelAfter > 8, d.icon_price_10lv.ActiveSelf);
            Assert.Equal(levelAfter <= 8, d.icon_price_coin.ActiveSelf);
        }
    }

    /// <summary>
    /// The hero starts with the exact totals, so a price that is too high blocks a later click and
    /// one that is too low leaves a remainder. The 1400 crystals are 400 at level 9 plus 1000 at
    /// level 10.
    /// </summary>
    [Fact]
    public void From_level_1_to_11_a_hero_costs_2450_points_3090_coins_and_1400_crystals()
    {
        using var game = Player();
        var h = Hero(3);
        (h.power, S.coint_count, S.cristals_count) = (2450, 3090, 1400);
        var ups = 0;
        Event_manager.hero_lv_up_event += () => ups++;
        game.OpenDetails(3);
        for (var i = 0; i < 10; i++)
        {
            game.Click("hero_info_panel/up_b");
            // Outlasts the flash after a level-up. Without the wait the next click would be
            // ignored and ten clicks would not reach level 11.
            game.Advance(1.1);
        }
        Assert.Equal((11, 0, 0, 0), (h.power_lv, h.power, S.coint_count, S.cristals_count));
        Assert.Equal(10, ups);
        Assert.False(game.Host.CanClick("hero_info_panel/up_b"));
    }

    [Fact]
    public void Nothing_is_paid_while_the_interstitial_holds_the_level_up_and_taps_then_and_for_a_second_after_do_nothing()
    {
        using var game = Player();
        // The gate is added while the game runs, and the next line makes sure it has become the
        // instance the button will ask. Otherwise held would stay empty for the wrong reason.
        var gate = game.Scene.Find("Services").AddChild("held_gate").AddComponent<HoldingGate>();
        Assert.Same(gate, ADS_Interstitial_LvUp.instance);
        // The points cover two level-ups, 20 and then 30, with 5 over, so an ignored tap below
        // cannot be explained by a lack of points.
        var h = Hero(3);
        (h.power, S.coint_count) = (20 + 30 + 5, 1000);
        var raised = new List<string>();
        Event_manager.new_hero_power_event += () => raised.Add("power");
        Event_manager.hero_lv_up_event += () => raised.Add("level");
        game.OpenDetails(3);

        game.Click("hero_info_panel/up_b");
        Assert.Single(gate.held);
        Assert.True(Save.rewardNoAds);
        game.Click("hero_info_panel/up_b");
        // Longer than the flash, which shows that the hold ends with the advert and not after a
        // set time.
        game.Advance(2);
        Assert.Single(gate.held);
        // Still the starting values: paying belongs to the continuation, not to the tap.
        Assert.Equal((1, 55, 1000), (h.power_lv, h.power, S.coint_count));
        Assert.Empty(raised);

        // the advert ends: the level-up happens now, then the flash holds the button for a second
        gate.held[0]();
        // The first level costs 20 points and 20 coins: 55 - 20 = 35 and 1000 - 20 = 980.
        Assert.Equal((2, 35, 980), (h.power_lv, h.power, S.coint_count));
        // The order matters: the points event comes before the level event.
        Assert.Equal(["power", "level"], raised);
        Assert.True(game.Details().lv_up_sun.ActiveSelf);
        game.Click("hero_info_panel/up_b");
        game.Advance(0.5);
        Assert.Single(gate.held);
        // Now 0.9 seconds after the advert ended, the flash is over and a tap reaches the gate
        // again.
        game.Advance(0.4);
        Assert.False(game.Details().lv_up_sun.ActiveSelf);
        game.Click("hero_info_panel/up_b");
        Assert.Equal(2, gate.held.Count);
    }

    [Fact]
    public void Leaving_during_the_flash_still_ends_it_so_the_button_works_on_return()
    {
        using var game = Player();
        var h = Hero(3);
        (h.power, S.coint_count) = (20 + 30, 1000);
        game.OpenDetails(3);
        game.Click("hero_info_panel/up_b");
        Assert.Equal(2, h.power_lv);
        // Just long enough to be inside the flash when the player goes back.
        game.Advance(0.05);
        game.Host.PressBack();
        Assert.Equal(panel.hero, game.Open());
        // The flash has to run out while its panel is closed; if closing froze it, the button
        // would stay dead on return.
        game.Advance(1.7);
        game.OpenDetails(3);
        game.Click("hero_info_panel/up_b");
        // Two levels paid: 50 - 20 - 30 = 0 points and 1000 - 20 - 35 = 945 coins.
        Assert.Equal((3, 0, 945), (h.power_lv, h.power, S.coint_count));
    }

    [Fact]
    public void Wearing_a_skin_changes_the_picture_the_equipment_picture_and_the_name_and_one_skin_offers_no_choice()
    {
        using var game = Player();
        game.OpenDetails(3);
        Assert.False(game.Host.IsActive("hero_info_panel/choseSkin_b"));

        var h = Hero(3);
        // Deliberately out of numeric order: the choice buttons follow the positions in this list,
        // so the second one shows skin 5.
        h.skin_open = [0, 5, 2];
        game.OpenDetails(3);
        game.Click("hero_info_panel/choseSkin_b");
        Assert.Equal(panel.choseSkin, game.Open());
        var d = game.Details();
        Assert.Equal([true, true, true, false], d.skin_b.Take(4).Select(b => b.ActiveSelf));
        Assert.Equal([true, false, false], d.skinOk.Take(3).Select(m => m.ActiveSelf));
        Assert.Equal(Pictures.HeroSkin(3, 5), d.iconSkin[1].Sprite);

        // the pointer over a skin lights it
        game.Scene.UpdateLayout();
        game.Scene.Input.MovePointer(EventSystem.VisibleRect(d.skin_b[2]).Center);
        game.Step();
        Assert.Equal([false, false, true], d.skinHover.Take(3).Select(x => x.ActiveSelf));

        game.Click("choseSkin_panel/skin_2");
        Assert.Equal(2, h.skin_active);
        Assert.Equal(panel.hero_info, game.Open());
        Assert.Equal(Pictures.HeroSkin(3, 2), d.heroSkin!.Sprite);
        // The equipment screen holds a picture of its own, which has to follow the change too.
        Assert.Equal(Pictures.HeroSkin(3, 2), game.Host.Get<Hero_Equipmet>("UI/Logic/Hero_Equipmet").heroSkin!.Sprite);
        Assert.Equal(game.L("Hero.SkinName_3_2"), d.skin_t.Value);
        Assert.True(d.skin_plate.ActiveSelf);

        game.Click("hero_info_panel/choseSkin_b");
        Assert.True(d.skinOk[2].ActiveSelf);
        game.Click("choseSkin_panel/skin_0");
        // Skin 0 has no name to show, so the text is emptied and its plate hidden.
        Assert.Equal("", d.skin_t.Value);
        Assert.False(d.skin_plate.ActiveSelf);
        Assert.Equal(Pictures.HeroSkin(3, 0), d.heroSkin.Sprite);
    }

    /// <summary>
    /// Hero 0 has a grade text of its own and no unlock text. Heroes 5 and 44 share a grade but
    /// differ in where they come from, and hero 65 covers grade 6 with its special look.
    /// </summary>
    [Theory]
    [InlineData(0, "Hero.Rarity_0_1", "")]
    [InlineData(5, "Hero.Rarity_0", "Hero.Block_5")]
    [InlineData(44, "Hero.Rarity_0", "Hero.Block_10_2")]
    [InlineData(30, "Hero.Rarity_1", "Hero.Block_11")]
    [InlineData(65, "Hero.Rarity_6", "Hero.Block_12")]
    public void Each_hero_shows_its_grade_and_where_it_comes_from(int id, string rarity, string unlock)
    {
        using var game = new GameHarness();
        game.FirstStart();
        // hero 0 is owned by every player; taken away here so that its locked look is seen too
        if (id == 0) S.list_hero[0].id = 3;
        // Opened directly by id, as the hero is not in the player's list.
        game.Details().Open_panel(id);
        var d = game.Details();
        var info = ResourcesLoad.instance.ShowHeroInfo(id);
        Assert.Equal(game.L(rarity), d.rarity_t.Value);
        Assert.Equal(unlock.Length == 0 ? "" : game.L(unlock), d.block_t.Value);
        Assert.Equal(game.L("Hero.Description_" + id), d.description_t.Value);
        Assert.Equal(game.L("Hero.Class_" + info.class_n), d.class_t.Value);
        // Grade 6 swaps the plain grade picture for the chromo object, so exactly one of the two
        // is on.
        Assert.Equal(info.rarity == 6, d.chromo.ActiveSelf);
        Assert.Equal(info.rarity != 6, d.rarity_i!.GameObject.ActiveSelf);
        // A statistic is drawn as that many lit marks in its row, so counting the active ones
        // gives back the hero table's numbers in order.
        Assert.Equal(info.statistics, new[] { d.stat_1, d.stat_2, d.stat_3, d.stat_4 }.Select(row => row.Count(p => p.ActiveSelf)));

        // locked: level 1, no skin name, nothing to tap but the equipment slots
        Assert.Equal("1", d.power_lv_t!.Value);
        Assert.Equal("", d.skin_t.Value);
        foreach (var b in new[] { "up_b", "chose_b", "choseSkin_b" }) Assert.False(game.Host.CanClick("hero_info_panel/" + b), b);
        Assert.True(game.Host.IsActive("hero_info_panel/block"));
    }

    [Fact]
    public void Select_makes_the_hero_active_and_lands_on_the_main_panel_with_it()
    {
        using var game = Player();
        var chosen = 0;
        Event_manager.chose_hero_event += () => chosen++;
        game.OpenDetails(3);
        Assert.Equal(game.L("Hero.Choose"), game.Host.TextOf("hero_info_panel/chose_b/Label"));
        game.Click("hero_info_panel/chose_b");
        Assert.Equal(1, chosen);
        Assert.Equal(panel.main, game.Open());
        // hero_active_n is a position in list_hero, not a hero id, so it has to be resolved
        // through the list.
        Assert.Equal(3, S.list_hero[S.hero_active_n].id);
        Assert.Equal(game.L("Hero.Name_3"), game.Host.TextOf("hero_stage/name_t"));
        game.OpenDetails(3);
        Assert.Equal(game.L("Hero.Selected"), game.Host.TextOf("hero_info_panel/chose_b/Label"));
    }

    [Fact]
    public void Calls_for_a_hero_not_owned_leave_the_first_hero_of_the_list_alone()
    {
        using var game = Player();
        // Moved off 0, so that selecting the first hero by mistake would show up as a change in
        // the record.
        S.hero_active_n = 1;
        var first = S.list_hero[0];
        (first.power, S.coint_count, S.cristals_count, S.details) = (500, 5000, 5000, 5000);
        // A second skin gives ChoseSkin(1) something to put on if the call wrongly landed on this
        // hero.
        first.skin_open = [0, 1];
        first.power_lv = 10;
        Array.Fill(S.token_equipment, 10);
        // Taken after the set-up and before the calls; comparing the whole saved form catches a
        // change in any stored field.
        var before = SaveDocument.ToBytes(S);
        game.Details().Open_panel(7);
        var d = game.Details();
        // The methods are called directly because the buttons cannot be clicked for a hero that is
        // not owned.
        d.Up_LV();
        d.Chose();
        d.OpenChoseSkin();
        d.ChoseSkin(1);
        var e = game.Equipment();
        e.Open(2);
        e.Chose_Upgrade_Equipment(1);
        e.Upgrade();
        // Gives delayed effects time to happen before the record is compared.
        game.Advance(1.5);
        Assert.Equal(before, SaveDocument.ToBytes(S));
        Assert.Equal(panel.equipment, game.Open());
    }

    [Fact]
    public void Dragging_across_the_hero_turns_it_and_a_new_hero_faces_front()
    {
        using var game = Player();
        game.OpenDetails(3);
        // The same object shows whichever hero is open, so the angle left by hero 3 would still be
        // there for hero 0 if opening did not reset it.
        var picture = game.Details().heroSkin!.GameObject;
        game.Host.Drag("hero_info_panel/heroSkin", new Vector2(200, 0));
        Assert.NotEqual(0, picture.RotationY);
        game.Host.PressBack();
        game.OpenDetails(0);
        Assert.Equal(0, picture.RotationY);
    }
}
