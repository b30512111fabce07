namespace Chestlight.Desktop.Text;

/// <summary>
/// Lays text out in a box: paragraphs at line breaks, lines broken at the box's width when wrapping (where
/// <see cref="LineBreaks"/> allows: between words, and between the characters of Chinese), and the size shrunk
/// down to half when the text would not fit and shrinking is on (for wrapped text also when a word is wider
/// than the line, so words stay whole where they can). Sizes are in the box's units.
/// </summary>
public sealed class TextLayouter(TextShaper shaper)
{
    /// <summary>Distance between baselines in ems (times the label's line spacing).</summary>
    public const float LineHeightEm = 1.25f;

    private float[] advances = new float[64];
    private readonly List<(int start, int end)> paragraphs = [];
    private readonly List<(int start, int end)> ranges = [];

    public TextShaper Shaper => shaper;

    public TextBlock Layout(string text, TextStyle style, float boxWidth, float boxHeight)
    {
        var size = MathF.Max(1f, style.FontSize);
        var lineEm = LineHeightEm * (style.LineSpacing > 0 ? style.LineSpacing : 1f);
        Prepare(text, style);

        ranges.Clear();
        if (!style.Wrap)
        {
            var widest = 0f;
            foreach (var (s, e) in paragraphs)
            {
                ranges.Add((s, e));
                widest = MathF.Max(widest, Width(text, s, e));
            }
            if (style.AutoShrink && widest > 0)
            {
                var fit = MathF.Min(boxWidth / (widest * size), boxHeight / (ranges.Count * lineEm * size));
                if (fit < 1) size = MathF.Max(size * 0.5f, size * fit);
            }
        }
        else
        {
            Break(text, boxWidth / size, ranges);
            if (style.AutoShrink && (forcedBreak || ranges.Count * lineEm * size > boxHeight))
            {
                // the largest size down to half that fits the box's height with every word whole on its line
                float lo = size * 0.5f, hi = size;
                for (var step = 0; step < 10; step++)
                {
                    var mid = (lo + hi) / 2;
                    Break(text, boxWidth / mid, ranges);
                    if (!forcedBreak && ranges.Count * lineEm * mid <= boxHeight) lo = mid;
                    else hi = mid;
                }
                size = lo;
                Break(text, boxWidth / size, ranges);
            }
        }

        var lines = new ShapedLine[ranges.Count];
        for (var i = 0; i < ranges.Count; i++) lines[i] = shaper.ShapeLine(text, ranges[i].start, ranges[i].end, style.Bold);
        return new TextBlock(lines, size, lineEm * size);
    }

    private void Prepare(string text, TextStyle style)
    {
        if (advances.Length < text.Length) advances = new float[Math.Max(text.Length, advances.Length * 2)];
        paragraphs.Clear();
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var end = i > start && text[i - 1] == '\r' ? i - 1 : i;
            paragraphs.Add((start, end));
            if (end > start)
            {
                shaper.Prepare(text, start, end, style.Han, style.RightToLeft);
                shaper.Advances(text, start, end, style.Bold, advances.AsSpan(start, end - start));
            }
            start = i + 1;
        }
    }

    /// <summary>Width in ems of [start, end) without its trailing spaces.</summary>
    private float Width(string text, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(text[end - 1])) end--;
        var w = 0f;
        for (var i = start; i < end; i++) w += advances[i];
        return w;
    }

    /// <summary>The last <see cref="Break"/> had to split a word that is wider than the line.</summary>
    private bool forcedBreak;

    private void Break(string text, float maxEm, List<(int start, int end)> into)
    {
        into.Clear();
        forcedBreak = false;
        foreach (var (ps, pe) in paragraphs)
        {
            if (pe == ps)
            {
                into.Add((ps, pe));
                continue;
            }
            var lineStart = ps;
            var lastBreak = -1;
            var width = 0f; // from lineStart to i, trailing spaces included
            var i = ps;
            while (i < pe)
            {
                if (i > lineStart && LineBreaks.CanBreakBefore(text, i, ps)) lastBreak = i;
                width += advances[i];
                if (width - TrailingSpace(text, lineStart, i + 1) > maxEm && i > lineStart && !char.IsWhiteSpace(text[i]))
                {
                    if (lastBreak <= lineStart) forcedBreak = true;
                    var at = lastBreak > lineStart ? lastBreak : ClusterStart(text, i, lineStart);
                    if (at <= lineStart) at = i;
                    into.Add((lineStart, at));
                    lineStart = at;
                    lastBreak = -1;
                    width = 0;
                    for (var k = lineStart; k <= i; k++)
                    {
                        width += advances[k];
                        // what the new line carries over may hold a place to break again
                        if (k > lineStart && LineBreaks.CanBreakBefore(text, k, ps)) lastBreak = k;
                    }
                }
                i++;
            }
            into.Add((lineStart, pe));
        }
    }

    private float TrailingSpace(string text, int start, int end)
    {
        var w = 0f;
        while (end > start && char.IsWhiteSpace(text[end - 1])) w += advances[--end];
        return w;
    }

    /// <summary>Back to the start of the cluster holding i (marks and the second half of a pair have no advance of their own).</summary>
    private int ClusterStart(string text, int i, int lineStart)
    {
        while (i > lineStart && (char.IsLowSurrogate(text[i]) || advances[i] == 0 && !char.IsWhiteSpace(text[i]))) i--;
        return i;
    }
}
