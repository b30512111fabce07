namespace Chestlight.Game;

public sealed partial class Add_reward
{
    // A chest is rolled whole when it arrives: coins, details, an equipment token, the main draws, the
    // gadget chest's extras and up to three bonus rolls on the drifting 12-slot table. Skins, gadgets, star
    // powers, the tables and openBox are written while rolling; everything else when its step is shown.

    /// <summary>One chest kind: its closed-chest object, coin range, main draws and points per draw (lower bound included, upper excluded).</summary>
    private readonly record struct Chest_kind(int closed, int coins_min, int coins_max, int draws, int power_min, int power_max);

    private static readonly Chest_kind[] Chest_kinds =
    [
        new(0, 15, 51, 2, 4, 10),
        new(1, 45, 151, 3, 11, 16),
        new(2, 150, 501, 5, 16, 26),
        // the gadget chest draws its number of main draws from [8, 11)
        new(13, 350, 651, 0, 11, 16),
    ];

    private const int Gadget_chest = 3;

    /// <summary>The tables a slot goes back to: the new-game values.</summary>
    internal static readonly int[] base_chest_chanсe = (int[])NewGame.InitialChestChance.Clone();
    internal static readonly int[] base_chest_chanсe_big = (int[])NewGame.InitialChestChanceBig.Clone();

    /// <summary>Work array: the cumulative bounds of the table being rolled.</summary>
    private readonly int[] chest_chanсe = new int[ChestWeights.Slots];

    /// <summary>Bonus rolls left in this chest.</summary>
    internal int item_bonus_count;

    /// <summary>
    /// Sees every bonus roll once it is done: the table as it was before the roll, and the slot drawn. For
    /// checking the odds the player is shown against what chests really roll; nothing in the game watches.
    /// </summary>
    internal Action<int[], int>? bonus_rolled;

    private readonly int[] rolled_from = new int[ChestWeights.Slots];

    private static bool Big(int kind) => kind >= 2;

    /// <summary>The live table of the chest being rolled: small for kinds 0 and 1, big for 2 and 3.</summary>
    private int[] Chest_table => Big(chest_n) ? S.chest_chanсe_big : S.chest_chanсe;

    private int[] Base_table => Big(chest_n) ? base_chest_chanсe_big : base_chest_chanсe;

    private int Draw(int min, int max) => Services.Random.Range(min, max);

    partial void Setup_chest(int kind)
    {
        // a kind no chest has grants nothing, like any reward that finds nothing to give
        if (kind < 0 || kind >= Chest_kinds.Length)
        {
            Close_later();
            return;
        }
        No_Click(0.5f);
        Start_chest(kind);
        Close_all_reward();
        reward[Chest_kinds[kind].closed].SetActive(true);
        Open_chest();
    }

    /// <summary>Rolls a chest without showing it (the record gets what the roll writes; nothing is presented).</summary>
    internal void Roll_chest(int kind)
    {
        Reset_presentation();
        Start_chest(kind);
        Open_chest();
    }

    private void Start_chest(int kind)
    {
        chest_active = true;
        chest_n = kind;
        show_power = show_power_bonus = 0;
        item_show_count = 1;
        item_bonus_count = 3;
        // a walk cut short leaves its bonus count behind; this chest counts its own
        count_bonus = 0;
        var k = Chest_kinds[kind];
        coint_count = Draw(k.coins_min, k.coins_max);
        item_count = kind == Gadget_chest ? Draw(8, 11) : k.draws;
        power_min = k.power_min;
        power_max = k.power_max;
        show_item.Clear();
        show_item.Add(0);
    }

    /// <summary>Rolls the content of the chest set up: main items, the gadget chest's extras, the bonus rolls.</summary>
    public void Open_chest()
    {
        Check_Add_Details();
        Check_Add_TokenEquipment();
        for (var i = 0; i < item_count; i++) Add_power_cristal();
        if (chest_n == Gadget_chest) Gadget_chest_extras();

        if (S.openBox > 1 || Big(chest_n))
        {
            for (var i = 0; i < 3; i++)
            {
                if (item_bonus_count <= 0) continue;
                item_bonus_count--;
                Add_chest_bonus();
            }
        }
        else
        {
            // the first two small chests after a hero or skin have no bonus rolls
            Amounts.Add(ref S.openBox, 1);
        }

        count_t.Value = L("AddReward.Item_count");
        item_count_t.Value = N(item_show_count);
        item_coint_i.Color = Theme.Red;
        Event_manager.open_chest_event?.Invoke();
    }

    private void Check_Add_Details()
    {
        if (Big(chest_n)) details_count = Draw(14, 22);
        else if (Draw(0, 101) > 50) details_count = Draw(3, 12);
        if (details_count <= 0) return;
        item_show_count++;
        show_item.Add(10);
    }

    private void Check_Add_TokenEquipment()
    {
        if (!Big(chest_n) && Draw(0, 101) < 96) return;
        item_show_count++;
        token_Equipment = Draw(0, 5);
        show_item.Add(11);
    }

    /// <summary>One main draw: the chest's one pile of cristals (never in the gadget chest), else power points.</summary>
    private void Add_power_cristal()
    {
        var r = Draw(0, 101);
        if (r <= 34 && !cristal && chest_n != Gadget_chest)
        {
            item_show_count++;
            show_item.Add(2);
            cristal_count = Draw(3, 5 * chest_n + 6);
            cristal = true;
            cristal_add = true;
            return;
        }
        Add_power_chest(false);
    }

    private void Gadget_chest_extras()
    {
        AddGadgetOrPowerStar();
        count_bonus++;
        cristal_count = Draw(20, 24);
        cristal_bonus_add = true;
        cristal = true;
        show_item.Add(4);
        if (Draw(0, 2) != 0) return;
        token_add = true;
        count_bonus++;
        show_item.Add(6);
        token_count = 500;
    }

    /// <summary>One bonus roll on the kind's table. An outcome this chest cannot take still uses up the roll.</summary>
    public void Add_chest_bonus()
    {
        var table = Chest_table;
        if (bonus_rolled != null) Array.Copy(table, rolled_from, ChestWeights.Slots);
        Check_Chest_chance();
        ChestWeights.Cumulative(table, chest_chanсe);
        var slot = ChestWeights.Select(chest_chanсe, Draw(0, ChestWeights.DrawRange));
        switch (slot)
        {
            case 0:
                Hero_Power_cristal_add_full();
                item_bonus_count = 0;
                break;
            case <= 7:
                AddHeroSkin(slot - 1);
                break;
            case 8:
                if (ticket_add) break;
                ticket_add = true;
                count_bonus++;
                show_item.Add(5);
                ticket_count = chest_n == Gadget_chest ? 15 : Draw(5, 9);
                break;
            case 9:
                if (token_add || chest_n == Gadget_chest) break;
                token_add = true;
                count_bonus++;
                show_item.Add(6);
                token_count = chest_n switch { 2 => 2000, 1 => 1000, _ => 500 };
                break;
            case 10:
                if (cristal || chest_n == Gadget_chest) break;
                count_bonus++;
                show_item.Add(4);
                Hero_add_Power_cristal_base();
                cristal_count = Draw(3, 5 * chest_n + 6);
                cristal = true;
                cristal_bonus_add = true;
                break;
            default:
                if (chest_n == Gadget_chest) break;
                Hero_add_Power_cristal_base();
                Add_power_chest(true);
                break;
        }
        bonus_rolled?.Invoke(rolled_from, slot);
    }

    // ---- the drifting weights (each step renormalises) ----

    public void Check_Chest_chance() => ChestWeights.Normalize(Chest_table);

    public void Check_Chest_chance_add(int n, int add)
    {
        Chest_table[n] += add;
        Check_Chest_chance();
    }

    public void Check_Chest_chance_base(int n)
    {
        Chest_table[n] = Base_table[n];
        Check_Chest_chance();
    }

    /// <summary>After a roll of nothing: every hero slot +500, cristals and power +3000.</summary>
    public void Hero_Power_cristal_add_full()
    {
        for (var n = 1; n <= 7; n++) Check_Chest_chance_add(n, 500);
        Check_Chest_chance_add(10, 3000);
        Check_Chest_chance_add(11, 3000);
    }

    /// <summary>After bonus cristals or power: every hero slot +500, cristals and power back to base.</summary>
    public void Hero_add_Power_cristal_base()
    {
        for (var n = 1; n <= 7; n++) Check_Chest_chance_add(n, 500);
        Check_Chest_chance_base(10);
        Check_Chest_chance_base(11);
    }

    /// <summary>After a hero or skin: hero slots back to base, cristals and power +3000.</summary>
    partial void Hero_base_Power_cristal_add()
    {
        for (var n = 1; n <= 7; n++) Check_Chest_chance_base(n);
        Check_Chest_chance_add(10, 3000);
        Check_Chest_chance_add(11, 3000);
    }
}
