/*
 * Lays out the Tune page and passes its controls to an EditorTunePanel, whose methods the buttons
 * call. Build starts no search: that takes a click on Tune here, since the toolbar's button merely
 * opens the page.
 */
using System.Numerics;
using Engine;

/// <summary>The Tune page: a target win rate, the search over turn limits as it goes, and the offer to apply the best limit.</summary>
public static class EditorTunePage
{
    const float Top = EditorScene.PageTop + 6f;

    public static void Build(SceneObject page, EditorController controller)
    {
        var panel = page.AddComponent<EditorTunePanel>();
        panel.Controller = controller;
        // The target moves by 5 per click; the panel's ChangeTarget decides what becomes of it.
        var (_, target) = EditorUi.Stepper(page, "Target win rate", 16f, Top, 130f, () => panel.ChangeTarget(-5), () => panel.ChangeTarget(5), 56f);
        panel.TargetLabel = target;
        EditorUi.Button(page, "Run tune", "Tune", "ui/button_green", 290f, Top, 112f, 32f, panel.RunTune, 18f);
        EditorUi.Button(page, "Cancel tune", "Cancel", "ui/button_orange", 408f, Top, 112f, 32f, panel.Cancel, 18f);
        panel.Progress = Ui.ProgressBar(page, "Tune progress", Vector2.Zero, new Vector2(300f, 22f), new Vector2(16f + 150f, Top + 40f + 11f));
        panel.ProgressLabel = EditorUi.Label(page, "Tune progress text", "", 13f, 324f, Top + 38f, 200f, 26f);
        panel.Steps = EditorUi.Label(page, "Tune steps", "", 14f, 16f, Top + 70f, 300f, 134f);
        panel.Steps.Alignment = TextAlignment.TopLeft;
        panel.Best = EditorUi.Label(page, "Tune best", "", 16f, 324f, Top + 70f, 200f, 60f);
        panel.Apply = EditorUi.Button(page, "Apply tune", "Apply", "ui/button_green", 324f, Top + 136f, 196f, 36f, panel.ApplyBest, 18f);
        // Hidden at build, so a fresh page offers no limit to apply; the button must be made
        // active before ApplyBest can be clicked.
        panel.Apply.SceneObject.SetActive(false);
    }
}
