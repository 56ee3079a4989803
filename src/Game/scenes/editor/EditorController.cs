using Engine;
using Model;

/// <summary>
/// Runs the editor screen: refreshes every view after a change, shows the loader's first refusal next to the control
/// of its field, and answers the toolbar (undo, redo, save, play) and its keys (Ctrl+Z, Ctrl+Y, Ctrl+S).
/// </summary>
public sealed class EditorController : Component
{
    readonly List<Action> refreshers = [];
    readonly List<(string Field, TextLabel Label)> problemLabels = [];
    readonly List<(string Field, TextLabel Caption)> markedCaptions = [];
    int shownVersion = -1;
    bool overwriteAsked;

    public LevelEditing Editing => EditorSession.Editing;

    public TextLabel SaveMessage { get; set; }
    public TextLabel SaveCaption { get; set; }
    public TextLabel Status { get; set; }
    public EditorTabs Tabs { get; set; }

    /// <summary>Set by the pages: what the toolbar's Check and Test buttons start.</summary>
    public Action RunCheck { get; set; }
    public Action RunTest { get; set; }

    /// <summary>The loader's first refusal of the draft as it stands, or null.</summary>
    public DraftProblem Problem { get; private set; }

    public void OnRefresh(Action refresh) => refreshers.Add(refresh);

    /// <summary>Shows refusals of fields starting with <paramref name="field"/> ("Goals" covers "Goals[1].Target") on the label.</summary>
    public void ShowProblemsOf(string field, TextLabel label) => problemLabels.Add((field, label));

    /// <summary>Colours a control's caption while a refusal names its field (or a field inside it).</summary>
    public void MarkField(string field, TextLabel caption) => markedCaptions.Add((field, caption));

    public override void Update()
    {
        keys();
        if (Editing.Version != shownVersion) Refresh();
    }

    public void Refresh()
    {
        shownVersion = Editing.Version;
        overwriteAsked = false;
        SaveCaption.Text = "Save";
        Problem = LevelValidation.Validate(Editing.Draft, EditorSession.Folder);
        var owner = Problem == null ? null : problemLabels.Where(p => Problem.Field.StartsWith(p.Field)).MaxBy(p => p.Field.Length).Label;
        foreach (var (_, label) in problemLabels) label.Text = label == owner ? $"{Problem.Field}: {Problem.Message}" : "";
        foreach (var (field, caption) in markedCaptions) caption.Color = Problem != null && Problem.Field.StartsWith(field) ? EditorUi.Refusal : Ui.Ink;
        Status.Text = Problem == null ? $"{LevelFolder.FileName(Editing.Draft.AssetName)} is ready to save" : $"Not playable yet: {Problem}";
        Status.Color = Problem == null ? EditorUi.Good : EditorUi.Refusal;
        foreach (var refresh in refreshers) refresh();
    }

    public void Undo() => Editing.Undo();

    public void Redo() => Editing.Redo();

    /// <summary>Writes the file; an existing one is only replaced by a second press, and a refusal opens the page of its field.</summary>
    public void Save()
    {
        var outcome = LevelSaver.Save(Editing.Draft, EditorSession.Folder, overwriteAsked);
        overwriteAsked = outcome.Result == SaveResult.ExistsAlready;
        SaveCaption.Text = overwriteAsked ? "Overwrite?" : "Save";
        SaveMessage.Text = outcome.Message;
        SaveMessage.Color = outcome.Result == SaveResult.Saved ? EditorUi.Good : EditorUi.Refusal;
        if (outcome.Problem != null) Tabs?.ShowPageOf(outcome.Problem.Field);
    }

    /// <summary>Opens the real level screen on the draft as the loader reads it, on the scratch player with full lives.</summary>
    public void Play()
    {
        if (Problem != null)
        {
            SaveMessage.Text = $"Cannot play: {Problem}";
            SaveMessage.Color = EditorUi.Refusal;
            Tabs?.ShowPageOf(Problem.Field);
            return;
        }
        UserStateController.Instance.Lives = UserStateController.FullLives;
        LevelScene.Open(EditorTestSeries.Snapshot(Editing.Draft, Editing.Draft.TurnsLimit), EditorScene.Name);
        GetComponent<SceneChange>().To(LevelScene.Name);
    }

    void keys()
    {
        var keys = EngineRuntime.Current.Keys;
        if (keys.Take(Key.Z, control: true)) Undo();
        if (keys.Take(Key.Y, control: true)) Redo();
        if (keys.Take(Key.S, control: true)) Save();
    }
}
