using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Builds the widgets of every panel in the game's one look (see <see cref="Theme"/>).</summary>
public static class Ui
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);
    public static readonly Vector2 MiddleRight = new(1, 0.5f);

    /// <summary>An empty object filling its parent.</summary>
    public static GameObject Node(GameObject parent, string name)
    {
        var o = parent.AddChild(name);
        o.Stretch();
        return o;
    }

    /// <summary>An empty object placed by anchor, position and size.</summary>
    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.Place(anchor, position, size);
        return o;
    }

    /// <summary>
    /// A rounded face, optionally outlined, on an object the caller has placed (a card, a cell or a button of its
    /// own shape); <see cref="Card"/> and <see cref="Plate"/> make the object as well.
    /// </summary>
    public static Image Face(GameObject o, Color color, float radius, float border = 0, Color? borderColor = null, bool blocksClicks = true)
    {
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.Shape = ImageShape.Rounded;
        img.CornerRadius = radius;
        img.BorderWidth = border;
        if (borderColor is { } b) img.BorderColor = b;
        img.RaycastTarget = blocksClicks;
        return img;
    }

    /// <summary>A rounded card; pass no colour for the standard card.</summary>
    public static Image Card(GameObject parent, string name, Color? color = null, float radius = Theme.Radius, bool blocksClicks = true) =>
        Face(Node(parent, name), color ?? Theme.Card, radius, blocksClicks: blocksClicks);

    /// <summary>An outlined card that lets taps through: the plates, pills and badges drawn over other things.</summary>
    public static Image Plate(GameObject parent, string name, Color color, float radius, float border, Color borderColor) =>
        Face(Node(parent, name), color, radius, border, borderColor, blocksClicks: false);

    /// <summary>
    /// Whether a picture points along the line of reading (a back arrow), so that a right-to-left layout turns
    /// it round; pictures of things are never flipped.
    /// </summary>
    public static bool PointsAlongLine(string? sprite) => sprite is "Ui/Back" or "Ui/Arrow";

    /// <summary>A picture by name.</summary>
    public static Image Picture(GameObject parent, string name, string? sprite, bool preserveAspect = true, bool blocksClicks = false)
    {
        var o = Node(parent, name);
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = preserveAspect;
        img.RaycastTarget = blocksClicks;
        img.MirrorWithLayout = PointsAlongLine(sprite);
        return img;
    }

    /// <summary>
    /// A text label in the game's type: white with a dark outline, readable on any background. Labels of one
    /// kind on a screen name the same <paramref name="group"/> and share one size (see <see cref="Text.SizeGroup"/>).
    /// </summary>
    public static Text Label(GameObject parent, string name, string text, float size = Theme.BodySize,
        TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool bold = true, string? group = null)
    {
        var o = Node(parent, name);
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Alignment = align;
        t.Color = color ?? Theme.TextLight;
        t.Bold = bold;
        t.OutlineWidth = size >= Theme.SmallSize ? 4 : 2;
        t.OutlineColor = Theme.Outline;
        t.SizeGroup = group;
        return t;
    }

    /// <summary>A label whose text follows a localisation key (and the language when it changes).</summary>
    public static Text LocalizedLabel(GameObject parent, string name, string key, float size = Theme.BodySize,
        TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, string? group = null)
    {
        var t = Label(parent, name, "", size, align, color, group: group);
        var l = t.GameObject.AddComponent<LocalizedText>();
        l.key = key;
        return t;
    }

    public static Color StyleColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Theme.Yellow,
        ButtonStyle.Secondary => Theme.Blue,
        ButtonStyle.Go => Theme.Green,
        ButtonStyle.Danger => Theme.Red,
        ButtonStyle.Icon => Theme.CardLight,
        _ => Theme.Grey,
    };

    /// <summary>
    /// A game button: a rounded face in the style's colour with a caption (a localisation key when
    /// <paramref name="key"/> is true), pressed looks and the shared click rules. Buttons of one kind (a
    /// menu's rows) name the same <paramref name="group"/>, so their captions share one size.
    /// </summary>
    public static New_Button Button(GameObject parent, string name, string caption, Action? onClick,
        ButtonStyle style = ButtonStyle.Primary, bool key = true, float size = Theme.ButtonSize, string? group = null)
    {
        var o = parent.AddChild(name);
        o.Place(Center, Vector2.Zero, New_Button.DefaultSize);
        Face(o, StyleColor(style), Theme.ButtonRadius, 6, Theme.Outline.WithAlpha(0.55f));
        var dark = style == ButtonStyle.Primary;
        if (caption.Length > 0)
        {
            var label = key
                ? LocalizedLabel(o, "Label", caption, size, color: dark ? Theme.Ink : Theme.TextLight, group: group)
                : Label(o, "Label", caption, size, color: dark ? Theme.Ink : Theme.TextLight, group: group);
            if (dark) label.OutlineWidth = 0;
            label.GameObject.Stretch(16, 16, 8, 8);
        }
        return New_Button.Attach(o, onClick);
    }

    /// <summary>
    /// A count on a circle at a button's top corner (the right one unless <paramref name="left"/>) that pops in
    /// when it appears; hidden until then. Its label is named <paramref name="name"/>_t unless named otherwise.
    /// </summary>
    public static (GameObject badge, Text label) CornerBadge(GameObject on, string name, Color color, bool left = false, string? labelName = null)
    {
        var badge = Plate(on, name, color, 34, 5, Theme.Outline);
        badge.GameObject.Place(left ? TopLeft : TopRight, new Vector2(left ? -14 : 14, 14), new Vector2(68, 68));
        badge.GameObject.AddComponent<Animator>().With("Open", new AnimationClip(0.3f).At(0, scale: 0.4f).At(0.3f, scale: 1, ease: Ease.OutBack));
        badge.GameObject.AddComponent<PlayOnEnable>();
        var t = Label(badge.GameObject, labelName ?? name + "_t", "0", 38);
        badge.GameObject.SetActive(false);
        return (badge.GameObject, t);
    }

    /// <summary>A round icon button showing a picture.</summary>
    public static New_Button IconButton(GameObject parent, string name, string? sprite, Action? onClick, float size = 130)
    {
        var o = parent.AddChild(name);
        o.Place(Center, Vector2.Zero, new Vector2(size, size));
        Face(o, Theme.CardLight, size * 0.3f, 5, Theme.CardBorder);
        var icon = Picture(o, "Icon", sprite);
        icon.GameObject.Stretch(14, 14, 14, 14);
        return New_Button.Attach(o, onClick);
    }

    /// <summary>A progress bar: a dark track with a coloured fill that follows the slider's value.</summary>
    public static Slider Bar(GameObject parent, string name, Color fill, Color? track = null)
    {
        var o = Node(parent, name);
        Face(o, track ?? Theme.Ink.WithAlpha(0.8f), 18, blocksClicks: false);
        var fillObj = Node(o, "Fill");
        Face(fillObj, fill, 18, blocksClicks: false);
        var s = o.AddComponent<Slider>();
        s.FillRect = fillObj;
        return s;
    }

    /// <summary>A vertical scroll list: a clipped viewport with a content object that grows with its children, and a scroll bar.</summary>
    public static (ScrollRect scroll, GameObject content, Scrollbar bar) VerticalList(GameObject parent, string name, float spacing = 24)
    {
        var (scroll, content, bar) = ScrollView(parent, name);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.FitToContent = true;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.Padding = new Padding(0, 0, 12, 24);
        return (scroll, content, bar);
    }

    /// <summary>
    /// A vertical scroll grid: cells of one size row by row, centred, with room kept on the right for the scroll bar.
    /// </summary>
    public static (ScrollRect scroll, GameObject content, Scrollbar bar) GridList(GameObject parent, string name, Vector2 cell, float spacing, int columns)
    {
        var (scroll, content, bar) = ScrollView(parent, name);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Columns = columns;
        grid.FitToContent = true;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(0, 22, 12, 24);
        return (scroll, content, bar);
    }

    /// <summary>
    /// A sideways scroll strip: a clipped viewport filling the parent, a content object anchored to its start
    /// (its width is the caller's to set), and a thin horizontal scroll bar for the caller to place. The wheel
    /// moves it along; a right-to-left layout runs it from the right.
    /// </summary>
    public static (ScrollRect scroll, GameObject content, Scrollbar bar) HorizontalList(GameObject parent, string name)
    {
        var view = Node(parent, name);
        var hit = view.AddComponent<Image>();
        hit.Color = Color.Clear;
        view.AddComponent<RectMask>();
        var content = view.AddChild("Content");
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Horizontal = true;

        var barObj = parent.AddChild(name + "_Bar");
        barObj.Place(BottomCenter, Vector2.Zero, new Vector2(600, 14), new Vector2(0.5f, 0));
        var bar = ScrollbarOn(barObj);
        bar.Vertical = false;
        scroll.HorizontalScrollbar = bar;
        return (scroll, content, bar);
    }

    /// <summary>The shared look of a scroll bar on its object: a dim rounded track and a lighter handle.</summary>
    private static Scrollbar ScrollbarOn(GameObject barObj)
    {
        Face(barObj, Theme.Ink.WithAlpha(0.35f), 7);
        var handle = Node(barObj, "Handle");
        Face(handle, Theme.TextDim.WithAlpha(0.8f), 7);
        var bar = barObj.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        return bar;
    }

    /// <summary>A fixed grid (no scrolling): cells of one size row by row, centred in the object.</summary>
    public static GameObject Grid(GameObject parent, string name, Vector2 cell, Vector2 spacing, int columns)
    {
        var o = Node(parent, name);
        var grid = o.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Columns = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        return o;
    }

    private static (ScrollRect scroll, GameObject content, Scrollbar bar) ScrollView(GameObject parent, string name)
    {
        var view = Node(parent, name);
        var hit = view.AddComponent<Image>();
        hit.Color = Color.Clear;
        view.AddComponent<RectMask>();
        var content = view.AddChild("Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;

        var barObj = parent.AddChild(name + "_Bar");
        barObj.AnchorMin = new Vector2(1, 0);
        barObj.AnchorMax = new Vector2(1, 1);
        barObj.Pivot = new Vector2(1, 0.5f);
        barObj.SizeDelta = new Vector2(14, 0);
        var bar = ScrollbarOn(barObj);
        scroll.VerticalScrollbar = bar;
        bar.Value = 1;
        return (scroll, content, bar);
    }

    /// <summary>A single-line text input with a placeholder.</summary>
    public static InputField Input(GameObject parent, string name, string placeholderKey, int limit)
    {
        var o = Node(parent, name);
        var field = o.AddComponent<InputField>();
        field.Color = Color.FromHex("#F4F6FF");
        field.CharacterLimit = limit;
        Face(o, Color.FromHex("#F4F6FF"), 26, 6, Theme.CardBorder);
        var text = Label(o, "Text", "", Theme.BodySize, TextAnchor.MiddleLeft, Theme.Ink, bold: false);
        text.OutlineWidth = 0;
        text.GameObject.Stretch(32, 32, 8, 8);
        var ph = LocalizedLabel(o, "Placeholder", placeholderKey, Theme.BodySize, TextAnchor.MiddleLeft, Theme.Grey);
        ph.OutlineWidth = 0;
        ph.Bold = false;
        ph.GameObject.Stretch(32, 32, 8, 8);
        field.TextComponent = text;
        field.Placeholder = ph;
        return field;
    }
}
