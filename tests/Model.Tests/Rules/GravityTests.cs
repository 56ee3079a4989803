/*
 * Checks how pieces fall, slide and refill, largely by driving the steps of Level one at a time
 * instead of playing moves. emptied() opens gaps in a board, then fillEmptyCells adds pieces at
 * the entry cells and physicsTick moves what can move, so a test can look between the steps. The
 * last tests cover looping flow and the queues that planned deliveries enter.
 */
using Engine;

namespace Model.Tests;

public class GravityTests
{
    /// <summary>
    /// The gaps are made before a test attaches its EventLog, so the log holds only what the
    /// physics does.
    /// </summary>
    static Level emptied(Boards boards, params (int x, int y)[] cells)
    {
        var level = boards.Level();
        foreach (var (x, y) in cells) level.Field.Elements[x, y] = null;
        return level;
    }

    /// <summary>
    /// Fills, tops up the queues, then ticks, so that a piece entering at the top moves on and
    /// frees the cell for the next. Twenty rounds are ample for a column of four.
    /// </summary>
    static void settle(Level level)
    {
        var moved = new PositionSet();
        for (var i = 0; i < 20; i++)
        {
            level.fillEmptyCells(moved);
            level.fillQueue();
            level.physicsTick(moved);
        }
    }

    [Fact]
    public void Column_refills_from_above_the_board_one_piece_per_fill_falling_one_cell_per_tick()
    {
        var level = emptied(Boards.Of("1", "2", "3", "4"), (0, 0), (0, 1), (0, 2));
        var log = new EventLog(level);
        var moved = new PositionSet();
        level.fillEmptyCells(moved);
        Assert.Single(log.Lines);
        Assert.Matches(@"^added \d \(0, 0\) from \(0, -1\)$", log.Lines[0]);
        Assert.True(level.physicsTick(moved));
        // A fall is a swap with the empty cell, and the empty side is logged first.
        Assert.Matches(@"^moved none \(0, 1\)->\(0, 0\)$", log.Lines[1]);
        Assert.Matches(@"^moved \d \(0, 0\)->\(0, 1\)$", log.Lines[2]);
        settle(level);
        Assert.All(BoardText.Rows(level.Field), row => Assert.DoesNotContain('_', row));
        // Three gaps need three new pieces, counting the one added before settle.
        Assert.Equal(3, log.Kinds.Count(k => k == "added"));
    }

    [Fact]
    public void Cell_under_an_emitter_cell_is_fed_from_that_emitter()
    {
        var level = emptied(Boards.Of("1", "1", "2", "3").Cells("x", "E", ".", "."), (0, 2));
        var log = new EventLog(level);
        level.fillEmptyCells(new PositionSet());
        // The piece comes from the emitter at (0, 1), not from above the board at (0, -1).
        Assert.Matches(@"^added \d \(0, 2\) from \(0, 1\)$", log.Lines.Single());
    }

    // (1, 2) is empty below a hole or a stump, so nothing falls into it and a diagonal neighbour slides in;
    // the up-right piece is preferred unless it is locked.
    [Theory]
    [InlineData(".x.", "...", 2, 1)]
    [InlineData("...", ".S.", 2, 1)]
    [InlineData(".x.", "..V", 0, 1)]
    public void Cut_off_cell_takes_the_up_right_piece_else_the_up_left(string middleCells, string middleEffects, int fromX, int fromY)
    {
        // (1, 1) is emptied as well, so no piece there could drop straight in. The third case
        // locks (2, 1) with a vine, which leaves (0, 1).
        var boards = Boards.Of("123", "4.5", "12.").Cells("...", middleCells, "...").Effects("...", middleEffects, "...");
        var level = emptied(boards, (1, 2), (1, 1));
        var source = level.Field.Elements[fromX, fromY];
        Assert.True(level.isColumnBlockedFor(1, 2));
        Assert.True(level.physicsTick(new PositionSet()));
        Assert.Same(source, level.Field.Elements[1, 2]);
    }

    [Fact]
    public void Sideways_flow_carries_a_piece_to_the_edge_in_one_tick()
    {
        var level = emptied(Boards.Of("1234").Flows(">>>>"), (1, 0), (2, 0), (3, 0));
        var piece = level.Field.Elements[0, 0];
        level.physicsTick(new PositionSet());
        // Unlike a fall, the slide covers three cells in one tick, and the next tick finds nothing
        // to move.
        Assert.Same(piece, level.Field.Elements[3, 0]);
        Assert.False(level.physicsTick(new PositionSet()));
    }

    [Fact]
    public void Flow_that_loops_is_cut_off_with_a_logged_error()
    {
        // Followed against the arrows, (0, 0) is fed from (1, 0), that from (1, 1), that from (0,
        // 1), and that from (0, 0) again.
        var level = Boards.Of("12", "34").Flows("<^", "v>").Level();
        var errors = new List<string>();
        using (Log.Capture((_, message) => errors.Add(message))) level.isColumnBlockedFor(0, 0);
        Assert.Contains("Recursion on the field flow detected!", errors);
    }

    [Fact]
    public void Planned_deliveries_are_queued_when_due_once_per_column_and_dropped_off_the_board()
    {
        // Columns count from 1, so column 2 is queue 1. The two deliveries due there give one
        // item, columns 9 and 0 are dropped, and the one for turn 3 stays planned because only one
        // turn has passed.
        var level = Boards.Of("1213", "2134", "3452")
            .Deliveries(new PlannedDelivery(2, 0), new PlannedDelivery(2, 0), new PlannedDelivery(9, 0), new PlannedDelivery(0, 0), new PlannedDelivery(1, 3)).Level();
        Assert.DoesNotContain(level.ElementsQueue[1], e => e is DeliveryElement);
        level.TryMove(new GridPoint(1, 1), new GridPoint(0, -1));
        Assert.Equal(1, level.ElementsQueue[1].Count(e => e is DeliveryElement));
        Assert.IsType<DeliveryElement>(level.ElementsQueue[1].First());
        Assert.Equal([new PlannedDelivery(1, 3)], level.PlannedDeliveries);
        // Queues are kept at no less than twice the board height, here 6 pieces.
        Assert.All(level.ElementsQueue, q => Assert.True(q.Count >= 2 * level.Field.Height));
    }
}
