using Model;

/// <summary>The outcome of one tester series of a level.</summary>
public sealed record LevelTestResult(string AssetName, int TurnsLimit, int Runs, int Fails,
    IReadOnlyDictionary<int, int> Wins, double Seconds, string Statistics)
{
    public int Won => Wins.Values.Sum();

    /// <summary>Share of the asked runs that were won, in percent.</summary>
    public double WinRate => Runs == 0 ? 0 : Won * 100.0 / Runs;

    /// <summary>Fingerprint of the level file the series played (<see cref="LevelFileHash"/>).</summary>
    public string FileHash { get; init; } = "-";

    /// <summary>The turn count below which the given share of the winning runs ended (nearest rank); null without wins.</summary>
    public int? WinningTurnsPercentile(double share)
    {
        if (Won == 0) return null;
        var rank = Math.Max(1, (int)Math.Ceiling(share * Won));
        var seen = 0;
        foreach (var (turn, count) in Wins.OrderBy(w => w.Key))
        {
            seen += count;
            if (seen >= rank) return turn;
        }
        return Wins.Keys.Max();
    }
}
