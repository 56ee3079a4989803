/*
 * Checks the order and timing of component lifecycle calls. Probe components write entries such as
 * "a.Update" to the shared Probe.Journal, and Hook components run a delegate inside a chosen call.
 * Tests build objects, advance frames with Steps and compare the journal, clearing it first when
 * only later frames matter. Awake and OnEnable follow activation at once, except inside a
 * template's builder, where they wait for it to return.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void FrameRunsStartThenUpdatesThenLateUpdatesAndDestroysAtTheEnd()
    {
        new SceneObject("a").AddComponent<Probe>();
        var b = new SceneObject("b");
        b.AddComponent<Probe>();
        // Destroying b during its own update leaves it alive for the rest of the frame, so it
        // still gets LateUpdate before OnDisable and OnDestroy.
        b.AddComponent<Hook>().OnUpdate = () => SceneObject.Destroy(b);

        Steps(1);
        Steps(1);

        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
            "b.OnDisable", "b.OnDestroy",
            "a.Update", "a.LateUpdate",
        }, Probe.Journal);
        Assert.True(b.IsDestroyed);
        Assert.DoesNotContain(b, SceneManager.ActiveScene.RootObjects);
    }

    // Destroyed components leave gaps in the update order that later frames close; the order of the rest holds.
    [Fact]
    public void UpdatesKeepCreationOrderThroughDestructionsAndLaterAdditions()
    {
        var made = "abcdef".Select(name => new SceneObject(name.ToString())).ToList();
        foreach (var o in made) o.AddComponent<Probe>();
        Steps(1);
        SceneObject.Destroy(made[1]);
        SceneObject.Destroy(made[3]);
        Steps(1);
        new SceneObject("g").AddComponent<Probe>();
        // Destroyed between frames, a still updates once more, because removal happens at the end
        // of the next frame. That is why it appears in the first list below and not in the second.
        SceneObject.Destroy(made[0]);
        Probe.Journal.Clear();

        Steps(1);
        Assert.Equal(["a.Update", "c.Update", "e.Update", "f.Update", "g.Update"], Updates());
        Probe.Journal.Clear();
        Steps(1);
        Assert.Equal(["c.Update", "e.Update", "f.Update", "g.Update"], Updates());

        static IEnumerable<string> Updates() => Probe.Journal.Where(e => e.EndsWith(".Update"));
    }

    /// <summary>
    /// A component added under an inactive parent gets no call, not even Awake. Deactivating calls
    /// OnDisable at once, without a further step.
    /// </summary>
    [Fact]
    public void InactiveObjectWakesOnlyWhenActivatedAndStartsBeforeItsFirstUpdate()
    {
        var parent = new SceneObject("p");
        parent.SetActive(false);
        new SceneObject("c", parent).AddComponent<Probe>();
        Steps(2);
        Assert.Empty(Probe.Journal);

        parent.SetActive(true);
        Steps(1);
        parent.SetActive(false);

        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable" }, Probe.Journal);
    }

    [Fact]
    public void ObjectActivatedInsideABuilderWakesWhenTheBuilderReturns()
    {
        var sleeper = new SceneObject("sleeper");
        // Inactive before the probe is added, so Awake is still pending when the builder activates
        // it.
        sleeper.SetActive(false);
        sleeper.AddComponent<Probe>();
        var template = new Template("waker", _ =>
        {
            sleeper.SetActive(true);
            Probe.Journal.Add("built");
        });

        SceneObject.Instantiate(template);

        Assert.Equal(new[] { "built", "sleeper.Awake", "sleeper.OnEnable" }, Probe.Journal);
    }

    /// <summary>
    /// Enabling again calls OnEnable at once but repeats neither Awake nor Start. The clear removes
    /// the entries from the first frame and the disabling.
    /// </summary>
    [Fact]
    public void DisabledComponentGetsNoUpdatesUntilEnabledAgain()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        Steps(1);
        probe.Enabled = false;
        Steps(1);
        Probe.Journal.Clear();
        probe.Enabled = true;
        Steps(1);
        Assert.Equal(new[] { "a.OnEnable", "a.Update", "a.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void TemplateCopiesAreIndependentAndAwakeSeesFieldsSetByTheBuilder()
    {
        var seen = new List<string>();
        var template = new Template("piece", root =>
        {
            var hook = root.AddComponent<Hook>();
            // The delegate is set after AddComponent, and "face" is added later still. "built"
            // therefore proves that Awake waited for the whole builder.
            hook.OnAwake = () => seen.Add(root.Find("face") != null ? "built" : "half-built");
            new SceneObject("face", root).LocalPosition = new Vector2(1, 2);
        });
        var holder = new SceneObject("holder");

        var first = SceneObject.Instantiate(template, holder);
        var second = SceneObject.Instantiate(template, holder);
        // Moves only the first copy's face. If the copies shared objects, the second would move as
        // well.
        first.Find("face").LocalPosition = new Vector2(9, 9);

        Assert.Equal(new[] { "built", "built" }, seen);
        Assert.Equal(new Vector2(1, 2), second.Find("face").LocalPosition);
        Assert.NotSame(first.GetComponent<Hook>(), second.GetComponent<Hook>());
        Assert.Equal(new[] { first, second }, holder.Children);
    }

    /// <summary>
    /// Awake and Start run once and so fail once, while Update and LateUpdate fail in both frames:
    /// a component that throws is not switched off.
    /// </summary>
    [Theory]
    [InlineData("Awake", 1)]
    [InlineData("Start", 1)]
    [InlineData("Update", 2)]
    [InlineData("LateUpdate", 2)]
    public void ExceptionInALifecycleCallIsLoggedWithItsStackAndTheFrameGoesOn(string call, int failures)
    {
        var template = new Template("bad", root =>
        {
            var hook = root.AddComponent<Hook>();
            Action fail = () => throw new InvalidOperationException($"boom in {call}");
            if (call == "Awake") hook.OnAwake = fail;
            if (call == "Start") hook.OnStart = fail;
            if (call == "Update") hook.OnUpdate = fail;
            if (call == "LateUpdate") hook.OnLateUpdate = fail;
        });
        SceneObject.Instantiate(template);
        new SceneObject("good").AddComponent<Probe>();

        Steps(2);

        Assert.Equal(failures, Errors.Count(e => e.Contains($"boom in {call}") && e.Contains("at ")));
        // The probe on the other object must reach LateUpdate in both frames, whichever call
        // failed before it.
        Assert.Equal(2, Probe.Journal.Count(e => e == "good.LateUpdate"));
    }

    [Fact]
    public void FindObjectOfTypeSkipsInactiveObjects()
    {
        // The hidden object comes first, so a search that ignored activity could return its probe.
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        var shown = new SceneObject("shown").AddComponent<Probe>();

        Assert.Same(shown, Component.FindObjectOfType<Probe>());
        Assert.Single(Component.FindObjectsOfType<Probe>());
    }
}
