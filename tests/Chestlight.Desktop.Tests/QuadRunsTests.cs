using Chestlight.Desktop.Rendering;

namespace Chestlight.Desktop.Tests;

/// <summary>A frame's quads gathered by texture: only quads with no pixel in common ever trade places.</summary>
public class QuadRunsTests
{
    private static readonly Rgba White = new(255, 255, 255, 255);

    /// <summary>A square shape of one quad, its corners' U telling shapes apart.</summary>
    private static List<Corner> Square(float x, float y, float size, float tag) =>
        [new(x, y, tag, 0, White), new(x, y + size, tag, 1, White), new(x + size, y + size, tag, 1, White), new(x + size, y, tag, 0, White)];

    private static string Runs(QuadRuns runs)
    {
        var parts = new List<string>();
        for (var i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            var tags = string.Join(",", r.Corners.Where((_, k) => k % 4 == 0).Select(c => c.U.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            parts.Add($"{r.Texture}:{tags}");
        }
        return string.Join(" ", parts);
    }

    // shapes as (texture, x, y, size); each shape's tag is its number in drawing order
    public static TheoryData<string, (uint tex, float x, float y, float size)[], bool, string> Cases => new()
    {
        // a button's face, its label, the next button's face and label: the faces go together, then the labels
        { "apart", [(1, 0, 0, 50), (2, 10, 10, 20), (1, 100, 0, 50), (3, 110, 10, 20)], true, "1:0,2 2:1 3:3" },
        // the second face lies under the first label: it may not be drawn before that label
        { "under a later quad", [(1, 0, 0, 50), (2, 10, 10, 20), (1, 25, 25, 50)], true, "1:0 2:1 1:2" },
        // touching edges count as overlapping (a pixel there gets both)
        { "edge to edge", [(1, 0, 0, 50), (2, 50, 0, 50), (1, 100, 0, 50)], true, "1:0 2:1 1:2" },
        { "within a pixel", [(1, 0, 0, 50), (2, 0, 0, 50), (1, 51.5f, 0, 10)], true, "1:0 2:1 1:2" },
        // it joins the last run of its texture, not an earlier one, and never jumps an overlapping run on the way
        { "last of its kind", [(1, 0, 0, 10), (2, 200, 200, 10), (1, 300, 0, 10), (3, 400, 400, 10), (1, 500, 0, 10)], true, "1:0,2,4 2:1 3:3" },
        { "blocked on the way", [(1, 0, 0, 10), (2, 300, 300, 10), (3, 500, 0, 30), (1, 505, 5, 10)], true, "1:0 2:1 3:2 1:3" },
        // drawn in order: only quads that follow each other with one texture go together
        { "in order", [(1, 0, 0, 50), (2, 10, 10, 20), (1, 100, 0, 50), (1, 200, 0, 50)], false, "1:0 2:1 1:2,3" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_join_the_last_run_of_their_texture_only_past_runs_they_do_not_touch(string what, (uint tex, float x, float y, float size)[] shapes, bool reorder, string expected)
    {
        var runs = new QuadRuns { Reorder = reorder };
        for (var i = 0; i < shapes.Length; i++) runs.Add(shapes[i].tex, Square(shapes[i].x, shapes[i].y, shapes[i].size, i));
        Assert.True(expected == Runs(runs), $"{what}: {Runs(runs)}");
    }

    [Fact]
    public void A_cleared_frame_starts_empty_and_keeps_each_quad_whole_and_in_order()
    {
        var runs = new QuadRuns();
        runs.Add(7, Square(0, 0, 10, 0));
        runs.Add(7, []);
        runs.Clear();
        Assert.Equal(0, runs.Count);
        runs.Add(4, Square(0, 0, 10, 0));
        runs.Add(4, Square(20, 0, 10, 1));
        Assert.Equal(1, runs.Count);
        Assert.Equal([.. Square(0, 0, 10, 0), .. Square(20, 0, 10, 1)], runs[0].Corners);
        Assert.Throws<ArgumentOutOfRangeException>(() => runs[1]);
    }
}
