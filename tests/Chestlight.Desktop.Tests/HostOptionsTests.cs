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
        Assert.Equal(60, HostOptions.Parse(["--screenshot", "s.png"]).Frames);
        Assert.Equal(0, HostOptions.Parse([]).Frames);
    }

    [Theory]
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
        Assert.Equal("/from/option", HostOptions.Parse(["--data-dir", "/from/option"]).DataDirFrom(Env));
        Assert.Equal("/from/env", HostOptions.Parse([]).DataDirFrom(Env));
        Assert.Null(HostOptions.Parse([]).DataDirFrom(_ => ""));
    }
}
