using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The shared one-hero view: name, rarity colour, skin picture, trophies and rank, power level and the
/// power-point bar. Every operation takes <c>active</c>: true shows the player's active hero, false the
/// hero in <see cref="id"/>. Views read the record and never write it. Widgets a view does not have stay null.
/// </summary>
public class Hero_info_panel : Component
{
    /// <summary>Trophies that open each rank; the rank is how many of them a hero has reached.</summary>
    public static readonly int[] RankThresholds =
    [
        10, 20, 30, 40, 60, 80, 100, 120, 140, 160, 180, 220, 260, 300, 340, 380, 420, 460, 500, 550, 600, 650,
        700, 750, 800, 850, 900, 950, 1000, 1100, 1200, 1300, 1400, 1500,
    ];

    public static readonly Color ReadyColor = Color.FromHex("#00FF22");
    public static readonly Color NotReadyColor = Color.FromHex("#FF41E7");

    public int id;
    public Text? name_t, power_t, power_lv_t, booty_t;
    public Image? heroSkin, rank_icon, slider_i, rarity_i;
    public Slider? slider_rank, slider_power;
    public GameObject? icon_up_power_lv, anima_power;
    public bool new_lv;
    public int max = 10;
    public int rang;
    /// <summary>Power points needed to leave level n, at index n - 1.</summary>
    public int[] up_lv_power = [20, 30, 40, 50, 80, 130, 210, 340, 550, 1000, 0];
    public Color[] rarityColor =
    [
        Color.FromHex("#93D6F4"), Color.FromHex("#2EDD1C"), Color.FromHex("#0386F8"), Color.FromHex("#B116EE"),
        Color.FromHex("#EF4140"), Color.FromHex("#F8C820"), Color.FromHex("#F8C820"),
    ];

    protected static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected string L(string key) => Services.Localization?.Get(key) ?? key;

    public int Check_id(bool active, int check_id) => active ? Save.save.list_hero[ActiveHero.Index(Save.save)].id : check_id;

    public int Check_order(bool active, int check_id)
    {
        if (active) return ActiveHero.Index(Save.save);
        var list = Save.save.list_hero;
        for (var i = 0; i < list.Count; i++)
            if (list[i].id == check_id) return i;
        return 0;
    }

    public const int TopLevel = 11;

    /// <summary>A hero's power level as the views read it: a stored value outside 1..11 counts as the nearest end.</summary>
    public static int PowerLevel(Hero h) => Math.Clamp(h.power_lv, 1, TopLevel);

    /// <summary>The record the view shows.</summary>
    protected Hero Record(bool active) => Save.save.list_hero[Check_order(active, id)];

    public void Show_name(bool active)
    {
        if (name_t != null) name_t.Value = L("Hero.Name_" + N(Check_id(active, id)));
    }

    public void Show_skin(bool active)
    {
        var hero = Check_id(active, id);
        int skin;
        if (active) skin = Save.save.list_hero[ActiveHero.Index(Save.save)].skin_active;
        else skin = Check_Add_Hero.Check_Hero(hero, 0) ? Save.save.list_hero[Check_order(false, hero)].skin_active : 0;
        if (skin >= ResourcesLoad.instance.Check_Skin_max(hero)) skin = 0;
        if (heroSkin != null) heroSkin.Sprite = ResourcesLoad.instance.Show_HeroSkin(hero, skin);
    }

    public void Show_power(bool active)
    {
        var h = Record(active);
        var lv = PowerLevel(h);
        if (lv > 10)
        {
            ShowPowerFalse();
            if (power_t != null) power_t.Value = L("Hero.Max");
            SetBar(slider_power, 1, 1);
            return;
        }
        var need = up_lv_power[lv - 1];
        var power = Power_shown(h);
        if (power < need) ShowPowerFalse();
        else ShowPowerTrue();
        if (power_t != null) power_t.Value = N(power) + "/" + N(need);
        SetBar(slider_power, need, power);
    }

    /// <summary>The power points the view shows of a hero: the record's, unless a count-up is still showing them arrive.</summary>
    protected virtual int Power_shown(Hero h) => h.power;

    public void ShowPowerTrue()
    {
        new_lv = true;
        anima_power?.SetActive(true);
        if (slider_i != null) slider_i.Color = ReadyColor;
        icon_up_power_lv?.SetActive(true);
    }

    public void ShowPowerFalse()
    {
        new_lv = false;
        anima_power?.SetActive(false);
        if (slider_i != null) slider_i.Color = NotReadyColor;
        icon_up_power_lv?.SetActive(false);
    }

    public void Show_lv_power(bool active)
    {
        if (power_lv_t != null) power_lv_t.Value = N(PowerLevel(Record(active)));
    }

    public void Show_booty(bool active)
    {
        if (booty_t != null) booty_t.Value = N(Record(active).booty);
    }

    public void Show_booty_progress(bool active)
    {
        var booty = Record(active).booty;
        if (booty_t != null) booty_t.Value = booty > 1499 ? L("Hero.Max") : N(booty) + "/" + N(max);
    }

    public void Show_rank(bool active)
    {
        var booty = Record(active).booty;
        rang = 0;
        while (rang < RankThresholds.Length && RankThresholds[rang] <= booty) rang++;
        var lower = rang == 0 ? 0 : RankThresholds[rang - 1];
        max = rang < RankThresholds.Length ? RankThresholds[rang] : RankThresholds[^1];
        if (rank_icon != null) rank_icon.Sprite = ResourcesLoad.instance.Check_Rang(rang);
        SetBar(slider_rank, max - lower, booty - lower);
    }

    public void Color_rarity()
    {
        if (rarity_i != null) rarity_i.Color = rarityColor[ResourcesLoad.instance.ShowHeroInfo(id).rarity];
    }

    private static void SetBar(Slider? bar, float maximum, float value)
    {
        if (bar == null) return;
        bar.MinValue = 0;
        bar.MaxValue = maximum;
        bar.Value = value;
    }
}
