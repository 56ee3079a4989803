/*
 * Builds a JSON object for each activation, purchase or app event and passes it to the sink under
 * one service name. Init completes at once, calling back before it returns.
 */
using System.Text.Json.Nodes;

/// <summary>Local stand-in of the social network's app-events client.</summary>
public sealed class SocialEventsClient(IAnalyticsSink sink)
{
    public const string Service = "social";

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete)
    {
        // The flag is set before the callback runs, so the callback already sees the client as
        // initialised.
        IsInitialized = true;
        onInitComplete?.Invoke();
    }

    public void ActivateApp() => write(new JsonObject { ["type"] = "activate_app" });

    public void LogPurchase(float amount, string currency, JsonObject parameters) =>
        write(new JsonObject { ["type"] = "purchase", ["amount"] = amount, ["currency"] = currency, ["parameters"] = parameters });

    /// <summary>An app event; <paramref name="value"/> null sends it without a value.</summary>
    public void LogAppEvent(string name, float? value, JsonObject parameters)
    {
        var line = new JsonObject { ["type"] = "app_event", ["name"] = name };
        // Without a value the key is left out of the line, not written as null.
        if (value.HasValue) line["value"] = value.Value;
        line["parameters"] = parameters;
        write(line);
    }

    void write(JsonObject line) => sink.Write(Service, line);
}
