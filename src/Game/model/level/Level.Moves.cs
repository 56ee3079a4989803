using Engine;

namespace Model;

// Player actions, the passes that gather combinations, and the end of a turn.
public partial class Level
{
    const int MaxCyclesPerPass = 100;
    const int MaxPassDepth = 100;

    /// <summary>
    /// Counts nested nextPass calls; the pass started directly by a player's action is not
    /// included.
    /// </summary>
    int passDepth;
    /// <summary>
    /// Rented per pass because passes nest: the outer pass still holds its lists while an inner one
    /// fills others.
    /// </summary>
    readonly Spares<List<Combination>> spareCombinationLists = new(list => list.Clear());
    readonly Spares<List<GridPoint>> spareCellLists = new(list => list.Clear());

    public bool TryMove(GridPoint origin, GridPoint direction)
    {
        // A zero direction would swap a piece with itself: a power piece would combine with itself and spend a turn.
        if (direction == GridPoint.Zero) return false;
        var newPos = origin + direction;
        if (specialMove)
        {
            var allowed = (origin == firstAllowedPoint && newPos == secondAllowedPoint)
                || (newPos == firstAllowedPoint && origin == secondAllowedPoint);
            if (!allowed) return false;
            specialMove = false;
        }
        if (!field.IsCellCanMove(origin) || !field.IsCellCanMove(newPos)) return false;
        swapElements(origin, newPos);
        if (matchPass(true, [newPos, origin]))
        {
            nextTurn();
            return true;
        }
        WrongMove?.Invoke();
        swapElements(origin, newPos);
        return false;
    }

    public bool TryActivate(GridPoint point)
    {
        if (specialMove)
        {
            if (point != firstAllowedPoint) return false;
            specialMove = false;
        }
        if (!field.IsCellCanMove(point)) return false;
        // A disco takes its element from a partner, and partnerOf has none to give for a single
        // point.
        if (field.Elements[point] is DiscoElement) return false;
        if (!matchPass(true, [point])) return false;
        nextTurn();
        return true;
    }

    /// <summary>
    /// Both cells are written before the events go out, so a handler sees the finished swap. When a
    /// piece falls into an empty cell, one of the two events carries a null Element.
    /// </summary>
    void swapElements(GridPoint origin, GridPoint newPos)
    {
        var a = field.Elements[origin];
        var b = field.Elements[newPos];
        field.Elements[origin] = b;
        field.Elements[newPos] = a;
        raiseElementMovedEvent(a, origin, newPos);
        raiseElementMovedEvent(b, newPos, origin);
    }

    void raiseElementMovedEvent(BaseElement element, GridPoint oldPos, GridPoint newPos) =>
        ElementMoved?.Invoke(this, new ElementMovedArgs { Element = element, OldPos = oldPos, NewPos = newPos });

    /// <summary>Gathers the combinations caused by a change at the points and resolves them; false when nothing happened.</summary>
    bool matchPass(bool first, ReadOnlySpan<GridPoint> points)
    {
        if (points.Length == 0) return false;
        var list = spareCombinationLists.Rent();
        var ignore = spareCellLists.Rent();
        try
        {
            return gatherAndResolve(first, points, list, ignore);
        }
        finally
        {
            spareCombinationLists.GiveBack(list);
            spareCellLists.GiveBack(ignore);
        }
    }

    bool gatherAndResolve(bool first, ReadOnlySpan<GridPoint> points, List<Combination> list, List<GridPoint> ignore)
    {
        for (var cycle = 1; ; cycle++)
        {
            // Detection has to come before the power combo below, which takes both swapped pieces
            // off the board.
            var c = getCombinations(ignore, points);
            if (first)
            {
                checkForPowerCombo(points);
                if (!firePowerPiecesAt(points, list, ignore)) return false;
                // A match whose source is a delivery item stays off the list; if no power piece
                // fired either, the list is empty and the action fails.
                if (c.SourceElement is DeliveryElement) break;
            }
            if (c.Empty) break;
            list.Add(c);
            // Claimed cells are handed to the detector as ignored, so the next cycle looks for
            // another match instead of this one again.
            ignore.AddRange(c.Cells);
            if (cycle == MaxCyclesPerPass) break;
            first = false;
        }
        if (list.Count == 0) return false;
        processCombinations(list);
        return true;
    }

    /// <summary>Fires the power pieces standing at the points of a player's action; false when a disco meets a delivery item.</summary>
    bool firePowerPiecesAt(ReadOnlySpan<GridPoint> points, List<Combination> list, List<GridPoint> ignore)
    {
        for (var j = 0; j < points.Length; j++)
        {
            var e = field.Elements[points[j]];
            if (e == null) continue;
            if (e is DiscoElement disco)
            {
                var other = partnerOf(points, j);
                // Nothing has fired by now, since the other of the two points holds the delivery
                // item, so TryMove can simply swap back.
                if (other is DeliveryElement) return false;
                disco.SetElement(other);
            }
            if (e is not PowerElement power) continue;
            if (points.Length == 2) takeOverFromPartner(power, points[j], points[1 - j]);
            if (power.activated) continue;
            var fired = power.ActivateOn(this, points[j]);
            list.Add(fired);
            ignore.AddRange(fired.Cells);
            ignore.Add(fired.Point);
        }
        return true;
    }

    BaseElement partnerOf(ReadOnlySpan<GridPoint> points, int j)
    {
        if (points.Length < 2) return null;
        return field.Elements[j == 0 ? points[1] : points[j - 1]];
    }

    /// <summary>A power piece swapped off a covered cell carries the grass along; a bomb remembers where its partner stood.</summary>
    void takeOverFromPartner(PowerElement power, GridPoint at, GridPoint partner)
    {
        if (field.HasEffectOn(partner, FieldEffect.Grass) && !field.HasEffectOn(at, FieldEffect.Grass)) coverCell(at);
        if (power is BombElement bomb) bomb.from = partner;
    }

    /// <summary>
    /// The first point with a match wins, so the order of the points is a priority; an empty
    /// combination means that none matched.
    /// </summary>
    Combination getCombinations(List<GridPoint> ignore, ReadOnlySpan<GridPoint> points)
    {
        foreach (var point in points)
        {
            if (!field.IsInFieldBounds(point)) continue;
            var c = combinationController.DetectCombinationsFor(point.x, point.y, ignore);
            if (!c.Empty) return c;
        }
        return new Combination();
    }

    /// <summary>The next pass over the changed cells; capped so a board that keeps matching cannot recurse without end.</summary>
    void nextPass(ReadOnlySpan<GridPoint> points)
    {
        if (passDepth >= MaxPassDepth)
        {
            Log.Error("Cascade of passes stopped at the depth cap!");
            return;
        }
        passDepth++;
        try
        {
            matchPass(false, points);
        }
        finally
        {
            passDepth--;
        }
    }

    /// <summary>
    /// With a limit of 20, the action that raises Turn to 20 is the last one. Goals are tested
    /// before the limit, so reaching them on that turn still wins.
    /// </summary>
    void nextTurn()
    {
        Turn += 1;
        checkGoals();
        checkForFutureCombos();
        queuPlannedDeliveries();
    }

    void checkGoals()
    {
        if (allGoalsReached()) processFinished();
        else if (Turn >= TurnsLimit) processFail();
    }

    /// <summary>
    /// An empty goal list counts as reached and ends the level on its first turn. The lookup relies
    /// on Init having entered a zero for the stat.
    /// </summary>
    bool allGoalsReached()
    {
        foreach (var goal in goals)
        {
            if (Stats[goal.Stat] < goal.Target) return false;
        }
        return true;
    }

    /// <summary>
    /// Progress is stored before the event is raised, so a handler already reads the new state.
    /// Both reports and progress may be null.
    /// </summary>
    void processFinished()
    {
        reports?.SendLevelFinished(Name);
        progress?.SetLevelCompleted(Name);
        if (!string.IsNullOrEmpty(parameters.UnlockReplaceable)) progress?.UnlockReplaceable(parameters.UnlockReplaceable);
        LevelCompleted?.Invoke(this);
    }

    void processFail()
    {
        reports?.SendLevelFailed(Name);
        progress?.AddLevelFailedAttempt(Name);
        LevelFailed?.Invoke();
    }

    /// <summary>
    /// Without any possible move, the movable pieces are replaced by a fresh fill; no turn is used. The fill
    /// also reaches empty cells under vine or branches, so every cell it changed is announced, not only the
    /// emptied ones, or the views would miss those pieces.
    /// </summary>
    internal void checkForFutureCombos()
    {
        if (combinationController.IsAnyCombinationsPossible()) return;
        foreach (var p in field.AllCells().Where(p => field.IsCellCanMove(p) && field.Elements[p] is not DeliveryElement))
        {
            var old = field.Elements[p];
            field.Elements[p] = null;
            RaiseElementDeleted(p, old);
        }
        // Cloned after the emptying: a refilled cell then differs from its null, while a delivery
        // item left in place keeps its reference and is not announced.
        var before = field.Elements.Clone();
        randomGenerator.FillWith(field, parameters.LevelElements);
        foreach (var p in field.AllCells())
        {
            if (!ReferenceEquals(before[p], field.Elements[p])) raiseElementAdded(field.Elements[p], p, p);
        }
    }
}
