/*
 * Chooses where a chicken flies and which cells it clears. Activate draws a goal, getTargetFor
 * maps its statistic to a search for a useful cell, and TargetAndCross joins that target with the
 * cross around the chicken. Searches that find nothing fall back to getRandomPoint, and that falls
 * back to the chicken's own cell, so a target always comes out. Randomness comes from
 * level.Random, and the repeated draws are capped so that a crowded or nearly cleared board cannot
 * loop forever.
 */
namespace Model;

/// <summary>Flies to a cell that helps a goal and clears it, plus its own cell and four neighbours.</summary>
public class ChickenElement : PowerElement
{
    /// <summary>
    /// Shared cap for drawing goals, cells under a delivery and random cells.
    /// </summary>
    const int Draws = 100;

    public override Combination Activate(Level level, GridPoint point)
    {
        var target = getTargetFor(DrawGoal(level), level, point);
        var result = TargetAndCross(level, point, target);
        // CoverCells is set only when the chicken itself stands on grass.
        if (level.Field.HasEffectOn(point, FieldEffect.Grass)) result.CoverCells = CoverWithoutStumpTarget(level.Field, result.Cells, target);
        return result;
    }

    /// <summary>Cells = [target], then the cross around point that can be hit.</summary>
    internal static Combination TargetAndCross(Level level, GridPoint point, GridPoint target)
    {
        var result = new Combination { Point = point, Cells = [target] };
        foreach (var cell in PowerArea.Cross(point)) PowerArea.AddIfHit(level.Field, result.Cells, cell);
        return result;
    }

    /// <summary>A copy of the cells, without the target when a stump stands there.</summary>
    internal static List<GridPoint> CoverWithoutStumpTarget(Field field, List<GridPoint> cells, GridPoint target)
    {
        // Copied because Cells must still contain the target after it is dropped from the cover
        // list.
        var cover = new List<GridPoint>(cells);
        if (field.HasEffectOn(target, FieldEffect.Stump)) cover.Remove(target);
        return cover;
    }

    /// <summary>
    /// A uniformly drawn goal, drawn again while its statistic is past its target; the 100th draw stands.
    /// A level built without goals gets a goal of no statistic, which sends the chicken to a random cell.
    /// </summary>
    internal static Goal DrawGoal(Level level)
    {
        var goals = level.Goals;
        if (goals == null || goals.Length == 0) return new Goal((LevelStats)(-1), 0);
        var goal = goals[level.Random.Range(0, goals.Length)];
        // Counting starts at 1 because the first draw is already made. The test is strict: with a
        // target of 20, a statistic of 20 keeps the goal and 21 draws again.
        for (var draw = 1; draw < Draws && level.Stats[goal.Stat] > goal.Target; draw++)
            goal = goals[level.Random.Range(0, goals.Length)];
        return goal;
    }

    /// <summary>
    /// The first case relies on the piece statistics being in the same order as SimpleElementType,
    /// one lower: the statistic with value 0 maps to type 1. Reordering either enum would send
    /// chickens to the wrong pieces.
    /// </summary>
    public static GridPoint getTargetFor(Goal goal, Level level, GridPoint origin) => goal.Stat switch
    {
        >= LevelStats.BellsCollected and <= LevelStats.LeafsCollected => getElementPoint((SimpleElementType)((int)goal.Stat + 1), level, origin),
        LevelStats.CellsCovered => getEffectBorderPoint(FieldEffect.Grass, level, origin),
        LevelStats.StumpsRemoved => getEffectPoint(FieldEffect.Stump, level, origin),
        LevelStats.BranchesRemoved => getEffectBorderPoint(FieldEffect.Branches, level, origin),
        LevelStats.VineRemoved => getEffectPoint(FieldEffect.Vine, level, origin),
        LevelStats.DeliveredItems => getPointUnderDelivery(level, origin),
        _ => getRandomPoint(level, origin),
    };

    /// <summary>
    /// When the draws miss, getRandomPoint makes a second round of up to 100 draws that accepts any
    /// SimpleElement.
    /// </summary>
    public static GridPoint getElementPoint(SimpleElementType type, Level level, GridPoint origin) =>
        drawCell(level, origin, p => level.Field.Elements[p] is SimpleElement simple && simple.Type == type) ?? getRandomPoint(level, origin);

    /// <summary>
    /// The cell must hold a SimpleElement as well as the effect, so an affected cell with another
    /// piece or none is passed over.
    /// </summary>
    public static GridPoint getEffectPoint(FieldEffect effect, Level level, GridPoint origin) =>
        drawCell(level, origin, p => level.Field.HasEffectOn(p, effect) && level.Field.Elements[p] is SimpleElement) ?? getRandomPoint(level, origin);

    /// <summary>
    /// Looks for a matchable cell without the effect that touches one with it. It scans the whole
    /// board instead of sampling, so an existing border cell is never missed. Only the origin
    /// itself is excluded; unlike in drawCell, its direct neighbours may be chosen.
    /// </summary>
    public static GridPoint getEffectBorderPoint(FieldEffect effect, Level level, GridPoint origin)
    {
        var field = level.Field;
        var border = new List<GridPoint>();
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                var p = new GridPoint(x, y);
                if (p == origin || !field.CanBeMatched(p) || field.HasEffectOn(p, effect)) continue;
                if (PowerArea.Neighbours(p).Any(n => field.HasEffectOn(n, effect))) border.Add(p);
            }
        }
        return border.Count > 0 ? border[level.Random.Range(0, border.Count)] : getRandomPoint(level, origin);
    }

    public static GridPoint getPointUnderDelivery(Level level, GridPoint origin)
    {
        var field = level.Field;
        var deliveries = PowerArea.DeliveryCells(field);
        if (deliveries.Count == 0) return getRandomPoint(level, origin);
        for (var draw = 0; draw < Draws; draw++)
        {
            var d = deliveries[level.Random.Range(0, deliveries.Count)];
            // Rows grow downward, so a delivery in row 3 of a board 9 high gives a row from 4 to
            // 8. Piece and row are drawn afresh on each try.
            var below = new GridPoint(d.x, level.Random.Range(d.y + 1, field.Height));
            if (farEnough(below, origin) && field.CanBeMatched(below)) return below;
        }
        return getRandomPoint(level, origin);
    }

    /// <summary>
    /// Last resort of the searches: returning origin makes the chicken target its own cell.
    /// </summary>
    public static GridPoint getRandomPoint(Level level, GridPoint origin) =>
        drawCell(level, origin, p => level.Field.Elements[p] is SimpleElement) ?? origin;

    /// <summary>Up to 100 random cells; the first far enough from origin, matchable and passing the test.</summary>
    static GridPoint? drawCell(Level level, GridPoint origin, Func<GridPoint, bool> test)
    {
        var field = level.Field;
        for (var draw = 0; draw < Draws; draw++)
        {
            // Sampling can miss a cell that exists: with one suitable cell among 81, 100 even
            // draws miss it about 29% of the time, so null does not prove there is none.
            var p = new GridPoint(level.Random.Range(0, field.Width), level.Random.Range(0, field.Height));
            if (farEnough(p, origin) && field.CanBeMatched(p) && test(p)) return p;
        }
        return null;
    }

    /// <summary>
    /// The origin (distance 0) and its four direct neighbours (distance 1) fail, since the cross
    /// already covers them; a diagonal neighbour passes.
    /// </summary>
    static bool farEnough(GridPoint p, GridPoint origin) => (p - origin).Magnitude > 1f;
}
