/*
 * Checks when coroutines run, wait, end and fail. Routines start on a Hook component and record
 * Time.FrameCount in marks, and Steps advances the frames, so the expected arrays list the frames
 * in which code ran. StartCoroutine runs a routine at once up to its first wait, which is why most
 * lists begin with 0. The expected frames depend on the fixed frame length, about a thirtieth of a
 * second.
 */
using Engine;

namespace Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    readonly List<int> marks = new();
    readonly Hook host;

    public RoutineTests() => host = new SceneObject("host").AddComponent<Hook>();

    void Mark() => marks.Add(Time.FrameCount);

    IEnumerator MarkAround(object wait)
    {
        Mark();
        yield return wait;
        Mark();
    }

    /// <summary>
    /// Ends in the frame after its last yield, so Frames(2) started in frame 0 ends in frame 2.
    /// Frames(0) ends without waiting at all.
    /// </summary>
    static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    /// <summary>
    /// Rows hold names instead of wait objects, and MakeWait builds a new object for each run. A
    /// wait of 0 seconds still costs one frame.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "null", 1 },
        { "seconds 0", 1 },
        { "seconds 0.1", 3 },
        { "seconds 0.5", 15 },
        { "until frame 4", 4 },
        { "while frame below 4", 4 },
        { "nested two frames", 2 },
    };

    static object MakeWait(string kind) => kind switch
    {
        "null" => null,
        "seconds 0" => new WaitForSeconds(0f),
        "seconds 0.1" => new WaitForSeconds(0.1f),
        "seconds 0.5" => new WaitForSeconds(0.5f),
        "until frame 4" => new WaitUntil(() => Time.FrameCount >= 4),
        "while frame below 4" => new WaitWhile(() => Time.FrameCount < 4),
        _ => Frames(2),
    };

    [Theory, MemberData(nameof(Waits))]
    public void RoutineResumesInTheFrameItsWaitEnds(string kind, int frame)
    {
        host.StartCoroutine(MarkAround(MakeWait(kind)));
        Steps(20);
        Assert.Equal(new[] { 0, frame }, marks);
    }

    /// <summary>
    /// At half speed each frame adds half as much time, so 0.1 s takes 6 frames where it takes 3 at
    /// full speed.
    /// </summary>
    [Fact]
    public void WaitForSecondsFollowsScaledTime()
    {
        Time.TimeScale = 0.5f;
        host.StartCoroutine(MarkAround(new WaitForSeconds(0.1f)));
        Steps(10);
        Assert.Equal(new[] { 0, 6 }, marks);
    }

    /// <summary>
    /// The marks after the wait reveal a double resume: a parent woken twice in frame 1 would
    /// record 1 twice. The child comes from a function so that it starts only when the parent
    /// reaches the wait.
    /// </summary>
    IEnumerator ParentOf(Func<object> child)
    {
        Mark();
        yield return child();
        Mark();
        yield return null;
        Mark();
        yield return null;
        Mark();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ParentResumesOnceInTheFrameItsNestedRoutineEnds(bool childAsCoroutine)
    {
        host.StartCoroutine(ParentOf(() => childAsCoroutine ? host.StartCoroutine(Frames(1)) : Frames(1)));
        Steps(6);
        Assert.Equal(new[] { 0, 1, 2, 3 }, marks);
    }

    // Routines are stepped in start order: the parent may come before or after the routine it waits for.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ParentWaitingForAnotherObjectsRoutineResumesOnceInTheFrameItEnds(bool parentStartsFirst)
    {
        Coroutine child = null;
        IEnumerator Parent()
        {
            // This wait lets child be assigned before it is read, even when the parent starts
            // first.
            yield return null;
            Mark();
            yield return child;
            Mark();
            yield return null;
            Mark();
        }
        var other = new SceneObject("other").AddComponent<Hook>();
        if (parentStartsFirst) host.StartCoroutine(Parent());
        child = other.StartCoroutine(Frames(2));
        if (!parentStartsFirst) host.StartCoroutine(Parent());

        Steps(6);

        Assert.Equal(new[] { 1, 2, 3 }, marks);
    }

    public enum Ending { Stop, StopAll, Disable, Deactivate, Destroy }

    // Destruction waits for the end of the frame, so that routine still runs in it.
    [Theory]
    [InlineData(Ending.Stop, 2)]
    [InlineData(Ending.StopAll, 2)]
    [InlineData(Ending.Disable, 2)]
    [InlineData(Ending.Deactivate, 2)]
    [InlineData(Ending.Destroy, 3)]
    public void RoutineStopsWhenStoppedDisabledOrDestroyed(Ending ending, int lastFrame)
    {
        var routine = host.StartCoroutine(Forever());
        Steps(2);
        End(ending, routine);
        Steps(4);

        Assert.Equal(lastFrame, marks.Last());
        Assert.True(routine.IsDone);
    }

    IEnumerator Forever()
    {
        while (true)
        {
            Mark();
            yield return null;
        }
    }

    void End(Ending ending, Coroutine routine)
    {
        switch (ending)
        {
            case Ending.Stop: host.StopCoroutine(routine); break;
            case Ending.StopAll: host.StopAllCoroutines(); break;
            case Ending.Disable: host.Enabled = false; break;
            case Ending.Deactivate: host.SceneObject.SetActive(false); break;
            case Ending.Destroy: SceneObject.Destroy(host.SceneObject); break;
        }
    }

    // Ended routines hand their stacks on to new ones: the one started here may get the stack of the one stopping.
    [Fact]
    public void ARoutineThatStopsItselfAndStartsAnotherOnItsWayOutLeavesTheNewOneWholeAndResumesItsWaiter()
    {
        Coroutine leaving = null;
        IEnumerator Leave()
        {
            // The field-like local is assigned only once StartCoroutine returns, so the routine
            // must wait a frame before it can stop itself.
            yield return null;
            host.StopCoroutine(leaving);
            host.StartCoroutine(MarkAround(null));
        }
        leaving = host.StartCoroutine(Leave());
        host.StartCoroutine(MarkAround(leaving));

        Steps(4);

        // The waiter records 0 and then 1, when the stopped routine ends. The new routine records
        // 1 as it starts and 2 after its one-frame wait.
        Assert.Equal(new[] { 0, 1, 1, 2 }, marks);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ParentWaitingForAStoppedRoutineGoesOn()
    {
        var child = host.StartCoroutine(Forever());
        host.StartCoroutine(MarkAround(child));
        Steps(2);
        host.StopCoroutine(child);
        // Drops the marks of both routines so far, so the single 3 can only come from the waiter
        // going on.
        marks.Clear();
        Steps(1);
        Assert.Equal(new[] { 3 }, marks);
    }

    /// <summary>
    /// The failing routine starts first, so in frame 1 its exception comes before the other's turn.
    /// The "at " shows that the log entry carries a stack trace.
    /// </summary>
    [Fact]
    public void FailingRoutineIsLoggedAndOthersKeepRunning()
    {
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        host.StartCoroutine(Failing());
        host.StartCoroutine(Forever());

        Steps(3);

        Assert.Single(Errors, e => e.Contains("routine broke") && e.Contains("at "));
        Assert.Equal(new[] { 0, 1, 2, 3 }, marks);
    }

    /// <summary>
    /// Each nested routine ends without yielding, so the outer loop would go on forever inside
    /// StartCoroutine. The engine breaks it off there, and so IsDone is already true before any
    /// frame is stepped.
    /// </summary>
    [Fact]
    public void RoutineThatNeverWaitsIsStoppedInsteadOfFreezingTheFrame()
    {
        IEnumerator Spinning()
        {
            while (true) yield return Frames(0);
        }
        var routine = host.StartCoroutine(Spinning());

        Assert.True(routine.IsDone);
        Assert.Contains(Errors, e => e.Contains("never yields"));
    }

    /// <summary>
    /// Refusal means a null result and a warning, and the body does not run even up to its first
    /// wait.
    /// </summary>
    [Fact]
    public void RoutineCannotStartOnAnInactiveObject()
    {
        host.SceneObject.SetActive(false);
        Assert.Null(host.StartCoroutine(Forever()));
        Assert.Empty(marks);
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("not started"));
    }

    [Fact]
    public void SceneOperationCanBeAwaited()
    {
        // The empty builder is enough, since only the operation's completion is under test.
        SceneManager.Register("level", _ => { });
        host.StartCoroutine(MarkAround(SceneManager.LoadSceneAsync("level")));
        Steps(6);
        Assert.Equal(new[] { 0, 4 }, marks);
    }
}
