/*
 * Checks the timing of disco effects on an EffectsRig, both for a combo that replaces its targets
 * and for a plain disco that removes them. Expected times add up the wind-up, the travel of the
 * ray at ten cells per second and, for the combo, a stagger per target. Place fills the pieces
 * list in target order, and the deletion loops rely on that order when they pair pieces[k] with
 * targets[k].
 */
using Model;

namespace Presentation.Tests.Effects;

public sealed class DiscoAnimationTests : IDisposable
{
    const float Frame = EffectsRig.Frame;
    /// <summary>
    /// 0.8 * 0.6 = 0.48 s, the gap between one combo target and the next.
    /// </summary>
    const float Stagger = 0.8f * EffectsRig.DeletionLength;
    /// <summary>
    /// 0.9 * 1 = 0.9 s, so the rays set off before the wind-up clip has ended.
    /// </summary>
    const float RaysLeave = 0.9f * EffectsRig.WindUpLength;
    readonly EffectsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_disco_combo_hits_its_targets_one_stagger_apart_and_each_new_piece_shows_up_a_stagger_before_its_ray_arrives()
    {
        var point = new GridPoint(0, 0);
        GridPoint[] targets = [new(1, 0), new(2, 0), new(0, 3)];
        var disco = EffectsRig.Piece(0, 0, "disco");
        var discoWatch = new PieceWatch(disco);
        // ToList makes Place run now; a lazy query would leave pieces empty when the deletions
        // below index into it.
        var old = targets.Select(t => new PieceWatch(Place(t))).ToList();
        var added = targets.Select(t => EffectsRig.Piece(t.x, t.y, "bomb")).ToList();
        var addedWatch = added.Select(a => new PieceWatch(a)).ToList();
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new DiscoBomb(), point, [point, .. targets])));
        rig.Send(new ElementDeletedMessage(disco, point, () => { }));
        for (var k = 0; k < 3; k++) rig.Send(new ElementDeletedMessage(pieces[k], targets[k], () => { }));
        for (var k = 0; k < 3; k++) rig.Send(new ElementAddedMessage(added[k], targets[k], targets[k], () => { }));

        // With one shared token the whole combo runs as a single batch, so the delays must come
        // from the effects themselves and not from the queue.
        Assert.All(rig.Controller.EffectsQueue, e => Assert.Equal("disco", e.GroupingToken));
        rig.StepUntilIdle();

        AssertAt(Stagger, discoWatch.Started("blueBegin"));
        for (var k = 0; k < 3; k++)
        {
            var travel = targets[k] == new GridPoint(0, 3) ? 0.3f : (k + 1) / 10f;
            // For k = 0 the old piece goes at 0.96 + 0.9 + 0.1 = 1.96 s and its replacement
            // appears at 1.48 s; for k = 2 the times are 3.12 s and 2.64 s.
            AssertAt((k + 2) * Stagger + RaysLeave + travel, old[k].Started("ElementDeletion"));
            AssertAt((k + 1) * Stagger + RaysLeave + travel, addedWatch[k].FirstTime(s => s.Effect == "powerup_appear"));
        }
        void AssertAt(float expected, float? actual) => Assert.InRange(actual.Value - start - expected, -1e-3f, Frame + 1e-3f);
    }

    [Theory]
    [InlineData(SimpleElementType.Berry, "purpleBegin", "purpleDet")]
    [InlineData(SimpleElementType.Bell, "blueBegin", "blueDet")]
    [InlineData(SimpleElementType.Leaf, "yellowBegin", "yellowDet")]
    public void A_plain_disco_winds_up_in_the_colour_it_targets_and_its_targets_go_as_the_rays_reach_them(SimpleElementType colour, string windUp, string detonation)
    {
        var source = new DiscoElement();
        source.SetElement(new SimpleElement(colour));
        var point = new GridPoint(0, 0);
        var disco = EffectsRig.Piece(0, 0, "disco");
        var discoWatch = new PieceWatch(disco);
        var targets = Enumerable.Range(1, 5).Select(x => new GridPoint(x, 0)).ToList();
        var watches = targets.Select(t => new PieceWatch(Place(t))).ToList();
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(source, point, [point, .. targets])));
        rig.Send(new ElementDeletedMessage(disco, point, () => { }));
        for (var k = 0; k < targets.Count; k++) rig.Send(new ElementDeletedMessage(pieces[k], targets[k], () => { }));

        rig.StepUntilIdle();

        Assert.InRange(discoWatch.Started(windUp).Value - start, 0f, Frame + 1e-3f);
        // Both values are nullable and a comparison with null is false, so a clip that never
        // started fails here too.
        Assert.True(discoWatch.Started(detonation) > discoWatch.Started(windUp));
        for (var k = 0; k < targets.Count; k++)
            Assert.InRange(watches[k].Started("ElementDeletion").Value - start - (RaysLeave + (k + 1) / 10f), -1e-3f, Frame + 1e-3f);
    }

    readonly List<ElementViewModel> pieces = [];

    ElementViewModel Place(GridPoint cell)
    {
        var piece = EffectsRig.Piece(cell.x, cell.y);
        pieces.Add(piece);
        return piece;
    }
}
