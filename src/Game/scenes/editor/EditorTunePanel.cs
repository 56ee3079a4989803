/*
 * Drives a background turn-limit search whose work, tuner and target live in EditorSession, not in
 * the panel. RunTune starts it, Update polls it and rewrites the labels, and ApplyBest writes the
 * found limit into the draft. Tuner must be set whenever Tune is, because Update reads the tuner's
 * steps once Tune is non-null.
 */
using System.Globalization;
using Engine;

/// <summary>Runs the turn-limit search in the background, lists each step as it is found, and applies the best limit on request.</summary>
public sealed class EditorTunePanel : Component
{
    static int target = 45;

    public EditorController Controller { get; set; }
    public TextLabel TargetLabel { get; set; }
    public Slider Progress { get; set; }
    public TextLabel ProgressLabel { get; set; }
    public TextLabel Steps { get; set; }
    public TextLabel Best { get; set; }
    public Button Apply { get; set; }

    public void ChangeTarget(int by) => target = Math.Clamp(target + by, 5, 95);

    public void RunTune()
    {
        // A search still running blocks a second one; a missing or finished one is replaced.
        if (EditorSession.Tune is { IsDone: false }) return;
        if (Controller.Problem != null)
        {
            ProgressLabel.Text = "not playable yet";
            return;
        }
        EditorSession.Tuner = new TurnLimitTuner();
        EditorSession.Tune = EditorSession.Tuner.Start(Controller.Editing.Draft, target);
        // Kept apart from target, which ChangeTarget can move mid-search, so results stay labelled
        // with the percentage they were searched for.
        EditorSession.TunedTarget = target;
    }

    public void Cancel() => EditorSession.Tune?.Cancel();

    public void ApplyBest()
    {
        if (EditorSession.Tune?.Result is { } best) Controller.Editing.Change(d => d.TurnsLimit = best.TurnsLimit);
    }

    public override void Update()
    {
        TargetLabel.Text = target + "%";
        var work = EditorSession.Tune;
        if (work == null) return;
        Progress.Value = work.Progress;
        ProgressLabel.Text = work.IsDone ? (work.IsCancelled ? "cancelled" : "done") : work.Status;
        var steps = EditorSession.Tuner.Steps;
        Steps.Text = string.Join("\n", steps.TakeLast(8).Select(s =>
            $"{s.TurnsLimit,3} turns: {s.WinRate.ToString("0.0", CultureInfo.InvariantCulture)}% won"));
        var best = work.Result ?? EditorSession.Tuner.Best(EditorSession.TunedTarget);
        Best.Text = best == null ? "" : $"closest to {EditorSession.TunedTarget}%: {best.TurnsLimit} turns ({best.WinRate:0.0}%)";
        // Offered only while the final result differs from the draft, so the button hides once the
        // limit is applied.
        var offer = work.Result != null && work.Result.TurnsLimit != Controller.Editing.Draft.TurnsLimit;
        Apply.SceneObject.SetActive(offer);
        if (offer) EditorUi.CaptionOf(Apply).Text = $"Apply {work.Result.TurnsLimit} turns";
    }
}
