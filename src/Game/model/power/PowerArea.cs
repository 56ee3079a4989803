namespace Model;

/// <summary>The shared geometry of power pieces: which cells they hit and how grass spreads along their lines.</summary>
internal static class PowerArea
{
    const int ColourDraws = 100;

    public static Combination Start(GridPoint point) => new() { Point = point, Cells = [point] };

    /// <summary>A cell is hit when it can carry a power effect: active and not an exposed delivery item.</summary>
    public static void AddIfHit(Field field, List<GridPoint> cells, GridPoint p)
    {
        if (field.CanBePoweruped(p)) cells.Add(p);
    }

    /// <summary>(−1, 0), (0, −1), (0, 0), (0, 1), (1, 0): the neighbourhood order used by every rule, for loops that must not allocate.</summary>
    public static readonly GridPoint[] CrossOffsets = [new(-1, 0), new(0, -1), new(0, 0), new(0, 1), new(1, 0)];

    /// <summary>(x−1, y), (x, y−1), (x, y), (x, y+1), (x+1, y): the neighbourhood order used by every rule.</summary>
    public static GridPoint[] Cross(GridPoint p) => Array.ConvertAll(CrossOffsets, offset => p + offset);

    public static GridPoint[] Neighbours(GridPoint p) =>
        [new(p.x - 1, p.y), new(p.x, p.y - 1), new(p.x, p.y + 1), new(p.x + 1, p.y)];

    /// <summary>
    /// Walks outwards on each side of point: once a covered cell is met, every further matchable cell
    /// of that half-line is to be covered.
    /// </summary>
    public static void SpreadAlongLine(Field field, GridPoint point, GridPoint direction, int n, List<GridPoint> cover)
    {
        foreach (var sign in new[] { 1, -1 })
        {
            var covered = false;
            for (var i = 0; i < n; i++)
            {
                var cell = point + direction * (i * sign);
                if (!covered) covered = field.HasEffectOn(cell, FieldEffect.Grass);
                else if (field.CanBeMatched(cell)) cover.Add(cell);
            }
        }
    }

    /// <summary>
    /// A cell holding a matchable ordinary piece: up to 100 random draws, then the first in board order,
    /// so a board without one ends the search instead of spinning.
    /// </summary>
    public static bool TryFindColourCell(Level level, out GridPoint cell)
    {
        var field = level.Field;
        for (var draw = 0; draw < ColourDraws; draw++)
        {
            cell = new GridPoint(level.Random.Range(0, field.Width), level.Random.Range(0, field.Height));
            if (holdsColour(field, cell)) return true;
        }
        foreach (var p in field.AllCells())
        {
            cell = p;
            if (holdsColour(field, cell)) return true;
        }
        cell = default;
        return false;
    }

    public static BaseElement FindColourPiece(Level level) =>
        TryFindColourCell(level, out var cell) ? level.Field.Elements[cell] : null;

    public static IEnumerable<GridPoint> CellsOfColour(Field field, SimpleElementType type) =>
        field.AllCells().Where(p => holdsColour(field, p) && ((SimpleElement)field.Elements[p]).Type == type);

    public static bool StandsOnGrass(Field field, BaseElement element)
    {
        if (element == null) return false;
        var (x, y) = field.Elements.IndexOf(element);
        return x >= 0 && field.HasEffectOn(new GridPoint(x, y), FieldEffect.Grass);
    }

    public static List<GridPoint> DeliveryCells(Field field) =>
        field.AllCells().Where(p => field.Elements[p] is DeliveryElement).ToList();

    static bool holdsColour(Field field, GridPoint p) => field.CanBeMatched(p) && field.Elements[p] is SimpleElement;
}
