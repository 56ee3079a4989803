/// <summary>
/// Finds the turn limit whose bot win rate comes closest to a target: a bisection over limits (more turns never make a
/// level harder for the bots), each step a seeded series, every step reported as it is found.
/// </summary>
public sealed class TurnLimitTuner
{
    public const int DefaultRunsPerStep = 300;
    const int MaxLimit = 200;

    /// <summary>Runs of each step's series.</summary>
    public int RunsPerStep { get; init; } = DefaultRunsPerStep;

    readonly List<TuneStep> steps = [];
    readonly object gate = new();

    /// <summary>The steps tried so far, in order; safe to read from the frame thread while the search runs.</summary>
    public IReadOnlyList<TuneStep> Steps
    {
        get
        {
            lock (gate) return steps.ToList();
        }
    }

    /// <summary>The tried step closest to the target (the fewer turns on a tie); null before the first step.</summary>
    public TuneStep Best(double target) => Steps.OrderBy(s => Math.Abs(s.WinRate - target)).ThenBy(s => s.TurnsLimit).FirstOrDefault();

    public BackgroundWork<TuneStep> Start(LevelDraft draft, double target) => new((cancel, report) => search(draft.Clone(), target, cancel, report));

    TuneStep search(LevelDraft draft, double target, CancellationToken cancel, Action<float, string> report)
    {
        int low = 1, high = Math.Max(draft.TurnsLimit, 2);
        while (rate(draft, high, cancel, report) is double r && r < target && high < MaxLimit) high = Math.Min(MaxLimit, high * 2);
        while (low < high && !cancel.IsCancellationRequested)
        {
            var middle = (low + high) / 2;
            if (rate(draft, middle, cancel, report) is not double r) break;
            if (r < target) low = middle + 1;
            else high = middle;
        }
        if (!cancel.IsCancellationRequested && Steps.All(s => s.TurnsLimit != low)) rate(draft, low, cancel, report);
        cancel.ThrowIfCancellationRequested();
        return Best(target);
    }

    double? rate(LevelDraft draft, int limit, CancellationToken cancel, Action<float, string> report)
    {
        if (Steps.FirstOrDefault(s => s.TurnsLimit == limit) is { } known) return known.WinRate;
        report(0f, $"trying {limit} turns");
        var level = EditorTestSeries.Snapshot(draft, limit);
        var result = HeadlessLevelTest.RunChunked(level, RunsPerStep, EditorTestSeries.Seed,
            done => report(done / (float)RunsPerStep, $"trying {limit} turns: run {done} of {RunsPerStep}"), cancel, EditorTestSeries.Workers);
        if (result == null) return null;
        lock (gate) steps.Add(new TuneStep(limit, result.WinRate));
        return result.WinRate;
    }
}
