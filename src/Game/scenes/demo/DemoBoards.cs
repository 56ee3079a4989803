using Model;

/// <summary>
/// The fixed levels of the demos, written as rows of level-file piece codes (top row first). None has a
/// match at the start, so nothing moves before the scripted drag.
/// </summary>
public static class DemoBoards
{
    /// <summary>Dragging the berry at (4, 3) left lines up three berries in column 3, rows 1 to 3.</summary>
    static readonly string[] SwapRows =
    [
        "4113545",
        "5232141",
        "4142532",
        "3254241",
        "1423354",
        "3345455",
        "1251124",
    ];

    /// <summary>
    /// The two power pieces go to (3, 3) and (4, 3); the first is the one dragged right. The berry a single power
    /// piece is paired with sits at (4, 3), so no berry stands right above and below it.
    /// </summary>
    static readonly string[] ComboRows =
    [
        "1332135",
        "2125513",
        "4431234",
        "231__52",
        "4124313",
        "1335435",
        "5451225",
    ];

    static readonly GridPoint ComboCell = new(3, 3);

    /// <summary>Each combo by name with the piece codes of the pair that makes it.</summary>
    static readonly Dictionary<string, (char First, char Second)> Combos = new(StringComparer.Ordinal)
    {
        ["DoubleRocket"] = ('H', 'V'),
        ["RocketBomb"] = ('H', 'B'),
        ["DoubleBomb"] = ('B', 'B'),
        ["DoubleDisco"] = ('D', 'D'),
        ["DoubleChicken"] = ('C', 'C'),
        ["ChickenRocket"] = ('C', 'H'),
        ["ChickenBomb"] = ('C', 'B'),
        ["DiscoRocket"] = ('D', 'H'),
        ["DiscoBomb"] = ('D', 'B'),
        ["DiscoChicken"] = ('D', 'C'),
    };

    /// <summary>Single power pieces, each swapped with a berry that makes no match of its own (a disco then targets the berries).</summary>
    static readonly Dictionary<string, (char First, char Second)> Singles = new(StringComparer.Ordinal)
    {
        ["Rocket"] = ('H', '2'),
        ["Bomb"] = ('B', '2'),
        ["Disco"] = ('D', '2'),
        ["Chicken"] = ('C', '2'),
    };

    public static IReadOnlyCollection<string> ComboNames => Combos.Keys;

    /// <summary>Every demo that fires power pieces: the single pieces, then the combos.</summary>
    public static IReadOnlyCollection<string> PowerNames => [.. Singles.Keys, .. Combos.Keys];

    public static bool IsCombo(string name) => name != null && Combos.ContainsKey(name);

    public static bool IsPower(string name) => name != null && (Combos.ContainsKey(name) || Singles.ContainsKey(name));

    public static DemoScript Swap() => new("swap", Level("swap demo", SwapRows), new GridPoint(4, 3), new GridPoint(-1, 0));

    /// <summary>The swap of <see cref="Swap"/> on a level that three berries win, with four of its five turns left.</summary>
    public static DemoScript Win() => OneSwap("win", 5, new Goal(LevelStats.BerrysCollected, 3));

    /// <summary>The same swap as the level's only turn: the berries are met, the bells are not, and the out-of-turns window opens.</summary>
    public static DemoScript Fail() => OneSwap("fail", 1, new Goal(LevelStats.BerrysCollected, 3), new Goal(LevelStats.BellsCollected, 30));

    static DemoScript OneSwap(string title, int turns, params Goal[] goals)
    {
        var level = Level(title + " demo", SwapRows);
        level.TurnsLimit = turns;
        level.Goals = goals;
        return new DemoScript(title, level, new GridPoint(4, 3), new GridPoint(-1, 0));
    }

    public static DemoScript Combo(string name)
    {
        var (first, second) = Combos.TryGetValue(name, out var pair) ? pair : Singles[name];
        var rows = ComboRows.Select(row => row.Replace("__", $"{first}{second}")).ToArray();
        return new DemoScript(name, Level(name + " demo", rows), ComboCell, new GridPoint(1, 0));
    }

    static LevelParameters Level(string name, string[] rows)
    {
        var (width, height) = (rows[0].Length, rows.Length);
        return new LevelParameters
        {
            AssetName = name,
            Name = name,
            Width = width,
            Height = height,
            TurnsLimit = 20,
            RawField = new CellType[width * height],
            RawElements = rows.SelectMany(row => row.Select(Piece)).ToArray(),
            RawFieldEffects = new FieldEffect[width * height],
            Goals = [new Goal(LevelStats.BerrysCollected, 30)],
        };
    }

    static LevelParametersElementType Piece(char code) =>
        BoardCodes.TryPiece(code, out var piece) ? piece : throw new ArgumentException($"demo board code '{code}' names no piece");
}
