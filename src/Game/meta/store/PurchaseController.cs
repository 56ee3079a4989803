using Engine;

/// <summary>
/// Pays out what a bought product lists into the game model and reports the purchase.
/// A purchase that completes before the game model is known is paid as soon as it is set.
/// </summary>
public sealed class PurchaseController : Component, IStoreListener
{
    readonly List<StoreProduct> unpaid = new();
    IPayoutReceiver game;

    /// <summary>The game model; the game controller sets it when it creates the model.</summary>
    public IPayoutReceiver Game
    {
        get => game;
        set
        {
            game = value;
            payUnpaid();
        }
    }

    public void ProcessSuccesfullPurchase(StoreProduct product)
    {
        Log.Info(product.Id + " purchased!");
        AnalyticsController.SendHardPurchase(product);
        unpaid.Add(product);
        if (game == null) Log.Warning($"'{product.Id}' is paid out once the game model is there");
        payUnpaid();
    }

    public void ProcessFailedPurchase(StoreProduct product, string reason) => AnalyticsController.SendHardPurchaseFailed(product, reason);

    void payUnpaid()
    {
        if (game == null) return;
        var products = unpaid.ToArray();
        unpaid.Clear();
        foreach (var product in products) PayoutTable.Apply(game, product);
    }
}
