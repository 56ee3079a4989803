using Engine;
using Model;

/// <summary>
/// The map areas and the home as content scenes. The first area is "tutorial" (opened on the first
/// start); each area shows its share of the levels in asset-name order.
/// </summary>
public static class MapScenes
{
    public static readonly MapArea[] Areas =
    [
        new("tutorial", "backgrounds/map_01", 0, 16, "forest"),
        new("forest", "backgrounds/map_01", 16, 17, "river"),
        new("river", "backgrounds/map_02", 33, 17, null),
    ];

    /// <summary>Registers every map area and the home with the scene manager; levels are read when an area is built.</summary>
    public static void Register()
    {
        HomeSceneBuilder.Register();
        foreach (var area in Areas) SceneManager.Register(area.Name, _ => build(area));
    }

    static void build(MapArea area)
    {
        MapSceneBuilder.Build(area, LevelsOf(area, GameSession.Levels.Levels));
        TutorialInstaller.Ensure();
    }

    /// <summary>
    /// The area's share of the levels. Easier versions stand in for their level and get no button of
    /// their own. An area past the last level is empty, which the log says once it is built.
    /// </summary>
    public static IReadOnlyList<LevelParameters> LevelsOf(MapArea area, IReadOnlyList<LevelParameters> all)
    {
        var substitutes = all.Select(l => l.EasierVersion).Where(e => e != null).ToHashSet();
        var levels = all.Where(l => !substitutes.Contains(l)).Skip(area.FirstLevel).Take(area.LevelCount).ToList();
        if (levels.Count == 0) Log.Warning($"Map area '{area.Name}' has no levels: {all.Count} level definitions were found");
        return levels;
    }
}
