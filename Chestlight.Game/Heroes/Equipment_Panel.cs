/*
 * Holds which hero is followed, draws that hero's gadgets, star powers and gears, and writes the
 * player's choices and upgrades into the save. Open_HeroFull finds the hero's record and runs the
 * three Show methods; a power change repeats this while the hero is followed. Gadgets and star
 * powers share ShowItems and Choose through an ItemKind that supplies their lists, widgets and
 * texts. Gears go from Open_Equipment_panel through Chose_Upgrade_Equipment to
 * Show_Upgrade_Equipment, which depend on the edited slot being set first. Screens are opened and
 * closed by raising events, and the widget fields must be filled before a handler runs.
 */
using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// What the hero opened in the details carries: one of two gadgets, one of two star powers, and up to two gears
/// of five kinds, each gear raised from 0 to 3 with gear tokens of its kind and details. Gadgets need power
/// level 7, star powers 9, the first gear slot 10 and the second 11. It follows the hero chosen in the details
/// from then until the main panel opens, and redraws after every power change, also while its screen is closed.
/// The images, overlays and marker whose names contain "main" are the same state shown on the details panel.
/// </summary>
public sealed partial class Equipment_Panel : Component
{
    /// <summary>
    /// The layout prints these levels on the locks and the code here enforces them, so changing one
    /// moves both together.
    /// </summary>
    public const int GadgetLevel = 7, PowerStarLevel = 9, FirstSlotLevel = 10, SecondSlotLevel = 11, TopGearLevel = 3;
    public const int GearKinds = 5;
    /// <summary>
    /// Multiplied by the current gear level to price the next one: obtaining costs 0, going from 1
    /// to 2 costs 200, and from 2 to 3 costs 400.
    /// </summary>
    public const int DetailsPerLevel = 200;

    public string? gadget_null_s, powerStar_null_s, null_equipment_icon;
    /// <summary>The five gear kinds' pictures at levels 0 to 3.</summary>
    public string?[] equipment_icon_lv_0 = new string?[GearKinds], equipment_icon_lv_1 = new string?[GearKinds],
        equipment_icon_lv_2 = new string?[GearKinds], equipment_icon_lv_3 = new string?[GearKinds];
    public Text price_token_t = null!, price_details_t = null!, equipment_name_t = null!, lv_equipment_t = null!, details_count_t = null!;
    public Slider toket_slider = null!;
    public GameObject gadget_panel = null!, powerStar_panel = null!, equipment_panel = null!;
    public GameObject block_gadget = null!, block_gadget_main = null!, block_info_gadget = null!;
    public GameObject block_powerStar = null!, block_powerStar_main = null!, block_info_powerStar = null!;
    public GameObject block_equipment_0 = null!, block_equipment_main_0 = null!, block_info_equipment_0 = null!;
    public GameObject block_equipment_1 = null!, block_equipment_main_1 = null!, block_info_equipment_1 = null!;
    public GameObject upgrade_free = null!, upgrade_buy = null!, upgrade_b = null!;
    public GameObject chose_equipment_panel_0 = null!, chose_equipment_panel_1 = null!;
    public GameObject chose_gadget = null!, chose_powerStar = null!, chose_equipment = null!;
    public Image gadget_main_i = null!, gadget_i = null!, gadget_chose_0_i = null!, gadget_chose_1_i = null!;
    public Image powerStar_main_i = null!, powerStar_i = null!, powerStar_chose_0_i = null!, powerStar_chose_1_i = null!;
    public Image equipment_main_0_i = null!, equipment_main_1_i = null!, equipment_0_i = null!, equipment_1_i = null!;
    public Image equipment_toket_i = null!;
    public Image[] equipment_i = [];

    /// <summary>The add-gadget screen's picture of the item that is not unlocked yet.</summary>
    public Image addGadget_i = null!;
    /// <summary>The tab buttons (gadgets, star powers, gears) and the mark of the one shown.</summary>
    public GameObject[] tabs = [];
    public GameObject chose_tab = null!;

    /// <summary>
    /// The id is the hero asked for, while orden is its position in the saved list and means
    /// something only while add is true.
    /// </summary>
    private int id, orden;
    /// <summary>
    /// The first flag says the hero was found among the owned ones; the second says power changes
    /// should still redraw it.
    /// </summary>
    private bool add, open;
    /// <summary>
    /// The gear kind on display, 0 to 4, and the slot being edited, 0 or 1. Upgrade works on these
    /// two, not on arguments.
    /// </summary>
    private int show_equipment_n, show_equipment_panel_n;

    public bool Following => open;
    public int FollowedId => id;
    public int ShownGearKind => show_equipment_n;
    public int EditedSlot => show_equipment_panel_n;

    /// <summary>
    /// Looked up on each use, so a save object assigned later is picked up without refreshing this
    /// component.
    /// </summary>
    private static Save_json S => Save.save;

    /// <summary>
    /// Falls back to the key itself when there is no localization service or it returns null, so a
    /// label still gets some text.
    /// </summary>
    private string L(string key) => Services.Localization?.Get(key) ?? key;

    /// <summary>
    /// Culture-independent digits matter because the result also becomes part of text keys, as in
    /// "Equipment.Info_3".
    /// </summary>
    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        Event_manager.chose_full_info_event += Open_HeroFull;
        Event_manager.new_hero_power_event += Updade_Info;
        Event_manager.open_main_panel_event += Close_HeroFull;
    }

    /// <summary>
    /// Mirrors OnEnable one for one; a handler left subscribed would keep a disabled panel reacting
    /// and be called twice after the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        Event_manager.chose_full_info_event -= Open_HeroFull;
        Event_manager.new_hero_power_event -= Updade_Info;
        Event_manager.open_main_panel_event -= Close_HeroFull;
    }

    // ---- reading the record: odd stored values count as the nearest sound one ----

    private Hero? Owned => add ? S.list_hero[orden] : null;

    /// <summary>
    /// A hero that is not owned counts as level 1, which is below every unlock level here.
    /// </summary>
    private int Level => Owned is { } h ? Hero_info_panel.PowerLevel(h) : 1;

    /// <summary>
    /// The lists are indexed by hero id, and an id outside the list reads as not unlocked instead
    /// of throwing.
    /// </summary>
    private static bool Flag(List<bool> list, int heroId) => heroId >= 0 && heroId < list.Count && list[heroId];

    /// <summary>The gear level of a kind: 0..3 whatever is stored.</summary>
    public static int GearLevel(Hero h, int kind) => kind >= 0 && kind < h.equipment.Length ? Math.Clamp(h.equipment[kind], 0, TopGearLevel) : 0;

    /// <summary>The gear kind held in a slot, or -1 when it is empty (a stored value outside 0..5 counts as empty).</summary>
    public static int SlotKind(Hero h, int slot)
    {
        var v = slot == 0 ? h.equipment_0_active : h.equipment_1_active;
        // Slots store the kind plus one so that 0 can mean empty: a stored 3 is kind 2, while 0, 6
        // or -1 all give -1.
        return v >= 1 && v <= GearKinds ? v - 1 : -1;
    }

    private static int SlotLevel(int slot) => slot == 0 ? FirstSlotLevel : SecondSlotLevel;

    /// <summary>
    /// Tokens needed to leave a level: 1 from level 0, 2 from level 1 and 4 from level 2.
    /// </summary>
    public static int TokenPrice(int level) => level < 2 ? level + 1 : 4;

    /// <summary>
    /// A kind beyond the end of the saved array counts as zero tokens, so Upgrade refuses it before
    /// touching the array.
    /// </summary>
    private int Tokens(int kind) => kind < S.token_equipment.Length ? S.token_equipment[kind] : 0;

    // ---- opening and closing ----

    public void Open(int n)
    {
        // Refreshed on opening because details may have been earned or spent since this label was
        // last written.
        details_count_t.Value = N(S.details);
        switch (n)
        {
            case 0:
                Open_Gadget_panel();
                break;
            case 1:
                Open_PowerStar_panel();
                break;
            case 2:
                Open_Equipment_panel(0);
                break;
            default:
                Open_Equipment_panel(1);
                break;
        }
        // Raised after the sub-panel is selected, so listeners that show the screen find the right
        // content in place.
        Event_manager.open_equipmet_panel_event?.Invoke();
    }

    public void Close() => Event_manager.close_equipmet_panel_event?.Invoke();

    public void CloseAddGadgetPanel() => Event_manager.close_addGadgetPanel_event?.Invoke();

    public void Open_HeroFull(int new_id)
    {
        id = new_id;
        // Cleared before the search, so a hero missing from the list is treated as not owned and
        // not mistaken for the previous one.
        add = false;
        open = true;
        orden = 0;
        var list = S.list_hero;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].id != new_id) continue;
            // The first record with the id is taken, and its position is what Owned uses from here
            // on.
            orden = i;
            add = true;
            break;
        }
        Show_Gadget();
        Show_PowerStar();
        Show_Equipment();
    }

    /// <summary>
    /// Only stops the redraws; the id and the pictures last drawn stay as they are.
    /// </summary>
    public void Close_HeroFull() => open = false;

    /// <summary>After a power change the followed hero is drawn again, so a level gained unlocks its items at once.</summary>
    public void Updade_Info()
    {
        if (!open) return;
        // Searches the list again instead of trusting the old position, so a hero added or moved
        // in the meantime is found.
        Open_HeroFull(id);
        // Open_HeroFull does not redraw the price, bar and button of the shown gear. The Show
        // method is used here because the Chose one could also put the gear in a slot.
        if (equipment_panel.ActiveSelf) Show_Upgrade_Equipment(show_equipment_n);
    }

    private void SubPanel(GameObject shown, int tab)
    {
        // Each sub-panel is active exactly when it is the one passed in, so opening one closes the
        // other two.
        gadget_panel.SetActive(gadget_panel == shown);
        powerStar_panel.SetActive(powerStar_panel == shown);
        equipment_panel.SetActive(equipment_panel == shown);
        if (tab < tabs.Length) MoveOnto(chose_tab, tabs[tab]);
    }

    private static void MoveOnto(GameObject marker, GameObject target)
    {
        if (marker.Parent != target) marker.SetParent(target);
        // Activation is needed even when the parent is unchanged, since ShowItems hides its marker
        // before deciding where it goes.
        marker.SetActive(true);
    }

    public void Open_Gadget_panel() => SubPanel(gadget_panel, 0);

    public void Open_PowerStar_panel() => SubPanel(powerStar_panel, 1);

    // ---- gadgets and star powers ----

    private sealed record ItemKind(
        Func<Equipment_Panel, GameObject[]> blocks, Func<Equipment_Panel, GameObject> marker,
        Func<Equipment_Panel, (Image shown, Image main, Image first, Image second)> images,
        Func<Equipment_Panel, string?> empty, List<bool> first, List<bool> second, Func<Hero, int> active,
        Action<Hero, int> choose, Func<int, bool, string?> icon, int level, string refusal);

    /// <summary>
    /// Built anew at each access, so the lists come from the current save. The widgets are reached
    /// through functions of the panel, which lets the shared methods handle both kinds without
    /// branching.
    /// </summary>
    private ItemKind Gadgets => new(
        p => [p.block_gadget, p.block_gadget_main, p.block_info_gadget], p => p.chose_gadget,
        p => (p.gadget_i, p.gadget_main_i, p.gadget_chose_0_i, p.gadget_chose_1_i), p => p.gadget_null_s,
        S.add_hero_gadget, S.add_hero_gadget_2, h => h.gadget_active, (h, n) => h.gadget_active = n,
        ResourcesLoad.instance.Check_Icon_Gadget, GadgetLevel, "Hero.NoLv7");

    private ItemKind PowerStars => new(
        p => [p.block_powerStar, p.block_powerStar_main, p.block_info_powerStar], p => p.chose_powerStar,
        p => (p.powerStar_i, p.powerStar_main_i, p.powerStar_chose_0_i, p.powerStar_chose_1_i), p => p.powerStar_null_s,
        S.add_hero_starPower, S.add_hero_starPower_2, h => h.powerStar_active, (h, n) => h.powerStar_active = n,
        ResourcesLoad.instance.Check_Icon_PowerStar, PowerStarLevel, "Hero.NoLv9");

    public void Show_Gadget() => ShowItems(Gadgets);

    public void Show_PowerStar() => ShowItems(PowerStars);

    /// <summary>
    /// Which of the two is shown as the hero's: the one unlocked when only one is, else the stored choice (a
    /// value other than 0 counting as the second); a hero not owned shows its first unlocked one.
    /// </summary>
    private int ShownItem(ItemKind k)
    {
        bool first = Flag(k.first, id), second = Flag(k.second, id);
        // When exactly one is unlocked the stored choice is ignored: with only the second
        // unlocked, a stored 0 still gives 1. The choice matters only when both are.
        if (first != second) return first ? 0 : 1;
        return Owned is { } h && k.active(h) != 0 ? 1 : 0;
    }

    private void ShowItems(ItemKind k)
    {
        var marker = k.marker(this);
        // Hidden first, so that it stays hidden for a hero not owned or with nothing unlocked, the
        // cases in which it is not placed below.
        marker.SetActive(false);
        // Ownership and level decide the locks, while the pictures further down depend on the
        // unlock lists alone. An unlocked item can therefore be visible beneath a lock.
        var unlocked = add && Level >= k.level;
        foreach (var b in k.blocks(this)) b.SetActive(!unlocked);
        bool first = Flag(k.first, id), second = Flag(k.second, id);
        var (shown, main, firstImage, secondImage) = k.images(this);
        if (!first && !second)
        {
            shown.Sprite = main.Sprite = k.empty(this);
        }
        else
        {
            var n = ShownItem(k);
            // The picture's parent is the item button, which is what the marker must surround.
            if (add) MoveOnto(marker, (n == 0 ? firstImage : secondImage).GameObject.Parent!);
            shown.Sprite = main.Sprite = k.icon(id, n == 1);
        }
        firstImage.Sprite = first ? k.icon(id, false) : k.empty(this);
        secondImage.Sprite = second ? k.icon(id, true) : k.empty(this);
    }

    public void Chose_Gadget(int n) => Choose(Gadgets, n);

    public void Chose_PowerStar(int n) => Choose(PowerStars, n);

    private void Choose(ItemKind k, int n)
    {
        n = n == 0 ? 0 : 1;
        // Level comes before the unlock check, so a hero below the level gets the refusal text and
        // not the add-gadget screen.
        if (Owned is not { } h || Hero_info_panel.PowerLevel(h) < k.level)
        {
            Event_manager.info_event?.Invoke(L(k.refusal));
            return;
        }
        if (!Flag(n == 0 ? k.first : k.second, id))
        {
            // Set before the event so the screen opens with the picture of the item that was
            // tapped.
            addGadget_i.Sprite = k.icon(id, n == 1);
            Event_manager.open_addGadgetPanel_event?.Invoke();
            return;
        }
        k.choose(h, n);
        ShowItems(k);
    }

    // ---- gears ----

    private string? GearPicture(int kind)
    {
        var level = Owned is { } h ? GearLevel(h, kind) : 0;
        // Level 0, and so a hero not owned, falls to the default row.
        var row = level switch { 1 => equipment_icon_lv_1, 2 => equipment_icon_lv_2, 3 => equipment_icon_lv_3, _ => equipment_icon_lv_0 };
        return row[kind];
    }

    private string? SlotPicture(int slot)
    {
        if (Owned is not { } h) return null_equipment_icon;
        var kind = SlotKind(h, slot);
        return kind < 0 ? null_equipment_icon : GearPicture(kind);
    }

    public void Show_Equipment()
    {
        // The level is read once for both slots. At level 10 the first slot's locks go and the
        // second slot's stay until 11.
        var lv = Level;
        block_equipment_0.SetActive(!(add && lv >= FirstSlotLevel));
        block_equipment_main_0.SetActive(!(add && lv >= FirstSlotLevel));
        block_equipment_1.SetActive(!(add && lv >= SecondSlotLevel));
        block_equipment_main_1.SetActive(!(add && lv >= SecondSlotLevel));
        equipment_main_0_i.Sprite = equipment_0_i.Sprite = SlotPicture(0);
        equipment_main_1_i.Sprite = equipment_1_i.Sprite = SlotPicture(1);
        for (var i = 0; i < equipment_i.Length; i++) equipment_i[i].Sprite = GearPicture(i);
    }

    public void Open_Equipment_panel(int n)
    {
        n = n == 0 ? 0 : 1;
        SubPanel(equipment_panel, 2);
        // Must be set before the calls below, because both methods read it to decide which slot is
        // being edited and whether it is open.
        show_equipment_panel_n = n;
        chose_equipment_panel_0.SetActive(n == 0);
        chose_equipment_panel_1.SetActive(n == 1);
        if (Owned is not { } h)
        {
            Show_Upgrade_Equipment(0);
            return;
        }
        // An empty slot yields -1, which becomes kind 0. That gear is then shown and, if it is
        // obtained and the slot is open, also placed in the slot.
        Chose_Upgrade_Equipment(Math.Max(0, SlotKind(h, n)));
    }

    /// <summary>Shows gear kind n and, when the slot being edited is open and the gear obtained, puts it in that slot.</summary>
    public void Chose_Upgrade_Equipment(int n)
    {
        n = Math.Clamp(n, 0, GearKinds - 1);
        Show_Upgrade_Equipment(n);
        if (Owned is not { } h) return;
        // A gear at level 0 or a slot still locked can be looked at but not equipped, so the
        // display above is updated and the record is left alone.
        if (Hero_info_panel.PowerLevel(h) < SlotLevel(show_equipment_panel_n) || GearLevel(h, n) < 1) return;
        // Stored as kind plus one, the form SlotKind reads back; kind 4 is saved as 5.
        if (show_equipment_panel_n == 0) h.equipment_0_active = n + 1;
        else h.equipment_1_active = n + 1;
        Show_Equipment();
    }

    public void Show_Upgrade_Equipment(int n)
    {
        n = Math.Clamp(n, 0, GearKinds - 1);
        MoveOnto(chose_equipment, equipment_i[n].GameObject.Parent!);
        show_equipment_n = n;
        equipment_toket_i.Sprite = ResourcesLoad.instance.Equipment_Token(n);
        equipment_name_t.Value = L("Equipment.Info_" + N(n));
        // These five lines set the state for a locked slot and a gear not obtained. The branches
        // below only relax it, so a hero not owned keeps it unchanged.
        upgrade_free.SetActive(true);
        upgrade_buy.SetActive(false);
        block_info_equipment_0.SetActive(show_equipment_panel_n == 0);
        block_info_equipment_1.SetActive(show_equipment_panel_n == 1);
        upgrade_b.SetActive(false);
        var tokens = Tokens(n);
        var level = 0;
        if (Owned is { } h)
        {
            if (Hero_info_panel.PowerLevel(h) >= SlotLevel(show_equipment_panel_n))
            {
                upgrade_b.SetActive(true);
                (show_equipment_panel_n == 0 ? block_info_equipment_0 : block_info_equipment_1).SetActive(false);
            }
            // Read even when the slot is locked, so the gear's level and price still show without
            // the button.
            level = GearLevel(h, n);
            if (level > 0)
            {
                upgrade_free.SetActive(false);
                upgrade_buy.SetActive(true);
                // Nothing is left to buy at the top level, so the button goes even though the slot
                // is open.
                if (level == TopGearLevel) upgrade_b.SetActive(false);
                lv_equipment_t.Value = L("Equipment.LV") + " " + N(level);
            }
            else
            {
                lv_equipment_t.Value = L("Equipment.Block");
            }
            if (level == TopGearLevel)
            {
                price_token_t.Value = "MAX";
                // Fills the bar completely, since no token price exists beyond the top level.
                SetBar(1, 1);
            }
            else
            {
                var price = TokenPrice(level);
                // With a gear at level 1 and 3 tokens held, the bar gets a maximum of 2 and a
                // value of 3, and the label reads "3/2".
                SetBar(price, tokens);
                price_token_t.Value = N(tokens) + "/" + N(price);
            }
        }
        else
        {
            SetBar(1, tokens);
            price_token_t.Value = N(tokens) + "/1";
            lv_equipment_t.Value = L("Equipment.Block");
        }
        // Gives 0, 200 or 400 for levels 0 to 2; at level 3 the text is written too, but the
        // button holding it is hidden.
        price_details_t.Value = N(level * DetailsPerLevel);
    }

    private void SetBar(float maximum, float value)
    {
        toket_slider.MinValue = 0;
        toket_slider.MaxValue = maximum;
        toket_slider.Value = value;
    }

    /// <summary>Raises the shown gear kind one level when both its tokens and the details are there; nothing is paid otherwise.</summary>
    public void Upgrade()
    {
        if (Owned is not { } h) return;
        var kind = show_equipment_n;
        var level = GearLevel(h, kind);
        // Repeats the conditions that hide the button, so a direct call cannot pass the top level
        // or work through a locked slot.
        if (level >= TopGearLevel || Hero_info_panel.PowerLevel(h) < SlotLevel(show_equipment_panel_n)) return;
        var details = level * DetailsPerLevel;
        var tokens = TokenPrice(level);
        // Both balances are checked before either is reduced, so a refusal leaves the save
        // unchanged. When both are short, the message is about details.
        if (S.details < details)
        {
            Event_manager.info_event?.Invoke(L("Info.NoDetails"));
            return;
        }
        if (Tokens(kind) < tokens)
        {
            Event_manager.info_event?.Invoke(L("Info.NoTokenEqi"));
            return;
        }
        Amounts.Add(ref S.token_equipment[kind], -tokens);
        Amounts.Add(ref S.details, -details);
        // Written from the clamped level, so an odd stored value such as -2 counts as 0 and
        // becomes 1.
        h.equipment[kind] = level + 1;
        Show_Equipment();
        // Redraws level, price and button, and also equips the gear in the edited slot, which is
        // how a newly obtained one gets there at once.
        Chose_Upgrade_Equipment(kind);
        details_count_t.Value = N(S.details);
        // Comes last, so listeners see the new level, the reduced balances and the finished
        // drawing.
        Event_manager.equipment_lv_up_event?.Invoke();
    }
}
