using Xunit.Abstractions;

namespace Chestlight.Desktop.Tests.Layout;

/// <summary>The game's statics (the record, the event hub) allow one headless game at a time in this assembly.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSceneCollection : ICollectionFixture<ScreenSweep>
{
    public const string Name = "game scene";
}

/// <summary>
/// Every built screen, overlay and reward presentation in each of the 14 languages: every label fits, no word is
/// split, no text runs off the canvas, no two widgets that take taps overlap, and none is too small for a finger.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class ScreenLayoutTests(ScreenSweep sweep, ITestOutputHelper output)
{
    private void Expect(params string[] kinds)
    {
        var bad = sweep.Findings.Where(f => kinds.Contains(f.finding.Kind)).ToList();
        var lines = bad.Select(f => $"{f.language} / {f.screen}: {f.finding}").Distinct().ToList();
        foreach (var l in lines) output.WriteLine(l);
        Assert.True(lines.Count == 0, $"{lines.Count} problems on {sweep.Screens} screens:\n" + string.Join("\n", lines.Take(60)));
    }

    [Fact]
    public void Every_label_fits_its_rect_at_its_smallest_size() => Expect(LayoutFinding.DoesNotFit, LayoutFinding.WordBroken);

    [Fact]
    public void No_text_runs_off_the_canvas() => Expect(LayoutFinding.OffCanvas);

    [Fact]
    public void No_two_sibling_widgets_that_take_taps_overlap() => Expect(LayoutFinding.Overlap);

    [Fact]
    public void Every_widget_is_big_enough_to_tap() => Expect(LayoutFinding.TooSmall);

    [Fact]
    public void Labels_of_one_size_group_are_drawn_at_one_size() => Expect(LayoutFinding.UnevenGroup);

    [Fact]
    public void The_sweep_covers_every_situation_in_every_language()
    {
        output.WriteLine($"{sweep.Screens} screens and {sweep.Checked} names, titles and captions in their labels, in {sweep.Elapsed.TotalSeconds:0.0} s");
        foreach (var (path, text, share) in sweep.Shrunk.OrderBy(s => s.share).DistinctBy(s => (s.path, s.text)).Take(80))
            output.WriteLine($"shrunk to {share:P0}: {path}: \"{text}\"");
        Assert.Equal(Game.DevScenarios.Names.Length * Game.Other_Setting.LanguageNames.Length, sweep.Screens);
        // every hero's name and skin name, every title, every token... in all 14 languages
        Assert.True(sweep.Checked > 14 * 500, $"only {sweep.Checked} family texts checked");
    }
}
