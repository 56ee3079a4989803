/*
 * Builds a fixed set of result rows once and refills them after each check. The findings and the
 * version they were made at live in EditorSession, so a page built again shows the last result,
 * and the refresh callback can tell when the draft has moved on.
 */
using Engine;

/// <summary>The Check page: the findings of <see cref="LevelCheck"/>, one line each, run on demand and marked stale after a change.</summary>
public static class EditorCheckPage
{
    const int Lines = 8;
    const float Top = EditorScene.PageTop + 6f;

    public static void Build(SceneObject page, EditorController controller)
    {
        var marks = new List<(Image Mark, TextLabel Text)>();
        for (var i = 0; i < Lines; i++)
        {
            var y = Top + 40f + i * 22f;
            var mark = EditorUi.Picture(page, $"Finding {i + 1} mark", "ui/level_button_done", 18f, y + 2f, 16f, 16f);
            marks.Add((mark, EditorUi.Label(page, $"Finding {i + 1}", "", 14f, 40f, y, 484f, 20f)));
        }
        var stale = EditorUi.Label(page, "Check state", "", 14f, 180f, Top, 344f, 32f, color: EditorUi.Faint);
        // Fills the rows from the top and hides the marks of those left over. The summary counts
        // failures in the whole list, not just in the rows on display.
        void show(IReadOnlyList<CheckFinding> findings)
        {
            for (var i = 0; i < Lines; i++)
            {
                var finding = i < findings.Count ? findings[i] : null;
                marks[i].Mark.SceneObject.SetActive(finding != null);
                // Comparing with false treats a missing finding like a passed one, so unused rows
                // fall back to the normal mark and colour.
                marks[i].Mark.Sprite = new Sprite(finding?.Ok == false ? "ui/close" : "ui/level_button_done");
                marks[i].Text.Text = finding?.Text ?? "";
                marks[i].Text.Color = finding?.Ok == false ? EditorUi.Refusal : Ui.Ink;
            }
            stale.Text = findings.All(f => f.Ok) ? "all clear" : $"{findings.Count(f => !f.Ok)} to look at";
        }
        void run()
        {
            EditorSession.CheckFindings = LevelCheck.Run(controller.Editing.Draft, EditorSession.Folder);
            // Storing the version with the findings is what lets the refresh below notice a later
            // change.
            EditorSession.CheckedVersion = controller.Editing.Version;
            show(EditorSession.CheckFindings);
        }
        EditorUi.Button(page, "Run check", "Check now", "ui/button_green", 16f, Top, 156f, 32f, run, 18f);
        // Before the first check there is nothing to fill the rows, so their marks are hidden
        // here.
        foreach (var (mark, _) in marks) mark.SceneObject.SetActive(false);
        if (EditorSession.CheckFindings != null) show(EditorSession.CheckFindings);
        controller.OnRefresh(() =>
        {
            if (EditorSession.CheckFindings != null && EditorSession.CheckedVersion != controller.Editing.Version) stale.Text = "the level changed: check again";
        });
        // Hands the same check to the controller, so starting it from elsewhere updates this page
        // too.
        controller.RunCheck = run;
    }
}
