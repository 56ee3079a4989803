using Engine;
using Model;

/// <summary>The tester's command-line modes: one level's statistics text, or the balance table of many levels.</summary>
public static class LevelTesterCommand
{
    public const string AllLevels = "all";

    /// <summary>Prints exactly the statistics text of one level; returns the process exit code.</summary>
    public static int TestLevel(string assetName, int runs, int? seed, TextWriter output)
    {
        var level = find(LevelLibrary.Load(), assetName);
        if (level == null || !checkRuns(runs)) return 1;
        output.Write(HeadlessLevelTest.RunChunked(level, runs, seed ?? Environment.TickCount).Statistics);
        return 0;
    }

    /// <summary>Prints the balance table of the named levels ("all" or a comma-separated list), optionally also as CSV.</summary>
    public static int TestLevels(string names, int runs, int? seed, string csvPath, TextWriter output)
    {
        var library = LevelLibrary.Load();
        var levels = names == AllLevels
            ? library.Levels.ToList()
            : names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(n => find(library, n)).ToList();
        if (levels.Count == 0 || levels.Contains(null) || !checkRuns(runs)) return 1;
        var results = HeadlessLevelTest.RunAll(levels, runs, seed ?? Environment.TickCount);
        output.Write(LevelBalanceTable.ToText(results));
        if (csvPath != null) return writeCsv(csvPath, results);
        return 0;
    }

    static LevelParameters find(LevelLibrary library, string assetName)
    {
        var level = library.Get(assetName);
        if (level == null) Log.Error($"Level tester: no playable level named '{assetName}' in content/levels");
        return level;
    }

    static bool checkRuns(int runs)
    {
        if (runs >= 1) return true;
        Log.Error($"Level tester: --runs must be at least 1, not {runs}");
        return false;
    }

    static int writeCsv(string path, IEnumerable<LevelTestResult> results)
    {
        try
        {
            File.WriteAllText(path, LevelBalanceTable.ToCsv(results));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Level tester: could not write {path}: {e.Message}");
            return 1;
        }
    }
}
