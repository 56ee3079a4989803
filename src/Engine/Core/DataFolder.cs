namespace Engine;

/// <summary>The user's data folder: MEADOW_DATA_DIR, else $XDG_DATA_HOME/meadow-match, else ~/.local/share/meadow-match.</summary>
public static class DataFolder
{
    static string overridden;

    public static string Path
    {
        get
        {
            var path = Location;
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Where the data folder is, without making it.</summary>
    public static string Location => overridden ?? Resolve();

    /// <summary>Points the data folder elsewhere (tests, tools); null restores the default.</summary>
    public static void Override(string path) => overridden = path;

    static string Resolve()
    {
        var env = Environment.GetEnvironmentVariable("MEADOW_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(xdg, "meadow-match");
    }
}
