/*
 * Builds a fixed number of rows up front and shows as many as the draft has deliveries. Buttons
 * edit the draft through Change, and the refresh callbacks copy the draft back into the labels, so
 * the rows hold no values of their own. Row index and list index are the same, so removing an item
 * moves the later ones up a row.
 */
using Engine;
using Model;

/// <summary>The Deliver page: planned delivery items, each a 1-based column and the turn it is queued on.</summary>
public static class EditorDeliveriesPage
{
    public const int MaxDeliveries = 5;
    const float Top = EditorScene.PageTop + 6f;
    const float Row = 34f;

    public static void Build(SceneObject page, EditorController controller)
    {
        var editing = controller.Editing;
        for (var i = 0; i < MaxDeliveries; i++) row(page, controller, i);
        // A new item starts in the middle column, counted from 1: a width of 9 gives 5 and a width
        // of 8 gives 4.
        var add = EditorUi.Button(page, "Add delivery", "Add delivery", "ui/button_green", 16f, Top + MaxDeliveries * Row + 2f, 170f, 32f,
            () => editing.Change(d => { if (d.Deliveries.Count < MaxDeliveries) d.Deliveries.Add(new PlannedDelivery((d.Width + 1) / 2, 1)); }), 18f);
        controller.OnRefresh(() => add.SceneObject.SetActive(editing.Draft.Deliveries.Count < MaxDeliveries));
        controller.ShowProblemsOf("PlannedDeliveries", EditorUi.Problem(page, "Deliveries", 196f, Top + MaxDeliveries * Row + 2f, 328f, 32f));
    }

    static void row(SceneObject page, EditorController controller, int index)
    {
        var editing = controller.Editing;
        var y = Top + index * Row;
        // The row's node starts at the page's origin, so its controls use page coordinates and y
        // alone sets them apart.
        var root = EditorUi.Node(page, $"Delivery {index + 1}", 0f, 0f, 540f, 960f);
        void change(Func<PlannedDelivery, PlannedDelivery> edit) =>
            editing.Change(d => { if (index < d.Deliveries.Count) d.Deliveries[index] = edit(d.Deliveries[index]); });
        // The stepper stops at column 1 but sets no upper limit; a refusal naming
        // PlannedDeliveries appears on the label under the rows.
        var (_, column) = EditorUi.Stepper(root, "Column", 16f, y, 70f,
            () => change(p => p with { Column = Math.Max(1, p.Column - 1) }), () => change(p => p with { Column = p.Column + 1 }), 40f);
        var (_, turn) = EditorUi.Stepper(root, "on turn", 230f, y, 70f,
            () => change(p => p with { Turn = Math.Max(0, p.Turn - 1) }), () => change(p => p with { Turn = p.Turn + 1 }), 40f);
        EditorUi.Button(root, "Remove delivery", "x", "ui/button_orange", 488f, y, 32f, 30f,
            () => editing.Change(d => { if (index < d.Deliveries.Count) d.Deliveries.RemoveAt(index); }), 18f);
        controller.OnRefresh(() =>
        {
            var deliveries = editing.Draft.Deliveries;
            root.SetActive(index < deliveries.Count);
            // Rows past the end are already hidden and must stop here, before the list is read at
            // their index.
            if (index >= deliveries.Count) return;
            column.Text = deliveries[index].Column.ToString();
            turn.Text = deliveries[index].Turn.ToString();
        });
    }
}
