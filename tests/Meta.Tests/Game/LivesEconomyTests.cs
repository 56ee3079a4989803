/*
 * Covers the life and coin rules of Game: losing and regaining lives, buying lives or turns,
 * leaving a level and receiving rewards. Full is 5 lives and one life returns per 20 minutes,
 * counted from CountingTime, although purchases may lift the number above full. Time comes from
 * world.Clock, which tests move by hand, and lives change on the next Update call. Falling below
 * full also schedules the "Lives restored!" notification.
 */
using Model;

public sealed class LivesEconomyTests : IDisposable
{
    readonly GameWorld world = new();

    /// <summary>
    /// Looked up on each use, so that it follows the instance the world holds after RestartGame.
    /// </summary>
    Game game => world.Game;

    public void Dispose() => world.Dispose();

    [Fact]
    public void OnlyTheFirstLossFromFullStartsThePeriodAndTheNotification()
    {
        var start = world.Clock.Now;
        game.LoadLevel(TestLevels.Losing());
        world.FailCurrentLevel();

        Assert.Equal((4, start), (game.Lives, game.CountingTime));
        var scheduled = Assert.Single(world.Notifications.Scheduled, n => n.Title == "Lives restored!");
        Assert.Equal(start.AddMinutes(20), scheduled.FireTime);

        world.Clock.Advance(TimeSpan.FromMinutes(3));
        game.RestartCurrentLevel();
        world.FailCurrentLevel();

        // The second loss comes three minutes into a running period. Moving the start would cost
        // the player those minutes, so both CountingTime and the scheduled notification stay as
        // they were.
        Assert.Equal((3, start), (game.Lives, game.CountingTime));
        Assert.Equal(scheduled, Assert.Single(world.Notifications.Scheduled, n => n.Title == "Lives restored!"));
    }

    [Theory]
    [InlineData(3, 47.0, 5, true)]
    [InlineData(4, 19.99, 4, false)]
    [InlineData(4, 20.0, 5, true)]
    [InlineData(1, 45.0, 3, true)]
    [InlineData(0, 600.0, 5, true)]
    [InlineData(2, -30.0, 2, false)]
    [InlineData(8, 120.0, 8, false)]
    public void UpdateRestoresOneLifePerFullPeriodUpToFull(int lives, double minutes, int expected, bool periodRestarts)
    {
        var start = world.Clock.Now;
        world.State.Lives = lives;
        world.State.CountingTime = start;
        world.Clock.Advance(TimeSpan.FromMinutes(minutes));

        game.Update();

        // From 1 life, 45 minutes hold two full periods and give 3. From 0, 600 minutes would give
        // 30 but stop at 5, while 8 lives are not cut down to 5.
        Assert.Equal(expected, game.Lives);
        // When a life is restored the period starts again at the present time, so the 5 minutes
        // left over from 45 are dropped. Without a restored life the start must not move.
        Assert.Equal(periodRestarts ? world.Clock.Now : start, game.CountingTime);
    }

    [Fact]
    public void AClockSetBackRestoresNothingUntilTwentyMinutesPastThePeriodStart()
    {
        var start = world.Clock.Now;
        world.State.Lives = 4;
        world.State.CountingTime = start;

        // The elapsed time is now negative. It must neither take lives away nor move the period
        // start, or the check at exactly 20 minutes below would fail.
        world.Clock.Now = start.AddHours(-2);
        game.Update();
        world.Clock.Now = start.AddMinutes(19);
        game.Update();
        Assert.Equal(4, game.Lives);

        world.Clock.Now = start.AddMinutes(20);
        game.Update();
        Assert.Equal(5, game.Lives);
    }

    [Fact]
    public void TimeTowardsTheNextLifeSurvivesARestart()
    {
        game.LoadLevel(TestLevels.Losing());
        world.FailCurrentLevel();
        world.Clock.Advance(TimeSpan.FromMinutes(12));
        // This early Update restores nothing and must leave the start alone: the 12 minutes before
        // the restart and the 7 and 1 after it add up to 20.
        game.Update();

        world.RestartGame();
        world.Clock.Advance(TimeSpan.FromMinutes(7));
        world.Game.Update();
        Assert.Equal(4, world.Game.Lives);

        world.Clock.Advance(TimeSpan.FromMinutes(1));
        world.Game.Update();
        Assert.Equal(5, world.Game.Lives);
    }

    [Fact]
    public void LosingAboveFullStartsNoPeriod()
    {
        var start = world.Clock.Now.AddHours(-1);
        world.State.CountingTime = start;
        world.State.Lives = 8;

        game.LoadLevel(TestLevels.Losing());
        world.FailCurrentLevel();

        // Going from 8 to 7 is still above full, so no period begins and the old start remains.
        Assert.Equal((7, start), (game.Lives, game.CountingTime));
        Assert.DoesNotContain(world.Notifications.Scheduled, n => n.Title == "Lives restored!");
    }

    [Theory]
    [InlineData(900, true, 8, 0)]
    [InlineData(1250, true, 8, 350)]
    [InlineData(899, false, 3, 899)]
    public void BuyingLivesCostsNineHundredCoinsForFiveLives(int coins, bool bought, int lives, int coinsLeft)
    {
        game.AddCoins(coins);
        // Setting 5 and then 3 makes the count fall from full, which schedules the notification
        // whose stored key is checked below.
        game.Lives = 5;
        game.Lives = 3;

        Assert.Equal(bought, game.BuyLives());

        Assert.Equal((lives, coinsLeft), (game.Lives, game.Coins));
        // A purchase that lifts the lives to 8 removes the pending notification key; a refused one
        // leaves it in place.
        Assert.Equal(bought, !world.Store.HasKey(NotificationController.LIVES_NOTI_KEY));
        Assert.Equal(bought, AnalyticsFiles.Lines(ProductAnalyticsClient.Service).Any(l => l.Contains("\"Content\":\"lives\",\"Coins\":900")));
    }

    [Fact]
    public void RepeatedContinuationsClimbThePriceLadderAndGiveTheLifeBack()
    {
        game.AddCoins(550);
        game.LoadLevel(TestLevels.Losing());
        var level = world.CurrentLevel;
        var paid = new List<int>();

        for (var round = 0; round < 3; round++)
        {
            world.FailCurrentLevel();
            var before = game.Coins;
            Assert.Equal(4, game.Lives);
            Assert.True(game.BuyTurns());
            paid.Add(before - game.Coins);
            Assert.Equal(5, game.Lives);
        }

        // The price rises from 100 to 200 and stays there, so 550 coins cover three continuations
        // and the remaining 50 are too few for a fourth.
        Assert.Equal([100, 200, 200], paid);
        // The level starts with one turn; the first continuation adds one and the later ones two
        // each, which makes 6.
        Assert.Equal(1 + 1 + 2 + 2, level.TurnsLimit);
        // A bought continuation takes back the failed attempt as well as the lost life.
        Assert.Equal(0, world.State.GetLevelFailedAttempts("level 03"));
        world.FailCurrentLevel();
        Assert.False(game.BuyTurns());
        Assert.Equal((50, 4), (game.Coins, game.Lives));
    }

    [Fact]
    public void TurnsCanOnlyBeBoughtForALevel()
    {
        game.AddCoins(1000);
        game.LoadDialogue([TestLevels.Line("hello")]);

        Assert.False(game.BuyTurns());
        Assert.Equal(1000, game.Coins);
    }

    /// <summary>
    /// Columns are the stage reached, the flag passed to ExitFromLevel and the lives left from 5. A
    /// failed level has already cost its life, so leaving it must not take another, whatever the
    /// flag says.
    /// </summary>
    public static TheoryData<string, bool, int> Exits => new()
    {
        { "no turn", false, 5 },
        { "in play", true, 4 },
        { "failed", true, 4 },
        { "failed", false, 4 },
        { "won", true, 5 },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void LeavingALevelCostsALifeOnlyWhileItIsInPlayAfterATurn(string stage, bool anyTurnsMade, int livesAfter)
    {
        // Five turns leave the "in play" level unfinished after one move, whereas the single turn
        // is enough for a level that should fail.
        game.LoadLevel(stage == "won" ? TestLevels.Winnable() : TestLevels.Losing(turns: stage == "in play" ? 5 : 1));
        if (stage == "in play") TestLevels.PlayOneMove(world.CurrentLevel);
        if (stage == "failed") world.FailCurrentLevel();
        if (stage == "won") world.CompleteCurrentLevel();

        game.ExitFromLevel(anyTurnsMade);

        Assert.Equal(livesAfter, game.Lives);
        Assert.Null(game.CurrentGameState);
    }

    [Fact]
    public void WinningPaysTheReward()
    {
        var definition = TestLevels.Winnable();
        definition.Reward = 0;
        game.LoadLevel(definition);

        world.CompleteCurrentLevel();

        // A reward of 0 in the definition still pays 50 coins.
        Assert.Equal((50, 5), (game.Coins, game.Lives));
    }

    [Fact]
    public void StorePayoutsLandInThePlayerState()
    {
        var start = world.State.CountingTime;
        game.Lives = 4;
        var controller = new PurchaseController { Game = game };

        controller.ProcessSuccesfullPurchase(new StoreProduct("pack", 2m, "USD",
            [new(PayoutType.Item, "rocket", 3), new(PayoutType.Item, "live", 5), new(PayoutType.Currency, "coins", 500.7)], "T"));

        var state = world.State;
        // The rocket payout of 3 adds 3 gnomes and 3 bottles, lives go from 4 to 9 past full, and
        // 500.7 coins are cut to 500, not rounded up.
        Assert.Equal((3, 3, 9, 500), (state.Gnomes, state.Bottles, state.Lives, state.Coins));
        Assert.Equal(start, state.CountingTime);
    }
}
