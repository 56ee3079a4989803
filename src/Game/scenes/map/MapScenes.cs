using Engine;
using Model;

/// <summary>
/// The map areas and the home as content scenes. The first area is "tutorial" (opened on the first
/// start); each area shows the levels of its number range that exist, in number order.
/// </summary>
public static class MapScenes
{
    public static readonly MapArea[] Areas =
    [
        new("tutorial", "backgrounds/map_01", 1, 16, "forest"),
        new("forest", "backgrounds/map_02", 17, 33, BookView.RiverScene),
        new(BookView.RiverScene, "backgrounds/map_river", 34, 60, null, "map/petal", "map/lily_button"),
    ];

    /// <summary>The one level whose win opens <paramref name="area"/>: the last level of the area whose signpost leads there.</summary>
    public static string GateTo(string area) => Areas.FirstOrDefault(a => a.NextArea == area)?.ExitLevel;

    /// <summary>Registers every map area and the home with the scene manager; levels are read when an area is built.</summary>
    public static void Register()
    {
        HomeSceneBuilder.Register();
        foreach (var area in Areas) SceneManager.Register(area.Name, _ => build(area));
    }

    static void build(MapArea area)
    {
        MapSceneBuilder.Build(area, LevelsOf(area, GameSession.Levels.Levels), GameSession.Levels.Refused);
        TutorialInstaller.Ensure();
    }

    /// <summary>
    /// The area's levels in number order. Easier versions stand in for their level and get no button of
    /// their own. An area none of whose levels exist is empty, which the log says once it is built.
    /// </summary>
    public static IReadOnlyList<LevelParameters> LevelsOf(MapArea area, IReadOnlyList<LevelParameters> all)
    {
        var substitutes = all.Select(l => l.EasierVersion).Where(e => e != null).ToHashSet();
        var levels = all
            .Where(l => !substitutes.Contains(l) && MapArea.NumberOf(l.AssetName) is { } n && area.Holds(n))
            .OrderBy(l => MapArea.NumberOf(l.AssetName))
            .ToList();
        if (levels.Count == 0) Log.Warning($"Map area '{area.Name}' has no levels: {all.Count} level definitions were found");
        return levels;
    }
}
