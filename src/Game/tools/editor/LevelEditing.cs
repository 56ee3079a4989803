using Model;

/// <summary>
/// The level being edited and its history. Every change, board or setting, goes through <see cref="Change"/>, which
/// keeps the draft before it for undo; a stroke of painted cells is one change. Read the draft, never change it directly.
/// </summary>
public sealed class LevelEditing
{
    readonly Stack<LevelDraft> undo = new();
    readonly Stack<LevelDraft> redo = new();
    LevelDraft strokeStart;

    public LevelEditing(LevelDraft draft) => Draft = draft;

    public LevelDraft Draft { get; private set; }

    /// <summary>Grows with every change of the draft, undo and redo included; results computed at a version are stale after it.</summary>
    public int Version { get; private set; }

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    public event Action Changed;

    /// <summary>Applies an edit; it counts as a change, with an undo step, only when the level it describes differs afterwards.</summary>
    public void Change(Action<LevelDraft> edit)
    {
        var before = Draft.Clone();
        edit(Draft);
        if (Same(before, Draft)) return;
        if (strokeStart == null) record(before);
        announce();
    }

    /// <summary>Replaces the whole draft (a resize, a level opened) as one change.</summary>
    public void Replace(LevelDraft next)
    {
        if (Same(Draft, next)) return;
        if (strokeStart == null) record(Draft);
        Draft = next;
        announce();
    }

    public void BeginStroke() => strokeStart ??= Draft.Clone();

    public void EndStroke()
    {
        if (strokeStart == null) return;
        if (!Same(strokeStart, Draft)) record(strokeStart);
        strokeStart = null;
    }

    public void Paint(GridPoint p, EditorBrush brush, bool clear = false)
    {
        if (!Draft.Contains(p)) return;
        Change(d =>
        {
            if (clear) brush.ClearOn(d, p);
            else brush.PaintOn(d, p);
        });
    }

    public void Undo() => step(undo, redo);

    public void Redo() => step(redo, undo);

    public void Resize(int width, int height) =>
        Replace(Draft.Resized(Math.Clamp(width, LevelDraft.MinSize, LevelDraft.MaxSize), Math.Clamp(height, LevelDraft.MinSize, LevelDraft.MaxSize)));

    /// <summary>Sets an ordinary kind's weight in the palette; 0 takes the kind out. New kinds keep the order of the piece codes.</summary>
    public void SetWeight(SimpleElementType type, float weight) => Change(d =>
    {
        var at = d.Palette.FindIndex(p => p.Type == type);
        if (weight <= 0)
        {
            if (at >= 0) d.Palette.RemoveAt(at);
            return;
        }
        if (at >= 0) d.Palette[at] = new SimpleElementParameters(type, weight);
        else d.Palette.Insert(d.Palette.Count(p => p.Type < type), new SimpleElementParameters(type, weight));
    });

    /// <summary>True when both describe the same level file under the same asset name.</summary>
    public static bool Same(LevelDraft a, LevelDraft b) => a.AssetName == b.AssetName && LevelFileWriter.Write(a) == LevelFileWriter.Write(b);

    void record(LevelDraft before)
    {
        undo.Push(before);
        redo.Clear();
    }

    void step(Stack<LevelDraft> from, Stack<LevelDraft> to)
    {
        EndStroke();
        if (from.Count == 0) return;
        to.Push(Draft);
        Draft = from.Pop();
        announce();
    }

    void announce()
    {
        Version++;
        Changed?.Invoke();
    }
}
