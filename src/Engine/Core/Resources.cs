namespace Engine;

/// <summary>Text resources under content/, addressed by a relative path with forward slashes.</summary>
public static class Resources
{
    /// <summary>The text of content/<paramref name="relativePath"/>, or null (with a warning) when it is missing or unreadable.</summary>
    public static string LoadText(string relativePath)
    {
        var full = Resolve(relativePath);
        if (full == null) return null;
        try
        {
            return File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Resource '{relativePath}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Full path of a resource inside the content folder, or null when it is missing or escapes the folder.</summary>
    public static string Resolve(string relativePath)
    {
        var root = System.IO.Path.GetFullPath(ContentFolder.Path);
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, relativePath));
        if (!full.StartsWith(root + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Warning($"Resource '{relativePath}' lies outside the content folder");
            return null;
        }
        if (!File.Exists(full))
        {
            Log.Warning($"Resource '{relativePath}' not found");
            return null;
        }
        return full;
    }

    /// <summary>Relative paths of the files directly inside a content sub-folder that match a pattern.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern)
    {
        var dir = System.IO.Path.Combine(ContentFolder.Path, folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.GetFiles(dir, pattern).Order(StringComparer.Ordinal)
            .Select(f => folder.TrimEnd('/') + "/" + System.IO.Path.GetFileName(f)).ToList();
    }
}
