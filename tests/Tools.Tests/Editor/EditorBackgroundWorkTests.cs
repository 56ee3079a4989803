/*
 * Starts the editor's test series and turn limit tuner as background work, then blocks on Wait,
 * which hands back the result, or null after a cancel.
 */
using Model;

namespace Tools.Tests.Editor;

public class EditorBackgroundWorkTests
{
    /// <summary>
    /// The new goal list replaces the ten-bell goal Drafts.Board puts in.
    /// </summary>
    static LevelDraft collectBells(int turns)
    {
        var draft = Drafts.Board(size: 6);
        draft.TurnsLimit = turns;
        draft.Goals = [new Goal(LevelStats.BellsCollected, 20)];
        return draft;
    }

    [Fact]
    public void A_test_series_of_the_draft_reports_its_progress_and_ends_with_the_tester_statistics()
    {
        var work = EditorTestSeries.Start(collectBells(15), runs: 120);
        var result = work.Wait();

        Assert.NotNull(result);
        Assert.Equal(120, result.Runs);
        Assert.Equal(1f, work.Progress);
        Assert.StartsWith("Win stats:", result.Statistics);
        Assert.Equal(result.Runs - result.Fails, result.Won);
    }

    [Fact]
    public void Tuning_brackets_the_target_and_offers_the_tried_limit_closest_to_it()
    {
        var tuner = new TurnLimitTuner { RunsPerStep = 60 };
        var best = tuner.Start(collectBells(4), 50).Wait();

        var steps = tuner.Steps;
        Assert.NotNull(best);
        // Equal distances go to the smaller limit: 45 % at 10 turns beats 55 % at 12.
        Assert.Equal(steps.MinBy(s => (Math.Abs(s.WinRate - 50), s.TurnsLimit)), best);
        Assert.Contains(steps, s => s.WinRate < 50);
        Assert.Contains(steps, s => s.WinRate >= 50);
        // Rates from 60 runs scatter, so a shorter limit may come out up to ten points better by
        // chance.
        Assert.All(steps.Where(s => s.TurnsLimit < best.TurnsLimit), s => Assert.True(s.WinRate <= best.WinRate + 10));
    }

    [Fact]
    public void A_cancelled_series_ends_without_a_result()
    {
        // So many runs keep the series busy until the cancel arrives.
        var work = EditorTestSeries.Start(collectBells(40), runs: 100_000);
        work.Cancel();

        Assert.Null(work.Wait());
        Assert.True(work.IsDone);
        Assert.True(work.IsCancelled);
    }
}
