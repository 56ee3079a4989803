using Engine;

/// <summary>Registers the whole game's start: "loading" (the start-up screen), "main", and the map areas and the home that load into it.</summary>
public static class ShellScenes
{
    /// <summary>Replaces any earlier "loading" so that a run starts with the start-up screen of the whole game.</summary>
    public static void Register(Func<float> artProgress)
    {
        SceneManager.Register(StartupScene.Name, _ => StartupScene.Build(artProgress));
        SceneManager.Register(MainScene.Name, _ => MainScene.Build());
        MapScenes.Register();
    }
}
