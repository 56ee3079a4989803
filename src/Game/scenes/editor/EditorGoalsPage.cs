/*
 * Builds a fixed number of goal rows once and shows as many as the draft has goals. Each button
 * changes the draft through Change, and the refresh callbacks write the draft back into the
 * labels. A goal's statistic decides whether its row offers a target to step or shows a number
 * counted from the board.
 */
using Engine;
using Model;

/// <summary>The Goals page: up to five goals, each a statistic with its target (counted ones show the board's count), added and removed here.</summary>
public static class EditorGoalsPage
{
    public const int MaxGoals = 5;
    const float Top = EditorScene.PageTop + 6f;
    const float Row = 34f;

    static readonly LevelStats[] Stats = Enum.GetValues<LevelStats>();

    /// <summary>
    /// Statistics whose target is the number of active cells carrying the paired effect;
    /// CellsCovered is handled apart, as it counts cells without one.
    /// </summary>
    static readonly Dictionary<LevelStats, FieldEffect> Counted = new()
    {
        [LevelStats.StumpsRemoved] = FieldEffect.Stump, [LevelStats.BranchesRemoved] = FieldEffect.Branches, [LevelStats.VineRemoved] = FieldEffect.Vine,
    };

    public static void Build(SceneObject page, EditorController controller)
    {
        for (var i = 0; i < MaxGoals; i++) row(page, controller, i);
        var add = EditorUi.Button(page, "Add goal", "Add goal", "ui/button_green", 16f, Top + MaxGoals * Row + 2f, 150f, 32f,
            () => controller.Editing.Change(d => { if (d.Goals.Count < MaxGoals) d.Goals.Add(new Goal(LevelStats.BellsCollected, 20)); }), 18f);
        controller.OnRefresh(() => add.SceneObject.SetActive(controller.Editing.Draft.Goals.Count < MaxGoals));
        controller.ShowProblemsOf("Goals", EditorUi.Problem(page, "Goals", 176f, Top + MaxGoals * Row + 2f, 348f, 32f));
    }

    static void row(SceneObject page, EditorController controller, int index)
    {
        var editing = controller.Editing;
        var y = Top + index * Row;
        var root = EditorUi.Node(page, $"Goal {index + 1}", 0f, 0f, 540f, 960f);
        // Goals are replaced, not altered, and the index is checked when the edit runs, so a row
        // without a goal changes nothing.
        void change(Func<Goal, Goal> edit) => editing.Change(d => { if (index < d.Goals.Count) d.Goals[index] = edit(d.Goals[index]); });
        EditorUi.Button(root, "Previous stat", "<", "ui/button_round", 16f, y, 30f, 30f, () => change(g => g with { Stat = cycle(g.Stat, -1) }), 20f);
        var stat = EditorUi.Label(root, "Stat", "", 17f, 48f, y, 170f, 30f, TextAlignment.Center);
        EditorUi.Button(root, "Next stat", ">", "ui/button_round", 220f, y, 30f, 30f, () => change(g => g with { Stat = cycle(g.Stat, 1) }), 20f);
        // The target's controls sit in a node of their own so that they can be hidden together;
        // the counted label takes the same place in the row.
        var target = EditorUi.Node(root, "Target", 0f, 0f, 540f, 960f);
        var (_, value) = EditorUi.Stepper(target, "Target", 262f, y, 60f,
            () => change(g => g with { Target = Math.Max(0, g.Target - 1) }), () => change(g => g with { Target = g.Target + 1 }));
        var counted = EditorUi.Label(root, "Counted", "", 15f, 262f, y, 210f, 30f, color: EditorUi.Faint);
        EditorUi.Button(root, "Remove goal", "x", "ui/button_orange", 488f, y, 32f, 30f, () => editing.Change(d => { if (index < d.Goals.Count) d.Goals.RemoveAt(index); }), 18f);
        controller.OnRefresh(() =>
        {
            var goals = editing.Draft.Goals;
            root.SetActive(index < goals.Count);
            if (index >= goals.Count) return;
            var goal = goals[index];
            stat.Text = goal.Stat.ToString();
            var count = countedTarget(editing.Draft, goal.Stat);
            // A count of zero still hides the stepper, since only null means an authored target.
            // The goal's stored target is left as it was and shows again when the statistic
            // changes back.
            target.SetActive(count == null);
            counted.Text = count == null ? "" : $"counted from the board: {count}";
            value.Text = goal.Target.ToString();
        });
    }

    /// <summary>
    /// Steps through the statistics in a ring. Adding the length keeps the remainder from going
    /// negative: from index 0, a step of -1 gives Length - 1, the last entry.
    /// </summary>
    static LevelStats cycle(LevelStats stat, int step) => Stats[(Array.IndexOf(Stats, stat) + step + Stats.Length) % Stats.Length];

    /// <summary>The target set-up will count from the board for this statistic, or null for an authored target.</summary>
    static int? countedTarget(LevelDraft draft, LevelStats stat)
    {
        var active = Enumerable.Range(0, draft.Cells.Length).Where(i => draft.Cells[i] == CellType.Active);
        // Grass marks a cell as covered already, so only active cells without it count: 60 active
        // cells with 12 under grass give a target of 48.
        if (stat == LevelStats.CellsCovered) return active.Count(i => (draft.Effects[i] & FieldEffect.Grass) == 0);
        return Counted.TryGetValue(stat, out var effect) ? active.Count(i => (draft.Effects[i] & effect) != 0) : null;
    }
}
