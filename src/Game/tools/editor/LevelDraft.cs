using Model;

/// <summary>
/// A level definition as the editor holds it: plain values only, easier version by asset name, so a copy is an
/// exact snapshot for undo and the text the writer makes from it is what the loader reads back.
/// </summary>
public sealed class LevelDraft
{
    public const int MinSize = 3;
    public const int MaxSize = 12;

    public string AssetName = "new level";
    public string Name = "new level";
    public int Width;
    public int Height;
    public int TurnsLimit = 25;
    public int Reward;
    public bool StarLevel;
    public CellType[] Cells;
    public LevelParametersElementType[] Pieces;
    public FieldEffect[] Effects;
    public GridPoint[] Flows;
    public List<SimpleElementParameters> Palette = [.. LevelParameters.DefaultPalette()];
    public List<Goal> Goals = [];
    public List<PlannedDelivery> Deliveries = [];
    public DialogLine[] IntroDialog = [];
    public DialogLine[] OutroDialog = [];
    public int AttemptsToFail;
    public string EasierVersion = "";
    public string UnlockReplaceable = "";

    /// <summary>An empty board of active cells with random pieces and the default flow.</summary>
    public static LevelDraft Empty(int width, int height)
    {
        var draft = new LevelDraft { Width = width, Height = height };
        draft.Cells = new CellType[width * height];
        draft.Pieces = new LevelParametersElementType[width * height];
        draft.Effects = new FieldEffect[width * height];
        draft.Flows = Enumerable.Repeat(GridPoint.Down, width * height).ToArray();
        return draft;
    }

    /// <summary>A draft of a loaded definition; counted goal targets are taken as they stand.</summary>
    public static LevelDraft From(LevelParameters level)
    {
        var draft = Empty(level.Width, level.Height);
        draft.AssetName = level.AssetName;
        draft.Name = level.Name ?? level.AssetName;
        draft.TurnsLimit = level.TurnsLimit;
        draft.Reward = level.Reward;
        draft.StarLevel = level.StarLevel;
        level.RawField.AsSpan(0, draft.Cells.Length).CopyTo(draft.Cells);
        level.RawElements.AsSpan(0, draft.Pieces.Length).CopyTo(draft.Pieces);
        level.RawFieldEffects.AsSpan(0, draft.Effects.Length).CopyTo(draft.Effects);
        for (var i = 0; i < draft.Flows.Length && level.RawFlowDirections != null && i < level.RawFlowDirections.Length; i++)
            if (level.RawFlowDirections[i] != GridPoint.Zero) draft.Flows[i] = level.RawFlowDirections[i];
        draft.Palette = [.. level.LevelElements];
        draft.Goals = [.. level.Goals ?? []];
        draft.Deliveries = [.. level.PlannedDeliveries ?? []];
        draft.IntroDialog = level.IntroDialog ?? [];
        draft.OutroDialog = level.OutroDialog ?? [];
        draft.AttemptsToFail = level.AttemptsToFail;
        draft.EasierVersion = level.EasierVersion?.AssetName ?? "";
        draft.UnlockReplaceable = level.UnlockReplaceable ?? "";
        return draft;
    }

    public int Index(GridPoint p) => p.y * Width + p.x;

    public bool Contains(GridPoint p) => p.x >= 0 && p.y >= 0 && p.x < Width && p.y < Height;

    /// <summary>A deep copy: nothing of it is shared with this draft except the dialogue lines, which the editor never changes.</summary>
    public LevelDraft Clone()
    {
        var copy = (LevelDraft)MemberwiseClone();
        copy.Cells = (CellType[])Cells.Clone();
        copy.Pieces = (LevelParametersElementType[])Pieces.Clone();
        copy.Effects = (FieldEffect[])Effects.Clone();
        copy.Flows = (GridPoint[])Flows.Clone();
        copy.Palette = [.. Palette];
        copy.Goals = [.. Goals];
        copy.Deliveries = [.. Deliveries];
        return copy;
    }

    /// <summary>The same board resized, keeping what lies inside both sizes (top-left corner fixed).</summary>
    public LevelDraft Resized(int width, int height)
    {
        var resized = Empty(width, height);
        for (var y = 0; y < Math.Min(height, Height); y++)
            for (var x = 0; x < Math.Min(width, Width); x++)
            {
                int from = y * Width + x, to = y * width + x;
                resized.Cells[to] = Cells[from];
                resized.Pieces[to] = Pieces[from];
                resized.Effects[to] = Effects[from];
                resized.Flows[to] = Flows[from];
            }
        var copy = Clone();
        (copy.Width, copy.Height, copy.Cells, copy.Pieces, copy.Effects, copy.Flows) =
            (width, height, resized.Cells, resized.Pieces, resized.Effects, resized.Flows);
        return copy;
    }
}
