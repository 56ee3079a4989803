using System.Globalization;
using Engine;

namespace Tools.Tests;

/// <summary>The checked-in content/levels/balance.csv, row by row.</summary>
internal sealed record BalanceRow(string Level, int Turns, double WinRate, string FileHash)
{
    public const string TablePath = "levels/balance.csv";

    /// <summary>The header line and the rows; null lines when the table is missing.</summary>
    public static (string Header, IReadOnlyList<BalanceRow> Rows) Load()
    {
        var lines = Resources.LoadText(TablePath)?.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotNull(lines);
        return (lines[0], lines.Skip(1).Select(Parse).ToList());
    }

    static BalanceRow Parse(string line)
    {
        var cells = line.Split(',');
        return new BalanceRow(cells[0], int.Parse(cells[1], CultureInfo.InvariantCulture),
            double.Parse(cells[2], CultureInfo.InvariantCulture), cells[^1]);
    }
}
