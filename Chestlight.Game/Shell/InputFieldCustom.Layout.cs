using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class InputFieldCustom
{
    private static readonly Color CountColor = Theme.Grey;
    private static readonly Color FullColor = Theme.Orange;
    private static readonly Color CutColor = Theme.Red;

    /// <summary>Room kept at the input's right end for the counter.</summary>
    public const float CounterWidth = 104;

    /// <summary>
    /// Gives a name input its behaviour: the counter inside it at its right end, and a square keyboard button
    /// (a small drawn keyboard on the input's own light face) of the input's height placed beside it.
    /// </summary>
    public static InputFieldCustom Attach(InputField input, GameObject buttonParent, Vector2 anchor, Vector2 buttonPosition, float side, Button? submit)
    {
        var o = input.GameObject;
        var c = o.AddComponent<InputFieldCustom>();
        c.inputField = input;
        c.submit = submit;
        // the text and the placeholder leave the right end to the counter
        input.TextComponent?.GameObject.Stretch(32, 24 + CounterWidth, 8, 8);
        input.Placeholder?.GameObject.Stretch(32, 24 + CounterWidth, 8, 8);
        var count = Ui.Label(o, "counter", "", Theme.SmallSize - 4, TextAnchor.MiddleRight, CountColor, bold: true);
        count.OutlineWidth = 0;
        count.GameObject.Place(Ui.MiddleRight, new Vector2(-22, 0), new Vector2(CounterWidth, 60));
        c.counter = count;

        var b = buttonParent.AddChild("keyboard");
        b.Place(anchor, buttonPosition, new Vector2(side, side));
        Ui.Face(b, Color.FromHex("#F4F6FF"), 26, 6, Theme.CardBorder);
        KeyboardIcon(b, side * 0.62f);
        New_Button.Attach(b, c.ToggleKeyboard);
        // pressing it leaves the typing where it is
        b.AddComponent<KeepFocus>();
        c.keyboardButton = b;
        return c;
    }

    /// <summary>A keyboard drawn in a few rounded keys: two rows of four and a space bar, in a frame.</summary>
    private static void KeyboardIcon(GameObject button, float width)
    {
        var icon = Ui.Node(button, "icon", Ui.Center, Vector2.Zero, new Vector2(width, width * 0.66f));
        var frame = Ui.Plate(icon, "frame", Color.Clear, width * 0.12f, width * 0.06f, Theme.Ink);
        frame.GameObject.Stretch();
        var pad = width * 0.14f;
        var gap = width * 0.05f;
        var inner = width - 2 * pad;
        var keyW = (inner - 3 * gap) / 4;
        var rowH = (width * 0.66f - 2 * pad - 2 * gap) / 3;
        for (var row = 0; row < 3; row++)
        {
            var y = -pad - row * (rowH + gap);
            var keys = row < 2 ? 4 : 1;
            for (var i = 0; i < keys; i++)
            {
                var w = row < 2 ? keyW : inner * 0.6f;
                var x = row < 2 ? pad + i * (keyW + gap) : (width - w) / 2;
                var key = Ui.Card(icon, "key_" + (row * 4 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Ink, rowH * 0.3f, blocksClicks: false).GameObject;
                key.Place(Ui.TopLeft, new Vector2(x, y), new Vector2(w, rowH), Ui.TopLeft);
            }
        }
    }
}
