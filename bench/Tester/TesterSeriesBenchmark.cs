using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Model;

namespace Bench;

/// <summary>A series of 1000 tester runs of a 25-turn 9 × 9 content level, in seeded chunks on all cores and on one core.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class TesterSeriesBenchmark
{
    const int Runs = 1000;
    const int Seed = 42;

    LevelParameters level;
    LogTally log;
    string statistics;

    [Params("level 09", "level 12")]
    public string LevelName { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        log = new LogTally();
        level = LevelLibrary.Load().Get(LevelName) ?? throw new InvalidOperationException($"no playable '{LevelName}' in content/levels");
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
