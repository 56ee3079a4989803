namespace Model;

/// <summary>Clears a 5×5 square without its corners around itself.</summary>
public class BombElement : PowerElement
{
    /// <summary>The swap partner's cell when a swap fired the bomb, else (-1, -1).</summary>
    public GridPoint from = new(-1, -1);

    public override Combination Activate(Level level, GridPoint point)
    {
        var field = level.Field;
        var result = new Combination { Point = point, Cells = [] };
        for (var dx = -2; dx <= 2; dx++)
        {
            for (var dy = -2; dy <= 2; dy++)
            {
                if (Math.Abs(dx) == 2 && Math.Abs(dy) == 2) continue;
                PowerArea.AddIfHit(field, result.Cells, point + new GridPoint(dx, dy));
            }
        }
        if (field.HasEffectOn(point, FieldEffect.Grass) || field.HasEffectOn(from, FieldEffect.Grass)) result.CoverCells = [.. result.Cells];
        return result;
    }
}
