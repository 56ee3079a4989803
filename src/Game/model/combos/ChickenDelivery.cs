namespace Model;

/// <summary>The chicken combos: the chicken carries a power piece to its target, where it is placed and fires.</summary>
public abstract class ChickenDelivery : PowerElement
{
    protected abstract BaseElement MakePiece();

    public override Combination Activate(Level level, GridPoint point)
    {
        var target = ChickenElement.getTargetFor(ChickenElement.DrawGoal(level), level, point);
        var result = ChickenElement.TargetAndCross(level, point, target);
        result.Replacements = new OrderedDictionary<GridPoint, BaseElement> { [target] = MakePiece() };
        if (level.Field.HasEffectOn(point, FieldEffect.Grass)) result.CoverCells = ChickenElement.CoverWithoutStumpTarget(level.Field, result.Cells, target);
        return result;
    }
}
