using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Ints, floats and strings by key, kept in one JSON file. Writes go to a temporary file that is
/// renamed into place; a damaged file is logged, moved aside and replaced by an empty store.
/// </summary>
public sealed class PreferenceStore
{
    const string FileName = "preferences.json";
    readonly string path;
    readonly Dictionary<string, JsonNode> values = new(StringComparer.Ordinal);
    static PreferenceStore shared;

    /// <summary>The store in the data folder.</summary>
    public static PreferenceStore Shared => shared ??= new PreferenceStore(System.IO.Path.Combine(DataFolder.Path, FileName));

    /// <summary>Replaces the shared store (tests use an in-memory one).</summary>
    public static void UseShared(PreferenceStore store) => shared = store;

    /// <summary>A store kept in the given file; null keeps it in memory only.</summary>
    public PreferenceStore(string path)
    {
        this.path = path;
        if (path != null) Load();
    }

    public static PreferenceStore InMemory() => new(null);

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

    public void Save()
    {
        if (path == null) return;
        try
        {
            var obj = new JsonObject();
            foreach (var (key, node) in values) obj[key] = node.DeepClone();
            var temp = path + ".tmp";
            File.WriteAllText(temp, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {path}: {e.Message}");
        }
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be read from {path}: {e.Message}");
            return;
        }
        try
        {
            if (JsonNode.Parse(text) is not JsonObject obj) throw new JsonException("the top level is not an object");
            foreach (var (key, node) in obj)
                if (node != null) values[key] = node.DeepClone();
        }
        catch (JsonException e)
        {
            values.Clear();
            MoveAside(e.Message);
        }
    }

    void MoveAside(string reason)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Error($"Preferences file {path} is damaged ({reason}); moved aside to {aside} and started empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {path} is damaged ({reason}) and could not be moved aside: {e.Message}; starting empty");
        }
    }
}
