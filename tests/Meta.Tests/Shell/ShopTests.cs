/*
 * Checks the shop window: the list of offers, the confirmation dialog and the effect of a purchase
 * on coins and lives. The constructor opens the shop before each test. Buying only raises the
 * dialog; Yes completes the purchase, while No or closing the shop cancels it, which shows up as a
 * failure in the analytics records.
 */
using Engine;

public sealed class ShopTests : IDisposable
{
    readonly ShellWorld world = new();

    ShopController shop => world.Controller.ShopController;
    PurchaseConfirmationDialog dialog => shop.Confirmation;

    public ShopTests()
    {
        shop.Show(true);
        world.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Single makes a test fail at once when an id is missing or listed twice.
    /// </summary>
    StoreProduct product(string id) => shop.Store.Products.Single(p => p.Id == id);

    [Fact]
    public void TheShopListsEveryProductWithPriceAndPayouts()
    {
        var rows = shop.Content.GetComponentsInChildren<ShopOfferView>().ToList();

        // Comparing the id sequences checks the order as well as the completeness of the rows.
        Assert.Equal(shop.Store.Products.Select(p => p.Id), rows.Select(r => r.Product.Id));
        var starter = rows.Single(r => r.Product.Id == "starter_set");
        Assert.Equal(("Gardener's starter set", "2.99 USD"), (starter.Title.Text, starter.Price.Text));
        Assert.Equal(["×1000", "×2", "×2", "×2", "×1", "×5"], starter.Payouts.SceneObject.GetComponentsInChildren<TextLabel>().Select(l => l.Text));
        Assert.Equal(1, world.Controller.OverlayCount);
    }

    [Theory]
    [InlineData(true, 1200)]
    [InlineData(false, 0)]
    public void TheDialogConfirmsOrCancelsThePurchase(bool confirm, int coins)
    {
        shop.Buy(product("coins_1200"));
        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.Equal("Pouch of coins", dialog.Title.Text);

        if (confirm) dialog.Yes();
        else dialog.No();
        world.Step();

        Assert.Equal(coins, world.Game.Coins);
        Assert.False(dialog.SceneObject.ActiveSelf);
        Assert.Equal(!confirm, purchaseFailed());
        // A new purchase must be accepted afterwards, which shows that the answered one is no
        // longer pending.
        Assert.True(shop.Store.Purchase("coins_500"));
    }

    [Fact]
    public void ClosingTheShopCancelsAPurchaseWaitingForConfirmation()
    {
        shop.Buy(product("pack_lives_5"));

        shop.Hide();
        world.Step();

        // Lives stay at five and nothing is left waiting, so a late answer has no purchase to
        // complete.
        Assert.Equal((5, false, false), (world.Game.Lives, dialog.IsPending, dialog.SceneObject.ActiveSelf));
        Assert.True(purchaseFailed());
        Assert.Equal(0, world.Controller.OverlayCount);
    }

    [Fact]
    public void ShowingTheShopTwiceNeedsOnlyOneClose()
    {
        // The shop is already open, so this second Show must not add another overlay; otherwise
        // one Hide would not bring the map back.
        shop.Show(false);
        shop.Hide();

        Assert.True(world.Controller.IsMap);
    }

    [Fact]
    public void BuyingTurnsWithoutCoinsOpensTheShopOverTheLevel()
    {
        // Closes the shop opened by the constructor, so that IsShown below can only come from
        // BuyTurns.
        shop.Hide();
        var level = TestLevels.Losing("losing test level");
        world.Controller.LevelSelected(level);
        world.Settle();
        var failed = false;
        ((Model.Level)world.Game.CurrentGameState).LevelFailed += () => failed = true;
        TestLevels.PlayUntil((Model.Level)world.Game.CurrentGameState, () => failed);

        world.Controller.LevelView.BuyTurns();

        Assert.True(shop.IsShown);
        Assert.True(shop.bg.SceneObject.ActiveSelf);
        shop.Hide();
        // Closing the shop returns to the level, where the map's interface has to stay hidden.
        Assert.False(world.Controller.GameUICanvas.ActiveSelf);
    }

    /// <summary>
    /// Cancelling is not visible in coins or lives alone, so the tests look for the recorded
    /// analytics event.
    /// </summary>
    static bool purchaseFailed() => AnalyticsFiles.Lines(ProductAnalyticsClient.Service).Any(l => l.Contains("Purchase failed"));
}
