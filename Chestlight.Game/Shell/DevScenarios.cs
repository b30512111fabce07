using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Ready-made situations for measuring and reviewing screens (the host's measuring option uses them on a
/// throw-away data folder): a named player on the main panel, or the roster with every hero owned.
/// </summary>
public static class DevScenarios
{
    public static readonly string[] Names = ["main", "roster"];

    /// <summary>Sets the scene up for the named situation once the game has started; false for an unknown name.</summary>
    public static bool Prepare(Scene scene, string name)
    {
        if (Array.IndexOf(Names, name) < 0) return false;
        var s = Save.save;
        if (!s.new_game)
        {
            s.new_game = true;
            s.name_hero = "Tester";
        }
        foreach (var consent in Components<GDRP>(scene)) consent.Close_GDRP();
        if (name == "roster")
        {
            var res = ResourcesLoad.instance;
            for (var id = 0; id < res.CountFullHero(); id++)
                if (!s.list_hero.Exists(h => h.id == id)) s.list_hero.Add(res.NewHero(id));
        }
        Event_manager.new_name_event?.Invoke();
        Event_manager.open_main_panel_event?.Invoke();
        if (name == "roster") Event_manager.open_hero_panel_event?.Invoke();
        return true;
    }

    private static List<T> Components<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        foreach (var r in scene.Roots) r.GetComponentsInChildren(found);
        return found;
    }
}
