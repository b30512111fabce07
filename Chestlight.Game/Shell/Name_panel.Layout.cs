using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Name_panel
{
    /// <summary>
    /// The name panel: the caption, the name input with its confirm button beside it, and under them a
    /// scrolling grid of every player icon; the first 16 are free, the others are locked until earned.
    /// </summary>
    public static Name_panel Create(GameObject panels, Back_anima? backdrop = null)
    {
        var host = PanelFrame.Host(panels, "name_panel");
        var o = PanelFrame.Full(host, "name_panel", "Panel.name_hero");
        var n = host.AddComponent<Name_panel>();
        // on a first start the title art stands where the title does later, on the first start's backdrop
        var look = o.AddComponent<FirstStartLook>();
        look.first = [FirstStartLook.Logo(o, new Vector2(0, -10), new Vector2(620, 310))];
        look.later = [o.Find("Title")];
        look.backdrop = backdrop;

        n.text_new_game = Caption(o, "text_new_game", "Name.NewGame");
        n.text_next_game = Caption(o, "text_next_game", "Name.NextGame");
        n.text_next_game.SetActive(false);
        (n.inputField, n.button_ok) = NameRow(o, "Name.Placeholder", n.Ok);
        n.ok_s = new Look(Theme.Green);
        n.no_ok_s = new Look(Theme.Grey);
        n.no_ok_s.Apply(n.button_ok);

        var hint = Ui.LocalizedLabel(o, "icon_caption", "Name.Icon", Theme.BodySize, color: Theme.TextDim);
        hint.GameObject.Place(Ui.TopCenter, HintPosition, HintBox);
        var box = Ui.Node(o, "icons", Ui.TopCenter, new Vector2(0, -650), new Vector2(1020, 1220));
        box.Pivot = new Vector2(0.5f, 1);
        var (scroll, content, bar) = Ui.GridList(box, "icon_list", new Vector2(148, 148), 18, 6);
        var opener = scroll.GameObject.AddComponent<Scroll_open>();
        opener.scrollBar = bar;
        n.icon_mass = content;
        for (var i = 0; i < Pictures.PlayerIconCount; i++)
        {
            var tile = Click_Icon.Create(content, "icon_" + i.ToString(CultureInfo.InvariantCulture));
            if (i < FreeTiles) tile.Unlock();
            else tile.Lock();
            n.hero_icon.Add(tile);
        }
        n.chose = SelectionFrame(n.hero_icon[0].GameObject);
        return n;
    }

    /// <summary>Icons every player may pick from the start.</summary>
    public const int FreeTiles = 16;

    // from the top: the panel's title (to -310), the caption, the name row, the hint over the grid (from -650)
    internal const float CaptionSize = 52;
    internal static readonly Vector2 CaptionAnchor = Ui.TopCenter;
    internal static readonly Vector2 CaptionPosition = new(0, -316);
    internal static readonly Vector2 CaptionBox = new(960, 80);
    internal const float RowTop = -410;
    internal static readonly Vector2 HintPosition = new(0, -570);
    internal static readonly Vector2 HintBox = new(960, 70);

    private static GameObject Caption(GameObject o, string name, string key)
    {
        var t = Ui.LocalizedLabel(o, name, key, CaptionSize);
        t.GameObject.Place(CaptionAnchor, CaptionPosition, CaptionBox);
        return t.GameObject;
    }

    /// <summary>
    /// The name input (a tap starts typing on the physical keyboard), the keyboard button beside it (opens the
    /// game's keyboard) and the confirm button to the right, which Enter also presses.
    /// </summary>
    internal static (InputField input, Image ok) NameRow(GameObject o, string placeholderKey, Action ok)
    {
        const float height = 140, gap = 20;
        var input = Ui.Input(o, "inputField", placeholderKey, NameLimit);
        input.GameObject.Place(Ui.TopLeft, new Vector2(50, RowTop), new Vector2(FieldWidth, height));
        var b = Ui.Button(o, "ok", "Name.Ok", ok, ButtonStyle.Go);
        b.GameObject.Place(Ui.TopRight, new Vector2(-50, RowTop), new Vector2(240, height));
        InputFieldCustom.Attach(input, o, Ui.TopLeft, new Vector2(50 + FieldWidth + gap, RowTop), height, b.button);
        return (input, b.GameObject.GetRequired<Image>());
    }

    /// <summary>Width of a name input: the row less the keyboard button and the confirm button.</summary>
    internal const float FieldWidth = 1080 - 2 * 50 - 240 - 140 - 2 * 20;

    /// <summary>The frame drawn round the chosen tile; it never takes a tap.</summary>
    internal static GameObject SelectionFrame(GameObject firstTile)
    {
        var frame = Ui.Card(firstTile, "chose", Color.Clear, 32, blocksClicks: false);
        frame.BorderWidth = 10;
        frame.BorderColor = Theme.Yellow;
        MoveFrame(frame.GameObject, firstTile);
        return frame.GameObject;
    }
}
