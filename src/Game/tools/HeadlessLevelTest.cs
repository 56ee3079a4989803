using System.Diagnostics;
using Engine;
using Model;

/// <summary>Runs the level tester component without a window, on a runtime of the calling thread's own.</summary>
public static class HeadlessLevelTest
{
    const float FrameTime = 1f / 30f;

    public static LevelTestResult Run(LevelParameters level, int runs, RandomSource random)
    {
        var runtime = new EngineRuntime();
        var tester = new SceneObject("Level tester").AddComponent<LevelTester>();
        tester.LevelParameters = level;
        tester.Runs = runs;
        tester.Random = random;
        var clock = Stopwatch.StartNew();
        runtime.Step(FrameTime);
        tester.Test();
        while (tester.IsTesting) runtime.Step(FrameTime);
        return new LevelTestResult(level.AssetName, level.TurnsLimit, runs, tester.Fails,
            tester.Wins.Where(w => w.Value > 0).ToDictionary(w => w.Key, w => w.Value),
            clock.Elapsed.TotalSeconds, tester.Statistics);
    }

    /// <summary>Tests every level in parallel on all cores, each with its own random source derived from the seed.</summary>
    public static IReadOnlyList<LevelTestResult> RunAll(IReadOnlyList<LevelParameters> levels, int runs, int seed)
    {
        var results = new LevelTestResult[levels.Count];
        Parallel.For(0, levels.Count, i => results[i] = Run(levels[i], runs, new RandomSource(DeriveSeed(seed, levels[i].AssetName))));
        return results;
    }

    /// <summary>A seed that depends only on the series seed and the level's name, so a table row is reproducible alone.</summary>
    public static int DeriveSeed(int seed, string assetName)
    {
        var hash = seed;
        foreach (var c in assetName) hash = unchecked(hash * 31 + c);
        return hash;
    }
}
