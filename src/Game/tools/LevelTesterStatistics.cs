using System.Text;

/// <summary>The win statistics text of a tester series.</summary>
public static class LevelTesterStatistics
{
    /// <param name="wins">Runs won per turn count, in ascending turn order.</param>
    public static string Format(SortedDictionary<int, int> wins, int fails, int runs)
    {
        var text = new StringBuilder();
        text.Append("Win stats:").Append('\n');
        foreach (var (turn, count) in wins)
            text.Append($"Turn {turn} :\t wins {count}\t{Percent(count, runs)}%").Append('\n');
        var failShare = Percent(fails, runs);
        text.Append($"Wins: {runs - fails}\t{100 - failShare}%").Append('\n');
        text.Append($"Fails: {fails}\t{failShare}%").Append('\n');
        return text.ToString();
    }

    /// <summary>count × 100 / runs in single precision, a half going to the even neighbour; 0 for no runs.</summary>
    public static int Percent(int count, int runs) =>
        runs <= 0 ? 0 : (int)MathF.Round(count * 100f / runs, MidpointRounding.ToEven);
}
