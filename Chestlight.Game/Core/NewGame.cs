using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Right after loading: new-game values for a player who has not named themselves yet, otherwise repairs of
/// records from older versions and the start of a new pass season. Changes only the record; does not save.
/// </summary>
public sealed class NewGame : Component, Initialization
{
    public static readonly int[] InitialChestChance = [66987, 4000, 2000, 1000, 500, 250, 176, 87, 5000, 3000, 8000, 9000];
    public static readonly int[] InitialChestChanceBig = [54316, 5334, 2666, 1334, 666, 334, 234, 116, 20000, 2000, 7000, 6000];

    private const int CreditSlots = 45;

    public void Init()
    {
        if (!Save.save.new_game)
        {
            New_Game();
        }
        else
        {
            Check_Error();
            New_Pass();
        }
    }

    public void New_Game()
    {
        var s = Save.save;
        var res = ResourcesLoad.instance;
        s.buy_ticket_n = 5;
        s.price_pass = 50;
        s.pass_17 = true;
        s.music = true;
        s.sound = true;
        s.game_count = 1000000;
        s.color_name = SaveColor.White;
        if (s.list_hero.Count == 0) s.list_hero.Add(res.NewHero(0));
        s.add_hero_gadget = [];
        s.add_hero_starPower = [];
        s.add_hero_gadget_2 = [];
        s.add_hero_starPower_2 = [];
        s.addHeroCredit = [];
        for (var i = 0; i < res.CountFullHero(); i++)
        {
            s.add_hero_gadget.Add(false);
            s.add_hero_starPower.Add(false);
            s.add_hero_gadget_2.Add(false);
            s.add_hero_starPower_2.Add(false);
        }
        for (var i = 0; i < CreditSlots; i++) s.addHeroCredit.Add(false);
        s.hero_active_n = 0;
        s.game_play_count = 5;
        s.multiplier_max_count = 5;
        s.chest_chanсe = (int[])InitialChestChance.Clone();
        s.chest_chanсe_big = (int[])InitialChestChanceBig.Clone();
        s.new_chest_chanсe = true;
        Array.Fill(s.newGameEvent, true);
    }

    public void Check_Error()
    {
        var s = Save.save;
        var res = ResourcesLoad.instance;
        var full = res.CountFullHero();
        if (s.color_name.IsZero) s.color_name = SaveColor.White;

        // The star-power list grows with the gadget list; only the gadget list's length is judged.
        for (var i = 0; i < full && s.add_hero_gadget.Count < full; i++)
        {
            s.add_hero_gadget.Add(false);
            s.add_hero_starPower.Add(false);
        }
        for (var i = 0; i < full && s.add_hero_gadget_2.Count < full; i++)
        {
            s.add_hero_gadget_2.Add(false);
            s.add_hero_starPower_2.Add(false);
        }

        // A hero id this table does not know (a record from a bigger table) is left as it is rather than
        // failing the whole start-up.
        foreach (var h in s.list_hero)
        {
            if (h.id < 0 || h.id >= full) continue;
            var m = res.Check_Skin_max(h.id);
            h.skin_open ??= [0];
            if (h.skin_open.Count > m)
            {
                h.skin_open.Clear();
                h.skin_active = 0;
                for (var k = 0; k < m; k++) h.skin_open.Add(k);
            }
        }
        foreach (var h in s.list_hero)
            if (h.id >= 0 && h.id < full && h.skin_active >= res.Check_Skin_max(h.id)) h.skin_active = 0;

        if (!s.new_chest_chanсe)
        {
            s.chest_chanсe = (int[])InitialChestChance.Clone();
            s.chest_chanсe_big = (int[])InitialChestChanceBig.Clone();
            s.new_chest_chanсe = true;
        }

        for (var i = 0; i < CreditSlots && s.addHeroCredit.Count <= CreditSlots - 1; i++) s.addHeroCredit.Add(false);
    }

    public void New_Pass()
    {
        var s = Save.save;
        if (s.pass_17) return;
        s.price_pass = 50;
        s.pass_17 = true;
        s.buy_pass = false;
        s.pass_count = 0;
        s.lv_pass_count = 0;
        Array.Fill(s.pass_gold_reward_add, false);
        Array.Fill(s.pass_free_reward_add, false);
    }
}
