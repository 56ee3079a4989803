using System.Text.Json.Nodes;

/// <summary>Drops every event: for automatic plays that must not count as a player's progress.</summary>
public sealed class DiscardingAnalyticsSink : IAnalyticsSink
{
    public void Write(string service, JsonObject line) { }
}
