namespace Chestlight.Game;

/// <summary>
/// Holds the hero and trophy-road tables and the picture lists, builds one template hero record per table
/// row at start-up, and answers every query about heroes, rewards and pictures. Pictures are names; a name
/// the game does not know leaves its slot empty (null) and is looked up again next time.
/// </summary>
public sealed class ResourcesLoad : Singleton<ResourcesLoad>, Initialization
{
    public Hero_excel_list hero_Excel_List = new();
    public Reward_Excel_List reward_Excel_List = new();
    public string?[] token_equipment = new string?[5];
    public string?[] rank_sprite = new string?[Pictures.RankCount];
    public string?[] icon_hero_box_sprite = new string?[Pictures.PlayerIconCount];
    public string?[] icon_hero_sprite = new string?[Pictures.HeroCount];
    public string?[] miniIconHero = new string?[Pictures.HeroCount];
    public string?[] miniIconHeroMaster = new string?[Pictures.HeroCount];
    public string?[] miniIconHeroToken = new string?[7];
    public readonly List<Hero> list_hero = [];
    public string?[] icon_sprite_Gadget = new string?[Pictures.HeroCount];
    public string?[] icon_sprite_PowerStar = new string?[Pictures.HeroCount];
    public string?[] icon_sprite_Gadget_2 = new string?[Pictures.HeroCount];
    public string?[] icon_sprite_PowerStar_2 = new string?[Pictures.HeroCount];
    public readonly List<HeroResources> heroResources = [];

    /// <summary>The names that exist (every picture of the catalogue for this hero table).</summary>
    private HashSet<string> pictures = new(StringComparer.Ordinal);

    /// <summary>How many picture loads were made; a cached query does not load again.</summary>
    public int PictureLoads { get; private set; }

    public void Init()
    {
        list_hero.Clear();
        heroResources.Clear();
        for (var n = 0; n < hero_Excel_List.Hero_list.Count; n++) New_hero(n);
        pictures = new HashSet<string>(Pictures.All(list_hero.Select(h => h.skin_max).ToList()), StringComparer.Ordinal);
    }

    private void New_hero(int n)
    {
        list_hero.Add(NewHeroRecord(hero_Excel_List.Hero_list[n]));
        heroResources.Add(new HeroResources { skinSprite = new string?[Math.Max(0, hero_Excel_List.Hero_list[n].skin_max)] });
    }

    /// <summary>A fresh hero record for a table row: power level 1, the default skin unlocked.</summary>
    public static Hero NewHeroRecord(Hero_excel row) => new()
    {
        id = row.id,
        rarity = row.rarity,
        class_n = row.class_n,
        skin_max = row.skin_max,
        statistics = [row.statistics_1, row.statistics_2, row.statistics_3, row.statistics_4],
        skin_open = [0],
        power_lv = 1,
    };

    /// <summary>A fresh copy of hero id's template, for the owned list (progress is never shared with the template).</summary>
    public Hero NewHero(int id) => NewHeroRecord(hero_Excel_List.Hero_list[id < 0 || id >= list_hero.Count ? 0 : id]);

    public int CountFullHero() => list_hero.Count;

    public Hero ShowHeroInfo(int id) => id >= 0 && id < list_hero.Count ? list_hero[id] : list_hero[0];

    public int Check_Skin_max(int id) => list_hero[id].skin_max;

    public int Count_Rarity_Hero(int r) => list_hero.Count(h => h.rarity == r);

    public Hero_excel Row(int id) => hero_Excel_List.Hero_list[id];

    public int Show_Hero_Music_Win(int id) => Row(id).music_win;

    public int Show_Hero_Music_Los(int id) => Row(id).music_los;

    public int Show_Silver_id(int id) => Row(id).skin_silver;

    public int Show_Gold_id(int id) => Row(id).skin_gold;

    public int Show_Jade_id(int id) => Row(id).skin_jade;

    public Reward_Excel Show_Reward(int id) => reward_Excel_List.reward_list[id];

    /// <summary>Loads a picture name into a slot if the slot is empty and the picture exists.</summary>
    private string? Slot(string?[] list, int index, string name)
    {
        if (list[index] == null && pictures.Contains(name))
        {
            list[index] = name;
            PictureLoads++;
        }
        return list[index];
    }

    public string? ShowMiniIconHero(int id) =>
        id >= 0 && id < miniIconHero.Length ? Slot(miniIconHero, id, Pictures.HeroMini(id)) : Slot(miniIconHero, 0, Pictures.HeroMini(0));

    public string? ShowMiniIconHeroMaster(int id) =>
        id >= 0 && id < miniIconHeroMaster.Length ? Slot(miniIconHeroMaster, id, Pictures.HeroMiniMaster(id)) : Slot(miniIconHeroMaster, 0, Pictures.HeroMiniMaster(0));

    public string? ShowMiniIconHeroToken(int id)
    {
        var r = ShowHeroInfo(id).rarity;
        return Slot(miniIconHeroToken, r, Pictures.RarityToken(r));
    }

    public string? Equipment_Token(int k) => Slot(token_equipment, k, Pictures.EquipmentToken(k));

    public string? Check_Rang(int r) => Slot(rank_sprite, r, Pictures.Rank(r));

    public string? Check_Hero_Icon(int id) => Slot(icon_hero_sprite, id, Pictures.HeroIcon(id));

    public string? ShowIcon(int i) => Slot(icon_hero_box_sprite, i, Pictures.PlayerIcon(i));

    public string? Check_Hero_Icon_box(int id) => ShowIcon(id + 25);

    public string? ShowHeroIconMaster(int id) => ShowIcon(id + 91);

    public string? Show_HeroSkin(int id, int skin)
    {
        if (id < 0 || id >= heroResources.Count) id = 0;
        var slots = heroResources[id].skinSprite;
        if (skin < 0 || skin >= slots.Length) skin = 0;
        if (slots.Length == 0) return null;
        return Slot(slots, skin, Pictures.HeroSkin(id, skin));
    }

    public string? Check_Icon_Gadget(int id, bool second) =>
        second ? Slot(icon_sprite_Gadget_2, id, Pictures.Gadget(id, true)) : Slot(icon_sprite_Gadget, id, Pictures.Gadget(id, false));

    public string? Check_Icon_PowerStar(int id, bool second) =>
        second ? Slot(icon_sprite_PowerStar_2, id, Pictures.PowerStar(id, true)) : Slot(icon_sprite_PowerStar, id, Pictures.PowerStar(id, false));
}
