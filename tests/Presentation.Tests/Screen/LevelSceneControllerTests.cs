using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Screen;

/// <summary>Whole plays of a level on the level screen, handled against the game model as the level scene does.</summary>
public class LevelSceneControllerTests : LevelScreenTest
{
    const string Exit = "exit scene";

    public LevelSceneControllerTests() => SceneManager.Register(Exit, _ => { });

    void Start(int turns, int acornsToCollect)
    {
        var host = new SceneObject("Controller");
        host.AddComponent<SceneChange>();
        var controller = host.AddComponent<LevelSceneController>();
        controller.LevelView = View;
        controller.ElementsConfig = TestLevels.Config();
        controller.ExitScene = Exit;
        controller.Game = Game;
        controller.StartLevel = TestLevels.Definition(TestLevels.Meadow, turns, new Goal(LevelStats.AcornsCollected, acornsToCollect));
        Steps(2);
        View.Play();
        Steps(2);
    }

    /// <summary>The one move of the test board that matches, then the animations to their end and a frame for the windows.</summary>
    void PlayTheMatch()
    {
        View.DataContext.TryMove(new GridPoint(1, 1), new GridPoint(0, -1));
        StepWhileAnimating(() => { });
        Steps(2);
    }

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
    public void FailingTakesALifeAndBuyingTurnsWithCoinsPlaysOn()
    {
        Game.AddCoins(150);
        Start(1, 50);
        PlayTheMatch();
        Assert.True(View.FailedWindow.SceneObject.ActiveSelf);
        Assert.Equal(4, Game.Lives);

        View.BuyTurns();
        Steps(2);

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
        Start(20, 50);
        PlayTheMatch();

        View.Exit();
        Steps(5);

        Assert.Equal(4, Game.Lives);
        Assert.Same(GameState.EmptyState, Game.CurrentGameState);
        Assert.NotNull(SceneManager.GetScene(Exit));
    }
}
