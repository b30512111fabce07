using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Grants every reward of the game and shows it on the reward panel, one item per tap. Single rewards are
/// written at once; multi-item presentations (chests, promo codes) keep a list of steps and write each item
/// when its step is shown. Lives from start-up to exit and stays enabled; its presentation objects are
/// shown and hidden one by one.
/// </summary>
public sealed partial class Add_reward : Component, ISaveFlusher
{
    // ---- scene data ----

    /// <summary>Presentation objects by index (closed chests 0, 1, 2 and 13, hero card 3, coins 4, ...).</summary>
    public GameObject[] reward = new GameObject[23];
    /// <summary>The 25 entries of the summary.</summary>
    public GameObject[] reward_add = new GameObject[25];
    public Text[] reward_add_t = new Text[22];
    public Image[] icon_hero_end = new Image[16];
    public GameObject main_mass = null!, bonus_mass = null!;
    public GameObject count_item = null!;
    public Text count_t = null!, item_count_t = null!;
    public Image item_coint_i = null!;
    public Text count_coint_t = null!, count_cristal_t = null!, count_ticket_t = null!, count_tokenX2_t = null!,
        count_multi_t = null!, count_details_t = null!, count_sun_t = null!, creditText = null!, chromoCreditText = null!;
    public Text skinToketEnd_t = null!, info_add_hero_t = null!;
    public Text name_token_Equipment_0_t = null!, name_token_Equipment_1_t = null!;
    public Image equipment_toket_0_i = null!, equipment_toket_1_i = null!;
    /// <summary>The summary's picture of the equipment token (its kind changes per presentation).</summary>
    public Image equipment_token_end_i = null!;
    public Image iconPlayerImage = null!;
    public string?[] iconPlayerSprite = new string?[3];
    public Text titleText = null!;
    /// <summary>The light and motion around a chest walk (scene wiring; it only watches the presentation).</summary>
    private RewardMotion motion = null!;
    /// <summary>The tap area, which walks the presentation while it is held.</summary>
    internal HoldToWalk? hold;
    /// <summary>"Tap to continue" (hidden while the hero choice waits for a card).</summary>
    public GameObject tapHint = null!;
    public Promocode_Excel_List promocode = new();
    /// <summary>Opening animation of each chest kind, with the state "Open".</summary>
    public Animator[] chest_anima = new Animator[4];

    public const float MainWithBonusY = -358, MainAloneY = -600;

    // ---- presentation state ----

    internal bool no_click;
    internal bool chest_active;
    internal readonly List<int> show_item = [];
    internal int item_n;
    internal int item_show_count;
    internal int count_bonus;
    internal int coint_count, cristal_count, ticket_count, token_count, details_count, count_skinToken, multi_add, power_count;
    internal int token_Equipment = -1;
    internal int hero_id, skin_n;
    internal bool cristal_add, cristal_bonus_add, token_add, ticket_add, add_skinToken, gadgetPowerStar_add, hero_add, skin_add;
    internal bool cristal;

    // chest fields the steps share with the chest roll
    internal int chest_n;
    internal int item_count;

    /// <summary>A presentation is on the panel (from <see cref="Add_Reward"/> to <see cref="Close_addReward"/>).</summary>
    internal bool presenting;

    /// <summary>
    /// Steps of <see cref="show_item"/> whose item is already in the record: written when shown, or earlier
    /// by a pause or the end of the presentation, so no item is written twice.
    /// </summary>
    internal readonly HashSet<int> granted_steps = [];

    private int coins_step;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    private static Save_json S => Save.save;

    protected override void Awake()
    {
        hero = new Hero_info_chose[hero_mass.ChildCount];
        for (var i = 0; i < hero.Length; i++) hero[i] = hero_mass.GetChild(i).GetRequired<Hero_info_chose>();
    }

    protected override void OnEnable() => Event_manager.addReward_event += CheckAddReward;

    protected override void OnDisable() => Event_manager.addReward_event -= CheckAddReward;

    // ---- the gate ----

    /// <summary>Lets the game interstitial run first unless the reward asked for none, then grants and shows it.</summary>
    public void CheckAddReward(Type_Reward type, int count, int skin)
    {
        // a value outside the kinds grants and shows nothing: not even an empty panel
        if (!Enum.IsDefined(type)) return;
        if (!Save.rewardNoAds)
        {
            var gate = ADS_Interstitial_Game.instance;
            if (gate != null)
            {
                gate.ShowAds(() => Present(type, count, skin));
                return;
            }
        }
        else
        {
            Save.rewardNoAds = false;
        }
        Present(type, count, skin);
    }

    private void Present(Type_Reward type, int count, int skin)
    {
        // The panel opens first, so the views on it (the hero card, the count-up) are enabled when the
        // reward raises their events. A reward replacing one still on the panel keeps the panel open, and
        // with it the screen to go back to.
        if (!presenting) Event_manager.open_panel_addreward_event?.Invoke();
        Add_Reward(type, count, skin);
        // saved at once, with everything rolled credited: a crash during the presentation neither loses the
        // reward nor gives back what paid for it
        Event_manager.save_event?.Invoke();
    }

    // ---- dispatch ----

    public void Add_Reward(Type_Reward type, int count, int skin)
    {
        // A presentation still on the panel is replaced: what it rolled and did not show yet is written first.
        if (presenting) End_presentation();
        presenting = true;
        Reset_presentation();

        switch (type)
        {
            case Type_Reward.chest:
                Setup_chest(count);
                break;
            case Type_Reward.hero:
                hero_id = count;
                Add_hero();
                break;
            case Type_Reward.cristal:
                cristal_count = count;
                Add_Cristal();
                break;
            case Type_Reward.coins:
                coint_count = count;
                Add_Coint();
                break;
            case Type_Reward.token:
                token_count = count;
                Add_Token();
                break;
            case Type_Reward.tickets:
                ticket_count = count;
                Add_Ticket();
                break;
            case Type_Reward.details:
                details_count = count;
                Add_Details();
                break;
            case Type_Reward.sun:
                count_skinToken = count;
                Add_Sun();
                break;
            case Type_Reward.token_Equipment:
                token_Equipment = count;
                Add_TokenEquipment();
                break;
            case Type_Reward.credit:
                AddCredit(count);
                break;
            case Type_Reward.chromoCredit:
                AddChromoCredit(count);
                break;
            case Type_Reward.multiplier:
                multi_add = count;
                Add_multiplier();
                break;
            case Type_Reward.power:
                power_count = count;
                Add_power_chose();
                break;
            case Type_Reward.skin:
                skin_n = skin;
                hero_id = count;
                Add_new_skin();
                break;
            case Type_Reward.statuette:
                hero_id = count;
                Add_Statuette(skin);
                break;
            case Type_Reward.randomSkin:
                AddRandomSkin(count);
                break;
            case Type_Reward.randomHero:
                AddRandomHero(count);
                break;
            case Type_Reward.heroOrRandom:
                HeroOrRandom(count, skin);
                break;
            case Type_Reward.gadget:
                addGadget = true;
                countGadgetPowerStar = count - 1;
                CheckAddGadget();
                break;
            case Type_Reward.powerStar:
                addPowerStar = true;
                countGadgetPowerStar = count - 1;
                CheckAddPowerStar();
                break;
            case Type_Reward.pass:
                No_Click(1);
                Close_all_reward();
                reward[12].SetActive(true);
                Event_manager.add_pass_event?.Invoke();
                break;
            case Type_Reward.icon:
                No_Click(1);
                Close_all_reward();
                iconPlayerImage.Sprite = skin == 1
                    ? ResourcesLoad.instance.ShowHeroIconMaster(count)
                    : count >= 0 && count < iconPlayerSprite.Length ? iconPlayerSprite[count] : ResourcesLoad.instance.ShowIcon(Math.Clamp(count, 0, Pictures.PlayerIconCount - 1));
                reward[21].SetActive(true);
                Event_manager.add_tokenX2_reward_event?.Invoke();
                break;
            case Type_Reward.title:
                No_Click(1);
                Close_all_reward();
                titleText.Value = L("Title.Name_" + N(count));
                reward[22].SetActive(true);
                Event_manager.add_tokenX2_reward_event?.Invoke();
                break;
            case Type_Reward.promocode:
                Add_promocode(count);
                break;
        }
    }

    /// <summary>The common reset of every presentation (the bonus counter and the chest fields stay).</summary>
    private void Reset_presentation()
    {
        cristal = false;
        details_count = 0;
        token_Equipment = -1;
        item_count = 0;
        item_n = 0;
        count_item.SetActive(false);
        gadgetPowerStar_add = add_statuette = skin_add = cristal_add = cristal_bonus_add = chest_active = false;
        hero_add = token_add = ticket_add = add_skinToken = addGadget = addPowerStar = addCristalHero = false;
        power_add_list.Clear();
        power_add_id.Clear();
        power_bonus_add_list.Clear();
        power_bonus_add_id.Clear();
        fullPowerId.Clear();
        fullPowerCount.Clear();
        fullBonusPowerId.Clear();
        fullBonusPowerCount.Clear();
        granted_steps.Clear();
        Reset_follow_ups();
    }

    /// <summary>A chest's setup and roll (with the chest roll).</summary>
    partial void Setup_chest(int kind);

    private void Add_promocode(int row)
    {
        count_bonus = 0;
        show_item.Clear();
        if (row < 0 || row >= promocode.promocode_List.Count)
        {
            Close_later();
            return;
        }
        var r = promocode.promocode_List[row];
        coint_count = r.coint;
        if (r.cristal > 0)
        {
            cristal_bonus_add = true;
            count_bonus++;
            show_item.Add(4);
            cristal_count = r.cristal;
        }
        if (r.ticket > 0)
        {
            ticket_add = true;
            count_bonus++;
            show_item.Add(5);
            ticket_count = r.ticket;
        }
        if (r.token > 0)
        {
            token_add = true;
            count_bonus++;
            show_item.Add(6);
            token_count = r.token;
        }
        if (r.skinToken > 0)
        {
            add_skinToken = true;
            count_bonus++;
            show_item.Add(12);
            count_skinToken = r.skinToken;
        }
        chest_active = true;
        Add_Coint();
    }

    // ---- taps ----

    /// <summary>Blocks taps for t seconds. A later call does not cancel an earlier pending release.</summary>
    public void No_Click(float t)
    {
        no_click = true;
        Invoke(Click_active, t);
    }

    private void Click_active()
    {
        no_click = false;
        // a held button or key takes the tap the moment the block ends
        hold?.Walk();
    }

    /// <summary>One tap on the panel: skip a count-up, or show the next step, the summary, or close.</summary>
    public void Show_open_chest()
    {
        if (no_click) return;
        if (openAddPower)
        {
            CancelInvoke(EndAddPower);
            openAddPower = false;
            addPowerAnima.Speed = 100;
            Event_manager.engAddPower_event?.Invoke();
            return;
        }
        if (chest_active)
        {
            no_click = true;
            if (item_n < show_item.Count)
            {
                count_item.SetActive(true);
                Perform_step(item_n);
            }
            else if (reward[11].ActiveSelf)
            {
                Close_addReward();
            }
            else
            {
                No_Click(1);
                End_panel();
            }
            item_n++;
            return;
        }
        if (add_statuette)
        {
            Add_statuette_skin();
            return;
        }
        if ((addGadget || addPowerStar) && (prepared.Count > 0 || countGadgetPowerStar > 0))
        {
            Next_gadget_or_power_star();
            return;
        }
        if (addCristalHero)
        {
            addCristalHero = false;
            Add_Cristal(!cristalHeroCredited);
            return;
        }
        if (!reward[10].ActiveSelf) Close_addReward();
    }

    /// <summary>
    /// A tap now would end the presentation (or, while the hero choice waits for a card, do nothing): the
    /// branches of <see cref="Show_open_chest"/> that close, in its order. A held button walks up to here and
    /// leaves the last tap to the player.
    /// </summary>
    internal bool Tap_ends
    {
        get
        {
            if (openAddPower) return false;
            if (chest_active) return item_n >= show_item.Count && reward[11].ActiveSelf;
            if (add_statuette) return !statuette_skin_pending;
            if ((addGadget || addPowerStar) && (prepared.Count > 0 || countGadgetPowerStar > 0)) return false;
            return !addCristalHero;
        }
    }

    /// <summary>A tap now would be taken (no block) and would not end the presentation.</summary>
    internal bool Can_walk => presenting && !no_click && !Tap_ends;

    /// <summary>Marks step i as written; false when it already was.</summary>
    private bool CreditStep(int i) => granted_steps.Add(i);

    private void Perform_step(int i)
    {
        switch (show_item[i])
        {
            case 0:
                chest_anima[chest_n].Play("Open");
                coins_step = i;
                Invoke(Chest_coins, ChestOpenSeconds);
                break;
            case 1:
            {
                var k = show_power++;
                Present_power_step(i, fullPowerId[k], fullPowerCount[k]);
                Show_item();
                break;
            }
            case 2:
                Add_Cristal(CreditStep(i));
                Show_item();
                break;
            case 3:
            {
                var k = show_power_bonus++;
                Present_power_step(i, fullBonusPowerId[k], fullBonusPowerCount[k]);
                Show_bonus_item();
                break;
            }
            case 4:
                Add_Cristal(CreditStep(i));
                Show_bonus_item();
                break;
            case 5:
                Add_Ticket(CreditStep(i));
                Show_bonus_item();
                break;
            case 6:
                Add_Token(CreditStep(i));
                Show_bonus_item();
                break;
            case 7:
                CreditStep(i);
                Add_skin();
                Show_bonus_item();
                break;
            case 8:
                Add_hero(CreditStep(i));
                Show_bonus_item();
                break;
            case 9:
                ShowGadgetAndPowerStar();
                Show_bonus_item();
                break;
            case 10:
                Add_Details(CreditStep(i));
                Show_item();
                break;
            case 11:
                Add_TokenEquipment(CreditStep(i));
                Show_item();
                break;
            case 12:
                Add_Sun(CreditStep(i));
                Show_bonus_item();
                break;
        }
    }

    private void Chest_coins()
    {
        Add_Coint(CreditStep(coins_step));
        Show_item();
    }

    public void Show_item()
    {
        count_t.Value = L("AddReward.Item_count");
        item_show_count--;
        item_count_t.Value = N(item_show_count);
        item_coint_i.Color = Theme.Red;
    }

    public void Show_bonus_item()
    {
        count_t.Value = L("AddReward.Bonus_count");
        count_bonus--;
        item_count_t.Value = N(count_bonus);
        item_coint_i.Color = Theme.Yellow;
    }

    // ---- the end ----

    public void Close_all_reward()
    {
        foreach (var o in reward) o.SetActive(false);
    }

    /// <summary>Hides the presentation and tells the game it is over (navigation goes back, the record is saved).</summary>
    public void Close_addReward()
    {
        // a presentation ends once; a second close would send the player back a second time
        if (!presenting) return;
        End_presentation();
        Close_all_reward();
        Event_manager.close_addReward_event?.Invoke();
        // the rest of a run of quick taps through the presentation must not land on the screen it returns to
        // (a shop offer would be bought again)
        Scene.Events.IgnorePressesFor(SettleSeconds);
    }

    /// <summary>How long the screen a presentation returns to ignores presses.</summary>
    public const float SettleSeconds = 0.3f;

    /// <summary>Closes the panel 0.2 s later, when a reward finds nothing to grant.</summary>
    private void Close_later()
    {
        if (!IsInvoking(Close_addReward)) Invoke(Close_addReward, 0.2f);
    }

    public void End_panel()
    {
        Close_all_reward();
        count_item.SetActive(false);
        reward[11].SetActive(true);
        foreach (var e in reward_add) e.SetActive(false);

        Entry(0, 0, coint_count);
        if (cristal_add) Entry(1, 1, cristal_count);
        if (details_count > 0) Entry(2, 2, details_count);
        if (token_Equipment != -1)
        {
            reward_add[3].SetActive(true);
            equipment_token_end_i.Sprite = ResourcesLoad.instance.Equipment_Token(Math.Clamp(token_Equipment, 0, 4));
        }
        for (var i = 0; i < power_add_list.Count && i < 10; i++)
        {
            Entry(4 + i, 3 + i, power_add_list[i]);
            icon_hero_end[i].Sprite = ResourcesLoad.instance.Check_Hero_Icon(power_add_id[i]);
        }
        if (cristal_bonus_add) Entry(14, 13, cristal_count);
        if (token_add) Entry(15, 14, token_count);
        if (ticket_add) Entry(16, 15, ticket_count);
        if (add_skinToken)
        {
            reward_add[17].SetActive(true);
            skinToketEnd_t.Value = N(count_skinToken);
        }
        if (gadgetPowerStar_add) reward_add[18].SetActive(true);
        for (var i = 0; i < power_bonus_add_list.Count && i < 5; i++)
        {
            Entry(19 + i, 16 + i, power_bonus_add_list[i]);
            icon_hero_end[10 + i].Sprite = ResourcesLoad.instance.Check_Hero_Icon(power_bonus_add_id[i]);
        }
        if (hero_add || skin_add)
        {
            reward_add[24].SetActive(true);
            reward_add_t[21].Value = L("Hero.Name_" + N(hero_id));
            icon_hero_end[15].Sprite = ResourcesLoad.instance.Check_Hero_Icon(hero_id);
            info_add_hero_t.Value = L(skin_add ? "AddHero.Skin" : "AddHero.Unlock");
        }

        var bonus = cristal_bonus_add || token_add || ticket_add || power_bonus_add_list.Count > 0 || hero_add || skin_add;
        main_mass.AnchoredPosition = new System.Numerics.Vector2(0, bonus ? MainWithBonusY : MainAloneY);
        bonus_mass.SetActive(bonus);
        Event_manager.end_Addreward_event?.Invoke();
    }

    private void Entry(int entry, int label, int number)
    {
        reward_add[entry].SetActive(true);
        reward_add_t[label].Value = N(number);
    }
}
