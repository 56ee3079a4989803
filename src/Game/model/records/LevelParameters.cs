namespace Model;

/// <summary>The definition of one level. Read by the rules, never written, except the counted goal targets.</summary>
public sealed class LevelParameters
{
    /// <summary>The identity of the definition in saved progress and analytics ("level 01").</summary>
    public string AssetName;
    public string Name;
    public int Width;
    public int Height;
    public int TurnsLimit;
    public int Reward;
    public bool StarLevel;
    public CellType[] RawField;
    public LevelParametersElementType[] RawElements;
    public FieldEffect[] RawFieldEffects;
    public GridPoint[] RawFlowDirections;
    public SimpleElementParameters[] LevelElements = DefaultPalette();
    public Goal[] Goals;
    public PlannedDelivery[] PlannedDeliveries;
    public DialogLine[] IntroDialog;
    public DialogLine[] OutroDialog;
    public int AttemptsToFail;
    public LevelParameters EasierVersion;
    public string UnlockReplaceable;

    public static SimpleElementParameters[] DefaultPalette() =>
    [
        new(SimpleElementType.Bean, 0.5f),
        new(SimpleElementType.Bell, 0.5f),
        new(SimpleElementType.Berry, 0.5f),
        new(SimpleElementType.Acorn, 0.5f),
        new(SimpleElementType.Leaf, 0.5f),
    ];
}
