using Engine;
using Model;

namespace Tools.Tests;

/// <summary>
/// The shipped level set against its checked-in balance table: every file loads, the table describes exactly these
/// levels as their files stand now, and a short seeded tester series wins every level at least once.
/// </summary>
public class ContentBalanceTests
{
    const int QuickRuns = 50;

    [Fact]
    public void Every_level_file_loads_without_a_refusal()
    {
        var library = LevelLibrary.Load();

        Assert.Empty(library.Refusals);
        Assert.NotEmpty(library.Levels);
    }

    [Fact]
    public void The_balance_table_has_one_row_per_level_measured_on_its_current_file()
    {
        var levels = LevelLibrary.Load().Levels;
        var (header, rows) = BalanceRow.Load();

        Assert.Equal(LevelBalanceTable.ToCsv([]).TrimEnd('\n'), header);
        Assert.Equal(levels.Select(l => l.AssetName), rows.Select(r => r.Level));
        Assert.Equal(levels.Select(l => l.TurnsLimit), rows.Select(r => r.Turns));
        var stale = levels.Where((l, i) => LevelFileHash.Of(l.AssetName) != rows[i].FileHash).Select(l => l.AssetName).ToList();
        Assert.True(stale.Count == 0, $"balance.csv was measured on older files of {string.Join(", ", stale)}; run the tester again (see content/levels/README.md)");
    }

    /// <summary>Levels run side by side: each series plays on its own thread's runtime.</summary>
    [Fact]
    public void A_short_seeded_series_wins_every_level_at_least_once()
    {
        var levels = LevelLibrary.Load().Levels;
        var wins = new int[levels.Count];

        Parallel.For(0, levels.Count, i =>
            wins[i] = HeadlessLevelTest.Run(levels[i], QuickRuns, new RandomSource(HeadlessLevelTest.DeriveSeed(1, levels[i].AssetName))).Won);

        var unwon = levels.Where((_, i) => wins[i] == 0).Select(l => $"{l.AssetName} ({l.TurnsLimit} turns)");
        Assert.True(!unwon.Any(), $"no win in {QuickRuns} runs: {string.Join(", ", unwon)}");
    }
}
