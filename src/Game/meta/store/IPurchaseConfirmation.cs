/// <summary>
/// The step where the player confirms a purchase; the shop's dialog answers later through
/// <paramref name="answer"/>, true to pay.
/// </summary>
public interface IPurchaseConfirmation
{
    void Confirm(StoreProduct product, Action<bool> answer);
}
