/*
 * Announces swaps to the rig by hand and checks how both pieces travel. Each swap is one
 * PlayerMoveMessage followed by an ElementMovedMessage per piece, in that order. The tests then
 * step the rig until it is idle and compare final positions, or the change times that a PieceWatch
 * recorded on the way.
 */
using Model;

namespace Presentation.Tests.Effects;

public sealed class PlayerMoveAnimationTests : IDisposable
{
    readonly EffectsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("", "", 2)]
    [InlineData("gnome", "", 2)]
    [InlineData("", "chicken", 2)]
    [InlineData("gnome", "bomb", 1)]
    public void A_swap_moves_both_pieces_unless_two_power_pieces_merge_into_a_combo(string dragged, string neighbour, int moving)
    {
        var a = EffectsRig.Piece(0, 0, dragged);
        var b = EffectsRig.Piece(1, 0, neighbour);
        rig.Send(new PlayerMoveMessage());
        rig.Send(new ElementMovedMessage(a, new GridPoint(0, 0), new GridPoint(1, 0)));
        rig.Send(new ElementMovedMessage(b, new GridPoint(1, 0), new GridPoint(0, 0)));

        // For gnome onto bomb only the dragged piece is queued, so the count is 1 and the
        // neighbour later still stands at X 1 with no animation name.
        Assert.Equal(moving, rig.Controller.EffectsQueue.Count);
        rig.StepUntilIdle();

        Assert.Equal((1f, 0f, 0), (a.X, a.Y, a.RenderOrder));
        Assert.Equal(moving == 2 ? (0f, "ElementSendLow") : (1f, ""), (b.X, b.AnimationName));
    }

    [Fact]
    public void A_swap_that_makes_no_match_goes_and_comes_back_with_the_neighbour_rising_on_the_way_back()
    {
        var a = EffectsRig.Piece(0, 0);
        var b = EffectsRig.Piece(1, 0);
        var aWatch = new PieceWatch(a);
        var bWatch = new PieceWatch(b);
        rig.Send(new PlayerMoveMessage());
        rig.Send(new ElementMovedMessage(a, new GridPoint(0, 0), new GridPoint(1, 0)));
        rig.Send(new ElementMovedMessage(b, new GridPoint(1, 0), new GridPoint(0, 0)));
        // The way back is a second move with the neighbour named first, and this time it is the
        // neighbour that plays ElementSendHigh.
        rig.Send(new PlayerMoveMessage());
        rig.Send(new ElementMovedMessage(b, new GridPoint(0, 0), new GridPoint(1, 0)));
        rig.Send(new ElementMovedMessage(a, new GridPoint(1, 0), new GridPoint(0, 0)));

        rig.StepUntilIdle();

        var aThere = aWatch.FirstTime(s => s.X == 1f).Value;
        var bThere = bWatch.FirstTime(s => s.X == 0f).Value;
        Assert.Equal(aThere, bThere, 3);
        // The animation name is part of the condition because a also stood at X 0 when it set out,
        // but with ElementSendHigh. Only the return ends at X 0 with ElementSendLow.
        Assert.Equal(aThere + EffectsRig.SendLength + 2 * EffectsRig.Frame, aWatch.FirstTime(s => s.X == 0f && s.AnimationName == "ElementSendLow").Value, 0.04f);
        // FirstTime gives null if the state never occurred, and a comparison with null is false,
        // so a missing animation fails here too.
        Assert.True(bWatch.FirstTime(s => s.AnimationName == "ElementSendHigh" && s.RenderOrder == 1) > bThere);
        Assert.True(aWatch.FirstTime(s => s.AnimationName == "ElementSendHigh" && s.RenderOrder == 1) < aThere);
        Assert.Equal((0f, 0f, 0), (a.X, a.Y, a.RenderOrder));
        Assert.Equal((1f, 0f, 0), (b.X, b.Y, b.RenderOrder));
    }
}
