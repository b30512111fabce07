/*
 * Drives a focused InputField through a headless host and checks its text, caret, selection and
 * events. Field builds a canvas with one input, fills it and clicks it to give it focus; Play then
 * turns a short script into key presses and typed text. Where glyphs or pointer positions matter,
 * GridMetrics stands in for real fonts, so that a caret index maps to a known point. Positions
 * count UTF-16 units, while the keys move by whole characters.
 */
using System.Numerics;

namespace Chestlight.Engine.Tests;

/// <summary>Editing in a focused input with the physical keyboard, the clipboard and the pointer.</summary>
public class InputFieldTests
{
    /// <summary>
    /// The limit is set before the text because setting the text cuts it to the limit. The click
    /// comes last and gives focus; without metrics the caret then stands at the end, which the key
    /// scripts rely on.
    /// </summary>
    private static (HeadlessHost host, InputField field) Field(string text, int limit = 16, ITextMetrics? metrics = null)
    {
        var (host, root) = TestScene.Canvas();
        host.Services.TextMetrics = metrics;
        var field = TestScene.NameField(root);
        field.CharacterLimit = limit;
        var label = field.GameObject.AddChild("Text");
        label.Stretch();
        field.TextComponent = label.AddComponent<Text>();
        field.Text = text;
        host.Click("name");
        return (host, field);
    }

    /// <summary>Plays keys written as "Home", "Shift+Left", "Ctrl+V" and text in quotes, each in its own frame.</summary>
    private static void Play(HeadlessHost host, string keys)
    {
        // Tokens are split at spaces, so quoted text cannot contain one.
        foreach (var token in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token.StartsWith('\''))
            {
                host.TypeKeys(token.Trim('\''));
                continue;
            }
            var mods = KeyModifiers.None;
            var name = token;
            // Peels modifiers off the front until only the key is left: "Ctrl+Shift+Right" adds
            // Control, then Shift, and ends with "Right". "Ctrl" is mapped because the enum calls
            // it Control; other names must match the enum exactly.
            while (name.Contains('+'))
            {
                var cut = name.IndexOf('+');
                mods |= Enum.Parse<KeyModifiers>(name[..cut] == "Ctrl" ? "Control" : name[..cut]);
                name = name[(cut + 1)..];
            }
            host.PressKey(Enum.Parse<Key>(name), mods);
        }
    }

    /// <summary>
    /// The two numbers are the selection's anchor and the caret; equal means nothing is selected.
    /// Moving right by words stops at a word's end: from 0 to 4, then with Shift on to 9. In the
    /// emoji rows a is 1 unit, the emoji with its skin tone 4 and the accented e 2, so two steps
    /// from 1 go to 5 and then 7.
    /// </summary>
    [Theory]
    [InlineData("Nova Star", "Home Right 'X'", "NXova Star", 2, 2)]
    [InlineData("Nova Star", "Shift+Left Shift+Left 'y'", "Nova Sty", 8, 8)]
    [InlineData("Nova Star", "Left Left Shift+Right Shift+Right", "Nova Star", 7, 9)]
    [InlineData("Nova Star", "Shift+Home Left 'x'", "xNova Star", 1, 1)]
    [InlineData("Nova Star", "Shift+Home Right", "Nova Star", 9, 9)]
    [InlineData("Nova Star", "Ctrl+Left Ctrl+Left 'Z'", "ZNova Star", 1, 1)]
    [InlineData("Nova Star", "Home Ctrl+Right Ctrl+Shift+Right", "Nova Star", 4, 9)]
    [InlineData("Nova Star", "Home Delete Delete", "va Star", 0, 0)]
    [InlineData("Nova Star", "Ctrl+Backspace", "Nova ", 5, 5)]
    [InlineData("Nova Star", "Home Ctrl+Delete", " Star", 0, 0)]
    [InlineData("Nova Star", "Ctrl+A 'Vega'", "Vega", 4, 4)]
    [InlineData("Nova Star", "Ctrl+A Backspace Backspace", "", 0, 0)]
    // a whole emoji with its skin tone, an accented letter made of two code points
    [InlineData("a👍🏽e\u0301b", "Left Backspace Left Delete", "ab", 1, 1)]
    [InlineData("a👍🏽e\u0301b", "Home Right Shift+Right Shift+Right", "a👍🏽e\u0301b", 1, 7)]
    public void Keys_move_the_caret_and_select_by_whole_characters_and_words(string start, string keys, string text, int anchor, int caret)
    {
        var (host, field) = Field(start);
        Play(host, keys);
        Assert.Equal(text, field.Text);
        Assert.Equal((anchor, caret), (field.SelectionAnchor, field.CaretPosition));
    }

    [Fact]
    public void Cut_copy_and_paste_go_through_the_clipboard_and_a_paste_is_cut_at_the_limit()
    {
        var (host, field) = Field("Nova Star");
        var clipboard = (MemoryClipboard)host.Services.Clipboard;
        var cuts = 0;
        field.OnLimitReached += () => cuts++;

        Play(host, "Shift+Ctrl+Left Ctrl+X");
        Assert.Equal(("Nova ", "Star"), (field.Text, clipboard.Text));
        Play(host, "Home Ctrl+V");
        Assert.Equal("StarNova ", field.Text);
        // Nine characters are there and nine are pasted, but the limit is 16, so only the first
        // seven fit: "StarNov".
        Play(host, "Ctrl+A Ctrl+C End Ctrl+V");
        Assert.Equal("StarNova StarNov", field.Text);
        Assert.Equal(16, field.CaretPosition);
        Assert.Equal(1, cuts);

        // a full input takes nothing more, and says so each time
        Play(host, "'x'");
        Assert.Equal("StarNova StarNov", field.Text);
        Assert.Equal(2, cuts);
        // a paste of several lines becomes one
        clipboard.Text = "Ash\r\nElm\tOak\n";
        // Selecting all first makes room, as the paste replaces the full text. The line break \r\n
        // becomes a single space, and so do the tab and the final \n.
        Play(host, "Ctrl+A Ctrl+V");
        Assert.Equal("Ash Elm Oak ", field.Text);
    }

    [Fact]
    public void Characters_that_cannot_be_shown_are_refused_and_reported_the_rest_is_typed()
    {
        // Only the emoji U+1F600 is missing from this font; the other refused characters are
        // refused although the font claims to draw them.
        var (host, field) = Field("", limit: 8, metrics: new GridMetrics { missing = { 0x1F600 } });
        var refused = new List<string>();
        field.OnRefused += refused.Add;
        host.TypeKeys("a\u0007b😀c\u202Ed\uE000");
        Assert.Equal("abcd", field.Text);
        // One call gives one report, with the refused characters joined in the order they came.
        Assert.Equal(["\u0007😀\u202E\uE000"], refused);
        // a lone half of a surrogate pair is refused too
        host.TypeKeys("\uD83Dé");
        Assert.Equal("abcdé", field.Text);
        Assert.Equal("\uD83D", refused[^1]);
        // setting the text is not typing: a loaded name is kept as it is, only cut to the limit
        field.Text = "😀x";
        Assert.Equal("😀x", field.Text);
        Assert.Equal(2, refused.Count);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_a_drag_selects_and_arrows_follow_the_screen()
    {
        var metrics = new GridMetrics();
        var (host, field) = Field("Nova Star", metrics: metrics);
        // WorldRect is read next, so the layout has to be up to date.
        host.Scene.UpdateLayout();
        var r = field.TextComponent!.GameObject.WorldRect;
        // The left edge of the cell at that index, which CaretIndexAt rounds back to the same
        // index.
        Vector2 At(int index) => new(r.X + index * GridMetrics.Cell, r.Center.Y);

        host.Tap(At(2));
        Assert.Equal((2, 2), (field.SelectionAnchor, field.CaretPosition));
        var input = host.Scene.Input;
        // The press fixes the anchor at 1 and the moves carry only the caret, so the selection is
        // the five characters from 1 up to 6.
        input.PressPointer(At(1));
        host.Step();
        input.MovePointer(At(4));
        host.Step();
        input.MovePointer(At(6));
        input.ReleasePointer(At(6));
        host.Step();
        Assert.Equal((1, 6), (field.SelectionAnchor, field.CaretPosition));
        Assert.Equal("ova S", field.SelectedText);

        // the host says where the caret's neighbours stand on the screen (here: mirrored)
        metrics.mirrored = true;
        // Mirrored, a step to the right lowers the index: from the end at 9 to 8 and then 7.
        Play(host, "End Right Right");
        Assert.Equal(7, field.CaretPosition);
    }

    [Fact]
    public void Enter_submits_and_the_back_key_leaves_the_input_before_anything_else_hears_it()
    {
        var (host, field) = Field("Nova");
        var log = new List<string>();
        var panel = host.Scene.CreateRoot("panel");
        panel.AddComponent(new InputTests.BackProbe { log = log, name = "panel", takes = true });
        var submitted = new List<string>();
        field.OnSubmit += submitted.Add;

        host.PressKey(Key.Enter);
        Assert.Equal(["Nova"], submitted);
        Assert.False(field.IsFocused);

        // Enter took the focus away, so the input is clicked again before the back key is tried.
        host.Click("root/name");
        host.PressBack();
        Assert.False(field.IsFocused);
        Assert.Empty(log);
        // The first back press only removed the focus, so this text goes nowhere; the next press
        // reaches the panel.
        host.TypeKeys("x");
        Assert.Equal("Nova", field.Text);
        host.PressBack();
        Assert.Equal(["panel"], log);
    }

    /// <summary>Fonts of cells of one width, with some characters missing.</summary>
    private sealed class GridMetrics : ITextMetrics
    {
        public const float Cell = 30;
        public readonly HashSet<int> missing = [];
        public bool mirrored;

        public bool CanDraw(int codepoint) => !missing.Contains(codepoint);

        public bool RightToLeft(string text) => false;

        /// <summary>
        /// Rounds to the nearest cell border: 46 units from the left edge is 1.53 cells, so index
        /// 2. Points outside the label clamp to its start or end.
        /// </summary>
        public int CaretIndexAt(Text label, Vector2 canvasPoint) =>
            Math.Clamp((int)MathF.Round((canvasPoint.X - label.GameObject.WorldRect.X) / Cell), 0, label.Value.Length);

        /// <summary>
        /// Right raises the index unless mirrored, and left is the reverse; at either end the clamp
        /// keeps the caret in place.
        /// </summary>
        public int CaretIndexBeside(Text label, int index, bool toRight) =>
            Math.Clamp(index + (toRight != mirrored ? 1 : -1), 0, label.Value.Length);
    }
}
