using System.Numerics;

namespace Chestlight.Engine;

/// <summary>
/// What only the host that draws text knows: which characters its fonts can draw, which way a text runs, and
/// where the caret stands in a label. Hosts with no fonts leave it unset: every printable character is taken,
/// text runs left to right and a tap leaves the caret where it is.
/// </summary>
public interface ITextMetrics
{
    bool CanDraw(int codepoint);

    /// <summary>The text's own direction (that of its first letter with a direction).</summary>
    bool RightToLeft(string text);

    /// <summary>The caret position (a UTF-16 index at a character boundary) nearest a canvas point over a label.</summary>
    int CaretIndexAt(Text label, Vector2 canvasPoint);

    /// <summary>The caret position whose caret stands next to the given one's on the screen, to its right or left (itself when none).</summary>
    int CaretIndexBeside(Text label, int index, bool toRight);
}
