using System.Numerics;
using Engine;
using Model;
using MVVM;

/// <summary>
/// Plays one level against the game model: shows each level state the game enters on the level screen,
/// answers the screen's buttons, and returns to the level list when the game leaves the level.
/// Story lines and unlock notices have no screen here yet, so the controller steps past them.
/// </summary>
public sealed class LevelSceneController : View<Game>
{
    public LevelView LevelView;
    public ElementsConfig ElementsConfig;
    public string ExitScene;
    public Vector2 BoardCentre;
    public float BoardSpan = 10f;

    /// <summary>The definition to start with; null leaves the game's current state as it is.</summary>
    public LevelParameters StartLevel;

    /// <summary>The game played against; the run's shared game when not set.</summary>
    public Game Game;

    public override void Awake() => Bind(nameof(Game.CurrentGameState), ChangeState);

    public override void Start()
    {
        LevelView.OnContinue += LevelView_OnContinue;
        LevelView.OnRestart += LevelView_OnRestart;
        LevelView.OnBuyLives += LevelView_OnBuyLives;
        LevelView.OnBuyTurns += LevelView_OnBuyTurns;
        LevelView.OnExit += LevelView_OnExit;
        var game = Game ?? GameSession.Game;
        if (StartLevel != null) game.LoadLevel(StartLevel);
        SetDataContext(game);
    }

    public override void Update() => DataContext?.Update();

    void ChangeState()
    {
        var state = DataContext.CurrentGameState;
        if (state is Level level)
        {
            LevelView.SceneObject.SetActive(true);
            BoardBuilder.Show(LevelView, new LevelViewModel(level, ElementsConfig, DataContext), BoardCentre, BoardSpan);
        }
        else if (state is Dialog or ItemUnlocked) DataContext.NextState();
        else Leave();
    }

    void Leave()
    {
        if (ExitScene != null) GetComponent<SceneChange>()?.To(ExitScene);
    }

    void LevelView_OnContinue() => DataContext.NextState();

    void LevelView_OnRestart()
    {
        if (DataContext.Lives != 0) DataContext.RestartCurrentLevel();
        else LevelView.BuyLives();
    }

    void LevelView_OnBuyLives()
    {
        if (DataContext.BuyLives()) LevelView_OnRestart();
        else Log.Info("Not enough coins for lives");
    }

    void LevelView_OnBuyTurns()
    {
        if (!DataContext.BuyTurns()) Log.Info("Not enough coins for more turns");
    }

    void LevelView_OnExit(bool anyTurnsMade) => DataContext.ExitFromLevel(anyTurnsMade);
}
