using Engine;
using Model;

public sealed class MapTapTests : IDisposable
{
    readonly LevelParameters first = TestLevels.Winnable("map test 1");
    readonly LevelParameters second = TestLevels.Winnable("map test 2");
    readonly ShellWorld world;

    /// <summary>
    /// ShellWorld runs buildMap while it is being constructed. That works because the field
    /// initializers have already created both levels.
    /// </summary>
    public MapTapTests() => world = new ShellWorld(buildMap);

    public void Dispose() => world.Dispose();

    void buildMap()
    {
        var map = new SceneObject("Map");
        map.AddComponent<Paralax>();
        var walking = new SceneObject("Walking area", map).AddComponent<WalkingController>();
        // The order of this array decides which level comes before which, and so what must be won
        // first.
        walking.Levels = [button(walking.SceneObject, first), button(walking.SceneObject, second)];
    }

    static LevelButton button(SceneObject parent, LevelParameters level)
    {
        var button = new SceneObject(level.AssetName, parent).AddComponent<LevelButton>();
        button.Level = level;
        return button;
    }

    /// <summary>
    /// The second level stays shut until the first is won, while the first, having none before it,
    /// opens at once.
    /// </summary>
    [Theory]
    [InlineData(false, false, "map")]
    [InlineData(false, true, "level")]
    [InlineData(true, false, "level")]
    public void ALevelOpensOnceTheOneBeforeItIsWon(bool tapFirst, bool firstWon, string shown)
    {
        if (firstWon) world.State.SetLevelCompleted(first.AssetName);

        world.Controller.LevelSelected(tapFirst ? first : second);

        Assert.Equal(shown, world.Settle());
    }

    [Fact]
    public void TheMapHidesBehindTheLevelAndComesBackAfterIt()
    {
        world.Controller.LevelSelected(first);
        world.Settle();
        Assert.False(world.MapRoot.ActiveSelf);

        world.Controller.LevelView.Exit();

        Assert.Equal("map", world.Settle());
    }

    [Fact]
    public void BuyingLivesWithoutCoinsTradesTheWindowForTheShop()
    {
        world.Game.Lives = 0;
        world.Controller.LevelSelected(first);
        world.Step();

        world.Controller.BuyLives();

        // The shop's bg stays inactive here, over the map, whereas it is shown over a level.
        Assert.Equal((false, true, false), (world.Controller.BuyLivesWindow.ActiveSelf, world.Controller.ShopController.IsShown, world.Controller.ShopController.bg.SceneObject.ActiveSelf));
        // One overlay, not two: the window was closed when the shop took its place.
        Assert.Equal(1, world.Controller.OverlayCount);
    }
}
