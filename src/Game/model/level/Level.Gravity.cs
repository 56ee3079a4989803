using Engine;

namespace Model;

// Settling the board: emission from the column queues, falls along the flow, diagonal slides, planned deliveries.
public partial class Level
{
    const int MaxFlowWalk = 1000;

    internal void fillEmptyCells(PositionSet moved)
    {
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                // The cheap test first: most cells hold a piece. The tests read the board only, so their order is free.
                if (!field.IsCellCanBeFilled(x, y)) continue;
                var cell = new GridPoint(x, y);
                var up = field.GetCellUpTheFlow(cell);
                var fedFromUp = field.GetCellDownTheFlow(up) == cell || up.y < 0;
                if (!fedFromUp || !field.CanEmmit(up)) continue;
                AddElementAt(cell, elementsQueue[x].Dequeue(), up);
                moved.Add(cell);
            }
        }
    }

    /// <summary>One tick: every piece that can fall moves one step along its flow; only when none fell, pieces slide.</summary>
    internal bool physicsTick(PositionSet moved)
    {
        if (forEachCellFromBottom(moved, sliding: false)) return true;
        return forEachCellFromBottom(moved, sliding: true);
    }

    /// <summary>Rows from the bottom up, each from the left; every cell takes its step even after another one moved.</summary>
    bool forEachCellFromBottom(PositionSet moved, bool sliding)
    {
        var any = false;
        for (var y = field.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < field.Width; x++)
            {
                var cell = new GridPoint(x, y);
                any |= sliding ? slide(cell, moved) : fall(cell, moved);
            }
        }
        return any;
    }

    bool fall(GridPoint cell, PositionSet moved)
    {
        // The tests read the board only, so the one that rejects most cells goes first: the cell below is usually full.
        var down = field.GetCellDownTheFlow(cell);
        if (!field.IsCellCanBeFilled(down) || !field.IsCellCanMove(cell) || field.Elements[cell] == null) return false;
        swapElements(down, cell);
        moved.Add(cell);
        moved.Add(down);
        return true;
    }

    /// <summary>A cut-off empty cell takes the piece up-right of it, else the one up-left, when that piece cannot fall straight.</summary>
    bool slide(GridPoint cell, PositionSet moved)
    {
        if (!field.IsCellCanBeFilled(cell) || !isColumnBlockedFor(cell.x, cell.y)) return false;
        var left = field.GetLeftDirectionFor(cell);
        return slideFrom(cell, field.GetCellRightUp(cell), cell - left, moved)
            || slideFrom(cell, field.GetCellLeftUp(cell), cell + left, moved);
    }

    bool slideFrom(GridPoint cell, GridPoint source, GridPoint belowSource, PositionSet moved)
    {
        if (!field.IsCellCanMove(source) || field.Elements[source] == null || field.IsCellCanBeFilled(belowSource)) return false;
        swapElements(cell, source);
        moved.Add(cell);
        moved.Add(source);
        return true;
    }

    /// <summary>Whether no falling piece can reach the cell: a hole or edge right up the flow, or a locked cell in the run above.</summary>
    internal bool isColumnBlockedFor(int x, int y)
    {
        var start = new GridPoint(x, y);
        if (!field.IsInFieldBounds(start)) return false;
        var pos = field.GetCellUpTheFlow(start);
        var blocked = false;
        for (var examined = 1; ; examined++)
        {
            if (field.CanEmmit(pos)) { }
            else if (!field.IsCellActive(pos)) blocked = true;
            else if (blocked || !field.IsCellCanMove(pos)) return true;
            else blocked = false;
            pos = field.GetCellUpTheFlow(pos);
            if (!field.IsCellActive(pos)) return blocked;
            if (examined >= MaxFlowWalk)
            {
                Log.Error("Recursion on the field flow detected!");
                return blocked;
            }
        }
    }

    internal void queuPlannedDeliveries()
    {
        if (PlannedDeliveries == null || PlannedDeliveries.Count == 0) return;
        var due = PlannedDeliveries.Where(d => Turn >= d.Turn).ToList();
        foreach (var delivery in due) queueDelivery(delivery);
        foreach (var delivery in due) PlannedDeliveries.Remove(delivery);
        fillQueue();
    }

    /// <summary>The column's waiting pieces give way to one delivery item; a column off the board drops the delivery.</summary>
    void queueDelivery(PlannedDelivery delivery)
    {
        if (delivery.Column > elementsQueue.Count) return;
        if (delivery.Column < 1)
        {
            Log.Warning($"Planned delivery column {delivery.Column} is not on the board of {Name}; dropped");
            return;
        }
        var queue = elementsQueue[delivery.Column - 1];
        queue.Clear();
        queue.Enqueue(new DeliveryElement());
    }
}
