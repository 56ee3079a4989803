namespace Model;

/// <summary>The five match shapes with the power piece each leaves. Patterns read as rows from the top.</summary>
public static class DefinedCombinationInfos
{
    public static CombinationInfo LineOf5 => make(() => new DiscoElement(), "X/X/X/X/X", "XXXXX");

    public static CombinationInfo AngleOf5 => make(() => new BombElement(),
        "XXX/X../X..", "X../X../XXX", "..X/..X/XXX", "XXX/..X/..X",
        "..X/XXX/..X", "X../XXX/X..", ".X./.X./XXX", "XXX/.X./.X.");

    public static CombinationInfo Square2x2 => make(() => new ChickenElement(),
        "XX/XX/.X", "XX/XX/X.", ".X/XX/XX", "X./XX/XX",
        "XX./XXX", "XXX/XX.", ".XX/XXX", "XXX/.XX", "XX/XX");

    /// <summary>The rocket's direction is set at detection from the line's orientation.</summary>
    public static CombinationInfo LineOf4 => make(() => new RocketElement(), "X/X/X/X", "XXXX");

    public static CombinationInfo LineOf3 => make(() => null, "X/X/X", "XXX");

    static CombinationInfo make(Func<BaseElement> replacement, params string[] drawings)
    {
        var info = new CombinationInfo(parse(drawings[0]), replacement);
        foreach (var drawing in drawings.Skip(1)) info.Patterns.Add(parse(drawing));
        return info;
    }

    /// <summary>"XX./XXX" → int[columns, rows] with 1 for X.</summary>
    static int[,] parse(string drawing)
    {
        var rows = drawing.Split('/');
        var pattern = new int[rows[0].Length, rows.Length];
        for (var j = 0; j < rows.Length; j++)
        {
            for (var i = 0; i < rows[j].Length; i++) pattern[i, j] = rows[j][i] == 'X' ? 1 : 0;
        }
        return pattern;
    }
}
