/*
 * Checks the rules of a bare field, with no level around it: flow directions, emission, what a
 * cell allows, effect events and how definition codes become pieces. Tests that need a board
 * describe it in literal rows through Boards, build a Field from them and query that directly.
 * Coordinates are x then y, with y growing downwards, so the first row is y = 0.
 */
namespace Model.Tests;

public class FieldTests
{
    /// <summary>
    /// The board is 4 wide and 5 high, so (2, 3) leads to (2, 4) and (2, 2), while (-1, 3) and (9,
    /// 9) come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2, 4, 2, 2)]
    [InlineData(-1, 3, -1, 3, -1, 3)]
    [InlineData(9, 9, 9, 9, 9, 9)]
    public void Default_flow_points_down_and_positions_off_the_board_stay_put(int x, int y, int downX, int downY, int upX, int upY)
    {
        var field = Boards.Of("....", "....", "....", "....", "....").Field();
        Assert.Equal(new GridPoint(downX, downY), field.GetCellDownTheFlow(new GridPoint(x, y)));
        Assert.Equal(new GridPoint(upX, upY), field.GetCellUpTheFlow(new GridPoint(x, y)));
    }

    [Fact]
    public void Sideways_flow_turns_the_left_direction_and_diagonals()
    {
        var rows = Enumerable.Repeat(".....", 6).ToArray();
        var flows = Enumerable.Repeat(".....", 6).ToArray();
        flows[4] = "....>";
        var field = Boards.Of(rows).Flows(flows).Field();
        // With the flow to the right, up is (-1, 0) and left is (0, 1), so up-left of (4, 4) is (4
        // - 1, 4 + 1) = (3, 5).
        var p = new GridPoint(4, 4);
        Assert.Equal(new GridPoint(0, 1), field.GetLeftDirectionFor(p));
        Assert.Equal(new GridPoint(3, 5), field.GetCellLeftUp(p));
        Assert.Equal(new GridPoint(3, 3), field.GetCellRightUp(p));
    }

    /// <summary>
    /// (1, -1) is just above column 1 and emits; (3, -1) is past the last column and (1, 0) is a
    /// plain active cell, so neither does.
    /// </summary>
    [Theory]
    [InlineData(1, -1, true)]
    [InlineData(0, 2, true)]
    [InlineData(0, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(-1, 0, false)]
    [InlineData(3, -1, false)]
    [InlineData(1, 0, false)]
    public void Emission_comes_from_above_a_column_top_or_from_an_emitter_cell(int x, int y, bool expected)
    {
        // column 0: hole, emitter, hole, active; column 2 has an emitter cell in the middle
        var field = Boards.Of("...", "...", "...", "...").Cells("x..", "E..", "x.E", "...").Field();
        Assert.Equal(expected, field.CanEmmit(x, y));
    }

    public static TheoryData<string, string, bool, bool, bool, bool> CellQueries => new()
    {
        // piece, effect: poweruped, matched, can move, can be filled
        { "P", ".", false, false, true, false },
        { "P", "B", true, false, false, false },
        { "1", "V", true, true, false, false },
        { ".", "S", true, true, false, false },
        { "1", "B", true, false, false, false },
        { "1", ".", true, true, true, false },
    };

    [Theory]
    [MemberData(nameof(CellQueries))]
    public void Cell_queries_follow_pieces_and_effects(string piece, string effect, bool poweruped, bool matched, bool canMove, bool canBeFilled)
    {
        var field = Boards.Of(piece).Effects(effect).Field();
        // A dot decodes to a random piece, so the cell is emptied by hand to query a stump with
        // nothing on it.
        if (piece == ".") field.Elements[0, 0] = null;
        Assert.Equal(poweruped, field.CanBePoweruped(0, 0));
        Assert.Equal(matched, field.CanBeMatched(0, 0));
        Assert.Equal(canMove, field.IsCellCanMove(0, 0));
        Assert.Equal(canBeFilled, field.IsCellCanBeFilled(0, 0));
    }

    /// <summary>
    /// HasEffectOn needs all the given flags, so grass alone fails the first check. Removing the
    /// absent vine still raises an event, and its Effect shows the mask unchanged.
    /// </summary>
    [Fact]
    public void Effect_changes_are_announced_even_when_nothing_changes()
    {
        var field = Boards.Of("1").Effects("G").Field();
        var seen = new List<EffectUpdatedArgs>();
        field.EffectUpdated += (_, e) => seen.Add(e);
        Assert.False(field.HasEffectOn(0, 0, FieldEffect.Grass | FieldEffect.Branches));
        field.AddEffectOn(new GridPoint(0, 0), FieldEffect.Branches);
        Assert.True(field.HasEffectOn(0, 0, FieldEffect.Grass | FieldEffect.Branches));
        field.RemoveEffectOn(new GridPoint(0, 0), FieldEffect.Vine);
        Assert.Equal(FieldEffect.Branches, seen[0].AddedEffect);
        Assert.Equal(FieldEffect.Vine, seen[1].RemovedEffect);
        Assert.Equal(FieldEffect.Grass | FieldEffect.Branches, seen[1].Effect);
    }

    [Fact]
    public void Definition_codes_become_pieces_but_never_on_holes()
    {
        // The eighth code sits on a hole, so it yields no piece and prints as '_'.
        var field = Boards.Of("BVHCDP1.").Cells(".......x").Field();
        Assert.Equal(["BVHCDP1_"], BoardText.Rows(field));
        Assert.Equal(new GridPoint(-1, -1), ((BombElement)field.Elements[0, 0]).from);
        Assert.Equal(SimpleElementType.Acorn, ((DiscoElement)field.Elements[4, 0]).GetElementType());
    }

    [Fact]
    public void Disco_colour_follows_its_partner()
    {
        var disco = new DiscoElement();
        disco.SetElement(new SimpleElement(SimpleElementType.Berry));
        Assert.Equal(SimpleElementType.Berry, disco.GetElementType());
        // A partner with no colour of its own puts the disco back to Acorn instead of keeping
        // Berry.
        disco.SetElement(new BombElement());
        Assert.Equal(SimpleElementType.Acorn, disco.GetElementType());
        // Empty is true when Cells is null; a list with no entries does not count as Empty.
        Assert.True(new Combination().Empty);
        Assert.False(new Combination { Cells = [] }.Empty);
    }
}
