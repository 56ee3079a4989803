/*
 * Checks asynchronous loading and unloading of scenes: progress by frame, held activation,
 * additive scenes, the scene that new objects land in, and requests or builders that fail. The
 * constructor registers two scenes whose builders each make one object with a Probe, so the
 * journal shows when a scene's objects wake and die. A valid request returns a SceneOperation that
 * moves forward only as Steps runs frames; an ordinary load is complete after four.
 */
using Engine;

namespace Engine.Tests;

public sealed class SceneLoadingTests : EngineTest
{
    public SceneLoadingTests()
    {
        SceneManager.Register("main", scene => new SceneObject("controller").AddComponent<Probe>());
        SceneManager.Register("map", scene => new SceneObject("path").AddComponent<Probe>());
    }

    /// <summary>
    /// Reads progress after stepping, so entry i is the value after i + 1 frames and the value
    /// before the first frame is not recorded.
    /// </summary>
    List<float> ProgressOver(SceneOperation operation, int frames)
    {
        var seen = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            Steps(1);
            seen.Add(operation.Progress);
        }
        return seen;
    }

    [Fact]
    public void LoadReportsProgressOverFramesThenActivates()
    {
        var operation = SceneManager.LoadSceneAsync("main");

        // The load ends on the fourth frame; the fifth shows that progress then stays at 1.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1f, 1f }, ProgressOver(operation, 5), new ToleranceComparer());
        Assert.True(operation.IsDone);
        Assert.True(SceneManager.IsLoaded("main"));
        Assert.Equal("main", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void ActivationWaitsAtNinetyPercentUntilAllowed()
    {
        var operation = SceneManager.LoadSceneAsync("main");
        // Must be set before the frames run, since six of them would otherwise be more than enough
        // to activate the scene.
        operation.AllowSceneActivation = false;

        Assert.Equal(0.9f, ProgressOver(operation, 6).Last(), 3);
        Assert.False(operation.IsDone);
        Assert.False(SceneManager.IsLoaded("main"));
        Assert.Empty(Probe.Journal);

        operation.AllowSceneActivation = true;
        // One frame is enough to activate the waiting scene and take its object through a whole
        // lifecycle, from Awake to LateUpdate.
        Steps(1);

        Assert.True(operation.IsDone);
        Assert.Equal(new[] { "controller.Awake", "controller.OnEnable", "controller.Start", "controller.Update", "controller.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void ScenesLoadAdditivelyAndAreSearchedTogether()
    {
        SceneManager.LoadSceneAsync("main");
        SceneManager.LoadSceneAsync("map");
        Steps(4);

        var found = Component.FindObjectsOfType<Probe>().Select(p => p.Name);

        Assert.Equal(new[] { "controller", "path" }, found);
        // The scene requested first becomes the active one, and a later load does not take that
        // over.
        Assert.Equal("main", SceneManager.ActiveScene.Name);
        Assert.Equal("path", SceneManager.GetScene("map").RootObjects.Single().Name);
    }

    [Fact]
    public void UnloadDestroysTheScenesObjects()
    {
        SceneManager.LoadSceneAsync("main");
        SceneManager.LoadSceneAsync("map");
        Steps(4);
        Probe.Journal.Clear();

        var operation = SceneManager.UnloadSceneAsync("map");
        Steps(1);

        Assert.True(operation.IsDone);
        Assert.False(SceneManager.IsLoaded("map"));
        // The unloaded object gets no Update in this frame, only OnDisable and OnDestroy, and
        // those come after the other scene's LateUpdate.
        Assert.Equal(new[] { "controller.Update", "controller.LateUpdate", "path.OnDisable", "path.OnDestroy" }, Probe.Journal);
        Assert.Equal("controller", Component.FindObjectOfType<Probe>().Name);
    }

    [Fact]
    public void ObjectsMadeByANewScenesAwakeBelongToThatScene()
    {
        // OnAwake is assigned after AddComponent returns, so this works only because Awake waits
        // until the builder is done. The object made in Awake must land in "game" although "main"
        // is still the active scene.
        SceneManager.Register("game", _ => new SceneObject("maker").AddComponent<Hook>().OnAwake = () => new SceneObject("made"));
        SceneManager.LoadSceneAsync("main");
        Steps(4);
        SceneManager.LoadSceneAsync("game");
        Steps(4);

        Assert.Equal("main", SceneManager.ActiveScene.Name);
        Assert.Equal(new[] { "maker", "made" }, SceneManager.GetScene("game").RootObjects.Select(o => o.Name));
    }

    [Fact]
    public void SceneUnloadedAndLoadedInOneFrameComesBackFresh()
    {
        SceneManager.LoadSceneAsync("map");
        Steps(4);
        var old = SceneManager.GetScene("map");

        SceneManager.UnloadSceneAsync("map");
        // Requested before any frame has carried out the unload, and still accepted instead of
        // being refused as already loaded.
        var reload = SceneManager.LoadSceneAsync("map");
        Steps(4);

        Assert.True(reload.IsDone);
        Assert.Null(reload.Error);
        Assert.NotSame(old, SceneManager.GetScene("map"));
        // The journal was not cleared, so the count is one Awake from the first load and one from
        // the reload.
        Assert.Equal(2, Probe.Journal.Count(e => e == "path.Awake"));
        Assert.Single(Component.FindObjectsOfType<Probe>());
    }

    [Theory]
    [InlineData("load", "nowhere", "not registered")]
    [InlineData("unload", "map", "not loaded")]
    [InlineData("load twice", "main", "already loaded")]
    [InlineData("unload twice", "main", "not loaded")]
    public void BadRequestsFinishAtOnceWithAnError(string request, string scene, string error)
    {
        // No frame runs between the two loads, so a scene that is still loading already counts as
        // loaded for a second request.
        if (request == "load twice") SceneManager.LoadSceneAsync(scene);
        if (request == "unload twice")
        {
            SceneManager.LoadSceneAsync(scene);
            Steps(4);
            // Likewise, the second unload is refused although no frame has passed since the first.
            SceneManager.UnloadSceneAsync(scene);
        }
        var operation = request.StartsWith("unload") ? SceneManager.UnloadSceneAsync(scene) : SceneManager.LoadSceneAsync(scene);

        Assert.True(operation.IsDone);
        Assert.Contains(error, operation.Error);
        Assert.Contains(Errors, e => e.Contains(error));
    }

    [Fact]
    public void FailingSceneBuilderIsLoggedAndWhatWasBuiltStillLoads()
    {
        SceneManager.Register("broken", scene =>
        {
            new SceneObject("first").AddComponent<Probe>();
            // Thrown after the first object exists; that object must still reach Start and the
            // operation must still finish.
            throw new InvalidOperationException("builder broke");
        });
        var operation = SceneManager.LoadSceneAsync("broken");
        Steps(4);

        Assert.True(operation.IsDone);
        Assert.Contains(Errors, e => e.Contains("builder broke"));
        Assert.Contains("first.Start", Probe.Journal);
    }

    sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal, and equal values must share a hash, so one
        /// constant serves for them all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
