/*
 * Opens the home scene, taps the book and checks where the player's head is placed, whether the
 * river can be entered and that the overlay count returns to zero on hiding.
 */
using Engine;

public sealed class BookTests : IDisposable
{
    readonly HomeWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("river", true, true)]
    [InlineData("forest", false, false)]
    [InlineData("", true, false)]
    public void TheBookMarksThePlayerAndOpensTheRiverOnceLevel33IsWon(string activeLevel, bool won33, bool atRiver)
    {
        world.State.ActiveLevel = activeLevel;
        if (won33) world.State.SetLevelCompleted("level 33");
        world.Open();
        var book = Component.FindObjectOfType<OpenBook>();

        world.Tap(world.ScreenOf(book.SceneObject));

        var view = book.Book;
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(1, world.Host.Overlays);
        // The position follows ActiveLevel alone: in the last row level 33 is won, yet an empty
        // ActiveLevel puts the head at the forest.
        Assert.Equal(atRiver ? view.riverPos : view.forestPos, view.playersHead.AnchoredPosition);
        Assert.Equal(won33, view.RiverButton.Interactable);
        view.GoToRiver();
        Assert.Equal(won33 ? ["river"] : [], world.Host.Loaded);
        view.Hide();
        Assert.Equal(0, world.Host.Overlays);
    }
}
