/*
 * Drives a 4 × 4 board view with drags, taps and passing time, and checks what reaches the view
 * model: attempted moves, highlighted cells and the views kept per piece. Time matters in several
 * tests, because the field blocks drags for a while after a move and blinks a hint when idle. The
 * seconds stepped therefore add up from the start of a test, and inserting a step shifts the
 * checks after it.
 */
using System.Numerics;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Board;

public class FieldViewTests : BoardTest
{
    static readonly Vector2 Up = new(0, -40);

    [Fact]
    public void BuildsOneViewPerPieceAndCellAndFollowsThePieceList()
    {
        Assert.Equal(16, Field.Elements.Count);
        Assert.Equal(16, Field.Backgrounds.Children.Count);

        // The move only announces its changes. Views come and go when PostAction changes the piece
        // list, which the test runs itself, so it can look at the state before and after.
        Drag(1, 1, Up);
        var deleted = Journal.Of<ElementDeletedMessage>().First();
        var added = Journal.Of<ElementAddedMessage>().First();
        Assert.True(Field.Elements.ContainsKey(deleted.Element));
        Assert.False(Field.Elements.ContainsKey(added.Element));

        deleted.PostAction();
        added.PostAction();
        Steps(1);

        Assert.False(Field.Elements.ContainsKey(deleted.Element));
        Assert.True(Field.Elements.ContainsKey(added.Element));
        Assert.Equal(16, Field.SceneObject.Children.Count(c => c.GetComponent<ElementView>() != null));
    }

    [Fact]
    public void GlobalPositionIsThePiecesViewAndForAPieceWithoutViewItsBoardPoint()
    {
        var piece = PieceAt(2, 1);
        Assert.Equal(piece.SceneObject.Position, Field.GetGlobalPosition(piece.DataContext));

        var gone = piece.DataContext;
        ViewModel.Elements.Remove(gone);
        Steps(1);

        var expected = System.Numerics.Vector2.Transform(Field.GetPosition(2, 1), Field.SceneObject.LocalToWorld);
        Assert.Equal(expected, Field.GetGlobalPosition(gone));
    }

    /// <summary>
    /// The second drag comes straight after the first and adds no attempt, while the tap on (3, 2)
    /// still highlights its cell. Once half a second has passed, the same drag counts as attempt
    /// two.
    /// </summary>
    [Fact]
    public void DragsAreIgnoredForHalfASecondAfterAnAcceptedMoveWhileTapsStillSelect()
    {
        Drag(1, 1, Up);
        Assert.Equal(1, Attempts);

        Drag(0, 3, new Vector2(40, 0));
        Tap(ScreenOf(3, 2));
        Assert.Equal(1, Attempts);
        Assert.True(ViewModel.Cells[3, 2].Highlighted);

        StepSeconds(0.5f);
        Drag(0, 3, new Vector2(40, 0));
        Assert.Equal(2, Attempts);
    }

    /// <summary>
    /// The cast cuts towards zero, so the taps arrive as (-1, 2), (2, 4) and (4, 0), all outside 0
    /// to 3. A coordinate such as -0.5 would become 0 and land on the board.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 2f)]
    [InlineData(2f, 4.5f)]
    [InlineData(4.2f, 0f)]
    public void ATapOnAPieceViewOffTheBoardIsIgnored(float x, float y)
    {
        var piece = PieceAt(1, 2);
        piece.DataContext.X = x;
        piece.DataContext.Y = y;
        Steps(1);
        var taps = new List<GridPoint>();
        piece.OnTapped += taps.Add;
        var errors = new List<string>();

        // The view still reports the tap, so it is the field that has to drop it. Errors logged on
        // the way are collected, as a failure that is only logged would otherwise go unseen.
        using (Engine.Log.Capture((level, line) => { if (level == Engine.LogLevel.Error) errors.Add(line); }))
            Tap(ScreenOf(x, y));

        Assert.Empty(errors);
        Assert.Equal([new GridPoint((int)x, (int)y)], taps);
        Assert.DoesNotContain(ViewModel.Cells.Cast<CellViewModel>().Where(c => c != null), c => c.Highlighted);
        Assert.Equal(0, Attempts);
    }

    [Fact]
    public void DoubleTapActivatesOnlyWhenInputIsEnabled()
    {
        Field.DisableInput();
        Tap(ScreenOf(2, 2));
        Tap(ScreenOf(2, 2));
        Assert.Equal(0, Attempts);

        Field.EnableInput();
        StepSeconds(0.6f);
        Tap(ScreenOf(2, 2));
        Tap(ScreenOf(2, 2));
        Assert.Equal(1, Attempts);
    }

    [Fact]
    public void HintBlinksOneSecondOnOneSecondOffAfterThreeIdleSecondsUntilATap()
    {
        var hinted = Level.GetPossibleCombo().Cells;
        bool Shown() => hinted.All(p => ViewModel.Cells[p.x, p.y].Highlighted);
        bool Plain() => !ViewModel.Cells.Cast<CellViewModel>().Any(c => c != null && c.Highlighted);

        // Checked at 2.9, 3.2, 3.8, 4.4 and 5.2 s: the hint is on from 3 to 4, off until 5, then
        // on again.
        StepSeconds(2.9f);
        Assert.True(Plain());
        StepSeconds(0.3f);
        Assert.True(Shown());
        StepSeconds(0.6f);
        Assert.True(Shown());
        StepSeconds(0.6f);
        Assert.True(Plain());
        StepSeconds(0.8f);
        Assert.True(Shown());

        Tap(ScreenOf(0, 0));
        // Two seconds later the clock stands at 7.2 s, when an unbroken blink would be on again,
        // yet it is too early for a new hint after the tap. So only the tapped cell may be lit.
        StepSeconds(2f);
        Assert.Equal([(0f, 0f)], ViewModel.Cells.Cast<CellViewModel>().Where(c => c != null && c.Highlighted).Select(c => (c.X, c.Y)));
    }

    [Fact]
    public void AHeldHintGoesAtOnceAndStaysQuietUntilReleasedOrTheNextLevel()
    {
        StepSeconds(3.2f);
        Assert.True(Lit());

        Field.HoldHelp();
        // No frame is stepped in between, so the hold itself has to clear the highlight.
        Assert.False(Lit());
        Assert.False(LitWithin(8f));

        Field.ReleaseHelp();
        Assert.True(LitWithin(4f));

        Field.HoldHelp();
        // The hold is not released here; handing over a new level must end it.
        Field.SetDataContext(new LevelViewModel(TestLevels.Start(TestLevels.Definition(TestLevels.Meadow)), TestLevels.Config(), new Game(TestLevels.Offers)));
        Assert.True(LitWithin(4f));
    }

    /// <summary>
    /// Reads the field's current context, so it keeps working after a test swaps the level. Cells
    /// may contain nulls, which are skipped.
    /// </summary>
    bool Lit() => Field.DataContext.Cells.Cast<CellViewModel>().Any(c => c != null && c.Highlighted);

    /// <summary>
    /// Steps through the whole span even after a hint was seen, so the time passed is the same for
    /// either answer. A part of a frame at the end counts as a full one.
    /// </summary>
    bool LitWithin(float seconds)
    {
        var lit = false;
        for (var frame = 0; frame < seconds / Frame; frame++)
        {
            Steps(1);
            lit |= Lit();
        }
        return lit;
    }
}
