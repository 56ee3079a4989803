/*
 * Wraps one JSON object so that the sound parsers can read its fields by name and fail with a
 * message that locates the problem. The constructor vets the object's shape and field names, so
 * the readers afterwards deal only with missing values, wrong kinds and ranges. Optional reads use
 * their fallback only when the field is absent; a field that is present but wrong, null included,
 * throws SoundFormatException.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Typed, range-checked reads of JSON object fields that report the field's full path on failure.</summary>
internal sealed class JsonFields
{
    readonly JsonElement element;
    readonly string path;

    public JsonFields(JsonElement element, string path, IReadOnlyCollection<string> known)
    {
        this.path = path;
        // The root object has an empty path, so "(entry)" stands in for it in the message.
        if (element.ValueKind != JsonValueKind.Object) throw new SoundFormatException(NameOr("(entry)"), "must be an object");
        this.element = element;
        // Rejecting unknown names turns a misspelt optional field into an error instead of a
        // silent fallback.
        foreach (var property in element.EnumerateObject())
            if (!known.Contains(property.Name)) throw new SoundFormatException(Path(property.Name), "is not a known field");
    }

    /// <summary>
    /// With path "layers[1]" the field "envelope" gives "layers[1].envelope", which can serve as
    /// the path of a nested reader.
    /// </summary>
    public string Path(string field) => path.Length == 0 ? field : path + "." + field;

    public bool Has(string field) => element.TryGetProperty(field, out _);

    public float Number(string field, float fallback, float min, float max)
    {
        if (!element.TryGetProperty(field, out var value)) return fallback;
        // A literal such as 1e99 is valid JSON but overflows a float, hence the finite check.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
            throw new SoundFormatException(Path(field), "must be a number");
        if (number < min || number > max) throw new SoundFormatException(Path(field), $"must lie in [{min}, {max}] (is {number})");
        return number;
    }

    public float RequiredNumber(string field, float min, float max)
    {
        Require(field);
        // The 0 is never returned, because Require has already thrown for a missing field.
        return Number(field, 0f, min, max);
    }

    public bool Bool(string field, bool fallback)
    {
        if (!element.TryGetProperty(field, out var value)) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new SoundFormatException(Path(field), "must be true or false"),
        };
    }

    public string String(string field)
    {
        Require(field);
        var value = element.GetProperty(field);
        if (value.ValueKind != JsonValueKind.String) throw new SoundFormatException(Path(field), "must be a string");
        return value.GetString();
    }

    public JsonElement Array(string field)
    {
        Require(field);
        var value = element.GetProperty(field);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0)
            throw new SoundFormatException(Path(field), "must be a non-empty array");
        return value;
    }

    public bool TryGet(string field, out JsonElement value) => element.TryGetProperty(field, out value);

    void Require(string field)
    {
        if (!element.TryGetProperty(field, out _)) throw new SoundFormatException(Path(field), "is missing");
    }

    string NameOr(string fallback) => path.Length == 0 ? fallback : path;
}
