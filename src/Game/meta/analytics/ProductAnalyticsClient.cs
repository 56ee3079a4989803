/*
 * Sends revenue and event reports to the sink, but only once Init has accepted a key. Both log
 * methods build a JSON object and pass it to write, which drops it while the client is off and
 * otherwise adds the user id held at that moment, so SetUserId belongs before the first report.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Engine;

/// <summary>
/// Local stand-in of the product-analytics client. The API key only decides whether the client
/// runs; it is never logged and never written with the events.
/// </summary>
public sealed partial class ProductAnalyticsClient(IAnalyticsSink sink)
{
    public const string Service = "product";

    string userId;
    bool logging;

    public bool IsInitialized { get; private set; }

    public void SetLogging(bool enabled) => logging = enabled;

    public void Init(string apiKey)
    {
        // Init may run again: a later call with null or a badly formed key turns the client off.
        IsInitialized = apiKey != null && KeyFormat().IsMatch(apiKey);
        if (!IsInitialized)
            Log.Warning("Product analytics key is not 32 lower-case hexadecimal characters; product analytics is off");
    }

    public void SetUserId(string id) => userId = id;

    public void LogRevenue(string productId, int quantity, double price, JsonObject properties) =>
        write(new JsonObject
        {
            ["type"] = "revenue",
            ["product_id"] = productId,
            ["quantity"] = quantity,
            ["price"] = price,
            ["properties"] = properties
        });

    public void LogEvent(string name, JsonObject properties) =>
        write(new JsonObject { ["type"] = "event", ["name"] = name, ["properties"] = properties });

    void write(JsonObject line)
    {
        if (!IsInitialized) return;
        line["user_id"] = userId;
        // Revenue lines carry no name, so their product id is logged in its place.
        if (logging) Log.Info($"Product analytics: {line["type"]} {line["name"] ?? line["product_id"]}");
        sink.Write(Service, line);
    }

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex KeyFormat();
}
