using System.Collections;
using System.Numerics;
using Engine;
using MVVM;

/// <summary>
/// The screen around the board: goal panel, turn counter, the intro with the pre-level boosters, and the
/// completed, out-of-turns and no-lives windows. A window opens only once the board's animations are over.
/// Buttons raise events that the scene's controller handles.
/// </summary>
public class LevelView : View<LevelViewModel>
{
    public FieldView FieldView;
    public TextLabel TurnLabel;
    public SceneObject GoalHolder;
    public SceneObject BoosterHolder;
    public Template GoalViewTemplate;
    readonly List<TextLabel> goalsLabels = [];
    readonly List<SceneObject> goalViews = [];
    public NoMovesController FailedWindow;
    public SceneObject FailedWindowNoLives;
    public SceneObject CompletedWindow;
    public event Action OnRestart;
    public event Action OnBuyLives;
    public event Action OnBuyTurns;
    public event Action OnContinue;
    public event Action<bool> OnExit;

    /// <summary>A swap or tap other than the one the tutorial step teaches was refused.</summary>
    public event Action OnForcedMoveRefused;
    public TextLabel TimeLeftLabel;
    public AnimationClip ShowSidePanels;
    public AnimationClip HideSidePanels;
    public Animator ShowSidePanelsControl;
    public SceneObject IntroWindow;
    public LocalizeText LevelNameLabel;
    public SceneObject BigGoalHolder;
    public Template BigGoalViewTemplate;
    public Toggle GnomeToggle;
    public TextLabel GnomeAmount;
    public Toggle ChickenToggle;
    public TextLabel ChickenAmount;
    public Toggle DiscoToggle;
    public TextLabel DiscoAmount;
    public ParticleEffect CompletedEffect;
    public ParticleEffect CompletedStarsEffect;

    /// <summary>The completed window's stars, filled after the window has popped up.</summary>
    public WinStars CompletedStars;
    public Animator CompletedControl;
    public AnimationClip LevelCompletedShow;
    public TextLabel CoinsAmount;
    public Animator NoMovesControl;
    public AnimationClip LevelNoMovesShow;
    public Animator NoLivesControl;
    public AnimationClip LevelNoLivesShow;
    public AudioSource LevelBeginSound;
    public AudioSource LevelFailedSound;
    public AudioSource LevelWinSound;
    public AudioSource LevelWinMusicSound;

    /// <summary>The game's background music, paused while the win tune plays.</summary>
    public AudioSource Ost;

    /// <summary>The player's coins in the windows that sell for coins, kept current while they are open.</summary>
    public TextLabel[] CoinBalances = [];

    /// <summary>Asks before the leave button costs a life; null leaves at once.</summary>
    public ConfirmDialog ExitConfirmation;
    EffectsQueueController effectsController;
    readonly ShownGoalCounts shownGoals = new();
    readonly EffectsViewModel bus = new();

    public bool IsWindowsVisible =>
        IsActive(FailedWindow?.SceneObject) || IsActive(FailedWindowNoLives) || IsActive(IntroWindow) || IsActive(CompletedWindow)
        || IsActive(ExitConfirmation?.SceneObject);

    internal IReadOnlyList<SceneObject> GoalViews => goalViews;

    /// <summary>The board's effects, goal icons in flight and their landings: an ending waits for all of them.</summary>
    bool IsAnimating => effectsController != null && effectsController.IsAnimating;

    /// <summary>The number the panel shows for a goal entry.</summary>
    internal int ShownGoal(int entry) => shownGoals[entry];

    public override void Awake()
    {
        effectsController = FindObjectOfType<EffectsQueueController>();
        Bind(nameof(LevelViewModel.TurnsLeft), updateStats);
        Bind(nameof(LevelViewModel.State), updateState);
        bus.Subscribe<ElementDeletedMessage>(nameof(ElementDeletedMessage), GoalPieceRemoved);
        bus.Subscribe<EffectRemovedMessage>(nameof(EffectRemovedMessage), GoalCellChanged);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        bus.UnsubscribeAll();
    }

    public override void Update()
    {
        BoosterSelectedMark?.SetActive(DataContext?.SelectedBooster != null);
        if (IsActive(FailedWindow?.SceneObject) || IsActive(FailedWindowNoLives))
            foreach (var balance in CoinBalances) balance.Text = DataContext.Coins.ToString();
        // An icon that never lands (its animation failed) must not hold a number up for the rest of the level.
        if (shownGoals.HasOwed && !IsAnimating)
        {
            shownGoals.Settle();
            ShowGoalCounts();
        }
        if (!IsActive(FailedWindowNoLives) || TimeLeftLabel == null) return;
        TimeLeftLabel.Text = DataContext.TimeLeft.ToString(@"mm\:ss");
    }

    /// <summary>
    /// A collected piece's icon has reached its goal's entry: the entry's number steps down and the entry
    /// shows the landing. Returns how long the landing lasts; 0 for a piece whose goal was not waiting for it.
    /// </summary>
    public float GoalIconLanded(ElementViewModel piece, int goalIndex) => GoalShown(piece, goalIndex);

    /// <summary>A cell's new effects are on the board: a goal waiting for that change steps down.</summary>
    public void CellChangeShown(EffectRemovedMessage change)
    {
        if (DataContext != null) GoalShown(change, DataContext.GoalIndexOf(change.Effect));
    }

    float GoalShown(object change, int goalIndex)
    {
        if (!shownGoals.Land(change)) return 0f;
        ShowGoalCount(goalIndex);
        var landing = goalIndex < goalViews.Count ? goalViews[goalIndex].GetComponent<GoalLanding>() : null;
        return landing?.Play() ?? 0f;
    }

    void GoalPieceRemoved(MessageBase message)
    {
        var removed = (ElementDeletedMessage)message;
        if (removed.GoalIndex >= 0) shownGoals.Owe(removed.Element, removed.GoalIndex);
    }

    void GoalCellChanged(MessageBase message)
    {
        var change = (EffectRemovedMessage)message;
        var goal = DataContext?.GoalIndexOf(change.Effect) ?? -1;
        if (goal >= 0) shownGoals.Owe(change, goal);
    }

    public void Play()
    {
        // The toggles are read here, once, when the player starts the level; a toggle that is not
        // assigned counts as off.
        DataContext.AddPowerups(GnomeToggle?.IsOn ?? false, ChickenToggle?.IsOn ?? false, DiscoToggle?.IsOn ?? false);
        IntroWindow?.SetActive(false);
        StartCoroutine(sidePanelRoutine(0));
        FieldView.disableInput = false;
    }

    public void Continue()
    {
        // The win routine may have paused the background music, so it is brought back before the
        // handlers run.
        ResumeMusic();
        OnContinue?.Invoke();
    }

    public void Exit()
    {
        ResumeMusic();
        OnExit?.Invoke(DataContext.IsAnyTurnMade);
    }

    /// <summary>The leave button during play: it asks first when leaving now would cost a life.</summary>
    public void AskExit()
    {
        if (ExitConfirmation != null && DataContext.IsLifeAtStake) ExitConfirmation.Show(Exit);
        else Exit();
    }

    public void Restart() => RaiseAndHidePanels(OnRestart);

    public void BuyTurns() => RaiseAndHidePanels(OnBuyTurns);

    public void BuyLives() => RaiseAndHidePanels(OnBuyLives);

    /// <summary>Shown around the booster button while its booster waits for a tapped piece.</summary>
    public SceneObject BoosterSelectedMark;

    /// <summary>The booster button: the next tapped piece gets the booster, and a line says so.</summary>
    public void SelectBooster()
    {
        DataContext.SelectBooster();
        NoticeLine.Say(LocalizationRepository.Instance.Get("booster_lightning_use"));
    }

    public void SetSpecialMove1(Model.GridPoint point) => DataContext.SetSpecialMove1(point);

    public void SetSpecialMove2(Model.GridPoint point) => DataContext.SetSpecialMove2(point);

    public void ReleaseSpecialMove() => DataContext.ReleaseSpecialMove();

    public bool IsMovePlayable(Model.GridPoint p1, Model.GridPoint p2) => DataContext.IsMovePlayable(p1, p2);

    /// <summary>
    /// Where a goal's icon sits in the world. An index past the panel (two goals sharing one picture)
    /// aims at the panel itself rather than failing in the middle of an animation.
    /// </summary>
    public Vector2 GetGoalPos(int goalIndex)
    {
        // With two goals, indexes 0 and 1 give their own entries, while 2 or the -1 that a deleted
        // piece's message uses by default gives the panel.
        var target = goalIndex >= 0 && goalIndex < goalViews.Count ? goalViews[goalIndex] : GoalHolder;
        var rect = target.GetComponent<RectTransform>();
        return rect != null ? rect.WorldPosition : target.Position;
    }

    protected override void DataContextChanged()
    {
        // Windows of the previous level must not open over this one.
        StopAllCoroutines();
        if (watched != null) watched.ForcedMoveRefused -= forcedMoveRefused;
        watched = DataContext;
        DataContext.ForcedMoveRefused += forcedMoveRefused;
        ClearGoals();
        foreach (var (sprite, count) in DataContext.Goals) AddGoal(sprite, count);
        shownGoals.Reset(DataContext.Goals.Values.ToList());
        if (LevelNameLabel != null) LevelNameLabel.Token = DataContext.Title;
        FieldView.SetDataContext(DataContext);
        StartCoroutine(goalScreenRoutine());
    }

    LevelViewModel watched;

    void forcedMoveRefused() => OnForcedMoveRefused?.Invoke();

    void ClearGoals()
    {
        ScreenObjects.DestroyChildren(GoalHolder);
        ScreenObjects.DestroyChildren(BigGoalHolder);
        goalsLabels.Clear();
        goalViews.Clear();
    }

    void AddGoal(Sprite sprite, int count)
    {
        var entry = SceneObject.Instantiate(GoalViewTemplate, GoalHolder);
        // Added even when no label is found, so that this list grows in step with goalViews.
        goalsLabels.Add(entry.GetComponentInChildren<TextLabel>(includeInactive: true));
        var image = entry.GetComponentInChildren<Image>(includeInactive: true);
        if (image != null) image.Sprite = sprite;
        goalViews.Add(entry);
        var big = SceneObject.Instantiate(BigGoalViewTemplate, BigGoalHolder);
        var bigLabel = big.GetComponentInChildren<TextLabel>(includeInactive: true);
        // The intro's label is not kept in goalsLabels, so it goes on showing the count from the
        // moment the level was set.
        if (bigLabel != null) bigLabel.Text = count.ToString();
        var bigImage = big.GetComponent<Image>();
        if (bigImage != null) bigImage.Sprite = sprite;
    }

    void updateStats()
    {
        if (TurnLabel != null) TurnLabel.Text = DataContext.TurnsLeft.ToString();
        var i = 0;
        foreach (var (_, count) in DataContext.Goals) shownGoals.Sync(i++, count);
        ShowGoalCounts();
    }

    void ShowGoalCounts()
    {
        for (var i = 0; i < goalViews.Count; i++) ShowGoalCount(i);
    }

    /// <summary>The entry's number, or its tick once the goal is met, as the offer window shows it.</summary>
    void ShowGoalCount(int entry)
    {
        if (entry < 0 || entry >= goalViews.Count || entry >= shownGoals.Count) return;
        var shown = shownGoals[entry];
        if (goalsLabels[entry] != null) goalsLabels[entry].Text = shown.ToString();
        goalViews[entry].GetComponent<BigGoalView>()?.Set(shown);
    }

    void updateState()
    {
        var state = DataContext.State;
        if (state == LevelViewModel.LevelState.Failed)
        {
            // Having no lives left takes precedence over the out-of-turns window. That window's
            // UpdateView is passed as a callback, so it reads the view model when the window
            // opens, not when the state changes.
            StartCoroutine(DataContext.Lives <= 0
                ? failedRoutine(FailedWindowNoLives, NoLivesControl, LevelNoLivesShow)
                : failedRoutine(FailedWindow?.SceneObject, NoMovesControl, LevelNoMovesShow, () => FailedWindow?.UpdateView(DataContext)));
            StartCoroutine(hideSidePanelRoutine());
        }
        else
        {
            // Any state but Failed closes both windows, so leaving Failed needs no separate call.
            FailedWindow?.SceneObject.SetActive(false);
            FailedWindowNoLives?.SetActive(false);
        }
        if (state == LevelViewModel.LevelState.Completed)
        {
            StartCoroutine(completedRoutine());
            StartCoroutine(hideSidePanelRoutine());
        }
        else
        {
            // Likewise, any state but Completed ends the win tune and the stars and closes the
            // window.
            LevelWinMusicSound?.Stop();
            CompletedStarsEffect?.Stop();
            CompletedWindow?.SetActive(false);
        }
        // Uses the same routine as Play, so the panels, the start sound and the input come back
        // together.
        if (state == LevelViewModel.LevelState.Active) StartCoroutine(sidePanelRoutine(0));
    }

    IEnumerator goalScreenRoutine()
    {
        // Keeps the board from taking moves behind the intro until Play or the side panel routine
        // clears the flag.
        FieldView.disableInput = true;
        SetUpBooster(GnomeToggle, GnomeAmount, DataContext.Gnomes);
        SetUpBooster(ChickenToggle, ChickenAmount, DataContext.Chickens);
        SetUpBooster(DiscoToggle, DiscoAmount, DataContext.Mushrooms);
        GoalHolder?.SetActive(false);
        BoosterHolder?.SetActive(false);
        IntroWindow?.SetActive(true);
        yield return null;
    }

    static void SetUpBooster(Toggle toggle, TextLabel amount, int stock)
    {
        if (toggle != null)
        {
            toggle.IsOn = false;
            // No booster starts preselected, and one with no stock cannot be switched on.
            toggle.Interactable = stock > 0;
        }
        if (amount == null) return;
        amount.Text = stock.ToString();
        // The number appears only from two up: a stock of 1 gives a usable toggle without a
        // number, a stock of 0 a disabled one without a number.
        amount.SceneObject.SetActive(stock > 1);
    }

    IEnumerator sidePanelRoutine(int delay)
    {
        // Yields even for a delay of 0, so the panels appear after the caller has finished.
        // RaiseAndHidePanels relies on this when a handler makes the level active again, because
        // it hides the panels after the event.
        yield return new WaitForSeconds(delay);
        GoalHolder?.SetActive(true);
        // Nothing else brings the booster bar back after the intro hid it.
        BoosterHolder?.SetActive(true);
        PlayState(ShowSidePanelsControl, ShowSidePanels);
        LevelBeginSound?.Play();
        FieldView.disableInput = false;
    }

    /// <summary>The panel stays while icons are still on their way to it, so the player sees the last count go.</summary>
    IEnumerator hideSidePanelRoutine()
    {
        yield return null;
        while (IsAnimating) yield return null;
        PlayState(ShowSidePanelsControl, HideSidePanels);
    }

    IEnumerator completedRoutine()
    {
        if (CoinsAmount != null) CoinsAmount.Text = DataContext.Reward.ToString();
        CompletedStars?.Clear();
        CompletedWindow?.SetActive(false);
        while (IsAnimating) yield return null;
        CompletedWindow?.SetActive(true);
        PlayState(CompletedControl, LevelCompletedShow);
        LevelWinSound?.Play();
        var showLength = LevelCompletedShow?.Length ?? 0f;
        yield return new WaitForSeconds(showLength);
        CompletedEffect?.Play();
        CompletedStarsEffect?.Play();
        CompletedStars?.Show(DataContext.Stars);
        var winLength = LevelWinSound?.Clip?.Length ?? 0f;
        yield return new WaitForSeconds(winLength - showLength - 0.5f);
        Ost?.Pause();
        if (LevelWinMusicSound != null)
        {
            LevelWinMusicSound.Stop();
            LevelWinMusicSound.Play();
        }
        FieldView.disableInput = true;
    }

    /// <summary>Opens the out-of-turns or the no-lives window once the board's animations are over.</summary>
    IEnumerator failedRoutine(SceneObject window, Animator control, AnimationClip show, Action prepare = null)
    {
        window?.SetActive(false);
        while (IsAnimating) yield return null;
        LevelFailedSound?.Play();
        prepare?.Invoke();
        window?.SetActive(true);
        PlayState(control, show);
        FieldView.disableInput = true;
    }

    void ResumeMusic()
    {
        // Music that is already playing is left alone; paused music continues where it stopped,
        // and stopped music is started.
        if (Ost == null || Ost.IsPlaying) return;
        if (Ost.IsPaused) Ost.UnPause();
        else Ost.Play();
    }

    /// <summary>
    /// A window of the game (the shop, the buy-lives window) closed over a failure window that is still open:
    /// the bottom buttons its button hid come back, as nothing else would bring them.
    /// </summary>
    public void RestorePanelsUnderWindow()
    {
        if (IsActive(FailedWindow?.SceneObject) || IsActive(FailedWindowNoLives)) BoosterHolder?.SetActive(true);
    }

    void RaiseAndHidePanels(Action raised)
    {
        // Handlers run first, while the panels are still up; the panels are then hidden whatever
        // the handlers did.
        raised?.Invoke();
        GoalHolder?.SetActive(false);
        BoosterHolder?.SetActive(false);
    }

    static void PlayState(Animator control, AnimationClip clip)
    {
        // The state is looked up by the clip's name, so the animator needs a state of that same
        // name. A missing animator or clip skips the animation only.
        if (control != null && clip != null) control.Play(clip.Name);
    }

    /// <summary>
    /// A window that is not assigned counts as closed.
    /// </summary>
    static bool IsActive(SceneObject o) => o != null && o.ActiveSelf;
}
