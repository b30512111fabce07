namespace Chestlight.Desktop.Text;

/// <summary>
/// Where the caret stands in one line of text, for every position, honouring the text's direction: the line
/// is cut into runs of one direction, the runs are put in visual order, and inside a right-to-left run the
/// characters go from right to left. A position between two characters stands at the trailing edge of the
/// character before it (so the caret follows what was just typed, in either direction). Trailing spaces
/// follow the visible line in the text's own direction (they are not drawn but the caret passes them).
/// Everything is in ems from the left end of the drawn line.
/// </summary>
public sealed class CaretMap
{
    private readonly float[] left;
    private readonly float[] right;
    private readonly float[] caret;

    private CaretMap(string text, float[] left, float[] right, float[] caret, bool rightToLeft, float width, bool rightToLeftInterface)
    {
        Text = text;
        Interface = rightToLeftInterface;
        this.left = left;
        this.right = right;
        this.caret = caret;
        RightToLeft = rightToLeft;
        Width = width;
    }

    public string Text { get; }
    /// <summary>Measured for a right-to-left interface.</summary>
    public bool Interface { get; }
    /// <summary>The direction the text runs in (of its first letter with one, or as the interface decides).</summary>
    public bool RightToLeft { get; }
    /// <summary>Width of the drawn line (trailing spaces not included).</summary>
    public float Width { get; }

    /// <summary>The caret's x for a position 0..length.</summary>
    public float CaretX(int index) => caret[Math.Clamp(index, 0, caret.Length - 1)];

    /// <summary>The position among the allowed ones (the text's character boundaries) whose caret is nearest to x.</summary>
    public int Nearest(float x, ReadOnlySpan<int> positions)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        foreach (var p in positions)
        {
            var d = MathF.Abs(CaretX(p) - x);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }

    /// <summary>
    /// The allowed position whose caret stands next to the given one's on the screen, to its right or left (an
    /// arrow key moves the caret the way it points, whatever the direction of the text under it); the position
    /// itself when there is none that way.
    /// </summary>
    public int Beside(int index, bool toRight, ReadOnlySpan<int> positions)
    {
        var x = CaretX(index);
        var best = index;
        var bestX = toRight ? float.MaxValue : float.MinValue;
        foreach (var p in positions)
        {
            var px = CaretX(p);
            // positions that share the caret's place are passed over: the key always moves it
            if (toRight ? px > x + 1e-4f && px < bestX : px < x - 1e-4f && px > bestX)
            {
                best = p;
                bestX = px;
            }
        }
        return best;
    }

    /// <summary>The visual stretches, left to right and merged, that the characters [start, end) cover.</summary>
    public void Spans(int start, int end, List<(float x0, float x1)> into)
    {
        into.Clear();
        start = Math.Max(0, start);
        end = Math.Min(left.Length, end);
        for (var i = start; i < end; i++)
            if (right[i] > left[i]) into.Add((left[i], right[i]));
        into.Sort((a, b) => a.x0.CompareTo(b.x0));
        var n = 0;
        for (var i = 0; i < into.Count; i++)
        {
            if (n > 0 && into[i].x0 <= into[n - 1].x1 + 1e-4f) into[n - 1] = (into[n - 1].x0, MathF.Max(into[n - 1].x1, into[i].x1));
            else into[n++] = into[i];
        }
        into.RemoveRange(n, into.Count - n);
    }

    /// <summary>
    /// Measures one line (no line breaks) with the shaper's fonts. In a right-to-left interface text with any
    /// right-to-left letter runs from the right, as it is drawn.
    /// </summary>
    public static CaretMap Measure(TextShaper shaper, string text, bool bold, HanForms han, bool rightToLeftInterface = false)
    {
        var n = text.Length;
        var advances = new float[n];
        var levels = new byte[n];
        var paragraph = 0;
        if (n > 0)
        {
            paragraph = shaper.Prepare(text, 0, n, han, rightToLeftInterface);
            shaper.Advances(text, 0, n, bold, advances);
            Bidi.Levels(text, paragraph, levels);
        }
        var left = new float[n];
        var right = new float[n];
        var visibleEnd = n;
        while (visibleEnd > 0 && char.IsWhiteSpace(text[visibleEnd - 1])) visibleEnd--;

        // runs of one level over the drawn part, placed in visual order
        var runStarts = new List<int>();
        for (var i = 0; i < visibleEnd;)
        {
            runStarts.Add(i);
            var j = i + 1;
            while (j < visibleEnd && levels[j] == levels[i]) j++;
            i = j;
        }
        var runLevels = new byte[runStarts.Count];
        for (var r = 0; r < runStarts.Count; r++) runLevels[r] = levels[runStarts[r]];
        var order = new int[runStarts.Count];
        Bidi.VisualOrder(runLevels, order);
        var x = 0f;
        foreach (var r in order)
        {
            var rs = runStarts[r];
            var re = r + 1 < runStarts.Count ? runStarts[r + 1] : visibleEnd;
            var w = 0f;
            for (var i = rs; i < re; i++) w += advances[i];
            Place(rs, re, x, w, (runLevels[r] & 1) == 1, advances, left, right);
            x += w;
        }
        var width = x;
        // trailing spaces go on in the text's direction: right of the line, or left of it
        var rtl = paragraph == 1;
        var spaces = 0f;
        for (var i = visibleEnd; i < n; i++) spaces += advances[i];
        Place(visibleEnd, n, rtl ? -spaces : width, spaces, rtl, advances, left, right);

        var caret = new float[n + 1];
        // before everything: the leading edge of the first character
        caret[0] = n == 0 ? 0 : (levels[0] & 1) == 1 && visibleEnd > 0 ? right[0] : left[0];
        for (var i = 1; i <= n; i++)
        {
            // the trailing edge of the character before: its right in a left-to-right run, its left otherwise
            var before = i - 1;
            var beforeRtl = before >= visibleEnd ? rtl : (levels[before] & 1) == 1;
            caret[i] = beforeRtl ? left[before] : right[before];
        }
        return new CaretMap(text, left, right, caret, rtl, width, rightToLeftInterface);
    }

    /// <summary>Gives the units of one run their edges, the run starting at x and w wide.</summary>
    private static void Place(int start, int end, float x, float w, bool rtl, float[] advances, float[] left, float[] right)
    {
        var pen = 0f;
        for (var i = start; i < end; i++)
        {
            var a = advances[i];
            if (rtl)
            {
                right[i] = x + w - pen;
                left[i] = right[i] - a;
            }
            else
            {
                left[i] = x + pen;
                right[i] = left[i] + a;
            }
            pen += a;
        }
    }
}
