using Engine;

/// <summary>
/// The shop overlay: lists the store's products with their payouts and prices and buys them through the
/// store client, whose purchases the player confirms in <see cref="Confirmation"/>. It counts as an overlay
/// of the map; closing it cancels a purchase still waiting for confirmation.
/// </summary>
public sealed class ShopController : Component
{
    public SceneObject SettingsButton;
    public Image bg;
    public SceneObject Content;
    public ScrollView Scroll;
    public Template OfferTemplate;
    public PurchaseConfirmationDialog Confirmation;
    public TextLabel ClosedMessage;

    /// <summary>The player's coins, kept current while the shop is open.</summary>
    public TextLabel Balance;

    /// <summary>How the last purchase ended; empty until one did.</summary>
    public TextLabel ResultLine;

    /// <summary>Distance between the tops of two offer rows in <see cref="Content"/>.</summary>
    public float RowStep = 74f;
    GameController gameController;

    public LocalStoreClient Store { get; private set; }

    /// <summary>Raised when the shop closes.</summary>
    public event Action Closed;

    public bool IsShown => SceneObject.ActiveSelf;

    public override void Awake()
    {
        gameController = FindObjectOfType<GameController>();
        var purchases = FindObjectOfType<PurchaseController>();
        if (purchases == null) Log.Error("The shop found no purchase controller; purchases would pay nothing, so the store stays closed");
        else
        {
            Store = new LocalStoreClient(purchases, Confirmation);
            Store.Initialize();
            Store.Finished += showResult;
        }
        listOffers();
    }

    public override void Update()
    {
        if (Balance != null && gameController?.Game != null) Balance.Text = gameController.Game.Coins.ToString();
    }

    public void Show(bool showBackground = false)
    {
        if (ResultLine != null) ResultLine.Text = "";
        if (bg != null) bg.SceneObject.SetActive(showBackground);
        var opening = !SceneObject.ActiveSelf;
        SceneObject.SetActive(true);
        if (opening) gameController?.IncreaseOverlayCounter();
        Content?.SetActive(true);
        Scroll?.SceneObject.SetActive(false);
    }

    public void Hide()
    {
        Confirmation?.CancelPending();
        if (bg != null) bg.SceneObject.SetActive(false);
        var closing = SceneObject.ActiveSelf;
        SceneObject.SetActive(false);
        if (closing) gameController?.DecreaseOverlayCounter();
        if (closing) Closed?.Invoke();
    }

    public void BuyCoins(int coins) => gameController?.AddCoins(coins);

    /// <summary>Starts buying a product; the confirmation dialog opens and the store pays out once it is confirmed.</summary>
    public void Buy(StoreProduct product)
    {
        if (Store == null || !Store.Purchase(product.Id)) Log.Warning($"'{product.Id}' cannot be bought now");
    }

    void showResult(StoreProduct product, bool bought)
    {
        if (ResultLine == null) return;
        var texts = LocalizationRepository.Instance;
        ResultLine.Text = bought ? texts.Get("shop_bought").Replace("{0}", texts.Get(PayoutIcons.TitleToken(product))) : texts.Get("shop_cancelled");
    }

    void listOffers()
    {
        var products = Store?.Products ?? [];
        ClosedMessage?.SceneObject.SetActive(products.Count == 0);
        if (Content == null || OfferTemplate == null) return;
        for (var i = 0; i < products.Count; i++)
        {
            var row = SceneObject.Instantiate(OfferTemplate, Content);
            row.LocalPosition = new System.Numerics.Vector2(0f, i * RowStep + RowStep / 2f);
            row.GetComponent<ShopOfferView>()?.Set(products[i], Buy);
        }
    }
}
