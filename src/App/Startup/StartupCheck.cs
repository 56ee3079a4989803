using Engine;

namespace App;

/// <summary>
/// What a run needs before anything else: a data folder it can make and a content folder that
/// holds levels, art, both language tables and the font. A broken install is refused in one line
/// instead of running half-drawn.
/// </summary>
public static class StartupCheck
{
    public const int ExitCode = 3;

    static readonly (string What, string Folder, string Pattern)[] Needed =
    [
        ("no levels (levels/*.json)", "levels", "*.json"),
        ("no art (art/**/*.svg)", "art", "*.svg"),
        ("no English language table (Localization/en.txt)", "Localization", "en.txt"),
        ("no Russian language table (Localization/ru.txt)", "Localization", "ru.txt"),
        ("no font (fonts/DejaVuSans.ttf)", "fonts", "DejaVuSans.ttf"),
    ];

    /// <summary>Null when the run can start, else the exit code after the fault has been reported.</summary>
    public static int? Run()
    {
        try
        {
            MakeDataFolder();
        }
        catch (SetupException e)
        {
            // The log lives in the data folder, so this one goes to stderr alone.
            Console.Error.WriteLine(Line(e));
            return ExitCode;
        }
        try
        {
            CheckContent();
            return null;
        }
        catch (SetupException e)
        {
            return Report(e);
        }
    }

    /// <summary>Writes the one line for a start-up fault to stderr and the log.</summary>
    public static int Report(SetupException fault)
    {
        Log.Error(Line(fault));
        return ExitCode;
    }

    static string Line(SetupException fault) => "Meadow Match cannot start: " + fault.Message;

    static void MakeDataFolder()
    {
        try
        {
            _ = DataFolder.Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SetupException($"the data folder {DataFolder.Location} cannot be made ({e.Message}); set MEADOW_DATA_DIR to a folder you can write");
        }
    }

    static void CheckContent()
    {
        var root = ContentFolder.Path;
        var missing = Needed.Where(n => !Has(root, n.Folder, n.Pattern)).Select(n => n.What).ToList();
        if (missing.Count > 0)
            throw new SetupException($"the content folder {root} has {string.Join(", ", missing)}; set MEADOW_CONTENT_DIR to the game's content folder");
    }

    static bool Has(string root, string folder, string pattern)
    {
        var dir = Path.Combine(root, folder);
        return Directory.Exists(dir) && Directory.EnumerateFiles(dir, pattern, SearchOption.AllDirectories).Any();
    }
}
