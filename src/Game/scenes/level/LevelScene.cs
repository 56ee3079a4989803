using Engine;

/// <summary>
/// The scene of one level: the meadow background, the board, its animation machinery and the level screen.
/// <see cref="Open"/> picks the level it starts with.
/// </summary>
public static class LevelScene
{
    public const string Name = "level";

    static string requested;

    public static void Register(string exitScene) => SceneManager.Register(Name, _ => Build(exitScene));

    /// <summary>The asset name of the level the next load of the scene starts ("level 03").</summary>
    public static void Open(string levelName) => requested = levelName;

    static void Build(string exitScene)
    {
        var world = new SceneObject("Level");
        LevelLayout.Backdrop(world);
        var view = LevelLayout.Build(world).View;
        view.Ost = MusicBed.Source(world, MusicBed.Level);
        Ui.ClickSoundOn(world);
        Controller(world, view, exitScene);
    }

    static void Controller(SceneObject world, LevelView view, string exitScene)
    {
        var host = new SceneObject("Level controller", world);
        host.AddComponent<SceneChange>();
        var controller = host.AddComponent<LevelSceneController>();
        controller.LevelView = view;
        controller.ElementsConfig = GameSession.ElementsConfig();
        controller.ExitScene = exitScene;
        controller.BoardCentre = LevelLayout.BoardCentre;
        controller.BoardSpan = LevelLayout.BoardSpan;
        controller.StartLevel = StartDefinition();
    }

    static Model.LevelParameters StartDefinition()
    {
        var name = requested;
        requested = null;
        if (name == null) return null;
        var definition = GameSession.Levels.Get(name);
        if (definition == null) Log.Error($"There is no playable level named '{name}'");
        return definition;
    }
}
