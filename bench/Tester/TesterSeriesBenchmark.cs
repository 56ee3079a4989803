using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Model;

namespace Bench;

/// <summary>
/// A series of 1000 tester runs of a 25-turn 9 × 9 level, in seeded chunks on all cores and on one core: the plain
/// level defined in the benchmarks, and a content level with vine and grass.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class TesterSeriesBenchmark
{
    const int Runs = 1000;
    const int Seed = 42;

    LevelParameters level;
    LogTally log;
    string statistics;

    const string Plain = "plain";

    [Params(Plain, "level 15")]
    public string LevelName { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        log = new LogTally();
        level = LevelName == Plain
            ? BenchBoards.TwentyFiveTurns()
            : LevelLibrary.Load().Get(LevelName) ?? throw new InvalidOperationException($"no playable '{LevelName}' in content/levels");
        Console.WriteLine($"// {LevelName}: {level.Width} × {level.Height}, {level.TurnsLimit} turns");
    }

    [Benchmark]
    public LevelTestResult AllCores() => keep(HeadlessLevelTest.RunChunked(level, Runs, Seed));

    [Benchmark]
    public LevelTestResult OneCore() => keep(HeadlessLevelTest.Run(level, Runs, new RandomSource(Seed)));

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// {LevelName} on {Environment.ProcessorCount} cores, last series: {statistics?.Split('\n').LastOrDefault(l => l.StartsWith("Wins", StringComparison.Ordinal))}; {log.Summary()}");
        log.Dispose();
    }

    LevelTestResult keep(LevelTestResult result)
    {
        statistics = result.Statistics;
        return result;
    }
}
