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
        if (string.IsNullOrEmpty(env)) return Find([AppContext.BaseDirectory, Directory.GetCurrentDirectory(), BuiltFrom()]);
        if (!Directory.Exists(env))
            throw new SetupException($"the content folder {env} named by MEADOW_CONTENT_DIR does not exist; set MEADOW_CONTENT_DIR to the game's content folder");
        return env;
    }

    /// <summary>The nearest content/ folder with levels in or above one of the starting folders.</summary>
    internal static string Find(string[] starts)
    {
        foreach (var start in starts)
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "content");
                if (Directory.Exists(System.IO.Path.Combine(candidate, "levels"))) return candidate;
            }
        }
        throw new SetupException($"no content folder found in or above {starts[0]}; set MEADOW_CONTENT_DIR to the game's content folder");
    }
}
