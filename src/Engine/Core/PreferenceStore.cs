using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Ints, floats and strings by key, kept in one JSON file. Writes go to a temporary file that is
/// renamed into place; a damaged file is logged, moved aside and replaced by the last good save,
/// a copy written after each load that read the file whole.
/// </summary>
public sealed class PreferenceStore
{
    const string FileName = "preferences.json";
    readonly string path;
    readonly Dictionary<string, JsonNode> values = new(StringComparer.Ordinal);
    static PreferenceStore shared;
    static Task<PreferenceStore> opening;
    readonly Action<PreferenceStore> opened;

    /// <summary>The store in the data folder; waits for <see cref="OpenSharedAhead"/> when that has begun.</summary>
    public static PreferenceStore Shared => shared ??= opening?.GetAwaiter().GetResult() ?? new PreferenceStore(SharedPath);

    static string SharedPath => System.IO.Path.Combine(DataFolder.Path, FileName);

    /// <summary>
    /// Reads the shared store on a worker while the caller goes on; the store is handed over as soon as its values
    /// are in, before the last good copy is written, so a start waits only for the read.
    /// </summary>
    public static void OpenSharedAhead()
    {
        if (shared != null || opening != null) return;
        var handed = new TaskCompletionSource<PreferenceStore>(TaskCreationOptions.RunContinuationsAsynchronously);
        opening = handed.Task;
        Task.Run(() =>
        {
            try
            {
                handed.TrySetResult(new PreferenceStore(SharedPath, store => handed.TrySetResult(store)));
            }
            catch (Exception e)
            {
                handed.TrySetException(e);
            }
        });
    }

    /// <summary>Replaces the shared store (tests use an in-memory one).</summary>
    public static void UseShared(PreferenceStore store) => (shared, opening) = (store, null);

    int failedSaves;
    SaveBatch batch;

    /// <summary>A store kept in the given file; null keeps it in memory only.</summary>
    public PreferenceStore(string path) : this(path, null)
    {
    }

    /// <summary>A store whose <paramref name="opened"/> hears of it once its values are read, before the last good copy is written.</summary>
    PreferenceStore(string path, Action<PreferenceStore> opened)
    {
        this.path = path;
        this.opened = opened;
        if (path != null) Load();
    }

    public static PreferenceStore InMemory() => new(null);

    /// <summary>How the values were come by when the store was opened.</summary>
    public PreferenceLoad Outcome { get; private set; }

    /// <summary>The copy of the last save that was read whole, kept beside the save.</summary>
    public string LastGoodPath => path == null ? null : System.IO.Path.ChangeExtension(path, ".last-good.json");

    /// <summary>The folder that could not be written, once a save has failed in this session; null while saves succeed.</summary>
    public string FailedFolder { get; private set; }

    /// <summary>Raised once per session, at the first save that fails, with the folder that could not be written.</summary>
    public event Action<string> SaveFailed;

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyCollection<string> Keys => values.Keys;

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    public int GetInt(string key, int defaultValue = 0) => TryGetNumber(key, out var d) ? (int)d : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (TryGetNumber(key, out var d)) return (float)d;
        if (!values.TryGetValue(key, out var node) || node is not JsonValue v) return defaultValue;
        // Non-finite floats are kept as strings because JSON has no literal for them.
        return v.TryGetValue(out string s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;
    }

    /// <summary>A numeric entry, whether it was read from the file or set in this run (the two are held differently).</summary>
    bool TryGetNumber(string key, out double number)
    {
        number = 0;
        return values.TryGetValue(key, out var node) && node is JsonValue v && v.GetValueKind() == JsonValueKind.Number
            && double.TryParse(v.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number);
    }

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue(out string s) ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value) =>
        Set(key, float.IsFinite(value) ? JsonValue.Create(value) : JsonValue.Create(value.ToString(CultureInfo.InvariantCulture)));

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value ?? ""));

    void Set(string key, JsonNode node)
    {
        values[key] = node;
        Save();
    }

    /// <summary>The changes made until the returned scope ends are saved once, at its end: each save waits for the disk.</summary>
    public IDisposable Batch() => (batch ??= new SaveBatch(Save)).Begin();

    public void Save()
    {
        if (path == null || batch?.Holds() == true) return;
        try
        {
            PreferenceFile.Write(path, values);
            if (failedSaves > 0) Log.Info($"Preferences saved to {path} again after {failedSaves} failed saves");
            failedSaves = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failedSaves++ == 0) Log.Error($"Preferences could not be saved to {path}: {e.Message}");
            if (FailedFolder != null) return;
            FailedFolder = System.IO.Path.GetDirectoryName(path);
            SaveFailed?.Invoke(FailedFolder);
        }
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        var current = PreferenceFile.Read(path, out var reason);
        if (current != null)
        {
            Take(current, PreferenceLoad.Loaded);
            // The copy is written from values of its own: once handed over, the store's values belong to its user.
            var kept = values.Select(v => KeyValuePair.Create(v.Key, v.Value.DeepClone())).ToArray();
            opened?.Invoke(this);
            KeepLastGood(kept);
            return;
        }
        var aside = MoveAside();
        string lastGoodReason = "missing";
        var lastGood = File.Exists(LastGoodPath) ? PreferenceFile.Read(LastGoodPath, out lastGoodReason) : null;
        if (lastGood == null)
        {
            Outcome = PreferenceLoad.StartedOver;
            Log.Error($"Preferences file {path} is damaged ({reason}); {aside}; the last good save {LastGoodPath} cannot replace it ({lastGoodReason}); starting empty");
            return;
        }
        Take(lastGood, PreferenceLoad.Restored);
        Log.Warning($"Preferences file {path} is damaged ({reason}); {aside}; restored from the last good save {LastGoodPath}");
        Save();
    }

    void Take(JsonObject obj, PreferenceLoad outcome)
    {
        foreach (var (key, node) in obj)
            if (node != null) values[key] = node.DeepClone();
        Outcome = outcome;
    }

    /// <summary>A copy of a save that has just been read whole, for the day the save itself gets damaged.</summary>
    void KeepLastGood(IEnumerable<KeyValuePair<string, JsonNode>> kept)
    {
        try
        {
            PreferenceFile.Write(LastGoodPath, kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The last good save could not be kept at {LastGoodPath}: {e.Message}");
        }
    }

    string MoveAside()
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            return $"moved aside to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }
}
