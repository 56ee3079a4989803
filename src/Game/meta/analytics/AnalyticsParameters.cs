using System.Text.Json.Nodes;

/// <summary>Builds the parameter objects of an event; integers stay integers, texts stay texts.</summary>
public static class AnalyticsParameters
{
    public static JsonObject Of(params (string Key, JsonNode Value)[] entries)
    {
        var result = new JsonObject();
        foreach (var (key, value) in entries) result[key] = value;
        return result;
    }
}
