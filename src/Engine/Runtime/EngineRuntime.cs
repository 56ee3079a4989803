namespace Engine;

/// <summary>
/// The headless heart of the engine: scenes, components, routines, input and the frame loop.
/// Frame order: scene loading, pointer and key input, Start, Update, routines and invokes, LateUpdate, destroy queue.
/// </summary>
public sealed class EngineRuntime
{
    static EngineRuntime shared;
    // Set only by runtimes made with CreateForThisThread, so tools can run independent runtimes side by side.
    [ThreadStatic] static EngineRuntime threadOwn;
    readonly bool threadBound;

    readonly ComponentRegistry components = new();
    readonly List<Camera> cameras = new();
    readonly List<Component> pendingAwake = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<SceneObject> renewedObjects = new();
    readonly List<Component> renewedComponents = new();
    long creationCounter;
    int buildDepth;
    int lastDrawCount;
    readonly DrawList frameList = new();
    DrawListBuilder frameBuilder;

    public EngineRuntime() : this(threadBound: false)
    {
    }

    EngineRuntime(bool threadBound)
    {
        this.threadBound = threadBound;
        MakeCurrent();
        Time = new FrameClock();
        Scenes = new SceneCollection(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Input = new PointerInput(this);
        Keys = new KeyInput();
    }

    /// <summary>This thread's own runtime if it has one, else the runtime made or stepped last (one is made on first use).</summary>
    public static EngineRuntime Current => threadOwn ?? (shared ??= new EngineRuntime());

    /// <summary>A runtime that only the calling thread sees as current, until <see cref="ReleaseThread"/>.</summary>
    public static EngineRuntime CreateForThisThread() => new(threadBound: true);

    /// <summary>Ends a thread's own runtime, so the thread (often a pool thread) sees the shared one again.</summary>
    public void ReleaseThread()
    {
        if (threadOwn == this) threadOwn = null;
    }

    public PointerInput Input { get; }
    public KeyInput Keys { get; }
    public int TargetFrameRate { get; set; } = 60;
    public bool QuitRequested { get; set; }

    /// <summary>True while the host's window is minimised (set by the host).</summary>
    public bool IsMinimised { get; set; }

    /// <summary>What the window's title bar should say; null leaves the host's own title.</summary>
    public string Title { get; set; }

    internal FrameClock Time { get; }
    internal SceneCollection Scenes { get; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }
    internal long Frame => Time.Frame;

    /// <summary>The back keys now shown, for Escape to find the topmost.</summary>
    internal List<BackKey> BackKeys { get; } = new();
    internal bool IsBuilding => buildDepth > 0;

    /// <summary>Makes this runtime the one that static helpers (Time, SceneManager, Camera.Main) refer to.</summary>
    public void MakeCurrent()
    {
        if (threadBound) threadOwn = this;
        else shared = this;
    }

    public void Step(float dt)
    {
        MakeCurrent();
        Time.Advance(dt);
        Scenes.Advance();
        Input.Dispatch();
        Keys.Dispatch();
        RunStarts();
        ForEachRunning(static c => c.Update());
        Routines.Tick();
        Invokes.Tick();
        ForEachRunning(static c => c.LateUpdate());
        FlushDestroyed();
    }

    /// <summary>The frame's draw commands, sorted back to front, in screen units.</summary>
    public DrawList BuildDrawList()
    {
        MakeCurrent();
        var list = new DrawListBuilder(this, new DrawList(lastDrawCount)).Build();
        lastDrawCount = list.Count;
        return list;
    }

    /// <summary>
    /// The same as <see cref="BuildDrawList"/> in one list and one set of commands kept for every frame, so
    /// drawing a frame allocates nothing; the list holds until the next call.
    /// </summary>
    public DrawList BuildFrameDrawList()
    {
        MakeCurrent();
        frameList.Reuse();
        return (frameBuilder ??= new DrawListBuilder(this, frameList)).Build();
    }

    internal long NextCreationIndex() => ++creationCounter;

    /// <summary>
    /// Gives a reused subtree the place a copy built now would have: new creation indexes in the order its parts
    /// were made (draws of one sorting order follow them), the end of the update order, and Start again.
    /// </summary>
    internal void Renew(SceneObject root)
    {
        using (var subtree = root.Subtree())
        {
            foreach (var o in subtree)
            {
                renewedObjects.Add(o);
                // Indexed: a foreach over the read-only list would box an enumerator per object.
                for (var i = 0; i < o.Components.Count; i++) renewedComponents.Add(o.Components[i]);
            }
        }
        renewedObjects.Sort(static (a, b) => a.CreationIndex.CompareTo(b.CreationIndex));
        renewedComponents.Sort(static (a, b) => a.CreationIndex.CompareTo(b.CreationIndex));
        var next = 0;
        foreach (var o in renewedObjects)
        {
            for (; next < renewedComponents.Count && renewedComponents[next].CreationIndex < o.CreationIndex; next++) Renew(renewedComponents[next]);
            o.CreationIndex = NextCreationIndex();
        }
        for (; next < renewedComponents.Count; next++) Renew(renewedComponents[next]);
        renewedObjects.Clear();
        renewedComponents.Clear();
    }

    void Renew(Component component)
    {
        component.Renew(NextCreationIndex());
        components.MoveToEnd(component);
    }

    /// <summary>Cameras in creation order (kept apart because Camera.Main is asked for often).</summary>
    internal IReadOnlyList<Camera> Cameras => cameras;

    internal void ComponentAdded(Component component)
    {
        components.Add(component);
        if (component is Camera camera) cameras.Add(camera);
        component.ActivityChanged();
    }

    /// <summary>Holds back the Awake of a component that became active inside a builder until the builder returns.</summary>
    internal void DeferAwake(Component component)
    {
        if (!pendingAwake.Contains(component)) pendingAwake.Add(component);
    }

    /// <summary>
    /// Runs a builder with Awake held back until it returns, so builders can set fields first. It takes its
    /// argument and the parts of its name apart: templates are built every few frames, and a closure and
    /// a formatted name each time only to be thrown away added up.
    /// </summary>
    internal void RunBuild<T>(Action<T> build, T argument, string kind, string name)
    {
        buildDepth++;
        try
        {
            build(argument);
        }
        catch (Exception e)
        {
            Log.Error($"Building {kind} '{name}' failed");
            Log.Exception(e);
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth == 0) AwakePending();
    }

    internal void QueueDestroy(SceneObject target) => destroyQueue.Add(target);

    /// <summary>Runs a lifecycle call; an exception is logged with its stack and the frame goes on.</summary>
    internal void Guard(Component component, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            ReportFailure(component, e);
        }
    }

    /// <summary>The same as <see cref="Guard(Component, Action)"/> for a call that takes the component, so no closure is made per call.</summary>
    internal void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            ReportFailure(component, e);
        }
    }

    static void ReportFailure(Component component, Exception e)
    {
        Log.Error($"{component.GetType().Name} on '{component.Name}' failed");
        Log.Exception(e);
    }

    void AwakePending()
    {
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var component in batch) component.ActivityChanged();
    }

    void RunStarts()
    {
        using var batch = components.Snapshot();
        foreach (var c in batch)
        {
            if (c.HasStarted || !c.IsAwake || !c.IsActiveAndEnabled) continue;
            c.HasStarted = true;
            Guard(c, static s => s.Start());
        }
    }

    /// <summary>Calls every started, running component present when the loop began; ones added by the calls wait for the next loop.</summary>
    void ForEachRunning(Action<Component> call)
    {
        using var batch = components.Snapshot();
        foreach (var c in batch)
            if (c.HasStarted && c.IsActiveAndEnabled) Guard(c, call);
    }

    void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
    }

    void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        using var subtree = target.Subtree();
        foreach (var o in subtree)
        {
            using var own = Snapshot<Component>.Take(o.Components);
            foreach (var c in own)
            {
                c.Teardown();
                components.Remove(c);
                if (c is Camera camera) cameras.Remove(camera);
            }
            o.IsDestroyed = true;
        }
        target.Detach();
    }
}
