using BenchmarkDotNet.Attributes;
using Model;

namespace Bench;

/// <summary>
/// Each power piece and each combo of two fired once on a quiet 9 × 9 board, cascades included. Every call fires on
/// a fresh level of the same definition and seed, started before the iteration so that only the firing is measured.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
[InvocationCount(LevelsPerIteration)]
public class ModelPowerBenchmark
{
    const int LevelsPerIteration = 1000;

    static readonly GridPoint Centre = new(4, 4);
    static readonly GridPoint Partner = new(5, 4);
    static readonly GridPoint Right = new(1, 0);

    /// <summary>The piece at the centre and its right neighbour; '.' keeps the quiet board's ordinary piece there.</summary>
    static readonly Dictionary<string, (char Piece, char Neighbour)> Cases = new()
    {
        ["Rocket"] = ('H', '.'), ["Bomb"] = ('B', '.'), ["Disco"] = ('D', '.'), ["Chicken"] = ('C', '.'),
        ["Rocket+Rocket"] = ('H', 'V'), ["Bomb+Bomb"] = ('B', 'B'), ["Disco+Disco"] = ('D', 'D'), ["Chicken+Chicken"] = ('C', 'C'),
        ["Rocket+Bomb"] = ('H', 'B'), ["Rocket+Disco"] = ('H', 'D'), ["Rocket+Chicken"] = ('H', 'C'),
        ["Bomb+Disco"] = ('B', 'D'), ["Bomb+Chicken"] = ('B', 'C'), ["Disco+Chicken"] = ('D', 'C'),
    };

    readonly Level[] levels = new Level[LevelsPerIteration];
    LevelParameters definition;
    bool swap;
    int next;

    [ParamsSource(nameof(CaseNames))]
    public string Case { get; set; }

    public static IEnumerable<string> CaseNames => Cases.Keys;

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        var (piece, neighbour) = Cases[Case];
        var pieces = neighbour == '.' ? [(Centre, piece)] : new[] { (Centre, piece), (Partner, neighbour) };
        definition = BenchBoards.Endless(BenchBoards.With(BenchBoards.Quiet(), pieces));
        swap = piece == 'D' || neighbour != '.';
    }

    [IterationSetup]
    public void StartLevels()
    {
        for (var i = 0; i < levels.Length; i++) levels[i] = BenchBoards.Start(definition, seed: 3);
        next = 0;
    }

    /// <summary>A tap fires a single piece; a disco, or two power pieces, fire by the swap with the right neighbour.</summary>
    [Benchmark]
    public bool Fire()
    {
        var level = levels[next++];
        var fired = swap ? level.TryMove(Centre, Right) : level.TryActivate(Centre);
        return fired ? true : throw new InvalidOperationException($"{Case} did not fire");
    }
}
