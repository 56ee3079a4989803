using Engine;

namespace App;

/// <summary>
/// Where a run starts. Registers the scenes and loads the first one for the options given; game
/// modes (a level, the level tester) become cases in <see cref="FirstScene"/>.
/// </summary>
public static class GameEntry
{
    const float MinSecondsBetweenRecoveries = 2f;
    static string safeScene;
    static float lastRecovery = float.NegativeInfinity;

    public static void Start(GameOptions options, StartServices services)
    {
        GameScenes.Register();
        GalleryScene.Register();
        LevelTesterScene.Register();
        EditorScene.Register();
        var plan = FirstScene(options);
        // The start screen waits only for its own art; the rest arrives while the player reads it.
        if (OpensWholeGame(options)) ShellScenes.Register(services.FirstArtProgress);
        else LoadingScene.Register(services.ArtProgress, plan.AfterLoading);
        safeScene = plan.Safe;
        new SceneObject("Scene switcher").AddComponent<SceneSwitcher>();
        SceneSwitcher.Instance.SwitchTo(plan.Start);
        StartupTimeline.Mark("scenes");
    }

    /// <summary>The art the first screens show (the start screen or the loading bar), rasterised before the rest.</summary>
    public static IReadOnlyList<string> FirstArt { get; } = StartupScene.Art.Union(LoadingScene.Art).ToArray();

    /// <summary>True when the run plays the whole game, from its own start-up screen, rather than one of the developer modes.</summary>
    public static bool OpensWholeGame(GameOptions options) => options is
    {
        Editor: null, Tester: false, Gallery: false, SwapDemo: false, WinDemo: false, FailDemo: false, ComboDemo: null, Level: null,
    };

    /// <summary>
    /// The scene a run opens with, the one the loading bar hands over to, and the one it falls back to after a
    /// fault. The whole game has its own start-up screen and falls back to "main", which shows the map.
    /// </summary>
    static (string Start, string AfterLoading, string Safe) FirstScene(GameOptions options) => OpensWholeGame(options)
        ? (StartupScene.Name, MainScene.Name, MainScene.Name)
        : options switch
    {
        { Editor: not null } => (LoadingScene.Name, EditorScene.Open(options.Editor == "" ? null : options.Editor), EditorScene.Name),
        { Tester: true } => (LevelTesterScene.Name, LevelTesterScene.Name, LevelTesterScene.Name),
        { Gallery: true } => (LoadingScene.Name, GalleryScene.Name, GalleryScene.Name),
        { SwapDemo: true } => (LoadingScene.Name, DemoScene.Swap(), LevelListScene.Name),
        { WinDemo: true } => (LoadingScene.Name, DemoScene.Win(), LevelListScene.Name),
        { FailDemo: true } => (LoadingScene.Name, DemoScene.Fail(), LevelListScene.Name),
        { ComboDemo: not null } => (LoadingScene.Name, DemoScene.Combo(options.ComboDemo), LevelListScene.Name),
        _ => (LoadingScene.Name, GameScenes.First(options.Level), LevelListScene.Name),
    };

    /// <summary>Unloads every scene and loads the safe one again; at most once every two seconds so a persistent fault cannot thrash.</summary>
    public static void ReturnToSafeScreen()
    {
        if (safeScene == null || Time.TimeSinceStart - lastRecovery < MinSecondsBetweenRecoveries) return;
        lastRecovery = Time.TimeSinceStart;
        Log.Warning($"Returning to the '{safeScene}' screen");
        SceneSwitcher.Instance?.SwitchTo(safeScene);
    }
}
