/*
 * Takes the cells that Field.CanBeMatched accepts, with no colour drawn; grass under the point
 * copies the whole list into CoverCells.
 */
namespace Model;

/// <summary>Disco + disco: every matchable cell of the board.</summary>
public class DoubleDisco : PowerElement
{
    public override Combination Activate(Level level, GridPoint point)
    {
        var field = level.Field;
        var result = new Combination { Point = point, Cells = field.AllCells().Where(field.CanBeMatched).ToList() };
        if (field.HasEffectOn(point, FieldEffect.Grass)) result.CoverCells = [.. result.Cells];
        return result;
    }
}
