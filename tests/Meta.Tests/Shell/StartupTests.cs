/*
 * Drives the start-up flow from the loading screen through the main scene to an opened area,
 * stepping an engine runtime by fixed frames of 1/30 s instead of waiting in real time. The
 * constructor registers a factory for each scene and begins loading the startup scene. Each test
 * then raises artProgress, presses buttons on components it finds in the loaded scenes, and steps
 * on until the next scene should be there. Results are read from SceneManager and from the player
 * state in world.
 */
using Engine;

public sealed class StartupTests : IDisposable
{
    const float Frame = 1f / 30;
    readonly MetaWorld world = new();
    readonly EngineRuntime runtime = new();
    /// <summary>
    /// Read through the closure handed to StartupScene.Build, so a change in the middle of a test
    /// reaches the loading screen on later frames.
    /// </summary>
    float artProgress = 0.5f;

    public StartupTests()
    {
        SceneManager.Register(GameController.TutorialScene, _ => new SceneObject("First area"));
        SceneManager.Register("river", _ => new SceneObject("River area"));
        SceneManager.Register(StartupScene.Name, _ => StartupScene.Build(() => artProgress));
        SceneManager.Register(MainScene.Name, _ => MainScene.Build());
        SceneManager.LoadSceneAsync(StartupScene.Name);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up on each use because the constructor only begins the load; step some frames before
    /// reading it.
    /// </summary>
    LoadingScreenController screen => Component.FindObjectOfType<LoadingScreenController>();

    void step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) runtime.Step(Frame);
    }

    /// <summary>
    /// Rounds up so that at least the requested time passes: 0.05 s is 1.5 frames and becomes 2.
    /// </summary>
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
        // The main scene is in but the art stands at 0.5, so the bar must rest near half and the
        // button stay hidden.
        Assert.InRange(values[^1], 0.49f, 0.51f);
        Assert.False(screen.StartButton.ActiveSelf);

        artProgress = 1f;
        stepSeconds(1f);

        Assert.Equal(1f, screen.progress.Value);
        Assert.True(screen.StartButton.ActiveSelf);
        // Sorting leaves the list unchanged only if the bar never moved backwards.
        Assert.Equal(values.OrderBy(v => v), values);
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

        controller.CharacterController.Male(true);
        controller.CharacterController.Confirm();
        controller.Play();
        stepSeconds(3f);

        Assert.True(SceneManager.IsLoaded(GameController.TutorialScene));
        Assert.Equal((GameController.TutorialScene, GameController.TutorialScene, true), (world.State.SceneToLoad, world.State.ActiveLevel, world.State.IsWoman));
        Assert.False(controller.CharacterController.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("river", "river")]
    [InlineData("no such area", GameController.TutorialScene)]
    public void ALaterStartOpensTheStoredAreaDirectly(string stored, string opened)
    {
        // A stored choice makes this a later start, so the area opens without Confirm or Play.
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
        SceneManager.Register(GameController.HomeScene, _ => new SceneObject("Home"));
        world.State.SetIsWoman(false);
        artProgress = 1f;
        stepSeconds(2f);
        screen.StartPressed();
        stepSeconds(3f);

        Component.FindObjectOfType<GameController>().LoadScene(GameController.HomeScene);
        stepSeconds(3f);

        // Going home changes SceneToLoad, while ActiveLevel still names the map area left behind.
        Assert.Equal((GameController.HomeScene, GameController.TutorialScene), (world.State.SceneToLoad, world.State.ActiveLevel));
        Assert.False(SceneManager.IsLoaded(GameController.TutorialScene));
    }
}
