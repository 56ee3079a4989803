/*
 * Plays the level screen from the intro to the end windows and checks what its view shows. The
 * base class constructor sets up a fresh sandbox, runtime and screen for each test case. Show then
 * starts a level, binds it to the view and steps two frames; View.Play leaves the intro and
 * ViewModel.TryMove makes a move. The level state changes during that call, while the end windows
 * wait for the animations, so the tests step frames before they look at the view.
 */
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Screen;

public class LevelScreenTests : LevelScreenTest
{
    /// <summary>
    /// Rows are counted downwards, so the cell above has the smaller y: from (1,1) this offset
    /// leads to (1,0).
    /// </summary>
    static readonly GridPoint Up = new(0, -1);

    [Fact]
    public void StartOpensTheIntroWithTheGoalsAndPlayClosesIt()
    {
        Show(TestLevels.Definition(TestLevels.Meadow, 20, new Goal(LevelStats.AcornsCollected, 7), new Goal(LevelStats.BellsCollected, 4)));

        Assert.True(View.IntroWindow.ActiveSelf);
        Assert.True(View.IsWindowsVisible);
        Assert.Equal(2, View.GoalViews.Count);
        Assert.Equal("20", View.TurnLabel.Text);

        View.Play();
        Steps(2);

        Assert.False(View.IsWindowsVisible);
        Assert.True(View.GoalHolder.ActiveSelf);
        Assert.True(View.BoosterHolder.ActiveSelf);
        Assert.False(View.FieldView.disableInput);
    }

    [Fact]
    public void AWindowDueForTheLastLevelDoesNotOpenOverTheNextOne()
    {
        Show(TestLevels.Definition(TestLevels.Meadow, 1, new Goal(LevelStats.AcornsCollected, 50)));
        View.Play();
        Steps(1);
        ViewModel.TryMove(new GridPoint(1, 1), Up);
        Steps(2);
        // Makes sure the move that lost the level is still animating, because only then is its
        // failed window still due when the next level is shown.
        Assert.True(Effects.IsEffectsLive);

        Show(TestLevels.Definition(TestLevels.Meadow));
        StepWhileEffectsLive(() => { });
        Steps(3);

        Assert.False(View.FailedWindow.SceneObject.ActiveSelf);
        Assert.True(View.IntroWindow.ActiveSelf);
    }

    public static TheoryData<int, bool> Outcomes => new()
    {
        // turns, completed? (three acorns are the goal; one move makes them)
        { 20, true },
        { 1, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void TheEndWindowOpensOnlyAfterTheLastAnimationEnded(int turns, bool completes)
    {
        // The move lines up three acorns, which meets a goal of 3; 50 is out of its reach, so the
        // case with a single turn ends in failure.
        var goal = completes ? 3 : 50;
        Show(TestLevels.Definition(TestLevels.Meadow, turns, new Goal(LevelStats.AcornsCollected, goal)));
        View.Play();
        Steps(1);
        var window = completes ? View.CompletedWindow : View.FailedWindow.SceneObject;

        ViewModel.TryMove(new GridPoint(1, 1), Up);
        Assert.Equal(completes ? LevelViewModel.LevelState.Completed : LevelViewModel.LevelState.Failed, ViewModel.State);
        var frames = StepWhileEffectsLive(() => Assert.False(window.ActiveSelf));
        Steps(2);

        // With no live frames the check inside the loop would not have run at all, so the frame
        // count proves that the window was really held back.
        Assert.True(frames > 10);
        Assert.True(window.ActiveSelf);
        Assert.True(View.IsWindowsVisible);
    }

    [Fact]
    public void PassedGoalsShowZeroAndCountsFollowEachMove()
    {
        Show(TestLevels.Definition(TestLevels.Meadow, 20, new Goal(LevelStats.AcornsCollected, 2), new Goal(LevelStats.BellsCollected, 4)));
        View.Play();
        Steps(1);

        ViewModel.TryMove(new GridPoint(1, 1), Up);
        Steps(1);

        Assert.Equal("19", View.TurnLabel.Text);
        // Three acorns against a goal of 2 would leave -1, but the label stops at zero.
        Assert.Equal("0", Label(View.GoalViews[0]));
        Assert.Equal("4", Label(View.GoalViews[1]));
    }

    [Fact]
    public void GoalPositionOfAnIndexBeyondThePanelFallsBackToThePanel()
    {
        // Both goals count acorns and get a single view between them, so index 1 is already beyond
        // the panel although the level has two goals.
        Show(TestLevels.Definition(TestLevels.Meadow, 20, new Goal(LevelStats.AcornsCollected, 3), new Goal(LevelStats.AcornsCollected, 5)));

        Assert.Single(View.GoalViews);
        Assert.Equal(View.GoalViews[0].GetComponent<RectTransform>().WorldPosition, View.GetGoalPos(0));
        Assert.Equal(View.GoalHolder.GetComponent<RectTransform>().WorldPosition, View.GetGoalPos(1));
        Assert.Equal(View.GoalHolder.GetComponent<RectTransform>().WorldPosition, View.GetGoalPos(-1));
    }

    public static TheoryData<int, bool, bool> Stocks => new()
    {
        // stock, toggle usable?, count shown?
        { 0, false, false },
        { 1, true, false },
        { 3, true, true },
    };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void BoosterTogglesFollowTheStock(int stock, bool usable, bool countShown)
    {
        // The stock has to be set before Show, which creates the view model and binds the view to
        // it.
        UserStateController.Instance.Chickens = stock;

        Show(TestLevels.Definition(TestLevels.Meadow));

        Assert.Equal(usable, View.ChickenToggle.Interactable);
        Assert.False(View.ChickenToggle.IsOn);
        Assert.Equal(countShown, View.ChickenAmount.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NoLivesWindowRunsTheRestoreTimerEveryFrame()
    {
        var clock = new ManualClock();
        // The manual clock stands still while frames are stepped, so the animation does not eat
        // into the 20:00 expected below. The sandbox drops this clock again when the next test is
        // set up.
        GameClock.Use(clock);
        Game.Lives = 0;
        Show(TestLevels.Definition(TestLevels.Meadow, 1, new Goal(LevelStats.AcornsCollected, 50)));
        View.Play();
        Steps(1);
        ViewModel.TryMove(new GridPoint(1, 1), Up);
        StepWhileEffectsLive(() => { });
        Steps(2);

        Assert.True(View.FailedWindowNoLives.ActiveSelf);
        Assert.False(View.FailedWindow.SceneObject.ActiveSelf);
        Assert.Equal("20:00", View.TimeLeftLabel.Text);
        // 20:00 is 1200 seconds; 61 less leaves 1139, which reads 18:59.
        clock.Now += TimeSpan.FromSeconds(61);
        Steps(1);
        Assert.Equal("18:59", View.TimeLeftLabel.Text);
    }

    sealed class ManualClock : IClock
    {
        public DateTime Now { get; set; } = new(2026, 5, 1, 12, 0, 0);
    }

    static string Label(SceneObject goal) => goal.GetComponentInChildren<TextLabel>().Text;
}
