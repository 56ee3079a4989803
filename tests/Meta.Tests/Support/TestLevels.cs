using Engine;
using Model;

/// <summary>Small level definitions and a player that makes the first legal move it finds.</summary>
public static class TestLevels
{
    const int Size = 6;

    /// <summary>A 6 × 6 board, emitters on top, randomly filled, that fails after <paramref name="turns"/> moves.</summary>
    public static LevelParameters Losing(string name = "level 03", int turns = 1) =>
        Board(name, turns, new Goal(LevelStats.LeafsCollected, 10_000));

    /// <summary>A board whose goal any clearing of bells meets.</summary>
    public static LevelParameters Winnable(string name = "test level") =>
        Board(name, 200, new Goal(LevelStats.BellsCollected, 1));

    static LevelParameters Board(string name, int turns, Goal goal) => new()
    {
        AssetName = name,
        Name = name,
        Width = Size,
        Height = Size,
        TurnsLimit = turns,
        RawField = Enumerable.Range(0, Size * Size).Select(i => i < Size ? CellType.Emmiter : CellType.Active).ToArray(),
        RawElements = new LevelParametersElementType[Size * Size],
        RawFieldEffects = new FieldEffect[Size * Size],
        Goals = [goal],
    };

    public static DialogLine Line(string text) => new() { Text = text, Head = "portrait_" + text };

    /// <summary>Makes accepted moves until the level raises the event that <paramref name="ended"/> watches, at most 200.</summary>
    public static void PlayUntil(Level level, Func<bool> ended)
    {
        for (var move = 0; move < 200 && !ended(); move++)
            if (!PlayOneMove(level)) throw new InvalidOperationException("no legal move on the test board");
    }

    public static bool PlayOneMove(Level level)
    {
        foreach (var cell in level.Field.AllCells())
            foreach (var direction in new[] { new GridPoint(1, 0), new GridPoint(0, 1) })
                if (level.TryMove(cell, direction)) return true;
        return false;
    }

    public static void Seed() => RandomSource.Seed(20260314);
}
