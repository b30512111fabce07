/*
 * Checks the values a new player's record starts with and the repair of a record that is
 * incomplete or from an older season. Each test starts a GameHarness, then either reads the static
 * Save.save it left or puts a hand-built Save_json there and calls Check_Error or New_Pass on the
 * NewGame component. The swap has to come after the harness starts and before the repair runs,
 * because the repair works on whatever Save.save holds at that moment.
 */
namespace Chestlight.Game.Tests;

public class NewGameTests
{
    [Fact]
    public void A_fresh_record_gets_the_new_game_values()
    {
        using var game = new GameHarness();
        var s = Save.save;
        var heroes = ResourcesLoad.instance.CountFullHero();
        var h = Assert.Single(s.list_hero);
        Assert.Equal((0, 1), (h.id, h.power_lv));
        Assert.Equal([0], h.skin_open!);
        // These lists are sized by the number of heroes in the game, not by the single hero owned.
        foreach (var list in new[] { s.add_hero_gadget, s.add_hero_starPower, s.add_hero_gadget_2, s.add_hero_starPower_2 })
            Assert.Equal(Enumerable.Repeat(false, heroes), list);
        Assert.Equal(Enumerable.Repeat(false, 45), s.addHeroCredit);
        Assert.All(s.newGameEvent, Assert.True);
        Assert.True(s.music && s.sound && s.pass_17 && s.new_chest_chanсe);
        Assert.Equal((1f, 1f, 1f, 1f), (s.color_name.r, s.color_name.g, s.color_name.b, s.color_name.a));
        Assert.Equal((5, 50, 1000000, 5, 5), (s.buy_ticket_n, s.price_pass, s.game_count, s.game_play_count, s.multiplier_max_count));
        Assert.Equal(NewGame.InitialChestChance, s.chest_chanсe);
        Assert.Equal(NewGame.InitialChestChanceBig, s.chest_chanсe_big);
        Assert.False(s.new_game);
    }

    private static NewGame Repairer(GameHarness game) => game.Host.Get<NewGame>("Services/NewGame");

    [Fact]
    public void Repair_pads_missing_lists_fixes_skins_and_keeps_what_is_valid()
    {
        using var game = new GameHarness();
        var heroes = ResourcesLoad.instance.CountFullHero();
        var s = Save.save = new Save_json { new_game = true };
        s.add_hero_gadget = Enumerable.Repeat(true, heroes).ToList();
        s.add_hero_starPower = Enumerable.Repeat(true, heroes).ToList();
        var skins = ResourcesLoad.instance.Check_Skin_max(5);
        // With n skins the list below holds 0 to n, one id too many; the repair must cut it to 0
        // to n-1 and put the active skin back to 0.
        var tooMany = ResourcesLoad.instance.NewHero(5);
        tooMany.skin_open = Enumerable.Range(0, skins + 1).ToList();
        tooMany.skin_active = 2;
        var outOfRange = ResourcesLoad.instance.NewHero(7);
        outOfRange.skin_active = ResourcesLoad.instance.Check_Skin_max(7) + 2;
        s.list_hero.AddRange([tooMany, outOfRange]);
        s.addHeroCredit = Enumerable.Repeat(true, 50).ToList();
        // Black with alpha 1 counts as a stored colour and must survive; only an unset colour is
        // turned white.
        s.color_name = new SaveColor(0, 0, 0, 1);

        var fix = Repairer(game);
        fix.Check_Error();
        Assert.Equal(Enumerable.Repeat(true, heroes), s.add_hero_gadget);
        Assert.Equal(Enumerable.Repeat(false, heroes), s.add_hero_gadget_2);
        Assert.Equal(Enumerable.Repeat(false, heroes), s.add_hero_starPower_2);
        Assert.Equal(Enumerable.Range(0, skins), tooMany.skin_open);
        Assert.Equal(0, tooMany.skin_active);
        Assert.Equal(0, outOfRange.skin_active);
        // 45 is a minimum length: a longer credit list is not cut.
        Assert.Equal(50, s.addHeroCredit.Count);
        Assert.Equal((0f, 1f), (s.color_name.r, s.color_name.a));
        // new_chest_chanсe was left unset, so the initial chances are written in; the next test
        // sets it and keeps its own value.
        Assert.Equal(NewGame.InitialChestChance, s.chest_chanсe);

        // a second run changes nothing
        var before = System.Text.Json.JsonSerializer.Serialize(s, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        fix.Check_Error();
        // IncludeFields matters because System.Text.Json skips public fields by default, so a
        // change to one would go unnoticed.
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(s, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
    }

    [Fact]
    public void Repair_turns_a_missing_colour_white_and_extends_a_short_credit_list_to_45()
    {
        using var game = new GameHarness();
        var s = Save.save = new Save_json { new_game = true, new_chest_chanсe = true };
        s.chest_chanсe[0] = 7;
        s.addHeroCredit = [true, true];
        Repairer(game).Check_Error();
        Assert.True(s.color_name.r == 1 && s.color_name.a == 1);
        Assert.Equal(45, s.addHeroCredit.Count);
        Assert.True(s.addHeroCredit[1]);
        // Padding fills the added places, 2 to 44, with false and leaves the two stored entries
        // alone.
        Assert.False(s.addHeroCredit[44]);
        Assert.Equal(7, s.chest_chanсe[0]);
    }

    [Fact]
    public void An_older_pass_season_is_reset_once()
    {
        using var game = new GameHarness();
        var s = Save.save = new Save_json { new_game = true, pass_17 = false, lv_pass_count = 30, pass_count = 12, buy_pass = true, price_pass = 90 };
        // 70 is the last level of the track, so the reset has to reach the end of the array.
        s.pass_free_reward_add[3] = s.pass_gold_reward_add[70] = true;
        var fix = Repairer(game);
        fix.New_Pass();
        Assert.Equal((0, 0, false, 50, true), (s.lv_pass_count, s.pass_count, s.buy_pass, s.price_pass, s.pass_17));
        Assert.DoesNotContain(true, s.pass_free_reward_add);
        Assert.DoesNotContain(true, s.pass_gold_reward_add);
        // pass_17 is now true, so progress made after the reset must survive another call.
        s.lv_pass_count = 4;
        fix.New_Pass();
        Assert.Equal(4, s.lv_pass_count);
    }
}
