using Engine;

/// <summary>One product of the shop: its name, what it pays out, its price and the buy button.</summary>
public sealed class ShopOfferView : Component
{
    public TextLabel Title;
    public TextLabel Price;
    public PayoutRow Payouts;
    public Button BuyButton;

    public StoreProduct Product { get; private set; }

    public void Set(StoreProduct product, Action<StoreProduct> buy)
    {
        Product = product;
        if (Title != null) Title.Text = LocalizationRepository.Instance.Get(PayoutIcons.TitleToken(product));
        if (Price != null) Price.Text = PayoutIcons.Price(product);
        Payouts?.Show(PayoutIcons.Of(product));
        if (BuyButton != null) BuyButton.OnClick += () => buy(product);
    }
}
