using Engine;
using Model;

public sealed class TutorialHintTests : IDisposable
{
    readonly SceneWorld world = new();
    readonly LevelView view;
    readonly TutorialController tutorial;
    readonly Game game = new([]);
    LevelViewModel level;

    public TutorialHintTests()
    {
        TutorialViewModel.Reset();
        TestLevels.Seed();
        new SceneObject("Camera").AddComponent<Camera>().OrthographicSize = 9.6f;
        LevelLayout layout = null;
        TutorialController controller = null;
        SceneObject.Instantiate(new Template("Main", root =>
        {
            layout = LevelLayout.Build(root);
            controller = TutorialBuilder.Create(root, layout.View);
        }));
        view = layout.View;
        tutorial = controller;
    }

    public void Dispose()
    {
        TutorialViewModel.Reset();
        world.Dispose();
    }

    [Fact]
    public void TheFirstHintWaitsForTheIntroWindowAndThenAllowsOnlyItsMove()
    {
        enter("level 01");
        world.StepSeconds(2f);
        Assert.True(view.IsWindowsVisible);
        Assert.False(tutorial.Tutorial1Move.ActiveSelf);

        view.Play();
        world.Step(2);
        Assert.True(tutorial.Tutorial1Move.ActiveSelf);

        var turns = level.TurnsLeft;
        foreach (var (cell, direction) in allMoves())
            if (!(cell == new GridPoint(1, 1) && direction == new GridPoint(1, 0))) level.TryMove(cell, direction);
        Assert.Equal(turns, level.TurnsLeft);
        Assert.True(tutorial.Tutorial1Move.ActiveSelf);
        Assert.False(world.State.IsTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE));

        level.TryMove(new GridPoint(1, 1), new GridPoint(1, 0));

        Assert.Equal(turns - 1, level.TurnsLeft);
        Assert.True(world.State.IsTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE));
        world.StepSeconds(5f);
        Assert.False(tutorial.Tutorial1Move.ActiveSelf);
        Assert.True(tutorial.Tutorial1_1Goal.ActiveSelf);
    }

    /// <summary>Both swaps would match on this board without the lock.</summary>
    [Theory]
    [InlineData("ShowTutorial2_3ActivateGnome", 2, 6, "Tutorial2_3DoubleTap")]
    [InlineData("ShowTutorial5Disco", 1, 1, "Tutorial5")]
    public void ADoubleTapStepAndTheDiscoExplanationRefuseSwaps(string slot, int x, int y, string hint)
    {
        world.State.SetTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE);
        enter("level 01");
        view.Play();
        world.Step();
        world.StepSeconds(1f);
        ((Action)typeof(TutorialViewModel).GetField(slot).GetValue(TutorialViewModel.Instance))();
        world.StepSeconds(1f);
        var turns = level.TurnsLeft;

        level.TryMove(new GridPoint(x, y), new GridPoint(1, 0));

        Assert.Equal(turns, level.TurnsLeft);
        Assert.True(((SceneObject)typeof(TutorialController).GetField(hint).GetValue(tutorial)).ActiveSelf);
    }

    [Fact]
    public void HidingAHintThatNeverShowedDoesNothingAndItsShowStillComes()
    {
        world.State.SetTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE);
        enter("level 01");
        view.Play();
        var script = TutorialViewModel.Instance;
        script.ShowTutorial1Move();
        script.HideTutorial1Move();
        world.Step();
        Assert.False(tutorial.Tutorial1Move.ActiveSelf);

        world.StepSeconds(1f);

        Assert.True(tutorial.Tutorial1Move.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LevelHintsGoWithTheLevelScreenOrWhenAWindowOpens(bool window)
    {
        enter("level 01");
        view.Play();
        world.StepSeconds(1f);
        Assert.True(tutorial.Tutorial1Move.ActiveSelf);

        if (window) view.CompletedWindow.SetActive(true);
        else view.SceneObject.SetActive(false);
        world.Step();
        view.SceneObject.SetActive(true);

        Assert.False(tutorial.Tutorial1Move.ActiveSelf);
    }

    void enter(string name)
    {
        var definition = LevelLibrary.Load().Get(name);
        Assert.NotNull(definition);
        var model = new Level(definition, [], world.State, null, RandomSource.Shared);
        model.Init();
        level = new LevelViewModel(model, GameSession.ElementsConfig(), game);
        view.SetDataContext(level);
        world.Step(2);
    }

    IEnumerable<(GridPoint, GridPoint)> allMoves() =>
        from x in Enumerable.Range(0, level.Width)
        from y in Enumerable.Range(0, level.Height)
        from d in new[] { new GridPoint(1, 0), new GridPoint(0, 1) }
        select (new GridPoint(x, y), d);
}
