using Engine;

/// <summary>
/// The language table: token → text, one "token;text" line each, chosen once per run from the system
/// language (or the command line's). A token without a text shows itself, so a missing entry is visible but harmless.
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

    LocalizationRepository() => LoadLanguage(DeviceInfo.SystemLanguage == SystemLanguage.Russian ? "ru" : "en");

    public string CurrentLanguage => currentLanguage;

    /// <summary>Loads "Localization/&lt;code&gt;.txt"; true only when every line of it was read.</summary>
    public bool LoadLanguage(string code)
    {
        currentLanguage = code;
        var path = TablePath(code);
        var text = Resources.LoadText(path);
        strings.Clear();
        reportedMissing.Clear();
        var whole = text != null && read(path, text.Split('\n'));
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
