namespace Model;

/// <summary>
/// One clearing step. Copied by value, but the lists and the map are shared, so an edit of Cells
/// through one copy is seen by all of them.
/// </summary>
public struct Combination
{
    public List<GridPoint> Cells;
    public BaseElement SourceElement;
    public BaseElement Replacement;
    public GridPoint Point;
    public List<GridPoint> CoverCells;
    public OrderedDictionary<GridPoint, BaseElement> Replacements;

    public readonly bool Empty => Cells == null && Replacement == null;
}
