/*
 * Locates the content folder on first use and caches it for the process. Path calls Resolve while
 * the cached field is null, and Combine builds on Path, so a failed search throws from either.
 * Override fills the same field, so calling it before the first read skips the search.
 */
namespace Engine;

/// <summary>Finds the content/ folder: MEADOW_CONTENT_DIR, else the nearest content/ above the running binary.</summary>
public static class ContentFolder
{
    static string path;

    public static string Path => path ??= Resolve();

    /// <summary>
    /// Null clears the cached folder, so the next read of Path searches again.
    /// </summary>
    public static void Override(string folder) => path = folder;

    public static string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    /// <summary>The source folder this engine was built from, for binaries built outside the checkout.</summary>
    static string BuiltFrom() =>
        typeof(ContentFolder).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .OfType<System.Reflection.AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "MeadowSourceRoot")?.Value
        ?? AppContext.BaseDirectory;

    static string Resolve()
    {
        var env = Environment.GetEnvironmentVariable("MEADOW_CONTENT_DIR");
        // Returned without checking that the folder exists.
        if (!string.IsNullOrEmpty(env)) return env;
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory(), BuiltFrom() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "content");
                // The levels sub-folder must exist too, so an unrelated folder named content is
                // passed over and the climb goes on.
                if (Directory.Exists(System.IO.Path.Combine(candidate, "levels"))) return candidate;
            }
        }
        throw new DirectoryNotFoundException("content folder not found; set MEADOW_CONTENT_DIR");
    }
}
