using System.Numerics;
using Engine;

/// <summary>
/// Lays out the level screen: the top panel with the turn plate and the goals, the booster bar at the
/// bottom and the four windows, and wires them into a <see cref="LevelView"/>.
/// </summary>
public static class LevelScreenBuilder
{
    const float PanelHiddenY = -220f;
    static readonly Vector2 Top = new(0.5f, 0f);
    static readonly Vector2 Bottom = new(0.5f, 1f);

    public static LevelView Create(SceneObject canvas, FieldView field)
    {
        var view = canvas.AddComponent<LevelView>();
        view.FieldView = field;
        TopPanel(view, canvas);
        BoosterBar(view, canvas);
        IntroWindowBuilder.Build(view, canvas);
        ResultWindowsBuilder.Build(view, canvas);
        view.ExitConfirmation = ShellUi.Confirm(canvas, "Exit confirmation", "exit_confirm_title", "exit_confirm_life", "exit_confirm_leave", "exit_confirm_stay");
        view.LevelBeginSound = BoardBuilder.Sound(canvas, "level_begin");
        view.LevelFailedSound = BoardBuilder.Sound(canvas, "level_fail");
        view.LevelWinSound = BoardBuilder.Sound(canvas, "level_win");
        view.LevelWinMusicSound = BoardBuilder.Sound(canvas, "win_tune");
        return view;
    }

    static void TopPanel(LevelView view, SceneObject canvas)
    {
        var panel = Ui.Node(canvas, "Side panels", Top, new Vector2(540f, 190f), new Vector2(0f, 0f));
        panel.GetComponent<RectTransform>().Pivot = new Vector2(0.5f, 0f);
        view.ShowSidePanels = WindowClips.Slide("ShowSidePanels", PanelHiddenY, 0f, show: true);
        view.HideSidePanels = WindowClips.Slide("HideSidePanels", PanelHiddenY, 0f, show: false);
        view.ShowSidePanelsControl = WindowClips.AnimatorWith(panel, view.ShowSidePanels, view.HideSidePanels);
        var plate = Ui.Picture(panel, "Turns plate", "ui/turns_plate", new Vector2(0f, 0.5f), new Vector2(150f, 112f), new Vector2(92f, 8f)).SceneObject;
        ShellUi.Text(plate, "Caption", "level_moves", 20f, new Vector2(0.5f, 0.3f), new Vector2(120f, 26f));
        view.TurnLabel = Ui.Label(plate, "Turns", "0", 44f, new Vector2(0.5f, 0.62f), new Vector2(120f, 50f));
        var goals = Ui.Sliced(panel, "Goal panel", "ui/goal_panel", 48f, new Vector2(1f, 0.5f), new Vector2(350f, 120f), new Vector2(-196f, 8f)).SceneObject;
        view.GoalHolder = Ui.Node(goals, "Goals", new Vector2(0.5f, 0.5f), new Vector2(330f, 100f));
        view.GoalHolder.AddComponent<RowLayout>().Spacing = 86f;
        view.GoalViewTemplate = GoalEntry();
    }

    /// <summary>One goal of the top panel: its picture with the count still missing under it.</summary>
    static Template GoalEntry() => new("Goal", root =>
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(80f, 96f));
        Ui.Picture(root, "Icon", null, new Vector2(0.5f, 0.4f), new Vector2(60f, 60f));
        Ui.Label(root, "Count", "0", 26f, new Vector2(0.5f, 0.9f), new Vector2(80f, 30f));
    });

    static void BoosterBar(LevelView view, SceneObject canvas)
    {
        view.BoosterHolder = Ui.Node(canvas, "Boosters", Bottom, new Vector2(540f, 110f), new Vector2(0f, -64f));
        var button = Ui.IconButton(view.BoosterHolder, "Lightning", "ui/button_round", new Vector2(0.5f, 0.5f), 84f, Vector2.Zero, view.SelectBooster);
        Ui.Picture(button.SceneObject, "Spark", "power/spark", new Vector2(0.5f, 0.5f), new Vector2(52f, 52f));
        var leave = Ui.IconButton(view.BoosterHolder, "Leave", "ui/close", new Vector2(0f, 0.5f), 64f, new Vector2(52f, 0f), view.AskExit);
        ShellUi.BackOn(leave, layer: 0);
    }
}
