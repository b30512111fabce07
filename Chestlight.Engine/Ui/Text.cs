namespace Chestlight.Engine;

/// <summary>A text label. What it holds is drawn as plain text; nothing in it is interpreted.</summary>
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;

    public string text = "";
    public float fontSize = 40;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>Break into lines at the rect's width.</summary>
    public bool wrap;
    /// <summary>Shrink the size (down to half) until the text fits the rect.</summary>
    public bool autoShrink = true;
    public float outlineWidth;
    public Color outlineColor = Color.Black;
    /// <summary>A soft drop shadow under the glyphs.</summary>
    public bool shadow;
    public float lineSpacing = 1f;
    /// <summary>Space kept free inside the rect (the text may share its object with a background image).</summary>
    public Padding padding;
    /// <summary>
    /// Labels of one kind shown together (a screen's side captions, its menu rows) name the same group and
    /// take one size: when one of them must shrink to fit, they all shrink with it. Null: the label sizes alone.
    /// </summary>
    public string? sizeGroup;

    /// <summary>The alignment as drawn: left and right read from the start of the line, which is the right in a mirrored layout.</summary>
    public TextAnchor EffectiveAlignment => gameObject != null && gameObject.IsMirrored ? alignment.Mirrored() : alignment;

    /// <summary>The padding as drawn: its left and right change places in a mirrored layout.</summary>
    public Padding EffectivePadding => gameObject != null && gameObject.IsMirrored ? padding with { left = padding.right, right = padding.left } : padding;
}
