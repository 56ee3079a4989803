/// <summary>Confirms every purchase at once, until the shop brings its dialog.</summary>
public sealed class ImmediateConfirmation : IPurchaseConfirmation
{
    public void Confirm(StoreProduct product, Action<bool> answer) => answer(true);
}
