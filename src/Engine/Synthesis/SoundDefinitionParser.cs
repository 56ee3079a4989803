/*
 * Turns catalogue text into sound definitions, containing errors at two levels. Invalid JSON or a
 * bad root object is logged in Parse and yields an empty dictionary, while a bad sound is caught
 * in Add and costs only that sound. ParseSound reads a sound's own fields and hands each layer to
 * SoundLayerParser, whose exceptions surface in the same catch in Add.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads the sound catalogue: { "sounds": { "name": { "duration", "gain", "loop", "layers": [...] } } }.
/// A broken entry is logged with its name and field and left out; the rest still load.
/// </summary>
public static class SoundDefinitionParser
{
    const float MaxDuration = 30f;
    /// <summary>
    /// A root name outside this list fails the whole catalogue, whereas an unknown name inside a
    /// sound drops just that sound.
    /// </summary>
    static readonly string[] rootFields = ["key", "sounds"];
    static readonly string[] soundFields = ["duration", "gain", "loop", "layers"];
    static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static IReadOnlyDictionary<string, SoundDefinition> Parse(string json, string source)
    {
        var result = new Dictionary<string, SoundDefinition>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json ?? "", options);
            // The elements are views into the document, so all reading happens before it is
            // disposed; the definitions keep only strings and numbers of their own.
            foreach (var entry in ReadSounds(document.RootElement, source)) Add(result, entry, source);
        }
        catch (JsonException e)
        {
            Log.Error($"Sound catalogue {source} is not valid JSON: {e.Message}");
        }
        catch (SoundFormatException e)
        {
            Log.Error($"Sound catalogue {source}: {e.Message}; no sounds loaded");
        }
        return result;
    }

    static JsonElement.ObjectEnumerator ReadSounds(JsonElement root, string source)
    {
        var fields = new JsonFields(root, "", rootFields);
        if (!fields.TryGet("sounds", out var sounds) || sounds.ValueKind != JsonValueKind.Object)
            throw new SoundFormatException("sounds", $"must be an object of named sounds in {source}");
        return sounds.EnumerateObject();
    }

    static void Add(Dictionary<string, SoundDefinition> result, JsonProperty entry, string source)
    {
        // Only sounds that parsed are in the result, so when the first of two equal names was
        // broken, the second is still read.
        if (result.ContainsKey(entry.Name))
        {
            Log.Warning($"Sound '{entry.Name}' in {source} is defined twice; the second definition is skipped");
            return;
        }
        try
        {
            result.Add(entry.Name, ParseSound(entry.Name, entry.Value));
        }
        catch (SoundFormatException e)
        {
            Log.Warning($"Sound '{entry.Name}' in {source} skipped: {e.Message}");
        }
    }

    static SoundDefinition ParseSound(string name, JsonElement element)
    {
        // The path starts empty because Add already puts the sound's name in its message.
        var fields = new JsonFields(element, "", soundFields);
        var duration = fields.RequiredNumber("duration", 0.001f, MaxDuration);
        var gain = fields.Number("gain", 0.5f, 0.001f, 1f);
        var loop = fields.Bool("loop", false);
        var layers = new List<SoundLayer>();
        var index = 0;
        // The duration goes along because a layer's default gate depends on it.
        foreach (var layer in fields.Array("layers").EnumerateArray())
            layers.Add(SoundLayerParser.Parse(layer, $"layers[{index++}]", duration));
        return new SoundDefinition(name, duration, gain, loop, layers);
    }
}
