using BenchmarkDotNet.Attributes;
using Engine;
using Model;

namespace Bench;

/// <summary>A whole 9 × 9 content level, from its start to its win or loss, played by uniformly drawn legal moves.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class ModelPlaythroughBenchmark
{
    /// <summary>Far beyond any turn limit: a level still in play by then is stuck in the rules.</summary>
    const int MoveCap = 1000;

    LevelParameters definition;
    LogTally log;
    int seed;
    long levels;
    long moves;
    long wins;

    [Params("level 02", "level 05", "level 09", "level 12")]
    public string LevelName { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        log = new LogTally();
        definition = LevelLibrary.Load().Get(LevelName) ?? throw new InvalidOperationException($"no playable '{LevelName}' in content/levels");
    }

    [Benchmark]
    public int PlayToTheEnd()
    {
        var level = new Level(definition, [], progress: null, reports: null, new RandomSource(seed++));
        var ended = false;
        level.LevelCompleted += _ => { ended = true; wins++; };
        level.LevelFailed += () => ended = true;
        level.Init();
        var picker = new MovePicker(level);
        while (!ended && level.Turn < MoveCap && picker.PlayRandom(level.Random)) { }
        levels++;
        moves += level.Turn;
        return level.Turn;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// {LevelName}: {levels:N0} levels played, {(double)moves / Math.Max(1, levels):F1} moves each, {100.0 * wins / Math.Max(1, levels):F1}% won; {log.Summary()}");
        log.Dispose();
    }
}
