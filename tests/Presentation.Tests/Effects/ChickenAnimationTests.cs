/*
 * Plays chicken power pieces on an EffectsRig: plain, double, and those that deliver a rocket or
 * bomb. The flight tests send the combination, then the deletions, and compare recorded times with
 * a model of 0.9 of the take-off clip plus one second per cell of distance. The rider tests leave
 * the queue out and drive a ChickenPassenger by hand, moving the chicken themselves between steps.
 */
using Model;

namespace Presentation.Tests.Effects;

public sealed class ChickenAnimationTests : IDisposable
{
    const float Frame = EffectsRig.Frame;
    readonly EffectsRig rig = new();

    public void Dispose() => rig.Dispose();

    // Rotations are counter-clockwise: the 90° turn about the axis into the screen is -90 here.
    [Theory]
    [InlineData(0, -3, 0f)]
    [InlineData(2, 0, -90f)]
    public void The_chicken_turns_to_face_its_target_flies_there_and_removes_it_under_feathers(int dx, int dy, float rotation)
    {
        var point = new GridPoint(2, 4);
        var target = new GridPoint(2 + dx, 4 + dy);
        var chicken = EffectsRig.Piece(2, 4, "chicken");
        var prey = EffectsRig.Piece(target.x, target.y);
        var preyWatch = new PieceWatch(prey);
        var chickenWatch = new PieceWatch(chicken);
        var preyRemoved = 0;
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new ChickenElement(), point, target, point)));
        rig.Send(new ElementDeletedMessage(prey, target, () => preyRemoved++));
        rig.Send(new ElementDeletedMessage(chicken, point, () => { }));

        rig.StepUntilIdle();

        Assert.Equal(rotation, chicken.Rotation, 3);
        // The casts truncate, so a chicken that stopped at 3.99 would count as 3 and fail against
        // a target of 4.
        Assert.Equal((target.x, target.y), ((int)chicken.X, (int)chicken.Y));
        var landed = chickenWatch.FirstTime(s => s.Effect == "feather").Value;
        // Take-off accounts for 0.9 * 0.4 = 0.36 s and the flight for one second per cell, so
        // three cells give 3.36 s. The six frames on top leave 0.2 s for the frames lost between
        // the stages.
        Assert.InRange(landed - start, 0.9f * EffectsRig.TakeOffLength + MathF.Sqrt(dx * dx + dy * dy), 0.9f * EffectsRig.TakeOffLength + MathF.Sqrt(dx * dx + dy * dy) + 6 * Frame);
        // The prey's deletion clip has to start in the frame the feathers appear, and the chicken
        // then stays for one full deletion clip.
        Assert.Equal(landed, preyWatch.Started("ElementDeletion").Value, 3);
        Assert.Equal(1, preyRemoved);
        Assert.InRange(chickenWatch.Vanished.Value - landed, EffectsRig.DeletionLength - 1e-3f, EffectsRig.DeletionLength + Frame + 1e-3f);
    }

    [Fact]
    public void A_chicken_whose_target_holds_no_piece_flies_there_and_vanishes_removing_nothing_else()
    {
        var point = new GridPoint(1, 1);
        var target = new GridPoint(1, 4);
        var chicken = EffectsRig.Piece(1, 1, "chicken");
        var removed = 0;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new ChickenElement(), point, target, point)));
        rig.Send(new ElementDeletedMessage(chicken, point, () => removed++));

        // The target has no deletion message, so the chicken's own deletion is the only queued
        // effect.
        Assert.Single(rig.Controller.EffectsQueue);
        rig.StepUntilIdle();

        Assert.Equal((1f, 4f, false, true), (chicken.X, chicken.Y, chicken.Visibility, chicken.Deleted));
        Assert.Equal(1, removed);
    }

    [Fact]
    public void A_double_chicken_sends_three_chickens_at_once_and_its_batch_ends_only_when_the_farthest_has_landed()
    {
        var point = new GridPoint(0, 0);
        // The distances from the origin are 2, 3 and 4 cells, so the three landings are a second
        // apart and can be told from each other by rounding.
        GridPoint[] targets = [new(0, 2), new(3, 0), new(0, 4)];
        rig.Chicken.DoubleChickenSound = rig.Sound();
        var removedAt = new List<(float time, bool live)>();
        var neighbour = EffectsRig.Piece(1, 0);
        var neighbourWatch = new PieceWatch(neighbour);
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new DoubleChicken(), point, [.. targets, new(1, 0), point])));
        foreach (var t in targets)
            rig.Send(new ElementDeletedMessage(EffectsRig.Piece(t.x, t.y), t, () => removedAt.Add((rig.Now, rig.Controller.IsEffectsLive))));
        rig.Send(new ElementDeletedMessage(neighbour, new GridPoint(1, 0), () => { }));
        rig.Send(new ElementDeletedMessage(EffectsRig.Piece(0, 0, "chicken"), point, () => { }));

        // Five deletions were sent but four effects are queued, so messages and effects do not
        // match one to one here.
        Assert.Equal(4, rig.Controller.EffectsQueue.Count);
        rig.Steps(2);
        Assert.True(rig.Chicken.DoubleChickenSound.IsPlaying);
        rig.StepUntilIdle(400);

        Assert.Equal(3, removedAt.Count);
        Assert.All(removedAt, r => Assert.True(r.live));
        var turnAndLanding = 0.9f * EffectsRig.TakeOffLength + EffectsRig.DeletionLength;
        // Taking off 0.36 s for the take-off and 0.6 s for the deletion clip leaves the flight
        // time. Rounding absorbs the few frames of delay, and the order of the list is the order
        // in which the callbacks ran.
        Assert.Equal([2f, 3f, 4f], removedAt.Select(r => MathF.Round(r.time - start - turnAndLanding)));
        // The batch is retired one or two frames after the last removal, so nothing queued behind
        // it can start while a chicken is still under way.
        Assert.InRange(rig.Now - removedAt.Max(r => r.time), Frame - 1e-3f, 2 * Frame + 1e-3f);
        // The neighbour is no chicken's target: it goes within half a deletion clip, 0.3 s, plus
        // three frames, without waiting for any landing.
        Assert.InRange(neighbourWatch.Vanished.Value - start, 0f, 0.3f + 3 * Frame);
    }

    /// <summary>
    /// Each row holds a label used in failure messages, the source piece, and the look its rider
    /// must have. The rocket's look depends on its direction.
    /// </summary>
    public static TheoryData<string, BaseElement, string> Deliveries => new()
    {
        { "rocket across", new ChickenRocket(new GridPoint(1, 0)), "gnome_left" },
        { "rocket up", new ChickenRocket(new GridPoint(0, 1)), "gnome" },
        { "bomb", new ChickenBomb(), "bomb" },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void A_delivering_chicken_vanishes_with_its_target_on_arrival_without_feathers_and_with_the_combo_sound(string name, BaseElement source, string look)
    {
        var point = new GridPoint(2, 2);
        var target = new GridPoint(2, 5);
        rig.Chicken.ChickenRocketSound = rig.Sound();
        rig.Chicken.ChickenBombSound = rig.Sound();
        var sound = source is ChickenBomb ? rig.Chicken.ChickenBombSound : rig.Chicken.ChickenRocketSound;
        var chicken = EffectsRig.Piece(2, 2, "chicken");
        var prey = EffectsRig.Piece(target.x, target.y);
        var (chickenWatch, preyWatch) = (new PieceWatch(chicken), new PieceWatch(prey));
        // The start value of -1 can't equal a vanishing time, so a callback that never runs fails
        // the comparison below.
        var preyRemovedAt = -1f;
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(source, point, target, point)));
        rig.Send(new ElementDeletedMessage(prey, target, () => preyRemovedAt = rig.Now));
        rig.Send(new ElementDeletedMessage(chicken, point, () => { }));

        rig.Steps(2);
        Assert.True(sound.IsPlaying, name);
        rig.StepUntilIdle();

        // 0.36 s of take-off plus three cells at one cell per second, 3.36 s in all.
        var arrival = 0.9f * EffectsRig.TakeOffLength + 3f;
        Assert.InRange(chickenWatch.Vanished.Value - start, arrival, arrival + 6 * Frame);
        Assert.Equal(chickenWatch.Vanished.Value, preyRemovedAt, 3);
        Assert.Null(chickenWatch.FirstTime(s => s.Effect == "feather"));
        Assert.Null(preyWatch.Started("ElementDeletion"));
        Assert.Equal(look, ChickenPassenger.LookFor(source));
    }

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void The_rider_sits_on_the_chickens_back_wherever_it_flies_and_stops_following_once_it_leaves(string name, BaseElement source, string look)
    {
        var chicken = EffectsRig.Piece(1, 1, "chicken");
        var passenger = ChickenPassenger.For(chicken, source);
        Assert.Equal((look, "powerup_appear"), (passenger.Rider.SpecialState, passenger.Rider.Effect));
        // Ride is a coroutine, so the rider follows only while the runtime steps; here it runs on
        // the chicken state, outside the effects queue.
        rig.Chicken.StartCoroutine(passenger.Ride());

        foreach (var (x, y) in new[] { (1.5f, 2f), (3f, 4.25f) })
        {
            (chicken.X, chicken.Y) = (x, y);
            rig.Steps(1);
            Assert.Equal(x, passenger.Rider.X);
            // Y grows down the board, so a rider sitting above the chicken has the smaller Y. The
            // 0.1 leaves room for a small extra offset on top of Lift.
            Assert.InRange(chicken.Y - passenger.Rider.Y, ChickenPassenger.Lift, ChickenPassenger.Lift + 0.1f);
            Assert.True(passenger.Rider.RenderOrder > chicken.RenderOrder, name);
        }
        passenger.Leave();
        // Moved only after Leave, so a rider that still followed would show X = 6 instead of the
        // last shared 3.
        chicken.X = 6f;
        rig.Steps(2);

        Assert.Equal((3f, false, true), (passenger.Rider.X, passenger.Rider.Visibility, passenger.Rider.Deleted));
    }

    /// <summary>
    /// For returns null for these sources, so a caller has to check the result before it uses Rider
    /// or Ride.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlainChickens))]
    public void A_chicken_that_delivers_nothing_carries_no_rider(BaseElement source) =>
        Assert.Null(ChickenPassenger.For(EffectsRig.Piece(0, 0, "chicken"), source));

    public static TheoryData<BaseElement> PlainChickens => new() { new ChickenElement(), new DoubleChicken() };
}
