using System.Collections;
using Engine;
using Model;

/// <summary>
/// Plays one level definition many times with a greedy goal-driven policy and logs on which turn it wins.
/// Every run plays the definition under test on a scratch state: nothing reaches the player's save or analytics.
/// </summary>
public partial class LevelTester : Component
{
    public Slider progressBar;
    public LevelParameters LevelParameters;
    public int Runs = 10;
    Level level;
    CombinationController combinationController;
    bool runnign;
    bool cancel;
    int fails;
    readonly SortedDictionary<int, int> wins = new();

    /// <summary>Draws of the random policy and of every run's level; the shared source unless set.</summary>
    public RandomSource Random { get; set; }

    RandomSource random => Random ?? RandomSource.Shared;

    /// <summary>Set once a series has written its statistics.</summary>
    public string Statistics { get; private set; }

    public bool IsTesting { get; private set; }

    /// <summary>Run number of the series in progress (0-based), for progress displays.</summary>
    public int CurrentRun { get; private set; }

    /// <summary>Raised with the statistics text when a series ends.</summary>
    public event Action<string> SeriesFinished;

    /// <summary>Off for the chunks of a merged series, whose whole text is logged once instead.</summary>
    public bool LogsStatistics { get; set; } = true;

    internal Level CurrentLevel => level;

    public IReadOnlyDictionary<int, int> Wins => wins;
    public int Fails => fails;

    public void Test()
    {
        if (LevelParameters == null)
        {
            Log.Warning("Level tester: no level to test");
            return;
        }
        if (Runs < 1)
        {
            Log.Warning($"Level tester: {Runs} runs asked for '{LevelParameters.AssetName}'; a series needs at least one");
            return;
        }
        StopAllCoroutines();
        cancel = false;
        fails = 0;
        wins.Clear();
        for (var t = 0; t <= LevelParameters.TurnsLimit; t++) wins[t] = 0;
        if (progressBar != null) progressBar.MaxValue = Runs;
        Statistics = null;
        IsTesting = true;
        StartCoroutine(TestRoutine());
    }

    public void Cancel()
    {
        runnign = false;
        cancel = true;
    }

    IEnumerator TestRoutine()
    {
        for (var i = 0; ; i++)
        {
            if (i >= Runs || cancel)
            {
                writeStatistics();
                yield break;
            }
            startRun(i);
            yield return Play();
        }
    }

    internal void startRun(int i)
    {
        var next = new Level(LevelParameters, [], progress: null, reports: null, random: random);
        next.Init();
        TakeOver(next);
        CurrentRun = i;
        if (progressBar != null) progressBar.Value = i;
    }

    IEnumerator Play()
    {
        while (runnign)
        {
            var elapsed = 0f;
            while (runnign && elapsed < 1f)
            {
                makeTurn();
                elapsed += Time.DeltaTime;
            }
            yield return null;
        }
        yield return null;
    }

    void Level_LevelCompleted(Level completed)
    {
        runnign = false;
        wins.TryGetValue(level.Turn, out var count);
        wins[level.Turn] = count + 1;
    }

    void Level_LevelFailed()
    {
        runnign = false;
        fails++;
    }

    /// <summary>Ends the current run as a failure when the policy cannot play on.</summary>
    void failRun(string why)
    {
        Log.Warning($"Level tester: '{LevelParameters.AssetName}' run {CurrentRun + 1}: {why}; counted as a failure");
        runnign = false;
        fails++;
    }

    void writeStatistics()
    {
        IsTesting = false;
        Statistics = LevelTesterStatistics.Format(wins, fails, Runs);
        if (LogsStatistics) Log.Info(Statistics);
        SeriesFinished?.Invoke(Statistics);
    }
}
