namespace App;

/// <summary>The tester's command-line modes: no window, the result on standard output and nothing else there.</summary>
public static class LevelTestRunner
{
    public static bool Wanted(GameOptions options) => options.TestLevel != null || options.TestLevels != null;

    public static int Run(GameOptions options)
    {
        if (options.TestLevel != null) return LevelTesterCommand.TestLevel(options.TestLevel, options.Runs, options.Seed, Console.Out);
        var report = LevelTesterCommand.TestLevels(options.TestLevels, options.Runs, options.Seed, options.CsvPath, Console.Out, Console.Error);
        if (options.ChartPath == null || report.Library == null) return report.ExitCode;
        return BalanceChartFile.Write(options.ChartPath, report) ? report.ExitCode : 1;
    }
}
