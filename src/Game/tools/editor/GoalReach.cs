/*
 * Turns a draft's goals into pass or fail findings without playing the level: it compares counts
 * and follows the flow. Judge makes one finding per goal, then at most one more on where
 * deliveries fall. For each goal, two lookup tables pick the collecting and clearing rules, and
 * the remaining stats go to the grass or the delivery rule. The goal rules count cells through
 * countActive, so whatever lies on an inactive cell is ignored.
 */
using Model;

/// <summary>Whether each goal of a draft can be reached at all, judged from its palette, board and planned deliveries.</summary>
public static class GoalReach
{
    static readonly Dictionary<LevelStats, SimpleElementType> Kinds = new()
    {
        [LevelStats.BellsCollected] = SimpleElementType.Bell, [LevelStats.BerrysCollected] = SimpleElementType.Berry,
        [LevelStats.AcornsCollected] = SimpleElementType.Acorn, [LevelStats.BeansCollected] = SimpleElementType.Bean,
        [LevelStats.LeafsCollected] = SimpleElementType.Leaf,
    };

    /// <summary>
    /// Effect is the bit looked for on the board; Name is only wording for the finding.
    /// </summary>
    static readonly Dictionary<LevelStats, (FieldEffect Effect, string Name)> Cleared = new()
    {
        [LevelStats.StumpsRemoved] = (FieldEffect.Stump, "stumps"), [LevelStats.BranchesRemoved] = (FieldEffect.Branches, "branches"),
        [LevelStats.VineRemoved] = (FieldEffect.Vine, "vines"),
    };

    public static IEnumerable<CheckFinding> Judge(LevelDraft draft)
    {
        var findings = draft.Goals.Select(goal => judge(draft, goal)).ToList();
        findings.AddRange(deliveryPaths(draft));
        return findings;
    }

    static CheckFinding judge(LevelDraft draft, Goal goal)
    {
        if (Kinds.TryGetValue(goal.Stat, out var kind)) return collect(draft, goal, kind);
        if (Cleared.TryGetValue(goal.Stat, out var cleared))
        {
            var count = countActive(draft, i => (draft.Effects[i] & cleared.Effect) != 0);
            return new CheckFinding(count > 0, count > 0 ? $"{goal.Stat}: {count} {cleared.Name} to clear" : $"{goal.Stat}: there are no {cleared.Name} on the board");
        }
        // A stat in neither table other than CellsCovered is judged as a delivery goal, so a new
        // kind of goal needs its own table entry or branch before this line.
        return goal.Stat == LevelStats.CellsCovered ? cover(draft) : deliver(draft, goal);
    }

    static CheckFinding collect(LevelDraft draft, Goal goal, SimpleElementType kind)
    {
        if (goal.Target <= 0) return new CheckFinding(false, $"{goal.Stat}: the target is 0, so the goal is met before the first move");
        var inPalette = draft.Palette.Any(p => p.Type == kind && p.Probability > 0);
        // Compared as numbers because palette kinds and placed pieces are different enums; this
        // relies on both giving a simple kind the same number.
        var onBoard = countActive(draft, i => (int)draft.Pieces[i] == (int)kind);
        return inPalette || onBoard > 0
            ? new CheckFinding(true, $"{goal.Stat}: {goal.Target} to collect, {kind} is {(inPalette ? "in the palette" : $"on {onBoard} cells")}")
            : new CheckFinding(false, $"{goal.Stat}: {kind} is neither in the palette nor on the board");
    }

    static CheckFinding cover(LevelDraft draft)
    {
        // The goal's own Target is not consulted: with 2 grass cells among 9 active ones, the
        // finding reports 7 to cover.
        var grass = countActive(draft, i => (draft.Effects[i] & FieldEffect.Grass) != 0);
        var bare = countActive(draft, i => (draft.Effects[i] & FieldEffect.Grass) == 0);
        if (grass == 0) return new CheckFinding(false, "CellsCovered: there is no grass to spread from");
        return bare == 0
            ? new CheckFinding(false, "CellsCovered: every cell is covered already")
            : new CheckFinding(true, $"CellsCovered: {bare} cells to cover from {grass} grass cells");
    }

    static CheckFinding deliver(LevelDraft draft, Goal goal)
    {
        var available = countActive(draft, i => draft.Pieces[i] == LevelParametersElementType.Delivery) + draft.Deliveries.Count;
        // Checked before the comparison below, which a target of 0 would pass. With 2 items placed
        // and 1 planned, a target of 3 passes and 4 fails.
        if (goal.Target <= 0) return new CheckFinding(false, $"{goal.Stat}: the target is 0, so the goal is met before the first move");
        return available >= goal.Target
            ? new CheckFinding(true, $"{goal.Stat}: {goal.Target} to deliver of {available} on the board or planned")
            : new CheckFinding(false, $"{goal.Stat}: {goal.Target} to deliver but only {available} on the board or planned");
    }

    /// <summary>Every placed item and every planned column must fall to an acceptor.</summary>
    static IEnumerable<CheckFinding> deliveryPaths(LevelDraft draft)
    {
        var starts = new List<(GridPoint? Start, string What)>();
        // Cells are stored row by row, so on a board 9 wide, index 14 is reported as column 6, row
        // 2.
        for (var i = 0; i < draft.Pieces.Length; i++)
            if (draft.Pieces[i] == LevelParametersElementType.Delivery && draft.Cells[i] == CellType.Active)
                starts.Add((new GridPoint(i % draft.Width, i / draft.Width), $"the item at column {i % draft.Width + 1}, row {i / draft.Width + 1}"));
        // Planned columns are 1-based, hence the minus 1, and several deliveries in one column are
        // traced once.
        foreach (var column in draft.Deliveries.Select(d => d.Column).Distinct().Order())
            starts.Add((FlowPaths.Entry(draft, column - 1), $"column {column}"));
        if (starts.Count == 0) yield break;
        // A null start, from a column with no active cell, counts as stuck and is not traced.
        var stuck = starts.Where(s => s.Start is not { } start || !FlowPaths.ReachesAcceptor(draft, start)).ToList();
        yield return stuck.Count == 0
            ? new CheckFinding(true, "Every delivery column reaches an acceptor")
            : new CheckFinding(false, $"No acceptor at the end of the fall for {string.Join(", ", stuck.Select(s => s.What))}");
    }

    static int countActive(LevelDraft draft, Func<int, bool> holds)
    {
        var count = 0;
        for (var i = 0; i < draft.Cells.Length; i++)
            if (draft.Cells[i] == CellType.Active && holds(i)) count++;
        return count;
    }
}
