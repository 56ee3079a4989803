using Model;

/// <summary>One stretch of the balance chart: a map area's name and its levels in map order.</summary>
public sealed record ChartSection(string Name, IReadOnlyList<LevelParameters> Levels);
