using Engine;

/// <summary>
/// Local stand-in of the platform's in-app store: sells the catalogue's products, asks the
/// confirmation step, and tells the listener how each purchase ended, with a transaction id.
/// </summary>
public sealed class LocalStoreClient(IStoreListener listener, IPurchaseConfirmation confirmation = null)
{
    StoreCatalogue catalogue;
    StoreProduct pending;

    /// <summary>False until a catalogue has loaded; a closed store sells nothing.</summary>
    public bool IsOpen => catalogue != null;

    public IReadOnlyList<StoreProduct> Products => catalogue?.Products ?? [];

    /// <summary>Raised once the listener has been told how a purchase ended: the product and whether it was bought.</summary>
    public event Action<StoreProduct, bool> Finished;

    /// <summary>Replaced by the shop's dialog; until then every purchase is confirmed at once.</summary>
    public IPurchaseConfirmation Confirmation { get; set; } = confirmation ?? new ImmediateConfirmation();

    public bool Initialize(string catalogueResource = StoreCatalogue.DefaultPath)
    {
        catalogue = StoreCatalogue.Load(catalogueResource);
        return IsOpen;
    }

    /// <summary>Starts buying a product; false when nothing was started (store closed, unknown id, another purchase open).</summary>
    public bool Purchase(string productId)
    {
        var product = catalogue?.Find(productId);
        if (product == null || pending != null)
        {
            Log.Warning(refusal(productId));
            return false;
        }
        pending = product;
        Confirmation.Confirm(product, confirmed => finish(product, confirmed));
        return true;
    }

    string refusal(string productId) =>
        !IsOpen ? $"Purchase of '{productId}' refused: the store is closed"
        : pending != null ? $"Purchase of '{productId}' refused: '{pending.Id}' is still being bought"
        : $"Purchase of '{productId}' refused: no such product";

    void finish(StoreProduct product, bool confirmed)
    {
        if (pending != product) return;
        pending = null;
        var purchased = product.WithTransaction("local-" + Guid.NewGuid().ToString("N"));
        if (confirmed) listener.ProcessSuccesfullPurchase(purchased);
        else listener.ProcessFailedPurchase(purchased, PurchaseFailureReasons.UserCancelled);
        Finished?.Invoke(product, confirmed);
    }
}
