/*
 * Resolves gathered combinations on the board, settles it and looks for new matches.
 * processCombinations works through a list that grows as it goes, because power pieces caught in
 * one combination append their own. Cells whose cover broke are collected in the unlocked set,
 * merged with those that changed while settling, and handed to nextPass, which can lead back into
 * processCombinations one level deeper. RemoveElementAt and AddElementAt change the board and
 * raise events, but start no pass themselves.
 */
using Engine;

namespace Model;

// Resolving a list of combinations: events, grass, chain reactions, clearing, statistics, new pieces, settling.
public partial class Level
{
    const int MaxSettleRepeats = 100;

    readonly Spares<PositionSet> spareSets = new(set => set.Clear());

    bool processCombinations(List<Combination> combinationList)
    {
        var unlocked = spareSets.Rent();
        // Count is read again on every round, so combinations appended by checkForPowerElements
        // are resolved in this same loop; a foreach would throw when the list grows.
        for (var i = 0; i < combinationList.Count; i++)
        {
            var c = combinationList[i];
            removeNullCells(c);
            raiseCombinationEvent(c);
            spreadCoverEffect(c);
            checkForPowerElements(combinationList, c);
            if (c.SourceElement is DeliveryElement) collectDelivery(c.Point, unlocked);
            else clearCells(c, unlocked);
            // When clearCells has already emptied the point, this call finds no piece, adds the
            // point to unlocked and breaks any branches or stump on it. A replacement placed next
            // is thus examined by the next pass even if it does not move.
            RemoveElementAt(c.Point, true, unlocked);
            if (c.Replacement != null) AddElementAt(c.Point, c.Replacement);
            if (c.Replacements != null) placeReplacements(combinationList, c);
        }
        var moved = settle();
        foreach (var p in unlocked) moved.Add(p);
        spareSets.GiveBack(unlocked);
        addDeliveryCells(moved);
        // The span reads the list inside moved, so that set goes back only after the nested pass;
        // unlocked was already copied and can be reused by it.
        nextPass(moved.AsSpan());
        spareSets.GiveBack(moved);
        return true;
    }

    /// <summary>Delivery items are examined by every pass, in the board's order, columns first.</summary>
    void addDeliveryCells(PositionSet moved)
    {
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                if (field.Elements[x, y] is DeliveryElement) moved.Add(new GridPoint(x, y));
            }
        }
    }

    void placeReplacements(List<Combination> combinationList, Combination c)
    {
        foreach (var (cell, piece) in c.Replacements)
        {
            if (field.IsInFieldBounds(cell) && field.Elements[cell] == null) AddElementAt(cell, piece);
        }
        // This second scan must follow the placement: it fires a new power piece whose cell is
        // still listed in c.Cells.
        checkForPowerElements(combinationList, c);
    }

    /// <summary>Fills, tops up the queues and lets pieces fall until the board is still, within the cap.</summary>
    PositionSet settle()
    {
        var moved = spareSets.Rent();
        var ticks = 0;
        do
        {
            fillEmptyCells(moved);
            fillQueue();
            ticks++;
        }
        while (physicsTick(moved) && ticks <= MaxSettleRepeats);
        // The tick past the cap still runs; the error tells that every tick up to the cap moved something.
        if (ticks > MaxSettleRepeats) Log.Error("WTF GLORB?");
        return moved;
    }

    void clearCells(Combination c, PositionSet unlocked)
    {
        // A match or a sourceless booster also breaks branches and stumps around each piece it
        // clears; a power piece's cells are cleared without that spread.
        var removeBoxesAround = c.SourceElement is not PowerElement;
        for (var k = 0; k < c.Cells.Count; k++) clearCell(c.Cells[k], removeBoxesAround, unlocked);
    }

    /// <summary>
    /// An item at the acceptor leaves the board and counts whatever covers its cell; breaking a vine over it instead
    /// would let the removal of the combination's point delete the item uncounted.
    /// </summary>
    void collectDelivery(GridPoint p, PositionSet unlocked)
    {
        incrementStat(field.Elements[p]);
        RemoveElementAt(p, true, unlocked);
    }

    /// <summary>Exactly one of: the vine, the branches or the stump is broken, or the piece is cleared and counted.</summary>
    void clearCell(GridPoint p, bool removeBoxesAround, PositionSet unlocked)
    {
        if (field.HasEffectOn(p, FieldEffect.Vine)) unlockCell(p, FieldEffect.Vine, LevelStats.VineRemoved, unlocked);
        else if (field.HasEffectOn(p, FieldEffect.Branches)) unlockCell(p, FieldEffect.Branches, LevelStats.BranchesRemoved, unlocked);
        else if (field.HasEffectOn(p, FieldEffect.Stump)) removeEffect(p, FieldEffect.Stump, LevelStats.StumpsRemoved);
        else
        {
            if (field.IsInFieldBounds(p)) incrementStat(field.Elements[p]);
            RemoveElementAt(p, removeBoxesAround, unlocked);
        }
    }

    /// <summary>
    /// A freed piece may match where it stands, so its cell is noted for the next pass. With a null
    /// set the cover still breaks and counts, but the cell is not noted.
    /// </summary>
    void unlockCell(GridPoint p, FieldEffect effect, LevelStats stat, PositionSet unlocked)
    {
        unlocked?.Add(p);
        removeEffect(p, effect, stat);
    }

    /// <summary>
    /// The statistic rises without a check that the effect exists, so callers test HasEffectOn
    /// first.
    /// </summary>
    void removeEffect(GridPoint p, FieldEffect effect, LevelStats stat)
    {
        field.RemoveEffectOn(p, effect);
        Stats[stat] += 1;
    }

    /// <summary>Cells already cleared by an earlier combination are dropped, unless a power piece is the source.</summary>
    void removeNullCells(Combination combination)
    {
        // Empty and off-board cells stay listed for a power piece, since an empty cell can still
        // carry a cover to break; later steps therefore check bounds themselves.
        if (combination.SourceElement is PowerElement) return;
        var cells = combination.Cells;
        for (var i = cells.Count - 1; i >= 0; i--)
        {
            if (!field.IsInFieldBounds(cells[i]) || field.Elements[cells[i]] == null) cells.RemoveAt(i);
        }
    }

    void raiseCombinationEvent(Combination combination) => CombinationActivated?.Invoke(combination);

    void spreadCoverEffect(Combination combination)
    {
        if (combination.CoverCells == null) return;
        foreach (var cell in combination.CoverCells)
        {
            if (field.IsCellActive(cell) && !field.HasEffectOn(cell, FieldEffect.Grass)) coverCell(cell);
        }
    }

    void coverCell(GridPoint cell)
    {
        field.AddEffectOn(cell, FieldEffect.Grass);
        Stats[LevelStats.CellsCovered] += 1;
    }

    /// <summary>Power pieces among the cells are taken out and fired; their combinations join the list.</summary>
    void checkForPowerElements(List<Combination> combinationList, Combination combination)
    {
        var cells = combination.Cells;
        var index = 0;
        while (index < cells.Count)
        {
            var p = cells[index];
            var e = pieceAt(p);
            // A disco takes the piece listed just before it, or the second one when it comes
            // first: in [A, disco, B] it gets A.
            if (e is DiscoElement disco && cells.Count > 1) disco.SetElement(pieceAt(cells[index == 0 ? 1 : index - 1]));
            if (e is not PowerElement power)
            {
                index++;
                continue;
            }
            // The piece leaves the cell list, not the board, so clearCells does not count it for
            // this combination. The next cell slides into the same index, so index must not
            // advance. A piece already activated is dropped without firing again.
            cells.RemoveAt(index);
            if (power.activated) continue;
            var fired = power.ActivateOn(this, p);
            if (!fired.Empty) combinationList.Add(fired);
        }
    }

    BaseElement pieceAt(GridPoint p) => field.IsInFieldBounds(p) ? field.Elements[p] : null;

    /// <summary>
    /// An empty or inactive position raises no event and loses at most its own branches and stump;
    /// neighbours are touched only when a piece was really removed.
    /// </summary>
    public void RemoveElementAt(GridPoint position, bool removeBoxesAround = true, PositionSet unlocked = null)
    {
        if (!field.IsCellActive(position) || field.Elements[position] == null)
        {
            if (field.IsInFieldBounds(position)) unlocked?.Add(position);
            removeBranchesAndBoxesAt(position, unlocked);
            return;
        }
        var piece = field.Elements[position];
        field.Elements[position] = null;
        RaiseElementDeleted(position, piece);
        if (removeBoxesAround) removeBranchesAndBoxesAroundPoint(position, unlocked);
    }

    void removeBranchesAndBoxesAroundPoint(GridPoint point, PositionSet unlocked)
    {
        foreach (var offset in PowerArea.CrossOffsets) removeBranchesAndBoxesAt(point + offset, unlocked);
    }

    /// <summary>
    /// The two tests are independent, so a cell with both covers loses both in one call, whereas
    /// clearCell breaks only one.
    /// </summary>
    void removeBranchesAndBoxesAt(GridPoint cell, PositionSet unlocked)
    {
        if (!field.IsCellActive(cell)) return;
        if (field.HasEffectOn(cell, FieldEffect.Branches)) unlockCell(cell, FieldEffect.Branches, LevelStats.BranchesRemoved, unlocked);
        if (field.HasEffectOn(cell, FieldEffect.Stump)) unlockCell(cell, FieldEffect.Stump, LevelStats.StumpsRemoved, unlocked);
    }

    void RaiseElementDeleted(GridPoint position, BaseElement element) =>
        ElementDeleted?.Invoke(this, new ElementDeletedArgs { Element = element, OldPos = position });

    /// <summary>
    /// Types from Bell to Leaf count in the LevelStats member one below their own number, so type 3
    /// goes to stat 2; both enums must keep matching order. Other simple types count as acorns, and
    /// null counts nothing.
    /// </summary>
    void incrementStat(BaseElement baseElement)
    {
        switch (baseElement)
        {
            case SimpleElement simple:
                var stat = simple.Type is >= SimpleElementType.Bell and <= SimpleElementType.Leaf
                    ? (LevelStats)((int)simple.Type - 1)
                    : LevelStats.AcornsCollected;
                Stats[stat] += 1;
                break;
            case DeliveryElement:
                Stats[LevelStats.DeliveredItems] += 1;
                break;
        }
    }

    public void AddElementAt(GridPoint point, BaseElement element) => AddElementAt(point, element, point);

    /// <summary>
    /// A piece already on the cell is overwritten without a deletion event, so empty the cell
    /// first. An inactive cell is ignored silently. The from cell only reaches listeners, as
    /// EmitterPos.
    /// </summary>
    public void AddElementAt(GridPoint point, BaseElement element, GridPoint from)
    {
        if (!field.IsCellActive(point)) return;
        field.Elements[point] = element;
        raiseElementAdded(element, point, from);
    }

    void raiseElementAdded(BaseElement element, GridPoint newPos, GridPoint emitterPos) =>
        ElementAdded?.Invoke(this, new ElementAddedArgs { Element = element, NewPos = newPos, EmitterPos = emitterPos });
}
