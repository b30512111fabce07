namespace Chestlight.Game;

/// <summary>The ownership test: skin 0 stands for the hero itself, which every owned hero has.</summary>
public static class Check_Add_Hero
{
    public static bool Check_Hero(int id, int skin)
    {
        foreach (var h in Save.save.list_hero)
            if (h.id == id && h.skin_open != null && h.skin_open.Contains(skin)) return true;
        return false;
    }
}
