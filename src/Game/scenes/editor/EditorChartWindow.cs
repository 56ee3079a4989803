/*
 * Opens a window on a canvas of its own and fills it once from the state at that moment; later
 * edits do not redraw it. Open lays out the controls, while chart gathers the level files, the
 * recorded rates and the editor's last test into a title and a picture.
 */
using System.Numerics;
using Engine;
using Model;

/// <summary>
/// The balance chart over the editor: every map level's recorded win rate in map order, with the edited level
/// highlighted at the rate of its last test (a level not on the map yet gets a section of its own at the end).
/// </summary>
public static class EditorChartWindow
{
    const string EditedSection = "edited";

    public static void Open(EditorController controller)
    {
        var root = Ui.Canvas("Chart window", 20);
        Ui.Veil(root);
        var panel = EditorUi.Panel(root, "Chart panel", 6f, 250f, 528f, 380f).SceneObject;
        var (title, picture) = chart(controller);
        EditorUi.Label(panel, "Chart title", title, 15f, 20f, 16f, 488f, 40f);
        var view = EditorUi.Node(panel, "Chart", 14f, 60f, 500f, 240f).AddComponent<PictureView>();
        view.Picture = picture;
        view.PictureSize = new Vector2(BalanceChart.Width, BalanceChart.Height);
        EditorUi.Label(panel, "Chart legend", "green: level, orange: hard level, blue diamond: its easier version, dark frame: this level", 13f, 20f, 296f, 488f, 18f, color: EditorUi.Faint);
        // Everything in the window hangs under this root, so destroying it closes the veil and the
        // panel together.
        EditorUi.Button(panel, "Close chart", "Close", "ui/button_orange", 194f, 324f, 140f, 40f, () => SceneObject.Destroy(root), 18f);
    }

    static (string Title, DrawList Picture) chart(EditorController controller)
    {
        var draft = controller.Editing.Draft;
        var rates = RecordedBalance.WinRates();
        // The map's levels come from the files in the folder, not from the draft.
        var levels = LevelLibrary.FromTexts(Directory.GetFiles(EditorSession.Folder, "*.json").Select(f => (f, File.ReadAllText(f)))).Levels;
        var sections = ChartSection.InMapOrder(levels).ToList();
        var tested = EditorSession.Test?.Result;
        // The editor's test result takes the place of the recorded rate under the draft's name, so
        // the bars and the title below both use it.
        if (tested != null) rates[draft.AssetName] = tested.WinRate;
        // The draft gets its own section only when the loader accepts it and no map section
        // already holds a level of its name, which would otherwise show twice.
        if (controller.Problem == null && sections.All(s => s.Levels.All(l => l.AssetName != draft.AssetName)))
            sections.Add(new ChartSection(EditedSection, [EditorTestSeries.Snapshot(draft, draft.TurnsLimit)]));
        // A test made at another version than the current one is still shown, but the title says
        // it belongs to an earlier edit.
        var source = tested == null ? "the balance table's rate" : $"{tested.WinRate:0.0}% from the editor's test" + (EditorSession.TestedVersion == controller.Editing.Version ? "" : " (of an earlier edit)");
        var title = rates.ContainsKey(draft.AssetName)
            ? $"Recorded bot win rates in map order; {draft.AssetName} marked at {source}"
            : $"Recorded bot win rates in map order; test {draft.AssetName} to see it among them";
        return (title, BalanceChart.Draw(BalanceChart.Bars(sections, rates, draft.AssetName), "Bot win rate per level"));
    }
}
