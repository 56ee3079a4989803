/*
 * Draws the win rates of a tester run as one picture and saves it as a PNG, reporting the outcome
 * as a bool that LevelTestRunner turns into the exit code.
 */
using Engine;
using Engine.RaylibBackend;

namespace App;

/// <summary>Draws a tester run's balance chart, levels in map order, into a PNG file.</summary>
public static class BalanceChartFile
{
    /// <summary>
    /// The report's Library must not be null; LevelTestRunner returns before this call when it is.
    /// </summary>
    public static bool Write(string path, LevelTestReport report)
    {
        var sections = ChartSection.InMapOrder(report.Library.Levels);
        var picture = BalanceChart.Draw(BalanceChart.Bars(sections, report.Results),
            $"Bot win rate per level in map order: {report.Runs} runs each, seed {report.Seed}");
        // Only the writing is guarded, so a fault while drawing reaches Program.Main.
        try
        {
            PicturePng.Write(picture, BalanceChart.Width, BalanceChart.Height, ContentFolder.Combine("fonts", "DejaVuSans.ttf"), path);
            Log.Info($"Level tester: balance chart written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Level tester: could not write the chart {path}: {e.Message}");
            return false;
        }
    }
}
