/*
 * Checks that a piece's view follows its view model in look, animation and burst effect. The tests
 * change a property on DataContext, step frames so that the view can react, and then read the
 * view's image, animation or particle.
 */
using Engine;
using Presentation.Tests.Support;

namespace Presentation.Tests.Board;

public class ElementViewTests : BoardTest
{
    public static TheoryData<string, bool, bool, bool> Looks => new()
    {
        // special state, visible -> plain image drawn, bomb look shown
        { "", true, true, false },
        { "", false, false, false },
        { "bomb", true, false, true },
        { "bomb", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void APowerPieceShowsItsLookInsteadOfItsImageAndHidesBoth(string special, bool visible, bool image, bool look)
    {
        var piece = PieceAt(2, 2);
        piece.DataContext.SpecialState = special;
        Steps(1);
        // Visibility changes a frame after the special state, so hiding is tested on a look that
        // is already showing.
        piece.DataContext.Visibility = visible;
        Steps(1);

        Assert.Equal(image, piece.Image.Enabled);
        Assert.Equal(look, piece.SceneObject.Find("bomb").ActiveSelf);
    }

    [Fact]
    public void NamingTheSameAnimationAgainRestartsIt()
    {
        var piece = PieceAt(1, 2);
        piece.DataContext.AnimationName = "ElementBounce";
        Steps(4);
        var played = piece.AnimationControl.StateTime;

        piece.DataContext.AnimationName = "ElementBounce";
        Steps(1);

        Assert.Equal("ElementBounce", piece.AnimationControl.CurrentState);
        // Had the repeated name been ignored, the state time would have grown by a frame instead
        // of dropping below the earlier reading.
        Assert.True(piece.AnimationControl.StateTime < played);
    }

    [Fact]
    public void ABurstOutlivesThePieceThatLeftTheBoard()
    {
        var piece = PieceAt(0, 0);
        piece.DataContext.Effect = "delete";
        Steps(1);
        // The particle is fetched while the piece still exists, because the view's own object is
        // destroyed once the piece leaves the list.
        var burst = piece.Effects.First(e => e.Name == "delete").Particle;
        Assert.True(burst.IsAlive);

        ViewModel.Elements.Remove(piece.DataContext);
        Steps(2);

        Assert.True(piece.SceneObject.IsDestroyed);
        Assert.False(burst.SceneObject.IsDestroyed);
        StepSeconds(1.5f);
        Assert.True(burst.SceneObject.IsDestroyed);
    }
}
