using Model;

/// <summary>The Test button's work: a tester series of a snapshot of the draft on all cores.</summary>
public static class EditorTestSeries
{
    public const int DefaultRuns = 1000;
    public const int Seed = 20270101;

    /// <summary>The definition the loader would read from the draft's text, so the bots play exactly what a save would write.</summary>
    public static LevelParameters Snapshot(LevelDraft draft, int turnsLimit) =>
        LevelDefinitionReader.Read(draft.AssetName, LevelFileWriter.Write(withTurns(draft, turnsLimit))).Level;

    /// <summary>Every core but one, which stays with the frame loop so the editor keeps its frame rate during a series.</summary>
    public static int Workers => Math.Max(1, Environment.ProcessorCount - 1);

    public static BackgroundWork<LevelTestResult> Start(LevelDraft draft, int runs = DefaultRuns)
    {
        var level = Snapshot(draft, draft.TurnsLimit);
        return new BackgroundWork<LevelTestResult>((cancel, report) =>
            HeadlessLevelTest.RunChunked(level, runs, Seed, done => report(done / (float)runs, $"run {done} of {runs}"), cancel, Workers));
    }

    static LevelDraft withTurns(LevelDraft draft, int turnsLimit)
    {
        var copy = draft.Clone();
        copy.TurnsLimit = turnsLimit;
        return copy;
    }
}
