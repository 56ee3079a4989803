using Engine;

/// <summary>Registers the whole game's start: "loading" (the start-up screen) and "main", into which the content scenes load.</summary>
public static class ShellScenes
{
    /// <summary>Replaces any earlier "loading" so that a run starts with the start-up screen of the whole game.</summary>
    public static void Register(Func<float> artProgress)
    {
        SceneManager.Register(StartupScene.Name, _ => StartupScene.Build(artProgress));
        SceneManager.Register(MainScene.Name, _ => MainScene.Build(LevelListMap.Name));
        MapScenes.Register();
        if (!SceneManager.IsRegistered(HomeSceneBuilder.Name)) HomeSceneBuilder.Register();
        LevelListMap.Register();
    }
}
