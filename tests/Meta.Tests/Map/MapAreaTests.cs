/*
 * Checks how the ordered level list is divided among the map areas: 40 levels give shares of 16,
 * 17 and 7, the last being what remains. Easier versions must neither appear nor use up a place,
 * and an area beyond the last level must come back empty with a warning.
 */
using Model;

public sealed class MapAreaTests : IDisposable
{
    readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("tutorial", "level 01", "level 16", 16)]
    [InlineData("forest", "level 17", "level 33", 17)]
    [InlineData("river", "level 34", "level 40", 7)]
    public void EachAreaShowsItsShareOfTheLevelsWithoutEasierVersions(string area, string first, string last, int count)
    {
        var levels = SceneWorld.Levels(40).ToList();
        // In ordinal order "level 11 easy" sorts right after "level 11", so these entries land
        // inside the first two shares and would shift the later bounds if they were counted.
        foreach (var n in new[] { 11, 12, 20 })
        {
            var easier = new LevelParameters { AssetName = $"level {n:00} easy", Name = $"level {n:00} easy" };
            levels[n - 1].EasierVersion = easier;
            levels.Add(easier);
        }
        var all = levels.OrderBy(l => l.AssetName, StringComparer.Ordinal).ToList();

        var shown = MapScenes.LevelsOf(MapScenes.Areas.Single(a => a.Name == area), all);

        Assert.Equal(count, shown.Count);
        Assert.Equal(first, shown[0].AssetName);
        Assert.Equal(last, shown[^1].AssetName);
        Assert.DoesNotContain(shown, l => l.AssetName.EndsWith(" easy"));
    }

    [Fact]
    public void AnAreaPastTheLastLevelIsEmptyAndSaysSo()
    {
        var shown = MapScenes.LevelsOf(MapScenes.Areas[2], SceneWorld.Levels(20));

        Assert.Empty(shown);
        Assert.Contains(world.Warnings, w => w.Contains("'river' has no levels"));
    }
}
