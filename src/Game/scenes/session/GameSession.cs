using Engine;
using Model;

/// <summary>
/// What the scenes of one run share: the game model (its counters live in the player state), the level
/// definitions and the piece pictures. Created on first use.
/// </summary>
public static class GameSession
{
    static Game game;
    static LevelLibrary levels;

    /// <summary>Each continuation costs more than the one before within one attempt; the last one repeats.</summary>
    public static readonly NoTurnsOffer[] NoTurnsOffers =
    [
        new() { Price = 200, ExtraTurns = 5 },
        new() { Price = 400, ExtraTurns = 5, ExtraGnomes = 1 },
        new() { Price = 700, ExtraTurns = 7, ExtraBottles = 1, ExtraChickens = 1 },
        new() { Price = 1000, ExtraTurns = 10, ExtraBottles = 1, ExtraChickens = 1, ExtraDiscoshrooms = 1 },
    ];

    public static Game Game => game ??= new Game(NoTurnsOffers);

    /// <summary>The playable definitions; a file that cannot be played is refused with a logged reason.</summary>
    public static LevelLibrary Levels => levels ??= LevelLibrary.Load();

    /// <summary>Replaces the level definitions (tests); null reads the content folder again at the next use.</summary>
    internal static void UseLevels(LevelLibrary library) => levels = library;

    public static ElementsConfig ElementsConfig() => new()
    {
        elements = Enum.GetValues<SimpleElementType>()
            .Where(t => t != SimpleElementType.Dummy)
            .Select(t => new ElementsViews { cellType = t, pieceSprite = new Sprite("pieces/" + t.ToString().ToLowerInvariant(), PieceTemplate.PixelsPerUnit) })
            .ToArray(),
        Cover = new Sprite("goals/grass"),
        Stump = new Sprite("goals/stump"),
        Vine = new Sprite("goals/vine"),
        Branches = new Sprite("goals/branches"),
        Delivery = new Sprite("pieces/delivery", PieceTemplate.PixelsPerUnit),
    };
}
