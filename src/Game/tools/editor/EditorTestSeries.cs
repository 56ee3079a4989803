using Model;

/// <summary>The Test button's work: a tester series of a snapshot of the draft on all cores.</summary>
public static class EditorTestSeries
{
    public const int DefaultRuns = 1000;
    public const int Seed = 20270101;

    /// <summary>The definition the loader would read from the draft's text, so the bots play exactly what a save would write.</summary>
    public static LevelParameters Snapshot(LevelDraft draft, int turnsLimit) =>
        LevelDefinitionReader.Read(draft.AssetName, LevelFileWriter.Write(withTurns(draft, turnsLimit))).Level;

    public static BackgroundWork<LevelTestResult> Start(LevelDraft draft, int runs = DefaultRuns)
    {
        var level = Snapshot(draft, draft.TurnsLimit);
        return new BackgroundWork<LevelTestResult>((cancel, report) =>
            HeadlessLevelTest.RunChunked(level, runs, Seed, done => report(done / (float)runs, $"run {done} of {runs}"), cancel));
    }

    static LevelDraft withTurns(LevelDraft draft, int turnsLimit)
    {
        var copy = draft.Clone();
        copy.TurnsLimit = turnsLimit;
        return copy;
    }
}
