/*
 * Describes one editor tool as a layer plus the value it paints, and applies it to a single cell
 * of a draft. The factory methods store an enum as an int in Value, and PaintOn and ClearOn cast
 * it back according to Layer. Both change the draft's parallel arrays in place at one shared
 * index.
 */
using Model;

/// <summary>What a click or drag on the board paints: a cell type, a piece code, an effect, a flow direction, or the eraser.</summary>
public readonly record struct EditorBrush(BrushLayer Layer, int Value, GridPoint Direction = default)
{
    public static readonly EditorBrush Eraser = new(BrushLayer.Eraser, 0);

    public static EditorBrush Cell(CellType type) => new(BrushLayer.Cell, (int)type);

    public static EditorBrush Piece(LevelParametersElementType piece) => new(BrushLayer.Piece, (int)piece);

    public static EditorBrush Effect(FieldEffect effect) => new(BrushLayer.Effect, (int)effect);

    /// <summary>
    /// Flow is the layer that uses Direction; its Value stays 0.
    /// </summary>
    public static EditorBrush Flow(GridPoint direction) => new(BrushLayer.Flow, 0, direction);

    /// <summary>Paints the brush on one cell of the draft.</summary>
    public void PaintOn(LevelDraft draft, GridPoint p)
    {
        var i = draft.Index(p);
        switch (Layer)
        {
            case BrushLayer.Cell:
                draft.Cells[i] = (CellType)Value;
                // Any other cell type also loses its piece and effects, while its flow is kept.
                if (draft.Cells[i] == CellType.Active) break;
                draft.Pieces[i] = LevelParametersElementType.Dummy;
                draft.Effects[i] = 0;
                break;
            case BrushLayer.Piece:
                // A piece needs an active cell, so painting one on another type converts the cell
                // first.
                if (draft.Cells[i] != CellType.Active) draft.Cells[i] = CellType.Active;
                draft.Pieces[i] = (LevelParametersElementType)Value;
                break;
            case BrushLayer.Effect:
                if (draft.Cells[i] != CellType.Active) draft.Cells[i] = CellType.Active;
                // Effects combine as flags: a new one joins those already there, and painting the
                // same one twice changes nothing.
                draft.Effects[i] |= (FieldEffect)Value;
                break;
            case BrushLayer.Flow:
                draft.Flows[i] = Direction;
                break;
            default:
                ClearAll(draft, i);
                break;
        }
    }

    /// <summary>Clears what this brush paints on one cell; the eraser clears the whole cell.</summary>
    public void ClearOn(LevelDraft draft, GridPoint p)
    {
        var i = draft.Index(p);
        switch (Layer)
        {
            // Resets only the type; piece, effects and flow stay as they are.
            case BrushLayer.Cell: draft.Cells[i] = CellType.Active; break;
            case BrushLayer.Piece: draft.Pieces[i] = LevelParametersElementType.Dummy; break;
            // Removes this brush's effect and leaves the others on the cell.
            case BrushLayer.Effect: draft.Effects[i] &= ~(FieldEffect)Value; break;
            case BrushLayer.Flow: draft.Flows[i] = GridPoint.Down; break;
            default: ClearAll(draft, i); break;
        }
    }

    /// <summary>
    /// The cleared state is an active cell with a Dummy piece, no effects and downward flow.
    /// </summary>
    static void ClearAll(LevelDraft draft, int i)
    {
        draft.Cells[i] = CellType.Active;
        draft.Pieces[i] = LevelParametersElementType.Dummy;
        draft.Effects[i] = 0;
        draft.Flows[i] = GridPoint.Down;
    }
}
