using System.Diagnostics;
using Engine;
using Model;

/// <summary>Runs the level tester component without a window, each series on a runtime of its thread's own.</summary>
public static class HeadlessLevelTest
{
    const float FrameTime = 1f / 30f;

    public static LevelTestResult Run(LevelParameters level, int runs, RandomSource random) => Run(level, runs, random, logs: true, null);

    /// <param name="runStarted">Told the 0-based number of each run as it starts.</param>
    static LevelTestResult Run(LevelParameters level, int runs, RandomSource random, bool logs, Action<int> runStarted)
    {
        var runtime = EngineRuntime.CreateForThisThread();
        try
        {
            return Run(runtime, level, runs, random, logs, runStarted);
        }
        finally
        {
            runtime.ReleaseThread();
        }
    }

    static LevelTestResult Run(EngineRuntime runtime, LevelParameters level, int runs, RandomSource random, bool logs, Action<int> runStarted)
    {
        var tester = new SceneObject("Level tester").AddComponent<LevelTester>();
        tester.LogsStatistics = logs;
        tester.LevelParameters = level;
        tester.Runs = runs;
        tester.Random = random;
        var clock = Stopwatch.StartNew();
        runtime.Step(FrameTime);
        tester.Test();
        while (tester.IsTesting)
        {
            runtime.Step(FrameTime);
            runStarted?.Invoke(tester.CurrentRun);
        }
        return new LevelTestResult(level.AssetName, level.TurnsLimit, runs, tester.Fails,
            tester.Wins.Where(w => w.Value > 0).ToDictionary(w => w.Key, w => w.Value),
            clock.Elapsed.TotalSeconds, tester.Statistics);
    }

    /// <summary>
    /// One level's series split into chunks of <see cref="ChunkRuns"/> runs played on all cores, each chunk seeded from
    /// the series seed and its index, merged into one result; the chunking does not depend on the machine, so a seed
    /// gives the same text everywhere.
    /// </summary>
    public static LevelTestResult RunChunked(LevelParameters level, int runs, int seed) => RunChunked(level, runs, seed, null, CancellationToken.None);

    /// <summary>
    /// The chunked series, telling <paramref name="runsDone"/> the runs finished so far after each chunk; a cancel ends it
    /// with null. <paramref name="workers"/> caps the threads (-1: as many as the pool gives).
    /// </summary>
    public static LevelTestResult RunChunked(LevelParameters level, int runs, int seed, Action<int> runsDone, CancellationToken cancel, int workers = -1)
    {
        var clock = Stopwatch.StartNew();
        var chunks = runs / ChunkRuns + (runs % ChunkRuns > 0 ? 1 : 0);
        var parts = new LevelTestResult[chunks];
        var baseSeed = DeriveSeed(seed, level.AssetName);
        var doneByChunk = new int[chunks];
        void report(int chunk, int done)
        {
            if (runsDone == null || Volatile.Read(ref doneByChunk[chunk]) == done) return;
            Volatile.Write(ref doneByChunk[chunk], done);
            runsDone(doneByChunk.Sum());
        }
        try
        {
            Parallel.For(0, chunks, new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = workers }, i =>
            {
                var size = Math.Min(ChunkRuns, runs - i * ChunkRuns);
                parts[i] = Run(level, size, new RandomSource(unchecked(baseSeed + i)), logs: false, run => report(i, run));
                report(i, size);
            });
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        var merged = Merge(level, runs, parts, clock.Elapsed.TotalSeconds);
        Log.Info(merged.Statistics);
        return merged;
    }

    public const int ChunkRuns = 50;

    static LevelTestResult Merge(LevelParameters level, int runs, LevelTestResult[] parts, double seconds)
    {
        var wins = new SortedDictionary<int, int>();
        for (var t = 0; t <= level.TurnsLimit; t++) wins[t] = 0;
        foreach (var (turn, count) in parts.SelectMany(p => p.Wins)) wins[turn] = wins.GetValueOrDefault(turn) + count;
        var fails = parts.Sum(p => p.Fails);
        return new LevelTestResult(level.AssetName, level.TurnsLimit, runs, fails,
            wins.Where(w => w.Value > 0).ToDictionary(w => w.Key, w => w.Value), seconds,
            LevelTesterStatistics.Format(wins, fails, runs));
    }

    /// <summary>Tests every level, one after another, each series spread over all cores.</summary>
    public static IReadOnlyList<LevelTestResult> RunAll(IReadOnlyList<LevelParameters> levels, int runs, int seed) =>
        levels.Select(level => RunChunked(level, runs, seed)).ToList();

    /// <summary>A seed that depends only on the series seed and the level's name, so a table row is reproducible alone.</summary>
    public static int DeriveSeed(int seed, string assetName)
    {
        var hash = seed;
        foreach (var c in assetName) hash = unchecked(hash * 31 + c);
        return hash;
    }
}
