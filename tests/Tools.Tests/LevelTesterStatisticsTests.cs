/*
 * Checks the text that LevelTesterStatistics.Format builds from wins per turn, a fail count and a
 * run count, by splitting it into lines and comparing them by position.
 */
namespace Tools.Tests;

public class LevelTesterStatisticsTests
{
    static SortedDictionary<int, int> Wins(int turnsLimit, params (int Turn, int Count)[] won)
    {
        var wins = new SortedDictionary<int, int>();
        // Every turn from 0 to the limit gets an entry, so the text has a line for turns nobody
        // won on too.
        for (var t = 0; t <= turnsLimit; t++) wins[t] = 0;
        foreach (var (turn, count) in won) wins[turn] = count;
        return wins;
    }

    [Fact]
    public void Three_wins_on_turn_twelve_of_ten_runs()
    {
        var text = LevelTesterStatistics.Format(Wins(14, (12, 3)), fails: 7, runs: 10);

        var lines = text.Split('\n');
        Assert.Equal("Win stats:", lines[0]);
        Assert.Equal("Turn 12 :\t wins 3\t30%", lines[13]);
        // Turn t stands at index t + 1, after the header, so the two slices are turns 0 to 11 and
        // 13 to 14.
        Assert.All(lines[1..13].Concat(lines[14..16]), l => Assert.Matches(@"^Turn \d+ :\t wins 0\t0%$", l));
        Assert.Equal("Wins: 3\t30%", lines[16]);
        Assert.Equal("Fails: 7\t70%", lines[17]);
        Assert.Equal("", lines[18]);
        Assert.Equal(19, lines.Length);
    }

    [Theory]
    [InlineData(1, 8, "Wins: 7\t88%", "Fails: 1\t12%")]   // 12.5 goes to the even neighbour
    [InlineData(3, 8, "Wins: 5\t62%", "Fails: 3\t38%")]   // 37.5 goes up to the even 38
    [InlineData(1, 10, "Wins: 9\t90%", "Fails: 1\t10%")]  // a cancelled series still divides by all runs
    [InlineData(0, 3, "Wins: 3\t100%", "Fails: 0\t0%")]
    public void Shares_round_half_to_even_in_single_precision(int fails, int runs, string winsLine, string failsLine)
    {
        // Wins(0) gives one turn line, which puts the totals at indexes 2 and 3. Its zero count
        // does not matter to them: 8 runs less 1 fail still prints 7 wins.
        var lines = LevelTesterStatistics.Format(Wins(0), fails, runs).Split('\n');

        Assert.Equal(winsLine, lines[2]);
        Assert.Equal(failsLine, lines[3]);
    }
}
