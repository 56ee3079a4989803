using System.Text.Json;

namespace Engine;

/// <summary>
/// Pictures that some screen shows much smaller than anywhere else (the map areas in the travel book) get a raster
/// of their own at that size, so the large picture's atlas needs no mipmaps for them. Each miniature is named in
/// miniatures.json after the picture whose SVG it draws; its size comes from the raster scales like any picture's.
/// </summary>
public sealed class Miniatures
{
    public const string FileName = "miniatures.json";

    readonly Dictionary<string, string> sources;

    Miniatures(Dictionary<string, string> sources) => this.sources = sources;

    public static Miniatures None { get; } = new([]);

    public IEnumerable<string> Names => sources.Keys;

    /// <summary>The art whose SVG draws <paramref name="name"/>: the copied picture for a miniature, else the name itself.</summary>
    public string SourceOf(string name) => name != null && sources.TryGetValue(name, out var source) ? source : name;

    /// <summary>The table in <paramref name="path"/>; none when the file is missing. A broken file or entry is logged and skipped.</summary>
    public static Miniatures Load(string path) =>
        ArtTableFile.Load(path, "Miniatures", "no miniature is made", None, Parse);

    /// <summary>The table in <paramref name="json"/> (an object of miniature names and the art they copy); <paramref name="source"/> names it in messages.</summary>
    public static Miniatures Parse(string json, string source)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the table is not an object of names and pictures");
        var entries = document.RootElement.EnumerateObject()
            .Select(e => (e.Name, Source: e.Value.ValueKind == JsonValueKind.String ? e.Value.GetString() : null))
            .ToList();
        var sources = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, copied) in entries)
        {
            // A miniature of a miniature would need its own source's table first; one level is all the art needs.
            if (!string.IsNullOrEmpty(copied) && copied != name && !entries.Any(e => e.Name == copied)) sources[name] = copied;
            else Log.Error($"Miniatures {source}: '{name}' names {(copied == null ? "no picture" : $"'{copied}'")}; it is left out");
        }
        return new Miniatures(sources);
    }
}
