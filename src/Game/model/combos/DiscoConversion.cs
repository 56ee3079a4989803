/*
 * Draws one coloured cell, then lists each cell of that colour both as hit and as replaced by a
 * piece from the subclass's MakePiece.
 */
namespace Model;

/// <summary>The disco combos: one colour, drawn from the board, becomes power pieces that all fire.</summary>
public abstract class DiscoConversion : PowerElement
{
    protected abstract BaseElement MakePiece(Level level);

    public override Combination Activate(Level level, GridPoint point)
    {
        var field = level.Field;
        var result = PowerArea.Start(point);
        result.Replacements = new OrderedDictionary<GridPoint, BaseElement>();
        // With no colour to draw, the result keeps its starting cells and an empty Replacements.
        if (!PowerArea.TryFindColourCell(level, out var drawn)) return result;
        var colour = ((SimpleElement)field.Elements[drawn]).Type;
        foreach (var cell in PowerArea.CellsOfColour(field, colour).ToList())
        {
            result.Cells.Add(cell);
            result.Replacements[cell] = MakePiece(level);
        }
        // Grass under either the combo or the drawn cell is enough to cover all the cells.
        if (field.HasEffectOn(point, FieldEffect.Grass) || field.HasEffectOn(drawn, FieldEffect.Grass)) result.CoverCells = [.. result.Cells];
        return result;
    }
}
