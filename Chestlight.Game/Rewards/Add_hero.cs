/*
 * Fills the card for a hero or skin that was just granted, with the save record as its source.
 * While enabled it listens to add_hero_event, and Show looks the id up in list_hero, so the record
 * has to be written before the event is raised. More than one open skin selects the skin texts,
 * otherwise the card counts heroes of the same rarity.
 */
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>The card of a newly unlocked hero or skin: picture, name, how many of its kind the player now has.</summary>
public sealed class Add_hero : Hero_info_panel
{
    public GameObject chrome = null!;
    public Image icon = null!;
    public Text rarity_t = null!, info_t = null!;
    public int orden;
    public int skin;

    protected override void OnEnable() => Event_manager.add_hero_event += Show;

    protected override void OnDisable() => Event_manager.add_hero_event -= Show;

    public void Show(int new_id)
    {
        var res = ResourcesLoad.instance;
        id = new_id;
        icon.Sprite = res.Check_Hero_Icon(id);
        orden = Check_order(false, id);
        var record = Save.save.list_hero[orden];
        skin = record.skin_active;
        var rarity = res.ShowHeroInfo(id).rarity;
        if (record.skin_open is { Count: > 1 } open)
        {
            info_t.Value = L("AddHero.Skin");
            rarity_t.Value = L("AddHero.Open") + " " + N(open.Count) + "/" + N(res.Check_Skin_max(id));
            if (name_t != null) name_t.Value = L("Hero.SkinName_" + N(id) + "_" + N(skin));
        }
        else
        {
            info_t.Value = L("AddHero.Unlock");
            // The new hero is already in the list, so it is part of this count.
            var owned = Save.save.list_hero.Count(h => h.rarity == rarity);
            var all = res.Count_Rarity_Hero(rarity);
            // the starter hero is not counted among the common heroes to collect
            rarity_t.Value = rarity == 0
                ? N(owned - 1) + "/" + N(all - 1) + " " + L("Hero.Rarity_0_2")
                : N(owned) + "/" + N(all) + " " + L("Hero.Rarity_" + N(rarity));
            Show_name(false);
        }
        Show_skin(false);
        // Rarity 6 shows the chrome object and skips Color_rarity, yet the text colour below still
        // needs a rarityColor entry for it.
        if (rarity == 6)
        {
            chrome.SetActive(true);
        }
        else
        {
            chrome.SetActive(false);
            Color_rarity();
        }
        rarity_t.Color = Theme.OnDark(rarityColor[rarity]);
    }
}
