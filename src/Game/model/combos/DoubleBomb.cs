/*
 * Offers the 25 cells at offsets -2 to 2 on both axes to PowerArea.AddIfHit, which decides what
 * joins the result.
 */
namespace Model;

/// <summary>Bomb + bomb: the full 5×5 square, corners included.</summary>
public class DoubleBomb : PowerElement
{
    public override Combination Activate(Level level, GridPoint point)
    {
        var field = level.Field;
        var result = new Combination { Point = point, Cells = [] };
        for (var dx = -2; dx <= 2; dx++)
        {
            for (var dy = -2; dy <= 2; dy++) PowerArea.AddIfHit(field, result.Cells, point + new GridPoint(dx, dy));
        }
        // Copied only after the square is collected, so the cover includes it.
        if (field.HasEffectOn(point, FieldEffect.Grass)) result.CoverCells = [.. result.Cells];
        return result;
    }
}
