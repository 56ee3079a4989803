using Engine;
using Model;

/// <summary>
/// What the editor keeps while its scene comes and goes (Play swaps it for the level screen): the level being edited
/// with its history, the folder it is saved in, and the last test and tuning. The editor's runs play on a scratch
/// player state: nothing of a session reaches the player's save or the analytics files.
/// </summary>
public static class EditorSession
{
    public const int ScratchCoins = 5000;
    public const int ScratchBoosters = 3;

    public static LevelEditing Editing { get; private set; }

    /// <summary>The folder saves go to and easier versions are looked up in.</summary>
    public static string Folder { get; set; }

    public static BackgroundWork<LevelTestResult> Test { get; set; }

    /// <summary>The brush and the page in use, kept while Play shows the level screen.</summary>
    public static EditorBrush? Brush { get; set; }
    public static string Page { get; set; }

    /// <summary>The version of the draft the last test was started at; a later version makes its result stale.</summary>
    public static int TestedVersion { get; set; }

    public static TurnLimitTuner Tuner { get; set; }

    public static BackgroundWork<TuneStep> Tune { get; set; }

    /// <summary>The last Check's findings and the version of the draft they were found at; null before the first.</summary>
    public static IReadOnlyList<CheckFinding> CheckFindings { get; set; }
    public static int CheckedVersion { get; set; }

    /// <summary>The win rate in percent the last tuning aimed at.</summary>
    public static int TunedTarget { get; set; }

    /// <summary>Starts a session on level <paramref name="assetName"/> of the folder, or on a new 9 × 9 level when null.</summary>
    public static void Begin(string assetName, string folder)
    {
        Folder = folder;
        Editing = new LevelEditing(Start(assetName, folder));
        Test = null;
        Tune = null;
        Tuner = null;
        Brush = null;
        Page = null;
        CheckFindings = null;
    }

    static LevelDraft Start(string assetName, string folder)
    {
        if (assetName != null)
        {
            var level = LevelLibrary.FromTexts(Directory.GetFiles(folder, "*.json").Select(f => (f, File.ReadAllText(f)))).Get(assetName);
            if (level != null) return LevelDraft.From(level);
            Log.Error($"Level editor: there is no playable level named '{assetName}' in {folder}; starting a new level of that name");
        }
        var draft = LevelDraft.Empty(9, 9);
        draft.AssetName = assetName ?? FreeName(folder);
        draft.Name = draft.AssetName;
        draft.Goals.Add(new Goal(LevelStats.BellsCollected, 20));
        return draft;
    }

    /// <summary>The first "level NN" after the numbered files of the folder.</summary>
    public static string FreeName(string folder)
    {
        for (var n = 1; ; n++)
        {
            var name = $"level {n:00}";
            if (!File.Exists(Path.Combine(folder, LevelFolder.FileName(name)))) return name;
        }
    }

    /// <summary>Swaps the player state and the analytics for scratch ones for the rest of the run, with lives, coins and boosters to try.</summary>
    public static void UseScratchPlayer()
    {
        PreferenceStore.UseShared(PreferenceStore.InMemory());
        UserStateController.Reset();
        AnalyticsController.UseSink(new DiscardingAnalyticsSink());
        var state = UserStateController.Instance;
        state.Coins = ScratchCoins;
        state.Gnomes = state.Chickens = state.Bottles = state.Mushrooms = ScratchBoosters;
    }
}
