/*
 * Turns load and unload requests into queued operations that move on once per frame, when
 * EngineRuntime.Step calls Advance ahead of input, Start and Update. A load waits out its frames,
 * runs the registered builder on a scene not yet marked loaded, then marks it loaded and wakes its
 * objects. An unload finishes at its first Advance and leaves the objects to the runtime's destroy
 * queue. While a scene is built or woken, the building field steers new parentless objects into
 * it.
 */
namespace Engine;

/// <summary>The runtime's scenes: registered builders, loaded scenes in load order, pending loads and unloads.</summary>
internal sealed class SceneCollection
{
    internal const string StartSceneName = "Untitled";
    /// <summary>
    /// Advances spent on progress alone: 0.3, 0.6, 0.9, so the build comes on the fourth at the
    /// earliest.
    /// </summary>
    const int LoadFrames = 3;

    readonly EngineRuntime runtime;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly List<Scene> loaded = new();
    readonly List<PendingLoad> pending = new();
    readonly Scene start;
    Scene building;

    public SceneCollection(EngineRuntime runtime)
    {
        this.runtime = runtime;
        start = new Scene(StartSceneName) { IsLoaded = true };
        loaded.Add(start);
        Active = start;
    }

    public Scene Active { get; private set; }
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Parentless objects go to the scene being built, else to the active scene.</summary>
    public Scene DefaultTargetScene => building ?? Active;

    /// <summary>
    /// A repeated name replaces the builder, and a load already waiting uses the new one, since the
    /// lookup happens at build time.
    /// </summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => name != null && builders.ContainsKey(name);

    public Scene Get(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public void SetActive(Scene scene)
    {
        if (scene == null || !loaded.Contains(scene)) Log.Error($"Cannot make {scene?.ToString() ?? "null"} active: it is not loaded");
        else Active = scene;
    }

    public SceneOperation Load(string name)
    {
        var operation = new SceneOperation(name, isLoad: true);
        if (!IsRegistered(name)) operation.Fail($"Scene '{name}' is not registered");
        else if ((Get(name) != null && !IsPending(name, isLoad: false)) || IsPending(name, isLoad: true))
            operation.Fail($"Scene '{name}' is already loaded or loading");
        else pending.Add(new PendingLoad(operation));
        return operation;
    }

    public SceneOperation Unload(string name)
    {
        var operation = new SceneOperation(name, isLoad: false);
        if (Get(name) == null || IsPending(name, isLoad: false)) operation.Fail($"Scene '{name}' cannot be unloaded: it is not loaded");
        else pending.Add(new PendingLoad(operation));
        return operation;
    }

    /// <summary>An unload queued before a load of the same scene finishes first, so a scene can be reloaded at once.</summary>
    bool IsPending(string name, bool isLoad) => pending.Any(p => p.Operation.IsLoad == isLoad && p.Operation.SceneName == name);

    /// <summary>Moves every pending operation one frame further.</summary>
    public void Advance()
    {
        // Looping over a copy lets finished items be removed, and scene code run from here can
        // queue operations, which wait for the next Advance.
        foreach (var item in pending.ToArray())
        {
            if (item.Operation.IsLoad) AdvanceLoad(item);
            else FinishUnload(item.Operation);
            if (item.Operation.IsDone) pending.Remove(item);
        }
    }

    public IEnumerable<T> FindObjectsOfType<T>() where T : class =>
        loaded.ToArray().SelectMany(s => s.AllObjects(includeInactive: false)).SelectMany(o => o.GetComponents<T>());

    void AdvanceLoad(PendingLoad item)
    {
        var operation = item.Operation;
        if (item.Frames < LoadFrames)
        {
            item.Frames++;
            operation.Progress = 0.9f * item.Frames / LoadFrames;
            return;
        }
        // Stays pending at 0.9 progress, asking again each frame, until activation is allowed.
        if (!operation.AllowSceneActivation) return;
        Activate(Build(operation.SceneName));
        operation.Finish();
    }

    Scene Build(string name)
    {
        var scene = new Scene(name);
        building = scene;
        try
        {
            // RunBuild logs a builder's exception instead of passing it on, so a partly built
            // scene is still activated.
            runtime.RunBuild(built => builders[name](built), scene, "scene", name);
        }
        finally
        {
            building = null;
        }
        return scene;
    }

    void Activate(Scene scene)
    {
        loaded.Add(scene);
        // Must precede the notifications below: ActiveInHierarchy ends at this flag, and no
        // component wakes while it is false.
        scene.IsLoaded = true;
        // Only the start scene gives way by itself; with another scene active, a further load
        // leaves it so.
        if (Active == start) Active = scene;
        // Objects that the new scene's Awake methods create belong to it, not to whatever scene is active.
        building = scene;
        try
        {
            foreach (var root in scene.RootObjects.ToArray()) root.NotifyActivity();
        }
        finally
        {
            building = null;
        }
    }

    void FinishUnload(SceneOperation operation)
    {
        var scene = Get(operation.SceneName);
        if (scene != null)
        {
            loaded.Remove(scene);
            // Makes the objects inactive at once, so this frame's updates skip them; OnDisable and
            // OnDestroy follow when the destroy queue is flushed at the end of the step.
            scene.IsLoaded = false;
            foreach (var root in scene.RootObjects.ToArray()) SceneObject.Destroy(root);
            // Falls back to the most recently loaded remaining scene, and to the start scene only
            // when there is no other.
            if (Active == scene) Active = loaded.LastOrDefault(s => s != start) ?? start;
        }
        operation.Finish();
    }

    sealed class PendingLoad(SceneOperation operation)
    {
        public SceneOperation Operation { get; } = operation;
        public int Frames { get; set; }
    }
}
