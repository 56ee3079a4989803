namespace Model;

/// <summary>
/// One-character codes that let a level file read like its board. Cells: . active, x hole, E emitter,
/// A acceptor. Pieces: . random, 1-5 Bell Berry Acorn Bean Leaf, B bomb, V vertical rocket,
/// H horizontal rocket, C chicken, D disco, P delivery. Effects: . none, G grass, B branches, V vine,
/// S stump, or a digit 1-9 as the sum of their values. Flow: . or v down, ^ up, &gt; right, &lt; left.
/// </summary>
public static class BoardCodes
{
    static readonly Dictionary<char, CellType> cells = new()
    {
        ['.'] = CellType.Active, ['x'] = CellType.None, ['E'] = CellType.Emmiter, ['A'] = CellType.Acceptor,
    };

    static readonly Dictionary<char, LevelParametersElementType> pieces = new()
    {
        ['.'] = LevelParametersElementType.Dummy, ['0'] = LevelParametersElementType.Dummy,
        ['1'] = LevelParametersElementType.Bell, ['2'] = LevelParametersElementType.Berry,
        ['3'] = LevelParametersElementType.Acorn, ['4'] = LevelParametersElementType.Bean,
        ['5'] = LevelParametersElementType.Leaf, ['B'] = LevelParametersElementType.Bomb,
        ['V'] = LevelParametersElementType.RocketVertical, ['H'] = LevelParametersElementType.RocketHorizontal,
        ['C'] = LevelParametersElementType.Chicken, ['D'] = LevelParametersElementType.Disco,
        ['P'] = LevelParametersElementType.Delivery,
    };

    static readonly Dictionary<char, FieldEffect> effects = new()
    {
        ['.'] = 0, ['G'] = FieldEffect.Grass, ['B'] = FieldEffect.Branches, ['V'] = FieldEffect.Vine, ['S'] = FieldEffect.Stump,
    };

    static readonly Dictionary<char, GridPoint> flows = new()
    {
        ['.'] = GridPoint.Down, ['v'] = GridPoint.Down, ['^'] = new(0, -1), ['>'] = new(1, 0), ['<'] = new(-1, 0),
    };

    public static bool TryCell(char code, out CellType value) => cells.TryGetValue(code, out value);

    public static bool TryPiece(char code, out LevelParametersElementType value) => pieces.TryGetValue(code, out value);

    public static bool TryFlow(char code, out GridPoint value) => flows.TryGetValue(code, out value);

    public static bool TryEffect(char code, out FieldEffect value)
    {
        if (effects.TryGetValue(code, out value)) return true;
        value = (FieldEffect)(code - '0');
        return code is >= '1' and <= '9';
    }
}
