namespace Chestlight.Game;

public sealed partial class Add_reward
{
    // A presentation never loses what it grants. Whatever has been rolled or promised and not yet shown
    // is written into the record when the presentation ends early (the game quits, another reward takes
    // the panel) and before every save, the one at its start included. After a save the presentation goes
    // on: the items written early are only shown, not written again, however many saves come between.

    /// <summary>The hero choice of a power reward is open; the points have not gone to anyone yet.</summary>
    internal bool power_choice_pending;
    /// <summary>While the choice is open, the hero a pause has given the points to, to take them back from when the player picks.</summary>
    private Hero? power_choice_holder;
    /// <summary>A statuette's skin is still to be unlocked (on the next tap).</summary>
    internal bool statuette_skin_pending;
    internal bool statuette_skin_credited;
    /// <summary>The 600 cristals of a hero-or-random reward are already in the record.</summary>
    internal bool cristalHeroCredited;

    private void Reset_follow_ups()
    {
        power_choice_pending = false;
        power_choice_holder = null;
        statuette_skin_pending = statuette_skin_credited = false;
        cristalHeroCredited = false;
        countGadgetPowerStar = 0;
        prepared.Clear();
    }

    public void FlushBeforeSave(bool quitting)
    {
        if (!presenting) return;
        if (quitting) End_presentation();
        else Credit_pending(ending: false);
    }

    /// <summary>The presentation stops here: everything it still holds is written, its pending calls are dropped.</summary>
    private void End_presentation()
    {
        Credit_pending(ending: true);
        presenting = false;
        CancelInvoke(Close_addReward);
        CancelInvoke(Chest_coins);
        CancelInvoke(EndAddPower);
        openAddPower = false;
    }

    /// <param name="ending">true: nothing more will be shown; false (a pause): what is written now is only shown later.</param>
    private void Credit_pending(bool ending)
    {
        if (chest_active) Credit_steps(ending);

        if (addCristalHero && !cristalHeroCredited)
        {
            Amounts.Add(ref S.cristals_count, cristal_count);
            cristalHeroCredited = true;
        }
        if (statuette_skin_pending && !statuette_skin_credited)
        {
            var index = Owned_index(hero_id);
            if (index >= 0)
            {
                var open = S.list_hero[index].skin_open ??= [0];
                if (!open.Contains(skin_n)) open.Add(skin_n);
            }
            statuette_skin_credited = true;
        }
        if (addGadget || addPowerStar)
        {
            // the items still to come are drawn now; after a pause they are shown in this order
            while (countGadgetPowerStar > 0)
            {
                if (addGadget) CheckGadget();
                else CheckPowerStar();
                if (Roll(addPowerStar) is not { } item) break;
                countGadgetPowerStar--;
                if (!ending) prepared.Enqueue(item);
            }
        }
        if (power_choice_pending && power_choice_holder == null)
        {
            // nobody picked yet: the hero the player plays with holds the points (for good when the game ends here)
            power_choice_holder = S.list_hero[ActiveHero.Index(S)];
            Amounts.Add(ref power_choice_holder.power, power_count);
        }
        // previous skins come back now rather than after their card's 2 s
        foreach (var r in pending_restores) r.hero.skin_active = r.skin;
        pending_restores.Clear();

        if (ending)
        {
            power_choice_pending = false;
            power_choice_holder = null;
            addCristalHero = false;
            statuette_skin_pending = false;
            prepared.Clear();
        }
    }

    private void Credit_steps(bool ending)
    {
        int main = 0, bonus = 0;
        for (var i = 0; i < show_item.Count; i++)
        {
            var code = show_item[i];
            var k = code == 1 ? main++ : code == 3 ? bonus++ : -1;
            if (granted_steps.Contains(i)) continue;
            switch (code)
            {
                case 0:
                    Amounts.Add(ref S.coint_count, coint_count);
                    break;
                case 1:
                    Credit_power(fullPowerId[k], fullPowerCount[k]);
                    break;
                case 2 or 4:
                    Amounts.Add(ref S.cristals_count, cristal_count);
                    break;
                case 3:
                    Credit_power(fullBonusPowerId[k], fullBonusPowerCount[k]);
                    break;
                case 5:
                    Amounts.Add(ref S.league_ticket_count, ticket_count);
                    break;
                case 6:
                    Amounts.Add(ref S.token_x2_count, token_count);
                    break;
                case 7:
                    // the skin was written by the roll; unshown, the hero keeps the skin it wore
                    if (!ending) continue;
                    S.list_hero[orden_active].skin_active = skin_active;
                    break;
                case 8:
                    if (Owned_index(hero_id) < 0 && Known_hero(hero_id)) S.list_hero.Add(ResourcesLoad.instance.NewHero(hero_id));
                    break;
                case 10:
                    Amounts.Add(ref S.details, details_count);
                    break;
                case 11:
                    if (token_Equipment >= 0 && token_Equipment < S.token_equipment.Length) Amounts.Add(ref S.token_equipment[token_Equipment], 1);
                    break;
                case 12:
                    Amounts.Add(ref S.sheet, count_skinToken);
                    break;
                default:
                    // gadgets and star powers were written by the roll
                    continue;
            }
            granted_steps.Add(i);
        }
    }

    /// <summary>The player picked a hero after all: the points leave the hero that held them.</summary>
    private void Release_power_choice()
    {
        if (power_choice_holder == null) return;
        Amounts.Add(ref power_choice_holder.power, -power_count);
        power_choice_holder = null;
    }

    private static void Credit_power(int id, int points)
    {
        var i = Owned_index(id);
        if (i >= 0) Amounts.Add(ref S.list_hero[i].power, points);
    }
}
