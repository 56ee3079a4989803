/*
 * Checks which levels are recorded as completed when a level has an easier version. Each test gets
 * its own GameWorld, loads the hard level, wins whatever level that starts and reads the saved
 * state.
 */
using Model;

/// <summary>An easier version that the failed-attempt rule switches to stands in for its level when won.</summary>
public sealed class EasierVersionTests : IDisposable
{
    readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void WinningTheEasierVersionCountsForTheLevelAndUnlocksItsDecoration()
    {
        var easy = TestLevels.Winnable("level 07 easy");
        var hard = TestLevels.Winnable("level 07");
        hard.AttemptsToFail = 1;
        hard.EasierVersion = easy;
        hard.UnlockReplaceable = "swing";
        // Attempts are stored by level name, so this one failure reaches the limit of 1 and
        // LoadLevel starts the easier version instead.
        world.State.AddLevelFailedAttempt("level 07");

        world.Game.LoadLevel(hard);
        Assert.Equal("level 07 easy", world.CurrentLevel.Name);
        world.CompleteCurrentLevel();

        Assert.Equal((true, true, true), (world.State.IsLevelCompleted("level 07"), world.State.IsLevelCompleted("level 07 easy"), world.State.IsReplaceableUnlocked("swing")));
    }

    [Fact]
    public void WinningTheLevelItselfMarksNoEasierVersion()
    {
        var hard = TestLevels.Winnable("level 07");
        hard.EasierVersion = TestLevels.Winnable("level 07 easy");
        // With no failure recorded the limit of 3 is not reached, so the level itself is played
        // and the easier one must stay unmarked.
        hard.AttemptsToFail = 3;

        world.Game.LoadLevel(hard);
        world.CompleteCurrentLevel();

        Assert.Equal((true, false), (world.State.IsLevelCompleted("level 07"), world.State.IsLevelCompleted("level 07 easy")));
    }
}
