using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// One hero in full, owned or not: picture, name, rarity, class, description, the four stats, how it is
/// unlocked, trophies and rank, power level and points, and the level-up price. An owned hero can be raised
/// one level (power points plus coins, from level 9 crystals), made the active hero, and dressed in one of
/// its unlocked skins. Every change acts on an owned hero only: for one not owned the shown position falls
/// back to the first hero of the list, which must never be changed by a tap here.
/// </summary>
public sealed partial class Hero_full_info : Hero_info_panel
{
    public const int SkinButtons = 20;
    public const float LevelUpSeconds = 1f;

    public GameObject skinMass = null!;
    public Text description_t = null!, class_t = null!, price_t = null!, rarity_t = null!, block_t = null!, skin_t = null!;
    public MasterProgress masterProgress = null!;
    public GameObject block = null!, no_block = null!, chose_b = null!, chromo = null!, up_b = null!, lv_up_sun = null!,
        icon_price_10lv = null!, choseSkin_b = null!;
    public GameObject[] stat_1 = [], stat_2 = [], stat_3 = [], stat_4 = [];
    public Image[] iconSkin = new Image[SkinButtons];
    public GameObject[] skin_b = new GameObject[SkinButtons], skinOk = new GameObject[SkinButtons];
    public int orden;
    /// <summary>Level-up price for leaving level n, at index n - 1: coins up to level 8, crystals from 9.</summary>
    public int[] price = [20, 35, 75, 140, 290, 480, 800, 1250, 400, 1000, 0];
    public bool no_click;
    public bool add;

    /// <summary>The hero picture of the equipment screen, drawn again when a skin is worn.</summary>
    public Hero_Equipmet? equipmet;
    /// <summary>The coin beside the price (the crystal, <see cref="icon_price_10lv"/>, takes its place from level 9).</summary>
    public GameObject icon_price_coin = null!;
    /// <summary>The level badge, coloured like the power bar: ready for a level-up or not yet.</summary>
    public Image level_badge = null!;
    /// <summary>The worn skin's name plate, shown only when the skin has a name.</summary>
    public GameObject skin_plate = null!;
    /// <summary>The caption of the select button: "Select", or "Selected" on the active hero.</summary>
    public Text chose_t = null!;
    /// <summary>What takes the level-up button's place at the top level.</summary>
    public GameObject max_plate = null!;
    /// <summary>The skin choice's card, sized to the skins it offers.</summary>
    public GameObject skinCard = null!;
    /// <summary>Each skin button's name label and its highlight under the pointer.</summary>
    public Text[] skinName = new Text[SkinButtons];
    public GameObject[] skinHover = new GameObject[SkinButtons];

    /// <summary>The skins offered by the open skin choice, in button order.</summary>
    private readonly List<int> offered = [];

    private static Save_json S => Save.save;

    protected override void Awake()
    {
        // the skin buttons in child order: child 0 shows the skin, child 1 marks the one worn
        for (var i = 0; i < SkinButtons && i < skinMass.ChildCount; i++)
        {
            var b = skinMass.GetChild(i);
            skin_b[i] = b;
            iconSkin[i] = b.GetChild(0).GetRequired<Image>();
            skinOk[i] = b.GetChild(1);
        }
    }

    private Hero? Owned => add ? S.list_hero[orden] : null;

    /// <summary>The hero's skins that exist, once each, as many as there are buttons.</summary>
    private List<int> SkinsToOffer(Hero h)
    {
        var list = new List<int>();
        var count = ResourcesLoad.instance.Check_Skin_max(id);
        foreach (var s in h.skin_open ?? [])
            if (s >= 0 && s < count && !list.Contains(s) && list.Count < SkinButtons) list.Add(s);
        return list;
    }

    public void Open_panel(int new_id)
    {
        var res = ResourcesLoad.instance;
        id = Math.Clamp(new_id, 0, res.CountFullHero() - 1);
        orden = Check_order(false, id);
        add = Check_Add_Hero.Check_Hero(id, 0);
        choseSkin_b.SetActive(false);
        max_plate.SetActive(false);
        if (Owned is { } h)
        {
            Price();
            block.SetActive(false);
            no_block.SetActive(true);
            Show_power(false);
            Show_lv_power(false);
            Show_rank(false);
            SkinName(h);
            Show_booty_progress(false);
            choseSkin_b.SetActive(SkinsToOffer(h).Count > 1);
            chose_b.SetActive(true);
            chose_t.Value = L(orden == S.hero_active_n ? "Hero.Selected" : "Hero.Choose");
            BadgeColour(h);
        }
        else
        {
            skin_t.Value = "";
            skin_plate.SetActive(false);
            if (power_lv_t != null) power_lv_t.Value = "1";
            chose_b.SetActive(false);
            block.SetActive(true);
            no_block.SetActive(false);
            level_badge.Color = Theme.Grey;
        }
        var info = res.ShowHeroInfo(id);
        Show_skin(false);
        Show_name(false);
        description_t.Value = L("Hero.Description_" + N(id));
        class_t.Value = L("Hero.Class_" + N(info.class_n));

        if (info.rarity == 6)
        {
            chromo.SetActive(true);
            rarity_i?.GameObject.SetActive(false);
        }
        else
        {
            chromo.SetActive(false);
            rarity_i?.GameObject.SetActive(true);
            Color_rarity();
        }

        var rows = new[] { stat_1, stat_2, stat_3, stat_4 };
        foreach (var row in rows)
            foreach (var pip in row) pip.SetActive(false);
        var stats = info.statistics ?? [];
        for (var r = 0; r < rows.Length; r++)
        {
            var shown = r < stats.Length ? Math.Clamp(stats[r], 0, rows[r].Length) : 0;
            for (var k = 0; k < shown; k++) rows[r][k].SetActive(true);
        }

        rarity_t.Value = L(id == 0 ? "Hero.Rarity_0_1" : "Hero.Rarity_" + N(info.rarity));
        rarity_t.Color = Theme.OnDark(rarityColor[Math.Clamp(info.rarity, 0, rarityColor.Length - 1)]);
        // where the hero comes from: the trophy trail for the first ten and hero 44, chests and shop for the
        // rest, and the heroes chests never give say so
        block_t.Value = id switch
        {
            0 => "",
            <= 10 => L("Hero.Block_" + N(id)),
            44 => L("Hero.Block_10_2"),
            _ when Add_reward.NoRandomHero.Contains(id) => L("Hero.Block_12"),
            _ => L("Hero.Block_11"),
        };
        var owned = Owned;
        masterProgress.Show(id, owned?.master ?? 0, info.rarity, owned?.tokenMaster ?? 0);

        Event_manager.chose_full_info_event?.Invoke(id);
        Event_manager.open_hero_info_panel_event?.Invoke();
    }

    /// <summary>The level badge in the power bar's colours: ready for a level-up or not yet; gold at the top level.</summary>
    private void BadgeColour(Hero h) => level_badge.Color = PowerLevel(h) > 10 ? Theme.Yellow : new_lv ? ReadyColor : NotReadyColor;

    /// <summary>The worn skin's name; none for the default skin (or a skin the hero does not have).</summary>
    private void SkinName(Hero h)
    {
        var skin = h.skin_active;
        var named = skin > 0 && skin < ResourcesLoad.instance.Check_Skin_max(id);
        skin_t.Value = named ? L("Hero.SkinName_" + N(id) + "_" + N(skin)) : "";
        skin_plate.SetActive(named);
    }

    public void Price()
    {
        up_b.SetActive(true);
        icon_price_10lv.SetActive(false);
        icon_price_coin.SetActive(true);
        var lv = Owned is { } h ? PowerLevel(h) : 1;
        if (lv > 8)
        {
            icon_price_10lv.SetActive(true);
            icon_price_coin.SetActive(false);
        }
        max_plate.SetActive(lv > 10);
        if (lv > 10)
        {
            up_b.SetActive(false);
            return;
        }
        price_t.Value = N(price[lv - 1]);
    }

    public void Chose()
    {
        if (!add) return;
        S.hero_active_n = orden;
        Event_manager.chose_hero_event?.Invoke();
        Event_manager.open_main_panel_event?.Invoke();
    }

    /// <summary>
    /// A level-up request: with the points and the price there it waits for the level-up interstitial, which
    /// then raises the level; short of either it says what is missing. Nothing is paid before the interstitial is over.
    /// </summary>
    public void Up_LV()
    {
        if (Owned is not { } h || no_click) return;
        var lv = PowerLevel(h);
        if (lv > 10) return;
        Show_power(false);
        var crystals = lv > 8;
        var balance = crystals ? S.cristals_count : S.coint_count;
        if (balance >= price[lv - 1] && new_lv)
        {
            no_click = true;
            Save.rewardNoAds = true;
            void LevelUp()
            {
                if (Hero_lv_up(h)) Event_manager.hero_lv_up_event?.Invoke();
            }
            if (ADS_Interstitial_LvUp.instance is { } gate) gate.ShowAds(LevelUp);
            else LevelUp();
            return;
        }
        var notice = !new_lv ? "Info.NoPower" : crystals ? "Info.NoCristal" : "Info.NoCoint";
        Event_manager.info_event?.Invoke(L(notice));
    }

    /// <summary>
    /// The level-up itself, for the hero that was tapped (the player may have opened another one since).
    /// The price is checked again: it is paid only while the balance and the points still cover it.
    /// </summary>
    public bool Hero_lv_up(Hero h)
    {
        var lv = PowerLevel(h);
        var need = up_lv_power[lv - 1];
        var cost = price[lv - 1];
        var crystals = lv > 8;
        if (lv > 10 || h.power < need || (crystals ? S.cristals_count : S.coint_count) < cost)
        {
            no_click = false;
            return false;
        }
        Amounts.Add(ref h.power, -need);
        if (crystals) Amounts.Add(ref S.cristals_count, -cost);
        else Amounts.Add(ref S.coint_count, -cost);
        h.power_lv = lv + 1;
        if (Owned == h)
        {
            Price();
            Show_lv_power(false);
            Show_power(false);
            BadgeColour(h);
            lv_up_sun.SetActive(true);
        }
        Invoke(EndLevelUp, LevelUpSeconds);
        Event_manager.new_hero_power_event?.Invoke();
        return true;
    }

    private void EndLevelUp()
    {
        no_click = false;
        lv_up_sun.SetActive(false);
    }

    // ---- skins ----

    public void OpenChoseSkin()
    {
        if (Owned is not { } h) return;
        for (var i = 0; i < SkinButtons; i++)
        {
            skin_b[i].SetActive(false);
            skinOk[i].SetActive(false);
        }
        offered.Clear();
        offered.AddRange(SkinsToOffer(h));
        var marked = false;
        for (var j = 0; j < offered.Count; j++)
        {
            skin_b[j].SetActive(true);
            iconSkin[j].Sprite = ResourcesLoad.instance.Show_HeroSkin(id, offered[j]);
            skinName[j].Value = L("Hero.SkinName_" + N(id) + "_" + N(offered[j]));
            if (!marked && offered[j] == h.skin_active)
            {
                skinOk[j].SetActive(true);
                marked = true;
            }
        }
        skinCard.SizeDelta = skinCard.SizeDelta with { Y = SkinCardHeight(offered.Count) };
        Event_manager.openChoseSkin_event?.Invoke();
    }

    public void ChoseSkin(int n)
    {
        if (Owned is not { } h || n < 0 || n >= offered.Count) return;
        h.skin_active = offered[n];
        Show_skin(false);
        SkinName(h);
        equipmet?.NewSkin();
        CloseChoseSkin();
    }

    public void CloseChoseSkin() => Event_manager.closeChoseSkin_event?.Invoke();

    /// <summary>Lights the skin button under the pointer (taps and the back key are the engine's).</summary>
    protected override void Update()
    {
        if (!skinMass.ActiveInHierarchy) return;
        var hit = EventSystem.HandlerFor<IPointerClickHandler>(Scene.Events.Raycast(Scene.Input.PointerPosition));
        for (var i = 0; i < SkinButtons; i++)
            skinHover[i].SetActive(skin_b[i].ActiveSelf && skin_b[i] == hit);
    }
}
