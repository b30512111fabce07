namespace Chestlight.Desktop.Rendering;

/// <summary>One corner of a quad as it is sent: window pixels, texture coordinates, colour.</summary>
internal readonly record struct Corner(float X, float Y, float U, float V, Rgba Color);

/// <summary>
/// A frame's quads in the order they are to be sent, gathered into runs of one texture each. A shape (its quads,
/// drawn in one go) joins the last earlier run of its texture when no run after that one overlaps it, so every
/// pixel still receives its quads in painting order: only quads that touch no pixel in common trade places.
/// Runs are kept for reuse, so a frame allocates nothing once the lists have grown.
/// </summary>
internal sealed class QuadRuns
{
    /// <summary>Quads of one texture, to be sent together, and the area they cover (with a pixel to spare).</summary>
    public sealed class Run
    {
        public uint Texture { get; internal set; }
        public List<Corner> Corners { get; } = [];
        public float X0 { get; internal set; }
        public float Y0 { get; internal set; }
        public float X1 { get; internal set; }
        public float Y1 { get; internal set; }

        internal bool Overlaps(float x0, float y0, float x1, float y1) => X0 < x1 && x0 < X1 && Y0 < y1 && y0 < Y1;
    }

    private readonly List<Run> runs = [];

    /// <summary>False: every shape starts a run of its own after the others (the order it was drawn in).</summary>
    public bool Reorder { get; set; } = true;

    public int Count { get; private set; }

    public Run this[int index] => index < Count ? runs[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Adds a shape's quads (whole quads, four corners each) drawn with one texture.</summary>
    public void Add(uint texture, List<Corner> shape)
    {
        if (shape.Count == 0) return;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in shape)
        {
            x0 = MathF.Min(x0, c.X);
            y0 = MathF.Min(y0, c.Y);
            x1 = MathF.Max(x1, c.X);
            y1 = MathF.Max(y1, c.Y);
        }
        // a pixel on an edge is touched by the quads on both sides of it, and filtering reads half a texel beyond
        x0 -= 1;
        y0 -= 1;
        x1 += 1;
        y1 += 1;
        var target = -1;
        for (var i = Count - 1; i >= 0; i--)
        {
            var r = runs[i];
            if (r.Texture == texture)
            {
                target = i;
                break;
            }
            // drawn in order, a shape only ever joins the run right before it
            if (!Reorder || r.Overlaps(x0, y0, x1, y1)) break;
        }
        Run run;
        if (target >= 0)
        {
            run = runs[target];
            run.X0 = MathF.Min(run.X0, x0);
            run.Y0 = MathF.Min(run.Y0, y0);
            run.X1 = MathF.Max(run.X1, x1);
            run.Y1 = MathF.Max(run.Y1, y1);
        }
        else
        {
            if (Count == runs.Count) runs.Add(new Run());
            run = runs[Count++];
            run.Texture = texture;
            run.Corners.Clear();
            (run.X0, run.Y0, run.X1, run.Y1) = (x0, y0, x1, y1);
        }
        run.Corners.AddRange(shape);
    }

    /// <summary>Forgets the runs (their lists are kept for the next frame).</summary>
    public void Clear()
    {
        for (var i = 0; i < Count; i++) runs[i].Corners.Clear();
        Count = 0;
    }
}
