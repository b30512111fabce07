/*
 * Drives the pass screen's reward track through a GameHarness and compares the columns that
 * overlap the track's view with the reward cells that are active. OnTrack puts a level into the
 * static save record before opening the screen, so the track opens with that level already set.
 * Column and ColumnsInView work out positions from the scene's own rectangles, so the tests have a
 * measure of visibility that doesn't depend on the panel's bookkeeping.
 */
namespace Chestlight.Game.Tests;

/// <summary>The pass track as it scrolls: which columns are kept active, where it opens, the wheel, and what leaving does.</summary>
public class PassTrackTests
{
    private static Save_json S => Save.save;

    private static GameHarness OnTrack(int level = 0)
    {
        var game = new GameHarness();
        game.FirstStart();
        (S.lv_pass_count, S.price_pass) = (level, Pass_panel.PriceAt(level));
        game.Click("main_panel/pass");
        return game;
    }

    private static Pass_panel Pass(GameHarness g) => g.Host.Get<Pass_panel>("UI/Logic");

    /// <summary>Column i's span on the canvas, from where the track's content lies now.</summary>
    private static (float x0, float x1) Column(GameHarness g, int i)
    {
        var content = g.Host.Find("pass_panel/track/Content").WorldRect;
        var middle = content.X + Pass_panel.ColumnMiddle(i);
        return (middle - Pass_reward.CellSize.X / 2, middle + Pass_reward.CellSize.X / 2);
    }

    private static List<int> ColumnsInView(GameHarness g)
    {
        // Lays the scene out before measuring, because the rectangles read below must reflect the
        // scrollbar or wheel move just made.
        g.Scene.UpdateLayout();
        var view = g.Host.Find("pass_panel/track").WorldRect;
        return Enumerable.Range(0, 71).Where(i =>
        {
            var (x0, x1) = Column(g, i);
            // Strict comparisons: a column that only touches the view's edge doesn't count as in
            // view.
            return x1 > view.X && x0 < view.XMax;
        }).ToList();
    }

    [Fact]
    public void Wherever_the_track_is_scrolled_every_column_in_view_is_shown_and_far_ones_are_not()
    {
        using var game = OnTrack();
        var pass = Pass(game);
        for (var step = 0; step <= 400; step++)
        {
            var v = step / 400f;
            // Steps of 1/400 cover the bar from 0 to 1, both ends included.
            pass.scrollbar.Value = v;
            var seen = ColumnsInView(game);
            // four or five, fewer at the ends where the rows' names and what follows level 70 take room
            Assert.InRange(seen.Count, step is > 40 and < 360 ? 4 : 2, 6);
            foreach (var i in seen)
                Assert.True(pass.free_reward_mass[i].GameObject.ActiveSelf && pass.pass_reward_mass[i].GameObject.ActiveSelf,
                    $"at {v:0.0000} column {i} is in view but not shown");
            var active = Enumerable.Range(0, 71).Count(i => pass.free_reward_mass[i].GameObject.ActiveSelf);
            // The upper bound of 11 leaves room for a few active columns just outside the view,
            // but fails if all 71 stay on.
            Assert.InRange(active, seen.Count, 11);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(45)]
    [InlineData(69)]
    [InlineData(70)]
    [InlineData(300)]
    public void The_track_opens_with_the_current_level_in_view(int level)
    {
        using var game = OnTrack(level);
        var view = game.Host.Find("pass_panel/track").WorldRect;
        // Levels past the end share the last column, so level 300 is looked for at column 70.
        var (x0, x1) = Column(game, Math.Min(level, 70));
        Assert.True(x0 >= view.X && x1 <= view.XMax, $"level {level}'s column spans {x0}..{x1} outside {view.X}..{view.XMax}");
        Assert.Equal(level < 70, game.Host.IsActive("pass_panel/buy_lv"));
        if (level < 70)
        {
            // on the line to the next level
            var buy = game.Host.Find("pass_panel/buy_lv").WorldRect;
            Assert.InRange(buy.Center.X, x1, Column(game, level + 1).x0);
        }
    }

    [Fact]
    public void The_wheel_moves_the_track_along_and_leaving_puts_every_column_away()
    {
        using var game = OnTrack(3);
        var pass = Pass(game);
        var before = ColumnsInView(game);
        game.Host.Wheel("pass_panel/track", -8);
        var after = ColumnsInView(game);
        Assert.True(after[0] >= before[0] + 6, $"{string.Join(",", before)} then {string.Join(",", after)}");
        Assert.All(after, i => Assert.True(pass.free_reward_mass[i].GameObject.ActiveSelf));

        game.Click("pass_panel/quest_b");
        // Switching to the quest tab is enough to end the track's open state; the pass screen
        // itself hasn't been left.
        Assert.False(pass.open);
        Assert.All(pass.free_reward_mass, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(0.0001f, pass.scrollbar.Value, 5);
        game.Click("pass_panel/reward_b");
        // Leaving put the bar back near its start, so column 3 in view shows that coming back to
        // the rewards scrolls to the current level again.
        Assert.Contains(3, ColumnsInView(game));
        game.Host.PressBack();
        Assert.All(pass.pass_reward_mass, c => Assert.False(c.GameObject.ActiveSelf));
    }
}
