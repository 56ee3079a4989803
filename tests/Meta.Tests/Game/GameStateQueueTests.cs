/*
 * Checks the queue of states a game goes through: dialogue lines, the level and an unlock notice.
 * LoadLevel and LoadDialogue fill the queue and show its first state, NextState moves on, and
 * CurrentGameState is null once the queue has run out. PropertyChanged announces the moves, and
 * the tests listen to it or read the current state directly.
 */
using Model;

public sealed class GameStateQueueTests : IDisposable
{
    readonly GameWorld world = new();

    Game game => world.Game;

    public void Dispose() => world.Dispose();

    [Fact]
    public void AChosenLevelPassesThroughItsStoryItselfAndItsUnlock()
    {
        var definition = TestLevels.Winnable();
        // The null line and the line with empty text are skipped, so only two intro states appear.
        definition.IntroDialog = [TestLevels.Line("intro_a"), null, new DialogLine { Head = "x", Text = "" }, TestLevels.Line("intro_b")];
        definition.OutroDialog = [TestLevels.Line("outro_c")];
        definition.UnlockReplaceable = "garden_bench";
        var seen = new List<string>();
        // Other properties raise this event too; they add null, which the assertion filters out.
        // An ended queue is recorded as "empty", so it is not lost with them.
        game.PropertyChanged += (_, name) => seen.Add(name == "CurrentGameState" ? describe(game.CurrentGameState) : null);

        game.LoadLevel(definition);
        game.NextState();
        game.NextState();
        // Winning does not move the queue on by itself: the outro, the unlock and the end each
        // take one of the three calls below.
        world.CompleteCurrentLevel();
        game.NextState();
        game.NextState();
        game.NextState();

        Assert.Equal(["intro_a", "intro_b", "test level", "outro_c", "unlock garden_bench", "empty"], seen.Where(s => s != null));
    }

    [Fact]
    public void AWomanPlayerHearsTheWomanOptionOfALine()
    {
        world.State.SetIsWoman(true);
        var line = TestLevels.Line("man_line");
        // The option replaces the text, the head and the phrase flag together; the second line has
        // no option and keeps its own text.
        line.WomanOption = new DialogLine { Text = "woman_line", Head = "her", OpponentPhrase = true };

        game.LoadDialogue([line, TestLevels.Line("plain")]);

        var shown = Assert.IsType<Dialog>(game.CurrentGameState);
        Assert.Equal(("woman_line", "her", true), (shown.Message, shown.Head, shown.OpponentPhrase));
        game.NextState();
        Assert.Equal("plain", Assert.IsType<Dialog>(game.CurrentGameState).Message);
    }

    [Fact]
    public void AnEmptyDialogueEndsAtOnce()
    {
        var raised = 0;
        game.PropertyChanged += (_, name) => raised += name == "CurrentGameState" ? 1 : 0;

        game.LoadDialogue([]);

        Assert.Null(game.CurrentGameState);
        // The state was null before as well, yet one notice is still raised, so a listener learns
        // that the dialogue is over.
        Assert.Equal(1, raised);
    }

    [Fact]
    public void NoLevelStartsWithoutLives()
    {
        world.State.Lives = 0;

        game.LoadLevel(TestLevels.Winnable());
        game.RestartCurrentLevel();

        Assert.Null(game.CurrentGameState);
    }

    [Fact]
    public void RestartingPlaysTheIntroAgainOnAFreshLevel()
    {
        var definition = TestLevels.Losing();
        definition.IntroDialog = [TestLevels.Line("intro_a")];
        // Before a level has been loaded there is nothing to restart, and the call leaves the
        // state empty.
        game.RestartCurrentLevel();
        Assert.Null(game.CurrentGameState);

        game.LoadLevel(definition);
        game.NextState();
        var first = world.CurrentLevel;
        world.FailCurrentLevel();
        game.RestartCurrentLevel();

        Assert.Equal("intro_a", Assert.IsType<Dialog>(game.CurrentGameState).Message);
        game.NextState();
        // Restarting builds a new level from the same definition, so turns from the failed attempt
        // do not carry over.
        Assert.NotSame(first, world.CurrentLevel);
        Assert.Equal(0, world.CurrentLevel.Turn);
        game.NextState();
        Assert.Null(game.CurrentGameState);
    }

    static string describe(GameState state) => state switch
    {
        null => "empty",
        Dialog d => d.Message,
        Level l => l.Name,
        ItemUnlocked u => "unlock " + u.ItemId,
        _ => state.GetType().Name
    };
}
