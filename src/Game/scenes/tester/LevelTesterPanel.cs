/*
 * Turns button clicks into settings for a LevelTester and shows what it reports. Pick and
 * ChooseRuns change an index, and Refresh then copies both choices into the tester and the labels.
 * While a series runs, both refuse to act, so its level and run count stay as they were at the
 * start.
 */
using Engine;
using Model;

/// <summary>Binds the tester scene's controls to the level tester and shows its progress and statistics.</summary>
public sealed class LevelTesterPanel : Component
{
    static readonly int[] RunChoices = [10, 50, 100, 500, 1000, 5000];

    IReadOnlyList<LevelParameters> levels = [];
    int levelIndex;
    int runsIndex = 2;

    /// <summary>
    /// The tester and the labels must be assigned before Start, which subscribes to the tester and
    /// writes to the labels through Refresh.
    /// </summary>
    public LevelTester Tester { get; set; }
    public TextLabel LevelLabel { get; set; }
    public TextLabel RunsLabel { get; set; }
    public TextLabel ProgressLabel { get; set; }
    public TextLabel StatisticsLabel { get; set; }

    public override void Start()
    {
        levels = GameSession.Levels.Levels;
        Tester.SeriesFinished += text => StatisticsLabel.Text = text;
        Refresh();
    }

    public override void Update()
    {
        // CurrentRun counts from zero, so the first of 100 runs reads "run 1 of 100".
        if (Tester.IsTesting) ProgressLabel.Text = $"run {Tester.CurrentRun + 1} of {Tester.Runs}";
    }

    public void PreviousLevel() => Pick(levelIndex - 1);
    public void NextLevel() => Pick(levelIndex + 1);
    public void FewerRuns() => ChooseRuns(runsIndex - 1);
    public void MoreRuns() => ChooseRuns(runsIndex + 1);

    public void Test()
    {
        if (Tester.IsTesting || levels.Count == 0) return;
        StatisticsLabel.Text = "";
        Tester.Test();
    }

    public void Cancel()
    {
        if (!Tester.IsTesting) return;
        Tester.Cancel();
        ProgressLabel.Text = "cancelled";
    }

    void Pick(int index)
    {
        if (Tester.IsTesting || levels.Count == 0) return;
        // Wraps at both ends; adding the count first keeps the step below zero valid: with 5
        // levels, index -1 becomes 4 and index 5 becomes 0.
        levelIndex = (index + levels.Count) % levels.Count;
        Refresh();
    }

    void ChooseRuns(int index)
    {
        if (Tester.IsTesting) return;
        // Run counts stop at the ends of the list instead of wrapping.
        runsIndex = Math.Clamp(index, 0, RunChoices.Length - 1);
        Refresh();
    }

    void Refresh()
    {
        // With an empty level list the tester gets null, and Test refuses to start.
        Tester.LevelParameters = levels.Count > 0 ? levels[levelIndex] : null;
        Tester.Runs = RunChoices[runsIndex];
        LevelLabel.Text = Tester.LevelParameters?.AssetName ?? "no levels";
        RunsLabel.Text = Tester.Runs.ToString();
        ProgressLabel.Text = "";
    }
}
