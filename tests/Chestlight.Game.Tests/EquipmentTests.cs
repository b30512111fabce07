/*
 * Plays the equipment screen of one hero through clicks and compares what the save holds with what
 * the screen shows. The tests cover level locks, the choice of gadget, the price and saving of
 * gear upgrades, the two gear slots and the way out with the back key. Player supplies a started
 * game and hero 3. A test then writes levels, unlocks, tokens and details straight into the static
 * save before it opens the screen, and a level changed while the screen is open needs the power
 * event raised as well.
 */
using System.Text.Json;

namespace Chestlight.Game.Tests;

public class EquipmentTests
{
    /// <summary>
    /// A property rather than a field, so each use reads the save that is current at that moment
    /// and not one captured before the harness started.
    /// </summary>
    private static Save_json S => Save.save;

    /// <summary>A named player owning hero 3 at the given power level.</summary>
    private static (GameHarness game, Hero hero) Player(int level)
    {
        // Not disposed here: ownership passes to the caller, which keeps the harness in a using
        // for the length of its test.
        var game = new GameHarness();
        game.FirstStart();
        var h = RewardPlay.Own(3);
        h.power_lv = level;
        return (game, h);
    }

    [Fact]
    public void Gadgets_need_level_7_and_one_not_unlocked_yet_opens_the_add_gadget_screen()
    {
        var (game, h) = Player(6);
        using var _ = game;
        // The first gadget is unlocked, so the refusal below can only come from level 6 being
        // under 7.
        S.add_hero_gadget[3] = true;
        var notices = game.Notices();
        game.OpenEquipment(3, 0);
        game.Click("equipment_panel/gadget_0");
        Assert.Equal([game.L("Hero.NoLv7")], notices);
        Assert.True(game.Host.IsActive("equipment_panel/gadget_panel/block"));
        Assert.True(game.Host.IsActive("hero_info_panel/slot_0/block_main"));

        // The level is written directly to the hero, so the test raises the power event itself.
        // Both the open equipment panel and the slot on the details behind it must drop their
        // locks without being reopened.
        h.power_lv = 7;
        Event_manager.new_hero_power_event!.Invoke();
        Assert.False(game.Host.IsActive("equipment_panel/gadget_panel/block"));
        Assert.False(game.Host.IsActive("hero_info_panel/slot_0/block_main"));
        game.Advance(2);
        game.Click("equipment_panel/gadget_1");
        Assert.Equal(panel.addGadget, game.Open());
        Assert.Equal(Pictures.Gadget(3, true), game.Equipment().addGadget_i.Sprite);
        // A tap on a gadget that is not unlocked only leads to the add-gadget screen; the stored
        // choice stays at 0.
        Assert.Equal(0, h.gadget_active);
        game.Host.PressBack();
        Assert.Equal(panel.equipment, game.Open());

        // No event follows this unlock: the next tap on the same button must read the flag afresh
        // and choose the gadget instead of offering it.
        S.add_hero_gadget_2[3] = true;
        game.Click("equipment_panel/gadget_1");
        Assert.Equal(1, h.gadget_active);
        Assert.Equal("gadget_1", game.Equipment().chose_gadget.Parent!.Name);
        Assert.Equal(Pictures.Gadget(3, true), game.Equipment().gadget_main_i.Sprite);
        // Still only the level notice from the first tap; neither the add-gadget screen nor the
        // later choice adds one.
        Assert.Single(notices);
    }

    [Fact]
    public void Star_powers_need_level_9()
    {
        var (game, _) = Player(8);
        using var __ = game;
        S.add_hero_starPower[3] = true;
        var notices = game.Notices();
        game.OpenEquipment(3, 1);
        game.Click("equipment_panel/powerStar_0");
        Assert.Equal([game.L("Hero.NoLv9")], notices);
    }

    /// <summary>
    /// With one gadget unlocked the stored choice is ignored: a stored 0 still shows gadget 1 when
    /// only the second is there. With both unlocked, 0 shows the first, and 1 or an out-of-range 7
    /// shows the second.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 1, 0)]
    [InlineData(true, true, 1, 1)]
    [InlineData(true, true, 7, 1)]
    [InlineData(true, true, 0, 0)]
    public void The_item_shown_as_chosen_is_the_only_one_unlocked_or_else_the_stored_choice(bool first, bool second, int stored, int shown)
    {
        var (game, h) = Player(9);
        using var _ = game;
        (S.add_hero_gadget[3], S.add_hero_gadget_2[3], h.gadget_active) = (first, second, stored);
        game.OpenEquipment(3, 0);
        var e = game.Equipment();
        Assert.Equal("gadget_" + shown, e.chose_gadget.Parent!.Name);
        Assert.Equal(Pictures.Gadget(3, shown == 1), e.gadget_i.Sprite);
        Assert.Equal(Pictures.Gadget(3, shown == 1), e.gadget_main_i.Sprite);
        Assert.Equal(first ? Pictures.Gadget(3, false) : Pictures.EmptyGadget, e.gadget_chose_0_i.Sprite);
        Assert.Equal(second ? Pictures.Gadget(3, true) : Pictures.EmptyGadget, e.gadget_chose_1_i.Sprite);
        // showing changes nothing stored
        Assert.Equal(stored, h.gadget_active);
    }

    [Fact]
    public void A_gear_goes_from_0_to_3_for_1_2_and_4_tokens_and_0_200_and_400_details_and_is_saved_at_once()
    {
        var (game, h) = Player(10);
        using var _ = game;
        // Exactly the whole cost: 1 + 2 + 4 tokens make 7 and 0 + 200 + 400 details make 600, so
        // both run down to 0 at level 3.
        S.token_equipment[2] = 7;
        S.details = 600;
        game.OpenEquipment(3, 2);
        game.Click("equipment_panel/gear_2");
        var e = game.Equipment();
        (int tokens, int details, string price, string tokenText)[] steps =
        [
            (7, 600, "0", "7/1"), (6, 600, "200", "6/2"), (4, 400, "400", "4/4"), (0, 0, "", "MAX"),
        ];
        // The level doubles as the index into steps: each pass checks the state before its
        // purchase, buys, then compares the file with the next row. The last row has no purchase,
        // so the loop leaves at level 3 before reading steps[4].
        for (var level = 0; level <= 3; level++)
        {
            var (tokens, details, price, tokenText) = steps[level];
            Assert.Equal((level, tokens, details), (h.equipment[2], S.token_equipment[2], S.details));
            Assert.Equal(tokenText, e.price_token_t.Value);
            Assert.Equal(level < 3, game.Host.CanClick("equipment_panel/upgrade_b"));
            if (level == 3) break;
            Assert.Equal(price, e.price_details_t.Value);
            // The free mark belongs to level 0 alone, where the price is 0 details although one
            // token is still taken.
            Assert.Equal(level == 0, e.upgrade_free.ActiveSelf);
            game.Click("equipment_panel/upgrade_b");
            // in the file at once, not only in memory
            using var saved = JsonDocument.Parse(File.ReadAllBytes(game.SaveFilePath));
            // The hero is looked up by id, since its position in list_hero need not equal the id.
            var hero = saved.RootElement.GetProperty("list_hero").EnumerateArray().First(x => x.GetProperty("id").GetInt32() == 3);
            Assert.Equal(level + 1, hero.GetProperty("equipment")[2].GetInt32());
            Assert.Equal(steps[level + 1].tokens, saved.RootElement.GetProperty("token_equipment")[2].GetInt32());
        }
        // the first obtain put the gear into the slot being edited
        Assert.Equal(3, h.equipment_0_active);
        Assert.Equal(game.L("Equipment.LV") + " 3", e.lv_equipment_t.Value);
        Assert.Equal(Pictures.Gear(2, 3), e.equipment_main_0_i.Sprite);
        Assert.Equal(Pictures.Gear(2, 3), e.equipment_i[2].Sprite);
        Assert.Equal("0", e.details_count_t.Value);
    }

    /// <summary>
    /// The refused rows sit just under a price: 199 of 200 details, 1 of 2 tokens, 3 of 4 tokens.
    /// The last row lacks both, and expects the details notice, so details are checked before
    /// tokens.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, null)]
    [InlineData(1, 5, 199, "Info.NoDetails")]
    [InlineData(1, 1, 5000, "Info.NoTokenEqi")]
    [InlineData(2, 3, 400, "Info.NoTokenEqi")]
    [InlineData(2, 0, 0, "Info.NoDetails")]
    public void An_upgrade_is_paid_only_when_both_tokens_and_details_are_there(int level, int tokens, int details, string? notice)
    {
        var (game, h) = Player(11);
        using var _ = game;
        h.equipment[4] = level;
        (S.token_equipment[4], S.details) = (tokens, details);
        var notices = game.Notices();
        game.OpenEquipment(3, 3);
        game.Click("equipment_panel/gear_4");
        game.Click("equipment_panel/upgrade_b");
        if (notice == null)
        {
            Assert.Empty(notices);
            // Details cost 200 times the current level, so the purchase from level 0 takes none;
            // the expected token price comes from the panel's own TokenPrice.
            Assert.Equal((level + 1, tokens - Equipment_Panel.TokenPrice(level), details - level * 200), (h.equipment[4], S.token_equipment[4], S.details));
        }
        else
        {
            Assert.Equal([game.L(notice)], notices);
            Assert.Equal((level, tokens, details), (h.equipment[4], S.token_equipment[4], S.details));
        }
    }

    [Fact]
    public void At_level_10_an_obtained_gear_fits_the_first_slot_not_the_second_and_an_unobtained_one_is_only_shown()
    {
        var (game, h) = Player(10);
        using var _ = game;
        h.equipment[1] = 2;
        // The second argument picks the slot to edit: 2 is the first gear slot and 3 the second,
        // which is still locked at level 10.
        game.OpenEquipment(3, 3);
        var e = game.Equipment();
        game.Click("equipment_panel/gear_1");
        Assert.Equal(0, h.equipment_1_active);
        Assert.False(game.Host.IsActive("equipment_panel/upgrade_b"));
        Assert.True(game.Host.IsActive("equipment_panel/block_info_equipment_1"));
        Assert.True(game.Host.IsActive("equipment_panel/slot_1/block"));

        game.Click("equipment_panel/slot_0");
        Assert.Equal(0, e.EditedSlot);
        Assert.True(game.Host.IsActive("equipment_panel/chose_equipment_panel_0"));
        game.Click("equipment_panel/gear_1");
        Assert.Equal(2, h.equipment_0_active);
        Assert.Equal(Pictures.Gear(1, 2), e.equipment_0_i.Sprite);
        // Gear 3 is at level 0, so the tap shows its name and the locked text but leaves gear 1 in
        // the slot. The upgrade button stays clickable because the upgrade from level 0 is what
        // obtains a gear.
        game.Click("equipment_panel/gear_3");
        Assert.Equal(game.L("Equipment.Info_3"), e.equipment_name_t.Value);
        Assert.Equal(game.L("Equipment.Block"), e.lv_equipment_t.Value);
        Assert.Equal(2, h.equipment_0_active);
        Assert.True(game.Host.CanClick("equipment_panel/upgrade_b"));
    }

    /// <summary>
    /// Putting gear 0 into the second slot must not take it out of the first, so both end up
    /// storing 1, the gear's number plus one.
    /// </summary>
    [Fact]
    public void Both_slots_may_hold_the_same_gear()
    {
        var (game, h) = Player(11);
        using var _ = game;
        h.equipment[0] = 1;
        game.OpenEquipment(3, 2);
        game.Click("equipment_panel/gear_0");
        game.Click("equipment_panel/slot_1");
        game.Click("equipment_panel/gear_0");
        Assert.Equal((1, 1), (h.equipment_0_active, h.equipment_1_active));
    }

    [Fact]
    public void Reaching_level_10_opens_the_first_gear_slot_at_once_and_the_equipment_follows_the_hero_until_the_main_panel()
    {
        var (game, h) = Player(9);
        using var _ = game;
        (h.power, S.cristals_count) = (550, 400);
        game.OpenDetails(3);
        Assert.True(game.Host.IsActive("hero_info_panel/slot_2/block_main"));
        game.Click("hero_info_panel/up_b");
        Assert.Equal(10, h.power_lv);
        // Level 10 frees slot_2, the first gear slot, and leaves slot_3 locked; the details panel
        // shows this right after the upgrade, with no reopening.
        Assert.False(game.Host.IsActive("hero_info_panel/slot_2/block_main"));
        Assert.True(game.Host.IsActive("hero_info_panel/slot_3/block_main"));
        var e = game.Equipment();
        Assert.True(e.Following);
        Assert.Equal(3, e.FollowedId);
        game.Click("hero_info_panel/slot_2");
        Assert.True(game.Host.CanClick("equipment_panel/upgrade_b"));

        game.Click("equipment_panel/Close");
        Assert.Equal(panel.hero_info, game.Open());
        game.Click("hero_info_panel/chose_b");
        Assert.False(e.Following);
    }

    [Fact]
    public void The_back_key_leaves_add_gadget_then_equipment_then_the_details_then_the_skin_choice_closes_first()
    {
        var (game, h) = Player(11);
        using var _ = game;
        h.skin_open = [0, 1];
        game.OpenEquipment(3, 0);
        // The first gadget is not unlocked, so this tap opens the add-gadget screen, the deepest
        // point of the way back. The path holds that screen plus one entry for each of the three
        // presses.
        game.Click("equipment_panel/gadget_0");
        var path = new List<panel> { game.Open() };
        for (var i = 0; i < 3; i++)
        {
            game.Host.PressBack();
            path.Add(game.Open());
        }
        Assert.Equal([panel.addGadget, panel.equipment, panel.hero_info, panel.hero], path);
        Assert.False(game.Host.IsActive("equipment_panel"));
        Assert.False(game.Host.IsActive("addGadget_panel"));

        game.OpenDetails(3);
        game.Click("hero_info_panel/choseSkin_b");
        game.Host.PressBack();
        // The skin choice lies over the details without counting as the open panel, so one press
        // closes it and the details remain.
        Assert.Equal(panel.hero_info, game.Open());
        Assert.False(game.Host.IsActive("choseSkin_panel"));
    }
}
