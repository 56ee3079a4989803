namespace Model;

/// <summary>Declared for views that follow cell types; no rule changes a cell type, so it is never raised.</summary>
public sealed class CellTypeChangedArgs
{
    public GridPoint Pos;
    public CellType NewType;
}
