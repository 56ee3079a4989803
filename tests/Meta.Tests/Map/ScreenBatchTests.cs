using Engine;

/// <summary>What the map and the home cost to draw with the window's atlas layout, counted from their draw lists.</summary>
public class ScreenBatchTests
{
    const int MostBatches = 8;

    [Fact]
    public void The_map_and_the_home_draw_in_a_handful_of_batches()
    {
        using var map = new MapWorld();
        map.Open(levels: 16, "level 01", "level 02");
        map.Step(10);
        var onMap = ArtAtlases.Batches(map.Runtime);

        using var home = new HomeWorld();
        home.Open();
        home.Step(10);
        var atHome = ArtAtlases.Batches(home.Runtime);

        Assert.Equal((true, true), (onMap is > 0 and <= MostBatches, atHome is > 0 and <= MostBatches));
    }
}
