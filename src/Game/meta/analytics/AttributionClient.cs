/*
 * Turns each tracked token into a JSON object and hands it to the sink under one service name. The
 * client keeps no state of its own, so calls may come in any order.
 */
using System.Text.Json.Nodes;

/// <summary>Local stand-in of the attribution client: events are six-character tokens.</summary>
public sealed class AttributionClient(IAnalyticsSink sink)
{
    public const string Service = "attribution";

    public void TrackEvent(string token) => write(new JsonObject { ["event"] = token });

    public void TrackRevenue(string token, double revenue, string currency, string transactionId) =>
        write(new JsonObject
        {
            ["event"] = token,
            ["revenue"] = revenue,
            ["currency"] = currency,
            ["transaction_id"] = transactionId
        });

    void write(JsonObject line) => sink.Write(Service, line);
}
