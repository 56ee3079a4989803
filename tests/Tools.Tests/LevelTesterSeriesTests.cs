/*
 * Plays whole series of runs on a headless tester and checks the counters and the text they
 * produce. A test builds a level, hands it to a TesterFixture with a run count and a seed, and
 * steps frames until the tester stops, through RunSeries or by hand when the series is to be
 * cancelled. Disposing the fixture ends the log capture and releases the thread's runtime.
 */
using Engine;
using Model;

namespace Tools.Tests;

public class LevelTesterSeriesTests
{
    static LevelParameters OpenBoard(Goal goal, int turns, string name = "open") =>
        TesterBoards.Level(Enumerable.Repeat("......", 6).ToArray(), goal, turns, name: name);

    [Fact]
    public void A_series_counts_every_run_once_and_wins_within_the_turn_limit()
    {
        using var fixture = new TesterFixture(OpenBoard(new Goal(LevelStats.BerrysCollected, 12), turns: 15), runs: 20);

        fixture.RunSeries();

        var tester = fixture.Tester;
        Assert.False(tester.IsTesting);
        Assert.Equal(20, tester.Wins.Values.Sum() + tester.Fails);
        Assert.True(tester.Wins.Values.Sum() > 0);
        // Wins also has entries for turns without a win, such as turn 0, so zero counts are
        // dropped before the range check.
        Assert.All(tester.Wins.Where(w => w.Value > 0), w => Assert.InRange(w.Key, 1, 15));
        Assert.StartsWith("Win stats:\nTurn 0 :\t wins 0\t0%\n", tester.Statistics);
    }

    [Fact]
    public void Same_seed_gives_the_same_statistics()
    {
        // Each call builds and disposes its own fixture, so the two series share only the level's
        // settings and seed 42.
        string Run()
        {
            using var fixture = new TesterFixture(OpenBoard(new Goal(LevelStats.LeafsCollected, 15), turns: 10), runs: 15, seed: 42);
            fixture.RunSeries();
            return fixture.Tester.Statistics;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Cancel_prints_at_once_dividing_by_all_asked_runs()
    {
        // An unreachable goal in one turn: every run fails.
        using var fixture = new TesterFixture(OpenBoard(new Goal(LevelStats.BellsCollected, 1000), turns: 1), runs: 10);
        fixture.Tester.Test();
        for (var frame = 0; frame < 1000 && fixture.Tester.Fails < 3; frame++) fixture.Runtime.Step(1f / 30f);

        fixture.Tester.Cancel();
        fixture.Runtime.Step(1f / 30f);
        fixture.Runtime.Step(1f / 30f);

        Assert.False(fixture.Tester.IsTesting);
        // The wins line is runs minus fails, not a sum over the turns: 10 - 3 = 7, so runs that
        // never finished are counted in it.
        Assert.EndsWith("Wins: 7\t70%\nFails: 3\t30%\n", fixture.Tester.Statistics);
    }

    [Fact]
    public void Every_run_plays_the_definition_under_test_and_leaves_the_save_alone()
    {
        // One berry in 30 turns is easy to win, so five failures show that the easier version was
        // not swapped in after a failed attempt.
        var easier = OpenBoard(new Goal(LevelStats.BerrysCollected, 1), turns: 30, name: "easy");
        var hard = OpenBoard(new Goal(LevelStats.BellsCollected, 1000), turns: 1, name: "hard");
        hard.AttemptsToFail = 1;
        hard.EasierVersion = easier;
        var save = PreferenceStore.InMemory();
        PreferenceStore.UseShared(save);
        using var fixture = new TesterFixture(hard, runs: 5);

        fixture.RunSeries();

        Assert.Equal(5, fixture.Tester.Fails);
        Assert.Equal("hard", fixture.Tester.CurrentLevel.Name);
        Assert.Empty(save.Keys);
    }

    [Fact]
    public void A_board_without_any_move_ends_the_run_as_a_failure_naming_the_level()
    {
        string[] rows = ["ran", "nar", "anr"];
        // Branches on all nine cells are what locks the board: without them, swapping the first
        // two pieces of the last row would line up three acorns in the middle column.
        var level = TesterBoards.Level(rows, new Goal(LevelStats.BerrysCollected, 5), turns: 5, name: "locked",
            effects: TesterBoards.Effects("www", "www", "www"));
        using var fixture = new TesterFixture(level, runs: 2);

        fixture.RunSeries();

        Assert.Equal(2, fixture.Tester.Fails);
        Assert.Contains(fixture.Warnings, w => w.Contains("'locked'") && w.Contains("no move"));
    }
}
