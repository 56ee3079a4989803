using Model;

/// <summary>One stretch of the balance chart: a map area's name and its levels in map order.</summary>
public sealed record ChartSection(string Name, IReadOnlyList<LevelParameters> Levels)
{
    /// <summary>One section per map area, holding those of <paramref name="levels"/> it shows.</summary>
    public static IEnumerable<ChartSection> InMapOrder(IReadOnlyList<LevelParameters> levels) =>
        MapScenes.Areas.Select(a => new ChartSection(a.Name, MapScenes.LevelsOf(a, levels)));
}
