/*
 * Checks what single power pieces hit, cover and target, apart from combos. Activate is mostly
 * called directly with a chosen cell, so the piece need not stand on the board and the returned
 * Combination can be compared as it is. Its Cells are the hit cells and its CoverCells those that
 * receive grass.
 */
namespace Model.Tests;

public class PowerPieceTests
{
    static readonly string[] plain = ["11241234", "23112341", "34123412", "41234123", "12341234"];

    static HashSet<GridPoint> cellsOf(Combination c) => [.. c.Cells];

    /// <summary>
    /// expected is the full length of the line, and both lines lose one cell: the row of 8 loses
    /// the delivery item at (4, 2), the column of 5 the hole at (7, 0).
    /// </summary>
    [Theory]
    [InlineData(1, 0, 8)]
    [InlineData(0, 1, 5)]
    public void Rocket_hits_its_whole_row_or_column_except_delivery_items_and_holes(int dx, int dy, int expected)
    {
        var rows = (string[])plain.Clone();
        rows[2] = "3412P412";
        var cells = Enumerable.Repeat("........", 5).ToArray();
        cells[0] = ".......x";
        var level = Boards.Of(rows).Cells(cells).Level();
        var hit = cellsOf(new RocketElement(new GridPoint(dx, dy)).Activate(level, new GridPoint(7, 2)));
        Assert.Equal(expected - 1, hit.Count);
        Assert.DoesNotContain(new GridPoint(4, 2), hit);
        Assert.DoesNotContain(new GridPoint(7, 0), hit);
    }

    /// <summary>
    /// The digits in covered are x positions. From x = 5 with grass at 3, the walk to the left
    /// meets the grass and covers 2, 1 and 0, while the right side meets none. Grass at both ends,
    /// 0 and 7, leaves nothing beyond it to cover.
    /// </summary>
    [Theory]
    [InlineData("...G....", 3, "0124567")]
    [InlineData("...G....", 5, "012")]
    [InlineData("G......G", 4, "")]
    [InlineData("G.......", 0, "1234567")]
    public void Rocket_spreads_grass_outwards_from_the_first_covered_cell_on_each_side(string grass, int rocketX, string covered)
    {
        var effects = Enumerable.Repeat("........", 5).ToArray();
        effects[1] = grass;
        var level = Boards.Of(plain).Effects(effects).Level();
        var cover = new RocketElement(new GridPoint(1, 0)).Activate(level, new GridPoint(rocketX, 1)).CoverCells;
        Assert.Equal(covered.Select(c => c - '0').ToHashSet(), cover.Select(p => p.x).ToHashSet());
    }

    [Fact]
    public void Power_piece_fires_only_once()
    {
        var level = Boards.Of(plain).Level();
        var rocket = new RocketElement(new GridPoint(0, 1));
        var first = rocket.ActivateOn(level, new GridPoint(2, 2));
        Assert.Same(rocket, first.SourceElement);
        Assert.False(first.Empty);
        // ActivateOn remembers that the piece has fired and gives an empty result the second time.
        // Activate can be repeated on the same piece, as the bomb test does.
        Assert.True(rocket.ActivateOn(level, new GridPoint(2, 2)).Empty);
    }

    [Fact]
    public void Bomb_in_a_corner_hits_only_cells_on_the_board_and_covers_them_when_its_partner_stood_on_grass()
    {
        var level = Boards.Of(plain).Effects(".G......", "........", "........", "........", "........").Level();
        var bomb = new BombElement();
        var result = bomb.Activate(level, new GridPoint(0, 0));
        // The shape is 5 * 5 without its corners, 21 cells in the open. From (0, 0) a 3 * 3 part
        // stays on the board, less the corner (2, 2).
        Assert.Equal(8, result.Cells.Count);
        Assert.Null(result.CoverCells);
        // from is the cell the bomb was swapped from; grass there makes it cover what it hits
        // although (0, 0) itself is bare.
        bomb.from = new GridPoint(1, 0);
        Assert.Equal(bomb.Activate(level, new GridPoint(0, 0)).Cells, bomb.Activate(level, new GridPoint(0, 0)).CoverCells);
        Assert.Equal(21, new BombElement().Activate(level, new GridPoint(3, 2)).Cells.Count);
    }

    [Fact]
    public void Disco_swapped_with_a_leaf_clears_every_free_leaf()
    {
        var level = Boards.Of("5D12", "3451", "5123", "2355").Effects("....", "....", "B...", "....").Level();
        var sources = new List<BaseElement>();
        var first = new List<GridPoint>();
        level.CombinationActivated += c => { if (sources.Count == 0) first.AddRange(c.Cells); sources.Add(c.SourceElement); };
        Assert.True(level.TryMove(new GridPoint(1, 0), new GridPoint(-1, 0)));
        Assert.IsType<DiscoElement>(sources[0]);
        // After the swap the disco is at (0, 0) and a leaf at (1, 0). The leaf at (0, 2) is
        // missing because branches lie on it.
        Assert.Equal([new(0, 0), new(1, 0), new(2, 1), new(2, 3), new(3, 3)], first);
    }

    [Fact]
    public void Disco_caught_next_to_a_bomb_takes_no_colour_and_a_disco_on_a_board_without_colours_ends()
    {
        var level = Boards.Of("12341234").Level();
        var field = level.Field;
        field.Elements[2, 0] = new BombElement();
        var disco = new DiscoElement();
        // A bomb has no colour to pass on, so the disco hits just its own cell. The same comes out
        // below when the board has no coloured piece left.
        disco.SetElement(field.Elements[2, 0]);
        Assert.Equal([new GridPoint(3, 0)], disco.Activate(level, new GridPoint(3, 0)).Cells);
        foreach (var p in field.AllCells()) field.Elements[p] = new ChickenElement();
        Assert.Equal([new GridPoint(0, 0)], new DiscoElement().Activate(level, new GridPoint(0, 0)).Cells);
        Assert.Equal([new GridPoint(0, 0)], new DiscoBomb().Activate(level, new GridPoint(0, 0)).Cells);
    }

    [Fact]
    public void Chicken_targets_a_far_piece_of_the_goal_colour()
    {
        var level = Boards.Of(plain).Goals(new Goal(LevelStats.BeansCollected, 10)).Level();
        // Repeated because the target can differ between calls; seed only counts the rounds.
        for (var seed = 0; seed < 20; seed++)
        {
            var result = new ChickenElement().Activate(level, new GridPoint(3, 2));
            var target = result.Cells[0];
            Assert.Equal(SimpleElementType.Bean, ((SimpleElement)level.Field.Elements[target]).Type);
            // The target, first in Cells, must be neither the chicken's own cell nor a direct
            // neighbour.
            Assert.True((target - new GridPoint(3, 2)).Magnitude > 1);
            Assert.Equal(6, result.Cells.Count);
        }
    }

    [Fact]
    public void Chicken_for_deliveries_targets_a_cell_below_a_delivery_item()
    {
        var rows = (string[])plain.Clone();
        rows[1] = "2P412341";
        var level = Boards.Of(rows).Goals(new Goal(LevelStats.DeliveredItems, 1)).Level();
        var target = ChickenElement.getTargetFor(level.Goals[0], level, new GridPoint(6, 4));
        // The item stands at (1, 1), so clearing a cell under it in column 1 lets it fall towards
        // the bottom.
        Assert.Equal(1, target.x);
        Assert.True(target.y > 1);
    }
}
