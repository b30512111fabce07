using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Chestlight.Desktop.Text;

/// <summary>One glyph of a shaped line: its face, glyph id and pen position in ems from the line's left end (y down).</summary>
public readonly record struct ShapedGlyph(int Face, ushort Glyph, float X, float Y);

/// <summary>A line in visual order, left to right, with its logical range in the text.</summary>
public sealed class ShapedLine
{
    public ShapedLine(int start, int end, ShapedGlyph[] glyphs, float width)
    {
        Start = start;
        End = end;
        Glyphs = glyphs;
        Width = width;
    }

    public int Start { get; }
    public int End { get; }
    public ShapedGlyph[] Glyphs { get; }
    /// <summary>Advance width in ems.</summary>
    public float Width { get; }
}

/// <summary>
/// Shapes text with HarfBuzz: splits it into runs by face and direction, shapes each run (right-to-left runs
/// with that direction) with the paragraph as context, and orders the runs visually.
/// </summary>
public sealed class TextShaper(FontSet fonts) : IDisposable
{
    private readonly HbBuffer buffer = new();
    private int[] faces = new int[64];
    private byte[] levels = new byte[64];

    public FontSet Fonts => fonts;

    /// <summary>
    /// Prepares a paragraph [start, end): the face and level of every unit. Returns the paragraph level, which
    /// follows the interface's direction as <see cref="Bidi.ParagraphLevel"/> says.
    /// </summary>
    public int Prepare(string text, int start, int end, HanForms han, bool rightToLeft = false)
    {
        var n = end - start;
        if (faces.Length < text.Length) faces = new int[Math.Max(text.Length, faces.Length * 2)];
        if (levels.Length < text.Length) levels = new byte[Math.Max(text.Length, levels.Length * 2)];
        var prev = -1;
        for (var i = start; i < end; i++)
        {
            var cp = Bidi.CodepointAt(text, i);
            prev = fonts.FaceFor(cp, prev, han);
            faces[i] = prev;
            if (cp > 0xFFFF && i + 1 < end) faces[++i] = prev;
        }
        var span = text.AsSpan(start, n);
        var level = Bidi.ParagraphLevel(span, rightToLeft);
        Bidi.Levels(span, level, levels.AsSpan(start, n));
        return level;
    }

    /// <summary>Advance of every unit of the prepared paragraph, in ems (a cluster's advance sits on its first unit).</summary>
    public void Advances(string text, int start, int end, bool bold, Span<float> advances)
    {
        advances[..(end - start)].Clear();
        for (var i = start; i < end;)
        {
            var j = RunEnd(i, end);
            var face = fonts.Face(faces[i], bold);
            Shape(text, i, j, face, (levels[i] & 1) == 1);
            var infos = buffer.GetGlyphInfoSpan();
            var pos = buffer.GetGlyphPositionSpan();
            var upem = (float)face.UnitsPerEm;
            for (var g = 0; g < infos.Length; g++)
            {
                var c = (int)infos[g].Cluster;
                if (c >= start && c < end) advances[c - start] += pos[g].XAdvance / upem;
            }
            i = j;
        }
    }

    /// <summary>Shapes the line [lineStart, lineEnd) of the prepared paragraph it belongs to.</summary>
    public ShapedLine ShapeLine(string text, int lineStart, int lineEnd, bool bold)
    {
        // trailing spaces take the paragraph's direction, so they never sit in the middle of a reordered line
        var visibleEnd = lineEnd;
        while (visibleEnd > lineStart && char.IsWhiteSpace(text[visibleEnd - 1])) visibleEnd--;
        var runStarts = new List<int>();
        for (var i = lineStart; i < visibleEnd; i = RunEnd(i, visibleEnd)) runStarts.Add(i);
        var runCount = runStarts.Count;
        var runLevels = new byte[runCount];
        for (var r = 0; r < runCount; r++) runLevels[r] = levels[runStarts[r]];
        var order = new int[runCount];
        Bidi.VisualOrder(runLevels, order);
        var glyphs = new List<ShapedGlyph>();
        var x = 0f;
        foreach (var r in order)
        {
            var rs = runStarts[r];
            var re = r + 1 < runCount ? runStarts[r + 1] : visibleEnd;
            var faceIndex = faces[rs];
            var face = fonts.Face(faceIndex, bold);
            Shape(text, rs, re, face, (runLevels[r] & 1) == 1);
            var infos = buffer.GetGlyphInfoSpan();
            var pos = buffer.GetGlyphPositionSpan();
            var upem = (float)face.UnitsPerEm;
            for (var g = 0; g < infos.Length; g++)
            {
                glyphs.Add(new ShapedGlyph(faceIndex, (ushort)infos[g].Codepoint, x + pos[g].XOffset / upem, -pos[g].YOffset / upem));
                x += pos[g].XAdvance / upem;
            }
        }
        return new ShapedLine(lineStart, lineEnd, glyphs.ToArray(), x);
    }

    private int RunEnd(int i, int end)
    {
        var j = i + 1;
        while (j < end && faces[j] == faces[i] && levels[j] == levels[i]) j++;
        return j;
    }

    private void Shape(string text, int start, int end, FontFace face, bool rtl)
    {
        // the whole text is the context, so clusters are indices into it and joins at run edges shape right
        buffer.ClearContents();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);
    }

    public void Dispose() => buffer.Dispose();
}
