using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// How large each picture is drawn at most, as a share of its declared size, by picture or by folder
/// ("pieces", "power/bits", "board/frame_side"): a picture is rasterised at that size rather than its
/// declared one, so it is drawn near its raster size. A number keeps the picture's proportions; a pair
/// [x, y] is for pictures stretched unevenly. The nearest listed folder counts; unlisted art keeps its declared size.
/// </summary>
public sealed class RasterScales
{
    public const string FileName = "raster-scales.json";

    readonly Dictionary<string, Vector2> scales;

    RasterScales(Dictionary<string, Vector2> scales) => this.scales = scales;

    public static RasterScales None { get; } = new([]);

    /// <summary>The largest drawn scale of <paramref name="name"/> or of its nearest listed folder; null when none is listed.</summary>
    public Vector2? For(string name)
    {
        for (var key = name; !string.IsNullOrEmpty(key); key = Parent(key))
            if (scales.TryGetValue(key, out var scale)) return scale;
        return null;
    }

    static string Parent(string key)
    {
        var slash = key.LastIndexOf('/');
        return slash < 0 ? null : key[..slash];
    }

    /// <summary>The table in <paramref name="path"/>; none when the file is missing. A broken file or entry is logged and skipped.</summary>
    public static RasterScales Load(string path) =>
        ArtTableFile.Load(path, "Raster scales", "all art is rasterised at its declared size", None, Parse);

    /// <summary>The table in <paramref name="json"/> (an object of names and scales); <paramref name="source"/> names it in messages.</summary>
    public static RasterScales Parse(string json, string source)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the table is not an object of names and scales");
        var scales = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (ReadScale(entry.Value) is { } scale) scales[entry.Name] = scale;
            else Log.Error($"Raster scales {source}: '{entry.Name}' is {entry.Value.GetRawText()}, not a positive number or a pair of them; it keeps its declared size");
        }
        return new RasterScales(scales);
    }

    static Vector2? ReadScale(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return Positive(value) is { } both ? new Vector2(both) : null;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2) return null;
        return Positive(value[0]) is { } x && Positive(value[1]) is { } y ? new Vector2(x, y) : null;
    }

    static float? Positive(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number) && number > 0f ? number : null;
}
