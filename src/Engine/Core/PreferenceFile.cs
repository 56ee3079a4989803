using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Reading and writing one preference file: parsed whole or refused, written whole or not at all.</summary>
static class PreferenceFile
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The file's entries, or null with the reason when it cannot be read or parsed.</summary>
    public static JsonObject Read(string path, out string reason)
    {
        reason = null;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject obj) return obj;
            reason = "the top level is not an object";
        }
        catch (JsonException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        return null;
    }

    public static void Write(string path, IEnumerable<KeyValuePair<string, JsonNode>> values)
    {
        var obj = new JsonObject();
        foreach (var (key, node) in values) obj[key] = node.DeepClone();
        AtomicFile.Write(path, obj.ToJsonString(Indented));
    }
}
