/*
 * Checks the window that offers extra turns when a level is lost, and the bonus views inside it.
 * The tests call UpdateView on the window directly instead of losing a level first, so they need
 * only Show, plus a move where a goal must be passed. The offer reaches the window through the
 * level: Show passes it on, or falls back to the default of TestLevels.
 */
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Screen;

public class OfferWindowTests : LevelScreenTest
{
    NoMovesController Offer => View.FailedWindow;

    public static TheoryData<int, int, int, int, int[]> Bonuses => new()
    {
        // bottles, chickens, mushrooms, gnomes -> counts shown, largest first
        { 0, 0, 0, 0, [] },
        { 1, 3, 0, 2, [3, 2, 1] },
        { 0, 0, 4, 0, [4] },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void ShowsThePanelForTheNumberOfBonusesWithTheLargestFirst(int bottles, int chickens, int mushrooms, int gnomes, int[] shown)
    {
        var offer = new NoTurnsOffer { Price = 250, ExtraTurns = 7, ExtraBottles = bottles, ExtraChickens = chickens, ExtraDiscoshrooms = mushrooms, ExtraGnomes = gnomes };
        Show(TestLevels.Definition(TestLevels.Meadow), [offer]);

        // Fills the window from the view model's level, so the offer given to Show must be the one
        // displayed.
        Offer.UpdateView(ViewModel);

        Assert.Equal(shown, Offer.Bonuses(offer).Select(b => b.count));
        Assert.Equal("250", Offer.PriceLabel.Text);
        // The panel index equals the number of bonus kinds: 1, 3, 0 and 2 give three kinds, so
        // only Panels[3] may be active. Comparing the whole index list also catches a second panel
        // left on.
        Assert.Equal([shown.Length], Offer.Panels.Select((p, i) => (p, i)).Where(e => e.p.ActiveSelf).Select(e => e.i));
    }

    [Fact]
    public void ListsTheOpenGoalsWithACheckmarkForPassedOnesAndTheOffersPriceAndTurns()
    {
        Show(TestLevels.Definition(TestLevels.Meadow, 20, new Goal(LevelStats.AcornsCollected, 2), new Goal(LevelStats.BellsCollected, 4)));
        ViewModel.TryMove(new GridPoint(1, 1), new GridPoint(0, -1));

        Offer.UpdateView(ViewModel);
        Steps(1);

        // Destroyed children can still be listed under the holder, so they are left out before
        // goals are matched by position.
        var goals = Offer.BigGoalHolder.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<BigGoalView>()).ToList();
        Assert.Equal([true, false], goals.Select(g => g.Checkmark.ActiveSelf));
        Assert.Equal("4", goals[1].Number.Text);
        Assert.Equal("100", Offer.PriceLabel.Text);
        Assert.Equal("5", Offer.TurnsLabels[0].Text);
    }

    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(2, true, false, true)]
    [InlineData(5, true, false, false)]
    public void BonusShowsCopiesUpToThreeAndACountAboveOne(int number, bool countShown, bool one, bool two)
    {
        Show(TestLevels.Definition(TestLevels.Meadow));
        // The window was not updated here, so the panel may be inactive and the search has to
        // include inactive objects.
        var bonus = Offer.Panels[1].GetComponentInChildren<NoTurnsBonusView>(includeInactive: true);

        bonus.Set(new Sprite("boosters/chicken"), number);

        Assert.Equal(countShown, bonus.Number.SceneObject.ActiveSelf);
        Assert.Equal(one, bonus.One.ActiveSelf);
        Assert.Equal(two, bonus.Two.ActiveSelf);
        Assert.All(bonus.images, image => Assert.Equal("boosters/chicken", image.Sprite.TextureName));
    }
}
