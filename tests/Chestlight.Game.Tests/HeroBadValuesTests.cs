namespace Chestlight.Game.Tests;

/// <summary>A save whose hero values no version of the game writes: every hero screen opens, shows sound values, and keeps the record as it was read.</summary>
public class HeroBadValuesTests
{
    private static Save_json S => Save.save;

    /// <summary>A first start's record with odd hero values, written as the save the next start reads.</summary>
    private static GameHarness Fixture()
    {
        var game = new GameHarness();
        game.FirstStart();
        {
            var res = ResourcesLoad.instance;
            Hero Add(int id)
            {
                var h = res.NewHero(id);
                S.list_hero.Add(h);
                return h;
            }
            var tovi = S.list_hero[0];
            (tovi.power_lv, tovi.power, tovi.booty, tovi.skin_active) = (0, -10, -50, -3);
            tovi.skin_open = [0, 30, 2, 2, -1];
            tovi.equipment = [7, -2, 3, 99, 1];
            (tovi.equipment_0_active, tovi.equipment_1_active, tovi.gadget_active, tovi.powerStar_active) = (9, -4, 5, -1);
            var top = Add(3);
            (top.power_lv, top.power, top.booty, top.gadget_active) = (50, 99999, 99999, 2);
            top.skin_open = [0, 11];
            top.equipment = [0, 3, 3, 3, 3];
            (top.equipment_0_active, top.equipment_1_active) = (6, 5);
            var low = Add(12);
            (low.power_lv, low.statistics) = (-3, null);
            // the star-power lists of an old copy, shorter than the hero table
            S.add_hero_starPower = [true, false];
            S.add_hero_starPower_2 = [true];
            S.add_hero_gadget[0] = true;
            S.token_equipment = [-5, 0, 2, 0, int.MaxValue];
            S.details = -40;
        }
        // the game saves as it quits, and the next start reads what was saved
        return game.Restart();
    }

    [Fact]
    public void Every_hero_screen_opens_on_odd_stored_values_and_the_record_keeps_them_until_the_player_acts()
    {
        using var game = Fixture();
        Assert.Equal(3, S.list_hero.Count);
        var before = SaveDocument.ToBytes(S);
        var d = game.Details();
        var e = game.Equipment();
        foreach (var id in new[] { 0, 3, 12, 5 })
        {
            game.OpenDetails(id);
            if (d.choseSkin_b.ActiveSelf)
            {
                game.Click("hero_info_panel/choseSkin_b");
                game.Host.PressBack();
            }
            for (var slot = 0; slot < 4; slot++)
            {
                game.Click("hero_info_panel/slot_" + slot);
                foreach (var (tab, item) in new[] { ("tab_0", "gadget_1"), ("tab_1", "powerStar_0") })
                {
                    game.Click("equipment_panel/" + tab);
                    // hero 3 is high enough but has none unlocked: the add-gadget screen; the others are too low
                    game.Click("equipment_panel/" + item);
                    if (game.Open() == panel.addGadget) game.Click("addGadget_panel/Close");
                }
                game.Click("equipment_panel/tab_2");
                // choosing a gear kind would put it in an open slot: that is acting, left to the other test
                if (id != 3)
                    for (var k = 0; k < 5; k++) game.Click("equipment_panel/gear_" + k);
                game.Click("equipment_panel/Close");
            }
            game.Advance(2.5);
        }
        // shown: levels clamped to 1..11, gear levels to 0..3, an odd choice as the second, odd slots empty
        game.OpenDetails(0);
        Assert.Equal("1", d.power_lv_t!.Value);
        Assert.Equal("20", d.price_t.Value);
        Assert.Equal(Pictures.Gear(0, 3), e.equipment_i[0].Sprite);
        Assert.Equal(Pictures.Gear(1, 0), e.equipment_i[1].Sprite);
        Assert.Equal(Pictures.EmptyGear, e.equipment_main_0_i.Sprite);
        Assert.Equal(Pictures.EmptyGear, e.equipment_main_1_i.Sprite);
        Assert.Equal(Pictures.HeroSkin(0, 0), d.heroSkin!.Sprite);
        Assert.Equal("", d.skin_t.Value);
        game.Click("hero_info_panel/choseSkin_b");
        Assert.Equal([Pictures.HeroSkin(0, 0), Pictures.HeroSkin(0, 2)], d.skin_b.Where(b => b.ActiveSelf).Select(b => b.GetChild(0).GetRequired<Engine.Image>().Sprite));
        game.Host.PressBack();

        game.OpenDetails(3);
        Assert.Equal("11", d.power_lv_t!.Value);
        Assert.False(d.up_b.ActiveSelf);
        Assert.Equal(Pictures.Gear(4, 3), e.equipment_main_1_i.Sprite);
        Assert.Equal(Pictures.EmptyGear, e.equipment_main_0_i.Sprite);

        Assert.Equal(before, SaveDocument.ToBytes(S));
    }

    [Fact]
    public void Acting_on_an_odd_level_starts_from_the_value_shown()
    {
        using var game = Fixture();
        S.coint_count = 100;
        S.list_hero[0].power = 25;
        game.OpenDetails(0);
        game.Click("hero_info_panel/up_b");
        Assert.Equal((2, 5, 80), (S.list_hero[0].power_lv, S.list_hero[0].power, S.coint_count));
        // a gear stored above the top counts as the top: it cannot be raised
        S.list_hero[0].power_lv = 11;
        S.details = 5000;
        S.token_equipment[0] = 10;
        game.OpenEquipment(0, 2);
        game.Click("equipment_panel/gear_0");
        Assert.False(game.Host.IsActive("equipment_panel/upgrade_b"));
        Assert.Equal("MAX", game.Equipment().price_token_t.Value);
    }
}
