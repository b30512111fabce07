namespace Chestlight.Game.Tests;

/// <summary>The steps a player takes to reach a hero's details and its equipment, by real clicks.</summary>
public static class HeroSteps
{
    public static Hero_full_info Details(this GameHarness game) => game.Host.Get<Hero_full_info>("UI/Logic");

    public static Equipment_Panel Equipment(this GameHarness game) => game.Host.Get<Equipment_Panel>("UI/Logic");

    /// <summary>From wherever the player is: the main panel, the heroes button, then the hero's card (scrolling down to it).</summary>
    public static void OpenDetails(this GameHarness game, int id)
    {
        if (game.Open() != panel.main) Event_manager.open_main_panel_event!.Invoke();
        game.Click("main_panel/heroes");
        var card = "hero_panel/hero_" + id;
        for (var i = 0; i < 100 && !game.Host.CanClick(card); i++) game.Host.Wheel("hero_panel/hero_list", -2);
        game.Click(card);
        Assert.Equal(panel.hero_info, game.Open());
    }

    /// <summary>The hero's details, then one of its four equipment slots (0 gadget, 1 star power, 2 and 3 the gear slots).</summary>
    public static void OpenEquipment(this GameHarness game, int id, int slot)
    {
        game.OpenDetails(id);
        game.Click("hero_info_panel/slot_" + slot);
        Assert.Equal(panel.equipment, game.Open());
    }

    /// <summary>Every notice shown from now on, as the texts the player reads.</summary>
    public static List<string> Notices(this GameHarness game)
    {
        var seen = new List<string>();
        Event_manager.info_event += seen.Add;
        return seen;
    }

    public static string L(this GameHarness game, string key) => game.Services.Localization!.Get(key);
}
