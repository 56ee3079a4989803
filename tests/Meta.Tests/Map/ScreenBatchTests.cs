using Engine;

/// <summary>What the map and the home cost to draw with the window's atlas layout, counted from their draw lists.</summary>
public class ScreenBatchTests
{
    const int MostBatches = 8;

    // The window keeps on the GPU only the atlases a screen says it draws from.
    [Fact]
    public void The_map_and_the_home_draw_in_a_handful_of_batches_from_the_atlases_they_ask_for()
    {
        using var map = new MapWorld();
        map.Open(levels: 16, "level 01", "level 02");
        map.Step(10);
        var onMap = ArtAtlases.Batches(map.Runtime);
        Assert.Subset(ScreenArt.Of(MapWorld.Area.Name).ToHashSet(), ArtAtlases.Groups(map.Runtime).ToHashSet());

        using var home = new HomeWorld();
        home.Open();
        home.Step(10);
        var atHome = ArtAtlases.Batches(home.Runtime);
        Assert.Subset(ScreenArt.Of(HomeSceneBuilder.Name).ToHashSet(), ArtAtlases.Groups(home.Runtime).ToHashSet());

        Assert.Equal((true, true), (onMap is > 0 and <= MostBatches, atHome is > 0 and <= MostBatches));
    }
}
