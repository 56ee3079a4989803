using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// The art under content/art: its names, and pixel sizes read from each SVG's width/height or viewBox and cached.
/// A miniature has the size of the picture it copies, so it is laid out as that picture would be.
/// </summary>
public static class ArtCatalog
{
    public static readonly Vector2 UnknownSize = new(128f, 128f);
    static readonly ConcurrentDictionary<string, Vector2> sizes = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, Lazy<Miniatures>> miniatures = new(StringComparer.Ordinal);

    /// <summary>The size in pixels of art <paramref name="name"/> ("pieces/bell"); unknown art warns once and is 128 x 128.</summary>
    public static Vector2 GetSize(string name) => sizes.GetOrAdd(name ?? "", Read);

    /// <summary>Sets the size of art made at run time (or in tests) without a file.</summary>
    public static void Register(string name, Vector2 size) => sizes[name] = size;

    static Vector2 Read(string name)
    {
        var size = TryRead(name, out var problem);
        if (size is { } known) return known;
        Log.Warning($"Art '{name}': {problem}; using 128 x 128");
        return UnknownSize;
    }

    static Vector2? TryRead(string name, out string problem)
    {
        string root;
        try
        {
            root = ContentFolder.Combine("art");
        }
        catch (DirectoryNotFoundException e)
        {
            problem = e.Message;
            return null;
        }
        return ReadSvgSize(SvgPath(root, name), out problem);
    }

    /// <summary>The SVG file that draws art <paramref name="name"/> under <paramref name="root"/>: a miniature's is the copied picture's.</summary>
    public static string SvgPath(string root, string name) => Path.Combine(root, MiniaturesOf(root).SourceOf(name) + ".svg");

    /// <summary>Names of the art under <paramref name="root"/>, sorted: its SVG files and the miniatures of those; none when the folder is missing.</summary>
    public static IReadOnlyList<string> ListArt(string root)
    {
        if (!Directory.Exists(root)) return [];
        var files = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace('\\', '/'))
            .ToHashSet(StringComparer.Ordinal);
        var table = MiniaturesOf(root);
        return files.Concat(table.Names.Where(n => !files.Contains(n) && files.Contains(table.SourceOf(n)))).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>Read once per art folder, whichever thread asks first; a broken table is reported once, not on every look-up.</summary>
    static Miniatures MiniaturesOf(string root) =>
        miniatures.GetOrAdd(root, folder => new Lazy<Miniatures>(() => Miniatures.Load(Path.Combine(folder, Miniatures.FileName)))).Value;

    /// <summary>The width/height (or viewBox size) of an SVG file's root element, or null with the reason.</summary>
    public static Vector2? ReadSvgSize(string path, out string problem)
    {
        problem = null;
        try
        {
            if (File.Exists(path)) return ReadRootSize(path, out problem);
            problem = $"{path} not found";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = $"{path} could not be read: {e.Message}";
        }
        return null;
    }

    static Vector2? ReadRootSize(string path, out string problem)
    {
        problem = null;
        var root = SvgRootTag.Read(path);
        var width = ParseLength(root.GetValueOrDefault("width"));
        var height = ParseLength(root.GetValueOrDefault("height"));
        if (width > 0 && height > 0) return new Vector2(width, height);
        var box = (root.GetValueOrDefault("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (box.Length == 4 && ParseLength(box[2]) > 0 && ParseLength(box[3]) > 0) return new Vector2(ParseLength(box[2]), ParseLength(box[3]));
        problem = "the svg has neither width/height nor a viewBox";
        return null;
    }

    /// <summary>A plain or "px" length; percentages and other units count as absent.</summary>
    static float ParseLength(string text)
    {
        var value = (text ?? "").Trim();
        if (value.EndsWith("px", StringComparison.Ordinal)) value = value[..^2];
        return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var result) && float.IsFinite(result) ? result : 0f;
    }
}
