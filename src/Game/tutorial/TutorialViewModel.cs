using MVVM;

/// <summary>
/// The tutorial script: on the named levels it plays a chain of steps, the first at once and each
/// further one on the next accepted move. The steps are action slots the presentation fills; an empty
/// slot is skipped. A finished tutorial is stored and never runs again.
/// </summary>
public sealed partial class TutorialViewModel : ViewModelBase
{
    public const string TUTORIAL_1_MOVE = "tutorial_1_move";
    public const string TUTORIAL_2_GNOME = "tutorial_2_gnome";
    public const string TUTORIAL_3_BOMB = "tutorial_3_bomb";
    public const string TUTORIAL_4_CHICKEN = "tutorial_4_chicken";
    public const string TUTORIAL_5_DISCO = "tutorial_5_disco";
    public const string TUTORIAL_8_DOOR = "tutorial_8_door";
    public const string TUTORIAL_13_DELIVERY = "tutorial_13_delivery";
    public const string TUTORIAL_33_REPLACEMENT = "tutorial_33_replacement";

    static TutorialViewModel _instance;

    string _currentTutorial = "";
    readonly Queue<Action> _actionChain = new();
    readonly (string Level, string Tutorial, Action[] Steps)[] chains;

    public static TutorialViewModel Instance => _instance ??= new TutorialViewModel();

    /// <summary>Drops the instance and its bus registrations, so the next use starts afresh (tests).</summary>
    internal static void Reset()
    {
        _instance?.unregister();
        _instance = null;
    }

    TutorialViewModel()
    {
        chains = chainTable();
        RegisterToReceiveMessage<LevelLoadedMessage>(nameof(LevelLoadedMessage), processLevelLoaded);
        RegisterToReceiveMessage<LevelCompletedMessage>(nameof(LevelCompletedMessage), processLevelFinished);
        RegisterToReceiveMessage<PlayerSuccesfullMoveMessage>(nameof(PlayerSuccesfullMoveMessage), processPlayerMove);
    }

    /// <summary>Id of the chained tutorial in progress; empty when none.</summary>
    public string CurrentTutorial => _currentTutorial;

    /// <summary>Steps of the current tutorial still to run.</summary>
    public int StepsLeft => _actionChain.Count;

    static UserStateController state => UserStateController.Instance;

    void processLevelLoaded(MessageBase message)
    {
        var name = (message as LevelLoadedMessage)?.Level?.Name;
        foreach (var (level, tutorial, steps) in chains)
            if (name == level && !state.IsTutorialCompleted(tutorial)) startChain(tutorial, steps);
        if (name != "level 13" || state.IsTutorialCompleted(TUTORIAL_13_DELIVERY)) return;
        AnalyticsController.SendTutorialStepStarted(TUTORIAL_13_DELIVERY);
        ShowTutorial13Delivery?.Invoke();
        state.SetTutorialCompleted(TUTORIAL_13_DELIVERY);
        AnalyticsController.SendTutorialStepFinished(TUTORIAL_13_DELIVERY);
    }

    void startChain(string tutorial, Action[] steps)
    {
        _currentTutorial = tutorial;
        AnalyticsController.SendTutorialStepStarted(tutorial);
        _actionChain.Clear();
        foreach (var step in steps) _actionChain.Enqueue(step);
        _actionChain.Dequeue()();
    }

    void processPlayerMove(MessageBase message)
    {
        if (string.IsNullOrEmpty(_currentTutorial) || _actionChain.Count == 0) return;
        if (state.IsTutorialCompleted(_currentTutorial)) return;
        _actionChain.Dequeue()();
        if (_actionChain.Count > 0) return;
        state.SetTutorialCompleted(_currentTutorial);
        AnalyticsController.SendTutorialStepFinished(_currentTutorial);
        _currentTutorial = "";
    }

    void processLevelFinished(MessageBase message)
    {
        var name = (message as LevelCompletedMessage)?.Level?.Name;
        if (name == "level 08" && !state.IsTutorialCompleted(TUTORIAL_8_DOOR))
        {
            AnalyticsController.SendTutorialStepStarted(TUTORIAL_8_DOOR);
            ShowTutorial8Door?.Invoke();
        }
        if (name != "level 33" || state.IsTutorialCompleted(TUTORIAL_33_REPLACEMENT)) return;
        AnalyticsController.SendTutorialStepStarted(TUTORIAL_33_REPLACEMENT);
        ShowTutorial33Replacement?.Invoke();
        state.SetTutorialCompleted(TUTORIAL_33_REPLACEMENT);
    }

    void unregister()
    {
        UnregisterToReceiveMessage(nameof(LevelLoadedMessage));
        UnregisterToReceiveMessage(nameof(LevelCompletedMessage));
        UnregisterToReceiveMessage(nameof(PlayerSuccesfullMoveMessage));
    }
}
