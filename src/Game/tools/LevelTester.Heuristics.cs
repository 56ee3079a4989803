/*
 * Measures how far a cell is from something a goal needs, for ranking swaps. Each heuristic passes
 * search a function that returns a distance for a matching cell and null for others.
 */
using Model;

// Distance heuristics of the scored strategies: a square search growing around the cell.
public partial class LevelTester
{
    /// <summary>
    /// Larger than the 99 that search tests against, so swaps without a target sort last.
    /// </summary>
    const float NothingFound = 100f;

    internal float getDistanceToEffectBorder(GridPoint pos) => search(pos, c => isGrassBorder(c) ? length(c - pos) : null);

    internal float getDistanceToEffect(FieldEffect effect, GridPoint pos) =>
        search(pos, c => level.Field.HasEffectOn(c, effect) ? length(c - pos) : null);

    /// <summary>
    /// Counts only delivery elements higher up than the cell (smaller y) and returns the sideways
    /// offset alone, so one straight above scores 0.
    /// </summary>
    internal float getDistanceToDelivery(GridPoint pos) =>
        search(pos, c => level.Field.IsInFieldBounds(c) && level.Field.Elements[c] is DeliveryElement && c.y < pos.y
            ? Math.Abs(c.x - pos.x) : null);

    /// <summary>
    /// The first square with a match ends the search with its smallest value. Squares reach past
    /// the field's edge, so a candidate must check bounds before it indexes Elements.
    /// </summary>
    float search(GridPoint pos, Func<GridPoint, float?> candidate)
    {
        var m = Math.Max(level.Field.Width, level.Field.Height);
        var result = NothingFound;
        for (var i = 1; i < m; i++)
        {
            for (var dx = -i; dx <= i - 1; dx++)
                for (var dy = -i; dy <= i - 1; dy++)
                    if (candidate(pos + new GridPoint(dx, dy)) is float value) result = Math.Min(result, value);
            if (result < 99f) return result;
        }
        return NothingFound;
    }

    /// <summary>
    /// The cell itself is free of grass but touches grass on one of its four sides; diagonals do
    /// not count.
    /// </summary>
    bool isGrassBorder(GridPoint c)
    {
        var field = level.Field;
        if (field.HasEffectOn(c, FieldEffect.Grass)) return false;
        return field.HasEffectOn(c + new GridPoint(1, 0), FieldEffect.Grass) || field.HasEffectOn(c + new GridPoint(-1, 0), FieldEffect.Grass)
            || field.HasEffectOn(c + new GridPoint(0, 1), FieldEffect.Grass) || field.HasEffectOn(c + new GridPoint(0, -1), FieldEffect.Grass);
    }

    static float length(GridPoint d) => MathF.Sqrt(d.x * d.x + d.y * d.y);
}
