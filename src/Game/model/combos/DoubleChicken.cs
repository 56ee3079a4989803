/*
 * Lists the three drawn targets first and then offers the nine cells around the point, so code
 * below can address a target by its index.
 */
namespace Model;

/// <summary>Chicken + chicken: three goal targets and the 3×3 square around itself.</summary>
public class DoubleChicken : PowerElement
{
    const int Targets = 3;

    public override Combination Activate(Level level, GridPoint point)
    {
        var field = level.Field;
        var result = new Combination { Point = point, Cells = [] };
        for (var i = 0; i < Targets; i++) result.Cells.Add(ChickenElement.getTargetFor(ChickenElement.DrawGoal(level), level, point));
        // Indexes 0 to 2 are the targets, repeats included, because nothing else has been added
        // yet.
        var lastTarget = result.Cells[Targets - 1];
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++) PowerArea.AddIfHit(field, result.Cells, point + new GridPoint(dx, dy));
        }
        if (field.HasEffectOn(point, FieldEffect.Grass))
        {
            result.CoverCells = [.. result.Cells];
            // The copy keeps the order of Cells, so index 2 is still the last target.
            if (field.HasEffectOn(lastTarget, FieldEffect.Stump)) result.CoverCells.RemoveAt(Targets - 1);
        }
        return result;
    }
}
