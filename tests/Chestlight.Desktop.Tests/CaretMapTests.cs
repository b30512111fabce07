using Chestlight.Desktop.Text;

namespace Chestlight.Desktop.Tests;

/// <summary>Where the caret stands and what a selection covers, in text of either direction, with the shipped fonts.</summary>
public sealed class CaretMapTests : IDisposable
{
    private readonly FontSet fonts = FontSet.LoadShipped();
    private readonly TextShaper shaper;

    public CaretMapTests() => shaper = new TextShaper(fonts);

    public void Dispose()
    {
        shaper.Dispose();
        fonts.Dispose();
    }

    private CaretMap Map(string s) => CaretMap.Measure(shaper, s, false, HanForms.Simplified);

    private static int[] All(string s) => Enumerable.Range(0, s.Length + 1).ToArray();

    private static float[] Xs(CaretMap m, string s) => All(s).Select(m.CaretX).ToArray();

    [Fact]
    public void In_left_to_right_text_the_caret_walks_right_to_the_drawn_width_and_past_trailing_spaces()
    {
        var m = Map("Nova");
        var xs = Xs(m, "Nova");
        Assert.Equal(0, xs[0]);
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.First < p.Second), string.Join(", ", xs));
        Assert.Equal(m.Width, xs[^1], 4);
        // the width the label is drawn with
        var drawn = new TextLayouter(shaper).Layout("Nova", new TextStyle(1), 100, 10).Lines[0].Width;
        Assert.Equal(drawn, m.Width, 3);
        Assert.False(m.RightToLeft);

        var spaced = Map("Nova  ");
        Assert.Equal(m.Width, spaced.Width, 4);
        Assert.True(spaced.CaretX(5) > spaced.CaretX(4) && spaced.CaretX(6) > spaced.CaretX(5));
    }

    [Fact]
    public void In_right_to_left_text_the_caret_starts_at_the_right_and_the_left_arrow_goes_forward()
    {
        const string s = "שלום";
        var m = Map(s);
        var xs = Xs(m, s);
        Assert.True(m.RightToLeft);
        Assert.Equal(m.Width, xs[0], 4);
        Assert.Equal(0, xs[^1], 4);
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.First > p.Second), string.Join(", ", xs));
        Assert.Equal(1, m.Beside(0, toRight: false, All(s)));
        Assert.Equal(0, m.Beside(0, toRight: true, All(s)));
        Assert.Equal(3, m.Beside(4, toRight: true, All(s)));
        // trailing spaces go on to the left
        Assert.True(Map("שלום ").CaretX(5) < 0);
        // a tap nearest the second letter's caret finds it
        Assert.Equal(2, m.Nearest(xs[2] + 0.01f, All(s)));
    }

    [Fact]
    public void A_selection_across_a_change_of_direction_covers_two_stretches_and_arrows_follow_the_screen()
    {
        // a left-to-right line with a Hebrew word inside: on screen "Gift גבא now"
        const string s = "Gift אבג now";
        var m = Map(s);
        var hebrewLeft = m.CaretX(5);
        // the Hebrew word runs right to left: its first letter is at the run's right end, its last at the left
        Assert.True(m.CaretX(6) > m.CaretX(7) && m.CaretX(7) > m.CaretX(8));
        var spans = new List<(float x0, float x1)>();
        m.Spans(5, 8, spans);
        Assert.Single(spans);
        Assert.Equal(hebrewLeft, spans[0].x0, 4);
        // the space before the word and its first letter lie apart on the screen
        m.Spans(4, 6, spans);
        Assert.Equal(2, spans.Count);
        Assert.True(spans[0].x1 < spans[1].x0);

        // walking right from the start with the arrow visits places further and further right, to the end
        var seen = new List<float> { m.CaretX(0) };
        for (var at = 0; ;)
        {
            var next = m.Beside(at, toRight: true, All(s));
            if (next == at) break;
            seen.Add(m.CaretX(next));
            at = next;
        }
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First < p.Second));
        Assert.Equal(m.Width, seen[^1], 4);
    }
}
