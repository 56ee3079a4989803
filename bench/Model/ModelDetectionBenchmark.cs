using BenchmarkDotNet.Attributes;
using Model;

namespace Bench;

/// <summary>
/// The detector's share of a move on a settled 9 × 9 board: detection at one cell, the hint search, and the scan of
/// every swap that random play and the level tester make each turn.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class ModelDetectionBenchmark
{
    Field field;
    CombinationController detector;

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        var level = BenchBoards.Start(BenchBoards.Endless(BenchBoards.Random()), seed: 5);
        var picker = new MovePicker(level);
        for (var i = 0; i < 50; i++) picker.PlayFirstOrdinary();
        field = level.Field;
        detector = new CombinationController(field);
    }

    /// <summary>Detection at all 81 cells of a board without matches: the cost of one detection that finds nothing, times 81.</summary>
    [Benchmark(OperationsPerInvoke = BenchBoards.Size * BenchBoards.Size)]
    public int DetectAtEachCell()
    {
        var found = 0;
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                if (!detector.DetectCombinationsFor(x, y).Empty) found++;
            }
        }
        return found;
    }

    [Benchmark]
    public Combination HintSearch() => detector.GetPossibleCombination();

    /// <summary>Every swap to the right and downwards tried, as random play and the level tester do before each turn.</summary>
    [Benchmark]
    public int EverySwap()
    {
        var legal = 0;
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                if (!detector.CheckMoveForCombinations(x, y, x + 1, y).Empty) legal++;
                if (!detector.CheckMoveForCombinations(x, y, x, y + 1).Empty) legal++;
            }
        }
        return legal;
    }
}
