namespace Chestlight.Game;

/// <summary>
/// The active hero's place in <c>list_hero</c> as the screens use it: a stored index outside the list (a damaged
/// or hand-edited record) stands for the first hero, while the record keeps what it holds until the player
/// chooses again.
/// </summary>
public static class ActiveHero
{
    /// <summary>The usable index, or -1 when the list is empty.</summary>
    public static int Index(Save_json s) =>
        s.list_hero.Count == 0 ? -1 : s.hero_active_n >= 0 && s.hero_active_n < s.list_hero.Count ? s.hero_active_n : 0;
}
