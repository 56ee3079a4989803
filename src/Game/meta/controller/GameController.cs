using Engine;
using Model;
using MVVM;

/// <summary>
/// The top of the game in "main": creates the game model, shows the screen that matches its current
/// state (map, level behind the curtain, dialogue line, unlock notice), keeps the map HUD current,
/// runs the buy-lives window and switches the content scenes loaded into "main".
/// </summary>
public sealed partial class GameController : View<Game>
{
    public const string TutorialScene = "tutorial";
    public const string HomeScene = "home";
    const float ContinueGuard = 0.5f;

    public ShopController ShopController;
    public CharacterSelector CharacterController;
    public LevelLoadingController LevelLoadingScreen;

    /// <summary>Asked before Escape quits the game from a map area.</summary>
    public ConfirmDialog QuitConfirmation;
    public LevelView LevelView;
    public DialogView DialogView;
    SceneObject mapView;
    public ItemUnlockedView itemUnlockedView;
    public ElementsConfig ElementsConfig;
    public SceneObject SettingsButton;
    public SceneObject BookButton;
    public SceneObject[] HideOnLevel = [];
    public SceneObject GameUICanvas;
    public TextLabel LivesLabel;
    public TextLabel SmallLivesLabel;
    public TextLabel LivesTimerLabel;
    public TextLabel CoinsLabel;
    public string CurrentScene;
    public NoTurnsOffer[] NoTurnsOffers = [];
    int show;
    public AudioSource Ost;
    public SceneObject BuyLivesWindow;
    public TextLabel BuyLivesTimer;
    public LocalizeText BuyLivesHeader;
    public LocalizeText BuyLivesMessage;
    public TextLabel BuyLivesNumber;
    float cooldown;

    /// <summary>The level's world (its camera and board), shown exactly while the level screen is.</summary>
    public SceneObject LevelWorld;

    /// <summary>The camera the map areas are seen through, active whenever the level's world is not.</summary>
    public SceneObject MapCamera;

    /// <summary>Where the board's middle goes in the level's world and how far it may reach.</summary>
    public System.Numerics.Vector2 BoardCentre;
    public float BoardSpan = 10f;

    public Game Game => DataContext;

    /// <summary>The map takes taps only while no state is shown and no overlay is open.</summary>
    public bool IsMap => Game != null && Game.CurrentGameState == GameState.EmptyState && show <= 0;

    public int OverlayCount => show;

    public override void Awake()
    {
        Application.TargetFrameRate = 30;
        if (LevelView != null)
        {
            LevelView.OnContinue += LevelView_OnContinue;
            LevelView.OnRestart += LevelView_OnRestart;
            LevelView.OnBuyLives += LevelView_OnBuyLives;
            LevelView.OnBuyTurns += LevelView_OnBuyTurns;
            LevelView.OnExit += LevelView_OnExit;
        }
        if (ShopController != null) ShopController.Closed += overlayClosedOverLevel;
        Bind("CurrentGameState", ChangeState);
        Bind("Lives", updateLives);
        Bind("Coins", () => setText(CoinsLabel, Game.Coins.ToString()));
        initMap(CurrentScene);
    }

    public override void Start()
    {
        var game = new Game(NoTurnsOffers);
        SetDataContext(game);
        var purchases = FindObjectOfType<PurchaseController>();
        if (purchases != null) purchases.Game = game;
    }

    public override void Update()
    {
        if (cooldown > 0f) cooldown -= Time.DeltaTime;
        if (Game == null) return;
        Game.Update();
        if (Game.Lives >= UserStateController.FullLives) return;
        var remaining = TimerText.Format(Game.LiveRestoreTime - (GameClock.Now - Game.CountingTime));
        setText(LivesTimerLabel, remaining);
        setText(BuyLivesTimer, remaining);
    }

    public void IncreaseOverlayCounter()
    {
        show += 1;
        refreshHud();
    }

    public void DecreaseOverlayCounter()
    {
        show = Math.Max(0, show - 1);
        refreshHud();
    }

    /// <summary>The HUD shows while no overlay is open and no level is on screen: closing the shop over a level must not bring it back.</summary>
    void refreshHud() => GameUICanvas?.SetActive(show == 0 && !(LevelView?.SceneObject.ActiveSelf ?? false));

    public void ShowBuyLives()
    {
        IncreaseOverlayCounter();
        BuyLivesWindow?.SetActive(true);
    }

    public void HIdeBuyLives()
    {
        BuyLivesWindow?.SetActive(false);
        DecreaseOverlayCounter();
        overlayClosedOverLevel();
    }

    void overlayClosedOverLevel()
    {
        if (LevelView != null && LevelView.SceneObject.ActiveSelf) LevelView.RestorePanelsUnderWindow();
    }

    /// <summary>Paid lives keep the window open to show the new count; without the coins the shop opens instead.</summary>
    public void BuyLives()
    {
        if (Game.BuyLives()) return;
        HIdeBuyLives();
        ShopController?.Show(false);
    }

    /// <summary>Continue to the next game state; calls within half a second of an accepted one are ignored.</summary>
    public void Next()
    {
        if (cooldown > 0f) return;
        cooldown = ContinueGuard;
        Game.NextState();
    }

    public void LevelSelected(LevelParameters level)
    {
        if (!IsMap || cooldown > 0f || level == null) return;
        if (isLocked(level))
        {
            answerLocked(level);
            return;
        }
        cooldown = ContinueGuard;
        DialogueLibrary.Shared.Apply(level);
        if (Game.Lives != 0) Game.LoadLevel(level);
        else ShowBuyLives();
    }

    public void LoadDialogue(DialogLine[] dialogs)
    {
        if (IsMap) Game.LoadDialogue(dialogs);
    }

    /// <summary>Progress is kept under the definition's asset name, the name the level reports when won.</summary>
    public bool IsLevelCompeted(LevelParameters level) => level != null && UserStateController.Instance.IsLevelCompleted(level.AssetName);

    public void AddCoins(int c) => Game.AddCoins(c);

    void LevelView_OnContinue()
    {
        refreshLevelButtons();
        Next();
    }

    void LevelView_OnRestart()
    {
        if (Game.Lives != 0) Game.RestartCurrentLevel();
        else ShowBuyLives();
    }

    void LevelView_OnBuyLives()
    {
        if (Game.BuyLives()) LevelView_OnRestart();
        else ShopController?.Show(true);
    }

    void LevelView_OnBuyTurns()
    {
        if (!Game.BuyTurns()) ShopController?.Show(true);
    }

    void LevelView_OnExit(bool anyTurnsMade) => Game.ExitFromLevel(anyTurnsMade);

    void updateLives()
    {
        var lives = Game.Lives;
        setText(SmallLivesLabel, lives.ToString());
        setText(LivesLabel, lives.ToString());
        setText(BuyLivesNumber, lives.ToString());
        setVisible(LivesLabel, lives > 4);
        setVisible(SmallLivesLabel, lives < 5);
        setVisible(LivesTimerLabel, lives < 5);
        setVisible(BuyLivesTimer, lives < 5);
        if (BuyLivesHeader != null) BuyLivesHeader.Token = "lives_title";
        if (BuyLivesMessage != null) BuyLivesMessage.Token = lives > 4 ? "your_lives" : "time_to_next_live";
    }

    void updateBookButton() =>
        BookButton?.SetActive(Game?.CurrentGameState == GameState.EmptyState && CurrentScene != HomeScene && CurrentScene != TutorialScene);

    static void setText(TextLabel label, string text)
    {
        if (label != null) label.Text = text;
    }

    static void setVisible(Component component, bool visible) => component?.SceneObject.SetActive(visible);
}
