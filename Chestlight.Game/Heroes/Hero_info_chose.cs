/*
 * Fills a card from the save when it is enabled. The refresh picks the owned or the locked look,
 * and only an owned hero's progress is read.
 */
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>One hero card of a list: locked or owned looks, the marker of the active hero, and the owned hero's progress.</summary>
public sealed partial class Hero_info_chose : Hero_info_panel
{
    public GameObject block = null!, no_block = null!, chose = null!;
    public Image icon = null!;

    protected override void Awake()
    {
        icon = GameObject.GetChild(3).GetRequired<Image>();
        icon.Sprite = ResourcesLoad.instance.Check_Hero_Icon(id);
    }

    protected override void OnEnable() => Show_info();

    public void Show_info()
    {
        var s = Save.save;
        // A negative index means no active hero: the test stops before the list is read and the
        // marker stays hidden.
        chose.SetActive(ActiveHero.Index(s) is >= 0 and var a && s.list_hero[a].id == id);
        // The progress methods need an owned hero: Check_order returns 0 for a missing id, so they
        // would show the first hero's numbers.
        if (Check_Add_Hero.Check_Hero(id, 0))
        {
            block.SetActive(false);
            no_block.SetActive(true);
            Show_power(false);
            Show_lv_power(false);
            Show_booty(false);
            Show_rank(false);
        }
        else
        {
            block.SetActive(true);
            no_block.SetActive(false);
        }
        Show_name(false);
        Color_rarity();
    }
}
