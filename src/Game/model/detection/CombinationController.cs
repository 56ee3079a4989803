/*
 * Matches shapes against the live elements of one Field. DetectCombinationsFor tries the kinds
 * prepared in MatchNeighbourhood; tryPlacements rules placements out by bit mask, and allMatchable
 * reads the cells still unknown. What was read is kept in KnownNeighbours, which is valid for one
 * cell, one colour and an unchanged board. makeCombination turns the matched cells into a result
 * with replacement and cover. The hint search swaps neighbours on the real board, detects, and
 * swaps back.
 */
using System.Numerics;

namespace Model;

/// <summary>Finds matches on a board: at a cell the first shape kind, in priority order, that fits.</summary>
public class CombinationController
{
    /// <summary>
    /// Shared by all calls without an ignore list, so it must stay empty; detection only reads it.
    /// </summary>
    static readonly List<GridPoint> NoCells = [];

    readonly Field field;
    /// <summary>
    /// Copied once, so the bounds tests hold only while the field keeps its size.
    /// </summary>
    readonly int width;
    readonly int height;

    public CombinationController(Field field)
    {
        if (field == null) throw new ArgumentNullException(nameof(field), "Field cannot be null!");
        this.field = field;
        width = field.Width;
        height = field.Height;
    }

    public Combination DetectCombinationsFor(int x, int y) => DetectCombinationsFor(x, y, NoCells);

    public Combination DetectCombinationsFor(int x, int y, List<GridPoint> ignore)
    {
        var point = new GridPoint(x, y);
        // A delivery piece at the end of the flow is a combination by itself, with no colour match
        // needed.
        if (field.Elements[x, y] is DeliveryElement delivery && isAtTheBottom(point))
        {
            if (ignore.Contains(point)) return new Combination();
            return new Combination { Cells = [point], SourceElement = delivery, Point = point };
        }
        if (field.Elements[x, y] is not SimpleElement simple) return new Combination();
        // Shared by all kinds, since they test the same cell and colour: a neighbour read for a
        // line of five is not read again for a line of three.
        var known = new KnownNeighbours();
        var kinds = MatchNeighbourhood.Kinds;
        for (var k = 0; k < kinds.Length; k++)
        {
            if (!tryPlacements(k, ref known, x, y, simple.Type, out var cells)) continue;
            // The first shape that fits ends the search. If one of its cells is ignored the result
            // is empty, and no lower-priority shape is tried.
            return anyIgnored(cells, ignore) ? new Combination() : makeCombination(kinds[k], cells, x, y);
        }
        return new Combination();
    }

    /// <summary>
    /// Tests one given shape only, so a higher-priority shape at the same cell does not matter
    /// here. On failure the out value is an empty combination.
    /// </summary>
    public bool tryGetCombination(CombinationInfo combinationInfo, int x, int y, out Combination combination)
    {
        combination = new Combination();
        if (field.Elements[x, y] is not SimpleElement simple) return false;
        // An index of -1 means the shape is not one of the prepared kinds, and findPlacement then
        // reads its patterns directly.
        var kind = Array.FindIndex(MatchNeighbourhood.Kinds, k => k.Patterns == combinationInfo.Patterns);
        var known = new KnownNeighbours();
        var match = kind >= 0
            ? (tryPlacements(kind, ref known, x, y, simple.Type, out var cells) ? cells : null)
            : findPlacement(combinationInfo, x, y, simple.Type);
        if (match == null) return false;
        combination = makeCombination(combinationInfo, match, x, y);
        return true;
    }

    /// <summary>
    /// The start is the cell under the pattern's top left corner. No bounds are checked here, so
    /// the caller must keep the pattern on the board; null means some mark did not match.
    /// </summary>
    public List<GridPoint> getMatch(int[,] pattern, int xStart, int yStart, SimpleElementType elementType) =>
        matchAt(MatchNeighbourhood.MarksOf(pattern), new GridPoint(xStart, yStart), elementType);

    List<GridPoint> matchAt(GridPoint[] cells, GridPoint start, SimpleElementType elementType)
    {
        // All marks are tested before the list is built, so a failed placement allocates nothing.
        foreach (var offset in cells)
        {
            if (!matches(start + offset, elementType)) return null;
        }
        var match = new List<GridPoint>(cells.Length);
        foreach (var offset in cells) match.Add(start + offset);
        return match;
    }

    /// <summary>What one search has read of the cells around it: bits of the neighbourhood found matchable, and found not.</summary>
    struct KnownNeighbours
    {
        public ulong Matchable;
        public ulong Unmatchable;
    }

    /// <summary>The first placement, in search order, that lies on the board and finds all its marks matchable.</summary>
    bool tryPlacements(int kind, ref KnownNeighbours known, int x, int y, SimpleElementType type, out List<GridPoint> cells)
    {
        var needed = MatchNeighbourhood.Needed[kind];
        for (var i = 0; i < needed.Length; i++)
        {
            // One known mismatch rules a placement out without a read. If only the cell just below
            // differs, the first vertical line of five records it, the next three contain it and
            // are skipped, and the fifth, ending at the examined cell, is still tried.
            if ((needed[i] & known.Unmatchable) != 0) continue;
            ref readonly var placement = ref MatchNeighbourhood.Placements[kind][i];
            // The bounds test must come first, because allMatchable reads cells without checking
            // them.
            if (!placement.IsOnBoard(x, y, width, height) || !allMatchable(needed[i], ref known, x, y, type)) continue;
            cells = placement.CellsAt(x, y);
            return true;
        }
        cells = null;
        return false;
    }

    /// <summary>Reads each cell at most once per search, and stops at the first one that does not match.</summary>
    bool allMatchable(ulong needed, ref KnownNeighbours known, int x, int y, SimpleElementType type)
    {
        // The caller has already dropped placements with known mismatches, so the bits left here
        // are truly unread.
        var unread = needed & ~known.Matchable;
        while (unread != 0)
        {
            // Takes the lowest set bit, then clears it: 1100 in binary gives bit 2 and leaves
            // 1000.
            var bit = BitOperations.TrailingZeroCount(unread);
            unread &= unread - 1;
            var offset = MatchNeighbourhood.Offsets[bit];
            if (!matches(new GridPoint(x + offset.x, y + offset.y), type))
            {
                // Bits not reached stay in neither mask, so a later placement will read them.
                known.Unmatchable |= 1UL << bit;
                return false;
            }
            known.Matchable |= 1UL << bit;
        }
        return true;
    }

    static bool anyIgnored(List<GridPoint> cells, List<GridPoint> ignore)
    {
        if (ignore.Count == 0) return false;
        foreach (var cell in cells)
        {
            if (ignore.Contains(cell)) return true;
        }
        return false;
    }

    /// <summary>
    /// A disco piece gives false even when it can move.
    /// </summary>
    public bool IsActivationPossible(int x, int y) =>
        field.IsCellCanMove(x, y) && field.Elements[x, y] is PowerElement and not DiscoElement;

    public bool IsAnyCombinationsPossible() => !GetPossibleCombination().Empty;

    /// <summary>The hint: a movable power piece, or the first swap to the right, then downwards, that makes a combination.</summary>
    public Combination GetPossibleCombination()
    {
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                if (!field.IsCellCanMove(x, y)) continue;
                var point = new GridPoint(x, y);
                if (field.Elements[x, y] is PowerElement) return new Combination { Cells = [point], Point = point };
                // Right and down are enough: the pairs to the left and above were already tried
                // from the other cell.
                var right = CheckMoveForCombinations(x, y, x + 1, y);
                if (!right.Empty) return right;
                var down = CheckMoveForCombinations(x, y, x, y + 1);
                if (!down.Empty) return down;
            }
        }
        return new Combination();
    }

    /// <summary>
    /// Tries a swap and leaves the board as it was. The cells returned are where the pieces stand
    /// before the swap.
    /// </summary>
    public Combination CheckMoveForCombinations(int x1, int y1, int x2, int y2)
    {
        // Must precede any element read: the hint search passes x2 = Width in the last column and
        // y2 = Height in the last row.
        if (!field.IsCellCanMove(x1, y1) || !field.IsCellCanMove(x2, y2)) return new Combination();
        var second = new GridPoint(x2, y2);
        if (field.Elements[x2, y2] is PowerElement) return new Combination { Cells = [second], Point = second };
        silentFlip(x1, y1, x2, y2);
        var found = DetectCombinationsFor(x1, y1);
        if (found.Empty) found = DetectCombinationsFor(x2, y2);
        // Undoes the first flip. It has to run before any return, or the trial swap would stay on
        // the board.
        silentFlip(x1, y1, x2, y2);
        if (found.Empty) return found;
        var first = new GridPoint(x1, y1);
        // The match was found on the swapped board, so the moved piece is mapped back. Swapping
        // (2, 3) with (3, 3) to match (3, 3), (4, 3), (5, 3) returns (4, 3), (5, 3), (2, 3).
        if (found.Cells.Remove(first)) found.Cells.Add(second);
        else
        {
            found.Cells.Remove(second);
            found.Cells.Add(first);
        }
        return found;
    }

    /// <summary>
    /// Exchanges the two elements with no checks, so calling it twice with the same cells restores
    /// the board.
    /// </summary>
    public void silentFlip(int x1, int y1, int x2, int y2)
    {
        var elements = field.Elements;
        var first = elements[x1, y1];
        elements[x1, y1] = elements[x2, y2];
        elements[x2, y2] = first;
    }

    bool isAtTheBottom(GridPoint point)
    {
        var down = field.GetCellDownTheFlow(point);
        // The bounds test guards the index into Cells, so it must stay first.
        return !field.IsInFieldBounds(down) || field.Cells[down.x, down.y] == CellType.Acceptor;
    }

    /// <summary>For a shape outside the defined kinds: every placement of each pattern whose rectangle covers (x, y) and lies on the board, columns first.</summary>
    List<GridPoint> findPlacement(CombinationInfo info, int x, int y, SimpleElementType type)
    {
        foreach (var pattern in info.Patterns)
        {
            int w = pattern.GetLength(0), h = pattern.GetLength(1);
            var cells = MatchNeighbourhood.MarksOf(pattern);
            for (var i = 0; i < w; i++)
            {
                for (var j = 0; j < h; j++)
                {
                    // (i, j) is the examined cell's place inside the rectangle: x = 4 with i = 2
                    // puts the left edge at 2.
                    int left = x - i, top = y - j;
                    if (left < 0 || top < 0 || left + w > width || top + h > height) continue;
                    var match = matchAt(cells, new GridPoint(left, top), type);
                    if (match != null) return match;
                }
            }
        }
        return null;
    }

    Combination makeCombination(CombinationInfo info, List<GridPoint> match, int x, int y)
    {
        var combination = new Combination { Cells = match, Replacement = info.GetReplacement(), Point = new GridPoint(x, y) };
        // One grass cell in the match is enough to cover all of it.
        if (anyCovered(match)) combination.CoverCells = [.. match];
        // The rocket points across its line: (3, 2), (3, 3) share a column, so it gets (1, 0).
        // This relies on the match order, where the first two cells of a line are neighbours.
        if (combination.Replacement is RocketElement rocket)
            rocket.SetDirection(match[0].x == match[1].x ? new GridPoint(1, 0) : new GridPoint(0, 1));
        return combination;
    }

    bool anyCovered(List<GridPoint> cells)
    {
        foreach (var cell in cells)
        {
            if (field.HasEffectOn(cell, FieldEffect.Grass)) return true;
        }
        return false;
    }

    /// <summary>The colour test comes first: it rejects most cells and is the cheapest.</summary>
    bool matches(GridPoint cell, SimpleElementType type) =>
        field.Elements[cell] is SimpleElement simple && simple.Type == type && field.CanBeMatched(cell);
}
