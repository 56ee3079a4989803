/*
 * Checks that the coin balance is visible where coins are bought or spent, and that a purchase
 * reports its outcome. The shop test goes through the real buttons up to the confirmation; the
 * other loses a one-turn level to bring up the window that offers to play on, then also measures
 * its layout.
 */
using Engine;

/// <summary>The shop and the "Play on" window show the coins, and a purchase ends with a line saying how it went.</summary>
public sealed class ShopFeedbackTests : IDisposable
{
    readonly ShellWorld world = new();

    ShopController shop => world.Controller.ShopController;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Confirming adds the 500 coins of the offer to the 250 at hand, giving 750; declining leaves
    /// 250.
    /// </summary>
    [Theory]
    [InlineData("Yes", "Bought: Handful of coins. Enjoy!", "750")]
    [InlineData("No", "The purchase was cancelled. Nothing was charged.", "250")]
    public void APurchaseEndsWithAResultLineAndTheBalanceFollows(string answer, string line, string balance)
    {
        world.Game.AddCoins(250);
        world.Tap(ShellWorld.ButtonIn(world.Controller.GameUICanvas, "Shop"));
        Assert.Equal(("250", ""), (shop.Balance.Text, shop.ResultLine.Text));

        var row = shop.Content.GetComponentsInChildren<ShopOfferView>().Single(r => r.Product.Id == "coins_500");
        world.Tap(row.BuyButton);
        world.Tap(ShellWorld.ButtonIn(shop.Confirmation.SceneObject, answer));

        Assert.Equal((line, balance), (shop.ResultLine.Text, shop.Balance.Text));
    }

    [Fact]
    public void ThePlayOnWindowShowsTheCoinsItSpends()
    {
        world.Game.AddCoins(340);
        world.Controller.LevelSelected(TestLevels.Losing("test level", turns: 1));
        world.Settle();
        var view = world.Controller.LevelView;
        // The level's intro window has to be closed with Play before a move is made. With one
        // turn, that single move loses the level.
        world.Tap(ShellWorld.ButtonIn(view.IntroWindow, "Play"));
        Assert.True(TestLevels.PlayOneMove((Model.Level)world.Game.CurrentGameState));
        world.StepUntil(() => view.FailedWindow.SceneObject.ActiveSelf);
        world.Step();

        Assert.Equal(["340", "340"], view.CoinBalances.Select(b => b.Text));
        var parts = view.FailedWindow.SceneObject.GetComponentInChildren<PhraseRow>().SceneObject.Children
            .Select(c => c.GetComponent<RectTransform>().GetScreenRect()).ToList();
        // Each part of the phrase must start at or after the end of the one before, with a gap of
        // at most 16 units, so parts neither overlap nor drift apart.
        for (var i = 1; i < parts.Count; i++)
            Assert.InRange(parts[i].Left - parts[i - 1].Right, 0f, 16f);
        // An offer without bonus pieces: the goals come down into the band the bonuses would fill.
        var withoutBonuses = view.FailedWindow.Panels[0].ActiveSelf;
        // The expected height depends on the offer that came up: 44 when the panel without bonuses
        // is active, otherwise 0.
        Assert.Equal(withoutBonuses ? 44f : 0f, view.FailedWindow.BigGoalHolder.LocalPosition.Y);
    }
}
