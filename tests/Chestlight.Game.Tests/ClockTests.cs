/*
 * Checks how timers are written, read back, shown and ticked. Each test starts a game harness
 * first, because the time functions take the current moment from its clock and not from the
 * machine. The last test runs whole frames to see when the one-second event fires.
 */
namespace Chestlight.Game.Tests;

public class ClockTests
{
    [Theory]
    [InlineData(30, 0, 0, "12/17/2026 5:10:05 PM")]
    [InlineData(55, 19, 0, "12/18/2026 12:35:05 PM")]
    [InlineData(0, 0, 1, "12/18/2026 4:40:05 PM")]
    [InlineData(0, 7.5, 0, "12/18/2026 12:10:05 AM")]
    public void Timer_strings_are_written_in_the_fixed_form(double minutes, double hours, double days, string expected)
    {
        using var game = new GameHarness(start: new DateTimeOffset(2026, 12, 17, 16, 0, 0, TimeSpan.Zero));
        // The clock has moved on from the start, and the offset counts from here: 16:40:05 plus
        // 7.5 hours gives 12:10:05 AM on the next day.
        game.Clock.SetUtcNow(new DateTimeOffset(2026, 12, 17, 16, 40, 5, TimeSpan.Zero));
        Assert.Equal(expected, GlobalTime.NewTimerDateTimeString(minutes, hours, days));
    }

    [Fact]
    public void Timer_strings_read_back_exactly_and_bad_ones_read_as_now()
    {
        using var game = new GameHarness();
        var t = GlobalTime.ToDateTime("1/5/2027 4:03:09 PM");
        Assert.Equal(new DateTime(2027, 1, 5, 16, 3, 9, DateTimeKind.Utc), t);
        Assert.Equal(DateTimeKind.Utc, t.Kind);
        // the same text as some culture data writes it, with a narrow no-break space before PM
        Assert.Equal(t, GlobalTime.ToDateTime("1/5/2027 4:03:09\u202FPM"));
        foreach (var bad in new[] { "", null, "05.01.2027 16:03:09", "soon" })
        {
            Assert.Equal(TimeSpan.Zero, GlobalTime.CheckTime(GlobalTime.ToDateTime(bad)));
            // CheckValidTime tells only whether there is text, so "soon" passes although it reads
            // as now.
            Assert.Equal(bad is { Length: > 0 }, GlobalTime.CheckValidTime(bad));
        }
    }

    [Theory]
    [InlineData(1, 3, 0, 0, "1 {d} 3 {h}")]
    [InlineData(0, 0, 59, 59, "59 {m} 59 {s}")]
    [InlineData(0, 2, 0, 0, "2 {h} 0 {m}")]
    [InlineData(0, 0, 0, 4, "0 {m} 4 {s}")]
    public void ShowTime_picks_the_two_largest_units(int d, int h, int m, int s, string pattern)
    {
        using var game = new GameHarness();
        var l = game.Services.Localization!;
        var expected = pattern.Replace("{d}", l.Get("Time.Day")).Replace("{h}", l.Get("Time.Hour"))
            .Replace("{m}", l.Get("Time.Minutes")).Replace("{s}", l.Get("Time.Seconds"));
        var end = game.Services.UtcNow + new TimeSpan(d, h, m, s);
        Assert.Equal(expected, GlobalTime.ShowTime(end));
    }

    [Fact]
    public void Short_countdown_shows_the_hours_component_only()
    {
        // The whole day is dropped, not turned into 24 hours, and a negative span loses its sign.
        Assert.Equal("02:05:03", GlobalTime.ShortCountdown(new TimeSpan(1, 2, 5, 3)));
        Assert.Equal("00:00:07", GlobalTime.ShortCountdown(TimeSpan.FromSeconds(-7)));
    }

    [Fact]
    public void The_second_tick_starts_a_second_after_start_up_and_stops_while_paused()
    {
        using var game = new GameHarness(boot: false);
        var ticks = 0;
        GameBoot.Install(game.Scene);
        // Subscribed before the loading frames run, so a tick fired during start-up would be
        // counted.
        GlobalTime.second_event += () => ticks++;
        game.Host.RunUntil(() => Save.start_game, 30);
        Assert.Equal(0, ticks);
        game.Advance(1.0);
        Assert.Equal(1, ticks);
        game.Host.Pause();
        // The hour spent paused is not made up on resume.
        game.Advance(3600);
        game.Host.Resume();
        Assert.Equal(1, ticks);
        game.Advance(2.0);
        Assert.Equal(3, ticks);
    }
}
