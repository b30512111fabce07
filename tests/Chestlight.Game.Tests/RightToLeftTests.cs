/*
 * Switches the language through the menu and compares positions on screen, to prove that the
 * layout turns round at once and turns back with English.
 */
namespace Chestlight.Game.Tests;

/// <summary>Choosing a right-to-left language mirrors the interface in the same frame.</summary>
public sealed class RightToLeftTests
{
    /// <summary>
    /// The horizontal position that the whole shop button must lie left of, or right of once
    /// mirrored.
    /// </summary>
    private const float Middle = 540;

    [Fact]
    public void Choosing_Hebrew_mirrors_the_screen_in_the_frame_it_is_chosen_and_English_turns_it_back()
    {
        using var game = new GameHarness();
        game.FirstStart();
        var shop = game.Host.Find("main_panel/shop");
        Assert.True(shop.WorldRect.XMax < Middle);
        game.Click("main_panel/menu");
        game.Click("menu_panel/language");

        // Clicks through the host and then steps frame by frame, so the checks run in the very
        // frame that switched the language.
        game.Host.Click("language_panel/language_13");
        while (game.Services.Localization!.Language != "Hebrew") game.Step();
        // the frame that switched the language placed everything for it
        Assert.True(game.Scene.RightToLeft);
        Assert.True(shop.WorldRect.X > Middle);
        Assert.True(game.Host.Find("language_panel/language_0").WorldRect.X > game.Host.Find("language_panel/language_1").WorldRect.X);
        Assert.Equal(13, Save.save.language_n);

        game.Advance(0.25);
        game.Click("language_panel/close_b");
        Assert.Equal(panel.main, game.Open());
        game.Click("main_panel/menu");
        game.Click("menu_panel/language");
        game.Click("language_panel/language_0");
        Assert.False(game.Scene.RightToLeft);
        Assert.True(shop.WorldRect.XMax < Middle);
    }
}
