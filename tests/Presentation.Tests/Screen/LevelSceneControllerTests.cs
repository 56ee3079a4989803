/*
 * Plays levels from start to end through LevelSceneController and checks what the player gains or
 * loses: coins, lives, stars and the next scene. Start builds the controller around a fixed
 * definition and closes the intro, Play makes one move and waits for its animations, and the tests
 * then press the window buttons through View. Results are read from the shared Game, from the view
 * model and from the stars kept by UserStateController.
 */
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Screen;

/// <summary>Whole plays of a level on the level screen, handled against the game model as the level scene does.</summary>
public class LevelSceneControllerTests : LevelScreenTest
{
    /// <summary>
    /// Registered with an empty builder, so leaving a level has a scene to load and GetScene(Exit)
    /// can show that it was loaded.
    /// </summary>
    const string Exit = "exit scene";

    public LevelSceneControllerTests() => SceneManager.Register(Exit, _ => { });

    /// <summary>
    /// Dragging (1,2) down matches three leaves in the bottom left, dragging (4,1) up three acorns in the top
    /// right; new pieces bring no acorns and fall only into the left half, so the second match stays.
    /// </summary>
    static readonly string[] TwoMatches =
    [
        "BRNANA",
        "RNBBAR",
        "NLRBLN",
        "LRLNRB",
    ];

    /// <summary>
    /// The controller gets its view, config, game and level before the first step, so they are in
    /// place when frames begin to run. The two numbers decide the outcome: the Meadow move collects
    /// three acorns, so (20, 3) wins, (1, 50) runs out of turns and (20, 50) stays undecided.
    /// </summary>
    void Start(int turns, int acornsToCollect, string[] board = null)
    {
        var host = new SceneObject("Controller");
        host.AddComponent<SceneChange>();
        var controller = host.AddComponent<LevelSceneController>();
        controller.LevelView = View;
        controller.ElementsConfig = TestLevels.Config();
        controller.ExitScene = Exit;
        controller.Game = Game;
        controller.StartLevel = TestLevels.Definition(board ?? TestLevels.Meadow, turns, new Goal(LevelStats.AcornsCollected, acornsToCollect));
        Steps(2);
        View.Play();
        Steps(2);
    }

    /// <summary>The one move of the test board that matches, then the animations to their end and a frame for the windows.</summary>
    void PlayTheMatch() => Play(new GridPoint(1, 1), new GridPoint(0, -1));

    void Play(GridPoint from, GridPoint direction)
    {
        View.DataContext.TryMove(from, direction);
        StepWhileAnimating(() => { });
        Steps(2);
    }

    int FilledStars => View.CompletedStars.Filled.Count(star => star.ActiveSelf);

    Level Current => Game.CurrentGameState as Level;

    [Fact]
    public void WinningCreditsTheRewardAndContinueLeavesTheLevel()
    {
        Start(20, 3);
        PlayTheMatch();
        Assert.True(View.CompletedWindow.ActiveSelf);
        Assert.Equal(50, Game.Coins);

        View.Continue();
        Steps(5);

        Assert.Same(GameState.EmptyState, Game.CurrentGameState);
        Assert.NotNull(SceneManager.GetScene(Exit));
        Assert.Equal(5, Game.Lives);
    }

    [Fact]
    public void AWinKeepsItsStarsAndTheWindowFillsThemOneByOneWithAChime()
    {
        Start(20, 3);
        PlayTheMatch();
        Assert.Equal(3, View.DataContext.Stars);
        Assert.Equal(3, UserStateController.Instance.GetLevelStars("test level"));

        var filled = new List<int>();
        var chimes = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            filled.Add(FilledStars);
            // A chime counts only in a frame where the star count has just changed, so a sound
            // that lasts several frames is counted once. The frame == 0 test comes first because
            // filled[^2] does not exist while the list has one entry.
            if (View.CompletedStars.Sound.IsPlaying && (frame == 0 || filled[^1] != filled[^2])) chimes++;
            Steps(1);
        }

        // Distinct keeps the order of first appearance, so a jump from 0 straight to 2 would fail
        // here.
        Assert.Equal([0, 1, 2, 3], filled.Distinct());
        Assert.Equal(3, chimes);
        // IndexOf gives the first frame showing each count; ten frames between them are a third of
        // a second.
        var firstFrames = Enumerable.Range(1, 3).Select(n => filled.IndexOf(n)).ToArray();
        Assert.All(firstFrames.Zip(firstFrames.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 10, "one star at a time"));
    }

    [Fact]
    public void AWinAfterBoughtTurnsEarnsOneStarAndTheLevelKeepsItsBest()
    {
        UserStateController.Instance.KeepLevelStars("test level", 2);
        Game.AddCoins(150);
        // The only turn goes to the leaves, so no acorn is collected and the level fails, leaving
        // the acorn match for the bought turns.
        Start(1, 3, TwoMatches);
        Play(new GridPoint(1, 2), new GridPoint(0, 1));
        Assert.True(View.FailedWindow.SceneObject.ActiveSelf);
        View.BuyTurns();
        Steps(2);

        Play(new GridPoint(4, 1), new GridPoint(0, -1));
        Steps(40);

        Assert.True(View.CompletedWindow.ActiveSelf);
        Assert.Equal(1, View.DataContext.Stars);
        Assert.Equal(1, FilledStars);
        Assert.Equal(2, UserStateController.Instance.GetLevelStars("test level"));
    }

    [Fact]
    public void FailingTakesALifeAndBuyingTurnsWithCoinsPlaysOn()
    {
        Game.AddCoins(150);
        Start(1, 50);
        PlayTheMatch();
        Assert.True(View.FailedWindow.SceneObject.ActiveSelf);
        Assert.Equal(4, Game.Lives);

        View.BuyTurns();
        Steps(2);

        // The offer costs 100 of the 150 coins, gives back the life lost on failing (4 to 5) and
        // adds five turns to a count of zero.
        Assert.Equal(50, Game.Coins);
        Assert.Equal(5, Game.Lives);
        Assert.Equal(LevelViewModel.LevelState.Active, View.DataContext.State);
        Assert.Equal(5, View.DataContext.TurnsLeft);
        Assert.False(View.IsWindowsVisible);
    }

    [Fact]
    public void BuyingTurnsWithoutCoinsChangesNothing()
    {
        Start(1, 50);
        PlayTheMatch();

        View.BuyTurns();
        Steps(2);

        Assert.Equal(0, Game.Coins);
        Assert.Equal(LevelViewModel.LevelState.Failed, View.DataContext.State);
        Assert.True(View.FailedWindow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void RestartPlaysTheLevelAgainFromItsStart()
    {
        Start(1, 50);
        PlayTheMatch();
        var failed = Current;

        View.Restart();
        Steps(3);

        // A different Level object shows that the level was built anew, not rewound. The life lost
        // by failing stays lost.
        Assert.NotSame(failed, Current);
        Assert.Equal(Current.Name, View.DataContext.Name);
        Assert.False(View.DataContext.IsAnyTurnMade);
        Assert.Equal(1, View.DataContext.TurnsLeft);
        Assert.True(View.IntroWindow.ActiveSelf);
        Assert.Equal(4, Game.Lives);
    }

    [Fact]
    public void ExitAfterAMoveCostsALifeAndLeaves()
    {
        // With 20 turns and a goal of 50, one move neither wins nor fails, so the life is lost by
        // the exit itself.
        Start(20, 50);
        PlayTheMatch();

        View.Exit();
        Steps(5);

        Assert.Equal(4, Game.Lives);
        Assert.Same(GameState.EmptyState, Game.CurrentGameState);
        Assert.NotNull(SceneManager.GetScene(Exit));
    }
}
