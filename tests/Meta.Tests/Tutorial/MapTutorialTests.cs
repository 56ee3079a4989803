/*
 * Runs the tutorial's map and home hints against a built map and home scene. The constructor
 * resets the shared TutorialViewModel and builds a TutorialController with no level view. Each
 * test opens the map, runs a Show slot on TutorialViewModel.Instance and steps frames before
 * reading which hint objects are active. enterHome swaps the map scene for the home scene, so
 * world.Open must have run first. Dispose resets the view model again because its static Instance
 * outlives a single test.
 */
using Engine;

public sealed class MapTutorialTests : IDisposable
{
    readonly MapWorld world = new();
    readonly TutorialController tutorial;

    public MapTutorialTests()
    {
        TutorialViewModel.Reset();
        TutorialController controller = null;
        // The callback runs inside Instantiate, and a lambda may not assign a readonly field, so a
        // local carries the controller out.
        SceneObject.Instantiate(new Template("Main", root => controller = TutorialBuilder.Create(root, null)));
        tutorial = controller;
    }

    public void Dispose()
    {
        TutorialViewModel.Reset();
        world.Dispose();
    }

    [Fact]
    public void AfterLevel08TheMapShowsTheDoorAndTheHomeShowsTheBook()
    {
        world.Open(10, SceneWorld.Levels(8).Select(l => l.AssetName).ToArray());
        // The door hint is requested while the host is off the map. It must stay inactive for a
        // whole second, yet the request is kept: returning to the map below shows it without a
        // second call.
        world.Host.IsMap = false;
        TutorialViewModel.Instance.ShowTutorial8Door();
        world.StepSeconds(1f);
        Assert.False(tutorial.TutorialDoor.ActiveSelf);

        world.Host.IsMap = true;
        world.Step(3);
        Assert.True(tutorial.TutorialDoor.ActiveSelf);
        var door = world.Map.SceneObject.Find(TutorialController.HomeDoorName);
        Assert.InRange(world.ScreenOf(door).Y, 0f, Screen.Height);
        // The position is noted before a 400-pixel drag and must be unchanged after it, so the map
        // does not scroll under the door hint.
        var mapAt = world.Map.SceneObject.Position;
        world.Drag(new(270f, 300f), new(270f, 700f));
        Assert.Equal(mapAt, world.Map.SceneObject.Position);

        // Going home is what completes the door step: the state records it and exactly one
        // matching analytics line is written.
        enterHome();
        Assert.True(world.State.IsTutorialCompleted(TutorialViewModel.TUTORIAL_8_DOOR));
        Assert.Single(AnalyticsFiles.Lines(ProductAnalyticsClient.Service), l => l.Contains("tutorial_8_door"));
        world.StepSeconds(1.2f);
        Assert.True(tutorial.TutorialBook.ActiveSelf);

        var book = Component.FindObjectOfType<OpenBook>();
        world.Tap(world.ScreenOf(book.SceneObject));
        world.Step(2);
        Assert.False(tutorial.TutorialBook.ActiveSelf);
        Assert.True(tutorial.TutorialBookInside.ActiveSelf);
        Assert.False(Component.FindObjectOfType<Paralax>().IsLocked);

        book.Book.Hide();
        world.Step(2);
        Assert.False(tutorial.TutorialBookInside.ActiveSelf);
    }

    /// <summary>A player may open a level from the map before going home: the map's hints must not cover the level.</summary>
    [Theory]
    [InlineData("ShowTutorial8Door", "TutorialDoor")]
    [InlineData("ShowTutorial33Replacement", "TutorialButtonHome")]
    public void AMapHintShowsOnlyOverTheMapUntilThePlayerGoesHome(string slot, string hint)
    {
        world.Open(10, SceneWorld.Levels(8).Select(l => l.AssetName).ToArray());
        ((Action)typeof(TutorialViewModel).GetField(slot).GetValue(TutorialViewModel.Instance))();
        // Slot and hint are both public fields found by name, so a renamed field fails here at run
        // time with a null reference, not at compile time.
        var shown = (SceneObject)typeof(TutorialController).GetField(hint).GetValue(tutorial);
        bool visibleAfter(bool onMap)
        {
            world.Host.IsMap = onMap;
            world.Step(2);
            return shown.ActiveSelf;
        }

        // Tuple elements are evaluated left to right, so the host goes map, level, map. The final
        // true shows that leaving the map only hides the hint and does not end it.
        Assert.Equal((true, false, true), (visibleAfter(onMap: true), visibleAfter(onMap: false), visibleAfter(onMap: true)));
    }

    [Fact]
    public void LeavingTheFirstAreaTakesTheDoorHintAwayForGood()
    {
        world.Open(10, SceneWorld.Levels(8).Select(l => l.AssetName).ToArray());
        TutorialViewModel.Instance.ShowTutorial8Door();
        world.Step(3);
        Assert.True(tutorial.TutorialDoor.ActiveSelf);

        // The host's scene does not change between the two checks, so the hint's going is down to
        // this call, and the three steps after it give the hint frames in which it could return.
        tutorial.HideDoor();
        world.Step(3);

        Assert.False(tutorial.TutorialDoor.ActiveSelf);
    }

    [Fact]
    public void AfterLevel33TheHomeShowsTheArmchairUntilItsPanelOpens()
    {
        world.State.UnlockReplaceable("armchair");
        world.Open(16);
        var door = world.Map.SceneObject.Find(TutorialController.HomeDoorName);
        // The player has scrolled up the path, away from the cottage.
        for (var drag = 0; drag < 4; drag++) world.Drag(new(270f, 200f), new(270f, 900f));
        // Guards the setup: if the door were still on screen, the range check after the hint would
        // pass without the map having moved back to it.
        Assert.False(world.ScreenOf(door).Y is >= 0f and <= Screen.Height);
        TutorialViewModel.Instance.ShowTutorial33Replacement();
        world.Step(2);
        Assert.True(tutorial.TutorialButtonHome.ActiveSelf);
        Assert.True(world.Map.IsLocked);
        Assert.InRange(world.ScreenOf(door).Y, 0f, Screen.Height);

        enterHome();
        world.StepSeconds(1.2f);
        Assert.False(tutorial.TutorialButtonHome.ActiveSelf);
        Assert.True(tutorial.TutorialArmchair.ActiveSelf);
        Assert.True(Component.FindObjectOfType<OpenBook>().locked);

        var armchair = Component.FindObjectsOfType<ReplaceableObject>().Single(r => r.ID == "armchair");
        // The pointer goes down and is not lifted, so the 2.2 seconds that follow are a hold on
        // the armchair, not a tap.
        world.Runtime.Input.PointerDown(world.ScreenOf(armchair.SceneObject));
        world.StepSeconds(2.2f);
        world.Step();

        Assert.False(tutorial.TutorialArmchair.ActiveSelf);
        Assert.Single(AnalyticsFiles.Lines(ProductAnalyticsClient.Service), l => l.Contains("tutorial_33_replacement"));
    }

    void enterHome()
    {
        // Unloading is spread over frames, so the world is stepped until it reports done, for ten
        // steps at most, before the home scene is loaded.
        var unload = SceneManager.UnloadSceneAsync(MapWorld.Area.Name);
        for (var i = 0; i < 10 && !unload.IsDone; i++) world.Step();
        world.Load(HomeSceneBuilder.Name, () => HomeSceneBuilder.Build());
        world.Host.CurrentScene = HomeSceneBuilder.Name;
        world.Step(2);
    }
}
