using Engine;
using Model;

/// <summary>
/// A headless runtime with the scene "main" loaded on the test player state, a stand-in content scene
/// for the map, and helpers that press the screens' buttons the way a player would.
/// </summary>
public sealed class ShellWorld : MetaWorld
{
    public const float Frame = 1f / 30;
    public const string MapScene = GameController.TutorialScene;

    /// <param name="buildMap">Lays out the stand-in map; an empty object when not given.</param>
    /// <param name="prepareSave">Leaves files in the data folder before the game opens its save.</param>
    public ShellWorld(Action buildMap = null, Action<string> prepareSave = null)
    {
        if (prepareSave != null)
        {
            prepareSave(DataDir);
            Restart();
        }
        TestLevels.Seed();
        Runtime = new EngineRuntime();
        AudioListener.Volume = 1f;
        SceneManager.Register(MapScene, _ => (buildMap ?? (() => new SceneObject("Test map")))());
        SceneManager.Register("river", _ => new SceneObject("Test river"));
        SceneManager.Register(MainScene.Name, _ => MainScene.Build());
        var load = SceneManager.LoadSceneAsync(MainScene.Name);
        Step(5);
        Assert.True(load.IsDone, $"main did not load: {load.Error}");
        Controller = Component.FindObjectOfType<GameController>();
        Controller.Play();
        StepSeconds(2.5f);
    }

    public EngineRuntime Runtime { get; }
    public GameController Controller { get; }
    public Game Game => Controller.Game;
    public LevelLoadingController Curtain => Controller.LevelLoadingScreen;

    public SceneObject MapRoot => SceneManager.GetScene(MapScene)?.RootObjects.FirstOrDefault();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public void StepUntil(Func<bool> done, float seconds = 5f)
    {
        for (var i = 0; i < seconds / Frame && !done(); i++) Step();
        Assert.True(done(), "the screen did not get there in time");
    }

    /// <summary>What is on screen now, by the screen objects that are active.</summary>
    public string Screen()
    {
        if (Curtain.IsCovering) return "curtain";
        if (Controller.LevelView.SceneObject.ActiveSelf) return "level";
        if (Controller.DialogView.SceneObject.ActiveSelf) return "dialog " + Controller.DialogView.DataContext.Message;
        if (Controller.itemUnlockedView.SceneObject.ActiveSelf) return "unlock " + Controller.itemUnlockedView.message.Token;
        return MapRoot?.ActiveSelf == true ? "map" : "nothing";
    }

    /// <summary>Lets the current screen settle: the curtain gone, the continue guard over.</summary>
    public string Settle()
    {
        StepSeconds(0.6f);
        StepUntil(() => !Curtain.IsCovering);
        Step();
        return Screen();
    }

    /// <summary>A finger press and release in the middle of the element, through the engine's pointer input.</summary>
    public void Tap(Component element)
    {
        var at = element.GetComponent<RectTransform>().GetScreenRect().Center;
        Runtime.Input.PointerDown(at);
        Runtime.Input.PointerUp(at);
        Step();
    }

    /// <summary>A key going down, through the engine's key input; the next frame sees it.</summary>
    public void Press(Key key, bool alt = false)
    {
        Runtime.Keys.Press(key, alt);
        Step();
    }

    /// <summary>The button called <paramref name="name"/> under <paramref name="root"/>, shown or not.</summary>
    public static Button ButtonIn(SceneObject root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == name);

    public void WinLevel()
    {
        var level = Assert.IsType<Level>(Game.CurrentGameState);
        var won = false;
        level.LevelCompleted += _ => won = true;
        TestLevels.PlayUntil(level, () => won);
        Step();
    }
}
