using Engine;

/// <summary>
/// A private data folder with a real preference file, a hand-driven clock and a captured log;
/// <see cref="Restart"/> rereads everything from disk as a new run of the game would.
/// </summary>
public class MetaWorld : IDisposable
{
    readonly IDisposable capture;

    public MetaWorld()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "meadow-meta-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        DataFolder.Override(DataDir);
        Log.WriteToConsole = false;
        capture = Log.Capture((level, message) => { lock (LogLines) LogLines.Add((level, message)); });
        GameClock.Use(Clock);
        AnalyticsController.UseSink(null);
        DeviceInfo.LanguageOverride = SystemLanguage.English;
        LocalizationRepository.Reset();
        Restart();
    }

    public string DataDir { get; }
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 14, 9, 30, 0));
    public List<(LogLevel Level, string Message)> LogLines { get; } = new();
    public string PreferencesPath => Path.Combine(DataDir, "preferences.json");
    public UserStateController State => UserStateController.Instance;
    public PreferenceStore Store => PreferenceStore.Shared;

    public IEnumerable<string> Warnings => LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>Drops every in-memory instance and reads the preference file again.</summary>
    public void Restart()
    {
        PreferenceStore.UseShared(new PreferenceStore(PreferencesPath));
        UserStateController.Reset();
    }

    public virtual void Dispose()
    {
        capture.Dispose();
        DeviceInfo.LanguageOverride = null;
        LocalizationRepository.Reset();
        GameClock.Use(null);
        AnalyticsController.UseSink(null);
        UserStateController.Reset();
        PreferenceStore.UseShared(PreferenceStore.InMemory());
        DataFolder.Override(null);
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
