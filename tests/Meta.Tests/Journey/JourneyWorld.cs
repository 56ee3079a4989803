using Engine;
using Model;

/// <summary>
/// The whole game as a new player meets it, headless: the start-up flow into "main", the real map areas,
/// home and tutorial built from the shipped content, and helpers that tap what a player would tap.
/// </summary>
public sealed class JourneyWorld : MetaWorld
{
    const float Frame = 1f / 30;

    public JourneyWorld()
    {
        Runtime = new EngineRuntime();
        SceneManager.Register(MainScene.Name, _ => MainScene.Build());
        MapScenes.Register();
        var load = SceneManager.LoadSceneAsync(MainScene.Name);
        Step(5);
        Assert.True(load.IsDone, $"main did not load: {load.Error}");
        Controller = Component.FindObjectOfType<GameController>();
    }

    public EngineRuntime Runtime { get; }
    public GameController Controller { get; }
    public Game Game => Controller.Game;
    public TutorialController Tutorial => Component.FindObjectOfType<TutorialController>();
    public WalkingController Walking => Component.FindObjectOfType<WalkingController>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public void StepUntil(Func<bool> done, string what, float seconds = 10f)
    {
        for (var i = 0; i < seconds / Frame && !done(); i++) Step();
        Assert.True(done(), $"{what}: not reached in {seconds} s of game time");
    }

    /// <summary>The curtain gone and the half-second guard of the last continue over.</summary>
    public void Settle()
    {
        StepSeconds(0.6f);
        StepUntil(() => !Controller.LevelLoadingScreen.IsCovering, "the curtain lifts");
        Step();
    }

    public static void Tap(Component target) => ((IPointerClickHandler)target).OnPointerClick(null);

    /// <summary>Opens a content scene through <paramref name="tap"/> and waits until it is on screen.</summary>
    public void Travel(Action tap, string scene)
    {
        tap();
        StepUntil(() => Controller.CurrentScene == scene && !Controller.LevelLoadingScreen.IsCovering, $"'{scene}' opens");
        Step(2);
    }

    /// <summary>Takes the exit to <paramref name="scene"/> and waits until the scene is on screen.</summary>
    public void TakeExit(string scene) => Travel(() => Tap(Exit(scene)), scene);

    public LoadSceneButton Exit(string to) => Component.FindObjectsOfType<LoadSceneButton>().SingleOrDefault(b => b.SceneName == to);

    /// <summary>Reads every story line on screen through to the next kind of screen; the lines' tokens, in order.</summary>
    public List<string> ReadLines()
    {
        var read = new List<string>();
        while (Game.CurrentGameState is Dialog line)
        {
            Assert.True(Controller.DialogView.SceneObject.ActiveSelf, "a story line is current but the dialogue screen is hidden");
            read.Add(line.Message);
            Controller.Next();
            Settle();
        }
        return read;
    }

    public IEnumerable<string> Errors => LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
}
