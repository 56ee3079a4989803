/*
 * Checks the figures that headless level testing reports: the totals and text of a chunked series,
 * the percentiles of winning turns and the balance CSV. Only the first test plays levels; the
 * others build LevelTestResult by hand, so their expected values can be worked out on paper.
 */
using Model;

namespace Tools.Tests;

public class HeadlessLevelTestTests
{
    static LevelParameters Open(string name) =>
        TesterBoards.Level(Enumerable.Repeat(".......", 7).ToArray(), new Goal(LevelStats.AcornsCollected, 14), turns: 12, name: name);

    [Fact]
    public void A_chunked_series_counts_every_run_and_repeats_for_a_seed()
    {
        var level = Open("chunks");

        var first = HeadlessLevelTest.RunChunked(level, 120, seed: 5);
        var second = HeadlessLevelTest.RunChunked(level, 120, seed: 5);

        Assert.Equal(120, first.Won + first.Fails);
        // The statistics are compared as text, so joining the chunks must not let their order or
        // timing change the result.
        Assert.Equal(first.Statistics, second.Statistics);
        var lines = first.Statistics.Split('\n');
        Assert.Equal(12 + 5, lines.Length);   // header, turns 0..12, wins, fails, trailing break
        Assert.Equal($"Fails: {first.Fails}\t{LevelTesterStatistics.Percent(first.Fails, 120)}%", lines[^2]);
    }

    [Theory]
    [InlineData(0.5, 11)]
    [InlineData(0.9, 14)]
    [InlineData(1.0, 14)]
    [InlineData(0.1, 10)]
    public void Winning_turn_percentiles_use_the_nearest_rank(double share, int expected)
    {
        // Ten wins in order are 10, 10, 11, 11, 11, 11, 13, 13, 14, 14. A share of 0.5 takes the
        // 5th, 11; 0.9 takes the 9th, 14; 0.1 takes the 1st, 10.
        var result = new LevelTestResult("x", 20, 10, 0, new Dictionary<int, int> { [10] = 2, [11] = 4, [13] = 2, [14] = 2 }, 1, "");

        Assert.Equal(expected, result.WinningTurnsPercentile(share));
    }

    [Fact]
    public void Balance_csv_has_one_row_per_level_and_no_percentile_without_wins()
    {
        // One fail in 4 runs gives 75.0 %, and with all three wins on turn 7 both percentiles are
        // 7.
        var won = new LevelTestResult("level 01", 20, 4, 1, new Dictionary<int, int> { [7] = 3 }, 2, "") { FileHash = "0123456789ab" };
        var lost = new LevelTestResult("level 02", 9, 4, 4, new Dictionary<int, int>(), 2, "");

        var csv = LevelBalanceTable.ToCsv([won, lost]).Split('\n');

        Assert.Equal("level,turns,win %,median turns,p90 turns,file hash", csv[0]);
        Assert.Equal("level 01,20,75.0,7,7,0123456789ab", csv[1]);
        Assert.Equal("level 02,9,0.0,-,-,-", csv[2]);
    }
}
