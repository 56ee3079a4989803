using System.Globalization;

namespace Engine;

/// <summary>The stable device id and the system language.</summary>
public static class DeviceInfo
{
    const string IdFile = "device-id";

    /// <summary>A random id made once and kept in the data folder.</summary>
    public static string DeviceId
    {
        get
        {
            try
            {
                // Inside the guard: making the data folder can fail as well.
                var path = System.IO.Path.Combine(DataFolder.Path, IdFile);
                if (File.Exists(path))
                {
                    var existing = File.ReadAllText(path).Trim();
                    if (existing.Length > 0) return existing;
                }
                var id = Guid.NewGuid().ToString("N");
                File.WriteAllText(path, id);
                return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Device id could not be stored: {e.Message}");
                return "unknown-device";
            }
        }
    }

    /// <summary>Overrides the detected language (tests, command line); null restores detection.</summary>
    public static SystemLanguage? LanguageOverride { get; set; }

    public static SystemLanguage SystemLanguage => LanguageOverride ?? Detect();

    static SystemLanguage Detect()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value)) return FromCode(value);
        }
        return FromCode(CultureInfo.CurrentUICulture.Name);
    }

    static SystemLanguage FromCode(string code) =>
        code.StartsWith("ru", StringComparison.OrdinalIgnoreCase) ? SystemLanguage.Russian : SystemLanguage.English;
}
