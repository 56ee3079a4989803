using Engine;

/// <summary>
/// The scene of one level: the meadow background, the board, its animation machinery and the level screen.
/// <see cref="Open"/> picks the level it starts with.
/// </summary>
public static class LevelScene
{
    public const string Name = "level";

    static string requested;
    static Model.LevelParameters requestedDefinition;
    static string returnScene;

    public static void Register(string exitScene) => SceneManager.Register(Name, _ => Build(exitScene));

    /// <summary>The asset name of the level the next load of the scene starts ("level 03").</summary>
    public static void Open(string levelName) => requested = levelName;

    /// <summary>A definition that comes from no level file (the editor's draft), and the scene the next load returns to.</summary>
    public static void Open(Model.LevelParameters definition, string exitScene)
    {
        requestedDefinition = definition;
        returnScene = exitScene;
    }

    static void Build(string exitScene)
    {
        var world = new SceneObject("Level");
        LevelLayout.Backdrop(world);
        var view = LevelLayout.Build(world).View;
        view.Ost = MusicBed.Source(world, MusicBed.Level);
        Ui.ClickSoundOn(world);
        ShellUi.NoticeLine(world);
        Controller(world, view, returnScene ?? exitScene);
        returnScene = null;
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
        var definition = requestedDefinition;
        requested = null;
        requestedDefinition = null;
        if (definition != null) return definition;
        if (name == null) return null;
        definition = GameSession.Levels.Get(name);
        if (definition == null) Log.Error($"There is no playable level named '{name}'");
        return definition;
    }
}
