/*
 * Plays short scripted batches in a fresh MatchPlay and compares trophies, tokens, star points and
 * verdict with a row of a table. Many rows stand in pairs on both sides of a border, so a band
 * that moves by one makes a row fail. A second test plays two batches in a row to follow the win
 * and loss counters, which belong to the play panel and not to the save. Draws left over count as
 * a failure too, so the length of a script is part of what is tested.
 */
namespace Chestlight.Game.Tests;

/// <summary>
/// Single games through the Play button, each draw scripted with its range: the outcome, the trophy change, the
/// tokens, the star points and the streak follow the draw at the edges of every event's bands.
/// </summary>
public class MatchGameTests
{
    /// <summary>
    /// In a script 101:50 means that a draw from 0 to 100 returns 50. In event 0 the highest
    /// winning r fits 70 - 5 x wins in the streak: 50 after 4, 0 after 14, and below 0 after 15,
    /// when no draw can win. The second draw of a won game decides the star points: 5 pays 100 in
    /// the first row, 6 pays none in the third. Trophies and tokens are totals over the batch.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string, bool, int, int, int> Games => new()
    {
        // case, event, batch, streak wins, streak losses, draws, batch won, trophies, tokens, star points
        { "a streak of 4 still wins at r 50, and 5 draws star points", 0, 1, 4, 0, "101:50 101:5 6-10:7 2:1 19-26:20", true, 8, 7, 100 },
        { "a streak of 4 loses at r 51", 0, 1, 4, 0, "101:51 2:0 12-17:13", false, -1, 0, 0 },
        { "a streak of 14 wins only at r 0", 0, 1, 14, 0, "101:0 101:6 6-10:9 2:0 19-26:25", true, 8, 9, 0 },
        { "a streak of 15 never wins", 0, 1, 15, 0, "101:0 2:1 12-17:16", false, -1, 0, 0 },
        { "ten places: r 818 is place 6, a win", 12, 1, 0, 0, "1001:818 101:90 6-10:8 2:0 19-26:22", true, 1, 8, 0 },
        { "ten places: r 819 is place 7, a loss", 12, 1, 0, 0, "1001:819 2:0 12-17:14", false, 0, 0, 0 },
        { "ten places: r 1000 is the last, -3", 12, 1, 0, 0, "1001:1000 2:0 12-17:14", false, -3, 0, 0 },
        { "five places: r 40 is first, +9", 7, 1, 0, 0, "101:40 101:90 6-10:6 2:1 19-26:19", true, 9, 6, 0 },
        { "five places: r 41 is second, +7", 7, 1, 0, 0, "101:41 101:90 6-10:6 2:0 19-26:19", true, 7, 6, 0 },
        { "five places: r 68 is still second", 7, 1, 0, 0, "101:68 101:90 6-10:6 2:0 19-26:19", true, 7, 6, 0 },
        { "five places: r 69 is third, a loss with 0", 7, 1, 0, 0, "101:69 2:0 12-17:12", false, 0, 0, 0 },
        { "five places: r 100 is fifth, -6", 7, 1, 0, 0, "101:100 2:0 12-17:12", false, -6, 0, 0 },
        { "timed: r 333 wins 13 tokens and no trophies", 10, 1, 0, 0, "1001:333 101:90 13-14:13 2:0 19-26:19", true, 0, 13, 0 },
        { "timed: r 334 loses with 10 tokens", 10, 1, 0, 0, "1001:334 10-11:10 2:0 12-17:12", false, 0, 10, 0 },
        { "timed: r 1000 loses with a bonus of 1, which pays nothing", 10, 1, 0, 0, "1001:1000 2:0 12-17:12", false, 0, 0, 0 },
        { "always won: r 200 pays 13", 11, 1, 0, 0, "1001:200 101:90 13-14:13 2:0 19-26:19", true, 0, 13, 0 },
        { "always won: r 201 pays 10", 11, 1, 0, 0, "1001:201 101:90 10-11:10 2:0 19-26:19", true, 0, 10, 0 },
        { "event 1 loses one trophy", 1, 1, 0, 0, "101:100 2:0 12-17:12", false, -1, 0, 0 },
        { "event 3 loses four", 3, 1, 0, 0, "101:100 2:0 12-17:12", false, -4, 0, 0 },
        { "event 6 loses five", 6, 1, 0, 0, "101:100 2:0 12-17:12", false, -5, 0, 0 },
        { "event 8 loses six", 8, 1, 0, 0, "101:100 2:0 12-17:12", false, -6, 0, 0 },
        { "event 9 loses seven", 9, 1, 0, 0, "101:100 2:0 12-17:12", false, -7, 0, 0 },
        // 5 wins and 3 losses in the streak: 46 loses, the streak starts over, and 70 wins again (71/101)
        { "a fourth loss at 3 brings the chance back to 71/101", 0, 2, 5, 3, "101:46 2:0 101:70 101:90 6-10:6 2:0 19-26:19", true, 7, 6, 0 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_follows_its_draws(string name, int eventN, int games, int wins, int losses, string draws,
        bool won, int trophies, int tokens, int stars)
    {
        using var m = new MatchPlay();
        var s = MatchPlay.S;
        // From 100 even the loss of 7 stays clear of the floor at 0, so the exact change can be
        // read from the record.
        s.booty_count = 100;
        // The streak has to be in place before Start, because the first draw is already judged by
        // it.
        m.Play.win_count = wins;
        m.Play.los_count = losses;
        m.Start(eventN, games, draws);
        m.ToExit();

        // A draw left in the queue means that a step expected to draw did not, even when the
        // totals happen to match.
        Assert.True(m.Draws.Pending == 0, name + ": draws left over");
        Assert.Equal(100 + trophies, s.booty_count);
        // Zero is shown without a sign: only a gain gets the plus, and a negative number brings
        // its own minus.
        Assert.Equal((trophies > 0 ? "+" : "") + trophies, m.Text("play_panel/booty_t"));
        Assert.Equal(m.L(won ? "Game.Win" : "Game.Los"), m.Text("play_panel/result_game_t"));
        Assert.Equal(tokens, s.tokens_count);
        Assert.Equal(tokens.ToString(System.Globalization.CultureInfo.InvariantCulture), m.Text("play_panel/token_t"));
        Assert.Equal(stars, s.star_count);
        Assert.Equal(stars > 0, m.Host.IsActive("play_panel/earnings/star"));
        // the last draw is the skin tokens of the verdict
        Assert.Equal(m.Draws.Drawn[^1].value, s.sheet);
    }

    /// <summary>
    /// With 5 wins the limit is 70 - 25 = 45, so 46 loses. The losses stood at 3, so this loss
    /// starts the streak over and counts as its first; the limit is 70 again, r 70 wins, and the
    /// counters stand at 1 and 1. In the second batch 66 is over the limit of 65 and makes 1 and 2:
    /// a loss before the fourth keeps the wins.
    /// </summary>
    [Fact]
    public void The_streak_lowers_the_chance_and_a_loss_at_three_resets_it()
    {
        using var m = new MatchPlay();
        m.Play.win_count = 5;
        m.Play.los_count = 3;
        m.Start(0, 2, "101:46 2:0 101:70 101:90 6-10:6 2:0 19-26:19");
        m.ToExit();
        Assert.Equal((1, 1), (m.Play.win_count, m.Play.los_count));
        // the streak outlives the batch: a win at 1 needs r <= 65
        m.Exit();
        m.Start(0, 1, "101:66 2:0 12-17:12");
        m.ToExit();
        Assert.Equal((1, 2), (m.Play.win_count, m.Play.los_count));
    }
}
