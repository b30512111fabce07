namespace Chestlight.Desktop.Text;

/// <summary>
/// What shapes and places a label's text, apart from the text and the box. <see cref="RightToLeft"/> is the
/// interface's direction: it decides the direction of paragraphs (see <see cref="Bidi.ParagraphLevel"/>).
/// </summary>
public readonly record struct TextStyle(float FontSize, bool Bold = false, bool Wrap = false, bool AutoShrink = false, float LineSpacing = 1f,
    HanForms Han = HanForms.Simplified, bool RightToLeft = false);
