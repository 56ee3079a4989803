/*
 * Follows a purchase from the local store client, through an optional confirmation, to the
 * purchase controller, which pays each payout into a counter of the recording receiver and leaves
 * traces in the log and the analytics files. The tests either call the controller directly with a
 * made-up product or open a store on a catalogue through openStore. The damaged catalogue cases
 * write their own file into the test's data folder and point the process-wide content folder at
 * it, which Dispose has to undo.
 */
using System.Text.Json.Nodes;
using Engine;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// Initializers run in textual order, so the world has redirected the data folder, log and
    /// preferences before the controller is created.
    /// </summary>
    readonly MetaWorld world = new();
    readonly RecordingReceiver game = new();
    readonly PurchaseController controller = new();

    public PurchaseTests() => controller.Game = game;

    public void Dispose()
    {
        // The override is static and MetaWorld does not clear it; left in place, it would point
        // later tests at a deleted folder.
        ContentFolder.Override(null);
        world.Dispose();
    }

    /// <summary>
    /// A rocket payout also adds as many bombs. Fractions are cut off, so 2.9 bombs give 2, and 0.5
    /// gems give a call with 0 coins, since a currency counts as coins whatever its subtype here.
    /// The last row pays nothing: an unknown item, a payout of type Other, and a subtype that
    /// differs only in case.
    /// </summary>
    public static TheoryData<StorePayout[], string[]> Payouts => new()
    {
        { [new(PayoutType.Currency, "coins", 500), new(PayoutType.Item, "live", 5)], ["coins 500", "lives 5"] },
        { [new(PayoutType.Item, "rocket", 3)], ["rockets 3", "bombs 3"] },
        { [new(PayoutType.Item, "bomb", 2.9), new(PayoutType.Currency, "gems", 0.5)], ["bombs 2", "coins 0"] },
        { [new(PayoutType.Item, "chicken", 1), new(PayoutType.Item, "disco", 4)], ["chickens 1", "discos 4"] },
        { [new(PayoutType.Item, "hat", 3), new(PayoutType.Other, "live", 3), new(PayoutType.Item, "Live", 1)], [] },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void EachPayoutGoesToItsCounter(StorePayout[] payouts, string[] calls)
    {
        controller.ProcessSuccesfullPurchase(new StoreProduct("pack", 1m, "USD", payouts, "T"));

        Assert.Equal(calls, game.Calls);
        // The line is expected even for the row whose payouts are all ignored.
        Assert.Contains(world.LogLines, l => l.Level == LogLevel.Info && l.Message == "pack purchased!");
    }

    [Fact]
    public void BuyingTheStarterSetPaysEverythingInOrderAndReportsTheTransaction()
    {
        var store = openStore();

        Assert.True(store.Purchase("starter_set"));

        // One rocket payout accounts for both the rockets and the bombs entry, as in the second
        // row of Payouts.
        Assert.Equal(["coins 1000", "rockets 2", "bombs 2", "chickens 2", "discos 1", "lives 5"], game.Calls);
        var attribution = AnalyticsFiles.Lines(AttributionClient.Service).Select(l => JsonNode.Parse(l)).ToList();
        // Only the prefix is compared, as the rest of the id is not fixed by the test.
        Assert.StartsWith("local-", (string)attribution[0]["transaction_id"]);
        Assert.Equal(["j5rt3b", "u8gv1n"], attribution.Select(a => (string)a["event"]));
        Assert.Contains("\"fb_content_type\":\"set\"", Assert.Single(AnalyticsFiles.Lines(SocialEventsClient.Service)));
    }

    [Fact]
    public void ADeclinedPurchasePaysNothingAndIsReportedAsFailed()
    {
        // Holds the answer back, so the purchase stays open until the test decides.
        var dialog = new DeferredConfirmation();
        var store = openStore(dialog);

        Assert.True(store.Purchase("coins_500"));
        // Refused because the first purchase is still waiting for its answer; only one can be open
        // at a time.
        Assert.False(store.Purchase("coins_1200"));
        dialog.Answer(false);

        Assert.Empty(game.Calls);
        // A refusal leaves one line each in the social and product files, and none in the
        // attribution file.
        Assert.Contains("\"fb_success\":0", Assert.Single(AnalyticsFiles.Lines(SocialEventsClient.Service)));
        Assert.Contains("\"name\":\"Purchase failed\"", Assert.Single(AnalyticsFiles.Lines(ProductAnalyticsClient.Service)));
        Assert.Empty(AnalyticsFiles.Lines(AttributionClient.Service));
        Assert.True(world.State.Virgin);

        // Accepted now, which shows that the declined purchase no longer blocks the store.
        Assert.True(store.Purchase("coins_1200"));
        dialog.Answer(true);
        Assert.Equal(["coins 1200"], game.Calls);
    }

    [Fact]
    public void APurchaseBeforeTheGameModelExistsIsPaidWhenItArrives()
    {
        // Needs its own controller, since the shared one got its receiver in the constructor. The
        // payout is held while Game is unset and delivered by the assignment below.
        var early = new PurchaseController();
        early.ProcessSuccesfullPurchase(new StoreProduct("coins_500", 0.99m, "USD", [new(PayoutType.Currency, "coins", 500)], "T"));

        early.Game = game;

        Assert.Equal(["coins 500"], game.Calls);
    }

    [Fact]
    public void TheShippedCatalogueSellsEveryKindOfPack()
    {
        var store = openStore();

        var subtypes = store.Products.SelectMany(p => p.Payouts).Select(p => p.Subtype).Distinct();
        // Sorting makes the check independent of the order in the catalogue.
        Assert.Equal(["bomb", "chicken", "coins", "disco", "live", "rocket"], subtypes.Order());
        Assert.Contains(store.Products, p => p.Payouts.Count > 1);
        Assert.All(store.Products, p => Assert.Matches("^[A-Z]{3}$", p.CurrencyCode));
    }

    /// <summary>
    /// Each row pairs a catalogue with a fragment the error must contain. The negative price row
    /// also has an empty payout list, yet its message must name the price. A price in quotes counts
    /// as the wrong type, and a lower-case currency code is rejected.
    /// </summary>
    [Theory]
    [InlineData("{ \"products\": [", "refused")]
    [InlineData("{}", "catalogue.products is missing")]
    [InlineData("{ \"products\": [] }", "products lists no product")]
    [InlineData("""{ "products": [ { "id": "a", "price": -1, "currency": "USD", "payouts": [] } ] }""", "products[0].price is negative")]
    [InlineData("""{ "products": [ { "id": "a", "price": 1, "currency": "usd", "payouts": [] } ] }""", "products[0].currency 'usd' is not")]
    [InlineData("""{ "products": [ { "id": "a", "price": 1, "currency": "USD", "payouts": [] } ] }""", "products[0].payouts lists no payout")]
    [InlineData("""{ "products": [ { "id": "a", "price": "1", "currency": "USD", "payouts": [] } ] }""", "products[0].price must be number")]
    [InlineData("""{ "products": [ { "id": "a", "price": 1, "currency": "USD", "payouts": [ { "type": "gift", "subtype": "x", "quantity": 1 } ] } ] }""", "products[0].payouts[0].type 'gift'")]
    [InlineData("""{ "products": [ { "id": "a", "price": 1, "currency": "USD", "payouts": [ { "type": "item", "subtype": "x", "quantity": -2 } ] } ] }""", "products[0].payouts[0].quantity must be")]
    [InlineData("""{ "products": [ { "id": "a", "price": 1, "currency": "USD", "payouts": [ { "type": "item", "quantity": 2 } ] } ] }""", "products[0].payouts[0].subtype is missing")]
    [InlineData("""{ "products": [ { "id": "a", "price": 1, "currency": "USD", "payouts": [ { "type": "currency", "subtype": "c", "quantity": 2 } ] }, { "id": "a", "price": 1, "currency": "USD", "payouts": [ { "type": "currency", "subtype": "c", "quantity": 2 } ] } ] }""", "id 'a' is used twice")]
    public void ADamagedCatalogueKeepsTheStoreClosed(string catalogue, string problem)
    {
        var content = Path.Combine(world.DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, "store"));
        File.WriteAllText(Path.Combine(content, "store", "catalogue.json"), catalogue);
        // Must be set before Initialize, so that the store reads the file just written.
        ContentFolder.Override(content);
        var store = new LocalStoreClient(controller);

        Assert.False(store.Initialize());
        // A store that failed to open refuses the purchase by returning false, not by throwing.
        Assert.False(store.Purchase("a"));

        // Exactly one error line is allowed, so the file name and the problem must stand in the
        // same message.
        var error = Assert.Single(world.LogLines, l => l.Level == LogLevel.Error).Message;
        Assert.Contains("store/catalogue.json", error);
        Assert.Contains(problem, error);
        Assert.Empty(game.Calls);
    }

    LocalStoreClient openStore(IPurchaseConfirmation confirmation = null)
    {
        // With no confirmation given, a purchase goes through at once, as the starter set test
        // relies on.
        var store = new LocalStoreClient(controller, confirmation);
        Assert.True(store.Initialize());
        return store;
    }

    sealed class DeferredConfirmation : IPurchaseConfirmation
    {
        /// <summary>
        /// Set by Confirm, so Answer may only be called after a purchase has asked for
        /// confirmation.
        /// </summary>
        Action<bool> answer;

        public void Confirm(StoreProduct product, Action<bool> answer) => this.answer = answer;

        public void Answer(bool yes) => answer(yes);
    }
}
