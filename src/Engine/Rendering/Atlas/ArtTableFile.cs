using System.Text.Json;

namespace Engine;

/// <summary>Reading one of the art folder's small JSON tables: none when the file is missing, and a file that cannot be read is logged with what the game does without it.</summary>
static class ArtTableFile
{
    public static T Load<T>(string path, string title, string without, T none, Func<string, string, T> parse)
    {
        if (!File.Exists(path)) return none;
        try
        {
            return parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"{title} {path} could not be read ({e.Message}); {without}");
            return none;
        }
    }
}
