using System.Globalization;
using Engine;

/// <summary>The win rates of the checked-in balance table (levels/balance.csv), by asset name; empty when it is missing.</summary>
public static class RecordedBalance
{
    public const string TablePath = "levels/balance.csv";

    public static Dictionary<string, double> WinRates()
    {
        var rates = new Dictionary<string, double>(StringComparer.Ordinal);
        var text = Resources.Resolve(TablePath) is { } path ? File.ReadAllText(path) : "";
        foreach (var line in text.Split('\n').Skip(1))
        {
            var cells = line.Split(',');
            if (cells.Length > 2 && double.TryParse(cells[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var rate)) rates[cells[0]] = rate;
        }
        return rates;
    }
}
