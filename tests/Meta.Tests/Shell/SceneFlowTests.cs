/*
 * Follows the game from screen to screen: map, story dialogue, level, unlock notice, buy-lives
 * window and HUD. Tests act through the GameController, let time pass with the ShellWorld helpers,
 * and compare the name that Screen or Settle returns. Time only moves when a test steps it, so
 * each action needs frames after it before its effect is read.
 */
using Engine;
using Model;

public sealed class SceneFlowTests : IDisposable
{
    readonly ShellWorld world = new();

    GameController controller => world.Controller;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Gives a level that passes through all the stages: one intro line, play, one outro line, then
    /// the unlock of the armchair. With one line each, a single Next ends a dialogue.
    /// </summary>
    static LevelParameters storyLevel()
    {
        var level = TestLevels.Winnable();
        level.IntroDialog = [TestLevels.Line("intro_a")];
        level.OutroDialog = [TestLevels.Line("outro_c")];
        level.UnlockReplaceable = "armchair";
        return level;
    }

    [Fact]
    public void TheStateQueueDrivesTheScreens()
    {
        Assert.Equal("map", world.Screen());
        controller.LevelSelected(storyLevel());
        var seen = new List<string> { world.Settle() };

        controller.Next();
        seen.Add(world.Settle());
        world.WinLevel();
        controller.LevelView.Continue();
        seen.Add(world.Settle());
        controller.Next();
        seen.Add(world.Settle());
        controller.itemUnlockedView.Continue();
        seen.Add(world.Settle());

        Assert.Equal(["dialog intro_a", "level", "dialog outro_c", "unlock unlocked_armchair", "map"], seen);
        Assert.True(controller.GameUICanvas.ActiveSelf);
    }

    [Fact]
    public void TheUnlockNoticeAsksForTheHomesAtlasWhileItShowsADecorationAndLetsItGoAfter()
    {
        IReadOnlyCollection<string> expected = null;
        // Expecting is static, so the previous delegate is saved here and put back in the finally
        // block; otherwise this test's capture would stay in place for later ones.
        var window = ArtArrival.Expecting;
        ArtArrival.Expecting = groups => expected = groups;
        try
        {
            controller.LevelSelected(storyLevel());
            world.Settle();
            controller.Next();
            world.Settle();
            world.WinLevel();
            controller.LevelView.Continue();
            world.Settle();
            controller.Next();
            Assert.Equal("unlock unlocked_armchair", world.Settle());
            // The first argument is the superset: the groups reported for the runtime must all be
            // among those announced, which may hold more.
            Assert.Subset(expected.ToHashSet(), ArtAtlases.Groups(world.Runtime).ToHashSet());

            controller.itemUnlockedView.Continue();
            Assert.Equal("map", world.Settle());
            // The variable holds the latest announcement, so this looks at what was asked for
            // after the notice closed.
            Assert.DoesNotContain(AtlasGroups.Home, expected);
        }
        finally
        {
            ArtArrival.Expecting = window;
        }
    }

    [Fact]
    public void ContinueTwiceWithinHalfASecondAdvancesOnce()
    {
        var level = storyLevel();
        level.IntroDialog = [TestLevels.Line("one"), TestLevels.Line("two"), TestLevels.Line("three")];
        controller.LevelSelected(level);
        world.Settle();

        controller.Next();
        // Three frames are a tenth of a second, well inside the guard, so the second Next is
        // dropped. After another half second the third one counts.
        world.Step(3);
        controller.Next();
        world.Step();

        Assert.Equal("dialog two", world.Screen());
        world.StepSeconds(0.5f);
        controller.Next();
        world.Step();
        Assert.Equal("dialog three", world.Screen());
    }

    [Fact]
    public void TheCurtainCoversTheSwitchToTheLevel()
    {
        controller.LevelSelected(TestLevels.Winnable());
        var picture = controller.LevelLoadingScreen.SceneObject.Children[0];
        // The values are captured inside the condition, in the very first frame the level view is
        // active. Reading them after Settle would be too late, as the curtain is gone by then.
        var firstLevelFrame = (covering: false, opacity: 0f);
        world.StepUntil(() =>
        {
            if (!controller.LevelView.SceneObject.ActiveSelf) return false;
            firstLevelFrame = (world.Curtain.IsCovering, picture.Opacity);
            return true;
        });

        Assert.Equal((true, 1f), firstLevelFrame);
        Assert.False(world.MapRoot.ActiveSelf);
        Assert.Equal("level", world.Settle());
    }

    [Fact]
    public void AFaultWhileShowingALevelIsLoggedAndLeadsBackToTheMap()
    {
        // The missing config makes showing the level throw. The fault must end on the map with no
        // game state left and no life taken.
        controller.ElementsConfig = null;

        controller.LevelSelected(TestLevels.Winnable());

        Assert.Equal("map", world.Settle());
        Assert.Null(world.Game.CurrentGameState);
        Assert.Contains(world.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("NullReferenceException"));
        Assert.Equal(5, world.Game.Lives);
    }

    [Fact]
    public void ALevelTapWithoutLivesOpensTheBuyLivesWindowWhichShowsTheRefill()
    {
        world.Game.Lives = 0;
        world.Game.AddCoins(900);
        world.Step();

        controller.LevelSelected(TestLevels.Winnable());
        world.Step();
        Assert.True(controller.BuyLivesWindow.ActiveSelf);
        Assert.False(controller.IsMap);
        Assert.Equal("time_to_next_live", controller.BuyLivesMessage.Token);

        controller.BuyLives();
        world.Step();

        // The refill turns 0 lives into 5 and uses up all 900 coins. The window stays open to show
        // the result, so the map counts as reached only after it is hidden.
        Assert.Equal((true, 5, 0, "5", "your_lives"), (controller.BuyLivesWindow.ActiveSelf, world.Game.Lives, world.Game.Coins, controller.BuyLivesNumber.Text, controller.BuyLivesMessage.Token));
        controller.HIdeBuyLives();
        Assert.True(controller.IsMap);
    }

    [Fact]
    public void TheHudFollowsLivesAndCoinsWithTheRestoreTimer()
    {
        world.Game.AddCoins(250);
        world.Game.Lives = 4;
        world.Step();
        // Below full lives the small label and the timer are shown; at 5 the large label replaces
        // the timer.
        Assert.Equal(("250", "4", "20:00", false, true), (controller.CoinsLabel.Text, controller.SmallLivesLabel.Text, controller.LivesTimerLabel.Text,
            controller.LivesLabel.SceneObject.ActiveSelf, controller.LivesTimerLabel.SceneObject.ActiveSelf));

        world.Clock.Advance(TimeSpan.FromSeconds(61));
        world.Step();
        // 20:00 is 1200 seconds; less 61 that leaves 1139, which reads 18:59.
        Assert.Equal("18:59", controller.LivesTimerLabel.Text);

        world.Game.AddLives(1);
        world.Step();
        Assert.Equal(("5", true, false), (controller.LivesLabel.Text, controller.LivesLabel.SceneObject.ActiveSelf, controller.LivesTimerLabel.SceneObject.ActiveSelf));
    }
}
