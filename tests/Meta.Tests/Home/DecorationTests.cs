/*
 * Exercises the replaceable decorations of the home map from lock to saved choice. A test prepares
 * world.State, opens the scene, then presses an item long enough to bring up its panel and picks
 * an option. Yes keeps the look and No reverts it. An open panel counts as an overlay on the host,
 * which also keeps the book shut.
 */
using Engine;
using Model;

public sealed class DecorationTests : IDisposable
{
    readonly HomeWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void WinningTheLevelThatNamesADecorationUnlocksIt()
    {
        world.Open();
        var armchair = world.Item("armchair");
        Assert.True(armchair.LockedMark.ActiveSelf);
        world.Press(armchair, 2.2f);
        Assert.False(armchair.Panel.SceneObject.ActiveSelf);

        winLevelUnlocking("armchair");
        world.Reopen();

        // Reopening builds the scene anew, so the item has to be looked up again; the old
        // reference belongs to the closed scene.
        armchair = world.Item("armchair");
        Assert.False(armchair.LockedMark.ActiveSelf);
        Assert.True(world.Item("bench").LockedMark.ActiveSelf);
        world.Press(armchair, 2.2f);
        Assert.True(armchair.Panel.SceneObject.ActiveSelf);
        Assert.Equal(1, world.Host.Overlays);
    }

    [Fact]
    public void AShortPressOnlyTapsAndAPanelWaitsForTheMapToBeFree()
    {
        world.State.UnlockReplaceable("bench");
        world.Open();
        var bench = world.Item("bench");

        // A hold of 1.9 falls just short of opening the panel, while the 2.2 used elsewhere is
        // enough.
        world.Press(bench, 1.9f);
        Assert.False(bench.Panel.SceneObject.ActiveSelf);

        // The same long press that normally works must do nothing while the host is not showing
        // the map.
        world.Host.IsMap = false;
        world.Press(bench, 2.2f);
        Assert.False(bench.Panel.SceneObject.ActiveSelf);
        Assert.Equal(0, world.Host.Overlays);
    }

    [Theory]
    [InlineData(true, "home/fountain_3", 2)]
    [InlineData(false, "home/fountain_2", 1)]
    public void TheChosenLookSurvivesARestartAndNoPutsTheOldOneBack(bool yes, string expectedArt, int expectedIndex)
    {
        world.State.UnlockReplaceable("fountain");
        world.Open();
        var fountain = world.Item("fountain");
        Assert.Equal("home/fountain_2", world.Shown(fountain));
        world.Press(fountain, 2.2f);

        fountain.Option3();
        // The option shows at once as a preview, before Yes or No settles it.
        Assert.Equal("home/fountain_3", world.Shown(fountain));
        if (yes) fountain.YesClick();
        else fountain.NoClick();
        Assert.False(fountain.Panel.SceneObject.ActiveSelf);
        Assert.Equal(0, world.Host.Overlays);
        world.Reopen();

        Assert.Equal(expectedArt, world.Shown(world.Item("fountain")));
        // Stored indexes count from zero while art names count from one, so fountain_3 is saved as
        // 2 and the default fountain_2 as 1.
        Assert.Equal(expectedIndex, world.State.GetReplaceableState("fountain"));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void ADamagedStoredLookFallsBackToTheDefaultAndSaysSo(int stored)
    {
        world.State.SetReplaceableState("flowerbed", stored);

        world.Open();

        Assert.Equal("home/flowerbed_2", world.Shown(world.Item("flowerbed")));
        // Both 7 and -1 lie outside the list of looks. The warning must name the item and the bad
        // value, so that damaged data can be found.
        Assert.Contains(world.Warnings, w => w.Contains("flowerbed") && w.Contains(stored.ToString()));
    }

    [Fact]
    public void TheBookCannotOpenWhileAPanelIsOpen()
    {
        world.State.UnlockReplaceable("armchair");
        world.Open();
        var book = Component.FindObjectOfType<OpenBook>();
        world.Press(world.Item("armchair"), 2.2f);

        world.Tap(world.ScreenOf(book.SceneObject));
        Assert.False(book.Book.SceneObject.ActiveSelf);

        // Closing the panel frees the map, so the same tap that was ignored above now opens the
        // book.
        world.Item("armchair").YesClick();
        world.Tap(world.ScreenOf(book.SceneObject));
        Assert.True(book.Book.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Plays a Level directly on the world's state, without a Game, so the unlock has to come from
    /// the level's own completion.
    /// </summary>
    void winLevelUnlocking(string id)
    {
        var definition = TestLevels.Winnable();
        definition.UnlockReplaceable = id;
        TestLevels.Seed();
        var level = new Level(definition, [], world.State, null, RandomSource.Shared);
        level.Init();
        var won = false;
        // Subscribed before play starts, because PlayUntil stops on this flag.
        level.LevelCompleted += _ => won = true;
        TestLevels.PlayUntil(level, () => won);
    }
}
