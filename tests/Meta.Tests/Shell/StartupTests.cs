/*
 * Runs the startup scene from its loading bar to the first open area. The constructor registers
 * the scenes and begins loading the startup one; tests then set artProgress and step frames to
 * move the bar. StartPressed, or a click on the button, leads on to the main scene, where the
 * GameController picks the character screen or an area. The stored state in world decides which of
 * the two comes.
 */
using Engine;

public sealed class StartupTests : IDisposable
{
    const float Frame = 1f / 30;
    readonly MetaWorld world = new();
    readonly EngineRuntime runtime = new();
    /// <summary>
    /// The startup scene reads this through a lambda, so a test can change the art's progress while
    /// the bar is running.
    /// </summary>
    float artProgress = 0.5f;

    public StartupTests()
    {
        SceneManager.Register(GameController.TutorialScene, _ => new SceneObject("First area"));
        SceneManager.Register("river", _ => new SceneObject("River area"));
        SceneManager.Register(StartupScene.Name, _ => StartupScene.Build(() => artProgress));
        SceneManager.Register(MainScene.Name, _ => MainScene.Build());
        // This only begins the load; frames must be stepped before the screen exists.
        SceneManager.LoadSceneAsync(StartupScene.Name);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up anew on each use, and null until the startup scene is in, which is why some loops
    /// below test for it.
    /// </summary>
    LoadingScreenController screen => Component.FindObjectOfType<LoadingScreenController>();

    void step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) runtime.Step(Frame);
    }

    void stepSeconds(float seconds) => step((int)MathF.Ceiling(seconds / Frame));

    [Fact]
    public void TheBarFillsWhileMainLoadsAndTheStartButtonComesOnceAllIsIn()
    {
        step(4);
        var values = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            step();
            values.Add(screen.progress.Value);
        }
        Assert.True(SceneManager.IsLoaded(MainScene.Name));
        // The main scene is loaded by now, but the art stands at 0.5, so the bar has to wait at
        // half and keep the button hidden.
        Assert.InRange(values[^1], 0.49f, 0.51f);
        Assert.False(screen.StartButton.ActiveSelf);

        artProgress = 1f;
        stepSeconds(1f);

        Assert.Equal(1f, screen.progress.Value);
        Assert.True(screen.StartButton.ActiveSelf);
        // Equal to its own sorted copy means that the bar never moved backwards.
        Assert.Equal(values.OrderBy(v => v), values);
    }

    // The bar may not outrun its top speed, but it must not idle while the art is ahead of it: it moves in every
    // frame, never by more than the top speed allows, and the start button comes in the very frame the bar is full.
    [Fact]
    public void WhileTheArtIsAheadTheBarMovesEveryFrameAndTheButtonComesWithItsEnd()
    {
        artProgress = 0.1f;
        for (var i = 0; i < 10 && screen == null; i++) step();
        var frames = new List<(float Bar, bool Button)>();
        // The art gains 0.1 per frame and is complete after about nine, while the bar is still
        // held by its top speed. The limit of 40 frames stops the loop if the button never comes.
        while (frames.Count < 40 && !screen.StartButton.ActiveSelf)
        {
            artProgress = Math.Min(1f, artProgress + 0.1f);
            step();
            frames.Add((screen.progress.Value, screen.StartButton.ActiveSelf));
        }

        var full = frames.FindIndex(f => f.Bar == 1f);
        // FindIndex gives -1 when the bar never fills, which this range rejects too. The lower
        // bound of 1 leaves at least one step to compare.
        Assert.InRange(full, 1, 39);
        // The lower limit catches a frame in which the bar idles; the tiny addition to the upper
        // one allows for float rounding.
        for (var i = 1; i <= full; i++) Assert.InRange(frames[i].Bar - frames[i - 1].Bar, 0.001f, screen.maxSpeed * Frame + 1e-5f);
        Assert.Equal(full, frames.FindIndex(f => f.Button));
    }

    [Fact]
    public void TheStartButtonTakesAClickInTheFirstFrameItIsShownWhileItPopsIn()
    {
        // A stored character marks a returning player, so the start does not stop at the character
        // screen. The later tests set it for the same reason.
        world.State.SetIsWoman(false);
        artProgress = 1f;
        for (var i = 0; i < 60 && screen?.StartButton.ActiveSelf != true; i++) step();
        var button = screen.StartButton.GetComponent<RectTransform>();
        // A scale below 0.9 proves that the pop-in is still running when the click is made.
        Assert.True(button.SceneObject.LocalScale.X < 0.9f);

        var at = button.GetScreenRect().Center;
        runtime.Input.PointerDown(at);
        runtime.Input.PointerUp(at);
        step();

        Assert.False(screen.StartButton.ActiveSelf);
        Assert.Equal(GameController.TutorialScene, world.State.ActiveLevel);
    }

    [Fact]
    public void AFirstStartPicksTheCharacterThenOpensTheFirstArea()
    {
        artProgress = 1f;
        stepSeconds(2f);

        screen.StartPressed();
        stepSeconds(1.5f);
        var controller = Component.FindObjectOfType<GameController>();
        Assert.False(SceneManager.IsLoaded(StartupScene.Name));
        Assert.True(controller.CharacterController.SceneObject.ActiveSelf);

        // Passing true here ends with IsWoman true, as the assert on the stored state below shows,
        // whatever the method's name suggests.
        controller.CharacterController.Male(true);
        controller.CharacterController.Confirm();
        controller.Play();
        stepSeconds(3f);

        Assert.True(SceneManager.IsLoaded(GameController.TutorialScene));
        Assert.Equal((GameController.TutorialScene, GameController.TutorialScene, true), (world.State.SceneToLoad, world.State.ActiveLevel, world.State.IsWoman));
        Assert.False(controller.CharacterController.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A stored name that is not a registered scene falls back to the tutorial scene instead of
    /// leaving the player without an area.
    /// </summary>
    [Theory]
    [InlineData("river", "river")]
    [InlineData("no such area", GameController.TutorialScene)]
    public void ALaterStartOpensTheStoredAreaDirectly(string stored, string opened)
    {
        world.State.SetIsWoman(false);
        world.State.SceneToLoad = stored;
        artProgress = 1f;
        stepSeconds(2f);

        screen.StartPressed();
        stepSeconds(3f);

        Assert.True(SceneManager.IsLoaded(opened));
        Assert.Equal(opened, Component.FindObjectOfType<GameController>().CurrentScene);
    }

    [Fact]
    public void GoingHomeKeepsTheLastMapArea()
    {
        // The constructor does not register the home scene, so it is added before LoadScene asks
        // for it.
        SceneManager.Register(GameController.HomeScene, _ => new SceneObject("Home"));
        world.State.SetIsWoman(false);
        artProgress = 1f;
        stepSeconds(2f);
        screen.StartPressed();
        stepSeconds(3f);

        Component.FindObjectOfType<GameController>().LoadScene(GameController.HomeScene);
        stepSeconds(3f);

        // SceneToLoad follows the player home, while ActiveLevel still names the map area that was
        // left, even though that scene is no longer loaded.
        Assert.Equal((GameController.HomeScene, GameController.TutorialScene), (world.State.SceneToLoad, world.State.ActiveLevel));
        Assert.False(SceneManager.IsLoaded(GameController.TutorialScene));
    }
}
