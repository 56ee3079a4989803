using Engine;
using Model;

namespace Presentation.Tests.Support;

/// <summary>Small fixed boards written as rows of piece codes, top row first.</summary>
public static class TestLevels
{
    /// <summary>
    /// Case matters: 'B' is a bell but 'b' a bomb, 'R' a berry but 'r' a rocket. A code that is not
    /// listed throws when the rows are read.
    /// </summary>
    static readonly Dictionary<char, LevelParametersElementType> Codes = new()
    {
        ['B'] = LevelParametersElementType.Bell,
        ['R'] = LevelParametersElementType.Berry,
        ['A'] = LevelParametersElementType.Acorn,
        ['N'] = LevelParametersElementType.Bean,
        ['L'] = LevelParametersElementType.Leaf,
        ['b'] = LevelParametersElementType.Bomb,
        ['r'] = LevelParametersElementType.RocketHorizontal,
        ['c'] = LevelParametersElementType.Chicken,
        ['d'] = LevelParametersElementType.Disco,
    };

    /// <summary>
    /// A board where dragging (1,1) up lines up three acorns in the top row, and swapping (0,3) with (1,3) matches nothing.
    /// </summary>
    public static readonly string[] Meadow =
    [
        "ANAL",
        "RABN",
        "LBRA",
        "NRLB",
    ];

    /// <summary>
    /// A tall board where dragging (1,6) down lines up three acorns in the bottom row: their icons fly the
    /// whole board's height to the goal panel, longer than the board takes to settle.
    /// </summary>
    public static readonly string[] TallMeadow =
    [
        "LBRN",
        "NRLB",
        "BLNR",
        "RNBL",
        "LBRN",
        "NRLB",
        "RABN",
        "ANAL",
    ];

    static readonly Dictionary<char, CellType> CellCodes = new()
    {
        ['.'] = CellType.Active, ['E'] = CellType.Emmiter, ['A'] = CellType.Acceptor, ['x'] = CellType.None,
    };

    /// <summary>The same definition with cell kinds from rows of '.', 'E' (emitter), 'A' (acceptor) and 'x' (hole).</summary>
    public static LevelParameters WithCells(this LevelParameters definition, params string[] rows)
    {
        // Changes the given definition itself, so call this before Start. The rows must cover the
        // full width and height, as their size is not checked here.
        definition.RawField = rows.SelectMany(row => row.Select(code => CellCodes[code])).ToArray();
        return definition;
    }

    public static LevelParameters Definition(string[] rows, int turns = 20, params Goal[] goals)
    {
        var width = rows[0].Length;
        var height = rows.Length;
        // Flattens row by row, so (x, y) lands at y * width + x: in Meadow (1,1) is index 5, an
        // acorn. Width comes from the first row alone, and a row of another length would shift the
        // pieces after it.
        var pieces = rows.SelectMany(row => row.Select(code => Codes[code])).ToArray();
        return new LevelParameters
        {
            AssetName = "test level",
            Name = "Test",
            Width = width,
            Height = height,
            TurnsLimit = turns,
            RawField = new CellType[width * height],
            RawElements = pieces,
            RawFieldEffects = new FieldEffect[width * height],
            Goals = goals.Length > 0 ? goals : [new Goal(LevelStats.AcornsCollected, 10)],
            LevelElements = [new(SimpleElementType.Bell, 1), new(SimpleElementType.Berry, 1), new(SimpleElementType.Leaf, 1)],
        };
    }

    /// <summary>
    /// Builds a new array on each read, so a test that changes an offer does not affect the next
    /// one.
    /// </summary>
    public static NoTurnsOffer[] Offers => [new NoTurnsOffer { Price = 100, ExtraTurns = 5 }];

    public static Level Start(LevelParameters definition, NoTurnsOffer[] offers = null)
    {
        // The fixed seed makes the random pieces the same in each run, which tests that count
        // messages or goals after a move rely on.
        var level = new Level(definition, offers ?? Offers, null, null, new RandomSource(7));
        level.Init();
        return level;
    }

    public static ElementsConfig Config()
    {
        var config = new ElementsConfig
        {
            Cover = new Sprite("goals/grass"),
            Stump = new Sprite("goals/stump"),
            Vine = new Sprite("goals/vine"),
            Branches = new Sprite("goals/branches"),
            Delivery = new Sprite("pieces/delivery"),
        };
        // Sprite names are the lower-case type names, so Bell becomes "pieces/bell"; Dummy gets no
        // entry.
        config.elements = Enum.GetValues<SimpleElementType>()
            .Where(t => t != SimpleElementType.Dummy)
            .Select(t => new ElementsViews { cellType = t, pieceSprite = new Sprite("pieces/" + t.ToString().ToLowerInvariant()) })
            .ToArray();
        return config;
    }
}
