using System.Numerics;
using Engine;

/// <summary>
/// Lays out the level screen: the top panel with the turn plate and the goals, the booster bar at the
/// bottom and the four windows, and wires them into a <see cref="LevelView"/>.
/// </summary>
public static class LevelScreenBuilder
{
    /// <summary>
    /// The panel is 190 units tall and hangs from its top edge, so at -220 its lower edge is 30
    /// units above the screen. A taller panel needs a value further from zero.
    /// </summary>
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
        var goals = Ui.Sliced(panel, "Goal panel", "ui/goal_panel", 40f, new Vector2(1f, 0.5f), new Vector2(GoalSpacing + 2f * GoalBorder, 112f), new Vector2(-20f, 8f));
        goals.GetComponent<RectTransform>().Pivot = new Vector2(1f, 0.5f);
        view.GoalHolder = Ui.Node(goals.SceneObject, "Goals", new Vector2(0.5f, 0.5f), new Vector2(GoalSpacing, 100f), new Vector2(0f, -14f));
        var row = view.GoalHolder.AddComponent<RowLayout>();
        row.Spacing = GoalSpacing;
        var fit = goals.SceneObject.AddComponent<RowPanelFit>();
        (fit.Row, fit.Border, fit.MinWidth) = (row, GoalBorder, GoalSpacing + 2f * GoalBorder);
        view.GoalViewTemplate = GoalEntry();
    }

    const float GoalSpacing = 84f;
    const float GoalBorder = 18f;

    /// <summary>
    /// One goal of the top panel: its picture with the count still missing under it, or a tick once
    /// met; the picture pulses and sparkles as a collected icon lands on it.
    /// </summary>
    static Template GoalEntry() => new("Goal", root =>
    {
        // The entry's pivot is its picture's middle: flying icons aim at the entry's position and land on the picture.
        var rect = root.AddComponent<RectTransform>();
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(80f, 96f));
        rect.Pivot = new Vector2(0.5f, 0.38f);
        var icon = Ui.Picture(root, "Icon", null, new Vector2(0.5f, 0.38f), new Vector2(64f, 64f));
        var goal = root.AddComponent<BigGoalView>();
        goal.Image = icon;
        goal.Number = Ui.Label(root, "Count", "0", 26f, new Vector2(0.5f, 0.9f), new Vector2(80f, 30f));
        goal.Checkmark = Ui.Picture(root, "Check", "ui/tick", new Vector2(0.5f, 0.88f), new Vector2(34f, 34f)).SceneObject;
        goal.Checkmark.SetActive(false);
        var landing = root.AddComponent<GoalLanding>();
        landing.PulseClip = GoalPulse();
        landing.Pulse = WindowClips.AnimatorWith(icon.SceneObject, landing.PulseClip);
        landing.Sparkle = ParticleLooks.Add(icon.SceneObject, "goal_sparkle");
        landing.Sound = BoardBuilder.Sound(root, "goal_land");
    });

    /// <summary>The goal's picture swells as an icon drops in and settles back.</summary>
    static AnimationClip GoalPulse() => new AnimationClip("GoalPulse", 0.32f)
        .Key(AnimatedProperty.ScaleX, 0f, 1f).Key(AnimatedProperty.ScaleX, 0.09f, 1.32f, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.32f, 1f, Easing.EaseInOut)
        .Key(AnimatedProperty.ScaleY, 0f, 1f).Key(AnimatedProperty.ScaleY, 0.09f, 1.32f, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.32f, 1f, Easing.EaseInOut);

    /// <summary>A short name under a round button, on a cream plate so it reads over the meadow.</summary>
    static void CaptionPlate(SceneObject button, string token)
    {
        var plate = Ui.Sliced(button, "Caption plate", "ui/panel", 20f, new Vector2(0.5f, 1.08f), new Vector2(110f, 30f)).SceneObject;
        ShellUi.Text(plate, "Caption", token, 18f, ShellUi.Centre, new Vector2(104f, 26f));
    }

    static void BoosterBar(LevelView view, SceneObject canvas)
    {
        view.BoosterHolder = Ui.Node(canvas, "Boosters", Bottom, new Vector2(540f, 110f), new Vector2(0f, -64f));
        var button = Ui.IconButton(view.BoosterHolder, "Lightning", "ui/button_round", new Vector2(0.5f, 0.45f), 84f, Vector2.Zero, view.SelectBooster);
        view.BoosterSelectedMark = Ui.Picture(button.SceneObject, "Selected", "ui/ring", ShellUi.Centre, new Vector2(118f, 118f)).SceneObject;
        view.BoosterSelectedMark.SetActive(false);
        Ui.Picture(button.SceneObject, "Spark", "power/spark", new Vector2(0.5f, 0.5f), new Vector2(52f, 52f));
        CaptionPlate(button.SceneObject, "booster_lightning");
        var leave = Ui.IconButton(view.BoosterHolder, "Leave", "ui/close", new Vector2(0f, 0.5f), 64f, new Vector2(52f, 0f), view.AskExit);
        ShellUi.BackOn(leave, layer: 0);
    }
}
