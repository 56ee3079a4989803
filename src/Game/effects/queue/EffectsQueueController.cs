using Engine;
using Model;
using MVVM;

/// <summary>
/// Turns the burst of level messages of one move into animation that plays phase by phase: each
/// run of queued effects with one grouping token starts together, the next run only after all of
/// them have finished.
/// </summary>
public sealed class EffectsQueueController : Component
{
    [ThreadStatic] static EffectsQueueController instance;

    EffectsViewModel viewModel;
    EffectQueueState currentState;
    BombEffectState bombState;
    ChickenEffectState chickenState;
    DefaultEffectQueueState defaultState;
    PlayerMoveEffectState playerMoveState;
    RockectEffectState rocketState;
    DiscoEffectState discoState;

    public AudioSource LightningSound;

    readonly List<Effect> activeEffects = new();
    EffectQueueState[] states = [];

    /// <summary>The controller of the level scene (per engine thread).</summary>
    public static EffectsQueueController Instance => instance;

    public Queue<Effect> EffectsQueue { get; } = new();

    public bool IsEffectsLive => EffectsQueue.Count > 0 || activeEffects.Count > 0;

    /// <summary>
    /// True while effects are live or any animation runs beside the queue: goal icons still flying or
    /// landing, pieces still bouncing. Board input needs only the queue; an ending window waits for all.
    /// </summary>
    public bool IsAnimating => IsEffectsLive || Array.Exists(states, static s => s.IsBesideLive);

    internal EffectQueueState CurrentState => currentState;

    public override void Awake()
    {
        instance = this;
        viewModel = new EffectsViewModel();
        bombState = FindObjectOfType<BombEffectState>();
        chickenState = FindObjectOfType<ChickenEffectState>();
        defaultState = FindObjectOfType<DefaultEffectQueueState>();
        playerMoveState = FindObjectOfType<PlayerMoveEffectState>();
        rocketState = FindObjectOfType<RockectEffectState>();
        discoState = FindObjectOfType<DiscoEffectState>();
        currentState = defaultState;
        states = new EffectQueueState[] { bombState, chickenState, defaultState, playerMoveState, rocketState, discoState }.Where(s => s != null).ToArray();
        ReportMissingStates();
        Subscribe();
    }

    /// <summary>A scene without some power state still plays: those combinations fall back to the default animation.</summary>
    void ReportMissingStates()
    {
        var missing = new (string name, EffectQueueState state)[]
        {
            ("BombEffectState", bombState), ("ChickenEffectState", chickenState), ("DefaultEffectQueueState", defaultState),
            ("PlayerMoveEffectState", playerMoveState), ("RockectEffectState", rocketState), ("DiscoEffectState", discoState),
        }.Where(s => s.state == null).Select(s => s.name).ToList();
        if (missing.Count > 0) Log.Error($"EffectsQueueController: the scene has no {string.Join(", ", missing)}");
    }

    public override void OnDestroy()
    {
        viewModel.UnsubscribeAll();
        if (instance == this) instance = null;
    }

    public override void Update()
    {
        if (activeEffects.Count > 0)
        {
            activeEffects.RemoveAll(e => e.Finished);
            return;
        }
        if (EffectsQueue.Count == 0) return;
        var token = EffectsQueue.Peek().GroupingToken;
        while (EffectsQueue.Count > 0 && EffectsQueue.Peek().GroupingToken == token)
        {
            var effect = EffectsQueue.Dequeue();
            StartCoroutine(effect.Run());
            activeEffects.Add(effect);
        }
    }

    void Subscribe()
    {
        viewModel.Subscribe<ElementMovedMessage>("ElementMovedMessage", ElementMoved);
        viewModel.Subscribe<ElementDeletedMessage>("ElementDeletedMessage", ElementDeleted);
        viewModel.Subscribe<ElementAddedMessage>("ElementAddedMessage", ElementAdded);
        viewModel.Subscribe<PlayerMoveMessage>("PlayerMoveMessage", PlayersMove);
        viewModel.Subscribe<CombinationActivatedMessage>("CombinationActivatedMessage", CombinationActivated);
        viewModel.Subscribe<EffectRemovedMessage>("EffectRemovedMessage", EffectRemoved);
        viewModel.Subscribe<LevelLoadedMessage>("LevelLoadedMessage", LevelLoaded);
        viewModel.Subscribe<BoosterActivatedMessage>("BoosterActivatedMessage", BoosterAcivated);
    }

    void ElementMoved(MessageBase message) => currentState.ElementMoved((ElementMovedMessage)message);

    void ElementDeleted(MessageBase message) => currentState.ElementDeleted((ElementDeletedMessage)message);

    void ElementAdded(MessageBase message) => currentState.ElementAdded((ElementAddedMessage)message);

    void EffectRemoved(MessageBase message) => currentState.EffectRemoved((EffectRemovedMessage)message);

    void PlayersMove(MessageBase message)
    {
        defaultState.ClearTops();
        playerMoveState.Init();
        currentState = playerMoveState;
    }

    void CombinationActivated(MessageBase message)
    {
        var combo = ((CombinationActivatedMessage)message).Combination;
        var delay = 0f;
        if (currentState.Delays.Remove(combo.Point, out var promised)) delay = promised;
        currentState = StateFor(combo, delay);
    }

    /// <summary>Starts the state that animates the combination's source piece; ordinary matches drop the delay.</summary>
    EffectQueueState StateFor(Combination combo, float delay)
    {
        switch (combo.SourceElement)
        {
            case BombElement or DoubleBomb or DoubleDisco when bombState != null:
                bombState.Init(combo, delay);
                return bombState;
            case ChickenElement or ChickenRocket or ChickenBomb or DoubleChicken when chickenState != null:
                chickenState.Init(combo, delay);
                return chickenState;
            case RocketElement or DoubleRocket or RocketBomb when rocketState != null:
                rocketState.Init(combo, delay);
                return rocketState;
            case DiscoElement or DiscoBomb or DiscoRocket or DiscoChicken when discoState != null:
                discoState.Init(combo, delay);
                return discoState;
            default:
                defaultState.Init(combo);
                return defaultState;
        }
    }

    /// <summary>
    /// A new level: back to the default state with nothing running. The queue, the running batch and
    /// the per-piece chains of a level left mid-animation are dropped too, since their stopped
    /// routines would never finish and the board would stay locked; so are the trails, rays and
    /// icons those routines would have taken away.
    /// </summary>
    void LevelLoaded(MessageBase message)
    {
        currentState = defaultState;
        StopAllCoroutines();
        foreach (var state in states)
        {
            state.StopAllCoroutines();
            state.DespawnAll();
        }
        EffectsQueue.Clear();
        activeEffects.Clear();
        ElementMovementEffect.ClearQueues();
        defaultState.LevelLoaded(((LevelLoadedMessage)message).Level);
    }

    void BoosterAcivated(MessageBase message)
    {
        if (((BoosterActivatedMessage)message).Booster is LightningBooster) LightningSound?.Play();
    }
}
