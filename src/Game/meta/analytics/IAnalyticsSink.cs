using System.Text.Json.Nodes;

/// <summary>Where the local analytics clients put their events, one JSON object each.</summary>
public interface IAnalyticsSink
{
    void Write(string service, JsonObject line);
}
