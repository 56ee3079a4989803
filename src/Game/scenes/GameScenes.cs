/// <summary>Registers the game's scenes and names the one a run starts with.</summary>
public static class GameScenes
{
    public static void Register()
    {
        LevelListScene.Register();
        LevelScene.Register(LevelListScene.Name);
    }

    /// <summary>The level scene when a level was asked for by name, else the level list.</summary>
    public static string First(string levelName)
    {
        if (levelName == null) return LevelListScene.Name;
        LevelScene.Open(levelName);
        return LevelScene.Name;
    }
}
