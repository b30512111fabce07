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
}
