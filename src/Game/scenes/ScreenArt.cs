using Engine;

/// <summary>The atlas groups each screen draws from, so the window keeps only those on the GPU.</summary>
public static class ScreenArt
{
    /// <summary>What every screen of the game may show over its own art: the HUD, dialogues, the shop's booster badges, drifting leaves.</summary>
    static readonly string[] Shell = [AtlasGroups.Ui, AtlasGroups.Pieces];

    /// <summary>The groups scene <paramref name="scene"/> draws from; null (all) for a scene not listed, such as the tools'.</summary>
    public static IReadOnlyCollection<string> Of(string scene) => scene switch
    {
        StartupScene.Name => [AtlasGroups.Ui, AtlasGroups.Loading],
        LevelScene.Name => [.. Shell, AtlasGroups.Board],
        HomeSceneBuilder.Name => [.. Shell, AtlasGroups.Home],
        _ => MapScenes.Areas.FirstOrDefault(a => a.Name == scene) is { } area ? [.. Shell, AtlasGroups.MapOf(area.Background)] : null,
    };

    /// <summary>The unlock notice over <paramref name="scene"/>: the scene's groups and the home's, where the decorations' pictures are.</summary>
    public static IReadOnlyCollection<string> UnlockNoticeOver(string scene) => Of(scene) is { } behind ? behind.Union([AtlasGroups.Home]).ToList() : null;

    /// <summary>A level played over <paramref name="scene"/>: the level's groups and the scene's, which shows again without a curtain when the level ends.</summary>
    public static IReadOnlyCollection<string> LevelOver(string scene) => Of(scene) is { } behind ? Of(LevelScene.Name).Union(behind).ToList() : null;
}
