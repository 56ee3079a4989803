/*
 * Passes game events to the social, attribution and product services through report, which
 * supplies the shared service bundle and turns an exception into a log warning. The bundle is
 * static and is created on first use or replaced by UseSink, so reports need no component in the
 * scene; Awake only publishes Instance and activates the social service. Within one report the
 * calls run in order, and a throw skips those after it.
 */
using System.Text.Json.Nodes;
using Engine;

/// <summary>
/// Reports progress and purchases to the three analytics services. The reports are static so any
/// part of the game can call them, and none of them ever fails outward.
/// </summary>
public sealed class AnalyticsController : Component
{
    static AnalyticsServices services;

    public static AnalyticsController Instance { get; private set; }

    static AnalyticsServices Services => services ??= new AnalyticsServices(new JsonLinesAnalyticsSink());

    /// <summary>Sends every later report to <paramref name="sink"/>; null goes back to the files in the data folder.</summary>
    public static void UseSink(IAnalyticsSink sink) => services = new AnalyticsServices(sink ?? new JsonLinesAnalyticsSink());

    public override void Awake()
    {
        Instance = this;
        report(nameof(Awake), s =>
        {
            // Activation has to wait for initialisation, so it is handed to Init as the callback
            // when the service is not ready yet.
            if (s.Social.IsInitialized) s.Social.ActivateApp();
            else s.Social.Init(s.Social.ActivateApp);
        });
    }

    public static void SendHardPurchase(StoreProduct product) => report(nameof(SendHardPurchase), s =>
    {
        s.Social.LogPurchase((float)product.Price, product.CurrencyCode, purchaseParameters(product, 1));
        s.Attribution.TrackRevenue(AnalyticsSettings.PurchaseToken, (double)product.Price, product.CurrencyCode, product.TransactionId);
        var state = UserStateController.Instance;
        if (state.Virgin)
        {
            // Cleared before the event is sent, so a throw in TrackEvent does not make the next
            // purchase count as the first again.
            state.Virgin = false;
            s.Attribution.TrackEvent(AnalyticsSettings.FirstPurchaseToken);
        }
        s.Product.LogRevenue(product.Id, 1, (double)product.Price, AnalyticsParameters.Of(("currency", product.CurrencyCode)));
    });

    /// <summary>The reason is not reported; the services only learn what failed.</summary>
    public static void SendHardPurchaseFailed(StoreProduct product, string reason) => report(nameof(SendHardPurchaseFailed), s =>
    {
        // The same call as for a successful purchase, price included; fb_success 0 marks the
        // failure. Attribution gets nothing and Virgin stays as it was, so a later success can
        // still count as the first purchase.
        s.Social.LogPurchase((float)product.Price, product.CurrencyCode, purchaseParameters(product, 0));
        s.Product.LogEvent("Purchase failed", AnalyticsParameters.Of(
            ("Product", product.Id), ("Currency", product.CurrencyCode), ("Price", product.Price), ("Type", contentType(product))));
    });

    public static void SendSoftPurchase(int coins, string content_id) => report(nameof(SendSoftPurchase), s =>
    {
        s.Social.LogAppEvent("fb_mobile_spent_credits", coins,
            AnalyticsParameters.Of(("fb_content_id", content_id), ("fb_content_type", "soft")));
        s.Product.LogEvent("Soft purchase", AnalyticsParameters.Of(("Content", content_id), ("Coins", coins)));
    });

    /// <summary>Kept for the tutorial's symmetry; the services only hear about finished steps.</summary>
    public static void SendTutorialStepStarted(string step) { }

    public static void SendTutorialStepFinished(string step) => report(nameof(SendTutorialStepFinished), s =>
    {
        s.Social.LogAppEvent("fb_mobile_tutorial_completion", null, AnalyticsParameters.Of(("fb_content_id", step), ("fb_success", 1)));
        s.Product.LogEvent("Tutorial completed", AnalyticsParameters.Of(("Step", step)));
    });

    public static void SendLevelStarted(string level) => report(nameof(SendLevelStarted), s =>
    {
        // A null token means the level is no milestone; the attribution service then hears
        // nothing, while the product service still gets the level start.
        var milestone = AnalyticsSettings.LevelMilestoneToken(level);
        if (milestone != null) s.Attribution.TrackEvent(milestone);
        s.Product.LogEvent("Level started", AnalyticsParameters.Of(("Level", level)));
    });

    public static void SendLevelFinished(string level) => report(nameof(SendLevelFinished), s =>
    {
        s.Social.LogAppEvent("fb_mobile_level_achieved", null, AnalyticsParameters.Of(("fb_level", level)));
        s.Product.LogEvent("Level finished", AnalyticsParameters.Of(("Level", level)));
    });

    public static void SendLevelFailed(string level) =>
        report(nameof(SendLevelFailed), s => s.Product.LogEvent("Level failed", AnalyticsParameters.Of(("Level", level))));

    /// <summary>
    /// success is 1 for a completed purchase and 0 for a failed one; the item count stays 1 even
    /// for a product with several payouts.
    /// </summary>
    static JsonObject purchaseParameters(StoreProduct product, int success) => AnalyticsParameters.Of(
        ("fb_num_items", 1), ("fb_content_type", contentType(product)), ("fb_content_id", product.Id),
        ("fb_currency", product.CurrencyCode), ("fb_success", success));

    /// <summary>
    /// Two payouts give "set"; one or none gives "coins".
    /// </summary>
    static string contentType(StoreProduct product) => product.Payouts.Count > 1 ? "set" : "coins";

    /// <summary>Analytics must never break the game: a failing client only ends its own report.</summary>
    static void report(string name, Action<AnalyticsServices> send)
    {
        try
        {
            // Services is read inside the try, so a failure to create the bundle is dropped just
            // like a failing send.
            send(Services);
        }
        catch (Exception e)
        {
            Log.Warning($"Analytics report {name} dropped: {e.GetType().Name}");
        }
    }
}
