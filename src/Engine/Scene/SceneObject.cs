using System.Numerics;

namespace Engine;

/// <summary>A node of a scene: name, active flag, place in the hierarchy, local transform and components.</summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    bool activeSelf = true;

    /// <summary>Creates an object under <paramref name="parent"/>, or at the root of the scene being built (else the active scene).</summary>
    public SceneObject(string name, SceneObject parent = null)
    {
        Name = name ?? "";
        // A child has to share its parent's runtime, which need not be the current one.
        Runtime = parent?.Runtime ?? EngineRuntime.Current;
        CreationIndex = Runtime.NextCreationIndex();
        if (parent != null) AttachTo(parent);
        else Runtime.Scenes.DefaultTargetScene.AddRoot(this);
    }

    public string Name { get; set; }
    public SceneObject Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Scene Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal EngineRuntime Runtime { get; }
    internal long CreationIndex { get; set; }

    public Vector2 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Own opacity multiplier (0..1); children inherit it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Multiplies the colour of everything the object and its children draw; white leaves it as it is.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Only a root asks its scene; any other object takes its parent's answer. One inactive
    /// ancestor or an unloaded scene therefore makes the whole branch inactive.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene?.IsLoaded ?? false);

    /// <summary>
    /// The setter converts a world point into the parent's space, so the parent's transform must be
    /// in place first. Under an unrotated root parent at (10, 0) with scale 2, setting (14, 0)
    /// stores a LocalPosition of (2, 0).
    /// </summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, LocalToWorld);
        set => LocalPosition = Parent == null ? value : Vector2.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>World rotation in degrees, counter-clockwise.</summary>
    public float Rotation => LocalRotation + (Parent?.Rotation ?? 0f);

    /// <summary>Product of the local scales up the hierarchy (exact while rotations keep axes aligned).</summary>
    public Vector2 LossyScale => LocalScale * (Parent?.LossyScale ?? Vector2.One);

    /// <summary>
    /// System.Numerics multiplies row vectors, so the leftmost matrix applies first: scale, rotate,
    /// then move. With scale 2, rotation 90 and position (5, 0), the point (1, 0) becomes (2, 0),
    /// then (0, 2), then (5, 2).
    /// </summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(LocalPosition);

    public Matrix3x2 LocalToWorld => Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    /// <summary>
    /// A scale of zero leaves no inverse; the identity is used then, so points pass through
    /// unconverted.
    /// </summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : Matrix3x2.Identity;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Read before the flag flips. Below an inactive parent both readings are false, so no
        // component is notified.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        HierarchyActivityChanged(wasActive);
    }

    public void SetParent(SceneObject parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        // A cycle would make the recursive walks over Parent, such as ActiveInHierarchy and
        // LocalToWorld, run without end.
        if (parent != null && parent.IsSelfOrDescendantOf(this))
        {
            Log.Error($"SceneObject '{Name}' cannot become a child of its own descendant '{parent.Name}'");
            return;
        }
        // World position and active state both depend on the parent, so they are taken before
        // Detach clears it.
        var world = Position;
        var wasActive = ActiveInHierarchy;
        Detach();
        if (parent != null) AttachTo(parent);
        else Scene.AddRoot(this);
        // Only the position is kept; rotation and scale follow the new parent.
        if (keepWorldPosition) Position = world;
        HierarchyActivityChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        // Comes last because it can run Awake before AddComponent returns, and Awake may already
        // use SceneObject or look this component up. Inside a builder, or on an inactive object,
        // Awake waits.
        Runtime.ComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the earliest added match, whether enabled or not; T may also be an interface.
    /// </summary>
    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public List<T> GetComponents<T>() where T : class => components.Where(c => !c.IsDestroyed).OfType<T>().ToList();

    /// <summary>
    /// By default the search yields null when this object itself is inactive, since the walk then
    /// stops before its first item.
    /// </summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(o => o.GetComponents<T>()).ToList();

    public T GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var match = o.GetComponent<T>();
            if (match != null) return match;
        }
        return null;
    }

    /// <summary>A descendant by name or by a path of names separated by '/'; inactive children are found too.</summary>
    public SceneObject Find(string childName)
    {
        var current = this;
        foreach (var part in (childName ?? "").Split('/'))
        {
            // Each part matches direct children only, so a bare name does not reach grandchildren.
            // The first match is followed without going back: with two children "a" of which only
            // the second holds "b", "a/b" gives null.
            current = current.children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>Depth first, this object first; inactive branches are skipped unless asked for.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        yield return this;
        // The copy lets callers add or remove children while they are still enumerating.
        foreach (var child in children.ToArray())
            foreach (var o in child.SelfAndDescendants(includeInactive))
                yield return o;
    }

    public bool IsSelfOrDescendantOf(SceneObject ancestor)
    {
        for (var o = this; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    public static SceneObject Instantiate(Template template, SceneObject parent = null)
    {
        if (template != null) return template.Build(parent);
        Log.Error($"Instantiate was given no template (parent '{parent?.Name}')");
        return null;
    }

    /// <summary>Removes the object at the end of the frame; OnDestroy runs for all its components.</summary>
    public static void Destroy(SceneObject target)
    {
        if (target == null || target.IsDestroyed) return;
        // IsDestroyed stays false until the queue is flushed, so the object keeps running and can
        // be found for the rest of the frame. Queuing it twice does no harm, as the flush skips
        // destroyed objects.
        target.Runtime.QueueDestroy(target);
    }

    public override string ToString() => $"SceneObject '{Name}'";

    /// <summary>
    /// Leaves Scene as it was, which SetParent relies on to put an object without a parent back at
    /// the root of the same scene. Sends no activity notice; that is up to the caller.
    /// </summary>
    internal void Detach()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = null;
    }

    internal void HierarchyActivityChanged(bool wasActive)
    {
        if (ActiveInHierarchy == wasActive) return;
        NotifyActivity();
    }

    /// <summary>Lets every component of the subtree catch up with its active state (Awake, OnEnable, OnDisable).</summary>
    internal void NotifyActivity()
    {
        using var subtree = Subtree();
        foreach (var o in subtree)
        {
            using var own = Snapshot<Component>.Take(o.components);
            foreach (var c in own) c.ActivityChanged();
        }
    }

    /// <summary>
    /// A copy of <see cref="SelfAndDescendants"/> with the inactive ones, in the same order, for loops whose
    /// calls may change the tree. Pieces turn their bursts on and off all the time, so the copy is reused.
    /// </summary>
    internal Snapshot<SceneObject> Subtree()
    {
        var subtree = Snapshot<SceneObject>.Rent();
        AddSubtree(subtree);
        return subtree;
    }

    void AddSubtree(Snapshot<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in children) child.AddSubtree(into);
    }

    /// <summary>
    /// Expects the object to be detached already, or it would stay in its old parent's list as
    /// well.
    /// </summary>
    void AttachTo(SceneObject parent)
    {
        Parent = parent;
        parent.children.Add(this);
        SetScene(parent.Scene);
    }

    internal void SetScene(Scene scene)
    {
        Scene = scene;
        // Carries the scene down the whole subtree, so a branch moved to another scene agrees with
        // its root.
        foreach (var child in children) child.SetScene(scene);
    }
}
