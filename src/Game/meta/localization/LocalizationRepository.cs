using Engine;

/// <summary>
/// The language table: token → text, one "token;text" line each. The language is the one asked for on
/// the command line, else the one the player chose in the settings (kept in the preference store), else
/// the system's. A token without a text shows itself, so a missing entry is visible but harmless.
/// </summary>
public sealed class LocalizationRepository
{
    static LocalizationRepository instance;

    readonly Dictionary<string, string> strings = new();
    readonly HashSet<string> reportedMissing = new();
    string currentLanguage = "en";

    public static LocalizationRepository Instance => instance ??= new LocalizationRepository();

    /// <summary>Forgets the table so that the next use picks the language again (tests, tools).</summary>
    internal static void Reset() => instance = null;

    /// <summary>Preference key of the language the player chose.</summary>
    public const string ChosenKey = "Language";

    /// <summary>The languages the game has tables for, in the order the settings offer them.</summary>
    public static readonly string[] Languages = ["en", "ru"];

    LocalizationRepository() => LoadLanguage(startLanguage());

    public string CurrentLanguage => currentLanguage;

    /// <summary>Goes up with every table loaded, so texts taken from the table once know when to take them again.</summary>
    public int Version { get; private set; }

    /// <summary>The player's choice: loads the table, keeps the choice for the next runs and retitles the window.</summary>
    public bool Choose(string code)
    {
        if (!Languages.Contains(code))
        {
            Log.Warning($"There is no language '{code}'; the texts stay in '{currentLanguage}'");
            return false;
        }
        PreferenceStore.Shared.SetString(ChosenKey, code);
        return LoadLanguage(code);
    }

    static string startLanguage()
    {
        var chosen = PreferenceStore.Shared.GetString(ChosenKey, "");
        if (DeviceInfo.LanguageOverride == null && Languages.Contains(chosen)) return chosen;
        return DeviceInfo.SystemLanguage == SystemLanguage.Russian ? "ru" : "en";
    }

    /// <summary>Loads "Localization/&lt;code&gt;.txt"; true only when every line of it was read.</summary>
    public bool LoadLanguage(string code)
    {
        currentLanguage = code;
        var path = TablePath(code);
        var text = Resources.LoadText(path);
        strings.Clear();
        reportedMissing.Clear();
        var whole = text != null && read(path, text.Split('\n'));
        Version++;
        Application.Title = Get("game_title");
        return whole;
    }

    public static string TablePath(string code) => $"Localization/{code}.txt";

    public string Get(string token)
    {
        if (token == null) return "";
        if (strings.TryGetValue(token, out var text)) return text;
        if (reportedMissing.Add(token)) Log.Warning($"Language table '{currentLanguage}' has no text for token '{token}'");
        return token;
    }

    bool read(string path, string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var parts = lines[i].Split(';');
            if (parts.Length < 2)
            {
                // The empty piece after a final line feed is the usual end of the file, not damage.
                if (i < lines.Length - 1 || lines[i].Length > 0)
                    Log.Warning($"Language table '{path}': line {i + 1} has no ';', so it and the lines after it are not read");
                return false;
            }
            strings[parts[0]] = parts[1];
        }
        return true;
    }
}
