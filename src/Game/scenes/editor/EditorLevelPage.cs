/*
 * Fills the Level page with steppers and text fields that edit the draft held by the controller's
 * LevelEditing. A click or a committed text goes to Change or Resize, never straight to a label.
 * The labels get their values from the callbacks given to OnRefresh, which read the draft again
 * each time the controller runs them. Each control also marks its caption with the draft field's
 * name, so the names passed here have to match those listed for the page's tab.
 */
using Engine;

/// <summary>The Level page: board size, turn limit, reward, title token with its text, easier version, attempts and unlock.</summary>
public static class EditorLevelPage
{
    const float Top = EditorScene.PageTop + 8f;
    const float Row = 36f;

    public static void Build(SceneObject page, EditorController controller)
    {
        var editing = controller.Editing;
        // Goes through editing.Draft at each call, so the steppers hold on to the session's
        // LevelEditing and not to one draft object.
        int number(System.Func<LevelDraft, int> read) => read(editing.Draft);
        // Resize takes both sides, so each stepper passes the other side unchanged. This page sets
        // no bounds on either.
        stepper(page, controller, "Width", 16f, Top, () => number(d => d.Width), k => editing.Resize(editing.Draft.Width + k, editing.Draft.Height), 1);
        stepper(page, controller, "Height", 272f, Top, () => number(d => d.Height), k => editing.Resize(editing.Draft.Width, editing.Draft.Height + k), 1);
        // At a limit of 1 the minus button gives Max(1, 0) and stays at 1.
        stepper(page, controller, "TurnsLimit", 16f, Top + Row, () => number(d => d.TurnsLimit),
            k => editing.Change(d => d.TurnsLimit = System.Math.Max(1, d.TurnsLimit + k)), 1, "Turns");
        // Moves by 10 and stops at 0: from 5, minus gives 0 and the next plus gives 10.
        stepper(page, controller, "Reward", 272f, Top + Row, () => number(d => d.Reward),
            k => editing.Change(d => d.Reward = System.Math.Max(0, d.Reward + k)), 10);

        var title = text(page, controller, "Name", "Title token", Top + 2 * Row, 200f, t => editing.Change(d => d.Name = t));
        var shown = EditorUi.Label(page, "Title text", "", 15f, 320f, Top + 2 * Row, 204f, 30f, color: EditorUi.Faint);
        controller.OnRefresh(() =>
        {
            title.Show(editing.Draft.Name);
            shown.Text = "shows \"" + LocalizationRepository.Instance.Get(editing.Draft.Name) + "\"";
        });

        var easier = text(page, controller, "EasierVersion", "Easier version", Top + 3 * Row, 150f, t => editing.Change(d => d.EasierVersion = t.Trim()));
        controller.OnRefresh(() => easier.Show(editing.Draft.EasierVersion));
        stepper(page, controller, "AttemptsToFail", 272f + 40f, Top + 3 * Row, () => number(d => d.AttemptsToFail),
            k => editing.Change(d => d.AttemptsToFail = System.Math.Max(0, d.AttemptsToFail + k)), 1, "after fails", 90f, 36f);

        var unlock = text(page, controller, "UnlockReplaceable", "Unlocks", Top + 4 * Row, 200f, t => editing.Change(d => d.UnlockReplaceable = t.Trim()));
        EditorUi.Label(page, "Unlock help", "decoration id, empty for none", 13f, 320f, Top + 4 * Row, 204f, 30f, color: EditorUi.Faint);
        controller.OnRefresh(() => unlock.Show(editing.Draft.UnlockReplaceable));

        controller.ShowProblemsOf("", EditorUi.Problem(page, "Level", 16f, Top + 5 * Row, 508f, 26f));
    }

    /// <summary>
    /// The value comes as a function because it is read at every refresh, not once at build. A null
    /// caption falls back to the field name.
    /// </summary>
    static void stepper(SceneObject page, EditorController controller, string field, float x, float y, System.Func<int> value,
        System.Action<int> step, int by, string caption = null, float captionWidth = 78f, float valueWidth = 56f)
    {
        var (label, shown) = EditorUi.Stepper(page, caption ?? field, x, y, captionWidth, () => step(-by), () => step(by), valueWidth);
        controller.MarkField(field, label);
        controller.OnRefresh(() => shown.Text = value().ToString());
    }

    /// <summary>
    /// Registers no refresh itself; the caller must do so with Show, or the field stays blank.
    /// </summary>
    static EditorTextField text(SceneObject page, EditorController controller, string field, string caption, float y, float width, System.Action<string> commit)
    {
        var label = EditorUi.Label(page, caption + " caption", caption, 17f, 16f, y, 110f, 30f);
        controller.MarkField(field, label);
        return EditorUi.TextField(page, caption, 116f, y, width, 30f, commit);
    }
}
