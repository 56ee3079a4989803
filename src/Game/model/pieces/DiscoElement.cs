/*
 * Activate hits its own cell plus the cells of its partner's colour, drawing a partner from the
 * board when SetElement gave none; a partner that is not exactly a SimpleElement adds no cells.
 */
namespace Model;

/// <summary>Clears every matchable piece of its partner's colour.</summary>
public class DiscoElement : PowerElement
{
    BaseElement element;

    public void SetElement(BaseElement el) => element = el;

    public BaseElement Element => element;

    public SimpleElementType GetElementType() => element is SimpleElement simple ? simple.Type : SimpleElementType.Acorn;

    public override Combination Activate(Level level, GridPoint point)
    {
        var field = level.Field;
        var result = PowerArea.Start(point);
        element ??= PowerArea.FindColourPiece(level);
        if (element != null && element.GetType() == typeof(SimpleElement))
        {
            var type = ((SimpleElement)element).Type;
            foreach (var cell in PowerArea.CellsOfColour(field, type)) result.Cells.Add(cell);
        }
        // Grass under either this piece or its partner covers the hit cells; the copy keeps later
        // edits of Cells out of CoverCells.
        if (field.HasEffectOn(point, FieldEffect.Grass) || PowerArea.StandsOnGrass(field, element)) result.CoverCells = [.. result.Cells];
        return result;
    }
}
