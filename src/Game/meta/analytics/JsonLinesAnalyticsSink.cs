using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

/// <summary>Appends each event, stamped with the game clock's time, as one line to analytics/&lt;service&gt;.jsonl in the data folder.</summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public static string FolderPath => Path.Combine(DataFolder.Path, "analytics");

    public static string FilePath(string service) => Path.Combine(FolderPath, service + ".jsonl");

    public void Write(string service, JsonObject line)
    {
        line["time"] = GameClock.Now.ToString("o", CultureInfo.InvariantCulture);
        Directory.CreateDirectory(FolderPath);
        File.AppendAllText(FilePath(service), line.ToJsonString() + "\n");
    }
}
