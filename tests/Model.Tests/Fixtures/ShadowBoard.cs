/*
 * Copies the level's board once, then updates the copy only from ElementMoved, ElementAdded and
 * ElementDeleted, checking each event on arrival. AssertMatches compares the copy with the real
 * board after an action. Create it after Init and before the first action, so that the copy starts
 * from the finished board and misses no event.
 */
namespace Model.Tests;

/// <summary>A copy of the board kept only from the level's piece events; it must equal the real board piece for piece.</summary>
internal sealed class ShadowBoard
{
    readonly Level level;
    /// <summary>
    /// Holds the same instances as the board, so comparisons are by reference.
    /// </summary>
    readonly BaseElement[,] pieces;

    public ShadowBoard(Level level)
    {
        this.level = level;
        var field = level.Field;
        pieces = new BaseElement[field.Width, field.Height];
        foreach (var p in field.AllCells()) pieces[p.x, p.y] = field.Elements[p];
        var moves = new List<ElementMovedArgs>();
        level.ElementMoved += (_, e) =>
        {
            // a swap raises its two halves back to back; apply them as one exchange
            moves.Add(e);
            // The first half waits here for its partner; a lone half would leave the copy out of
            // step.
            if (moves.Count < 2) return;
            var (a, b) = (moves[0], moves[1]);
            moves.Clear();
            Assert.Equal(a.OldPos, b.NewPos);
            Assert.Equal(a.NewPos, b.OldPos);
            // Both old places are checked before either is written, since each write overwrites
            // the other's place.
            Assert.Same(a.Element, at(a.OldPos));
            Assert.Same(b.Element, at(b.OldPos));
            set(a.NewPos, a.Element);
            set(b.NewPos, b.Element);
            // A half may be null when a piece changes places with an empty cell.
            if (a.Element != null) assertMayHold(a.NewPos);
            if (b.Element != null) assertMayHold(b.NewPos);
        };
        level.ElementAdded += (_, e) =>
        {
            set(e.NewPos, e.Element);
            assertMayHold(e.NewPos);
        };
        level.ElementDeleted += (_, e) =>
        {
            // The deleted piece must be the very instance the copy holds there.
            Assert.Same(e.Element, at(e.OldPos));
            set(e.OldPos, null);
        };
    }

    public void AssertMatches()
    {
        var field = level.Field;
        foreach (var p in field.AllCells()) Assert.True(ReferenceEquals(pieces[p.x, p.y], field.Elements[p]), $"shadow differs at {p} in {level.Name}: shadow {pieces[p.x, p.y]?.GetType().Name ?? "empty"}, board {field.Elements[p]?.GetType().Name ?? "empty"} on {field.Cells[p.x, p.y]} {field.FieldEffects[p.x, p.y]}");
    }

    BaseElement at(GridPoint p) => pieces[p.x, p.y];

    void set(GridPoint p, BaseElement element) => pieces[p.x, p.y] = element;

    /// <summary>
    /// Reads the live field during the event, so the cell and effects are those of that moment.
    /// </summary>
    void assertMayHold(GridPoint p)
    {
        var field = level.Field;
        Assert.True(field.IsCellActive(p), $"piece put on a {field.Cells[p.x, p.y]} cell at {p} in {level.Name}");
        Assert.False(field.HasEffectOn(p, FieldEffect.Stump), $"piece put on a stump at {p} in {level.Name}");
    }
}
