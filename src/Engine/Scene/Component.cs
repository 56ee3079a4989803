using System.Reflection;

namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Awake runs when the object is first active,
/// Start before the first Update, OnEnable/OnDisable follow the active state, OnDestroy at removal.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    bool notifiedActive;

    public SceneObject SceneObject { get; private set; }
    public string Name => SceneObject?.Name;
    public bool IsDestroyed { get; internal set; }
    internal bool IsAwake { get; private set; }
    internal bool HasStarted { get; set; }
    internal long CreationIndex { get; private set; }

    /// <summary>Where the runtime keeps this component in its update order; -1 once taken out.</summary>
    internal int RegistrySlot { get; set; } = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            ActivityChanged();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject != null && SceneObject.ActiveInHierarchy;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>
    /// Called when a <see cref="TemplatePool"/> takes the object back, after the engine's own parts are
    /// set back as the template built them: forget what this use left behind, so the next use starts as a fresh copy.
    /// </summary>
    public virtual void OnRecycle() { }

    /// <summary>The state a template's builder gave this component, for a pool to put back; null when there is none to keep.</summary>
    internal virtual object CaptureBuilt() => null;

    /// <summary>Puts back what <see cref="CaptureBuilt"/> kept and drops the state of the last use.</summary>
    internal virtual void RestoreBuilt(object built) { }

    public T GetComponent<T>() where T : class => SceneObject?.GetComponent<T>();

    /// <summary>Runs the routine up to its first yield now, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine routine) => Runtime.Routines.Stop(routine);

    public void StopAllCoroutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = FindInvokable(methodName);
        if (method == null)
        {
            Log.Warning($"Invoke: {GetType().Name} has no parameterless method '{methodName}'");
            return;
        }
        Runtime.Invokes.Add(this, methodName, () => method.Invoke(this, null), delay);
    }

    public void CancelInvoke() => Runtime.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Runtime.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Runtime.Invokes.IsPending(this, methodName);

    public bool IsInvoking() => Runtime.Invokes.IsPending(this, null);

    /// <summary>The first component of type T on an active object of the loaded scenes.</summary>
    public static T FindObjectOfType<T>() where T : class => EngineRuntime.Current.Scenes.FindObjectsOfType<T>().FirstOrDefault();

    public static List<T> FindObjectsOfType<T>() where T : class => EngineRuntime.Current.Scenes.FindObjectsOfType<T>().ToList();

    internal EngineRuntime Runtime => SceneObject?.Runtime ?? EngineRuntime.Current;

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
        CreationIndex = owner.Runtime.NextCreationIndex();
    }

    /// <summary>Takes the place in creation order of a component made now, and starts again before its next update.</summary>
    internal void Renew(long creationIndex)
    {
        CreationIndex = creationIndex;
        HasStarted = false;
    }

    /// <summary>Brings the lifecycle in line with the current state: Awake once active, then OnEnable/OnDisable on changes.</summary>
    internal void ActivityChanged()
    {
        if (IsDestroyed || SceneObject == null) return;
        if (!IsAwake)
        {
            if (!SceneObject.ActiveInHierarchy) return;
            if (Runtime.IsBuilding) Runtime.DeferAwake(this);
            else RunAwake();
            return;
        }
        var active = IsActiveAndEnabled;
        if (active == notifiedActive) return;
        notifiedActive = active;
        if (active)
        {
            Runtime.Guard(this, static c => c.OnEnable());
            return;
        }
        Runtime.Routines.StopAll(this);
        Runtime.Guard(this, static c => c.OnDisable());
    }

    /// <summary>Ends the component's life: OnDisable if it was enabled, OnDestroy if it woke up.</summary>
    internal void Teardown()
    {
        if (IsDestroyed) return;
        var wasActive = notifiedActive;
        notifiedActive = false;
        Runtime.Routines.StopAll(this);
        Runtime.Invokes.Cancel(this, null);
        if (wasActive) Runtime.Guard(this, static c => c.OnDisable());
        if (IsAwake) Runtime.Guard(this, static c => c.OnDestroy());
        IsDestroyed = true;
    }

    void RunAwake()
    {
        IsAwake = true;
        Runtime.Guard(this, static c => c.Awake());
        ActivityChanged();
    }

    MethodInfo FindInvokable(string methodName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = GetType(); type != null; type = type.BaseType)
        {
            var method = type.GetMethod(methodName ?? "", flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null) return method;
        }
        return null;
    }
}
