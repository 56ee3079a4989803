using Engine;

/// <summary>
/// The shop's confirmation step: shows what a product gives and costs and answers the store once the
/// player confirms or cancels. A purchase still open when the shop closes is cancelled.
/// </summary>
public sealed class PurchaseConfirmationDialog : Component, IPurchaseConfirmation
{
    public TextLabel Title;
    public TextLabel Price;
    public PayoutRow Payouts;
    Action<bool> answer;

    public bool IsPending => answer != null;

    public StoreProduct Product { get; private set; }

    public void Confirm(StoreProduct product, Action<bool> answer)
    {
        CancelPending();
        Product = product;
        this.answer = answer;
        if (Title != null) Title.Text = LocalizationRepository.Instance.Get(PayoutIcons.TitleToken(product));
        if (Price != null) Price.Text = PayoutIcons.Price(product);
        Payouts?.Show(PayoutIcons.Of(product));
        SceneObject.SetActive(true);
    }

    public void Yes() => finish(true);

    public void No() => finish(false);

    /// <summary>Cancels the open purchase, if any; the store reports it as failed and pays nothing.</summary>
    public void CancelPending() => finish(false);

    void finish(bool confirmed)
    {
        var pending = answer;
        answer = null;
        Product = null;
        SceneObject.SetActive(false);
        pending?.Invoke(confirmed);
    }
}
