/*
 * Runs the tester series and turns its outcome into text and bars. RunTest puts the background
 * work in EditorSession.Test and Update polls it from there each frame, so a series survives the
 * scene being left and rebuilt. Progress is written every frame, while the result is drawn once
 * per finished work, with the field shown remembering which one. The draft version stored at the
 * start tells whether the result still fits the level.
 */
using System.Numerics;
using Engine;

/// <summary>
/// Starts the tester series of the draft in the background and, frame by frame, shows its progress and then its
/// result: win rate, median and 90th percentile of the winning turns, their histogram and the statistics text.
/// </summary>
public sealed class EditorTestPanel : Component
{
    const int MinRuns = 125;
    const int MaxRuns = 8000;
    const float LineHeight = 13.5f;
    /// <summary>
    /// Static, so the chosen number outlives the panel when the scene is rebuilt.
    /// </summary>
    static int runs = EditorTestSeries.DefaultRuns;
    /// <summary>
    /// Belongs to the instance, so a rebuilt panel starts at null and draws the session's finished
    /// result again.
    /// </summary>
    BackgroundWork<LevelTestResult> shown;

    public EditorController Controller { get; set; }
    public TextLabel RunsLabel { get; set; }
    public Button StartButton { get; set; }
    public Slider Progress { get; set; }
    public TextLabel ProgressLabel { get; set; }
    public TextLabel WinRate { get; set; }
    public TextLabel Turns { get; set; }
    public TextLabel Stale { get; set; }
    public SceneObject Histogram { get; set; }
    public TextLabel Axis { get; set; }
    public TextLabel Statistics { get; set; }

    /// <summary>
    /// Doubling from 125 reaches 8000 in six steps; halving 125 gives 62, which is clamped back to
    /// 125.
    /// </summary>
    public void ChangeRuns(float factor) => runs = Math.Clamp((int)(runs * factor), MinRuns, MaxRuns);

    public void RunTest()
    {
        // One series at a time: a running one blocks the start, while none or a finished one lets
        // it through.
        if (EditorSession.Test is { IsDone: false }) return;
        if (Controller.Problem != null)
        {
            ProgressLabel.Text = "not playable yet";
            return;
        }
        EditorSession.Test = EditorTestSeries.Start(Controller.Editing.Draft, runs);
        EditorSession.TestedVersion = Controller.Editing.Version;
    }

    public void Cancel() => EditorSession.Test?.Cancel();

    public override void Update()
    {
        RunsLabel.Text = runs.ToString();
        var work = EditorSession.Test;
        if (work == null) return;
        Progress.Value = work.Progress;
        ProgressLabel.Text = work.IsDone ? (work.Result == null ? (work.IsCancelled ? "cancelled" : work.Status) : $"{work.Result.Runs} runs in {work.Result.Seconds:0.00} s") : (work.Status == "" ? "starting" : work.Status);
        // While a new series runs, the older result stays on screen and is labelled as such. Once
        // done, the note depends on the draft's version having moved since the start.
        Stale.Text = !work.IsDone && shown != null ? "the result below is the previous test's"
            : work.Result != null && EditorSession.TestedVersion != Controller.Editing.Version ? "stale: the level changed since this test" : "";
        // Work that ended without a result, such as a cancelled one, leaves the previous result in
        // place.
        if (work == shown || !work.IsDone || work.Result == null) return;
        shown = work;
        show(work.Result);
    }

    void show(LevelTestResult result)
    {
        WinRate.Text = $"Win rate {result.WinRate:0.0}%";
        var median = result.WinningTurnsPercentile(0.5);
        var p90 = result.WinningTurnsPercentile(0.9);
        // A null median stands for no winning run, so the percentiles are left out.
        Turns.Text = median == null ? "no run was won" : $"winning turns: median {median}, p90 {p90}";
        Statistics.Text = result.Statistics;
        var content = Statistics.SceneObject.Parent.GetComponent<RectTransform>();
        // Ten lines need 10 × 13.5 + 8 = 143; fewer than that can fall back to the view's own 134.
        var height = Math.Max(134f, result.Statistics.Split('\n').Length * LineHeight + 8f);
        content.SizeDelta = new Vector2(240f, height);
        // Moving the centre to half the height keeps the top edge still as the box grows.
        content.AnchoredPosition = new Vector2(0f, height / 2f);
        Statistics.RectTransform.SizeDelta = new Vector2(236f, height);
        bars(result);
    }

    /// <summary>One bar per turn from 1 to the limit, as tall as the share of the winning runs that ended on it.</summary>
    void bars(LevelTestResult result)
    {
        // ToList takes a copy, so destroying children cannot disturb the loop.
        foreach (var child in Histogram.Children.ToList()) SceneObject.Destroy(child);
        var limit = Math.Max(1, result.TurnsLimit);
        // DefaultIfEmpty keeps Max from throwing when nothing was won, and the floor of 1 keeps
        // the division below from being by zero.
        var most = Math.Max(1, result.Wins.Values.DefaultIfEmpty(0).Max());
        var width = EditorTestPage.HistogramWidth / limit;
        var backing = Ui.Stretched(Histogram, "Histogram backing").AddComponent<Image>();
        backing.Color = new Color(1f, 1f, 1f, 0.35f);
        backing.RaycastTarget = false;
        for (var turn = 1; turn <= limit; turn++)
        {
            // Bars are scaled to the tallest one: with a peak of 6 wins, a turn with 3 gets 54 × 3
            // / 6 = 27.
            var height = EditorTestPage.HistogramHeight * result.Wins.GetValueOrDefault(turn) / most;
            if (height <= 0f) continue;
            // With a limit of 25 each turn gets 10 units and its bar 9; the bar is at least 1 wide
            // for long limits.
            var bar = Ui.Picture(Histogram, $"Turn {turn}", null, new Vector2(0f, 1f), new Vector2(Math.Max(1f, width - 1f), height),
                new Vector2((turn - 0.5f) * width, -height / 2f));
            bar.Color = Color.FromHex("#6aa84f");
        }
        Axis.Text = $"winning runs per turn, turns 1 to {limit}";
    }
}
