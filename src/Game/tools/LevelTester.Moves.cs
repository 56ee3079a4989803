/*
 * Plays one greedy turn of the policy on the level that TakeOver set up, which must come first.
 * makeTurn takes the first unmet goal and scans the board, where a power piece or a swap that
 * serves the goal is played on the spot. Otherwise the swaps recorded by the scan are tried by
 * distance score or at random. Success is read from level.Turn after each attempt, so after a
 * refused move the policy goes on to another.
 */
using Model;

// The greedy policy: one turn per call.
public partial class LevelTester
{
    /// <summary>A run that makes this many turns beyond the limit without ending is stuck in the rules.</summary>
    const int StuckTurnMargin = 1000;

    public sealed class Move(GridPoint pos, GridPoint direction)
    {
        /// <summary>
        /// Written by tryInOrder just before it sorts; 0 until then.
        /// </summary>
        public float distance;
        public GridPoint pos = pos;
        public GridPoint direction = direction;
    }

    /// <summary>
    /// Right and Down are enough, since each neighbouring pair is met from its left or upper cell.
    /// </summary>
    static readonly GridPoint Right = new(1, 0);
    static readonly GridPoint Down = new(0, 1);

    internal void makeTurn()
    {
        var t0 = level.Turn;
        // With a limit of 20, turn 1020 is still played and turn 1021 fails the run, so a series
        // cannot hang on it.
        if (t0 > level.TurnsLimit + StuckTurnMargin)
        {
            failRun($"still in play after {t0} turns");
            return;
        }
        var goal = firstUnfinishedGoal();
        var kind = getTargetElementType(goal.Stat);
        var moves = new List<Move>();
        if (scanBoard(kind, moves, t0)) return;
        switch (goal.Stat)
        {
            case LevelStats.CellsCovered: coverMove(moves); break;
            case LevelStats.StumpsRemoved: effectRemoveMove(FieldEffect.Stump, moves); break;
            case LevelStats.BranchesRemoved: effectRemoveMove(FieldEffect.Branches, moves); break;
            case LevelStats.VineRemoved: effectRemoveMove(FieldEffect.Vine, moves); break;
            case LevelStats.DeliveredItems: deliveryMove(moves); break;
            default: randomMove(moves); break;
        }
        // Reached when every ranked swap was refused or none was recorded; if randomMove has
        // already failed the run, runnign is false and it is not called again.
        if (level.Turn == t0 && runnign) randomMove(moves);
    }

    Goal firstUnfinishedGoal()
    {
        foreach (var goal in level.Goals)
        {
            // A stat with no entry yet leaves progress at 0.
            level.Stats.TryGetValue(goal.Stat, out var progress);
            if (progress < goal.Target) return goal;
        }
        return new Goal();
    }

    /// <summary>Column by column: fires power pieces, plays goal-kind swaps, records every other combination-making swap.</summary>
    bool scanBoard(SimpleElementType kind, List<Move> moves, int t0)
    {
        var field = level.Field;
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                var p = new GridPoint(x, y);
                if (combinationController.IsActivationPossible(x, y)) tryActivate(p);
                else if (!combinationController.CheckMoveForCombinations(x, y, x + 1, y).Empty) recordAndMaybePlay(p, Right, kind, moves);
                else if (!combinationController.CheckMoveForCombinations(x, y, x, y + 1).Empty) recordAndMaybePlay(p, Down, kind, moves);
                // The turn has changed the board, so the rest of the scan and the recorded moves
                // no longer apply.
                if (level.Turn != t0) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Records the swap before trying it, so one that is refused stays in the list for the later
    /// steps.
    /// </summary>
    void recordAndMaybePlay(GridPoint p, GridPoint direction, SimpleElementType kind, List<Move> moves)
    {
        moves.Add(new Move(p, direction));
        if (kind != SimpleElementType.Dummy && (isSimpleOf(p, kind) || isSimpleOf(p + direction, kind)))
            tryMove(p, direction);
    }

    /// <summary>
    /// The bounds check matters for p + direction, which can lie outside the field at its right or
    /// lower edge.
    /// </summary>
    bool isSimpleOf(GridPoint p, SimpleElementType kind) =>
        level.Field.IsInFieldBounds(p) && level.Field.Elements[p] is SimpleElement simple && simple.Type == kind;

    /// <summary>
    /// Dummy marks a goal without a piece kind of its own; the scan then only records swaps.
    /// </summary>
    static SimpleElementType getTargetElementType(LevelStats stat) => stat switch
    {
        LevelStats.BellsCollected => SimpleElementType.Bell,
        LevelStats.BerrysCollected => SimpleElementType.Berry,
        LevelStats.AcornsCollected => SimpleElementType.Acorn,
        LevelStats.BeansCollected => SimpleElementType.Bean,
        LevelStats.LeafsCollected => SimpleElementType.Leaf,
        _ => SimpleElementType.Dummy,
    };

    void coverMove(List<Move> moves) => tryInOrder(moves, m => getDistanceToEffectBorder(m.pos + m.direction));

    void effectRemoveMove(FieldEffect effect, List<Move> moves) => tryInOrder(moves, m => getDistanceToEffect(effect, m.pos));

    void deliveryMove(List<Move> moves) => tryInOrder(moves, m => getDistanceToDelivery(m.pos + m.direction));

    /// <summary>
    /// Scores all moves first, then tries them from the smallest score up until one uses a turn; it
    /// may end with none made.
    /// </summary>
    void tryInOrder(List<Move> moves, Func<Move, float> score)
    {
        foreach (var move in moves) move.distance = score(move);
        moves.Sort((a, b) => a.distance.CompareTo(b.distance));
        var t0 = level.Turn;
        foreach (var move in moves)
        {
            tryMove(move.pos, move.direction);
            if (level.Turn != t0) return;
        }
    }

    /// <summary>Random picks until a turn is made; a refused pick is not drawn again, and no move at all ends the run.</summary>
    void randomMove(List<Move> moves)
    {
        // Refused picks are removed from a copy, which leaves the caller's list whole and
        // guarantees that refusals run out.
        var candidates = new List<Move>(moves);
        var t0 = level.Turn;
        while (level.Turn == t0 && runnign)
        {
            if (candidates.Count == 0)
            {
                failRun("the board offers no move");
                return;
            }
            var index = random.Range(0, candidates.Count);
            var move = candidates[index];
            if (!tryMove(move.pos, move.direction) && level.Turn == t0) candidates.RemoveAt(index);
        }
    }
}
