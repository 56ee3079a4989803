using System.Text.Json.Nodes;

/// <summary>Reads what the local analytics clients wrote, without the time stamps and user id that vary per run.</summary>
public static class AnalyticsFiles
{
    public static List<string> Lines(string service)
    {
        var path = JsonLinesAnalyticsSink.FilePath(service);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(strip).ToList();
    }

    public static string AllText(string dataDir)
    {
        var folder = Path.Combine(dataDir, "analytics");
        return Directory.Exists(folder) ? string.Concat(Directory.GetFiles(folder).Select(File.ReadAllText)) : "";
    }

    static string strip(string line)
    {
        var node = JsonNode.Parse(line).AsObject();
        node.Remove("time");
        node.Remove("user_id");
        return node.ToJsonString();
    }
}
