using Engine;
using Model;

namespace Bench;

/// <summary>9 × 9 definitions for the model benchmarks, in the level files' piece codes ('.' draws a random piece).</summary>
public static class BenchBoards
{
    public const int Size = 9;

    /// <summary>Every cell drawn at random from the default five-colour palette.</summary>
    public static string[] Random() => Enumerable.Repeat(new string('.', Size), Size).ToArray();

    /// <summary>
    /// Colour (x + 2y) mod 5: no three alike in a row or column and no square, so only the pieces placed on it start a clear.
    /// </summary>
    public static string[] Quiet() => Enumerable.Range(0, Size)
        .Select(y => new string(Enumerable.Range(0, Size).Select(x => (char)('1' + (x + 2 * y) % 5)).ToArray()))
        .ToArray();

    /// <summary>The rows with the given codes put in at their cells.</summary>
    public static string[] With(string[] rows, params (GridPoint At, char Code)[] pieces)
    {
        var grid = rows.Select(r => r.ToCharArray()).ToArray();
        foreach (var (at, code) in pieces) grid[at.y][at.x] = code;
        return grid.Select(r => new string(r)).ToArray();
    }

    /// <summary>A plain board whose goal and turn limit are never reached, so it takes moves for as long as a benchmark runs.</summary>
    public static LevelParameters Endless(string[] rows) => new()
    {
        AssetName = "bench endless",
        Name = "Bench",
        Width = Size,
        Height = Size,
        TurnsLimit = int.MaxValue,
        RawField = new CellType[Size * Size],
        RawFieldEffects = new FieldEffect[Size * Size],
        RawElements = rows.SelectMany(r => r.Select(piece)).ToArray(),
        Goals = [new Goal(LevelStats.BellsCollected, int.MaxValue)],
    };

    /// <summary>
    /// A plain 25-turn level on a random board with two collection goals, defined here so that tester figures do not
    /// move when the content levels are rebalanced.
    /// </summary>
    public static LevelParameters TwentyFiveTurns() => new()
    {
        AssetName = "bench 25 turns",
        Name = "Bench",
        Width = Size,
        Height = Size,
        TurnsLimit = 25,
        RawField = new CellType[Size * Size],
        RawFieldEffects = new FieldEffect[Size * Size],
        RawElements = new LevelParametersElementType[Size * Size],
        Goals = [new Goal(LevelStats.BellsCollected, 20), new Goal(LevelStats.AcornsCollected, 20)],
    };

    /// <summary>An initialised level without progress or reports, drawing from a source of the seed.</summary>
    public static Level Start(LevelParameters definition, int seed)
    {
        var level = new Level(definition, [], progress: null, reports: null, new RandomSource(seed));
        level.Init();
        return level;
    }

    static LevelParametersElementType piece(char code) =>
        BoardCodes.TryPiece(code, out var value) ? value : throw new ArgumentException($"unknown piece code '{code}'");
}
