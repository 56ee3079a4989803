/// <summary>The action slots and the chains of steps built from them.</summary>
public sealed partial class TutorialViewModel
{
    /// <summary>
    /// Slots stay null until the presentation assigns them. The chain table wraps each in a lambda,
    /// so assigning one after the table is built still takes effect.
    /// </summary>
    public Action ShowTutorial1Move;
    public Action HideTutorial1Move;
    /// <summary>
    /// Runs with HideTutorial1Move on the first accepted move; that empties the two-step chain, so
    /// the tutorial is stored as completed then.
    /// </summary>
    public Action ShowTutorial1_1Goal;
    /// <summary>
    /// First of five steps: it runs when the level loads and the other four each take one accepted
    /// move, so the fourth move completes the tutorial.
    /// </summary>
    public Action ShowTutorial2Gnome;
    public Action HideTutorial2Gnome;
    public Action ShowTutorial2_1ActivateGnome;
    public Action HideTutorial2_1ActivateGnome;
    public Action ShowTutorial2_2Gnome;
    public Action HideTutorial2_2Gnome;
    public Action ShowTutorial2_3ActivateGnome;
    public Action HideTutorial2_3ActivateGnome;
    public Action ShowTutorial3Bomb;
    public Action HideTutorial3Bomb;
    public Action ShowTutorial3_1ActivateBomb;
    public Action HideTutorial3_1ActivateBomb;
    public Action ShowTutorial3_2Bomb;
    public Action HideTutorial3_2Bomb;
    public Action ShowTutorial3_3ActivateBomb;
    /// <summary>
    /// Closing step with nothing to show; it still uses up a move, and completion is stored right
    /// after it.
    /// </summary>
    public Action HideTutorial3_3ActivateBomb;
    public Action ShowTutorial4Chicken;
    public Action HideTutorial4Chicken;
    public Action ShowTutorial4_1ActivateChicken;
    public Action HideTutorial4_1ActivateChicken;
    public Action ShowTutorial4_2Chicken;
    public Action HideTutorial4_2Chicken;
    public Action ShowTutorial4_3ActivateChicken;
    public Action HideTutorial4_3ActivateChicken;
    /// <summary>
    /// Three steps in this chain, so two accepted moves after loading complete it.
    /// </summary>
    public Action ShowTutorial5Disco;
    public Action HideTutorial5Disco;
    public Action ShowTutorial5_1Disco;
    public Action HideTutorial5_1Disco;
    /// <summary>
    /// Invoked outside the chains when "level 08" is completed. Completion is stored by the
    /// presentation's routine on reaching the home, so until then finishing the level again starts
    /// it again.
    /// </summary>
    public Action ShowTutorial8Door;
    /// <summary>
    /// Invoked directly on loading "level 13"; completion is stored straight after the call,
    /// without waiting for the hint to appear.
    /// </summary>
    public Action ShowTutorial13Delivery;
    /// <summary>
    /// Completion is stored right after the call, even if the slot is empty, while the finished
    /// event is sent at the end of the presentation's routine.
    /// </summary>
    public Action ShowTutorial33Replacement;

    (string Level, string Tutorial, Action[] Steps)[] chainTable() =>
    [
        ("level 01", TUTORIAL_1_MOVE,
        [
            step(() => ShowTutorial1Move),
            step(() => HideTutorial1Move, () => ShowTutorial1_1Goal),
        ]),
        ("level 02", TUTORIAL_2_GNOME,
        [
            step(() => ShowTutorial2Gnome),
            step(() => HideTutorial2Gnome, () => ShowTutorial2_1ActivateGnome),
            step(() => HideTutorial2_1ActivateGnome, () => ShowTutorial2_2Gnome),
            step(() => HideTutorial2_2Gnome, () => ShowTutorial2_3ActivateGnome),
            step(() => HideTutorial2_3ActivateGnome),
        ]),
        ("level 03", TUTORIAL_3_BOMB,
        [
            step(() => ShowTutorial3Bomb),
            step(() => HideTutorial3Bomb, () => ShowTutorial3_1ActivateBomb),
            step(() => HideTutorial3_1ActivateBomb, () => ShowTutorial3_2Bomb),
            step(() => HideTutorial3_2Bomb, () => ShowTutorial3_3ActivateBomb),
            step(() => HideTutorial3_3ActivateBomb),
        ]),
        ("level 04", TUTORIAL_4_CHICKEN,
        [
            step(() => ShowTutorial4Chicken),
            step(() => HideTutorial4Chicken, () => ShowTutorial4_1ActivateChicken),
            step(() => HideTutorial4_1ActivateChicken, () => ShowTutorial4_2Chicken),
            step(() => HideTutorial4_2Chicken, () => ShowTutorial4_3ActivateChicken),
            step(() => HideTutorial4_3ActivateChicken),
        ]),
        ("level 05", TUTORIAL_5_DISCO,
        [
            step(() => ShowTutorial5Disco),
            step(() => HideTutorial5Disco, () => ShowTutorial5_1Disco),
            step(() => HideTutorial5_1Disco),
        ]),
    ];

    /// <summary>One step: the slots named, read when the step runs (the presentation may fill them late).</summary>
    static Action step(params Func<Action>[] slots) => () =>
    {
        // Slots run in the order listed, so a step names its hide before its show: the old hint's
        // routine starts first. A null slot is skipped, but the step still counts as played.
        foreach (var slot in slots) slot()?.Invoke();
    };
}
