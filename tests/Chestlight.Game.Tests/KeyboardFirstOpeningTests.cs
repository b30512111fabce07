/*
 * Checks when the on-screen keyboard creates its keys, how they are ordered and laid out, and that
 * later openings reuse them. The expected pages are derived from KeyboardLayouts, the same source
 * the keyboard uses, and compared with the children of the letters object. Each test goes to the
 * name panel first, since the button there opens the keyboard.
 */
using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>The game's keyboard: the board and its control row are made at the start, its pages of keys on the first opening.</summary>
public class KeyboardFirstOpeningTests
{
    private static CustomKeyboard Keyboard(GameHarness g) => g.Host.Get<CustomKeyboard>("UI/Modals/CustomKeyboard");

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every page in its place among the letters: each layout's two pages in layout order, then the symbols.</summary>
    private static readonly (string name, IReadOnlyList<IReadOnlyList<string>> rows)[] Pages =
    [
        .. Enumerable.Range(0, KeyboardLayouts.Lower.Count).SelectMany(i => new[]
        {
            ("keyboard_" + N(i), (IReadOnlyList<IReadOnlyList<string>>)KeyboardLayouts.Rows(KeyboardLayouts.Lower[i], 8).ToList()),
            ("keyboardCaps_" + N(i), KeyboardLayouts.Rows(KeyboardLayouts.Caps[i], 8).ToList()),
        }),
        ("symbolPanel", KeyboardLayouts.Symbols),
    ];

    /// <summary>
    /// Language 13 is the Hebrew layout, so the two cases cover both reading directions.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public void Start_up_makes_only_the_board_and_the_first_opening_makes_every_page_with_its_keys_in_order(int language)
    {
        using var game = new GameHarness();
        game.ToNamePanel(language);
        var k = Keyboard(game);
        var letters = game.Host.Find("CustomKeyboard/letters");
        // Built and the child count must be read before the click below, which is what creates the
        // pages.
        Assert.False(k.Built);
        Assert.Equal(0, letters.ChildCount);
        foreach (var key in new[] { "caps", "switch/languageName", "symbols", "space", "delete", "done" })
            Assert.NotNull(game.Scene.TryFind("CustomKeyboard/controls/" + key));

        game.Click("name_panel/keyboard");
        Assert.True(k.Built);
        Assert.Equal(Pages.Select(p => p.name), letters.Children.Select(c => c.Name));
        // Lower pages sit at even positions and caps pages at odd ones. The symbols page comes
        // last, also at an even position, so Take cuts it off.
        Assert.Equal(letters.Children.Where((_, i) => i % 2 == 0).Take(KeyboardLayouts.Lower.Count), k.keyboard);
        Assert.Equal(letters.Children.Where((_, i) => i % 2 == 1).Take(KeyboardLayouts.Lower.Count), k.keyboardCaps);
        foreach (var (name, rows) in Pages)
        {
            var page = letters.Find(name);
            // The key that leads back to the letters is extra to the layout rows, so it is left
            // out before comparing.
            var keys = page.Children.Where(c => c.Name != "letters_key").ToList();
            Assert.Equal(rows.SelectMany(r => r).Select(CustomKeyboard.KeyName), keys.Select(c => c.Name));
            Assert.Equal(rows.SelectMany(r => r), keys.Select(c => c.Find("Label").GetRequired<Text>().Value));
            // row by row down the page, each row's keys one after another at one height
            var y = rows.SelectMany((r, ri) => r.Select(_ => ri)).ToList();
            for (var i = 1; i < keys.Count; i++)
            {
                var (a, b) = (keys[i - 1].AnchoredPosition, keys[i].AnchoredPosition);
                // Within a row the height is equal and X grows; on a new row Y must fall, because
                // Y points upwards here. Anchored positions grow rightwards for Hebrew too, since
                // mirroring only shows in the world rectangles.
                Assert.True(y[i] == y[i - 1] ? a.Y == b.Y && a.X < b.X : a.Y > b.Y, $"{name}: key {i} at {b} after {a}");
            }
            // Hebrew's pages alone run from the right
            Assert.Equal(!name.EndsWith("_13", StringComparison.Ordinal), page.KeepLeftToRight);
        }
        Assert.Same(k.lettersLabel, k.symbolPanel.Find("letters_key/Label").GetRequired<Text>());

        // only the player's own page is shown, and it reads in its script's direction whatever the interface's
        Assert.Equal(["keyboard_" + N(language)], letters.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        // World rectangles are only meaningful after a layout pass, so it is forced before
        // comparing the first two keys.
        game.Scene.UpdateLayout();
        var shown = letters.Find("keyboard_" + N(language));
        var (first, second) = (shown.GetChild(0).WorldRect.X, shown.GetChild(1).WorldRect.X);
        Assert.True(KeyboardLayouts.ReadsRightToLeft(language) ? first > second : first < second, $"{first} then {second}");
    }

    [Fact]
    public void Closing_and_opening_again_even_in_another_language_keeps_the_same_pages_and_keys()
    {
        using var game = new GameHarness();
        game.ToNamePanel();
        game.Click("name_panel/keyboard");
        var letters = game.Host.Find("CustomKeyboard/letters");
        // Copied to an array so that the comparison after reopening is against the objects of the
        // first opening, not a live view of the children.
        var pages = letters.Children.ToArray();
        var keys = pages.SelectMany(p => p.Children).ToArray();
        game.Click("CustomKeyboard/done");
        Assert.False(game.Host.IsActive("CustomKeyboard/mainPanel"));

        // Written straight to the record; the next opening picks the page from it.
        Save.save.language_n = 5;
        game.Click("name_panel/keyboard");
        Assert.Equal(pages, letters.Children);
        Assert.Equal(keys, pages.SelectMany(p => p.Children));
        Assert.Equal(["keyboard_5"], letters.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        var input = game.Host.Get<InputField>("name_panel/inputField");
        // Emptied first so that the text afterwards can only come from the key press, which shows
        // that a page made under another language still types.
        input.Text = "";
        game.Click("keyboard_5/key_ж");
        Assert.Equal("ж", input.Text);
    }
}
