/*
 * Runs the static AnalyticsController against the files its clients write and compares the JSON
 * lines for the social, attribution and product services. MetaWorld is built before each test and
 * disposed after it, and supplies the data folder, player state and captured log. The tests call a
 * Send method and then read the lines back through AnalyticsFiles. Others replace the sink with
 * UseSink to see how failures, discarded reports and the product key setting are handled.
 */
using System.Text.Json.Nodes;
using Engine;

public sealed class AnalyticsControllerTests : IDisposable
{
    const string Social = SocialEventsClient.Service;
    const string Attribution = AttributionClient.Service;
    const string Product = ProductAnalyticsClient.Service;

    /// <summary>
    /// A single coins payout is reported with content type "coins"; the two payouts of the starter
    /// product below make it a "set". The last argument returns as transaction_id in the
    /// attribution line.
    /// </summary>
    static readonly StoreProduct coins = new("coins_small", 1.99m, "USD", [new StorePayout(PayoutType.Currency, "coins", 500)], "T-1");
    static readonly StoreProduct starter = new("starter_set", 4.49m, "EUR",
        [new StorePayout(PayoutType.Currency, "coins", 1000), new StorePayout(PayoutType.Item, "live", 5)], "T-2");

    readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row holds an action and the lines expected from the social, attribution and product
    /// services, in that order. The action is a lambda because xUnit reads this static data before
    /// the constructor has built the world, so a direct call would report too early. The tutorial
    /// row sends both a start and a finish but expects one line per service, which shows that a
    /// start writes nothing.
    /// </summary>
    public static TheoryData<Action, string[], string[], string[]> Reports => new()
    {
        {
            () => AnalyticsController.SendHardPurchase(coins),
            ["""{"type":"purchase","amount":1.99,"currency":"USD","parameters":{"fb_num_items":1,"fb_content_type":"coins","fb_content_id":"coins_small","fb_currency":"USD","fb_success":1}}"""],
            ["""{"event":"j5rt3b","revenue":1.99,"currency":"USD","transaction_id":"T-1"}""", """{"event":"u8gv1n"}"""],
            ["""{"type":"revenue","product_id":"coins_small","quantity":1,"price":1.99,"properties":{"currency":"USD"}}"""]
        },
        {
            () => AnalyticsController.SendHardPurchaseFailed(starter, "UserCancelled"),
            ["""{"type":"purchase","amount":4.49,"currency":"EUR","parameters":{"fb_num_items":1,"fb_content_type":"set","fb_content_id":"starter_set","fb_currency":"EUR","fb_success":0}}"""],
            [],
            ["""{"type":"event","name":"Purchase failed","properties":{"Product":"starter_set","Currency":"EUR","Price":4.49,"Type":"set"}}"""]
        },
        {
            () => AnalyticsController.SendSoftPurchase(900, "lives"),
            ["""{"type":"app_event","name":"fb_mobile_spent_credits","value":900,"parameters":{"fb_content_id":"lives","fb_content_type":"soft"}}"""],
            [],
            ["""{"type":"event","name":"Soft purchase","properties":{"Content":"lives","Coins":900}}"""]
        },
        {
            () => { AnalyticsController.SendTutorialStepStarted("tutorial_1_move"); AnalyticsController.SendTutorialStepFinished("tutorial_1_move"); },
            ["""{"type":"app_event","name":"fb_mobile_tutorial_completion","parameters":{"fb_content_id":"tutorial_1_move","fb_success":1}}"""],
            [],
            ["""{"type":"event","name":"Tutorial completed","properties":{"Step":"tutorial_1_move"}}"""]
        },
        {
            () => AnalyticsController.SendLevelStarted("level 07"),
            [],
            ["""{"event":"z4ft6g"}"""],
            ["""{"type":"event","name":"Level started","properties":{"Level":"level 07"}}"""]
        },
        {
            () => AnalyticsController.SendLevelFinished("level 08"),
            ["""{"type":"app_event","name":"fb_mobile_level_achieved","parameters":{"fb_level":"level 08"}}"""],
            [],
            ["""{"type":"event","name":"Level finished","properties":{"Level":"level 08"}}"""]
        },
        {
            () => AnalyticsController.SendLevelFailed("level 08"),
            [], [],
            ["""{"type":"event","name":"Level failed","properties":{"Level":"level 08"}}"""]
        },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void EachReportWritesItsExactLines(Action send, string[] social, string[] attribution, string[] product)
    {
        send();

        // Whole lines are compared in order, so a renamed field, a different property order or an
        // extra report breaks the test. An empty array demands that the service received nothing.
        Assert.Equal(social, AnalyticsFiles.Lines(Social));
        Assert.Equal(attribution, AnalyticsFiles.Lines(Attribution));
        Assert.Equal(product, AnalyticsFiles.Lines(Product));
    }

    [Fact]
    public void OnlyTheFirstRealMoneyPurchaseSendsTheFirstPurchaseEvent()
    {
        AnalyticsController.SendHardPurchase(coins);
        AnalyticsController.SendHardPurchase(starter);
        // The restart shows that the first-purchase mark is kept in saved state and not just in
        // memory.
        world.Restart();
        AnalyticsController.SendHardPurchase(coins);

        var events = AnalyticsFiles.Lines(Attribution).Select(l => (string)JsonNode.Parse(l)["event"]);
        // Three purchases give four events: each sends j5rt3b, and the first alone adds u8gv1n.
        Assert.Equal(["j5rt3b", "u8gv1n", "j5rt3b", "j5rt3b"], events);
        Assert.False(world.State.Virgin);
    }

    [Theory]
    [InlineData("level 100", "p3kd8a")]
    [InlineData("level 101", "q8ca3s")]
    [InlineData("level 60", "t9wq2c")]
    [InlineData("level 01 easy", "e2ly4h")]
    [InlineData("level 11", null)]
    [InlineData("level 08", null)]
    public void LevelStartSendsTheFirstMatchingMilestone(string level, string token)
    {
        AnalyticsController.SendLevelStarted(level);

        // The doubled braces mark the interpolated token, which leaves the single braces as
        // literal JSON. A null token means that the level is no milestone and the attribution file
        // stays empty.
        var expected = token == null ? new List<string>() : [$$"""{"event":"{{token}}"}"""];
        Assert.Equal(expected, AnalyticsFiles.Lines(Attribution));
        // The product service gets its "Level started" line whether or not the level is a
        // milestone.
        Assert.Single(AnalyticsFiles.Lines(Product));
    }

    [Theory]
    [InlineData(null, "7fd2a91b36e04c58b9d7e1a4f06c3b25", 1)]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789abcdef0123456789abcdef", 1)]
    [InlineData("NOT-A-KEY-but-secret", "NOT-A-KEY-but-secret", 0)]
    public void TheProductKeyComesFromTheSettingAndIsNeverWrittenOrLogged(string setting, string key, int productLines)
    {
        // Environment variables belong to the whole process, so the finally block clears this one
        // even when a report throws; otherwise later tests would run with it.
        Environment.SetEnvironmentVariable(AnalyticsSettings.ProductKeySetting, setting);
        try
        {
            // The sink is dropped after the variable is set, so that the report below runs under
            // the new setting and not under one read earlier.
            AnalyticsController.UseSink(null);
            AnalyticsController.SendLevelFailed("level 02");
        }
        finally
        {
            Environment.SetEnvironmentVariable(AnalyticsSettings.ProductKeySetting, null);
        }

        // A missing setting falls back to a built-in key and a 32-digit hexadecimal one is
        // accepted, so both give one line. The malformed value gives none: product reporting stays
        // off.
        Assert.Equal(productLines, AnalyticsFiles.Lines(Product).Count);
        Assert.DoesNotContain(key, AnalyticsFiles.AllText(world.DataDir));
        Assert.DoesNotContain(world.LogLines, l => l.Message.Contains(key));
        var log = Path.Combine(world.DataDir, "meadow.log");
        // The log file need not exist, as a run may have had nothing to write to it.
        if (File.Exists(log)) Assert.DoesNotContain(key, File.ReadAllText(log));
    }

    [Fact]
    public void AFailingClientNeverReachesTheGame()
    {
        AnalyticsController.UseSink(new ThrowingSink());

        AnalyticsController.SendHardPurchase(coins);
        AnalyticsController.SendLevelStarted("level 01");

        // Reaching this line already proves that neither exception escaped to the caller. The
        // warning has to name the report that failed, so that a lost event can be traced.
        Assert.Contains(world.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("SendLevelStarted"));
    }

    [Fact]
    public void ADiscardingSinkWritesNothing()
    {
        AnalyticsController.UseSink(new DiscardingAnalyticsSink());

        AnalyticsController.SendLevelStarted("level 01");
        AnalyticsController.SendSoftPurchase(100, "turns");

        // The folder itself must be missing, which is stricter than finding no lines in it.
        Assert.False(Directory.Exists(JsonLinesAnalyticsSink.FolderPath));
    }

    sealed class ThrowingSink : IAnalyticsSink
    {
        public void Write(string service, JsonObject line) => throw new IOException("disk full");
    }
}
