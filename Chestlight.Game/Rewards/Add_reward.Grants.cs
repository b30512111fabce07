/*
 * Presents one reward at a time and pays it into the save record. The amounts of most grants are
 * read from fields filled beforehand, for example by a chest roll, while the two credit grants
 * take theirs as an argument. Each grant shows its object through Single, sets the text, writes
 * the record and then raises an event, so listeners run after the record is up to date. Passing
 * credit as false skips only the record write; the display and the event still happen.
 */
namespace Chestlight.Game;

public sealed partial class Add_reward
{
    // The single-item grants. Each shows its object with the amount and writes the record, unless the
    // item was already written (credit false: a step granted early by a pause).

    private void Single(int obj, float block)
    {
        // Everything is closed before the one object is shown, so the previous step's reward does
        // not stay up beside it.
        No_Click(block);
        Close_all_reward();
        reward[obj].SetActive(true);
    }

    public void Add_Coint(bool credit = true)
    {
        Single(4, 0.5f);
        count_coint_t.Value = "+" + N(coint_count);
        if (credit) Amounts.Add(ref S.coint_count, coint_count);
        Event_manager.new_coint_event?.Invoke(coint_count);
    }

    public void Add_Cristal(bool credit = true)
    {
        Single(5, 0.5f);
        count_cristal_t.Value = "+" + N(cristal_count);
        if (credit) Amounts.Add(ref S.cristals_count, cristal_count);
        Event_manager.new_cristal_event?.Invoke(cristal_count);
    }

    public void Add_Ticket(bool credit = true)
    {
        Single(6, 0.5f);
        count_ticket_t.Value = "+" + N(ticket_count);
        if (credit) Amounts.Add(ref S.league_ticket_count, ticket_count);
        // A bonus roll that lands on tickets gives nothing while this flag is set.
        ticket_add = true;
        Event_manager.add_ticket_reward_event?.Invoke();
    }

    public void Add_Token(bool credit = true)
    {
        Single(7, 0.5f);
        count_tokenX2_t.Value = "+" + N(token_count);
        if (credit) Amounts.Add(ref S.token_x2_count, token_count);
        token_add = true;
        Event_manager.add_tokenX2_reward_event?.Invoke();
    }

    public void Add_multiplier()
    {
        Single(8, 0.5f);
        count_multi_t.Value = "X" + N(multi_add);
        // The multiplier only goes up: with a maximum of 2, a grant of 3 sets both fields to 3,
        // while with a maximum of 5 the record stays as it is and X3 is still shown.
        if (S.multiplier_max_count < multi_add)
        {
            S.multiplier_max_count = multi_add;
            S.game_play_count = multi_add;
        }
        Event_manager.add_multi_reward_event?.Invoke();
    }

    public void Add_Details(bool credit = true)
    {
        Single(16, 0.5f);
        count_details_t.Value = "+" + N(details_count);
        if (credit) Amounts.Add(ref S.details, details_count);
        Event_manager.add_tokenX2_reward_event?.Invoke();
    }

    public void Add_TokenEquipment(bool credit = true)
    {
        // a kind outside the five tokens has nothing to grant
        if (token_Equipment < 0 || token_Equipment >= S.token_equipment.Length)
        {
            // Leaves before Single, so no object is shown and no event is raised.
            Close_later();
            return;
        }
        Single(17, 0.5f);
        var name = L("Equipment.Info_" + N(token_Equipment));
        name_token_Equipment_0_t.Value = name;
        name_token_Equipment_1_t.Value = name;
        var picture = ResourcesLoad.instance.Equipment_Token(token_Equipment);
        equipment_toket_0_i.Sprite = picture;
        equipment_toket_1_i.Sprite = picture;
        // The check at the top keeps this index in range; a chest rolls 0 to 4.
        if (credit) Amounts.Add(ref S.token_equipment[token_Equipment], 1);
        Event_manager.add_tokenX2_reward_event?.Invoke();
    }

    public void Add_Sun(bool credit = true)
    {
        Single(18, 0.5f);
        count_sun_t.Value = "+" + N(count_skinToken);
        if (credit) Amounts.Add(ref S.sheet, count_skinToken);
        Event_manager.add_ticket_reward_event?.Invoke();
    }

    /// <summary>
    /// Has no credit switch, so every call pays n again.
    /// </summary>
    public void AddCredit(int n)
    {
        Single(19, 0.5f);
        creditText.Value = "+" + N(n);
        Amounts.Add(ref S.credit, n);
        Event_manager.addCredit_event?.Invoke();
    }

    public void AddChromoCredit(int n)
    {
        Single(20, 0.5f);
        chromoCreditText.Value = "+" + N(n);
        Amounts.Add(ref S.chromoCredit, n);
        Event_manager.add_ticket_reward_event?.Invoke();
    }
}
