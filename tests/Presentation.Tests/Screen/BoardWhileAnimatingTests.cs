/*
 * Checks what the board accepts while effects are running, using real pointer input on the level
 * screen. Each test starts a matching move with an upward drag, then tries input or waits for the
 * hint, both during the animation and after it.
 */
using System.Numerics;
using Presentation.Tests.Support;

namespace Presentation.Tests.Screen;

public class BoardWhileAnimatingTests : LevelScreenTest
{
    static readonly Vector2 Up = new(0, -40);
    static readonly Vector2 Right = new(40, 0);

    public BoardWhileAnimatingTests() => Play(TestLevels.Definition(TestLevels.Meadow));

    [Fact]
    public void DragsWaitUntilTheLastAnimationEndedWhileTapsStillSelect()
    {
        Pointer.Drag(1, 1, Up);
        Assert.Equal(1, Attempts);
        StepSeconds(0.6f);
        Assert.True(Effects.IsEffectsLive);

        // A drag during the animation is dropped, not queued: the count is still 1 afterwards, and
        // the same drag counts once effects end.
        Pointer.Drag(0, 3, Right);
        Pointer.Tap(Pointer.ScreenOf(3, 2));
        Assert.Equal(1, Attempts);
        Assert.True(ViewModel.Cells[3, 2].Highlighted);

        StepWhileEffectsLive(() => { });
        Pointer.Drag(0, 3, Right);
        Assert.Equal(2, Attempts);
    }

    [Fact]
    public void TheHintTimerHoldsWhileTheBoardAnimates()
    {
        Pointer.Drag(1, 1, Up);
        var animated = StepWhileEffectsLive(() => { }) * Frame;
        Assert.True(animated > 0.5f);

        // The waits add up to 2.8 s and then 3.2 s after the animation ended, so the hint must
        // appear between those times.
        StepSeconds(2.8f);
        Assert.DoesNotContain(ViewModel.Cells.Cast<CellViewModel>(), c => c != null && c.Highlighted);
        StepSeconds(0.4f);
        Assert.Contains(ViewModel.Cells.Cast<CellViewModel>(), c => c != null && c.Highlighted);
    }
}
