/*
 * Covers the effects of ordinary play: falling, entering, matching and being removed. Tests send
 * moved, added, deleted or combination messages to an EffectsRig and step it, either until idle or
 * frame by frame when they need to sample positions of two pieces together. Expected times follow
 * from a fall speed of five cells per second and the clip lengths set in the rig.
 */
using Model;

namespace Presentation.Tests.Effects;

public sealed class DefaultAnimationTests : IDisposable
{
    const float Frame = EffectsRig.Frame;
    readonly EffectsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fall_of_three_cells_waits_one_frame_then_moves_for_three_fifths_of_a_second_and_bounces()
    {
        var piece = EffectsRig.Piece(1, 0);
        var watch = new PieceWatch(piece);
        var start = rig.NextFrame;
        rig.Send(new ElementMovedMessage(piece, new GridPoint(1, 0), new GridPoint(1, 3)));

        rig.StepUntilIdle();

        var path = watch.Path();
        // The third argument, an int, is the number of decimals compared.
        Assert.Equal(start + Frame, watch.FirstTime(s => s.Y > 0).Value, 3);
        // A frame covers 5 / 30 = 1/6 of a cell. The recorded path begins with the first moved
        // position, so entry 0 is 0.167 and entry 17 is 3, where Min stops it.
        for (var k = 0; k < path.Count; k++) Assert.Equal(MathF.Min(3f, 5f * Frame * (k + 1)), path[k].Y, 3);
        Assert.Equal((1f, 3f), path[^1]);
        // The exact comparison relies on the fall ending on the cell's own coordinate; a piece
        // left at 2.9999 would give no arrival time.
        var arrival = watch.FirstTime(s => s.Y == 3f).Value;
        Assert.InRange(arrival - start, 0.6f - 1e-3f, 0.6f + Frame + 1e-3f);
        Assert.InRange(watch.Started("ElementBounce").Value - arrival, 0f, Frame + 1e-3f);
    }

    [Fact]
    public void A_piece_falling_behind_another_through_the_same_cell_stays_at_least_095_cells_behind_it()
    {
        var leader = EffectsRig.Piece(0, 1);
        var trailer = EffectsRig.Piece(0, 0);
        rig.Send(new PlayerMoveMessage());
        rig.Send(new CombinationActivatedMessage(new Combination()));
        rig.Send(new ElementMovedMessage(leader, new GridPoint(0, 1), new GridPoint(0, 2)));
        rig.Send(new ElementMovedMessage(trailer, new GridPoint(0, 0), new GridPoint(0, 2)));
        // The leader's second move is queued after the trailer's, so the leader comes to rest at 2
        // in between, and the trailer, heading for the same cell, must hold at about 1.05.
        rig.Send(new ElementMovedMessage(leader, new GridPoint(0, 2), new GridPoint(0, 4)));

        var gaps = new List<float>();
        var trail = new List<float>();
        while (rig.Controller.IsEffectsLive)
        {
            rig.Steps(1);
            // The spacing is judged only while the trailer is between its two cells, since at rest
            // it no longer depends on the leader.
            if (trailer.Y is <= 0f or >= 2f) continue;
            gaps.Add(leader.Y - trailer.Y);
            trail.Add(trailer.Y);
        }

        Assert.All(gaps, g => Assert.True(g >= 0.95f - 1e-4f, $"gap {g}"));
        // A Y value that occurs twice means a frame in which the trailer did not move.
        Assert.True(trail.Count > trail.Distinct().Count(), "the trailer held still while the leader paused between its moves");
        Assert.Equal((0f, 4f), (leader.X, leader.Y));
        Assert.Equal((0f, 2f), (trailer.X, trailer.Y));
    }

    [Fact]
    public void Once_the_leader_is_deleted_the_trailing_piece_no_longer_waits_for_it()
    {
        var leader = EffectsRig.Piece(0, 1);
        var trailer = EffectsRig.Piece(0, 0);
        rig.Send(new ElementMovedMessage(leader, new GridPoint(0, 1), new GridPoint(0, 2)));
        rig.Send(new ElementDeletedMessage(leader, new GridPoint(0, 2), () => { }));
        rig.Send(new ElementMovedMessage(trailer, new GridPoint(0, 0), new GridPoint(0, 2)));

        // The leader is deleted in the very cell the trailer heads for. A trailer that still kept
        // its distance would never arrive, and the limit of 200 frames turns that into a failed
        // assertion.
        rig.StepUntilIdle(200);

        Assert.True(leader.Deleted);
        Assert.Equal(2f, trailer.Y);
    }

    [Fact]
    public void A_new_piece_enters_one_cell_up_the_flow_visible_with_the_appear_clip_and_reaches_its_cell_after_a_fifth_of_a_second()
    {
        // Placed far from both cells, so that the position checked after one step can only come
        // from the message.
        var piece = EffectsRig.Piece(9, 9);
        var watch = new PieceWatch(piece);
        var joined = false;
        var start = rig.NextFrame;
        rig.Send(new ElementAddedMessage(piece, new GridPoint(2, 0), new GridPoint(2, -1), () => joined = true));

        rig.Steps(1);
        Assert.True(joined);
        Assert.Equal(new ElementSnapshot(2, -1, true, "ElementAppear", "", false, 0, 0), ElementSnapshot.Of(piece));

        rig.StepUntilIdle();
        // One cell at five cells per second takes 0.2 s. The third argument is a float here and so
        // a tolerance, slightly more than one frame.
        Assert.Equal(start + Frame + 0.2f, watch.FirstTime(s => s.Y == 0f).Value, 0.04f);
    }

    [Fact]
    public void A_match_plays_one_sound_with_its_first_deletion_and_removes_each_piece_after_half_the_deletion_clip()
    {
        var sounds = rig.AddMatchSounds(3);
        var pieces = Enumerable.Range(0, 3).Select(x => EffectsRig.Piece(x, 3)).ToList();
        var removed = 0;
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(null, new GridPoint(0, 3), new(0, 3), new(1, 3), new(2, 3))));
        foreach (var p in pieces) rig.Send(new ElementDeletedMessage(p, new GridPoint((int)p.X, 3), () => removed++));

        var watches = pieces.Select(p => new PieceWatch(p)).ToList();
        rig.Steps(2);
        // Three sounds are on offer and three pieces go, yet a single sound may play for the whole
        // match.
        Assert.Single(sounds, s => s.IsPlaying);
        Assert.InRange(sounds.Single(s => s.IsPlaying).Pitch, 0.95f, 1.05f);

        rig.StepUntilIdle();
        Assert.Equal(3, removed);
        Assert.All(pieces, p => Assert.True(p.Deleted && !p.Visibility));
        // Two frames pass before the clip counts, then half of 0.6 s: about 0.367 s after the
        // start, for all three pieces alike.
        Assert.All(watches, w => Assert.Equal(start + 2 * Frame + EffectsRig.DeletionLength / 2, w.Vanished.Value, 0.04f));
    }

    [Theory]
    [InlineData("RocketElement", 0)]
    [InlineData("ChickenElement", 1)]
    [InlineData("BombElement", 2)]
    [InlineData("DiscoElement", 3)]
    public void A_match_that_leaves_a_power_piece_plays_that_piece_s_match_sound(string replacement, int played)
    {
        rig.AddMatchSounds(2);
        // The order must match the played index in the test data: 0 rocket, 1 chicken, 2 bomb, 3
        // disco.
        var powerSounds = new[] { rig.Default.MatchGnome = rig.Sound(), rig.Default.MatchChicken = rig.Sound(), rig.Default.MatchBottle = rig.Sound(), rig.Default.MatchDisco = rig.Sound() };
        var combo = EffectsRig.Combo(null, new GridPoint(0, 3), new(0, 3), new(1, 3), new(2, 3), new(3, 3));
        // The type is looked up by name, so the test data must spell the class names exactly; for
        // an unknown name GetType returns null and CreateInstance throws.
        combo.Replacement = (BaseElement)Activator.CreateInstance(typeof(BaseElement).Assembly.GetType("Model." + replacement));
        rig.Send(new CombinationActivatedMessage(combo));
        rig.Send(new ElementDeletedMessage(EffectsRig.Piece(0, 3), new GridPoint(0, 3), () => { }));

        rig.Steps(2);

        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == played), powerSounds.Select(s => s.IsPlaying));
        // The replacement's sound takes the place of the ordinary match sound and is not added to
        // it.
        Assert.DoesNotContain(rig.Default.Match3Sounds, s => s.IsPlaying);
    }
}
