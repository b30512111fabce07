namespace Chestlight.Game.Tests;

/// <summary>The first-start steps a player takes, by real clicks, for tests that start after them.</summary>
public static class ShellSteps
{
    public static Panel_Manager Nav(this GameHarness game) => game.Host.Get<Panel_Manager>("UI");

    public static panel Open(this GameHarness game) => (panel)game.Nav().open_panel;

    /// <summary>Accepts the consent and picks a language: the name panel of a first start is shown.</summary>
    public static void ToNamePanel(this GameHarness game, int language = 0)
    {
        game.Click("gdrp_panel/accept");
        game.Click($"language_panel/language_{language}");
    }

    /// <summary>Types into an input with the physical keyboard: a tap on it, then the keys.</summary>
    public static void TypeName(this GameHarness game, string input, string text) => game.Host.Type(input, text);

    /// <summary>Walks the whole first start: consent, language, a name; the main panel is shown.</summary>
    public static void FirstStart(this GameHarness game, string name = "Nova", int language = 0)
    {
        game.ToNamePanel(language);
        game.TypeName("name_panel/inputField", name);
        game.Click("name_panel/ok");
    }
}
