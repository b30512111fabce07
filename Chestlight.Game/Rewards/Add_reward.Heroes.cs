using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Add_reward
{
    /// <summary>Heroes that random unlocks never give (named rewards can).</summary>
    public static readonly int[] NoRandomHero = [64, 65];

    /// <summary>Skins that random drops never give, besides each hero's three statuette skins.</summary>
    public static readonly IReadOnlyDictionary<int, int[]> ExcludedSkins = new Dictionary<int, int[]>
    {
        [3] = [11], [6] = [9, 10], [11] = [14], [15] = [7], [18] = [10], [20] = [8], [22] = [6], [25] = [5],
        [46] = [4], [51] = [6], [55] = [5], [57] = [4], [58] = [5], [62] = [4, 5], [64] = [4], [65] = [3],
    };

    // statuette presentation
    public Text add_statuette_t = null!;
    public Image statuette_down = null!, statuette_up = null!;
    public string statuette_down_gold = "Reward/Statuette_Gold", statuette_down_silver = "Reward/Statuette_Silver",
        statuette_down_jade = "Reward/Statuette_Jade";

    /// <summary>Index in the owned list of the hero whose skin was unlocked, and its active skin before.</summary>
    internal int orden_active, skin_active;
    internal bool add_statuette, addCristalHero;
    /// <summary>Every rarity is exhausted; set once, kept while the game runs.</summary>
    internal bool noHero;

    /// <summary>A hero's active skin to put back once its new skin has been shown.</summary>
    private sealed record Skin_restore(Hero hero, int skin);

    private readonly List<Skin_restore> pending_restores = [];

    // candidate lists of the random drops, kept so a chest rolls without allocating
    private readonly List<int> hero_candidates = [], skin_candidates = [];

    private static bool Known_hero(int id) => id >= 0 && id < ResourcesLoad.instance.CountFullHero();

    private static int Owned_index(int id)
    {
        var list = S.list_hero;
        for (var i = 0; i < list.Count; i++)
            if (list[i].id == id) return i;
        return -1;
    }

    /// <summary>Unlocks and presents hero <see cref="hero_id"/>; false (and the panel closes) when it is owned.</summary>
    public bool Add_hero() => Add_hero(credit: true);

    /// <param name="credit">false: the hero was already put into the owned list, only show it.</param>
    private bool Add_hero(bool credit)
    {
        if (credit && (!Known_hero(hero_id) || Owned_index(hero_id) >= 0))
        {
            Close_later();
            return false;
        }
        No_Click(2);
        Close_all_reward();
        reward[3].SetActive(true);
        if (credit) S.list_hero.Add(ResourcesLoad.instance.NewHero(hero_id));
        Event_manager.add_hero_event?.Invoke(hero_id);
        Event_manager.add_New_hero_event?.Invoke();
        return true;
    }

    /// <summary>Presents the skin already written to hero <see cref="orden_active"/>; 2 s later its previous skin is active again.</summary>
    public void Add_skin()
    {
        No_Click(2);
        Close_all_reward();
        reward[3].SetActive(true);
        Event_manager.add_hero_event?.Invoke(hero_id);
        Event_manager.add_Skin_event?.Invoke();
        var restore = new Skin_restore(S.list_hero[orden_active], skin_active);
        pending_restores.Add(restore);
        Invoke(() => End_show_add_hero(restore), 2f);
    }

    private void End_show_add_hero(Skin_restore restore)
    {
        if (pending_restores.Remove(restore)) restore.hero.skin_active = restore.skin;
    }

    /// <summary>Unlocks skin <see cref="skin_n"/> of hero <see cref="hero_id"/>, and the hero when it is not owned.</summary>
    public void Add_new_skin() => Add_new_skin(credit: true);

    /// <param name="credit">false: the skin is already in the hero's list, only show it.</param>
    private void Add_new_skin(bool credit)
    {
        if (!Known_hero(hero_id) || skin_n < 0 || skin_n >= ResourcesLoad.instance.Check_Skin_max(hero_id))
        {
            Close_later();
            return;
        }
        var index = Owned_index(hero_id);
        if (index < 0)
        {
            index = S.list_hero.Count;
            S.list_hero.Add(ResourcesLoad.instance.NewHero(hero_id));
            Event_manager.add_New_hero_event?.Invoke();
        }
        else if (credit)
        {
            var open = S.list_hero[index].skin_open ??= [0];
            if (open.Count >= ResourcesLoad.instance.Check_Skin_max(hero_id) || open.Contains(skin_n))
            {
                Close_later();
                return;
            }
        }
        var record = S.list_hero[index];
        record.skin_open ??= [0];
        if (!record.skin_open.Contains(skin_n)) record.skin_open.Add(skin_n);
        orden_active = index;
        skin_active = record.skin_active;
        record.skin_active = skin_n;
        Add_skin();
    }

    public void AddRandomSkin(int id)
    {
        var index = Known_hero(id) ? Owned_index(id) : -1;
        if (index < 0 || !Check_Add_Hero.Check_Hero(id, 0))
        {
            Close_later();
            return;
        }
        var record = S.list_hero[index];
        var candidates = Skin_candidates(id, record, skin_candidates);
        if (candidates.Count == 0)
        {
            Close_later();
            return;
        }
        var s = candidates[Services.Random.Range(0, candidates.Count)];
        hero_id = id;
        Give_skin(index, s);
        Add_skin();
    }

    /// <summary>Writes skin s into the owned hero at index and makes it active, remembering the skin it had.</summary>
    private void Give_skin(int index, int s)
    {
        var record = S.list_hero[index];
        orden_active = index;
        skin_active = record.skin_active;
        skin_n = s;
        record.skin_open!.Add(s);
        record.skin_active = s;
    }

    /// <summary>Fills list with the skins of an owned hero that a random drop may still give, in increasing order.</summary>
    private List<int> Skin_candidates(int id, Hero record, List<int> list)
    {
        list.Clear();
        var open = record.skin_open ?? [0];
        for (var s = 0; s < ResourcesLoad.instance.Check_Skin_max(id); s++)
            if (CheckSkin(id, s) && !open.Contains(s)) list.Add(s);
        return list;
    }

    /// <summary>Whether random drops may give skin s of hero i.</summary>
    public bool CheckSkin(int i, int s)
    {
        var res = ResourcesLoad.instance;
        if (s == res.Show_Silver_id(i) || s == res.Show_Gold_id(i) || s == res.Show_Jade_id(i)) return false;
        return !(ExcludedSkins.TryGetValue(i, out var excluded) && Array.IndexOf(excluded, s) >= 0);
    }

    /// <summary>A random not-yet-owned hero of the rarity; false (and the panel closes) when there is none.</summary>
    public bool AddRandomHero(int rarity)
    {
        var candidates = new List<int>();
        var res = ResourcesLoad.instance;
        for (var id = 0; id < res.CountFullHero(); id++)
            if (res.ShowHeroInfo(id).rarity == rarity && !Check_Add_Hero.Check_Hero(id, 0) && !NoRandomHero.Contains(id))
                candidates.Add(id);
        if (candidates.Count == 0)
        {
            Close_later();
            return false;
        }
        hero_id = candidates[Services.Random.Range(0, candidates.Count)];
        return Add_hero();
    }

    /// <summary>That hero, or a random one of the rarity when it is owned; then 600 cristals on the next tap.</summary>
    private void HeroOrRandom(int id, int rarity)
    {
        bool shown;
        if (Check_Add_Hero.Check_Hero(id, 0))
        {
            shown = AddRandomHero(rarity);
        }
        else
        {
            hero_id = id;
            shown = Add_hero();
        }
        cristal_count = 600;
        // when no hero could be found the panel closes and the cristals are not given
        addCristalHero = shown;
    }

    /// <summary>
    /// The hero-or-skin drop of a chest's bonus roll: a hero or skin of the rarity, searching the next
    /// rarities when that one is exhausted. A hero joins when its step is shown; a skin is written now.
    /// </summary>
    public void AddHeroSkin(int rarity)
    {
        if (hero_add || skin_add || noHero) return;
        var res = ResourcesLoad.instance;
        var start = ((rarity % 7) + 7) % 7;
        var r = start;
        var candidates = hero_candidates;
        candidates.Clear();
        do
        {
            for (var id = 0; id < res.CountFullHero(); id++)
            {
                if (res.ShowHeroInfo(id).rarity != r) continue;
                var index = Owned_index(id);
                if (index < 0)
                {
                    if (Array.IndexOf(NoRandomHero, id) < 0) candidates.Add(id);
                }
                else if (Skin_candidates(id, S.list_hero[index], skin_candidates).Count > 0)
                {
                    candidates.Add(id);
                }
            }
            if (candidates.Count > 0) break;
            r = (r + 1) % 7;
        }
        while (r != start);
        if (candidates.Count == 0)
        {
            noHero = true;
            return;
        }

        var pick = candidates[Services.Random.Range(0, candidates.Count)];
        S.openBox = 0;
        count_bonus++;
        hero_id = pick;
        Hero_base_Power_cristal_add();
        var owned = Owned_index(pick);
        if (owned < 0)
        {
            hero_add = true;
            show_item.Add(8);
            return;
        }
        var skins = Skin_candidates(pick, S.list_hero[owned], skin_candidates);
        Give_skin(owned, skins[Services.Random.Range(0, skins.Count)]);
        skin_add = true;
        show_item.Add(7);
    }

    /// <summary>The chest weights after a hero or skin drop (with the chest roll).</summary>
    partial void Hero_base_Power_cristal_add();

    /// <summary>A statuette of an owned hero: 1 gold, 0 silver, any other value jade. Its skin follows on the next tap.</summary>
    public void Add_Statuette(int n)
    {
        var index = Known_hero(hero_id) ? Owned_index(hero_id) : -1;
        if (index < 0)
        {
            Close_later();
            return;
        }
        No_Click(0.5f);
        add_statuette = true;
        var res = ResourcesLoad.instance;
        var record = S.list_hero[index];
        switch (n)
        {
            case 1:
                add_statuette_t.Value = L("Statuette.Gold_Name");
                skin_n = res.Show_Gold_id(hero_id);
                statuette_down.Sprite = statuette_down_gold;
                record.gold_statuette = true;
                break;
            case 0:
                add_statuette_t.Value = L("Statuette.Silver_Name");
                skin_n = res.Show_Silver_id(hero_id);
                statuette_down.Sprite = statuette_down_silver;
                record.silver_statuette = true;
                break;
            default:
                add_statuette_t.Value = L("Statuette.JadeName");
                skin_n = res.Show_Jade_id(hero_id);
                statuette_down.Sprite = statuette_down_jade;
                record.jade_statuette = true;
                break;
        }
        statuette_up.Sprite = res.Show_HeroSkin(hero_id, skin_n);
        statuette_skin_pending = true;
        Close_all_reward();
        reward[15].SetActive(true);
        Event_manager.add_statuette_event?.Invoke();
    }

    /// <summary>The tap after a statuette: its skin is unlocked and shown; the tap after that finds it owned and closes.</summary>
    private void Add_statuette_skin()
    {
        if (!statuette_skin_pending)
        {
            Add_new_skin();
            return;
        }
        statuette_skin_pending = false;
        Add_new_skin(credit: !statuette_skin_credited);
    }
}
