/// <summary>
/// Tests the tutorial script on its own, by the names of the slots it runs, without building any
/// screens. TutorialWorld enters or wins named levels, reports accepted moves, and collects the
/// slots in Shown and the completion events in Finished. Level chains advance with accepted moves
/// and count as completed after their last step, whereas the delivery, door and replacement hints
/// each follow their own rule for when they are done.
/// </summary>
public sealed class TutorialScriptTests : IDisposable
{
    readonly TutorialWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Holds level, tutorial id and expected slots. Entering runs the first slot; each accepted
    /// move then hides the current hint and shows the next, if there is one. Level 02 thus takes
    /// four moves for its eight slots: one on entry, then 2, 2, 2 and 1.
    /// </summary>
    public static TheoryData<string, string, string[]> Chains => new()
    {
        { "level 01", "tutorial_1_move", ["ShowTutorial1Move", "HideTutorial1Move", "ShowTutorial1_1Goal"] },
        {
            "level 02", "tutorial_2_gnome",
            ["ShowTutorial2Gnome", "HideTutorial2Gnome", "ShowTutorial2_1ActivateGnome", "HideTutorial2_1ActivateGnome", "ShowTutorial2_2Gnome",
             "HideTutorial2_2Gnome", "ShowTutorial2_3ActivateGnome", "HideTutorial2_3ActivateGnome"]
        },
        {
            "level 03", "tutorial_3_bomb",
            ["ShowTutorial3Bomb", "HideTutorial3Bomb", "ShowTutorial3_1ActivateBomb", "HideTutorial3_1ActivateBomb", "ShowTutorial3_2Bomb",
             "HideTutorial3_2Bomb", "ShowTutorial3_3ActivateBomb", "HideTutorial3_3ActivateBomb"]
        },
        {
            "level 04", "tutorial_4_chicken",
            ["ShowTutorial4Chicken", "HideTutorial4Chicken", "ShowTutorial4_1ActivateChicken", "HideTutorial4_1ActivateChicken", "ShowTutorial4_2Chicken",
             "HideTutorial4_2Chicken", "ShowTutorial4_3ActivateChicken", "HideTutorial4_3ActivateChicken"]
        },
        { "level 05", "tutorial_5_disco", ["ShowTutorial5Disco", "HideTutorial5Disco", "ShowTutorial5_1Disco", "HideTutorial5_1Disco"] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void ANamedLevelShowsItsFirstHintAtOnceAndTheRestOnePerAcceptedMove(string level, string tutorial, string[] slots)
    {
        world.Enter(level);
        Assert.Equal([slots[0]], world.Shown);
        Assert.Equal(tutorial, world.Script.CurrentTutorial);

        var moves = 0;
        // The limit of ten ends the loop if a script gets stuck; the longest chain here needs four
        // moves.
        while (world.Script.StepsLeft > 0 && moves++ < 10)
        {
            Assert.False(world.State.IsTutorialCompleted(tutorial));
            world.AcceptedMove();
        }

        Assert.Equal(slots, world.Shown);
        Assert.True(world.State.IsTutorialCompleted(tutorial));
        // With three dollar signs only triple braces interpolate, so the braces of the JSON stay
        // literal.
        Assert.Equal([$$$"""{"type":"event","name":"Tutorial completed","properties":{"Step":"{{{tutorial}}}"}}"""], world.Finished());
        Assert.Equal("", world.Script.CurrentTutorial);

        // Rereads the saved state, so completion must have reached the disk. Shown keeps its
        // earlier entries, and an unchanged list means nothing ran again.
        world.Restart();
        world.Enter(level);
        world.AcceptedMove();
        Assert.Equal(slots, world.Shown);
        Assert.Single(world.Finished());
    }

    /// <summary>
    /// The second name only begins like a tutorial level, so the whole name has to match.
    /// </summary>
    [Theory]
    [InlineData("level 06")]
    [InlineData("level 01 easy")]
    public void OtherLevelsAndMovesWithoutATutorialDoNothing(string level)
    {
        world.Enter(level);
        world.AcceptedMove();

        Assert.Empty(world.Shown);
        Assert.Empty(world.Finished());
    }

    [Fact]
    public void LeavingMidwayKeepsTheChainAndEnteringAgainStartsItOver()
    {
        world.Enter("level 02");
        world.AcceptedMove();
        world.AcceptedMove();
        Assert.Equal(2, world.Script.StepsLeft);

        world.Enter("level 02");

        Assert.Equal("ShowTutorial2Gnome", world.Shown[^1]);
        // Back to the full four steps, not the two that were left.
        Assert.Equal(4, world.Script.StepsLeft);
        Assert.False(world.State.IsTutorialCompleted("tutorial_2_gnome"));
    }

    [Fact]
    public void TheDeliveryHintShowsOnceAndIsFinishedAtOnce()
    {
        world.Enter("level 13");
        // The first entry completed the hint without any move, so this one shows nothing.
        world.Enter("level 13");

        Assert.Equal(["ShowTutorial13Delivery"], world.Shown);
        Assert.True(world.State.IsTutorialCompleted("tutorial_13_delivery"));
        Assert.Single(world.Finished());
    }

    [Fact]
    public void TheDoorHintComesAfterEachWinOfLevel08UntilThePlayerWentThrough()
    {
        world.Win("level 08");
        world.Win("level 08");
        Assert.Equal(["ShowTutorial8Door", "ShowTutorial8Door"], world.Shown);

        // Winning alone never completes this hint; only the completed mark stops it from
        // returning.
        world.State.SetTutorialCompleted("tutorial_8_door");
        world.Win("level 08");
        Assert.Equal(2, world.Shown.Count);
    }

    [Fact]
    public void TheReplacementTutorialRunsOnceEvenIfLeftUnfinished()
    {
        world.Win("level 33");
        world.Win("level 33");

        Assert.Equal(["ShowTutorial33Replacement"], world.Shown);
        // Marked completed as soon as it is shown, yet no completion event is written at that
        // point.
        Assert.True(world.State.IsTutorialCompleted("tutorial_33_replacement"));
        Assert.Empty(world.Finished());
    }
}
