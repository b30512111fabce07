/*
 * Drives the name dialogs with simulated keys, clicks and time to check typing, refused
 * characters, the length counter and the on-screen keyboard. Each test owns a GameHarness, brings
 * up a name panel and then looks at the input field, the open panel or the static save. Typed text
 * stays in the field until the confirm button accepts it, so the field and the save can differ.
 * FontsWithout stands in for the real text measuring where a test needs a character that cannot be
 * drawn.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>The name input as a desktop player uses it: the physical keyboard first, the game's keyboard on demand.</summary>
public class NameFieldTests
{
    private const string Field = "name_panel/inputField";

    /// <summary>
    /// Gives an empty string while the label is hidden, so a comparison with a notice succeeds only
    /// when it is on screen.
    /// </summary>
    private static string Notice(GameHarness game) =>
        game.Host.IsActive("Info_text/info_t") ? game.Host.TextOf("Info_text/info_t") : "";

    /// <summary>
    /// Enter has to take the button's own path, with its sound, its delay and its check for an
    /// empty name, and not store the text directly.
    /// </summary>
    [Fact]
    public void Enter_presses_the_confirm_button_empty_or_not()
    {
        using var game = new GameHarness();
        game.ToNamePanel();
        game.Host.Click(Field);
        // Effect 2 may already have played on the way here, so the count is taken just before
        // Enter and must grow by exactly one.
        var clicks = game.Audio.Effect.Count(c => c == 2);
        game.Host.PressKey(Key.Enter);
        game.Advance(0.25);
        Assert.Equal("Please type a name first.", Notice(game));
        Assert.Equal(clicks + 1, game.Audio.Effect.Count(c => c == 2));
        Assert.Equal(panel.name_hero, game.Open());

        game.Advance(2);
        game.TypeName(Field, "Nova");
        game.Host.PressKey(Key.Enter);
        // the button's own delay: nothing yet
        Assert.Equal(panel.name_hero, game.Open());
        game.Advance(0.25);
        Assert.Equal(panel.main, game.Open());
        Assert.Equal("Nova", Save.save.name_hero);
        Assert.True(Save.save.new_game);
    }

    [Fact]
    public void A_character_that_cannot_be_shown_is_refused_with_a_notice_and_the_rest_is_typed()
    {
        using var game = new GameHarness();
        // These fonts can draw everything but U+1F600. The control character U+0007 typed below is
        // refused all the same, and so is the direction override U+202E in the club's name: being
        // drawable is not enough.
        game.Services.TextMetrics = new FontsWithout(0x1F600);
        game.ToNamePanel();
        game.TypeName(Field, "No😀va\u0007");
        Assert.Equal("Nova", game.Host.Get<InputField>(Field).Text);
        Assert.Equal("That character can't be used in a name.", Notice(game));

        // the club's name keeps to the same rules
        game.Click("name_panel/ok");
        game.Advance(2);
        Event_manager.open_name_club_panel_event!.Invoke();
        game.TypeName("name_club_panel/inputField", "\u202EEmber");
        Assert.Equal("Ember", game.Host.Get<InputField>("name_club_panel/inputField").Text);
        Assert.Equal("That character can't be used in a name.", Notice(game));
    }

    /// <summary>
    /// Wolfgang fills 8 of 16. Of the next 18 keys only the space and Maxwell fit, 8 + 1 + 7 = 16,
    /// and it is the cut that turns the counter red. After FlashSeconds it settles on orange, the
    /// colour of a full field, and one Backspace, at 15, makes it grey again.
    /// </summary>
    [Fact]
    public void The_counter_shows_how_much_of_the_limit_is_used_and_flashes_when_a_name_is_cut()
    {
        using var game = new GameHarness();
        game.ToNamePanel();
        var counter = game.Host.Get<Text>("name_panel/inputField/counter");
        Assert.Equal(("0/16", Theme.Grey), (counter.Value, counter.Color));
        game.TypeName(Field, "Wolfgang");
        Assert.Equal(("8/16", Theme.Grey), (counter.Value, counter.Color));
        game.Host.TypeKeys(" Maxwell-Lindqvist");
        Assert.Equal("Wolfgang Maxwell", game.Host.Get<InputField>(Field).Text);
        Assert.Equal(("16/16", Theme.Red), (counter.Value, counter.Color));
        game.Advance(InputFieldCustom.FlashSeconds + 0.05);
        Assert.Equal(("16/16", Theme.Orange), (counter.Value, counter.Color));
        game.Host.PressKey(Key.Backspace);
        Assert.Equal(("15/16", Theme.Grey), (counter.Value, counter.Color));
    }

    [Fact]
    public void The_games_keyboard_opens_from_its_button_types_at_the_caret_and_a_press_outside_closes_it_and_still_counts()
    {
        using var game = new GameHarness();
        game.ToNamePanel();
        var host = game.Host;
        var input = host.Get<InputField>(Field);
        game.TypeName(Field, "ova");
        // Home puts the caret before "ova", so the N shows where the game's keyboard inserts: at
        // the caret, giving Nova with the caret at 1, and not at the end. The physical typing so
        // far must not have opened that keyboard.
        host.PressKey(Key.Home);
        Assert.False(host.IsActive("CustomKeyboard/mainPanel"));

        game.Click("name_panel/keyboard");
        Assert.True(host.IsActive("keyboard_0"));
        game.Click("CustomKeyboard/caps");
        game.Click("keyboardCaps_0/key_N");
        Assert.Equal("Nova", input.Text);
        Assert.Equal(1, input.CaretPosition);
        Assert.True(input.IsFocused, "the keys leave the focus in the input");
        // a press on the input itself moves the caret and keeps the keyboard
        game.Click(Field);
        Assert.True(host.IsActive("CustomKeyboard/mainPanel"));

        // the first row of icons lies above the board: the press closes the keyboard and picks the icon
        game.Click("name_panel/icon_3");
        Assert.False(host.IsActive("CustomKeyboard/mainPanel"));
        Assert.Equal(3, host.Get<Name_panel>("name_panel_host").icon_n);
        Assert.False(input.IsFocused);

        // the button opens it and closes it again; Escape closes it and ends the typing at once
        game.Click("name_panel/keyboard");
        game.Click("name_panel/keyboard");
        Assert.False(host.IsActive("CustomKeyboard/mainPanel"));
        game.Click("name_panel/keyboard");
        host.PressBack();
        Assert.False(host.IsActive("CustomKeyboard/mainPanel"));
        Assert.False(input.IsFocused);
        // With the focus gone a key has no field to go to, so the name must stay as it was.
        host.TypeKeys("x");
        Assert.Equal("Nova", input.Text);
    }

    /// <summary>
    /// Back works in two steps: the first press only ends the typing, the second leaves for the
    /// profile. The dialog opens with Nova filled in and the typed r makes it Novar, but nothing
    /// was confirmed, so the save still holds Nova.
    /// </summary>
    [Fact]
    public void Escape_leaves_the_name_input_before_it_goes_back()
    {
        using var game = new GameHarness();
        game.FirstStart("Nova");
        Event_manager.open_name_panel_event!.Invoke();
        game.TypeName(Field, "r");
        Assert.Equal("Novar", game.Host.Get<InputField>(Field).Text);
        game.Host.PressBack();
        Assert.Equal(panel.name_hero, game.Open());
        game.Host.PressBack();
        Assert.Equal(panel.statistics, game.Open());
        Assert.Equal("Nova", Save.save.name_hero);
    }

    /// <summary>Fonts that lack some characters; where a tap falls is not known.</summary>
    private sealed class FontsWithout(params int[] missing) : ITextMetrics
    {
        public bool CanDraw(int codepoint) => !missing.Contains(codepoint);

        public bool RightToLeft(string text) => false;

        /// <summary>
        /// A tap puts the caret behind the last character wherever it lands, so text typed after a
        /// click is added at the end.
        /// </summary>
        public int CaretIndexAt(Text label, Vector2 canvasPoint) => label.Value.Length;

        /// <summary>
        /// One step at a time, held between 0 and the length: in a text of 4 a step right from 4
        /// stays at 4, and a step left from 0 stays at 0.
        /// </summary>
        public int CaretIndexBeside(Text label, int index, bool toRight) => Math.Clamp(index + (toRight ? 1 : -1), 0, label.Value.Length);
    }
}
