namespace Model;

/// <summary>Finds matches on a board: at a cell the first shape kind, in priority order, that fits.</summary>
public class CombinationController
{
    readonly Field field;
    readonly int width;
    readonly int height;
    readonly List<CombinationInfo> combinations;
    readonly Dictionary<int[,], GridPoint[]> marks = new(ReferenceEqualityComparer.Instance);

    public CombinationController(Field field)
    {
        combinations =
        [
            DefinedCombinationInfos.LineOf5,
            DefinedCombinationInfos.AngleOf5,
            DefinedCombinationInfos.Square2x2,
            DefinedCombinationInfos.LineOf4,
            DefinedCombinationInfos.LineOf3,
        ];
        foreach (var pattern in combinations.SelectMany(info => info.Patterns)) marks[pattern] = marksOf(pattern);
        if (field == null) throw new ArgumentNullException(nameof(field), "Field cannot be null!");
        this.field = field;
        width = field.Width;
        height = field.Height;
    }

    public Combination DetectCombinationsFor(int x, int y) => DetectCombinationsFor(x, y, []);

    public Combination DetectCombinationsFor(int x, int y, List<GridPoint> ignore)
    {
        var point = new GridPoint(x, y);
        if (field.Elements[x, y] is DeliveryElement delivery && isAtTheBottom(point))
        {
            if (ignore.Contains(point)) return new Combination();
            return new Combination { Cells = [point], SourceElement = delivery, Point = point };
        }
        foreach (var info in combinations)
        {
            if (!tryGetCombination(info, x, y, out var combination)) continue;
            return combination.Cells.Any(ignore.Contains) ? new Combination() : combination;
        }
        return new Combination();
    }

    public bool tryGetCombination(CombinationInfo combinationInfo, int x, int y, out Combination combination)
    {
        combination = new Combination();
        if (field.Elements[x, y] is not SimpleElement simple) return false;
        foreach (var pattern in combinationInfo.Patterns)
        {
            var match = findPlacement(pattern, x, y, simple.Type);
            if (match == null) continue;
            combination = makeCombination(combinationInfo, match, x, y);
            return true;
        }
        return false;
    }

    public List<GridPoint> getMatch(int[,] pattern, int xStart, int yStart, SimpleElementType elementType) =>
        matchAt(marksFor(pattern), new GridPoint(xStart, yStart), elementType);

    List<GridPoint> matchAt(GridPoint[] cells, GridPoint start, SimpleElementType elementType)
    {
        foreach (var offset in cells)
        {
            if (!matches(start + offset, elementType)) return null;
        }
        var match = new List<GridPoint>(cells.Length);
        foreach (var offset in cells) match.Add(start + offset);
        return match;
    }

    /// <summary>The marked offsets of a pattern in visiting order (columns, then rows), computed once per pattern.</summary>
    GridPoint[] marksFor(int[,] pattern) => marks.TryGetValue(pattern, out var cells) ? cells : marksOf(pattern);

    static GridPoint[] marksOf(int[,] pattern)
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

    public bool IsActivationPossible(int x, int y) =>
        field.IsCellCanMove(x, y) && field.Elements[x, y] is PowerElement and not DiscoElement;

    public bool IsAnyCombinationsPossible() => !GetPossibleCombination().Empty;

    /// <summary>The hint: a movable power piece, or the first swap to the right, then downwards, that makes a combination.</summary>
    public Combination GetPossibleCombination()
    {
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                if (!field.IsCellCanMove(x, y)) continue;
                var point = new GridPoint(x, y);
                if (field.Elements[x, y] is PowerElement) return new Combination { Cells = [point], Point = point };
                var right = CheckMoveForCombinations(x, y, x + 1, y);
                if (!right.Empty) return right;
                var down = CheckMoveForCombinations(x, y, x, y + 1);
                if (!down.Empty) return down;
            }
        }
        return new Combination();
    }

    public Combination CheckMoveForCombinations(int x1, int y1, int x2, int y2)
    {
        if (!field.IsCellCanMove(x1, y1) || !field.IsCellCanMove(x2, y2)) return new Combination();
        var second = new GridPoint(x2, y2);
        if (field.Elements[x2, y2] is PowerElement) return new Combination { Cells = [second], Point = second };
        silentFlip(x1, y1, x2, y2);
        var found = DetectCombinationsFor(x1, y1);
        if (found.Empty) found = DetectCombinationsFor(x2, y2);
        silentFlip(x1, y1, x2, y2);
        if (found.Empty) return found;
        var first = new GridPoint(x1, y1);
        if (found.Cells.Remove(first)) found.Cells.Add(second);
        else
        {
            found.Cells.Remove(second);
            found.Cells.Add(first);
        }
        return found;
    }

    public void silentFlip(int x1, int y1, int x2, int y2)
    {
        var elements = field.Elements;
        var first = elements[x1, y1];
        elements[x1, y1] = elements[x2, y2];
        elements[x2, y2] = first;
    }

    bool isAtTheBottom(GridPoint point)
    {
        var down = field.GetCellDownTheFlow(point);
        return !field.IsInFieldBounds(down) || field.Cells[down.x, down.y] == CellType.Acceptor;
    }

    /// <summary>Every placement of the pattern whose rectangle covers (x, y) and lies on the board, columns first.</summary>
    List<GridPoint> findPlacement(int[,] pattern, int x, int y, SimpleElementType type)
    {
        int w = pattern.GetLength(0), h = pattern.GetLength(1);
        var cells = marksFor(pattern);
        for (var i = 0; i < w; i++)
        {
            for (var j = 0; j < h; j++)
            {
                int left = x - i, top = y - j;
                if (left < 0 || top < 0 || left + w > width || top + h > height) continue;
                var match = matchAt(cells, new GridPoint(left, top), type);
                if (match != null) return match;
            }
        }
        return null;
    }

    Combination makeCombination(CombinationInfo info, List<GridPoint> match, int x, int y)
    {
        var combination = new Combination { Cells = match, Replacement = info.GetReplacement(), Point = new GridPoint(x, y) };
        if (match.Any(p => field.HasEffectOn(p, FieldEffect.Grass))) combination.CoverCells = [.. match];
        if (combination.Replacement is RocketElement rocket)
            rocket.SetDirection(match[0].x == match[1].x ? new GridPoint(1, 0) : new GridPoint(0, 1));
        return combination;
    }

    /// <summary>The colour test comes first: it rejects most cells and is the cheapest.</summary>
    bool matches(GridPoint cell, SimpleElementType type) =>
        field.Elements[cell] is SimpleElement simple && simple.Type == type && field.CanBeMatched(cell);
}
