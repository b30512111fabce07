/*
 * Pins down how the command line is read. Parse hands back an options object for good and bad
 * lines alike, and a bad one is known by its Error being set, so the tests for good lines check
 * that Error is null before they read the values. The data folder is settled in a later step,
 * DataDirFrom, which gets the environment as a function; the tests pass their own and leave the
 * real one alone.
 */
namespace Chestlight.Desktop.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = HostOptions.Parse(["--data-dir", "/tmp/d", "--screenshot", "s.png", "--frames", "30", "--measure"]);
        Assert.Null(o.Error);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("s.png", o.ScreenshotPath);
        Assert.Equal(30, o.Frames);
        Assert.True(o.Measure);
        Assert.False(o.Help);
        Assert.Equal("g", HostOptions.Parse(["--gallery", "g"]).GalleryDir);
        Assert.True(HostOptions.Parse(["--help"]).Help);
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_waits_a_second()
    {
        // The default of 60 belongs to the screenshot: without one the count stays 0.
        Assert.Equal(60, HostOptions.Parse(["--screenshot", "s.png"]).Frames);
        Assert.Equal(0, HostOptions.Parse([]).Frames);
    }

    [Fact]
    public void A_situation_and_its_language_are_read_by_name_or_number()
    {
        var o = HostOptions.Parse(["--scenario", "reward_summary", "--language", "Hebrew", "--screenshot", "s.png", "--frames", "5"]);
        Assert.Null(o.Error);
        // Hebrew is read as number 13, the highest one taken, since 14 is refused further down. A
        // language that was not given reads as -1, which keeps it apart from number 0.
        Assert.Equal(("reward_summary", 13, 5), (o.Scenario, o.Language, o.Frames));
        Assert.Equal(5, HostOptions.Parse(["--scenario", "menu", "--language", "5"]).Language);
        Assert.Equal(-1, HostOptions.Parse(["--scenario", "menu"]).Language);
        // measuring a situation names it the same way; with none it is the main panel
        Assert.Equal("roster", HostOptions.Parse(["--measure", "roster"]).MeasureScreen);
        Assert.Equal("main", HostOptions.Parse(["--measure"]).MeasureScreen);
        // both change the record, so neither may run on the player's own save
        Assert.True(HostOptions.Parse(["--scenario", "menu"]).NeedsThrowAwayFolder);
        Assert.True(HostOptions.Parse(["--measure"]).NeedsThrowAwayFolder);
        Assert.False(HostOptions.Parse(["--screenshot", "s.png"]).NeedsThrowAwayFolder);
        Assert.Contains("reward_summary", HostOptions.FullUsage, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers values that are missing, unknown or out of range, an option standing where a value
    /// should be, and options that need a partner: a language without a situation, a frame count
    /// without a screenshot. Only the presence of an error is checked, not its wording.
    /// </summary>
    [Theory]
    [InlineData("--scenario")]
    [InlineData("--scenario", "nowhere")]
    [InlineData("--measure", "nowhere")]
    [InlineData("--scenario", "menu", "--language", "14")]
    [InlineData("--scenario", "menu", "--language", "Klingon")]
    [InlineData("--scenario", "menu", "--language")]
    [InlineData("--language", "3")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--measure")]
    [InlineData("--gallery")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "s.png", "--frames", "0")]
    [InlineData("--screenshot", "s.png", "--frames", "-3")]
    [InlineData("--screenshot", "s.png", "--frames", "many")]
    [InlineData("--frames", "10")]
    [InlineData("--fullscreen")]
    [InlineData("extra")]
    public void A_bad_line_is_an_error_not_a_guess(params string[] args)
    {
        var o = HostOptions.Parse(args);
        Assert.NotNull(o.Error);
    }

    [Fact]
    public void The_data_folder_comes_from_the_option_then_the_environment()
    {
        string? Env(string k) => k == "CHESTLIGHT_DATA_DIR" ? "/from/env" : null;
        // The variable is set in this call as well, so the result shows that the option wins over
        // it.
        Assert.Equal("/from/option", HostOptions.Parse(["--data-dir", "/from/option"]).DataDirFrom(Env));
        Assert.Equal("/from/env", HostOptions.Parse([]).DataDirFrom(Env));
        Assert.Null(HostOptions.Parse([]).DataDirFrom(_ => ""));
    }
}
