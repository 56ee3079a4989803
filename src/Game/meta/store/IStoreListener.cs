/// <summary>Told by the store client how each purchase ended.</summary>
public interface IStoreListener
{
    void ProcessSuccesfullPurchase(StoreProduct product);
    void ProcessFailedPurchase(StoreProduct product, string reason);
}
