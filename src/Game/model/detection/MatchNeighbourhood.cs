namespace Model;

/// <summary>
/// Every placement of the defined shapes around a cell, in the detector's search order, and the neighbour cells
/// they read, one bit each. Built once: the shapes never change, and a search then remembers per bit what it has
/// read instead of reading the same cells again for each of the many placements.
/// </summary>
internal static class MatchNeighbourhood
{
    /// <summary>The shape kinds in priority order.</summary>
    public static readonly CombinationInfo[] Kinds =
    [
        DefinedCombinationInfos.LineOf5,
        DefinedCombinationInfos.AngleOf5,
        DefinedCombinationInfos.Square2x2,
        DefinedCombinationInfos.LineOf4,
        DefinedCombinationInfos.LineOf3,
    ];

    static readonly List<GridPoint> offsets = [];

    /// <summary>Per kind, its placements: patterns in order, then columns, then rows of the examined cell in the rectangle.</summary>
    public static readonly PatternPlacement[][] Placements = Kinds.Select(placementsOf).ToArray();

    /// <summary>The needed bits of Placements, side by side, for a tight first test.</summary>
    public static readonly ulong[][] Needed = Placements.Select(kind => kind.Select(p => p.Needed).ToArray()).ToArray();

    /// <summary>The neighbour offsets read by the placements; bit i of a mask stands for Offsets[i].</summary>
    public static readonly GridPoint[] Offsets = offsets.ToArray();

    /// <summary>The marked offsets of a pattern in visiting order (columns, then rows).</summary>
    public static GridPoint[] MarksOf(int[,] pattern)
    {
        var cells = new List<GridPoint>();
        for (var i = 0; i < pattern.GetLength(0); i++)
        {
            for (var j = 0; j < pattern.GetLength(1); j++)
            {
                if (pattern[i, j] != 0) cells.Add(new GridPoint(i, j));
            }
        }
        return cells.ToArray();
    }

    static PatternPlacement[] placementsOf(CombinationInfo info)
    {
        var placements = new List<PatternPlacement>();
        foreach (var pattern in info.Patterns)
        {
            int w = pattern.GetLength(0), h = pattern.GetLength(1);
            var marks = MarksOf(pattern);
            for (var i = 0; i < w; i++)
            {
                for (var j = 0; j < h; j++) placements.Add(new PatternPlacement(-i, -j, w, h, marks, neededBits(marks, -i, -j)));
            }
        }
        return placements.ToArray();
    }

    static ulong neededBits(GridPoint[] marks, int left, int top)
    {
        var needed = 0UL;
        foreach (var mark in marks) needed |= 1UL << bitOf(new GridPoint(left + mark.x, top + mark.y));
        return needed;
    }

    static int bitOf(GridPoint offset)
    {
        var index = offsets.IndexOf(offset);
        if (index >= 0) return index;
        if (offsets.Count == 64) throw new InvalidOperationException("the match shapes read more than 64 neighbour cells");
        offsets.Add(offset);
        return offsets.Count - 1;
    }
}
