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

    public BoardBot(int seed) => random = new RandomSource(seed);

    /// <summary>The cell to move and its direction (zero for a tap that fires a power piece); null when the copy offers no turn.</summary>
    public (GridPoint Cell, GridPoint Direction)? Choose(ScreenLook.BoardLook board)
    {
        var definition = Levels.Value.Get(board.Level) ?? throw new InvalidOperationException($"the screen plays '{board.Level}', which the level files do not hold");
        var copy = Rebuild(definition, board);
        var tester = new LevelTester { LevelParameters = definition, Random = random };
        tester.TakeOver(copy);
        tester.PlayTurn();
        return tester.LastTurn;
    }

    Level Rebuild(LevelParameters definition, ScreenLook.BoardLook board)
    {
        var level = new Level(definition, [], progress: null, reports: null, random: random);
        level.Init();
        var field = level.Field;
        foreach (var cell in field.AllCells().ToList()) field.Elements[cell] = null;
        foreach (var piece in board.Pieces) field.Elements[piece.X, piece.Y] = PieceOf(piece.Look);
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
