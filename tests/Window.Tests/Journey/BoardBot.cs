using Engine;
using Model;

namespace Window.Tests;

/// <summary>
/// The level tester's policy applied to a board read back from the screen: the board is rebuilt as a model level
/// from the pieces the board view shows, the tester makes one turn on that copy, and its choice is what the player plays.
/// </summary>
public sealed class BoardBot
{
    static readonly Lazy<LevelLibrary> Levels = new(() =>
    {
        ContentFolder.Override(AppLocation.ContentFolder);
        return LevelLibrary.Load();
    });

    readonly RandomSource random;

    /// <summary>The level files of the content folder the app plays.</summary>
    public static LevelLibrary Library => Levels.Value;

    public BoardBot(int seed) => random = new RandomSource(seed);

    /// <summary>The cell to move and its direction (zero for a tap that fires a power piece); null when the copy offers no turn.</summary>
    public (GridPoint Cell, GridPoint Direction)? Choose(ScreenLook.BoardLook board)
    {
        var definition = DefinitionOf(board);
        var copy = Rebuild(definition, board);
        var tester = new LevelTester { LevelParameters = definition, Random = random };
        tester.TakeOver(copy);
        tester.PlayTurn();
        return tester.LastTurn;
    }

    /// <summary>
    /// A turn that helps the goals least, to run a level out of turns: each swap that makes a plain combination is
    /// tried on its own copy and the one that moved the goals least is chosen. Null when only power pieces can move.
    /// </summary>
    public (GridPoint Cell, GridPoint Direction)? Waste(ScreenLook.BoardLook board)
    {
        var definition = DefinitionOf(board);
        var copy = Rebuild(definition, board);
        var detector = new CombinationController(copy.Field);
        var swaps =
            from cell in copy.Field.AllCells()
            from direction in new[] { new GridPoint(1, 0), new GridPoint(0, 1) }
            where copy.Field.IsInFieldBounds(cell + direction)
                && !(copy.Field.Elements[cell] is PowerElement || copy.Field.Elements[cell + direction] is PowerElement)
                && !detector.CheckMoveForCombinations(cell.x, cell.y, cell.x + direction.x, cell.y + direction.y).Empty
            select (cell, direction);
        return swaps.Select(swap => (Swap: swap, Progress: ProgressOf(Rebuild(definition, board), swap)))
            .OrderBy(tried => tried.Progress)
            .Select(tried => ((GridPoint, GridPoint)?)tried.Swap)
            .FirstOrDefault();
    }

    static LevelParameters DefinitionOf(ScreenLook.BoardLook board) =>
        Levels.Value.Get(board.Level) ?? throw new InvalidOperationException($"the screen plays '{board.Level}', which the level files do not hold");

    static int ProgressOf(Level copy, (GridPoint Cell, GridPoint Direction) swap)
    {
        copy.TryMove(swap.Cell, swap.Direction);
        return copy.Goals.Sum(goal => copy.Stats.GetValueOrDefault(goal.Stat));
    }

    Level Rebuild(LevelParameters definition, ScreenLook.BoardLook board)
    {
        var level = new Level(definition, [], progress: null, reports: null, random: random);
        level.Init();
        var field = level.Field;
        foreach (var cell in field.AllCells().ToList()) field.Elements[cell] = null;
        foreach (var piece in board.Pieces) field.Elements[piece.X, piece.Y] = PieceOf(piece.Look);
        // What the player has cleared so far is what the board shows now, not what the level began with.
        Array.Clear(field.FieldEffects);
        foreach (var cover in board.Effects) field.FieldEffects[cover[0], cover[1]] = (FieldEffect)cover[2];
        return level;
    }

    /// <summary>The model piece a look on the board stands for.</summary>
    static BaseElement PieceOf(string look) => look switch
    {
        "gnome" => new RocketElement(new GridPoint(0, 1)),
        "gnome_left" => new RocketElement(new GridPoint(1, 0)),
        "chicken" => new ChickenElement(),
        "bomb" => new BombElement(),
        "disco" => new DiscoElement(),
        "pieces/delivery" => new DeliveryElement(),
        _ when look.StartsWith("pieces/", StringComparison.Ordinal) && Enum.TryParse<SimpleElementType>(look["pieces/".Length..], ignoreCase: true, out var kind)
            => new SimpleElement(kind),
        _ => throw new InvalidOperationException($"the board shows a piece '{look}' that the bot cannot read"),
    };
}
