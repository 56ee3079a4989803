namespace Model;

/// <summary>
/// One placement of a pattern whose rectangle covers the examined cell: the rectangle's corner relative to that cell,
/// the marked offsets in visiting order, and the neighbourhood bits those marks need.
/// </summary>
internal readonly struct PatternPlacement
{
    public readonly int Left;
    public readonly int Top;
    public readonly int Width;
    public readonly int Height;
    public readonly GridPoint[] Marks;
    public readonly ulong Needed;

    public PatternPlacement(int left, int top, int width, int height, GridPoint[] marks, ulong needed)
    {
        Left = left;
        Top = top;
        Width = width;
        Height = height;
        Marks = marks;
        Needed = needed;
    }

    /// <summary>The rectangle lies on a board of the size when its corner is placed relative to (x, y).</summary>
    public bool IsOnBoard(int x, int y, int boardWidth, int boardHeight)
    {
        int left = x + Left, top = y + Top;
        return left >= 0 && top >= 0 && left + Width <= boardWidth && top + Height <= boardHeight;
    }

    /// <summary>The matched cells, in the pattern's visiting order, for the examined cell (x, y).</summary>
    public List<GridPoint> CellsAt(int x, int y)
    {
        var corner = new GridPoint(x + Left, y + Top);
        var cells = new List<GridPoint>(Marks.Length);
        foreach (var offset in Marks) cells.Add(corner + offset);
        return cells;
    }
}
