using Model;

namespace Tools.Tests;

/// <summary>Level definitions written as rows: r berry, a acorn, n bean, l leaf, b bell, V/H rockets, P delivery, x hole, '.' random.</summary>
internal static class TesterBoards
{
    public static LevelParameters Level(string[] rows, Goal goal, int turns = 10, FieldEffect[] effects = null, string name = "fixture")
    {
        var width = rows[0].Length;
        var height = rows.Length;
        var cells = rows.SelectMany(r => r).ToArray();
        return new LevelParameters
        {
            AssetName = name,
            Name = name,
            Width = width,
            Height = height,
            TurnsLimit = turns,
            RawField = cells.Select(c => c == 'x' ? CellType.None : CellType.Active).ToArray(),
            RawElements = cells.Select(code).ToArray(),
            RawFieldEffects = effects ?? new FieldEffect[width * height],
            LevelElements =
            [
                new(SimpleElementType.Berry, 1), new(SimpleElementType.Acorn, 1),
                new(SimpleElementType.Bean, 1), new(SimpleElementType.Leaf, 1),
            ],
            Goals = [goal],
        };
    }

    static LevelParametersElementType code(char c) => c switch
    {
        'b' => LevelParametersElementType.Bell,
        'r' => LevelParametersElementType.Berry,
        'a' => LevelParametersElementType.Acorn,
        'n' => LevelParametersElementType.Bean,
        'l' => LevelParametersElementType.Leaf,
        'V' => LevelParametersElementType.RocketVertical,
        'H' => LevelParametersElementType.RocketHorizontal,
        'P' => LevelParametersElementType.Delivery,
        _ => LevelParametersElementType.Dummy,
    };

    /// <summary>Effects given as rows of the same size: s stump, g grass, w branches, v vine, '.' none.</summary>
    public static FieldEffect[] Effects(params string[] rows) => rows.SelectMany(r => r).Select(c => c switch
    {
        's' => FieldEffect.Stump,
        'g' => FieldEffect.Grass,
        'w' => FieldEffect.Branches,
        'v' => FieldEffect.Vine,
        _ => (FieldEffect)0,
    }).ToArray();
}
