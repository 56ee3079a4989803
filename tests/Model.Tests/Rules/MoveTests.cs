/*
 * Pins down the rules of one player action, from the swap or tap to the events, statistics, turn
 * and outcome it leaves behind. Most tests build a small board from text rows, attach an EventLog
 * once the level exists, act through TryMove or TryActivate, and then read the log and the field.
 * Points are (x, y) with row 0 at the top, so y grows downwards. In the effect rows V is a vine, B
 * branches, G grass and S a stump. Pieces that refill the board can match again, so some checks
 * look just at the events before the first "added" line or ask for a minimum count.
 */
namespace Model.Tests;

public class MoveTests
{
    // Row 0 becomes a line of bells when (1, 1) moves up.
    static readonly string[] lineBoard = ["1213", "2134", "3452"];

    static readonly GridPoint up = new(0, -1);

    [Fact]
    public void Accepted_swap_raises_moves_then_the_combination_then_refill_then_the_turn()
    {
        var level = Boards.Of(lineBoard).Level();
        var log = new EventLog(level);
        Assert.True(level.TryMove(new GridPoint(1, 1), up));
        // The exchanged pieces are reported first, then the match with its size and cell, then its
        // deletions from left to right.
        Assert.Equal(
            ["moved 1 (1, 1)->(1, 0)", "moved 2 (1, 0)->(1, 1)", "combo 3 at (1, 0)", "deleted 1 (0, 0)", "deleted 1 (1, 0)", "deleted 1 (2, 0)"],
            log.Lines.Take(6));
        // The holes are in row 0, so each new piece drops in from row -1 of its own column.
        Assert.All(log.Lines.Skip(6).Take(3), line => Assert.Matches(@"^added \d \(\d, 0\) from \(\d, -1\)$", line));
        // Turn changes after the refill and its cascades, so a listener to Turn sees a settled
        // board.
        Assert.Equal("property Turn", log.Lines.Last());
        Assert.Equal(1, level.Turn);
        // A minimum, because refilled bells may match as well.
        Assert.True(level.Stats[LevelStats.BellsCollected] >= 3);
    }

    [Fact]
    public void Swap_that_makes_nothing_is_undone_without_a_turn()
    {
        var level = Boards.Of(lineBoard).Level();
        var log = new EventLog(level);
        // Swapping the 3 at (3, 0) with the 4 below it lines up nothing. The second pair of
        // "moved" events is the swap being played back.
        Assert.False(level.TryMove(new GridPoint(3, 0), new GridPoint(0, 1)));
        Assert.Equal(["moved", "moved", "wrong", "moved", "moved"], log.Kinds);
        Assert.Equal(lineBoard, BoardText.Rows(level.Field));
        Assert.Equal(0, level.Turn);
    }

    [Fact]
    public void Disco_swapped_with_a_delivery_item_is_a_wrong_move()
    {
        var level = Boards.Of("DP34", "1213", "2134", "3452").Level();
        var log = new EventLog(level);
        // The refusal depends on the partner: the playability cases below accept a disco swapped
        // with a plain piece.
        Assert.False(level.TryMove(new GridPoint(0, 0), new GridPoint(1, 0)));
        Assert.Equal(["moved", "moved", "wrong", "moved", "moved"], log.Kinds);
    }

    [Fact]
    public void Special_move_allows_only_its_swap_in_either_direction_then_lifts()
    {
        var level = Boards.Of(lineBoard).Level();
        var log = new EventLog(level);
        // The two calls together name the pair of cells that the level is locked to.
        level.SpecialMove1(new GridPoint(1, 0));
        level.SpecialMove2(new GridPoint(1, 1));
        Assert.False(level.TryMove(new GridPoint(3, 0), new GridPoint(0, 1)));
        Assert.False(level.TryActivate(new GridPoint(3, 0)));
        // A move barred by the lock raises no event at all, unlike a wrong move, which is shown
        // and undone.
        Assert.Empty(log.Lines);
        // The pair was given as (1, 0) then (1, 1), and the swap starts from the second point, so
        // direction does not matter.
        Assert.True(level.TryMove(new GridPoint(1, 1), up));
        log.Lines.Clear();
        level.TryMove(new GridPoint(3, 2), new GridPoint(-1, 0));
        // Whether this swap matches is left open. An event of any kind proves that the lock is
        // gone, as a locked level stays silent.
        Assert.NotEmpty(log.Lines);
    }

    /// <summary>A tutorial step checks its move this way before it locks the board to it; a second point off the board asks for a tap.</summary>
    [Theory]
    [InlineData(new[] { "1213", "2134", "3452" }, 1, 0, 1, 1, true)]
    [InlineData(new[] { "1213", "2134", "3452" }, 3, 0, 3, 1, false)]
    [InlineData(new[] { "1213", "2134", "3452" }, 5, 0, 6, 0, false)]
    [InlineData(new[] { "1213", "2134", "3452" }, 0, 0, 0, -1, false)]
    [InlineData(new[] { "B213", "2134", "3452" }, 0, 0, 0, -1, true)]
    [InlineData(new[] { "D213", "2134", "3452" }, 0, 0, 0, -1, false)]
    [InlineData(new[] { "H213", "2134", "3452" }, 0, 1, 0, 0, true)]
    [InlineData(new[] { "D213", "2134", "3452" }, 0, 0, 1, 0, true)]
    [InlineData(new[] { "DP34", "1213", "2134", "3452" }, 0, 0, 1, 0, false)]
    public void A_move_counts_as_playable_exactly_when_the_level_takes_it(string[] rows, int x1, int y1, int x2, int y2, bool playable)
    {
        var level = Boards.Of(rows).Level();
        var (first, second) = (new GridPoint(x1, y1), new GridPoint(x2, y2));
        // The question is asked before the move on the same level, so IsMovePlayable must leave
        // the board as it was; otherwise the real move below would be judged on a different board.
        Assert.Equal(playable, level.IsMovePlayable(first, second));
        // With (0, 0) and (0, -1) the second point is off the board, so the first is tapped: a
        // bomb there is taken and a disco is not. Points (5, 0) and (6, 0) are both outside, and
        // the tap is refused without an exception.
        Assert.Equal(playable, level.Field.IsInFieldBounds(second) ? level.TryMove(first, second - first) : level.TryActivate(first));
    }

    [Theory]
    [InlineData("1", false, 0)]
    [InlineData("H", true, 1)]
    [InlineData("D", false, 0)]
    [InlineData("P", false, 0)]
    public void Tapping_fires_power_pieces_other_than_the_disco(string piece, bool accepted, int turns)
    {
        var level = Boards.Of(piece + "213", "2134", "3452").Level();
        var log = new EventLog(level);
        Assert.Equal(accepted, level.TryActivate(new GridPoint(0, 0)));
        Assert.Equal(turns, level.Turn);
        // A refused tap is silent and free, with no "wrong" event as a bad swap would have.
        if (!accepted) Assert.Empty(log.Lines);
    }

    [Fact]
    public void Locked_cells_cannot_be_swapped()
    {
        var level = Boards.Of(lineBoard).Effects("....", ".V..", "....").Level();
        var log = new EventLog(level);
        // This swap would complete the row of bells, so the refusal comes from the vine on (1, 1)
        // alone, and it comes before any piece moves.
        Assert.False(level.TryMove(new GridPoint(1, 1), up));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Vine_in_a_match_is_broken_and_its_piece_stays_uncounted()
    {
        var level = Boards.Of(lineBoard).Effects("V...", "....", "....").Level();
        var vinePiece = level.Field.Elements[0, 0];
        var log = new EventLog(level);
        level.TryMove(new GridPoint(1, 1), up);
        // The vine takes the hit in place of its piece, so the same object is still in the cell.
        Assert.Same(vinePiece, level.Field.Elements[0, 0]);
        Assert.False(level.Field.HasEffectOn(0, 0, FieldEffect.Vine));
        Assert.Equal(1, level.Stats[LevelStats.VineRemoved]);
        Assert.Equal("effect (0, 0) +0 -Vine", log.Lines[3]);
        Assert.DoesNotContain("deleted 1 (0, 0)", log.Lines);
        // Of the three bells in the line, the two without a vine are deleted.
        Assert.Equal(2, log.Lines.TakeWhile(l => !l.StartsWith("added")).Count(l => l.StartsWith("deleted 1")));
    }

    [Fact]
    public void Plain_match_breaks_branches_and_stumps_beside_it()
    {
        var level = Boards.Of("1213", "2134", "3452").Effects("....", "B...", "...S").Level();
        // The cell under the stump is left without a piece.
        level.Field.Elements[3, 2] = null;
        level.TryMove(new GridPoint(1, 1), up);
        Assert.False(level.Field.HasEffectOn(0, 1, FieldEffect.Branches));
        Assert.Equal(1, level.Stats[LevelStats.BranchesRemoved]);
        // The branches at (0, 1) touch the line's cell (0, 0). The stump at (3, 2) touches none of
        // the cells (0, 0) to (2, 0), so it stays.
        Assert.True(level.Field.HasEffectOn(3, 2, FieldEffect.Stump));
    }

    [Fact]
    public void Rocket_line_next_to_branches_leaves_them_but_its_own_cell_breaks_its_neighbours()
    {
        var level = Boards.Of("123", "451", "H23").Effects("...", "B.B", "...").Level();
        level.TryActivate(new GridPoint(0, 2));
        Assert.False(level.Field.HasEffectOn(0, 1, FieldEffect.Branches));
        // The blast runs along row 2 and passes right below these branches without breaking them.
        // Those at (0, 1) break because they adjoin the rocket's own cell.
        Assert.True(level.Field.HasEffectOn(2, 1, FieldEffect.Branches));
    }

    [Fact]
    public void Grass_in_a_match_spreads_to_all_its_cells_counting_only_new_ones()
    {
        var level = Boards.Of(lineBoard).Effects("G...", "....", "....").Level();
        level.TryMove(new GridPoint(1, 1), up);
        Assert.True(level.Field.HasEffectOn(1, 0, FieldEffect.Grass) && level.Field.HasEffectOn(2, 0, FieldEffect.Grass));
        // The line has three cells and (0, 0) had grass already, so 3 - 1 = 2 are counted.
        Assert.Equal(2, level.Stats[LevelStats.CellsCovered]);
    }

    [Fact]
    public void Rocket_hit_by_another_rocket_fires_after_it_and_is_not_counted()
    {
        var level = Boards.Of("123", "451", "H2V").Level();
        var sources = new List<BaseElement>();
        level.CombinationActivated += c => sources.Add(c.SourceElement);
        var log = new EventLog(level);
        // Both rockets are kept before the tap, because the blasts remove them from the field.
        var first = level.Field.Elements[0, 2];
        var second = level.Field.Elements[2, 2];
        level.TryActivate(new GridPoint(0, 2));
        Assert.Equal([first, second], sources.Take(2));
        var deletedBeforeRefill = log.Lines.TakeWhile(l => !l.StartsWith("added")).Where(l => l.StartsWith("deleted")).ToList();
        // The first blast deletes its plain piece and its own rocket but leaves the second rocket
        // to fire. That one then clears column 2 and is deleted last, as part of its own
        // combination.
        Assert.Equal(["deleted 2 (1, 2)", "deleted RocketElement (0, 2)", "deleted 3 (2, 0)", "deleted 1 (2, 1)", "deleted RocketElement (2, 2)"], deletedBeforeRefill);
    }

    [Theory]
    [InlineData(3, 1, "completed")]
    [InlineData(4, 1, "failed")]
    [InlineData(4, 2, null)]
    public void Goals_are_checked_before_the_turn_limit(int bells, int turns, string outcome)
    {
        var progress = new FakeProgress();
        // The palette has no bells and the board has just three, so the move collects exactly 3.
        // With a target of 3 and one turn, the goal and the limit are reached together and the
        // goal wins; with 4 the level fails, and with a second turn it is still open.
        var level = Boards.Of(lineBoard).Palette(SimpleElementType.Leaf, SimpleElementType.Bean, SimpleElementType.Berry)
            .Goals(new Goal(LevelStats.BellsCollected, bells)).Turns(turns).Level(progress: progress);
        var log = new EventLog(level);
        level.TryMove(new GridPoint(1, 1), up);
        Assert.Equal(outcome, log.Lines.SingleOrDefault(l => l is "completed" or "failed"));
        Assert.Equal(outcome == "completed" ? 1 : 0, progress.Completed.Count);
        Assert.Equal(outcome == "failed" ? 1 : 0, progress.GetLevelFailedAttempts("fixture"));
    }

    [Fact]
    public void Delivery_item_reaching_the_bottom_is_collected_in_the_next_pass()
    {
        var level = Boards.Of("345", "P14", "121").Goals(new Goal(LevelStats.DeliveredItems, 1)).Level();
        var log = new EventLog(level);
        // The swap turns row 2 into three bells. Their removal lets the delivery item fall from
        // (0, 1) to (0, 2), where it is collected within the same move.
        Assert.True(level.TryMove(new GridPoint(1, 1), new GridPoint(0, 1)));
        Assert.Equal(1, level.Stats[LevelStats.DeliveredItems]);
        Assert.Contains("deleted DeliveryElement (0, 2)", log.Lines);
        Assert.Contains("completed", log.Lines);
    }

    [Theory]
    [InlineData('V', true)]
    [InlineData('B', false)]
    public void Delivery_item_at_the_bottom_under_a_cover_is_collected_and_counted(char cover, bool coverStays)
    {
        // The item starts on the bottom row, and the line made in row 0 does not touch its cell.
        // Collecting it therefore does not wait for a match beside the cover; the vine outlasts it
        // and the branches do not.
        var level = Boards.Of("1213", "2134", "P452").Effects("....", "....", cover + "...")
            .Goals(new Goal(LevelStats.DeliveredItems, 1)).Level();
        var log = new EventLog(level);
        Assert.True(level.TryMove(new GridPoint(1, 1), up));
        Assert.Equal(1, level.Stats[LevelStats.DeliveredItems]);
        Assert.Contains("deleted DeliveryElement (0, 2)", log.Lines);
        Assert.Contains("completed", log.Lines);
        Assert.Equal(coverStays, level.Field.HasEffectOn(new GridPoint(0, 2), cover == 'V' ? FieldEffect.Vine : FieldEffect.Branches));
    }

    [Theory]
    [InlineData("H213", 0, 0)]
    [InlineData("1213", 1, 1)]
    public void Zero_direction_is_no_move(string top, int x, int y)
    {
        var level = Boards.Of(top, "2134", "3452").Level();
        var log = new EventLog(level);
        // The rocket at (0, 0) would fire if tapped, so this also shows that a zero direction is
        // not taken as a tap.
        Assert.False(level.TryMove(new GridPoint(x, y), GridPoint.Zero));
        Assert.Empty(log.Lines);
        Assert.Equal(0, level.Turn);
    }

    [Fact]
    public void Board_without_moves_is_reshuffled_keeping_deliveries_and_locked_pieces()
    {
        var level = Boards.Of("1234", "3451", "5123", "2345").Effects("....", ".V..", "....", "....").Level();
        var field = level.Field;
        var delivery = new DeliveryElement();
        // Written straight into the field before the log is attached, so it causes no logged
        // event.
        field.Elements[3, 0] = delivery;
        var locked = field.Elements[1, 1];
        var detector = new CombinationController(field);
        // The board must start without a possible move, or the reshuffle under test would not be
        // needed.
        Assert.False(detector.IsAnyCombinationsPossible());
        var log = new EventLog(level);
        level.checkForFutureCombos();
        Assert.True(detector.IsAnyCombinationsPossible());
        Assert.Same(delivery, field.Elements[3, 0]);
        Assert.Same(locked, field.Elements[1, 1]);
        // Of the 16 cells, the delivery item and the piece under the vine stay, so 14 pieces are
        // replaced. All deletions come before the first addition.
        Assert.Equal(Enumerable.Repeat("deleted", 14).Concat(Enumerable.Repeat("added", 14)), log.Kinds);
    }

    [Fact]
    public void Board_that_keeps_matching_stops_cascading_at_the_depth_cap()
    {
        var errors = new List<string>();
        using (Engine.Log.Capture((_, m) => errors.Add(m)))
        {
            // With a single kind in the palette, refilled cells keep forming lines, so nothing but
            // the cap ends the cascade.
            var level = Boards.Of("111H", "2222", "1111").Palette(SimpleElementType.Leaf).Level();
            Assert.True(level.TryActivate(new GridPoint(3, 0)));
            // The capped cascade still ends as one normal, counted turn.
            Assert.Equal(1, level.Turn);
        }
        Assert.Contains("Cascade of passes stopped at the depth cap!", errors);
    }

    [Fact]
    public void Level_without_offers_or_goals_does_not_crash()
    {
        var definition = Boards.Of(lineBoard).Definition();
        definition.Goals = null;
        // No offers, goals, progress or fourth argument: each of these has to be optional for the
        // level.
        var level = new Level(definition, [], null, null, new Engine.RandomSource(2));
        level.Init();
        level.OneMoreTry();
        Assert.Equal(20, level.TurnsLimit);
        // This chicken never stood on the board, and the level has no goals to guide it, yet it
        // must still yield a combination.
        Assert.False(new ChickenElement().Activate(level, new GridPoint(0, 0)).Empty);
    }

    [Fact]
    public void Swap_matching_at_both_cells_resolves_both_combinations_before_refilling()
    {
        var level = Boards.Of("1123", "2213", "3431").Level();
        var log = new EventLog(level);
        // The swap exchanges a 2 and a 1 in column 2, which gives 111 in row 0 and 222 in row 1.
        Assert.True(level.TryMove(new GridPoint(2, 0), new GridPoint(0, 1)));
        var beforeRefill = log.Lines.TakeWhile(l => !l.StartsWith("added")).ToList();
        // The cell the dragged piece arrives at is resolved first, then the cell it left.
        Assert.Equal(["combo 3 at (2, 1)", "combo 3 at (2, 0)"], beforeRefill.Where(l => l.StartsWith("combo")));
        Assert.Equal(6, beforeRefill.Count(l => l.StartsWith("deleted")));
    }

    [Fact]
    public void Power_piece_dragged_off_a_covered_cell_carries_the_grass_before_it_fires()
    {
        var level = Boards.Of("B213", "2134", "3452").Effects("G...", "....", "....").Level();
        var log = new EventLog(level);
        var bomb = (BombElement)level.Field.Elements[0, 0];
        Assert.True(level.TryMove(new GridPoint(0, 0), new GridPoint(1, 0)));
        // The grass reaches (1, 0) before the bomb's combination begins. That combination takes 11
        // of the board's 12 cells.
        Assert.Equal(["moved BombElement (0, 0)->(1, 0)", "moved 2 (1, 0)->(0, 0)", "effect (1, 0) +Grass -0", "combo 11 at (1, 0)"], log.Lines.Take(4));
        // The bomb remembers the cell it was dragged from, not the one where it fires.
        Assert.Equal(new GridPoint(0, 0), bomb.from);
        // At most one of the 11 cells had grass before the move, so at least 10 are newly covered.
        Assert.True(level.Stats[LevelStats.CellsCovered] >= 10);
    }
}
