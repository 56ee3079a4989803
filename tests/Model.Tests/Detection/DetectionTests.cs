/*
 * Checks how CombinationController finds matches, ready deliveries, possible moves and hints. The
 * tests write boards as literal rows, and detect wraps the usual path: rows to Boards, Boards to
 * Field, then a query at one cell. The result is a Combination whose Cells may be null when
 * nothing is found, so some assertions allow for null. Replacement is the power piece a shape
 * makes, and is null for a plain three.
 */
namespace Model.Tests;

public class DetectionTests
{
    static Combination detect(string[] rows, int x, int y, string[] effects = null, List<GridPoint> ignore = null)
    {
        var boards = Boards.Of(rows);
        if (effects != null) boards.Effects(effects);
        return new CombinationController(boards.Field()).DetectCombinationsFor(x, y, ignore ?? []);
    }

    // The shape kinds are tried in priority order; the first that fits at the cell decides.
    [Theory]
    [InlineData(new[] { "11111", "23232" }, 2, 0, typeof(DiscoElement), 5)]
    [InlineData(new[] { "1113", "4233", "1233" }, 0, 0, null, 3)]
    [InlineData(new[] { "1112", "1345", "1453" }, 0, 0, typeof(BombElement), 5)]
    [InlineData(new[] { "1114", "2135", "3142" }, 1, 0, typeof(BombElement), 5)]
    [InlineData(new[] { "2113", "3112", "4545" }, 1, 1, typeof(ChickenElement), 4)]
    [InlineData(new[] { "11", "11", "12" }, 1, 2, null, 0)]
    [InlineData(new[] { "11", "11", "11" }, 0, 2, typeof(ChickenElement), 5)]
    [InlineData(new[] { "1111", "2323" }, 3, 0, typeof(RocketElement), 4)]
    [InlineData(new[] { "3122", "4133", "2145" }, 1, 2, null, 3)]
    public void Shapes_are_found_in_priority_order(string[] rows, int x, int y, Type replacement, int cells)
    {
        // In "1112", "1345", "1453" the row and column of three share (0, 0), giving 3 + 3 - 1 = 5
        // cells and a bomb. In "11", "11", "12" the cell asked about is the lone 2, so nothing is
        // found.
        var found = detect(rows, x, y);
        Assert.Equal(cells, found.Cells?.Count ?? 0);
        Assert.Equal(replacement, found.Replacement?.GetType());
    }

    [Fact]
    public void Six_block_is_matched_by_the_first_square_pattern_even_from_the_sixth_cell()
    {
        // The square (0, 0) to (1, 1) plus (1, 2) makes the five cells. Point still names the
        // queried cell, so code must not assume that Point is in Cells.
        var found = detect(["11", "11", "11"], 0, 2);
        Assert.Equal(new GridPoint(0, 2), found.Point);
        Assert.DoesNotContain(new GridPoint(0, 2), found.Cells);
        Assert.Equal([new(0, 0), new(0, 1), new(1, 0), new(1, 1), new(1, 2)], found.Cells);
    }

    /// <summary>
    /// Four in a column give direction (1, 0), four in a row give (0, 1).
    /// </summary>
    [Theory]
    [InlineData(new[] { "1", "1", "1", "1" }, 1, 0)]
    [InlineData(new[] { "1111" }, 0, 1)]
    public void Rocket_clears_across_the_line_that_made_it(string[] rows, int dx, int dy)
    {
        var rocket = (RocketElement)detect(rows, 0, 0).Replacement;
        Assert.Equal(new GridPoint(dx, dy), rocket.direction);
    }

    [Theory]
    [InlineData(new[] { "1B11" }, new[] { "...." }, 0)]
    [InlineData(new[] { "1111" }, new[] { ".B.." }, 0)]
    [InlineData(new[] { "1111" }, new[] { ".V.." }, 4)]
    [InlineData(new[] { "111P" }, new[] { "...." }, 3)]
    public void Branches_break_a_line_vine_does_not(string[] rows, string[] effects, int expectedCells)
    {
        var found = detect(rows, 2, 0, effects);
        // Zero here means no match of four or more; a shorter one would also pass. In both broken
        // lines only two pieces remain on the queried side.
        if (expectedCells == 0) Assert.True(found.Cells == null || found.Cells.Count < 4);
        else Assert.Equal(expectedCells, found.Cells.Count);
    }

    [Fact]
    public void Ignored_cell_of_the_best_shape_empties_the_result_even_if_a_lower_shape_avoids_it()
    {
        // Cells (1, 0) to (4, 0) would still make four, but the ignore list is tested against the
        // chosen five, so the whole result is dropped.
        Assert.True(detect(["11111", "23232"], 2, 0, ignore: [new GridPoint(0, 0)]).Empty);
    }

    [Fact]
    public void Grass_in_a_match_covers_all_its_cells()
    {
        // Only (2, 0) has grass, yet CoverCells holds all three cells.
        var found = detect(["111"], 0, 0, ["..G"]);
        Assert.Equal(found.Cells, found.CoverCells);
    }

    [Fact]
    public void Delivery_on_the_bottom_row_is_reported_once_and_power_pieces_are_never_matched()
    {
        var field = Boards.Of("P11", "1P1", "BP1").Field();
        var detector = new CombinationController(field);
        var delivery = detector.DetectCombinationsFor(1, 2);
        Assert.Same(field.Elements[1, 2], delivery.SourceElement);
        Assert.Equal([new GridPoint(1, 2)], delivery.Cells);
        // Passing the cell as ignored is what prevents a second report. (1, 1) holds a delivery
        // too, but not on the bottom row.
        Assert.True(detector.DetectCombinationsFor(1, 2, [new GridPoint(1, 2)]).Empty);
        Assert.True(detector.DetectCombinationsFor(1, 1).Empty);
        Assert.True(detector.DetectCombinationsFor(0, 2).Empty);
    }

    [Fact]
    public void Delivery_above_an_acceptor_is_ready()
    {
        // The piece is on the top row, so the acceptor below it, not the board's edge, makes it
        // ready.
        var field = Boards.Of("P", "1").Cells(".", "A").Field();
        Assert.NotNull(new CombinationController(field).DetectCombinationsFor(0, 0).SourceElement);
    }

    [Fact]
    public void Check_move_lists_the_pieces_where_they_stand_now()
    {
        var field = Boards.Of("1213", "2134").Field();
        // The swap would give 1113 on top. The moving piece is listed at (1, 1), its place before
        // the swap, and the board is left as it was.
        var found = new CombinationController(field).CheckMoveForCombinations(1, 0, 1, 1);
        Assert.Equal([new GridPoint(0, 0), new GridPoint(2, 0), new GridPoint(1, 1)], found.Cells);
        Assert.Equal(["1213", "2134"], BoardText.Rows(field));
    }

    [Theory]
    [InlineData(new[] { "1234", "2345" }, false, -1, -1)]
    [InlineData(new[] { "1213", "2134" }, true, 0, 0)]
    [InlineData(new[] { "1234", "23D5" }, true, 2, 1)]
    public void Possible_moves_and_the_hint(string[] rows, bool possible, int hintX, int hintY)
    {
        var detector = new CombinationController(Boards.Of(rows).Field());
        Assert.Equal(possible, detector.IsAnyCombinationsPossible());
        var hint = detector.GetPossibleCombination();
        Assert.Equal(!possible, hint.Empty);
        // The hint coordinates are read only when a move is possible; in the last case the hint
        // includes the disco at (2, 1).
        if (possible) Assert.Contains(new GridPoint(hintX, hintY), hint.Cells);
    }

    [Fact]
    public void Disco_is_a_possible_move_but_not_an_activation()
    {
        var detector = new CombinationController(Boards.Of("D1", "23").Field());
        // A tap cannot set off a disco, but the board still counts as having a move because of it.
        Assert.False(detector.IsActivationPossible(0, 0));
        Assert.True(detector.IsAnyCombinationsPossible());
        Assert.Throws<ArgumentNullException>(() => new CombinationController(null));
    }
}
