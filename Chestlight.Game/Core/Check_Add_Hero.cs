namespace Chestlight.Game;

/// <summary>The ownership test used throughout the game.</summary>
public static class Check_Add_Hero
{
    /// <summary>Whether an owned hero with this id has the skin unlocked; skin 0 is the hero itself.</summary>
    public static bool Check_Hero(int id, int skin)
    {
        foreach (var hero in Save.save.list_hero)
            if (hero.id == id && hero.skin_open != null && hero.skin_open.Contains(skin)) return true;
        return false;
    }
}
