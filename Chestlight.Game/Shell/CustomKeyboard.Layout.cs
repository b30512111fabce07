using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class CustomKeyboard
{
    private const float KeyW = 122, KeyH = 120, GapX = 8, GapY = 10, BoardW = 1048;
    private const int KeysPerRow = 8;
    private static readonly Color KeyFace = Color.FromHex("#F4F6FF");
    private static readonly Color ControlFace = Color.FromHex("#B9C3E6");

    /// <summary>
    /// The keyboard: a board along the bottom of the screen with the letter pages or the symbols page and a row of
    /// control keys, Done at its end. Nothing shades the screen: the input above stays in sight, and a press
    /// beside the board goes through. Keys are 122 × 120, up to eight to a row. The letter and symbol pages are
    /// made on the first opening (<see cref="EnsureBuilt"/>); the board and its control row are made here.
    /// </summary>
    public static CustomKeyboard Create(GameObject modals)
    {
        var host = Ui.Node(modals, "CustomKeyboard");
        var k = host.AddComponent<CustomKeyboard>();
        k.mainPanel = Ui.Node(host, "mainPanel");
        k.mainPanel.SetActive(false);

        var board = Ui.Card(k.mainPanel, "board", Color.FromHex("#1A1F42F7"), 40).GameObject;
        board.AnchorMin = Vector2.Zero;
        board.AnchorMax = new Vector2(1, 0);
        board.Pivot = new Vector2(0.5f, 0);
        board.SizeDelta = new Vector2(0, BoardH);
        board.AnchoredPosition = Vector2.Zero;
        // its keys type into the input that has the focus instead of taking the focus
        board.AddComponent<KeepFocus>();

        k.letters = Ui.Node(board, "letters", Ui.BottomCenter, new Vector2(0, 160), new Vector2(BoardW, 5 * KeyH + 4 * GapY));
        k.letters.Pivot = new Vector2(0.5f, 0);

        // control keys: caps, switch and symbols belong to the letter pages; space, delete and Done are always there
        var controls = Ui.Node(board, "controls", Ui.BottomCenter, new Vector2(0, 24), new Vector2(BoardW, KeyH));
        controls.Pivot = new Vector2(0.5f, 0);
        // the control keys keep the places of a physical keyboard's
        controls.KeepLeftToRight = true;
        k.letterKeys = Ui.Node(controls, "letterKeys");
        const float small = 140, space = 282, done = 166;
        k.capsLabel = Key(k.letterKeys, "caps", "ABC", k.Caps, Ui.MiddleLeft, Vector2.Zero, small, ControlFace);
        var sw = Key(k.letterKeys, "switch", "", k.ChoseLanguage, Ui.MiddleLeft, new Vector2(small + GapX, 0), small, ControlFace).GameObject.Parent!;
        k.languageName = SwitchLabel(sw, "languageName");
        k.languageNameCaps = SwitchLabel(sw, "languageNameCaps");
        k.languageNameCaps.GameObject.SetActive(false);
        Key(k.letterKeys, "symbols", "?123", k.OpenSymbol, Ui.MiddleLeft, new Vector2(2 * (small + GapX), 0), small, ControlFace);
        var spaceKey = Key(controls, "space", "", k.Space, Ui.MiddleLeft, new Vector2(3 * (small + GapX), 0), space, KeyFace);
        spaceKey.GameObject.AddComponent<LocalizedText>().key = "Keyboard.Space";
        Key(controls, "delete", "←", k.Delete, Ui.MiddleLeft, new Vector2(3 * (small + GapX) + space + GapX, 0), small, ControlFace);
        var doneKey = Key(controls, "done", "", k.Done, Ui.MiddleRight, Vector2.Zero, done, Theme.Green);
        doneKey.GameObject.AddComponent<LocalizedText>().key = "Keyboard.Done";
        doneKey.FontSize = 44;
        doneKey.Bold = true;
        return k;
    }

    /// <summary>Every layout's two letter pages, then the symbols page, into the letters area, each hidden until chosen.</summary>
    private void Pages()
    {
        for (var i = 0; i < KeyboardLayouts.Lower.Count; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            keyboard.Add(Page(letters, "keyboard_" + n, KeyboardLayouts.Rows(KeyboardLayouts.Lower[i], KeysPerRow), this));
            keyboardCaps.Add(Page(letters, "keyboardCaps_" + n, KeyboardLayouts.Rows(KeyboardLayouts.Caps[i], KeysPerRow), this));
            // alphabetical keys run in their script's reading order, not the interface's
            keyboard[^1].KeepLeftToRight = keyboardCaps[^1].KeepLeftToRight = !KeyboardLayouts.ReadsRightToLeft(i);
        }
        symbolPanel = Page(letters, "symbolPanel", KeyboardLayouts.Symbols, this, lettersKey: true);
        symbolPanel.KeepLeftToRight = true;
        lettersLabel = symbolPanel.Find("letters_key/Label").GetRequired<Text>();
    }

    /// <summary>Height of the board: the letter pages over the control row.</summary>
    public const float BoardH = 820;

    /// <summary>One page of keys in centred rows from the top of the letters area; hidden until chosen.</summary>
    private static GameObject Page(GameObject letters, string name, IEnumerable<IReadOnlyList<string>> rows, CustomKeyboard k, bool lettersKey = false)
    {
        var page = Ui.Node(letters, name);
        var list = rows.ToList();
        for (var r = 0; r < list.Count; r++)
        {
            var row = list[r];
            var wide = lettersKey && r == list.Count - 1 ? 252f : 0;
            var width = row.Count * KeyW + (row.Count - 1) * GapX + (wide > 0 ? wide + GapX : 0);
            var x = (BoardW - width) / 2;
            var y = -r * (KeyH + GapY);
            if (wide > 0)
            {
                Key(page, "letters_key", "abc", k.CloseSymbol, Ui.TopLeft, new Vector2(x, y), wide, ControlFace);
                x += wide + GapX;
            }
            foreach (var label in row)
            {
                Text? text = null;
                text = Key(page, KeyName(label), label, () => k.Input(text), Ui.TopLeft, new Vector2(x, y), KeyW, KeyFace);
                x += KeyW + GapX;
            }
        }
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// A key: a light face with its label that acts at once. Keys skip the game's button delay and block, so
    /// fast typing loses no letter; they have the same pressed look and their own click sound.
    /// </summary>
    private static Text Key(GameObject parent, string name, string label, Action click, Vector2 anchor, Vector2 position, float width, Color face)
    {
        var o = parent.AddChild(name);
        o.Place(anchor, position, new Vector2(width, KeyH));
        Ui.Face(o, face, 22);
        var t = Ui.Label(o, "Label", label, 50, color: Theme.Ink, bold: false);
        t.OutlineWidth = 0;
        t.GameObject.Stretch(6, 6, 4, 4);
        var button = o.AddComponent<Button>();
        var anima = o.AddComponent<Animator>();
        New_Button.AddLooks(anima);
        button.PointerDown += () => anima.Play("Pressed");
        button.PointerExit += () => anima.Play("Normal");
        button.AddListener(() => anima.Play("Normal"));
        button.AddListener(click);
        return t;
    }

    /// <summary>The key's object name: "key_" and its label ("slash" for "/", which paths use).</summary>
    public static string KeyName(string label) => "key_" + label.Replace("/", "slash", StringComparison.Ordinal);

    private static Text SwitchLabel(GameObject key, string name)
    {
        var t = Ui.Label(key, name, LayoutCodes[0], 44, color: Theme.Ink);
        t.OutlineWidth = 0;
        t.GameObject.Stretch(6, 6, 4, 4);
        return t;
    }
}
