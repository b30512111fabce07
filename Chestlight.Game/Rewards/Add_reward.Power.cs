using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Add_reward
{
    public GameObject hero_mass = null!;
    /// <summary>The hero choice's cards, taken from the children of <see cref="hero_mass"/>.</summary>
    public Hero_info_chose[] hero = [];
    /// <summary>The count-up's animation (its speed jumps when the player skips).</summary>
    public Animator addPowerAnima = null!;
    public Text count_power_t = null!, count_power_add_panel_t = null!;
    public Image gadgetPowerStar_1_i = null!, gadgetPowerStar_2_i = null!, gadgetPowerStar_hero_1_i = null!, gadgetPowerStar_hero_2_i = null!;
    public Text hero_name_gadget = null!, gadgetOrPowerStar_t = null!;

    internal int power_min, power_max;
    internal readonly List<int> power_add_list = [], power_add_id = [], power_bonus_add_list = [], power_bonus_add_id = [];
    internal readonly List<int> fullPowerId = [], fullPowerCount = [], fullBonusPowerId = [], fullBonusPowerCount = [];
    internal int show_power, show_power_bonus;
    internal bool openAddPower;
    internal readonly List<int> heroGadgetList_0 = [], heroGadgetList_1 = [], heroPowerStarList_0 = [], heroPowerStarList_1 = [];
    internal bool addGadget, addPowerStar;
    internal int countGadgetPowerStar;

    /// <summary>One gadget or star power: slot 0 is the hero's first, 1 its second.</summary>
    internal readonly record struct Equipment_item(bool power_star, int hero, int slot);

    /// <summary>Indices of the heroes a chest power draw may go to (kept to roll without allocating).</summary>
    private readonly List<int> power_candidates = [];

    /// <summary>Gadgets or star powers already written (by a pause) and still to be shown, in order.</summary>
    private readonly Queue<Equipment_item> prepared = new();

    // ---- power points ----

    public void Add_power_chose()
    {
        count_power_add_panel_t.Value = N(power_count);
        Close_all_reward();
        reward[10].SetActive(true);
        Check_hero();
        power_choice_pending = true;
        Event_manager.startChosePower_event?.Invoke();
    }

    public void Check_hero()
    {
        foreach (var card in hero) card.GameObject.SetActive(false);
        foreach (var card in hero)
            if (Check_Add_Hero.Check_Hero(card.id, 0)) card.GameObject.SetActive(true);
    }

    public void Chose_hero_add_power(int id)
    {
        // the points go once, to an owned hero the player picked
        if (power_choice_pending && Check_Add_Hero.Check_Hero(id, 0))
        {
            power_choice_pending = false;
            Release_power_choice();
            Show_add_power(id, power_count);
        }
        Event_manager.endChosePower_event?.Invoke();
    }

    public void Show_add_power(int id, int add_power)
    {
        openAddPower = true;
        Invoke(EndAddPower, 1.5f);
        addPowerAnima.Speed = 1;
        No_Click(0.1f);
        Close_all_reward();
        reward[9].SetActive(true);
        if (Check_Add_Hero.Check_Hero(id, 0)) Event_manager.add_power_event?.Invoke(id, add_power);
        count_power_t.Value = "+" + N(add_power);
    }

    public void EndAddPower() => openAddPower = false;

    /// <summary>A power step of a walk. The count-up writes the points; a step a pause already wrote gives them back first.</summary>
    private void Present_power_step(int step, int id, int points)
    {
        // only when the count-up runs to put them back: a hero without skin 0 gets no count-up
        if (!CreditStep(step) && Check_Add_Hero.Check_Hero(id, 0) && Owned_index(id) is var i and >= 0) Amounts.Add(ref S.list_hero[i].power, -points);
        Show_add_power(id, points);
    }

    /// <summary>One power draw of a chest: points for a random owned hero below the top level.</summary>
    public void Add_power_chest(bool bonus)
    {
        power_count = Services.Random.Range(power_min, power_max);
        var candidates = power_candidates;
        candidates.Clear();
        for (var i = 0; i < S.list_hero.Count; i++)
            if (S.list_hero[i].power_lv <= 10) candidates.Add(i);
        if (candidates.Count == 0) return;
        Add_hero_power_save(candidates[Services.Random.Range(0, candidates.Count)], bonus);
    }

    /// <summary>Books a chest draw for the hero at that index: one step, and the sum per hero for the summary.</summary>
    public void Add_hero_power_save(int hero_index, bool bonus)
    {
        var id = S.list_hero[hero_index].id;
        var sums = bonus ? power_bonus_add_list : power_add_list;
        var ids = bonus ? power_bonus_add_id : power_add_id;
        var at = ids.IndexOf(id);
        if (at >= 0)
        {
            sums[at] += power_count;
        }
        else
        {
            sums.Add(power_count);
            ids.Add(id);
        }
        if (bonus)
        {
            count_bonus++;
            show_item.Add(3);
            fullBonusPowerCount.Add(power_count);
            fullBonusPowerId.Add(id);
        }
        else
        {
            item_show_count++;
            show_item.Add(1);
            fullPowerCount.Add(power_count);
            fullPowerId.Add(id);
        }
    }

    // ---- gadgets and star powers ----

    public void CheckGadget() => Candidates(S.add_hero_gadget, S.add_hero_gadget_2, heroGadgetList_0, heroGadgetList_1);

    public void CheckPowerStar() => Candidates(S.add_hero_starPower, S.add_hero_starPower_2, heroPowerStarList_0, heroPowerStarList_1);

    private static void Candidates(List<bool> first, List<bool> second, List<int> list_0, List<int> list_1)
    {
        list_0.Clear();
        list_1.Clear();
        for (var i = 0; i < first.Count; i++)
        {
            if (!first[i]) list_0.Add(i);
            if (i < second.Count && !second[i]) list_1.Add(i);
        }
    }

    /// <summary>Grants one gadget and prepares its picture; false when every gadget is owned.</summary>
    public bool AddGadget()
    {
        if (Roll(false) is not { } item) return false;
        Prepare(item);
        return true;
    }

    /// <summary>Grants one star power and prepares its picture; false when every star power is owned.</summary>
    public bool AddPowerStar()
    {
        if (Roll(true) is not { } item) return false;
        Prepare(item);
        return true;
    }

    /// <summary>Picks and writes one item from the candidate lists (rebuilt by the caller).</summary>
    private Equipment_item? Roll(bool power_star)
    {
        var list_0 = power_star ? heroPowerStarList_0 : heroGadgetList_0;
        var list_1 = power_star ? heroPowerStarList_1 : heroGadgetList_1;
        int slot;
        if (list_0.Count == 0)
        {
            if (list_1.Count == 0) return null;
            slot = 1;
        }
        else
        {
            slot = list_1.Count == 0 || Services.Random.Range(0, 101) >= 50 ? 0 : 1;
        }
        var candidates = slot == 0 ? list_0 : list_1;
        var h = candidates[Services.Random.Range(0, candidates.Count)];
        var flags = power_star
            ? (slot == 0 ? S.add_hero_starPower : S.add_hero_starPower_2)
            : (slot == 0 ? S.add_hero_gadget : S.add_hero_gadget_2);
        flags[h] = true;
        if (power_star) Event_manager.addStarPower_event?.Invoke();
        else Event_manager.addGadget_event?.Invoke();
        return new Equipment_item(power_star, h, slot);
    }

    private void Prepare(Equipment_item item)
    {
        var res = ResourcesLoad.instance;
        var picture = item.power_star ? res.Check_Icon_PowerStar(item.hero, item.slot == 1) : res.Check_Icon_Gadget(item.hero, item.slot == 1);
        gadgetPowerStar_1_i.Sprite = picture;
        gadgetPowerStar_2_i.Sprite = picture;
        gadgetPowerStar_hero_1_i.Sprite = res.Check_Hero_Icon_box(item.hero);
        gadgetPowerStar_hero_2_i.Sprite = res.Check_Hero_Icon(item.hero);
        hero_name_gadget.Value = L("Hero.Name_" + N(item.hero));
        gadgetOrPowerStar_t.Value = L(item.power_star ? "Reward.PowerStar" : "Reward.Gadget");
    }

    /// <summary>The gadget chest's item: a gadget or a star power, whichever are left; nothing when both are gone.</summary>
    public void AddGadgetOrPowerStar()
    {
        CheckGadget();
        CheckPowerStar();
        var gadgets = heroGadgetList_0.Count + heroGadgetList_1.Count > 0;
        var stars = heroPowerStarList_0.Count + heroPowerStarList_1.Count > 0;
        if (!gadgets && !stars) return;
        if (!gadgets) AddPowerStar();
        else if (!stars || Services.Random.Range(0, 101) >= 50) AddGadget();
        else AddPowerStar();
        gadgetPowerStar_add = true;
        count_bonus++;
        show_item.Add(9);
    }

    public void CheckAddGadget()
    {
        CheckGadget();
        if (!AddGadget())
        {
            Close_later();
            return;
        }
        ShowGadgetAndPowerStar();
    }

    public void CheckAddPowerStar()
    {
        CheckPowerStar();
        if (!AddPowerStar())
        {
            Close_later();
            return;
        }
        ShowGadgetAndPowerStar();
    }

    /// <summary>The next item of a gadget or star-power reward: one written early is only shown.</summary>
    private void Next_gadget_or_power_star()
    {
        if (prepared.Count > 0)
        {
            Prepare(prepared.Dequeue());
            ShowGadgetAndPowerStar();
            return;
        }
        countGadgetPowerStar--;
        if (addGadget) CheckAddGadget();
        else CheckAddPowerStar();
    }

    public void ShowGadgetAndPowerStar()
    {
        No_Click(0.5f);
        Close_all_reward();
        reward[14].SetActive(true);
        Event_manager.add_gadgetStarPower_event?.Invoke();
    }
}
