namespace Engine;

/// <summary>Named scene builders, additive loading spread over frames, and the active scene.</summary>
public static class SceneManager
{
    static SceneCollection Scenes => EngineRuntime.Current.Scenes;

    public static void Register(string name, Action<Scene> build) => Scenes.Register(name, build);

    public static bool IsRegistered(string name) => Scenes.IsRegistered(name);

    public static SceneOperation LoadSceneAsync(string name) => Scenes.Load(name);

    public static SceneOperation UnloadSceneAsync(string name) => Scenes.Unload(name);

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene GetScene(string name) => Scenes.Get(name);

    public static bool IsLoaded(string name) => Scenes.Get(name) != null;

    public static Scene ActiveScene => Scenes.Active;

    public static void SetActiveScene(Scene scene) => Scenes.SetActive(scene);

    public static IReadOnlyList<Scene> LoadedScenes => Scenes.Loaded;
}
