/*
 * Wraps one JSON object and reads its members by name with kind and range checks. The typed
 * readers go through TryGet, which treats a JSON null like a missing member, and report a fault as
 * LevelDefinitionException under the prefixed name. Object wraps a nested item and extends the
 * prefix, so a message shows the path to the faulty value. The wrapped element must be a JSON
 * object and is usable only while its JsonDocument is undisposed.
 */
using System.Text.Json;

namespace Model;

/// <summary>Typed access to the members of one JSON object, refusing wrong kinds with the field's name.</summary>
internal readonly struct JsonFields
{
    readonly JsonElement element;
    /// <summary>
    /// Path put before field names in messages: empty at the top level, "Goals[0]." inside the
    /// first goal, which gives "Goals[0].Target".
    /// </summary>
    readonly string prefix;

    public JsonFields(JsonElement element, string prefix = "")
    {
        this.element = element;
        this.prefix = prefix;
    }

    public string Name(string field) => prefix + field;

    public bool TryGet(string field, out JsonElement value)
    {
        // TryGetProperty throws on anything but an object, so callers check the kind before
        // wrapping an element.
        if (element.TryGetProperty(field, out value) && value.ValueKind != JsonValueKind.Null) return true;
        value = default;
        return false;
    }

    /// <summary>
    /// Presence is tested first, so the 0 passed on as fallback can never be returned.
    /// </summary>
    public int RequiredInt(string field, int min, int max)
    {
        if (!TryGet(field, out _)) throw new LevelDefinitionException(Name(field), "missing");
        return OptionalInt(field, 0, min, max);
    }

    /// <summary>
    /// Both bounds are inclusive and apply only to a value in the file; the fallback is returned
    /// unchecked.
    /// </summary>
    public int OptionalInt(string field, int fallback, int min, int max)
    {
        if (!TryGet(field, out var value)) return fallback;
        // The kind is tested first because TryGetInt32 throws on a non-number. It returns false
        // for 1.5 or a value beyond int, and both are reported as not whole.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw new LevelDefinitionException(Name(field), $"expected a whole number, found {describe(value)}");
        if (number < min || number > max) throw new LevelDefinitionException(Name(field), $"{number} is outside {min}..{max}");
        return number;
    }

    /// <summary>
    /// Checks the kind only; limits are up to the caller, as ReadPalette does for weights.
    /// </summary>
    public float RequiredFloat(string field)
    {
        if (!TryGet(field, out var value)) throw new LevelDefinitionException(Name(field), "missing");
        if (value.ValueKind != JsonValueKind.Number) throw new LevelDefinitionException(Name(field), $"expected a number, found {describe(value)}");
        return value.GetSingle();
    }

    public bool OptionalBool(string field)
    {
        if (!TryGet(field, out var value)) return false;
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw new LevelDefinitionException(Name(field), $"expected true or false, found {describe(value)}");
        return value.GetBoolean();
    }

    public string OptionalString(string field)
    {
        if (!TryGet(field, out var value)) return null;
        if (value.ValueKind != JsonValueKind.String) throw new LevelDefinitionException(Name(field), $"expected a text, found {describe(value)}");
        return value.GetString();
    }

    /// <summary>
    /// Names are case-sensitive and must be written as text.
    /// </summary>
    public T RequiredEnum<T>(string field) where T : struct, Enum
    {
        var text = OptionalString(field) ?? throw new LevelDefinitionException(Name(field), "missing");
        // Enum.TryParse also accepts digits, so "2" would pass as the member with value 2;
        // int.TryParse closes that way in, and IsDefined refuses a parsed value that has no
        // member.
        if (!Enum.TryParse<T>(text, false, out var value) || int.TryParse(text, out _) || !Enum.IsDefined(value))
            throw new LevelDefinitionException(Name(field), $"unknown {typeof(T).Name} '{text}'");
        return value;
    }

    /// <summary>The items of an array field; empty when the field is absent.</summary>
    public List<JsonElement> Array(string field)
    {
        if (!TryGet(field, out var value)) return [];
        if (value.ValueKind != JsonValueKind.Array) throw new LevelDefinitionException(Name(field), $"expected an array, found {describe(value)}");
        return value.EnumerateArray().ToList();
    }

    /// <summary>
    /// The name becomes the prefix for the item's own fields, so pass the full path, as in
    /// item.Name("WomanOption").
    /// </summary>
    public static JsonFields Object(JsonElement item, string name)
    {
        if (item.ValueKind != JsonValueKind.Object) throw new LevelDefinitionException(name, $"expected an object, found {describe(item)}");
        return new JsonFields(item, name + ".");
    }

    /// <summary>
    /// Objects and arrays are named by kind instead of printed, which keeps messages short;
    /// numbers, true, false and null appear as written in the file.
    /// </summary>
    public static string describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => value.GetRawText(),
    };
}
