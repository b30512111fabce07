namespace Chestlight.Engine;

/// <summary>A text label. What it holds is drawn as plain text; nothing in it is interpreted.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value = "";
    public float FontSize = 40;
    public bool Bold;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    /// <summary>Break into lines at the rect's width.</summary>
    public bool Wrap;
    /// <summary>Shrink the size (down to half) until the text fits the rect.</summary>
    public bool AutoShrink = true;
    public float OutlineWidth;
    public Color OutlineColor = Color.Black;
    /// <summary>A soft drop shadow under the glyphs.</summary>
    public bool Shadow;
    public float LineSpacing = 1f;
    /// <summary>Space kept free inside the rect (the text may share its object with a background image).</summary>
    public Padding Padding;
    /// <summary>
    /// Labels of one kind shown together (a screen's side captions, its menu rows) name the same group and
    /// take one size: when one of them must shrink to fit, they all shrink with it. Null: the label sizes alone.
    /// </summary>
    public string? SizeGroup;

    /// <summary>The alignment as drawn: left and right read from the start of the line, which is the right in a mirrored layout.</summary>
    public TextAnchor EffectiveAlignment => GameObject != null && GameObject.IsMirrored ? Alignment.Mirrored() : Alignment;

    /// <summary>The padding as drawn: its left and right change places in a mirrored layout.</summary>
    public Padding EffectivePadding => GameObject != null && GameObject.IsMirrored ? Padding with { Left = Padding.Right, Right = Padding.Left } : Padding;
}
