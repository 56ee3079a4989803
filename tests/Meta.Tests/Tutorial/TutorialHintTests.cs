/*
 * Checks how level hints and a live board affect each other: which moves a hint refuses, when it
 * comes and goes, and when the board's own idle hint keeps quiet. A test enters a level, leaves
 * the intro with view.Play, steps frames or runs a Show slot to raise a hint, and then tries moves
 * on the LevelViewModel. Whether a move was accepted is read from TurnsLeft. enter has to come
 * first, because it sets the level field that the moves and the other helpers use.
 */
using Engine;
using Model;

public sealed class TutorialHintTests : TutorialSceneTest
{
    readonly Game game = new([]);
    LevelViewModel level;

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
        // Tries each swap except the taught one, (1, 1) to the right. A single accepted swap would
        // lower TurnsLeft and fail the check below.
        foreach (var (cell, direction) in allMoves())
            if (!(cell == new GridPoint(1, 1) && direction == new GridPoint(1, 0))) level.TryMove(cell, direction);
        Assert.Equal(turns, level.TurnsLeft);
        Assert.True(tutorial.Tutorial1Move.ActiveSelf);
        Assert.False(world.State.IsTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE));

        level.TryMove(new GridPoint(1, 1), new GridPoint(1, 0));

        Assert.Equal(turns - 1, level.TurnsLeft);
        Assert.True(world.State.IsTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE));
        // The completed step is recorded at once, but the change of hints on screen takes time, so
        // the goal hint is looked for only after five seconds.
        world.StepSeconds(5f);
        Assert.False(tutorial.Tutorial1Move.ActiveSelf);
        Assert.True(tutorial.Tutorial1_1Goal.ActiveSelf);
    }

    [Fact]
    public void AnotherSwapDuringAForcedStepMakesTheHintNudgeAndTheTaughtSwapDoesNot()
    {
        enter("level 01");
        view.Play();
        world.StepSeconds(1f);
        var hint = tutorial.Tutorial1Move;
        Assert.True(hint.ActiveSelf);
        var markers = hint.GetComponentsInChildren<HintMarker>().Select(m => m.GetComponent<Animator>()).ToList();
        var bubble = hint.Find("Bubble");
        // Distinct folds equal states together, so a single word means that the markers agree; a
        // mixture would read like "nudge pulse" and match neither expected value.
        string glows() => string.Join(" ", markers.Select(m => m.CurrentState).Distinct());

        level.TryMove(new GridPoint(4, 4), new GridPoint(1, 0));
        world.Step();
        // A bubble without a Shake counts as not shaking here instead of throwing. Once this has
        // passed the component exists, so the next check reads it directly.
        Assert.Equal(("nudge", true), (glows(), bubble.GetComponent<Shake>()?.IsShaking == true));

        world.StepSeconds(1f);
        Assert.Equal(("pulse", false), (glows(), bubble.GetComponent<Shake>().IsShaking));
        // The nudge has died down by now, so a state other than "pulse" after this swap would have
        // been caused by the taught move itself.
        level.TryMove(new GridPoint(1, 1), new GridPoint(1, 0));
        world.Step();
        Assert.Equal("pulse", glows());
    }

    /// <summary>Both swaps would match on this board without the lock.</summary>
    [Theory]
    [InlineData("ShowTutorial2_3ActivateGnome", 2, 6, "Tutorial2_3DoubleTap")]
    [InlineData("ShowTutorial3_3ActivateBomb", 1, 1, "Tutorial3_3")]
    [InlineData("ShowTutorial5Disco", 1, 1, "Tutorial5")]
    public void ADoubleTapStepAndTheDiscoExplanationRefuseSwaps(string slot, int x, int y, string hint)
    {
        // The first-move step is recorded as done before the level is entered, so the hint under
        // test is the one raised by the slot below.
        world.State.SetTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE);
        enterWithTaughtPowerPieces();
        view.Play();
        world.Step();
        world.StepSeconds(1f);
        runSlot(slot);
        world.StepSeconds(1f);
        var turns = level.TurnsLeft;

        // In the first case this would swap the rocket placed at (2, 6) with the chicken at (3,
        // 6); in the other two it is the swap that level 01 teaches.
        level.TryMove(new GridPoint(x, y), new GridPoint(1, 0));

        Assert.Equal(turns, level.TurnsLeft);
        Assert.True(hintNamed(hint).ActiveSelf);
    }

    /// <summary>Left alone, the board blinks a possible move of its own after three idle seconds.</summary>
    [Theory]
    [InlineData("ShowTutorial1Move", "Tutorial1Move")]
    [InlineData("ShowTutorial2_3ActivateGnome", "Tutorial2_3DoubleTap")]
    [InlineData("ShowTutorial5Disco", "Tutorial5")]
    public void TheBoardsIdleHintStaysQuietWhileATutorialHintLocksTheBoard(string slot, string hint)
    {
        world.State.SetTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE);
        enterWithTaughtPowerPieces();
        view.Play();
        world.Step();
        runSlot(slot);
        world.StepSeconds(1f);
        Assert.True(hintNamed(hint).ActiveSelf);

        // Eight seconds run well past the three-second idle delay, so a board that was not held
        // back would have lit a cell by then.
        Assert.False(boardHintWithin(8f));
    }

    /// <summary>
    /// A cascade can set off or move the piece a step points at before its hint shows. On level 01's own board no
    /// power piece stands where the activation steps point and none of these swaps matches: a lock would refuse
    /// every move there is, so the hint stays hidden and the board takes the player's next move.
    /// </summary>
    [Theory]
    [InlineData("ShowTutorial2_3ActivateGnome", "Tutorial2_3DoubleTap")]
    [InlineData("ShowTutorial3_3ActivateBomb", "Tutorial3_3")]
    [InlineData("ShowTutorial4_3ActivateChicken", "Tutorial4_3")]
    [InlineData("ShowTutorial3_2Bomb", "Tutorial3_2")]
    [InlineData("ShowTutorial4_2Chicken", "Tutorial4_2")]
    [InlineData("ShowTutorial5Disco", "Tutorial5_1")]
    public void AStepWhoseMoveTheBoardNoLongerHoldsShowsNoHintAndFreesTheBoard(string slot, string hint)
    {
        world.State.SetTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE);
        enter("level 01");
        view.Play();
        world.Step();
        runSlot(slot);
        world.StepSeconds(1f);
        // The disco explanation is closed by the player before its swap is shown.
        tutorial.Tutorial5.SetActive(false);
        world.StepSeconds(1f);
        var turns = level.TurnsLeft;

        // TakeWhile is lazy and looks at TurnsLeft before handing out each move, so the loop ends
        // after the first accepted one. That is why exactly one turn is expected to be gone,
        // however many swaps were refused first.
        foreach (var (cell, direction) in allMoves().TakeWhile(_ => level.TurnsLeft == turns)) level.TryMove(cell, direction);

        Assert.Equal((false, turns - 1), (hintNamed(hint).ActiveSelf, level.TurnsLeft));
        // The idle hint is silent under a lock, so a lit cell is a second sign that the board is
        // free.
        Assert.True(boardHintWithin(8f));
    }

    [Fact]
    public void TheBoardsIdleHintReturnsOnceTheLockedMoveIsMade()
    {
        enter("level 01");
        view.Play();
        world.StepSeconds(1f);
        Assert.True(tutorial.Tutorial1Move.ActiveSelf);
        // Four seconds also outlast the idle delay, so the silence comes from the lock; once the
        // move is made, the same check must find a lit cell.
        Assert.False(boardHintWithin(4f));

        level.TryMove(new GridPoint(1, 1), new GridPoint(1, 0));
        world.StepSeconds(1f);

        Assert.False(tutorial.Tutorial1Move.ActiveSelf);
        Assert.True(boardHintWithin(8f));
    }

    [Fact]
    public void HidingAHintThatNeverShowedDoesNothingAndItsShowStillComes()
    {
        world.State.SetTutorialCompleted(TutorialViewModel.TUTORIAL_1_MOVE);
        enter("level 01");
        view.Play();
        var script = TutorialViewModel.Instance;
        // Showing is delayed, so Hide runs in the same frame while the hint is still down. It must
        // neither raise the hint nor cancel the pending show, which arrives within the next
        // second.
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
        // The screen returns only after a step has run with it off. In the window case it was
        // never switched off, and this line changes nothing.
        view.SceneObject.SetActive(true);

        Assert.False(tutorial.Tutorial1Move.ActiveSelf);
    }

    /// <summary>Level 01 with a rocket, a bomb and a chicken where the double-tap steps of levels 02–04 point.</summary>
    void enterWithTaughtPowerPieces() => enter("level 01",
        (2, 6, LevelParametersElementType.RocketVertical), (2, 3, LevelParametersElementType.Bomb), (3, 6, LevelParametersElementType.Chicken));

    void enter(string name, params (int X, int Y, LevelParametersElementType Piece)[] placed)
    {
        var definition = LevelLibrary.Load().Get(name);
        Assert.NotNull(definition);
        // RawElements is stored row by row, so on a board 8 cells wide (2, 6) is index 6 * 8 + 2 =
        // 50. The pieces must be written before the Level is built from the definition.
        foreach (var (x, y, piece) in placed) definition.RawElements[y * definition.Width + x] = piece;
        var model = new Level(definition, [], world.State, null, RandomSource.Shared);
        model.Init();
        level = new LevelViewModel(model, GameSession.ElementsConfig(), game);
        view.SetDataContext(level);
        world.Step(2);
    }

    /// <summary>
    /// Runs the action now held in the named public field, which reaches a later step without
    /// playing the earlier ones. An unknown name throws.
    /// </summary>
    static void runSlot(string slot) => ((Action)typeof(TutorialViewModel).GetField(slot).GetValue(TutorialViewModel.Instance))();

    /// <summary>Steps frame by frame and tells whether any cell of the board lit up meanwhile.</summary>
    bool boardHintWithin(float seconds)
    {
        var lit = false;
        for (var frame = 0; frame < seconds / SceneWorld.Frame; frame++)
        {
            world.Step();
            // The result is gathered on each frame because a blink may be over by the last one.
            // Empty entries in Cells are skipped.
            lit |= level.Cells.Cast<CellViewModel>().Any(c => c != null && c.Highlighted);
        }
        return lit;
    }

    /// <summary>
    /// Right and down are enough, since a swap to the left or up is the same pair seen from its
    /// other cell: (2, 1) left equals (1, 1) right. Moves off the last column or row are listed too
    /// and left for TryMove to handle.
    /// </summary>
    IEnumerable<(GridPoint, GridPoint)> allMoves() =>
        from x in Enumerable.Range(0, level.Width)
        from y in Enumerable.Range(0, level.Height)
        from d in new[] { new GridPoint(1, 0), new GridPoint(0, 1) }
        select (new GridPoint(x, y), d);
}
