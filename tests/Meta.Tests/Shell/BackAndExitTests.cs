/*
 * Plays through the shell with taps and key presses and checks which screen the player ends up on.
 * The helpers openLevel, playLevel and open bring the game to a starting screen, and shown names
 * the topmost thing visible, so that a test can compare plain names. After an input that changes
 * the screen, the world has to settle before the result is read, because the change takes several
 * frames. Lives are compared as well, since leaving a level may cost one.
 */
using Engine;
using Model;

/// <summary>Leaving a level, Escape on every kind of screen and the bottom buttons after the shop, driven through pointer and keys.</summary>
public sealed class BackAndExitTests : IDisposable
{
    readonly ShellWorld world = new();

    GameController controller => world.Controller;
    LevelView view => controller.LevelView;

    /// <summary>
    /// Home is replaced by a scene with a single object, which is enough to see that the game went
    /// there. The world field is initialised before this registration runs.
    /// </summary>
    public BackAndExitTests() => SceneManager.Register(GameController.HomeScene, _ => new SceneObject("Test home"));

    public void Dispose() => world.Dispose();

    /// <summary>The topmost thing the player sees.</summary>
    string shown()
    {
        // The order is the rule here: the first match wins, so whatever can lie over something
        // else is asked first. With a question open over a level, both are active and the question
        // must be named.
        if (controller.QuitConfirmation.IsShown) return "quit question";
        if (view.ExitConfirmation.IsShown) return "exit question";
        if (controller.ShopController.IsShown) return "shop";
        if (Component.FindObjectOfType<SettingsController>().settingsScreen.ActiveSelf) return "settings";
        if (controller.BuyLivesWindow.ActiveSelf) return "buy lives";
        // The level's windows count only while the view itself is active, since a window can keep
        // its own active flag under a hidden parent.
        if (view.SceneObject.ActiveSelf)
        {
            if (view.IntroWindow.ActiveSelf) return "intro";
            if (view.FailedWindow.SceneObject.ActiveSelf) return "out of turns";
            if (view.CompletedWindow.ActiveSelf) return "completed";
        }
        var screen = world.Screen();
        // The test home has nothing that Screen recognises, so it is told apart by the
        // controller's current scene.
        return screen == "nothing" && controller.CurrentScene == GameController.HomeScene ? "home" : screen;
    }

    Level openLevel(LevelParameters definition)
    {
        controller.LevelSelected(definition);
        world.Settle();
        // Fails at once if anything other than a Level came up, so later steps do not run on the
        // wrong screen.
        return Assert.IsType<Level>(world.Game.CurrentGameState);
    }

    Level playLevel(LevelParameters definition, int moves)
    {
        var level = openLevel(definition);
        world.Tap(ShellWorld.ButtonIn(view.IntroWindow, "Play"));
        for (var i = 0; i < moves; i++) Assert.True(TestLevels.PlayOneMove(level));
        // Time for the moves to play out and for a result window to appear.
        world.StepSeconds(3f);
        return level;
    }

    /// <summary>A level name without a story, so the level opens straight away.</summary>
    const string Plain = "test level";

    /// <summary>
    /// Looked up on each use, so it is the button of the view as it is now.
    /// </summary>
    Button leave => ShellWorld.ButtonIn(view.BoosterHolder, "Leave");

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheLeaveButtonAsksOnlyWhenALifeIsAtStake(int moves, bool asks)
    {
        playLevel(TestLevels.Losing(Plain, turns: 5), moves);

        world.Tap(leave);
        // Without a move the tap leaves at once, so the world has to settle on the map. After one
        // move the question is already up and is read directly.
        Assert.Equal(asks ? "exit question" : "map", asks ? shown() : world.Settle());
        Assert.Equal(5, world.Game.Lives);
        if (!asks) return;

        // No goes back to the level with all 5 lives; Yes leads to the map and takes one, leaving
        // 4.
        world.Tap(ShellWorld.ButtonIn(view.ExitConfirmation.SceneObject, "No"));
        Assert.Equal(("level", 5), (shown(), world.Game.Lives));
        world.Tap(leave);
        world.Tap(ShellWorld.ButtonIn(view.ExitConfirmation.SceneObject, "Yes"));
        Assert.Equal(("map", 4), (world.Settle(), world.Game.Lives));
    }

    [Fact]
    public void TheIntroClosesWithItsCloseButtonAndCostsNothing()
    {
        openLevel(TestLevels.Winnable(Plain));

        world.Tap(ShellWorld.ButtonIn(view.IntroWindow, "Close"));

        Assert.Equal(("map", 5), (world.Settle(), world.Game.Lives));
    }

    /// <summary>The screen to open, what it shows, and what shows after the first and the second Escape.</summary>
    public static TheoryData<string, string, string, string> EscapeCases() => new()
    {
        { "map", "map", "quit question", "map" },
        { "intro", "intro", "map", "quit question" },
        { "play after a move", "level", "exit question", "level" },
        { "out of turns", "out of turns", "map", "quit question" },
        { "completed", "completed", "map", "quit question" },
        { "dialog", "dialog intro_a", "intro", "map" },
        { "shop", "shop", "map", "quit question" },
        { "settings", "settings", "map", "quit question" },
        { "buy lives", "buy lives", "map", "quit question" },
        { "home", "home", "map", "quit question" },
    };

    [Theory]
    [MemberData(nameof(EscapeCases))]
    public void EscapeClosesTheTopmostWindowOrGoesBackOneScreen(string screen, string before, string afterOne, string afterTwo)
    {
        open(screen);
        Assert.Equal(before, shown());

        var seen = new List<string>();
        foreach (var _ in new[] { 1, 2 })
        {
            // Settling after each press lets a screen change finish, so the second Escape meets
            // the new screen and is not swallowed by the curtain.
            world.Press(Key.Escape);
            world.Settle();
            seen.Add(shown());
        }

        Assert.Equal([afterOne, afterTwo], seen);
        // Even where the quit question came up, Escape alone must not quit.
        Assert.False(world.Runtime.QuitRequested);
    }

    void open(string screen)
    {
        // "map" has no case, because the world already starts there.
        switch (screen)
        {
            case "intro": openLevel(TestLevels.Winnable(Plain)); break;
            case "play after a move": playLevel(TestLevels.Losing(Plain, turns: 5), 1); break;
            case "out of turns": playLevel(TestLevels.Losing(Plain, turns: 1), 1); break;
            case "completed":
                playLevel(TestLevels.Winnable(Plain), 0);
                world.WinLevel();
                world.StepSeconds(3f);
                break;
            case "dialog":
                var story = TestLevels.Winnable(Plain);
                // An intro line makes the dialogue come before the level's intro window. The level
                // is therefore opened without openLevel, which expects a Level straight away.
                story.IntroDialog = [TestLevels.Line("intro_a")];
                controller.LevelSelected(story);
                world.Settle();
                break;
            case "shop": controller.ShopController.Show(); break;
            case "settings": Component.FindObjectOfType<SettingsController>().TogglePresence(); break;
            case "buy lives": controller.ShowBuyLives(); break;
            case "home":
                controller.LoadScene(GameController.HomeScene);
                world.Settle();
                break;
        }
        // Windows opened directly by a call get one frame before they are looked at.
        world.Step();
    }

    [Fact]
    public void QuittingFromTheMapIsAskedFirstAndYesQuits()
    {
        world.Press(Key.Escape);
        Assert.False(world.Runtime.QuitRequested);

        world.Tap(ShellWorld.ButtonIn(controller.QuitConfirmation.SceneObject, "Yes"));

        Assert.True(world.Runtime.QuitRequested);
    }

    [Fact]
    public void EscapeIsIgnoredWhileTheCurtainCoversAScreenChange()
    {
        controller.LevelSelected(TestLevels.Winnable(Plain));
        // Stops in the middle of the change, while the curtain covers the screen; after settling,
        // Escape would act on the intro instead.
        world.StepUntil(() => world.Curtain.IsCovering);

        world.Press(Key.Escape);

        world.Settle();
        Assert.Equal("intro", shown());
        Assert.False(controller.QuitConfirmation.IsShown);
    }

    [Theory]
    [InlineData("Buy turns")]
    [InlineData("Restart")]
    public void TheBottomButtonsComeBackWhenTheShopOrBuyLivesWindowClosesOverTheFailure(string button)
    {
        playLevel(TestLevels.Losing(Plain, turns: 1), 1);
        Assert.Equal("out of turns", shown());
        // With no lives left, Restart cannot begin the level again and offers lives instead.
        if (button == "Restart") world.Game.Lives = 0;
        world.Step();

        world.Tap(ShellWorld.ButtonIn(view.FailedWindow.SceneObject, button));
        Assert.Equal(button == "Restart" ? "buy lives" : "shop", shown());
        Assert.False(view.BoosterHolder.ActiveSelf);
        world.Press(Key.Escape);

        Assert.Equal("out of turns", shown());
        // Checked through the whole hierarchy, because the buttons would stay invisible under an
        // inactive parent even with their own flag set.
        Assert.True(view.BoosterHolder.ActiveInHierarchy);
        Assert.True(leave.IsActiveAndEnabled);
    }
}
