/*
 * Lays out the Test page and hands its controls to an EditorTestPanel, which does the work. Build
 * only places things and connects buttons; the panel fills the labels, progress bar and histogram
 * from its Update. The panel writes to these controls without null checks, so each property must
 * be set here before its first frame.
 */
using System.Numerics;
using Engine;

/// <summary>The Test page: runs, start and cancel, the progress bar, and the result of the last series.</summary>
public static class EditorTestPage
{
    const float Top = EditorScene.PageTop + 6f;
    public const float HistogramLeft = 16f;
    public const float HistogramWidth = 250f;
    public const float HistogramHeight = 54f;

    public static void Build(SceneObject page, EditorController controller)
    {
        var panel = page.AddComponent<EditorTestPanel>();
        panel.Controller = controller;
        // Gives the toolbar's Test button the same action as the page's own start button.
        controller.RunTest = panel.RunTest;
        // Minus halves the number of runs and plus doubles it; the panel clamps the outcome.
        var (_, runs) = EditorUi.Stepper(page, "Runs", 16f, Top, 48f, () => panel.ChangeRuns(0.5f), () => panel.ChangeRuns(2f), 60f);
        panel.RunsLabel = runs;
        panel.StartButton = EditorUi.Button(page, "Run test", "Run test", "ui/button_green", 240f, Top, 136f, 32f, panel.RunTest, 18f);
        EditorUi.Button(page, "Cancel test", "Cancel", "ui/button_orange", 384f, Top, 136f, 32f, panel.Cancel, 18f);
        // The position is the bar's centre: left edge 16 plus half of 300, and top edge plus half
        // of 22.
        panel.Progress = Ui.ProgressBar(page, "Test progress", Vector2.Zero, new Vector2(300f, 22f), new Vector2(16f + 150f, Top + 40f + 11f));
        panel.ProgressLabel = EditorUi.Label(page, "Test progress text", "", 14f, 324f, Top + 38f, 200f, 26f);
        panel.WinRate = EditorUi.Label(page, "Win rate", "", 24f, 16f, Top + 68f, 250f, 30f);
        panel.Turns = EditorUi.Label(page, "Winning turns", "", 14f, 16f, Top + 98f, 250f, 18f);
        panel.Stale = EditorUi.Label(page, "Test stale", "", 13f, 16f, Top + 116f, 250f, 16f, color: EditorUi.Refusal);
        panel.Histogram = EditorUi.Node(page, "Histogram", HistogramLeft, Top + 134f, HistogramWidth, HistogramHeight);
        panel.Axis = EditorUi.Label(page, "Histogram axis", "", 11f, HistogramLeft, Top + 134f + HistogramHeight, HistogramWidth, 14f, color: EditorUi.Faint);
        panel.Statistics = statistics(page, Top + 68f);
    }

    /// <summary>The tester's statistics text in a scrolling box at the right of the page.</summary>
    static TextLabel statistics(SceneObject page, float y)
    {
        var view = EditorUi.Picture(page, "Statistics view", null, 276f, y, 248f, 134f);
        view.Color = new Color(1f, 1f, 1f, 0.35f);
        view.RaycastTarget = true;
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        // Starts exactly as tall as the view, its centre 67 below the top. The panel later makes
        // it taller to fit the text, which is what gives the box something to scroll.
        var content = Ui.Node(view.SceneObject, "Statistics content", new Vector2(0.5f, 0f), new Vector2(240f, 134f), new Vector2(0f, 67f));
        scroll.Content = content.GetComponent<RectTransform>();
        var label = Ui.Label(content, "Statistics", "", 11f, new Vector2(0.5f), new Vector2(236f, 134f));
        label.Alignment = TextAlignment.TopLeft;
        return label;
    }
}
