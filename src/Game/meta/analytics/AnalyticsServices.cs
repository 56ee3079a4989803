using Engine;

/// <summary>The three analytics clients, all writing to one sink.</summary>
public sealed class AnalyticsServices
{
    public AnalyticsServices(IAnalyticsSink sink)
    {
        Social = new SocialEventsClient(sink);
        Attribution = new AttributionClient(sink);
        Product = new ProductAnalyticsClient(sink);
        startProduct();
    }

    public SocialEventsClient Social { get; }
    public AttributionClient Attribution { get; }
    public ProductAnalyticsClient Product { get; }

    void startProduct()
    {
        try
        {
            Product.SetLogging(true);
            Product.Init(AnalyticsSettings.ProductKey);
            Product.SetUserId(DeviceInfo.DeviceId);
        }
        catch (Exception e)
        {
            // A client that cannot start only costs us its reports; the game goes on.
            Log.Warning($"Product analytics client did not start: {e.GetType().Name}: {e.Message}");
        }
    }
}
