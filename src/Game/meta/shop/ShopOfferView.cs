using Engine;

/// <summary>One product of the shop: its name, what it pays out, its price and the buy button.</summary>
public sealed class ShopOfferView : Component
{
    public TextLabel Title;
    public TextLabel Price;
    public PayoutRow Payouts;
    public Button BuyButton;

    public StoreProduct Product { get; private set; }
    int titleVersion = -1;

    public void Set(StoreProduct product, Action<StoreProduct> buy)
    {
        Product = product;
        showTitle();
        if (Price != null) Price.Text = PayoutIcons.Price(product);
        Payouts?.Show(PayoutIcons.Of(product));
        if (BuyButton != null) BuyButton.OnClick += () => buy(product);
    }

    /// <summary>A language chosen while the shop exists renames the products, from the frame the shop shows again.</summary>
    public override void Update()
    {
        if (titleVersion != LocalizationRepository.Instance.Version) showTitle();
    }

    public override void OnEnable() => Update();

    void showTitle()
    {
        if (Title == null || Product == null) return;
        Title.Text = LocalizationRepository.Instance.Get(PayoutIcons.TitleToken(Product));
        titleVersion = LocalizationRepository.Instance.Version;
    }
}
