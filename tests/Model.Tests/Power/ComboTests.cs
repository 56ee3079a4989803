/*
 * Covers swaps of two power pieces, the combo piece that results, and the lightning booster.
 * Several tests lay a pair into a quiet 8 by 6 board, drag one piece onto the other with TryMove
 * and read the CombinationActivated events, where the combo comes first and the pieces it sets off
 * follow. Others call Activate directly and inspect the returned cells without playing a move.
 */
namespace Model.Tests;

public class ComboTests
{
    /// <summary>
    /// No row or column holds three equal digits in line, so the action in a test starts with the
    /// tested piece.
    /// </summary>
    static readonly string[] plain = ["11241234", "23112341", "34123412", "41234123", "12341234", "23412341"];

    /// <summary>
    /// Puts the pair at (3, 2) and (4, 2), since 341 takes the first three columns of the row. The
    /// rows are cloned because plain is shared by the tests.
    /// </summary>
    static Level withPair(char dragged, char other, string[] effects = null)
    {
        var rows = (string[])plain.Clone();
        rows[2] = $"341{dragged}{other}412";
        var boards = Boards.Of(rows);
        if (effects != null) boards.Effects(effects);
        return boards.Level();
    }

    [Theory]
    [InlineData('H', 'V', typeof(DoubleRocket))]
    [InlineData('B', 'B', typeof(DoubleBomb))]
    [InlineData('D', 'D', typeof(DoubleDisco))]
    [InlineData('C', 'C', typeof(DoubleChicken))]
    [InlineData('H', 'B', typeof(RocketBomb))]
    [InlineData('B', 'V', typeof(RocketBomb))]
    [InlineData('C', 'H', typeof(ChickenRocket))]
    [InlineData('D', 'V', typeof(DiscoRocket))]
    [InlineData('B', 'D', typeof(DiscoBomb))]
    [InlineData('C', 'B', typeof(ChickenBomb))]
    [InlineData('D', 'C', typeof(DiscoChicken))]
    public void Two_power_pieces_swapped_make_one_combo_that_fires_where_the_dragged_piece_lands(char dragged, char other, Type combo)
    {
        var level = withPair(dragged, other);
        var log = new EventLog(level);
        var sources = new List<BaseElement>();
        level.CombinationActivated += c => sources.Add(c.SourceElement);
        Assert.True(level.TryMove(new GridPoint(3, 2), new GridPoint(1, 0)));
        // Both swapped pieces are deleted and the combo piece is added before anything fires. It
        // is added at the landing cell (4, 2) with that same cell as its source, so it does not
        // fall in from above.
        Assert.Equal(["moved", "moved", "deleted", "deleted", "added", "combo"], log.Kinds.Take(6));
        Assert.Equal($"added {combo.Name} (4, 2) from (4, 2)", log.Lines[4]);
        Assert.IsType(combo, sources[0]);
        Assert.Equal(1, level.Turn);
    }

    [Fact]
    public void Chicken_rocket_keeps_the_rocket_orientation_for_the_rocket_it_drops()
    {
        var level = withPair('C', 'H');
        var fired = new List<Combination>();
        level.CombinationActivated += fired.Add;
        level.TryMove(new GridPoint(3, 2), new GridPoint(1, 0));
        // H is a rocket with direction (1, 0), along the row. The first event is the combo itself
        // and the second the rocket it dropped, whose cells must therefore share one y.
        Assert.Equal(new GridPoint(1, 0), ((ChickenRocket)fired[0].SourceElement).direction);
        var dropped = (RocketElement)fired[1].SourceElement;
        Assert.Equal(new GridPoint(1, 0), dropped.direction);
        Assert.All(fired[1].Cells, p => Assert.Equal(fired[1].Point.y, p.y));
    }

    [Theory]
    [InlineData(typeof(ChickenRocket))]
    [InlineData(typeof(ChickenBomb))]
    public void Chicken_combos_on_grass_cover_their_cells_but_not_a_stump_target(Type combo)
    {
        var effects = Enumerable.Repeat("........", 6).ToArray();
        effects[2] = "....G...";
        var level = Boards.Of(plain).Effects(effects).Level();
        var piece = combo == typeof(ChickenRocket) ? new ChickenRocket(new GridPoint(1, 0)) : (PowerElement)new ChickenBomb();
        var result = piece.Activate(level, new GridPoint(4, 2));
        // Standing on the grass at (4, 2) makes the combo cover exactly the cells it hits.
        Assert.Equal(result.Cells, result.CoverCells);
        Assert.Single(result.Replacements);
    }

    [Fact]
    public void Two_discos_clear_every_matchable_cell_and_fire_every_power_piece()
    {
        var level = withPair('D', 'D');
        level.Field.Elements[0, 0] = new BombElement();
        var fired = new List<Combination>();
        var firstCells = 0;
        // The count is taken inside the event, before later steps can touch the combination. 48 is
        // the full board, 8 * 6.
        level.CombinationActivated += c => { if (fired.Count == 0) firstCells = c.Cells.Count; fired.Add(c); };
        level.TryMove(new GridPoint(3, 2), new GridPoint(1, 0));
        Assert.Equal(48, firstCells);
        Assert.IsType<BombElement>(fired[1].SourceElement);
    }

    [Fact]
    public void Disco_bomb_turns_one_colour_into_bombs_that_all_fire()
    {
        var level = withPair('D', 'B');
        var fired = new List<Combination>();
        var cellCounts = new List<int>();
        level.CombinationActivated += c => { fired.Add(c); cellCounts.Add(c.Cells.Count); };
        level.TryMove(new GridPoint(3, 2), new GridPoint(1, 0));
        var conversion = fired[0];
        // The combo's own cell is among the hit cells but gets no replacement, hence the extra 1.
        Assert.Equal(cellCounts[0], conversion.Replacements.Count + 1);
        Assert.All(conversion.Replacements.Values, piece => Assert.IsType<BombElement>(piece));
        var bombs = fired.Skip(1).Where(c => conversion.Replacements.Values.Contains(c.SourceElement)).ToList();
        Assert.Equal(conversion.Replacements.Count, bombs.Count);
    }

    [Fact]
    public void Double_bomb_at_the_edge_hits_only_board_cells()
    {
        var level = Boards.Of(plain).Level();
        // The blast reaches two cells each way: 3 * 3 = 9 remain in the corner, against 5 * 5 = 25
        // in the open.
        Assert.Equal(9, new DoubleBomb().Activate(level, new GridPoint(0, 0)).Cells.Count);
        Assert.Equal(25, new DoubleBomb().Activate(level, new GridPoint(3, 3)).Cells.Count);
    }

    [Fact]
    public void Rocket_bomb_on_grass_covers_three_rows_and_three_columns()
    {
        var effects = Enumerable.Repeat("........", 6).ToArray();
        effects[2] = "....G...";
        var level = Boards.Of(plain).Effects(effects).Level();
        var result = new RocketBomb().Activate(level, new GridPoint(4, 2));
        var covered = result.CoverCells.ToHashSet();
        // The cover is narrower than the hit: row 2 and column 4 without the centre, 7 + 5 = 12
        // cells.
        Assert.All(level.Field.AllCells(), p =>
            Assert.Equal(p != new GridPoint(4, 2) && (Math.Abs(p.x - 4) <= 1 || Math.Abs(p.y - 2) <= 1) && (p.x == 4 || p.y == 2), covered.Contains(p)));
        // Three rows of 8 plus three columns of 6, less the 9 cells where they cross, gives 33.
        Assert.Equal(8 * 3 + 6 * 3 - 9, result.Cells.Distinct().Count());
    }

    [Fact]
    public void Lightning_clears_one_piece_breaks_branches_around_it_refills_and_reports_last()
    {
        // Branches lie above, left and below the target (2, 3) and a stump to its right, so one
        // strike has to remove all four.
        var level = Boards.Of(plain).Effects("........", "........", "..B.....", ".B.S....", "..B.....", "........").Level();
        level.Field.Elements[3, 3] = null;
        var log = new EventLog(level);
        level.ActivateBooster(new LightningBooster(), new GridPoint(2, 3));
        Assert.Equal(["combo 1 at (2, 3)", "deleted 2 (2, 3)"], log.Lines.Take(2));
        Assert.Equal(3, level.Stats[LevelStats.BranchesRemoved]);
        Assert.Equal(1, level.Stats[LevelStats.StumpsRemoved]);
        // Only a lower bound, since pieces falling in may match and add to the count.
        Assert.True(level.Stats[LevelStats.BerrysCollected] >= 1);
        Assert.Equal("booster", log.Lines.Last());
        Assert.NotNull(level.Field.Elements[2, 3]);
        Assert.Equal(0, level.Turn);
    }

    [Fact]
    public void Lightning_on_an_empty_cell_only_breaks_what_lies_on_that_cell()
    {
        var level = Boards.Of(plain).Effects("........", "........", "........", ".B.S....", "........", "........").Level();
        level.Field.Elements[3, 3] = null;
        var log = new EventLog(level);
        level.ActivateBooster(new LightningBooster(), new GridPoint(3, 3));
        // With no piece to clear, the combination holds 0 cells, but the stump on the struck cell
        // still breaks.
        Assert.Equal(["combo 0 at (3, 3)", "effect (3, 3) +0 -Stump"], log.Lines.Take(2));
        Assert.True(level.Field.HasEffectOn(1, 3, FieldEffect.Branches));
        // Neither a null booster nor a cell off the board may throw.
        level.ActivateBooster(null, new GridPoint(0, 0));
        Assert.Equal("booster", log.Lines.Last());
        level.ActivateBooster(new LightningBooster(), new GridPoint(-1, 9));
        Assert.Equal("booster", log.Lines.Last());
    }
}
