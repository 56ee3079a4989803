using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>The whole content level set at 1000 runs each, as the balance table is made; one measured pass, minutes long.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1)]
public class TesterLevelSetBenchmark
{
    LogTally log;

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        log = new LogTally();
    }

    [Benchmark]
    public int AllLevels() =>
        LevelTesterCommand.TestLevels(LevelTesterCommand.AllLevels, 1000, 42, null, TextWriter.Null, TextWriter.Null).ExitCode == 0
            ? 0
            : throw new InvalidOperationException("the level tester failed; " + log.Summary());

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine("// " + log.Summary());
        log.Dispose();
    }
}
