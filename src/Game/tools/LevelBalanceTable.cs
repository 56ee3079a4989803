using System.Globalization;
using System.Text;

/// <summary>
/// The balance table of a multi-level tester run, as aligned text or CSV. It holds nothing that depends on the machine,
/// so a seed gives the same table everywhere; timings go to the caller's diagnostics instead.
/// </summary>
public static class LevelBalanceTable
{
    static readonly string[] Header = ["level", "turns", "win %", "median turns", "p90 turns", "file hash"];

    public static string ToText(IEnumerable<LevelTestResult> results)
    {
        // The header is a row like the others, so it counts towards the widths, and Max has a
        // value even without results.
        var rows = new List<string[]> { Header };
        rows.AddRange(results.Select(Cells));
        var widths = Enumerable.Range(0, Header.Length).Select(i => rows.Max(r => r[i].Length)).ToArray();
        var text = new StringBuilder();
        // Level names are padded on the right and numbers on the left, so digits line up.
        foreach (var row in rows)
            text.Append(string.Join("  ", row.Select((cell, i) => i == 0 ? cell.PadRight(widths[i]) : cell.PadLeft(widths[i])))).Append('\n');
        return text.ToString();
    }

    public static string ToCsv(IEnumerable<LevelTestResult> results)
    {
        var text = new StringBuilder();
        text.Append(string.Join(",", Header)).Append('\n');
        foreach (var row in results.Select(Cells))
            text.Append(string.Join(",", row.Select(Quote))).Append('\n');
        return text.ToString();
    }

    static string[] Cells(LevelTestResult r) =>
    [
        r.AssetName,
        r.TurnsLimit.ToString(CultureInfo.InvariantCulture),
        r.WinRate.ToString("0.0", CultureInfo.InvariantCulture),
        r.WinningTurnsPercentile(0.5)?.ToString(CultureInfo.InvariantCulture) ?? "-",
        r.WinningTurnsPercentile(0.9)?.ToString(CultureInfo.InvariantCulture) ?? "-",
        r.FileHash,
    ];

    /// <summary>
    /// Quotes inside a quoted cell are doubled: a"b becomes "a""b".
    /// </summary>
    static string Quote(string cell) => cell.Contains(',') || cell.Contains('"') ? "\"" + cell.Replace("\"", "\"\"") + "\"" : cell;
}
