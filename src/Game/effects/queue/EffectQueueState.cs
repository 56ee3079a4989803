using System.Collections;
using Engine;
using Model;

/// <summary>
/// Base of the animation states. A state turns piece and cell messages into queued effects; what
/// it does not animate itself goes unchanged to the default state.
/// </summary>
public abstract class EffectQueueState : Component
{
    public const string DELETED_PHASE = "deleted";
    public const string MOVED_PHASE = "moved";
    public const string ADDED_PHASE = "added";

    [ThreadStatic] static AnimationCollection sharedAnimations;
    readonly List<SceneObject> spawned = new();
    readonly List<Coroutine> beside = new();

    /// <summary>Start delays promised for cells of the current combination, taken by a chained combination.</summary>
    public Dictionary<GridPoint, float> Delays { get; } = new();

    public float InitialDelay { get; set; }

    protected Queue<Effect> effectsQueue;

    /// <summary>The shared clip table of the level scene (per engine thread).</summary>
    protected static AnimationCollection animations
    {
        get => sharedAnimations;
        set => sharedAnimations = value;
    }

    protected DefaultEffectQueueState defaultState { get; private set; }

    public override void Awake()
    {
        effectsQueue = FindObjectOfType<EffectsQueueController>()?.EffectsQueue;
        animations = FindObjectOfType<AnimationCollection>();
        defaultState = FindObjectOfType<DefaultEffectQueueState>();
        if (effectsQueue == null || animations == null || defaultState == null)
            Log.Error($"{GetType().Name} needs an EffectsQueueController, an AnimationCollection and a DefaultEffectQueueState in the scene");
    }

    public virtual void ElementMoved(ElementMovedMessage message) => defaultState.ElementMoved(message);

    public virtual void ElementAdded(ElementAddedMessage message) => defaultState.ElementAdded(message);

    public virtual void ElementDeleted(ElementDeletedMessage message) => defaultState.ElementDeleted(message);

    public virtual void EffectRemoved(EffectRemovedMessage message) => defaultState.EffectRemoved(message);

    protected virtual void StartAnimateGoal(ElementDeletedMessage message) => defaultState.StartAnimateGoal(message);

    /// <summary>The start of an ordinary removal: a goal piece sends its icon off, the piece plays its deletion clip.</summary>
    protected void BeginDeletion(ElementDeletedMessage message)
    {
        if (message.GoalIndex >= 0) StartAnimateGoal(message);
        message.Element.AnimationName = NameOf(animations.ElementDeletion);
        message.Element.Effect = "delete";
    }

    /// <summary>Linear from start to end over totalTime, held at end afterwards.</summary>
    public static float interpolate(float start, float end, float pos, float totalTime)
    {
        var value = (totalTime - pos) * start / totalTime + end * pos / totalTime;
        return Math.Clamp(value, Math.Min(start, end), Math.Max(start, end));
    }

    /// <summary>Keeps an object an animation put on the screen (a trail, a ray, an icon, a temporary piece) until it takes it away.</summary>
    protected SceneObject Spawned(SceneObject o)
    {
        if (o != null) spawned.Add(o);
        return o;
    }

    /// <summary>Takes away an object the animation put on the screen.</summary>
    protected void Despawn(SceneObject o)
    {
        if (o == null) return;
        spawned.Remove(o);
        SceneObject.Destroy(o);
    }

    /// <summary>Takes away everything the stopped animations of a left level had still on the screen.</summary>
    internal void DespawnAll()
    {
        foreach (var o in spawned) SceneObject.Destroy(o);
        spawned.Clear();
    }

    /// <summary>
    /// True while an animation this state runs beside the queue (a goal icon's flight and landing, a
    /// bounce) is still going. The queue does not count these, but an ending window must wait for them.
    /// </summary>
    internal bool IsBesideLive
    {
        get
        {
            beside.RemoveAll(static c => c.IsDone);
            return beside.Count > 0;
        }
    }

    /// <summary>Starts an animation that runs beside the queue, so that it counts as live until it ends.</summary>
    protected void StartBeside(IEnumerator routine)
    {
        // Pruned here too: nothing may ask whether they are live for a long time, and the ended ones would pile up.
        beside.RemoveAll(static c => c.IsDone);
        var running = StartCoroutine(routine);
        if (running != null) beside.Add(running);
    }

    protected void Enqueue(string token, Func<IEnumerator> routine) => effectsQueue.Enqueue(new Effect(token, routine));

    protected static float Length(AnimationClip clip) => clip?.Length ?? 0f;

    protected static string NameOf(AnimationClip clip) => clip?.Name ?? "";
}
