namespace Chestlight.Desktop.Text;

/// <summary>What shapes and places a label's text, apart from the text and the box.</summary>
public readonly record struct TextStyle(float FontSize, bool Bold = false, bool Wrap = false, bool AutoShrink = false, float LineSpacing = 1f, HanForms Han = HanForms.Simplified);
