/*
 * Checks which messages and property announcements a LevelViewModel sends, and in what order,
 * without a runtime or a view. A BusJournal collects bus messages and, once Watch is called,
 * property names in one list, so the tests can compare the exact sequence. Tests that look at one
 * action clear the entries first to drop what construction or selection wrote.
 */
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.ViewModels;

public class LevelViewModelTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the sandbox and the journal are ready before the
    /// level starts and before the constructor creates the view model, whose LevelLoadedMessage
    /// would otherwise be missed.
    /// </summary>
    readonly BusJournal journal = NewJournal();
    readonly Level level = TestLevels.Start(TestLevels.Definition(TestLevels.Meadow));
    readonly LevelViewModel viewModel;

    public LevelViewModelTests()
    {
        viewModel = new LevelViewModel(level, TestLevels.Config(), new Game(TestLevels.Offers));
        journal.Watch(viewModel);
    }

    [Fact]
    public void ConstructionAnnouncesTheLoadedLevelWithAViewModelPerPieceAndCell()
    {
        var loaded = Assert.Single(journal.Of<LevelLoadedMessage>());
        Assert.Same(viewModel, loaded.Level);
        Assert.Equal(16, viewModel.Elements.Count);
        Assert.Equal((0f, 0f), (viewModel.Elements[0].X, viewModel.Elements[0].Y));
        // The second element is at (0,1), not (1,0): view models are listed column by column,
        // while the definition holds its pieces row by row.
        Assert.Equal((0f, 1f), (viewModel.Elements[1].X, viewModel.Elements[1].Y));
        Assert.Equal(20, viewModel.TurnsLeft);
        Assert.Equal(LevelViewModel.LevelState.Active, viewModel.State);
    }

    [Fact]
    public void AcceptedDragSendsTheMoveThenTheLevelsMessagesThenSuccessAndTheCounters()
    {
        journal.Entries.Clear();

        viewModel.TryMove(new GridPoint(1, 1), new GridPoint(0, -1));

        var entries = journal.Entries;
        // A swap moves two pieces, then one combination deletes three acorns. Only the first seven
        // and last three entries are compared, since the refill comes in between.
        Assert.Equal(["PlayerMoveMessage", "ElementMovedMessage", "ElementMovedMessage", "CombinationActivatedMessage",
            "ElementDeletedMessage", "ElementDeletedMessage", "ElementDeletedMessage"], entries.Take(7));
        Assert.Equal(["PlayerSuccesfullMoveMessage", "TurnsLeft", "Goals"], entries.TakeLast(3));
        Assert.Equal(19, viewModel.TurnsLeft);
    }

    [Fact]
    public void RejectedSwapGoesForthAndBackWithASecondMoveMessage()
    {
        journal.Entries.Clear();

        // Swaps (0,3) with (1,3), which matches nothing, so the level swaps the pieces back. The
        // counters are still announced at the end.
        viewModel.TryMove(new GridPoint(0, 3), new GridPoint(1, 0));

        Assert.Equal(["PlayerMoveMessage", "ElementMovedMessage", "ElementMovedMessage", "PlayerMoveMessage",
            "ElementMovedMessage", "ElementMovedMessage", "TurnsLeft", "Goals"], journal.Entries);
        var moves = journal.Of<ElementMovedMessage>().ToList();
        // Moves 0 and 1 go forth, 2 and 3 go back in reverse order, so the first piece to leave is
        // the last to return.
        Assert.Same(moves[0].Element, moves[3].Element);
        Assert.Equal(new GridPoint(0, 3), moves[0].OldPos);
    }

    [Fact]
    public void BoosterTapSendsTheBoosterLastAndLeavesTheCountersAlone()
    {
        viewModel.SelectBooster();
        // Cleared after the selection, so that only the activation is journaled.
        journal.Entries.Clear();

        viewModel.ActivateBooster(new GridPoint(3, 3));

        Assert.Equal("CombinationActivatedMessage", journal.Entries[0]);
        Assert.Equal("BoosterActivatedMessage", journal.Entries[^1]);
        Assert.DoesNotContain("TurnsLeft", journal.Entries);
        Assert.DoesNotContain("PlayerMoveMessage", journal.Entries);
        Assert.Null(viewModel.SelectedBooster);
    }

    [Fact]
    public void PostActionsApplyTheVisibleHalfOfAddsAndDeletesOnlyWhenRun()
    {
        viewModel.TryMove(new GridPoint(1, 1), new GridPoint(0, -1));
        var deleted = journal.Of<ElementDeletedMessage>().First();
        var added = journal.Of<ElementAddedMessage>().First();
        // The move is already finished in the level, but the view model's list keeps deleted
        // pieces and lacks new ones until each message's PostAction runs.
        Assert.Contains(deleted.Element, viewModel.Elements);
        Assert.DoesNotContain(added.Element, viewModel.Elements);
        Assert.Equal(0, deleted.GoalIndex);

        deleted.PostAction();
        // Run twice on purpose: a repeated PostAction must change nothing and must not throw.
        deleted.PostAction();
        added.PostAction();

        Assert.True(deleted.Element.Deleted);
        Assert.DoesNotContain(deleted.Element, viewModel.Elements);
        Assert.Contains(added.Element, viewModel.Elements);
    }

    [Fact]
    public void ShowHelpHighlightsThePossibleMoveAndSelectCellOnlyTheTappedCell()
    {
        viewModel.ShowHelp();
        var hinted = level.GetPossibleCombo().Cells;
        Assert.All(Cells(), c => Assert.Equal(hinted.Contains(new GridPoint((int)c.X, (int)c.Y)), c.Highlighted));

        viewModel.SelectCell(new GridPoint(2, 1));
        Assert.Equal([(2f, 1f)], Cells().Where(c => c.Highlighted).Select(c => (c.X, c.Y)));

        // (9,9) lies outside the 4 by 4 board, so no cell matches and the earlier highlight is
        // cleared.
        viewModel.SelectCell(new GridPoint(9, 9));
        Assert.DoesNotContain(Cells(), c => c.Highlighted);
    }

    static BusJournal NewJournal()
    {
        Sandbox.Use();
        return new BusJournal();
    }

    IEnumerable<CellViewModel> Cells() => viewModel.Cells.Cast<CellViewModel>().Where(c => c != null);
}
