using Engine;
using MVVM;

namespace Model;

/// <summary>
/// The meta-game above the levels: the queue of states after a level is chosen, the lives with their
/// restore timer, coins and boosters. It keeps no counters of its own: they live in the player state.
/// </summary>
public sealed class Game : ModelBase, IPayoutReceiver
{
    const int FullLives = UserStateController.FullLives;
    const int LivesRefillPrice = 900;
    const int LivesPerRefill = 5;

    readonly Queue<GameState> gameStates = new();
    readonly NoTurnsOffer[] noTurnsOffers;
    GameState currentGameState = GameState.EmptyState;
    LevelParameters currentLevelParameters;
    bool levelEnded;

    public Game(NoTurnsOffer[] offers) => noTurnsOffers = offers ?? [];

    /// <summary>Where lives-restored notifications go; unset, the scene's notification controller is looked up when needed.</summary>
    public ILivesNotifications Notifications { get; set; }

    public TimeSpan LiveRestoreTime { get; } = new(0, 20, 0);

    public GameState CurrentGameState
    {
        get => currentGameState;
        set
        {
            currentGameState = value;
            NotifyPropertyChanged("CurrentGameState");
        }
    }

    /// <summary>The first drop from full lives starts the restore period and schedules its notification.</summary>
    public int Lives
    {
        get => state.Lives;
        set
        {
            if (value <= FullLives - 1 && state.Lives == FullLives)
            {
                var now = GameClock.Now;
                state.CountingTime = now;
                notifications()?.ScheduleLivesRestored(now + LiveRestoreTime);
            }
            state.Lives = value;
            NotifyPropertyChanged("Lives");
        }
    }

    public int Coins
    {
        get => state.Coins;
        private set
        {
            state.Coins = value;
            NotifyPropertyChanged("Coins");
        }
    }

    public DateTime CountingTime => state.CountingTime;

    static UserStateController state => UserStateController.Instance;

    public void AddCoins(int c) => Coins += c;
    public void AddLives(int quantity) => Lives += quantity;
    public void AddChickens(int quantity) => state.Chickens += quantity;
    public void AddBombs(int quantity) => state.Bottles += quantity;
    public void AddDiscos(int quantity) => state.Mushrooms += quantity;
    public void AddRockets(int quantity) => state.Gnomes += quantity;

    public bool BuyLives()
    {
        if (Coins < LivesRefillPrice) return false;
        Coins -= LivesRefillPrice;
        Lives += LivesPerRefill;
        notifications()?.CancelLivesRestoredNotificatino();
        AnalyticsController.SendSoftPurchase(LivesRefillPrice, "lives");
        return true;
    }

    /// <summary>Pays the level's current continuation and hands back the life its failure took.</summary>
    public bool BuyTurns()
    {
        if (CurrentGameState is not Level level) return false;
        if (noTurnsOffers.Length == 0)
        {
            Log.Error("No out-of-turns offers are set up; turns cannot be bought");
            return false;
        }
        var price = level.CurrentOffer.Price;
        if (Coins < price) return false;
        Coins -= price;
        AnalyticsController.SendSoftPurchase(price, "turns");
        level.OneMoreTry();
        levelEnded = false;
        Lives += 1;
        return true;
    }

    public void NextState()
    {
        if (CurrentGameState is Level level) level.LevelFailed -= Level_LevelFailed;
        CurrentGameState = gameStates.Count == 0 ? GameState.EmptyState : gameStates.Dequeue();
    }

    /// <summary>One life per full period since the restore period began, up to full; the remainder is dropped.</summary>
    public void Update()
    {
        if (Lives > FullLives - 1) return;
        var now = GameClock.Now;
        var elapsedMinutes = (float)(now - CountingTime).TotalMinutes;
        var periods = (int)MathF.Floor(elapsedMinutes / (float)LiveRestoreTime.TotalMinutes);
        if (periods < 1) return;
        state.CountingTime = now;
        Lives = Math.Min(FullLives, Lives + periods);
    }

    public void LoadLevel(LevelParameters levelParameters)
    {
        if (Lives <= 0) return;
        currentLevelParameters = levelParameters;
        var level = new Level(levelParameters, noTurnsOffers, state, AnalyticsLevelReports.Instance, RandomSource.Shared);
        level.Init();
        level.LevelFailed += Level_LevelFailed;
        level.LevelCompleted += Level_LevelCompleted;
        levelEnded = false;
        // The story and the unlock come from the definition chosen, not from an easier substitute.
        enqueueDialogs(levelParameters.IntroDialog);
        gameStates.Enqueue(level);
        enqueueDialogs(levelParameters.OutroDialog);
        if (!string.IsNullOrEmpty(levelParameters.UnlockReplaceable)) gameStates.Enqueue(new ItemUnlocked(levelParameters.UnlockReplaceable));
        NextState();
    }

    /// <summary>
    /// Back to the map. Leaving after a turn costs a life, unless the level has already ended:
    /// a failure has taken its life already, and a won level owes none.
    /// </summary>
    public void ExitFromLevel(bool anyTurnsMade)
    {
        if (ExitCostsLife(anyTurnsMade)) Lives -= 1;
        gameStates.Clear();
        NextState();
    }

    /// <summary>Whether leaving the current level now takes a life (the exit confirmation asks only then).</summary>
    public bool ExitCostsLife(bool anyTurnsMade) => anyTurnsMade && !levelEnded;

    public void RestartCurrentLevel()
    {
        if (currentLevelParameters == null || Lives <= 0) return;
        gameStates.Clear();
        LoadLevel(currentLevelParameters);
    }

    public void LoadDialogue(DialogLine[] dialogs)
    {
        enqueueDialogs(dialogs);
        NextState();
    }

    void Level_LevelCompleted(Level level)
    {
        levelEnded = true;
        Coins += level.Reward;
        creditStandIn(level);
    }

    /// <summary>
    /// An easier version won stands in for the level chosen: the chosen one counts as won and its decoration
    /// unlocks, or the next level would stay locked behind a level the game no longer offers in full.
    /// </summary>
    void creditStandIn(Level level)
    {
        var chosen = currentLevelParameters;
        if (chosen?.AssetName == null || level.Name == chosen.AssetName) return;
        state.SetLevelCompleted(chosen.AssetName);
        if (!string.IsNullOrEmpty(chosen.UnlockReplaceable)) state.UnlockReplaceable(chosen.UnlockReplaceable);
    }

    void Level_LevelFailed()
    {
        levelEnded = true;
        Lives -= 1;
    }

    /// <summary>A missing or textless line is skipped rather than shown blank.</summary>
    void enqueueDialogs(DialogLine[] lines)
    {
        foreach (var line in lines ?? [])
            if (!string.IsNullOrEmpty(line?.Text)) gameStates.Enqueue(new Dialog(line));
    }

    ILivesNotifications notifications()
    {
        var found = Notifications ?? Component.FindObjectOfType<NotificationController>();
        if (found == null) Log.Warning("No notification controller in the loaded scenes; lives notification left as it was");
        return found;
    }
}
