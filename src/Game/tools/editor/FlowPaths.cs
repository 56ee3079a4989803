using Model;

/// <summary>Where the flow carries pieces on a draft's board: loops, and where a falling item comes to rest.</summary>
public static class FlowPaths
{
    /// <summary>The active cells whose flow leads back into itself, in the order met.</summary>
    public static List<GridPoint> Loops(LevelDraft draft)
    {
        var resolved = new HashSet<GridPoint>();
        var loops = new List<GridPoint>();
        for (var y = 0; y < draft.Height; y++)
            for (var x = 0; x < draft.Width; x++)
                walk(draft, new GridPoint(x, y), resolved, loops);
        return loops;
    }

    static void walk(LevelDraft draft, GridPoint start, HashSet<GridPoint> resolved, List<GridPoint> loops)
    {
        var path = new List<GridPoint>();
        for (var p = start; isActive(draft, p) && !resolved.Contains(p); p += draft.Flows[draft.Index(p)])
        {
            var at = path.IndexOf(p);
            if (at >= 0)
            {
                loops.AddRange(path.Skip(at));
                break;
            }
            path.Add(p);
        }
        resolved.UnionWith(path);
    }

    /// <summary>True when an item falling from <paramref name="start"/> along the flow ends beside an acceptor it passes into.</summary>
    public static bool ReachesAcceptor(LevelDraft draft, GridPoint start)
    {
        var p = start;
        for (var steps = 0; steps <= draft.Width * draft.Height; steps++)
        {
            var next = p + draft.Flows[draft.Index(p)];
            if (!isActive(draft, next)) return draft.Contains(next) && draft.Cells[draft.Index(next)] == CellType.Acceptor;
            p = next;
        }
        return false;
    }

    /// <summary>The first active cell of a column from the top, where new pieces of that column enter; null for a column without one.</summary>
    public static GridPoint? Entry(LevelDraft draft, int x)
    {
        for (var y = 0; y < draft.Height; y++)
            if (isActive(draft, new GridPoint(x, y))) return new GridPoint(x, y);
        return null;
    }

    /// <summary>A short list of cells as a designer reads them: 1-based column and row.</summary>
    public static string Cells(IEnumerable<GridPoint> cells)
    {
        var list = cells.ToList();
        var shown = string.Join(", ", list.Take(4).Select(c => $"({c.x + 1}, {c.y + 1})"));
        return list.Count > 4 ? shown + $" and {list.Count - 4} more" : shown;
    }

    static bool isActive(LevelDraft draft, GridPoint p) => draft.Contains(p) && draft.Cells[draft.Index(p)] == CellType.Active;
}
