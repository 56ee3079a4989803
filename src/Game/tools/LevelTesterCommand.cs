using System.Globalization;
using Engine;
using Model;

/// <summary>The tester's command-line modes: one level's statistics text, or the balance table of many levels.</summary>
public static class LevelTesterCommand
{
    public const string AllLevels = "all";

    /// <summary>Most runs one series may ask for; far beyond any useful measurement, far below any overflow.</summary>
    public const int MaxRuns = 1_000_000;

    /// <summary>Prints exactly the statistics text of one level; returns the process exit code.</summary>
    public static int TestLevel(string assetName, int runs, int? seed, TextWriter output)
    {
        var level = find(LevelLibrary.Load(), assetName);
        if (level == null || !checkRuns(runs)) return 1;
        output.Write(HeadlessLevelTest.RunChunked(level, runs, seed ?? Environment.TickCount).Statistics);
        return 0;
    }

    /// <summary>
    /// Prints the balance table of the named levels ("all" or a comma-separated list) and, when a path is given, writes
    /// it as CSV. The playable levels are tested even when some were refused or missing, but the exit code is then 1.
    /// Seed and timing go to <paramref name="diagnostics"/>, so the table is the same for a seed on every machine.
    /// </summary>
    public static LevelTestReport TestLevels(string names, int runs, int? seed, string csvPath, TextWriter output, TextWriter diagnostics)
    {
        if (!checkRuns(runs)) return new LevelTestReport(1, null, [], runs, 0);
        var library = LevelLibrary.Load();
        var (levels, missing) = select(library, names);
        var series = seed ?? Environment.TickCount;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var results = HeadlessLevelTest.RunAll(levels, runs, series).Select(r => r with { FileHash = LevelFileHash.Of(r.AssetName) }).ToList();
        output.Write(LevelBalanceTable.ToText(results));
        diagnostics.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Level tester: {levels.Count} levels, {runs} runs each, seed {series}, {clock.Elapsed.TotalSeconds:0.0} s"));
        var written = csvPath == null || writeCsv(csvPath, results);
        if (missing > 0) Log.Error($"Level tester: {missing} of the requested levels could not be tested (refused or missing, see above)");
        return new LevelTestReport(written && missing == 0 && levels.Count > 0 ? 0 : 1, library, results, runs, series);
    }

    /// <summary>The playable levels asked for and how many asked-for levels are refused or unknown.</summary>
    static (List<LevelParameters> Levels, int Missing) select(LevelLibrary library, string names)
    {
        if (names == AllLevels) return (library.Levels.ToList(), library.Refusals.Count);
        var found = names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(n => find(library, n)).ToList();
        return (found.Where(l => l != null).ToList(), found.Count(l => l == null));
    }

    static LevelParameters find(LevelLibrary library, string assetName)
    {
        var level = library.Get(assetName);
        if (level == null) Log.Error($"Level tester: no playable level named '{assetName}' in content/levels");
        return level;
    }

    static bool checkRuns(int runs)
    {
        if (runs is >= 1 and <= MaxRuns) return true;
        Log.Error($"Level tester: runs must be from 1 to {MaxRuns}, not {runs}");
        return false;
    }

    static bool writeCsv(string path, IEnumerable<LevelTestResult> results)
    {
        try
        {
            File.WriteAllText(path, LevelBalanceTable.ToCsv(results));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Level tester: could not write {path}: {e.Message}");
            return false;
        }
    }
}
