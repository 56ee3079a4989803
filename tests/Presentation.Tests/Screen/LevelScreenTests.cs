/*
 * Tests the level screen against a view model directly, without the scene controller. Show binds a
 * level and leaves its intro open, View.Play closes it, and moves go in through ViewModel.TryMove.
 * The model takes the result of a move at once, while numbers, windows and side panels follow as
 * the animations run, so many tests compare the two frame by frame with StepWhileAnimating.
 */
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Screen;

public class LevelScreenTests : LevelScreenTest
{
    /// <summary>
    /// Rows count downwards, so Up has a negative y: moving (1,1) by Up aims at (1,0).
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
        // One turn against a goal of 50 makes the next move fail the level, so a failed window
        // becomes due once the animations end.
        Show(TestLevels.Definition(TestLevels.Meadow, 1, new Goal(LevelStats.AcornsCollected, 50)));
        View.Play();
        Steps(1);
        ViewModel.TryMove(new GridPoint(1, 1), Up);
        Steps(2);
        // Proves that the first level is still animating when the second is shown; otherwise no
        // window would be pending and the test would show nothing.
        Assert.True(Effects.IsEffectsLive);

        Show(TestLevels.Definition(TestLevels.Meadow));
        StepWhileAnimating(() => { });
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
    public void TheEndWindowAndThePanelsHideWaitForTheLastGoalIconToLand(int turns, bool completes)
    {
        var goal = completes ? 3 : 50;
        Show(TestLevels.Definition(TestLevels.TallMeadow, turns, new Goal(LevelStats.AcornsCollected, goal)));
        View.Play();
        Steps(1);
        var window = completes ? View.CompletedWindow : View.FailedWindow.SceneObject;

        ViewModel.TryMove(new GridPoint(1, 6), new GridPoint(0, 1));
        // The state is decided inside TryMove, before any frame has run; only the display has to
        // wait.
        Assert.Equal(completes ? LevelViewModel.LevelState.Completed : LevelViewModel.LevelState.Failed, ViewModel.State);
        // Stays -1 until the first frame in which the effects queue is empty while something still
        // animates, then keeps the number of icons in flight at that moment. If no such frame
        // comes, the check for more than zero fails.
        var flyingWhenTheQueueRanDry = -1;
        var frames = StepWhileAnimating(() =>
        {
            Assert.False(window.ActiveSelf);
            Assert.NotEqual(View.HideSidePanels.Name, View.ShowSidePanelsControl.CurrentState);
            if (!Effects.IsEffectsLive && flyingWhenTheQueueRanDry < 0) flyingWhenTheQueueRanDry = FlyingIcons().Count();
        });
        Assert.Empty(FlyingIcons());
        Steps(2);

        // The checks inside the callback run once per frame, so a loop that ended at once would
        // have tested nothing.
        Assert.True(frames > 10);
        Assert.True(flyingWhenTheQueueRanDry > 0, "icons were still on their way when the queue ran dry");
        Assert.True(window.ActiveSelf);
        Assert.True(View.IsWindowsVisible);
        Assert.Equal(View.HideSidePanels.Name, View.ShowSidePanelsControl.CurrentState);
    }

    [Fact]
    public void TheWinConfettiFliesBehindTheCompletedWindowNeverOverItsTitle()
    {
        Show(TestLevels.Definition(TestLevels.TallMeadow, 20, new Goal(LevelStats.AcornsCollected, 3)));
        View.Play();
        Steps(1);
        ViewModel.TryMove(new GridPoint(1, 6), new GridPoint(0, 1));
        StepWhileAnimating(() => { });
        // Waits up to 90 frames, three seconds of game time, for the first scrap to reach the draw
        // list.
        for (var frame = 0; frame < 90 && !Runtime.BuildDrawList().Any(IsConfetti); frame++) Steps(1);
        Steps(5);

        var title = View.CompletedWindow.GetComponentsInChildren<TextLabel>().First(l => l.SceneObject.Name == "Title").Text;
        var draws = Runtime.BuildDrawList().ToList();
        var titleAt = draws.FindIndex(c => c.Kind == DrawKind.Text && c.Text == title);
        var scraps = draws.Select((c, i) => (c, i)).Where(d => IsConfetti(d.c)).Select(d => d.i).ToList();
        Assert.True(titleAt >= 0, "the title is drawn");
        // Assert.All passes on an empty list, so the order check below needs at least one scrap to
        // mean anything. A lower index in the draw list is drawn earlier and so lies behind.
        Assert.NotEmpty(scraps);
        Assert.All(scraps, i => Assert.True(i < titleAt, "a scrap is drawn over the title"));
    }

    static bool IsConfetti(DrawCommand command) => command.TextureName == "ui/confetti";

    [Fact]
    public void ThePanelsNumberStepsDownAsEachIconLandsWithAPulseAndASparkle()
    {
        Show(TestLevels.Definition(TestLevels.Meadow, 20, new Goal(LevelStats.AcornsCollected, 7)));
        View.Play();
        Steps(1);
        var landing = View.GoalViews[0].GetComponent<GoalLanding>();

        ViewModel.TryMove(new GridPoint(1, 1), Up);
        Assert.Equal(4, ViewModel.Goals.Values.Single());
        var shown = new List<int> { View.ShownGoal(0) };
        var flying = FlyingIcons().ToList();
        StepWhileAnimating(() =>
        {
            // This step comes on top of the one StepWhileAnimating makes, so each round covers two
            // frames. The icons and the number are both read after it, which keeps them in line:
            // if two icons land within a round, the number must drop by exactly two.
            Steps(1);
            var now = FlyingIcons().ToList();
            var landed = flying.Count(icon => icon.IsDestroyed);
            Assert.Equal(shown[^1] - landed, View.ShownGoal(0));
            // The level's count is already 4, so with two icons in flight the panel may not show
            // less than 6.
            Assert.True(View.ShownGoal(0) >= 4 + now.Count, "never below the pieces still on their way");
            if (landed > 0)
            {
                Assert.Equal("GoalPulse", landing.Pulse.CurrentState);
                Assert.True(landing.Sparkle.IsAlive);
            }
            shown.Add(View.ShownGoal(0));
            flying = now;
        });

        Assert.Equal(7, shown[0]);
        Assert.Equal(4, shown[^1]);
        // More than two different values means at least one between 7 and 4, so three icons
        // counted in one go would fail.
        Assert.True(shown.Distinct().Count() > 2, "steps down, not at once");
        Assert.Equal("4", Label(View.GoalViews[0]));
    }

    [Fact]
    public void ABrokenVineCountsOnThePanelWhenTheBoardShowsItBroken()
    {
        // The vine goal is given as 0, yet the panel starts at 1, matching the single vine placed
        // on the board in the next line.
        var definition = TestLevels.Definition(TestLevels.Meadow, 20, new Goal(LevelStats.VineRemoved, 0), new Goal(LevelStats.BellsCollected, 4));
        definition.RawFieldEffects[0] = FieldEffect.Vine;
        Show(definition);
        View.Play();
        Steps(1);
        Assert.Equal(1, View.ShownGoal(0));

        ViewModel.TryMove(new GridPoint(1, 1), Up);
        Assert.Equal(0, ViewModel.Goals.Values.First());
        StepWhileAnimating(() =>
        {
            // The goal in the model is already 0 here, but the cell keeps its vine flag until the
            // board shows the break. The panel must change in the same frame as that flag.
            var broken = !ViewModel.Cells[0, 0].Effect.HasFlag(FieldEffect.Vine);
            Assert.Equal(broken ? 0 : 1, View.ShownGoal(0));
            Steps(1);
        });

        Assert.True(View.GoalViews[0].GetComponent<BigGoalView>().Checkmark.ActiveSelf);
    }

    [Fact]
    public void PassedGoalsShowZeroAndCountsFollowEachMove()
    {
        // Three acorns against a goal of 2 overshoot by one, and the panel must end on 0, not -1.
        Show(TestLevels.Definition(TestLevels.Meadow, 20, new Goal(LevelStats.AcornsCollected, 2), new Goal(LevelStats.BellsCollected, 4)));
        View.Play();
        Steps(1);

        ViewModel.TryMove(new GridPoint(1, 1), Up);
        Steps(1);
        Assert.Equal("19", View.TurnLabel.Text);
        // One frame after the move the turn count has already changed, while the goal still waits
        // for its icons.
        Assert.Equal("2", Label(View.GoalViews[0]));
        StepWhileAnimating(() => { });

        var met = View.GoalViews[0].GetComponent<BigGoalView>();
        Assert.True(met.Checkmark.ActiveSelf);
        Assert.False(met.Number.SceneObject.ActiveSelf);
        Assert.Equal("0", met.Number.Text);
        Assert.Equal("4", Label(View.GoalViews[1]));
        Assert.False(View.GoalViews[1].GetComponent<BigGoalView>().Checkmark.ActiveSelf);
    }

    [Fact]
    public void GoalPositionOfAnIndexBeyondThePanelFallsBackToThePanel()
    {
        // Two goals for the same statistic share one view, so index 1 has no view of its own, just
        // like -1.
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
        // Set before Show, so the toggle and the count are checked as the screen first presents
        // them. A single chicken enables the toggle without showing a number.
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
        // The clock is static state; the EngineTest constructor resets it through Sandbox.Use, so
        // the next test does not inherit this one.
        GameClock.Use(clock);
        Game.Lives = 0;
        Show(TestLevels.Definition(TestLevels.Meadow, 1, new Goal(LevelStats.AcornsCollected, 50)));
        View.Play();
        Steps(1);
        ViewModel.TryMove(new GridPoint(1, 1), Up);
        StepWhileAnimating(() => { });
        Steps(2);

        Assert.True(View.FailedWindowNoLives.ActiveSelf);
        Assert.False(View.FailedWindow.SceneObject.ActiveSelf);
        Assert.Equal("20:00", View.TimeLeftLabel.Text);
        // Taking 61 seconds from 20:00 gives 18:59, which changes both minutes and seconds. A
        // single step is enough to refresh the label.
        clock.Now += TimeSpan.FromSeconds(61);
        Steps(1);
        Assert.Equal("18:59", View.TimeLeftLabel.Text);
    }

    /// <summary>
    /// Moves only when the test sets it, so stepping frames does not run the restore timer down.
    /// </summary>
    sealed class ManualClock : IClock
    {
        public DateTime Now { get; set; } = new(2026, 5, 1, 12, 0, 0);
    }

    /// <summary>
    /// Inactive labels are included because a met goal hides its number.
    /// </summary>
    static string Label(SceneObject goal) => goal.GetComponentInChildren<TextLabel>(includeInactive: true).Text;

    /// <summary>
    /// The query is lazy and skips destroyed icons, so each enumeration walks the tree again.
    /// Callers that want to see which icons have landed must take a list first, since a landed icon
    /// would otherwise just drop out.
    /// </summary>
    IEnumerable<SceneObject> FlyingIcons() => View.SceneObject.SelfAndDescendants().Where(o => o.Name == "GoalIcon" && !o.IsDestroyed);
}
