using BenchmarkDotNet.Attributes;
using Model;

namespace Bench;

/// <summary>
/// One resolved move with its cascades on a 9 × 9 board of five colours that lives for the whole run, so the
/// figures cover hundreds of thousands of moves; the heap after the run is compared with the heap after warm-up.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class ModelMoveBenchmark
{
    const int WarmUpMoves = 2000;

    LevelParameters definition;
    Level level;
    MovePicker picker;
    LogTally log;
    long heapAfterWarmUp;
    long moves;
    int starts;

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        log = new LogTally();
        definition = BenchBoards.Endless(BenchBoards.Random());
        level = BenchBoards.Start(definition, seed: 1);
        picker = new MovePicker(level);
        for (var i = 0; i < WarmUpMoves; i++) picker.PlayFirst();
        heapAfterWarmUp = GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The first swap of two ordinary pieces that matches, found by the detector; power pieces only fire when a cascade reaches them.</summary>
    [Benchmark]
    public bool OrdinaryMove()
    {
        moves++;
        return picker.PlayFirstOrdinary() || picker.PlayFirst();
    }

    /// <summary>As the screen plays it: the hint search, then the first legal move in the hint's order, power pieces included.</summary>
    [Benchmark]
    public bool HintedMove()
    {
        moves++;
        level.GetPossibleCombo();
        return picker.PlayFirst();
    }

    /// <summary>Every legal move of the board listed, one drawn at random and played.</summary>
    [Benchmark]
    public bool RandomMove()
    {
        moves++;
        return picker.PlayRandom(level.Random);
    }

    /// <summary>A level started on a random board: the fill without ready matches, the column queues, the goals.</summary>
    [Benchmark]
    public Level StartLevel() => BenchBoards.Start(definition, seed: ++starts);

    [GlobalCleanup]
    public void Cleanup()
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"// heap {heapAfterWarmUp:N0} bytes after {WarmUpMoves} warm-up moves, {heap:N0} bytes after {moves:N0} more (turn {level.Turn:N0}); {log.Summary()}");
        log.Dispose();
    }
}
