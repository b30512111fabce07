using System.Numerics;
using Chestlight.Desktop.Text;
using Chestlight.Engine;

namespace Chestlight.Desktop.Rendering;

/// <summary>The scene's inputs ask the window's fonts and layout: what can be drawn, which way text runs, where a tap falls.</summary>
internal sealed class RendererTextMetrics(SceneRenderer renderer, FontSet fonts) : ITextMetrics
{
    public bool CanDraw(int codepoint)
    {
        for (var i = 0; i < FontSet.FaceCount; i++)
            if (fonts.Face(i, false).Has(codepoint)) return true;
        return false;
    }

    public bool RightToLeft(string text) => Bidi.ParagraphLevel(text, renderer.RightToLeftInterface) == 1;

    public int CaretIndexAt(Engine.Text label, Vector2 canvasPoint) => renderer.CaretIndexAt(label, canvasPoint);

    public int CaretIndexBeside(Engine.Text label, int index, bool toRight) => renderer.CaretIndexBeside(label, index, toRight);
}
